using VelvetAce.Rules.Poker;

namespace VelvetAce.Server.Poker;

/// <summary>One rung of the cash ladder. Its tables are named after it, and share one big jackpot.</summary>
sealed record Stake(string Name, PokerVariant Variant, long BigBlind, bool IsPrivate = false)
{
    public long MinBuyIn => 20 * BigBlind;
    public long MaxBuyIn => 100 * BigBlind;
}

static class Stakes
{
    static readonly (long BigBlind, string Texas, string Omaha)[] Ladder =
    [
        (200_000, "Lisbon", "Porto"),
        (500_000, "Havana", "Lima"),
        (1_000_000, "Vienna", "Prague"),
        (2_000_000, "Istanbul", "Cairo"),
        (5_000_000, "Paris", "Venice"),
        (20_000_000, "Rio", "Sydney"),
        (100_000_000, "Tokyo", "Seoul"),
        (500_000_000, "Macau", "Dubai"),
        (1_000_000_000, "Monaco", "Geneva"),
    ];

    /// <summary>
    /// A room list is asked for by big blind alone, so no private stake shares one with a public stake. Clients know
    /// a private table by the first word of its name.
    /// </summary>
    public static IReadOnlyList<Stake> All { get; } =
    [
        .. Ladder.Select(rung => new Stake(rung.Texas, PokerVariant.Texas, rung.BigBlind)),
        .. Ladder.Select(rung => new Stake(rung.Omaha, PokerVariant.Omaha, rung.BigBlind)),
        new("Private Amber", PokerVariant.Texas, 800_000, IsPrivate: true),
        new("Private Jade", PokerVariant.Texas, 40_000_000, IsPrivate: true),
        new("Private Onyx", PokerVariant.Texas, 400_000_000, IsPrivate: true),
    ];

    public static IReadOnlyList<long> SitAndGoBuyIns { get; } =
    [5_000_000, 20_000_000, 100_000_000, 500_000_000, 2_000_000_000, 10_000_000_000];

    public static Stake Lowest(PokerVariant variant = PokerVariant.Texas, bool isPrivate = false) =>
        Of(variant, isPrivate).First();

    public static IEnumerable<Stake> Of(PokerVariant variant, bool isPrivate = false) =>
        All.Where(stake => stake.Variant == variant && stake.IsPrivate == isPrivate);
}
