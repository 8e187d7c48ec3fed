/*
 * Steps one clip through time on each frame, applying its tracks and firing its events. Play
 * chooses a clip and start time, OnFrame advances it, and Continue decides at the end whether to
 * loop, go on to the next state or finish. Event actions may call Play or Stop in the middle of a
 * frame, so OnFrame checks afterwards that its own play is still the current one.
 */
namespace VelvetAce.Engine.Animation;

/// <summary>Plays one named <see cref="Clip"/> at a time. Each activation starts it afresh, in its default state.</summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, Clip> states = [];
    Clip? clip;
    float time;
    /// <summary>
    /// Events up to and including this time have been fired.
    /// </summary>
    float firedUpTo;
    /// <summary>
    /// Goes up with each Play and Stop, so that a restart of the same clip can also be noticed.
    /// </summary>
    int plays;

    public string? DefaultState { get; init; }
    public float Speed { get; set; } = 1;

    /// <summary>The state played last, finished or not.</summary>
    public string? State { get; private set; }

    public bool IsFinished { get; private set; } = true;
    public float NormalizedTime => clip is { Seconds: > 0 } ? time / clip.Seconds : 1;

    public Clip this[string state]
    {
        get => states[state];
        set => states[state] = value;
    }

    public bool Has(string state) => states.ContainsKey(state);

    public bool IsPlaying(string state) => State == state && !IsFinished;

    /// <summary>Does nothing on an inactive node.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        // An unknown name leaves the current state running.
        if (!states.TryGetValue(state, out var next))
        {
            Stage.Log.Failure($"{Node} has no animator state \"{state}\".");
            return;
        }
        if (Node is not { ActiveInHierarchy: true })
            return;
        (clip, State, IsFinished) = (next, state, false);
        time = Math.Clamp(normalizedTime, 0, 1) * next.Seconds;
        // Fire leaves out its lower bound. Starting a hair below the start time lets an event at
        // exactly that time, such as 0, fire on the next frame.
        firedUpTo = MathF.BitDecrement(time);
        plays++;
        next.Sample(time);
    }

    public void Stop()
    {
        (clip, State, IsFinished) = (null, null, true);
        plays++;
    }

    protected override void OnEnable()
    {
        // The node's own activation step comes first, and may have chosen a state.
        if (State is null && DefaultState is not null)
            Play(DefaultState);
    }

    protected override void OnDisable() => Stop();

    protected override void OnFrame()
    {
        if (clip is not { } playing || IsFinished)
            return;
        // Copied before Fire, whose actions can change these fields through Play or Stop.
        var (reached, play, after) = (time + Stage.DeltaTime * Speed, plays, firedUpTo);
        var ended = reached + Wait.Tolerance >= playing.Seconds;
        firedUpTo = time = ended ? playing.Seconds : reached;
        playing.Sample(time);
        playing.Fire(after, time);
        if (ended && play == plays)
            Continue(playing, reached - playing.Seconds);
    }

    void Continue(Clip ended, float overshoot)
    {
        // A 2 second loop that reaches 2.1 goes on from 0.1. The -1 lets events between 0 and 0.1
        // fire on the next frame. The overshoot can be slightly negative, because the end is
        // accepted within a tolerance.
        if (ended.Loops)
            (time, firedUpTo) = (ended.Seconds > 0 ? Math.Max(0, overshoot) % ended.Seconds : 0, -1);
        else if (ended.Next is { } next)
            Play(next);
        else
            IsFinished = true;
    }
}
