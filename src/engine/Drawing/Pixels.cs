using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace VelvetAce.Engine.Drawing;

/// <summary>The 32-bit pixels of a picture in memory. All round it is transparent, which gives a turned one soft edges.</summary>
readonly ref struct Pixels(SKPixmap pixmap)
{
    readonly Span<uint> all = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
    readonly int stride = pixmap.RowBytes / 4;

    public int Width { get; } = pixmap.Width;
    public int Height { get; } = pixmap.Height;

    public Span<uint> Row(int y) => all.Slice(y * stride, Width);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint At(int x, int y) => (uint)x < Width && (uint)y < Height ? all[y * stride + x] : 0;

    /// <summary>A pixel with its right neighbour, and the two below them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (ulong Above, ulong Below) SquareAt(int x, int y)
    {
        if ((uint)x >= Width - 1 || (uint)y >= Height - 1)
            return (At(x, y) | (ulong)At(x + 1, y) << 32, At(x, y + 1) | (ulong)At(x + 1, y + 1) << 32);
        return (Pair(y * stride + x), Pair((y + 1) * stride + x));
    }

    /// <summary>Four such squares; false if any of them reaches over the edge.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TrySquaresAt(
        Vector128<int> x,
        Vector128<int> y,
        out Vector256<ushort> above,
        out Vector256<ushort> below
    )
    {
        (above, below) = (default, default);
        if (
            Vector128.GreaterThanOrEqualAny(x.AsUInt32(), Vector128.Create((uint)Width - 1))
            || Vector128.GreaterThanOrEqualAny(y.AsUInt32(), Vector128.Create((uint)Height - 1))
        )
            return false;
        var at = y * stride + x;
        var (a, b, c, d) = (at[0], at[1], at[2], at[3]);
        above = Vector256.Create(Pair(a), Pair(b), Pair(c), Pair(d)).AsUInt16();
        below = Vector256.Create(Pair(a + stride), Pair(b + stride), Pair(c + stride), Pair(d + stride)).AsUInt16();
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    ulong Pair(int index) => Unsafe.ReadUnaligned<ulong>(ref Unsafe.As<uint, byte>(ref all[index]));
}
