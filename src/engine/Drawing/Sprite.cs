namespace VelvetAce.Engine.Drawing;

/// <summary>A picture that nodes can show. Baked ones hold two pixels for each canvas unit.</summary>
public sealed class Sprite(SKImage image, string name = "")
{
    public const float PixelsPerUnit = 2;

    // A few kilobytes of PNG can describe gigabytes of pixels.
    const long MostPixels = 50_000_000;

    Sprite? half;

    public string Name => name;
    public SKImage Image => image;
    public int PixelWidth { get; } = image.Width;
    public int PixelHeight { get; } = image.Height;
    public bool IsOpaque { get; } = image.AlphaType == SKAlphaType.Opaque;

    /// <summary>Its natural size on the canvas.</summary>
    public Vector2 Size => new Vector2(PixelWidth, PixelHeight) / PixelsPerUnit;

    /// <summary>Reads only the header; the pixels are decoded when they are first drawn. Null if it is no picture.</summary>
    public static Sprite? Open(ReadOnlySpan<byte> encoded, string name = "")
    {
        if (encoded.IsEmpty || SKImage.FromEncodedData(encoded) is not { } image)
            return null;
        if ((long)image.Width * image.Height <= MostPixels)
            return new Sprite(image, name);
        image.Dispose();
        return null;
    }

    /// <summary>Decodes a whole PNG or JPEG now, so call it off the frame thread. Null if it is damaged or huge.</summary>
    public static Sprite? Decode(ReadOnlySpan<byte> encoded, string name = "")
    {
        using var lazy = Open(encoded)?.Image;
        return lazy?.ToRasterImage(ensurePixelData: true) is { } pixels ? new Sprite(pixels, name) : null;
    }

    public byte[] ToPng()
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>The filtering for drawing it that many pixels wide.</summary>
    public SKSamplingOptions SamplingFor(float width) =>
        new(SKFilterMode.Linear, width < PixelWidth * 0.49f ? SKMipmapMode.Linear : SKMipmapMode.None);

    public override string ToString() => name;

    /// <summary>A kept copy small enough for plain filtering at that width, which is far cheaper than mipmaps.</summary>
    internal Sprite ReducedFor(float width) =>
        width < PixelWidth / 2f && Math.Min(PixelWidth, PixelHeight) >= 8 ? (half ??= Halve()).ReducedFor(width) : this;

    Sprite Halve()
    {
        using var surface = RasterCache.NewSurface(PixelWidth / 2, PixelHeight / 2);
        surface.Canvas.DrawImage(
            image,
            SKRect.Create(PixelWidth / 2, PixelHeight / 2),
            new SKSamplingOptions(SKFilterMode.Linear)
        );
        return new Sprite(surface.Snapshot(), name);
    }
}
