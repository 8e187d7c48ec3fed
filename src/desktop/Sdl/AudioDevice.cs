/*
 * Feeds the mixer's sound to SDL, which calls Feed whenever its stream runs short. The constructor
 * leaves IsPlaying false when any step fails, and does not throw.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using VelvetAce.Engine.Audio;
using static SDL.SDL3;

namespace VelvetAce.Desktop.Sdl;

/// <summary>
/// Plays the mixer on the default output. SDL follows that output from one device to the next, and keeps asking for
/// samples when the last one is unplugged.
/// </summary>
sealed unsafe class AudioDevice : IDisposable
{
    readonly SDL_AudioStream* stream;
    /// <summary>
    /// Keeps the mixer reachable while only native code refers to it. It must not be readonly, or
    /// Free would act on a copy.
    /// </summary>
    GCHandle mixer;

    public AudioDevice(Mixer mixer)
    {
        this.mixer = GCHandle.Alloc(mixer);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return;
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 2,
            freq = Mixer.Rate,
        };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, (nint)this.mixer);
        IsPlaying = stream != null && SDL_ResumeAudioStreamDevice(stream);
    }

    public bool IsPlaying { get; }

    public void Dispose()
    {
        // The stream goes first, because its callback still reads the handle that is freed next.
        if (stream != null)
            SDL_DestroyAudioStream(stream);
        mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint handle, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        const int Block = 512;
        var mixer = (Mixer)GCHandle.FromIntPtr(handle).Target!;
        var samples = stackalloc float[Block];
        // Whole blocks of 2,048 bytes are sent, so a request for 5,000 gets three, or 6,144 bytes.
        // The surplus waits in the stream.
        for (; wantedBytes > 0; wantedBytes -= Block * sizeof(float))
        {
            mixer.Mix(new Span<float>(samples, Block));
            SDL_PutAudioStreamData(stream, (nint)samples, Block * sizeof(float));
        }
    }
}
