namespace VelvetAce.Client.Core;

/// <summary>The tick of a moving slider, at most ten times a second.</summary>
static class SliderTick
{
    const string LastTick = "LastSliderTick";
    const float Pause = 0.1f;

    /// <summary>Forgets the last tick, whose time may stem from an earlier run.</summary>
    public static void Reset() => Prefs.SetFloat(LastTick, 0);

    public static void Play()
    {
        var now = (float)Stage.Current.Time;
        if (Hub.SoundToggle != 1 || now - Prefs.GetFloat(LastTick) <= Pause)
            return;
        Sound.PlayOneShot(Sound.SoundSliderTick);
        Prefs.SetFloat(LastTick, now);
    }
}
