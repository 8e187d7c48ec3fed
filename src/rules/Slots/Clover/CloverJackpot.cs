namespace VelvetAce.Rules.Slots.Clover;

/// <summary>One of the two growing prizes. Its chance grows with the multiplier, so that every bet gets the same return.</summary>
/// <param name="OneIn">The odds against it at the plain stake.</param>
public sealed record CloverJackpot(int Symbol, int SeedInStakes, int OneIn)
{
    /// <summary>Each jackpot takes one part in this many of every bet.</summary>
    public const int GrowthDivisor = 200;

    public static CloverJackpot Major { get; } = new(CloverSymbols.Major, 200, 20_000);
    public static CloverJackpot Grand { get; } = new(CloverSymbols.Grand, 2_000, 200_000);
    public static IReadOnlyList<CloverJackpot> Both { get; } = [Major, Grand];

    public string Name => CloverSymbols.Names[Symbol];

    /// <summary>The share of all bets that it pays out in the long run.</summary>
    public double Return => (double)SeedInStakes / OneIn + 1.0 / GrowthDivisor;
}
