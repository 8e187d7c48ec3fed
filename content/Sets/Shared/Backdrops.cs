/*
 * Paints three full-screen backdrops of 1280 by 720 from shared parts: a lit wall with drifting
 * motes, curtains at both sides and, for the login screen, a table with chips. Hall and Spotlit
 * both start from Wall, which lies at the back. Unlike most centred sprites, these use coordinates
 * from the top left corner, so 640 is the middle line for mirroring.
 */
namespace VelvetAce.Content.Sets.Shared;

sealed class Backdrops : IContentSet
{
    public IEnumerable<Asset> Assets() =>
        [
            Sprite.Backdrop("Backdrops/Hall", Hall()),
            Sprite.Backdrop("Backdrops/Login", Spotlit(424, 215) + TableWithChips(424)),
            Sprite.Backdrop("Backdrops/Stage", Spotlit(640, 280) + Vignette()),
        ];

    static Shape Hall() =>
        Group(
            Wall(640),
            Curtain(120).Mirrored(640),
            Rect(0, 500, 1280, 220, 0, Vertical("#2A145800", "#2A1458@.18", "#150A2C")),
            Glow(640, 590, 620, "#8B3FE077", 70),
            Vignette()
        );

    /// <summary>
    /// The curtain hangs over the rays and glow, so the light stays behind it. The cord's end and
    /// knob at x 51 match the curtain's edge there, .3 of its width of 170; a new width needs a new
    /// cord. No vignette is added here, so the caller brings it.
    /// </summary>
    static Shape Spotlit(double x, double y) =>
        Group(
            Wall(x),
            Rays(x, y, 520, 22, "#E2B8FF38"),
            Glow(x, y, 290, "#C77DFF77"),
            Group(Curtain(170), Figure("M-4 440Q26 444 51 428").Stroke(Gold, 7), Circle(51, 428, 6, Gold)).Mirrored(640)
        );

    /// <summary>
    /// The gradient takes its centre as a fraction, so a light at 424 becomes about .33 of the
    /// width.
    /// </summary>
    static Shape Wall(double lightX) =>
        Rect(0, 0, 1280, 720, 0, Radial(["#5B2AA8", "#2E155F@.45", Plum + "@.8", Night], lightX / 1280, .4, .8))
        + Quilt(0, 0, 1280, 720)
        + Motes();

    static Shape Motes()
    {
        // The fixed seed scatters the motes alike on each build. Adding, removing or reordering
        // calls to it moves the motes that follow.
        var random = new Random(9);
        return Repeat(26, i =>
        {
            var colour = i % 2 == 0 ? "#FFD873" : "#D58BFF";
            // Opacity digits are appended to the six-digit colour, fading from 38 at the centre to
            // 00 at the rim.
            var light = Radial(colour + "38", colour + "28@.65", colour + "00");
            return Circle(random.Next(1280), random.Next(20, 560), random.Next(3, 15), light);
        });
    }

    /// <summary>
    /// Each fold is one sixth of the width at the top, gathers to .3 of its position at y 430 and
    /// widens to .5 at the floor. Folds are laid from the open edge towards the screen's side, and
    /// each reaches 4 under the next, which hides the seams.
    /// </summary>
    static Shape Curtain(double width)
    {
        const int folds = 6;
        var velvet = Horizontal("#22061F", "#48103F@.45", "#7C1F68@.8", "#3A0B35");
        Shape Fold(double a, double b) =>
            Figure(
                $"M{a - 4} 0H{b}C{b} 200 {b * .72} 340 {b * .3} 430C{b * .45} 520 {b * .5} 620 {b * .5} 720H{a * .5 - 4}"
                    + $"C{a * .5 - 4} 620 {a * .45 - 4} 520 {a * .3 - 4} 430C{a * .72 - 4} 340 {a - 4} 200 {a - 4} 0Z",
                velvet
            );
        return Repeat(folds, i => Fold(width * (folds - 1 - i) / folds, width * (folds - i) / folds))
            .Shadow(0, 14, "#000000CC");
    }

    /// <summary>
    /// The vignette lies between felt and chips, so it darkens the table but not the stacks. The
    /// chips follow x while the table stays centred at 560. Stacks run roughly from back to front,
    /// so nearer ones cover those behind.
    /// </summary>
    static Shape TableWithChips(double x) =>
        Group(
            Felt(560, 760, 860, 190, rail: 30),
            Vignette(),
            Glow(x, 630, 260, "#B9FFD030", 60),
            ChipStack(x - 46, 622, 39, 10, ChipColour.Black),
            ChipStack(x + 40, 624, 39, 8, ChipColour.Purple),
            ChipStack(x - 126, 638, 39, 6, ChipColour.Blue),
            ChipStack(x + 122, 640, 39, 6, ChipColour.Red),
            ChipStack(x - 2, 662, 39, 5, ChipColour.Gold),
            ChipStack(x - 88, 676, 39, 3, ChipColour.Red),
            ChipStack(x + 86, 678, 39, 3, ChipColour.Blue),
            ChipStack(x - 196, 668, 39, 2, ChipColour.Purple),
            ChipStack(x + 194, 670, 39, 3, ChipColour.Black),
            ChipStack(x + 272, 690, 39, 1, ChipColour.Gold),
            ChipStack(x - 272, 692, 39, 1, ChipColour.Gold),
            Sparkle(x + 168, 540, 8),
            Sparkle(x - 176, 552, 7)
        );
}
