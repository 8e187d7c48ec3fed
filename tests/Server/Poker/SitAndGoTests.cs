/*
 * Plays Sit & Go tournaments from the fee to the prizes, and checks who finishes where, what the
 * blinds do, and who gets the fee back. Five fees of 5M make 25M, of which the winner gets 16.25M,
 * the second 7.5M and the others nothing. The constructor provides four computer players, so one
 * person is enough to start, and tests with more people or another way of filling change that
 * first. Most then script the cards, go all in, wait for the table to be idle and read each
 * client's ResultOf.
 */
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Core;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Tests.Server.Poker;

public class SitAndGoTests : PokerTest
{
    const long Fee = 5 * Million;

    public SitAndGoTests()
    {
        // Runs after the base constructor, whose zero it replaces.
        Script.Company = 4;
        Table = Poker.FreeSitAndGo(Fee, capacity: 5);
    }

    static (int Place, string? Prize) ResultOf(TestClient player)
    {
        // Single also checks that the player was told the result exactly once.
        var result = player.Received("sitngo_game_ended").Single();
        return (result.GetInt("derece"), result.GetString("chips_won"));
    }

    [Fact]
    public void The_winner_is_paid_and_the_table_is_ready_for_another()
    {
        Script.ComputersAlways(Move.Call);
        // Ann makes four aces, a hand that wins a jackpot at a cash table; the zero jackpots below
        // show that a tournament pays none.
        Script.StackDeck(own: "s14 h14", board: "d14 c14 h9 s4 s2");
        var ann = Seated(1, Fee);
        AllIn(ann);
        Assert.Equal((1, Balance - Fee), (ann.Room.Int("game_sitngo"), ann.Member.Chips));
        AwaitStage(GameStatus.Idle);

        Assert.Equal((1, "16250000"), ResultOf(ann));
        Assert.Equal(
            (Balance - Fee + 16_250_000, 1, 0),
            (ann.Member.Chips, ann.Member.SitAndGosWon, ann.Member.JackpotsWon)
        );
        // The computer players have left as well, so all five seats are free.
        Assert.Equal((0, 5), (ann.Room.Int("game_sitngo"), Table.FreeSeats.Length));
    }

    [Fact]
    public void Of_two_who_are_out_together_the_larger_stack_finishes_higher()
    {
        Script.ComputersAlways(Move.Call);
        // Puts the small blind on seat 1, the big blind on seat 3 and the first move on seat 5.
        Script.NextButton = 9;
        Script.StackDeck(own: "s3 h2 | d3 c2 | s14 h14", computers: "d13 c8 | h13 s8", board: "d14 c14 h9 s4 s10");
        Script.StackDeck(own: "s3 h2 | d3 c2 | s14 h14", board: "d14 c14 h9 s4 s10");
        var (ann, bob, cem) = (Seated(1, Fee), Seated(3, Fee), Seated(5, Fee));
        AllIn(cem);
        // Cem's first all-in knocks out the computer players. Ann folds the small blind and Bob
        // the big one, so she begins the next hand with the larger stack and finishes second when
        // Cem beats both.
        Play(ann, "fold");
        Play(bob, "fold");
        AllIn(ann);
        Play(bob, "call");
        Play(cem, "call");
        AwaitStage(GameStatus.Idle);

        Assert.Equal([(2, "7500000"), (3, "0"), (1, "16250000")], new[] { ann, bob, cem }.Select(ResultOf));
    }

    [Fact]
    public void Those_out_together_with_equal_stacks_share_the_prizes_of_their_places()
    {
        Script.ComputersAlways(Move.Call);
        Script.NextButton = 9;
        Script.StackDeck(own: "s3 h2 | d3 c2 | s14 h14", board: "d14 c14 h9 s4 s10");
        var (ann, bob, cem) = (Seated(1, Fee), Seated(3, Fee), Seated(5, Fee));
        AllIn(cem);
        AllIn(ann);
        AllIn(bob);
        AwaitStage(GameStatus.Idle);

        // Four are out with the whole fee's worth of counters: places 2 to 5, and only the second is paid.
        Assert.Equal([(2, "1875000"), (2, "1875000"), (1, "16250000")], new[] { ann, bob, cem }.Select(ResultOf));
        // Her share is a quarter of the second prize: 7,500,000 / 4 = 1,875,000.
        Assert.Equal(Balance - Fee + 1_875_000, ann.Member.Chips);
    }

    /// <summary>
    /// Ann and Bob split the first pot and knock the three computer players out; Bob leaves before the next hand, and
    /// Ann, the last one left, wins.
    /// </summary>
    [Fact]
    public void The_last_one_left_wins_when_the_second_last_leaves_between_hands()
    {
        // Leaves two of the five seats to people; with four computer players Bob would have none.
        Script.Company = 3;
        Script.ComputersAlways(Move.Call);
        Script.NextButton = 9;
        Script.StackDeck(own: "s14 h14 | d14 c14", computers: "s3 h2 | d3 c2 | h3 c4", board: "d13 c13 h9 s4 s10");
        var (ann, bob) = (Seated(1, Fee), Seated(3, Fee));
        AllIn(ann);
        AllIn(bob);
        AwaitStage(GameStatus.New);
        // Those knocked out already have a place, so only Ann and Bob are still without one.
        Assert.Equal(2, Table.Occupants.Count(player => player.Place is null));

        bob.Join(RoomList.LobbyName);
        AwaitStage(GameStatus.Idle);

        Assert.Equal((1, "16250000"), ResultOf(ann));
        // Leaving with counters in play still earns Bob the second prize, as he outlasted the
        // other three.
        Assert.Equal((Balance - Fee + 16_250_000, Balance - Fee + 7_500_000), (ann.Member.Chips, bob.Member.Chips));
    }

    /// <summary>
    /// With a blind level a second, the hands run past the last of the fourteen levels, whose blind stays; and the
    /// next tournament at the table, once everyone has left the first, begins at the first level and a new clock.
    /// </summary>
    [Fact]
    public void The_blinds_stop_at_their_last_level_and_start_afresh_in_the_next_tournament()
    {
        server.Core.Switches.SitAndGoBlindSeconds = 1;
        Script.ComputersAlways(Move.Call);
        var ann = Seated(1, Fee);
        var (first, top) = (Table.Setup.BigBlind, 200 * Table.Setup.BigBlind);
        server.Until(() => Table.Hand is not null);
        var firstHand = Table.HandId;
        // Waits for the second hand, or for the end of the tournament if the first hand decides
        // it.
        server.Until(() => Table.HandId > firstHand || !((SitAndGoTable)Table).IsRunning, limitSeconds: 300);
        Assert.True(ann.Room.Int("sitngo_sayac") > 14, "the first hand outlasts the levels");
        Assert.Equal(top, Table.BigBlind);

        ann.Join(RoomList.LobbyName);
        server.Wait(2);
        Assert.Empty(Table.Occupants);
        // The first level must be back both at the table and in what the room shows.
        Assert.Equal((first, first), (Table.BigBlind, WireText.Parse(Table.Room.Variables.GetString("bigblind"))));

        var clock = Table.Room.Variables.GetInt("sitngo_sayac");
        // Slow levels now, so that the first hand is surely dealt at the first blind.
        server.Core.Switches.SitAndGoBlindSeconds = 90;
        ann.Join(Table.Name);
        Assert.Equal("xxsuccessxx1xx", Sit(ann, 1, Fee));
        server.Until(() => Table.Hand is not null);
        Assert.Equal(first, Table.BigBlind);
        // Below the old clock and at most 5, so it has begun again and not run on.
        Assert.InRange(ann.Room.Int("sitngo_sayac"), 0, Math.Min(clock - 1, 5));
    }

    /// <summary>Places that pay 600, 301 and 100. Each player out is "seat:stack at the start of the hand".</summary>
    [Theory]
    [InlineData("2:500 4:900", 3, 1, "2:3:100 4:2:301", "the larger stack finishes higher")]
    [InlineData("4:900 2:500", 3, 1, "2:3:100 4:2:301", "whatever the order of the seats")]
    [InlineData("2:500 4:500", 3, 1, "2:2:201 4:2:200", "alike share both prizes, the odd chip after the button")]
    [InlineData("2:500 4:500", 3, 3, "2:2:200 4:2:201", "the button decides who is earlier")]
    [InlineData("3:200 5:800 8:800", 4, 5, "3:4:0 5:2:200 8:2:201", "two alike above a third, the button last")]
    [InlineData("1:500 5:500 7:500", 6, 9, "1:4:0 5:4:0 7:4:0", "alike outside the paid places")]
    public void Those_out_in_one_hand_are_placed(string broke, int worstPlace, int button, string places, string why)
    {
        // The players out take the places up from worstPlace. Two alike with 3 as the worst share
        // places 2 and 3: 301 + 100 = 401, so 200 each and the odd chip to the first seat after
        // the button, seat 2 with the button on 1 and seat 4 with it on 3. A place past the third
        // pays 0.
        long[] prizes = [600, 301, 100];
        var players = broke.Split(' ').Select(player => player.Split(':').Select(int.Parse).ToArray());
        var finishes = SitAndGoTable.Finishes(
            [.. players.Select(player => (player[0], (long)player[1]))],
            worstPlace,
            button,
            place => prizes.ElementAtOrDefault(place - 1)
        );

        // Sorted by seat, so that the order in which the finishes are returned does not matter.
        var shown = finishes
            .OrderBy(finish => finish.Seat)
            .Select(finish => $"{finish.Seat}:{finish.Place}:{finish.Prize}");
        Assert.True(string.Join(' ', shown) == places, $"{why}: {string.Join(' ', shown)}");
    }

    [Theory]
    [InlineData(false, false, Balance)]
    [InlineData(true, false, Balance - Fee)]
    [InlineData(true, true, Balance)]
    public void The_fee_is_lost_only_by_leaving_after_the_start(bool hasStarted, bool serverCrashes, long balance)
    {
        var ann = Seated(1, Fee);
        // After 2 seconds the tournament has not begun, after 10 it has.
        server.Wait(hasStarted ? 10 : 2);

        if (serverCrashes)
            server.Host.Restart();
        else
            ann.Join(RoomList.LobbyName);
        server.Wait(10);

        // Leaving before the start or a crash brings the whole fee back, with nothing still held.
        Assert.Equal((balance, balance), (ann.Member.Chips, ChipsOf(ann)));
        Assert.All(Poker.Tables, table => Assert.Empty(table.Occupants));
    }

    [Theory]
    [InlineData("stays away")]
    [InlineData("comes back")]
    [InlineData("comes back to a tournament that another began")]
    public void A_drop_before_the_start_holds_up_the_filling_and_leaves_the_fee_safe(string way)
    {
        Script.Company = null;
        var ann = Seated(1, Fee);
        // Time for one computer player to enter after Ann. The count is still 2 ten seconds after
        // her drop, so nobody enters while she is away.
        server.Wait(Pace.NextEntrant * 1.5);
        ann.Disconnect();
        server.Wait(10);
        Assert.Equal((false, 2), (((SitAndGoTable)Table).IsRunning, Table.Occupants.Count));

        if (way.Contains("another"))
        {
            // Another person's entry sets the filling going again, and the tournament starts with
            // Ann absent. Her seat then outlasts the limit that applies before the start.
            Seated(3, Fee);
            server.Wait(Pace.CashAbsence + 10);
            Assert.True(((SitAndGoTable)Table).IsRunning);
        }
        // True of both cases in which she returns: the fee has been paid once and all five seats
        // are filled.
        if (way.StartsWith("comes back"))
        {
            ann.Join(ann.Reconnect().Require<string>("kxmasa"));
            AwaitTurn(ann);
            Assert.Equal((Balance - Fee, 5), (ann.Member.Chips, Table.Occupants.Count));
            return;
        }
        // Past the limit her seat is given up and the fee returned, no tournament counts as
        // played, and the computer player goes too.
        server.Wait(Pace.CashAbsence);
        Assert.Equal((Balance, 0, 0), (ChipsOf(ann), ann.Member.SitAndGosPlayed, Table.Occupants.Count));
    }

    [Fact]
    public void A_tournament_against_computer_players_ends_with_rising_blinds_and_survives_a_drop()
    {
        Script.Company = null;
        Table = Poker.FreeSitAndGo(Fee, capacity: 9);
        var ann = Seated(1, Fee);
        AwaitTurn(ann);
        Assert.Equal("xxnoseatsxx", Sit(Watcher(), 1, Fee));
        ann.Disconnect();
        // Longer than a cash table would keep her seat; in a running tournament she still has it.
        server.Wait(Pace.CashAbsence + 10);
        ann.Join(ann.Reconnect().Require<string>("kxmasa"));

        var highestBlind = 0L;
        // The condition also acts: at each check it folds for Ann if it is her turn, so that the
        // play goes on, and notes the highest blind, which could not be read afterwards because
        // the table returns to its first level.
        server.Until(
            () =>
            {
                if (Table.Turn == 1)
                    Send(ann, "fold");
                highestBlind = Math.Max(highestBlind, Table.BigBlind);
                return !((SitAndGoTable)Table).IsRunning;
            },
            limitSeconds: 3_600
        );

        Assert.True(highestBlind >= 4 * Table.Setup.BigBlind);
        // Her place depends on the computer players, so the prize is taken from the result she was
        // sent.
        Assert.Equal(Balance - Fee + long.Parse(ResultOf(ann).Prize!), ann.Member.Chips);
    }
}
