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

    /// <summary>Loads the pack of a language code, or the English one where there is none or it is damaged.</summary>
    /// <param name="read">Gives the text of a resource such as "Lang/en", or null if there is none.</param>
    /// <param name="reportDamaged">Told the name of a resource that is not a pack, and why.</param>
    public static LanguagePack Load(
        string code,
        Func<string, string?> read,
        Action<string> reportMissing,
        Action<string, string> reportDamaged
    )
    {
        var name = ResourceName(code);
        var pack = name == Fallback ? null : Parse<LanguagePack>($"Lang/{name}", read, reportDamaged);
        if (pack is null)
        {
            name = Fallback;
            pack = Parse<LanguagePack>($"Lang/{Fallback}", read, reportDamaged)
                ?? throw new IOException("The English language pack is missing or damaged.");
        }
        pack.reportMissing = reportMissing;
        pack.AddExtra(Parse<Dictionary<string, string>>($"Lang/Extra/{Fallback}", read, reportDamaged));
        if (name != Fallback)
            pack.AddExtra(Parse<Dictionary<string, string>>($"Lang/Extra/{name}", read, reportDamaged));
        return pack;
    }

    // Null for a resource that is missing, or whose text is not what it should hold.
    static T? Parse<T>(string resource, Func<string, string?> read, Action<string, string> reportDamaged)
        where T : class
    {
        if (read(resource) is not { } json)
            return null;
        try
        {
            return JsonSerializer.Deserialize<T>(json, Json) ?? throw new JsonException("It holds null.");
        }
        catch (JsonException failure)
        {
            reportDamaged(resource, failure.Message);
            return null;
        }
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

    void AddExtra(Dictionary<string, string>? texts)
    {
        foreach (var (key, text) in texts ?? [])
            extra[key] = text;
    }
}
