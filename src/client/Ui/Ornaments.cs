/*
 * Builds paths and rectangles, and extends SKCanvas with the fills, strokes, shadows, glows and
 * small figures that drawn nodes use in their painting. Most of the canvas methods turn a Brush
 * into a short-lived paint fitted to the shape's own bounds. Those that move or clip the canvas do
 * so under an SKAutoCanvasRestore, which puts its state back when disposed.
 */
namespace VelvetAce.Client.Ui;

/// <summary>The strokes that the game's drawn frames are made of, for use in a <see cref="Shape"/>. Y is down.</summary>
static class Ornaments
{
    /// <summary>
    /// The caller owns the returned path and must dispose it.
    /// </summary>
    public static SKPath Polygon(params SKPoint[] corners)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(corners, close: true);
        return builder.Detach();
    }

    /// <summary>The box with its left and right sides drawn to a point that deep.</summary>
    public static SKPath Lozenge(SKRect box, float point) =>
        Polygon(
            new(box.Left + point, box.Top),
            new(box.Right - point, box.Top),
            new(box.Right, box.MidY),
            new(box.Right - point, box.Bottom),
            new(box.Left + point, box.Bottom),
            new(box.Left, box.MidY)
        );

    /// <summary>
    /// Inflates an empty rectangle at the point, so the radii are half sizes: radius 4 round (10,
    /// 10) spans 6 to 14 both ways.
    /// </summary>
    public static SKRect Around(float x, float y, float radius, float? verticalRadius = null) =>
        SKRect.Inflate(new SKRect(x, y, x, y), radius, verticalRadius ?? radius);

    extension(SKCanvas canvas)
    {
        public void Fill(SKPath path, Brush brush)
        {
            // The brush is laid over the path's tight bounds, so a gradient runs its full length
            // across the shape whatever its place on the canvas.
            using var paint = brush.ToFill(path.TightBounds, canvas);
            canvas.DrawPath(path, paint);
        }

        public void Fill(SKRect box, Brush brush) => new BoxStyle(brush).Paint(canvas, box);

        public void Stroke(SKPath path, Brush brush, float width)
        {
            using var paint = brush.ToPaint(path.TightBounds, width);
            canvas.DrawPath(path, paint);
        }

        /// <summary>A line just inside a rounded box.</summary>
        public void Outline(SKRect box, float radius, Brush brush, float width = 1) =>
            new BoxStyle(null, radius) { Stroke = brush, StrokeWidth = width }.Paint(canvas, box);

        // Draws only the shadow, so call it before filling the same path.
        public void DropShadow(SKPath path, Shadow shadow)
        {
            using var paint = shadow.ToPaint();
            using var moved = new SKAutoCanvasRestore(canvas);
            canvas.Translate(0, shadow.Drop);
            canvas.DrawPath(path, paint);
        }

        /// <summary>Clips to a rounded box until the result is disposed.</summary>
        public SKAutoCanvasRestore Within(SKRect box, float radius)
        {
            // The state is saved before the clip is set; the other way round, disposing the result
            // would leave the clip in force.
            var restore = new SKAutoCanvasRestore(canvas);
            using var outline = new SKRoundRect(box, radius);
            canvas.ClipRoundRect(outline, antialias: true);
            return restore;
        }

        public void Glow(SKRect area, SKColor color)
        {
            using var paint = Brush
                .Radial(color, color.Faded(0.38f), color.Faded(0))
                .ToFill(area, canvas, dither: true);
            canvas.DrawOval(area, paint);
        }

        // Each ray spans 0.44 of its share of the circle: with 16 rays, 9.9 of every 22.5 degrees.
        // The brush fades to nothing at the radius, which hides the wedges' straight outer edges.
        public void Rays(SKPoint centre, float radius, SKColor color, int count = 16)
        {
            const float HalfWedge = 0.22f;
            using var builder = new SKPathBuilder();
            for (var ray = 0; ray < count; ray++)
                builder.AddPoly([centre, Tip(ray - HalfWedge), Tip(ray + HalfWedge)], close: true);
            using var wedges = builder.Detach();
            using var paint = Brush.Radial(color, color.Faded(0)).ToFill(Around(centre.X, centre.Y, radius), canvas);
            canvas.DrawPath(wedges, paint);

            // Takes a place counted in rays, not degrees: with 16 rays, place 4 is a quarter of
            // the turn.
            SKPoint Tip(float place)
            {
                var tip = Geometry.Polar(radius, 360 * place / count);
                return centre + new SKPoint(tip.X, tip.Y);
            }
        }

        // The outline runs from -1 to 1 in height and -0.8 to 0.8 in width, hence the halving:
        // height 13 gives a figure 10.4 wide.
        public void Diamond(float x, float y, float height) =>
            canvas.FillFigure(
                "M0-1Q.34-.44 .8 0Q.34 .44 0 1Q-.34 .44-.8 0Q-.34-.44 0-1Z",
                x,
                y,
                height / 2,
                Theme.Gold
            );

        public void Sparkle(float x, float y, float radius)
        {
            // The glow goes first, so that the star lies on top of it.
            canvas.Glow(Around(x, y, radius * 1.1f), Theme.Candlelight.Faded(0.53f));
            canvas.FillFigure(
                "M0-1Q.1-.1 1 0Q.1 .1 0 1Q-.1 .1-1 0Q-.1-.1 0-1Z",
                x,
                y,
                radius,
                Theme.Gold.Mix(Theme.White, 0.7f)
            );
        }

        void FillFigure(string outline, float x, float y, float scale, SKColor color)
        {
            using var figure = SKPath.ParseSvgPathData(outline);
            using var placed = new SKAutoCanvasRestore(canvas);
            // Moving before scaling keeps x and y in the caller's units; the outline's own origin
            // lands on that point.
            canvas.Translate(x, y);
            canvas.Scale(scale);
            canvas.Fill(figure, color);
        }
    }
}
