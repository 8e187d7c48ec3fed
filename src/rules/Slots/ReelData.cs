namespace VelvetAce.Rules.Slots;

/// <summary>One reel strip: its symbol ids in the order in which they fall into the window.</summary>
public sealed class ReelData(IReadOnlyList<int> symbOrder)
{
    public const int Rows = 3;

    public IReadOnlyList<int> symbOrder { get; } = symbOrder;

    public int Length => symbOrder.Count;

    /// <summary>The strip is a loop, so any position is valid.</summary>
    public int this[int position] => symbOrder[Wrap(position)];

    public int Wrap(int position) => (position % Length + Length) % Length;

    /// <summary>What a stop shows in a row counted from the top: the stop itself is the bottom row.</summary>
    public int Shown(int stop, int row) => this[stop + Rows - 1 - row];

    /// <summary>Each symbol's share of the strip, by id.</summary>
    public float[] GetReelSymbHitPropabilities(int symbolCount) =>
        [.. Enumerable.Range(0, symbolCount).Select(id => symbOrder.Count(s => s == id) / (float)Length)];
}
