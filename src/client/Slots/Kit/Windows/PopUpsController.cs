using VelvetAce.Client.Slots.Kit.Scenery;
using VelvetAce.Client.Slots.Kit.Services;
using VelvetAce.Client.Slots.Kit.Tweens;

namespace VelvetAce.Client.Slots.Kit.Windows;

/// <summary>A window of the slot machines. It is shown once, and keeps all clicks from the machine until it has gone.</summary>
abstract class PopUpsController : Overlay
{
    const float SoundDelay = 0.2f;

    GuiFader_v2? fader;
    bool close;

    /// <param name="description">The name by which it is looked up.</param>
    protected PopUpsController(string description, Node panel) => (Name, Panel) = (description, panel);

    public event Action? OpenEvent;
    public event Action? CloseEvent;

    public bool IsVisible { get; private set; }
    public WindowOpions winOptions { get; init; } =
        new(new(WinAnimType.Scale, 0.25f, Ease.OutBack), new(time: Theme.CloseSeconds));

    protected Node Panel { get; }
    protected bool PlaysSounds { get; init; } = true;

    public void ShowWindow()
    {
        if (fader is not null)
            return;
        fader = Attach(new GuiFader_v2(Add(new Shade(0.66f)), Add(Panel), winOptions));
        RefreshWindow();
        Panel.SetInteractable(false);
        if (PlaysSounds)
            SoundMaster.Instance?.SoundPlayOpenWindow(SoundDelay);
        fader.FadeIn(0, () =>
        {
            Panel.SetInteractable(IsVisible = true);
            OpenEvent?.Invoke();
        });
    }

    public void CloseWindow()
    {
        if (close || fader is null)
            return;
        close = true;
        Panel.SetInteractable(false);
        if (PlaysSounds)
            SoundMaster.Instance?.SoundPlayCloseWindow(SoundDelay);
        fader.FadeOut(0, () =>
        {
            IsVisible = false;
            CloseEvent?.Invoke();
        });
    }

    public void CloseWindow(float delay, Action? completeCallBack) =>
        TweenExt.DelayAction(this, delay, completeCallBack + CloseWindow);

    /// <summary>Runs just before the window is shown.</summary>
    protected virtual void RefreshWindow() { }

    /// <summary>Puts a close button at this point of the panel, and lets Escape do the same.</summary>
    protected void AddCloseButton(float x, float y, Action? closing = null)
    {
        Escaped = closing + CloseWindow;
        Panel.Add(SceneButton.Exit(Escaped)).At(x, y).Layer = 1;
    }
}

static class ControlActivity
{
    /// <summary>Turns every control below a node on or off.</summary>
    public static void SetInteractable(this Node node, bool activity)
    {
        foreach (var control in node.Descendants(includeInactive: true).OfType<Control>())
            control.Interactable = activity;
    }
}
