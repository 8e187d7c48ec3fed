using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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
        ref var corner = ref Unsafe.As<uint, byte>(ref all[y * stride + x]);
        return (
            Unsafe.ReadUnaligned<ulong>(ref corner),
            Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref corner, stride * 4))
        );
    }
}
