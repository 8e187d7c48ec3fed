/*
 * Requests one of four leaderboards from the server and fills the window when the reply arrives.
 * The list methods and the window's tabs go through ChooseBoard, which either keeps the current
 * board or calls RequestBoard; the reply comes back through OnBoard to FillBoard. openBoard ties
 * the two halves together, since a reply for any other board is not shown. A separate version
 * check lets OnCacheVersion request the open board again once the ranking is newer.
 * AddLeaderboards has to run first, because it creates the window and the clock that the other
 * methods use.
 */
using VelvetAce.Client.Social;
using VelvetAce.Client.Social.Leaderboards;
using VelvetAce.Rules;

namespace VelvetAce.Client.Lobby;

// The four leaderboards, and asking again once the server has ranked anew.
sealed partial class LobbyManagement
{
    ClockTicker leaderboardClock = null!;
    /// <summary>
    /// The board asked for last, set when the request goes out and not when the reply arrives. It
    /// keeps its value after the window closes.
    /// </summary>
    Board openBoard;
    /// <summary>
    /// The newest ranking version seen, from a board's reply or a version check. OnCacheVersion
    /// compares against it.
    /// </summary>
    int leaderboard_cache_last_update;

    public ScrollerControllerLeaderboardUser scrollerControllerLeaderboardUser { get; } = new();
    public LeaderboardWindow LeaderboardCanvas { get; private set; } = null!;

    public void listLeaderboardUsers(string filterCountry) => ChooseBoard(Board.Chips, filterCountry);

    public void listLeaderboardCountries() => ChooseBoard(Board.Countries);

    public void listLeaderboardJackpot(string filterCountry) => ChooseBoard(Board.Jackpot, filterCountry);

    public void listLeaderboardBJP() => ChooseBoard(Board.BigJackpot);

    public void closeLeaderboardCanvas() => LeaderboardCanvas.Close();

    public void checkLeaderboardCacheVersion()
    {
        if (LeaderboardCanvas.IsOpen)
            Send("leaderboard_cache_version");
    }

    [LobbyFeature]
    void AddLeaderboards()
    {
        LeaderboardCanvas = Add(
            new LeaderboardWindow(scrollerControllerLeaderboardUser, OnBoardTab)
            {
                Dismissed = closeLeaderboardCanvas,
                Closed = soundClose,
            }.Hidden()
        );
        leaderboardClock = Attach(
            new ClockTickerLeaderboardCache(
                LeaderboardCanvas.tmpLeaderboardCacheReloadTime,
                checkLeaderboardCacheVersion
            )
        );
        Dock.Leaderboard.Clicked = () => listLeaderboardUsers("");
        // Read inside the handler, so the text is taken from Lang each time TextsLoading is
        // raised.
        TextsLoading += () => leaderboardClock.IdleText = Lang.LeaderboardCacheRemainingTimeDone;
        // Both jackpot boards are answered under one name, so the reply's type decides between
        // them: "bjp" is the big jackpot, anything else the plain one.
        Server
            .On("leaderboard_users", reply => OnBoard(Board.Chips, reply))
            .On("leaderboard_countries", reply => OnBoard(Board.Countries, reply))
            .On("leaderboard_jackpot", reply =>
                OnBoard(reply.Text("type") == "bjp" ? Board.BigJackpot : Board.Jackpot, reply)
            )
            .On("leaderboard_cache_version", OnCacheVersion);
    }

    void OnBoardTab(Board board)
    {
        Action list = board switch
        {
            Board.Chips => () => listLeaderboardUsers(""),
            Board.Countries => listLeaderboardCountries,
            Board.Jackpot => () => listLeaderboardJackpot(""),
            _ => listLeaderboardBJP,
        };
        list();
    }

    /// <summary>
    /// Ignores a choice while a board is loading, or when that board is already open, and sets the
    /// tab back to openBoard. For example, pressing Jackpot while Countries loads reselects
    /// Countries and sends nothing. The cast needs the tabs to stand in the order of the Board
    /// values.
    /// </summary>
    void ChooseBoard(Board board, string country = "")
    {
        if (LeaderboardCanvas.IsOpen && (board == openBoard || LeaderboardCanvas.LeaderboardCanvasLoading.Active))
            LeaderboardCanvas.Tabs.Selected = (int)openBoard;
        else
            RequestBoard(board, country);
    }

    void RequestBoard(Board board, string country = "")
    {
        // Set before sending, because OnBoard drops a reply whose board differs from this.
        openBoard = board;
        LeaderboardCanvas.ShowWaiting(
            board,
            country == "" ? null : Countries.Find(Functions.tryParseInt(country))?.EnglishName
        );
        if (!LeaderboardCanvas.IsOpen)
            LeaderboardCanvas.Open();
        soundOpen();
        (string Command, DataObject Keys) request = board switch
        {
            Board.Chips => ("leaderboard_users_v2", new() { ["country"] = country }),
            Board.Countries => ("leaderboard_countries_v2", []),
            Board.Jackpot => ("leaderboard_jackpot_v2", new() { ["country"] = country, ["result_type"] = "count" }),
            _ => ("leaderboard_jackpot_v2", new() { ["type"] = "bjp", ["result_type"] = "count" }),
        };
        Send(request.Command, request.Keys);
    }

    void OnBoard(Board board, DataObject reply)
    {
        clearAvatarQueue();
        leaderboard_cache_last_update = reply.GetInt("cache_last_update");
        // The clock and version are taken over before the check below, so even a reply that will
        // not be shown keeps them current.
        leaderboardClock.StartTicking(reply.GetInt("cache_remaining_time"));
        LeaderboardCanvas.tmpLeaderboardCacheReloadTime.Text = Functions.secondsToTime(
            leaderboardClock.RemainingSeconds
        );
        // The window may have been closed, and opened on another board, since this one was asked for.
        if (!LeaderboardCanvas.IsOpen || board != openBoard)
            return;
        LeaderboardCanvas.ShowPanel(board);
        FillBoard(board, reply);
    }

    void FillBoard(Board board, DataObject reply)
    {
        var lists = scrollerControllerLeaderboardUser;
        if (board == Board.Countries)
            lists.leaderboardCountryScroller.Show(reply.ReadRows(row => new ScrollerDataLeaderboardCountry(row)));
        else if (board == Board.Chips)
            ShowPlayers(lists.leaderboardUserScroller, row => new(row));
        else if (board == Board.Jackpot)
            ShowPlayers(lists.leaderboardJackpotScroller, row => new(row, isBig: false));
        else
            ShowPlayers(lists.leaderboardBJPScroller, row => new(row, isBig: true));

        // T is the row type of the given list, and its constraint lets the same items go to the
        // podium. The countries board skips this, as its rows are not players.
        void ShowPlayers<T>(ListView<T> list, Func<string[], T> read)
            where T : ScrollerDataLeaderboardUser
        {
            list.Show(reply.ReadRows(read));
            LeaderboardCanvas.Podium.Show(list.Items);
        }
    }

    void OnCacheVersion(DataObject reply)
    {
        clearNotificationPopups();
        var version = reply.GetInt("cache_last_update");
        // Only a finished and strictly newer ranking counts: with 500 stored, a reply of 500
        // changes nothing and 501 asks for the board again.
        if (reply.GetInt("cache_updating") != 0 || version <= leaderboard_cache_last_update)
            return;
        leaderboard_cache_last_update = version;
        if (LeaderboardCanvas.IsOpen && !LeaderboardCanvas.LeaderboardCanvasLoading.Active)
            RequestBoard(openBoard);
    }
}
