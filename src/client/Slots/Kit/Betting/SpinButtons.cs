using VelvetAce.Client.Slots.Kit.Scenery;

namespace VelvetAce.Client.Slots.Kit.Betting;

/// <summary>Tells a click from a press of more than two seconds. Letting go beside the button still counts.</summary>
sealed class SpinButtonBehavior(Vector2 size) : SceneButton("SpinBtn", "SpinButton", size)
{
    const float LongPressSeconds = 2;

    double? downTime;
    bool longPress;

    public event Action? LongPointerDownEvent;
    public event Action? LongPressClickEvent;

    /// <summary>A line that says what holding does, for a button with room for one.</summary>
    public Label? ModeText { get; set; }

    public void SetSpinModeText(bool auto) => ModeText?.Text = auto ? "AUTO" : "Hold for AutoSpin";

    protected override void OnPress(Pointer pointer) => (downTime, longPress) = (Stage.Time, false);

    protected override void OnFrame()
    {
        if (!Hovered)
            downTime = null;
        if (Stage.Time - downTime is not > LongPressSeconds)
            return;
        (downTime, longPress) = (null, true);
        LongPointerDownEvent?.Invoke();
    }

    protected override void OnRelease(Pointer pointer)
    {
        downTime = null;
        if (Interactable && longPress)
            LongPressClickEvent?.Invoke();
        else if (Interactable)
            Click();
    }

    protected override void OnClick(Pointer pointer) { }
}

/// <summary>Starts auto spins, and stays down while they run.</summary>
sealed class AutoSpinButtonBehavior(string name) : SceneButton(name, "Button", new(216, 62))
{
    public void SetPressed(bool pressed) => Latch(pressed);
}
