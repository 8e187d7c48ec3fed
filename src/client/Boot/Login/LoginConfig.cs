/*
 * Builds the login scene and opens its talk with the server. The constructor creates the cards and
 * the popups, and the cards' buttons call back into this class. OnStart then fits the buttons to
 * the platform, registers the listeners, forgets earlier provider sessions and only then asks for
 * the settings. Login requests leave through SendRequest, which adds the app's version and the
 * device facts that the caller names.
 */
namespace VelvetAce.Client.Boot.Login;

/// <summary>The login scene: the ways into the game for a device that has no stored session.</summary>
[Scene(SceneNames.Login)]
sealed partial class LoginConfig : SceneController
{
    readonly WaysInCard ways;
    readonly EmailLoginCard LoginCanvas;
    readonly SignupCard SignupCanvas;
    readonly ForgotPasswordCard ForgotPasswordCanvas;
    readonly NewPasswordCard NewPasswordCanvas;
    readonly PhoneCard PhoneVerificationCanvas;
    readonly PreviousAccountsCard pnlPreviousFacebookAccounts;
    readonly AccountOnHoldPopup pnlReactivateAccount;
    readonly ExitPopup ExitPopupCanvas;
    readonly BusyOverlay ConnectingScreen;
    readonly LocalInbox inbox;

    public LoginConfig()
    {
        Name = "_Login";
        Add(new Hall("Backdrops/Login"));
        Add(new Brand().AtPoint(424, 268));
        // The cards receive this controller while it is still being built, so their constructors
        // may take its methods as callbacks but must not read its other cards. The previous
        // accounts card's own lambda reads its field only when it is called, by which time the
        // field is set.
        Add(
            new CardStack(
                ways = new(this),
                pnlPreviousFacebookAccounts = new(() => Switch(pnlPreviousFacebookAccounts!, false)),
                LoginCanvas = new(this),
                SignupCanvas = new(this),
                ForgotPasswordCanvas = new(this),
                NewPasswordCanvas = new(this),
                PhoneVerificationCanvas = new(this)
            ).InBox(832, 64, 384, 592)
        );
        inbox = Add(new LocalInbox());
        Add(new BackKey(() => ExitPopupAcKapat(true)));
        pnlReactivateAccount = Add(new AccountOnHoldPopup(ReactivateAccount).Hidden());
        ExitPopupCanvas = Add(
            new ExitPopup(cikisOnayla)
            {
                Closed = () => PlayPanelSound(false),
                Escaped = () => ExitPopupAcKapat(true),
            }.Hidden()
        );
        ConnectingScreen = Add(new BusyOverlay(Lang.Connecting) { Name = nameof(ConnectingScreen) }.Hidden());
    }

    protected override void OnStart()
    {
        // Each of these two buttons belongs to one platform, so on a platform that is neither iOS
        // nor Android both are hidden.
        ways.AppleLoginButton.Active = Hub.Settings.Platform == DevicePlatform.iOS;
        ways.GoogleLoginButton.Active = Hub.Settings.Platform == DevicePlatform.Android;
        // The listeners must be in place before the first Send below, or an early answer would
        // find nobody waiting for it.
        ListenForLogins();
        ListenForOtherAnswers();
        Guard(ForgetSocialAccount);
        Guard(ForgetGoogleAccount);
        Send("login_settings");
        serverSettings();
        // Closing the window is an exit too.
        Stage.Closing += cikisOnayla;
        // The stage outlives the scene. Without this it would hold on to the destroyed controller,
        // and every visit to the login would add one more handler.
        WhenDestroyed(() => Stage.Closing -= cikisOnayla);
    }

    /// <summary>
    /// Plays a sound only for opening. The closing sound belongs to the popup's Closed handler, set
    /// in the constructor, and playing it here too could double it.
    /// </summary>
    public void ExitPopupAcKapat(bool durum)
    {
        ExitPopupCanvas.SetOpen(durum);
        if (durum)
            PlayPanelSound(true);
    }

    /// <summary>Confirms the exit.</summary>
    public void cikisOnayla()
    {
        // The connection is closed while the process still runs, so this must come before Quit.
        Hub.disconnect();
        Stage.Host.Quit();
    }

    static void PlayPanelSound(bool durum) => Sound.PlayIfOn(durum ? Sound.SoundOpenPanel : Sound.SoundClosePanel);

    static void serverSettings() =>
        Send(
            "sunucu_ayarlar",
            new()
            {
                ["deviceno"] = Hub.CihazNo,
                ["iosvi"] = Hub.iOsVendorId,
                ["p"] = Hub.devicePlatformShort(),
                ["av"] = Hub.AppVersion,
            }
        );

    /// <summary>Sends a request with the app's version and those of the device's facts that it names.</summary>
    static void SendRequest(string command, DataObject data, params string[] facts)
    {
        // Fills the caller's own object and overwrites a key that is already there.
        // OnAuthenticationFinished passes four fields and names two facts, so with "av" the object
        // holds seven keys. An unknown fact throws before anything is sent, so a new one needs its
        // own case here.
        foreach (var key in facts)
            data[key] = key switch
            {
                "lang" => Hub.systemLanguage(),
                "flag" => Hub.systemLanguageFlagCode(),
                "deviceno" => Hub.CihazNo,
                "ipadress" => Hub.Settings.PlaceholderAddress,
                "iosvi" => Hub.iOsVendorId,
                "p" => Hub.devicePlatformShort(),
                _ => throw new ArgumentOutOfRangeException(nameof(facts), key, null),
            };
        data["av"] = Hub.AppVersion;
        Send(command, data);
    }
}
