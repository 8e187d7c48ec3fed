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
