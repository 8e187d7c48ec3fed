namespace VelvetAce.Client.Ui;

/// <summary>A gold bubble that nods toward what a newcomer should click. Its position is the tip of its arrow.</summary>
sealed class TutorialHint : Node
{
    const float Nod = 8;

    readonly Node body;
    readonly Vector2 away;

    /// <param name="side">The side of the bubble that points: top, bottom, left or right.</param>
    public TutorialHint(string name, Anchor side, string text = "")
        : base(name)
    {
        (Size, Floats, IgnoresPointer) = (Vector2.Zero, true, true);
        (var glyph, away) =
            side == Anchor.Top ? (Glyph.ArrowUpBold, -Vector2.UnitY)
            : side == Anchor.Bottom ? (Glyph.ArrowDownBold, Vector2.UnitY)
            : side == Anchor.Left ? (Glyph.ArrowLeftBold, Vector2.UnitX)
            : (Glyph.ArrowRightBold, -Vector2.UnitX);
        Label = new Label(text, Theme.Subheading.Colored(Theme.OnGold)) { MaxWidth = 340 };
        var bubble = new Box(Theme.Primary.FaceBox() with { Shadow = Theme.FloatingBox.Shadow })
        {
            Padding = new Insets(22, 14),
            Position = away * 44,
            Pivot = side,
        };
        var arrow = new Node { new Glow(Theme.Night, 96), new Icon(glyph, 56, Theme.GoldMetal) };
        body = Add(new Node { arrow.At(away.X * 22, away.Y * 22), bubble.With(Label) }.Sized(0));
    }

    public Label Label { get; }

    protected override void OnFrame() => body.Position = away * Nod * (float)Math.Abs(Math.Sin(Stage.Time * 3.5));
}
