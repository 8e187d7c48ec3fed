namespace VelvetAce.Rules.Poker;

/// <summary>The limits of a raise that the table and the raise bar work out alike.</summary>
public static class RaiseLimits
{
    /// <summary>Omaha's pot limit: a call, then a raise of the whole pot that the call has made.</summary>
    public static long PotLimit(long pot, long betToMatch, long ownBet) => pot + 2 * betToMatch - ownBet;

    /// <summary>
    /// The smallest raise that a seat can be offered from what every client sees: a big blind for a first bet, else
    /// twice the bet and a big blind above it at least. The table takes any raise from there, since its own smallest,
    /// the bet and the round's largest raise, is never more: a round's largest raise is at most its bet, or a big blind.
    /// </summary>
    public static long SmallestOffered(long bigBlind, long betToMatch) =>
        betToMatch < 1 ? bigBlind : Math.Max(2 * betToMatch, betToMatch + bigBlind);

    /// <summary>
    /// The most worth offering: what the richest rival can match, but never less than the smallest raise, as the table
    /// takes no less, nor more than the cap, the stack or the pot limit. Whatever is bet beyond a rival's reach comes back.
    /// </summary>
    public static long LargestOffered(long smallest, long cap, long richestRival) =>
        Math.Max(smallest, Math.Min(cap, richestRival));
}
