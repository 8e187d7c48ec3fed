namespace VelvetAce.Client.Table;

// Interruptions, and redrawing the table after one.
sealed partial class GameManager
{
    protected override float StatusTop => 6;

    public override void banCanvasGoster() => BanScreen.Show();

    /// <summary>Redraws the whole table from what the server says now.</summary>
    public void GorselleriTekrarDuzenle()
    {
        (gameLoaded, ForceTableRefresh) = (false, true);
        OyuncuBilgileriCek(0);
        ForceTableRefresh = false;
        if (playerSeatNo > 0)
            Send(
                "kart_goster",
                new()
                {
                    ["koltuk"] = playerSeatNo,
                    ["refresh"] = 1,
                    ["oyun_id"] = Table.HandId,
                }
            );
        seatMoveIndicatorsServerSide();
        hideAllCardHighlights();
        HideTableCards();
        ShowTableActiveCards();
    }

    /// <summary>Asks the server to clear the room. For administrators.</summary>
    public void odaTemizle() => Send("otm");

    /// <summary>Asks the server to clear a seat. For administrators.</summary>
    public void koltukTemizle(string koltuk) => Send("ktm", new() { ["koltuk"] = koltuk });

    public void testDeneme() => Send("testcall");

    public void test(string text) => Send("testcall", new() { ["txt"] = text });

    [TableFeature]
    void AddInterruptions()
    {
        Server
            .On("kickuser", push => BanScreen.Show().addBanReason(push.Text("reason")))
            .On("under_maintenance", push => showCanvasOffline(push.Text("m") == "1"))
            .On<ConnectionLost>(OnConnectionLost)
            .On<ConnectionResumed>(_ => resumeConnection());
        Stage.PauseChanged += OnPauseChanged;
        WhenDestroyed(() => Stage.PauseChanged -= OnPauseChanged);
    }

    void OnConnectionLost(ConnectionLost lost)
    {
        if (lost.Reason != DisconnectReason.Kick && !Hub.ReconnectionFlag)
            ConnectionLostScreen.Show();
        RemoveEventListener();
        Sound.PanelOpened();
    }

    void resumeConnection()
    {
        AddEventListeners();
        ConnectionLostScreen.Hide();
        Sound.PanelOpened();
    }

    void OnPauseChanged(bool paused)
    {
        if (paused || !Server.Listening)
            return;
        GorselleriTekrarDuzenle();
        showAvatar(0, false);
    }
}
