namespace VelvetAce.Content.Synthesis;

/// <summary>A sine at a multiple of the pitch. With more damping it dies sooner than the note.</summary>
readonly record struct Overtone(double Ratio, double Level, double Damping = 1);

sealed record Timbre(params Overtone[] Overtones)
{
    public static readonly Timbre Sine = new(new Overtone(1, 1));

    /// <summary>The harmonic series, at these levels.</summary>
    public static Timbre Harmonics(params double[] levels) =>
        new([.. levels.Select((level, i) => new Overtone(i + 1, level, 1 + .7 * i))]);

    public override string ToString() => string.Concat(Overtones);
}

/// <summary>A pitched voice, built from sines so that nothing in it is harsh or aliased.</summary>
sealed record Tone(double Hertz, double Length, Timbre Timbre) : Voice(Length)
{
    const double HighestHertz = 12000;
    const double VibratoHertz = 5.2;

    /// <summary>The pitch at the end, as a multiple of the pitch at the start.</summary>
    public double Glide { get; init; } = 1;

    /// <summary>How far the pitch wavers, as a share of it.</summary>
    public double Vibrato { get; init; }

    protected override void Fill(float[] samples)
    {
        var phases = Phases(samples.Length);
        foreach (var overtone in Timbre.Overtones.Where(o => o.Ratio * Hertz * Math.Max(1, Glide) < HighestHertz))
        {
            var (level, fade) = (overtone.Level, Fade(overtone.Damping));
            for (var i = 0; i < samples.Length && level > 1e-5; i++, level *= fade)
                samples[i] += (float)(level * Math.Sin(phases[i] * overtone.Ratio));
        }
    }

    double[] Phases(int count)
    {
        var phases = new double[count];
        var (step, glide) = (Math.Tau * Hertz / SampleRate, Math.Pow(Glide, 1.0 / count));
        for (var i = 1; i < count; i++, step *= glide)
            phases[i] = phases[i - 1] + step * (1 + Vibrato * Math.Sin(Math.Tau * VibratoHertz * i / SampleRate));
        return phases;
    }
}
