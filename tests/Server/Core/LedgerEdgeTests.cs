/*
 * Checks the ledger's edge amounts, mostly zero. Each row sets up a fresh server, counts the rows
 * of two tables, makes one movement, and compares its success, both counts and the balances with
 * what the row expects.
 */
using VelvetAce.Harness;

namespace VelvetAce.Tests.Server.Core;

public class LedgerEdgeTests
{
    /// <summary>Ann has 100 chips and 60 held at "table"; Bob has nothing. Each movement is Bob's unless it says.</summary>
    [Theory]
    [InlineData("credit 0", true, 0, 40, "a gift of nothing, such as a win already collected")]
    [InlineData("debit 0", true, 0, 40, "a debit of nothing from an empty balance, such as an erased account's")]
    [InlineData("transfer 0", true, 0, 40, "a transfer of nothing")]
    [InlineData("hold 0", true, 0, 40, "a hold of nothing, as a top-off from an empty balance, opens no escrow")]
    [InlineData("release", true, 0, 40, "a release where nothing is held")]
    [InlineData("settle 0", true, 0, 40, "a hand that changes nobody's stack")]
    [InlineData("ann debit 40", true, 1, 0, "the whole balance may go")]
    public void Moving_nothing_leaves_no_row_and_the_whole_balance_may_move(
        string movement,
        bool moves,
        int rows,
        long annLeft,
        string why
    )
    {
        using var server = new TestServer();
        var (ledger, ann, bob) = (
            server.Core.Ledger,
            server.NewPlayer(chips: 100).Member,
            server.NewPlayer(chips: 0).Member
        );
        // Leaves Ann 40 free chips beside the 60 held. It has to come before the counts, so that
        // its own rows belong to the starting point.
        ledger.TryHold(ann, "table", 60);
        long Count(string table) => server.Core.Db.One<long>($"SELECT count(*) FROM {table}");
        var (rowsBefore, escrowBefore) = (Count("ledger"), Count("escrow"));

        // Brings the movements to one yes or no: those without a result count as done when they
        // return, and the release when it reports 0 chips.
        var moved = movement switch
        {
            "credit 0" => Done(() => ledger.Credit(bob, 0, "big jackpot")),
            "debit 0" => ledger.TryDebit(bob, 0, "account erased"),
            "transfer 0" => ledger.TryTransfer(bob, ann, 0, "gift"),
            "hold 0" => ledger.TryHold(bob, "table", 0),
            "release" => ledger.Release(bob, "table") == 0,
            "settle 0" => Done(() => ledger.Settle("table", [(ann, 0), (bob, 0)], "hand")),
            "ann debit 40" => ledger.TryDebit(ann, 40, "spin"),
            _ => throw new ArgumentException(movement),
        };

        // Escrow must keep its row count in all cases. Ann's debit of 40 adds one ledger row and
        // empties her balance, but leaves her 60 held chips alone.
        Assert.True(
            (moves, rowsBefore + rows, escrowBefore, annLeft, 60L, 0L)
                == (moved, Count("ledger"), Count("escrow"), ann.Chips, ledger.Held(ann, "table"), bob.Chips),
            why
        );
        Assert.True(ledger.AddsUp());
    }

    /// <summary>
    /// An exception passes through and fails the test, so true means only that the move returned.
    /// </summary>
    static bool Done(Action move)
    {
        move();
        return true;
    }
}
