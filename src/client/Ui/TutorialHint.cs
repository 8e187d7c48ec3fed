namespace VelvetAce.Client.Ui;

/// <summary>A gold bubble that nods toward what a newcomer should click. Its position is the tip of its arrow.</summary>
sealed class TutorialHint : Node
{
    const float Nod = 8;

    readonly Node body;
    readonly Vector2 away;

    /// <param name="side">The side of the bubble that points: top, bottom, left or right.</param>
    /// <param name="slim">In one line, for a narrow gap between other things.</param>
    public TutorialHint(string name, Anchor side, string text = "", bool slim = false)
        : base(name)
    {
        (Size, Floats, IgnoresPointer) = (Vector2.Zero, true, true);
        (var glyph, away) =
            side == Anchor.Top ? (Glyph.ArrowUpBold, -Vector2.UnitY)
            : side == Anchor.Bottom ? (Glyph.ArrowDownBold, Vector2.UnitY)
            : side == Anchor.Left ? (Glyph.ArrowLeftBold, Vector2.UnitX)
            : (Glyph.ArrowRightBold, -Vector2.UnitX);
        var (size, reach) = slim ? (44, 36) : (56, 44);
        Label = slim
            ? new Label(text, Theme.Subheading.Sized(17).Colored(Theme.OnGold)) { MaxWidth = 500, MaxLines = 1 }
            : new Label(text, Theme.Subheading.Colored(Theme.OnGold)) { MaxWidth = 340 };
        Bubble = new Box(Theme.Primary.FaceBox() with { Shadow = Theme.FloatingBox.Shadow })
        {
            Padding = slim ? new Insets(18, 8) : new Insets(22, 14),
            Position = away * reach,
            Pivot = side,
        };
        Arrow = new Node { new Glow(Theme.Night, size * 12 / 7), new Icon(glyph, size, Theme.GoldMetal) };
        body = Add(new Node { Arrow.At(away.X * reach / 2, away.Y * reach / 2), Bubble.With(Label) }.Sized(0));
    }

    public Label Label { get; }
    public Box Bubble { get; }
    public Node Arrow { get; }

    protected override void OnFrame() => body.Position = away * Nod * (float)Math.Abs(Math.Sin(Stage.Time * 3.5));
}
