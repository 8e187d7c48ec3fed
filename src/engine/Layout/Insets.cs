namespace VelvetAce.Engine.Layout;

public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    /// <summary>How far the centre of what is inside lies from the centre of the whole, y-up.</summary>
    public Vector2 Shift => new((Left - Right) / 2, (Bottom - Top) / 2);

    public static implicit operator Insets(float all) => new(all, all);
}
