/*
 * Builds gold and gem decorations as vector shapes from plain numbers, with no state kept between
 * calls. Callers place, scale or turn the result, which is why the shapes are laid out about the
 * origin. Facets does the most work: it shrinks the outline to a flat table, then shades the
 * slopes between the two by the direction they face.
 */
namespace VelvetAce.Content.Sets.Slots;

/// <summary>Goldwork and gems that the slot machines share, each drawn about the origin.</summary>
static class Ornaments
{
    /// <summary>
    /// The tails go in first and start 8 inside the body's end, so the body hides the joint. They
    /// reach 12 beyond it: a half width of 78 spans 180 in all, or 360 at scale 2.
    /// </summary>
    public static Shape Ribbon(double halfWidth, Hue hue) =>
        Group(
                Figure(
                        $"M{halfWidth - 8}-7H{halfWidth + 12}L{halfWidth + 6} 5L{halfWidth + 12} 17H{halfWidth - 8}Z",
                        hue.Dark
                    )
                    .Stroke("#E2B84A", 1.2)
                    .Mirrored(),
                Rect(
                        -halfWidth,
                        -13,
                        2 * halfWidth,
                        26,
                        4,
                        Vertical(hue.Light.Mix(hue.Mid, .5), hue.Mid, hue.Mid.Mix(hue.Dark, .5))
                    )
                    .Stroke(PolishedGold, 2)
            )
            .Shadow(3, 2);

    /// <summary>It grows upward from the origin.</summary>
    public static Shape Leaf(double degrees, double scale) =>
        Figure("M0 0Q-7-9 0-20Q7-9 0 0Z", GoldLetters).Stroke("#7A4E0C", .8).Scale(scale).Turn(degrees);

    /// <summary>A cut stone with this clockwise outline, lit from the top left.</summary>
    public static Shape Facets((double X, double Y)[] outline, Hue hue, double centreX = 0, double centreY = 0)
    {
        // Each corner is pulled to 56% of its distance from the centre, so (0,-50) gives (0,-28).
        // The order is kept, and Side relies on table[i] lying inside outline[i].
        var table = outline.Select(p => (double.Lerp(centreX, p.X, .56), double.Lerp(centreY, p.Y, .56))).ToArray();
        return Group(
            Repeat(outline.Length, Side),
            Polygon(table, Vertical(hue.Light, hue.Mid)).Stroke("#FFFFFF77", .9),
            Figure("M-50-60H50V-26L-50 12Z", "#FFFFFF30").Clip(Polygon(table))
        );

        Shape Side(int i)
        {
            var j = (i + 1) % outline.Length;
            var (dx, dy) = (outline[j].X - outline[i].X, outline[j].Y - outline[i].Y);
            // For a clockwise outline with y downward this compares the side's outward direction
            // with the light. A top side gives .73, a bottom side -.73. Neighbouring corners must
            // differ, since the side's length is the divisor.
            var light = (.86 * dx - .5 * dy) / double.Hypot(dx, dy) * .85;
            return Facet([outline[i], outline[j], table[i]], light + .16)
                + Facet([outline[j], table[j], table[i]], light - .14);
        }

        Shape Facet((double, double)[] corners, double light)
        {
            // The sign picks the tint and the size its strength. The cap matters: a side facing
            // the light squarely reaches just over 1 after the .16 is added.
            var colour = hue.Mid.Mix(light > 0 ? hue.Light.Mix(White, .45) : hue.Dark, Math.Min(1, Math.Abs(light)));
            return Polygon(corners, colour).Stroke(colour, .4);
        }
    }

    /// <summary>A gold shape that stands out from its ground.</summary>
    public static Shape Embossed(string path) =>
        Figure(path, Brown, evenOdd: true).Stroke("#2A1402", 5).At(0, 2.5)
        + Figure(path, GoldLetters, evenOdd: true).Outline(Brown, 2);

    /// <summary>The same for a line of the given width.</summary>
    public static Shape Embossed(string path, double width) =>
        Group(
            Figure(path).Stroke("#2A1402", width + 5).At(0, 2.5),
            Figure(path).Stroke(Brown, width + 4),
            Figure(path).Stroke(GoldLetters, width)
        );

    public static Shape Pearl(double radius) =>
        Circle(0, 0, radius, Radial([White, "#F3E6F4@.5", "#9C8FC0"], .38, .32, .7)).Stroke("#4B3F78", .6);
}
