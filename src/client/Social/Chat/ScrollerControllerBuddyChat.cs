/*
 * Holds the messages of a chat and lists them from the bottom up. A row's estimated height serves
 * both the list, through HeightOf, and the bubble, which derives its line limit from it, so the
 * two must change together.
 */
namespace VelvetAce.Client.Social.Chat;

/// <summary>One message. Its height follows from its length, so that a long history needs no text measured.</summary>
sealed record ScrollerDataBuddyChat(ScrollerDataBuddyChat.CellType cellType, string message, string date)
{
    const int CharactersInALine = 40;
    const int characterHeight = 30;

    public enum CellType
    {
        MyText = 1,
        OtherText = 2,
    }

    /// <summary>
    /// The division rounds down and 2 is added: 39 characters give 2 rows and a height of 60, 40
    /// give 3 rows and 90, and 300 give 9 rows and 270.
    /// </summary>
    public int numRows => message.Length / CharactersInALine + 2;
    public float cellSize => numRows * characterHeight;
}

/// <summary>The bubbles of a conversation, the newest at the bottom.</summary>
sealed class ScrollerControllerBuddyChat : ListView<ScrollerDataBuddyChat>
{
    public ScrollerControllerBuddyChat()
        : base("MesajScroll", () => new BuddyChatBubble()) =>
        (Gap, HeightOf, FillsFromBottom, WhenEmpty) = (
            0,
            row => row.cellSize,
            true,
            new EmptyNotice(Lang["messages.empty"], Glyph.ChatOutline)
        );

    public void populateList(IEnumerable<ScrollerDataBuddyChat> rows)
    {
        Show(rows);
        ScrollToEnd();
    }

    public void addRowBuddyChat(ScrollerDataBuddyChat row)
    {
        // Keeps the scroll position while the row is added, so that the jump below can glide from
        // there to the new bubble.
        Show([.. Items, row], keepPlace: true);
        JumpTo(Items.Count - 1, Align.End, 0.5f);
    }

    public void DebugData()
    {
        Stage.Log.Info(nameof(DebugData));
        foreach (var (index, row) in Items.Index())
            Stage.Log.Info(
                $"{index} {row.cellType} cellSize:{row.cellSize} numRows:{row.numRows} {row.message} {row.date}"
            );
    }
}
