namespace VelvetAce.Engine.Audio;

/// <summary>
/// Sums everything that sounds. An audio device calls <see cref="Mix"/> from its own thread; without one the host
/// calls <see cref="Skip"/> each frame, so that sounds end on time even though nobody hears them.
/// </summary>
public sealed class Mixer
{
    public const int Rate = 48000;

    const int MaxOneShots = 48;

    readonly List<Voice> voices = [];
    readonly Lock gate = new();

    /// <summary>Raised on the frame thread for each clip that starts unmuted.</summary>
    public event Action<AudioClip>? Started;

    /// <summary>The clips that can be heard now.</summary>
    public IReadOnlyList<AudioClip> Audible
    {
        get
        {
            lock (gate)
                return
                [
                    .. voices
                        .Where(voice =>
                            voice is { Stopped: false, Channel: { Mute: false, Paused: false, Volume: > 0 } }
                        )
                        .Select(voice => voice.Clip),
                ];
        }
    }

    /// <summary>Fills the buffer with the next left and right samples.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(stereo);
            voices.RemoveAll(voice => voice.Ended);
        }
        foreach (ref var sample in stereo)
            sample = Limit(sample);
    }

    public void Skip(float seconds)
    {
        lock (gate)
        {
            foreach (var voice in voices)
                voice.Skip(seconds);
            voices.RemoveAll(voice => voice.Ended);
        }
    }

    internal void Start(Voice voice)
    {
        lock (gate)
        {
            if (voices.Count(other => other is { OneShot: true, Stopped: false }) >= MaxOneShots)
                voices.First(other => other is { OneShot: true, Stopped: false }).Stopped = true;
            voices.Add(voice);
        }
        if (!voice.Channel.Mute)
            Started?.Invoke(voice.Clip);
    }

    internal void Stop(Channel channel, bool oneShotsToo)
    {
        lock (gate)
            foreach (var voice in voices)
                voice.Stopped |= voice.Channel == channel && (oneShotsToo || !voice.OneShot);
    }

    internal bool IsPlaying(Channel channel)
    {
        lock (gate)
            foreach (var voice in voices)
                if (voice.Channel == channel && !voice.Stopped)
                    return true;
        return false;
    }

    // Many sounds at once bend towards full scale instead of being cut off, which would crackle.
    static float Limit(float sample)
    {
        const float Knee = 0.8f;
        var over = Math.Abs(sample) - Knee;
        return over <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(over / (1 - Knee)), sample);
    }
}
