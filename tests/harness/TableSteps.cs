/*
 * Reads the cards in a player's table view as space-separated codes, and plays passively by
 * polling the turn bar until the caller's condition holds.
 */
using VelvetAce.Client.Table;
using VelvetAce.Client.Table.Views;

namespace VelvetAce.Harness;

/// <summary>What a player sees of the hand on the table.</summary>
static class TableSteps
{
    extension(TestPlayer player)
    {
        public GameManager Felt => player.Find<GameManager>();
        // Without a seat there are no cards to join, so this gives an empty string.
        public string OwnCardsOnScreen => Codes(player.Felt.playerSeat?.ShownCards ?? []);
        public string BoardOnScreen => Codes(player.Felt.TableCards.Where(card => card.Active));

        /// <summary>Checks or calls at every turn, until the condition holds.</summary>
        public void CallUntil(Func<bool> condition)
        {
            var table = player.Felt;
            while (!condition())
            {
                // The condition may come true during another's turn, so the wait ends on either.
                player.Until(() => condition() || table.playerTurnBar?.counting == true, 120);
                if (condition())
                    return;
                player.CheckOrCall();
                // Otherwise the next pass could take this same turn for a new one and click again.
                player.Until(() => table.playerTurnBar?.counting != true);
            }
        }
    }

    public static string Codes(IEnumerable<CardView> cards) => string.Join(' ', cards.Select(card => card.Code));
}
