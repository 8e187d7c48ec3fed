/*
 * Fills one panel in two ways, as a list of the people in the room or as a form for reporting some
 * of them. Both openings send "playersinroom", and ListPlayers builds the rows when the answer
 * comes, using its "report" field to tell the two apart. Ticks on the rows gather ids in
 * playersToReport, which groupReport sends with the chosen reason. OnReportAnswer then closes the
 * panel or frees the button for another try.
 */
using VelvetAce.Client.Table.Players;

namespace VelvetAce.Client.Table;

// The list of players and spectators, and the report that is made from it.
sealed partial class GameManager
{
    /// <summary>
    /// Ids ticked in the rows now on show, in the order of ticking.
    /// </summary>
    readonly List<string> playersToReport = [];

    /// <summary>
    /// Made on first use, because a field initializer could not pass the instance method
    /// groupReport.
    /// </summary>
    RoomInfoPanel PnlRoomInfo => field ??= new(groupReport);

    /// <summary>
    /// The panel gets only the texts, and groupReport finds the code by the selected index, so both
    /// must keep this one order. The array is built anew on each read and so follows the present
    /// language.
    /// </summary>
    static (string Text, string Code)[] ReportOptions =>
        [
            (Lang.ReportToggleScissors, "makas"),
            (Lang.ReportToggleTeamplay, "takim_dolandiricilik"),
            (Lang.ReportToggleProfileImage, "profil_foto"),
            (Lang.ReportToggleUsername, "kullanici_adi"),
            (Lang.ReportToggleChat, "sohbet"),
        ];

    public void ShowRoomInfoMenu()
    {
        var bigBlind = Table.BigBlind;
        // A limit of 0 in the room's variables counts as not given and falls back to a number of
        // big blinds: at a big blind of 200, the 20 and 100 below give 4000 and 20000.
        long Limit(string name, int blinds) =>
            Room.Variables.Chips(name) is not 0 and var given ? given : blinds * bigBlind;
        static string Pair(long low, long high) => $"{Functions.paraCevir(low)} / {Functions.paraCevir(high)}";

        PnlRoomInfo.OpenAsList(
            SitnGoRoom ? Lang.SitnGoTitle : Room.Name,
            stakes: Pair(bigBlind / 2, bigBlind),
            buyIn: Pair(Limit("mingiris", 20), Limit("maxgiris", 100))
        );
        Send("playersinroom");
    }

    public void ShowGroupReport(string selectedUser)
    {
        HideLeftMenu();
        PnlRoomInfo.OpenAsReport([.. ReportOptions.Select(option => option.Text)]);
        // The "report" mark has to come back in the answer, or ListPlayers would build the
        // ordinary list.
        Send("playersinroom", new() { ["report"] = "1", ["su"] = selectedUser });
    }

    [TableFeature]
    void AddPlayerList()
    {
        Add(PnlRoomInfo);
        Server.On("playersinroom", ListPlayers).On("uye_rapor", OnReportAnswer).On("oyuncu_avatarlar", ShowSeatAvatars);
    }

    void ShowSeatAvatars(DataObject reply)
    {
        // A row whose seat number matches no view is skipped.
        foreach (var row in reply.Rows("user_count"))
            SeatViews
                .FirstOrDefault(view => view.SeatNumber == row.Int(0))
                ?.ShowAvatar(new(row[1], row[2], row[3], row[6], row[4]), forceRefresh: false);
    }

    void ListPlayers(DataObject reply)
    {
        var (content, isReport) = (PnlRoomInfo.ContentPlayersInRoomInfoCanvas, reply.Text("report") == "1");
        content.DestroyChildren();
        // The new rows replace the ticked ones, so ids left from before would be reported without
        // a tick on show.
        playersToReport.Clear();
        // A report leaves out spectators and the player. The order is by type, then by chips from
        // high to low; the single spectator divider below relies on the types sorting spectators
        // last.
        var players = reply
            .Rows("user_count")
            .Select(row => new RoomInfoPlayers(row, Table, reply))
            .Where(player => !isReport || !(player.IsSpectator || player.Me))
            .OrderBy(player => player.Type, StringComparer.Ordinal)
            .ThenByDescending(player => player.Chip)
            .ToList();
        if (!isReport)
            content.Add(new Divider(Lang.RoomInfoPlayersInRoom) { Height = 28 });
        // This is -1 when there are no spectators, which matches no index, so no divider is added.
        var firstSpectator = players.FindIndex(player => player.IsSpectator);
        foreach (var (index, player) in players.Index())
        {
            if (index == firstSpectator)
                content.Add(new Divider(Lang.RoomInfoSpectatorsInRoom) { Height = 28 });
            content.Add(new PlayerInfoMute(player, ticked => ChooseForReport(player.UserID, ticked)) { Index = index });
        }
    }

    void ChooseForReport(string playerID, bool chosen)
    {
        // Removing first keeps an id from standing in the list twice if it is ticked again.
        playersToReport.Remove(playerID);
        if (chosen)
            playersToReport.Add(playerID);
        Stage.Log.Info(string.Join(',', playersToReport));
    }

    void groupReport()
    {
        if (playersToReport.Count == 0)
        {
            showNotificationPopup(Lang.GroupReportSelectPlayers);
            return;
        }
        var reason = ReportOptions[PnlRoomInfo.ddlReportMultiType.Selected].Code;
        // A second click would be answered with "already reported", over the thanks for the first.
        PnlRoomInfo.btnGroupReport.Interactable = false;
        Send(
            "uye_rapor",
            new()
            {
                ["kisiler"] = string.Join(',', playersToReport),
                ["secenekler"] = reason,
                ["aciklama"] = "",
            }
        );
    }

    void OnReportAnswer(DataObject reply)
    {
        var isSent = reply.Text("sonuc") == "OK";
        // Any answer but "OK" frees the button that groupReport locked, so the player can try
        // again.
        PnlRoomInfo.btnGroupReport.Interactable = !isSent;
        if (isSent)
            PnlRoomInfo.closePanel();
        showNotificationPopupTop(
            isSent ? "success" : "warning",
            reply.Text("sonuc") switch
            {
                "OK" => reply.GetInt("rc") > 1 ? Lang.GroupReportResultSuccessful : Lang.ReportResultSuccessful,
                "frequent_reports" => Lang.GroupReportAlreadyDone,
                "already_reported" => Lang.ReportAlreadyDone,
                _ => Lang.SignupNotificationAnErrorOccured,
            }
        );
    }
}
