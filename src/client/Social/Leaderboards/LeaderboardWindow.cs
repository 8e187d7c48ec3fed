/*
 * Builds the leaderboard window and switches it between waiting and showing a board. A tab only
 * calls the choose action it was given. ShowWaiting then prepares the words and the showcase and
 * puts up the spinner, and ShowPanel with a board reveals its list. The lists belong to the
 * ScrollerControllerLeaderboardUser passed in, and here they are only placed and given their empty
 * text.
 */
namespace VelvetAce.Client.Social.Leaderboards;

/// <summary>In the order of the tabs.</summary>
enum Board
{
    /// <summary>
    /// The values also serve as indexes into Tabs, headings and panels, so a new or moved board
    /// needs the same place in the lists that build those.
    /// </summary>
    Chips,
    Countries,
    Jackpot,
    BigJackpot,
}

/// <summary>Four tabs, the podium with the countdown to the next ranking, and the chosen board's list.</summary>
sealed class LeaderboardWindow : Popup
{
    const float ShowcaseWidth = 424;

    readonly ScrollerControllerLeaderboardUser lists;
    readonly Showcase showcase = new(ShowcaseWidth);
    readonly Label countryHint = new("", Theme.Paragraph);
    readonly Label tmpLeaderboardCacheReloadTitle = new("", Theme.Caption.Sized(15));
    readonly Node globe;
    readonly Node[] panels;

    /// <summary>
    /// One set of headings for each board, in the order of Board, blank until LoadTexts runs. The
    /// two jackpot boards use the same columns.
    /// </summary>
    readonly ColumnHeadings[] headings =
    [
        .. new[]
        {
            RowLeaderboardUserV2.Columns,
            RowLeaderboardCountries.Columns,
            RowLeaderboardJackpot.Columns,
            RowLeaderboardJackpot.Columns,
        }.Select(columns => new ColumnHeadings(columns, [.. columns.Select(_ => "")])),
    ];

    public LeaderboardWindow(ScrollerControllerLeaderboardUser lists, Action<Board> choose)
        : base("", 1104, 636)
    {
        (Name, this.lists) = ("LeaderboardCanvas", lists);
        Tabs = new Tabs([.. Enum.GetValues<Board>().Select(board => new Tab($"{board}Tab", "", () => choose(board)))]);
        // Takes the podium's place on the countries board, as ShowWaiting makes one or the other
        // active.
        globe = Showcase.Exhibit("Art/Globe", countryHint, ShowcaseWidth - 60);
        showcase.AddAll([
            new Box(Theme.ShowcaseFloor).Sized(ShowcaseWidth - 2, 110).Docked(Anchor.Bottom, y: 1),
            Podium,
            globe,
            new Row(6)
            {
                new Icon(Glyph.ClockOutline, 17, Theme.Muted),
                tmpLeaderboardCacheReloadTitle,
                tmpLeaderboardCacheReloadTime,
            }.Docked(Anchor.Bottom, y: 17),
        ]);
        Node[] boards =
        [
            lists.leaderboardUserScroller,
            lists.leaderboardCountryScroller,
            lists.leaderboardJackpotScroller,
            lists.leaderboardBJPScroller,
        ];
        // Pairs headings with lists by position, so both must keep the order of Board. The panels
        // lie over one another, and ShowPanel leaves at most one active.
        panels = [.. headings.Zip(boards, (titles, list) => new Column(2) { titles, list }.Stretched())];
        var listSide = new Node
        {
            Grow = 1,
            Stretch = Axes.Y,
            Margin = new(0, 10, -Theme.Gutter, 0),
            Children = [.. panels, LeaderboardCanvasLoading],
        };
        Content = new Column(Theme.Gap)
        {
            Tabs,
            new Row(20)
            {
                Grow = 1,
                Stretch = Axes.X,
                Children = [showcase, listSide],
            },
        };
    }

    public Tabs Tabs { get; }
    public Podium Podium { get; } = new();
    public Node LeaderboardCanvasLoading { get; } = new Spinner(56).Named(nameof(LeaderboardCanvasLoading)).Hidden();
    public Label tmpLeaderboardCacheReloadTime { get; } =
        new("", Theme.Strong.Sized(15)) { Name = nameof(tmpLeaderboardCacheReloadTime) };

    /// <param name="country">The name of the one country that the board is for, if any.</param>
    public void ShowWaiting(Board board, string? country = null)
    {
        // Has to come first, because the showcase heading below copies the text of the chosen tab.
        LoadTexts();
        Tabs.Selected = (int)board;
        // A tab called "Chips" with the country "Spain" gives "Chips · Spain", and without a
        // country just "Chips".
        showcase.Heading.Text = Tabs[(int)board].Text + (country is null ? "" : $" · {country}");
        (Podium.Active, globe.Active) = (board != Board.Countries, board == Board.Countries);
        // Empties the podium, so the previous board's players do not stand under the new heading
        // during the wait.
        Podium.Show([]);
        ShowPanel(null);
    }

    /// <summary>Null shows the spinner in place of any.</summary>
    public void ShowPanel(Board? board)
    {
        foreach (var (index, panel) in panels.Index())
            panel.Active = index == (int?)board;
        LeaderboardCanvasLoading.Active = board is null;
    }

    void LoadTexts()
    {
        Title = Lang.LobbyLeaderboard;
        Tabs[(int)Board.Chips].Text = Lang.LobbyLeaderboardChipsLeader;
        Tabs[(int)Board.Countries].Text = Lang.LobbyLeaderboardCountryLeader;
        Tabs[(int)Board.Jackpot].Text = Lang.LobbyLeaderboardJackpotLeader;
        Tabs[(int)Board.BigJackpot].Text = Lang.LobbyLeaderboardBJPLeader;
        // The five headings that the player boards have in common. Each board adds its score title
        // as the sixth, and the countries board takes only the first.
        string[] player =
        [
            Lang.LobbyLeaderboardRankTitle,
            "",
            "",
            Lang.LobbyLeaderboardNameTitle,
            Lang.LobbyLeaderboardLevelTitle,
        ];
        SetHeadings(Board.Chips, [.. player, Lang.LobbyLeaderboardChipsTitle]);
        SetHeadings(
            Board.Countries,
            [player[0], "", Lang.LobbyLeaderboardCountryTitle, Lang.LobbyLeaderboardChipsTitle]
        );
        SetHeadings(Board.Jackpot, [.. player, Lang.LobbyLeaderboardJackpotTitle]);
        SetHeadings(Board.BigJackpot, [.. player, Lang.LobbyLeaderboardBJPTitle]);
        (countryHint.Text, tmpLeaderboardCacheReloadTitle.Text) = (
            Lang["leaderboard.countryHint"],
            Lang.LeaderboardCacheRemainingTimeTitle
        );

        // Set on each load along with the other words, so the empty lists follow the current
        // language too.
        var nobody = Lang["leaderboard.empty"];
        lists.leaderboardUserScroller.SayWhenEmpty(nobody);
        lists.leaderboardCountryScroller.SayWhenEmpty(nobody);
        lists.leaderboardJackpotScroller.SayWhenEmpty(nobody);
        lists.leaderboardBJPScroller.SayWhenEmpty(nobody);
    }

    void SetHeadings(Board board, string[] titles)
    {
        // Zip stops at the shorter side: a title too many is dropped, and a label without a title
        // keeps its old text.
        foreach (var (label, title) in headings[(int)board].Titles.Zip(titles))
            label.Text = title;
    }
}
