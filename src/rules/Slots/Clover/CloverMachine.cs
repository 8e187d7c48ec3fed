namespace VelvetAce.Rules.Slots.Clover;

/// <summary>The clover machine's strips, lines and pays. Rows count from 0 at the bottom.</summary>
public static class CloverMachine
{
    public const int Reels = 5;
    public const int Rows = 3;
    public const int StripLength = 90;
    public const int ShortestWin = 3;
    public const int MaxBetMultiplier = 9;

    /// <summary>A star pays once, twice or three times this many bets.</summary>
    public const int BonusMultiplier = 25;

    /// <summary>The tiles in one window that start the link feature.</summary>
    public const int TilesToLink = 5;
    public const int Respins = 3;
    public const int MiniInStakes = 10;
    public const int MinorInStakes = 50;

    // For three, four and five of each symbol. The star pays through its pick alone.
    static readonly SymbolPays[] Pays =
    [
        new(5, 20, 75),
        new(5, 20, 75),
        new(10, 30, 100),
        new(15, 40, 150),
        new(20, 60, 250),
        new(30, 100, 400),
        new(40, 150, 600),
        new(60, 250, 1250),
        new(50, 250, 2500),
        new(0, 0, 0),
    ];

    public static IReadOnlyList<int> StarReels { get; } = [0, 2, 4];

    /// <summary>One hexadecimal digit for each symbol.</summary>
    public static IReadOnlyList<ReelData> Strips { get; } =
    [
        Strip("bb42601b0612319121019323274932030bb5053178160638201315bbb474059526304807014bc5052429071426"),
        Strip("a50302a25414b02323a65120835160bb67410b210124bb02070a53404813162bbb31501a37170862034c152746"),
        Strip("b630e4136d6030bbb01209230a302195021a254597327a25291525bb0613bb1516f412816738214084340a4747"),
        Strip("803031c01501824265b17040a17121a10174b546263bbb35304bb24545812620a20470a12730a02136bb303526"),
        Strip("842049316196202bb23212a1341bbb5354801054a1217bb2707853052bd2467b0754901410a056392036a36131"),
    ];

    /// <summary>Each line's row on each reel.</summary>
    public static IReadOnlyList<int[]> payLineList { get; } =
    [
        .. (
            "22222 33333 11111 32123 12321 21112 23332 23232 21212 33211 12223 32221 11233 "
            + "21232 23212 32223 12221 32323 12121 22322 22122 33133 11311 31113 13331"
        )
            .Split(' ')
            .Select(line => line.Select(digit => digit - '1').ToArray()),
    ];

    /// <summary>By symbol, the longest run first. Wins are shown in this order.</summary>
    public static IReadOnlyList<PayLine> payTable { get; } =
    [.. Pays.SelectMany((pays, symbol) => pays.Entries(symbol))];

    public static long LineBet(long bet) => bet / payLineList.Count;

    static ReelData Strip(string digits) => new([.. digits.Select(digit => Convert.ToInt32(digit.ToString(), 16))]);
}
