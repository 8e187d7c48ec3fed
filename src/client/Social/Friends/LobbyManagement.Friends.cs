/*
 * Opens the tabs of the friends window and sends the request that fills each one. AddFriends
 * builds the window and wires its buttons, and must run before anything else here, as the other
 * methods use FriendsCanvas. The public list methods lead to the Real ones, which skip a tab that
 * is already showing unless a refresh is forced. The replies come back separately, through the
 * handlers that ListenForFriends registers.
 */
using VelvetAce.Client.Social.Chat;
using VelvetAce.Client.Social.Friends;

namespace VelvetAce.Client.Lobby;

// The friends window: its tabs, and the requests that they send.
sealed partial class LobbyManagement : IFriendActions
{
    static readonly TimeSpan SearchPause = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Holds the time of the last search that was let through. Its default lies far in the past, so
    /// the first search passes.
    /// </summary>
    DateTimeOffset referenceCodeLastSearchDate;
    /// <summary>
    /// Which form of the buddies list was asked for last. It decides whether a switch needs a new
    /// request, and which words an empty reply gets.
    /// </summary>
    bool showsOnlyOnline;

    public FriendsWindow FriendsCanvas { get; private set; } = null!;

    /// <param name="showCanvas">False fills the list without opening the window, as canvasAc does for the other tabs.</param>
    public void listFriendsBuddies(bool showCanvas = true)
    {
        // Done before the check for an open tab, so choosing the tab again still clears both
        // search fields.
        if (showCanvas)
            FriendsCanvas.tmpSearchFriend.Field.Text = FriendsCanvas.panelReferrals.tmpSearchFriendReference.Text = "";
        listFriendsBuddiesReal(showCanvas, showOnlyOnline: false);
    }

    public void listFriendsBuddiesOnline(bool showCanvas = true) =>
        listFriendsBuddiesReal(showCanvas, showOnlyOnline: true);

    public void listFriendsBuddiesForceRefresh() =>
        listFriendsBuddiesReal(showCanvas: true, showOnlyOnline: false, forceRefresh: true);

    public void listFriendsRequests(bool canvasAc = true) => listFriendsRequestsReal(canvasAc, forceRefresh: false);

    public void listFriendsRequestsRefresh(bool canvasAc = true) =>
        listFriendsRequestsReal(canvasAc, forceRefresh: true);

    public void listFriendsMessages(bool canvasAc = true) => listFriendsMessagesReal(canvasAc);

    /// <summary>
    /// Clears the unread badges before asking, and the reply raises them again if its friends still
    /// have new messages. It plays its sound only if no effect is playing, so it does not go
    /// through TryOpenTab.
    /// </summary>
    public void listFriendsMessagesReal(bool canvasAc = true, bool forceRefresh = false)
    {
        if (!forceRefresh && FriendsCanvas.Shows(FriendsTab.Messages))
            return;
        FriendsCanvas.Show(FriendsTab.Messages, canvasAc);
        ShowUnreadMessages(0);
        Send("buddy_list", new() { ["messages"] = "1" });
        SoundOpenUnlessPlaying();
    }

    public void closeFriendsCanvas() => FriendsCanvas.Close();

    public void BuddyChat(BuddyRow friend)
    {
        PrivateMessageConfig.Show(friend);
        soundOpen();
        // Takes off only this friend's messages: a badge of 5 with 2 from the friend becomes 3.
        // The floor of 0 is needed because opening a tab may have cleared the badge already.
        ShowUnreadMessages(Math.Max(0, ChipBar.NewMessageCount.Count - friend.newMessageCount));
    }

    [LobbyFeature]
    void AddFriends()
    {
        // Assigned first, because the wiring below and the Connect methods reach their controls
        // through FriendsCanvas.
        FriendsCanvas = Add(
            new FriendsWindow(scrollerControllerLeaderboardUser, ChooseFriendsTab) { Closed = soundClose }.Hidden()
        );
        Dock.Friends.Clicked = FriendsCanvas.OnlineSwitch[0].Clicked = () => listFriendsBuddies();
        ChipBar.Messages.Clicked = () => listFriendsMessages();
        FriendsCanvas.OnlineSwitch[1].Clicked = () => listFriendsBuddiesOnline();
        FriendsCanvas.tmpSearchFriend.Searched = SearchFriends;
        FriendsCanvas.tmpSearchFriendMessages.Searched = SearchFriendMessages;
        TextsLoading += FriendsCanvas.LoadTexts;
        ListenForFriends();
        ConnectReferrals();
        ConnectTransfers();
    }

    void ChooseFriendsTab(FriendsTab tab)
    {
        // A method group loses its default arguments when it becomes an Action, so true is passed
        // explicitly below. The last arm serves the transfers tab, the referrals arm ignoring its
        // argument.
        Action<bool> open = tab switch
        {
            FriendsTab.Buddies => listFriendsBuddies,
            FriendsTab.Requests => listFriendsRequests,
            FriendsTab.Referrals => _ => showFriendsReferrals(),
            FriendsTab.Gifts => listFriendsGifts,
            FriendsTab.Messages => listFriendsMessages,
            _ => listFriendsTransfers,
        };
        open(true);
    }

    void listFriendsBuddiesReal(bool showCanvas, bool showOnlyOnline, bool forceRefresh = false)
    {
        // Both forms of the list share one tab, so a change between all friends and online ones
        // counts as a forced refresh. Without that, the switch would do nothing while the tab is
        // open. When showCanvas is false the check is skipped and the request is sent regardless.
        if (
            showCanvas
            && !TryOpenTab(FriendsTab.Buddies, canvasAc: true, forceRefresh || showOnlyOnline != showsOnlyOnline)
        )
            return;
        (showsOnlyOnline, FriendsCanvas.OnlineSwitch.Selected) = (showOnlyOnline, showOnlyOnline ? 1 : 0);
        var request = new DataObject { ["online"] = showOnlyOnline ? "1" : null };
        if (Service<ISocialNetwork>().IsInitialized)
            GetFriendsPlayingThisGame(request);
        else
            Send("buddy_list", request);
    }

    /// <summary>
    /// The server request waits for the network's answer, whose friend IDs are merged into it. An
    /// answer without "data" gives an empty array, and the list is still requested.
    /// </summary>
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

    void listFriendsRequestsReal(bool canvasAc, bool forceRefresh)
    {
        if (TryOpenTab(FriendsTab.Requests, canvasAc, forceRefresh))
            Send("buddy_request_list");
    }

    void listFriendsGifts(bool canvasAc)
    {
        if (!TryOpenTab(FriendsTab.Gifts, canvasAc))
            return;
        ShowUnreadMessages(0);
        RequestGiftList();
    }

    static void RequestGiftList() => Send("buddy_list", new() { ["daily_gift"] = "1" });

    /// <summary>
    /// The result tells the caller whether to go on and load the tab. False means that it was
    /// already showing and no refresh was forced, so neither the sound nor a request should follow.
    /// </summary>
    bool TryOpenTab(FriendsTab tab, bool canvasAc = true, bool forceRefresh = false)
    {
        if (!forceRefresh && FriendsCanvas.Shows(tab))
            return false;
        FriendsCanvas.Show(tab, canvasAc);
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
        // The "messages" mark is what OnBuddyList looks for to put a reply in the messages grid
        // instead of the buddies grid.
        if (MaySearch())
            Send("buddy_list", new() { ["fn"] = FriendsCanvas.tmpSearchFriendMessages.Field.Text, ["messages"] = "1" });
    }

    /// <summary>The three searches share one allowance a second.</summary>
    bool MaySearch()
    {
        // A refused search does not move the stored time. With searches at 0, 0.6 and 1 second,
        // the second is dropped and the third passes, since it is measured from 0.
        var now = Stage.Host.Clock.GetUtcNow();
        if (now - referenceCodeLastSearchDate < SearchPause)
        {
            Stage.Log.Info("freq");
            return false;
        }
        referenceCodeLastSearchDate = now;
        return true;
    }

    /// <summary>
    /// The chip bar and the friends window show the same number, so both are set together here.
    /// </summary>
    void ShowUnreadMessages(int count) =>
        ChipBar.NewMessageCount.Count = FriendsCanvas.NewMessageCountFriends.Count = count;

    void SoundOpenUnlessPlaying()
    {
        if (!Sound.EffectsSource.IsPlaying)
            soundOpen();
    }
}
