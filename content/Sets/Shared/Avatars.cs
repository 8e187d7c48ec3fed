/*
 * Makes the avatar portraits: two general ones named male and female, and a numbered one for each
 * entry in Faces. A portrait is an emoji over a lit square ground. Bust decides how the emoji is
 * placed, since some of the pictures are treated as a head alone and are given drawn shoulders.
 */
namespace VelvetAce.Content.Sets.Shared;

/// <summary>Square portraits that the game clips round. Odd numbers are men, even numbers women.</summary>
sealed class Avatars : IContentSet
{
    const double Size = 128;

    static readonly (string Light, string Dark)[] Grounds =
    [
        ("#6FB6E8", "#24508F"),
        ("#5FD3C2", "#16666E"),
        ("#FFC875", "#C2621F"),
        ("#F08CC0", "#8E2A6C"),
        ("#B58CFF", "#4E2396"),
        ("#FF9F8F", "#A8364A"),
        ("#93DD9A", "#26734A"),
    ];

    /// <summary>
    /// The position sets the number, so the first entry is avatar_1. Inserting or reordering
    /// entries renumbers portraits, changes their grounds and can break the alternation of men and
    /// women; new faces belong at the end, in pairs.
    /// </summary>
    static readonly string[] Faces =
    [
        "man-light-skin-tone-curly-hair",
        "woman-light-skin-tone-red-hair",
        "man-dark-skin-tone-curly-hair",
        "woman-medium-light-skin-tone-blond-hair",
        "man-medium-skin-tone-beard",
        "woman-medium-dark-skin-tone-curly-hair",
        "man-light-skin-tone-red-hair",
        "woman-medium-skin-tone",
        "man-medium-light-skin-tone-curly-hair",
        "woman-light-skin-tone-curly-hair",
        "old-man-light-skin-tone",
        "woman-dark-skin-tone-curly-hair",
        "man-medium-dark-skin-tone-bald",
        "woman-with-headscarf-medium-skin-tone",
        "man-medium-skin-tone-white-hair",
        "woman-pilot-light-skin-tone",
        "man-in-tuxedo-medium-dark-skin-tone",
        "princess-medium-light-skin-tone",
        "man-wearing-turban-medium-skin-tone",
        "woman-medium-dark-skin-tone-white-hair",
        "man-detective-light-skin-tone",
        "woman-singer-medium-skin-tone",
        "prince-medium-skin-tone",
        "old-woman-light-skin-tone",
    ];

    /// <summary>
    /// The seven grounds repeat along the list, so the eighth face gets the first ground again.
    /// </summary>
    public IEnumerable<Asset> Assets() =>
        [
            Portrait("male", "man-medium-light-skin-tone", Grounds[0]),
            Portrait("female", "woman-medium-light-skin-tone", Grounds[3]),
            .. Faces.Select((face, i) => Portrait($"{i + 1}", face, Grounds[i % Grounds.Length])),
        ];

    static Sprite Portrait(string name, string face, (string Light, string Dark) ground) =>
        Sprite.Centred(
            $"avatars/avatar_{name}",
            Size,
            Size,
            Rect(-Size / 2, -Size / 2, Size, Size, 0, Radial([ground.Light, ground.Dark], cy: .3, radius: .8))
                + Bust(face).Shadow(2, 3, "#00000055")
        );

    /// <summary>
    /// A lone head is drawn smaller, over an ellipse whose top is at y 38 and whose lower part
    /// passes the sprite's edge at 64. Other pictures are larger and set 11 lower, so that their
    /// shoulders run off the bottom edge.
    /// </summary>
    static Shape Bust(string face) =>
        IsHeadOnly(face)
            ? Ellipse(0, 66, 46, 28, Vertical("#3A2E6E", Plum)) + Noto(face, 0, -3, 100)
            : Noto(face, 0, 11, 114);

    /// <summary>
    /// "prince" also matches "princess". The last pattern takes plain faces such as
    /// "woman-medium-skin-tone", but not "man-light-skin-tone-curly-hair", which ends in "hair",
    /// nor "man-detective-light-skin-tone", whose second word is no skin tone.
    /// </summary>
    static bool IsHeadOnly(string face) =>
        face.StartsWith("old-")
        || face.StartsWith("prince")
        || face.Contains("beard")
        || face.Split('-') is ["man" or "woman", "light" or "medium" or "dark", .., "tone"];
}
