namespace VelvetAce.Rules.Poker;

public static class Deck
{
    public static IReadOnlyList<Card> Cards { get; } =
    [
        .. from suit in Enum.GetValues<Suit>()
        from rank in Enumerable.Range(Card.LowestRank, 13)
        select new Card(suit, rank),
    ];

    public static Card[] Shuffled(Random random)
    {
        Card[] cards = [.. Cards];
        random.Shuffle(cards);
        return cards;
    }
}

/// <summary>All the cards of one hand, fixed before the first bet: each seat's hole cards and the five of the board.</summary>
public sealed record Deal(IReadOnlyDictionary<int, Card[]> HoleCards, Card[] Board)
{
    public const int BoardSize = 5;

    public static Deal From(IEnumerable<Card> deck, IEnumerable<int> seats, PokerVariant variant)
    {
        var cards = new Queue<Card>(deck);
        Card[] Draw(int count) => [.. Enumerable.Range(0, count).Select(_ => cards.Dequeue())];
        return new Deal(seats.ToDictionary(seat => seat, _ => Draw(variant.HoleCardCount())), Draw(BoardSize));
    }
}
