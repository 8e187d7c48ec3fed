using VelvetAce.Client.Core;
using VelvetAce.Harness;
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Tests.Journeys;

/// <summary>
/// A player who is all in has no decision left, so leaving the table does not fold the hand: it plays on to the
/// showdown and pays its owner, as when the connection drops. A Sit &amp; Go's leaver loses the chips all the same.
/// </summary>
public sealed class AllInLeavingJourneys : IDisposable
{
    const long Guest = 10_000_000;
    const long BuyIn = 4_000_000;

    readonly TestCasino casino = new();

    public void Dispose() => casino.Dispose();

    /// <summary>Aces against king-three, both with 4M, in Texas Hold'em or Omaha: the aces win 8M less the rake.</summary>
    [Theory]
    [InlineData("Texas", "StandUp")]
    [InlineData("Texas", "GoToLobby")]
    [InlineData("Omaha", "StandUp")]
    [InlineData("Omaha", "GoToLobby")]
    public void A_called_all_in_heads_up_wins_for_the_one_who_left(string mode, string way)
    {
        var script = casino.WithCallers(1);
        script.ComputerStack = BuyIn;
        var omaha = mode == "Omaha";
        casino.StackDeck(
            own: omaha ? "s14 h14 d10 c12" : "s14 h14",
            computers: omaha ? "s13 h3 d5 c8" : "s13 h3",
            board: "d2 c7 h9 s4 d11"
        );
        var ann = casino.NewGuest().SitAtFirstTable(mode);
        var table = ServerTable(ann);

        AllInAndCalled(ann, table);
        Leave(ann, way);

        ann.Until(() => ann.Member.Chips == Guest + 3_760_000, 60);
        ann.Until(() => ann.Hub.USerChipAmount == ann.Member.Chips);
    }

    /// <summary>
    /// Ann, Bob and a shorter computer player all go all in. Ann's kings lose the main pot to the computer's aces and win
    /// the side pot from Bob's queens. Bob stays and sees the hand to its end.
    /// </summary>
    [Theory]
    [InlineData("StandUp")]
    [InlineData("GoToLobby")]
    public void A_leaver_all_in_with_a_side_pot_wins_it_and_loses_the_main_pot(string way)
    {
        var (ann, bob) = casino.AllInWithASidePot(people: "s13 h13 | s12 h12", computer: "s14 h14", "d2 c7 h9 s4 d11");
        var table = ServerTable(ann);
        var (hand, balance, bobsChips) = (table.Hand!, ann.Member.Chips, ChipsOf(bob, table));
        var (a, b) = (hand[ann.SeatNumber].StartingStack, hand[bob.SeatNumber].StartingStack);
        var c = hand.Players.Single(player => player.Seat == TableCodes.MaxSeats).StartingStack;
        Assert.True(c < Math.Min(a, b), "the computer player is the shortest");

        Leave(ann, way);

        // The pots are raked on their running total: the side pot has what the whole pot's rake leaves past the main's.
        var (main, whole) = (3 * c, 3 * c + 2 * (Math.Min(a, b) - c));
        var sidePot = whole - Pots.Rake(whole, 3) - (main - Pots.Rake(main, 3));
        bob.Until(() => table.Stage == GameStatus.New, 60);
        ann.Until(() => ann.Member.Chips == balance + sidePot + Math.Max(0, a - b), 10);
        ann.Until(() => ann.Hub.USerChipAmount == ann.Member.Chips);
        Assert.Equal(bobsChips - Math.Min(a, b), ChipsOf(bob, table));
    }

    /// <summary>A tournament's leaver takes the worst open place: the all-in is folded, and the fee is lost.</summary>
    [Fact]
    public void A_sit_and_go_all_in_is_lost_by_its_leaver()
    {
        casino.WithCallers(4);
        casino.StackDeck(own: "s14 h14", computers: "s13 h3 | d2 c7 | s3 h8 | d3 c8", board: "d2 c7 h9 s4 d11");
        var ann = casino.NewGuest().EnterSitAndGo();
        var table = ServerTable(ann);
        AllInAndCalled(ann, table);
        var (hand, seat, fee) = (table.Hand!, ann.SeatNumber, table.Setup.EntryFee);

        ann.ChooseFromTableMenu("GoToLobby");
        ann.Click("btnSitnGoLeaveRoomLeave");
        ann.UntilScene(SceneNames.Lobby);

        Assert.True(hand[seat].Folded);
        ann.Until(() => ann.Hub.USerChipAmount == Guest - fee);
        Assert.Equal(Guest - fee, ann.Member.Chips);
    }

    long ChipsOf(TestPlayer player, PokerTable table) =>
        player.Member.Chips + casino.Core.Ledger.Held(player.Member, table.Name);

    PokerTable ServerTable(TestPlayer player) =>
        casino.Get<PokerRooms>().Tables.First(table => table.Name == player.TableRoom.Name);

    /// <summary>Goes all in, over as many streets as a pot limit takes, until the computer player has called it.</summary>
    static void AllInAndCalled(TestPlayer player, PokerTable table)
    {
        var seat = player.UntilTurn().SeatNumber;
        while (table.Hand?[seat].Stack != 0)
        {
            player.UntilTurn().GoAllIn();
            player.Wait(0.2);
        }
        player.Until(() => table.Hand?.ToAct is null, 10);
    }

    static void Leave(TestPlayer player, string way)
    {
        if (way == "StandUp")
        {
            player.ChooseFromTableMenu("StandUp");
            player.Until(() => player.SeatNumber == 0);
        }
        else
            player.LeaveTable();
    }
}
