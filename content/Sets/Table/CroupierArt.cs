/*
 * Draws the croupier as four separate pictures, body, head and two arms, and issues them twice: as
 * loose sprites and again inside a bundle. Both sets share the same shapes and differ only in
 * their names. Each part is centred on its canvas, so the offsets in the drawings decide the point
 * about which it is placed.
 */
namespace VelvetAce.Content.Sets.Table;

/// <summary>The croupier, in parts so that she can move.</summary>
sealed class CroupierArt : IContentSet
{
    public IEnumerable<Asset> Assets()
    {
        Sprite[] parts =
        [
            Sprite.Centred("Table/Croupier/Body", 96, 72, Body().At(0, -120)),
            Sprite.Centred("Table/Croupier/Head", 74, 74, Noto("woman-light-skin-tone", 0, 0, 74)),
            Sprite.Centred("Table/Croupier/LeftArm", 60, 116, Arm().Scale(-1, 1)),
            Sprite.Centred("Table/Croupier/RightArm", 60, 116, Arm()),
        ];
        // The with expression copies each sprite, so the loose ones keep their names.
        // "Table/Croupier/LeftArm" ends in "croupiers/leftarm" here.
        var bundled = parts.Select(part =>
            part with
            {
                Name = RoomArt.BundleFolder + "croupiers/" + Path.GetFileName(part.Name).ToLowerInvariant(),
            }
        );
        return [.. parts, new Bundle("croupiers", bundled)];
    }

    // It ends where the rail begins.
    static Shape Body() =>
        Group(
            Figure("M-8 86H8V108H-8Z", "#EDC3A2"),
            Figure(
                "M-9 100L-33 108Q-42 112-44 124L-30 130L-28 152H28L30 130L44 124Q42 112 33 108L9 100L0 108Z",
                Vertical(White, "#CFC6E6")
            ),
            Figure(
                "M-14 102L-29 107Q-25 126-30 138L-28.5 152H28.5L30 138Q25 126 29 107L14 102Q12 124 0 138Q-12 124-14 102Z",
                Vertical("#7C2FB5", "#4A1A82")
            ),
            Figure("M-14 102Q-12 124 0 138Q12 124 14 102").Stroke(BrightGold, 1.3),
            Circle(0, 144, 1.8, BrightGold),
            Figure("M0 110L-11 104.5V115.5ZM0 110L11 104.5V115.5Z", Gold).Stroke(DeepGold, 1.5),
            Circle(0, 110, 2.8, DeepGold),
            Suit('s', 19, 126, 8, BrightGold)
        );

    // The origin is the shoulder.
    static Shape Arm()
    {
        // Drawn level, with the cuff at the right. After the turn and the move the cuff's middle
        // lies near (-2,39), over the sleeve's end at (0,38).
        var hand = Group(
            Ellipse(0, 0, 11, 6.8, "#F9DDBD"),
            Figure("M-9-2H-2M-9 2H-2").Stroke("#DBA689", .9),
            Rect(8, -8, 6, 16, 2, White).Stroke("#CFC6E6", .8)
        );
        return Group(
            Figure("M1 5L15 32L-3 46").Stroke("#00000055", 14).Blur(2),
            Figure("M0 0L14 26L0 38").Stroke("#EEE9FA", 16),
            Figure("M0 15.5L14 8").Stroke(DeepGold, 3),
            hand.Turn(-32).At(-11, 45)
        );
    }
}
