/*
 * Turns raw pointer events into hover, press, drag and click calls on controls. Each event finds
 * its control through HitTest, which walks the node tree from the front. Press remembers the
 * control, Move may turn the press into a drag once it passes the threshold, and Release ends both
 * and decides whether it was a click. Step runs apart from the events, to drop the focus of an
 * unusable control and to renew the hover when the scene has changed.
 */
namespace VelvetAce.Engine.Input;

/// <summary>Takes the window's pointer and key events, in canvas positions, to the controls.</summary>
public sealed partial class InputRouter(Stage stage)
{
    const float DragThreshold = 8;

    Control? hovered;
    Control? pressed;
    Control? dragged;
    /// <summary>
    /// Where and with how many clicks the latest press began; later pointers are copied from it, so
    /// they carry its click count.
    /// </summary>
    Pointer press;
    bool inWindow;

    public Vector2 PointerPosition { get; private set; }
    public bool IsPointerDown { get; private set; }
    public Cursor Cursor => (dragged ?? hovered) is { Interactable: true } control ? control.Cursor : Cursor.Arrow;

    /// <summary>The topmost node that catches the pointer at that point.</summary>
    public Node? HitTest(Vector2 world)
    {
        using var entered = stage.Enter();
        // Layout must be current, or the test would use old boxes.
        stage.Root.RefitIfDirty();
        return stage.Root.Contains(world) ? Hit(stage.Root, world) : null;
    }

    public Control? ControlAt(Vector2 world) => HitTest(world)?.Nearest<Control>();

    public void PointerMove(Vector2 world) =>
        stage.Guard(static move => move.Router.Move(move.World), (Router: this, World: world));

    public void PointerDown(Vector2 world, int clicks = 1) =>
        stage.Guard(() => Press(new Pointer(world, Clicks: clicks)));

    public void PointerUp(Vector2 world) => stage.Guard(() => Release(world));

    public void PointerLeave()
    {
        inWindow = false;
        Hover(null);
    }

    public void Wheel(Vector2 notches) =>
        stage.Guard(() =>
        {
            // The wheel climbs from the control under the pointer to those round it until one
            // accepts.
            var control = ControlAt(PointerPosition);
            while (control is not null && !(control.Interactable && control.OnWheel(notches)))
                control = Around(control);
        });

    // Controls move, appear and go under a pointer that rests.
    internal void Step()
    {
        if (Focused is { } focused && !IsUsable(focused))
            Focus(null);
        if (inWindow && stage.NeedsRedraw)
            stage.Guard(static router => router.RefreshHover(), this);
    }

    /// <summary>
    /// Takes the point in the parent's space and carries it into the node's own at each level.
    /// </summary>
    static Node? Hit(Node node, Vector2 inParent)
    {
        if (!node.Active || node.IgnoresPointer)
            return null;
        node.RefitIfDirty();
        // A matrix without an inverse, such as a scale of 0, leaves no area to hit.
        if (!Matrix3x2.Invert(node.LocalMatrix, out var inverse))
            return null;
        var local = Vector2.Transform(inParent, inverse);
        if (node.ClipsChildren && !node.Contains(local))
            return null;
        // Later children are tried first, and children before the node itself, so the topmost
        // wins.
        for (var i = node.Children.Count - 1; i >= 0; i--)
            if (Hit(node.Children[i], local) is { } hit)
                return hit;
        return node.CatchesPointer && node.Contains(local) ? node : null;
    }

    static Control? Around(Control control) => control.Parent?.Nearest<Control>();

    static bool IsUsable(Control control) => control is { ActiveInHierarchy: true, Interactable: true };

    void Move(Vector2 world)
    {
        // Delta needs the old PointerPosition, so it is taken before the next line overwrites it.
        var pointer = press with { World = world, Delta = world - PointerPosition };
        (PointerPosition, inWindow) = (world, true);
        if (dragged is null && pressed is not null && Vector2.Distance(world, press.World) > DragThreshold)
            pointer = BeginDrag(pointer);
        if (dragged is not null && IsUsable(dragged))
            dragged.OnDrag(pointer);
        RefreshHover();
    }

    Pointer BeginDrag(Pointer pointer)
    {
        var moved = pointer.World - press.World;
        var taker = pressed;
        // If nobody accepts, the press stands, and the next move past the threshold asks again
        // with the longer distance.
        while (taker is not null && !(IsUsable(taker) && taker.AcceptsDrag(moved)))
            taker = Around(taker);
        if (taker is null)
            return pointer;
        // A control that loses its press to another is released here and can no longer click. One
        // that drags itself stays pressed until the pointer goes up.
        if (taker != pressed)
            EndPress(pointer);
        dragged = taker;
        taker.OnDragStart(press);
        // The first drag step covers the whole way since the press: from 100 to 109 it is 9, so
        // the threshold's distance is not lost.
        return pointer with { Delta = moved };
    }

    void Press(Pointer pointer)
    {
        Move(pointer.World);
        (press, IsPointerDown) = (pointer, true);
        // A disabled or unsettled control is remembered too, though it gets no press, so that a
        // drag begun on it can still reach the controls round it.
        pressed = ControlAt(pointer.World);
        Focus(pressed is { Focusable: true, Interactable: true } ? pressed : null);
        if (pressed is not { Interactable: true, IsSettled: true } control)
            return;
        control.Pressed = true;
        control.OnPress(pointer);
    }

    void Release(Vector2 world)
    {
        Move(world);
        var (pointer, control, drag) = (press with { World = world }, pressed, dragged);
        // Decided before EndPress clears Pressed. The handlers then run in the order release, drag
        // end, click.
        var clicked = control is { Pressed: true } && drag is null && ControlAt(world) == control;
        (dragged, IsPointerDown) = (null, false);
        EndPress(pointer);
        if (drag is { IsDestroyed: false })
            drag.OnDragEnd(pointer);
        // The release handler may have disabled or removed the control, so it is checked again.
        if (clicked && IsUsable(control!))
            control!.OnClick(pointer);
        RefreshHover();
    }

    void EndPress(Pointer pointer)
    {
        var control = pressed;
        // Cleared before the handler runs, so that a nested call cannot end the same press twice.
        pressed = null;
        if (control is not { Pressed: true, IsDestroyed: false })
            return;
        control.Pressed = false;
        control.OnRelease(pointer);
    }

    void RefreshHover() => Hover(dragged ?? ControlAt(PointerPosition));

    void Hover(Control? control)
    {
        if (hovered == control)
            return;
        hovered?.Hovered = false;
        hovered = control;
        hovered?.Hovered = true;
    }
}
