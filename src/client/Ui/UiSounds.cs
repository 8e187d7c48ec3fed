namespace VelvetAce.Client.Ui;

/// <summary>What the controls of one stage sound like. Until something is set here they are silent.</summary>
sealed class UiSounds
{
    /// <summary>Played for every click of a button that is not <see cref="AudibleClickable.Silent"/>.</summary>
    public Action? Click { get; set; }
}

abstract class AudibleClickable(string name, Action? clicked) : Clickable(name, clicked)
{
    /// <summary>For one whose action plays a sound of its own.</summary>
    public bool Silent { get; set; }

    public override void Click()
    {
        if (!Silent)
            Stage.TryGet<UiSounds>()?.Click?.Invoke();
        base.Click();
    }
}
