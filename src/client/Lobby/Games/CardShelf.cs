namespace VelvetAce.Client.Lobby.Games;

/// <summary>A row of cards to scroll through, under a title and a way back. It takes the place of the mode cards.</summary>
sealed class CardShelf : Node
{
    public const float CardHeight = 384;
    const float CardGap = 18;
    const float Side = 40;

    readonly Plaque plaque = new("");
    readonly ScrollView scroll;
    readonly IconButton earlier;
    readonly IconButton later;
    readonly Spinner loader = new();

    // A new balance rebuilds the cards, which must not throw the player back to the first.
    double keptOffset;

    public CardShelf(string name, Action back)
        : base(name)
    {
        Size = Stage.Size;
        Cards = new Row(CardGap) { Padding = new Insets(Side, 0), Justify = Align.Center };
        scroll = new ScrollView(Cards, horizontal: true) { Name = "Cards" };
        Back = new IconButton("Back", Glyph.ArrowLeftBold, back) { Silent = true };
        earlier = new IconButton("Earlier", Glyph.ChevronLeft, () => Page(-1));
        later = new IconButton("Later", Glyph.ChevronRight, () => Page(1));
        AddAll([
            scroll.InBox(0, 146, Stage.Width, CardHeight + 48),
            loader.AtPoint(640, 360),
            plaque.AtPoint(640, 126),
            Back.InBox(Side, 101, 48, 48),
            earlier.InBox(1132, 101, 48, 48),
            later.InBox(1192, 101, 48, 48),
        ]);
    }

    public Row Cards { get; }
    public IconButton Back { get; }

    /// <summary>Takes the cards away while new ones are awaited.</summary>
    public void Clear(bool waiting)
    {
        keptOffset = Cards.Children.Count > 0 ? scroll.Offset : keptOffset;
        Cards.DestroyChildren();
        loader.Active = waiting;
    }

    public void Fill(IEnumerable<Node> cards)
    {
        Clear(waiting: false);
        foreach (var card in cards)
            Cards.Add(card);
        var natural = Cards.Children.Sum(card => card.Width + CardGap) - CardGap + 2 * Side;
        Cards.Width = Math.Max(natural, Stage.Width);
        scroll.Offset = keptOffset;
    }

    public void Open(string title)
    {
        (plaque.Text, Active, keptOffset, scroll.Offset, Alpha) = (title, true, 0, 0, 0);
        this.FadeTo(1, Theme.OpenSeconds);
    }

    protected override void OnFrame()
    {
        earlier.Active = later.Active = scroll.MaxOffset > 0;
        (earlier.Interactable, later.Interactable) = (scroll.Offset > 1, !scroll.IsAtEnd);
    }

    void Page(int direction) => scroll.ScrollTo(scroll.Offset + direction * Stage.Width * 0.71f, 0.35f);
}
