namespace VelvetAce.Content.Sets.Slots;

/// <summary>
/// The drawings that tell one themed machine from another. Frame pieces are drawn where they stand on the canvas,
/// with x counted from their own middle; symbols are drawn about the origin, for a cell of 148 by 136.
/// </summary>
abstract class SlotTheme
{
    public abstract string Name { get; }

    /// <summary>The colour of the bar, the windows and the reels' ground.</summary>
    public abstract Hue Ground { get; }

    public abstract Shape Sky(bool night);

    /// <summary>From y 168 to 596.</summary>
    public abstract Shape Column();

    /// <summary>Down to y 171, without the jackpot counter's plate.</summary>
    public abstract Shape Roof();

    /// <summary>From y 596 to 627.</summary>
    public abstract Shape Stairs();

    /// <summary>A band of the theme's ornament, 14 high, from the origin to the right.</summary>
    public abstract Shape Frieze(double width);

    public abstract Shape Symbol(string name);

    public virtual Shape Vase() => Noto("amphora", 0, 0, 54).Shadow(2, 2);

    protected static Shape Stars(int count, double depth)
    {
        var random = new Random(4);
        return Repeat(count, i =>
            Circle(
                random.Next(1280),
                random.NextDouble() * depth,
                .5 + random.NextDouble(),
                White.Alpha(.2 + i % 7 * .1)
            )
        );
    }

    protected static Shape Cloud(double x, double y, double scale, string colour) =>
        Figure(
                "M-110 20Q-112 2-88 2Q-84-20-58-16Q-48-46-14-38Q10-58 36-30Q66-36 72-10Q100-14 104 6Q126 6 126 20Z",
                Vertical(colour, colour.Alpha(0))
            )
            .Blur(1.6)
            .Scale(scale)
            .At(x, y);

    protected static Shape Steps(Paint stone) =>
        Rect(-490, 596, 980, 16, 2, stone).Shadow(2, 2) + Rect(-514, 611, 1028, 16, 2, stone).Shadow(2, 2);

    /// <summary>A picture on a lit panel, over a ribbon on which the game writes the symbol's name.</summary>
    public static Shape Shrine(string outline, Shape picture, Hue ground, Hue ribbon) =>
        Group(
            Figure(outline, Radial([ground.Light, ground.Mid + "@.55", ground.Dark], radius: .65)).Shadow(4, 3),
            Rays(0, -6, 76, 14, "#FFFFFF77").Clip(Figure(outline)),
            Figure(outline).Stroke(Brown, 6),
            Figure(outline).Stroke(PolishedGold, 4),
            picture.Shadow(3, 2, "#000000BB").At(0, -11),
            Ornaments.Ribbon(55, ribbon).At(0, 42)
        );

    protected static (char Suit, Hue Hue) SuitOf(string name) =>
        name switch
        {
            "Heart" => ('h', Hue.Red),
            "Diamond" => ('d', Hue.Blue),
            "Spade" => ('s', Hue.Purple),
            _ => ('c', Hue.Green),
        };
}
