namespace VelvetAce.Engine.Effects;

/// <summary>The look of a line: a band of colour, with a glow round it and a white core along it if they are not 0.</summary>
public sealed record LineStyle(SKColor Color, float Width, float Glow = 0, float Core = 0);

/// <summary>A line through y-up points about the node's centre. It is painted once, no larger than the points need.</summary>
public class Polyline : Node
{
    readonly Shape stroke;

    public Polyline(IEnumerable<Vector2> points, LineStyle style)
    {
        stroke = Add(new Shape(Paint) { Floats = true });
        Style = style;
        Points = [.. points];
    }

    public IReadOnlyList<Vector2> Points
    {
        get;
        set
        {
            field = value;
            Refit();
        }
    } = [];

    public LineStyle Style
    {
        get;
        set
        {
            field = value;
            Refit();
        }
    }

    /// <summary>How much of the line shows, from the left; animate it to draw the line across.</summary>
    public float Fill
    {
        get => stroke.Fill;
        set => stroke.Fill = value;
    }

    /// <summary>Adds y-up points to a y-down path, as one unbroken line.</summary>
    internal static void Trace(SKPathBuilder path, ReadOnlySpan<Vector2> points)
    {
        path.MoveTo(points[0].X, -points[0].Y);
        foreach (var point in points[1..])
            path.LineTo(point.X, -point.Y);
    }

    internal static SKPaint NewPen() =>
        new()
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };

    void Refit()
    {
        stroke.Active = Points.Count > 1;
        if (!stroke.Active)
            return;
        var (low, high) = (Points.Aggregate(Vector2.Min), Points.Aggregate(Vector2.Max));
        stroke.Position = (low + high) / 2;
        stroke.Size = high - low + new Vector2(Style.Width + 6 * Style.Glow + 2);
        stroke.Repaint();
    }

    void Paint(SKCanvas canvas, SKRect box)
    {
        using var builder = new SKPathBuilder();
        Trace(builder, [.. Points.Select(point => point - stroke.Position)]);
        using var path = builder.Detach();
        if (Style.Glow > 0)
            Stroke(Style.Color, Style.Width + Style.Glow, Style.Glow);
        Stroke(Style.Color, Style.Width);
        if (Style.Core > 0)
            Stroke(SKColors.White, Style.Core);

        void Stroke(SKColor color, float width, float blur = 0)
        {
            using var pen = NewPen();
            using var softening = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
            (pen.Color, pen.StrokeWidth, pen.MaskFilter) = (color, width, softening);
            canvas.DrawPath(path, pen);
        }
    }
}
