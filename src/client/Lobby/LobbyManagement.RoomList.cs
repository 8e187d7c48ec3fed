/*
 * Takes the player from a stake to a table, either through a list of rooms or straight to a seat
 * by table size. Hub.KoltukOdaGlobal picks the source: with 1 the rooms that the client already
 * knows are used, otherwise the server is asked with "oda_liste". Both uses share that message,
 * and "er" = "1" marks the one that wants a seat. The list paths store their rooms in listRoomInfo
 * and meet in orderRooms, while the choice by size ends in LoadRoom.
 */
using VelvetAce.Client.Lobby.Games.Rooms;

namespace VelvetAce.Client.Lobby;

// The two ways from a stake to a table: the list of its rooms, and the choice by size.
sealed partial class LobbyManagement
{
    List<RoomInfo> listRoomInfo = [];
    RoomOrder roomOrder = new();

    RoomListWindow CanvasRooms => field ??= new RoomListWindow(orderRooms, LoadRoom).Hidden();
    SeatChoiceWindow CanvasRoomPlayerSelection => field ??= new SeatChoiceWindow(enterRoomByBigBlind).Hidden();

    /// <param name="filterBigBlind">Empty for the tables of all stakes.</param>
    public void listCanvasRooms(string filterBigBlind)
    {
        // An empty filter goes to the server as a null "bb", whereas the local path passes it on
        // unchanged to KnownTablesOf.
        if (Hub.KoltukOdaGlobal == 1)
            listCanvasRoomsOld(filterBigBlind);
        else
            Send(
                "oda_liste",
                new() { ["bb"] = filterBigBlind == "" ? null : filterBigBlind, ["pt"] = Hub.LobbyPokerType }
            );
    }

    public void listCanvasRoomsNew()
    {
        // A new order object drops the sorting state of the list shown before. listRoomInfo must
        // already be filled, because orderRooms sorts it right away.
        roomOrder = new();
        orderRooms("default");
        // Hidden while the list is up. Dismissing the window runs showRoomListMenuButtons, which
        // brings the three back.
        Dock.Leaderboard.Active = Dock.Rewards.Active = ChipBar.BuyChips.Active = false;
        CanvasRooms.Loading.Active = false;
    }

    public void listCanvasRoomsOld(string filterBigBlind)
    {
        listRoomInfo = KnownTablesOf(filterBigBlind);
        listCanvasRoomsNew();
    }

    /// <summary>
    /// Serves the first showing as well as the window's own requests to re-sort. Sort comes before
    /// IsDownward, so the mark is read from the order after sorting.
    /// </summary>
    public void orderRooms(string orderByCategory)
    {
        CanvasRooms.Open();
        CanvasRooms.List.Show(roomOrder.Sort(listRoomInfo, orderByCategory));
        CanvasRooms.MarkOrder(orderByCategory, roomOrder.IsDownward(orderByCategory));
        Sound.PanelOpened();
    }

    public void closeCanvasRooms()
    {
        CanvasRooms.Close();
        Sound.PanelClosed();
    }

    public void showRoomListMenuButtons()
    {
        Dock.Leaderboard.Active = Dock.Rewards.Active = ChipBar.BuyChips.Active = true;
        SlideIn(Dock, "3");
    }

    public void showSeatSelectionPopup(string BigBlindMiktar)
    {
        // In the tutorial the choice of size is skipped: capacity 0 accepts a table of any size.
        if (Hub.MasayaGirisTutorial)
        {
            enterRoomByBigBlind(BigBlindMiktar, 0);
            return;
        }
        ProfileLeftBar.ProfileParticle.Active = false;
        CanvasRoomPlayerSelection.RoomStake = BigBlindMiktar;
        CanvasRoomPlayerSelection.Open();
        Sound.PanelOpened();
    }

    public void closeCanvasRoomPlayerSelection()
    {
        CanvasRoomPlayerSelection.Close();
        Sound.PanelClosed();
    }

    /// <param name="Capacity">0 for any size.</param>
    public void enterRoomByBigBlind(string BigBlind, int Capacity)
    {
        if (Hub.KoltukOdaGlobal == 1)
            enterRoomByBigBlind_Old(BigBlind, Capacity);
        else
            Send(
                "oda_liste",
                new()
                {
                    ["er"] = "1",
                    ["bb"] = BigBlind,
                    ["c"] = Capacity,
                    ["pt"] = Hub.LobbyPokerType,
                }
            );
    }

    /// <summary>
    /// Rows of other stakes are dropped by comparing row[2] with the big blind as text, so "1000"
    /// and "1,000" would not match. When no table suits, the player is told and false is returned.
    /// </summary>
    public bool enterRoomByBigBlind_JoinRoom(string BigBlind, int Capacity, IEnumerable<string[]> Rooms)
    {
        var found = EnterChosenTable([.. Rooms.Where(row => row[2] == BigBlind).Select(RoomInfo.Of)], Capacity);
        if (!found)
            GiveUpJoining(Lang.SimilarRoomNoRoom);
        return found;
    }

    public bool enterRoomByBigBlind_Old(string BigBlind, int Capacity) =>
        EnterChosenTable(KnownTablesOf(BigBlind), Capacity);

    [LobbyFeature]
    void AddRoomLists()
    {
        // The combined delegate runs in this order: the window closes first, then the dock slides
        // back in.
        Add(CanvasRooms).Dismissed = (Action)closeCanvasRooms + showRoomListMenuButtons;
        Add(CanvasRoomPlayerSelection).Dismissed = closeCanvasRoomPlayerSelection;
        Server.On("oda_liste", OnRoomList);
    }

    /// <summary>
    /// Sorts out three kinds of reply. Without "er" = "1" it is a list to show; with it, a
    /// non-empty "prte" names the room to load, and an empty one leaves the choice to this client,
    /// using the echoed stake "bb" and capacity "c".
    /// </summary>
    void OnRoomList(DataObject reply)
    {
        listRoomInfo = [.. reply.Rows().Select(RoomInfo.Of)];
        if (reply.Text("er") != "1")
            listCanvasRoomsNew();
        else if (reply.Text("prte") != "")
            LoadRoom(reply.Text("prte"));
        else
            enterRoomByBigBlind_JoinRoom(reply.Text("bb"), reply.GetInt("c"), reply.Rows());
    }

    /// <summary>
    /// Returns false without telling the player, so a caller that wants a message must show it.
    /// </summary>
    bool EnterChosenTable(List<RoomInfo> rooms, int capacity)
    {
        if (TableChoice.Among(rooms, capacity) is not { } room)
            return false;
        LoadRoom(room.roomName);
        return true;
    }

    static List<RoomInfo> KnownTablesOf(string bigBlind) =>
        [.. KnownTables.Where(room => bigBlind == "" || room.Text("bigblind") == bigBlind).Select(RoomInfo.Of)];
}
