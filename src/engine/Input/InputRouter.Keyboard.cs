/*
 * Holds the keyboard focus and takes keys and text to the control that has it. A key goes first to
 * the focused control, then to Tab navigation, then to the shortcuts of the other usable controls.
 * Text and composition go to the focused control alone, and are dropped when it is unusable or
 * covered.
 */
namespace VelvetAce.Engine.Input;

public sealed partial class InputRouter
{
    public Control? Focused { get; private set; }

    /// <summary>The modifier keys that are down; the window keeps this current, for clicks with Shift.</summary>
    public Modifiers Modifiers { get; set; }

    /// <summary>
    /// Focused changes before either control is told, because a handler may call Focus again. The
    /// second check then keeps the outer call from marking a control that has already lost its
    /// place.
    /// </summary>
    public void Focus(Control? control)
    {
        if (Focused == control)
            return;
        var previous = Focused;
        Focused = control;
        previous?.Focused = false;
        if (Focused == control)
            control?.Focused = true;
    }

    public void KeyDown(KeyPress key) =>
        stage.Guard(() =>
        {
            if (Typist?.OnKey(key) == true || (key.Key == Key.Tab && FocusNext(key.Shift ? -1 : 1)))
                return;
            foreach (var control in stage.Root.Descendants().OfType<Control>().Reverse())
                if (IsUsable(control) && control.OnShortcut(key))
                    return;
        });

    public void Type(string text) => stage.Guard(() => Typist?.OnText(text));

    public void Compose(string text) => stage.Guard(() => Typist?.OnComposition(text));

    // A field that a window has covered since it got the keyboard takes no more keys.
    Control? Typist => Focused is { } control && IsUsable(control) && IsReachable(control) ? control : null;

    /// <summary>
    /// Tests the control's own position: the topmost node there must enclose the control, or belong
    /// to a control inside it. Hitting nothing counts as reachable.
    /// </summary>
    bool IsReachable(Control control) =>
        control.IsWithin(HitTest(control.WorldPosition) ?? control)
        || ControlAt(control.WorldPosition)?.IsWithin(control) == true;

    bool FocusNext(int direction)
    {
        var order = stage
            .Root.Descendants()
            .OfType<Control>()
            .Where(control => control.Focusable && IsUsable(control) && IsReachable(control))
            .ToList();
        if (order.Count == 0)
            return false;
        var place = Focused is null ? -1 : order.IndexOf(Focused);
        // Adding the count keeps the index from going negative: from place 0 of 3, Shift+Tab gives
        // (0 - 1 + 3) % 3 = 2. Without a place in the order, it starts at the first or the last.
        Focus(place < 0 ? order[direction > 0 ? 0 : ^1] : order[(place + direction + order.Count) % order.Count]);
        return true;
    }
}
