using VelvetAce.Harness;
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Core;
using VelvetAce.Server.Poker;
using VelvetAce.Server.Poker.Tables;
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

    public enum Fault
    {
        PotPaidTwice,
        RakeTakenTwice,
        EscrowBookedAlone,
    }

    [Theory]
    [InlineData(Fault.PotPaidTwice, "more")]
    [InlineData(Fault.RakeTakenTwice, "fewer")]
    [InlineData(Fault.EscrowBookedAlone, "more")]
    public void A_soak_in_which_a_hand_is_booked_rightly_but_of_a_wrong_amount_names_the_table_and_the_hand(
        Fault fault,
        string gap
    )
    {
        var wrongly = new WrongPay(fault);
        var evening = new Evening(seed: 3, pictures.FullName, () => [wrongly]);

        var failure = Assert.Throws<JourneyException>(() => evening.Play(TimeSpan.FromHours(1), _ => { }));

        var (table, hand, chips) = Assert.IsType<(string, int, long)>(wrongly.Paid);
        Assert.StartsWith("The chips of a hand do not add up.", failure.Message);
        Assert.Contains($"Hand {hand} at {table}: ", failure.Message);
        Assert.Contains($" {Math.Abs(chips):N0} {gap}", failure.Message);
    }

    // Once, as soon as a cash pot is paid, pays a winner the pot again or takes the rake again, or adds a big blind to a
    // person's escrow and not to their stack, and books that as a hand's outcome, as a faulty table would: every
    // movement has its row, so the ledger adds up.
    sealed class WrongPay(Fault fault) : Feature
    {
        public (string Table, int Hand, long Chips)? Paid { get; private set; }

        protected internal override void Start() => Timers.Every(TimeSpan.FromSeconds(0.05), PayAgain);

        void PayAgain()
        {
            if (Paid is not null)
                return;
            var paid = Get<PokerRooms>()
                .Tables.OfType<CashTable>()
                .Where(table => table.Stage is GameStatus.Finished or GameStatus.FinishedFold)
                .SelectMany(table => table.Occupants.Select(winner => (table, winner)))
                .FirstOrDefault(pair =>
                    fault == Fault.EscrowBookedAlone ? !pair.winner.IsComputer : Won(pair.winner) > 0
                );
            if (paid is not ({ } table, { } winner))
                return;

            var chips = fault switch
            {
                Fault.PotPaidTwice => Won(winner),
                Fault.RakeTakenTwice => -Pots.Rake(table.Hand!.Pot, table.RakePercent),
                _ => table.BigBlind,
            };
            if (fault != Fault.EscrowBookedAlone)
                winner.Stack += chips;
            if (!winner.IsComputer)
                Ledger.Settle(table.Name, [(winner.Member, chips)], $"hand {table.HandId}");
            Paid = (table.Name, table.HandId, chips);
        }

        static long Won(Occupant occupant) =>
            occupant.Playing is { } player ? player.Stack - (player.StartingStack - player.TotalBet) : 0;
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
