/*
 * Draws the pieces of the lucky wheel screen: the stage, the wheel's face, hub and pointer, the
 * spin button and two states of a scratch card. The stage already holds the rim and stand, while
 * the face, hub and pointer are separate sprites that can be placed over it. Rim, hub, pointer and
 * sector layout come from BonusWheelArt, so a change there reaches this wheel too.
 */
using VelvetAce.Content.Sets.Slots;

namespace VelvetAce.Content.Sets.Rewards;

/// <summary>The lobby's wheel, which shares its rim, hub and pointer with the slot machines' one.</summary>
sealed class LuckyWheelArt : IContentSet
{
    public IEnumerable<Asset> Assets() =>
        [
            Sprite.Centred("Rewards/WheelStage", 1016, 644, Stage()),
            Sprite.Centred("Rewards/WheelFace", 456, 456, Face()),
            Sprite.Centred("Rewards/WheelHub", 150, 150, BonusWheelArt.Hub()),
            Sprite.Centred("Rewards/WheelPointer", 150, 150, BonusWheelArt.Pointer()),
            Sprite.Centred(
                "Rewards/SpinButton",
                340,
                124,
                Glow(0, 0, 62, "#8CFF8A55").Scale(2.7, 1) + SlotControlsArt.Jewel(304, 88)
            ),
            Sprite.Centred("Rewards/ScratchCard", 84, 84, ScratchCard(Silver, Suit('s', 0, 0, 34, "#FFFFFFAA"))),
            Sprite.Centred(
                "Rewards/ScratchedCard",
                84,
                84,
                ScratchCard(Hue.Green.Lit, Noto("four-leaf-clover", 0, 0, 44).Shadow(2, 2))
            ),
        ];

    /// <summary>
    /// The glow, stand and rim are drawn about the wheel's centre and then moved together to (-190,
    /// -10), which is also where the rays start. Move one and the other must follow.
    /// </summary>
    static Shape Stage()
    {
        // The gradient's centre at .32 and .48 of the wall falls near (-183, -13), close to the
        // wheel's centre, so the light seems to come from behind it.
        var wall = Rect(
            -508,
            -322,
            1016,
            644,
            20,
            Radial(["#6A30C8", "#3A1A80@.5", "#170E32"], cx: .32, cy: .48, radius: .8)
        );
        var stand = Group(
            Ellipse(0, 318, 190, 12, "#00000088").Blur(6),
            Figure("M-70 250Q-74 274-106 284H106Q74 274 70 250Z", PolishedGold),
            Rect(-140, 282, 280, 13, 6, PolishedGold),
            Rect(-160, 293, 320, 18, 7, Hue.Purple.Lit).Stroke(GoldRim, 1.5)
        );
        return Group(
            wall,
            Rays(-190, -10, 620, 24, "#FFFFFF30").Clip(wall),
            (Glow(0, 0, 320, "#FFD86A44") + stand + BonusWheelArt.Rim()).At(-190, -10),
            Sparkle(-450, -250, 11),
            Sparkle(-414, -284, 7),
            Sparkle(64, -248, 10),
            Sparkle(-456, 210, 9),
            Sparkle(82, 230, 8),
            Sparkle(450, -164, 9)
        );
    }

    /// <summary>
    /// The order of the list is the order of the sectors, so anything that relies on a sector's
    /// position depends on it.
    /// </summary>
    static Shape Face() =>
        BonusWheelArt.Sectors([
            (BonusWheelArt.Golden, BonusWheelArt.Crown().Scale(.9)),
            (Hue.Blue, Chips(1, ChipColour.Red)),
            (Hue.Red, Chips(3, ChipColour.Blue)),
            (Hue.Teal, Chips(2, ChipColour.Red)),
            (Hue.Purple, Chips(3, ChipColour.Gold)),
            (Hue.Green, Chips(1, ChipColour.Red)),
            (Hue.Pink, Chips(3, ChipColour.Blue)),
            (Hue.Orange, Chips(2, ChipColour.Blue)),
        ]);

    /// <summary>
    /// Centres the row for any count: three chips stand at -15, 0 and 15, two at -7.5 and 7.5.
    /// Dividing by 2.0 matters, since whole-number division would put two chips at 0 and 15. Chips
    /// with an odd index are raised by 10.
    /// </summary>
    static Shape Chips(int count, ChipColour colour) =>
        Group(
            Enumerable
                .Range(0, count)
                .Select(i => Chip((i - (count - 1) / 2.0) * 15, i % 2 * -10, 18, colour).Shadow(2, 2))
        );

    /// <summary>
    /// Both states use this plate, so their outlines match. It is 64 wide in a sprite of 84, which
    /// leaves 10 on each side for rim and shadow.
    /// </summary>
    static Shape ScratchCard(Paint ground, Shape emblem) =>
        Rect(-32, -32, 64, 64, 12, ground).Stroke(GoldRim, 3).Shadow(3, 3) + emblem;
}
