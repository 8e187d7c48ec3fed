using SkiaSharp;

namespace VelvetAce.Content.Drawing;

static class Typefaces
{
    static readonly Dictionary<int, string> RubikFiles = new()
    {
        [400] = FileOf("rubik", "Rubik", "400Regular"),
        [500] = FileOf("rubik", "Rubik", "500Medium"),
        [700] = FileOf("rubik", "Rubik", "700Bold"),
        [900] = FileOf("rubik", "Rubik", "900Black"),
    };

    static readonly Dictionary<int, SKTypeface> RubikFaces = RubikFiles.ToDictionary(
        pair => pair.Key,
        pair => SKTypeface.FromFile(pair.Value)
    );

    static readonly string[] ThaiFiles =
    [
        FileOf("noto-sans-thai", "NotoSansThai", "500Medium"),
        FileOf("noto-sans-thai", "NotoSansThai", "700Bold"),
    ];

    /// <summary>The fonts that ship whole.</summary>
    public static IEnumerable<string> Files => [.. RubikFiles.Values, .. ThaiFiles];

    /// <summary>
    /// The fonts for Chinese, Japanese and Korean, in the theme's weights, for each language's pack. Each holds tens of
    /// thousands of glyphs, so only those for the game's texts ship.
    /// </summary>
    public static IEnumerable<(string Language, string File)> Regional =>
        from family in RegionalFamilies
        from weight in (string[])["400Regular", "500Medium", "700Bold", "900Black"]
        select (family.Language, FileOf(family.Package, family.Name, weight));

    static readonly (string Language, string Package, string Name)[] RegionalFamilies =
    [
        ("ch", "noto-sans-sc", "NotoSansSC"),
        ("jp", "noto-sans-jp", "NotoSansJP"),
        ("kr", "noto-sans-kr", "NotoSansKR"),
    ];

    static readonly SKFont[] WholeFonts =
    [
        new(RubikFaces[400]),
        .. ThaiFiles.Select(file => new SKFont(SKTypeface.FromFile(file))),
    ];

    /// <summary>Whether a font that ships whole writes a character.</summary>
    public static bool InWholeFont(int codePoint) => WholeFonts.Any(font => font.ContainsGlyph(codePoint));

    public static SKTypeface Rubik(int weight) => RubikFaces[weight];

    static string FileOf(string package, string family, string weight) =>
        Sources.Package($"@expo-google-fonts/{package}/{weight}/{family}_{weight}.ttf");
}
