using SkiaSharp;
using Svg.Skia;

namespace VelvetAce.Content.Baking;

/// <summary>A picture, measured in canvas units, y down, with the drawing's origin at its top left.</summary>
sealed record Sprite(string Name, double Width, double Height, Shape Drawing) : Asset
{
    public const int PixelsPerUnit = 2;

    static readonly string CodeHash = Sources.HashOfCode("Baking", "Sprite*.cs");

    /// <summary>Baked as JPEG, which has no transparency but decodes faster: for full-window backdrops.</summary>
    public bool Opaque { get; init; }

    /// <summary>Keeps an opaque picture a PNG, for a bundle whose paths the game knows with their extension.</summary>
    public bool Lossless { get; init; }

    public override string Folder => "sprites";
    public override string FileName => Name + (IsJpeg ? ".jpg" : ".png");
    public override string Source => CodeHash + Document;

    bool IsJpeg => Opaque && !Lossless;
    int PixelWidth => (int)Math.Round(Width * PixelsPerUnit);
    int PixelHeight => (int)Math.Round(Height * PixelsPerUnit);

    string Document =>
        $"""
            <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink"
            width="{PixelWidth}" height="{PixelHeight}" viewBox="0 0 {Width} {Height}">
            <defs>{string.Concat(Drawing.Definitions.Order(StringComparer.Ordinal))}</defs>{Drawing.Markup}</svg>
            """;

    /// <summary>A sprite whose drawing has its origin in the middle.</summary>
    public static Sprite Centred(string name, double width, double height, Shape drawing) =>
        new(name, width, height, drawing.At(width / 2, height / 2));

    /// <summary>An opaque picture that fills the whole canvas.</summary>
    public static Sprite Backdrop(string name, Shape drawing) => new(name, 1280, 720, drawing) { Opaque = true };

    public SKBitmap Draw()
    {
        using var svg = new SKSvg();
        svg.FromSvg(Document);
        SpriteFilters.UseDrawnLayers(svg.Model);
        var picture = svg.RebuildFromModel() ?? throw new InvalidDataException("The drawing is not valid SVG.");
        var bitmap = new SKBitmap(PixelWidth, PixelHeight, isOpaque: Opaque);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Opaque ? SKColors.Black : SKColors.Transparent);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    public override byte[] Bake()
    {
        using var bitmap = Draw();
        using var pixels = bitmap.PeekPixels();
        using var data = IsJpeg
            ? pixels.Encode(
                new SKJpegEncoderOptions(96, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore)
            )
            : pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub | SKPngEncoderFilterFlags.Up, 3));
        return data!.ToArray();
    }
}
