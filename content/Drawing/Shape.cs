using System.Collections.Immutable;
using SkiaSharp;

namespace VelvetAce.Content.Drawing;

/// <summary>
/// A piece of a drawing, y down. <c>a + b</c> draws b over a, and each method wraps what came before it:
/// <c>shape.Scale(2).Turn(30).At(x, y)</c>. The bounds tell a filter how much room it needs.
/// </summary>
sealed record Shape(string Markup, SKRect Bounds, ImmutableHashSet<string> Definitions)
{
    public static readonly Shape Empty = new("", SKRect.Empty, []);

    public static Shape operator +(Shape below, Shape above) => Group(below, above);

    public Shape At(double x, double y) => Transform(SKMatrix.CreateTranslation((float)x, (float)y));

    public Shape At((double X, double Y) point) => At(point.X, point.Y);

    /// <summary>Turns clockwise about the origin.</summary>
    public Shape Turn(double degrees) => Transform(SKMatrix.CreateRotationDegrees((float)degrees));

    public Shape Scale(double factor) => Scale(factor, factor);

    public Shape Scale(double x, double y) => Transform(SKMatrix.CreateScale((float)x, (float)y));

    /// <summary>This shape and its mirror image across the vertical line at <paramref name="x"/>.</summary>
    public Shape Mirrored(double x = 0) => this + Scale(-1, 1).At(2 * x, 0);

    public Shape Opacity(double opacity) => Wrap($"opacity='{opacity:0.###}'", Bounds);

    /// <summary>Outlines the shape, with round joins and ends; with dashes (on, off, ...) the ends are square.</summary>
    public Shape Stroke(Paint paint, double width = 1, params double[] dashes)
    {
        var ends = dashes.Length > 0 ? $"stroke-dasharray='{string.Join(' ', dashes)}'" : "stroke-linecap='round'";
        return Wrap(
            $"{paint.As("stroke")} stroke-width='{width}' stroke-linejoin='round' {ends}",
            Grown(width / 2),
            paint
        );
    }

    /// <summary>An outline that lies behind the fill, so that letters keep their weight.</summary>
    public Shape Outline(Paint paint, double width) => Stroke(paint, 2 * width) + this;

    public Shape Shadow(double drop = 4, double blur = 4, string colour = "#0000008C") =>
        Silhouette(colour).Blur(blur).At(0, drop) + this;

    /// <summary>Light all round the shape.</summary>
    public Shape Halo(string colour, double blur) => Shadow(0, blur, colour);

    public Shape Blur(double amount) =>
        amount <= 0 ? this : Filter($"<feGaussianBlur stdDeviation='{amount}'/>", 3 * amount);

    /// <summary>Blurs up and down only, like something that falls fast.</summary>
    public Shape Smear(double amount) => Filter($"<feGaussianBlur stdDeviation='.5 {amount}'/>", 3 * amount);

    /// <summary>The shape in one flat colour.</summary>
    public Shape Silhouette(string colour)
    {
        Paint paint = colour;
        var (r, g, b) = Colours.Channels(colour);
        // The SVG library multiplies a matrix's offsets by 255, which would turn every colour but black to white.
        return Recolour(
            $"0 0 0 0 {r / 255:0.######} 0 0 0 0 {g / 255:0.######} 0 0 0 0 {b / 255:0.######} 0 0 0 {paint.Opacity} 0"
        );
    }

    /// <summary>0 is grey, 1 unchanged.</summary>
    public Shape Saturate(double amount) => Filter($"<feColorMatrix type='saturate' values='{amount}'/>", 0);

    /// <summary>0 is black, 1 unchanged.</summary>
    public Shape Brightness(double amount) => Recolour($"{amount} 0 0 0 0 0 {amount} 0 0 0 0 0 {amount} 0 0 0 0 0 1 0");

    /// <summary>Keeps what lies inside <paramref name="area"/>, whatever that is filled with.</summary>
    public Shape Clip(Shape area) =>
        Mask(area with { Markup = Solid(area.Markup) }) with
        {
            Bounds = SKRect.Intersect(Bounds, area.Bounds),
        };

    /// <summary>Keeps the shape where <paramref name="mask"/> is white, and fades it where that is dark or clear.</summary>
    public Shape Mask(Shape mask)
    {
        var definition = Paint.Define("mask", $"maskUnits='userSpaceOnUse' {Region(mask.Grown(1))}", mask.Markup);
        return Wrap(
            $"mask='{definition.Value}'",
            Bounds,
            definition with
            {
                Definitions = definition.Definitions.Union(mask.Definitions),
            }
        );
    }

    static string Solid(string markup) =>
        System.Text.RegularExpressions.Regex.Replace(markup, "fill='[^']*' fill-opacity='[^']*'", "fill='#FFFFFF'");

    static string Region(SKRect box) =>
        $"x='{box.Left:0.##}' y='{box.Top:0.##}' width='{box.Width:0.##}' height='{box.Height:0.##}'";

    SKRect Grown(double margin) => SKRect.Inflate(Bounds, (float)margin, (float)margin);

    Shape Recolour(string matrix) => Filter($"<feColorMatrix type='matrix' values='{matrix}'/>", 0);

    Shape Filter(string effect, double margin)
    {
        var attributes = $"filterUnits='userSpaceOnUse' {Region(Grown(margin + 1))} color-interpolation-filters='sRGB'";
        var filter = Paint.Define("filter", attributes, effect);
        return Wrap($"filter='{filter.Value}'", Grown(margin), filter);
    }

    Shape Transform(SKMatrix m) =>
        Wrap(
            $"transform='matrix({m.ScaleX:0.#####} {m.SkewY:0.#####} {m.SkewX:0.#####} {m.ScaleY:0.#####} {m.TransX:0.###} {m.TransY:0.###})'",
            m.MapRect(Bounds)
        );

    Shape Wrap(string attributes, SKRect bounds, Paint? paint = null) =>
        Markup == "" ? this : new($"<g {attributes}>{Markup}</g>", bounds, Definitions.Union(paint?.Definitions ?? []));
}
