/*
 * Follows a player's chips into and out of a cash table's seat: refused and accepted buy-ins,
 * refills after a loss, held seats, drops, and the ways of leaving. The tests move clients through
 * the helpers of PokerTest and then compare the balance alone with ChipsOf, which adds what the
 * ledger holds, to see that no stack is lost or returned twice. Amounts rest on the lowest stake,
 * with blinds of 100,000 and 200,000 and buy-ins from 4M to 20M.
 */
using VelvetAce.Protocol;
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Core;
using VelvetAce.Server.Poker;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Tests.Server.Poker;

public class SeatingTests : PokerTest
{
    /// <summary>
    /// The first two are a chip outside the limits, the third a chip more than the balance. Seat 2
    /// is taken, and seat 1 is empty but not among the three seats of this table.
    /// </summary>
    [Theory]
    [InlineData(5, 3_999_999, "xxnotenoughchipsxx")]
    [InlineData(5, 20_000_001, "xxnotenoughchipsxx")]
    [InlineData(5, 12_000_001, "xxnotenoughchipsxx")]
    [InlineData(5, -4_000_000, "xxnotenoughchipsxx")]
    [InlineData(2, 4_000_000, "xxnoseatsxx")]
    [InlineData(1, 4_000_000, "xxnoseatsxx")]
    public void A_refused_buy_in_costs_nothing(int seat, long chips, string refusal)
    {
        Table = Poker.FreeTable(Stakes.Lowest(), capacity: 3);
        Seated(2);
        // The player with 20,000,001 can afford it, so that the limit refuses it; 12,000,001 is
        // within the limits, so that the balance of 12M does.
        var balance = chips > 20 * Million ? Balance : 12 * Million;
        var player = Watcher(balance);

        Assert.Equal(refusal, Sit(player, seat, chips));
        Assert.Equal((balance, null), (player.Member.Chips, player.Member.Seat));
    }

    [Fact]
    public void The_reply_comes_before_the_seat_and_a_player_gets_one_seat()
    {
        var player = Watcher();
        // Drops the events of joining, so that the first one left belongs to the request for a
        // seat.
        player.ForgetEvents();

        Sit(player, 7, 4 * Million);

        var order = player.Events<ClientEvent>().Where(raised => raised is ExtensionResponse or RoomUpdate).ToArray();
        // The reply already has the balance after the buy-in, 50M less 4M.
        Assert.Equal("46000000", Assert.IsType<ExtensionResponse>(order[0]).Data.GetString("currentChip"));
        Assert.True(Assert.IsType<RoomUpdate>(order[1]).Changed("koltuk7_oyuncu"));
        Assert.Equal("xxnoseatsxx", Sit(player, 8, 4 * Million));
        Assert.Equal("xxnoseatsxx", Sit(player, 7, 4 * Million));
    }

    [Theory]
    [InlineData("stand up", Million)]
    [InlineData("lobby", Million)]
    [InlineData("log out", Million)]
    [InlineData("drop", Million)]
    [InlineData("drop, then lobby", Million)]
    [InlineData("administrator", Million)]
    [InlineData("crash", 0)]
    public void Every_way_out_of_a_hand_returns_the_stack_once(string way, long lost)
    {
        // Ann has 1M in the pot and is to act again when she leaves, so that million is lost,
        // except in a crash, which undoes the hand for both.
        var (ann, bob) = (Seated(1), Seated(2));
        Play(ann, "raise", Million);
        Play(bob, "raise", 3 * Million);
        bob.Member.Authority = "yonetici";

        Action leave = way switch
        {
            "stand up" => () => Assert.All([ann, ann], player => player.Ask("kalk")),
            "lobby" => () => ann.Join(RoomList.LobbyName),
            "log out" => () => server.Core.Sessions.LogOut(ann.Session),
            "drop" => ann.Disconnect,
            "drop, then lobby" => ComeBackToTheLobby,
            "administrator" => () => bob.Send("ktm", new() { ["koltuk"] = "1" }),
            _ => server.Host.Restart,
        };
        void ComeBackToTheLobby()
        {
            ann.Reconnect();
            ann.Join(RoomList.LobbyName);
            Assert.Null(ann.Member.Seat);
        }
        leave();
        // Outlasts the time a dropped player's seat is kept, so that every case has been settled.
        server.Wait(Pace.CashAbsence + 10);

        // The balance and ChipsOf agree only when nothing is still held for her.
        Assert.Equal((Balance - lost, Balance - lost, null), (ann.Member.Chips, ChipsOf(ann), ann.Member.Seat));
        // Bob wins Ann's million less 60,000 of rake; his own unmatched chips come back whole.
        Assert.Equal(Balance + lost * 94 / 100, ChipsOf(bob));
    }

    [Fact]
    public void A_winner_who_leaves_before_the_pot_is_shown_still_gets_it()
    {
        (Script.Company, Script.NextButton) = (1, 9);
        // The computer folds its small blind of 100,000, of which Ann gets 94,000 after the rake.
        Script.ComputersAlways(Move.Fold);
        var ann = Seated(1);
        server.Until(() => Table.Hand is { IsDecided: true });

        ann.Join(RoomList.LobbyName);

        Assert.Equal((Balance + 94_000, 1), (ann.Member.Chips, ann.Member.HandsWon));
        Assert.Equal((GameStatus.Idle, 0), (Table.Stage, Table.Room.UserCount));
    }

    [Fact]
    public void A_short_drop_keeps_the_seat_the_cards_and_the_turn()
    {
        Script.StackDeck(own: "s14 h14");
        var (ann, _) = (Seated(1), Seated(2));
        AwaitTurn(ann);

        // The reply to a reconnect names the table at which the player still has a seat.
        ann.Join(ann.Reconnect().Require<string>("kxmasa"));

        Assert.Equal("s14,h14", ann.Ask("kart_goster").GetString("oyuncu_kartlar"));
        Send(ann, "call");
        Assert.Equal(2, Table.Turn);
        // The absence ended with her return, so waiting past its limit must not cost her the seat.
        server.Wait(Pace.CashAbsence + 1);
        Assert.NotNull(ann.Member.Seat);
    }

    /// <summary>
    /// Bob's stack is what Ann can lose. With 4M left, a top-off brings her back to 10M and a rebuy
    /// does nothing; with nothing left, only a rebuy helps, and otherwise the seat is reserved for
    /// her.
    /// </summary>
    [Theory]
    [InlineData(6, false, true, SeatStatus.Sitting, 10)]
    [InlineData(6, true, false, SeatStatus.Sitting, 4)]
    [InlineData(10, true, false, SeatStatus.Sitting, 10)]
    [InlineData(10, false, true, SeatStatus.Reserved, 0)]
    public void A_loser_is_refilled_as_asked(long lost, bool rebuy, bool topOff, SeatStatus status, long stack)
    {
        Script.StackDeck(own: "s13 h13 | s14 h14", board: DryBoard);
        var (ann, bob) = (Seated(1, 10 * Million, rebuy, topOff), Seated(2, lost * Million));
        AllIn(ann);
        Play(bob, "call");
        AwaitStage(GameStatus.New);

        Assert.Equal(((int)status, stack * Million), (ann.Room.Int("koltuk1_durum"), ann.Room.Chips("koltuk1_chip")));
        // In the first case she paid 10M and then 6M to get from 4M to 10M, so 34M is left.
        Assert.Equal(Balance - (10 + stack - (10 - lost)) * Million, ann.Member.Chips);
    }

    [Fact]
    public void A_held_seat_is_its_owner_s_to_buy_into_for_a_while()
    {
        Script.StackDeck(own: "s13 h13 | s12 h12 | s14 h14", board: DryBoard);
        // Cem's aces break both others, which leaves one player with chips and the table idle.
        var (ann, bob, cem, watcher) = (Seated(1), Seated(2), Seated(3), Watcher());
        AllIn(ann);
        Play(bob, "call");
        Play(cem, "call");
        AwaitStage(GameStatus.Idle);

        Assert.Equal("xxnoseatsxx", Sit(watcher, 1, 5 * Million));
        Assert.Equal("xxsuccessxx1xx", Sit(ann, 1, 5 * Million));
        // Ann has bought in again and stays; Bob has not, so his seat is freed and its variables
        // are cleared.
        server.Wait(Pace.HeldSeat);

        Assert.Equal([1, 3], Table.Occupants.Select(player => player.Seat));
        Assert.Equal(
            ("0", "", 0),
            (bob.Room.Text("koltuk2_oyuncu"), bob.Room.Text("koltuk2_a"), bob.Room.Int("koltuk2_durum"))
        );
    }

    [Fact]
    public void A_player_who_never_moves_is_stood_up()
    {
        Script.Company = 1;
        Script.ComputersAlways(Move.Rest);
        var ann = Seated(1, rebuy: true, topOff: true);

        server.Until(() => ann.Member.Seat is null, limitSeconds: 400);

        // Heads-up the blinds alternate, so a missed turn costs 150,000 on average, half of
        // 100,000 and 200,000. Refills only move chips from the balance to the seat.
        Assert.Equal(Balance - CashTable.MissedTurnLimit * 150_000, ann.Member.Chips);
    }

    [Fact]
    public void Only_an_administrator_clears_seats()
    {
        var (ann, _) = (Seated(1), Seated(2));

        ann.Send("otm");
        Assert.Equal(2, Table.Occupants.Count);

        ann.Member.Authority = "yonetici";
        ann.Send("otm");
        Assert.Empty(Table.Occupants);
    }

    [Fact]
    public void A_tip_is_a_big_blind_from_the_balance()
    {
        var player = Watcher(4_300_000, name: "Ann-Marie");
        Sit(player, 3, 4 * Million);

        player.Send("bahsis");

        // The hyphen divides seat from name, so the one in her name is shown as a space.
        Assert.Equal("3-Ann Marie", player.Room.Text("bahsis"));
        // Of the 300,000 left after the buy-in the first tip took 200,000, and 100,000 does not
        // pay for another.
        Assert.Equal("no_money", player.Ask("bahsis").GetString("sonuc"));
        Assert.Equal(100_000, player.Member.Chips);
    }

    [Fact]
    public void Computer_players_deal_a_newcomer_in_at_once_and_make_room_for_the_next()
    {
        Script.Company = null;
        Table = Poker.FreeTable(Stakes.Lowest(), capacity: 3);
        var ann = Watcher();
        server.Wait(5);
        // The computer players have left exactly one seat free, and Single fails if they have not.
        Sit(ann, Table.FreeSeats.Single(), 10 * Million);
        server.Wait(2);
        Assert.Equal(3, Table.Hand!.Players.Count);

        // Another person in the room makes a computer player give up its seat once the hand is
        // over.
        Watcher();
        AwaitStage(GameStatus.New);

        Assert.Single(Table.FreeSeats);
    }
}
