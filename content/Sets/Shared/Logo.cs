/*
 * Draws the game's crest and the pictures made from it: the crest alone, an emblem with cards, a
 * wordmark and a window icon. Crest is the shared part and scales to any height, so a change to it
 * shows in the emblem and the icon too. It is public, so other sets can use it as well.
 */
namespace VelvetAce.Content.Sets.Shared;

sealed class Logo : IContentSet
{
    /// <summary>
    /// The outline runs from y -50 to 50, exactly 100 high, which is why Crest divides the wanted
    /// height by 100.
    /// </summary>
    const string Spade =
        "M0-50C12-30 46-12 46 12C46 34 18 40 5 22C6 34 10 43 19 50H-19C-10 43-6 34-5 22C-18 40-46 34-46 12C-46-12-12-30 0-50Z";
    /// <summary>
    /// The same leaf without the stem, for the thin line inside the spade.
    /// </summary>
    const string Inlay = "M0-50C12-30 46-12 46 12C46 32 20 37 8 20Q0 12-8 20C-20 37-46 32-46 12C-46-12-12-30 0-50Z";

    public IEnumerable<Asset> Assets() =>
        [
            Sprite.Centred("Logo/Crest", 256, 280, Crest(220)),
            Sprite.Centred("Logo/Emblem", 480, 300, Emblem()),
            Sprite.Centred("Logo/Wordmark", 620, 110, GoldText("VELVET ACE", 0, 28, 88, depth: 7, spacing: 2.6)),
            Sprite.Centred("icon", 128, 128, WindowIcon()),
        ];

    /// <summary>The velvet spade with its golden A.</summary>
    public static Shape Crest(double height) =>
        Group(
                Figure(Spade, GoldRim).Stroke(GoldRim, 5).Shadow(3, 2.5, "#000000B3"),
                Figure(Spade, Radial(["#8B3FE0", Violet + "@.55", "#190B38"], .4, .35, .7)).Stroke(Brown).Scale(.95),
                Figure(Inlay).Stroke("#F8DE5C88", .7).Scale(.82).At(0, -1),
                Text("A", 0, 14.5, 42, "#2A1304"),
                Text("A", 0, 13, 42, GoldLetters)
            )
            .Scale(height / 100);

    /// <summary>The crest as the ace of a fanned straight.</summary>
    static Shape Emblem() =>
        Group(
            FannedCard("c10", -132, 18, -32),
            FannedCard("d11", -76, -14, -15),
            FannedCard("s13", 132, 18, 32),
            FannedCard("h12", 76, -14, 15),
            Glow(0, 0, 148, "#FFD87388"),
            Crest(220)
        );

    /// <summary>
    /// The index moves to the card's outer side, 31 left or right by the sign of x, where the
    /// neighbour doesn't cover it; an x of 0 would put it in the middle. The card turns about its
    /// own centre before it moves to its place.
    /// </summary>
    static Shape FannedCard(string code, double x, double y, double degrees) =>
        Group(BlankCard().Shadow(3, 4), CardIndex(code).Scale(.56).At(Math.Sign(x) * 31, -42))
            .Scale(1.1)
            .Turn(degrees)
            .At(x, y);

    static Shape WindowIcon()
    {
        // The tile also serves as the clip for the rays. The golden rim is drawn after them, so
        // that it covers their cut ends.
        var tile = Rect(-60, -60, 120, 120, 27, Radial(["#7436CF", "#2E155F@.6", Plum], cy: .4, radius: .75));
        return tile
            + Rays(0, 0, 84).Clip(tile)
            + Rect(-60, -60, 120, 120, 27).Stroke(GoldRim, 3.5)
            + Crest(90).At(0, -1);
    }
}
