namespace VelvetAce.Engine;

/// <summary>What nodes and components share: the steps of a life, and the timed work that ends with it.</summary>
public abstract partial class Behaviour
{
    List<Action>? endings;
    bool created;
    bool started;

    public Stage Stage { get; } = Stage.Current;
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether it is on the stage, active, and so receiving frames.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Once, at the first activation on the stage.</summary>
    protected virtual void OnCreate() { }

    /// <summary>At every activation, the first included.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, after creation and before its first frame.</summary>
    protected virtual void OnStart() { }

    /// <summary>In every frame while active; the frame lasts <see cref="Stage.DeltaTime"/>.</summary>
    protected virtual void OnFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, and only if it was ever created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Ties a clean-up, such as removing a listener, to the end of this object. Hiding does not run it.</summary>
    public void WhenDestroyed(Action ending)
    {
        if (IsDestroyed)
            ending();
        else
            (endings ??= []).Add(ending);
    }

    public T Own<T>(T resource)
        where T : IDisposable
    {
        WhenDestroyed(resource.Dispose);
        return resource;
    }

    /// <summary>Runs a step whose failure must not keep the following steps from running.</summary>
    public void Guard(Action step) => Stage.Guard(step);

    internal void SetRunning(bool running)
    {
        if (IsRunning == running || IsDestroyed)
            return;
        IsRunning = running;
        if (running)
            Wake();
        else
            Sleep();
    }

    internal bool TryStart()
    {
        if (started || !IsRunning)
            return false;
        started = true;
        Stage.Guard(static self => self.OnStart(), this);
        return true;
    }

    internal void StepFrame() => OnFrame();

    internal void StepFixed() => OnFixedStep();

    internal void End()
    {
        if (IsDestroyed)
            return;
        SetRunning(false);
        IsDestroyed = true;
        StopJobs<Job>();
        if (created)
            Stage.Guard(static self => self.OnDestroy(), this);
        endings?.ForEach(Stage.Guard);
        endings = null;
    }

    void Wake()
    {
        if (!started)
            Stage.ScheduleStart(this);
        if (!created)
        {
            created = true;
            Stage.Guard(static self => self.OnCreate(), this);
        }
        if (IsRunning)
            Stage.Guard(static self => self.OnEnable(), this);
    }

    void Sleep()
    {
        StopRoutines();
        Stage.Guard(static self => self.OnDisable(), this);
    }
}
