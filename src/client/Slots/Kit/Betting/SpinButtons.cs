using VelvetAce.Client.Slots.Kit.Scenery;

namespace VelvetAce.Client.Slots.Kit.Betting;

/// <summary>Tells a click from a press of more than two seconds. Letting go beside the button still counts.</summary>
sealed class SpinButtonBehavior(Vector2 size) : SceneButton("SpinBtn", "SpinButton", size)
{
    const float LongPressSeconds = 2;

    double? downTime;
    bool longPress;

    SlotControls? controls;

    public event Action? LongPointerDownEvent;
    public event Action? LongPressClickEvent;

    /// <summary>A line that says what holding does, for a button with room for one.</summary>
    public Label? ModeText { get; set; }
    public string autoSpinModeText { get; set; } = "AUTO";
    public string singleSpinModeText { get; set; } = "Hold for AutoSpin";

    /// <summary>Makes the line follow the controls' auto mode, and say what holding does.</summary>
    public void Link(SlotControls linked)
    {
        controls = linked;
        linked.ChangeAutoSpinModeEvent += SetSpinModeText;
        SetSpinModeText(linked.Auto);
    }

    public void SetSpinModeText(bool auto) => ModeText?.Text = auto ? autoSpinModeText : singleSpinModeText;

    protected override void OnPress(Pointer pointer)
    {
        longPress = false;
        if (Interactable)
            downTime = Stage.Time;
    }

    protected override void OnFrame()
    {
        if (!Hovered)
            downTime = null;
        if (Stage.Time - downTime is not > LongPressSeconds)
            return;
        (downTime, longPress) = (null, true);
        if (controls is { Auto: false, holdToAutoSpin: true })
            SetSpinModeText(true);
        LongPointerDownEvent?.Invoke();
    }

    protected override void OnRelease(Pointer pointer)
    {
        downTime = null;
        if (!Interactable)
            return;
        if (longPress)
            LongPressClickEvent?.Invoke();
        else
            Click();
        longPress = false;
        if (controls is not null)
            SetSpinModeText(controls.Auto);
    }

    protected override void OnClick(Pointer pointer) { }
}

/// <summary>Starts auto spins, and stays down while they run.</summary>
sealed class AutoSpinButtonBehavior(string name) : SceneButton(name, "Button", new(216, 62))
{
    public void SetPressed(bool pressed) => Latch(pressed);
}
