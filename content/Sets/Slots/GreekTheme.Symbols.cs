/*
 * Draws the Greek theme's symbol tiles, centred on the origin: letters on medals, suits as faceted
 * gems and the special symbols in arched shrines. A gem is a list of stones, each an outline plus
 * the point its facets meet at. Symmetric and Round produce outlines, and Gem edges them all
 * before cutting any facets. Symmetric mirrors the points between the first and last, so the two
 * on the axis are not doubled: the heart's 8 points become 14.
 */
using static VelvetAce.Content.Sets.Slots.Ornaments;
using Stone = ((double X, double Y)[] Outline, double X, double Y);

namespace VelvetAce.Content.Sets.Slots;

sealed partial class GreekTheme
{
    public const string Arch = "M-48 44V-14C-48-44-24-57 0-57S48-44 48-14V44Z";
    const string Sigma = "M-25-30H23L25-13H21Q19-22 10-22H-9L9-2L-11 20H12Q21 20 23 11H27L24 30H-26V26L-3 1L-25-26Z";
    const string Psi =
        "M-13-31H13V-27Q5-27 5-21V6Q16 5 17-10Q18-27 33-23V-19Q28-19 27-8Q25 12 5 13V21Q5 27 14 27V31H-14V27Q-5 27-5 21V13Q-25 12-27-8Q-28-19-33-19V-23Q-18-27-17-10Q-16 5-5 6V-21Q-5-27-13-27Z";
    /// <summary>
    /// Alpha and Beta are open strokes, not closed outlines like Sigma and Psi, so they are passed
    /// to Embossed with a line width.
    /// </summary>
    const string Alpha = "M20-22C14 0 6 22-10 22C-21 22-26 12-26 0C-26-13-19-22-9-22C7-22 10-4 14 10C16 19 20 24 27 20";
    const string Beta =
        "M-15 32V-14C-15-26-9-31 0-31C9-31 14-26 14-19C14-11 8-7-1-7C11-7 18-1 18 8C18 17 11 22 2 22C-6 22-12 18-15 13";

    /// <summary>
    /// Shared by the spade and the club. It is listed first in both, so the leaves are laid over
    /// its upper end at y 10.
    /// </summary>
    static readonly Stone Stem = ([(-5, 10), (5, 10), (8, 32), (17, 44), (-17, 44), (-8, 32)], 0, 32);

    /// <summary>
    /// Suits have arms of their own here, and the fallback is the crown shrine. "Jackpot" arrives
    /// there, but so does any misspelt name, without an error.
    /// </summary>
    public override Shape Symbol(string name) =>
        name switch
        {
            "Sigma" => Medal(Embossed(Sigma), Hue.Teal),
            "Psi" => Medal(Embossed(Psi), Hue.Red),
            "Alpha" => Medal(Embossed(Alpha, 9.5), Hue.Purple),
            "Beta" => Medal(Embossed(Beta, 9), Hue.Blue),
            "Heart" => Gem(
                Hue.Red,
                (-25, -27),
                (Symmetric((0, -24), (10, -37), (25, -40), (39, -32), (45, -16), (40, 3), (23, 24), (0, 44)), 0, -2)
            ),
            "Diamond" => Gem(Hue.Blue, (-11, -16), (Symmetric((0, -49), (18, -22), (40, 0), (18, 22), (0, 49)), 0, 0)),
            "Spade" => Gem(
                Hue.Purple,
                (-18, -16),
                Stem,
                (
                    Symmetric((0, -46), (20, -26), (37, -10), (43, 6), (38, 21), (25, 28), (13, 25), (6, 19), (0, 13)),
                    0,
                    -3
                )
            ),
            "Club" => Gem(
                Hue.Green,
                (-9, -33),
                Stem,
                Round(0, 0, 14),
                Round(-22, 9, 23),
                Round(22, 9, 23),
                Round(0, -22, 23)
            ),
            "Wild" => Shrine(Arch, Noto("high-voltage", 0, 0, 78), Hue.Purple, Hue.Purple),
            "Free Spin" => Shrine(Arch, Noto("wing", 0, 0, 70), Hue.Green, Hue.Green),
            "Bonus" => Shrine(Arch, Noto("amphora", 0, 0, 78), Hue.Teal, Hue.Orange),
            "Scatter" => Shrine(Arch, Noto("trident-emblem", 0, 0, 70), Hue.Blue, Hue.Blue),
            _ => Shrine(Arch, Noto("crown", 0, 0, 70), Hue.Pink, Hue.Red),
        };

    /// <summary>
    /// The key pattern sits between radius 44 and 51 on the dark ring. At 44, 22 copies are about
    /// 12.6 apart and each is 12.7 wide, so they link into one line; a different count needs a
    /// different width.
    /// </summary>
    static Shape Medal(Shape letter, Hue hue) =>
        Group(
            Circle(0, 0, 58.5, PolishedGold).Stroke(Brown, 1.5).Shadow(3, 2.5),
            Circle(0, 0, 53, hue.Dark),
            Around(22, Figure("M-6.2-44H4.5V-51H-3.5V-47.5H1M4.5-44H6.5").Stroke("#F3D266", 1.5)),
            Circle(0, 0, 42, PolishedGold),
            Circle(0, 0, 39, hue.Lit).Stroke(hue.Dark),
            Ellipse(0, -20, 27, 16, Vertical("#FFFFFF40", "#FFFFFF00")),
            letter.Scale(.86)
        );

    /// <summary>
    /// The order of stones matters, because the facets of later ones cover earlier ones.
    /// </summary>
    static Shape Gem(Hue hue, (double X, double Y) glint, params Stone[] stones)
    {
        // All the outlines are stroked before any facets are drawn, so edges inside overlapping
        // stones get covered. Widths of 10, 7 and 2 leave 1.5 of brown, 2.5 of gold and 1 of dark
        // hue showing outside the shape.
        var outlines = Group(stones.Select(stone => Polygon(stone.Outline, hue.Dark)));
        return Group(
            Glow(0, 0, 68, hue.Mid + "88"),
            outlines.Stroke(Brown, 10).Shadow(5, 4),
            outlines.Stroke(PolishedGold, 7),
            outlines.Stroke(hue.Dark, 2),
            Group(stones.Select(stone => Facets(stone.Outline, hue, stone.X, stone.Y))),
            Sparkle(glint.X, glint.Y, 10, White)
        );
    }

    /// <summary>An outline from its right half, which begins and ends on the axis.</summary>
    static (double X, double Y)[] Symmetric(params (double X, double Y)[] right) =>
        [.. right, .. right[1..^1].Select(point => (-point.X, point.Y)).Reverse()];

    /// <summary>
    /// Approximates a circle with ten corners, 36 degrees apart. Polar works round the origin, so
    /// the centre is added afterwards, and it is also returned as the meeting point, which makes
    /// the facets equal.
    /// </summary>
    static Stone Round(double x, double y, double radius) =>
        ([.. Enumerable.Range(0, 10).Select(i => Polar(radius, i * 36 + 18)).Select(p => (x + p.X, y + p.Y))], x, y);
}
