/*
 * Answers three commands: for the sender's own hole cards, for the cards of the players still in
 * once the table shows them, and for the estimated strength of the sender's hand. Each handler
 * reads the hand in progress through the table's occupants.
 */
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Server.Poker.Requests;

/// <summary>The only replies that carry hole cards, or anything worked out from them.</summary>
sealed class CardRequests : TableFeature
{
    const int StrengthTrials = 300;

    protected internal override void Start()
    {
        HandleAtTable("kart_goster", SendOwnCards);
        HandleAtTable("elsonukart", SendShownCards);
        HandleAtTable("elgucu", SendStrength);
    }

    static void SendOwnCards(Request request, PokerTable table)
    {
        // Null for someone without a seat and for one who was not dealt in. Both still get a
        // reply, with "error" and no cards.
        var player = table.OccupantOf(request.Member)?.Playing;
        request.Reply(
            new()
            {
                ["sonuc"] = player is null ? "error" : "success",
                ["oyuncu_kartlar"] = Card.Join(player?.Cards ?? []),
                ["refresh"] = request.Int("refresh"),
                ["od"] = player is { Folded: true } ? 1 : 0,
                ["k"] = player?.Seat ?? 0,
            }
        );
    }

    static void SendShownCards(Request request, PokerTable table)
    {
        // An empty or folded seat gives "0" instead of being left out, because the client can tell
        // the seats only by their position in the joined text.
        string CardsAt(int seat) =>
            table.OccupantAt(seat)?.Playing is { Folded: false } player ? Card.Join(player.Cards) : "0";
        request.Reply(
            new() { ["test"] = table.CardsAreUp ? string.Join('-', TableUpdate.AllSeats.Select(CardsAt)) : "error" }
        );
    }

    /// <summary>Any answer opens the client's strength panel, so a player without a live hand gets none.</summary>
    static void SendStrength(Request request, PokerTable table)
    {
        if (table.OccupantOf(request.Member)?.Playing is not { Folded: false } player)
            return;

        var (variant, board) = (table.Setup.Variant, table.Hand!.Board);
        // Seeding with the hand id repeats the same trials, so the percentage does not waver
        // between requests while the board is unchanged.
        var sameForEachAsking = new Random(table.HandId);
        var percent = (int)
            Math.Round(100 * HandStrength.Of(variant, player.Cards, board, sameForEachAsking, StrengthTrials));
        var level = BestHand.RankOf(variant, player.Cards, board).Level;
        request.Reply(new() { ["sonuc"] = $"{percent}-{(int)level}", ["oyun_id"] = table.HandId });
    }
}
