namespace VelvetAce.Client.Ui;

/// <summary>What the controls of one stage sound like. Until something is set here they are silent.</summary>
sealed class UiSounds
{
    /// <summary>Played for every click of a button that is not <see cref="Button.Silent"/>.</summary>
    public Action? Click { get; set; }
}
