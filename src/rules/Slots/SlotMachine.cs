namespace VelvetAce.Rules.Slots;

/// <summary>Everything that decides what a spin wins. None of it travels: client and server hold the same one.</summary>
public sealed record SlotMachine
{
    public required IReadOnlyList<string> SymbolNames { get; init; }
    public required IReadOnlyList<ReelData> Reels { get; init; }

    /// <summary>For each pay line, its row (0 is the top) on each reel.</summary>
    public required IReadOnlyList<int[]> Lines { get; init; }
    public required IReadOnlyList<PayLine> payTable { get; init; }
    public IReadOnlyList<ScatterPay> scatterPayTable { get; init; } = [];

    public int wild_id { get; init; }
    public bool useWild { get; init; }
    public bool useWildInFirstPosition { get; init; }

    /// <summary>The symbols that a wild may stand in for.</summary>
    public IReadOnlyList<int> WildSubstitutes { get; init; } = [];

    public int scatter_id { get; init; }
    public bool useScatter { get; init; }

    public int JackpotSymbol { get; init; }
    public int JackpotSymbolCount { get; init; }

    /// <summary>The share of every paid bet that feeds the stake's jackpot.</summary>
    public int JackpotGrowthPercent { get; init; }

    /// <summary>The bonus wheel's prizes in stakes, in the wheel's order. Each is equally likely.</summary>
    public IReadOnlyList<int> WheelMultipliers { get; init; } = [];

    /// <summary>The chips that one line unit is worth.</summary>
    public long LineUnit(long stake, int multiplier) => stake * multiplier / Lines.Count;

    public SlotWindow Window(IReadOnlyList<int> stops) =>
        new(Reels.Count, cell => Reels[cell.Reel].Shown(stops[cell.Reel], cell.Row));

    /// <summary>The same machine with a line for every way of taking one cell from each reel.</summary>
    public SlotMachine CreateAllPossibleLines()
    {
        var rows = new ComboCounterT([.. Reels.Select(_ => ReelData.Rows)]);
        List<int[]> lines = [];
        do lines.Add([.. rows.combo]);
        while (rows.Next());
        return this with { Lines = lines };
    }

    /// <summary>Every pay line, each followed by its wild variants.</summary>
    public PayLine[] CreateFullPaytable() =>
        [
            .. payTable
                .Select(line => line.ClampLine(Reels.Count))
                .SelectMany(line => useWild ? line.GetWildLines(this).Prepend(line) : [line]),
        ];
}
