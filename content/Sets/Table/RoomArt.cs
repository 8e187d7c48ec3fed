/*
 * Draws the room backdrop and the oval table, the latter in a green and a wine felt. Everything is
 * laid out in the room's 1280 by 720 coordinates, and the table is then shifted into its own
 * smaller sprite. Table stacks rail, cloth, print and tray, and most of these take their outline
 * from Oval, so the insets must agree with each other. The bundles reuse the same room and green
 * table under other names.
 */
namespace VelvetAce.Content.Sets.Table;

/// <summary>The card room and its table. The game ships with both, and the bundles bring those that the server names.</summary>
sealed class RoomArt : IContentSet
{
    public const string BundleFolder = "assets/_poker/_sprites/room/";

    public static readonly Paint Brass = Vertical("#FFF0AE", "#D9A93F@.35", "#8F6119@.7", "#E2B850");

    public IEnumerable<Asset> Assets()
    {
        var room = Sprite.Backdrop("Table/Room", Room());
        // The shift puts the oval's left edge at 50 and its top at 40 in the sprite. That leaves
        // 50 at either side and 92 below, where the shadow falls.
        var table = new Sprite("Table/Felt", 1120, 560, Table(GreenFelt).At(-80, -112));
        return
        [
            room,
            table,
            new Sprite("SpecialTables/private", 1120, 560, Table(WineFelt).At(-80, -112)),
            new Bundle("roombgbundles", room with { Name = BundleFolder + "roombg/roomblue", Lossless = true }),
            new Bundle("tablebundles", table with { Name = BundleFolder + "tables/tablegreen" }),
        ];
    }

    static Paint GreenFelt => Radial(["#22A56C", "#138052", "#064229"], cy: .44, radius: .62);

    static Paint WineFelt => Radial(["#B0284E", "#861537", "#42061A"], cy: .44, radius: .62);

    static Paint Spotlight => Radial("#B77BFF70", "#7A3AC926@.5", "#43208A00");

    static Shape Room()
    {
        var carpet =
            Figure("M0 20L36 0L72 20L36 40Z").Stroke("#C799361C")
            + Figure("M30 20L36 16.5L42 20L36 23.5Z", "#C7993626");
        var fold = Horizontal("#0B0818A0", "#43208A26@.4", "#8E4BDD2E@.6", "#0B0818A0");
        // Thirty-two folds of 40 fill the width of 1280 exactly.
        var curtain = Rect(0, 0, 1280, 380, 0, "#2B1256") + Repeat(32, i => Rect(i * 40, 0, 40, 380, 0, fold));
        // The mask keeps the curtain whole down to y 209, then fades it out by 380. The carpet
        // begins at 320, so the two overlap and no hard edge shows.
        return Group(
            Rect(0, 0, 1280, 720, 0, Vertical("#2B1256", Plum, Night)),
            Tiles(0, 320, 1280, 400, 72, 40, carpet),
            curtain.Mask(Rect(0, 0, 1280, 380, 0, Vertical(White, White + "@.55", Black))),
            Ellipse(640, 110, 520, 260, Spotlight),
            Ellipse(640, 520, 760, 260, Spotlight).Opacity(.6),
            Rect(0, 0, 1280, 720, 0, Radial(["#0B081800@.6", "#07040FCC"], radius: .75)),
            Niche()
        );
    }

    static Shape Niche()
    {
        // The sides are 170 apart, twice the radius of 85, so the top is a true half circle around
        // (640, 100). The outer arch shares that centre with a radius of 92, which leaves a frame
        // 7 wide.
        const string Arch = "M555 170V100A85 85 0 0 1 725 100V170Z";
        return Group(
            Figure("M548 170V100A92 92 0 0 1 732 100V170Z", "#2B1256DD").Stroke("#C7993699", 1.5),
            Group(
                    Circle(640, 100, 110, Spotlight),
                    Rays(640, 105, 150, 24, "#FFE9A870"),
                    Glow(640, 85, 80, "#FFE9A860")
                )
                .Clip(Figure(Arch)),
            Figure(Arch).Stroke("#F8DE5C55")
        );
    }

    /// <summary>
    /// A larger inset shrinks the oval on all sides and a negative one grows it. At inset 0 the
    /// radius of 214 is half the height, which makes the ends half circles.
    /// </summary>
    static Shape Oval(double inset, Paint? fill = null) =>
        Rect(130 + inset, 152 + inset, 1020 - 2 * inset, 428 - 2 * inset, 214, fill);

    static Shape Table(Paint felt) => Group(Rail(), Cloth(felt), Print(), Tray());

    /// <summary>
    /// Later ovals cover the middle of earlier ones, so only rings remain. The brass at inset 31
    /// shows as a band 5 wide once Cloth lays its felt at 36.
    /// </summary>
    static Shape Rail() =>
        Group(
            Oval(-8, "#000000D0").Blur(16).At(0, 34),
            Oval(4, Vertical("#3A1E12", "#170A0A")).Stroke("#C7993666", 1.5).At(0, 20),
            Oval(0, "#1C0B2E").At(0, 8),
            Oval(0, Vertical("#4A2470", "#34174F", "#3D1C5C")),
            Oval(14).Stroke("#9A63D6", 9).Blur(4).Opacity(.6).At(0, -2),
            Oval(12).Stroke("#E9D2FF", 1.5).Blur(2).Opacity(.5).At(0, -2),
            Oval(1).Stroke("#12061F", 2),
            Oval(23).Stroke("#E2B85066", 1, 5, 4),
            Oval(29, "#140720"),
            Oval(31, Brass)
        );

    static Shape Cloth(Paint felt)
    {
        // Centres at 14 and 42 in a tile of 56 keep the suits 28 apart, across the seams too.
        var suits = Group(
            Suit('s', 14, 14, 13, Black),
            Suit('d', 42, 14, 9, Black),
            Suit('h', 14, 42, 9, Black),
            Suit('c', 42, 42, 13, Black)
        );
        // The clip keeps the blurred inner shadow, whose stroke straddles the felt's edge, from
        // spilling onto the rail.
        return Group(
            Oval(36, felt),
            Group(
                    Tiles(140, 168, 1000, 392, 56, 56, suits).Opacity(.06),
                    Oval(32).Stroke("#011A0F", 22).Blur(8).Opacity(.75).At(0, 5)
                )
                .Clip(Oval(36)),
            Oval(66).Stroke("#F8DE5C40", 1.5)
        );
    }

    /// <summary>
    /// The faint opacity covers only the lettering. The five card places stand 88 apart from 464 to
    /// 816, centred on 640, with gaps of 10.
    /// </summary>
    static Shape Print() =>
        Group(
                Text("VELVET ACE", 641, 450, 19, BrightGold, spacing: 3),
                Suit('s', 640, 465, 11, BrightGold),
                Figure("M578 465H628M652 465H702").Stroke(BrightGold, 1.2)
            )
            .Opacity(.3)
        + Repeat(5, i =>
            Group(Rect(-39, -55, 78, 110, 8, "#03301D40").Stroke("#F8DE5C4D", 1.5), Suit('s', 0, 0, 28, "#F8DE5C26"))
                .At(464 + 88 * i, 352)
        );

    static Shape Tray()
    {
        ChipColour[] rolls =
        [
            ChipColour.Red,
            ChipColour.Red,
            ChipColour.Blue,
            ChipColour.Blue,
            ChipColour.Black,
            ChipColour.Purple,
            ChipColour.Gold,
        ];
        // The light marks shift by 5 modulo 7, so the six chips of a roll all differ. Offsets run
        // from 2 to 8, and a mark 3 wide stays within the 13 of the roll.
        Shape Roll(int roll) =>
            Rect(0, 0, 13, 22, 3, rolls[roll].Body)
            + Repeat(6, i =>
                Rect(0, 2.5 + i * 3.3, 13, .9, 0, rolls[roll].Shade)
                + Rect(2 + (i * 5 + roll * 3) % 7, .1 + i * 3.3, 3, 2.4, 0, "#FFFFFFCC")
            );
        // Seven rolls at steps of 14.5 span 590 to 690, which leaves 6 free at either end of the
        // tray.
        return Rect(584, 172, 112, 32, 7, "#160B22").Stroke(Brass, 2).Shadow(3, 3)
            + Repeat(rolls.Length, roll => Roll(roll).At(590 + roll * 14.5, 177));
    }
}
