/*
 * Draws the small badges for VIP level, verification, player level, experience and the top three
 * places. Square gives most of them a common 64 by 64 sprite under "Badges/", and the wider VIP
 * plates have a size and folder of their own. Helpers take the level or place as a number that
 * becomes part of the sprite's name.
 */
namespace VelvetAce.Content.Sets.Shared;

sealed class Badges : IContentSet
{
    /// <summary>
    /// The round and six-sided badges reach about 31 from the centre with their strokes, so they
    /// just fit the half size of 32.
    /// </summary>
    public IEnumerable<Asset> Assets() =>
        [
            Vip(1, Gold, "#3A2400", DarkGold),
            Vip(2, Silver, "#252B45", "#5C6686"),
            Vip(3, Ruby, White, "#6E0A22"),
            Verified(1, "#5DB2FF", "#2F7CD6"),
            Verified(2, "#45D45A", "#1E9632"),
            Square("Level", Hexagon(0, 0, 29, Diagonal("#7B3FD0", "#3A1878")).Stroke(Gold, 3.6)),
            Square("LevelGold", Hexagon(0, 0, 30, Gold).Stroke(DarkGold, 2)),
            Square(
                "Experience",
                Hexagon(0, 0, 29, Vertical("#B37BFF", "#6A2FD0")).Stroke("#DCC4FF", 3) + Star(0, 1, 16, White)
            ),
            Medal(1, Gold),
            Medal(2, Silver),
            Medal(3, Bronze),
        ];

    static Sprite Square(string name, Shape drawing) => Sprite.Centred($"Badges/{name}", 64, 64, drawing);

    /// <summary>
    /// Drawn at half size and then doubled: the plate of 54 by 22 becomes 108 by 44, leaving 2 on
    /// each side for the stroke, which doubles as well.
    /// </summary>
    static Sprite Vip(int level, Paint metal, string ink, string edge) =>
        Sprite.Centred(
            $"Vip/VipIcon{level}",
            112,
            48,
            Group(
                    Figure("M-21-11H21L27 0L21 11H-21L-27 0Z", metal).Stroke(edge),
                    Figure("M-19-3.6L-15.8-1L-13-5.4L-10.2-1L-7-3.6L-8.2 4H-17.8Z", ink),
                    Text("VIP", 7, 4.6, 13, ink)
                )
                .Scale(2)
        );

    static Sprite Verified(int level, string light, string dark) =>
        Square(
            $"Verified{level}",
            Circle(0, 0, 31, Vertical(light, dark)) + Figure("M-14 1L-4 11L15-10").Stroke(White, 8)
        );

    /// <summary>
    /// The place is used twice, in the sprite's name and as the figure on the medal, so the two
    /// cannot disagree.
    /// </summary>
    static Sprite Medal(int place, Paint metal) =>
        Square(
            $"Medal{place}",
            Circle(0, 0, 31, metal)
                + Circle(0, 0, 24.5).Stroke("#00000030", 2)
                + Text($"{place}", 0, 11.5, 33, "#2E1B04")
        );
}
