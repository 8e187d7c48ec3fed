using System.Collections.Concurrent;
using System.Text;

namespace VelvetAce.Engine.Text;

/// <summary>The typefaces of one folder, with the system's own for what they lack. Safe on any thread.</summary>
sealed class Fonts
{
    const string MainFamily = "Rubik";
    const char EmojiSelector = '\uFE0F';

    // The shaper keeps every typeface that it has met for good, so a folder is loaded once for the process.
    static readonly ConcurrentDictionary<string, Lazy<Fonts>> Folders = new();

    readonly SKFont[] bundled;
    readonly ConcurrentDictionary<(int CodePoint, int Weight, bool Emoji), SKTypeface> choices = new();
    readonly Dictionary<(string Family, int Weight), SKTypeface> systemFaces = [];

    Fonts(string folder) =>
        bundled = Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder, "*.ttf").Order().Select(file => new SKFont(SKTypeface.FromFile(file)))]
            : [];

    public static Fonts Of(Stage stage) =>
        Folders.GetOrAdd(Path.Combine(stage.ContentFolder, "fonts"), key => new(() => new Fonts(key))).Value;

    /// <summary>The typeface for one character as the reader sees it, with its marks and modifiers.</summary>
    public SKTypeface For(ReadOnlySpan<char> grapheme, int weight)
    {
        Rune.DecodeFromUtf16(grapheme, out var first, out _);
        var codePoint = Rune.IsControl(first) ? ' ' : first.Value;
        var emoji = grapheme.Contains(EmojiSelector) || codePoint is >= 0x1F1E6 and <= 0x1FAFF;
        return choices.GetOrAdd((codePoint, weight, emoji), static (key, fonts) => fonts.Choose(key), this);
    }

    SKTypeface Choose((int CodePoint, int Weight, bool Emoji) wanted)
    {
        lock (systemFaces)
        {
            return (wanted.Emoji ? FromSystem(wanted.CodePoint, 400, "emoji", ["und-Zsye"]) : null)
                ?? FromBundle(wanted.CodePoint, wanted.Weight)
                ?? FromSystem(wanted.CodePoint, wanted.Weight, "sans-serif", [])
                ?? FromBundle(' ', wanted.Weight)
                ?? SKTypeface.Default;
        }
    }

    SKTypeface? FromBundle(int codePoint, int weight) =>
        bundled
            .Where(font => font.ContainsGlyph(codePoint))
            .Select(font => font.Typeface)
            .OrderByDescending(face => face.FamilyName.StartsWith(MainFamily, StringComparison.Ordinal))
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
