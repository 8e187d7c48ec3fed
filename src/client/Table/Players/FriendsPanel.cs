/*
 * Builds a left-anchored panel that holds a title, a divider and the list of buddies, with a
 * notice for when that list is empty. The constructor leaves both texts blank and
 * LoadLanguageVariables fills them, so it must run before the panel can be read.
 */
using VelvetAce.Client.Social.Friends;

namespace VelvetAce.Client.Table.Players;

/// <summary>The friends who are online.</summary>
sealed class FriendsPanel : PanelManager
{
    readonly Label tmpFriendsTitle = new("", Theme.Title.Left) { Grow = 1, MaxLines = 1 };
    readonly EmptyNotice tmpNoOnlineFriends = new("", Glyph.AccountMultiple);

    public FriendsPanel()
        : base("Friends", Anchor.Left, width: 530)
    {
        contentFriendsBuddies = new(
            nameof(contentFriendsBuddies),
            FriendCard.ForTable,
            FriendCard.CellSize - Theme.RowGap
        )
        {
            WhenEmpty = tmpNoOnlineFriends,
        };
        Sheet.Add(new Column(14) { HeadRow(tmpFriendsTitle), new Divider(), contentFriendsBuddies }.Stretched());
    }

    public ListView<BuddyRow> contentFriendsBuddies { get; }

    public void LoadLanguageVariables() =>
        (tmpFriendsTitle.Text, tmpNoOnlineFriends.Message.Text) = (Lang.RoomFriendsTitle, Lang.RoomNoOnlineFriends);
}
