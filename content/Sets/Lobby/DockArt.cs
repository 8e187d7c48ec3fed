/*
 * Draws the pictures of the lobby's dock, mostly from ready-made emoji with a few shapes composed
 * here. OnMedallion gives the small pictures their common size, shadow and name prefix. The wheel
 * is larger, brings its own rays and glow, and so bypasses that helper.
 */
using Material.Icons;

namespace VelvetAce.Content.Sets.Lobby;

/// <summary>The pictures of the lobby's dock. All but the wheel lie on a medallion that the game draws.</summary>
sealed class DockArt : IContentSet
{
    /// <summary>
    /// One colour for each of the wheel's eight sectors, read by index without wrapping, so a
    /// shorter list would fail.
    /// </summary>
    static readonly string[] SlotColours =
    [
        "#E5404F",
        "#FBD856",
        "#3F93E8",
        "#9552EE",
        "#2FBD62",
        "#FF9136",
        "#E559B8",
        "#2CC7CF",
    ];

    public IEnumerable<Asset> Assets() =>
        [
            OnMedallion("Rewards", Noto("wrapped-gift", 0, -1, 46)),
            OnMedallion("Friends", Friends()),
            OnMedallion("Leaderboard", Noto("sports-medal", 0, 0, 48)),
            OnMedallion(
                "Lottery",
                Ticket(46, "#FFE88A", "#D8961E").Turn(-24).At(-2, -6) + Ticket(50).Turn(-8).At(2, 6)
            ),
            OnMedallion("Vip", Noto("crown", 0, -3, 48)),
            OnMedallion("Video", Video()),
            OnMedallion("Christmas", Noto("christmas-tree", 0, -2, 50) + Noto("wrapped-gift", 14, 13, 22)),
            Sprite.Centred(
                "Lobby/Wheel",
                160,
                160,
                Rays(0, 0, 76, 16, "#FFD873CC") + Glow(0, 0, 78, "#FFD87377") + Wheel()
            ),
        ];

    /// <summary>
    /// The shadow is added here to the whole picture, so callers add one only where parts must
    /// stand apart from each other.
    /// </summary>
    static Sprite OnMedallion(string name, Shape picture) =>
        Sprite.Centred("Lobby/" + name, 68, 68, picture.Shadow(2, 2));

    static Shape Friends() =>
        Group(
            Noto("man-medium-dark-skin-tone", 12, 1, 38),
            Noto("woman-light-skin-tone-red-hair", -10, 5, 40).Shadow(1, 2)
        );

    static Shape Video() =>
        Group(
            Rect(-23, -17, 46, 34, 8, Vertical("#5DB2FF", "#2059B0")).Stroke("#DDEEFF", 2),
            Icon(MaterialIconKind.Play, -1, 0, 28, White),
            Chip(18, 14, 10, ChipColour.Gold)
        );

    /// <summary>
    /// A sector's corners lie 16.07 to either side at height 38.8, which is 22.5 degrees each way
    /// on a radius of 42; eight turns of 45 degrees therefore close the circle. The shading over
    /// the sectors is clear up to half its radius and darkens outwards. The 16 lamps sit at 46, on
    /// the ring between 42 and 49, and the pointer comes last so that its tip overlaps the top
    /// sector.
    /// </summary>
    static Shape Wheel() =>
        Group(
                Circle(0, 0, 52, GoldRim),
                Circle(0, 0, 49, "#5A2E06"),
                Repeat(8, i =>
                    Figure("M0 0L-16.07-38.8A42 42 0 0 1 16.07-38.8Z", SlotColours[i]).Stroke(PaleGold, 1).Turn(45 * i)
                ),
                Circle(0, 0, 42, Radial("#00000000@.5", "#00000055")).Stroke(BrightGold, 1.5),
                Around(16, Glow(0, -46, 5, "#FFE88ACC") + Circle(0, -46, 1.9, "#FFFBE6")),
                Circle(0, 0, 13, Gold).Stroke(DarkGold, 1).Shadow(1, 2),
                Suit('s', 0, -.5, 14, Violet),
                Figure("M-8-57H8L0-37Z", Gold).Stroke("#6B4208", 1.2).Shadow(1, 1)
            )
            .Shadow(4, 5)
            .Scale(.96);
}
