namespace VelvetAce.Rules.Slots.Clover;

/// <summary>A clover with its multiple of the bet, or a tier's tile.</summary>
public readonly record struct CloverTile(int Symbol, int Multiple)
{
    /// <summary>What the link feature pays for it, undoubled. The two jackpots are never won this way.</summary>
    public long Value(long bet, long mini, long minor) =>
        Symbol switch
        {
            CloverSymbols.Clover => bet * Multiple,
            CloverSymbols.Mini => mini,
            CloverSymbols.Minor or CloverSymbols.Grand => minor,
            _ => 0,
        };
}
