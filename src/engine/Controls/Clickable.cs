namespace VelvetAce.Engine.Controls;

/// <summary>Anything that can be clicked. It has no look of its own.</summary>
public class Clickable : Control
{
    public Clickable(string name = "", Action? clicked = null) => (Name, Clicked) = (name, clicked);

    public Action? Clicked { get; set; }

    /// <summary>A key that clicks it while it shows and no overlay lies above it.</summary>
    public Key? Shortcut { get; set; }

    public override Cursor Cursor => Cursor.Hand;

    /// <summary>Does what the player's click does.</summary>
    public virtual void Click() => Clicked?.Invoke();

    protected internal override void OnClick(Pointer pointer) => Click();

    protected internal override bool OnShortcut(KeyPress key)
    {
        if (key.Key != Shortcut)
            return false;
        Click();
        return true;
    }
}
