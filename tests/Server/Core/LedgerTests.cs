using CsCheck;
using VelvetAce.Harness;

namespace VelvetAce.Tests.Server.Core;

public class LedgerTests
{
    [Fact]
    public void Any_run_of_movements_and_crashes_keeps_every_chip() =>
        Gen.Select(Gen.Int[0, 6], Gen.Int[0, 1], Gen.Long[-50, 700])
            .Array[1, 40]
            .Sample(
                steps =>
                {
                    using var server = new TestServer();
                    int[] ids = [server.Core.Members.Create().Id, server.Core.Members.Create().Id];
                    var expected = 0L;
                    foreach (var (step, who, amount) in steps)
                    {
                        var (ledger, one, other) = (
                            server.Core.Ledger,
                            server.Core.Members[ids[who]],
                            server.Core.Members[ids[1 - who]]
                        );
                        var held = ledger.Held(one, "table");
                        var lost = Math.Clamp(amount, 0, held);
                        Action[] moves =
                        [
                            () =>
                            {
                                ledger.Credit(one, Math.Abs(amount), "gift");
                                expected += Math.Abs(amount);
                            },
                            () => expected -= ledger.TryDebit(one, amount, "spin") ? amount : 0,
                            () => ledger.TryTransfer(one, other, amount, "transfer"),
                            () => ledger.TryHold(one, "table", amount),
                            () => ledger.Settle("table", [(one, -lost), (other, lost)], "hand"),
                            () => ledger.Release(one, "table", lost),
                            server.Host.Restart,
                        ];
                        moves[step]();
                        Assert.True(server.Core.Ledger.AddsUp());
                    }

                    server.Host.Restart();
                    Assert.Equal(expected, ids.Sum(id => server.Core.Members[id].Chips));
                },
                iter: 30,
                threads: 1
            );

    [Fact]
    public void A_movement_that_cannot_be_covered_moves_nothing()
    {
        using var server = new TestServer();
        var (ledger, ann, bob) = (
            server.Core.Ledger,
            server.NewPlayer(chips: 100).Member,
            server.NewPlayer(chips: 100).Member
        );
        ledger.TryHold(ann, "table", 60);

        Assert.False(
            ledger.TryDebit(ann, 41, "spin")
                || ledger.TryDebit(ann, -1, "spin")
                || ledger.TryTransfer(ann, bob, -1, "theft")
        );
        Assert.ThrowsAny<Exception>(() => ledger.Settle("table", [(bob, 61), (ann, -61)], "hand"));
        Assert.ThrowsAny<Exception>(() => ledger.Release(ann, "table", 61));
        Assert.ThrowsAny<Exception>(() => ledger.Credit(bob, long.MaxValue, "overflow"));
        Assert.Throws<ArgumentOutOfRangeException>(() => ledger.Credit(bob, -1, "a refund that takes"));
        Assert.Throws<ArgumentOutOfRangeException>(() => ledger.Release(ann, "table", -1));

        Assert.Equal((40, 60, 100, 0), (ann.Chips, ledger.Held(ann, "table"), bob.Chips, ledger.Held(bob, "table")));
    }

    [Fact]
    public void Chips_moved_past_the_ledger_are_noticed_also_after_the_server_stopped()
    {
        var server = new TestServer();

        server.Core.Db.Execute("UPDATE members SET chips = chips + iif(id = 1, 5, -5) WHERE id IN (1, 2)");

        Assert.False(server.Core.Ledger.AddsUp());
        server.Host.Crash();
        Assert.Equal("The ledger does not add up.", Assert.Throws<InvalidOperationException>(server.Dispose).Message);
    }
}
