using System.Text.Json;

namespace VelvetAce.Content.Sets.Shared;

/// <summary>The characters that the game writes in a language: its texts, the server's, and the client's own words.</summary>
static class GameTexts
{
    public static string CharactersOf(string language) =>
        string.Concat(
            new[] { $"Lang/{language}.json", $"Lang/Extra/{language}.json", $"../src/server/Texts/{language}.json" }
                .SelectMany(file =>
                    Strings(JsonDocument.Parse(File.ReadAllText(Path.Combine(Sources.Root, file))).RootElement)
                )
                .Append(ClientCode.Value)
                .SelectMany(text => text.EnumerateRunes())
                .Distinct()
                .Order()
                .Select(rune => rune.ToString())
        );

    // Such as each language's own name in the list of languages, which every language shows.
    static readonly Lazy<string> ClientCode = new(() =>
        string.Concat(
            Directory
                .GetFiles(Path.Combine(Sources.Root, "..", "src", "client"), "*.cs", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
                .Select(File.ReadAllText)
        )
    );

    static IEnumerable<string> Strings(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.String => [element.GetString()!],
            JsonValueKind.Object => element.EnumerateObject().SelectMany(property => Strings(property.Value)),
            JsonValueKind.Array => element.EnumerateArray().SelectMany(Strings),
            _ => [],
        };
}
