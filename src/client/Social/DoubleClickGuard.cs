namespace VelvetAce.Client.Social;

/// <summary>
/// For a control that has just come to lie where the pointer clicked: the second click of a double click is not
/// meant for it. Armed when it appears, it holds for a moment.
/// </summary>
sealed class DoubleClickGuard
{
    public const float Seconds = 0.4f;

    double armedAt = double.NegativeInfinity;

    public void Arm() => armedAt = Stage.Current.Time;

    public bool Holds => Stage.Current.Time < armedAt + Seconds;
}
