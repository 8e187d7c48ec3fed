/*
 * Draws the emblem for a court card's rank, centred on x = 0. Of picks the drawing, and each
 * emblem is built from gold parts that share one thin outline, set on their group and inherited by
 * the parts.
 */
namespace VelvetAce.Content.Drawing;

/// <summary>The gold emblems of the court cards.</summary>
static class Regalia
{
    const string Edge = "#96661A";

    /// <summary>
    /// Other ranks get the empty shape, which stays empty through any later move or scale.
    /// </summary>
    public static Shape Of(int rank) =>
        rank switch
        {
            11 => Lily(),
            12 => Tiara(),
            13 => Crown(),
            _ => Shape.Empty,
        };

    /// <summary>
    /// The cross comes first so that the body hides its foot at y -16. The diamond stays outside
    /// the inner group, which spares it the Edge outline.
    /// </summary>
    static Shape Crown() =>
        Group(
            Figure("M0-27V-16M-4.5-22.5H4.5").Stroke("#B98623", 3),
            Group(
                    Figure("M-20 10L-24-11L-11-1L0-16L11-1L24-11L20 10Z", Gold),
                    Rect(-21, 9, 42, 6, 2, GoldColumn),
                    Circle(24, -12, 2.8, BrightGold).Mirrored()
                )
                .Stroke(Edge, 1.2),
            Suit('d', 0, 2, 11, "#BD1229")
        );

    static Shape Tiara() =>
        Group(
                Figure("M-17 11L-23-5L-13 2L-11-12L-4 0L0-17L4 0L11-12L13 2L23-5L17 11Z", Gold),
                Rect(-18, 10, 36, 5, 2, GoldColumn),
                (Circle(23, -7, 3, White) + Circle(11, -14, 3, White)).Mirrored(),
                Circle(0, -19, 3, White)
            )
            .Stroke(Edge, 1.2);

    static Shape Lily() =>
        Group(
                Figure("M3 10C4-4 12-12 19-9C26-6 24 4 17 4C19-2 11-2 10 10Z", Gold).Mirrored(),
                Figure("M0-25C10-14 8-4 3 10H-3C-8-4-10-14 0-25Z", Gold),
                Rect(-14, 9, 28, 6, 2, GoldColumn)
            )
            .Stroke(Edge, 1.2);
}
