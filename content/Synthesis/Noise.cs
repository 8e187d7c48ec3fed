namespace VelvetAce.Content.Synthesis;

/// <summary>Noise through a band-pass filter that sweeps from one pitch to another: paper, felt, air, hands.</summary>
sealed record Noise(double FromHertz, double ToHertz, double Length) : Voice(Length)
{
    /// <summary>Under 1 it hisses; over 5 it rings.</summary>
    public double Resonance { get; init; } = 1;

    protected override void Fill(float[] samples)
    {
        var random = new Random((int)(FromHertz + ToHertz));
        var sweep = Math.Pow(ToHertz / FromHertz, 1.0 / samples.Length);
        double hertz = FromHertz,
            level = 1,
            fade = Fade(),
            bandState = 0,
            lowState = 0;
        for (var i = 0; i < samples.Length; i++, hertz *= sweep, level *= fade)
        {
            // A state-variable filter, which stays stable while its pitch moves.
            var gain = Math.Tan(Math.PI * hertz / SampleRate);
            var band =
                (bandState + gain * (random.NextDouble() * 2 - 1 - lowState)) / (1 + gain * (gain + 1 / Resonance));
            bandState = 2 * band - bandState;
            lowState += 2 * gain * band;

            // A narrow or low band lets less through; this keeps every noise about as loud as a tone.
            samples[i] += (float)(level * band / Math.Sqrt(gain * Resonance));
        }
    }
}
