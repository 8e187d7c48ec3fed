namespace VelvetAce.Rules.Slots.Tuning;

/// <summary>
/// The exact long-run return of a machine as the server pays it, as shares of the chips bet. It holds for machines
/// whose pay and free-spin multipliers are all 1.
/// </summary>
public sealed class ReturnToPlayer
{
    readonly SlotMachine machine;

    public ReturnToPlayer(SlotMachine machine)
    {
        this.machine = machine;
        var search = new WinSearch(machine);
        var scatters = CountOdds(machine.scatter_id)
            .Select((odds, n) => (odds, Prize: search.FindScatterPay(n)))
            .ToArray();
        var lines = LineOdds(search).ToArray();

        Lines = lines.Sum(win => win.Odds * win.Prize.pay);
        Scatters = scatters.Sum(win => win.odds * (win.Prize?.pay ?? 0)) / machine.Lines.Count;
        FreeSpinsPerSpin =
            lines.Sum(win => win.Odds * win.Prize.freeSpins) * machine.Lines.Count
            + scatters.Sum(win => win.odds * (win.Prize?.freeSpins ?? 0));
        WheelOdds = OddsOfWheel(search);
        JackpotOdds = CountOdds(machine.JackpotSymbol)[machine.JackpotSymbolCount];
    }

    public double Lines { get; }
    public double Scatters { get; }
    public double FreeSpinsPerSpin { get; }
    public double WheelOdds { get; }
    public double JackpotOdds { get; }

    /// <summary>The pool is never topped up, so in the long run it pays out just what the bets put in.</summary>
    public double Jackpot => machine.JackpotGrowthPercent / 100.0;

    /// <summary>The wheel pays in stakes, so its share shrinks as the bet multiplier grows.</summary>
    public double Wheel(int multiplier) => WheelOdds * machine.WheelMultipliers.Average() / multiplier;

    public double Total(int multiplier) => (Lines + Scatters + Wheel(multiplier)) / (1 - FreeSpinsPerSpin) + Jackpot;

    /// <summary>Every cell of a reel shows each strip entry equally often, so all lines have the same odds.</summary>
    IEnumerable<(double Odds, Prize Prize)> LineOdds(WinSearch search)
    {
        var shares = machine
            .Reels.Select(reel => reel.GetReelSymbHitPropabilities(machine.SymbolNames.Count))
            .ToArray();
        var symbols = new ComboCounterT([.. shares.Select(reel => reel.Length)]);
        do
        {
            var odds = 1.0;
            for (var reel = 0; reel < shares.Length; reel++)
                odds *= shares[reel][symbols.combo[reel]];
            if (odds > 0 && search.FindWin(symbols.combo) is { } prize)
                yield return (odds, prize);
        } while (symbols.Next());
    }

    /// <summary>The odds of seeing a symbol 0, 1, 2... times in the window.</summary>
    double[] CountOdds(int symbol)
    {
        double[] odds = [1];
        foreach (var reel in machine.Reels)
        {
            var next = new double[odds.Length + ReelData.Rows];
            for (var stop = 0; stop < reel.Length; stop++)
            {
                var seen = Enumerable.Range(0, ReelData.Rows).Count(row => reel.Shown(stop, row) == symbol);
                for (var before = 0; before < odds.Length; before++)
                    next[before + seen] += odds[before] / reel.Length;
            }
            odds = next;
        }
        return odds;
    }

    /// <summary>Two bonus lines give one turn, so windows are counted: over the reels that the patterns reach.</summary>
    double OddsOfWheel(WinSearch search)
    {
        var patterns = search.payTableFull.Where(entry => entry.Event == WinEvent.FortuneWheel).ToArray();
        var reach = patterns.Select(entry => Array.FindLastIndex(entry.line, id => id != Symbols.Any)).Append(0).Max();
        var stops = new ComboCounterT([.. machine.Reels.Take(reach + 1).Select(reel => reel.Length)]);
        double windows = 0,
            wheels = 0;
        do
        {
            windows++;
            if (machine.Lines.Any(rows => patterns.Any(entry => entry.Matches(OnLine(rows)))))
                wheels++;
        } while (stops.Next());
        return wheels / windows;

        int[] OnLine(int[] rows) =>
            [.. stops.combo.Select((stop, reel) => machine.Reels[reel].Shown(stop, rows[reel]))];
    }
}
