namespace VelvetAce.Client.Lobby.Games.Rooms;

/// <summary>One table of a room list.</summary>
sealed record RoomInfo(string roomName, long bigBlind, long minStake, long maxStake, int capacity, int players)
{
    const int RowLength = 11;
    const int MostSeats = 9;

    /// <summary>The name with its number padded, so that table 2 sorts before table 10.</summary>
    public string roomNameForOrder =>
        roomName.Split('-') is [var stem, { Length: 1 or 2 } number, ..]
            ? $"{stem}-{number.PadLeft(3, '0')}"
            : roomName;

    /// <summary>Fuller tables come first in the default order, as long as they have a free seat.</summary>
    public int priority =>
        players >= 1 && players < capacity ? players * 100 / capacity
        : capacity == 5 ? 1
        : 0;

    /// <summary>Reads a row of "oda_liste".</summary>
    public static RoomInfo Of(string[] row)
    {
        if (row.Length < RowLength)
            throw new ProtocolException("A room's row is too short.");
        var bigBlind = WireText.Parse(row[2]);
        return new(row[0], bigBlind, WireText.Parse(row[3]), Maximum(row[10], bigBlind), row.Int(4), row.Int(5));
    }

    public static RoomInfo Of(Room room)
    {
        var (variables, bigBlind) = (room.Variables, room.Chips("bigblind"));
        return new(
            room.Name,
            bigBlind,
            Minimum(variables.Text("mingiris"), bigBlind),
            Maximum(variables.Text("maxgiris"), bigBlind),
            variables.GetInt("masa_kapasite"),
            Enumerable.Range(1, MostSeats).Count(seat => variables.GetString($"koltuk{seat}_oyuncu", "0") != "0")
        );
    }

    public static long Minimum(string stated, long bigBlind) =>
        stated is "0" or "" ? 20 * bigBlind : WireText.Parse(stated);

    static long Maximum(string stated, long bigBlind) =>
        Functions.tryParseLong(stated) is not 0 and var amount ? amount : 100 * bigBlind;
}
