/*
 * Builds one row from a RoomInfoPlayers, with isReportRow choosing whether it carries a mute
 * button or a report check box. Muting adds or removes the member number in Hub.MuteList, and the
 * button is then redrawn from that list, so the row keeps no mute flag that could drift from it.
 */
using VelvetAce.Client.Social;

namespace VelvetAce.Client.Table.Players;

/// <summary>A row of the player list, with a speaker button, or with a check box for a report.</summary>
sealed class PlayerInfoMute : ListRow
{
    readonly RoomInfoPlayers player;
    readonly IconButton MuteButton;

    /// <param name="reportChanged">Told when the box is ticked or cleared, and at once if it starts ticked.</param>
    public PlayerInfoMute(RoomInfoPlayers player, Action<bool>? reportChanged = null)
    {
        (this.player, Name, Height) = (player, $"Player{player.UserID}", 60);
        var UserImg = new ProfileLink(46, "UserImg");
        UserImg.Avatar.Loader.SocialSize = SocialPictureSize.PlayerList;
        UserImg.Show(player.UserID, player.Picture);
        var UserName = new NameLine(240);
        UserName.Show(player.Username, player.Vip, player.Verified);
        var UserChip = new Label(Functions.paraCevir(player.Chip), Theme.Amount.Sized(16)) { Name = "UserChip" };
        var cbReport = new CheckBox("cbReport", changed: reportChanged) { Active = player.isReportRow }.Sized(28);
        MuteButton = new IconButton(nameof(MuteButton), Glyph.VolumeHigh, MutePlayer).Sized(40);
        // Your own row outside a report gets neither control, as there is nobody to mute.
        MuteButton.Active = !player.Me && !player.isReportRow;
        Line.AddAll([
            UserImg,
            new Column(2)
            {
                Grow = 1,
                Align = Align.Start,
                Children = [UserName, new Row(6) { new Picture("Chips/Red").Sized(17), UserChip }],
            },
            new Picture("Table/Crown") { Name = "imgKing", Active = player.King }.Sized(40),
            MuteButton,
            cbReport,
        ]);
        ShowMuteStatus();
        if (player.Me)
            Accent = Theme.Gold;
        // An ordinary row ends here and so gets no click action; in a report the whole row ticks
        // the box.
        if (!player.isReportRow)
            return;
        Clicked = () => cbReport.Change(!cbReport.IsOn);
        // Goes through Change, not just the look of the box, so that reportChanged also hears of a
        // player who was selected beforehand.
        if (player.ReportSelected)
            cbReport.Change(true);
    }

    void MutePlayer()
    {
        // Remove returns false if the number was absent, so one call both tests and unmutes.
        if (!Hub.MuteList.Remove(player.MemberNumber))
            Hub.MuteList.Add(player.MemberNumber);
        ShowMuteStatus();
    }

    /// <summary>
    /// The button does not watch the list, so call this after each change to it.
    /// </summary>
    void ShowMuteStatus() =>
        (MuteButton.Icon, MuteButton.Style) =
            player.MuteStatus == 1 ? (Glyph.VolumeOff, Theme.Danger.Round) : (Glyph.VolumeHigh, Theme.Quiet.Round);
}
