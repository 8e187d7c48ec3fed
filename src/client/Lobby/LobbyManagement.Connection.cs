namespace VelvetAce.Client.Lobby;

// The interruptions that the player does not choose: a ban, maintenance, a lost connection, a refused join.
sealed partial class LobbyManagement
{
    string banReason = "";

    public override void banCanvasGoster() => BanScreen.Show().addBanReason(banReason);

    public override void OnRoomJoinError(int code, string message)
    {
        AddEventListeners();
        ConnectingObj.Active = false;
        if (code == RoomJoinError.Full)
            showNotificationPopup(Lang.FullRoomError, stay: true);
        else
            showNotificationPopup(Lang["lobby.joinRefused"]);
    }

    [LobbyFeature]
    void AddInterruptions()
    {
        Server
            .On("kickuser", OnBanned)
            .On("under_maintenance", push => showCanvasOffline(push.Text("m") == "1"))
            .On<ConnectionLost>(OnConnectionLost)
            .On<InvitationReplyError>(error =>
                Stage.Log.Info("Failed to reply to invitation due to the following problem: " + error.Message)
            );
        // On an owner of its own, so that it is heard while the lobby's other listeners are off.
        Hub.ListenersOf(hall).On<ConnectionResumed>(OnConnectionResume);
    }

    // The kick that follows shows the screen again, and must not lose the reason.
    void OnBanned(DataObject push)
    {
        banReason = push.Text("reason");
        banCanvasGoster();
    }

    void OnConnectionLost(ConnectionLost lost)
    {
        if (lost.Reason != DisconnectReason.Kick && !Hub.ReconnectionFlag)
            ConnectionLostScreen.Show();
        soundOpen();
    }

    void OnConnectionResume(ConnectionResumed _) => resumeConnection();

    void resumeConnection()
    {
        AddEventListeners();
        ConnectionLostScreen.Hide();
        soundOpen();
    }
}
