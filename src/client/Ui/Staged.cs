namespace VelvetAce.Client.Ui;

/// <summary>An object presented in rays, a glow and sparkles. The light reaches beyond the room that it takes.</summary>
sealed class Staged : Node
{
    const float DegreesPerSecond = 9;

    static readonly (float X, float Y, float Radius)[] Sparkles =
    [
        (0.72f, 0.36f, 0.085f),
        (-0.76f, 0.24f, 0.06f),
        (-0.5f, 0.5f, 0.04f),
        (0.86f, -0.16f, 0.045f),
    ];

    readonly Shape rays;
    readonly List<Node> sparkles = [];

    /// <param name="side">The size of the subject.</param>
    public Staged(Node subject, float side = 120, SKColor? light = null)
    {
        var color = light ?? Theme.Candlelight;
        Size = new(side * 1.8f, side * 1.2f);
        rays = Add(
            new Shape((canvas, box) => PaintLight(canvas, box, color), sharingKey: (nameof(Staged), color)).Sized(
                side * 2.1f
            )
        );
        Subject = Add(subject);
        foreach (var (x, y, radius) in Sparkles)
            sparkles.Add(Add(new Sparkle(radius * side).At(x * side, y * side)));
    }

    public Staged(string sprite, float side = 120, SKColor? light = null)
        : this(new Picture(sprite).Sized(side), side, light) { }

    /// <summary>A gold glyph on a medallion, for what has no picture.</summary>
    public Staged(Glyph glyph, float side = 120, SKColor? light = null)
        : this(
            new Box(Theme.MedallionBox) { new Icon(glyph, side * 0.54f, Theme.GoldMetal) }.Sized(side * 0.9f),
            side,
            light
        ) { }

    public Node Subject { get; }

    /// <summary>Turns the rays and twinkles, which has every frame drawn: for prizes, not for every window.</summary>
    public bool Lively { get; set; }

    protected override void OnFrame()
    {
        if (!Lively)
            return;
        rays.Rotation = (rays.Rotation - DegreesPerSecond * Stage.DeltaTime) % 360;
        for (var i = 0; i < sparkles.Count; i++)
            sparkles[i].Alpha = 0.6f + 0.4f * (float)Math.Sin(Stage.Time * 3 + i * 1.7);
    }

    static void PaintLight(SKCanvas canvas, SKRect box, SKColor color)
    {
        canvas.Rays(default, box.Width / 2, color.Mix(Theme.White, 0.3f).Faded(0.6f));
        canvas.Glow(Ornaments.Around(0, 0, box.Width * 0.42f), color.Faded(0.6f));
    }
}

/// <summary>A four-pointed glint.</summary>
sealed class Sparkle : Shape
{
    public Sparkle(float radius)
        : base(static (canvas, box) => canvas.Sparkle(0, 0, box.Width / 2), bleed: radius / 8, typeof(Sparkle)) =>
        (Size, Floats) = (new Vector2(2 * radius), true);
}

/// <summary>A soft light, to lay behind something. It takes no room in the layout.</summary>
sealed class Glow : Shape
{
    public Glow(SKColor color, float width, float? height = null)
        : base((canvas, box) => canvas.Glow(box, color), sharingKey: (nameof(Glow), color)) =>
        (Size, Floats) = (new Vector2(width, height ?? width), true);
}
