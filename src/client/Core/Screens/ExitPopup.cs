namespace VelvetAce.Client.Core.Screens;

/// <summary>Asks before the game is closed.</summary>
sealed class ExitPopup : MessagePopup
{
    public ExitPopup(Action exit)
        : base(
            "",
            Lang.AreYouSureYouWantToExit,
            new Staged("Art/Door"),
            new Button("No", Lang.No, Theme.Quiet) { Silent = true },
            new Button("Yes", Lang.Yes, Theme.Danger, exit)
        )
    {
        // Escape opened it, and a held key must not make it flicker.
        Escaped = null;
    }
}

/// <summary>Acts on Escape whenever no window takes the key.</summary>
sealed class BackKey(Action pressed) : Control
{
    public override bool Contains(Vector2 local) => false;

    protected override bool OnShortcut(KeyPress key)
    {
        if (key.Key == Key.Escape)
            pressed();
        return key.Key == Key.Escape;
    }
}
