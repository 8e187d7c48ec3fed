namespace VelvetAce.Client.Ui;

/// <summary>The answers at the foot of a window, all as wide as the widest.</summary>
sealed class ButtonRow : Row
{
    const float Narrowest = 180;

    public ButtonRow(params Button[] buttons)
        : base(Theme.Gap)
    {
        foreach (var button in buttons)
            Add(button).Grow = 1;
    }

    protected override Vector2 Measure(float? width, float? height)
    {
        var shown = Children.Where(button => button.Active).ToList();
        var largest = new Vector2(Narrowest, 0);
        foreach (var button in shown)
            largest = Vector2.Max(largest, button.Fit(null, null));
        return new(shown.Count * (largest.X + Gap) - Gap, largest.Y);
    }
}
