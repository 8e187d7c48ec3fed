/*
 * Connects the settings panel with the server and applies a change of language. AddSettings builds
 * the panel and registers the replies; after that, listings go to the panel, and the two automatic
 * buy options are also kept in Prefs. A new language is stored in the hub before the texts are
 * loaded again.
 */
using VelvetAce.Client.Lobby.Settings;

namespace VelvetAce.Client.Lobby;

// The settings panel's replies, and the change of language.
sealed partial class LobbyManagement
{
    /// <summary>
    /// Null until AddSettings has run, because the panel is built there and not on first use as the
    /// lobby's other windows are. AyarlarSekmeAcKapat must not be called earlier.
    /// </summary>
    public Ayarlar AyarlarCanvas { get; private set; } = null!;

    public void AyarlarSekmeAcKapat(bool durum) => AyarlarCanvas.AyarlarSekmeAcKapat(durum);

    [LobbyFeature]
    void AddSettings()
    {
        AyarlarCanvas = Add(new Ayarlar(this, () => showPromotionCodeScreen()).Hidden());
        Add(AyarlarCanvas.LanguageFlagsScreen.Hidden());
        ChipBar.Settings.Clicked = () => AyarlarSekmeAcKapat(true);
        OwnInfoArrived += _ => Ayarlar.AyarListele();
        ListeningChanged += AyarlarCanvas.SetLinksLive;
        TextsLoading += AyarlarCanvas.LoadLanguageVariables;
        Server
            .On("ayarlar_listele", OnSettingsListed)
            .On("reset_password", ResetPasswordScreen.ShowOutcome)
            .On("diller_listele", OnLanguagesListed)
            .On("diller_guncelle", OnLanguageChanged);
    }

    void OnSettingsListed(DataObject listing)
    {
        // Crossed on purpose: the server's "sit" is the table's rebuy, and its "rebuy" the top-off.
        Prefs.SetInt("AutoRebuy", (int)WireText.Parse(listing.Text("ayar_auto_sit")));
        Prefs.SetInt("AutoTopOff", (int)WireText.Parse(listing.Text("ayar_auto_rebuy")));
        AyarlarCanvas.ayarListele(listing);
    }

    /// <summary>
    /// A list missing from the reply becomes an empty one, so the panel gets no null.
    /// </summary>
    void OnLanguagesListed(DataObject reply) =>
        AyarlarCanvas.dilListele(
            reply.Text("selected_language"),
            reply.GetStrings("language_codes") ?? [],
            reply.GetStrings("language_names") ?? []
        );

    void OnLanguageChanged(DataObject reply)
    {
        Hub.SetLanguage(reply.Require<string>("dil"));
        LoadLanguageVariables();
        Hub.SubscribeToLanguageTopic();
    }
}
