/*
 * Takes the player from a chosen table to the join, and guards the private rooms. LoadRoom asks
 * the server with "erpc"; OnAdmission passes an admitted room to LoadRoomReal, which checks the
 * client's own record of the room before JoinTable. The private card sends "prac" first, and
 * OnPrivateGate then opens the stakes, goes on to a table through LoadRoom, or offers an
 * application.
 */
using VelvetAce.Client.Lobby.Games.Rooms;

namespace VelvetAce.Client.Lobby;

// Every way to a table ends here: the server's admission, the lobby's own checks, the join. And the private rooms' gate.
sealed partial class LobbyManagement
{
    const string PrivateStakeList = "psl";

    public void LoadRoom(string roomID) => Send("erpc", new() { ["r"] = roomID });

    /// <summary>
    /// The missing room is ruled out first, since the later checks read the room. With UserCount 9
    /// and MaxUsers 9 a player is turned away, while an administrator passes and joins as a
    /// spectator.
    /// </summary>
    public void LoadRoomReal(string roomID)
    {
        if (Hub.serverClient.FindRoom(roomID) is not { } room)
            GiveUpJoining(Lang["games.tableGone"]);
        else if (room.Variables.GetInt("restart") == 1)
            ShowRestartNotice();
        else if (room.UserCount >= room.MaxUsers && !Hub.IsAdministrator)
            GiveUpJoining(Lang.FullRoomError);
        else
            JoinTable(room);
    }

    public void showPrivateStakeList()
    {
        Sound.PanelOpened();
        Send("prac", new() { ["a"] = PrivateStakeList });
    }

    public void applyForPrivateRooms() => Send("pra");

    [LobbyFeature]
    void AddAdmission() => Server.On("erpc", OnAdmission).On("prac", OnPrivateGate).On("pra", OnApplicationSent);

    void OnAdmission(DataObject reply)
    {
        if (reply.Text("sonuc") != "private")
        {
            LoadRoomReal(reply.Text("r"));
            return;
        }
        ConnectingObj.Active = false;
        Toast.Middle(reply.Text("message"));
    }

    void JoinTable(Room room)
    {
        (ConnectingObj.Active, ProfileLeftBar.ProfileParticle.Active) = (true, false);
        Hub.serverClient.JoinRoom(room.Name, asSpectator: Hub.IsAdministrator);
        // The lobby stops listening once the join is under way; OnRoomJoinError turns the
        // listeners on again if it is refused.
        RemoveEventListener();
    }

    void GiveUpJoining(string why)
    {
        ConnectingObj.Active = false;
        Toast.Show(why);
    }

    void ShowRestartNotice()
    {
        ConnectingObj.Active = false;
        CanvasRoomPlayerSelection.Close();
        var okay = new Button("OK", Lang.RestartOkBtn, Theme.Primary);
        new MessagePopup("", Lang.RestartYazi, new Staged("Art/Tools"), okay) { Name = "RestartCanvas" }.Open();
    }

    void OnPrivateGate(DataObject reply)
    {
        var (action, destination) = (reply.Text("a"), reply.Text("gtr"));
        Stage.Log.Info(
            $"prac a={action} pm={reply.GetInt("pm")} cafp={reply.GetInt("cafp")} gtr={destination} i_rr={reply.Text("i_rr")}"
        );
        if (reply.GetInt("pm") != 1)
        {
            new PrivateRoomWindow(reply, applyForPrivateRooms).Open();
            return;
        }

        // An application may have been accepted since the lobby opened.
        Hub.UserCanEnterToPrivateRooms = true;
        // The private card is the last of ModeCards, so a new card has to go in before it.
        ModeCards[^1].populate();
        if (action == PrivateStakeList)
            showPrivateStakeListReal();
        else if (destination != "")
            LoadRoom(destination);
    }

    void OnApplicationSent(DataObject reply)
    {
        // Without a message the application window stays open.
        if (reply.Text("message") == "")
            return;
        Stage.Scenes.Root.Find<PrivateRoomWindow>()?.Close();
        Toast.Middle(reply.Text("message"));
    }
}
