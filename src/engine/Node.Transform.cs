namespace VelvetAce.Engine;

public partial class Node
{
    /// <summary>Y-up, from the parent's centre, or from the anchor or layout slot if the node has one.</summary>
    public Vector2 Position
    {
        get;
        set => SetLook(ref field, value);
    }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    public float Scale
    {
        get;
        set => SetLook(ref field, value);
    } = 1;

    /// <summary>A further scale for each axis, for flips and bounces.</summary>
    public Vector2 Squash
    {
        get;
        set => SetLook(ref field, value);
    } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>The point of the parent that <see cref="Position"/> counts from.</summary>
    public Anchor Anchor
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>
    /// The node's own point that is placed, and that it turns and scales about. Without one, the node is
    /// placed by the same point as its anchor and turns about its centre.
    /// </summary>
    public Anchor? Pivot
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>The node's centre on the canvas.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position = PositionAt(value);
    }

    /// <summary>From the node's own y-up units, about its centre, to the canvas.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            EnsureLayout();
            var matrix = LocalMatrix;
            for (var above = Parent; above is not null; above = above.Parent)
                matrix *= above.LocalMatrix;
            return matrix;
        }
    }

    /// <summary>The box round the node on the canvas. Y is up, so <c>Top</c> holds the lowest y.</summary>
    public SKRect WorldBounds => Geometry.Bounds(Size / 2, WorldMatrix);

    internal Matrix3x2 LocalMatrix => MatrixAt(Scale);

    /// <summary>The node's matrix as it would be at its full size.</summary>
    internal Matrix3x2 MatrixAtFullSize => MatrixAt(1);

    Matrix3x2 MatrixAt(float scale)
    {
        var origin = Position + (Slot ?? AnchorPoint);
        var own = (Pivot ?? Anchor).Vector * size / 2;
        var centre = Slot is null ? origin - own : origin;
        if (scale == 1 && Rotation == 0 && Squash == Vector2.One)
            return Matrix3x2.CreateTranslation(centre);
        var hinge = Pivot is null ? Vector2.Zero : own;
        return Matrix3x2.CreateScale(Squash * scale, hinge)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), hinge)
            * Matrix3x2.CreateTranslation(centre);
    }

    Vector2 AnchorPoint =>
        Parent is null
            ? Vector2.Zero
            : Parent.Padding.Shift + Anchor.Vector * (Parent.size - Parent.Padding.Total) / 2 + StretchShift;

    Vector2 StretchShift =>
        new(
            Stretch.HasX ? Margin.Shift.X - Anchor.X * Margin.Total.X / 2 : 0,
            Stretch.HasY ? Margin.Shift.Y - Anchor.Y * Margin.Total.Y / 2 : 0
        );

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>The <see cref="Position"/> that would put this node's centre on a point of the canvas.</summary>
    public Vector2 PositionAt(Vector2 world) =>
        Parent is null ? world : Position + Parent.ToLocal(world) - Parent.ToLocal(WorldPosition);

    /// <summary>Sets a field that changes how the node is drawn. False if it had that value already.</summary>
    protected bool SetLook<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        Redraw();
        return true;
    }
}
