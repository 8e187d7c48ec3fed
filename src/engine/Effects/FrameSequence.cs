namespace VelvetAce.Engine.Effects;

/// <summary>Shows sprites one after another. It starts over each time the node is activated.</summary>
public class FrameSequence : Picture
{
    double elapsed;

    public FrameSequence(IReadOnlyList<Sprite?> frames, float framesPerSecond = 30) =>
        (Frames, FramesPerSecond) = (frames, framesPerSecond);

    /// <summary>The last frame of a sequence that does not loop has had its time.</summary>
    public event Action? Finished;

    public IReadOnlyList<Sprite?> Frames
    {
        get;
        set
        {
            field = value;
            Play();
        }
    }

    public float FramesPerSecond { get; set; }
    public bool Loops { get; set; } = true;
    public bool IsPlaying { get; private set; }
    public int FrameIndex { get; private set; }

    public void Play()
    {
        (elapsed, IsPlaying) = (0, Frames.Count > 0);
        ShowFrame(0);
    }

    /// <summary>Stays on the present frame.</summary>
    public void Stop() => IsPlaying = false;

    protected override void OnEnable() => Play();

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;
        elapsed += Stage.DeltaTime;
        var reached = (long)((elapsed + Wait.Tolerance) * FramesPerSecond);
        ShowFrame((int)(Loops ? reached % Frames.Count : Math.Min(reached, Frames.Count - 1)));
        if (Loops || reached < Frames.Count)
            return;
        Stop();
        Finished?.Invoke();
    }

    void ShowFrame(int index) => (FrameIndex, Sprite) = (index, index < Frames.Count ? Frames[index] : null);
}
