namespace VelvetAce.Rules.Slots.Clover;

/// <summary>A run of one symbol from the first reel, or that many scatters anywhere, and its pay in line bets.</summary>
public sealed record PayLine(int Symbol, int Length, int pay, int freeSpins = 0)
{
    public bool Special => Symbol == CloverSymbols.Scatter;
}

/// <summary>What the runs of one symbol are worth.</summary>
/// <param name="Pay2">Listed in the pay table, but no run under three wins.</param>
/// <param name="FreeSpin">The figures are free spins in place of line bets.</param>
public sealed record SymbolPays(int Pay3, int Pay4, int Pay5, int Pay2 = 0, bool FreeSpin = false)
{
    /// <summary>The longest run first.</summary>
    public IEnumerable<PayLine> Entries(int symbol)
    {
        int[] figures = Pay2 > 0 ? [Pay5, Pay4, Pay3, Pay2] : [Pay5, Pay4, Pay3];
        return figures.Select(
            (figure, i) => new PayLine(symbol, CloverMachine.Reels - i, FreeSpin ? 0 : figure, FreeSpin ? figure : 0)
        );
    }
}
