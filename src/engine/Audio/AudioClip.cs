/*
 * Reads WAV bytes into a clip that the mixer's voices can play. FromWav finds the format and data
 * chunks through Chunk, and accepts only a combination that the sample arithmetic supports. The
 * clip keeps a view of the bytes it was given, not a copy, so they must not change afterwards.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace VelvetAce.Engine.Audio;

/// <summary>A sound in memory: 16-bit PCM, mono or stereo, at any rate.</summary>
public sealed class AudioClip
{
    readonly ReadOnlyMemory<byte> pcm;

    AudioClip(string name, int rate, int channels, ReadOnlyMemory<byte> pcm) =>
        (Name, Rate, Channels, this.pcm) = (name, rate, channels, pcm);

    public string Name { get; }

    /// <summary>The duration in seconds.</summary>
    public float Length => (float)Frames / Rate;

    internal int Rate { get; }
    internal int Channels { get; }
    /// <summary>
    /// A frame is one sample per channel. Leftover bytes are ignored: 10 bytes of stereo make 2
    /// frames.
    /// </summary>
    internal int Frames => pcm.Length / sizeof(short) / Channels;
    internal ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(pcm.Span);

    /// <exception cref="InvalidDataException">The bytes are no 16-bit PCM WAV file.</exception>
    public static AudioClip FromWav(string name, ReadOnlyMemory<byte> wav)
    {
        var format = Chunk(wav, "fmt "u8).Span;
        // The fields read below end at byte 16. A missing chunk comes back empty and fails here
        // too.
        if (format.Length >= 16)
        {
            int encoding = BinaryPrimitives.ReadUInt16LittleEndian(format);
            int channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
            int rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
            int bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
            var clip = new AudioClip(name, rate, channels, Chunk(wav, "data"u8));
            // The pattern must come first, because Frames divides by the channel count, which may
            // be 0 in a bad file.
            if ((encoding, channels, rate, bits) is (1, 1 or 2, > 0, 16) && clip.Frames > 0)
                return clip;
        }
        throw new InvalidDataException($"The sound '{name}' is no 16-bit PCM WAV file.");
    }

    static ReadOnlyMemory<byte> Chunk(ReadOnlyMemory<byte> wav, ReadOnlySpan<byte> id)
    {
        const int FileHeader = 12;
        const int ChunkHeader = 8;
        for (var at = FileHeader; at + ChunkHeader <= wav.Length; )
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(wav.Span[(at + 4)..]);
            // Subtracting from the length, rather than adding to the size, keeps a huge size from
            // overflowing.
            if (size < 0 || size > wav.Length - at - ChunkHeader)
                break;
            if (wav.Span[at..].StartsWith(id))
                return wav.Slice(at + ChunkHeader, size);
            // Chunks are padded to an even length: one of 5 bytes moves on by 8 + 5 + 1 = 14.
            at += ChunkHeader + size + size % 2;
        }
        return default;
    }
}
