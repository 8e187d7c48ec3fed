/*
 * Builds the lobby scene, starts its features and sends its opening requests. The constructor lays
 * out the nodes, OnCreate starts the music and calls each method marked as a lobby feature, and
 * OnStart sets the texts, sends the requests and shows notices left over from earlier scenes.
 * Features can follow the lobby's life through three private events, raised when the texts load,
 * when the start-up is done and when listening is switched.
 */
using VelvetAce.Client.Lobby.Shell;

namespace VelvetAce.Client.Lobby;

/// <summary>The lobby. This file is its frame; each feature adds itself with a <see cref="LobbyFeatureAttribute"/>.</summary>
[Scene(SceneNames.Lobby)]
sealed partial class LobbyManagement : RoomSceneController
{
    const float BarHeight = 84;

    readonly Hall hall = new();

    public LobbyManagement()
    {
        (Name, Tag, Size) = ("_LobbyManagement", "_LobbyManagement", Stage.Size);
        // The source starts muted, so the music that OnCreate plays is silent until something
        // clears Mute.
        SourceForMusic = Attach(
            new AudioSource
            {
                Loop = true,
                Volume = 0.6f,
                Mute = true,
            }
        );
        // The order is the drawing order, from back to front. GameArea has to come before the bars
        // that lie over it, and ConnectingObj comes last so that it covers the rest.
        AddAll([
            new BackKey(() => ExitPopupAcKapat(true)),
            hall,
            christmasDecor,
            GameArea,
            christmasDecor.psSnow,
            new Box(Theme.TopBarBox).InBox(0, 0, Stage.Width, BarHeight),
            new Box(Theme.BarEdgeBox).InBox(0, BarHeight - 1, Stage.Width, 2),
            ProfileLeftBar.InBox(0, 0, 420, BarHeight),
            ChipBar.InBox(0, 0, Stage.Width, BarHeight),
            Dock,
            OpenLuckyBonusPanel.AtPoint(676, 578),
            EnterRoomPanel.AtPoint(300, 532),
            EnterRoomPanel2.AtPoint(252, 517),
            ConnectingObj,
        ]);
    }

    /// <summary>The start-up requests have gone out.</summary>
    event Action? Started;

    /// <summary>Time to set the texts: at the start, and after a change of language.</summary>
    event Action? TextsLoading;

    /// <summary>The lobby has stopped listening (false) because it is being left, or has begun again (true).</summary>
    event Action<bool>? ListeningChanged;

    /// <summary>The open lobby, if that is the scene.</summary>
    public static LobbyManagement? Current => Hub.Scene as LobbyManagement;

    /// <summary>As large as the canvas, and behind the bars: for the mode cards and the stake lists.</summary>
    public Node GameArea { get; } = new Node(nameof(GameArea)).Stretched();
    public ProfileBar ProfileLeftBar { get; } = new();
    public BalanceBar ChipBar { get; } = new();
    public Dock Dock { get; } = new();
    public AudioSource SourceForMusic { get; }

    /// <summary>Covers the lobby while a table is being joined.</summary>
    public BusyOverlay ConnectingObj { get; } = new BusyOverlay().Named(nameof(ConnectingObj)).Hidden();

    public void AddEventListeners() => Listen(true);

    public void RemoveEventListener() => Listen(false);

    public void clearAvatarQueue() => avatarQueue.Clear();

    public void openUrl(string url) => Stage.OpenLink(url);

    /// <summary>
    /// Runs at the start and may run again after a change of language, so it must stay repeatable.
    /// Each run also rebuilds the mode cards and sends a request to the server.
    /// </summary>
    public void LoadLanguageVariables()
    {
        ChipBar.BuyChips.Text = Lang.LobbyBuyChips;
        ConnectingObj.Text = Lang.Connecting;
        OpenLuckyBonusPanel.Label.Text = Lang.TutorialLuckyBonusPencereAc;
        EnterRoomPanel.Label.Text = EnterRoomPanel2.Label.Text = Lang.TutorialMasayaGir;
        Dock.LoadTexts();
        TextsLoading?.Invoke();
        LoadLanguageVariablesForRooms();
        Send("toplam_oyuncu_sayisi");
    }

    public void LoadLanguageVariablesForRooms() => populateModeCards();

    protected override void OnCreate()
    {
        (Hub.LobbyPokerType, Hub.LobbyTournamentType) = ("texas", "");
        SourceForMusic.Play(Stage.Sounds["LobbyMusic"], true);
        // Each feature becomes an Action bound to this lobby, so a marked method must take no
        // parameters and return nothing.
        foreach (var feature in LobbyFeatureAttribute.Methods)
            Guard(feature.CreateDelegate<Action>(this));
    }

    protected override void OnStart()
    {
        Stage.Log.Info("LobbyManagement Start started");
        Hub.LastTableBeforeOffline = "";
        LoadLanguageVariables();
        ProfileLeftBar.UserName.Text = Prefs.GetString("kx_username");
        showAvatar();
        SendFirstRequests();
        Attribution.Start();
        // This flag and the lost-table flag below live in Hub and outlast the scene. Each is
        // cleared once it has been read, so that its notice is not repeated on the next visit.
        if (Hub.SitnGoNotificationNoRoomFound)
            showNotificationPopup(Lang.SitnGoNoRoomFound);
        Hub.SitnGoNotificationNoRoomFound = false;
        if (Hub.TableLostWithConnection)
            showNotificationPopup(Lang["lobby.tableLost"], stay: true);
        Hub.TableLostWithConnection = false;
        // Raised last, so handlers can count on the texts being set and the first requests having
        // been sent.
        Started?.Invoke();
        Stage.Log.Info("LobbyManagement Start ended");
    }

    void SendFirstRequests()
    {
        CheckVersion();
        Send("duyuru");
        Send("sunucu_ayarlar");
        Send("slot_info");
        // The bonus is claimed only if a notification was opened and it carried a code.
        if (Hub.BildirimAcildi && Hub.NotificationCode != "")
            Send("notification_bonus", new() { ["code"] = Hub.NotificationCode });
        listChipPrices();
        Send("vip_bonuslar");
        Send("christmas_bonus");
        Hub.postDeviceInfo();
    }

    /// <summary>
    /// The server's flag changes before the event is raised, so handlers already see the new state.
    /// </summary>
    void Listen(bool listening)
    {
        Server.Listening = listening;
        ListeningChanged?.Invoke(listening);
    }
}
