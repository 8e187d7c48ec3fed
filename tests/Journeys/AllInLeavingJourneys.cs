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

    /// <summary>
    /// Aces against king-three, both with 4M, in Texas Hold'em or Omaha: the aces win 8M less the rake. The leaver
    /// watches the rest, from the seat that they stood up from or back from the lobby, and sees it as a watcher does:
    /// their seat to the end of the hand, with its cards turned and the pot flying to it, and then emptied. So too for
    /// one who stands up as the cards are turned.
    /// </summary>
    [Theory]
    [InlineData("Texas", "StandUp")]
    [InlineData("Texas", "GoToLobby")]
    [InlineData("Texas", "StandUpAtTheShowdown")]
    [InlineData("Omaha", "StandUp")]
    [InlineData("Omaha", "GoToLobby")]
    public void A_called_all_in_heads_up_wins_for_the_one_who_left(string mode, string way)
    {
        var (ann, aces) = AcesAgainstKingThree(mode);
        var (table, seat) = (ServerTable(ann), ann.SeatNumber);
        var watcher = casino.NewGuest().Join(ann);

        AllInAndCalled(ann, table);
        if (way == "StandUpAtTheShowdown")
            ann.Until(() => table.Stage == GameStatus.Finished, 60);
        Leave(ann, way);
        if (way == "GoToLobby")
            ann.Join(watcher);

        var won = Functions.currencyFormatter(2 * BuyIn - 240_000);
        foreach (var viewer in new[] { watcher, ann })
        {
            var view = viewer.Felt.ViewOf(seat);
            viewer.Until(() => view.StackText == won || !view.Active, 60);
            Assert.Equal(("Ann", aces), (view.Username, TableSteps.Codes(view.ShownCards)));
            Assert.Equal(seat, viewer.Felt.Table.Winners(1)?.Seats.Single());
            Assert.False(view.IsPlayer || viewer.Felt.playerSeatNo != 0, "the leaver is not seated again");
        }
        foreach (var viewer in new[] { watcher, ann })
            viewer.Until(() => viewer.CanClick($"btnSit{viewer.Felt.ViewOf(seat).Index}"), 10);

        Assert.Equal(0, ann.Felt.playerSeatNo);
        ann.Until(() => ann.Member.Chips == Guest + 3_760_000, 10);
        ann.Until(() => ann.Hub.USerChipAmount == ann.Member.Chips);
    }

    /// <summary>With nobody left in the room, the hand is played out at once and the table is left empty.</summary>
    [Fact]
    public void A_called_all_in_that_nobody_watches_is_played_out_at_once()
    {
        var (ann, _) = AcesAgainstKingThree("Texas");
        var table = ServerTable(ann);
        AllInAndCalled(ann, table);

        ann.LeaveTable();

        Assert.Equal((Guest + 3_760_000, 0), (ann.Member.Chips, table.Occupants.Count));
        ann.Until(() => ann.Hub.USerChipAmount == ann.Member.Chips);
    }

    /// <summary>
    /// Ann, Bob and a shorter computer player all go all in. Ann's kings lose the main pot to the computer's aces and win
    /// the side pot from Bob's queens. Bob stays and sees the hand to its end, Ann's kings and her side pot among it.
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
        var seat = bob.Felt.ViewOf(ann.SeatNumber);

        Leave(ann, way);

        // The pots are raked on their running total: the side pot has what the whole pot's rake leaves past the main's.
        var (main, whole) = (3 * c, 3 * c + 2 * (Math.Min(a, b) - c));
        var sidePot = whole - Pots.Rake(whole, 3) - (main - Pots.Rake(main, 3));
        bob.Until(() => bob.Felt.Table.Winners(1) is not null, 60);
        Assert.Equal((ann.Member.Name, "s13 h13"), (seat.Username, TableSteps.Codes(seat.ShownCards)));
        Assert.Equal(seat.SeatNumber, bob.Felt.Table.Winners(1)!.Seats.Single());
        bob.Until(() => seat.StackText == Functions.currencyFormatter(sidePot + Math.Max(0, a - b)), 5);
        bob.Until(() => table.Stage == GameStatus.New, 60);
        Assert.False(seat.Active);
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

    /// <summary>Ann's aces against a computer player's king-three, both with 4M.</summary>
    (TestPlayer Ann, string Aces) AcesAgainstKingThree(string mode)
    {
        var script = casino.WithCallers(1);
        script.ComputerStack = BuyIn;
        var omaha = mode == "Omaha";
        var aces = omaha ? "s14 h14 d10 c12" : "s14 h14";
        casino.StackDeck(own: aces, computers: omaha ? "s13 h3 d5 c8" : "s13 h3", board: "d2 c7 h9 s4 d11");
        return (casino.NewGuest(name: "Ann").SitAtFirstTable(mode), aces);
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
        if (way.StartsWith("StandUp"))
        {
            player.ChooseFromTableMenu("StandUp");
            player.Until(() => player.Felt.playerSeatNo == 0);
        }
        else
            player.LeaveTable();
    }
}
