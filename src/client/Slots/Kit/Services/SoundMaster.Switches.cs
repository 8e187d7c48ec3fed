/*
 * Holds the player's sound settings: on and off switches and volumes for effects and music. The
 * preferences are the only place they are kept, so each property reads them afresh and each setter
 * writes there first, then adjusts what is playing and tells the listeners.
 */
namespace VelvetAce.Client.Slots.Kit.Services;

sealed partial class SoundMaster
{
    const string saveNameSound = "zk_soundon";
    const string saveNameMusic = "zk_musicon";
    const string saveNameVolume = "zk_volume";
    const string saveNameVolumeMusic = "zk_volume_music";

    public event Action<bool>? ChangeSoundOnEvent;
    public event Action<bool>? ChangeMusicOnEvent;
    public event Action<float>? ChangeVolumeEvent;
    public event Action<float>? ChangeVolumeMusicEvent;

    /// <summary>The volume has left zero, or reached it.</summary>
    public event Action<bool>? VolumeOnEvent;
    public event Action<bool>? VolumeMusicOnEvent;

    /// <summary>Gives the music a volume of its own; otherwise it follows that of the effects.</summary>
    public bool useMusicVolumeControl { get; init; }

    public bool SoundOn => Prefs.GetBool(saveNameSound, true);
    public bool MusicOn => Prefs.GetBool(saveNameMusic, true);
    public float Volume => Prefs.GetFloat(saveNameVolume, 1);
    /// <summary>
    /// Without its own control the music follows Volume, so SetVolume can then raise the music
    /// events too.
    /// </summary>
    public float VolumeMusic => useMusicVolumeControl ? Prefs.GetFloat(saveNameVolumeMusic, 1) : Volume;

    public void SetSound(bool on)
    {
        if (on == SoundOn)
            return;
        Prefs.SetBool(saveNameSound, on);
        // Cuts off the effects only, as the music has its own switch.
        if (!on)
            StopAllClip(stopMusic: false);
        ChangeSoundOnEvent?.Invoke(on);
    }

    public void SetMusic(bool on)
    {
        if (on == MusicOn)
            return;
        // Must be stored first: PlayCurrentMusic reads MusicOn to decide between starting and
        // stopping.
        Prefs.SetBool(saveNameMusic, on);
        PlayCurrentMusic();
        ChangeMusicOnEvent?.Invoke(on);
    }

    public void SetVolume(float v) => StoreVolume(saveNameVolume, v);

    public void SetVolumeMusic(float v)
    {
        if (useMusicVolumeControl)
            StoreVolume(saveNameVolumeMusic, v);
    }

    void StoreVolume(string key, float volume)
    {
        // Both old values are read before the write, because one key can change both volumes and
        // Tell needs the values from before.
        var (effects, music) = (Volume, VolumeMusic);
        Prefs.SetFloat(key, Math.Clamp(volume, 0, 1));
        Tell(effects, Volume, ChangeVolumeEvent, VolumeOnEvent);
        Tell(music, VolumeMusic, ChangeVolumeMusicEvent, VolumeMusicOnEvent);
        musicSource.Volume = MusicTarget;
        tempAudioSources.ForEach(source => source.Volume = Volume);
    }

    static void Tell(float before, float now, Action<float>? changed, Action<bool>? crossedZero)
    {
        if (now != before)
            changed?.Invoke(now);
        // Compares two yes-or-no answers. From 0.5 to 0 reports false, from 0 to 0.2 reports true,
        // and from 0.5 to 0.2 reports nothing.
        if (now > 0 != before > 0)
            crossedZero?.Invoke(now > 0);
    }
}
