/*
 * Tests what an audio source makes audible by asking the mixer for real samples. Clips made by
 * Level hold one constant value, so a mixed sample is simply the sum of what is sounding.
 * LevelAfter moves the mixer on and reads the last sample, while game.Wait moves the stage on.
 * xUnit builds a new instance for each test, so no sound carries over.
 */
using VelvetAce.Engine;
using VelvetAce.Engine.Audio;
using VelvetAce.Harness;

namespace VelvetAce.Tests.Engine.Audio;

public sealed class AudioTests : IDisposable
{
    readonly TestStage game = new();
    readonly AudioSource source;

    public AudioTests() => source = game.Show(new Node()).Attach(new AudioSource());

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_clip_replaces_the_last_while_one_shots_add_up()
    {
        source.Play(Level(0.1f));
        source.PlayOneShot(Level(0.2f));
        source.PlayOneShot(Level(0.2f), volume: 0.5f);
        // 0.1 + 0.2 + 0.2 × 0.5 = 0.4. The next Play swaps only the 0.1 for 0.3, which gives 0.6.
        Assert.Equal(0.4, LevelAfter(0.1f), 3);

        source.Play(Level(0.3f));
        Assert.Equal(0.6, LevelAfter(0.1f), 3);

        source.Node.Destroy();
        Assert.Equal(0, LevelAfter(0.1f));
    }

    [Theory]
    [InlineData(1f, false, 0.9f, true)]
    [InlineData(1f, false, 1.1f, false)]
    [InlineData(2f, false, 0.6f, false)]
    [InlineData(0.5f, false, 1.9f, true)]
    [InlineData(1f, true, 3.5f, true)]
    public void A_clip_lasts_as_long_with_a_device_as_without(float pitch, bool loop, float seconds, bool playing)
    {
        source.Pitch = pitch;
        source.Play(Level(0.5f), loop);
        Assert.Equal(playing, LevelAfter(seconds) > 0);

        // The replay passes neither clip nor loop flag, yet the looping case must still be playing
        // after 3.5 s, so both have to carry over.
        source.Play();
        game.Wait(seconds);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void Fading_muting_and_pausing_change_what_is_heard()
    {
        source.Play(Level(0.4f));
        source.FadeTo(0.5f, 0.2f);
        game.Wait(0.3);
        Assert.Equal(0.2, LevelAfter(0.1f), 3);

        source.Paused = true;
        // Five seconds outlast the one-second clip, so a source that is still playing afterwards
        // shows that pausing holds its place.
        Assert.Equal(0, LevelAfter(5));
        (source.Paused, source.Mute) = (false, true);
        Assert.Equal(0, LevelAfter(0.1f));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_crowd_of_sounds_stays_within_full_scale()
    {
        for (var sound = 0; sound < 100; sound++)
            source.PlayOneShot(Level(0.9f));

        Assert.InRange(LevelAfter(0.1f), 0.9f, 1);
    }

    [Fact]
    public void A_missing_sound_is_a_logged_failure_and_a_cut_one_is_refused()
    {
        game.ExpectFailure("There is no sound \"../nothing\".");
        source.Play(game.Stage.Sounds["../nothing"]);

        Assert.False(source.IsPlaying);
        // The first 100 bytes hold the 44-byte header and 56 bytes of sound, where the header
        // promises 16,000.
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("cut", Wav(0.5f).AsMemory(..100)));
    }

    float LevelAfter(float seconds)
    {
        // Samples come in left and right pairs, so the period must cover at least one frame for
        // the last pair to exist.
        var stereo = new float[2 * (int)(seconds * Mixer.Rate)];
        game.Stage.Mixer.Mix(stereo);
        Assert.Equal(stereo[^2], stereo[^1]);
        return stereo[^1];
    }

    static AudioClip Level(float level) => AudioClip.FromWav("level", Wav(level));

    /// <summary>One mono second of a constant value, at a rate other than the mixer's.</summary>
    static byte[] Wav(float level)
    {
        const int Rate = 8000;
        var file = new MemoryStream();
        var writer = new BinaryWriter(file);
        writer.Write("RIFF\0\0\0\0WAVEfmt "u8);
        // Two 16-bit fields share one little-endian int: format 1 with one channel, then 2 bytes a
        // frame with 16 bits a sample.
        foreach (var field in new[] { 16, 1 | (1 << 16), Rate, 2 * Rate, 2 | (16 << 16) })
            writer.Write(field);
        writer.Write("data"u8);
        writer.Write(2 * Rate);
        for (var frame = 0; frame < Rate; frame++)
            writer.Write((short)(level * short.MaxValue));
        return file.ToArray();
    }
}
