using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace VelvetAce.Engine.Drawing;

/// <summary>
/// Draws turned, tinted and additive pictures where there is no graphics card. Skia's general code for these takes
/// 10 to 18 ns a pixel, forty times its plain copy, which a wheel or a shower of coins cannot afford.
/// </summary>
sealed partial class Blitter : IDisposable
{
    const int Fraction = 16;
    const float One = 1 << Fraction;

    readonly SKPixmap target = new();
    readonly SKPixmap source = new();
    uint[] row = [];

    /// <summary>Whether the frame is being drawn by the processor.</summary>
    public bool HasTarget { get; private set; }

    public void Begin(SKCanvas canvas) => HasTarget = canvas.Surface?.PeekPixels(target) == true && IsPlain(target);

    /// <summary>False, with nothing drawn, when the target, the clip or the picture is of a kind that only Skia knows.</summary>
    /// <param name="toTarget">From the picture's pixels to the target's.</param>
    public bool TryDraw(SKCanvas canvas, SKImage image, in Matrix3x2 toTarget, SKColor tint, bool grey, bool additive)
    {
        if (!HasTarget || !canvas.IsClipRect || !image.PeekPixels(source) || !IsPlain(source))
            return false;
        // A picture squeezed to a hair would overflow the fixed-point steps, and shows nothing anyway.
        if (!Matrix3x2.Invert(toTarget, out var toSource) || !(toSource.X.Length() + toSource.Y.Length() <= 1000))
            return true;

        var picture = new Pixels(source);
        var half = new Vector2(picture.Width, picture.Height) / 2;
        var bounds = Geometry.Bounds(half + Vector2.One, Matrix3x2.CreateTranslation(half) * toTarget);
        // Cut to the clip before rounding, so that a picture far off the canvas cannot overflow whole pixels.
        var area = SKRectI.Ceiling(SKRect.Intersect(bounds, canvas.DeviceClipBounds), outwards: true);
        if (row.Length < area.Width)
            row = new uint[target.Width];

        var window = new Pixels(target);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            // Counted from the middle of the picture's first pixel.
            var start = Vector2.Transform(new(area.Left + 0.5f, y + 0.5f), toSource) - new Vector2(0.5f);
            var (first, count) = Crossing(start, toSource.X, half * 2, area.Width);
            if (count <= 0)
                continue;
            var samples = row.AsSpan(0, count);
            Sample(picture, start + toSource.X * first, toSource.X, samples);
            if (grey)
                Drain(samples);
            Blend(samples, window.Row(y).Slice(area.Left + first, count), tint, additive);
        }
        return true;
    }

    public void Dispose()
    {
        target.Dispose();
        source.Dispose();
    }

    static bool IsPlain(SKPixmap pixels) =>
        pixels.ColorType == SKColorType.Bgra8888 && pixels.AlphaType != SKAlphaType.Unpremul;

    // The stretch of a target row that lies over the picture.
    static (int First, int Count) Crossing(Vector2 start, Vector2 step, Vector2 size, int length)
    {
        float from = 0,
            to = length;
        for (var axis = 0; axis < 2; axis++)
        {
            if (step[axis] == 0 && (start[axis] <= -1 || start[axis] >= size[axis]))
                return default;
            if (step[axis] == 0)
                continue;
            var (a, b) = ((-1 - start[axis]) / step[axis], (size[axis] - start[axis]) / step[axis]);
            (from, to) = (Math.Max(from, Math.Min(a, b)), Math.Min(to, Math.Max(a, b)));
        }
        return from < to ? ((int)MathF.Ceiling(from), (int)MathF.Ceiling(to) - (int)MathF.Ceiling(from)) : default;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Sample(Pixels picture, Vector2 start, Vector2 step, Span<uint> samples)
    {
        int u = (int)(start.X * One),
            v = (int)(start.Y * One),
            du = (int)(step.X * One),
            dv = (int)(step.Y * One);
        if (((u | v) & 0xFFFF) == 0 && step == Vector2.UnitX)
        {
            for (var i = 0; i < samples.Length; i++)
                samples[i] = picture.At((u >> Fraction) + i, v >> Fraction);
            return;
        }
        for (var i = 0; i < samples.Length; i++, u += du, v += dv)
        {
            while (TrySampleFour(picture, u, v, du, dv, samples[i..]))
                (i, u, v) = (i + 4, u + 4 * du, v + 4 * dv);
            if (i == samples.Length)
                return;
            var (above, below) = picture.SquareAt(u >> Fraction, v >> Fraction);
            if ((above | below) == 0)
            {
                samples[i] = 0;
                continue;
            }
            var pair = Mix(Widen(above), Widen(below), (ushort)(v >> 8 & 0xFF));
            var pixel = Mix(
                pair,
                Vector128.Shuffle(pair.AsUInt64(), Vector128.Create(1UL)).AsUInt16(),
                (ushort)(u >> 8 & 0xFF)
            );
            samples[i] = Vector128.Narrow(pixel, pixel).AsUInt32().ToScalar();
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Drain(Span<uint> samples)
    {
        foreach (ref var pixel in samples)
        {
            var light = (77 * (pixel >> 16 & 0xFF) + 151 * (pixel >> 8 & 0xFF) + 28 * (pixel & 0xFF)) >> 8;
            pixel = pixel & 0xFF000000 | light * 0x010101;
        }
    }

    // Two pixels at a time, with their channels widened to sixteen bits.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Blend(Span<uint> samples, Span<uint> window, SKColor tint, bool additive)
    {
        ushort Level(byte channel) => (ushort)(channel * tint.Alpha * 256 / (255 * 255));
        var (b, g, r, a) = (Level(tint.Blue), Level(tint.Green), Level(tint.Red), Level(255));
        var shade = Vector128.Create(b, g, r, a, b, g, r, a);
        var from = MemoryMarshal.Cast<uint, ulong>(samples);
        var onto = MemoryMarshal.Cast<uint, ulong>(window);
        for (var i = BlendEights(samples, window, shade, additive) / 2; i < from.Length; i++)
            if (from[i] != 0)
                onto[i] = Over(from[i], onto[i], shade, additive);
        if (samples.Length % 2 == 1)
            window[^1] = (uint)Over(samples[^1], window[^1], shade, additive);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static ulong Over(ulong pair, ulong behind, Vector128<ushort> shade, bool additive)
    {
        var (front, back) = (Widen(pair) * shade >>> 8, Widen(behind));
        if (!additive)
            back =
                back
                    * (
                        Vector128.Create<ushort>(256)
                        - Vector128.Shuffle(front, Vector128.Create((ushort)3, 3, 3, 3, 7, 7, 7, 7))
                    )
                >>> 8;
        var sum = Vector128.Min(front + back, Vector128.Create<ushort>(255));
        return Vector128.Narrow(sum, sum).AsUInt64().ToScalar();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector128<ushort> Widen(ulong pair) => Vector128.WidenLower(Vector128.CreateScalarUnsafe(pair).AsByte());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector128<ushort> Mix(Vector128<ushort> from, Vector128<ushort> to, ushort share) =>
        ((from << 8) + (to - from) * share) >>> 8;
}
