/*
 * Turns measurements into SVG markup, with the bounds and definitions that go with it. Rectangles,
 * ellipses and paths end in Element, which writes the tag and its fill; circles, polygons, stars
 * and hexagons are built on those. Group joins shapes into one, and Repeat and Around make their
 * copies through it.
 */
using SkiaSharp;

namespace VelvetAce.Content.Drawing;

/// <summary>The drawing vocabulary, in scope throughout the builder. A shape without a fill is only its stroke.</summary>
static partial class Kit
{
    /// <summary>
    /// The radius is held to half the shorter side, as SVG limits each axis by itself and would
    /// give oval corners. A 40 by 10 box with radius 20 gets 5, and so round ends.
    /// </summary>
    public static Shape Rect(double x, double y, double width, double height, double radius = 0, Paint? fill = null) =>
        Element(
            $"rect x='{x:0.###}' y='{y:0.###}' width='{width:0.###}' height='{height:0.###}' rx='{Math.Min(radius, Math.Min(width, height) / 2):0.###}'",
            Box(x, y, width, height),
            fill
        );

    public static Shape Circle(double x, double y, double radius, Paint? fill = null) =>
        Ellipse(x, y, radius, radius, fill);

    public static Shape Ellipse(double x, double y, double radiusX, double radiusY, Paint? fill = null) =>
        Element(
            $"ellipse cx='{x:0.###}' cy='{y:0.###}' rx='{radiusX:0.###}' ry='{radiusY:0.###}'",
            Box(x - radiusX, y - radiusY, 2 * radiusX, 2 * radiusY),
            fill
        );

    /// <summary>A shape from SVG path data.</summary>
    public static Shape Figure(string data, Paint? fill = null, bool evenOdd = false)
    {
        // Skia parses the path only to measure it and to refuse bad data; the markup keeps the
        // text as it was given.
        using var path = SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Not path data: {data}");
        return Element($"path d='{data}' fill-rule='{(evenOdd ? "evenodd" : "nonzero")}'", path.Bounds, fill);
    }

    public static Shape Polygon(IEnumerable<(double X, double Y)> points, Paint? fill = null) =>
        Figure(PathThrough(points), fill);

    /// <summary>
    /// Corners alternate between the radius and the waist's share of it, starting with a tip at the
    /// top. Five points make ten corners, 36 degrees apart.
    /// </summary>
    public static Shape Star(
        double x,
        double y,
        double radius,
        Paint? fill = null,
        int points = 5,
        double waist = .48
    ) =>
        Polygon(
                Enumerable
                    .Range(0, 2 * points)
                    .Select(i => Polar(i % 2 == 0 ? radius : radius * waist, 180.0 * i / points)),
                fill
            )
            .At(x, y);

    /// <summary>
    /// The first corner points up, so the left and right sides are vertical.
    /// </summary>
    public static Shape Hexagon(double x, double y, double radius, Paint? fill = null) =>
        Polygon(Enumerable.Range(0, 6).Select(i => Polar(radius, 60 * i)), fill).At(x, y);

    /// <summary>The point at a clock hand's angle from the origin: 0 is up, 90 is right.</summary>
    public static (double X, double Y) Polar(double radius, double degrees) =>
        (radius * double.SinPi(degrees / 180), -radius * double.CosPi(degrees / 180));

    public static Shape Group(params IEnumerable<Shape> shapes)
    {
        // The list runs the sequence just once, in order, so a draw function that uses random
        // numbers is called once for each shape. Empty shapes are dropped to keep their bounds out
        // of the union.
        var drawn = shapes.Where(shape => shape.Markup != "").ToList();
        // Aggregate without a seed throws on an empty list.
        if (drawn.Count == 0)
            return Shape.Empty;
        // Markup keeps the given order, so later shapes lie on top. The union keeps a definition
        // that several shapes share from appearing twice.
        return new(
            string.Concat(drawn.Select(shape => shape.Markup)),
            drawn.Select(shape => shape.Bounds).Aggregate(SKRect.Union),
            drawn.Select(shape => shape.Definitions).Aggregate((all, more) => all.Union(more))
        );
    }

    /// <summary>
    /// A count of zero gives the empty shape, and a negative one throws.
    /// </summary>
    public static Shape Repeat(int count, Func<int, Shape> draw) => Group(Enumerable.Range(0, count).Select(draw));

    /// <summary>Copies turned evenly about the origin.</summary>
    public static Shape Around(int count, Shape shape) => Repeat(count, i => shape.Turn(360.0 * i / count));

    /// <summary>
    /// The closing Z joins the last point to the first, so callers need not repeat it.
    /// </summary>
    static string PathThrough(IEnumerable<(double X, double Y)> points) =>
        $"M{string.Join('L', points.Select(point => $"{point.X:0.##} {point.Y:0.##}"))}Z";

    static SKRect Box(double x, double y, double width, double height) =>
        SKRect.Create((float)x, (float)y, (float)width, (float)height);

    static Shape Element(string opening, SKRect bounds, Paint? fill)
    {
        // SVG fills an element black if it names no fill, so the absence has to be written out.
        fill ??= Paint.None;
        return new($"<{opening} {fill.As("fill")}/>", bounds, fill.Definitions);
    }
}
