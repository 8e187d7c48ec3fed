/*
 * Computes a CRC-32 with one table lookup per byte, where the table holds the remainder of each of
 * the 256 byte values.
 */
namespace VelvetAce.Engine.Web;

/// <summary>The checksum that zip files use.</summary>
static class Crc32
{
    static readonly uint[] Table = [.. Enumerable.Range(0, 256).Select(value => Remainder((uint)value))];

    public static uint Of(ReadOnlySpan<byte> bytes)
    {
        // Empty input leaves this unchanged, and its complement gives 0.
        var crc = uint.MaxValue;
        foreach (var value in bytes)
            crc = Table[(byte)(crc ^ value)] ^ (crc >> 8);
        return ~crc;
    }

    static uint Remainder(uint value)
    {
        for (var bit = 0; bit < 8; bit++)
            value = (value >> 1) ^ (value % 2 * 0xEDB88320);
        return value;
    }
}
