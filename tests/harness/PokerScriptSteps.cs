using VelvetAce.Server.Poker;

namespace VelvetAce.Harness;

static class PokerScriptSteps
{
    /// <summary>Fixes the cards of the next hand; see <see cref="TableScript.StackDeck"/>.</summary>
    public static void StackDeck(this TestCasino casino, string own = "", string computers = "", string board = "") =>
        casino.Get<PokerRooms>().Script.StackDeck(own, computers, board);
}
