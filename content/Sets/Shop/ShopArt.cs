/*
 * Draws six chip packs and three VIP emblems for the shop, with a blank ticket and the sounds of
 * winning chips. A pack is built from a pedestal, a pile and sparkles, and an emblem from a
 * pedestal, a treasure and sparkles, with a Hue to tell the levels apart. Positions are relative
 * to a centre, with y growing downwards. Shapes listed later cover earlier ones, so the order in a
 * pile matters as much as the numbers.
 */
using VelvetAce.Content.Synthesis;
using static VelvetAce.Content.Synthesis.Foley;
using static VelvetAce.Content.Synthesis.Instruments;
using static VelvetAce.Content.Synthesis.Score;

namespace VelvetAce.Content.Sets.Shop;

/// <summary>The chip packs and the VIP emblems, and the sounds of chips coming in.</summary>
sealed class ShopArt : IContentSet
{
    // The middle of a pack's pedestal, in its picture of 180 by 230.
    const double StandX = 90;
    /// <summary>
    /// Leaves 190 above for the pile and 40 below. The highest sparkle, at -164 in pack 5, lands at
    /// y 26, so a pile that grows much taller would leave the picture.
    /// </summary>
    const double StandY = 190;

    static readonly ChipColour Red = ChipColour.Red;
    static readonly ChipColour Blue = ChipColour.Blue;
    static readonly ChipColour Green = ChipColour.Green;
    static readonly ChipColour Purple = ChipColour.Purple;
    /// <summary>
    /// Named differently here: this is the colour that ChipColour calls Gold, and Onyx below is its
    /// Black.
    /// </summary>
    static readonly ChipColour Yellow = ChipColour.Gold;
    static readonly ChipColour Onyx = ChipColour.Black;

    /// <summary>
    /// The gem of level 2 sits 14 low and the ruby of level 3 moves down 13, to make room for the
    /// crown that Crowned adds. In level 1 the crown is the treasure itself, so it is larger and
    /// centred.
    /// </summary>
    public IEnumerable<Asset> Assets() =>
        [
            .. Packs(),
            Emblem(1, new("#FFBE55", "#7E3812", "#2C100C"), Noto("crown", 0, 0, 92)),
            Emblem(2, new("#62C2FF", "#1E3A86", "#141A44"), Crowned(Noto("gem-stone", 0, 14, 72))),
            Emblem(3, new("#FF6A6A", "#921C40", "#350E22"), Crowned(CutRuby())),
            Sprite.Centred("Shop/Ticket", 48, 30, BlankTicket()),
            new Sound(
                "WonChipsStart",
                Whoosh(400, 2400, .35).Gain(.5) + Play(Bell, "C5 G5 C6+E6 -", .09).After(.1),
                -11
            ),
            new Sound("WonChipsEnd", Play(Bell, "G5 C6+E6+G6 - -", .1) + Twinkle(8, .6).Gain(.4), -11),
            new Sound("WonChip1", ChipClick(.2) + CoinRing(.3).Gain(.6), -16),
            new Sound("WonChip2", ChipClick(.8) + CoinRing(.7).Gain(.6), -16),
        ];

    /// <summary>
    /// The packs grow with their number: counting the loose one in the first, they show 9, 18, 33,
    /// 48, 82 and 120 chips. The radius shrinks from 30 to 22.5 to fit more stacks on the same
    /// pedestal. Each call of Stacks adds a row in front of the last, so the back rows, with the
    /// lowest y, come first.
    /// </summary>
    static Sprite[] Packs() =>
        [
            Pack(
                1,
                new("#3F86D8", "#1E3A86", "#141A44"),
                Chip(16, -42, 33, Yellow).Shadow(3, 4) + Stacks(30, (-24, -2, 5, Blue), (24, 6, 3, Red)),
                Sparkles((54, -96, 8), (-44, -92, 6))
            ),
            Pack(
                2,
                new("#2BB0B8", "#155A78", "#10203F"),
                Stacks(29, (0, -8, 9, Blue), (-35, 5, 4, Red), (35, 6, 5, Green)),
                Sparkles((52, -92, 8), (-48, -112, 6))
            ),
            Pack(
                3,
                new("#2CB876", "#116245", "#0D2530"),
                Stacks(26, (-24, -9, 12, Red), (24, -8, 9, Blue))
                    + Stacks(26, (-46, 3, 5, Onyx), (46, 3, 4, Purple), (0, 9, 3, Yellow)),
                Sparkles((56, -106, 9), (-60, -96, 6), (18, -140, 5))
            ),
            Pack(
                4,
                new("#9A62F5", "#4D24A6", "#1E1048"),
                Stacks(25, (0, -11, 16, Onyx), (-46, -3, 10, Red), (46, -3, 12, Blue))
                    + Stacks(25, (-24, 8, 6, Green), (24, 9, 4, Yellow)),
                Sparkles((52, -132, 9), (-56, -116, 7), (-26, -158, 5))
            ),
            Pack(
                5,
                new("#F0529E", "#921C66", "#350E36"),
                Stacks(23.5, (-23, -12, 20, Purple), (23, -12, 18, Onyx))
                    + Stacks(23.5, (-50, -2, 12, Blue), (50, -2, 13, Green), (0, 0, 10, Yellow))
                    + Stacks(23.5, (-27, 9, 4, Onyx), (27, 9, 5, Purple)),
                Sparkles((62, -142, 9), (-66, -122, 7), (-52, -164, 5))
            ),
            Pack(
                6,
                new("#E8902C", "#7E3812", "#2C100C"),
                Stacks(22.5, (-42, -10, 19, Onyx), (42, -10, 19, Purple), (0, -12, 20, Yellow))
                    + Stacks(22.5, (-53, -2, 12, Yellow), (53, -2, 13, Yellow))
                    + Stacks(22.5, (-21, 1, 12, Red), (21, 1, 10, Onyx))
                    + Stacks(22.5, (-40, 7, 5, Purple), (40, 7, 6, Red), (0, 11, 4, Yellow))
                    + Noto("crown", 0, -150, 50).Shadow(2, 3),
                Sparkles((58, -158, 9), (-58, -156, 8), (72, -128, 5))
            ),
        ];

    /// <summary>
    /// The parts are laid out around the pedestal at 0, 0 and moved to the stand together, as this
    /// picture is measured from its top left corner. Sparkles come last so that no chip hides them.
    /// </summary>
    static Sprite Pack(int number, Hue hue, Shape pile, Shape sparkles) =>
        new($"Shop/Pack{number}", 180, 230, Group(Pedestal(0, 0, 78, hue, 11), pile, sparkles).At(StandX, StandY));

    /// <summary>
    /// Stacks are drawn in the order given and share one radius, so neighbours that overlap have to
    /// be listed from back to front.
    /// </summary>
    static Shape Stacks(double radius, params (double X, double Y, int Count, ChipColour Colour)[] stacks) =>
        Group(stacks.Select(stack => ChipStack(stack.X, stack.Y, radius, stack.Count, stack.Colour)));

    static Shape Sparkles(params (double X, double Y, double Radius)[] sparkles) =>
        Group(sparkles.Select(sparkle => Sparkle(sparkle.X, sparkle.Y, sparkle.Radius)));

    /// <summary>
    /// The picture is centred, so it needs no stand offset. The pedestal lies at y 42 to leave the
    /// middle to the treasure, which takes its shadow before it moves up by 4.
    /// </summary>
    static Sprite Emblem(int level, Hue hue, Shape treasure) =>
        Sprite.Centred(
            $"Shop/Vip{level}",
            170,
            150,
            Group(
                Pedestal(0, 42, 60, hue, 9),
                treasure.Shadow(3, 4).At(0, -4),
                Sparkles((62, -36, 8), (-60, -16, 6), (-44, -54, 4))
            )
        );

    /// <summary>
    /// The crown is drawn second, so it lies over the top of the gem.
    /// </summary>
    static Shape Crowned(Shape gem) => gem + Noto("crown", 0, -38, 48);

    /// <summary>
    /// The first figure is the whole outline in the base red, and five facets lie over it. The
    /// parts they leave bare, such as the lower left, show the base as a facet of its own. Facets
    /// share corners, such as -13,-7 and 13,-7, so moving one means moving it in each path that
    /// uses it.
    /// </summary>
    static Shape CutRuby() =>
        Group(
                Figure("M-20-24H20L35-7L0 32L-35-7Z", "#D81B3F").Stroke("#FFC2CC", 1.2),
                Figure("M-20-24L-35-7H-13Z", "#FF7C8E"),
                Figure("M0-24L-13-7H13Z", "#FFA9B4"),
                Figure("M20-24L13-7H35Z", "#F2475F"),
                Figure("M-13-7H13L0 32Z", "#F5405C"),
                Figure("M13-7H35L0 32Z", "#960D2A")
            )
            .At(0, 13);

    // The count is written where other tickets have their star.
    static Shape BlankTicket() =>
        Ticket(44, "#F2649E", "#B81C5E") + Rect(-8, -7.5, 16, 15, 0, Vertical("#E3518D", "#C72F6F"));
}
