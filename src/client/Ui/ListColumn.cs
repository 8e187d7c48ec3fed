namespace VelvetAce.Client.Ui;

/// <summary>One column of a list. Those without a width share the room that the others leave.</summary>
sealed record ListColumn(float? Width = null, Align Align = Align.Start)
{
    /// <summary>The row that cells stand in, the same for headings and rows so that they line up.</summary>
    public static Row NewLine() =>
        new(12)
        {
            Stretch = Axes.Both,
            Padding = new Insets(14, 0),
            Justify = Align.Start,
        };

    public Node Holding(Node content)
    {
        var cell = content is Label label ? Aligned(label) : new Row { Justify = Align }.With(content);
        (cell.FixedWidth, cell.Grow, cell.Stretch) = (Width, Width is null ? 1 : 0, Axes.Y);
        return cell;
    }

    Node Aligned(Label label)
    {
        label.Style = Align switch
        {
            Align.Start => label.Style.Left,
            Align.End => label.Style.Right,
            _ => label.Style.Centered,
        };
        label.MaxLines = label.MaxLines == int.MaxValue ? 1 : label.MaxLines;
        return label;
    }
}

/// <summary>The small capitals over a list's columns.</summary>
sealed class ColumnHeadings : Node
{
    public ColumnHeadings(IEnumerable<ListColumn> columns, params string[] titles)
    {
        (Stretch, Height, Padding) = (Axes.X, 34, new Insets(0, 0, Theme.Gutter, 0));
        Titles = [.. titles.Select(title => new Label(title, Theme.Overline) { MaxLines = 2 })];
        Add(ListColumn.NewLine().With(columns.Zip(Titles, (column, title) => column.Holding(title))));
    }

    public IReadOnlyList<Label> Titles { get; }
}
