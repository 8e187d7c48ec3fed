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
    /// <param name="density">
    /// The pixels for each unit across and down on the canvas that the paint is used on, if it is upright. A gradient along one side
    /// is then laid once into a strip of single pixels and copied across, which is many times quicker on the CPU than
    /// working out each pixel anew, and gives the same colours.
    /// </param>
    public SKPaint ToPaint(SKRect box, float strokeWidth = 0, Vector2 density = default)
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
        using var shader = IsAlongOneSide && density is { X: > 0, Y: > 0 } ? StripShader(box, density) : Shader(box);
        paint.Shader = shader;
        return paint;
    }

    bool IsAlongOneSide => !radial && from == Vector2.Zero && (to == Vector2.UnitX || to == Vector2.UnitY);

    SKShader Shader(SKRect box)
    {
        var toBox = SKMatrix.CreateScaleTranslation(box.Width, box.Height, box.Left, box.Top);
        SKPoint start = new(from.X, from.Y),
            end = new(to.X, to.Y);
        return radial
            ? SKShader.CreateRadialGradient(start, to.X, colors, stops, SKShaderTileMode.Clamp, toBox)
            : SKShader.CreateLinearGradient(start, end, colors, stops, SKShaderTileMode.Clamp, toBox);
    }

    // Each pixel of the strip lies where a pixel of the box does, so that sampling the nearest one is exact.
    SKShader StripShader(SKRect box, Vector2 pixels)
    {
        var across = to == Vector2.UnitX;
        var density = across ? pixels.X : pixels.Y;
        var length = (int)Math.Clamp(MathF.Ceiling((across ? box.Width : box.Height) * density), 1, 16_384);
        using var strip = SKSurface.Create(new SKImageInfo(across ? length : 1, across ? 1 : length));
        using (var gradient = Shader(box))
        using (var laying = new SKPaint { Shader = gradient })
        {
            strip.Canvas.Scale(across ? density : 1, across ? 1 : density);
            strip.Canvas.Translate(across ? -box.Left : 0, across ? 0 : -box.Top);
            strip.Canvas.DrawPaint(laying);
        }
        using var image = strip.Snapshot();
        var toBox = SKMatrix.CreateScaleTranslation(
            across ? 1 / density : 1,
            across ? 1 : 1 / density,
            across ? box.Left : 0,
            across ? 0 : box.Top
        );
        return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new(SKFilterMode.Nearest), toBox);
    }

    public bool Equals(Brush? other) =>
        other is not null
        && (from, to, radial) == (other.from, other.to, other.radial)
        && colors.AsSpan().SequenceEqual(other.colors, EqualityComparer<SKColor>.Default)
        && stops.AsSpan().SequenceEqual(other.stops);

    public override int GetHashCode() => HashCode.Combine(colors[0], colors[^1], to);
}
