/*
 * Gives layout its small vocabulary of places and directions. The numbers are meant for
 * arithmetic: layouts multiply an anchor or an alignment by half the spare room to get an offset
 * from the centre, so 0 leaves a child in the middle.
 */
namespace VelvetAce.Engine.Layout;

/// <summary>A point of a box, from -1 (left, bottom) to 1 (right, top).</summary>
public readonly record struct Anchor(float X, float Y)
{
    public static Anchor Center => new(0, 0);
    public static Anchor Left => new(-1, 0);
    public static Anchor Right => new(1, 0);
    public static Anchor Top => new(0, 1);
    public static Anchor Bottom => new(0, -1);
    public static Anchor TopLeft => new(-1, 1);
    public static Anchor TopRight => new(1, 1);
    public static Anchor BottomLeft => new(-1, -1);
    public static Anchor BottomRight => new(1, -1);

    public Vector2 Vector => new(X, Y);
}

[Flags]
public enum Axes
{
    None = 0,
    X = 1,
    Y = 2,
    Both = X | Y,
}

/// <summary>Start is the left or the top.</summary>
public enum Align
{
    /// <summary>
    /// Line casts these to int as factors, so the values must stay -1, 0 and 1.
    /// </summary>
    Start = -1,
    Center = 0,
    End = 1,
}

static class AxesTests
{
    extension(Axes axes)
    {
        // Both is 3, and 3 & 1 is not 0, so it passes this test and the next.
        public bool HasX => (axes & Axes.X) != 0;
        public bool HasY => (axes & Axes.Y) != 0;
    }
}
