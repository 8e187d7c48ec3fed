using VelvetAce.Client.Table.Seating;

namespace VelvetAce.Client.Table;

// Every way to another room: the server is asked first ("erpc"), and only its answer starts the join.
sealed partial class GameManager
{
    const float SimilarTableDelay = 0.3f;

    public void goToLobbyConfirm()
    {
        if (!SitnGoRoom || Room.Variables.GetInt("game_sitngo") != 1)
        {
            goToLobby();
            return;
        }
        pnlLeftMenu.Active = false;
        var stay = new Button("btnSitnGoLeaveRoomCancel", Lang.Cancel, Theme.Quiet);
        var leave = new Button("btnSitnGoLeaveRoomLeave", Lang.GoToLobby, Theme.Danger, goToLobby);
        new MessagePopup(Lang.SitnGoTitle, Lang.SitnGoIfYouLeaveYouLoseYourChips, new Staged("Art/Door"), stay, leave)
        {
            Name = "CanvasSitnGoLeaveRoom",
            SeeThrough = true,
        }.Open();
    }

    public void goToLobby()
    {
        if (MustStayForReward())
            return;
        ConnectingObj.Active = true;
        if (IsSeated)
        {
            LeaveSeat();
            return;
        }
        Sound.PanelOpened();
        LoadLobbyScene();
    }

    public void LoadLobbyScene() => LoadRoom(RoomNames.Lobby);

    public void LoadRoom(string roomID)
    {
        if (MustStayForReward())
            ConnectingObj.Active = false;
        else
            Send("erpc", new() { ["r"] = roomID });
    }

    public void similarTable()
    {
        if (MustStayForReward())
            return;
        ConnectingObj.Active = true;
        After(SimilarTableDelay, similarTableCoroutine);
    }

    public void GoToSimilarSitnGoRoom()
    {
        var fee = Room.Variables.Chips("mingiris");
        if (Hub.USerChipAmount < fee)
            LoadLobbyScene();
        else
            Send("sger", new() { ["bb"] = fee.ToWire(), ["c"] = Table.Capacity });
    }

    public override void OnRoomJoinError(int code, string message)
    {
        AddEventListeners();
        ConnectingObj.Active = false;
        // The seat was given up before the join, and the table was no longer listening for the answer.
        if (RequestedtoLobby == 1)
        {
            RequestedtoLobby = 0;
            OnStoodUp();
        }
        OyuncuYerleriDegistir();
        GorselleriTekrarDuzenle();
        if (code == RoomJoinError.Full)
            showNotificationPopup(Lang.FullRoomError, stay: true);
        else
            showNotificationPopup(Lang["lobby.joinRefused"]);
    }

    [TableFeature]
    void AddRoomChanges() =>
        Server
            .On("erpc", OnEntryAnswer)
            .On("sger", reply => LoadRoom(reply.Text("rn") is not "" and var room ? room : RoomNames.Lobby))
            .On("oda_liste", reply =>
                JoinSimilar(reply.Rows().Select(SimilarTable.Of), reply.Text("bb"), reply.GetInt("c"))
            );

    /// <summary>A winner whose jar is yet to be paid is told to wait for the hand's end.</summary>
    bool MustStayForReward()
    {
        var must = IsSeated && Room.Variables.GetString($"koltuk{playerSeatNo}_cikamaz") == Hub.UyeNo;
        if (must)
            showNotificationPopup(Lang.WaitForNextGameToGetRewards);
        return must;
    }

    void LeaveSeat()
    {
        RequestedtoLobby = 1;
        Send("kalk", new() { ["tip"] = 0 });
    }

    void OnEntryAnswer(DataObject reply)
    {
        if (reply.Text("sonuc") != "private")
        {
            LoadRoomReal(reply.Text("r"));
            return;
        }
        ConnectingObj.Active = false;
        showNotificationPopupMiddle(reply.Text("message"));
    }

    void LoadRoomReal(string roomID)
    {
        if (Hub.serverClient.FindRoom(roomID) is not { } room)
            Refuse(Lang["games.tableGone"]);
        else if (room.UserCount >= room.MaxUsers && roomID != RoomNames.Lobby)
            Refuse(Lang.FullRoomError);
        else
        {
            if (IsSeated)
                LeaveSeat();
            ConnectingObj.Active = true;
            Hub.serverClient.JoinRoom(roomID, asSpectator: Hub.IsAdministrator);
            RemoveEventListener();
        }
    }

    void similarTableCoroutine()
    {
        Sound.PanelOpened();
        enterRoomByBigBlind(Room.Text("bigblind"), Table.Capacity);
    }

    void enterRoomByBigBlind(string BigBlind, int Capacity)
    {
        if (Hub.KoltukOdaGlobal == 1)
            JoinSimilar(Hub.serverClient.Rooms.Select(SimilarTable.Of), BigBlind, Capacity);
        else
            Send(
                "oda_liste",
                new()
                {
                    ["er"] = "1",
                    ["bb"] = BigBlind,
                    ["c"] = Capacity,
                }
            );
    }

    void JoinSimilar(IEnumerable<SimilarTable> rooms, string bigBlind, int capacity)
    {
        if (SimilarTable.Choose(rooms, bigBlind, capacity, Room.Name) is { } choice)
            LoadRoom(choice);
        else
            Refuse(Lang.SimilarRoomNoRoom);
    }

    void Refuse(string why)
    {
        ConnectingObj.Active = false;
        showNotificationPopup(why);
    }
}
