/*
 * Follows the "queue_raise" variable, which is 1 while the seat to act may raise and 0 when it may
 * only call or fold. Each test closes the betting in its own way, then sends a raise regardless
 * and checks that it counts as a call.
 */
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Tests.Server.Poker;

/// <summary>The table tells clients when the betting is closed to the seat to act, and only then.</summary>
public class ClosedBettingTests : PokerTest
{
    [Fact]
    public void After_an_all_in_below_a_full_raise_the_bettor_is_told_and_a_raise_is_a_call()
    {
        Script.NextButton = 1;
        var (ann, bob, cem) = (Seated(1), Seated(2), Seated(3, 4 * Million));
        Play(ann, "call");
        Play(bob, "call");
        Play(cem, "check");
        var told = new List<int>();
        bob.Client.On<RoomUpdate>(update =>
        {
            if (update.Changed("queue_raise"))
                told.Add(update.Room.Int("queue_raise"));
        });

        // Cem has 3,800,000 left after the blind, only 1,800,000 above this bet of 2,000,000, so
        // his all-in does not reopen the betting.
        Play(bob, "raise", 2 * Million);
        AllIn(cem);
        Play(ann, "call");
        AwaitTurn(bob);
        Assert.Equal([0], told);
        Assert.Equal(0, Watcher().Room.Int("queue_raise"));

        Send(bob, "raise", "5000000");
        server.Until(() => bob.Room.Int("koltuk2_hamle") == (int)Move.Call);
        // The 200,000 from before the flop and a call of 3,800,000; nothing of the 5,000,000 goes
        // beyond that.
        Assert.Equal(4 * Million, Table.Hand![2].TotalBet);
        AwaitStage(GameStatus.Turn);
        AwaitTurn(bob);
        Assert.Equal([0, 1], told);
    }

    [Fact]
    public void One_who_leaves_can_close_the_betting_to_the_player_whose_turn_goes_on()
    {
        Script.NextButton = 1;
        var (ann, bob, cem) = (Seated(1), Seated(2, 4 * Million), Seated(3));
        Play(ann, "call");
        Play(bob, "call");
        Play(cem, "check");
        AllIn(bob);
        AwaitTurn(cem);
        Assert.Equal(1, cem.Room.Int("queue_raise"));

        // With Ann gone only Bob is left against Cem, and he is all-in, so nobody could answer a
        // raise.
        ann.Ask("kalk");

        server.Until(() => cem.Room.Int("queue_raise") == 0);
        Assert.Equal(3, Table.Turn);
        Send(cem, "raise", "5000000");
        server.Until(() => cem.Room.Int("koltuk3_hamle") == (int)Move.Call);
        Assert.Equal(4 * Million, Table.Hand![3].TotalBet);
    }
}
