namespace VelvetAce.Engine;

public partial class Node
{
    /// <summary>Multiplies the opacity of the node and of all below it.</summary>
    public float Alpha
    {
        get;
        set => SetLook(ref field, value);
    } = 1;

    /// <summary>Multiplies the colours of the node and of all below it.</summary>
    public SKColor Tint
    {
        get;
        set => SetLook(ref field, value);
    } = SKColors.White;

    /// <summary>Draws the node and all below it without colour.</summary>
    public bool Greyed
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>Children are neither drawn nor hit outside the node's box.</summary>
    public bool ClipsChildren
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>A promise that the node paints the whole canvas opaquely, so that what lies behind can be skipped.</summary>
    public bool CoversCanvas
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>
    /// While it is scaled or faded, the node and all below it are drawn once into one picture at their full size, which
    /// is then only stretched and faded: far cheaper for a window that grows in. What changes below it meanwhile shows
    /// once it has come to rest.
    /// </summary>
    public bool DrawnAsOne { get; set; }

    /// <summary>How far the node's own drawing may reach beyond its box.</summary>
    internal virtual float Reach => 0;

    /// <summary>Whether the pointer stops at this node instead of reaching what lies behind it.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Lets the pointer pass through the node and all below it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>Asks for a new frame, for a node whose own <see cref="Draw"/> has changed.</summary>
    public void Redraw()
    {
        if (ActiveInHierarchy || Parent?.ActiveInHierarchy == true)
            Stage.Redraw();
    }

    /// <summary>Whether a point in the node's own units lies on it.</summary>
    public virtual bool Contains(Vector2 local) => Math.Abs(local.X) <= size.X / 2 && Math.Abs(local.Y) <= size.Y / 2;

    /// <summary>Draws live, in every frame, before the children. Anything costly belongs in a <see cref="CachedNode"/>.</summary>
    protected virtual void Draw(Painter painter) { }

    internal void DrawSelf(Painter painter) => Draw(painter);
}
