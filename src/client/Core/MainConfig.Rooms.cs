namespace VelvetAce.Client.Core;

// The joined room decides the scene, and the open scene shows the connection screens.
sealed partial class MainConfig
{
    Rejoin rejoining;

    enum Rejoin
    {
        None,
        Table,
        Lobby,
    }

    /// <summary>The name of the room joined last.</summary>
    public string GirilenOda { get; set; } = "";

    /// <summary>That room, also when its connection has been replaced since, even before its scene could open.</summary>
    public Room? JoinedRoom { get; private set; }

    /// <summary>The open scene's controller. To reach a particular one: <c>Hub.Scene as LobbyManagement</c>.</summary>
    public SceneController? Scene => Stage.Scenes.Root.Find<SceneController>();

    /// <summary>The lobby or the table, if either is open.</summary>
    public RoomSceneController? RoomScene => Scene as RoomSceneController;

    /// <summary>Loads a scene before this frame is drawn.</summary>
    public void SahneCagir(string SahneAdi) => Stage.Scenes.Load(SahneAdi);

    /// <summary>Loads a scene in the next frame.</summary>
    public Wait SahneYukle(string Sahne) => Stage.Scenes.LoadAsync(Sahne);

    public void showCanvasOffline(bool show) =>
        OnceSceneIsOpen(() =>
        {
            if (Scene is { } scene)
                scene.showCanvasOffline(show);
            else
                Offline.Toggle(show);
        });

    /// <summary>Says that the server cannot be reached, unless that is said already, and tries again later.</summary>
    public void showCanvasServerConnectionFail() =>
        OnceSceneIsOpen(() =>
        {
            // A try that failed behind the screen leaves it still.
            if (!Offline.SaysCannotConnect)
                SayCannotConnect();
            TryAgainLater();
        });

    /// <summary>Says that the server is full, in place of any other such screen, and tries again later.</summary>
    public void showCanvasServerFull() =>
        OnceSceneIsOpen(() =>
        {
            (Stage.Find<Offline>() ?? Offline.Show()).showServerFull();
            TryAgainLater();
        });

    void SayCannotConnect()
    {
        if (Scene is { } scene)
            scene.showCanvasServerConnectionFail();
        else
            Offline.Show().showServerConnectionError();
    }

    void OnRoomJoin(RoomJoined joined)
    {
        TableLostWithConnection |= rejoining == Rejoin.Lobby && tableAtLoss != "";
        (rejoining, tableAtLoss) = (Rejoin.None, "");
        (JoinedRoom, GirilenOda) = (joined.Room, joined.Room.Name);
        SahneYukle(
            GirilenOda switch
            {
                RoomNames.Lobby => SceneNames.Lobby,
                RoomNames.Slots => SceneNames.SlotKit,
                _ => SceneNames.Table,
            }
        );
    }

    void OnRoomJoinError(RoomJoinError error)
    {
        var failed = rejoining;
        rejoining = Rejoin.None;
        if (failed == Rejoin.Table)
        {
            (AutoJoinToRoom, AutoJoinToRoomKoltuk) = ("", 0);
            ReturnToLobby();
        }
        else if (failed == Rejoin.None && RoomScene is { } scene)
            scene.OnRoomJoinError(error.Code, error.Message);
        else
            showCanvasServerConnectionFail();
    }

    void ReturnToRoom(string heldTable, int seat)
    {
        if (heldTable != "")
        {
            if (!IsAdministrator)
                (AutoJoinToRoom, AutoJoinToRoomKoltuk) = (heldTable, seat);
            // After a restart no lobby has fetched the settings yet.
            Send("ayarlar", new() { ["islem"] = "listele" });
            ReturnToTable(heldTable, asSpectator: IsAdministrator);
        }
        else if (ReconnectionFlag && LastTableBeforeOffline != "")
            ReturnToTable(LastTableBeforeOffline, asSpectator: false);
        else
            ReturnToLobby();
    }

    void ReturnToTable(string table, bool asSpectator)
    {
        rejoining = Rejoin.Table;
        postDeviceInfo();
        serverClient.JoinRoom(table, asSpectator);
    }

    void ReturnToLobby()
    {
        rejoining = Rejoin.Lobby;
        serverClient.JoinRoom(RoomNames.Lobby);
    }

    // A screen put up now would end with the scene that is being replaced.
    void OnceSceneIsOpen(Action show)
    {
        Run(Steps());

        IEnumerable<Wait> Steps()
        {
            while (Stage.Scenes.IsLoading)
                yield return Wait.Frame;
            show();
        }
    }
}
