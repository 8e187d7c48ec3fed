/*
 * Draws the Egyptian theme's symbol tiles, each centred on the origin. Symbol picks one of three
 * mounts, a tablet, a gate-shaped shrine or a suit amulet, and hands it the sign to hold. Eye,
 * Scarab and the Ankh path are also carved into the column in the other half of the class, so a
 * change to them shows in both places.
 */
using static VelvetAce.Content.Sets.Slots.Ornaments;

namespace VelvetAce.Content.Sets.Slots;

sealed partial class EgyptTheme
{
    /// <summary>
    /// Narrows from 52 either side at the base to 44 at y -46, then flares to 50 for the cornice.
    /// </summary>
    const string Gate = "M-52 44L-44-46L-50-57H50L44-46L52 44Z";
    /// <summary>
    /// The second subpath is the opening of the loop. It runs against the direction of the outer
    /// one, so it stays a hole under the nonzero fill rule as well as under even-odd.
    /// </summary>
    const string Ankh =
        "M0-44C22-44 22-18 9-5L28-8V8L6 5L10 44H-10L-6 5L-28 8V-8L-9-5C-22-18-22-44 0-44ZM0-35C-10-35-9-20 0-10C9-20 10-35 0-35Z";

    /// <summary>
    /// The quoted names are only keys: "Sigma", for instance, yields an ankh. A name with no arm
    /// goes to SuitOf for the letter and hue of an amulet.
    /// </summary>
    public override Shape Symbol(string name) =>
        name switch
        {
            "Alpha" => Tablet(Mask(), Hue.Purple),
            "Beta" => Tablet(Eye(), Hue.Blue),
            "Psi" => Tablet(Scarab(), Hue.Red),
            "Sigma" => Tablet(Embossed(Ankh).Scale(.92), Hue.Teal),
            "Wild" => Shrine(Gate, Noto("sun", 0, 0, 78), Hue.Purple, Hue.Purple),
            "Free Spin" => Shrine(Gate, Noto("eagle", 0, 0, 74), Hue.Green, Hue.Green),
            "Bonus" => Shrine(Gate, Noto("lotus", 0, 0, 76), Hue.Teal, Hue.Orange),
            "Scatter" => Shrine(Gate, Noto("scroll", 0, 0, 68), Hue.Blue, Hue.Blue),
            "Jackpot" => Shrine(Gate, Noto("crown", 0, 0, 70), Hue.Pink, Hue.Red),
            _ => Amulet(SuitOf(name).Suit, SuitOf(name).Hue),
        };

    /// <summary>
    /// The sign is drawn last and unscaled, so it has to fit the inner 90-unit panel by itself. The
    /// dashes repeat every 9.9 units along an outline of about 376, which is 38 repeats with hardly
    /// a seam; a new size or corner radius needs a new gap.
    /// </summary>
    static Shape Tablet(Shape sign, Hue hue) =>
        Group(
            Rect(-57, -57, 114, 114, 20, PolishedGold).Stroke(Brown, 1.5).Shadow(3, 2.5),
            Rect(-50, -50, 100, 100, 14).Stroke(hue.Dark, 6, 7, 2.9),
            Rect(-45, -45, 90, 90, 10, hue.Lit).Stroke(hue.Dark),
            Rays(0, 0, 50, 16, "#FFFFFF55"),
            sign
        );

    /// <summary>A suit in striped enamel, set in gold.</summary>
    static Shape Amulet(char suit, Hue hue)
    {
        // The glow stays outside the group and so escapes the .88 scaling. Within it, the wide
        // brown stroke lies lowest, then the gold edge, then the clipped stripes, and a
        // translucent copy of the suit shades them and redraws the edge.
        var outline = Figure(SuitPath(suit), hue.Lit);
        // Five chevrons, each 20 below the last and dipping 20 at the middle: i = 0 runs from y
        // -46 down to -26 and up again. They are wider than the suit and depend on the clip.
        var stripes = Repeat(5, i => Figure($"M-60 {-46 + i * 20}L0 {-26 + i * 20}L60 {-46 + i * 20}"));
        return Glow(0, 0, 66, hue.Mid + "77")
            + Group(
                    outline.Stroke(Brown, 13).Shadow(5, 4),
                    outline.Outline(PolishedGold, 5),
                    (stripes.Stroke(hue.Dark + "88", 4.5) + stripes.Stroke("#F3D266", 2.2)).Clip(outline),
                    Figure(SuitPath(suit), Diagonal("#FFFFFF55", "#FFFFFF00@.5", "#00000044")).Stroke(hue.Dark, 1.5),
                    Sparkle(-13, -24, 10, White)
                )
                .Scale(.88);
    }

    /// <summary>
    /// The iris reaches y -15.5, slightly above the white, whose lid peaks near -14. The embossed
    /// lid line must come after it to cover that overlap.
    /// </summary>
    static Shape Eye() =>
        Group(
            Figure("M-30-4Q-6-24 22-5Q-4 12-30-4Z", "#FFFDF0"),
            Circle(-5, -6, 9.5, "#101838"),
            Circle(-8, -9, 2.6, White),
            Embossed(
                "M-34-21Q-6-36 34-21M-33-4Q-6-25 22-5H36M-33-4Q-4 13 22-5M-14 5V28M-4 6Q8 32 25 27Q35 22 29 14Q23 11 21 18",
                4.5
            )
        );

    /// <summary>
    /// Legs come first so that the body covers their inner ends. One stroke on the inner group
    /// gives head, thorax and wing cases the same gold edge.
    /// </summary>
    static Shape Scarab() =>
        Group(
            Embossed("M10-14L24-22L17-34M15 2L30 2L34 12M13 16L25 25L21 37", 3).Mirrored(),
            Circle(0, -33, 8, Hue.Orange.Lit).Stroke(PolishedGold, 2.5),
            Group(
                    Ellipse(0, -18, 9, 6, Hue.Blue.Lit),
                    Figure("M-17 0Q-18-16 0-16Q18-16 17 0Z", Hue.Blue.Lit),
                    Figure("M0 0H18Q21 30 0 34Z", Hue.Teal.Lit).Mirrored()
                )
                .Stroke(PolishedGold, 2.6)
                .Shadow(2, 1.5)
        );

    /// <summary>
    /// Blue bars 4.5 high repeat every 9 units, leaving equal bands of gold, and are clipped to the
    /// headdress. The beard precedes the face so that the chin overlaps it, and one eye with its
    /// brow is drawn and mirrored.
    /// </summary>
    static Shape Mask()
    {
        const string Headdress = "M0-41Q22-41 27-26L40 12L24 18V40H-24V18L-40 12L-27-26Q-22-41 0-41Z";
        return Group(
            Figure(Headdress, GoldLetters).Stroke(Brown, 2).Shadow(2, 2),
            Repeat(9, i => Rect(-42, -35 + i * 9, 84, 4.5, 0, Lapis)).Clip(Figure(Headdress)),
            Rect(-4.5, 18, 9, 20, 3, Turquoise).Stroke(Brown, 1.4),
            Figure("M-18-21H18V0Q16 20 0 23Q-16 20-18 0Z", Vertical("#FFEFA8", "#E8B040")).Stroke(Brown, 1.6),
            Rect(-20, -25, 40, 7, 2, PolishedGold).Stroke(Brown, 1.2),
            Ellipse(0, -29, 4, 7, Carnelian).Stroke(PaleGold, 1.4),
            Group(
                    Figure("M4-6Q9-11 16-6Q9-3 4-6Z", White).Stroke("#101838", 1.6),
                    Circle(9.5, -6.8, 2.2, "#101838"),
                    Figure("M4-13Q10-16 16-12").Stroke(Lapis, 1.8)
                )
                .Mirrored(),
            Figure("M-3 5Q0 7 3 5M-5 12Q0 15 5 12").Stroke(DarkGold, 1.8)
        );
    }
}
