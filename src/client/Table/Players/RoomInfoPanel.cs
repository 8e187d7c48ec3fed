/*
 * One sheet serves both as the list of players and as the report form. OpenAsList and OpenAsReport
 * set the texts of their own header, then Open shows that header, hides the other, empties the
 * player rows and opens the panel. The rows are not made here: they go into
 * ContentPlayersInRoomInfoCanvas, and must be added after opening because Open destroys what is
 * there.
 */
namespace VelvetAce.Client.Table.Players;

/// <summary>The list of players, under the table's stakes or under the form for a report.</summary>
sealed class RoomInfoPanel : PanelManager
{
    readonly Label RoomName = new("", Theme.Title.Left)
    {
        Name = nameof(RoomName),
        Grow = 1,
        MaxLines = 1,
    };
    readonly Row RoomInfoHeader = new(Theme.SmallGap) { Name = nameof(RoomInfoHeader), Stretch = Axes.X };
    readonly Column RoomInfoHeaderMultiReport;

    public RoomInfoPanel(Action report)
        : base("RoomInfo", Anchor.Left, width: 480)
    {
        btnGroupReport = new(nameof(btnGroupReport), "", Theme.Danger, report) { Icon = Glyph.Flag, Stretch = Axes.X };
        RoomInfoHeaderMultiReport = new(10) { Stretch = Axes.X, Children = [ddlReportMultiType, btnGroupReport] };
        Sheet.Add(
            new Column(14)
            {
                HeadRow(RoomName),
                RoomInfoHeader,
                RoomInfoHeaderMultiReport,
                new ScrollPanel(ContentPlayersInRoomInfoCanvas) { Stretch = Axes.X, Grow = 1 },
            }.Stretched()
        );
    }

    public Button btnGroupReport { get; }
    public Dropdown ddlReportMultiType { get; } = new(nameof(ddlReportMultiType));
    public Column ContentPlayersInRoomInfoCanvas { get; } =
        new(Theme.RowGap) { Name = "PlayersInRoom", Stretch = Axes.X };

    public void OpenAsList(string room, string stakes, string buyIn)
    {
        // The facts are built anew at each opening; without this, a second opening would show the
        // stakes twice.
        RoomInfoHeader.DestroyChildren();
        RoomInfoHeader.AddAll([Fact(Lang.RoomInfoStakes, stakes), Fact(Lang.RoomInfoBuyin, buyIn)]);
        Open(room, forReport: false);
    }

    public void OpenAsReport(IReadOnlyList<string> reasons)
    {
        (ddlReportMultiType.Options, btnGroupReport.Text) = (reasons, Lang.ReportButtonReportConfirm);
        // The button is public and outlives a single report, so a disabled state left by the last
        // one must not carry over.
        btnGroupReport.Interactable = true;
        Open(Lang.GroupReport, forReport: true);
    }

    static Box Fact(string title, string value) =>
        new Box(Theme.WellBox) { Grow = 1, Height = 64 }.With(
            new Column(3) { new Label(title, Theme.Caption), new Label(value, Theme.Amount) }
        );

    /// <summary>
    /// Exactly one header is visible afterwards, since both Active flags come from forReport.
    /// </summary>
    void Open(string title, bool forReport)
    {
        (RoomName.Text, RoomInfoHeader.Active, RoomInfoHeaderMultiReport.Active) = (title, !forReport, forReport);
        ContentPlayersInRoomInfoCanvas.DestroyChildren();
        openPanel();
    }
}
