/*
 * Paints a few small white sprites once, when the class is initialised, and keeps them for good.
 * Make prepares a square surface on which each painter draws in coordinates from -1 to 1, whatever
 * the size in pixels.
 */
namespace VelvetAce.Engine.Effects;

/// <summary>Plain white sprites, for a style's colours to tint.</summary>
public static class ParticleShapes
{
    const int Pixels = 64;
    /// <summary>
    /// Has to stay above the sprites: static initialisers run in the order they are written, and
    /// PaintGlow reads it.
    /// </summary>
    static readonly SKRect Box = new(-1, -1, 1, 1);

    /// <summary>A soft point of light; also a snowflake, seen from afar.</summary>
    public static Sprite Glow { get; } = Make(canvas => PaintGlow(canvas, 1));

    /// <summary>A four-pointed glint.</summary>
    public static Sprite Spark { get; } = Make(PaintSpark);

    public static Sprite Dot { get; } = Make(canvas => PaintSolid(canvas, "M-.9 0A.9 .9 0 0 0 .9 0A.9 .9 0 0 0-.9 0Z"));

    public static Sprite Confetti { get; } = Make(canvas => PaintSolid(canvas, "M-.9-.5H.9V.5H-.9Z"));

    static Sprite Make(Action<SKCanvas> paint)
    {
        using var surface = RasterCache.NewSurface(Pixels, Pixels);
        // The later call applies to coordinates first, so -1 moves to 0 and 1 to 2, which 32 then
        // scales to 0 and 64.
        surface.Canvas.Scale(Pixels / 2f);
        surface.Canvas.Translate(1, 1);
        paint(surface.Canvas);
        return new Sprite(surface.Snapshot());
    }

    static void PaintGlow(SKCanvas canvas, float strength)
    {
        var white = SKColors.White.Faded(strength);
        using var paint = Brush
            .Radial(white, white.Faded(0.7f), white.Faded(0.18f), white.Faded(0))
            .At(0, 0.25f, 0.6f, 1)
            .ToPaint(Box);
        canvas.DrawRect(Box, paint);
    }

    static void PaintSpark(SKCanvas canvas)
    {
        PaintGlow(canvas, 0.55f);
        PaintSolid(canvas, "M0-1Q.1-.1 1 0Q.1 .1 0 1Q-.1 .1-1 0Q-.1-.1 0-1Z");
    }

    static void PaintSolid(SKCanvas canvas, string outline)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }
}
