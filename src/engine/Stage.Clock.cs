/*
 * Moves the stage on by one frame and decides the order in which everything in it runs. Behaviours
 * wait in a queue until RunStarts starts them and sorts them into the lists for frame and fixed
 * steps. Jobs get two passes a frame, one before the scene may change and one after.
 */
namespace VelvetAce.Engine;

public sealed partial class Stage
{
    public const float FixedStep = 0.02f;

    // After a stall the game resumes where it was, instead of replaying the missed time in one frame.
    const float LongestFrame = 1 / 3f;

    readonly List<Behaviour> starting = [];
    readonly List<Behaviour> everyFrame = [];
    readonly List<Behaviour> everyFixedStep = [];
    readonly List<Job> jobs = [];
    double fixedTime;
    bool endedNeedingRedraw;

    /// <summary>Seconds of game time since the start; follows <see cref="TimeScale"/>.</summary>
    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1;
    public long Frame { get; private set; }

    /// <summary>Plays one frame that lasts the given real time.</summary>
    public void Advance(float seconds)
    {
        using var entered = Enter();
        NoteDrawing(endedNeedingRedraw);
        Frame++;
        RealTime += seconds;
        // The cap comes before the scale: a 2 s stall at half speed adds 2 to RealTime but about
        // 0.17 to Time.
        DeltaTime = Math.Min(seconds, LongestFrame) * TimeScale;
        Time += DeltaTime;

        RunPosted();
        RunStarts();
        for (; fixedTime + FixedStep <= Time + Wait.Tolerance; fixedTime += FixedStep)
            StepAll(everyFixedStep, static behaviour => behaviour.StepFixed());
        StepAll(everyFrame, static behaviour => behaviour.StepFrame());
        RunJobs(static job => job.Step());
        Scenes.Step();
        // Starts what was queued since the first pass, such as by a new scene; its repeating steps
        // begin next frame.
        RunStarts();
        RunJobs(static job => job.EndFrame());
        jobs.RemoveAll(static job => job.IsDone);
        Input.Step();
        // Kept for the next NoteDrawing, since Render clears NeedsRedraw in between.
        endedNeedingRedraw = NeedsRedraw;
    }

    internal void Schedule(Job job) => jobs.Add(job);

    internal void ScheduleStart(Behaviour behaviour) => starting.Add(behaviour);

    void RunPosted()
    {
        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var action); waiting--)
            Guard(action);
    }

    void RunStarts()
    {
        // Count is read afresh each time, so behaviours queued by a start also start before the
        // list is cleared.
        for (var i = 0; i < starting.Count; i++)
        {
            var behaviour = starting[i];
            if (!behaviour.TryStart())
                continue;
            var steps = OverriddenSteps.Of(behaviour);
            if (steps.Frame)
                everyFrame.Add(behaviour);
            if (steps.Fixed)
                everyFixedStep.Add(behaviour);
        }
        starting.Clear();
    }

    void StepAll(List<Behaviour> behaviours, Action<Behaviour> step)
    {
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i].IsRunning)
                Guard(step, behaviours[i]);
        behaviours.RemoveAll(static behaviour => behaviour.IsDestroyed);
    }

    void RunJobs(Action<Job> step)
    {
        // The count is fixed first, so a job scheduled by a step waits for the next pass.
        for (int i = 0, count = jobs.Count; i < count; i++)
            if (!jobs[i].IsDone && !Guard(step, jobs[i]))
                jobs[i].Stop();
    }
}
