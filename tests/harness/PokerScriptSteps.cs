using VelvetAce.Client.Core;
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker;

namespace VelvetAce.Harness;

static class PokerScriptSteps
{
    /// <summary>Fixes the cards of the next hand; see <see cref="TableScript.StackDeck"/>.</summary>
    public static void StackDeck(this TestCasino casino, string own = "", string computers = "", string board = "") =>
        casino.Get<PokerRooms>().Script.StackDeck(own, computers, board);

    /// <summary>
    /// Two people and a computer player with 500K at the cheapest nine-seat table of the mode: after a first hand of the
    /// people alone, the computer player sits down, and on the flop the first person bets 200K, the computer player goes
    /// all in for 300K and the second calls. It is then the first person's turn, with the betting closed to them.
    /// </summary>
    public static void BetIntoAShortAllIn(this TestCasino casino, string mode, TestPlayer bettor, TestPlayer caller)
    {
        var script = casino.Get<PokerRooms>().Script;
        script.Company = 0;
        bettor.EnterTable(mode, seats: 9).BuyIn();
        var table = bettor.Felt;
        caller.Do(() => caller.Hub.serverClient.JoinRoom(table.Room.Name));
        caller.UntilScene(SceneNames.Table);
        caller.BuyIn();

        // The computer player sits down after the first hand, and the bettor is the first to act after the flop.
        bettor.Until(() => table.Table.Stage == GameStatus.Preflop);
        (script.Company, script.ComputerStack) = (1, 500_000);
        script.ComputerMove = turn => new(turn.Board.Length == 0 ? Move.Call : Move.Rest);
        int[] others = [caller.SeatNumber, TableCodes.MaxSeats];
        script.NextButton = others.MaxBy(seat => TableCodes.StepsAfter(bettor.SeatNumber, seat));
        PlayUntil(bettor, caller, () => table.Table.Stage == GameStatus.New);
        bettor.Until(() => table.Table.Stage == GameStatus.Preflop && table.Table[TableCodes.MaxSeats].IsInHand);
        PlayUntil(bettor, caller, () => table.Table.Stage == GameStatus.Flop);

        // The first bet's raise bar starts at the big blind.
        bettor.UntilTurn().Click("btnRaiseActive");
        bettor.Click("btnRaiseActive");
        bettor.Until(() => !bettor.IsToAct);
        PlayUntil(caller, caller, () => bettor.IsToAct);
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

    /// <summary>
    /// Two people and a short computer player go all in on stacked cards, so that the people share a side pot and all
    /// three the main pot. Gives the people in the order of their seats, which is the order of their cards.
    /// </summary>
    public static (TestPlayer, TestPlayer) AllInWithASidePot(
        this TestCasino casino,
        string people,
        string computer,
        string board
    )
    {
        var script = casino.WithCallers(1);
        script.ComputerStack = 2_000_000;
        var (ann, bob) = (casino.NewGuest(), casino.NewGuest());
        ann.SitAtFirstTable();
        var table = ann.Felt;
        bob.Do(() => bob.Hub.serverClient.JoinRoom(table.Room.Name));
        bob.UntilScene(SceneNames.Table);
        bob.BuyIn();
        ann.CallUntil(() => table.Table.Stage == GameStatus.New);
        casino.StackDeck(own: people, computers: computer, board: board);
        ann.Until(() => table.Table.Stage == GameStatus.Preflop);

        while (table.Table.Queue != 0)
        {
            ann.Until(() => ann.IsToAct || bob.IsToAct || table.Table.Queue == 0);
            new[] { ann, bob }.FirstOrDefault(player => player.IsToAct)?.GoAllIn();
            ann.Wait(0.2);
        }
        return ann.SeatNumber < bob.SeatNumber ? (ann, bob) : (bob, ann);
    }
}
