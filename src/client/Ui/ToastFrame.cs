namespace VelvetAce.Client.Ui;

/// <summary>The capsule of a toast, as wide as its text. Showing and hiding it is its owner's affair.</summary>
class ToastFrame : Box
{
    /// <summary>Where a toast rests, above the canvas's bottom edge.</summary>
    public const float BottomGap = 22;

    public ToastFrame(string text = "", Glyph glyph = Glyph.Information)
        : base(Theme.FloatingBox with { Radius = 25 })
    {
        Icon = new Icon(glyph, 26, Theme.Gold);
        Message = new Label(text, Theme.Body)
        {
            MaxWidth = 860,
            MaxLines = 3,
            Fitting = TextFit.ShrinkThenEllipsis,
        };
        Padding = new Insets(18, 12, 28, 12);
        Line = Add(new Row(14) { Icon, Message });
    }

    public Icon Icon { get; }
    public Label Message { get; }

    /// <summary>The row of the icon and the message, for a toast that has more to show.</summary>
    public Row Line { get; }
}
