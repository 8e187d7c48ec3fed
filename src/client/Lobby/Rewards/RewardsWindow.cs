/*
 * Shows the player's rewards under one tab per category, with the chip balance and the button for
 * the stakes table below. Choosing a tab only calls the owner's callback; Await then marks the tab
 * and shows the spinner, and Fill takes the reply and builds the rows. The selected tab decides
 * which rewards Fill keeps. The tabs are made without captions, so LoadTexts has to run before
 * they can be read.
 */
namespace VelvetAce.Client.Lobby.Rewards;

sealed class RewardsWindow : Popup
{
    /// <summary>
    /// The position here is the tab's index, and LoadTexts lists its titles in the same order.
    /// Category must match what RewardInfo.Category returns, and CountKey names the reply's field
    /// for the tab's badge.
    /// </summary>
    static readonly (string Category, string Name, string CountKey)[] Categories =
    [
        ("hand", "Hand", "ch"),
        ("level", "Level", "cl"),
        ("reference", "Friend", "cr"),
        ("bjp", "Bjp", "cb"),
        ("lucky_win", "LuckyWin", "clw"),
    ];

    // A long list scrolls with half a row showing; a short one takes the room of its rows, but never less than the
    // notice of an empty one needs. The window keeps its top edge, so that the tabs stay under the pointer.
    const float TallestList = 423,
        ShortestList = 300;

    readonly Tabs tabs;
    readonly Node listArea;
    /// <summary>
    /// Window.Y as the first filled list found it. Later shifts start from this value again, so
    /// they do not add up.
    /// </summary>
    float? tallWindowY;
    readonly Column rows = new(Theme.RowGap) { Stretch = Axes.X };
    readonly ScrollPanel list;
    readonly EmptyNotice nothing = new("", Glyph.GiftOutline);
    readonly Node panelRewardsContent;
    readonly Spinner panelRewardsLoading = new();
    readonly Action<string, string> claim;

    public RewardsWindow(Action<string> choose, Action<string, string> claim)
        : base(width: 1000)
    {
        (Name, this.claim) = ("panelRewards", claim);
        tabs = new([
            .. Categories.Select(tab => new Tab("btnRewardCategory" + tab.Name, "", () => choose(tab.Category))),
        ]);
        list = new ScrollPanel(rows).Stretched();
        panelRewardsContent = new Node { list, nothing }.Stretched();
        Counter = tmpRewardUserChips.Label.Attach(new ChipIncrementor());
        listArea = new Node
        {
            Height = TallestList,
            Stretch = Axes.X,
            Children = [panelRewardsContent, panelRewardsLoading],
        };
        Content = new Column(12)
        {
            tabs,
            listArea,
            new Row
            {
                Stretch = Axes.X,
                Height = 46,
                Children =
                [
                    new Pill(tmpRewardUserChips) { Style = Theme.GoldPillBox, Height = 46 },
                    new Spacer(),
                    btnShowHandRewardsInfo,
                ],
            },
        };
    }

    public ChipAmount tmpRewardUserChips { get; } = new(style: Theme.BigAmount.Sized(21));
    public ChipIncrementor Counter { get; }
    public Button btnShowHandRewardsInfo { get; } =
        new(nameof(btnShowHandRewardsInfo), "", Theme.Quiet)
        {
            Icon = Glyph.InformationOutline,
            Height = 44,
            Silent = true,
        };

    string Category => Categories[tabs.Selected].Category;

    public void LoadTexts()
    {
        (Title, btnShowHandRewardsInfo.Text) = (Lang.RewardTitle, Lang["rewards.byStake"]);
        string[] titles =
        [
            Lang.RewardButtonHand,
            Lang.RewardButtonLevel,
            Lang.RewardButtonFriend,
            Lang.RewardButtonBjp,
            Lang.RewardButtonLuckyWin,
        ];
        foreach (var (index, title) in titles.Index())
            tabs[index].Text = title;
    }

    /// <summary>Marks a tab, and waits for its list.</summary>
    public void Await(string category)
    {
        // An unknown category gives -1 from the search, which becomes 0, the hand tab.
        tabs.Selected = Math.Max(0, Array.FindIndex(Categories, tab => tab.Category == category));
        (panelRewardsContent.Active, panelRewardsLoading.Active, btnShowHandRewardsInfo.Active) = (false, true, false);
    }

    /// <summary>
    /// A reply without "t" is taken to be for the selected tab.
    /// </summary>
    public void Fill(DataObject reply)
    {
        // The badges come before the check below, so even a reply for another tab refreshes the
        // counts.
        foreach (var (index, tab) in Categories.Index())
            tabs[index].Badge.Count = reply.GetInt(tab.CountKey);
        // The player has already moved on to another tab, whose list is on its way.
        if (reply.Text("t") is not "" and var listed && listed != Category)
            return;
        (panelRewardsContent.Active, panelRewardsLoading.Active) = (true, false);
        btnShowHandRewardsInfo.Active = reply.GetInt("ds") == 1 && Category == "hand";
        rows.DestroyChildren();
        // RewardInfo.Category groups the types: a daily_friend_gift lands under "reference" and an
        // unknown type under "level". The index given to each row is the number of rows already
        // added.
        foreach (
            var reward in reply.Rows().Select(row => new RewardInfo(row)).Where(reward => reward.Category == Category)
        )
            rows.Add(new Reward(reward, claim) { Index = rows.Children.Count });
        (list.Offset, nothing.Active) = (0, rows.Children.Count == 0);
        var count = rows.Children.Count;
        // One row gives 88 and is raised to 300; five give at least 440 and are cut to 423. For no
        // rows the sum is not positive, and the lower limit catches it.
        listArea.Height = Math.Clamp(count * Reward.RowHeight + (count - 1) * Theme.RowGap, ShortestList, TallestList);
        // Moves the window by half the height it lost: at 300 that is (423 - 300) / 2 = 61.5, and
        // at full height 0.
        Window.Y = (tallWindowY ??= Window.Y) + (TallestList - listArea.Height) / 2;
        nothing.Message.Text = Category switch
        {
            "hand" => Lang.NoHandRewardsToCollect,
            "bjp" => Lang.NoBjpRewardsToCollect,
            "lucky_win" => Lang.NoLuckyWinRewardsToCollect,
            _ => Lang.RewardNoRewards,
        };
    }
}
