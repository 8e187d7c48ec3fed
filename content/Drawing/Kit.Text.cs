using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace VelvetAce.Content.Drawing;

// For numbers, card ranks and the game's name. Words that are translated never belong in a picture.
static partial class Kit
{
    // Glyphs are laid out large and scaled down, which keeps the font's hinting out of their shapes.
    const float LayoutSize = 512;

    /// <summary>Rubik (400, 500, 700 or 900) as one path, centred on x, with its baseline at y.</summary>
    public static Shape Text(
        string text,
        double x,
        double y,
        double size,
        Paint fill,
        int weight = 900,
        double spacing = 0
    )
    {
        using var font = new SKFont(Typefaces.Rubik(weight), LayoutSize) { Hinting = SKFontHinting.None };
        using var shaper = new SKShaper(font.Typeface);
        var run = shaper.Shape(text, font);
        if (run.Codepoints.Contains(0u))
            throw new ArgumentException($"Rubik cannot write all of \"{text}\".");

        var scale = (float)size / LayoutSize;
        var left = x - (run.Width * scale + spacing * (run.Codepoints.Length - 1)) / 2;
        var glyphs = run.Codepoints.Select(
            (glyph, i) =>
            {
                using var outline = font.GetGlyphPath((ushort)glyph);
                var across = (float)(left + run.Points[i].X * scale + i * spacing);
                outline?.Transform(
                    SKMatrix.CreateScaleTranslation(scale, scale, across, (float)y + run.Points[i].Y * scale)
                );
                return outline?.ToSvgPathData();
            }
        );
        return Figure(string.Concat(glyphs), fill);
    }

    /// <summary>A title: gold letters over a brown extrusion.</summary>
    public static Shape GoldText(string text, double x, double y, double size, int depth = 3, double spacing = 0)
    {
        var side = Text(text, x, y, size, "#6B4208", spacing: spacing).Stroke(Brown, size / 16);
        return Repeat(depth, i => side.At(0, depth - i)).Shadow(2, 3)
            + Text(text, x, y, size, GoldLetters, spacing: spacing);
    }
}
