/*
 * Shows a scroller's place as a thumb in a track, and turns presses and drags into a new offset.
 * The scroller calls Follow when it moves, which sizes and places the thumb. A drag only sets the
 * scroller's Offset, and the thumb moves once that comes back through Follow.
 */
namespace VelvetAce.Engine.Controls;

/// <summary>A scroller's bar. It shows only while there is something to scroll.</summary>
sealed class ScrollBar : Control
{
    const float Thickness = 6;
    const float ShortestThumb = 36;

    readonly Scroller scroller;
    readonly Node track;
    readonly Node thumb;
    float thumbLength;
    float grip;

    public ScrollBar(Scroller scroller, Node track, Node thumb, float gutter)
    {
        (this.scroller, this.track, this.thumb) = (scroller, Add(track), Add(thumb));
        (Name, Floats) = (nameof(ScrollBar), true);
        Anchor = track.Anchor = thumb.Anchor = scroller.Horizontal ? Anchor.Bottom : Anchor.Right;
        if (scroller.Horizontal)
            (Stretch, Height) = (Axes.X, gutter);
        else
            (Stretch, Width) = (Axes.Y, gutter);
    }

    public override Cursor Cursor => Cursor.Hand;

    float Travel => scroller.ViewLength - thumbLength;

    public void Follow(double offset)
    {
        var (view, content) = (scroller.ViewLength, scroller.ContentLength);
        // Less than half a unit of overflow counts as none; returning then also keeps the division
        // by content - view below from meeting zero.
        IgnoresPointer = content - view < 0.5;
        Alpha = IgnoresPointer ? 0 : 1;
        if (IgnoresPointer)
            return;
        thumbLength = Math.Min(view / 2, ShortestThumb);
        thumbLength = Math.Max(thumbLength, MathF.Floor((float)(view * view / content)));
        // Measured from the bar's centre: a view of 400 on content of 1000 has a thumb of 160 and
        // a Travel of 240, so offset 0 gives -120 and offset 600 gives 120.
        var place = (float)(offset / (content - view) - 0.5) * Travel;
        (track.Size, thumb.Size) = (SizeOf(view), SizeOf(thumbLength));
        thumb.Position = scroller.Horizontal ? new(place, 0) : new(0, -place);
    }

    protected internal override void OnPress(Pointer pointer)
    {
        var fromThumb = scroller.Onward(ToLocal(pointer.World) - thumb.Position);
        // On the thumb, the grabbed spot stays under the pointer; elsewhere, 0 brings the thumb's
        // centre there.
        grip = Math.Abs(fromThumb) <= thumbLength / 2 ? fromThumb : 0;
        OnDrag(pointer);
    }

    protected internal override bool AcceptsDrag(Vector2 moved) => true;

    protected internal override void OnDrag(Pointer pointer) =>
        scroller.Offset =
            ((scroller.Onward(ToLocal(pointer.World)) - grip) / Math.Max(1, Travel) + 0.5) * scroller.MaxOffset;

    Vector2 SizeOf(float length) => scroller.Horizontal ? new(length, Thickness) : new(Thickness, length);
}
