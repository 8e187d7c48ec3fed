namespace VelvetAce.Client.Ui;

/// <summary>A plate with things side by side on it. It lights up under the pointer if it has a click action.</summary>
class ListRow : Clickable
{
    readonly Box plate;

    public ListRow(params Node[] cells)
    {
        (Stretch, Height) = (Axes.X, Theme.RowHeight);
        plate = Add(new Box(Theme.RowBox).Stretched());
        Line = Add(ListColumn.NewLine().With(cells));
    }

    public Row Line { get; }

    /// <summary>Its place in its list, which decides its tone.</summary>
    public int Index
    {
        get;
        set
        {
            field = value;
            Dress();
        }
    }

    /// <summary>A colour that washes in from the left: a medal, the player's own row, the chosen one.</summary>
    public SKColor? Accent
    {
        get;
        set
        {
            field = value;
            Dress();
        }
    }

    public override Cursor Cursor => Clicked is null ? Cursor.Arrow : Cursor.Hand;

    /// <summary>Puts one node in each column, in line with the headings of the same columns.</summary>
    public void SetCells(IEnumerable<ListColumn> columns, params Node[] cells) =>
        Line.AddAll(columns.Zip(cells, (column, cell) => column.Holding(cell)));

    protected override void OnStateChanged() => Dress();

    void Dress()
    {
        var tone =
            Hovered && Interactable && Clicked is not null ? Theme.HoveredRowBox
            : Index % 2 == 0 ? Theme.RowBox
            : Theme.OtherRowBox;
        plate.Style = Accent is { } color ? Washed(tone, color) : tone;
    }

    static BoxStyle Washed(BoxStyle tone, SKColor color) =>
        tone with
        {
            Sheen = Brush.Horizontal(color.Faded(0.22f), color.Faded(0)).At(0, 0.55f),
            Stroke = Brush.Horizontal(color.Faded(0.67f), color.Faded(0.1f)),
        };
}

/// <summary>A row of a <see cref="ListView{T}"/>.</summary>
abstract class ListRow<T> : ListRow, ICell<T>
{
    public abstract void SetData(T data);
}
