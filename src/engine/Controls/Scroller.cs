namespace VelvetAce.Engine.Controls;

/// <summary>A window onto something longer, moved by the wheel, by dragging and by its bar.</summary>
public abstract class Scroller : Control
{
    const string Motion = "Scroll";
    const float WheelStep = 72;
    const float WheelSeconds = 0.18f;

    // A flick keeps 1/e of its speed after this many seconds.
    const float GlideSeconds = 0.3f;
    const float SlowestGlide = 20;

    ScrollBar? bar;
    double offset;
    double? heading;
    double offsetLastFrame;
    float speed;
    bool dragging;

    protected Scroller(bool horizontal)
    {
        Horizontal = horizontal;
        Viewport = Add(new Node { Stretch = Axes.Both, ClipsChildren = true });
    }

    public bool Horizontal { get; }

    /// <summary>How far it is scrolled from its start. A double, since a long list outgrows a float's precision.</summary>
    public double Offset
    {
        get
        {
            _ = Size;
            return offset;
        }
        set => ScrollTo(value);
    }

    public double MaxOffset
    {
        get
        {
            _ = Size;
            return Math.Max(0, ContentLength - ViewLength);
        }
    }

    public bool IsAtEnd => (heading ?? Offset) >= MaxOffset - 1;

    protected Node Viewport { get; }
    protected internal float ViewLength { get; private set; }
    protected internal abstract double ContentLength { get; }

    /// <summary>Moves at once, or eased if it is given time. The player's own scrolling stops the move.</summary>
    public Tween ScrollTo(double target, float seconds = 0, Ease ease = Ease.InOutSine)
    {
        Halt();
        var (from, to) = (Offset, Math.Clamp(target, 0, MaxOffset));
        if (seconds <= 0)
        {
            MoveTo(to);
            return Animate(0, static _ => { }, ease, Motion);
        }
        heading = to;
        return Animate(seconds, share => MoveTo(double.Lerp(from, to, share)), ease, Motion).Then(() => heading = null);
    }

    public Tween ScrollToEnd(float seconds = 0) => ScrollTo(double.MaxValue, seconds);

    /// <summary>Gives it a bar along its right or bottom edge, in a gutter that the content stays out of.</summary>
    public void AddBar(Node track, Node thumb, float gutter)
    {
        Viewport.Margin = Horizontal ? new Insets(0, 0, 0, gutter) : new Insets(0, 0, gutter, 0);
        bar = Add(new ScrollBar(this, track, thumb, gutter));
    }

    /// <summary>Lays out what is scrolled, for a view of that size.</summary>
    protected abstract void FitContent(Vector2 view);

    /// <summary>Shows the part of the content that begins at that offset.</summary>
    protected abstract void ShowFrom(double offset);

    protected internal float Along(Vector2 vector) => Horizontal ? vector.X : vector.Y;

    /// <summary>How far a y-up movement goes toward the content's end.</summary>
    protected internal float Onward(Vector2 moved) => Horizontal ? moved.X : -moved.Y;

    protected override void Arrange(Vector2 size)
    {
        var view = size - Padding.Total - Viewport.Margin.Total;
        ViewLength = Along(view);
        FitContent(view);
        MoveTo(offset);
        base.Arrange(size);
    }

    protected override void OnFrame()
    {
        var seconds = Stage.DeltaTime;
        if (seconds <= 0)
            return;
        if (dragging)
            speed = float.Lerp(speed, (float)(offset - offsetLastFrame) / seconds, Math.Min(1, seconds * 25));
        else if (speed != 0)
            Glide(seconds);
        offsetLastFrame = offset;
    }

    protected override void OnDisable() => (speed, dragging) = (0, false);

    protected internal override void OnPress(Pointer pointer) => speed = 0;

    protected internal override bool AcceptsDrag(Vector2 moved) =>
        MaxOffset > 0 && Math.Abs(Along(moved)) >= moved.Length() / 2;

    protected internal override void OnDragStart(Pointer pointer)
    {
        Halt();
        (dragging, offsetLastFrame) = (true, offset);
    }

    protected internal override void OnDrag(Pointer pointer) =>
        MoveTo(offset - Onward(ToLocal(pointer.World) - ToLocal(pointer.World - pointer.Delta)));

    protected internal override void OnDragEnd(Pointer pointer) => dragging = false;

    protected internal override bool OnWheel(Vector2 notches)
    {
        var turn = (Horizontal ? notches.X : 0) - notches.Y;
        if (MaxOffset <= 0 || turn == 0)
            return false;
        ScrollTo((heading ?? offset) + turn * WheelStep, WheelSeconds, Ease.Out);
        return true;
    }

    void Glide(float seconds)
    {
        var before = offset;
        MoveTo(offset + speed * seconds);
        speed *= MathF.Exp(-seconds / GlideSeconds);
        if (offset == before || Math.Abs(speed) < SlowestGlide)
            speed = 0;
    }

    void Halt()
    {
        StopTweens(Motion);
        (speed, heading) = (0, null);
    }

    void MoveTo(double target)
    {
        offset = Math.Clamp(target, 0, Math.Max(0, ContentLength - ViewLength));
        ShowFrom(offset);
        bar?.Follow(offset);
    }
}
