/*
 * Bakes a score into the bytes of a WAV file. Bake mixes the voices, adds the room, folds or trims
 * the result, scales it to its peak and writes it out. Source joins a hash of the synthesis code
 * with the settings and the score's text, so it changes when any of these do.
 */
namespace VelvetAce.Content.Synthesis;

/// <summary>A clip, baked as mono 16-bit PCM and scaled so that its loudest sample lies at <paramref name="Peak"/> dBFS.</summary>
sealed record Sound(string Name, Score Score, double Peak = -10) : Asset
{
    const double LoudestPeak = -6.5;
    const double Inaudible = .002;

    static readonly string CodeHash = Sources.HashOfCode("Synthesis", "*.cs");

    public double Reverb { get; init; } = .16;

    /// <summary>Makes a seamless loop of this many seconds: what rings on past the end is heard at the start.</summary>
    public double? Loop { get; init; }

    public override string Folder => "sounds";
    public override string FileName => Name + ".wav";
    public override string Source => $"{CodeHash} {Peak} {Reverb} {Loop} {Score}";

    public override byte[] Bake()
    {
        var samples = MixDown();
        Room.Reverberate(samples, Reverb);
        // Comes after the reverb, so that its tail wraps around too.
        samples = Loop is { } seconds ? Fold(samples, SampleAt(seconds)) : Trim(samples);
        // Peaks above -6.5 are held there: -10 gives .316 of full scale, but -3 gives .473.
        var gain = Math.Pow(10, Math.Min(Peak, LoudestPeak) / 20) / samples.Max(Math.Abs);
        return Wave([.. samples.Select(sample => (short)Math.Round(sample * gain * short.MaxValue))]);
    }

    static int SampleAt(double seconds) => (int)Math.Round(seconds * Voice.SampleRate);

    float[] MixDown()
    {
        // Reaches to the end of the last voice, release included, plus the room's tail.
        var mix = new float[SampleAt(Score.Cues.Max(cue => cue.Start + cue.Voice.Seconds) + Room.TailSeconds)];
        // Voices are records and compare by value, so equal ones share a group and are rendered
        // once, then added at each cue's start and level.
        foreach (var cues in Score.Cues.GroupBy(cue => cue.Voice))
        {
            var voice = cues.Key.Render();
            foreach (var cue in cues)
            {
                var start = SampleAt(cue.Start);
                for (var i = 0; i < voice.Length; i++)
                    mix[start + i] += (float)(voice[i] * cue.Level);
            }
        }
        return mix;
    }

    /// <summary>
    /// In a loop of 10 s, what sounds at 10.5 s is added at .5 s.
    /// </summary>
    static float[] Fold(float[] samples, int length)
    {
        var loop = new float[length];
        for (var i = 0; i < samples.Length; i++)
            loop[i % length] += samples[i];
        return loop;
    }

    static float[] Trim(float[] samples)
    {
        var floor = samples.Max(Math.Abs) * Inaudible;
        // Cuts after the last sample above .2 % of the loudest, about 54 dB down. Silence at the
        // start stays, which keeps the timing.
        return samples[..(Array.FindLastIndex(samples, sample => Math.Abs(sample) > floor) + 1)];
    }

    static byte[] Wave(short[] samples)
    {
        // These must be short, since BinaryWriter picks the field's width by type and the header
        // wants two bytes here.
        const short pcm = 1,
            channels = 1,
            bytesPerSample = 2;
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write("RIFF"u8);
        // The 36 counts the header bytes after this field: 4 for WAVE, 24 for the format chunk and
        // 8 to open the data.
        writer.Write(36 + samples.Length * bytesPerSample);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(pcm);
        writer.Write(channels);
        writer.Write(Voice.SampleRate);
        writer.Write(Voice.SampleRate * bytesPerSample);
        writer.Write(bytesPerSample);
        writer.Write((short)(8 * bytesPerSample));
        writer.Write("data"u8);
        writer.Write(samples.Length * bytesPerSample);
        foreach (var sample in samples)
            writer.Write(sample);
        return bytes.ToArray();
    }
}
