/*
 * Owns the lists that ChatPanel places in its tree, and gives other code one place to add to them
 * or clear them. The two chats keep their lines inside ChatLines, whereas the player list has no
 * store besides its own Items.
 */
using VelvetAce.Client.Table.Players;

namespace VelvetAce.Client.Table.Talk;

/// <summary>The table's recycling lists. Only the dealer's is shown: the history and the player list are plain rows.</summary>
sealed class ScrollerControllerGameRoom
{
    public ChatLines roomChatDealerScroller { get; } = new("ListViewRoomChatDealer");
    public ChatLines roomChatPlayerScroller { get; } = new ChatLines("ListViewRoomChatPlayer").Hidden();

    public ListView<RoomInfoEntry> roomInfoPlayerScroller { get; } =
        new("ListViewRoomInfoPlayer", () => new RoomInfoCellView())
        {
            HeightOf = entry => entry.Player is null ? 74 : 153,
            Active = false,
        };

    public void addRowRoomChatDealer(string message) => roomChatDealerScroller.Append(new(message));

    public void addRowRoomChatPlayer(string message)
    {
        // Estimates the height from the text's length. At a width of 400, 70 characters give 50 *
        // 8 / 400 = 1, plus 1 makes 2 rows, or 52 high. The inner Max avoids dividing by zero
        // before layout, and the outer one keeps very short messages at one row.
        var numRows = MathF.Ceiling((message.Length - 20) * 8 / Math.Max(1, roomChatPlayerScroller.Width)) + 1;
        roomChatPlayerScroller.Append(new(message, Math.Max(1, numRows) * 26));
    }

    public void addHeaderRoomInfoPlayer(string header) => AddRoomInfo(new(header, null));

    public void addRowRoomInfoPlayer(RoomInfoPlayers player) => AddRoomInfo(new("", player));

    /// <summary>Brings the chat list that is shown up to date.</summary>
    public void populateList()
    {
        // Both are called without a check, because ShowNewest returns at once for a list that is
        // not active.
        roomChatDealerScroller.ShowNewest();
        roomChatPlayerScroller.ShowNewest();
    }

    public void clearData()
    {
        roomChatDealerScroller.Clear();
        roomChatPlayerScroller.Clear();
        roomInfoPlayerScroller.Show([]);
    }

    /// <summary>
    /// Shows a new list made of the old items and the entry, so each addition copies all the
    /// earlier ones.
    /// </summary>
    void AddRoomInfo(RoomInfoEntry entry) =>
        roomInfoPlayerScroller.Show([.. roomInfoPlayerScroller.Items, entry], keepPlace: true);
}
