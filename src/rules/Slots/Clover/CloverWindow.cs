namespace VelvetAce.Rules.Slots.Clover;

/// <summary>A place in the window. Row 0 is the bottom one.</summary>
public readonly record struct CloverCell(int Reel, int Row)
{
    /// <summary>Reel by reel, each from the bottom up.</summary>
    public static IReadOnlyList<CloverCell> All { get; } =
    [
        .. from reel in Enumerable.Range(0, CloverMachine.Reels)
        from row in Enumerable.Range(0, CloverMachine.Rows)
        select new CloverCell(reel, row),
    ];

    /// <summary>"1a" to "5c".</summary>
    public string Name => $"{Reel + 1}{(char)('a' + Row)}";
}

/// <param name="Line">The pay line's index; null for scatters.</param>
/// <param name="Pay">In line bets.</param>
public sealed record CloverWin(int? Line, int Pay, IReadOnlyList<CloverCell> Cells);

/// <summary>What five stops show, and what that wins. The server pays by it and the client displays by it.</summary>
public sealed class CloverWindow(IReadOnlyList<ReelData> strips, IReadOnlyList<int> stops)
{
    public CloverWindow(IReadOnlyList<int> stops)
        : this(CloverMachine.Strips, stops) { }

    public IReadOnlyList<int> Stops => stops;
    public IEnumerable<CloverCell> Tiles => CloverCell.All.Where(cell => CloverSymbols.IsCloverKind(this[cell]));
    public bool StartsLink => Tiles.Count() >= CloverMachine.TilesToLink;
    public bool OffersStars => CloverMachine.StarReels.All(HasStar);

    /// <summary>It comes near enough to a pick or a link feature for the last reels to be drawn out.</summary>
    public bool Teases => Tiles.Count() > 2 || (HasStar(0) && HasStar(2));

    public int this[CloverCell cell] => strips[cell.Reel][stops[cell.Reel] + cell.Row];

    public IEnumerable<CloverCell> CellsOf(int symbol) => CloverCell.All.Where(cell => this[cell] == symbol);

    public bool HasStar(int reel) => CellsOf(CloverSymbols.Star).Any(cell => cell.Reel == reel);

    public long Payout(long bet) => Wins().Sum(win => win.Pay) * CloverMachine.LineBet(bet);

    /// <summary>The scatters first, and then the lines in the pay table's order.</summary>
    public List<CloverWin> Wins()
    {
        var scatters = CellsOf(CloverSymbols.Scatter).ToList();
        var runs = CloverMachine
            .payLineList.Select(RunOn)
            .Index()
            .Where(run => run.Item.Length >= CloverMachine.ShortestWin)
            .ToList();
        return
        [
            .. from entry in CloverMachine.payTable
            where entry.Special && entry.Length == scatters.Count && entry.Length >= CloverMachine.ShortestWin
            select new CloverWin(null, entry.pay, scatters),
            .. from entry in CloverMachine.payTable
            from run in runs
            where run.Item.Length == entry.Length && this[run.Item[0]] == entry.Symbol
            select new CloverWin(run.Index, entry.pay, run.Item),
        ];
    }

    CloverCell[] RunOn(int[] line)
    {
        var first = this[new(0, line[0])];
        if (first >= CloverSymbols.Scatter)
            return [];
        return
        [
            .. line.Select((row, reel) => new CloverCell(reel, row))
                .TakeWhile(cell => this[cell] == first || this[cell] == CloverSymbols.Wild),
        ];
    }
}
