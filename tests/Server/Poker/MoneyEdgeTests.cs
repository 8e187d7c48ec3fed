using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Core;
using VelvetAce.Server.Poker;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Tests.Server.Poker;

/// <summary>The table's money where a chip, a seat or a moment more or less changes what happens.</summary>
public class MoneyEdgeTests : PokerTest
{
    // Twenty big blinds of the lowest stake.
    const long MinBuyIn = 4 * Million;
    const long BuyIn = 10 * Million;
    const string HighBoard = "d14 c13 s12 s4 d3";

    /// <summary>Ann sits with 10M and some balance left, and loses it all to a pair, or folds her small blind.</summary>
    [Theory]
    [InlineData(true, MinBuyIn - 1, 0, "a chip short of the minimum buys nothing, and the seat waits")]
    [InlineData(true, MinBuyIn, MinBuyIn, "the minimum itself is enough")]
    [InlineData(true, MinBuyIn + 1, MinBuyIn + 1, "a chip more buys all of it, short of the buy-in")]
    [InlineData(false, 50 * Million, BuyIn, "a top-off of the small blind, far under the minimum, is made")]
    [InlineData(false, 60_000, BuyIn - 40_000, "a top-off takes what the balance has")]
    public void A_rebuy_needs_the_minimum_buy_in_and_a_top_off_does_not(
        bool losesAll,
        long left,
        long stack,
        string why
    )
    {
        Script.NextButton = 1;
        Script.StackDeck(own: "h7 c8 | c10 h10", board: HighBoard);
        var ann = server.NewPlayer(BuyIn + left);
        ann.Join(Table.Name);
        Assert.Equal("xxsuccessxx1xx", Sit(ann, 1, BuyIn, rebuy: losesAll, topOff: !losesAll));
        var bob = Seated(2);

        if (losesAll)
        {
            AllIn(ann);
            Play(bob, "call");
        }
        else
            Play(ann, "fold");
        AwaitStage(GameStatus.New);

        var lost = losesAll ? BuyIn : Table.BigBlind / 2;
        var (seat, held) = (Table.OccupantAt(1)!, server.Core.Ledger.Held(ann.Member, Table.Name));
        Assert.True(
            (stack, stack, BuyIn + left - lost - stack) == (seat.Stack, held, ann.Member.Chips),
            $"{why}: a stack of {seat.Stack}, {held} held and a balance of {ann.Member.Chips}"
        );
    }

    /// <summary>
    /// The first players play a hand and go, a cash table's out of the room, and a Sit &amp; Go's once it is won with
    /// the cards dealt (each hand's holes in seat order, then its board, and "/" before the next hand's). Then others
    /// sit down, and their first hand is shown: each seat with D for the button, S and B for the blinds, and w for one
    /// who waits.
    /// </summary>
    [Theory]
    [InlineData("3 5 7", 7, "", "2 4 8", "2S 4B 8D", "a deserted table moves the button on from where it was")]
    [InlineData("1 2 3", 1, "", "1 2 3", "1B 2D 3S", "newcomers in the seats of the last blinds post them afresh")]
    [InlineData("1 3 5 7 9", 1, Rout, "1 3 5 7 9", "1 3D 5S 7B 9", "a second Sit & Go goes on from the first")]
    [InlineData("1 3 5 7 9", 7, Rout, "1 3 5 7 9", "1S 3B 5 7 9D", "and so it does round the end of the table")]
    [InlineData("1 3 5 7 9", 1, HeadsUp, "1 3 5 7 9", "1 3 5D 7S 9B", "from the button of a Sit & Go won heads-up")]
    public void A_table_that_begins_again_moves_the_button_on_and_deals_everyone_in(
        string first,
        int button,
        string sitAndGo,
        string then,
        string dealt,
        string why
    )
    {
        var isCash = sitAndGo == "";
        if (!isCash)
            Table = Poker.FreeSitAndGo(5 * Million, capacity: 5);
        var stake = isCash ? MinBuyIn : 5 * Million;
        Script.NextButton = button;
        foreach (var hand in sitAndGo.Split(" / ", StringSplitOptions.RemoveEmptyEntries))
            Script.StackDeck(own: hand.Split(" = ")[0], board: hand.Split(" = ")[1]);
        var firstPlayers = Seats(first).ToDictionary(seat => seat, seat => Watcher());
        foreach (var (seat, player) in firstPlayers)
            Assert.Equal($"xxsuccessxx{seat}xx", Sit(player, seat, stake));
        AwaitHand(0);

        PlayOut(firstPlayers, isCash ? "fold" : "raise", until: isCash ? null : GameStatus.Idle);
        AwaitStage(isCash ? GameStatus.New : GameStatus.Idle);
        if (isCash)
        {
            foreach (var player in firstPlayers.Values)
                player.Join(RoomList.LobbyName);
            Assert.Equal(GameStatus.Idle, Table.Stage);
        }
        var lastHand = Table.HandId;
        var others = isCash ? Seats(then).ToDictionary(seat => seat, seat => Watcher()) : firstPlayers;
        foreach (var (seat, player) in others)
            Assert.Equal($"xxsuccessxx{seat}xx", Sit(player, seat, stake));

        AwaitHand(lastHand);
        Assert.True(dealt == Dealt(), $"{why}: {Dealt()}");
    }

    // All in at once: the last seat wins.
    const string Rout = "h7 c8 | d7 s8 | c7 h8 | h6 c9 | s14 h14 = " + HighBoard;

    // Seats 3 and 9 split the first hand; heads-up 9 has the big blind, and 3 wins.
    const string HeadsUp =
        "h7 c8 | s14 h12 | d7 s8 | c7 h8 | d14 c12 = h2 d5 s9 c11 s13 / s14 h14 | c3 d4 = h2 d5 s9 c11 s13";

    /// <summary>Ann folds; Bob and Cem play on to the showdown, or Bob goes all in and Cem calls.</summary>
    [Theory]
    [InlineData("call", GameStatus.Finished, "0-s13,h13-s12,h12-0-0-0-0-0-0", "at the showdown after the river")]
    [InlineData("raise", GameStatus.Turn, "0-s13,h13-s12,h12-0-0-0-0-0-0", "while an all-in is run out")]
    [InlineData("call", GameStatus.New, "error", "once the table is cleared, nobody's")]
    public void Everyone_sees_the_cards_of_those_at_the_showdown_and_nobody_those_of_a_fold(
        string bobMoves,
        GameStatus asked,
        string shown,
        string why
    )
    {
        Script.NextButton = 1;
        Script.StackDeck(own: "s14 h14 | s13 h13 | s12 h12", board: DryBoard);
        TestClient[] players = [Seated(1), Seated(2), Seated(3), Watcher()];
        var (ann, bob, cem) = (players[0], players[1], players[2]);

        Play(ann, "fold");
        if (bobMoves == "raise")
            AllIn(bob);
        else
            Play(bob, "call");
        Play(cem, "call");
        PlayOut(players.Take(3).ToDictionary(player => player.Member.Seat!.Number), "call", until: asked);

        Assert.All(players, player => Assert.True(shown == player.Ask("elsonukart").GetString("test"), why));
    }

    [Theory]
    [InlineData(false, "at a table that nobody plays at")]
    [InlineData(true, "while its first hand is played")]
    public void A_new_watcher_sees_the_jars_before_any_hand_has_fed_them(bool handInPlay, string why)
    {
        var (table, jackpots) = ((CashTable)Table, server.Get<Jackpots>());
        jackpots.Feed(table, 1_000 * Million);
        if (handInPlay)
        {
            Seated(1);
            Seated(2);
            AwaitHand(0);
        }

        var room = Watcher().Room;

        Assert.True(
            (jackpots.JarOf(table), jackpots.BigJackpotOf(table.Stake))
                == (room.Chips("toplanancanak"), room.Chips("toplanancanak_bigjackpot")),
            why
        );
    }

    static IEnumerable<int> Seats(string seats) => seats.Split(' ').Select(int.Parse);

    int AwaitHand(int after)
    {
        server.Until(() => Table.HandId > after && Table.Turn > 0, what: "a hand and its first turn");
        return Table.HandId;
    }

    /// <summary>Whoever is to act makes the move until the hand is decided, or until the table is at the stage.</summary>
    void PlayOut(Dictionary<int, TestClient> players, string move, GameStatus? until = null)
    {
        bool Done() => until is { } stage ? Table.Stage == stage : Table.Hand is not { IsDecided: false };
        while (!Done())
        {
            server.Until(() => Done() || Table.Turn > 0, limitSeconds: 300);
            if (Done())
                return;
            var seat = Table.Turn;
            Send(players[seat], move, long.MaxValue.ToWire());
            server.Until(() => Done() || Table.Turn != seat, what: $"seat {seat} to move");
        }
    }

    string Dealt()
    {
        var blinds = Table.Hand!.Blinds;
        return string.Join(
            ' ',
            Table.Occupants.Select(player =>
                $"{player.Seat}"
                + (blinds.Button == player.Seat ? "D" : "")
                + (blinds.Small == player.Seat ? "S" : "")
                + (blinds.Big == player.Seat ? "B" : "")
                + (player.Playing is null ? "w" : "")
            )
        );
    }
}
