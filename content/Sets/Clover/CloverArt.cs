/*
 * Draws the clover machine as one full backdrop plus separate centred sprites for symbols,
 * buttons, counters and banners. Assets puts "Clover/" before the names that Sprites lists.
 * Machine layers the scenery, cabinet, tier plates and bottom bar into the backdrop, while Plate
 * gives the tier plates and banners their common gold-rimmed hexagon. Cabinet, Looks and ReelGlow
 * all rest on a reel cell of 148 by 136, so a change to that size has to be made in all three.
 */
using VelvetAce.Content.Sets.Slots;
using static VelvetAce.Content.Sets.Clover.CloverSymbolArt;
using static VelvetAce.Content.Sets.Slots.SlotControlsArt;

namespace VelvetAce.Content.Sets.Clover;

/// <summary>The clover machine. All that never moves is in one backdrop, which costs a frame a single copy.</summary>
sealed class CloverArt : IContentSet
{
    static readonly Hue Pine = new("#2F8A5C", "#14523A", "#041A10");
    /// <summary>
    /// Left to right in Machine. The plates' centres fall at x 238, 506, 774 and 1042, which is
    /// symmetrical about the canvas middle at 640; a fifth colour would land at 1310, off the
    /// canvas.
    /// </summary>
    static readonly Hue[] Tiers = [Hue.Blue, Hue.Teal, Hue.Purple, Hue.Red];

    public IEnumerable<Asset> Assets() => Sprites().Select(sprite => sprite with { Name = "Clover/" + sprite.Name });

    /// <summary>
    /// Names here lack the "Clover/" prefix. Looks turns each symbol into four sprites, plain,
    /// Blur, Dim and DimBlur; the blurred ones are 176 high instead of 136, as Smear spreads a
    /// drawing up and down.
    /// </summary>
    static IEnumerable<Sprite> Sprites() =>
        [
            Sprite.Backdrop("Machine", Machine()) with
            {
                Lossless = true,
            },
            .. All().SelectMany(symbol => Looks("Symbols/" + symbol.Name, symbol.Drawing)),
            Key("Lobby", 44, 44, 22, Pine, Icon(MaterialIconKind.Home, 0, 0, 26, White)),
            Key("Minus", 44, 44, 12, Yellow, Icon(MaterialIconKind.MinusThick, 0, 0, 22, Brown)),
            Key("Plus", 44, 44, 12, Yellow, Icon(MaterialIconKind.PlusThick, 0, 0, 22, Brown)),
            Key("MaxBet", 84, 59, 14, Yellow),
            Key("Auto", 80, 59, 14, Blue),
            Sprite.Centred("Spin", 144, 144, Jewel(126, 126)),
            Sprite.Centred("Choice", 236, 84, Jewel(216, 62)),
            Sprite.Centred("Leaves", 48, 48, FourLeaves(Leaves).Scale(.44)),
            Sprite.Centred("GoldLeaves", 48, 48, FourLeaves(GoldLeaves).Scale(.44)),
            Sprite.Centred("Counter", 490, 92, Counter()),
            Sprite.Centred("Banner", 1160, 200, WideBanner(Hue.Green, FourLeaves(Leaves).Scale(1.15))),
            Sprite.Centred("StarBanner", 1160, 200, WideBanner(Hue.Pink, Noto("glowing-star", 0, 0, 112))),
            Sprite.Centred("majorBanner", 800, 190, Banner(Hue.Purple, Noto("crown", 0, -6, 108))),
            Sprite.Centred("grandBanner", 800, 190, Banner(Hue.Red, Noto("crown", 0, -6, 108))),
            Sprite.Centred("ReelGlow", 188, 448, ReelGlow()),
        ];

    /// <summary>The link feature dims what does not stick; a baked dim picture is far cheaper to draw than a tint.</summary>
    static Sprite[] Looks(string name, Shape symbol) =>
        [
            Sprite.Centred(name, 148, 136, symbol),
            Sprite.Centred(name + "Blur", 148, 176, symbol.Smear(9)),
            Sprite.Centred(name + "Dim", 148, 136, symbol.Brightness(.42)),
            Sprite.Centred(name + "DimBlur", 148, 176, symbol.Brightness(.42).Smear(9)),
        ];

    /// <summary>
    /// Button returns several sprites; this keeps the first and gives it the plain name, whatever
    /// Button called it.
    /// </summary>
    static Sprite Key(string name, double width, double height, double radius, Hue hue, Shape? glyph = null) =>
        Button(name, width, height, radius, hue, glyph)[0] with
        {
            Name = name,
        };

    /// <summary>
    /// Painted from back to front: the meadow fills the canvas, so it must come first, and the
    /// cabinet must follow the scenery it stands before. Tier plates are 248 wide at a step of 268,
    /// which leaves 20 between them.
    /// </summary>
    static Shape Machine() =>
        Group(
            CloverScenery.Meadow(),
            CloverScenery.Pot().At(1160, 488),
            CloverScenery.CloverPatch(),
            Cabinet(),
            Repeat(Tiers.Length, i => TierPlate(Tiers[i]).At(238 + 268 * i, 68)),
            Bar(Pine).At(0, 612),
            (Well(250, Pine) + Chip(-97, 0, 16, ChipColour.Red)).At(215, 675),
            Well(260, Pine).At(482, 675),
            (
                Well(296, Pine)
                + Rect(-148, -31, 296, 62, 16).Stroke("#E2B84A", 1.5)
                + Glow(0, 11, 140, "#F8B83C44", 18)
            ).At(868, 675),
            Glow(1194, 648, 88, "#8CFF8A55")
        );

    /// <summary>
    /// Nested panels narrow to an opening at (270, 182) of 740 by 408, which is five columns of 148
    /// by three rows of 136. The dividers, 2 wide, straddle the column borders, the first at 270 +
    /// 148 = 418. Cells are inset by 6: i = 7 is column 2, row 1, at (572, 324). The row needs the
    /// integer division i / 5 to happen before the multiplication.
    /// </summary>
    static Shape Cabinet() =>
        Group(
            Rect(244, 156, 792, 460, 28, PolishedGold).Stroke(Brown, 1.5).Shadow(8, 12),
            Rect(249, 161, 782, 450, 24, Vertical("#17804A", "#0C5A30")),
            Rect(259, 171, 762, 430, 14, PolishedGold).Stroke(Brown, 1.5).Shadow(3, 4),
            Rect(267, 179, 746, 414, 8, "#2A1402"),
            Rect(270, 182, 740, 408, 0, Vertical("#020E08", "#0B3620", "#020E08")),
            Repeat(4, i => Rect(417 + i * 148, 182, 2, 408, 0, Vertical("#3A2A08", "#A8842C", "#3A2A08"))),
            Repeat(15, i => Rect(276 + i % 5 * 148, 188 + i / 5 * 136, 136, 124, 14, "#FFFFFF06").Stroke("#FFFFFF10")),
            Repeat(4, i => FourLeaves(Leaves).Shadow().Scale(.42).At(254 + i % 2 * 772, 166 + i / 2 * 434))
        );

    static Shape TierPlate(Hue hue) =>
        Group(Glow(0, 0, 150, hue.Mid + "88", 56), Plate(124, 34, hue), Ornaments.Ribbon(58, hue).At(0, -33));

    static Shape Plate(double halfWidth, double halfHeight, Hue hue)
    {
        return Polygon(Corners(0), PolishedGold).Stroke(Brown, 1.5).Shadow(4, 5)
            + Polygon(Corners(5), Vertical(hue.Dark.Mix(Black, .45), hue.Dark, hue.Mid.Mix(hue.Dark, .35)));

        (double, double)[] Corners(double inset)
        {
            // For a tier plate (124 by 34), inset 0 gives x 105.98, y 34 and tip 124, while inset
            // 5 gives 103.48, 29 and 118.5. The smaller hexagon lies over the gold one, so a rim
            // of about 5 shows all round.
            var (x, y, tip) = (halfWidth - halfHeight * .53 - inset / 2, halfHeight - inset, halfWidth - inset * 1.1);
            return [(-x, -y), (x, -y), (tip, 0), (x, y), (-x, y), (-tip, 0)];
        }
    }

    /// <summary>
    /// The rays are clipped to 290 by 62 from the centre, just within the plate's inner face of
    /// about 291 by 63, so they never cross the gold rim. Emblem, glow and sparkle are placed on
    /// the right and mirrored, which leaves the middle free.
    /// </summary>
    static Shape Banner(Hue hue, Shape emblem) =>
        Group(
            Plate(330, 68, hue),
            Rays(0, 0, 300, 28, hue.Light + "66").Clip(Rect(-290, -62, 580, 124, 0, White)),
            (Glow(0, 0, 84, "#FFE88A99") + emblem.Shadow() + Sparkle(44, -48, 11, White)).At(310, 0).Mirrored()
        );

    /// <summary>It hides the four tiers and the respin counter whole.</summary>
    static Shape WideBanner(Hue hue, Shape emblem) =>
        Group(
            Plate(556, 80, hue),
            Rays(0, 0, 480, 36, hue.Light + "66").Clip(Rect(-510, -74, 1020, 148, 0, White)),
            Group(
                    Glow(340, 0, 76, "#FFE88A99"),
                    emblem.Shadow().At(340, 0),
                    emblem.Shadow().Scale(.55).Turn(16).At(456, 4),
                    Sparkle(392, -48, 11, White)
                )
                .Mirrored()
        );

    /// <summary>
    /// The ribbon tails start at x 170 and the bar, drawn after them, reaches 192, so it hides
    /// their inner ends. They are shadowed as one group; otherwise the bar would cast a shadow on
    /// the tails.
    /// </summary>
    static Shape Counter() =>
        Group(
            (
                Figure("M170-14H232L216 7L232 28H170Z", Vertical(DeepGold, "#7A4E0C")).Stroke(Brown, 1.2).Mirrored()
                + Rect(-192, -26, 384, 52, 14, Vertical("#FFF6C2", BrightGold, "#D9A02C")).Stroke(Brown, 1.5)
            ).Shadow(4, 4),
            Rect(-187, -21, 374, 42, 10).Stroke("#8A5E1077", 1.2),
            Circle(-140, 0, 31, PolishedGold).Stroke(Brown, 1.5).Shadow(2, 3),
            Circle(-140, 0, 26, Hue.Green.Lit)
        );

    /// <summary>
    /// Frames one reel: 408 is three rows, and 146 is a column less its divider. The fill is clear
    /// from .3 to .7 of the width, so the symbols' middles show through.
    /// </summary>
    static Shape ReelGlow() =>
        Rect(-73, -204, 146, 408, 8, Horizontal("#FFD84A77", "#FFD84A00@.3", "#FFD84A00@.7", "#FFD84A77"))
        + Rect(-73, -204, 146, 408, 8).Stroke(PaleGold, 5).Halo("#FFC23C", 6);
}
