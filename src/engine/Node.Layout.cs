namespace VelvetAce.Engine;

public partial class Node
{
    Vector2 size;
    (float? Width, float? Height) offered;
    bool layoutDirty = true;
    bool inLayout;

    /// <summary>The size after layout. Setting it fixes the size; otherwise a node is as large as its content.</summary>
    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return size;
        }
        set => (FixedWidth, FixedHeight) = (value.X, value.Y);
    }

    public float Width
    {
        get => Size.X;
        set => FixedWidth = value;
    }

    public float Height
    {
        get => Size.Y;
        set => FixedHeight = value;
    }

    public float? FixedWidth
    {
        get;
        set => SetLayout(ref field, value);
    }

    public float? FixedHeight
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>The axes on which it fills its parent, less <see cref="Margin"/>. Along a row or column, use <see cref="Grow"/>.</summary>
    public Axes Stretch
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Its share of the room that is left in a row or column.</summary>
    public float Grow
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Room kept round a stretched node, or round a node in a row or column.</summary>
    public Insets Margin
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Room kept between the node's edge and its children.</summary>
    public Insets Padding
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Takes no room: it is placed by its anchor even in a row, and never makes its parent larger.</summary>
    public bool Floats
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>The centre that a row, column or grid gave it.</summary>
    internal Vector2? Slot { get; set; }

    /// <summary>The size as last laid out, for use while drawing.</summary>
    internal Vector2 LaidOutSize => size;

    /// <summary>Lays the node out in the room that its parent offers, and returns the size that it takes.</summary>
    public Vector2 Fit(float? width, float? height)
    {
        if (inLayout || (!layoutDirty && offered == (width, height)))
            return size;
        offered = (width, height);
        inLayout = true;
        try
        {
            var (givenWidth, givenHeight) = (FixedWidth ?? width, FixedHeight ?? height);
            var natural = givenWidth is null || givenHeight is null ? Measure(givenWidth, givenHeight) : Vector2.Zero;
            size = Vector2.Max(Vector2.Zero, new(givenWidth ?? natural.X, givenHeight ?? natural.Y));
            Arrange(size);
        }
        finally
        {
            (inLayout, layoutDirty) = (false, false);
        }
        return size;
    }

    public void InvalidateLayout()
    {
        for (var node = this; node is { inLayout: false }; node = node.Active ? node.Parent : null)
            node.layoutDirty = true;
        Redraw();
    }

    /// <summary>
    /// The size that the node wants, given whichever side is already settled; not asked when both are.
    /// By default, that of its largest child.
    /// </summary>
    protected virtual Vector2 Measure(float? width, float? height)
    {
        var largest = Vector2.Zero;
        foreach (var child in children)
        {
            if (!child.Active || child.Floats)
                continue;
            var margin = child.Margin.Total;
            var taken = FitChild(child, width, height);
            largest = Vector2.Max(
                largest,
                taken + new Vector2(child.Stretch.HasX ? margin.X : 0, child.Stretch.HasY ? margin.Y : 0)
            );
        }
        return largest + Padding.Total;
    }

    /// <summary>Lays out the children once the node's own size is known.</summary>
    protected virtual void Arrange(Vector2 size)
    {
        for (var i = 0; i < children.Count; i++)
            if (children[i].Active)
                ArrangeByAnchor(children[i], size);
    }

    protected void ArrangeByAnchor(Node child, Vector2 size)
    {
        child.Slot = null;
        FitChild(child, size.X, size.Y);
    }

    /// <summary>Sets a field that changes the node's size or place. False if it had that value already.</summary>
    protected bool SetLayout<T>(ref T field, T value)
    {
        if (!SetLook(ref field, value))
            return false;
        InvalidateLayout();
        return true;
    }

    internal void RefitIfDirty()
    {
        if (layoutDirty)
            Fit(offered.Width, offered.Height);
    }

    Vector2 FitChild(Node child, float? width, float? height)
    {
        var kept = Padding.Total + child.Margin.Total;
        return child.Fit(child.Stretch.HasX ? width - kept.X : null, child.Stretch.HasY ? height - kept.Y : null);
    }

    void EnsureLayout()
    {
        Parent?.EnsureLayout();
        if (!Active && Parent is { } parent && Slot is null)
            parent.FitChild(this, parent.size.X, parent.size.Y);
        RefitIfDirty();
    }
}
