/*
 * Draws the clover machine's symbols and hands them out as pairs of name and shape. Ordinary
 * symbols are a picture on a soft glow, three special ones stand in the shrine borrowed from the
 * slot themes, and the clover and the four tiers share one gold-rimmed tile. That tile carries the
 * four-leaf drawing, and its caller then lays a pill or a ribbon over the foot.
 */
using VelvetAce.Content.Sets.Slots;

namespace VelvetAce.Content.Sets.Clover;

/// <summary>The clover machine's symbols, drawn about the origin for a cell of 148 by 136.</summary>
static class CloverSymbolArt
{
    public static readonly Hue Leaves = new("#5CEB74", "#17A044", "#064A20");
    public static readonly Hue GoldLeaves = new("#FFF6C2", "#F3C63E", "#A8700F");

    public static IEnumerable<(string Name, Shape Drawing)> All() =>
        [
            ("mushroom", Charm("mushroom", "#FF6A6A")),
            ("beer", Charm("beer-mug", "#FFE070")),
            ("honey", Charm("honey-pot", "#FFBE55")),
            ("bell", Charm("bell", "#FFE070")),
            ("violin", Charm("violin", "#FFBE55")),
            ("fox", Charm("fox", "#FFBE55")),
            ("rainbow", Charm("rainbow", "#62C2FF")),
            ("hat", Rays(0, 0, 68, 14, "#E8FFB0AA") + Glow(0, 0, 66, "#D8FF9A") + Charm("top-hat", "#D8FF9A")),
            ("scatter", Arched("money-bag", Hue.Blue)),
            ("bonus", Arched("glowing-star", Hue.Pink)),
            ("wild", Arched("crown", Hue.Purple)),
            ("clover", Tile(new("#FFFFE8", "#FFE070", "#D98A14"), Leaves) + Pill()),
            ("mini", Tier(Hue.Blue)),
            ("minor", Tier(Hue.Teal)),
            ("major", Tier(Hue.Purple)),
            ("grand", Tier(Hue.Red)),
        ];

    /// <summary>Four hearts, each with one half in shade; about 100 across.</summary>
    public static Shape FourLeaves(Hue hue, bool goldRim = true) =>
        Around(
                4,
                Group(
                    Figure(
                            "M0 0C-8-10-25-18-25-33C-25-48-6-52 0-39C6-52 25-48 25-33C25-18 8-10 0 0Z",
                            Vertical(hue.Light, hue.Mid, hue.Dark)
                        )
                        .Stroke(goldRim ? BrightGold : hue.Dark, goldRim ? 2.6 : 1),
                    Figure("M0-2V-39C6-50 23-47 23-33C23-19 8-11 0-2Z", "#00000022"),
                    Figure("M-19-33Q-18-42-9-42").Stroke("#FFFFFF99", 2.2)
                )
            )
            .Turn(45) + Circle(0, 0, 5, PolishedGold);

    /// <summary>
    /// The light must be a six-digit colour, because two digits of opacity are appended: "#FF6A6A"
    /// becomes "#FF6A6A55", one third opaque.
    /// </summary>
    static Shape Charm(string picture, string light) =>
        Glow(0, 0, 64, light + "55") + Noto(picture, 0, 0, 96).Shadow(4, 3, "#000000BB");

    /// <summary>
    /// The picture is 72 in size against a charm's 96, which leaves room for the arch around it.
    /// </summary>
    static Shape Arched(string picture, Hue hue) =>
        SlotTheme.Shrine(GreekTheme.Arch, Noto(picture, 0, 0, 72), hue, hue);

    /// <summary>
    /// Only the light end of the hue is mixed towards white, so the tile's middle glows while its
    /// edge keeps the tier's own colour, as does the ribbon.
    /// </summary>
    static Shape Tier(Hue hue) =>
        Tile(hue with { Light = hue.Light.Mix(White, .6) }, GoldLeaves) + Ornaments.Ribbon(50, hue).At(0, 42);

    /// <summary>
    /// Spans y 26 to 56, just inside the tile face, which ends at 58.
    /// </summary>
    static Shape Pill() =>
        Rect(-58, 26, 116, 30, 15, Vertical("#04200F", "#0A3A20")).Stroke(PolishedGold, 2).Shadow(2, 2);

    static Shape Tile(Hue ground, Hue leaves)
    {
        // Kept in a variable because it is both drawn and used to clip the rays, which reach 95
        // and would otherwise spill over the rim. The gold plate behind it is 5 larger on each
        // side.
        var face = Rect(-64, -58, 128, 116, 11, Radial([ground.Light, ground.Mid, ground.Dark], cy: .42, radius: .7));
        return Group(
            Rect(-69, -63, 138, 126, 15, PolishedGold).Stroke(Brown),
            face.Stroke("#00000066", 1.5),
            Rays(0, -12, 95, 16, "#FFFFFF88").Clip(face),
            FourLeaves(leaves, goldRim: false).Shadow(3, 2, "#221100BB").Scale(.83).At(0, -15),
            Sparkle(48, -43, 8, White)
        );
    }
}
