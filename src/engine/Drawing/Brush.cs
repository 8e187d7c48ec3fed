namespace VelvetAce.Engine.Drawing;

/// <summary>A colour or a gradient, laid over whatever box it fills. Brushes with equal values are equal.</summary>
public sealed record Brush
{
    readonly SKColor[] colors;
    readonly Vector2 from;
    readonly Vector2 to;
    readonly bool radial;
    float[]? stops;

    Brush(SKColor[] colors, Vector2 from = default, Vector2 to = default, bool radial = false) =>
        (this.colors, this.from, this.to, this.radial) = (colors, from, to, radial);

    public static implicit operator Brush(SKColor color) => new([color]);

    /// <summary>From the top down.</summary>
    public static Brush Vertical(params SKColor[] colors) => new(colors, to: new(0, 1));

    public static Brush Horizontal(params SKColor[] colors) => new(colors, to: new(1, 0));

    /// <summary>From the top left to the bottom right.</summary>
    public static Brush Diagonal(params SKColor[] colors) => new(colors, to: new(1, 1));

    public static Brush Radial(params SKColor[] colors) => Radial(0.5f, 0.5f, 0.5f, colors);

    /// <summary>Centre and radius are shares of the box, from its top left; a wide box gives an ellipse.</summary>
    public static Brush Radial(float x, float y, float radius, params SKColor[] colors) =>
        new(colors, new(x, y), new(radius), radial: true);

    /// <summary>Places the colours from 0 to 1; otherwise they are evenly spaced.</summary>
    public Brush At(params float[] positions) => this with { stops = positions };

    /// <summary>A new anti-aliased paint that fills the box with this brush, or strokes with it.</summary>
    public SKPaint ToPaint(SKRect box, float strokeWidth = 0)
    {
        var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = strokeWidth > 0,
            StrokeWidth = strokeWidth,
            StrokeJoin = SKStrokeJoin.Round,
        };
        if (colors.Length == 1)
        {
            paint.Color = colors[0];
            return paint;
        }
        var toBox = SKMatrix.CreateScaleTranslation(box.Width, box.Height, box.Left, box.Top);
        SKPoint start = new(from.X, from.Y),
            end = new(to.X, to.Y);
        using var shader = radial
            ? SKShader.CreateRadialGradient(start, to.X, colors, stops, SKShaderTileMode.Clamp, toBox)
            : SKShader.CreateLinearGradient(start, end, colors, stops, SKShaderTileMode.Clamp, toBox);
        paint.Shader = shader;
        return paint;
    }

    public bool Equals(Brush? other) =>
        other is not null
        && (from, to, radial) == (other.from, other.to, other.radial)
        && colors.AsSpan().SequenceEqual(other.colors, EqualityComparer<SKColor>.Default)
        && stops.AsSpan().SequenceEqual(other.stops);

    public override int GetHashCode() => HashCode.Combine(colors[0], colors[^1], to);
}
