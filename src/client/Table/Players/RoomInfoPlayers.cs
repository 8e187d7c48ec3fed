/*
 * Parses one row of a reply about the room's players and combines it with the table's live
 * variables. The properties set in the constructor are a snapshot, while MuteStatus asks
 * Hub.MuteList at each read and so follows later muting.
 */
namespace VelvetAce.Client.Table.Players;

/// <summary>Someone in the table's room, seated or watching.</summary>
sealed record RoomInfoPlayers
{
    public RoomInfoPlayers(string[] row, TableState table, DataObject reply)
    {
        (UserID, Username, Vip, Type, Verified) = (row[0], row[1], row.Int(6), row.Text(8), row.Int(10));
        Picture = new(row[4], row[5], row[3], row.ElementAtOrDefault(7) ?? "0", Gender: "1");
        var seat = row.Int(9);
        // A seat above 0 takes its chips from the table: a stack of 900 with 100 bet gives 1000.
        // Otherwise the amount in the row is parsed.
        Chip = seat > 0 ? table[seat].Stack + table[seat].RoundBet : WireText.Parse(row[2]);
        (King, Me) = (seat > 0 && seat == table.King, UserID == Hub.UyeNo);
        (isReportRow, ReportSelected) = (reply.Text("report") == "1", UserID == reply.Text("su"));
    }

    public string UserID { get; }
    public string Username { get; }

    /// <summary>A seated player's stack and bet, or a spectator's balance.</summary>
    public long Chip { get; }
    public AvatarInputs Picture { get; }
    public int Vip { get; }
    public string Type { get; }
    public bool Me { get; }
    public bool King { get; }
    public bool isReportRow { get; }
    public bool ReportSelected { get; }
    public int Verified { get; }

    public int MemberNumber => (int)WireText.Parse(UserID);
    public int MuteStatus => Hub.MuteList.Contains(MemberNumber) ? 1 : 0;
    public bool IsSpectator => Type == "spectator";
}
