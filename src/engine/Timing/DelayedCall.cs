namespace VelvetAce.Engine.Timing;

/// <summary>An action called after a delay, and then at an interval if it has one.</summary>
public sealed class DelayedCall : Job
{
    readonly Stage stage;
    readonly float? interval;
    double due;

    internal DelayedCall(Stage stage, Action action, float delay, float? interval) =>
        (this.stage, Action, due, this.interval) = (stage, action, stage.Time + delay, interval);

    internal Action Action { get; }

    internal override void Step()
    {
        if (stage.Time + Tolerance < due)
            return;
        if (interval is { } seconds)
            due = Math.Max(due + seconds, stage.Time);
        else
            Stop();
        stage.Guard(Action);
    }
}
