using VelvetAce.Client.Core;
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker;
using VelvetAce.Server.Poker.Company;

namespace VelvetAce.Harness;

static class PokerScriptSteps
{
    /// <summary>Fixes the cards of the next hand; see <see cref="TableScript.StackDeck"/>.</summary>
    public static void StackDeck(this TestCasino casino, string own = "", string computers = "", string board = "") =>
        casino.Get<PokerRooms>().Script.StackDeck(own, computers, board);

    /// <summary>
    /// Two people at the cheapest nine-seat table of the mode, in the order given, play a first hand alone; then a
    /// computer player with that stack sits down, and in the second hand everyone checks or calls to the flop, where
    /// the first person is the first to act and the second the next. The second buys in that many steps of the slider
    /// above the smallest buy-in.
    /// </summary>
    public static void ToTheFlopWithAComputer(
        this TestCasino casino,
        string mode,
        TestPlayer first,
        TestPlayer second,
        long computerStack,
        Func<TurnView, Decision> computerMove,
        int secondBuysMore = 0
    )
    {
        var script = casino.Get<PokerRooms>().Script;
        script.Company = 0;
        first.EnterTable(mode, seats: 9).BuyIn();
        var table = first.Felt;
        second.Do(() => second.Hub.serverClient.JoinRoom(table.Room.Name));
        second.UntilScene(SceneNames.Table);
        second.BuyIn(stepsUp: secondBuysMore);

        first.Until(() => table.Table.Stage == GameStatus.Preflop);
        (script.Company, script.ComputerStack, script.ComputerMove) = (1, computerStack, computerMove);
        int[] others = [second.SeatNumber, TableCodes.MaxSeats];
        script.NextButton = others.MaxBy(seat => TableCodes.StepsAfter(first.SeatNumber, seat));
        PlayUntil(first, second, () => table.Table.Stage == GameStatus.New);
        first.Until(() => table.Table.Stage == GameStatus.Preflop && table.Table[TableCodes.MaxSeats].IsInHand);
        PlayUntil(first, second, () => table.Table.Stage == GameStatus.Flop);
        first.UntilTurn();
    }

    /// <summary>
    /// With a computer player of 500K: on the flop the bettor bets 200K, the caller calls, and the computer player goes
    /// all in for 300K. It is then the bettor's turn, with the betting closed to them.
    /// </summary>
    public static void BetIntoAShortAllIn(this TestCasino casino, string mode, TestPlayer bettor, TestPlayer caller)
    {
        casino.ToTheFlopWithAComputer(mode, bettor, caller, 500_000, turn =>
            new(turn.Board.Length == 0 ? Move.Call : Move.Rest)
        );
        bettor.BetTheBigBlind();
        PlayUntil(caller, caller, () => bettor.IsToAct);
    }

    /// <summary>
    /// With a computer player of 4.4M in Texas: on the flop the bettor bets the big blind, the player calls, the computer
    /// player raises to 2.6M and the bettor folds. It is then the player's turn, with five buy-ins, a stack short of the
    /// smallest raise that the row offers and deeper than the computer player's.
    /// </summary>
    public static void FaceARaiseShortOfTheStack(this TestCasino casino, TestPlayer bettor, TestPlayer player)
    {
        casino.ToTheFlopWithAComputer(
            "Texas",
            bettor,
            player,
            4_400_000,
            turn =>
                turn.Board.Length == 0 || turn.BetToMatch >= 2_600_000 ? new(Move.Call) : new(Move.Raise, 2_600_000),
            secondBuysMore: 5
        );
        bettor.BetTheBigBlind();
        player.UntilTurn().Click("btnCallActive");
        bettor.UntilTurn().Click("btnFoldActive");
        player.UntilTurn();
    }

    /// <summary>Opens the raise bar, which starts at the big blind for a first bet, and confirms it.</summary>
    public static void BetTheBigBlind(this TestPlayer player)
    {
        player.UntilTurn().Click("btnRaiseActive");
        player.Click("btnRaiseActive");
        player.Until(() => !player.IsToAct);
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
