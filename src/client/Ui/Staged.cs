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

    readonly List<Node> sparkles = [];

    /// <param name="side">The size of the subject.</param>
    public Staged(Node subject, float side = 120, SKColor? light = null)
    {
        var color = light ?? Theme.Candlelight;
        Size = new(side * 1.8f, side * 1.2f);
        Add(new Glow(Theme.Amethyst.Faded(0.75f), side * 2.6f, side * 2));
        Rays = Add(
            new Shape((canvas, box) => PaintRays(canvas, box, color), sharingKey: (nameof(Staged), color)).Sized(
                side * 2
            )
        );
        Add(new Glow(color.Faded(0.75f), side * 1.6f));
        Subject = Add(subject);
        foreach (var (x, y, radius) in Sparkles)
            sparkles.Add(Add(new Sparkle(radius * side).At(x * side, y * side)));
    }

    public Staged(string sprite, float side = 120, SKColor? light = null)
        : this(new Picture(sprite).Sized(side), side, light) { }

    /// <summary>A gold glyph on a medallion, for what has no picture.</summary>
    public Staged(Glyph glyph, float side = 120, SKColor? light = null)
        : this(Medallion(glyph, side * 0.9f), side, light) { }

    public Node Subject { get; }
    public Node Rays { get; }

    /// <summary>Turns the rays and twinkles, which has every frame drawn: for prizes, not for every window.</summary>
    public bool Lively { get; set; }

    protected override void OnFrame()
    {
        if (!Lively)
            return;
        Rays.Rotation = (Rays.Rotation - DegreesPerSecond * Stage.DeltaTime) % 360;
        for (var i = 0; i < sparkles.Count; i++)
            sparkles[i].Alpha = 0.6f + 0.4f * (float)Math.Sin(Stage.Time * 3 + i * 1.7);
    }

    static void PaintRays(SKCanvas canvas, SKRect box, SKColor color) =>
        canvas.Rays(default, box.Width / 2, color.Mix(Theme.White, 0.55f).Faded(0.55f));

    static Box Medallion(Glyph glyph, float side) =>
        new Box(Theme.MedallionBox with { StrokeWidth = Math.Max(2.5f, side / 32) })
        {
            new Icon(glyph, side * 0.6f, Theme.GoldMetal),
        }.Sized(side);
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
