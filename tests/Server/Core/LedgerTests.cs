/*
 * Tests that the ledger neither makes nor loses chips. One test runs random movements and restarts
 * against a running total, one tries movements just beyond what is available, and one changes the
 * database directly and expects the discrepancy to be reported.
 */
using CsCheck;
using VelvetAce.Harness;

namespace VelvetAce.Tests.Server.Core;

public class LedgerTests
{
    /// <summary>
    /// Each step is a choice of movement, a member and an amount. The bounds are inclusive, so 0 to
    /// 6 must match the seven entries of the moves array.
    /// </summary>
    [Fact]
    public void Any_run_of_movements_and_crashes_keeps_every_chip() =>
        Gen.Select(Gen.Int[0, 6], Gen.Int[0, 1], Gen.Long[-50, 700])
            .Array[1, 40]
            .Sample(
                steps =>
                {
                    using var server = new TestServer();
                    // Ids stay valid across a restart, so each step looks up the ledger and
                    // members anew from them.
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
                        // Keeps settle and release within what is held: with 60 held, an amount of
                        // 700 becomes 60 and -50 becomes 0.
                        var lost = Math.Clamp(amount, 0, held);
                        // Only a credit or a successful debit changes the expected total, as the
                        // other movements keep the chips between the two members. Credit takes the
                        // absolute amount because it throws on a negative one.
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

                    // The restart returns held chips to their owners, so the balances alone must
                    // now equal the total.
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

        // Ann has 40 free chips, so 41 is one too many. All three calls run only while each
        // returns false.
        Assert.False(
            ledger.TryDebit(ann, 41, "spin")
                || ledger.TryDebit(ann, -1, "spin")
                || ledger.TryTransfer(ann, bob, -1, "theft")
        );
        // Bob's gain stands before Ann's uncovered loss, so a settlement applied entry by entry
        // would have paid him already. The final comparison shows that he got nothing.
        Assert.ThrowsAny<Exception>(() => ledger.Settle("table", [(bob, 61), (ann, -61)], "hand"));
        Assert.ThrowsAny<Exception>(() => ledger.Release(ann, "table", 61));
        Assert.ThrowsAny<Exception>(() => ledger.Credit(bob, long.MaxValue, "overflow"));
        Assert.Throws<ArgumentOutOfRangeException>(() => ledger.Credit(bob, -1, "a refund that takes"));
        Assert.Throws<ArgumentOutOfRangeException>(() => ledger.Release(ann, "table", -1));

        Assert.Equal((40, 60, 100, 0), (ann.Chips, ledger.Held(ann, "table"), bob.Chips, ledger.Held(bob, "table")));
    }

    /// <summary>
    /// Ann starts with 100 chips and holds 40, so the ledger expects 60 and 40. Moving the escrow
    /// to another place gives two discrepancies, one for each place, and {0} takes her id, known
    /// only at run time.
    /// </summary>
    [Theory]
    [InlineData(
        "UPDATE members SET chips = chips + 5 WHERE id = @Ann",
        "has a balance of 65 chips, 5 more than the ledger's 60."
    )]
    [InlineData(
        "UPDATE escrow SET chips = 30 WHERE member_id = @Ann",
        "holds at table 30 chips, 10 fewer than the ledger's 40."
    )]
    [InlineData(
        "UPDATE escrow SET place = 'other' WHERE member_id = @Ann",
        "holds at other 40 chips, 40 more than the ledger's 0. Member {0} \"Ann\" holds at table 0 chips, 40 fewer than the ledger's 40."
    )]
    public void Chips_moved_past_the_ledger_are_told_by_member_place_and_amount_also_after_the_server_stopped(
        string fault,
        string told
    )
    {
        // Not in a using statement, because Dispose itself is expected to throw the report.
        var server = new TestServer();
        var ann = server.NewPlayer(chips: 100, name: "Ann").Member;
        server.Core.Ledger.TryHold(ann, "table", 40);

        server.Core.Db.Execute(fault, new { Ann = ann.Id });

        Assert.False(server.Core.Ledger.AddsUp());
        server.Host.Crash();
        Assert.Equal(
            $"The ledger does not add up. Member {ann.Id} \"Ann\" {string.Format(told, ann.Id)}",
            Assert.Throws<InvalidOperationException>(server.Dispose).Message
        );
    }
}
