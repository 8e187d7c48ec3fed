namespace VelvetAce.Engine.Input;

/// <summary>A node that answers the pointer or the keyboard. A disabled one still stops the pointer.</summary>
public abstract class Control : Node
{
    double settledAt;

    protected Control() => CatchesPointer = true;

    public bool Interactable
    {
        get;
        set => SetState(ref field, value);
    } = true;
    public bool Hovered
    {
        get;
        internal set => SetState(ref field, value);
    }
    public bool Pressed
    {
        get;
        internal set => SetState(ref field, value);
    }

    public bool Focused
    {
        get;
        internal set
        {
            if (SetState(ref field, value) && !IsDestroyed)
                Guard(OnFocusChanged);
        }
    }

    /// <summary>
    /// For a control that appears in the place of another, as the moves of a turn do: a press that comes this soon
    /// after it appeared, or after <see cref="Unsettle"/>, was aimed at what stood there before, and does nothing.
    /// </summary>
    public float SettleSeconds { get; set; }

    public bool IsSettled => Stage.Time >= settledAt;

    public virtual Cursor Cursor => Cursor.Arrow;

    /// <summary>Whether a click or Tab gives it the keyboard.</summary>
    public virtual bool Focusable => false;

    /// <summary>Where typed text appears on the canvas, if it takes any; the system shows its input method there.</summary>
    public virtual SKRect? TextArea => null;

    public void Focus() => Stage.Input.Focus(this);

    /// <summary>Says that it has just come to mean something else where it stands.</summary>
    public void Unsettle() => settledAt = Stage.Time + SettleSeconds;

    protected override void OnEnable() => Unsettle();

    /// <summary>Hovered, pressed, focused or interactable has changed.</summary>
    protected virtual void OnStateChanged() { }

    protected virtual void OnFocusChanged() { }

    protected internal virtual void OnPress(Pointer pointer) { }

    /// <summary>The press is over, whether by a click, by leaving or because a drag took it.</summary>
    protected internal virtual void OnRelease(Pointer pointer) { }

    protected internal virtual void OnClick(Pointer pointer) { }

    /// <summary>Asked of the pressed control and then of those round it, with the whole movement since the press.</summary>
    protected internal virtual bool AcceptsDrag(Vector2 moved) => false;

    protected internal virtual void OnDragStart(Pointer pointer) { }

    protected internal virtual void OnDrag(Pointer pointer) { }

    protected internal virtual void OnDragEnd(Pointer pointer) { }

    /// <summary>In notches, positive up and to the right. False passes it to the controls round this one.</summary>
    protected internal virtual bool OnWheel(Vector2 notches) => false;

    /// <summary>A key while it has the keyboard. False passes it on as a shortcut.</summary>
    protected internal virtual bool OnKey(KeyPress key) => false;

    /// <summary>A key that nobody took, offered to the active controls from the topmost down.</summary>
    protected internal virtual bool OnShortcut(KeyPress key) => false;

    protected internal virtual void OnText(string text) { }

    /// <summary>The input method's unfinished text; empty when it is given up.</summary>
    protected internal virtual void OnComposition(string text) { }

    bool SetState(ref bool field, bool value)
    {
        if (!SetLook(ref field, value))
            return false;
        if (!IsDestroyed)
            Stage.Guard(static self => self.OnStateChanged(), this);
        return true;
    }
}
