/*
 * Draws the lobby's mode cards and the strip of snow that goes with them. Texas has a single
 * picture, while the other four modes go through OpenAndClosed, which makes a bright and a dulled
 * sprite from one drawing. Those four stand on a shared pedestal, and the slot machine and the
 * locked door are put together from smaller drawings of their own. Within a group, later shapes
 * cover earlier ones, so the order of the arguments sets what is in front.
 */
namespace VelvetAce.Content.Sets.Games;

/// <summary>What stands on the lobby's five mode cards, each drawn about the middle of the card's lit part.</summary>
sealed class ModeArt : IContentSet
{
    /// <summary>
    /// The snow is a plain sprite, not a centred one: its outline is given in positive coordinates
    /// within 224 by 56, where the others are drawn about the origin.
    /// </summary>
    public IEnumerable<Asset> Assets() =>
        [
            Sprite.Centred("Modes/Texas", 296, 340, Texas()),
            .. OpenAndClosed("Omaha", Omaha()),
            .. OpenAndClosed("SitnGo", SitAndGo()),
            .. OpenAndClosed("Slots", Slots()),
            .. OpenAndClosed("Private", Private(), colourWhenClosed: .9),
            new Sprite("Modes/Snow", 224, 56, Snowcap()),
        ];

    /// <summary>
    /// Both sprites come from the same drawing and size, so swapping one for the other does not
    /// move the picture. "Omaha" yields "Modes/Omaha" and "Modes/OmahaClosed"; a lower
    /// colourWhenClosed leaves the closed one greyer, and Private keeps .9.
    /// </summary>
    static Sprite[] OpenAndClosed(string mode, Shape drawing, double colourWhenClosed = .3) =>
        [
            Sprite.Centred($"Modes/{mode}", 204, 260, drawing),
            Sprite.Centred($"Modes/{mode}Closed", 204, 260, drawing.Saturate(colourWhenClosed).Brightness(.85)),
        ];

    /// <summary>
    /// The clip is applied to the whole group, so chips that pass the curved edge are cut along
    /// with the table. That edge is lowest in the middle, at about y 158.
    /// </summary>
    static Shape Texas() =>
        Group(
                Felt(0, 108, 128, 44),
                CardFan("h14 s14", 122, 22, 190).At(0, -26),
                ChipStack(-88, 104, 28, 6, ChipColour.Red),
                ChipStack(88, 104, 28, 7, ChipColour.Black),
                ChipStack(-42, 124, 28, 3, ChipColour.Blue),
                ChipStack(44, 126, 28, 4, ChipColour.Gold),
                Sparkle(112, -124, 11),
                Sparkle(-118, -116, 8),
                Sparkle(-56, -136, 5)
            )
            // The table slips behind the card's curved foot.
            .Clip(Figure("M-144-170H144V147.5Q0 168.5-144 147.5Z"));

    static Shape Omaha() =>
        Group(
            Stand("#3F93E8", "#153B82"),
            CardFan("s11 d12 c13 h14", 68, 14, 126).At(0, -16),
            ChipStack(-42, 82, 24, 4, ChipColour.Red),
            ChipStack(42, 82, 24, 5, ChipColour.Gold),
            ChipStack(0, 91, 24, 3, ChipColour.Black),
            Sparkle(62, -98, 9),
            Sparkle(-66, -88, 6)
        );

    /// <summary>
    /// The drum in front of the trophy's foot is built in order: body, gold band along the bottom,
    /// then the ellipse that closes its top. All three use a half width of 32, so they must be
    /// resized together.
    /// </summary>
    static Shape SitAndGo() =>
        Group(
            Stand("#C9642A", "#6A240E"),
            Noto("trophy", 0, 4, 166).Shadow(5, 6),
            Suit('s', 0, -26, 34, "#A8560F"),
            Figure("M-32 52V84a32 8 0 0 0 64 0V52Z", Horizontal(Plum, "#6A32C0@.35", "#150A2C")),
            Figure("M-32 82a32 8 0 0 0 64 0v5a32 8 0 0 1-64 0Z", Horizontal(DarkGold, "#FFE88A", DarkGold)),
            Ellipse(0, 52, 32, 7, Gold).Stroke(DarkGold),
            Star(0, 74, 9, Gold),
            ChipStack(-58, 84, 18, 4, ChipColour.Black),
            ChipStack(58, 84, 18, 5, ChipColour.Red),
            Sparkle(62, -92, 10),
            Sparkle(-76, -84, 6)
        );

    static Shape Slots() =>
        Group(Stand("#C02A86", "#5C0F44"), Machine().Scale(.92).At(-1, 14), Sparkle(-70, -88, 9), Sparkle(66, -104, 6));

    static Shape Private() =>
        Group(
            Stand("#7B3AD0", "#35136E"),
            (Door() + Rope()).Scale(.94).At(0, 10),
            Sparkle(70, -92, 9),
            Sparkle(-72, -72, 6)
        );

    /// <summary>
    /// The first two colours of the hue are the same, so a caller chooses just a lit and a shaded
    /// colour.
    /// </summary>
    static Shape Stand(string lit, string shade) => Pedestal(0, 82, 82, new Hue(lit, lit, shade));

    /// <summary>
    /// The lever comes first, so that the cabinet, whose right side lies at x 78, hides its inner
    /// edge. Reels 43 wide stand 44.5 apart and fill x -66 to 66 of a window reaching from -68 to
    /// 68. The 16 lamps form two rows of eight, from x -59.5 to 59.5: lamp 7 ends the upper row and
    /// lamp 8 starts the lower one.
    /// </summary>
    static Shape Machine() =>
        Group(
                Rect(76, -8, 14, 22, 3, Gold),
                Rect(85, -52, 5, 56, 2, Horizontal(White, "#8590AE")),
                Circle(87.5, -56, 9, Radial(["#FF9A9A", "#C4142F"], .35, .3, .7)),
                Figure("M-62-48Q-62-98 0-98Q62-98 62-48Z", Vertical("#E5404F", "#7E1024")).Stroke(GoldRim, 4),
                Star(0, -72, 15, Gold),
                Star(32, -65, 7.5, Gold).Mirrored(),
                Figure("M-70 48H70L76 78H-76Z", Vertical("#8E142A", "#C92A40")).Stroke(GoldRim, 3),
                Repeat(2, i => Rect(-50 + i * 28, 60, 22, 10, 5, "#FFE88A")),
                Rect(14, 59, 38, 12, 6, Vertical("#6BF07E", "#1E9632")),
                Rect(-78, -52, 156, 104, 14, Vertical("#D93348", "#7E1024")).Stroke(GoldRim, 4),
                Rect(-68, -36, 136, 72, 7, "#2A0610"),
                Repeat(3, i => Reel().At((i - 1) * 44.5, 0)),
                Repeat(16, i => Lamp().At(-59.5 + i % 8 * 17, i < 8 ? -43 : 43))
            )
            .Shadow(5, 6);

    /// <summary>
    /// The dark seven lies 2 lower than the bright one and is drawn first, which gives the figure
    /// its thickness.
    /// </summary>
    static Shape Reel() =>
        Group(
            Rect(-21.5, -34, 43, 68, 5, Vertical("#9A90B0", White + "@.25", White + "@.75", "#9A90B0")),
            Text("7", 0, 19, 48, "#6E0A22").Stroke("#6E0A22", 3),
            Text("7", 0, 17, 48, Vertical("#FF6A6A", "#C4142F")).Outline("#F0B93A", 1)
        );

    static Shape Lamp() => Glow(0, 0, 7, "#FFE88ACC") + Circle(0, 0, 2.6, "#FFFBE6");

    static Shape Door()
    {
        // The leaf is drawn and also used as the clip for the quilt and glow. The quilt's
        // rectangle is slightly larger than the leaf, so it leaves no bare edge after clipping.
        var leaf = Figure("M-47 66V-46A47 47 0 0 1 47-46V66Z", Vertical("#7B3AD0", "#35136E"));
        return Group(
                Figure("M-56 66V-46A56 56 0 0 1 56-46V66Z", Vertical("#1E0A3A", "#12061F")).Stroke(GoldRim, 7),
                leaf,
                (Repeat(3, _ => Quilt(-48, -96, 96, 164, 24)) + Glow(0, -14, 60, "#FFD87377")).Clip(leaf),
                Noto("locked-with-key", 0, -18, 66).Shadow(3, 3)
            )
            .Shadow(4, 6);
    }

    /// <summary>
    /// The thin bright line runs 2 above the thick dark one and reads as light on the rope. The
    /// posts come last and cover the rope's ends at x -72 and 72.
    /// </summary>
    static Shape Rope() =>
        Group(
            Figure("M-72 22Q0 84 72 22").Stroke("#7E1024", 10).Shadow(3, 2),
            Figure("M-72 20Q0 82 72 20").Stroke("#E5404F", 5),
            Group(
                    Ellipse(72, 82, 14, 5, Gold),
                    Rect(68.5, 12, 7, 70, 2, Horizontal(DarkGold, PaleGold, DarkGold)),
                    Circle(72, 10, 8.5, Radial(["#FFFBDD", DeepGold], .35, .3, .7))
                )
                .Mirrored()
        );

    static Shape Snowcap() =>
        Figure(
                "M6 36Q2 10 30 8Q56 2 84 7Q116 1 146 7Q176 3 198 8Q222 12 218 36Q213 44 208 32Q202 22 192 27Q186 46 180 27Q164 20 150 28Q136 34 124 25Q118 40 112 25Q94 19 80 28Q70 33 60 26Q54 50 47 26Q30 19 20 30Q12 48 6 36Z",
                Vertical(White, "#F2F8FF@.45", "#B4CDF0")
            )
            .Shadow(2, 2, "#10204A88");
}
