using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Tests.Server.Poker;

/// <summary>The part of a bet that nobody matched goes back to its owner, also to one who leaves, and is not raked.</summary>
public class UncalledBetTests : PokerTest
{
    /// <summary>
    /// Ann, in seat 1 with the button, goes all in on the street and the others call; then she stands up before the
    /// next card, or her connection drops and she stays in the hand. The changes are in thousands, in the order of the
    /// seats.
    /// </summary>
    [Theory]
    [InlineData(GameStatus.Preflop, new long[] { 10_000, 4_000 }, new long[] { -4_000, 3_760 }, false)]
    [InlineData(GameStatus.Flop, new long[] { 10_000, 4_000 }, new long[] { -4_000, 3_760 }, false)]
    [InlineData(GameStatus.Turn, new long[] { 10_000, 4_000 }, new long[] { -4_000, 3_760 }, false)]
    [InlineData(GameStatus.River, new long[] { 10_000, 4_000 }, new long[] { -4_000, 3_760 }, false)]
    [InlineData(GameStatus.Preflop, new long[] { 10_000, 4_000, 6_000 }, new long[] { -6_000, 7_640, -2_120 }, false)]
    [InlineData(GameStatus.Turn, new long[] { 10_000, 4_000, 6_000 }, new long[] { -6_000, 7_640, -2_120 }, false)]
    [InlineData(GameStatus.Flop, new long[] { 10_000, 4_000 }, new long[] { -4_000, 3_760 }, true)]
    [InlineData(GameStatus.Preflop, new long[] { 10_000, 4_000, 6_000 }, new long[] { -6_000, 7_640, -2_120 }, true)]
    public void One_who_leaves_after_an_all_in_is_called_takes_back_the_part_nobody_matched(
        GameStatus street,
        long[] stacks,
        long[] changes,
        bool drops
    )
    {
        Script.NextButton = 1;
        Script.StackDeck(own: "d3 c5 | s14 h14 | s13 h13", board: DryBoard);
        var players = stacks.Select((stack, index) => Seated(index + 1, stack * 1_000)).ToArray();
        var ann = players[0];
        PlayTo(players, street, _ => "call");
        PlayTo(players, street + 1, player => player == ann ? "raise" : "call", untilRoundCloses: true);

        if (drops)
            ann.Disconnect();
        else
            ann.Ask("kalk");
        AwaitStage(GameStatus.New);

        Assert.Equal(changes, players.Select(player => (ChipsOf(player) - Balance) / 1_000));
    }

    /// <summary>
    /// Heads-up, Ann's aces with 10M and Bob's 4M go all in before the flop, either of them first. Ann has no decision
    /// left once both are in, so her leaving folds nothing: she is paid at the showdown, and takes no new seat at the
    /// table before it. Facing Bob's all-in she still has a decision, and leaving folds.
    /// </summary>
    [Theory]
    [InlineData("raise", 3_760_000, "all in with the larger stack")]
    [InlineData("call", 3_760_000, "calling, with chips behind that nobody is left to bet against")]
    [InlineData("", -200_000, "before answering the all-in")]
    public void One_who_leaves_a_called_all_in_stays_in_it_and_is_paid_at_the_showdown(
        string annsMove,
        long change,
        string why
    )
    {
        Script.NextButton = 1;
        Script.StackDeck(own: "s14 h14 | s13 h3", board: DryBoard);
        var (ann, bob) = (Seated(1), Seated(2, 4 * Million));
        if (annsMove == "raise")
            AllIn(ann);
        else
        {
            Play(ann, "call");
            AllIn(bob);
        }
        if (annsMove == "")
            AwaitTurn(ann);
        else
        {
            Play(annsMove == "raise" ? bob : ann, "call");
            server.Until(() => Table.Hand!.ToAct is null);
        }

        ann.Ask("kalk");

        var staysInHand = annsMove != "";
        Assert.Equal(staysInHand ? "xxnoseatsxx" : "xxsuccessxx3xx", Sit(ann, 3, 4 * Million));
        AwaitStage(GameStatus.New);
        Assert.True(ChipsOf(ann) - Balance == change, $"{why}: {ChipsOf(ann) - Balance}");
        if (staysInHand)
            Assert.Equal("xxsuccessxx3xx", Sit(ann, 3, 4 * Million));
    }

    /// <summary>Ann's aces are all in for 4M before the flop; she leaves on the flop while the two others still bet.</summary>
    [Fact]
    public void One_all_in_stays_in_the_hand_while_the_others_bet_on()
    {
        Script.NextButton = 1;
        Script.StackDeck(own: "s14 h14 | s13 h3 | d3 c5", board: DryBoard);
        var (ann, bob, cem) = (Seated(1, 4 * Million), Seated(2), Seated(3));
        AllIn(ann);
        Play(bob, "call");
        Play(cem, "call");
        AwaitTurn(bob);

        ann.Ask("kalk");

        PlayTo([bob, cem], GameStatus.Finished, _ => "call");
        AwaitStage(GameStatus.New);
        Assert.Equal(12 * Million - 12 * Million * 3 / 100 - 4 * Million, ChipsOf(ann) - Balance);
    }

    [Fact]
    public void One_who_bets_and_leaves_before_anyone_answers_loses_only_what_was_matched()
    {
        Script.NextButton = 1;
        var (ann, bob, cem) = (Seated(1), Seated(2), Seated(3));
        PlayTo([ann, bob, cem], GameStatus.Flop, _ => "call");
        Play(bob, "check");
        Play(cem, "check");
        Play(ann, "raise", 3 * Million);

        ann.Ask("kalk");

        Assert.Equal((Balance - 200_000, 0L), (ChipsOf(ann), Table.Hand!.BetToMatch));
        // The others are told that the bet came back, so that the pot and the bet to match on their screens fall too.
        Assert.Equal(
            ("0", "200000", "0"),
            (bob.Room.Text("koltuk1_tm"), bob.Room.Text("koltuk1_am"), bob.Room.Text("raise_amount"))
        );
        AwaitStage(GameStatus.Turn);
        AwaitStage(GameStatus.New);
        Assert.Equal(3 * Balance - 600_000 * 3 / 100, new[] { ann, bob, cem }.Sum(ChipsOf));
    }

    /// <summary>Ann raises to 1M and folds to a bet on the flop; she leaves while the others play on.</summary>
    [Fact]
    public void One_who_folds_and_leaves_during_the_hand_loses_the_bet_and_no_more()
    {
        Script.NextButton = 1;
        var (ann, bob, cem) = (Seated(1), Seated(2), Seated(3));
        Play(ann, "raise", Million);
        Play(bob, "call");
        Play(cem, "call");
        Play(bob, "raise", Million);
        Play(cem, "call");
        Play(ann, "fold");

        ann.Ask("kalk");

        Assert.Equal((Balance - Million, 0L), (ann.Member.Chips, ChipsOf(ann) - ann.Member.Chips));
        AwaitStage(GameStatus.New);
        Assert.Equal(3 * Balance - 5 * Million * 3 / 100, new[] { ann, bob, cem }.Sum(ChipsOf));
    }

    /// <summary>Plays until the stage is reached, or with the last, until nobody is left to act in the round.</summary>
    void PlayTo(TestClient[] players, GameStatus stage, Func<TestClient, string> move, bool untilRoundCloses = false)
    {
        while (true)
        {
            server.Until(() =>
                Table.Turn > 0 || Table.Stage >= stage || (untilRoundCloses && Table.Hand?.ToAct is null)
            );
            if (Table.Stage >= stage || Table.Turn < 1)
                return;
            var player = players.First(client => client.Member.Seat?.Number == Table.Turn);
            Send(player, move(player), move(player) == "raise" ? long.MaxValue.ToWire() : "0");
            server.Until(() => Table.Turn != player.Member.Seat?.Number);
        }
    }
}
