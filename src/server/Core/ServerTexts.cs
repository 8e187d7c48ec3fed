using System.Text.Json;
using System.Text.RegularExpressions;

namespace VelvetAce.Server.Core;

/// <summary>The texts that the server words itself, by language code, with English as the fallback.</summary>
static partial class ServerTexts
{
    public const string Fallback = "en";

    public static IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Packs { get; } =
        Embedded
            .ReadAll("Texts")
            .ToDictionary(
                file => file.Name,
                file => JsonSerializer.Deserialize<IReadOnlyDictionary<string, string>>(file.Text)!
            );

    /// <summary>Fills each "{name}" in one pass, so a value that holds braces is left as it is.</summary>
    public static string Get(string language, string key, params (string Name, object Value)[] values)
    {
        var text = Packs.GetValueOrDefault(language)?.GetValueOrDefault(key) ?? Packs[Fallback][key];
        var byName = values.ToDictionary(value => value.Name, value => WireText.Of(value.Value));
        return Placeholder().Replace(text, match => byName.GetValueOrDefault(match.Groups[1].Value, match.Value));
    }

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Placeholder();
}
