namespace VelvetAce.Content.Drawing;

// Light and furniture that an object is shown with.
static partial class Kit
{
    /// <summary>A soft pool of light (or shade), as strong in its middle as the colour's opacity.</summary>
    public static Shape Glow(double x, double y, double radius, string colour, double? radiusY = null) =>
        Ellipse(
            x,
            y,
            radius,
            radiusY ?? radius,
            Radial(colour, colour.Alpha(((Paint)colour).Opacity * .38), colour.Alpha(0))
        );

    public static Shape Rays(double x, double y, double radius, int count = 16, string colour = "#FFFFFF48")
    {
        var half = 360.0 / count * .22;
        var wedges = Enumerable
            .Range(0, count)
            .Select(i => 360.0 * i / count)
            .Select(angle => PathThrough([(0, 0), Polar(radius, angle - half), Polar(radius, angle + half)]));
        return Figure(string.Concat(wedges), FromOrigin(radius, colour, colour.Alpha(0))).At(x, y);
    }

    public static Shape Sparkle(double x, double y, double radius, string colour = "#FFF6C8") =>
        Group(Glow(0, 0, 11, "#FFE88A88"), Figure("M0-10Q1-1 10 0Q1 1 0 10Q-1 1-10 0Q-1-1 0-10Z", colour))
            .Scale(radius / 10)
            .At(x, y);

    /// <summary>A round stand with a gold side; (x, y) is the middle of its top.</summary>
    public static Shape Pedestal(double x, double y, double radius, Hue hue, double height = 16)
    {
        var depth = radius * .24;
        var side = Horizontal("#6B4208", "#FFE88A@.3", DeepGold + "@.55", "#5A3605");
        return Group(
                Glow(0, height + 6, radius * 1.3, "#000000CC", depth * 1.6),
                Figure($"M{-radius} 0v{height}a{radius} {depth} 0 0 0 {2 * radius} 0v{-height}Z", side),
                Ellipse(0, 0, radius, depth, Radial([hue.Mid, hue.Dark], radius: .6)).Stroke("#FFE88A", 1.5)
            )
            .At(x, y);
    }

    /// <summary>A gold rim with a faint line inside it, for a card or a panel.</summary>
    public static Shape GoldFrame(
        double x,
        double y,
        double width,
        double height,
        double radius = 22,
        double rim = 2.5
    ) =>
        Rect(x, y, width, height, radius).Stroke(GoldRim, rim)
        + Rect(x + 6, y + 6, width - 12, height - 12, Math.Max(0, radius - 5)).Stroke("#FFFFFF22");

    /// <summary>A violet disc in a gold rim, to set an object on.</summary>
    public static Shape Medallion(double x, double y, double radius, Paint? ground = null) =>
        Circle(x, y, radius, GoldRim)
        + Circle(x, y, radius * .93, ground ?? Radial(["#6B3BC4", "#1F1145"], cy: .3, radius: .75));

    /// <summary>An oval card table, seen at a slant.</summary>
    public static Shape Felt(double x, double y, double radiusX, double radiusY, double rail = 12) =>
        Group(
            Ellipse(x, y + rail * .9, radiusX + rail, radiusY + rail * .7, "#1A0A12").Shadow(8, 10),
            Ellipse(x, y, radiusX + rail, radiusY + rail * .7, Vertical("#6A3350", "#2B1022")).Stroke("#FFFFFF22"),
            Ellipse(x, y, radiusX, radiusY, Radial(["#1FA568", "#064229"], cy: .35, radius: .62)).Stroke(GoldRim, 2.5),
            Ellipse(x, y, radiusX * .86, radiusY * .76).Stroke("#FFFFFF22", 1.2)
        );

    /// <summary>Buttoned upholstery: seams and studs to lay over a ground.</summary>
    public static Shape Quilt(double x, double y, double width, double height, double step = 64)
    {
        var rise = step / .75;
        var seams = Figure($"M0 0L{step} {rise}M{step} 0L0 {rise}");
        var studs = Circle(0, 0, 1.8, "#F8DE5C2A") + Circle(step / 2, rise / 2, 1.8, "#F8DE5C2A");
        return Tiles(
            x,
            y,
            width,
            height,
            step,
            rise,
            seams.Stroke("#00000030", 2) + seams.Stroke("#FFFFFF0D").At(0, 1.5) + studs
        );
    }

    /// <summary>Darkens the edges of the whole canvas.</summary>
    public static Shape Vignette() => Rect(0, 0, 1280, 720, 0, Radial(["#0B081800@.55", "#0B0818B0"], radius: .78));

    /// <summary>A lottery ticket, centred on the origin.</summary>
    public static Shape Ticket(double width, string light = "#FF8FB8", string dark = "#D42A72") =>
        Group(
                Figure(
                        "M-26-16H26Q30-16 30-12V-6A6 6 0 0 0 30 6V12Q30 16 26 16H-26Q-30 16-30 12V6A6 6 0 0 0-30-6V-12Q-30-16-26-16Z",
                        Vertical(light, dark)
                    )
                    .Stroke("#FFFFFF99")
                    .Shadow(2, 2),
                Rect(-20, -11.5, 40, 23, 3).Stroke("#FFFFFF88"),
                Star(0, .6, 8.5, "#FFFBE6")
            )
            .Scale(width / 60);
}
