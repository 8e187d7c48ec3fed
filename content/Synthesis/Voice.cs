namespace VelvetAce.Content.Synthesis;

/// <summary>One note or noise. It rises over its attack, is held for its length, and fades over its release.</summary>
abstract record Voice(double Length)
{
    public const int SampleRate = 44100;

    public double Attack { get; init; } = .004;
    public double Release { get; init; } = .05;

    /// <summary>The seconds in which it dies down to about a third while held.</summary>
    public double Decay { get; init; } = double.PositiveInfinity;

    public double Seconds => Length + Release;

    public float[] Render()
    {
        var samples = new float[(int)(Seconds * SampleRate)];
        Fill(samples);
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / SampleRate;
            samples[i] *= (float)(Ease(time / Attack) * Ease((Seconds - time) / Release));
        }
        return samples;
    }

    protected abstract void Fill(float[] samples);

    /// <summary>What a level is multiplied by at each sample.</summary>
    protected double Fade(double damping = 1) => Math.Exp(-damping / (Decay * SampleRate));

    static double Ease(double share) => share >= 1 ? 1 : share * share * (3 - 2 * share);
}
