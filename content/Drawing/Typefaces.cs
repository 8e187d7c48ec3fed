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

    public static IEnumerable<string> Files =>
        [
            .. RubikFiles.Values,
            FileOf("noto-sans-thai", "NotoSansThai", "500Medium"),
            FileOf("noto-sans-thai", "NotoSansThai", "700Bold"),
        ];

    public static SKTypeface Rubik(int weight) => RubikFaces[weight];

    static string FileOf(string package, string family, string weight) =>
        Sources.Package($"@expo-google-fonts/{package}/{weight}/{family}_{weight}.ttf");
}
