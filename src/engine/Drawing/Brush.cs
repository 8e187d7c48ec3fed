namespace VelvetAce.Engine.Drawing;

/// <summary>A colour or a gradient, laid over whatever box it fills. Brushes with equal values are equal.</summary>
public sealed partial record Brush
{
    const int LongestStrip = 16_384;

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
        var paint = NewPaint(strokeWidth);
        if (colors.Length == 1)
            paint.Color = colors[0];
        else
            using (var shader = Shader(box))
                paint.Shader = shader;
        return paint;
    }

    /// <summary>
    /// A new anti-aliased paint that fills the box on that canvas. On an upright canvas a gradient is worked out once
    /// for the pixels that can show and then only copied, which on the CPU is many times quicker than Skia's own
    /// gradients, and gives the same colours.
    /// </summary>
    /// <param name="dither">Breaks up the bands of a faint gradient.</param>
    public SKPaint ToFill(SKRect box, SKCanvas canvas, bool dither = false)
    {
        var paint = NewPaint(0);
        if (colors.Length == 1)
        {
            paint.Color = colors[0];
            return paint;
        }
        var matrix = canvas.TotalMatrix;
        var upright = matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, ScaleX: > 0, ScaleY: > 0 };
        var laid =
            !upright ? null
            : IsAlongOneSide ? StripShader(box, matrix)
            : radial ? LaidOut(box, matrix, canvas.DeviceClipBounds, dither)
            : null;
        using var shader = laid ?? Shader(box);
        paint.Shader = shader;
        paint.IsDither = dither && laid is null;
        return paint;
    }

    static SKPaint NewPaint(float strokeWidth) =>
        new()
        {
            IsAntialias = true,
            IsStroke = strokeWidth > 0,
            StrokeWidth = strokeWidth,
            StrokeJoin = SKStrokeJoin.Round,
        };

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

    // Each pixel of the strip lies where a pixel of the device does, so that sampling the nearest one is exact. Null
    // for a box longer than a strip may be, which Skia is to draw.
    SKShader? StripShader(SKRect box, SKMatrix matrix)
    {
        var across = to == Vector2.UnitX;
        var (density, shift) = across ? (matrix.ScaleX, matrix.TransX) : (matrix.ScaleY, matrix.TransY);
        var (start, end) = across ? (box.Left, box.Right) : (box.Top, box.Bottom);
        var first = MathF.Floor(start * density + shift);
        var pixels = MathF.Ceiling(end * density + shift) - first;
        if (!(pixels <= LongestStrip))
            return null;
        var length = Math.Max(1, (int)pixels);
        // Where the strip's first pixel begins, in the box's units.
        var origin = (first - shift) / density;
        using var strip = SKSurface.Create(new SKImageInfo(across ? length : 1, across ? 1 : length));
        using (var gradient = Shader(box))
        using (var laying = new SKPaint { Shader = gradient })
        {
            strip.Canvas.Scale(across ? density : 1, across ? 1 : density);
            strip.Canvas.Translate(across ? -origin : 0, across ? 0 : -origin);
            strip.Canvas.DrawPaint(laying);
        }
        using var image = strip.Snapshot();
        var toBox = SKMatrix.CreateScaleTranslation(
            across ? 1 / density : 1,
            across ? 1 : 1 / density,
            across ? origin : 0,
            across ? 0 : origin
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
