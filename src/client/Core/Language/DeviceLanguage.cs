/*
 * Maps a culture's two-letter ISO language name to an interface language and to a flag number
 * through two separate switch tables. The region plays no part: "pt-PT" and "pt-BR" both give "br"
 * and 179. The invariant culture, whose name is "iv", falls to the last arms and gives "en" and
 * DefaultFlag.
 */
using System.Globalization;

namespace VelvetAce.Client.Core;

/// <summary>What the device's language means to the game: an interface language and a country flag.</summary>
static class DeviceLanguage
{
    public const int DefaultFlag = 238;

    /// <summary>
    /// Four names are respelled as the language packs have them; the listed others pass unchanged
    /// through the var pattern. A language without an arm gets English, even if it has a flag
    /// below.
    /// </summary>
    public static string Code(CultureInfo culture) =>
        culture.TwoLetterISOLanguageName switch
        {
            "zh" => "ch",
            "ja" => "jp",
            "ko" => "kr",
            "pt" => "br",
            var same and ("ar" or "fr" or "de" or "id" or "it" or "ru" or "es" or "th" or "tr") => same,
            _ => "en",
        };

    public static int Flag(CultureInfo culture) =>
        culture.TwoLetterISOLanguageName switch
        {
            "af" => 208,
            "ar" => 196,
            "be" => 20,
            "bg" => 34,
            "ca" => 180,
            "zh" => 45,
            "cs" => 59,
            "da" => 60,
            "nl" => 157,
            "et" => 69,
            "fo" => 72,
            "fi" => 74,
            "fr" => 75,
            "de" => 82,
            "el" => 85,
            "he" => 108,
            "hu" => 100,
            "is" => 101,
            "id" => 103,
            "it" => 109,
            "ja" => 111,
            "ko" => 118,
            "lv" => 123,
            "lt" => 129,
            "no" or "nb" or "nn" => 168,
            "pl" => 178,
            "pt" => 179,
            "ro" => 183,
            "ru" => 184,
            "sr" or "hr" or "bs" => 198,
            "sk" => 204,
            "sl" => 205,
            "es" => 211,
            "sv" => 217,
            "th" => 223,
            "tr" => 230,
            "uk" => 235,
            "vi" => 244,
            _ => DefaultFlag,
        };
}
