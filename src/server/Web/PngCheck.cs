/*
 * Checks a PNG in one pass over its chunks, without ever holding the unpacked picture. IsWhole
 * tests each chunk's frame and checksum, has Header.Read judge the first one, and collects the
 * packed pixels until the end chunk. Inflates then unpacks them and compares their amount with
 * what the header promises. Nothing is kept between calls but constant tables, so calls may run
 * side by side.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace VelvetAce.Server.Web;

/// <summary>
/// Whether bytes are one whole PNG picture that decodes to the size that its header gives: every chunk whole and
/// with its checksum right, and the packed pixels exactly one filtered row after another, nothing missing or left over.
/// </summary>
static class PngCheck
{
    /// <summary>
    /// What a chunk takes besides its data: four bytes each for length, name and checksum.
    /// </summary>
    const int ChunkFrame = 12;

    static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    // Where each of the seven interlaced passes starts, and its step, across and down.
    static readonly (int X, int Y, int Across, int Down)[] Passes =
    [
        (0, 0, 8, 8),
        (4, 0, 8, 8),
        (0, 4, 4, 8),
        (2, 0, 4, 4),
        (0, 2, 2, 4),
        (1, 0, 2, 2),
        (0, 1, 1, 2),
    ];

    /// <summary>
    /// The remainder for each byte value, worked out once, so that Crc advances by a byte at a time
    /// instead of a bit.
    /// </summary>
    static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(value => CrcRemainder((uint)value))];

    public static bool IsWhole(byte[] png, int maxSide)
    {
        if (!png.AsSpan().StartsWith(Signature))
            return false;
        Header? header = null;
        var (packed, hasPalette, pixelsEnded) = (new MemoryStream(), false, false);
        // Here the position is always at the start of a chunk, with room for at least an empty
        // one.
        for (var at = Signature.Length; at + ChunkFrame <= png.Length; )
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at));
            // The loop's condition keeps the right side from being negative. Past this test the
            // length fits an int, so the casts below cannot overflow.
            if (length > png.Length - at - ChunkFrame)
                return false;
            var kind = png.AsSpan(at + 4, 4);
            if (!IsChunkName(kind))
                return false;
            var data = png.AsSpan(at + 8, (int)length);
            // The checksum follows the data and covers the name and the data, but not the length.
            if (
                Crc(png.AsSpan(at + 4, 4 + (int)length))
                != BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + (int)length))
            )
                return false;
            // Moved on before the kind is looked at, so that the end chunk can compare the
            // position with the length and refuse trailing bytes.
            at += ChunkFrame + (int)length;

            // The header comes first, and only once.
            if (kind.SequenceEqual("IHDR"u8) != header is null)
                return false;
            if (header is null)
            {
                // An invalid header ends the check at once, so later rounds can rely on its
                // values.
                if (!(header = Header.Read(data, maxSide)).IsValid)
                    return false;
            }
            else if (kind.SequenceEqual("PLTE"u8))
            {
                // One palette of one to 256 colours, before the pixels, and none for grey.
                if (hasPalette || packed.Length > 0 || length is 0 or > 256 * 3 || length % 3 != 0)
                    return false;
                if (header.Colour is 0 or 4)
                    return false;
                hasPalette = true;
            }
            else if (kind.SequenceEqual("IDAT"u8))
            {
                // Pixel chunks must follow one another: IDAT, tEXt, IDAT is refused at the second
                // IDAT.
                if (pixelsEnded)
                    return false;
                packed.Write(data);
            }
            else if (kind.SequenceEqual("IEND"u8))
                return at == png.Length && (header.Colour != 3 || hasPalette) && Inflates(packed, header);
            pixelsEnded |= packed.Length > 0 && !kind.SequenceEqual("IDAT"u8);
        }
        // The bytes ran out before an end chunk.
        return false;
    }

    // Four letters, the third of them capital: the decoder refuses any other name, even that of a chunk it may skip.
    static bool IsChunkName(ReadOnlySpan<byte> kind) =>
        kind.Length == 4 && !kind.ContainsAnyExcept(Letters) && kind[2] is >= (byte)'A' and <= (byte)'Z';

    static ReadOnlySpan<byte> Letters => "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz"u8;

    /// <summary>
    /// Unpacks into a buffer of one row that is used over and over, so a small file that unpacks to
    /// a great deal does not fill the memory.
    /// </summary>
    static bool Inflates(MemoryStream packed, Header header)
    {
        // Writing left the position at the end.
        packed.Position = 0;
        using var pixels = new ZLibStream(packed, CompressionMode.Decompress);
        // One byte more for the filter type before each row. No pass is wider than the picture, so
        // the buffer fits the rows of them all.
        var row = new byte[header.RowBytes(header.Width) + 1];
        try
        {
            // A pass without pixels has no filter bytes either, so PassSizes leaves it out. In a
            // picture of 1 by 1 the second pass would be (1 - 4 + 8 - 1) / 8 = 0 across, and only
            // the first remains.
            foreach (var (across, down) in header.PassSizes())
                for (var line = 0; line < down; line++)
                {
                    var bytes = row.AsSpan(0, header.RowBytes(across) + 1);
                    // Throws when the data ends too early, which the catch below turns into false.
                    pixels.ReadExactly(bytes);
                    // PNG defines the filter types 0 to 4.
                    if (bytes[0] > 4)
                        return false;
                }
            // The buffer is never empty, so 0 can only mean that the data ends right after the
            // last row.
            return pixels.Read(row) == 0;
        }
        catch (Exception damage) when (damage is InvalidDataException or EndOfStreamException)
        {
            return false;
        }
    }

    /// <summary>
    /// The CRC-32 that PNG uses: it starts with all bits set and is inverted at the end, so no
    /// bytes at all give 0.
    /// </summary>
    static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
            crc = CrcTable[(byte)(crc ^ value)] ^ (crc >> 8);
        return ~crc;
    }

    static uint CrcRemainder(uint value)
    {
        // The constant is mixed in only when the lowest bit is set. 128 is halved seven times to
        // 1, and the eighth step makes it 0xEDB88320.
        for (var bit = 0; bit < 8; bit++)
            value = (value >> 1) ^ (value % 2 * 0xEDB88320);
        return value;
    }

    /// <summary>
    /// RowBytes and PassSizes mean something only when IsValid is true.
    /// </summary>
    sealed record Header(int Width, int Height, int Depth, int Colour, bool IsInterlaced, bool IsValid)
    {
        public static Header Read(ReadOnlySpan<byte> data, int maxSide)
        {
            // Tested first, since the reads below need all 13 bytes.
            if (data.Length != 13)
                return new(0, 0, 0, 0, false, false);
            // Read as signed, so a size beyond the int range turns negative and fails the test for
            // being above zero.
            var (width, height) = (
                BinaryPrimitives.ReadInt32BigEndian(data),
                BinaryPrimitives.ReadInt32BigEndian(data[4..])
            );
            var (depth, colour) = (data[8], data[9]);
            // Only the pairs of colour type and depth that PNG allows pass: a palette picture,
            // type 3, may have 8 bits but not 16. The last three bytes are the compression, filter
            // and interlace methods.
            var isValid =
                width is > 0
                && width <= maxSide
                && height is > 0
                && height <= maxSide
                && (colour, depth) switch
                {
                    (0, 1 or 2 or 4 or 8 or 16) or (3, 1 or 2 or 4 or 8) or (2 or 4 or 6, 8 or 16) => true,
                    _ => false,
                }
                && data[10] == 0
                && data[11] == 0
                && data[12] <= 1;
            return new(width, height, depth, colour, data[12] == 1, isValid);
        }

        /// <summary>
        /// Samples for each pixel: three for RGB, two for grey with alpha, four for RGB with alpha,
        /// and one for grey or a palette index.
        /// </summary>
        int Channels =>
            Colour switch
            {
                2 => 3,
                4 => 2,
                6 => 4,
                _ => 1,
            };

        /// <summary>
        /// Rounded up, because each row starts on a new byte: 33 pixels of one bit take (33 + 7) /
        /// 8 = 5 bytes.
        /// </summary>
        public int RowBytes(int pixels) => (pixels * Channels * Depth + 7) / 8;

        /// <summary>The width and height of each pass that has pixels: one for a picture that is not interlaced.</summary>
        public IEnumerable<(int Across, int Down)> PassSizes() =>
            IsInterlaced
                ? Passes
                    .Select(pass =>
                        (
                            (Width - pass.X + pass.Across - 1) / pass.Across,
                            (Height - pass.Y + pass.Down - 1) / pass.Down
                        )
                    )
                    .Where(size => size.Item1 > 0 && size.Item2 > 0)
                : [(Width, Height)];
    }
}
