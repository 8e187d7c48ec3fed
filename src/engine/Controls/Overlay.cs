namespace VelvetAce.Engine.Controls;

/// <summary>Covers the canvas, and keeps clicks, the wheel and shortcuts from all that lies behind it.</summary>
public class Overlay : Control
{
    public Overlay() => (Size, Floats) = (Stage.Size, true);

    /// <summary>A click on the overlay itself, not on something in it that catches the pointer.</summary>
    public Action? ClickedOutside { get; set; }

    public Action? Escaped { get; set; }

    bool pressedOutside;

    protected internal override void OnPress(Pointer pointer) => pressedOutside = IsOutside(pointer);

    protected internal override void OnClick(Pointer pointer)
    {
        if (pressedOutside && IsOutside(pointer))
            ClickedOutside?.Invoke();
    }

    protected internal override bool OnWheel(Vector2 notches) => true;

    protected internal override bool OnShortcut(KeyPress key)
    {
        if (key.Key == Key.Escape)
            Escaped?.Invoke();
        return true;
    }

    bool IsOutside(Pointer pointer) => Stage.Input.HitTest(pointer.World) == this;
}
