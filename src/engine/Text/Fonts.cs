using System.Collections.Concurrent;
using System.Text;

namespace VelvetAce.Engine.Text;

/// <summary>
/// The typefaces of one folder, with the system's own for what they lack, as chosen for one language. Safe on any
/// thread.
/// </summary>
sealed class Fonts
{
    const string MainFamily = "Rubik";
    const char EmojiSelector = '\uFE0F';

    // Chinese, Japanese and Korean write many of the same characters in shapes of their own.
    static readonly Dictionary<string, string> RegionalFamilies = new()
    {
        ["Noto Sans SC"] = "zh",
        ["Noto Sans JP"] = "ja",
        ["Noto Sans KR"] = "ko",
    };

    // The shaper keeps every typeface that it has met for good, so a folder is loaded once for the process.
    static readonly ConcurrentDictionary<string, Lazy<SKFont[]>> Folders = new();
    static readonly ConcurrentDictionary<(string Folder, string Language), Lazy<Fonts>> Choosers = new();

    readonly SKFont[] bundled;
    readonly string language;
    readonly string[] languages;
    readonly ConcurrentDictionary<(int CodePoint, int Weight, bool Emoji), SKTypeface> choices = new();
    readonly Dictionary<(string Family, int Weight), SKTypeface> systemFaces = [];

    Fonts(SKFont[] bundled, string language)
    {
        this.bundled = bundled;
        this.language = language.Split('-')[0];
        languages = language == "" ? [] : [language];
    }

    /// <summary>The fonts of the stage's content folder, for a language or else that of the stage's texts.</summary>
    public static Fonts Of(Stage stage, string? language = null) =>
        Choosers
            .GetOrAdd((Path.Combine(stage.ContentFolder, "fonts"), language ?? stage.TextLanguage), static key =>
                new(() => new Fonts(Load(key.Folder), key.Language))
            )
            .Value;

    /// <summary>The typeface for one character as the reader sees it, with its marks and modifiers.</summary>
    public SKTypeface For(ReadOnlySpan<char> grapheme, int weight)
    {
        Rune.DecodeFromUtf16(grapheme, out var first, out _);
        var codePoint = Rune.IsControl(first) ? ' ' : first.Value;
        var emoji = IsEmoji(grapheme);
        return choices.GetOrAdd((codePoint, weight, emoji), static (key, fonts) => fonts.Choose(key), this);
    }

    /// <summary>Whether one of the folder's own typefaces has the character, so that no machine need have it.</summary>
    public bool Brings(int codePoint) => bundled.Any(font => font.ContainsGlyph(codePoint));

    /// <summary>Emoji are drawn in colour by the system, where it can.</summary>
    public static bool IsEmoji(ReadOnlySpan<char> grapheme)
    {
        Rune.DecodeFromUtf16(grapheme, out var first, out _);
        return grapheme.Contains(EmojiSelector) || first.Value is >= 0x1F1E6 and <= 0x1FAFF;
    }

    static SKFont[] Load(string folder) =>
        Folders
            .GetOrAdd(folder, static folder =>
                new(() =>
                    Directory.Exists(folder)
                        ?
                        [
                            .. Directory
                                .GetFiles(folder, "*.ttf")
                                .Order()
                                .Select(file => new SKFont(SKTypeface.FromFile(file))),
                        ]
                        : []
                )
            )
            .Value;

    SKTypeface Choose((int CodePoint, int Weight, bool Emoji) wanted)
    {
        lock (systemFaces)
        {
            return (wanted.Emoji ? FromSystem(wanted.CodePoint, 400, "emoji", ["und-Zsye"]) : null)
                ?? FromBundle(wanted.CodePoint, wanted.Weight)
                ?? FromSystem(wanted.CodePoint, wanted.Weight, "sans-serif", languages)
                ?? FromBundle(' ', wanted.Weight)
                ?? SKTypeface.Default;
        }
    }

    SKTypeface? FromBundle(int codePoint, int weight) =>
        bundled
            .Where(font => font.ContainsGlyph(codePoint))
            .Select(font => font.Typeface)
            .OrderByDescending(face => face.FamilyName.StartsWith(MainFamily, StringComparison.Ordinal))
            .ThenByDescending(face => RegionalFamilies.GetValueOrDefault(face.FamilyName) == language)
            .ThenBy(face => Math.Abs(face.FontWeight - weight))
            .ThenByDescending(face => face.FontWeight)
            .FirstOrDefault();

    SKTypeface? FromSystem(int codePoint, int weight, string family, string[] languages)
    {
        using var style = new SKFontStyle(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        if (SKFontManager.Default.MatchCharacter(family, style, languages, codePoint) is not { } face)
            return null;
        var key = (face.FamilyName, face.FontWeight);
        systemFaces.TryAdd(key, face);
        return systemFaces[key];
    }
}
