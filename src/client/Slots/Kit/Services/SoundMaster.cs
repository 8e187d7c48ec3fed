/*
 * Plays short effects and one looping piece of music. Each effect gets an audio source of its own,
 * which the Play routine lists in tempAudioSources, waits on and destroys when the clip ends.
 * Music stays on the single musicSource and is faded in and out by a tween whose ID is kept, so
 * that the next change can cancel it. The switches and volumes come from the preferences.
 */
using VelvetAce.Client.Slots.Kit.Tweens;

namespace VelvetAce.Client.Slots.Kit.Services;

/// <summary>The themed machines' own sound player. Its switches are stored apart from the rest of the game's.</summary>
sealed partial class SoundMaster : Node
{
    const int audioSourcesMaxCount = 10;
    const float FadeSeconds = 1;

    readonly List<AudioSource> tempAudioSources = [];
    readonly AudioSource musicSource;
    AudioClip? currentMusic;
    int musicVolumeTween;

    public SoundMaster() => musicSource = Attach(new AudioSource());

    public static SoundMaster? Instance => Stage.Current.Find<SoundMaster>();

    public float musicVolumeMult { get; init; } = 0.1f;

    /// <summary>
    /// Music stays well below the effects: a VolumeMusic of 0.5 with the default multiplier gives
    /// 0.05.
    /// </summary>
    float MusicTarget => VolumeMusic * Math.Clamp(musicVolumeMult, 0, 1);

    /// <summary>With effects off, or too many sounding, nothing plays and the action runs at once.</summary>
    public void PlayClip(
        float delay,
        AudioClip? clip,
        Action? completeCallBack = null,
        bool loop = false,
        float volumeMultiplier = 1
    )
    {
        // The action still runs when nothing plays, so a caller that goes on from it is not left
        // waiting.
        if (!SoundOn || tempAudioSources.Count >= audioSourcesMaxCount)
            completeCallBack?.Invoke();
        else
            Run(
                Play(
                    Attach(
                        new AudioSource
                        {
                            Clip = clip,
                            Loop = loop,
                            Volume = volumeMultiplier * Volume,
                        }
                    ),
                    delay,
                    completeCallBack
                )
            );
    }

    public void SoundPlayClick(float delay = 0, Action? callBack = null) =>
        PlayClip(delay, Stage.Sounds["Slots/Click"], callBack);

    public void SoundPlayOpenWindow(float delay, Action? callBack = null) =>
        PlayClip(delay, Stage.Sounds["Slots/WindowOpen"], callBack);

    public void SoundPlayCloseWindow(float delay, Action? callBack = null) =>
        PlayClip(delay, Stage.Sounds["Slots/WindowClose"], callBack);

    public void StopClips(AudioClip? clip) =>
        tempAudioSources.FindAll(source => source.Clip == clip).ForEach(source => source.Destroy());

    public void StopAllClip(bool stopMusic)
    {
        if (stopMusic)
            StopMusic();
        tempAudioSources.ForEach(source => source.Destroy());
    }

    public void SetMusicAndPlay(AudioClip? newMusic)
    {
        // Null keeps the present piece, which makes this a plain request to play it.
        currentMusic = newMusic ?? currentMusic;
        PlayCurrentMusic();
    }

    public void PlayCurrentMusic()
    {
        if (currentMusic is null)
            return;
        // currentMusic is kept while the switch is off, so turning it on again can resume the same
        // piece.
        if (!MusicOn)
        {
            StopMusic();
            return;
        }
        // The old fade must go first, or two tweens would both set the volume.
        SimpleTween.Cancel(musicVolumeTween, true);
        // A silent source starts from zero and fades in. One that is already playing keeps its
        // volume, so a repeated call causes no dip.
        if (!musicSource.IsPlaying)
            musicSource.Volume = 0;
        // The same piece is not restarted. A different one takes over at the present volume and
        // fades on from there.
        if (!musicSource.IsPlaying || musicSource.Clip != currentMusic)
            musicSource.Play(currentMusic, loop: true);
        FadeMusic(MusicTarget, null);
    }

    public void StopMusic()
    {
        SimpleTween.Cancel(musicVolumeTween, true);
        // The source stops only once the fade has reached zero, a second later.
        if (musicSource.IsPlaying)
            FadeMusic(0, musicSource.Stop);
    }

    /// <summary>
    /// Stops at once, without the fade of StopMusic.
    /// </summary>
    public void ForceStopMusic()
    {
        SimpleTween.Cancel(musicVolumeTween, true);
        musicSource.Stop();
    }

    /// <summary>
    /// Starts from the volume reached so far and takes one second whatever the distance.
    /// </summary>
    void FadeMusic(float volume, Action? done) =>
        musicVolumeTween = SimpleTween
            .Value(this, musicSource.Volume, volume, FadeSeconds)
            .SetOnUpdate(v => musicSource.Volume = v)
            .AddCompleteCallBack(done)
            .ID;

    IEnumerable<Wait> Play(AudioSource source, float delay, Action? completeCallBack)
    {
        // Listed before the delay, so clips still waiting to sound count towards the limit of ten.
        tempAudioSources.Add(source);
        if (delay > 0)
            yield return Wait.Seconds(delay);
        source.Play();
        // A looping clip stays here, holding its place, until something stops it.
        yield return Wait.While(() => source.IsPlaying);
        // The place is freed before the action runs, so the action can play another clip in it.
        tempAudioSources.Remove(source);
        source.Destroy();
        completeCallBack?.Invoke();
    }
}
