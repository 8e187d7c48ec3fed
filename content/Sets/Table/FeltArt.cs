/*
 * Draws the small table pictures: card back, dealer button, free seat, chips, winner's banner and
 * light, and the badges for players' moves. Assets pairs each drawing with a name and a canvas
 * size, and the helpers below return shapes about the origin. Nothing is shared between them but
 * colours and the common drawing functions, so one can be changed alone as long as it still fits
 * its canvas.
 */
namespace VelvetAce.Content.Sets.Table;

/// <summary>The small things that lie on the felt and round the seats.</summary>
sealed class FeltArt : IContentSet
{
    public IEnumerable<Asset> Assets() =>
        [
            Sprite.Centred("Table/Back", 44, 58, CardBack(33).Shadow(1.5, 1.5)),
            Sprite.Centred("Table/DealerButton", 42, 46, DealerButton()),
            Sprite.Centred("Table/FreeSeat", 96, 96, FreeSeat()),
            Sprite.Centred(
                "Table/Crown",
                64,
                64,
                Group(Glow(0, 0, 32, "#FFE9A8A0"), Noto("crown", 0, 0, 50).Shadow(2, 2), Sparkle(25, -12, 6))
            ),
            Sprite.Centred("Table/Pile", 84, 72, Pile()),
            Sprite.Centred("Table/Banner", 440, 96, Banner()),
            Sprite.Centred("Table/WinnerLight", 300, 300, WinnerLight()),
            Move("Check", "#2FBD42", Sign("M-5 0L-1.5 4L5-4")),
            Move("Fold", "#BD2F2F", Sign("M-4-4L4 4M4-4L-4 4")),
            Move("Call", "#327BBF", Sign("M-5-2.8H5M-5 2.8H5")),
            Move("Raise", DeepGold, Sign("M0 5.5V-5M-5-.5L0-5.5L5-.5")),
            Move(
                "SmallBlind",
                "#7D7894",
                Circle(0, 0, 5.5).Stroke(White, 2) + Figure("M0-5.5A5.5 5.5 0 0 0 0 5.5Z", White)
            ),
            Move("BigBlind", "#7D7894", Circle(0, 0, 6.5, White)),
        ];

    /// <summary>
    /// The disc reaches 11.5 of the 12 available, and a sign has to stay inside it. The blinds have
    /// the same grey, so only the sign tells them apart: a ring with its left half filled against a
    /// full disc. Both are 6.5 in radius, as the ring's stroke adds 1 to its 5.5.
    /// </summary>
    static Sprite Move(string name, string colour, Shape sign) =>
        Sprite.Centred("Table/Moves/" + name, 24, 24, Circle(0, 0, 11.5, colour) + sign);

    /// <summary>
    /// The path is only stroked, so a sign is made of open lines, and a new M starts another line,
    /// as in the cross for Fold.
    /// </summary>
    static Shape Sign(string path) => Figure(path).Stroke(White, 2.6);

    /// <summary>
    /// The darker disc 2.5 lower shows beneath the white one as the button's edge.
    /// </summary>
    static Shape DealerButton() =>
        Group(
            Ellipse(1, 4, 14, 12, "#00000088").Blur(2),
            Circle(0, 2.5, 14, "#A99A78"),
            Circle(0, 0, 14, Linear(.4, 1, White, "#FFFDF7", "#EFE7D6")),
            Circle(0, 0, 11).Stroke(DeepGold, 1.5),
            Text("D", .4, 5.4, 15, "#2A1060")
        );

    static Shape FreeSeat() =>
        Group(
            Circle(0, 0, 39, "#150D2EE6").Stroke("#7566B5", 2).Shadow(2, 2),
            Circle(0, 0, 32).Stroke("#F8DE5C88", 1.5, 4, 5),
            Icon(MaterialIconKind.SofaSingle, 0, -2, 34, "#CFC4F0")
        );

    /// <summary>
    /// The gold stack stands lower and is drawn last, so it overlaps the two behind it.
    /// </summary>
    static Shape Pile() =>
        Group(
            ChipStack(-17, 4, 17, 5, ChipColour.Black),
            ChipStack(17, 4, 17, 4, ChipColour.Purple),
            ChipStack(0, 18, 17, 3, ChipColour.Gold)
        );

    /// <summary>
    /// The tails are drawn before the plate, which covers them from 130 to 160 on each side. Its
    /// lower edge is at 23 and theirs at 26, so a strip of the dark fold shows below. The tips at
    /// 204 leave 16 of the canvas for stroke and shadow.
    /// </summary>
    static Shape Banner() =>
        Group(
            Glow(0, 0, 220, "#FFE9A880", 48),
            (
                Figure("M130-14H204L188 6L204 26H130Z", "#2E1266").Stroke(RoomArt.Brass, 2).Shadow(3, 3)
                + Figure("M130 26L158 20V26Z", "#12061F")
            ).Mirrored(),
            Rect(-160, -27, 320, 50, 10, Vertical("#6A2FC0", "#3A1878@.55", "#28105A")).Stroke(Gold, 2.5).Shadow(3, 3),
            Rect(-154, -21, 308, 38, 6).Stroke("#F8DE5C44"),
            Suit('d', 140, -2, 15, Gold).Mirrored(),
            Sparkle(-158, -27, 10),
            Sparkle(150, 23, 7)
        );

    /// <summary>
    /// The glow and the rays reach 150, exactly half the canvas, so a larger radius needs a larger
    /// sprite. The blurred disc comes last and covers the point where the rays meet.
    /// </summary>
    static Shape WinnerLight() =>
        Group(
            Glow(0, 0, 150, "#FFE9A8B0"),
            Rays(0, 0, 150, 24, "#FFF0A8F0").Turn(7),
            Circle(0, 0, 52, "#FFE36B").Blur(8)
        );
}
