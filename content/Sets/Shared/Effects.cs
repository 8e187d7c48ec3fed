/*
 * Builds the sprites for light, particles and ornaments as one list, drawn about the centre of
 * their pictures. Simple shapes are written in place, and layered ones come from the methods
 * below.
 */
namespace VelvetAce.Content.Sets.Shared;

/// <summary>Light and particles. The white ones are meant to be tinted.</summary>
sealed class Effects : IContentSet
{
    public IEnumerable<Asset> Assets() =>
        [
            Sprite.Centred("Fx/Rays", 400, 400, Rays(0, 0, 200, 16, "#FFFFFFCC")),
            Sprite.Centred("Fx/GoldRays", 400, 400, GoldRays()),
            Sprite.Centred("Fx/Glow", 128, 128, Glow(0, 0, 64, White)),
            Sprite.Centred("Fx/Ring", 128, 128, Circle(0, 0, 52).Stroke(White, 3).Halo(White, 3.5)),
            Sprite.Centred("Fx/Dot", 16, 16, Circle(0, 0, 8, Radial(White, White + "@.45", "#FFFFFF00"))),
            Sprite.Centred("Fx/Sparkle", 48, 48, Sparkle(0, 0, 21.5)),
            Sprite.Centred("Fx/Star", 64, 64, GoldStar()),
            Sprite.Centred(
                "Fx/Confetti",
                16,
                10,
                Figure("M-7-3Q-3-5 0-3T7-3V3Q3 5 0 3T-7 3Z", Horizontal(White, "#D0D0D0"))
            ),
            Sprite.Centred("Fx/Pedestal", 240, 100, Pedestal(0, -18, 90, Hue.Purple)),
            Sprite.Centred("Fx/Divider", 320, 16, Divider()),
        ];

    /// <summary>
    /// Twelve rays stand 30 degrees apart, so turning the shorter set by 15 puts its rays into the
    /// gaps of the longer one.
    /// </summary>
    static Shape GoldRays() =>
        Glow(0, 0, 170, "#FFE08AB0") + Rays(0, 0, 200, 12, "#FFE88AE0") + Rays(0, 0, 160, 12, "#F8DE5C90").Turn(15);

    static Shape GoldStar()
    {
        // A wedge from the centre to a tip at 0 degrees and an inner corner at 36, half of the 72
        // between tips. Five of them shade one side of each point. Its 28 has to match the star's
        // radius.
        var shadedFacet = Polygon([(0, 0), Polar(28, 0), Polar(28 * .48, 36)], "#B8822A55");
        return (Star(0, 0, 28, Gold).Outline(DeepGold, 1.5) + Around(5, shadedFacet)).At(0, 2);
    }

    /// <summary>
    /// The bar runs from x 12 to 160, the picture's right edge, fading out on the way. The first 12
    /// units stay free for the suit.
    /// </summary>
    static Shape Divider() =>
        Rect(12, -.75, 148, 1.5, 0, Horizontal(BrightGold, BrightGold.Alpha(0))).Mirrored()
        + Suit('d', 0, 0, 12, BrightGold);
}
