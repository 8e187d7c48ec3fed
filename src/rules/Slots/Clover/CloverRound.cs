namespace VelvetAce.Rules.Slots.Clover;

/// <param name="Tiles">Every clover and tier in the window; a cell that is held shows its first multiple.</param>
/// <param name="RespinsLeft">0 outside the link feature and on its last spin.</param>
public sealed record CloverSpin(
    CloverWindow Window,
    IReadOnlyDictionary<CloverCell, CloverTile> Tiles,
    int RespinsLeft
);

/// <summary>All that one paid spin leads to. It is decided at once, so that a player who leaves can be paid the rest.</summary>
public sealed record CloverRound(CloverSpin Spin)
{
    public CloverJackpot? Jackpot { get; init; }
    public bool Vibrates { get; init; }

    /// <summary>The bets that the picked star pays; 0 without a pick.</summary>
    public int StarMultiplier { get; init; }
    public IReadOnlyList<CloverSpin> Respins { get; init; } = [];

    /// <summary>The tiles that are held when the link feature ends.</summary>
    public IReadOnlyList<CloverTile> Held { get; init; } = [];
    public bool Doubled { get; init; }

    public long LinkPayout(long stake, int multiplier) =>
        (Doubled ? 2 : 1)
        * Held.Sum(tile =>
            tile.Value(stake * multiplier, stake * CloverMachine.MiniInStakes, stake * CloverMachine.MinorInStakes)
        );
}
