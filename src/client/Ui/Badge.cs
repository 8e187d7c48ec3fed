namespace VelvetAce.Client.Ui;

/// <summary>A red count of what is new. It hides at zero.</summary>
sealed class Badge : Box
{
    const float Side = 24;
    const int Most = 99;

    readonly Label label;

    public Badge(int count = 0)
        : base(Theme.BadgeBox)
    {
        label = Add(new Label("", Theme.Strong.Sized(14)));
        (Height, Padding, Count) = (Side, new Insets(7, 0), count);
    }

    public int Count
    {
        get;
        set => (field, Active, label.Text) = (value, value > 0, value > Most ? $"{Most}+" : $"{value}");
    }

    /// <summary>A mark or a word in place of the count. Setting it neither shows nor hides the badge.</summary>
    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }

    /// <summary>Pins it over its parent's top right corner.</summary>
    public Badge OnCorner(float inset = 6)
    {
        (Floats, Pivot) = (true, Anchor.Center);
        return this.Docked(Anchor.TopRight, inset, inset);
    }

    public SKColor Ink
    {
        get => label.Color;
        set => label.Color = value;
    }

    protected override Vector2 Measure(float? width, float? height) =>
        Vector2.Max(base.Measure(width, height), new Vector2(Side));
}
