using VelvetAce.Client.Social.Chat;
using VelvetAce.Client.Social.Friends;

namespace VelvetAce.Client.Lobby;

// The friends window: its tabs, and the requests that they send.
sealed partial class LobbyManagement : IFriendActions
{
    static readonly TimeSpan SearchPause = TimeSpan.FromSeconds(1);

    DateTimeOffset referenceCodeLastSearchDate;
    bool showsOnlyOnline;

    public FriendsWindow FriendsCanvas { get; private set; } = null!;

    public void listFriendsBuddies()
    {
        FriendsCanvas.tmpSearchFriend.Field.Text = FriendsCanvas.panelReferrals.tmpSearchFriendReference.Text = "";
        listFriendsBuddiesReal(showOnlyOnline: false);
    }

    public void listFriendsBuddiesForceRefresh() => listFriendsBuddiesReal(showOnlyOnline: false, forceRefresh: true);

    public void listFriendsMessagesReal(bool forceRefresh = false)
    {
        if (!forceRefresh && FriendsCanvas.Shows(FriendsTab.Messages))
            return;
        FriendsCanvas.Show(FriendsTab.Messages);
        ShowUnreadMessages(0);
        Send("buddy_list", new() { ["messages"] = "1" });
        SoundOpenUnlessPlaying();
    }

    public void closeFriendsCanvas() => FriendsCanvas.Close();

    public void BuddyChat(BuddyRow friend)
    {
        PrivateMessageConfig.Show(friend);
        soundOpen();
        ShowUnreadMessages(Math.Max(0, ChipBar.NewMessageCount.Count - friend.newMessageCount));
    }

    [LobbyFeature]
    void AddFriends()
    {
        FriendsCanvas = Add(
            new FriendsWindow(scrollerControllerLeaderboardUser, ChooseFriendsTab) { Closed = soundClose }.Hidden()
        );
        Dock.Friends.Clicked = listFriendsBuddies;
        ChipBar.Messages.Clicked = () => listFriendsMessagesReal();
        FriendsCanvas.OnlineSwitch[0].Clicked = listFriendsBuddies;
        FriendsCanvas.OnlineSwitch[1].Clicked = () => listFriendsBuddiesReal(showOnlyOnline: true);
        FriendsCanvas.tmpSearchFriend.Searched = SearchFriends;
        FriendsCanvas.tmpSearchFriendMessages.Searched = SearchFriendMessages;
        TextsLoading += FriendsCanvas.LoadTexts;
        ListenForFriends();
        ConnectReferrals();
        ConnectTransfers();
    }

    void ChooseFriendsTab(FriendsTab tab)
    {
        Action open = tab switch
        {
            FriendsTab.Buddies => listFriendsBuddies,
            FriendsTab.Requests => () => listFriendsRequestsReal(),
            FriendsTab.Referrals => showFriendsReferrals,
            FriendsTab.Gifts => listFriendsGifts,
            FriendsTab.Messages => () => listFriendsMessagesReal(),
            _ => listFriendsTransfers,
        };
        open();
    }

    void listFriendsBuddiesReal(bool showOnlyOnline, bool forceRefresh = false)
    {
        if (!TryOpenTab(FriendsTab.Buddies, forceRefresh || showOnlyOnline != showsOnlyOnline))
            return;
        (showsOnlyOnline, FriendsCanvas.OnlineSwitch.Selected) = (showOnlyOnline, showOnlyOnline ? 1 : 0);
        var request = new DataObject { ["online"] = showOnlyOnline ? "1" : null };
        if (Service<ISocialNetwork>().IsInitialized)
            GetFriendsPlayingThisGame(request);
        else
            Send("buddy_list", request);
    }

    static void GetFriendsPlayingThisGame(DataObject request) =>
        Service<ISocialNetwork>()
            .Graph("/me/friends", answer =>
            {
                string[] ids =
                    answer.RawResult.Contains("data") && answer.Members.TryGetValue("data", out var friends)
                        ? [.. friends.EnumerateArray().Select(friend => friend.GetProperty("id").ToString())]
                        : [];
                Send("buddy_list", request.Merge(new() { ["fb_friends"] = ids }));
            });

    void listFriendsRequestsReal(bool forceRefresh = false)
    {
        if (TryOpenTab(FriendsTab.Requests, forceRefresh))
            Send("buddy_request_list");
    }

    void listFriendsGifts()
    {
        if (!TryOpenTab(FriendsTab.Gifts))
            return;
        ShowUnreadMessages(0);
        RequestGiftList();
    }

    static void RequestGiftList() => Send("buddy_list", new() { ["daily_gift"] = "1" });

    bool TryOpenTab(FriendsTab tab, bool forceRefresh = false)
    {
        if (!forceRefresh && FriendsCanvas.Shows(tab))
            return false;
        FriendsCanvas.Show(tab);
        soundOpen();
        return true;
    }

    void SearchFriends()
    {
        if (!MaySearch())
            return;
        Send("buddy_list", new() { ["fn"] = FriendsCanvas.tmpSearchFriend.Field.Text });
        soundOpen();
    }

    void SearchFriendMessages()
    {
        if (MaySearch())
            Send("buddy_list", new() { ["fn"] = FriendsCanvas.tmpSearchFriendMessages.Field.Text, ["messages"] = "1" });
    }

    /// <summary>The three searches share one allowance a second.</summary>
    bool MaySearch()
    {
        var now = Stage.Host.Clock.GetUtcNow();
        if (now - referenceCodeLastSearchDate < SearchPause)
        {
            Stage.Log.Info("freq");
            return false;
        }
        referenceCodeLastSearchDate = now;
        return true;
    }

    void ShowUnreadMessages(int count) =>
        ChipBar.NewMessageCount.Count = FriendsCanvas.NewMessageCountFriends.Count = count;

    void SoundOpenUnlessPlaying()
    {
        if (!Sound.EffectsSource.IsPlaying)
            soundOpen();
    }
}
