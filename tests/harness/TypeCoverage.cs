using System.Globalization;
using System.Text;
using System.Text.Json;
using VelvetAce.Client.Lobby.Settings;
using VelvetAce.Engine.Text;
using VelvetAce.Server.Core;

namespace VelvetAce.Harness;

/// <summary>
/// Finds the characters of the game's own texts that no font of its own has, which a machine without a font for them
/// would draw as boxes. Emoji come from the machine by design.
/// </summary>
public static class TypeCoverage
{
    public static IReadOnlyList<string> Gaps(string language)
    {
        using var stage = new Stage();
        var fonts = Fonts.Of(stage);
        return
        [
            .. from text in Texts(language)
            let missing = string.Concat(Lacking(text.Value, fonts).Distinct())
            where missing != ""
            select $"{text.Source} \"{text.Value}\": no font of the game has {missing}.",
        ];
    }

    static IEnumerable<(string Source, string Value)> Texts(string language) =>
        [
            .. Pack($"Lang/{language}.json"),
            .. Pack($"Lang/Extra/{language}.json"),
            .. ServerTexts.Packs[language].Select(text => ($"server's {language} {text.Key}", text.Value)),
            .. Language.All.Select(other => ("the list of languages", other.Name)),
        ];

    static IEnumerable<(string Source, string Value)> Pack(string file) =>
        JsonSerializer
            .Deserialize<Dictionary<string, string>>(
                File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", file))
            )!
            .Select(text => ($"{file} {text.Key}", text.Value));

    static IEnumerable<string> Lacking(string text, Fonts fonts)
    {
        var graphemes = StringInfo.GetTextElementEnumerator(text);
        while (graphemes.MoveNext())
        {
            var grapheme = graphemes.GetTextElement();
            if (Fonts.IsEmoji(grapheme))
                continue;
            foreach (var rune in grapheme.EnumerateRunes().Where(rune => IsDrawn(rune) && !fonts.Brings(rune.Value)))
                yield return rune.ToString();
        }
    }

    static bool IsDrawn(Rune rune) =>
        !Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune) && Rune.GetUnicodeCategory(rune) != UnicodeCategory.Format;
}
