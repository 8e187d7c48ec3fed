namespace VelvetAce.Engine.Layout;

/// <summary>
/// Sets its active children side by side. A child's own position is an offset from its slot, so it can
/// be animated without disturbing the others.
/// </summary>
public abstract class Line : Node
{
    readonly bool horizontal;

    private protected Line(bool horizontal, float gap) => (this.horizontal, Gap) = (horizontal, gap);

    public float Gap
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Where the children sit across the line. A child's own anchor, if it has one, wins.</summary>
    public Align Align
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Where the children sit along a line that is longer than they need.</summary>
    public Align Justify
    {
        get;
        set => SetLayout(ref field, value);
    }

    protected override Vector2 Measure(float? width, float? height) =>
        Turn(FitChildren(horizontal ? width : height, horizontal ? height : width)) + Padding.Total;

    protected override void Arrange(Vector2 size)
    {
        var room = Turn(size - Padding.Total);
        var used = FitChildren(Turn(size).X, Turn(size).Y).X;
        var along = -used / 2 + (int)Justify * (room.X - used) / 2;
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (child is { Active: true, Floats: true })
                ArrangeByAnchor(child, size);
            if (!TakesRoom(child))
                continue;
            var outer = Turn(child.LaidOutSize + child.Margin.Total);
            var centre = Turn(new(along + outer.X / 2, SideOf(child) * (room.Y - outer.Y) / 2));
            child.Slot = new Vector2(centre.X, -centre.Y) + Padding.Shift + child.Margin.Shift;
            along += outer.X + Gap;
        }
    }

    static bool TakesRoom(Node child) => child is { Active: true, Floats: false };

    float SideOf(Node child) =>
        (horizontal ? -child.Anchor.Y : child.Anchor.X) is var side and not 0 ? side : (int)Align;

    // Swaps between (x, y) and (along, across).
    Vector2 Turn(Vector2 vector) => horizontal ? vector : new(vector.Y, vector.X);

    Vector2 FitChildren(float? length, float? breadth)
    {
        length -= Turn(Padding.Total).X;
        breadth -= Turn(Padding.Total).Y;
        float used = 0,
            widest = 0,
            shares = 0;
        var count = 0;
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (!TakesRoom(child))
                continue;
            used += count++ > 0 ? Gap : 0;
            if (child.Grow > 0 && length is not null)
                shares += child.Grow;
            else
                Take(child, null);
        }
        var spare = Math.Max(0, (length ?? 0) - used);
        for (var i = 0; i < Children.Count && shares > 0; i++)
            if (TakesRoom(Children[i]) && Children[i].Grow > 0)
                Take(Children[i], spare * Children[i].Grow / shares);
        return new Vector2(used, widest);

        void Take(Node child, float? along)
        {
            var margin = Turn(child.Margin.Total);
            var across = (horizontal ? child.Stretch.HasY : child.Stretch.HasX) ? breadth - margin.Y : null;
            along -= margin.X;
            var taken = Turn(horizontal ? child.Fit(along, across) : child.Fit(across, along)) + margin;
            (used, widest) = (used + taken.X, Math.Max(widest, taken.Y));
        }
    }
}

/// <summary>Children from left to right.</summary>
public class Row(float gap = 0) : Line(horizontal: true, gap);

/// <summary>Children from top to bottom.</summary>
public class Column(float gap = 0) : Line(horizontal: false, gap);

/// <summary>Empty room in a row or column: that much, or all that is left.</summary>
public sealed class Spacer : Node
{
    public Spacer() => Grow = 1;

    public Spacer(float length) => this.length = length;

    readonly float length;

    protected override Vector2 Measure(float? width, float? height) => Parent is Row ? new(length, 0) : new(0, length);
}
