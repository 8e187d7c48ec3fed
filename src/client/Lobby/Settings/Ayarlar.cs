/*
 * Runs the settings panel between the view and the server. The constructor wires the view's
 * buttons, and OnStart loads the texts and asks for a listing. Until ayarListele receives it, a
 * spinner stands in for the hidden content. A flipped switch goes the other way, through AyarDegis
 * to the hub and the server. The link addresses are kept in fields, from which SetLinksLive makes
 * the click handlers.
 */
namespace VelvetAce.Client.Lobby.Settings;

/// <summary>The settings panel. The server keeps the settings: it lists them, and hears of each change at once.</summary>
sealed partial class Ayarlar : Popup
{
    const int EmailAccount = 1;

    readonly SettingsView view = new(AyarDegis);
    readonly ScrollPanel AyarlarScrollView;
    readonly Spinner loading = new();
    string privacyUrl = "";
    string termsUrl = "";
    string supportUrl = "";

    public Ayarlar(LobbyManagement lobby, Action usePromotionCode)
        : base(Lang.SettingsTitle, width: 1200, height: 636)
    {
        (Tag, Closed) = ("ayarlarcanvas", playCloseSlound);
        Content = AyarlarScrollView = new ScrollPanel(view).Hidden();
        Body.Padding = new Insets(32, 40, 32 - Theme.Gutter, 22);
        Body.Add(loading);
        LanguageFlagsScreen = new(dilDegistir, OnLanguageChanged);

        view.Language.Clicked = openLanguageSelectionScreen;
        view.LogoutBtn.Clicked = lobby.OnLogout;
        view.PromotionCode.Clicked = usePromotionCode;
        view.DeleteAccount.Clicked = lobby.DeleteAccountConfirm;
        // The value is read at the click, so the copy holds what the latest listing brought.
        view.CopyDumoID.Clicked = () => Copy(view.DumoID.Value, Lang.NotificationCopiedDumoID);
        view.CopyDeviceID.Clicked = () => Copy(view.DeviceID.Value, Lang.NotificationCopiedDeviceID);
    }

    /// <summary>Asks for the listing.</summary>
    public static void AyarListele() => Hub.Send("ayarlar", new() { ["islem"] = "listele" });

    /// <summary>Opens or closes the panel.</summary>
    public void AyarlarSekmeAcKapat(bool durum)
    {
        // Only opening sounds here; the closing sound comes from the Closed handler set in the
        // constructor.
        if (durum)
            Sound.PanelOpened();
        SetOpen(durum);
    }

    /// <summary>Fills the panel from a listing, which sends nothing back and makes no sound.</summary>
    public void ayarListele(DataObject listing)
    {
        foreach (var (setting, toggle) in view.Switches)
        {
            // Any text but "1" turns the switch off.
            setToggle(toggle, listing.Text(setting.Key) == "1", playSound: false);
            // Only Keep runs for a listing. A setting that has just Act, such as the sound or the
            // music, moves its switch here and has no other effect.
            setting.Keep?.Invoke(toggle.IsOn ? 1 : 0);
            // An empty value for the special theme hides its whole row, not just the switch.
            if (setting.Key == Setting.SpecialTheme)
                toggle.Nearest<SettingRow>()!.Active = listing.Text(setting.Key) != "";
        }

        var (language, publicId) = (listing.Text("dil"), listing.Text("dumo_id"));
        (view.DumoID.Value, view.DeviceID.Value, view.GameVersion.Value) = (
            publicId,
            listing.Text("cihazid"),
            Hub.AppVersion
        );
        (privacyUrl, termsUrl) = (listing.Text("privacy_policy"), listing.Text("terms_of_use"));
        supportUrl = Hub.Settings.SupportPage(language, publicId);
        // Must follow the three addresses above, because each handler captures the address as it
        // is at this moment.
        SetLinksLive(true);
        showSelectedLanguageOnMenu(language);
        // A listing can reveal the promotion code button but not hide it again: once active, it
        // stays so.
        view.PromotionCode.Active |= listing.GetInt("promosyon_kodu") == 1;
        view.ResetPassword.Active = Prefs.GetInt("kx_tip") == EmailAccount;
        view.LoginType.LoadText();
        (AyarlarScrollView.Active, loading.Active) = (true, false);
    }

    /// <summary>The links and the password button do nothing while the lobby is being left.</summary>
    public void SetLinksLive(bool live)
    {
        view.PrivacyPolicy.Clicked = Opening(privacyUrl);
        view.TermsOfUse.Clicked = Opening(termsUrl);
        view.FairCertified.Clicked = Opening(Hub.Settings.FairPlayUrl);
        view.Support.Clicked = Opening(supportUrl);
        view.ResetPasswordButton.Clicked = live ? openResetPasswordScreen : null;

        Action? Opening(string url) => live ? () => Stage.OpenLink(url) : null;
    }

    public void LoadLanguageVariables()
    {
        (Title, LanguageFlagsScreen.Title) = (Lang.SettingsTitle, Lang.LanguageSelectionTitle);
        view.LoadTexts();
    }

    protected override void OnStart()
    {
        LoadLanguageVariables();
        AyarListele();
    }

    /// <summary>The player has flipped a switch.</summary>
    static void AyarDegis(Setting setting, bool on)
    {
        // Keep is called before Act. Either may be missing, and with neither nothing happens
        // locally, but the server is still told.
        var value = on ? 1 : 0;
        (setting.Keep + setting.Act)?.Invoke(value);
        Hub.Send(
            "ayarlar",
            new()
            {
                ["islem"] = "guncelle",
                ["ayar"] = setting.Key,
                ["deger"] = value,
            }
        );
        // Comes last, after Act may have changed Hub.SoundToggle.
        PlaySwitchSound(on);
    }

    /// <summary>Moves a switch without telling the server.</summary>
    static void setToggle(Switch toggle, bool val, bool playSound)
    {
        toggle.IsOn = val;
        if (playSound)
            PlaySwitchSound(val);
    }

    static void PlaySwitchSound(bool on) => Sound.PlayIfOn(on ? Sound.SoundOpenPanel : Sound.SoundClosePanel);

    static void playCloseSlound() => Sound.PanelClosed();

    /// <summary>
    /// A new screen each time, so its fields start out empty.
    /// </summary>
    static void openResetPasswordScreen()
    {
        Sound.PanelOpened();
        new ResetPasswordScreen().Open();
    }

    static void Copy(string text, string confirmation)
    {
        Functions.CopyToClipboard(text);
        Toast.Show(confirmation);
    }
}
