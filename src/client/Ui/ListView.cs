namespace VelvetAce.Client.Ui;

/// <summary>A recycling list with the gold bar and rows of alternating tones. It fills the room that it is given.</summary>
class ListView<T> : RecyclingList<T>
{
    public ListView(string name, Func<ICell<T>> newRow, float rowHeight = Theme.RowHeight)
        : base(rowHeight, newRow)
    {
        (Name, Gap, Stretch, Grow) = (name, Theme.RowGap, Axes.Both, 1);
        this.AddGoldBar();
    }

    /// <summary>Shows in place of the rows once the list has been given none.</summary>
    public Node? WhenEmpty
    {
        get;
        init => field = value is null ? null : Add(value.Hidden());
    }

    public override void Show(IEnumerable<T> all, bool keepPlace = false)
    {
        base.Show(all, keepPlace);
        WhenEmpty?.Active = Items.Count == 0;
    }

    protected override void OnAssigned(Node cell, int index) => (cell as ListRow)?.Index = index;
}

/// <summary>Says why a list has nothing in it.</summary>
sealed class EmptyNotice : Column
{
    public EmptyNotice(string text, Glyph glyph = Glyph.CardsPlayingOutline)
        : base(Theme.Gap)
    {
        Add(new Staged(glyph));
        Message = Add(new Label(text, Theme.Paragraph.Colored(Theme.Soft)) { MaxWidth = 360 });
    }

    public Label Message { get; }
}
