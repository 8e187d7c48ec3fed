namespace VelvetAce.Engine.Audio;

/// <summary>
/// Plays one clip at a time, and any number of one-shots over it. It falls silent when its node is hidden or
/// destroyed. A null clip plays nothing.
/// </summary>
public sealed class AudioSource : Component
{
    const string Fading = "fade";

    readonly Channel channel = new();

    public AudioClip? Clip { get; set; }
    public float Volume
    {
        get => channel.Volume;
        set => channel.Volume = value;
    }
    public float Pitch
    {
        get => channel.Pitch;
        set => channel.Pitch = value;
    }
    public bool Mute
    {
        get => channel.Mute;
        set => channel.Mute = value;
    }

    /// <summary>Repeats <see cref="Clip"/>; one-shots never repeat.</summary>
    public bool Loop
    {
        get => channel.Loop;
        set => channel.Loop = value;
    }

    /// <summary>Holds every sound where it is, until cleared or until something new is played.</summary>
    public bool Paused
    {
        get => channel.Paused;
        set => channel.Paused = value;
    }

    public bool IsPlaying => !Paused && Stage.Mixer.IsPlaying(channel);

    /// <summary>Plays <see cref="Clip"/> from its start, in place of the clip played before.</summary>
    public void Play()
    {
        Stage.Mixer.Stop(channel, oneShotsToo: false);
        Start(Clip, 1, oneShot: false);
    }

    public void Play(AudioClip? clip, bool loop = false)
    {
        (Clip, Loop) = (clip, loop);
        Play();
    }

    public void PlayOneShot(AudioClip? clip, float volume = 1) => Start(clip, volume, oneShot: true);

    /// <summary>Ends the clip and the one-shots.</summary>
    public void Stop() => Stage.Mixer.Stop(channel, oneShotsToo: true);

    /// <summary>Glides to a volume, in place of any earlier fade.</summary>
    public Tween FadeTo(float volume, float seconds)
    {
        var from = Volume;
        return Animate(seconds, progress => Volume = float.Lerp(from, volume, progress), Ease.Linear, Fading);
    }

    protected override void OnDisable() => Stop();

    void Start(AudioClip? clip, float volume, bool oneShot)
    {
        if (clip is null || IsDestroyed)
            return;
        Paused = false;
        Stage.Mixer.Start(new Voice(clip, channel, volume, oneShot));
    }
}
