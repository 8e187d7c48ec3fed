namespace VelvetAce.Client.Core;

/// <summary>The one sound player. Only the methods named "…IfOn" and the panel sounds heed the sound switch.</summary>
sealed partial class SoundManager : Node
{
    const float LowPitchRange = 0.95f;
    const float HighPitchRange = 1.05f;

    int sharedBjpSoundIndex;

    public SoundManager()
        : base(nameof(SoundManager))
    {
        EffectsSource = Attach(new AudioSource());
        MusicSource = Attach(new AudioSource { Loop = true, Volume = 0.6f });

        // A source of its own, so that a click does not cut off an alarm or a fanfare.
        var clicks = Attach(new AudioSource { Volume = 0.6f });
        Stage.GetOrAdd<UiSounds>().Click = () => clicks.Play(IsOn ? SoundSliderTick : null);
    }

    public static SoundManager Instance => Stage.Current.Get<SoundManager>();

    public AudioSource EffectsSource { get; }
    public AudioSource MusicSource { get; }

    static bool IsOn => Hub.SoundToggle == 1;

    /// <summary>Plays a clip in place of the one played before.</summary>
    public void Play(AudioClip? clip, bool isLoop = false) => EffectsSource.Play(clip, isLoop);

    /// <summary>Plays a clip once, over whatever is sounding.</summary>
    public void PlayOneShot(AudioClip? clip, bool isLoop = false)
    {
        (EffectsSource.Clip, EffectsSource.Loop) = (clip, isLoop);
        EffectsSource.PlayOneShot(clip);
    }

    public void PlayIfOn(AudioClip? clip, bool isLoop = false)
    {
        if (IsOn)
            Play(clip, isLoop);
    }

    public void PlayOneShotIfOn(AudioClip? clip)
    {
        if (IsOn)
            PlayOneShot(clip);
    }

    public void PanelOpened() => PlayIfOn(SoundOpenPanel);

    public void PanelClosed() => PlayIfOn(SoundClosePanel);

    public void Stop() => EffectsSource.Stop();

    public void PlayMusic(AudioClip? clip) => MusicSource.Play(clip, MusicSource.Loop);

    public void RandomSoundEffect(params AudioClip?[] clips)
    {
        if (clips.Length == 0)
            return;
        EffectsSource.Pitch = float.Lerp(LowPitchRange, HighPitchRange, Stage.Random.NextSingle());
        PlayOneShot(clips[Stage.Random.Next(clips.Length)], EffectsSource.Loop);
    }

    /// <summary>Plays the next clip of <see cref="SharedBjpEffects"/>, starting over after the last.</summary>
    public void PlaySharedBjpSound()
    {
        if (SharedBjpEffects.Length == 0)
            return;
        EffectsSource.PlayOneShot(SharedBjpEffects[sharedBjpSoundIndex]);
        sharedBjpSoundIndex = (sharedBjpSoundIndex + 1) % SharedBjpEffects.Length;
    }
}
