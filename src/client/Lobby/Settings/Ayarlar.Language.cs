/*
 * Offers the languages and sends the player's pick to the server. A flag button reaches
 * dilDegistir with its code, and the drop-down reaches it through OnLanguageChanged with an index
 * into dropdownCodes.
 */
namespace VelvetAce.Client.Lobby.Settings;

// Choosing a language. Only the server's answer switches it.
sealed partial class Ayarlar
{
    IReadOnlyList<Language> languages = Language.All;
    string[] dropdownCodes = [];

    public LanguageScreen LanguageFlagsScreen { get; }

    /// <summary>Fills the drop-down with the server's own list, which sends nothing.</summary>
    public void dilListele(string selected_language, string[] language_codes, string[] language_names)
    {
        // An empty list, or one with fewer names than codes, is ignored and leaves the earlier
        // choices standing.
        if (language_codes.Length == 0 || language_names.Length < language_codes.Length)
            return;
        dropdownCodes = language_codes;
        // Pairs by position, not by code, and stops at the shorter list: three codes leave the
        // first three languages, each carrying the server's code.
        languages = [.. Language.All.Zip(language_codes, (language, code) => language with { Code = code })];
        var dropdown = LanguageFlagsScreen._LangDropdown;
        (dropdown.Options, dropdown.Active) = (language_names[..language_codes.Length], true);
        // A selected code that is not in the list falls back to the first entry.
        dropdown.Selected = Math.Max(0, Array.LastIndexOf(language_codes, selected_language));
    }

    void openLanguageSelectionScreen()
    {
        Sound.PanelOpened();
        dilListeleFlag();
        LanguageFlagsScreen.Open();
    }

    /// <summary>Builds the language buttons.</summary>
    void dilListeleFlag() => LanguageFlagsScreen.List(languages, Prefs.GetString("kx_lang"));

    void OnLanguageChanged(int index) => dilDegistir(dropdownCodes[index]);

    void dilDegistir(string languageCode)
    {
        Hub.Send("diller", new() { ["islem"] = "guncelle", ["deger"] = languageCode });
        // Asks for a fresh listing after the update, so that the panel is filled again from what
        // the server keeps.
        AyarListele();
        showSelectedLanguageOnMenu(languageCode);
        LanguageFlagsScreen.Mark(languageCode);
        Sound.PanelOpened();
    }

    void showSelectedLanguageOnMenu(string languageCode)
    {
        // A code that is not on offer leaves the present flag in place.
        if (languages.FirstOrDefault(language => language.Code == languageCode) is { } chosen)
            view.imgSelectedLanguage.Number = chosen.Flag;
    }
}
