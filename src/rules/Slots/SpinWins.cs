namespace VelvetAce.Rules.Slots;

/// <summary>A prize and the cells that won it.</summary>
public sealed record WinData(IReadOnlyList<Cell> Cells, Prize Prize);

/// <summary>The win of the pay line at this index.</summary>
public sealed record LineWin(int Line, WinData Win);

/// <summary>The line and scatter wins of one window, and their totals.</summary>
public sealed record SpinWins(IReadOnlyList<LineWin> Lines, WinData? Scatter)
{
    public static SpinWins None { get; } = new([], null);

    public IEnumerable<WinData> All => Lines.Select(line => line.Win).Append(Scatter).OfType<WinData>();

    public bool Any => Lines.Count > 0 || Scatter is not null;

    public int PayMultiplier => All.Aggregate(1, (product, win) => product * Math.Max(1, win.Prize.payMult));

    public int FreeSpinsMultiplier =>
        Lines.Select(line => line.Win.Prize.freeSpinsMult).Aggregate(1, (product, m) => product * (m == 0 ? 1 : m))
        * Math.Max(1, Scatter?.Prize.freeSpinsMult ?? 1);

    /// <summary>The whole pay in line units.</summary>
    public int Units => All.Sum(win => win.Prize.pay) * PayMultiplier;

    public int FreeSpins => All.Sum(win => win.Prize.freeSpins) * FreeSpinsMultiplier;

    public bool OpensWheel => All.Any(win => win.Prize.Event == WinEvent.FortuneWheel);
}
