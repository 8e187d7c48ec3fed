/*
 * Turns one positional row of a friends reply into named, typed values for the friend cards and
 * the private chat.
 */
namespace VelvetAce.Client.Social.Friends;

/// <summary>A member in a reply about friends.</summary>
sealed record BuddyRow
{
    /// <summary>
    /// The meaning of a column is its position alone, so the indexes must match the server's order;
    /// columns 0 and 8 are not read. Plain indexing reaches 16, so a shorter row throws, while
    /// column 19 may be absent and then counts as "0".
    /// </summary>
    public BuddyRow(string[] row)
    {
        (userID, username, level, chips, flag) = (row[1], row[2], row[3], WireText.Parse(row[4]), row.Int(7));
        Picture = new(row[6], row[11], row[5], row.ElementAtOrDefault(19) ?? "0", row[9]);
        (deviceNo, facebookFriend, lastRequestSeconds, isOnline) = (row[10], row.IsOn(12), row.Int(13), row.IsOn(14));
        (roomID, newMessageCount, totalMessageCount) = (row[15], Functions.tryParseInt(row[16]), row.Int(17));
        (vip, referralCode, verified) = (row.Int(18), row.Text(20), row.Int(21));
    }

    public string userID { get; }
    public string username { get; }
    public string level { get; }
    public long chips { get; }
    public int flag { get; }
    public AvatarInputs Picture { get; }

    /// <summary>The address of buddy messages.</summary>
    public string deviceNo { get; }
    public bool facebookFriend { get; }
    /// <summary>
    /// A span of time, not a moment: FriendCard turns it into days, hours or minutes.
    /// </summary>
    public int lastRequestSeconds { get; }
    public bool isOnline { get; }
    public string roomID { get; init; }
    public int newMessageCount { get; }
    public int totalMessageCount { get; }
    public int vip { get; }
    public string referralCode { get; }
    public int verified { get; }

    /// <summary>
    /// An empty id, "0" and the lobby all count as being at no table.
    /// </summary>
    public bool IsAtTable => roomID is not ("" or "0" or RoomNames.Lobby);

    public static List<BuddyRow> AllIn(DataObject reply) => reply.ReadRows(row => new BuddyRow(row));
}
