/*
 * Shows one room as a row of the room list: its name, blinds, stake range, seats and a join
 * button. The constructor lays out the cells once, and SetData fills them from a RoomInfo, so a
 * row can take another room without being rebuilt. A click goes through joinRoom, which hands the
 * room's name to the callback given at construction.
 */
using VelvetAce.Client.Lobby.Games.Stakes;

namespace VelvetAce.Client.Lobby.Games.Rooms;

sealed class RowRoomList : ListRow<RoomInfo>
{
    public const float RowHeight = 43;

    /// <summary>
    /// The cells passed to SetCells follow this order, so a column moved here needs its cell moved
    /// there.
    /// </summary>
    public static readonly ListColumn[] Columns =
    [
        new(),
        new(168, Align.Center),
        new(168, Align.Center),
        new(190, Align.End),
        new(116, Align.End),
    ];

    readonly Label rowRoomName = new("", Theme.Strong)
    {
        MaxWidth = 170,
        MaxLines = 1,
        Fitting = TextFit.Ellipsis,
    };
    readonly Label rowBigBlind = new("", Theme.Amount);
    readonly Label rowEntry = new("", Theme.Detail);
    readonly Label rowPlayers = new("", Theme.Strong) { Width = 52 };
    readonly Row seats = new(4);
    readonly Button rowJoinButton = new Button("Join", "", Theme.Positive) { Silent = true, Y = 1.5f }.Sized(108, 31);
    readonly Action<string> join;

    public RowRoomList(Action<string> join)
    {
        (this.join, Height) = (join, RowHeight);
        SetCells(
            Columns,
            new Row(10) { new Picture("Stakes/Seats0").Sized(42, 30), rowRoomName },
            rowBigBlind,
            rowEntry,
            new Row(Theme.SmallGap) { seats, rowPlayers },
            rowJoinButton
        );
    }

    public override void SetData(RoomInfo room)
    {
        Name = rowRoomName.Text = room.roomName;
        rowBigBlind.Text = RoomStakeCard.Blinds(room.bigBlind);
        rowEntry.Text = $"{Functions.paraCevir(room.minStake)} / {Functions.paraCevir(room.maxStake)}";
        rowPlayers.Text = $"{room.players} / {room.capacity}";
        (rowJoinButton.Text, rowJoinButton.Clicked) = (Lang.RoomListButtonJoin, () => joinRoom(room.roomName));
        ShowSeats(room);
    }

    public void joinRoom(string roomName)
    {
        join(roomName);
        Sound.PanelOpened();
    }

    void ShowSeats(RoomInfo room)
    {
        // A full room, such as 5 / 5, gets dots in the bad colour; 3 / 5 gets three good ones and
        // two dark.
        var taken = room.players < room.capacity ? Theme.Good : Theme.Bad;
        // Dots from an earlier SetData would otherwise stay beside the new ones.
        seats.DestroyChildren();
        // The dots stop at nine: a room for 12 shows nine, while the text still says 12.
        for (var seat = 0; seat < Math.Min(room.capacity, 9); seat++)
            seats.Add(new Box(new(seat < room.players ? taken : Theme.Night, BoxStyle.Round)).Sized(10));
    }
}
