/*
 * Copies finished pictures to the canvas under the painter's current matrix, opacity, tint and
 * greyness. A raster goes pixel for pixel when its scale fits the matrix and is stretched
 * otherwise, and sprites are always stretched. Both ways offer the picture to the blitter first
 * and fall back to Skia, with one reused paint and a cache of colour filters. The matrix, Alpha
 * and greyed must therefore be set before a draw begins.
 */
namespace VelvetAce.Engine.Drawing;

public sealed partial class Painter
{
    const int MostFilters = 256;
    /// <summary>
    /// In the picture's own pixels, and exclusive: 500 by 400 does not yet count as large.
    /// </summary>
    const int LargePicture = 200_000;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    readonly Blitter blitter = new();
    readonly SKPaint imagePaint = new();
    readonly Dictionary<(SKColor Tint, bool Grey), SKColorFilter> filters = [];

    /// <summary>
    /// Also true of a mirrored matrix, but Draw's ratio test then fails, as -1 is not near 1.
    /// </summary>
    bool IsUpright => matrix is { M12: 0, M21: 0 };

    /// <summary>Draws a sprite, centred on a y-up point of the node, without caching: for small moving things.</summary>
    public void DrawSprite(
        Sprite sprite,
        Vector2 centre,
        Vector2 size,
        float degrees,
        SKColor tint,
        bool additive = false
    )
    {
        // The sprite's matrix replaces the node's only for this draw. Angle and height are negated
        // because the centre is given y-up while the matrix takes y down.
        var own = matrix;
        matrix =
            Matrix3x2.CreateRotation(float.DegreesToRadians(-degrees))
            * Matrix3x2.CreateTranslation(centre.X, -centre.Y)
            * own;
        if (CanSee(size / 2))
        {
            var reduced = sprite.ReducedFor(size.X * Density);
            DrawStretched(
                reduced.Image,
                new(reduced.PixelWidth, reduced.PixelHeight),
                size,
                Tint.Times(tint),
                additive
            );
        }
        matrix = own;
    }

    public void Dispose()
    {
        // Forget removes the entry it disposes, so the loop runs over a copy of the keys.
        foreach (var node in layers.Keys.ToList())
            Forget(node);
        blitter.Dispose();
        imagePaint.Dispose();
        DropFilters();
    }

    internal void Draw(Raster raster, bool additive, bool zooming = false)
    {
        // A picture that would come out less than half a pixel larger or smaller is copied as it is.
        var slack = 0.5f / Math.Max(raster.Pixels.X, raster.Pixels.Y);
        // For a picture 200 pixels wide the slack is 0.0025, so a ratio of 1.002 is still copied,
        // being 0.4 pixels out.
        var isExact =
            IsUpright
            && !raster.IsReduced
            && Math.Abs(matrix.M11 / raster.Scale - 1) < slack
            && Math.Abs(matrix.M22 / raster.Scale - 1) < slack;
        if (isExact)
            DrawPixelForPixel(raster, additive);
        else
            DrawStretched(raster.Image!, raster.Pixels, raster.Extent, Tint, additive, zooming);
    }

    /// <summary>
    /// The share is measured over the node's box, while the other edges reach to the raster's
    /// extent so that the bleed shows. A box from -50 to 50 at a fill of 0.25 is cut at -25. For a
    /// sector the extent's diagonal serves as diameter, so that the circle takes in the corners.
    /// </summary>
    internal void DrawPart(Raster raster, Vector2 size, float fill, FillMode mode, bool additive)
    {
        SKRect whole = Geometry.CentredBox(raster.Extent),
            box = Geometry.CentredBox(size);
        canvas.Save();
        if (mode == FillMode.LeftToRight)
            Canvas.ClipRect(whole with { Right = box.Left + box.Width * fill });
        else if (mode == FillMode.BottomToTop)
            Canvas.ClipRect(whole with { Top = box.Bottom - box.Height * fill });
        else
            ClipToSector(raster.Extent.Length(), 360 * (mode == FillMode.Clockwise ? fill : -fill));
        Draw(raster, additive);
        PopClip(clip);
    }

    // Both the sharpest and by far the cheapest way.
    void DrawPixelForPixel(Raster raster, bool additive)
    {
        // With 0.49 added, the floor rounds to the nearest pixel and sends halves down: 10.5 gives
        // 10, and 10.6 gives 11.
        var corner = matrix.Translation - raster.Pixels / 2 + new Vector2(0.49f);
        var (left, top) = (MathF.Floor(corner.X), MathF.Floor(corner.Y));
        if (TryBlit(raster.Image!, Matrix3x2.CreateTranslation(left, top), Tint, additive))
            return;
        if (!canvasInPixels)
            canvas.ResetMatrix();
        // Records that the canvas has no matrix of its own, so a run of such copies resets it only
        // once.
        canvasInPixels = true;
        canvas.DrawImage(raster.Image, left, top, Exact, PaintFor(Tint, additive));
    }

    void DrawStretched(SKImage image, Vector2 pixels, Vector2 size, SKColor tint, bool additive, bool zooming = false)
    {
        // Unfiltered scaling costs a fifth, and nobody sees the difference on something large that is zooming.
        var sampling = zooming && blitter.HasTarget && pixels.X * pixels.Y > LargePicture ? Exact : Smooth;
        // From the picture's pixels, counted from its top left, to the node's units about its
        // centre, then to the window. Skia's fallback needs only the last step, as it draws into a
        // box in the node's units.
        var toWindow = Matrix3x2.CreateTranslation(-pixels / 2) * Matrix3x2.CreateScale(size / pixels) * matrix;
        if (!TryBlit(image, toWindow, tint, additive))
            Canvas.DrawImage(image, Geometry.CentredBox(size), sampling, PaintFor(tint, additive));
    }

    // Skia is quick with a picture that is only moved, scaled or faded.
    bool TryBlit(SKImage image, in Matrix3x2 toWindow, SKColor tint, bool additive) =>
        (greyed || additive || !IsUpright || tint.WithAlpha(255) != SKColors.White)
        && blitter.TryDraw(canvas, image, toWindow, tint.Faded(Alpha), greyed, additive);

    void ClipToSector(float diameter, float sweep)
    {
        // Skia measures angles clockwise from three o'clock, so -90 is twelve, and a negative
        // sweep runs anticlockwise.
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, 0);
        builder.ArcTo(Geometry.CentredBox(new Vector2(diameter)), -90, sweep, false);
        builder.Close();
        using var sector = builder.Detach();
        Canvas.ClipPath(sector, antialias: true);
    }

    /// <summary>
    /// Null stands for Skia's default paint, when nothing changes the picture. Otherwise the shared
    /// paint is set afresh, and holds only until the next call. The tint's opacity goes into the
    /// paint's colour and not the filter, so a fade needs no new filters: an Alpha of 0.5 with a
    /// tint alpha of 128 gives 64.
    /// </summary>
    SKPaint? PaintFor(SKColor tint, bool additive)
    {
        var (color, opacity) = (tint.WithAlpha(255), SKColors.White.Faded(Alpha * tint.Alpha / 255));
        var plain = color == SKColors.White && !greyed;
        if (plain && !additive && opacity.Alpha == 255)
            return null;
        imagePaint.Color = opacity;
        imagePaint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        imagePaint.ColorFilter = plain ? null : FilterFor(color);
        return imagePaint;
    }

    SKColorFilter FilterFor(SKColor tint)
    {
        if (filters.TryGetValue((tint, greyed), out var filter))
            return filter;
        // All go at once, before the new filter is made, so the one returned is never among those
        // disposed.
        if (filters.Count >= MostFilters)
            DropFilters();
        return filters[(tint, greyed)] = greyed
            ? Grey(tint)
            : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }

    /// <summary>
    /// Each row weighs red, green and blue into one brightness, then scales it by the tint's level.
    /// The weights add up to 1, so white comes out as the tint itself.
    /// </summary>
    static SKColorFilter Grey(SKColor tint)
    {
        float[] keepAlpha = [0, 0, 0, 1, 0];
        return SKColorFilter.CreateColorMatrix([.. Row(tint.Red), .. Row(tint.Green), .. Row(tint.Blue), .. keepAlpha]);

        static float[] Row(byte level) => [0.3f * level / 255, 0.59f * level / 255, 0.11f * level / 255, 0, 0];
    }

    void DropFilters()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }
}
