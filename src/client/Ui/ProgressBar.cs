namespace VelvetAce.Client.Ui;

/// <summary>A bar that fills from the left, with an optional text on it.</summary>
sealed class ProgressBar : Box
{
    const float UsualWidth = 240;

    readonly Box level;
    readonly Label label;

    public ProgressBar(BoxStyle? bar = null)
        : base(Theme.PillBox with { Fill = Theme.Night })
    {
        (Stretch, Height, Padding) = (Axes.X, 18, 1.5f);
        level = Add(new Box(bar ?? Theme.VioletBar) { Anchor = Anchor.Left, Stretch = Axes.Y });
        label = Add(new Label("", Theme.Body.Sized(13) with { Outline = new(Theme.Plum.Faded(0.7f), 1.25f) }));
    }

    /// <summary>From 0 to 1; what is no number, such as none out of none, counts as 0.</summary>
    public float Value
    {
        get;
        set => SetLayout(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1));
    }

    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }

    public Tween GrowTo(float value, float seconds)
    {
        var from = Value;
        return Animate(seconds, share => Value = float.Lerp(from, value, share), channel: nameof(Value));
    }

    protected override Vector2 Measure(float? width, float? height) => new(UsualWidth, 0);

    protected override void Arrange(Vector2 size)
    {
        var room = size - Padding.Total;
        level.Width = Value > 0 ? MathF.Round(Math.Max(room.Y, room.X * Value)) : 0;
        base.Arrange(size);
    }
}
