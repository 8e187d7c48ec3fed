using VelvetAce.Client.Core;
using VelvetAce.Harness;
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker;

namespace VelvetAce.Tests.Journeys;

public sealed class BettingJourneys
{
    /// <summary>
    /// Ann, Bob and a short computer player at 100K and 200K: on the flop Ann bets 200K, the computer player goes all
    /// in for 300K and Bob calls. The all-in is short of a full raise, so Ann may only fold or call.
    /// </summary>
    [Theory]
    [InlineData("Texas")]
    [InlineData("Omaha")]
    public void After_an_all_in_below_a_full_raise_the_bettor_is_offered_only_a_fold_or_a_call(string mode)
    {
        using var casino = new TestCasino();
        var script = casino.Get<PokerRooms>().Script;
        script.Company = 0;
        var (ann, bob) = (casino.NewGuest(), casino.NewGuest());
        ann.EnterTable(mode, seats: 9).BuyIn();
        var table = ann.Felt;
        bob.Do(() => bob.Hub.serverClient.JoinRoom(table.Room.Name));
        bob.UntilScene(SceneNames.Table);
        bob.BuyIn();

        // The first hand is theirs alone; the computer player sits down after it, and Ann is first after the flop.
        ann.Until(() => table.Table.Stage == GameStatus.Preflop);
        (script.Company, script.ComputerStack) = (1, 500_000);
        script.ComputerMove = turn => new(turn.Board.Length == 0 ? Move.Call : Move.Rest);
        int[] others = [bob.SeatNumber, 9];
        script.NextButton = others.MaxBy(seat => TableCodes.StepsAfter(ann.SeatNumber, seat));
        PlayUntil(ann, bob, () => table.Table.Stage == GameStatus.New);
        ann.Until(() => table.Table.Stage == GameStatus.Preflop && table.Table[9].IsInHand);
        PlayUntil(ann, bob, () => table.Table.Stage == GameStatus.Flop);

        ann.UntilTurn().Click("btnRaiseActive");
        ann.Click("btnRaiseActive");
        ann.Until(() => !ann.IsToAct);
        PlayUntil(bob, bob, () => ann.IsToAct);

        Assert.Equal(
            (true, true, false, false),
            (
                ann.Shows("btnFoldActive"),
                ann.Shows("btnCallActive"),
                ann.Shows("btnRaiseActive"),
                ann.Shows("btnAllInActive")
            )
        );
        Assert.Equal(ann.Lang.Call + " 100K", ann.TextOf("btnCallActive"));
        ann.Click("btnCallActive");
        ann.Until(() =>
            table.Table[ann.SeatNumber].Move == Move.Call && table.Table[ann.SeatNumber].RoundBet == 300_000
        );
    }

    /// <summary>Each of the two checks or calls whenever it is their turn, until the condition holds.</summary>
    static void PlayUntil(TestPlayer one, TestPlayer other, Func<bool> condition)
    {
        while (!condition())
        {
            one.Until(() => condition() || one.IsToAct || other.IsToAct, 120);
            if (condition())
                return;
            var player = one.IsToAct ? one : other;
            player.CheckOrCall();
            player.Until(() => !player.IsToAct);
        }
    }
}
