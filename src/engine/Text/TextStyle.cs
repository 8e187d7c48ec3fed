namespace VelvetAce.Engine.Text;

/// <summary>How text looks. Derive one from another with <c>with</c>; all lengths are canvas units.</summary>
public sealed record TextStyle(float Size, int Weight, SKColor Color)
{
    public TextAlign Align { get; init; } = TextAlign.Center;

    /// <summary>Where the lines sit in a box that is taller than they are.</summary>
    public VerticalAlign VerticalAlign { get; init; } = VerticalAlign.Middle;

    /// <summary>The distance between baselines, as a multiple of the size.</summary>
    public float LineHeight { get; init; } = 1.2f;

    public float LetterSpacing { get; init; }
    public bool UpperCase { get; init; }

    /// <summary>Laid over each line from the top of its capitals to its baseline, in place of <see cref="Color"/>.</summary>
    public Brush? Gradient { get; init; }

    public TextOutline? Outline { get; init; }
    public TextExtrusion? Extrusion { get; init; }
    public Shadow? Shadow { get; init; }

    /// <summary>The same look at another size, with its spacing and effects in proportion.</summary>
    public TextStyle Sized(float size)
    {
        var factor = size / Size;
        return this with
        {
            Size = size,
            LetterSpacing = LetterSpacing * factor,
            Outline = Outline is { } outline ? outline with { Width = outline.Width * factor } : null,
            Extrusion = Extrusion is { } side ? side with { Depth = side.Depth * factor } : null,
            Shadow = Shadow is { } shadow ? new(shadow.Color, shadow.Blur * factor, shadow.Drop * factor) : null,
        };
    }

    /// <summary>The same look in one flat colour.</summary>
    public TextStyle Colored(SKColor color) => this with { Color = color, Gradient = null };

    public TextStyle Left => this with { Align = TextAlign.Left };
    public TextStyle Centered => this with { Align = TextAlign.Center };
    public TextStyle Right => this with { Align = TextAlign.Right };

    // The generated form would print Left, Centered and Right without end.
    public override string ToString() => $"{Size} units, weight {Weight}, {Color}";
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>A rim that reaches <paramref name="Width"/> beyond the letters.</summary>
public readonly record struct TextOutline(SKColor Color, float Width);

/// <summary>A solid side that reaches <paramref name="Depth"/> below the letters.</summary>
public readonly record struct TextExtrusion(SKColor Color, float Depth);
