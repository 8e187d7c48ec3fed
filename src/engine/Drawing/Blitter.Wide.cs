using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace VelvetAce.Engine.Drawing;

// Several pixels at a time, for a processor with wide vectors. Each pixel's channels are split into an even and an
// odd pair of sixteen bits each, which needs no shuffling.
sealed partial class Blitter
{
    /// <summary>False, with nothing written, where the four touch the picture's edge.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool TrySampleFour(in Pixels picture, int u, int v, int du, int dv, Span<uint> samples)
    {
        if (!Vector256.IsHardwareAccelerated || samples.Length < 4)
            return false;
        var us = Vector128.CreateSequence(u, du);
        var vs = Vector128.CreateSequence(v, dv);
        if (!picture.TrySquaresAt(us >> Fraction, vs >> Fraction, out var above, out var below))
            return false;

        var (across, down) = (Shares(us), Shares(vs));
        var even = MixWithRight(Mix(Even(above), Even(below), down), across);
        var odd = MixWithRight(Mix(above >>> 8, below >>> 8, down), across);
        var four = (even | odd << 8).AsUInt64();
        Vector256.Narrow(four, four).GetLower().CopyTo(samples);
        return true;
    }

    /// <summary>Blends as many whole eights as there are, and returns how many pixels that was.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static int BlendEights(Span<uint> samples, Span<uint> window, Vector128<ushort> shade, bool additive)
    {
        if (!Vector256.IsHardwareAccelerated)
            return 0;
        var evenShade = Vector256.Create(shade[0] | shade[2] << 16).AsUInt16();
        var oddShade = Vector256.Create(shade[1] | shade[3] << 16).AsUInt16();
        var (whole, most) = (Vector256.Create<ushort>(256), Vector256.Create<ushort>(255));
        var from = MemoryMarshal.Cast<uint, Vector256<ushort>>(samples);
        var onto = MemoryMarshal.Cast<uint, Vector256<ushort>>(window);
        for (var i = 0; i < from.Length; i++)
        {
            var even = Even(from[i]) * evenShade >>> 8;
            var odd = (from[i] >>> 8) * oddShade >>> 8;
            var alpha = odd.AsUInt32() >>> 16;
            var kept = additive ? whole : whole - (alpha | alpha << 16).AsUInt16();
            even = Vector256.Min(even + (Even(onto[i]) * kept >>> 8), most);
            odd = Vector256.Min(odd + ((onto[i] >>> 8) * kept >>> 8), most);
            onto[i] = even | odd << 8;
        }
        return from.Length * 8;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<ushort> Even(Vector256<ushort> pixels) => pixels & Vector256.Create<ushort>(0xFF);

    // The fraction of each of four places, once for every channel of its pair of pixels.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<ushort> Shares(Vector128<int> places)
    {
        var share = places.AsUInt32() << 16 >>> 24;
        var wide = Vector256.WidenLower((share | share << 16).ToVector256Unsafe());
        return (wide | wide << 32).AsUInt16();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<ushort> MixWithRight(Vector256<ushort> pairs, Vector256<ushort> share) =>
        Mix(pairs, (pairs.AsUInt64() >>> 32).AsUInt16(), share);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<ushort> Mix(Vector256<ushort> from, Vector256<ushort> to, Vector256<ushort> share) =>
        ((from << 8) + (to - from) * share) >>> 8;
}
