using VelvetAce.Harness;
using VelvetAce.Server.Core;
using VelvetAce.Tools.Soak;

namespace VelvetAce.Tests.Tools;

public sealed class SoakTests : IDisposable
{
    readonly DirectoryInfo pictures = Directory.CreateTempSubdirectory("soak-");

    public void Dispose() => pictures.Delete(recursive: true);

    [Fact]
    public void A_soak_that_loses_chips_at_a_restart_says_whose_where_and_how_many_and_what_happened_since()
    {
        var leak = new LeakyEnd();
        var evening = new Evening(seed: 3, pictures.FullName, () => [leak]);

        var failure = Assert.Throws<JourneyException>(() => evening.Play(TimeSpan.FromHours(3), _ => { }));
        using var report = new StringWriter();
        evening.Report(report);

        Assert.Contains($"Member {leak.Victim} ", failure.Message);
        Assert.Contains(
            $"holds at {LeakyEnd.Place} 0 chips, {leak.Lost:N0} fewer than the ledger's {leak.Lost:N0}.",
            failure.Message
        );
        Assert.Matches("The server (crashes|is stopped)", report.ToString());
    }

    // At each stop or crash it puts chips of the person who was richest at the first one on a table and loses a tenth of
    // them, as a faulty end of a table might; the next start returns the rest.
    sealed class LeakyEnd : Feature, IDisposable
    {
        public const string Place = "Room_Leaky";

        public int? Victim { get; private set; }
        public long Lost { get; private set; }

        protected internal override void Start() { }

        public void Dispose()
        {
            Victim ??= Db.One<int?>("SELECT id FROM members WHERE is_computer = 0 ORDER BY chips DESC LIMIT 1");
            if (Victim is { } id && Ledger.TryHold(Members[id], Place, 1000))
            {
                Db.Execute("UPDATE escrow SET chips = chips - 100 WHERE place = @Place", new { Place });
                Lost += 100;
            }
        }
    }
}
