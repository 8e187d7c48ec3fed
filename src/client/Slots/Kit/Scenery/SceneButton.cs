using VelvetAce.Client.Slots.Kit.Services;

namespace VelvetAce.Client.Slots.Kit.Scenery;

/// <summary>A button that is one of the theme's pictures, with a second one for while it is down.</summary>
class SceneButton : Clickable
{
    Sprite? normalSprite,
        pressedSprite;

    /// <param name="picture">The name of the pictures, without their "Normal" or "Hover".</param>
    public SceneButton(string name, string picture, Vector2 size, Action? clicked = null)
        : base(name, clicked)
    {
        Size = size;
        Add(Face);
        SetSprites(SlotSkin.Ui(picture + "Normal"), SlotSkin.Ui(picture + "Hover"));
    }

    /// <summary>The part that lifts and sinks. Captions and glyphs go in here.</summary>
    public Picture Face { get; } = new() { Floats = true };

    /// <summary>Whether a click latches it down, and the next one up again.</summary>
    public bool canFixed { get; init; }
    public bool IsLatched { get; private set; }

    public static SceneButton Wide(string name, string caption, Action? clicked)
    {
        var button = new SceneButton(name, "Button", new(216, 62), clicked);
        button.Face.Add(new Label(caption, Theme.SlotSpinLettering.Sized(26)).Sized(176, 40));
        return button;
    }

    public static SceneButton Exit(Action clicked) => new("CloseBtn", "ExitButton", new(46), clicked);

    public void SetSprites(Sprite? normal, Sprite? pressed)
    {
        (normalSprite, pressedSprite) = (normal, pressed);
        Latch(IsLatched);
    }

    public void SetPressed() => Latch(true);

    public void Release() => Latch(false);

    public override void Click()
    {
        if (canFixed)
            Latch(!IsLatched);
        SoundMaster.Instance?.SoundPlayClick();
        base.Click();
    }

    protected override void OnStateChanged()
    {
        Latch(IsLatched);
        var lift =
            !Interactable || !Hovered ? 0
            : Pressed ? -2
            : 2;
        Face.MoveTo(new(0, lift), Theme.HoverSeconds);
    }

    public void Latch(bool down)
    {
        IsLatched = down;
        Face.Sprite = down || (Pressed && Interactable) ? pressedSprite : normalSprite;
    }
}
