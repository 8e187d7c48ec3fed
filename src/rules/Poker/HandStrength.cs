namespace VelvetAce.Rules.Poker;

public static class HandStrength
{
    /// <summary>
    /// The chance, from 0 to 1, of beating one unknown hand at the showdown; a tie counts half. It is estimated by
    /// dealing the unseen cards at random, so it knows only what the player knows.
    /// </summary>
    public static double Of(PokerVariant variant, Card[] hole, IReadOnlyList<Card> board, Random random, int trials)
    {
        Card[] unseen = [.. Deck.Cards.Except(hole).Except(board)];
        var missing = Deal.BoardSize - board.Count;
        Card[] fullBoard = [.. board, .. unseen[..missing]];

        var points = 0;
        for (var trial = 0; trial < trials; trial++)
        {
            DrawToFront(unseen, missing + hole.Length, random);
            unseen.AsSpan(0, missing).CopyTo(fullBoard.AsSpan(board.Count));
            var own = BestHand.RankOf(variant, hole, fullBoard);
            var other = BestHand.RankOf(variant, unseen.AsSpan(missing, hole.Length), fullBoard);
            points += 1 + own.CompareTo(other);
        }
        return points / (2.0 * trials);
    }

    static void DrawToFront(Card[] cards, int count, Random random)
    {
        for (var place = 0; place < count; place++)
        {
            var drawn = random.Next(place, cards.Length);
            (cards[place], cards[drawn]) = (cards[drawn], cards[place]);
        }
    }
}
