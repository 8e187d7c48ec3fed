/*
 * Draws the Egyptian theme's scenery: a desert backdrop for day or night, a painted column, a
 * cornice with a winged sun, stairs and a frieze. The backdrop uses 1280 by 720 scene coordinates,
 * while the architecture is centred on x = 0. Painted detail is laid down flat first and then
 * covered with translucent shading, so the order inside each Group matters. Column borrows its
 * carved signs from the symbol half of the class.
 */
using static VelvetAce.Content.Sets.Slots.Ornaments;

namespace VelvetAce.Content.Sets.Slots;

/// <summary>A painted sandstone gate among the pyramids.</summary>
sealed partial class EgyptTheme : SlotTheme
{
    const string Lapis = "#1F4FB8";
    const string Turquoise = "#22B8B0";
    const string Carnelian = "#C8382A";

    /// <summary>
    /// Bands reads indexes 0 to 3 and Roof takes i % 4, so a shorter array would throw and a fifth
    /// colour would never show. The repeated turquoise makes the sequence read the same both ways
    /// round lapis or carnelian.
    /// </summary>
    static readonly string[] Inlays = [Lapis, Turquoise, Carnelian, Turquoise];
    static readonly Paint Sandstone = Vertical("#FFE9B4", "#E6B66C", "#A8692E");
    /// <summary>
    /// A translucent overlay, unlike Sandstone: dark edges and a pale streak at .36 make whatever
    /// is painted beneath look round.
    /// </summary>
    static readonly Paint Roundness = Horizontal(
        "#4A1E00AA",
        "#4A1E0000@.2",
        "#FFFFFF44@.36",
        "#4A1E0010@.62",
        "#3A1400BB"
    );

    public override string Name => "Egypt";
    public override Hue Ground { get; } = new("#9A5A2C", "#5A2A16", "#1E0C08");

    /// <summary>
    /// The gradient ends at .68 of 720, about y 490, where the farthest dune begins. At night the
    /// desert is drawn again as a translucent navy silhouette, which darkens the land without
    /// tinting the sky.
    /// </summary>
    public override Shape Sky(bool night) =>
        Group(
            Rect(
                0,
                0,
                1280,
                720,
                0,
                night
                    ? Vertical("#040720", "#0E1C58@.3", "#27438E@.56", "#6A78B8@.68")
                    : Vertical("#3A1250", "#A02F52@.22", "#F2742E@.45", "#FFC85A@.6", "#FFEDB0@.68")
            ),
            Rays(640, 150, 860, 30, night ? "#80B0FF28" : "#FFD07050").Blur(3),
            night ? Stars(300, 440) : Stars(40, 110),
            Group(
                new[] { (90, 150), (1190, 120), (1260, 270), (10, 290), (560, 280) }.Select(p =>
                    Cloud(p.Item1, p.Item2, .9, night ? "#8FA4E844" : "#FFD9A877")
                )
            ),
            (Glow(0, 0, 200, night ? "#C8DCFF88" : "#FFF3C0EE") + Circle(0, 0, night ? 30 : 44, "#FFFBE6")).At(
                1200,
                night ? 230 : 380
            ),
            night ? Desert() + Desert().Silhouette("#0C1858BB") : Desert()
        );

    public override Shape Column()
    {
        // The same path is written out again below with the Roundness fill, as is the bell's. Each
        // pair must stay identical, or the shading will slip off its shape.
        var shaft = Figure("M-29 232H29L35 582H-35Z", "#EBC079");
        var bell = Figure("M-48 178H48Q34 196 29 234H-29Q-34 196-48 178Z", Lapis);
        // Placed at y 314, 373, 432 and 491, inside the recessed panel that runs from 280 to 526;
        // a fifth sign at 550 would fall outside it.
        Shape[] signs = [Embossed(Ankh).Scale(.44), Eye().Scale(.5), Scarab().Scale(.48), Embossed(Ankh).Scale(.44)];
        return Group(
            shaft.Shadow(0, 6),
            Rect(-23, 280, 46, 246, 23, "#B9793A").Stroke("#7A4518", 2),
            Group(signs.Select((sign, i) => sign.At(0, 314 + i * 59))),
            (Bands(234) + Bands(538)).Clip(shaft),
            Figure("M-29 232H29L35 582H-35Z", Roundness),
            bell,
            Repeat(7, i =>
                    Figure("M0 0Q-9-34 0-62Q9-34 0 0Z", i % 2 == 0 ? Turquoise : "#F3D266")
                        .Stroke(Brown)
                        .Turn((i - 3) * 9)
                        .At((i - 3) * 7.5, 240)
                )
                .Clip(bell),
            Figure("M-48 178H48Q34 196 29 234H-29Q-34 196-48 178Z", Roundness).Stroke(DeepGold, 1.5),
            Rect(-33, 229, 66, 7, 3, PolishedGold),
            Rect(-50, 168, 100, 11, 2, Sandstone),
            Rect(-39, 573, 78, 9, 4, PolishedGold),
            Rect(-46, 582, 92, 14, 2, Sandstone)
        );

        // Four stripes of 9 make a band 36 high. They are 80 wide, more than the shaft, so the
        // caller clips them.
        static Shape Bands(double y) =>
            Repeat(4, i => Rect(-40, y + i * 9, 80, 9, 0, Inlays[i]).Stroke("#F3D266", 1.6));
    }

    /// <summary>
    /// The 53 strips are centred by (i - 26) × 19.5, reaching x -507 and 507. Strip 26 is carnelian
    /// and the colours match on either side of it, which another count might upset. The glow and
    /// red disc follow the wings to cover their inner ends.
    /// </summary>
    public override Shape Roof()
    {
        const string Cornice = "M-520 76H520Q490 96 488 138H-488Q-490 96-520 76Z";
        return Group(
            Figure(Cornice, Sandstone).Shadow(4, 5),
            Repeat(53, i => Rect(-5, 80, 10, 54, 5, Inlays[i % 4]).At((i - 26) * 19.5, 0))
                .Opacity(.85)
                .Clip(Figure(Cornice)),
            Figure(Cornice, Vertical("#2A0E0099", "#2A0E0000@.6", "#2A0E0022")),
            Rect(-524, 66, 1048, 12, 2, Sandstone).Shadow(2, 2),
            Rect(-484, 138, 968, 30, 0, Vertical("#0C1C58", "#1A3C98")).Shadow(4, 3),
            Frieze(945).At(-472, 146),
            Rect(-494, 133, 988, 7, 3, PolishedGold),
            Rect(-490, 165, 980, 6, 2, PolishedGold),
            Wing().Mirrored().Shadow(3, 3),
            Glow(0, 36, 38, "#FFD870"),
            Circle(0, 38, 27, Hue.Red.Lit).Stroke(PolishedGold, 5)
        );
    }

    /// <summary>
    /// Fifteen joints, 68 apart, run from x -476 to 476, evenly about the centre.
    /// </summary>
    public override Shape Stairs() =>
        Steps(Sandstone) + Repeat(15, i => Rect(-476 + i * 68, 597, 1.2, 14, 0, "#7A451866"));

    /// <summary>
    /// Whole tiles only, as the cast truncates. The roof's 945 gives 45, an odd number, so both
    /// ends are turquoise.
    /// </summary>
    public override Shape Frieze(double width) =>
        Repeat((int)(width / 21), i => Figure("M1 14L10.5 0L20 14Z", i % 2 == 0 ? Turquoise : Carnelian).At(i * 21, 0))
            .Stroke("#F0CC5E", 1.5);

    /// <summary>The right wing of the sun disc: three rows of feathers, the longest behind.</summary>
    static Shape Wing() => Repeat(3, row => Repeat(16, i =>
            {
                // Feathers are laid from the tip inwards, so each nearer one overlaps the last.
                // With i = 0 in row 0, along is 15 and the length 78 × 1.525, about 119; with i =
                // 15 it is 78. Turning before moving pivots each feather on its root.
                var (along, length) = (15 - i, (78 - row * 24) * (1 + (15 - i) * .035));
                return Rect(-8, 0, 16, length, 8, new[] { Lapis, Turquoise, Carnelian }[row])
                    .Stroke(PolishedGold, 2)
                    .Turn(-14 - along * 4.4)
                    .At(24 + along * 17, 36 - along * 1.1);
            })) + Figure("M16 28L300 10Q318 12 300 22L16 42Z", PolishedGold).Stroke(Brown);

    /// <summary>
    /// Runs from far to near: pyramids, three dunes, then the palm and camel. The camel is flipped
    /// about x = 0, which sends it from 72 to -72, and moving it by 140 brings it back to 68.
    /// </summary>
    static Shape Desert() =>
        Group(
            Pyramid(70, 500, 190),
            Pyramid(-20, 505, 110),
            Pyramid(1170, 500, 100),
            Pyramid(1262, 505, 140),
            Pyramid(560, 516, 220),
            Pyramid(790, 510, 140),
            Figure("M0 490Q160 470 340 496T760 490T1280 484V720H0Z", Vertical("#F7C46A", "#B8642A")),
            Figure("M0 560Q120 510 300 560T800 570T1280 520V720H0Z", Vertical("#DD8E3E", "#6E2E18")),
            Figure("M0 590Q200 570 480 640T1280 580V720H0Z", Vertical("#A8542A", "#3A140E")),
            Noto("palm-tree", 1180, 505, 150).Brightness(.6),
            Noto("camel", 72, 532, 76).Scale(-1, 1).At(140, 0).Brightness(.55)
        );

    /// <summary>
    /// Drawn in unit size with the middle of its base at the origin, then scaled, so x and y give
    /// the base and size its half-width. A size of 190 stands 180.5 high. The cap's corners at ±.12
    /// lie exactly on the slopes at height .836.
    /// </summary>
    static Shape Pyramid(double x, double y, double size) =>
        Group(
                Figure("M-1 0L0-.95L.25 0Z", Vertical("#9A4A3A", "#B8683E")),
                Figure("M.25 0L0-.95L1 0Z", Vertical("#FFE0A0", "#E8A252")),
                Figure("M-.12-.836L0-.95L.12-.836Z", PaleGold)
            )
            .Scale(size)
            .At(x, y);
}
