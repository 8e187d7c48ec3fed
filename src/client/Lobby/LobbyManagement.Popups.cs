/*
 * Gives the lobby one set of calls for toasts and panel sounds, passing them on to Toast and
 * Sound, and shows the level-up effect. The operator's announcement arrives as "duyuru";
 * OnAnnouncement decides whether to show it, picks the language and opens a popup.
 */
using VelvetAce.Client.Lobby.Shell;

namespace VelvetAce.Client.Lobby;

// Toasts, the level-up and the operator's announcement.
sealed partial class LobbyManagement
{
    /// <summary>
    /// The languages looked up as "metin_" plus the code. With "de" the text is "metin_de"; a code
    /// not listed, or an empty translation, falls back to "metin_en".
    /// </summary>
    static readonly string[] AnnouncedLanguages =
    [
        "en",
        "tr",
        "ar",
        "br",
        "ch",
        "de",
        "es",
        "fr",
        "id",
        "in",
        "it",
        "jp",
        "kr",
        "my",
        "ru",
        "th",
    ];

    public void showNotificationPopup(string message, bool stay = false) => Toast.Show(message, stay);

    public void showNotificationPopupMiddle(string message, bool stay = false) => Toast.Middle(message, stay);

    public void showNotificationPopupTop(string tip, string message, bool stay = false, int lifetime = 0) =>
        Toast.Top(tip, message, stay, lifetime);

    public void clearNotificationPopups() => Toast.Clear();

    public void soundOpen() => Sound.PanelOpened();

    public void soundClose() => Sound.PanelClosed();

    public void PlayPanelSound(bool durum) => Sound.PlayIfOn(durum ? Sound.SoundOpenPanel : Sound.SoundClosePanel);

    public void levelUp(int YeniLevel)
    {
        Stage.Scenes.Root.Add(new LevelUpEffect(YeniLevel.ToWire()));
        Sound.PlayIfOn(Sound.SoundLevelUp);
    }

    [LobbyFeature]
    void AddAnnouncement() => Server.On("duyuru", OnAnnouncement);

    void OnAnnouncement(DataObject reply)
    {
        if (reply.GetString("metin_en") == "")
            return;
        // An id above 2147483647 throws here instead of wrapping round to some other
        // announcement's id.
        var id = checked((int)WireText.Parse(reply.GetString("aid", "0")));
        // With "kalici" at 1 or missing, the announcement shows each time it arrives. Otherwise
        // the last id shown is remembered: 5, 5, 6 shows 5 and 6, and a later 5 would show again.
        if (reply.GetInt("kalici", 1) != 1)
        {
            if (Hub.DuyuruGosterildiFlag && id == Hub.DuyuruID)
                return;
            (Hub.DuyuruGosterildiFlag, Hub.DuyuruID) = (true, id);
        }

        var language = Prefs.GetString("kx_lang");
        var translated = AnnouncedLanguages.Contains(language) ? reply.Text("metin_" + language) : "";
        var text = translated != "" ? translated : reply.Text("metin_en");
        var okay = new Button("OK", Lang.RestartOkBtn, Theme.Primary);
        new MessagePopup(Lang["lobby.announcement"], text, new Staged("Art/Megaphone"), okay)
        {
            Name = "CanvasDuyuru",
        }.Open();
    }
}
