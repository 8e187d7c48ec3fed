namespace VelvetAce.Rules.Slots;

/// <summary>A place in the window. Row 0 is the top.</summary>
public readonly record struct Cell(int Reel, int Row);

/// <summary>The symbols that stand in view.</summary>
public sealed class SlotWindow(int reels, Func<Cell, int> symbolAt)
{
    public int this[Cell cell] => symbolAt(cell);

    /// <summary>Reel by reel, each from the top.</summary>
    public IEnumerable<Cell> Cells =>
        from reel in Enumerable.Range(0, reels)
        from row in Enumerable.Range(0, ReelData.Rows)
        select new Cell(reel, row);

    public Cell[] CellsWith(int symbol) => [.. Cells.Where(cell => this[cell] == symbol)];

    /// <summary>The cells of a symbol that is seen exactly so often; with <see cref="Symbols.Any"/>, of the first such.</summary>
    public Cell[]? Exactly(int count, int symbol) =>
        Cells
            .GroupBy(cell => this[cell])
            .FirstOrDefault(group => (symbol == Symbols.Any || group.Key == symbol) && group.Count() == count)
            ?.ToArray();
}
