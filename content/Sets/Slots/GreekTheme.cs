/*
 * Draws the Greek theme's scenery: a coast by day or night, a fluted marble column, a pediment,
 * stairs and a key-pattern frieze. Sky covers the 1280-wide scene with Clouds and Coast, while the
 * column and roof are centred on x = 0, with many details drawn on the right and mirrored. Roof
 * places the result of Frieze on its dark band. Several positions agree across methods only by
 * matching numbers, such as the sun and its reflection.
 */
using static VelvetAce.Content.Sets.Slots.Ornaments;

namespace VelvetAce.Content.Sets.Slots;

/// <summary>A marble temple above the sea.</summary>
sealed partial class GreekTheme : SlotTheme
{
    static readonly Paint Marble = Vertical("#FFFBF2", "#E6D6D2", "#A995B4");
    /// <summary>
    /// Dark edges and a highlight at .36 turn flat figures into rounded stone.
    /// </summary>
    static readonly Paint RoundMarble = Horizontal("#8E7AA6", "#E9DCDD@.16", "#FFFCF4@.36", "#D6C4CE@.7", "#6F5C8E");

    public override string Name => "GREEK";
    public override Hue Ground { get; } = new("#5A4C9E", "#382282", "#120A2E");

    /// <summary>
    /// The sky stops at y 630 because Coast paints sea from 486 downwards. Its last gradient stop,
    /// .78 × 630, falls at about 491, near the horizon. Night changes the colours and raises the
    /// disc, but dims only the coast.
    /// </summary>
    public override Shape Sky(bool night) =>
        Group(
            Rect(
                0,
                0,
                1280,
                630,
                0,
                night
                    ? Vertical("#070522", "#161058@.3", "#33258A@.6", "#6A4FB4@.78")
                    : Vertical("#1B1150", "#4A35A8@.28", "#B266B8@.52", "#FFA58C@.68", "#FFDFA0@.78")
            ),
            Rays(640, 190, 820, 30, night ? "#90A0FF30" : "#F0A0FF48").Blur(3),
            Glow(640, 100, 440, night ? "#6060FF66" : "#E070FF77"),
            night ? Stars(260, 440) : Stars(70, 170),
            Clouds(night ? "#9C96E8" : "#FFE6EE"),
            (Glow(0, 0, 170, night ? "#C8D4FF99" : "#FFF3C0CC") + Circle(0, 0, 30, "#FFF8DC")).At(
                70,
                night ? 270 : 462
            ),
            night ? Coast().Brightness(.55) : Coast()
        );

    /// <summary>
    /// Flutes get narrower towards the sides, 5 to 4 to 2, to suggest a curved surface. Each dark
    /// groove has a pale line beside it, offset by half its width plus 1.
    /// </summary>
    public override Shape Column()
    {
        (double X, double Width)[] flutes = [(-28, 2), (-19, 4), (-7, 5), (7, 5), (19, 4), (28, 2)];
        // Plots 42 points, 20 degrees apart, as the radius falls from 12 to .93, a little over two
        // turns. The radius would become negative from i = 45, so more points need a smaller step.
        var spiral =
            "M"
            + string.Join(
                'L',
                Enumerable.Range(0, 42).Select(i => Polar(12 - i * .27, i * 20)).Select(p => $"{p.X:0.#} {p.Y:0.#}")
            );
        var volute =
            Circle(0, 0, 15, PolishedGold).Stroke("#6B430A", 1.2).Shadow(2, 2) + Figure(spiral).Stroke("#7A4E0C", 1.6);
        return Group(
            Figure("M-30 196H30L34 570H-34Z", RoundMarble).Shadow(0, 6),
            Group(
                flutes.Select(flute =>
                    Flute(flute.X, 0).Stroke("#5B46804D", flute.Width)
                    + Flute(flute.X, flute.Width / 2 + 1).Stroke("#FFFFFF88")
                )
            ),
            Rect(-33, 206, 66, 7, 3, PolishedGold),
            Rect(-37, 562, 74, 9, 4, PolishedGold),
            Rect(-42, 570, 84, 13, 6, RoundMarble),
            Rect(-46, 582, 92, 14, 2, Marble),
            Rect(-46, 168, 92, 10, 2, Marble),
            Rect(-36, 178, 72, 22, 3, PolishedGold).Shadow(3, 2),
            Repeat(3, i => Ellipse(11 * (i - 1), 190, 3.5, 6, "#FFF6C2").Stroke(DarkGold)),
            volute.At(33, 193).Mirrored()
        );

        // The top is drawn in by .88, matching the shaft's taper from 34 to 30 either side: a
        // flute at 28 starts at 24.64. The shift is added after that, so groove and highlight stay
        // parallel.
        static Shape Flute(double x, double shift) => Figure($"M{x * .88 + shift} 222L{x + shift} 554");
    }

    public override Shape Roof()
    {
        const string Gable = "M-418 120L0 27L418 120Z";
        // Seven leaf pairs shrink as they move outwards along the stem, from 1.15 to .73 on one
        // side. Math.Min lets them drop 3 units with the curve and then stay level.
        var laurel =
            Figure("M176 104Q250 112 318 108").Stroke("#E2B84A", 2)
            + Repeat(7, i =>
                (Leaf(58, 1.15 - i * .07) + Leaf(112, 1.1 - i * .07)).At(182 + i * 19, 105 + Math.Min(i, 3))
            )
            + Leaf(88, .7).At(312, 108);
        // Outer leaves come first so that the upright one lies on top. Dividing by 130.0 keeps the
        // fraction, giving sizes 1.24, 1.47 and 1.7; integer division would make them all 1.7.
        var palmette =
            Group(new[] { -60, 60, -30, 30, 0 }.Select(a => Leaf(a, 1.7 - Math.Abs(a) / 130.0)))
            + Circle(0, -1, 5, PolishedGold);
        // The rays are clipped to the gable, and its gold outline follows to tidy their edge.
        // Laurel and palmette are mirrored before being lifted by 3, so both halves rise together.
        return Group(
            Rect(-484, 138, 968, 30, 0, Vertical("#1B1150", "#35249A")).Shadow(4, 3),
            Frieze(945).At(-472, 146),
            Rect(-490, 165, 980, 6, 2, PolishedGold),
            Figure("M-512 126L0 13L512 126Z", Vertical("#FFFDF6", "#D9C8D2")).Stroke("#F3E8E4", 4).Shadow(3, 4),
            Figure("M-514 124L0 11L514 124").Stroke("#EFCB58", 5),
            Figure(Gable, Radial(["#6A3FD0", "#1C1050"], cy: .7, radius: .6)),
            Rays(0, 96, 380, 36, "#B080FF66").Clip(Figure(Gable)),
            Figure(Gable).Stroke(DeepGold, 2.5),
            Rect(-518, 124, 1036, 11, 3, Marble),
            Rect(-494, 135, 988, 5, 0, PolishedGold),
            (laurel + palmette.At(494, 124)).Mirrored().At(0, -3)
        );
    }

    public override Shape Stairs() => Steps(Marble);

    /// <summary>
    /// Each tile's base line runs from 0 to 21 at y 14, so neighbours connect. A remainder under 21
    /// is left empty.
    /// </summary>
    public override Shape Frieze(double width) =>
        Repeat((int)(width / 21), i => Figure("M0 14h16v-14h-12v9h7v-4.5M16 14h5").At(i * 21, 0)).Stroke("#F0CC5E", 2);

    /// <summary>
    /// Opacity is added to the colour for each cloud, so the caller passes a plain colour without
    /// alpha. Clouds near x -10 and 1290 are meant to be cut by the scene's edge.
    /// </summary>
    static Shape Clouds(string colour)
    {
        (double X, double Y, double Scale, double Opacity)[] clouds =
        [
            (60, 190, 1, .6),
            (1235, 150, .95, .55),
            (270, 66, .75, .35),
            (1020, 58, .7, .35),
            (130, 330, .8, .75),
            (1180, 300, .9, .75),
            (-10, 372, .7, .75),
            (1290, 380, .7, .75),
            (520, 300, 1.1, .5),
            (800, 380, .9, .6),
        ];
        return Group(clouds.Select(cloud => Cloud(cloud.X, cloud.Y, cloud.Scale, colour.Alpha(cloud.Opacity))));
    }

    static Shape Coast()
    {
        // Its foot is near the origin, so both sizes stand on the same ground at y 566.
        var cypress = Figure(
            "M0-120C14-90 22-40 15-10Q0 6-15-10C-22-40-14-90 0-120Z",
            Horizontal("#3F6A6A", "#14253F")
        );
        // Drawn left of x = 640, then mirrored about 0 and moved by 640. The edge at 640 therefore
        // lands on 1280 and 0, framing the scene, and the cypress at 508 appears at 1148 and 132.
        var shore = Figure("M300 720Q380 570 440 560Q540 535 640 566V720Z", Vertical("#3A2A70", Plum));
        // The eight glints keep within 7 of x = 70, where Sky puts the sun or moon, so the two
        // must move together. They narrow from 34 to 13 and fade from .9 to .2 as they come
        // nearer.
        return Group(
            Figure(
                "M90 490L140 440L170 455L230 400L400 490ZM1020 490L1110 400L1150 425L1205 372L1240 410L1280 392V490Z",
                Vertical("#5E3A9C", "#9C62AC")
            ),
            Figure("M1205 372L1240 410L1220 490H1190L1212 420Z", "#4A2A8033"),
            Rect(0, 486, 1280, 234, 0, Vertical("#D68CA8", "#5A57B0@.16", "#1E2470@.6", "#12164A")),
            Repeat(8, i =>
                Ellipse(70 + 7 * Math.Sin(i * 2.4), 490 + i * 7, 34 - i * 3, 1.3, "#FFE9B0".Alpha(.9 - i * .1))
            ),
            Group(shore, cypress.Scale(1.15).At(508, 566), cypress.Scale(.75).At(536, 566)).Mirrored().At(640, 0)
        );
    }
}
