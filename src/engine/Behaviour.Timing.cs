namespace VelvetAce.Engine;

public abstract partial class Behaviour
{
    List<Job>? jobs;

    /// <summary>
    /// Starts a routine and runs it to its first wait. It ends when its owner is hidden or destroyed;
    /// on an owner that is not showing yet, it begins once it is.
    /// </summary>
    public Routine Run(IEnumerable<Wait> steps)
    {
        var routine = Begin(new Routine(this, steps));
        if (IsRunning)
            routine.Resume();
        return routine;
    }

    public void StopRoutines() => StopJobs<Routine>();

    /// <summary>Calls the action later, also if the owner is hidden by then.</summary>
    public DelayedCall After(float seconds, Action action) => Begin(new DelayedCall(Stage, action, seconds, null));

    public DelayedCall Every(float seconds, Action action, float? firstAfter = null) =>
        Begin(new DelayedCall(Stage, action, firstAfter ?? seconds, seconds));

    public void CancelCalls() => StopJobs<DelayedCall>();

    /// <summary>Cancels the pending calls of one method.</summary>
    public void CancelCalls(Action action) => StopJobs<DelayedCall>(call => call.Action == action);

    public bool IsCallPending(Action action) =>
        jobs?.Exists(job => job is DelayedCall { IsDone: false } call && call.Action == action) == true;

    /// <summary>
    /// Feeds an eased 0 to 1 into <paramref name="apply"/>, carrying on while hidden.
    /// A tween on a channel replaces the owner's earlier one on that channel.
    /// </summary>
    /// <param name="inRealTime">Goes on while game time is stopped, as it does within an <see cref="IKeepsRealTime"/>.</param>
    public Tween Animate(
        float seconds,
        Action<float> apply,
        Ease ease = Ease.Out,
        string? channel = null,
        bool inRealTime = false
    )
    {
        if (channel is not null)
            StopTweens(channel);
        inRealTime |= (this as Node)?.Nearest<IKeepsRealTime>() is not null;
        return Begin(new Tween(Stage, seconds, apply, ease, channel, inRealTime));
    }

    public void StopTweens() => StopJobs<Tween>();

    public void StopTweens(string channel) => StopJobs<Tween>(tween => tween.Channel == channel);

    /// <summary>Does the work off the frame thread; the result is dropped if the owner is gone by then.</summary>
    public void Background<T>(Func<T> work, Action<T> done) => Stage.Background(work, result =>
        {
            if (!IsDestroyed)
                done(result);
        });

    T Begin<T>(T job)
        where T : Job
    {
        if (IsDestroyed)
        {
            job.Stop();
            return job;
        }
        jobs ??= [];
        jobs.RemoveAll(static earlier => earlier.IsDone);
        jobs.Add(job);
        Stage.Schedule(job);
        return job;
    }

    void StopJobs<T>(Func<T, bool>? which = null)
        where T : Job
    {
        if (jobs is not { Count: > 0 })
            return;
        // A stopped routine's finally block may begin other work.
        foreach (var job in jobs.ToArray())
            if (job is T match && which?.Invoke(match) != false)
                job.Stop();
    }
}
