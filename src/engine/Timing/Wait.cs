namespace VelvetAce.Engine.Timing;

/// <summary>Something that a routine yields, and that is asked once in each later frame whether it is over.</summary>
public abstract class Wait
{
    /// <summary>Frame times are summed, so a moment that falls exactly on a frame may be missed by a hair.</summary>
    internal const double Tolerance = 1e-5;

    public static Wait Frame { get; } = new Condition(() => true);

    /// <summary>Resumes in this same frame, after every step and routine has run.</summary>
    public static Wait EndOfFrame { get; } = new Condition(() => true);

    public abstract bool IsDone { get; }

    public static Wait Seconds(float seconds)
    {
        var stage = Stage.Current;
        var end = stage.Time + seconds - Tolerance;
        return Until(() => stage.Time >= end);
    }

    /// <summary>Unaffected by the time scale.</summary>
    public static Wait RealSeconds(float seconds)
    {
        var stage = Stage.Current;
        var end = stage.RealTime + seconds - Tolerance;
        return Until(() => stage.RealTime >= end);
    }

    public static Wait Until(Func<bool> condition) => new Condition(condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    public static Wait All(params IEnumerable<Wait> waits)
    {
        var all = waits.ToArray();
        return Until(() => Array.TrueForAll(all, static wait => wait.IsDone));
    }

    sealed class Condition(Func<bool> holds) : Wait
    {
        public override bool IsDone => holds();
    }
}
