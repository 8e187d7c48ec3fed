namespace VelvetAce.Engine.Input;

/// <summary>The keys that mean something apart from the text they type.</summary>
public enum Key
{
    Escape,
    Enter,
    Tab,
    Space,
    Backspace,
    Delete,
    Insert,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    A,
    C,
    V,
    X,
    Z,
}

[Flags]
public enum Modifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Control, or Command on a Mac.</summary>
    Control = 2,
    Alt = 4,
}

public readonly record struct KeyPress(Key Key, Modifiers Modifiers = Modifiers.None)
{
    public bool Shift => Modifiers.HasFlag(Modifiers.Shift);
    public bool Control => Modifiers.HasFlag(Modifiers.Control);
}

public enum Cursor
{
    Arrow,
    Hand,
    Text,
}

/// <summary>The pointer on the canvas, how far it has moved, and how many presses came in quick succession.</summary>
public readonly record struct Pointer(Vector2 World, Vector2 Delta = default, int Clicks = 1);
