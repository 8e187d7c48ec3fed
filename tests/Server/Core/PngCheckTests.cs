using System.Buffers.Binary;
using System.Diagnostics;
using System.Text;
using SkiaSharp;
using VelvetAce.Engine.Web;
using VelvetAce.Server.Web;

namespace VelvetAce.Tests.Server.Core;

/// <summary>Uploaded photos, damaged at random: what the check lets through must be what the game can draw.</summary>
public sealed class PngCheckTests
{
    [Fact]
    public void A_damaged_picture_that_passes_the_check_decodes_to_its_size_and_none_takes_long()
    {
        var random = new Random(21);
        var pictures = new[]
        {
            HttpShellTests.Encode(16, 16, SKEncodedImageFormat.Png),
            HttpShellTests.Encode(33, 7, SKEncodedImageFormat.Png),
        };
        // What the check may take at most for a whole picture, timed on this machine as it is now.
        var largest = HttpShellTests.Encode(2048, 2048, SKEncodedImageFormat.Png);
        var timed = Stopwatch.StartNew();
        Assert.True(PngCheck.IsWhole(largest, maxSide: 2048));
        var whole = timed.Elapsed;
        var (passed, slowest) = (0, TimeSpan.Zero);
        for (var round = 0; round < 5000; round++)
        {
            var chunks = Chunks(pictures[random.Next(pictures.Length)]);
            Damage(chunks, random);
            var png = Join(chunks);

            var watch = Stopwatch.StartNew();
            var isWhole = PngCheck.IsWhole(png, maxSide: 2048);
            slowest = watch.Elapsed > slowest ? watch.Elapsed : slowest;
            if (!isWhole)
                continue;
            passed++;
            using var codec = SKCodec.Create(new SKMemoryStream(png));
            using var decoded = codec is null ? null : SKBitmap.Decode(codec);
            var (width, height) = (
                BinaryPrimitives.ReadInt32BigEndian(chunks[0].Data),
                BinaryPrimitives.ReadInt32BigEndian(chunks[0].Data.AsSpan(4))
            );
            Assert.True(
                decoded?.Width == width && decoded.Height == height,
                $"round {round} passed but does not decode: {string.Join(" ", chunks.Select(chunk => chunk.Name))}"
            );
        }

        Assert.InRange(passed, 1000, 4900);
        // A busy machine may hold up one check for a moment, but not for ten times what the largest whole picture takes.
        Assert.True(
            slowest < whole * 10 + TimeSpan.FromSeconds(1),
            $"the slowest check took {slowest.TotalMilliseconds:0} ms, the largest whole picture {whole.TotalMilliseconds:0}"
        );
    }

    // Each kind of damage keeps the checksums right, so that it reaches what the check reads behind them.
    static void Damage(List<(string Name, byte[] Data)> chunks, Random random)
    {
        var inside = 1 + random.Next(chunks.Count - 1);
        switch (random.Next(6))
        {
            case 0:
                var flipped = chunks[random.Next(chunks.Count)].Data;
                if (flipped.Length > 0)
                    flipped[random.Next(flipped.Length)] ^= (byte)(1 << random.Next(8));
                break;
            case 1:
                chunks.Insert(inside, (Name(random), Bytes(random, random.Next(20))));
                break;
            case 2:
                var (one, other) = (1 + random.Next(chunks.Count - 2), 1 + random.Next(chunks.Count - 2));
                (chunks[one], chunks[other]) = (chunks[other], chunks[one]);
                break;
            case 3:
                chunks.Insert(inside, ("PLTE", Bytes(random, 3 * random.Next(300))));
                (chunks[0].Data[8], chunks[0].Data[9]) = (8, (byte)(random.Next(2) == 0 ? 3 : random.Next(7)));
                break;
            case 4:
                chunks[0].Data[8 + random.Next(5)] = (byte)random.Next(17);
                break;
            default:
                var copied = chunks[random.Next(chunks.Count)];
                chunks.Insert(inside, (copied.Name, [.. copied.Data]));
                break;
        }
    }

    static string Name(Random random) =>
        random.Next(4) == 0
            ? Encoding.Latin1.GetString(Bytes(random, 4))
            : new(
                Enumerable
                    .Range(0, 4)
                    .Select(_ => (char)((random.Next(2) == 0 ? 'A' : 'a') + random.Next(26)))
                    .ToArray()
            );

    static byte[] Bytes(Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    static List<(string Name, byte[] Data)> Chunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        for (var at = 8; at < png.Length; at += 12 + BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at)))
            chunks.Add(
                (
                    Encoding.Latin1.GetString(png, at + 4, 4),
                    png.AsSpan(at + 8, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at))).ToArray()
                )
            );
        return chunks;
    }

    static byte[] Join(List<(string Name, byte[] Data)> chunks)
    {
        var png = new List<byte> { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };
        foreach (var (name, data) in chunks)
        {
            byte[] framed = [0, 0, 0, 0, .. Encoding.Latin1.GetBytes(name), .. data, 0, 0, 0, 0];
            BinaryPrimitives.WriteInt32BigEndian(framed, data.Length);
            BinaryPrimitives.WriteUInt32BigEndian(framed.AsSpan(^4), Crc32.Of(framed.AsSpan(4, 4 + data.Length)));
            png.AddRange(framed);
        }
        return [.. png];
    }
}
