/*
 * Plays one clip into the mix, resampled to the mixer's rate and with a gliding gain. The mixer
 * calls AddTo for real output or Skip when there is no device, then drops the voice once Ended is
 * true. Both read the shared channel afresh, so its changes reach sounds already playing.
 */
namespace VelvetAce.Engine.Audio;

/// <summary>One clip on its way from start to end.</summary>
sealed class Voice(AudioClip clip, Channel channel, float volume, bool oneShot)
{
    // A sudden change of loudness clicks, so every change takes up to 5 ms.
    const float GainStep = 1 / (0.005f * Mixer.Rate);

    /// <summary>
    /// Counted in clip frames, with a fraction, since the clip's rate and pitch rarely match the
    /// output.
    /// </summary>
    double position;
    float gain = channel.Mute ? 0 : channel.Volume * volume;

    public AudioClip Clip => clip;
    public Channel Channel => channel;
    public bool OneShot => oneShot;
    public bool Stopped { get; set; }
    /// <summary>
    /// A stopped voice lives on until its gain has faded to 0.
    /// </summary>
    public bool Ended => position >= clip.Frames || (Stopped && gain == 0);

    float WantedGain => Stopped || channel.Mute || channel.Paused ? 0 : Math.Max(0, channel.Volume * volume);
    double FramesPerSecond => clip.Rate * Math.Clamp(channel.Pitch, 0.01, 8);
    bool Loops => channel.Loop && !oneShot;

    public void AddTo(Span<float> stereo)
    {
        var samples = clip.Samples;
        // Mono gives 0 for the right side, so both ears get the same sample.
        var (wanted, step, right) = (WantedGain, FramesPerSecond / Mixer.Rate, clip.Channels - 1);
        // A paused voice plays on until it has faded out, then holds its position.
        for (var at = 0; at + 1 < stereo.Length && !Ended && !(channel.Paused && gain == 0); at += 2)
        {
            // Landing exactly on the wanted gain lets the tests for 0 come true. From 1 to 0 takes
            // 240 frames.
            gain = Math.Abs(wanted - gain) <= GainStep ? wanted : gain + MathF.CopySign(GainStep, wanted - gain);
            stereo[at] += gain * Sample(samples, 0);
            stereo[at + 1] += gain * Sample(samples, right);
            Move(step);
        }
    }

    public void Skip(float seconds)
    {
        gain = WantedGain;
        if (!channel.Paused)
            Move(seconds * FramesPerSecond);
    }

    float Sample(ReadOnlySpan<short> samples, int side)
    {
        var frame = (int)position;
        // A loop blends its last frame into its first; otherwise the last frame is held.
        var next =
            frame + 1 < clip.Frames ? frame + 1
            : Loops ? 0
            : frame;
        var (from, to) = (samples[frame * clip.Channels + side], samples[next * clip.Channels + side]);
        return float.Lerp(from, to, (float)(position - frame)) / -(float)short.MinValue;
    }

    void Move(double frames)
    {
        position += frames;
        // The remainder keeps the fraction: 100.5 in a clip of 100 frames becomes 0.5.
        if (Loops && position >= clip.Frames)
            position %= clip.Frames;
    }
}
