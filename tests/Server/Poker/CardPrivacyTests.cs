/*
 * Plays a hand that ends with everyone but the bettor folding, on each street in turn, and
 * searches all that each client was told for cards it does not hold. CallUntil drives the table by
 * moving for whoever is to act, and Told turns the collected events into plain text to search.
 */
using System.Text.RegularExpressions;
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Tests.Server.Poker;

public class CardPrivacyTests : PokerTest
{
    /// <summary>The table has turned cards up before, at a showdown, so that nothing of that hand lingers.</summary>
    [Theory]
    [InlineData(GameStatus.Preflop)]
    [InlineData(GameStatus.Flop)]
    [InlineData(GameStatus.Turn)]
    [InlineData(GameStatus.River)]
    public void A_hand_won_uncontested_shows_nobody_the_cards_of_another(GameStatus street)
    {
        // The two hands share no hole card, so cards rightly shown at the first showdown cannot be
        // mistaken for a leak from the second.
        Script.StackDeck(own: "s14 h14 | s13 h13 | s12 h12", board: DryBoard);
        Script.StackDeck(own: "d14 c14 | d13 c13 | d12 c12", board: DryBoard);
        TestClient[] players = [Seated(1), Seated(2), Seated(3), Watcher()];
        CallUntil(players, () => Table.Stage == GameStatus.Finished);
        AwaitStage(GameStatus.Preflop);
        // Drops what was told during the first hand, so that only the second is searched.
        foreach (var player in players)
            player.ForgetEvents();

        CallUntil(players, () => Table.Stage == street);
        server.Until(() => Table.Turn > 0);
        var bettor = players.Single(player => player.Member.Seat?.Number == Table.Turn);
        Send(bettor, "raise", Million.ToWire());
        CallUntil(players, () => Table.Stage == GameStatus.FinishedFold, move: "fold");
        Assert.All(players, player => Assert.Equal("error", player.Ask("elsonukart").GetString("test")));
        AwaitStage(GameStatus.New);

        foreach (var (seat, player) in players.Index())
        {
            // The index of a player is also the index of their cards. The watcher has index 3,
            // which holds none, so all six cards are forbidden to them.
            var others = new[] { "d14 c14", "d13 c13", "d12 c12" }.Where((_, holder) => holder != seat);
            var told = string.Join(' ', player.Events<ClientEvent>().Select(Told));
            Assert.DoesNotMatch($@"\b({string.Join('|', others.SelectMany(cards => cards.Split(' ')))})\b", told);
        }
    }

    /// <summary>Whoever is to act makes the move, until the condition holds.</summary>
    void CallUntil(TestClient[] players, Func<bool> condition, string move = "call")
    {
        // The players must include whoever is to act, or Single throws. The condition is checked
        // again after the wait, as the stage can change without another turn.
        while (!condition())
        {
            server.Until(() => condition() || Table.Turn > 0, limitSeconds: 60);
            if (condition())
                return;
            var turn = Table.Turn;
            Send(players.Single(player => player.Member.Seat?.Number == turn), move);
            server.Until(() => condition() || Table.Turn != turn, limitSeconds: 60);
        }
    }

    static string Told(ClientEvent told) =>
        told switch
        {
            RoomUpdate update => string.Join(' ', update.Names.Select(name => update.Room.Variables[name])),
            ExtensionResponse reply => string.Join(' ', reply.Data.Select(entry => entry.Value)),
            _ => "",
        };
}
