/*
 * Makes the lobby's slot cards as two layers of equal size: a sky cut to the card's outline, and a
 * group of symbols to lay over it. The Greek, Egyptian and Atlantis cards take both layers from
 * their theme, while the clover card uses its own scenery. The symbol groups of Egypt and Atlantis
 * go into a bundle, and the others are ordinary sprites.
 */
using VelvetAce.Content.Sets.Clover;
using VelvetAce.Content.Sets.Slots;

namespace VelvetAce.Content.Sets.Games;

/// <summary>The lobby's slot cards: a cut of each theme's sky, and a group of its symbols before it.</summary>
sealed class SlotCardArt : IContentSet
{
    const double Width = 264;
    const double Height = 296;

    public IEnumerable<Asset> Assets() =>
        [
            Background("SlotCardGreek", new GreekTheme()),
            Background("SlotCardEgypt", new EgyptTheme()),
            Background("SlotCardAtlantis", new AtlantisTheme()),
            Background("SlotCardClover", CloverScenery.Meadow()),
            Sprite.Centred("Clover/Card", Width, Height, CloverScenery.Showpiece()),
            Machine("Greek", new GreekTheme()),
            new Bundle("slots_main", [Downloaded(new EgyptTheme()), Downloaded(new AtlantisTheme())]),
        ];

    /// <summary>
    /// The path is built from the theme's own name, so renaming a theme also renames its sprite in
    /// the bundle.
    /// </summary>
    static Sprite Downloaded(SlotTheme theme) => Machine("assets/_poker/_sprites/slots_main/" + theme.Name, theme);

    static Sprite Background(string name, SlotTheme theme) => Background(name, theme.Sky(night: false));

    /// <summary>
    /// The sky is moved by half of 1280 by 720 before it is scaled, so it shrinks about its middle.
    /// At .42 it measures about 538 by 302, enough to cover the 296 height; a smaller scale would
    /// bare the card's edges.
    /// </summary>
    static Sprite Background(string name, Shape sky) =>
        Sprite.Centred(
            name,
            Width,
            Height,
            (sky.At(-640, -360).Scale(.42) + Rays(0, -10, 210)).Clip(
                Figure("M-129.5-126A19.5 19.5 0 0 1-110-145.5H110A19.5 19.5 0 0 1 129.5-126V131.5Q0 153-129.5 131.5Z")
            )
        );

    /// <summary>
    /// A theme passed here must supply these five symbol keys. The two tilted symbols come before
    /// Sigma, which overlaps them, and the small suits lie in front.
    /// </summary>
    static Sprite Machine(string name, SlotTheme theme) =>
        Sprite.Centred(
            name,
            Width,
            Height,
            Group(
                Glow(0, 0, 120, "#FFF1C488"),
                Pedestal(0, 92, 104, theme.Ground, 13),
                theme.Symbol("Psi").Scale(.74).Turn(-10).At(-72, -34),
                theme.Symbol("Alpha").Scale(.74).Turn(10).At(72, -34),
                theme.Symbol("Sigma").Scale(1.2).Shadow(5, 6).At(0, 16),
                theme.Symbol("Heart").Scale(.5).Turn(-12).At(-70, 72),
                theme.Symbol("Diamond").Scale(.5).Turn(12).At(70, 72),
                Noto("crown", 0, -78, 62).Shadow(3, 3),
                Sparkle(92, -106, 10),
                Sparkle(-88, -100, 7)
            )
        );
}
