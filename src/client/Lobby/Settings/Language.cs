/*
 * Holds the built-in list of languages and finds each one's flag number through its country. The
 * order of the list matters, because Ayarlar matches it by position with the codes that the server
 * sends.
 */
using VelvetAce.Rules;

namespace VelvetAce.Client.Lobby.Settings;

/// <summary>A language on offer, named as its own speakers name it.</summary>
sealed record Language(string Code, string Name, string Country)
{
    public static IReadOnlyList<Language> All { get; } =
    [
        new("en", "English", "GB"),
        new("tr", "Türkçe", "TR"),
        new("de", "Deutsch", "DE"),
        new("es", "Español", "ES"),
        new("fr", "Français", "FR"),
        new("it", "Italiano", "IT"),
        new("br", "Português", "BR"),
        new("ru", "Русский", "RU"),
        new("id", "Indonesia", "ID"),
        new("ar", "العربية", "SA"),
        new("th", "ไทย", "TH"),
        new("ch", "中文", "CN"),
        new("jp", "日本語", "JP"),
        new("kr", "한국어", "KR"),
    ];

    /// <summary>
    /// Country must be one that Countries can find, so check that when adding a language.
    /// </summary>
    public int Flag => Countries.Find(Country)!.Number;
}
