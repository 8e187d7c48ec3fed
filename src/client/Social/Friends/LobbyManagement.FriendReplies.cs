/*
 * Receives the server's pushes and replies about friends and passes them to the popups, the lists
 * and the badges. ListenForFriends registers the handlers. The "buddy_list" reply serves popups
 * and three tabs alike, so OnBuddyList offers it to CanvasInvitations first and then picks the
 * list by the marks in the reply. Each list handler fills its list and then calls EndLoading for
 * its own tab.
 */
using VelvetAce.Client.Social;
using VelvetAce.Client.Social.Friends;

namespace VelvetAce.Client.Lobby;

// What the server says about friends: lists, requests, invitations and news of a message.
sealed partial class LobbyManagement
{
    const int UsualFriendCapacity = 300;

    readonly Invitations CanvasInvitations = new();

    /// <summary>
    /// Runs from AddFriends once FriendsCanvas is assigned, since the handlers use that window.
    /// </summary>
    void ListenForFriends()
    {
        Add(CanvasInvitations);
        OwnInfoArrived += ShowFriendBadges;
        Server
            .On("buddy_list", OnBuddyList)
            .On("buddy_request_list", OnRequestList)
            .On("buddy_kabul_red", OnRequestAnswered)
            .On("buddy_message", OnPrivateMessage)
            .On<BuddyMessage>(CanvasInvitations.OnBuddyMessage);
    }

    void ShowFriendBadges(DataObject own)
    {
        FriendsCanvas.FriendPopupInvitationCount.Count = own.GetInt("friend_invitation_count");
        FriendsCanvas.NewMessageCountFriends.Count = own.GetInt("friend_message_count");
    }

    void OnBuddyList(DataObject reply)
    {
        // A popup's reply holds only its sender's row, so going on from here would replace a whole
        // list with it.
        if (CanvasInvitations.TryPresent(reply))
            return;
        // Rows queue their pictures as they are filled, so the queue is emptied before the new
        // rows are shown and not after.
        clearAvatarQueue();
        var (lists, friends) = (scrollerControllerLeaderboardUser, BuddyRow.AllIn(reply));
        var notFound = reply.Text("sfn") == "1" ? Lang.SearchFriendsResultIsEmpty : null;
        FriendsCanvas.tmpFriendCount.Text =
            $"{reply.GetInt("record_count")}/{reply.GetInt("fcl", UsualFriendCapacity)}";
        if (reply.Text("daily_gift") == "1")
        {
            lists.contentFriendsGifts.Show(friends, keepPlace: lists.contentFriendsGifts.Active);
            EndLoading(FriendsTab.Gifts);
        }
        else if (reply.Text("messages") == "1")
        {
            ShowGrid(
                lists.friendsMessagesScroller,
                friends.Where(friend => friend.totalMessageCount > 0),
                notFound ?? Lang.YouHaveNoFriendMessages
            );
            EndLoading(FriendsTab.Messages);
        }
        else
        {
            ShowGrid(
                lists.friendsBuddiesScroller,
                friends,
                notFound ?? (showsOnlyOnline ? Lang.RoomNoOnlineFriends : Lang.RoomNoFriends)
            );
            EndLoading(FriendsTab.Buddies);
        }
        // The sum runs over all friends in the reply, including those that the messages grid
        // leaves out: counts of 2, 0 and 3 give 5. A sum of zero leaves the badges as they are.
        if (friends.Sum(friend => friend.newMessageCount) is > 0 and var unread)
            ShowUnreadMessages(unread);
    }

    static void ShowGrid(ListView<BuddyRow[]> grid, IEnumerable<BuddyRow> friends, string whenEmpty)
    {
        grid.SayWhenEmpty(whenEmpty);
        // Each item of the grid is a whole row of cells. With three cells to a row, 7 friends
        // would become rows of 3, 3 and 1.
        grid.Show(friends.Chunk(ScrollerControllerLeaderboardUser.numberOfCellsPerRow));
    }

    // A late reply for a tab that has been left must not uncover the old rows of the one that is waiting.
    void EndLoading(FriendsTab answered)
    {
        if (FriendsCanvas.OpenTab == answered)
            FriendsCanvas.SetLoading(false);
    }

    void OnRequestList(DataObject reply)
    {
        clearAvatarQueue();
        scrollerControllerLeaderboardUser.friendsInvitationsScroller.Show(BuddyRow.AllIn(reply));
        EndLoading(FriendsTab.Requests);
    }

    void OnRequestAnswered(DataObject reply)
    {
        if (reply.Text("sonuc") != "OK")
            return;
        var lists = scrollerControllerLeaderboardUser;
        // The answered request is taken out of the list in place, and the list returns to the
        // position that the removal reports. A negative result means there is no position to
        // return to, so the scroll is left alone.
        if (reply.Text("k") != "" && lists.removeRowFriendsInvitations(reply.Text("k")) is >= 0 and var before)
            lists.friendsInvitationsScroller.JumpTo(before);
        RequestUserInfo();
    }

    void OnPrivateMessage(DataObject push)
    {
        Stage.Log.Info("buddy_message sr:" + push.Text("sr"));
        if (Stage.FindTagged("MessageCanvas_Portrait").Count > 0)
            return;
        // With the messages tab showing, the refresh must be forced, as listFriendsMessagesReal
        // otherwise returns early for an open tab.
        if (FriendsCanvas.Shows(FriendsTab.Messages))
            listFriendsMessagesReal(forceRefresh: true);
        else
        {
            Send("userinfo");
            Sound.PlayIfOn(Sound.SoundMessage);
        }
    }
}
