/*
 * Gathers the files that ship beside the pictures and sounds. Most are copied byte for byte, but
 * regional fonts are cut down: Needed takes the characters of the font's language from GameTexts
 * and drops those that a whole font already covers. A new character in a text therefore reaches
 * the subset on the next build of the assets.
 */
namespace VelvetAce.Content.Sets.Shared;

/// <summary>Fonts, language packs and licence notices.</summary>
sealed class ShippedFiles : IContentSet
{
    public IEnumerable<Asset> Assets() =>
        [
            .. Typefaces.Files.Select(file => Copy(file, "fonts", Path.GetFileName(file))),
            .. Typefaces.Regional.Select(font => new FontSubset(
                "fonts",
                Path.GetFileName(font.File),
                font.File,
                Needed(font.Language)
            )),
            .. CopyAll("Lang", "*.json", "Lang"),
            .. CopyAll("Licences", "*.txt", "licences"),
            Copy(Sources.Package("@expo-google-fonts/rubik/LICENSE_FONT"), "licences", "Rubik.txt"),
            Copy(Sources.Package("@expo-google-fonts/noto-sans-thai/LICENSE_FONT"), "licences", "NotoSansThai.txt"),
            Copy(Sources.Package("@expo-google-fonts/noto-sans-sc/LICENSE_FONT"), "licences", "NotoSansSC.txt"),
            Copy(Sources.Package("@expo-google-fonts/noto-sans-jp/LICENSE_FONT"), "licences", "NotoSansJP.txt"),
            Copy(Sources.Package("@expo-google-fonts/noto-sans-kr/LICENSE_FONT"), "licences", "NotoSansKR.txt"),
            Copy(Sources.Package("circle-flags/LICENSE.md"), "licences", "CircleFlags.txt"),
        ];

    // What the whole fonts write is left out.
    static string Needed(string language) =>
        string.Concat(
            GameTexts.CharactersOf(language).EnumerateRunes().Where(rune => !Typefaces.InWholeFont(rune.Value))
        );

    /// <summary>
    /// Reads the file into memory at once, so a missing one throws here.
    /// </summary>
    static PlainFile Copy(string file, string folder, string name) => new(folder, name, File.ReadAllBytes(file));

    /// <summary>
    /// A missing source folder yields nothing instead of failing. Names keep their subfolders, with
    /// forward slashes on any system: Lang/Extra/en.json is shipped to Lang as Extra/en.json.
    /// </summary>
    static IEnumerable<Asset> CopyAll(string sourceFolder, string pattern, string folder)
    {
        var root = Path.Combine(Sources.Root, sourceFolder);
        var files = Directory.Exists(root) ? Directory.GetFiles(root, pattern, SearchOption.AllDirectories) : [];
        return files.Select(file => Copy(file, folder, Path.GetRelativePath(root, file).Replace('\\', '/')));
    }
}
