namespace VelvetAce.Engine.Controls;

/// <summary>Scrolls one node, usually a column or a row, which is made as broad as the view.</summary>
public class ScrollView : Scroller
{
    float contentLength;

    public ScrollView(Node content, bool horizontal = false)
        : base(horizontal)
    {
        Content = Viewport.Add(content);
        content.Anchor = horizontal ? Anchor.Left : Anchor.Top;
        content.Stretch = horizontal ? Axes.Y : Axes.X;
    }

    public Node Content { get; }

    /// <summary>A view with no length of its own is as long as its content, up to this.</summary>
    public float MaxLength
    {
        get;
        set => SetLayout(ref field, value);
    } = float.PositiveInfinity;

    protected internal override double ContentLength => contentLength;

    /// <summary>Scrolls no further than it takes to show a node of the content.</summary>
    public Tween Reveal(Node node, float seconds = 0)
    {
        var centre = Offset + ViewLength / 2 + Onward(Viewport.ToLocal(node.WorldPosition));
        var half = Along(node.Size) / 2;
        return ScrollTo(Math.Min(centre - half, Math.Max(Offset, centre + half - ViewLength)), seconds);
    }

    protected override Vector2 Measure(float? width, float? height)
    {
        var kept = Padding.Total + Viewport.Margin.Total;
        var wanted = FitAcross(width - kept.X, height - kept.Y) + kept;
        return Horizontal
            ? wanted with
            {
                X = Math.Min(wanted.X, MaxLength),
            }
            : wanted with
            {
                Y = Math.Min(wanted.Y, MaxLength),
            };
    }

    protected override void FitContent(Vector2 view) =>
        contentLength = Content.Active ? Along(FitAcross(view.X, view.Y)) : 0;

    protected override void ShowFrom(double offset) =>
        Content.Position = Horizontal ? new((float)-offset, 0) : new(0, (float)offset);

    Vector2 FitAcross(float? width, float? height) => Horizontal ? Content.Fit(null, height) : Content.Fit(width, null);
}
