using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace VelvetAce.Engine.Drawing;

public sealed partial record Brush
{
    // Steps from the centre of a round gradient to its edge, many more than a screen has pixels across one.
    const int Steps = 4096;

    static readonly byte[] Bayer =
    [
        0,
        32,
        8,
        40,
        2,
        34,
        10,
        42,
        48,
        16,
        56,
        24,
        50,
        18,
        58,
        26,
        12,
        44,
        4,
        36,
        14,
        46,
        6,
        38,
        60,
        28,
        52,
        20,
        62,
        30,
        54,
        22,
        3,
        35,
        11,
        43,
        1,
        33,
        9,
        41,
        51,
        19,
        59,
        27,
        49,
        17,
        57,
        25,
        15,
        47,
        7,
        39,
        13,
        45,
        5,
        37,
        63,
        31,
        55,
        23,
        61,
        29,
        53,
        21,
    ];

    /// <summary>
    /// The round gradient in the pixels of the device that the canvas draws on, where they are within the clip, as a
    /// picture to be copied pixel for pixel. Null where Skia is to draw it: if none of the box can show, for one.
    /// </summary>
    SKShader? LaidOut(SKRect box, SKMatrix matrix, SKRectI clip, bool dither)
    {
        // The centre and the reach of the gradient, in device pixels.
        var (rx, ry) = (to.X * box.Width * matrix.ScaleX, to.X * box.Height * matrix.ScaleY);
        // Cut to the clip before rounding, so that a huge box cannot overflow whole pixels; Skia draws a gradient of
        // no reach, and a box of no size or out of sight.
        var shown = SKRectI.Ceiling(SKRect.Intersect(matrix.MapRect(box), clip), outwards: true);
        if (shown.Width <= 0 || shown.Height <= 0 || !(rx > 0 && ry > 0))
            return null;
        using var bitmap = new SKBitmap(new SKImageInfo(shown.Width, shown.Height, SKColorType.Bgra8888));
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

        var cx = matrix.TransX + (box.Left + from.X * box.Width) * matrix.ScaleX - shown.Left;
        var cy = matrix.TransY + (box.Top + from.Y * box.Height) * matrix.ScaleY - shown.Top;
        Lay(pixels, shown, new(cx, cy), new(1 / rx, 1 / ry), Levels(), dither);
        bitmap.SetImmutable();
        using var image = SKImage.FromBitmap(bitmap);
        var toBox = SKMatrix.CreateScaleTranslation(
            1 / matrix.ScaleX,
            1 / matrix.ScaleY,
            (shown.Left - matrix.TransX) / matrix.ScaleX,
            (shown.Top - matrix.TransY) / matrix.ScaleY
        );
        return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new(SKFilterMode.Nearest), toBox);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Lay(Span<uint> pixels, SKRectI shown, Vector2 centre, Vector2 scale, ulong[] levels, bool dither)
    {
        var width = shown.Width;
        var lanes = Vector<float>.Count;
        var across = new float[(width + lanes - 1) / lanes * lanes];
        for (var x = 0; x < across.Length; x++)
            across[x] = MathF.Pow((x + 0.5f - centre.X) * scale.X, 2);
        var steps = new int[across.Length];
        for (var y = 0; y < shown.Height; y++)
        {
            var down = new Vector<float>(MathF.Pow((y + 0.5f - centre.Y) * scale.Y, 2));
            for (var x = 0; x < across.Length; x += lanes)
            {
                var reach = Vector.Min(Vector.SquareRoot(new Vector<float>(across, x) + down), Vector<float>.One);
                Vector.ConvertToInt32(reach * (Steps - 1) + new Vector<float>(0.5f)).CopyTo(steps, x);
            }
            var row = pixels.Slice(y * width, width);
            var bayer = Bayer.AsSpan((y + shown.Top & 7) * 8, 8);
            for (var x = 0; x < row.Length; x++)
                row[x] = Pack(levels[steps[x]], dither ? bayer[x + shown.Left & 7] * 4u + 2 : 128);
        }
    }

    // The premultiplied colour at each step, in 256ths of a level, with the alpha in the top sixteen bits; the
    // colours are mixed before they are multiplied.
    ulong[] Levels()
    {
        var levels = new ulong[Steps];
        var at = stops ?? [.. Enumerable.Range(0, colors.Length).Select(i => (float)i / (colors.Length - 1))];
        var next = 0;
        for (var step = 0; step < Steps; step++)
        {
            var place = (float)step / (Steps - 1);
            while (next < at.Length && at[next] < place)
                next++;
            Vector4 colour;
            if (next == 0)
                colour = Channels(colors[0]);
            else if (next >= at.Length)
                colour = Channels(colors[^1]);
            else
            {
                var span = at[next] - at[next - 1];
                var share = span > 0 ? (place - at[next - 1]) / span : 1;
                colour = Vector4.Lerp(Channels(colors[next - 1]), Channels(colors[next]), share);
            }
            ulong Fixed(float level) => (ulong)(level * colour.W * 256);
            levels[step] =
                (ulong)(colour.W * 255 + 0.5f) << 48 | Fixed(colour.X) << 32 | Fixed(colour.Y) << 16 | Fixed(colour.Z);
        }
        return levels;
    }

    static Vector4 Channels(SKColor color) => new(color.Red, color.Green, color.Blue, color.Alpha / 255f);

    // The noise, in 256ths of a level, decides the rounding.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static uint Pack(ulong level, uint noise)
    {
        var alpha = (uint)(level >> 48);
        uint Channel(int shift) => Math.Min(((uint)(level >> shift) & 0xFFFF) + noise >> 8, alpha);
        return alpha << 24 | Channel(32) << 16 | Channel(16) << 8 | Channel(0);
    }
}
