/*
 * Adds reverberation to a buffer in place. Echoes run side by side from the dry samples into a
 * separate wet buffer, Blurs then run over it one after another, and the result is added to the
 * dry sound. The buffer is not lengthened, so the caller must leave room for the tail, as Sound
 * does with TailSeconds.
 */
namespace VelvetAce.Content.Synthesis;

/// <summary>A small, warm reverberation: damped echoes side by side, then blurred.</summary>
static class Room
{
    public const double TailSeconds = 1.8;

    const float Feedback = .8f;
    const float Damping = .35f;

    // In samples; primes, so that the echoes never fall together.
    static readonly int[] Echoes = [1123, 1277, 1361, 1493, 1613, 1759];
    static readonly int[] Blurs = [557, 443, 227];

    public static void Reverberate(float[] samples, double amount)
    {
        var wet = new float[samples.Length];
        foreach (var delay in Echoes)
            AddEcho(samples, wet, delay);
        foreach (var delay in Blurs)
            Blur(wet, delay);
        for (var i = 0; i < samples.Length; i++)
            samples[i] += (float)(wet[i] * amount / Math.Sqrt(Echoes.Length));
    }

    static void AddEcho(float[] dry, float[] wet, int delay)
    {
        // A ring: each slot holds what was stored one delay ago, so it must be read before it is
        // overwritten.
        var line = new float[delay];
        var dulled = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            var echo = line[i % delay];
            // Keeps .65 of the echo and .35 of the last value, so high pitches die sooner with
            // each round.
            dulled = float.Lerp(echo, dulled, Damping);
            line[i % delay] = dry[i] + dulled * Feedback;
            wet[i] += echo;
        }
    }

    static void Blur(float[] samples, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[i % delay];
            line[i % delay] = samples[i] + delayed / 2;
            samples[i] = delayed - line[i % delay] / 2;
        }
    }
}
