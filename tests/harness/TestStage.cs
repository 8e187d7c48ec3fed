using System.Runtime.CompilerServices;

namespace VelvetAce.Harness;

/// <summary>
/// A stage without a window, on a virtual clock. It is the current stage until it is disposed, so a test can build
/// nodes right away. Any logged failure that the test did not expect ends the test.
/// </summary>
public partial class TestStage : IDisposable
{
    // A window is looked at twice a second, and fails when an unseen overlay has lain over its controls for a second.
    const double CoverCheckSeconds = 0.5;
    const double LongestCover = 1;

    readonly Stage.Scope? scope;
    readonly nint handledAtStart;
    double nextCoverCheck;
    (string Fault, double Since)? cover;

    public TestStage()
        : this(new VirtualClock(), "The stage", seed: 1) => scope = Stage.Enter();

    private protected TestStage(VirtualClock clock, string name, int seed)
    {
        handledAtStart = TestEnd.HandledNow;
        Clock = clock;
        Log = new FailureWatch(name);
        Host = new HeadlessHost { Clock = clock };
        Stage = NewStage(seed);
    }

    public Stage Stage { get; private protected set; }

    /// <summary>Checked at every frame of a bare stage; a casino's players keep the casino's.</summary>
    public TimeLimit TimeLimit { get; } = new();
    public HeadlessHost Host { get; }
    public VirtualClock Clock { get; }
    public FailureWatch Log { get; }

    /// <summary>The names of the sounds that have started, in order.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>Stands in for <see cref="Stage.Advance"/>, for a tool that measures frames.</summary>
    public Action<float>? FramePlayer { get; set; }

    /// <summary>Puts a node in the open scene and plays its first frame.</summary>
    public T Show<T>(T node)
        where T : Node
    {
        Stage.Scenes.Root.Add(node);
        Step();
        return node;
    }

    /// <summary>Runs code that needs this stage to be the current one, such as anything that uses the hub.</summary>
    public void Do(Action action)
    {
        using var entered = Stage.Enter();
        action();
    }

    public T Read<T>(Func<T> read)
    {
        using var entered = Stage.Enter();
        return read();
    }

    /// <summary>Allows one failure with exactly this message, or as many as given, and fails the test if they never come.</summary>
    public void ExpectFailure(string message, int times = 1) => Log.Expect(message, times);

    /// <summary>Plays one frame of <see cref="VirtualClock.FrameSeconds"/>.</summary>
    public virtual void Step()
    {
        if (TimeLimit.IsPast)
            throw Failure(TimeLimit.Complaint);
        Clock.Tick();
        PlayFrame();
    }

    public void Wait(double seconds)
    {
        for (var frames = Clock.FramesIn(seconds); frames > 0; frames--)
            Step();
    }

    /// <summary>Plays until the condition holds, and fails with what is on screen when it does not in time.</summary>
    public void Until(
        Func<bool> condition,
        double seconds = 60,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!Within(seconds, condition))
            throw Failure($"Waited {seconds} s in vain for {what}.");
    }

    /// <summary>Plays until the condition holds or the time is up, and says which it was.</summary>
    public bool Within(double seconds, Func<bool> condition)
    {
        for (var frames = Clock.FramesIn(seconds); !Read(condition); frames--)
        {
            if (frames == 0)
                return false;
            Step();
        }
        return true;
    }

    public virtual void Dispose()
    {
        var end = new TestEnd(handledAtStart);
        end.Run(Stage.Dispose);
        scope?.Dispose();
        end.Run(Log.Finish);
        end.ThrowFirst();
    }

    internal void PlayFrame()
    {
        if (FramePlayer is { } play)
            play(Clock.FrameSeconds);
        else
            Stage.Advance(Clock.FrameSeconds);
        Stage.Mixer.Skip(Clock.FrameSeconds);
        Log.ThrowIfFailed();
        CheckCovers();
    }

    // A window opening or closing covers what lies under it for a moment; one that stays unseen strands the player.
    void CheckCovers()
    {
        if (Stage.RealTime < nextCoverCheck)
            return;
        nextCoverCheck = Stage.RealTime + CoverCheckSeconds;
        var fault = Read(() => ScreenLint.CoveredControls(this).FirstOrDefault());
        if (fault is null || fault != cover?.Fault)
            cover = fault is null ? null : (fault, Stage.RealTime);
        else if (Stage.RealTime - cover.Value.Since >= LongestCover)
            throw Failure($"No click can reach it: {fault}");
    }

    private protected Stage NewStage(int seed)
    {
        (nextCoverCheck, cover) = (0, null);
        var stage = new Stage
        {
            Host = Host,
            InlineBackground = true,
            Random = new Random(seed),
        };
        stage.Log.Written += entry => Log.Record(entry.Text, entry.IsFailure, entry.Message);
        stage.Mixer.Started += clip => Heard.Add(clip.Name);
        return stage;
    }
}
