namespace VelvetAce.Engine.Timing;

/// <summary>Timed work that the stage steps until it ends or is stopped. A routine can wait for it.</summary>
public abstract class Job : Wait
{
    bool done;

    public sealed override bool IsDone => done;

    public virtual void Stop() => done = true;

    internal abstract void Step();

    internal virtual void EndFrame() { }
}
