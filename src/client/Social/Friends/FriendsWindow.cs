/*
 * Builds the friends window and switches between its tabs, but fetches nothing itself. The lists
 * belong to the controller passed in, and a click on a tab only calls the given choose action.
 * Show then selects the tab, shows its panel and puts up the spinner, which stays until
 * SetLoading(false) brings the lists back. Texts are empty until LoadTexts has run.
 */
namespace VelvetAce.Client.Social.Friends;

/// <summary>In the order of the tabs.</summary>
enum FriendsTab
{
    /// <summary>
    /// The values serve as indexes into the tabs, the panels and the tab texts, so a new or moved
    /// tab must be changed in all of those places alike.
    /// </summary>
    Buddies,
    Requests,
    Referrals,
    Gifts,
    Messages,
    Transfers,
}

/// <summary>Six tabs, each with its panel. While a list is awaited a spinner stands in its place.</summary>
sealed class FriendsWindow : Popup
{
    const float ShowcaseWidth = 310;

    readonly ScrollerControllerLeaderboardUser lists;
    readonly Node[] panels;
    /// <summary>
    /// The parts that give way to the spinner. There are five for six tabs, as Referrals has no
    /// list, so this array must not be indexed by tab.
    /// </summary>
    readonly Node[] contents;
    readonly Showcase requestsCase = new(ShowcaseWidth),
        giftsCase = new(ShowcaseWidth);
    readonly Label requestsHint = new("", Theme.Paragraph),
        giftsHint = new("", Theme.Paragraph);
    readonly Label messagesTitle = new("", Theme.Subheading),
        transfersTitle = new("", Theme.Subheading);
    readonly Node FriendsCanvasLoading = new Spinner(56).Named(nameof(FriendsCanvasLoading));

    public FriendsWindow(ScrollerControllerLeaderboardUser lists, Action<FriendsTab> choose)
        : base("", 1104, 636)
    {
        (Name, this.lists) = ("FriendsCanvas", lists);
        Tabs = new Tabs([.. Enum.GetValues<FriendsTab>().Select(tab => new Tab($"{tab}Tab", "", () => choose(tab)))]);
        // Sharing one group makes the two filters exclude each other, and AllowsNone lets both be
        // off, which leaves the transfers unfiltered by direction.
        cbTransferSender.Group = cbTransferReceiver.Group = new ToggleGroup { AllowsNone = true };
        contents =
        [
            lists.friendsBuddiesScroller,
            lists.friendsInvitationsScroller,
            lists.contentFriendsGifts,
            lists.friendsMessagesScroller,
            lists.friendsTransfersScroller,
        ];
        var friendCount = new Pill(new Icon(Glyph.AccountMultiple, 20, Theme.Gold), tmpFriendCount);
        // Must follow the order of FriendsTab, because Show activates the panel whose index equals
        // the tab's value.
        panels =
        [
            UnderBar(lists.friendsBuddiesScroller, OnlineSwitch, friendCount, new Spacer(), tmpSearchFriend),
            Beside(lists.friendsInvitationsScroller, requestsCase, "Art/Friends", requestsHint),
            panelReferrals,
            Beside(lists.contentFriendsGifts, giftsCase, "Art/Gift", giftsHint),
            UnderBar(
                lists.friendsMessagesScroller,
                new Picture("Art/Chat").Sized(44),
                messagesTitle,
                new Spacer(),
                tmpSearchFriendMessages
            ),
            UnderBar(
                lists.friendsTransfersScroller,
                new Picture("Chips/Pile").Sized(60, 45),
                transfersTitle,
                new Spacer(),
                cbTransferSender,
                cbTransferReceiver
            ),
        ];
        // The panels are stretched over one another in the same node, with one active at a time,
        // and the spinner comes last among its children.
        Content = new Column(Theme.Gap)
        {
            Tabs,
            new Node
            {
                Grow = 1,
                Stretch = Axes.X,
                Children = [.. panels.Select(panel => panel.Stretched()), FriendsCanvasLoading],
            },
        };
    }

    public Tabs Tabs { get; }
    public FriendsTab OpenTab { get; private set; }
    public Tabs OnlineSwitch { get; } =
        new(new Tab("FriendsTitleFriendsBtnAll", ""), new Tab("FriendsTitleFriendsBtnOnline", ""))
        {
            Width = 340,
            Height = Theme.ControlHeight,
            Stretch = Axes.None,
        };
    public Label tmpFriendCount { get; } = new("", Theme.Strong) { Name = nameof(tmpFriendCount) };
    public SearchBox tmpSearchFriend { get; } = new(nameof(tmpSearchFriend));
    public SearchBox tmpSearchFriendMessages { get; } = new(nameof(tmpSearchFriendMessages));
    public ReferralPanel panelReferrals { get; } = new();
    public CheckBox cbTransferSender { get; } = NewFilter(nameof(cbTransferSender));
    public CheckBox cbTransferReceiver { get; } = NewFilter(nameof(cbTransferReceiver));
    /// <summary>
    /// The badges are those of the tabs themselves, so a count set here appears on the tab
    /// whichever panel is open.
    /// </summary>
    public Badge NewMessageCountFriends => Tabs[(int)FriendsTab.Messages].Badge;
    public Badge FriendPopupInvitationCount => Tabs[(int)FriendsTab.Requests].Badge;

    /// <summary>
    /// Lets a caller check that the tab is still in view, for instance before it fills in a late
    /// reply.
    /// </summary>
    public bool Shows(FriendsTab tab) => IsOpen && OpenTab == tab;

    /// <summary>
    /// Show(FriendsTab.Gifts) activates panel 3, hides the lists and shows the spinner; it opens
    /// the window only if it was closed. Passing false for canvasAc prepares the tab while the
    /// window is closed, or closes an open one.
    /// </summary>
    public void Show(FriendsTab tab, bool canvasAc = true)
    {
        (OpenTab, Tabs.Selected) = (tab, (int)tab);
        foreach (var (index, panel) in panels.Index())
            panel.Active = index == (int)tab;
        // Referrals has no list to wait for, so its panel appears without a spinner. On the other
        // tabs, whoever fills the list must call SetLoading(false) afterwards, or it stays hidden.
        SetLoading(tab != FriendsTab.Referrals);
        if (IsOpen != canvasAc)
            SetOpen(canvasAc);
    }

    public void SetLoading(bool loading)
    {
        FriendsCanvasLoading.Active = loading;
        // Switches all the lists, not just the open tab's; those of the other tabs stay out of
        // sight because their panels are inactive.
        foreach (var list in contents)
            list.Active = !loading;
    }

    /// <summary>
    /// Sets every text again from the current language pack, so it can be repeated when the
    /// language changes.
    /// </summary>
    public void LoadTexts()
    {
        Title = Lang.FriendsTitleFriends;
        // In the order of FriendsTab, since the position in this array picks the tab that gets the
        // text.
        string[] tabs =
        [
            Lang.FriendsButtonFriends,
            Lang.FriendsButtonInvitations,
            Lang.FriendsButtonReferral,
            Lang.FriendsButtonGifts,
            Lang.Messages,
            Lang.FriendsTransferTitle,
        ];
        foreach (var (index, text) in tabs.Index())
            Tabs[index].Text = text;
        (OnlineSwitch[0].Text, OnlineSwitch[1].Text) = (Lang.FriendsTitleFriendsAll, Lang.FriendsTitleFriendsOnline);
        tmpSearchFriend.Field.Placeholder = tmpSearchFriendMessages.Field.Placeholder = Lang.SearchFriendsPlaceholder;
        (requestsCase.Heading.Text, requestsHint.Text) = (Lang.FriendsTitleInvitations, Lang["friends.requestsHint"]);
        (giftsCase.Heading.Text, giftsHint.Text) = (Lang.FriendsTitleGifts, Lang["friends.giftsHint"]);
        (messagesTitle.Text, transfersTitle.Text) = (Lang.Messages, Lang.FriendsTransferTitle);
        (cbTransferSender.Caption.Text, cbTransferReceiver.Caption.Text) = (
            Lang["friends.sent"],
            Lang["friends.received"]
        );
        lists.friendsInvitationsScroller.SayWhenEmpty(Lang.FriendsNoInvitations);
        lists.contentFriendsGifts.SayWhenEmpty(Lang.FriendsNoGifts);
        lists.friendsTransfersScroller.SayWhenEmpty(Lang.FriendsTransferResultIsEmpty);
    }

    static CheckBox NewFilter(string name) => new(name) { Width = 150, Caption = { Active = true, MaxLines = 1 } };

    /// <summary>
    /// The list fills what the bar of fixed height leaves below it.
    /// </summary>
    static Column UnderBar(Node list, params Node[] bar) =>
        new(12)
        {
            new Row(12)
            {
                Stretch = Axes.X,
                Height = Theme.ControlHeight,
                Children = bar,
            },
            Holding(list, Axes.X),
        };

    /// <summary>
    /// The showcase keeps its own width on the left, and the list grows into the rest of the row.
    /// </summary>
    static Row Beside(Node list, Showcase showcase, string art, Label hint)
    {
        showcase.Add(Showcase.Exhibit(art, hint, ShowcaseWidth));
        return new Row(20) { showcase, Holding(list, Axes.Y) };
    }

    // Keeps the list's place while it is hidden, and lets its bar hang in the window's margin.
    static Node Holding(Node list, Axes across) =>
        new()
        {
            Grow = 1,
            Stretch = across,
            Margin = new(0, 0, -Theme.Gutter, 0),
            Children = [list],
        };
}
