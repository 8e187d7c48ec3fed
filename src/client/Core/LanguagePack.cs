using System.Text.Json;

namespace VelvetAce.Client.Core;

/// <summary>Every text the player sees, in one language.</summary>
sealed partial class LanguagePack
{
    const string Fallback = "en";

    static readonly JsonSerializerOptions Json = new() { RespectNullableAnnotations = true };

    readonly Dictionary<string, string> extra = [];
    Action<string> reportMissing = _ => { };

    /// <summary>A text of content/Lang/Extra, such as "review.title"; in English where it has no translation.</summary>
    public string this[string key]
    {
        get
        {
            if (extra.TryGetValue(key, out var text))
                return text;
            reportMissing(key);
            return "";
        }
    }

    /// <summary>Loads the pack of a language code, or the English one where there is none.</summary>
    /// <param name="read">Gives the text of a resource such as "Lang/en", or null if there is none.</param>
    public static LanguagePack Load(string code, Func<string, string?> read, Action<string> reportMissing)
    {
        var name = ResourceName(code);
        var json = read($"Lang/{name}") ?? read($"Lang/{Fallback}") ?? throw new IOException("No language pack.");
        var pack = JsonSerializer.Deserialize<LanguagePack>(json, Json) ?? throw new JsonException("Empty pack.");
        pack.reportMissing = reportMissing;
        pack.AddExtra(read($"Lang/Extra/{Fallback}"));
        if (name != Fallback)
            pack.AddExtra(read($"Lang/Extra/{name}"));
        return pack;
    }

    /// <summary>The standard tag of the language whose pack a code loads, such as "ja" for "jp".</summary>
    public static string TagOf(string code) =>
        ResourceName(code) switch
        {
            "ch" => "zh-CN",
            "jp" => "ja",
            "kr" => "ko",
            "br" => "pt-BR",
            var name => name,
        };

    static string ResourceName(string code) =>
        code switch
        {
            "us" => "en",
            "pt" => "br",
            "co" or "mx" => "es",
            _ => ResourceNames.IsPlain(code) ? code : Fallback,
        };

    void AddExtra(string? json)
    {
        foreach (var (key, text) in JsonSerializer.Deserialize<Dictionary<string, string>>(json ?? "{}") ?? [])
            extra[key] = text;
    }
}
