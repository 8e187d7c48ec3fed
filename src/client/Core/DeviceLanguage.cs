/*
 * Maps the English name of a language to a code and to a flag number through two separate switch
 * tables. Neither uses the other, so a language can have a flag and still get English texts:
 * "Polish" gives 178 but "en". Names must match exactly, case included, and an unlisted one falls
 * to the last arm.
 */
namespace VelvetAce.Client.Core;

/// <summary>What the device's language, given by its English name, means to the game: a language code and a flag.</summary>
static class DeviceLanguage
{
    public const int DefaultFlag = 238;

    /// <summary>
    /// These codes are not all ISO ones: Japanese is "jp" and Portuguese "br". LanguagePack.Load
    /// builds resource names from such codes and TagOf turns them into standard tags, so a code
    /// changed here must be changed there too.
    /// </summary>
    public static string Code(string language) =>
        language switch
        {
            "Arabic" => "ar",
            "Chinese" => "ch",
            "ChineseSimplified" => "ch",
            "ChineseTraditional" => "ch",
            "French" => "fr",
            "German" => "de",
            "Indonesian" => "id",
            "Italian" => "it",
            "Japanese" => "jp",
            "Korean" => "kr",
            "Portuguese" => "br",
            "Russian" => "ru",
            "Spanish" => "es",
            "Thai" => "th",
            "Turkish" => "tr",
            _ => "en",
        };

    /// <summary>
    /// Several names can share a number, as the three Chinese ones share 45. "English" has no arm
    /// and so gets DefaultFlag.
    /// </summary>
    public static int Flag(string language) =>
        language switch
        {
            "Afrikaans" => 208,
            "Arabic" => 196,
            "Belarusian" => 20,
            "Bulgarian" => 34,
            "Catalan" => 180,
            "Chinese" => 45,
            "Czech" => 59,
            "Danish" => 60,
            "Dutch" => 157,
            "Estonian" => 69,
            "Faroese" => 72,
            "Finnish" => 74,
            "French" => 75,
            "German" => 82,
            "Greek" => 85,
            "Hebrew" => 108,
            "Hungarian" => 100,
            "Icelandic" => 101,
            "Indonesian" => 103,
            "Italian" => 109,
            "Japanese" => 111,
            "Korean" => 118,
            "Latvian" => 123,
            "Lithuanian" => 129,
            "Norwegian" or "Norwegian Bokmål" or "Norwegian Nynorsk" => 168,
            "Polish" => 178,
            "Portuguese" => 179,
            "Romanian" => 183,
            "Russian" => 184,
            "SerboCroatian" or "Serbian" or "Croatian" or "Bosnian" => 198,
            "Slovak" => 204,
            "Slovenian" => 205,
            "Spanish" => 211,
            "Swedish" => 217,
            "Thai" => 223,
            "Turkish" => 230,
            "Ukrainian" => 235,
            "Vietnamese" => 244,
            "ChineseSimplified" => 45,
            "ChineseTraditional" => 45,
            _ => DefaultFlag,
        };
}
