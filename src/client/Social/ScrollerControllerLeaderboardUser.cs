/*
 * Creates the list views of the leaderboards and the friends window, each with its own row
 * factory, row height and icon for the empty state. NewBoard adds the trophy icon and hands over
 * to NewList, which builds them. The empty notice starts without words, and SayWhenEmpty fills
 * them in later. Rows can be replaced at any time through a list's Show, as
 * removeRowFriendsInvitations does.
 */
using VelvetAce.Client.Social.Friends;
using VelvetAce.Client.Social.Leaderboards;
using VelvetAce.Client.Social.Transfers;

namespace VelvetAce.Client.Social;

/// <summary>The long lists of the leaderboards and the friends window. Each keeps its own rows, and is filled by one Show.</summary>
sealed class ScrollerControllerLeaderboardUser
{
    public const int numberOfCellsPerRow = 2;

    public ListView<ScrollerDataLeaderboardUser> leaderboardUserScroller { get; } =
        NewBoard("ListViewLeaderboardChips", 56.5f, () => new RowLeaderboardUserV2());

    public ListView<ScrollerDataLeaderboardCountry> leaderboardCountryScroller { get; } =
        NewBoard("ListViewLeaderboardCountry", 64, () => new RowLeaderboardCountries());

    public ListView<ScrollerDataLeaderboardJackpot> leaderboardJackpotScroller { get; } =
        NewBoard<ScrollerDataLeaderboardJackpot>("ListViewLeaderboardJackpot", 50.8f, () =>
            new RowLeaderboardJackpot()
        );

    public ListView<ScrollerDataLeaderboardJackpot> leaderboardBJPScroller { get; } =
        NewBoard<ScrollerDataLeaderboardJackpot>("ListViewLeaderboardBJP", 49.4f, () => new RowLeaderboardJackpot());

    /// <summary>
    /// An item is an array of friends that fills one line of the list, so friends must be grouped
    /// into arrays before Show is called.
    /// </summary>
    public ListView<BuddyRow[]> friendsBuddiesScroller { get; } =
        NewList(
            "ListViewFriendsBuddies",
            FriendCard.CellSize,
            () => new RowFriendLobbyCellView(FriendCard.ForLobby),
            Glyph.AccountMultiple
        );

    public ListView<BuddyRow[]> friendsMessagesScroller { get; } =
        NewList(
            "ListViewFriendsMessages",
            FriendCard.CellSize,
            () => new RowFriendLobbyCellView(FriendCard.ForLobby),
            Glyph.Forum
        );

    public ListView<BuddyRow> friendsInvitationsScroller { get; } =
        NewList("ListViewFriendsInvitations", 40.91f, () => new RequestLine(), Glyph.AccountPlus);

    public ListView<BuddyRow> contentFriendsGifts { get; } =
        NewList("ListViewFriendsGifts", FriendCard.CellSize, FriendCard.ForGift, Glyph.Gift);

    public ListView<TransferRow> friendsTransfersScroller { get; } =
        NewList("ListViewFriendsTransfers", 56, () => new RowSentChip(), Glyph.SwapHorizontal);

    /// <summary>Gives the index of the row before the removed one (0 for the first), or -1 when there was none to remove.</summary>
    public int removeRowFriendsInvitations(string userID)
    {
        // Works on a copy, so the list's own items are not changed before Show receives the new
        // ones.
        var requests = friendsInvitationsScroller.Items.ToList();
        // Finds the first match only; a second request from the same user would stay. The result
        // is -1 when nobody matches.
        var index = requests.FindIndex(request => request.userID == userID);
        if (index >= 0)
            requests.RemoveAt(index);
        // Runs even when nothing was removed, and then shows the same rows again.
        friendsInvitationsScroller.Show(requests);
        // Removing index 3 gives 2. For 0 and -1 the index itself is returned, so the first row
        // never yields -1, which means not found.
        return index > 0 ? index - 1 : index;
    }

    static ListView<T> NewBoard<T>(string name, float cellSize, Func<ICell<T>> newRow) =>
        NewList(name, cellSize, newRow, Glyph.Trophy);

    /// <summary>
    /// The cell sizes passed in include the gap between rows, so the gap is taken off to get the
    /// height of the row alone.
    /// </summary>
    static ListView<T> NewList<T>(string name, float cellSize, Func<ICell<T>> newRow, Glyph whenEmpty) =>
        new(name, newRow, cellSize - Theme.RowGap) { WhenEmpty = new EmptyNotice("", whenEmpty) };
}

static class EmptyLists
{
    /// <summary>
    /// Works for lists made by NewList, whose WhenEmpty is an EmptyNotice. Another kind of node
    /// there fails the cast, and null fails when Message is read.
    /// </summary>
    public static void SayWhenEmpty<T>(this ListView<T> list, string words) =>
        ((EmptyNotice)list.WhenEmpty!).Message.Text = words;
}
