namespace VelvetAce.Engine.Controls;

/// <summary>A node that shows one item of a list. It is used again for others, so it must set all that it shows.</summary>
public interface ICell<in T>
{
    void SetData(T data);
}

/// <summary>A vertical list that has nodes only for the rows in view, so its length costs nothing.</summary>
public class RecyclingList<T>(float rowHeight, Func<ICell<T>> newCell) : Scroller(horizontal: false)
{
    readonly List<(int Index, Node Cell)> shown = [];
    readonly Stack<Node> spare = [];
    T[] items = [];

    // Where each row begins, and last of all where one more would.
    double[] tops = [0];

    public IReadOnlyList<T> Items => items;

    /// <summary>The room between rows.</summary>
    public float Gap { get; init; }

    /// <summary>For rows of different heights; asked once for each item when it is shown.</summary>
    public Func<T, float>? HeightOf { get; init; }

    /// <summary>Keeps a few rows at the bottom of the view, as a chat does.</summary>
    public bool FillsFromBottom { get; init; }

    /// <summary>The cells in view, from the top.</summary>
    public IEnumerable<Node> Cells
    {
        get
        {
            _ = Size;
            return [.. shown.OrderBy(row => row.Index).Select(row => row.Cell)];
        }
    }

    protected internal override double ContentLength => Math.Max(0, tops[^1] - Gap);

    /// <summary>Shows a copy of the items, from their start unless it is to stay where it is.</summary>
    public virtual void Show(IEnumerable<T> all, bool keepPlace = false)
    {
        T[] copy = [.. all];
        var starts = new double[copy.Length + 1];
        for (var i = 0; i < copy.Length; i++)
            starts[i + 1] = starts[i] + (HeightOf?.Invoke(copy[i]) ?? rowHeight) + Gap;

        // Rewinding first keeps cells from being filled for a place that is about to be left.
        (items, tops) = ([], [0]);
        ReleaseOutside(0, 0);
        if (!keepPlace)
            Offset = 0;
        (items, tops) = (copy, starts);
        InvalidateLayout();
        _ = Size;
    }

    /// <summary>Fills the cells in view again, for items that have changed in place.</summary>
    public void Refresh() => Show(items, keepPlace: true);

    /// <summary>Brings a row to the top, middle or bottom of the view, as far as the list's ends allow.</summary>
    public Tween JumpTo(int index, Align align = Align.Start, float seconds = 0, Ease ease = Ease.InOutSine)
    {
        if (MaxOffset == 0)
            return ScrollTo(0, seconds, ease);
        index = Math.Clamp(index, 0, items.Length - 1);
        return ScrollTo(tops[index] - (ViewLength - HeightAt(index)) * ((int)align + 1) / 2, seconds, ease);
    }

    /// <summary>A cell is about to be given the item at that index.</summary>
    protected virtual void OnAssigned(Node cell, int index) { }

    protected override Vector2 Measure(float? width, float? height) => Vector2.Zero;

    protected override void FitContent(Vector2 view) { }

    protected override void ShowFrom(double offset)
    {
        if (FillsFromBottom)
            offset -= Math.Max(0, ViewLength - ContentLength);
        var first = RowAt(offset);
        var end = ViewLength > 0 ? Math.Min(items.Length, RowAt(offset + ViewLength) + 1) : first;
        ReleaseOutside(first, end);
        for (var index = first; index < end; index++)
            CellFor(index).Y = (float)(offset - tops[index]);
    }

    int RowAt(double offset) =>
        Array.BinarySearch(tops, offset) is var found && found >= 0 ? found : Math.Max(0, ~found - 1);

    float HeightAt(int index) => HeightOf is null ? rowHeight : (float)(tops[index + 1] - tops[index] - Gap);

    void ReleaseOutside(int first, int end)
    {
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].Index >= first && shown[i].Index < end)
                continue;
            shown[i].Cell.Active = false;
            spare.Push(shown[i].Cell);
            shown.RemoveAt(i);
        }
    }

    Node CellFor(int index)
    {
        foreach (var row in shown)
            if (row.Index == index)
                return row.Cell;
        var cell = spare.TryPop(out var used) ? used : Viewport.Add((Node)newCell());
        (cell.Anchor, cell.Stretch, cell.Height, cell.Active) = (Anchor.Top, Axes.X, HeightAt(index), true);
        shown.Add((index, cell));
        OnAssigned(cell, index);
        Stage.Guard(static row => row.Cell.SetData(row.Item), (Cell: (ICell<T>)cell, Item: items[index]));
        return cell;
    }
}
