namespace VelvetAce.Client.Core;

// Keeping the connection alive, watching its lag, and what follows its loss.
sealed partial class MainConfig
{
    const float KeepAliveSeconds = 45;
    const float LongestPauseSeconds = 25;
    const int MostLossesInARow = 3;
    const float FirstRetrySeconds = 3;
    const float LongestRetrySeconds = 30;

    // A full server, or another program on its port, accepts every connection and hangs up at once.
    int lossesSinceLogin;

    // How long from one try to the next while the cannot-connect screen shows; it doubles with each try until a login.
    float retrySeconds = FirstRetrySeconds;

    // When the latest try began. A try can wait long for its server, and that wait counts in the pause.
    double tryBegan;

    /// <summary>The lag at which the slow-connection banner shows; 0 or less never shows it.</summary>
    public int MaximumLagMs { get; set; }

    /// <summary>A moderator has announced a ban to this session, so its kick ends on the ban screen.</summary>
    public bool isBan { get; set; }

    /// <summary>The connection is being rebuilt because the network was away.</summary>
    public bool ReconnectionFlag { get; set; }

    public string LastTableBeforeOffline { get; set; } = "";

    /// <summary>A reconnection has put the player in the lobby instead of back at their table; the lobby says so.</summary>
    public bool TableLostWithConnection { get; set; }

    // The table that the player was at when the connection was lost, until the next room is joined.
    string tableAtLoss = "";

    /// <summary>The real time at which the game was paused, or 0.</summary>
    public float pauseTime { get; set; }

    /// <summary>Gives the connection up for lost, which rebuilds it.</summary>
    public void YenidenBaglantiOlustur()
    {
        if (serverClient.IsConnected)
            serverClient.ForceDisconnect("");
        // The connection died with the network, and the attempt made then has failed.
        else if (!serverClient.IsConnecting && Offline.IsShown)
            SunucuBaglantiYap();
    }

    public IEnumerable<Wait> pauseGame(float time)
    {
        yield return Wait.Seconds(time);
        if (pauseTime > 0 && Stage.RealTime - pauseTime > LongestPauseSeconds)
            disconnect();
    }

    void StartWatchingConnection()
    {
        serverClient.EnableLagMonitor(TimeSpan.FromSeconds(1));
        CancelCalls(SendPingPong);
        Every(KeepAliveSeconds, SendPingPong);
    }

    void SendPingPong() => Send("pingpong");

    void OnPingPong(LagMeasured lag)
    {
        if (MaximumLagMs <= 0)
            return;
        var slow = lag.Milliseconds >= MaximumLagMs;
        RoomScene?.ReconnectingCanvas(slow, slow ? 2 : 1);
    }

    void OnModMessage(ModeratorMessage message) => isBan |= message.Message == "ban";

    void OnConnectionLost(ConnectionLost lost)
    {
        Stage.Log.Info("Connection was lost; reason is: " + lost.Reason);
        if (lost.Reason == DisconnectReason.Manual)
            return;
        RemoveAllListeners();
        if (JoinedRoom is { Name: not (RoomNames.Lobby or RoomNames.Slots) } table)
            tableAtLoss = table.Name;
        if (lost.Reason == DisconnectReason.Kick)
            OnceSceneIsOpen(ShowKick);
        else if (++lossesSinceLogin > MostLossesInARow)
            showCanvasServerConnectionFail();
        else
            SunucuBaglantiYap();
    }

    // While the cannot-connect screen shows, the server may come back, as one that runs alone does after a restart.
    void TryAgainLater()
    {
        CancelCalls(TryAgain);
        After(Math.Max(0, retrySeconds - (float)(Stage.Time - tryBegan)), TryAgain);
        retrySeconds = Math.Min(retrySeconds * 2, LongestRetrySeconds);
    }

    void TryAgain()
    {
        if (Offline.SaysCannotConnect && !serverClient.IsConnected)
            GetHostAndConnect();
    }

    void ShowKick()
    {
        ReconnectBanner.Hide();
        if (RoomScene is not { } scene)
            MultipleSessions.Show();
        else if (isBan)
            scene.banCanvasGoster();
        else
            scene.ShowKickCanvas();
    }
}
