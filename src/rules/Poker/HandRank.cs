/*
 * Turns a set of cards into a single integer, so that comparing two hands is comparing two
 * numbers. Of collects the ranks as bit masks, tests the levels from best to worst and hands the
 * masks of the first match to Ranked, which packs them below the level. Suits leave no trace in
 * the value, so hands with the same level and ranks are equal and tie.
 */
using System.Numerics;

namespace VelvetAce.Rules.Poker;

/// <summary>The worth of a poker hand: its level, then the ranks that break ties, four bits each.</summary>
public readonly record struct HandRank(int Value) : IComparable<HandRank>
{
    /// <summary>
    /// Five ranks of four bits fill the 20 bits below the level.
    /// </summary>
    const int LevelShift = 20;

    public HandLevel Level => (HandLevel)(Value >> LevelShift);

    public static HandRank Of(string codes) => Of(Card.ParseMany(codes));

    /// <summary>The best hand among up to seven cards.</summary>
    public static HandRank Of(ReadOnlySpan<Card> cards)
    {
        // Each mask has one bit per rank.
        Span<int> bySuit = stackalloc int[4];
        var (any, twice, thrice, fourTimes) = (0, 0, 0, 0);
        foreach (var card in cards)
        {
            var bit = 1 << card.Rank;
            bySuit[(int)card.Suit] |= bit;
            // Updated from the highest count down, so that one card moves its rank up a single
            // step; the other way round, a first card would count as four.
            fourTimes |= thrice & bit;
            thrice |= twice & bit;
            twice |= any & bit;
            any |= bit;
        }

        // Seven cards cannot hold a flush together with a full house or four of a kind.
        foreach (var suited in bySuit)
            if (BitOperations.PopCount((uint)suited) >= 5)
                return OfFlush(suited);

        // A second set falls through to the pairs: 9 9 9 8 8 8 is a full house, nines over eights.
        var set = Highest(thrice, 1);
        var pairs = Highest(twice & ~set, 2);
        if (fourTimes != 0)
            return Ranked(HandLevel.FourOfAKind, fourTimes, Highest(any & ~fourTimes, 1));
        if (set != 0 && pairs != 0)
            return Ranked(HandLevel.FullHouse, set, Highest(pairs, 1));
        if (StraightTop(any) is not 0 and var top)
            return Ranked(HandLevel.Straight, top);
        if (set != 0)
            return Ranked(HandLevel.ThreeOfAKind, set, Highest(any & ~set, 2));
        return BitOperations.PopCount((uint)pairs) switch
        {
            2 => Ranked(HandLevel.TwoPair, pairs, Highest(any & ~pairs, 1)),
            1 => Ranked(HandLevel.Pair, pairs, Highest(any & ~pairs, 3)),
            _ => Ranked(HandLevel.HighCard, Highest(any, 5)),
        };
    }

    static HandRank OfFlush(int suited) =>
        StraightTop(suited) switch
        {
            0 => Ranked(HandLevel.Flush, Highest(suited, 5)),
            1 << Card.Ace => Ranked(HandLevel.RoyalFlush, 0),
            var top => Ranked(HandLevel.StraightFlush, top),
        };

    /// <summary>
    /// Gives the top card's bit, not its rank, or 0 without a straight. A bit survives only if the
    /// four below it are set too: A 2 3 4 5 leaves bit 5, the ace counting as bit 1.
    /// </summary>
    static int StraightTop(int ranks)
    {
        var aceAsOne = (ranks >> Card.Ace) << 1;
        ranks |= aceAsOne;
        return Highest(ranks & (ranks << 1) & (ranks << 2) & (ranks << 3) & (ranks << 4), 1);
    }

    static int Highest(int ranks, int count)
    {
        // Clears the lowest set bit.
        while (BitOperations.PopCount((uint)ranks) > count)
            ranks &= ranks - 1;
        return ranks;
    }

    /// <summary>
    /// Made ranks go before kickers, each from high to low: a pair of aces with K, Q and 2 gives
    /// 0x2EDC20.
    /// </summary>
    static HandRank Ranked(HandLevel level, int made, int kickers = 0)
    {
        var value = (int)level << LevelShift;
        var shift = LevelShift;
        foreach (var group in (ReadOnlySpan<int>)[made, kickers])
            for (var left = group; left != 0; left ^= Highest(left, 1))
                value |= BitOperations.Log2((uint)left) << (shift -= 4);
        return new HandRank(value);
    }

    public int CompareTo(HandRank other) => Value.CompareTo(other.Value);

    public static bool operator >(HandRank left, HandRank right) => left.Value > right.Value;

    public static bool operator <(HandRank left, HandRank right) => left.Value < right.Value;
}
