/*
 * Builds one text blob per visible glyph run and draws that same blob in each layer, so the layers
 * line up. Paint hands the letters to PaintSilhouette for the flat layers, then each run to
 * PaintFace. Coordinates are the layout's own, from its top left, so placing the text is left to
 * the canvas's transform.
 */
namespace VelvetAce.Engine.Text;

/// <summary>Paints laid-out text with its effects, back to front: shadow, side, outline, face.</summary>
static class TextPainter
{
    /// <summary>How far the paint may reach beyond the lines, with room for tall marks and overhangs.</summary>
    public static float Margin(TextStyle style) =>
        style.Size * (0.2f + Math.Max(0, 1.4f - style.LineHeight) / 2)
        + (style.Outline?.Width ?? 0)
        + (style.Extrusion?.Depth ?? 0)
        + (style.Shadow?.Reach ?? 0);

    public static void Paint(SKCanvas canvas, TextLayout layout)
    {
        var style = layout.Style;
        // The list matters: Runs is lazy, and enumerating it again would build other blobs than
        // the ones disposed below.
        var runs = layout.Runs.Select(run => (Run: run, Blob: BlobOf(run, style.Size))).ToList();
        // Coloured emoji take no paint, so they would show up whole in every layer.
        var letters = runs.Where(each => !IsColored(each.Run.Typeface)).Select(each => each.Blob).ToList();
        var rim = style.Outline?.Width ?? 0;

        // Falls from the foot of the side: a drop of 4 with a depth of 6 is drawn 10 lower.
        if (style.Shadow is { } shadow)
            PaintSilhouette(
                canvas,
                letters,
                shadow.Color,
                rim,
                shadow.Drop + (style.Extrusion?.Depth ?? 0),
                shadow.Blur
            );
        // Copies one unit apart merge into a solid side: a depth of 2.5 draws at 2.5, 1.5 and 0.5.
        if (style.Extrusion is { } side)
            for (var drop = side.Depth; drop > 0; drop -= 1)
                PaintSilhouette(canvas, letters, side.Color, Math.Max(rim, style.Size / 40), drop);
        if (style.Outline is { } outline)
            PaintSilhouette(canvas, letters, outline.Color, rim, drop: 0);
        foreach (var (run, blob) in runs)
        {
            // As wide as the whole layout, so that a gradient does not start afresh with each run.
            var capitals = new SKRect(0, run.Baseline - style.Size * TextLayout.CapHeight, layout.Width, run.Baseline);
            PaintFace(canvas, run, blob, style, capitals);
            blob.Dispose();
        }
    }

    static bool IsColored(SKTypeface face) => face.FamilyName.Contains("Emoji", StringComparison.Ordinal);

    static SKTextBlob BlobOf(GlyphRun run, float size)
    {
        using var font = new SKFont(run.Typeface, size)
        {
            Subpixel = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };
        var positions = new SKPoint[run.Glyphs.Length];
        for (var glyph = 0; glyph < positions.Length; glyph++)
            positions[glyph] = run.PositionOf(glyph);
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(run.Glyphs, font, positions);
        // Build gives null without glyphs, but the layout's Runs leaves out empty runs.
        return builder.Build()!;
    }

    static void PaintSilhouette(
        SKCanvas canvas,
        List<SKTextBlob> blobs,
        SKColor color,
        float rim,
        float drop,
        float blur = 0
    )
    {
        using var paint = new Shadow(color, blur).ToPaint();
        paint.Style = rim > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        // A stroke is centred on the glyph's edge, so only half its width reaches outwards.
        paint.StrokeWidth = rim * 2;
        paint.StrokeJoin = SKStrokeJoin.Round;
        foreach (var blob in blobs)
            canvas.DrawText(blob, 0, drop, paint);
    }

    static void PaintFace(SKCanvas canvas, GlyphRun run, SKTextBlob blob, TextStyle style, SKRect capitals)
    {
        // A span's own colour wins over the gradient, and that over the style's colour.
        var brush = run.Span.Color ?? style.Gradient ?? (Brush)style.Color;
        using var paint = brush.ToPaint(capitals);
        canvas.DrawText(blob, 0, 0, paint);
        if (run.Span.Link is not null)
            canvas.DrawRect(run.Left, run.Baseline + style.Size / 8, run.Right - run.Left, style.Size / 15, paint);
    }
}
