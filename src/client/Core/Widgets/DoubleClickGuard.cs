namespace VelvetAce.Client.Core.Widgets;

/// <summary>
/// Lets the second click of a double click pass: armed when a control acts or comes to lie where the pointer
/// clicked, it holds for a moment.
/// </summary>
sealed class DoubleClickGuard(float seconds = DoubleClickGuard.Seconds)
{
    public const float Seconds = 0.4f;

    double armedAt = double.NegativeInfinity;

    public void Arm() => armedAt = Stage.Current.Time;

    public bool Holds => Stage.Current.Time < armedAt + seconds;
}
