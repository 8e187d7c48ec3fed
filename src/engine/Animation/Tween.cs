namespace VelvetAce.Engine.Animation;

/// <summary>One eased change over time. It always ends exactly on its end value, unless it is stopped.</summary>
public sealed class Tween : Job
{
    readonly Stage stage;
    readonly float seconds;
    readonly Action<float> apply;
    readonly Ease ease;
    readonly bool inRealTime;
    double start;
    Action? then;
    bool loops;
    bool swings;

    internal Tween(Stage stage, float seconds, Action<float> apply, Ease ease, string? channel, bool inRealTime)
    {
        (this.stage, this.seconds, this.apply, this.ease, this.inRealTime) = (stage, seconds, apply, ease, inRealTime);
        (Channel, start) = (channel, Now);
    }

    internal string? Channel { get; }

    double Now => inRealTime ? stage.RealTime : stage.Time;

    public Tween Delay(float delay)
    {
        start += delay;
        return this;
    }

    /// <summary>Runs when the tween reaches its end, but not when it is stopped or replaced.</summary>
    public Tween Then(Action action)
    {
        then += action;
        return this;
    }

    /// <summary>Starts over for ever.</summary>
    public Tween Loop()
    {
        loops = true;
        return this;
    }

    /// <summary>Goes there and back for ever.</summary>
    public Tween Swing()
    {
        loops = swings = true;
        return this;
    }

    internal override void Step()
    {
        if (Now < start)
            return;
        var progress = seconds > 0 ? (Now - start + Tolerance) / seconds : 1;
        if (loops)
            apply(ease.At((float)(swings ? 1 - Math.Abs(progress % 2 - 1) : progress % 1)));
        else if (progress < 1)
            apply(ease.At((float)progress));
        else
            Finish();
    }

    void Finish()
    {
        Stop();
        apply(1);
        then?.Invoke();
    }
}
