/*
 * Shows a stake's tables in a list below a line of sort buttons. Clicks on the headings and the
 * rows go out through the sort and join callbacks; the window itself neither sorts nor fetches.
 * Its user fills List, controls Loading and calls MarkOrder to show the order in use.
 */
namespace VelvetAce.Client.Lobby.Games.Rooms;

/// <summary>The tables of a stake, under headings that sort them.</summary>
sealed class RoomListWindow : Popup
{
    readonly Dictionary<string, Button> headings;

    public RoomListWindow(Action<string> sort, Action<string> join)
        : base("", 1000, 480)
    {
        Name = "CanvasRooms";
        headings = RoomOrder.Columns.ToDictionary(
            category => category,
            category => new Button("Sort_" + category, "", Theme.Quiet, () => sort(category))
            {
                Silent = true,
                Height = 38,
            }
        );
        var line = ListColumn.NewLine();
        (line.Stretch, line.Height, line.Padding) = (Axes.X, 48, new Insets(0, 0, Theme.Gutter + 14, 0));
        // Headings and row columns are paired by position, so RoomOrder.Columns and
        // RowRoomList.Columns must keep the same order. A column without a width takes the
        // remaining room.
        foreach (var (heading, column) in headings.Values.Zip(RowRoomList.Columns))
            (line.Add(heading).FixedWidth, heading.Grow) = (column.Width, column.Width is null ? 1 : 0);
        // Leaves space above the rows' last column, which has no heading here. That column must
        // have a fixed width, or reading Value throws.
        line.Add(new Spacer(RowRoomList.Columns[^1].Width!.Value));
        List = new ListView<RoomInfo>("ListViewRoomList", () => new RowRoomList(join), RowRoomList.RowHeight)
        {
            WhenEmpty = new EmptyNotice(""),
        };
        Content = new Column(Theme.SmallGap) { line, List };
        Loading = Body.Add(new Spinner());
    }

    public ListView<RoomInfo> List { get; }
    public Spinner Loading { get; }

    /// <summary>
    /// Gives the sorted column an arrow and the others the neutral sign. A category without a
    /// heading, such as "default", leaves them all neutral.
    /// </summary>
    public void MarkOrder(string category, bool downward)
    {
        foreach (var (name, heading) in headings)
            heading.Icon =
                name != category ? Glyph.UnfoldMoreHorizontal
                : downward ? Glyph.MenuDown
                : Glyph.MenuUp;
    }

    /// <summary>
    /// Texts are set at each showing, not in the constructor, so they follow the current language.
    /// </summary>
    protected override void OnShown()
    {
        Title = Lang["games.tables"];
        ((EmptyNotice)List.WhenEmpty!).Message.Text = Lang.RoomSelectionNoRoomWithStakes;
        headings["name"].Text = Lang.RoomListHeaderRoomName;
        headings["bigblind"].Text = Lang.RoomListHeaderStakes;
        headings["stake"].Text = Lang.RoomListHeaderEntryFee;
        headings["players"].Text = Lang.RoomListHeaderPlayers;
    }
}
