using static VelvetAce.Rules.Slots.Symbols;

namespace VelvetAce.Rules.Slots;

/// <summary>The one machine behind every theme. After changing it, run the <c>slots</c> tool to see its return.</summary>
public static class ThemedMachine
{
    /// <summary>The theme that needs no download.</summary>
    public const string BuiltInTheme = "GREEK";

    public const int MaxMultiplier = 9;
    public const int FreeSpinsPerLine = 8;

    /// <summary>Line units for three, four and five in a row from the first reel, best symbol first.</summary>
    public static IReadOnlyList<(int Symbol, int[] Pays)> LinePays { get; } =
    [
        (Alpha, [100, 120, 250]),
        (Beta, [70, 90, 180]),
        (Psi, [60, 80, 160]),
        (Sigma, [50, 70, 140]),
        (Club, [10, 20, 25]),
        (Spade, [9, 15, 20]),
        (Diamond, [7, 10, 15]),
        (Heart, [5, 9, 15]),
    ];

    public static SlotMachine Definition { get; } =
        new()
        {
            SymbolNames = Names,
            // Scatters and jackpots lie so far apart that a reel shows at most one: both need an exact count.
            Reels =
            [
                Strip("pDFCXSFDBHCgSbHCgpHBSgaHSbpBHSaDJaDCFDHb"),
                Strip("FSWHDFbCpSCWaDbHDgWSHXbgFSWCFHpDHpBgCBaD"),
                Strip("FaXCBgWHgpCDFaCbDBbHXSbHDJHBDSgFSCWpSHWp"),
                Strip("gDHWbpDHgCDpSbHWaHXDgpWbaCSabSWDXCSWgHCp"),
                Strip("WHaDXbCaWgCbpgaCDgHWSJHbDpgSCXpHaSbDpWHS"),
            ],
            // No two lines share their first three cells, so three in a row never pays twice.
            Lines = Shapes(
                "11111 00000 22222 01210 21012 00122 22100 10001 12221 10121 "
                    + "12101 01110 21112 02120 20102 11011 11211 00200 22022 02020"
            ),
            payTable =
            [
                .. from entry in LinePays
                from count in Enumerable.Range(3, 3)
                select Run(entry.Symbol, count) with
                {
                    pay = entry.Pays[count - 3],
                },
                Run(FreeSpin, 3) with
                {
                    freeSpins = FreeSpinsPerLine,
                },
                Run(Bonus, 3) with
                {
                    Event = WinEvent.FortuneWheel,
                },
            ],
            useWild = true,
            wild_id = Wild,
            WildSubstitutes = [.. LinePays.Select(entry => entry.Symbol)],
            useScatter = true,
            scatter_id = Scatter,
            scatterPayTable = [new(3) { pay = 80 }, new(4) { pay = 400 }, new(5) { pay = 2000 }],
            JackpotSymbol = Jackpot,
            JackpotSymbolCount = 3,
            JackpotGrowthPercent = 5,
            WheelMultipliers = [20, 2, 6, 3, 8, 4],
        };

    /// <summary>One letter for each symbol, in the order of their ids.</summary>
    static ReelData Strip(string letters) => new([.. letters.Select(letter => "gpabHDSCFWBXJ".IndexOf(letter))]);

    static int[][] Shapes(string rows) => [.. rows.Split(' ').Select(line => line.Select(row => row - '0').ToArray())];

    static PayLine Run(int symbol, int count) => new([.. Enumerable.Repeat(symbol, count)]);
}
