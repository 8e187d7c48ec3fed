namespace VelvetAce.Content.Drawing;

// A gradient spans the shape that it paints. Its stops are evenly spaced, unless one is placed: "#F8DE5C@.4".
static partial class Kit
{
    public static Paint Vertical(params string[] stops) => Linear(0, 1, stops);

    public static Paint Horizontal(params string[] stops) => Linear(1, 0, stops);

    public static Paint Diagonal(params string[] stops) => Linear(1, 1, stops);

    /// <summary>From the top left to the point (x, y), in fractions of the shape's size.</summary>
    public static Paint Linear(double x, double y, params string[] stops) =>
        Paint.Define("linearGradient", $"x1='0' y1='0' x2='{x}' y2='{y}'", Stops(stops));

    public static Paint Radial(params string[] stops) => Radial(stops, cx: .5);

    public static Paint Radial(string[] stops, double cx = .5, double cy = .5, double radius = .5) =>
        Paint.Define("radialGradient", $"cx='{cx}' cy='{cy}' r='{radius}'", Stops(stops));

    /// <summary>A radial gradient about the drawing's origin, with its radius in units.</summary>
    public static Paint FromOrigin(double radius, params string[] stops) =>
        Paint.Define("radialGradient", $"gradientUnits='userSpaceOnUse' cx='0' cy='0' r='{radius}'", Stops(stops));

    /// <summary>A tile repeated over a box. It is drawn as shapes, so that it stays sharp at any scale.</summary>
    public static Shape Tiles(double x, double y, double width, double height, double stepX, double stepY, Shape tile)
    {
        var row = Repeat((int)(width / stepX) + 2, column => tile.At(column * stepX, 0));
        return Repeat((int)(height / stepY) + 2, line => row.At(x, y + line * stepY)).Clip(Rect(x, y, width, height));
    }

    static string Stops(string[] stops) =>
        string.Concat(
            stops.Select(
                (stop, i) =>
                {
                    var parts = stop.Split('@');
                    Paint colour = parts[0];
                    var offset = parts.Length > 1 ? double.Parse(parts[1]) : i / (stops.Length - 1.0);
                    return $"<stop offset='{offset:0.###}' stop-color='{colour.Value}' stop-opacity='{colour.Opacity}'/>";
                }
            )
        );
}
