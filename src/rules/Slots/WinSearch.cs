namespace VelvetAce.Rules.Slots;

/// <summary>Finds the wins of a window. The server pays by it and the client shows by it.</summary>
public sealed class WinSearch(SlotMachine machine)
{
    public SlotMachine Machine => machine;

    public PayLine[] payTableFull { get; } = machine.CreateFullPaytable();

    public SpinWins Search(SlotWindow window) => Search(window, machine.Lines.Count);

    /// <summary>Searches the first <paramref name="selectedLines"/> lines and the scatters.</summary>
    public SpinWins Search(SlotWindow window, int selectedLines)
    {
        var lines = Enumerable.Range(0, selectedLines).Select(line => SearchLine(window, line)).OfType<LineWin>();
        var scatters = window.CellsWith(machine.scatter_id);
        return new([.. lines], FindScatterPay(scatters.Length) is { } pay ? new(scatters, pay) : null);
    }

    public bool HoldsJackpot(SlotWindow window) =>
        window.Exactly(machine.JackpotSymbolCount, machine.JackpotSymbol) is not null;

    /// <summary>A line wins once: a later pattern replaces an earlier one only by more pay or more free spins.</summary>
    public PayLine? FindWin(ReadOnlySpan<int> symbols)
    {
        PayLine? best = null;
        foreach (var entry in payTableFull)
            if (entry.Matches(symbols) && (best is null || best.pay < entry.pay || best.freeSpins < entry.freeSpins))
                best = entry;
        return best;
    }

    public ScatterPay? FindScatterPay(int count) =>
        machine.useScatter && count > 0
            ? machine.scatterPayTable.LastOrDefault(entry => entry.scattersCount == count)
            : null;

    /// <summary>The first stops, in a fixed order, whose wins and jackpot pass a test that some window passes.</summary>
    public int[] FirstStops(Func<SpinWins, bool, bool> passes)
    {
        var random = new Random(1);
        while (true)
        {
            int[] stops = [.. machine.Reels.Select(reel => random.Next(reel.Length))];
            var window = machine.Window(stops);
            if (passes(Search(window), HoldsJackpot(window)))
                return stops;
        }
    }

    LineWin? SearchLine(SlotWindow window, int line)
    {
        Cell[] cells = [.. machine.Lines[line].Select((row, reel) => new Cell(reel, row))];
        return FindWin([.. cells.Select(cell => window[cell])]) is { } entry
            ? new(line, new([.. cells.Where(cell => entry.line[cell.Reel] != Symbols.Any)], entry))
            : null;
    }
}
