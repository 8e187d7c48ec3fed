/*
 * Draws the landscape behind the clover machine and the objects in it, and a smaller arrangement
 * for the lobby's card. Meadow and CloverPatch use canvas coordinates and go into the backdrop
 * unmoved, whereas Pot is drawn about the origin, so that the backdrop and Showpiece can each
 * scale and place it. Variation among coins, grass and fireflies comes from arithmetic on the
 * index or a seeded generator.
 */
using static VelvetAce.Content.Sets.Clover.CloverSymbolArt;

namespace VelvetAce.Content.Sets.Clover;

/// <summary>The meadow under the rainbow, and what stands in it.</summary>
static class CloverScenery
{
    /// <summary>
    /// Outermost band first; the length sets how many bands Rainbow draws.
    /// </summary>
    static readonly string[] RainbowColours = ["#FF5A5A", "#FFA23C", "#FFE65C", "#5CE070", "#4CB4FF", "#A070FF"];

    /// <summary>
    /// Layers go from far to near, so the hills cover the rainbow's feet at y 560. The ground
    /// begins at 629, one unit above the hills' lower edge and in the front hill's last colour, so
    /// no seam shows.
    /// </summary>
    public static Shape Meadow() =>
        Group(
            Rect(0, 0, 1280, 630, 0, Vertical("#03181A", "#07463C@.35", "#2E9662@.62", "#C8E48A@.76")),
            Rays(640, 300, 860, 30, "#70FF9A44").Blur(3),
            Rainbow(566, 12).Blur(1.5).Opacity(.72).At(640, 560),
            Figure("M0 450Q120 400 300 470T700 470T1040 460Q1180 400 1280 436V630H0Z", Vertical("#3FA45E", "#0C5232")),
            Figure("M0 520Q140 470 320 530T900 540Q1120 470 1280 510V630H0Z", Vertical("#23864A", "#06301C")),
            Figure("M0 580Q150 550 400 600H900Q1150 555 1280 575V630H0Z", Vertical("#12602F", "#03200F")),
            Rect(0, 629, 1280, 91, 0, "#03200F"),
            Rect(0, 0, 1280, 720, 0, Radial(["#00100800@.55", "#001008AA"], radius: .78)),
            Rect(0, 0, 1280, 150, 0, Vertical("#02120ECC", "#02120E00")),
            Fireflies()
        );

    /// <summary>The picture on the lobby's card.</summary>
    public static Shape Showpiece() =>
        Group(
            Glow(0, 0, 120, "#E8FFB088"),
            Pedestal(0, 92, 104, Hue.Green, 13),
            FourLeaves(Leaves).Shadow().Scale(1.3).Turn(-10).At(0, -52),
            FourLeaves(GoldLeaves).Shadow().Scale(.46).Turn(-20).At(-88, 4),
            FourLeaves(GoldLeaves).Shadow().Scale(.46).Turn(20).At(88, 4),
            Pot().Scale(.68).At(0, 50),
            Sparkle(86, -106, 10),
            Sparkle(-88, -96, 7)
        );

    /// <summary>
    /// Coins are piled in rows of 2, 3, 4 and 5, and the rim is drawn later to cover the lowest
    /// row's lower edge. Dividing by 2.0 keeps rows centred: row 2 runs from x -36 to 36, where
    /// integer division would shift it to -24 to 48. The tilt stays within -25 to 24 degrees.
    /// </summary>
    public static Shape Pot() =>
        Group(
            Glow(0, -50, 140, "#FFD84AAA"),
            Rays(0, -50, 170, 16, "#FFF3B099"),
            Ellipse(0, 66, 80, 11, "#000000AA").Blur(5),
            Figure("M30 50L44 70H56L54 40Z", "#14161E").Mirrored(),
            Figure(
                "M-58-36C-96 10-66 62 0 62S96 10 58-36Z",
                Radial(["#66708A", "#232838", "#090A10"], cy: .3, radius: .75)
            ),
            Repeat(4, row =>
                Repeat(row + 2, i =>
                    LyingCoin((i - (row + 1) / 2.0) * 24, -77 + row * 11, (i * 37 + row * 19) % 50 - 25, .75)
                )
            ),
            Rect(-70, -42, 140, 17, 8.5, PolishedGold).Stroke(Brown).Shadow(3, 2),
            FourLeaves(Leaves).Scale(.52).At(0, 17),
            LyingCoin(-62, 70, -8),
            LyingCoin(-36, 76, 6),
            Sparkle(-34, -78, 11, White),
            Sparkle(44, -62, 8, White)
        );

    /// <summary>Drawn where it stands on the canvas.</summary>
    public static Shape CloverPatch() =>
        Group(
            Glow(112, 490, 140, "#B8FF7A55"),
            Ellipse(118, 590, 96, 12, "#00000099").Blur(5),
            Plant(92, 448, 1.2, -12),
            Plant(176, 512, .8, 14),
            Plant(46, 540, .62, -20),
            Noto("mushroom", 140, 570, 52).Shadow(2, 3),
            Repeat(19, i =>
                Figure(
                        $"M-4 0Q-2-14 {i * 7 % 20 - 10} {-14 - i * 5 % 16}Q3-12 4 0Z",
                        Vertical("#5CD468", "#1C8038@.6", "#06381A00")
                    )
                    .At(58 + i * 7, 598)
            ),
            LyingCoin(186, 590, 8),
            LyingCoin(70, 596, -6),
            Sparkle(58, 404, 10, White),
            Sparkle(204, 482, 7, White)
        );

    /// <summary>
    /// The stem leads from the leaves at (x, y) to the ground at y 592, its foot drawn halfway
    /// towards x 115 so that the plants lean together: x 92 gives 103 in integer division.
    /// </summary>
    static Shape Plant(int x, int y, double scale, double degrees) =>
        Figure($"M{x} {y}Q{x - 6} {y + (int)(70 * scale)} {(x + 115) / 2} 592").Stroke("#1E9A48", 6 * scale)
        + FourLeaves(Leaves).Shadow().Scale(scale).Turn(degrees).At(x, y);

    /// <summary>
    /// A darker disc 3 lower serves as the coin's edge. Flattening has to come before turning, or
    /// the coin would be skewed instead of tilted.
    /// </summary>
    static Shape LyingCoin(double x, double y, double degrees, double flatness = .5) =>
        (Circle(0, 3, 16, "#9A6614") + Coin(0, 0, 16)).Scale(1, flatness).Turn(degrees).At(x, y);

    /// <summary>
    /// Radii shrink by one band per colour, from 566 to 506 in the meadow, so the radius must
    /// exceed five bands. The extra .5 of stroke makes neighbours overlap and closes hairline gaps.
    /// </summary>
    static Shape Rainbow(int radius, int band) => Repeat(RainbowColours.Length, i =>
        {
            var r = radius - i * band;
            return Figure($"M{-r} 0A{r} {r} 0 0 1 {r} 0").Stroke(RainbowColours[i], band + .5);
        });

    static Shape Fireflies()
    {
        // The fixed seed repeats the same scatter at each bake; adding or reordering calls to Next
        // moves the fireflies. Even ones get x 8 to 231 and odd ones 1048 to 1271, either side of
        // the cabinet.
        var random = new Random(7);
        return Repeat(46, i =>
            (Glow(0, 0, random.Next(5, 12), "#F4FF9A77") + Circle(0, 0, 1.3, "#FBFFD0")).At(
                i % 2 * 1040 + random.Next(8, 232),
                random.Next(130, 560)
            )
        );
    }
}
