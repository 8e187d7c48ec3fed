using VelvetAce.Rules.Slots;

namespace VelvetAce.Harness;

/// <summary>Reel stops of the themed machine that win one thing each.</summary>
static class SlotStops
{
    static readonly WinSearch Search = new(ThemedMachine.Definition);

    public static int[] Loss => field ??= Only(wins => !wins.Any);

    /// <summary>Four Psi on one line, a wild among them: 80 line units.</summary>
    public static int[] LineWin =>
        field ??= Only(wins => wins is { Units: 80, Lines: [{ Line: 3, Win.Cells.Count: 4 }], Scatter: null });
    public static int[] BigWin =>
        field ??= Only(wins => wins is { Units: >= 300, Lines.Count: 3, FreeSpins: 0, OpensWheel: false });
    public static int[] Scatters => field ??= Only(wins => wins is { Lines: [], Scatter: not null });
    public static int[] FreeSpins => field ??= Only(wins => wins is { Lines.Count: 1, FreeSpins: > 0, Scatter: null });
    public static int[] Wheel => field ??= Only(wins => wins is { Lines.Count: 1, OpensWheel: true, Scatter: null });

    /// <summary>The jackpot together with one small line win.</summary>
    public static int[] Jackpot =>
        field ??= Search.FirstStops((wins, jackpot) => jackpot && wins is { Lines.Count: 1, Units: > 0 and < 80 });

    public static SpinWins WinsOf(int[] stops) => Search.Search(Search.Machine.Window(stops));

    static int[] Only(Func<SpinWins, bool> passes) => Search.FirstStops((wins, jackpot) => !jackpot && passes(wins));
}
