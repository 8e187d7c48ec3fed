/*
 * Draws casino chips from above, lying down or stacked, and a coin, all from the same suits and
 * paints. A lying chip is a side made of bands plus the flat chip squashed into an ellipse. The
 * side must be drawn first, because its bands run on under the top face. ChipStack repeats this
 * upwards with small random shifts.
 */
namespace VelvetAce.Content.Drawing;

sealed record ChipColour(string Name, string Body, string Shade, string Marks)
{
    public static readonly ChipColour Red = new("Red", "#E5404F", "#A31E30", "#FFF4F0");
    public static readonly ChipColour Blue = new("Blue", "#3F93E8", "#1F559C", "#F2F8FF");
    public static readonly ChipColour Green = new("Green", "#2FBD62", "#15753A", "#F2FFF4");
    public static readonly ChipColour Black = new("Black", "#3A3450", "#1B1728", "#F8DE5C");
    public static readonly ChipColour Purple = new("Purple", "#9552EE", "#5A26A8", "#FBF2FF");
    public static readonly ChipColour Gold = new("Gold", "#FBD856", "#C48A1C", "#FFFBE6");

    public static IReadOnlyList<ChipColour> All => [Red, Blue, Green, Black, Purple, Gold];
}

// Chips are drawn with a radius of 50 and then scaled.
static partial class Kit
{
    const double ChipThickness = 13;
    /// <summary>
    /// The vertical radius of a lying chip's ellipse, whose horizontal radius is 50.
    /// </summary>
    const double ChipDepth = 19;

    /// <summary>A chip seen from above.</summary>
    public static Shape Chip(double x, double y, double radius, ChipColour colour) =>
        Group(
                Circle(0, 0, 50, colour.Body),
                Circle(0, 0, 43.5).Stroke(colour.Marks, 13, 13.66, 20.5).Turn(-9),
                Circle(0, 0, 31, colour.Shade),
                Circle(0, 0, 27, colour.Body).Stroke(colour.Marks, 1.6),
                Suit('s', 0, -1, 30, colour.Marks),
                Circle(0, 0, 49.4, Diagonal("#FFFFFF44", "#FFFFFF00@.5", "#00000000@.5", "#00000033"))
                    .Stroke("#FFFFFF55", 1.2)
            )
            .Scale(radius / 50)
            .At(x, y);

    /// <summary>A chip lying on the table; (x, y) is the middle of its underside. It is 0.26 of its radius thick.</summary>
    public static Shape LyingChip(double x, double y, double radius, ChipColour colour, double turn = 14) =>
        (ChipSide(colour, turn) + ChipTop(colour)).Scale(radius / 50).At(x, y);

    /// <summary>A stack on its shadow; (x, y) is the middle of its underside.</summary>
    public static Shape ChipStack(double x, double y, double radius, int count, ChipColour colour)
    {
        // The seed comes from the arguments, so the same stack is always drawn alike. Unseeded
        // numbers would change the sprite's source, and bake it anew, at every build. Each layer
        // takes its numbers in turn, from the bottom up.
        var random = new Random((int)(x * 7 + y) + count);
        Shape Layer(int i) =>
            Group(
                    ChipSide(colour, random.NextDouble() * 45),
                    i == count - 1 ? ChipTop(colour) : Ellipse(0, -ChipThickness, 50, ChipDepth, colour.Body)
                )
                .At(random.NextDouble() * 4 - 2, -i * ChipThickness);
        // Later shapes cover earlier ones: the glow lies under everything, and each layer hides
        // most of the one below. That is why only the top layer has a full face and the others a
        // plain ellipse.
        return (Glow(0, 8, 72, "#000000CC", 30) + Repeat(count, Layer)).Scale(radius / 50).At(x, y);
    }

    /// <summary>
    /// The dark spade lies 2.5 units above the pale one and covers all but a thin light edge at its
    /// foot.
    /// </summary>
    public static Shape Coin(double x, double y, double radius) =>
        Group(
                Circle(0, 0, 49, GoldRim).Stroke(DarkGold, 2),
                Circle(0, 0, 44.5).Stroke("#8A5E1066", 4, 1.6, 4.2),
                Circle(0, 0, 39, Vertical("#D9A334", BrightGold + "@.6", "#FFE88A"))
                    .Stroke(Vertical("#A5741A", PaleGold), 2.5),
                Suit('s', 0, 1, 48, PaleGold),
                Suit('s', 0, -1.5, 48, Vertical(DarkGold, "#B8822A"))
            )
            .Scale(radius / 50)
            .At(x, y);

    /// <summary>
    /// Squashes the face to 19/50 = .38 of its height and lifts it, which keeps the middle of the
    /// underside on the origin.
    /// </summary>
    static Shape ChipTop(ChipColour colour) => Chip(0, 0, 50, colour).Scale(1, ChipDepth / 50).At(0, -ChipThickness);

    static Shape ChipSide(ChipColour colour, double turn)
    {
        var shading = Horizontal("#00000077", "#00000000@.22", "#FFFFFF1C@.3", "#00000018@.55", "#00000099");
        // Six marks, 45 degrees apart, cover the visible half for turns from 0 to 45. At a turn of
        // 40 the first runs from -5 to 12 and is cut to 0 to 12, while the last starts at 220 and
        // is empty. The shading follows the marks so that it darkens them too.
        return Group(
            ChipBand(0, 180, colour.Body),
            Repeat(6, i => ChipBand(turn + (i - 1) * 45, turn + (i - 1) * 45 + 17, colour.Marks)),
            ChipBand(0, 180, shading),
            Figure($"M-50 0A50 {ChipDepth} 0 0 0 50 0").Stroke("#00000080", 1.6)
        );
    }

    /// <summary>The visible stretch of a chip's edge between two angles.</summary>
    static Shape ChipBand(double from, double to, Paint fill)
    {
        (from, to) = (Math.Max(from, 0), Math.Min(to, 180));
        // Angle 0 is the right end, 90 the point nearest the viewer and 180 the left end: 90
        // without lift gives "0 19".
        string Point(double degrees, double lift) =>
            $"{50 * double.CosPi(degrees / 180):0.##} {ChipDepth * double.SinPi(degrees / 180) - lift:0.##}";
        // Only the lower edge is an arc. The upper one is a straight line, which the top face
        // covers.
        return to <= from
            ? Shape.Empty
            : Figure(
                $"M{Point(from, 0)}A50 {ChipDepth} 0 0 1 {Point(to, 0)}v{-ChipThickness}L{Point(from, ChipThickness)}Z",
                fill
            );
    }
}
