using VelvetAce.Rules.Poker;

namespace VelvetAce.Server.Poker.Tables;

/// <summary>What never changes about a table.</summary>
/// <param name="Stake">Null for a Sit&amp;Go, whose buy-in is <paramref name="EntryFee"/>.</param>
/// <param name="Company">How many computer players a cash table has.</param>
sealed record TableSetup(
    string Name,
    int Capacity,
    Stake? Stake,
    int Company = 0,
    bool IsFast = false,
    long EntryFee = 0
)
{
    const int WatcherPlaces = 20;
    const int StartingBigBlinds = 50;

    public PokerVariant Variant => Stake?.Variant ?? PokerVariant.Texas;
    public bool IsPrivate => Stake?.IsPrivate ?? false;

    /// <summary>In a Sit&amp;Go, that of the first level.</summary>
    public long BigBlind => Stake?.BigBlind ?? EntryFee / StartingBigBlinds;
    public long MinBuyIn => Stake?.MinBuyIn ?? EntryFee;
    public long MaxBuyIn => Stake?.MaxBuyIn ?? EntryFee;
    public int MaxUsers => Capacity + WatcherPlaces;
    public string KindMark => Stake is null ? "sitngo" : "-";
}
