/*
 * Draws the bonus wheel in pieces centred on the origin, so that they can be stacked and the face
 * turned separately. Assets returns the fixed pieces as sprites, while Face builds the turning
 * part from a theme's own symbols. Part and Face both apply the same shrink factor, whereas Rim,
 * Hub, Pointer and Sectors return full-size drawings. Radii are therefore chosen to fit one
 * another before shrinking.
 */
using static VelvetAce.Content.Sets.Slots.Ornaments;

namespace VelvetAce.Content.Sets.Slots;

/// <summary>The bonus wheel, drawn with a rim of radius 262 and then shrunk to stand inside the machine's frame.</summary>
sealed class BonusWheelArt : IContentSet
{
    /// <summary>
    /// Rim and face have to shrink alike to keep fitting: the rim's 262 becomes 209.6 and the
    /// face's 222 becomes 177.6.
    /// </summary>
    const double Shrink = .8;

    public static readonly Hue Golden = new(PaleGold, "#F5BE30", "#B06A0A");

    /// <summary>
    /// The highlight relies on Wedge's default of 60 degrees, which matches the six sectors in
    /// Face; a different sector count needs a different angle here. The prize bypasses Part, so its
    /// size and drawing are not shrunk.
    /// </summary>
    public IEnumerable<Asset> Assets() =>
        [
            Part("Rim", 580, 580, Rim()),
            Part("Hub", 150, 150, Hub()),
            Part("Pointer", 150, 150, Pointer()),
            Part("Lamp", 60, 60, Glow(0, 0, 29, "#FFE070") + Circle(0, 0, 7.5, Radial(White, "#FFFBE0@.6", "#FFD84A"))),
            Part("Highlight", 500, 500, Wedge(Paint.None).Stroke(White, 7).Halo("#FFE070", 8).Halo("#FFE070", 4)),
            Part("Arrow", 80, 80, Embossed("M-11-26H11V0H25L0 27L-25 0H-11Z")),
            Sprite.Centred(
                "Slots/Wheel/Prize",
                320,
                260,
                Glow(0, -10, 125, "#E060FF88")
                    + Pedestal(0, 50, 138, Hue.Purple, 12)
                    + SlotControlsArt.Hoard().Scale(.92).At(0, 40)
            ),
        ];

    /// <summary>Six sectors, clockwise from the top prize at twelve o'clock.</summary>
    public static Shape Face(SlotTheme theme)
    {
        (Hue Hue, string Symbol)[] sectors =
        [
            (Golden, ""),
            (Hue.Blue, "Heart"),
            (Hue.Red, "Beta"),
            (Hue.Teal, "Spade"),
            (Hue.Purple, "Psi"),
            (Hue.Green, "Diamond"),
        ];
        // An empty symbol name selects the crown instead of asking the theme. Theme tiles are
        // scaled by .56, which takes a medal of radius 58.5 to about 33, close to the crown's 34.
        return Sectors([
                .. sectors.Select(sector =>
                    (sector.Hue, sector.Symbol == "" ? Crown() : theme.Symbol(sector.Symbol).Scale(.56))
                ),
            ])
            .Scale(Shrink);
    }

    /// <summary>The turning face, with the first sector at the top and the others clockwise.</summary>
    public static Shape Sectors((Hue Hue, Shape Emblem)[] sectors)
    {
        // Dividing a double keeps fractions, so seven sectors would still close the circle. At
        // least two sectors are needed, because Wedge cannot draw more than 180 degrees.
        var degrees = 360.0 / sectors.Length;
        // Drawn pointing straight up, from y -44 out to -224, with a stud near the rim.
        var spoke =
            Rect(-2, -224, 4, 180, 0, GoldColumn)
            + Circle(0, -219, 6.5, Radial([White, BrightGold, DarkGold], cy: .35, radius: .65)).Stroke(Brown, .8);
        // The emblem is moved out to y -110 before the turn, so it travels with its wedge and its
        // top faces the rim. Spokes go on last with an extra half-sector turn, which puts them on
        // the borders: 30, 90, 150 degrees and so on for six sectors.
        return Group(
                sectors.Select(
                    (sector, i) => (Wedge(Light(sector.Hue), degrees) + sector.Emblem.At(0, -110)).Turn(degrees * i)
                )
            ) + Around(sectors.Length, spoke).Turn(degrees / 2);

        // The gradient spreads from the wheel's centre to 222, the wedge radius, so shading
        // depends on distance from the hub and matches across sectors. Offsets are appended as
        // text, so the hue's colours must not carry one already.
        static Paint Light(Hue hue) =>
            FromOrigin(
                222,
                hue.Dark + "@.15",
                hue.Mid + "@.6",
                hue.Light.Mix(hue.Mid, .35) + "@.9",
                hue.Mid.Mix(hue.Dark, .4)
            );
    }

    public static Shape Crown() => Medallion(0, 0, 34) + Noto("crown", 0, -2, 46);

    /// <summary>
    /// Box and drawing shrink together, so callers give full-size figures: a 580 box comes out as
    /// 464.
    /// </summary>
    static Sprite Part(string name, double width, double height, Shape drawing) =>
        Sprite.Centred("Slots/Wheel/" + name, width * Shrink, height * Shrink, drawing.Scale(Shrink));

    /// <summary>
    /// Centred on twelve o'clock, with half the angle on each side: 60 degrees gives corners at
    /// about (-111, -192) and (111, -192). The arc's zero large-arc flag picks the shorter way
    /// round, so the angle must not pass 180.
    /// </summary>
    static Shape Wedge(Paint fill, double degrees = 60)
    {
        var (sin, cos) = Math.SinCos(double.DegreesToRadians(degrees / 2));
        return Figure($"M0 0L{-222 * sin} {-222 * cos}A222 222 0 0 1 {222 * sin} {-222 * cos}Z", fill);
    }

    /// <summary>
    /// These are filled discs, so the rim belongs beneath the face, whose radius of 222 leaves a
    /// gold border inside 229. The 24 sockets stand at 241.5, midway between 229 and 254.
    /// </summary>
    public static Shape Rim() =>
        Group(
            Circle(0, 0, 262, PolishedGold).Stroke(Brown, 2).Shadow(6, 8),
            Circle(0, 0, 254, Vertical("#5A1E96", "#2A0C52")).Stroke(Brown, 1.5),
            Circle(0, 0, 229, PolishedGold).Stroke(Brown, 1.5),
            Around(24, Circle(0, -241.5, 7, Radial(["#FFD98A", "#C0761C"], cy: .35)).Stroke(Brown))
        );

    /// <summary>
    /// The dots lie at 53, midway between the purple disc's 48 and the gold edge's 58.
    /// </summary>
    public static Shape Hub() =>
        Group(
            Circle(0, 0, 58, PolishedGold).Stroke(Brown, 1.5).Shadow(3, 5),
            Circle(0, 0, 48, Hue.Purple.Lit).Stroke(Brown, 1.5),
            Suit('s', 0, -1, 60, GoldLetters).Outline(Brown, 2.5).Shadow(3, 2),
            Around(16, Circle(0, -53, 1.7, "#7A4E0C"))
        );

    /// <summary>
    /// The tip points down to (0, 60). Leaves are drawn first so that the gold body hides their
    /// roots, and the red stone repeats the body's outline further in.
    /// </summary>
    public static Shape Pointer() =>
        Group(
            Group(Leaf(98, 2.1).At(20, 4), Leaf(72, 1.9).At(20, -1), Leaf(46, 1.5).At(20, -6)).Mirrored(),
            Figure("M0 60L-32-2L-18-22H18L32-2Z", PolishedGold).Stroke(Brown, 2).Shadow(4, 3),
            Facets([(0, 45), (-24, -2), (-14, -15), (14, -15), (24, -2)], Hue.Red, 0, 2),
            Sparkle(-9, -7, 8, White)
        );
}
