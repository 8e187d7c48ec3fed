namespace VelvetAce.Rules.Poker;

/// <summary>The five cards that a player shows, and their worth.</summary>
public sealed record BestHand(HandRank Rank, Card[] Cards)
{
    public static BestHand Of(PokerVariant variant, Card[] hole, Card[] board)
    {
        var candidates =
            variant == PokerVariant.Omaha
                ? from own in Choose(hole, 2)
                from shared in Choose(board, 3)
                select (Card[])[.. shared, .. own]
                : Choose([.. board, .. hole], 5);
        return candidates.Select(cards => new BestHand(HandRank.Of(cards), cards)).MaxBy(hand => hand.Rank)!;
    }

    /// <summary>
    /// The cards in the order that the hand reads: larger sets first, higher ranks before lower ones, and the ace at
    /// the end of a five-high straight.
    /// </summary>
    public static Card[] InReadingOrder(IReadOnlyCollection<Card> cards)
    {
        var aceIsLow = cards.Select(card => card.Rank).ToHashSet().SetEquals([Card.Ace, 2, 3, 4, 5]);
        return
        [
            .. cards
                .GroupBy(card => aceIsLow && card.Rank == Card.Ace ? 1 : card.Rank)
                .OrderByDescending(set => set.Count())
                .ThenByDescending(set => set.Key)
                .SelectMany(set => set),
        ];
    }

    /// <summary>The worth alone, on a board of any length, without allocating: simulations call this by the thousand.</summary>
    public static HandRank RankOf(PokerVariant variant, ReadOnlySpan<Card> hole, ReadOnlySpan<Card> board)
    {
        if (variant == PokerVariant.Texas)
            return HandRank.Of([.. hole, .. board]);

        var best = 0;
        for (var first = 0; first < hole.Length; first++)
        for (var second = first + 1; second < hole.Length; second++)
            best = Math.Max(best, WithThreeOf(board, hole[first], hole[second]).Value);
        return new HandRank(best);
    }

    static HandRank WithThreeOf(ReadOnlySpan<Card> board, Card first, Card second)
    {
        if (board.IsEmpty)
            return HandRank.Of([first, second]);

        var best = 0;
        for (var a = 0; a < board.Length; a++)
        for (var b = a + 1; b < board.Length; b++)
        for (var c = b + 1; c < board.Length; c++)
            best = Math.Max(best, HandRank.Of([first, second, board[a], board[b], board[c]]).Value);
        return new HandRank(best);
    }

    static IEnumerable<Card[]> Choose(Card[] cards, int count) =>
        count == 0
            ?
            [
                [],
            ]
            : cards.SelectMany(
                (card, at) => Choose(cards[(at + 1)..], count - 1).Select(rest => (Card[])[card, .. rest])
            );
}
