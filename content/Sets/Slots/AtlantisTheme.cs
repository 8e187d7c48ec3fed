/*
 * Draws an undersea slot theme from vector shapes: a 1280 by 720 backdrop, a column, a roof,
 * stairs, a frieze and the symbol tiles. The drawing methods share only constant paints and paths,
 * so they can be called in any order. Backdrop pieces use scene coordinates, while symbols are
 * drawn round the origin for the caller to place. Inside a Group later items cover earlier ones,
 * which makes argument order part of the picture.
 */
using static VelvetAce.Content.Sets.Slots.Ornaments;

namespace VelvetAce.Content.Sets.Slots;

/// <summary>A sunken palace of jade and pearl.</summary>
sealed class AtlantisTheme : SlotTheme
{
    /// <summary>
    /// Symmetric about x = 0 with its flat base at y 44. The lobes meet at (0,-56), (±24,-46) and
    /// (±46,-28), and the ribs in Shell aim at those notches, so the two must change together.
    /// </summary>
    const string Scallop =
        "M-30 44L-54-2Q-62-20-46-28Q-44-48-24-46Q-14-60 0-56Q14-60 24-46Q44-48 46-28Q62-20 54-2L30 44Z";

    static readonly Paint Jade = Vertical("#E4FFF6", "#8FD8CC", "#3C8A98");
    /// <summary>
    /// Dark at both ends and palest at .36, so a flat figure filled with it reads as a cylinder lit
    /// from the left.
    /// </summary>
    static readonly Paint RoundJade = Horizontal("#1F6278", "#8FDCD0@.18", "#E8FFF8@.36", "#6CBFBE@.7", "#174C66");

    public override string Name => "Atlantis";
    public override Hue Ground { get; } = new("#1F86A8", "#0C4A74", "#041428");

    public override Shape Sky(bool night)
    {
        // The fixed seed gives day and night the same bubble positions. Only the bubbles draw from
        // it, x before y, so another draw placed ahead of them would move them all.
        var random = new Random(6);
        // Each shaft is 26, 42 or 58 wide at the surface and 90 wide at y 600. The lean grows with
        // i to make a fan: i = 0 starts at x -20 and shifts 90 left, i = 12 starts at 1300 and
        // shifts 222 right.
        var shafts = Repeat(13, i =>
            Figure(
                $"M{i * 110 - 20} 0h{26 + i % 3 * 16}l{(i - 5) * 26 + 40} 600h-90Z",
                Vertical("#C8FFF855", "#C8FFF800")
            )
        );
        var water = Group(
            Rect(0, 0, 1280, 720, 0, Vertical("#2CC4D4", "#0F7CB8@.3", "#0B4488@.62", "#061A48")),
            shafts.Blur(5),
            Glow(640, 0, 620, "#D8FFF6AA", 260),
            Figure(
                "M0 420L40 400V330h18v60l30-10V300l14-18l14 18v130L300 520H460V380l30-30l30 30v140h60V300l60-70l60 70v220h60V380l30-30l30 30v140H980L1150 440V320l15-20l15 20v80h30V350h20v70l50 10V720H0Z",
                Vertical("#0A4C8888", "#072A60")
            ),
            Figure("M0 560Q110 520 260 580T700 620T1040 580Q1170 520 1280 550V720H0Z", Vertical("#1C6C98", "#05163A")),
            Weed().Mirrored(640),
            Noto("coral", 62, 548, 120),
            Noto("coral", 1212, 536, 96).Saturate(.7),
            Noto("tropical-fish", 1214, 250, 50).Opacity(.85),
            Noto("tropical-fish", 1170, 292, 32).Opacity(.7)
        );
        // Only the water is dimmed at night. The jellyfish and its glow are added afterwards and
        // keep their full brightness, as do the bubbles.
        return Group(
            night ? water.Brightness(.42) : water,
            night
                ? Glow(70, 250, 90, "#FF9CF088") + Noto("jellyfish", 70, 250, 76)
                : Noto("turtle", 72, 240, 72).Opacity(.85),
            Repeat(70, i => Bubble(random.Next(1280), random.Next(560), 2 + i % 5 * 2))
        );
    }

    public override Shape Column()
    {
        var shaft = Figure("M-29 200H29L33 574H-33Z", RoundJade);
        // The eight turns start at y 226 and end at 548. Each spans x -36 to 36, wider than the
        // shaft, and is clipped to it so that the coil seems to pass behind. The wider dark
        // stroke, 2 lower, serves as its shadow.
        var coil = Repeat(8, i => Figure("M-36 22Q0 20 36-8").At(0, 226 + i * 46));
        return Group(
            shaft.Shadow(0, 6),
            (coil.Stroke("#0A3C5466", 11).At(0, 2) + coil.Stroke(GoldColumn, 6)).Clip(shaft),
            Rect(-38, 564, 76, 9, 4, PolishedGold),
            Rect(-42, 572, 84, 11, 5, RoundJade),
            Rect(-46, 582, 92, 14, 2, Jade),
            Rect(-46, 168, 92, 10, 2, Jade),
            Shell(Hue.Pink).Scale(.72, .52).At(0, 204),
            Repeat(7, i => Pearl(5.4).At((i - 3) * 10, 229))
        );
    }

    public override Shape Roof()
    {
        const string Dome = "M-506 132Q-380 128-290 84Q-170 22 0 22Q170 22 290 84Q380 128 506 132Z";
        // Used at scales 1.05, .81 and .57 while moving outwards from x 182 to 274, so the crests
        // shrink as the dome falls. Mirroring supplies the left side.
        var wave = Embossed("M0 0Q26 4 34-14Q38-30 22-30Q10-28 16-18", 4);
        return Group(
            Figure(Dome, Radial(["#1FA8C8", "#06305C"], cy: .8, radius: .6)).Shadow(3, 4),
            Rays(0, 110, 420, 40, "#9CFFF066").Clip(Figure(Dome)),
            Figure(Dome).Stroke(Jade, 11),
            Figure(Dome).Stroke(PolishedGold, 3),
            Repeat(3, i => wave.Scale(1.05 - i * .24).At(182 + i * 46, 118)).Mirrored(),
            Shell(Hue.Pink).Scale(.78, .56).At(0, 38),
            Rect(-484, 138, 968, 30, 0, Vertical("#06284C", "#0C5A88")).Shadow(4, 3),
            Frieze(945).At(-472, 146),
            Rect(-516, 126, 1032, 11, 5, Jade),
            Rect(-494, 136, 988, 4, 0, PolishedGold),
            Rect(-490, 165, 980, 6, 2, PolishedGold),
            (Shell(Hue.Teal).Scale(.42).At(488, 108) + Pearl(9).At(488, 118)).Mirrored()
        );
    }

    public override Shape Stairs() => Steps(Jade);

    /// <summary>
    /// The cast drops any remainder: 945 gives 45 tiles, while 100 gives 4 and leaves 16 units
    /// bare. The path enters and leaves at y 13, so neighbouring tiles join into one running wave.
    /// </summary>
    public override Shape Frieze(double width) =>
        Repeat((int)(width / 21), i => Figure("M0 13C8 13 6 1 14 1Q19 2 17 6Q12 6 14 10Q16 13 21 13").At(i * 21, 0))
            .Stroke("#F0CC5E", 2);

    /// <summary>
    /// Names without an arm of their own are looked up by SuitOf and drawn as sea glass; the
    /// wheel's "Heart", "Spade" and "Diamond" take that route.
    /// </summary>
    public override Shape Symbol(string name) =>
        name switch
        {
            "Alpha" => Porthole("dolphin", Hue.Purple),
            "Beta" => Porthole("octopus", Hue.Blue),
            "Psi" => Porthole("turtle", Hue.Red),
            "Sigma" => Porthole("tropical-fish", Hue.Teal),
            "Wild" => Shrine(Scallop, Noto("mermaid", 0, 0, 82), Hue.Orange, Hue.Purple),
            "Free Spin" => Shrine(Scallop, Noto("spiral-shell", 0, 0, 68), Hue.Green, Hue.Green),
            "Bonus" => Shrine(Scallop, Noto("compass", 0, 0, 68), Hue.Teal, Hue.Orange),
            "Scatter" => Shrine(Scallop, Noto("trident-emblem", 0, 0, 70), Hue.Blue, Hue.Blue),
            "Jackpot" => Shrine(Scallop, Noto("crown", 0, 0, 68), Hue.Pink, Hue.Red),
            _ => SeaGlass(SuitOf(name).Suit, SuitOf(name).Hue),
        };

    /// <summary>
    /// The inner disc's 3-wide stroke reaches radius 44.5, so the dark ring runs from 44.5 to 54.5
    /// and the pearls sit on its middle, 49.5.
    /// </summary>
    static Shape Porthole(string creature, Hue hue) =>
        Group(
            Circle(0, 0, 58.5, PolishedGold).Stroke(Brown, 1.5).Shadow(3, 2.5),
            Circle(0, 0, 54.5, hue.Dark),
            Around(26, Pearl(4.8).At(0, -49.5)),
            Circle(0, 0, 43, hue.Lit).Stroke(PolishedGold, 3),
            Noto(creature, 0, 0, 72).Shadow(2, 2)
        );

    /// <summary>
    /// The suit is drawn twice at the same place and size. The second copy is a white sheen that
    /// fades out at .45 of its height, so both calls must keep equal geometry.
    /// </summary>
    static Shape SeaGlass(char suit, Hue hue) =>
        Group(
            Bubble(0, 0, 55),
            Suit(suit, 0, 0, 70, hue.Lit).Outline("#F3FFFC", 3.5).Halo(hue.Light + "AA", 6),
            Suit(suit, 0, 0, 70, Vertical("#FFFFFF77", "#FFFFFF00@.45"))
        );

    /// <summary>
    /// Ribs fan out from the base: i = 4 runs from (18, 42) to (46, -27.6). The squared term lowers
    /// the outer ribs to follow the rim, and the gold outline comes last to cover their ends.
    /// </summary>
    static Shape Shell(Hue hue) =>
        Group(
            Figure(Scallop, Vertical(hue.Light.Mix(White, .6), hue.Light, hue.Mid)).Shadow(3, 3),
            Repeat(5, i => Figure($"M{(i - 2) * 9} 42L{(i - 2) * 23} {-54 + (i - 2) * (i - 2) * 6.6}"))
                .Stroke(hue.Mid + "AA", 2.5),
            Figure(Scallop).Stroke(PolishedGold, 4.5)
        );

    /// <summary>
    /// Drawn at radius 50 and then scaled, which would thin the outline of small bubbles. Dividing
    /// 40 by the radius cancels that: radius 2 gives 20 × .04 = .8, as does radius 10. Above about
    /// 28 the 1.4 floor takes over, so radius 55 gives 1.54. The radius must be positive.
    /// </summary>
    static Shape Bubble(double x, double y, double radius) =>
        Group(
                Circle(0, 0, 50, Radial("#9CF4FF00@.6", "#9CF4FF44")).Stroke("#C8FBFF66", Math.Max(1.4, 40 / radius)),
                Figure("M-38-18Q-32-35-14-40").Stroke("#FFFFFFAA", 4)
            )
            .Scale(radius / 50)
            .At(x, y);

    /// <summary>
    /// Fronds grow upwards from their origin, so scaling by .55, .8 or 1.05 before the move keeps
    /// every root at y 590.
    /// </summary>
    static Shape Weed() =>
        Repeat(5, i =>
            Figure("M0 0Q-16-30 0-60T0-120T4-170Q20-140 12-116T12-58T12 0Z", Vertical("#3FD8A0", "#07485A"))
                .Scale(.55 + i % 3 * .25)
                .At(8 + i * 32, 590)
        );
}
