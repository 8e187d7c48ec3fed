/*
 * Checks how the lobby client reacts to what the server sends: member records, settings, notices,
 * lottery and jackpot wins, and a refused logout. Some tests hand the client a message directly
 * with player.Receive, while others change server state and let the server send it.
 * ReceiveOwnRecord takes the second way for the guest's own record, and Winner builds the packed
 * text for the win tests. Since replies and pop-ups take time, most checks follow a short wait or
 * an UntilText.
 */
using VelvetAce.Client.Core.Toasts;
using VelvetAce.Client.Core.Widgets;
using VelvetAce.Client.Ui;
using VelvetAce.Engine.Text;
using VelvetAce.Harness;
using VelvetAce.Server.Lobby;
using VelvetAce.Server.Membership;

namespace VelvetAce.Tests.Client.Lobby;

public sealed class LobbyReplyTests : IDisposable
{
    readonly TestCasino casino = new();
    readonly TestPlayer player;

    public LobbyReplyTests() => player = casino.NewGuest(chips: 5_000);

    public void Dispose() => casino.Dispose();

    [Fact]
    public void Another_players_record_leaves_the_bar_alone()
    {
        // The request names a computer member by id, so the answer describes someone else. The
        // guest's chips and lag limit must keep their values after it.
        player.Do(() => player.Hub.Send("userinfo", new() { ["kxuid"] = $"{casino.Core.Members.Computers[0].Id}" }));
        player.Wait(0.5);

        Assert.Equal(
            ("$5,000", 5_000, 2000),
            (player.TextOf("ChipTxt"), player.Hub.USerChipAmount, player.Hub.MaximumLagMs)
        );
    }

    [Fact]
    public void Counts_and_the_countdown_follow_each_own_record()
    {
        // 3,700 seconds are 1 hour, 1 minute and 40 seconds. The countdown goes on during the
        // wait, so the check below leaves the seconds open.
        ReceiveOwnRecord(
            ("friend_message_count", 4),
            ("achievement_count", 2),
            ("lucky_bonus_remaining_seconds", 3_700)
        );
        Assert.Equal("4", player.TextOf("NewMessageCount"));
        Assert.Equal(2, player.Lobby.Dock.Rewards.Badge.Count);
        Assert.StartsWith("01:01:", player.Lobby.Dock.LuckyBonus.Status.Text);

        // Zero hides the message count instead of showing "0", and zero seconds swap the countdown
        // for the free spin text. A uvc of 9 brings no verified mark.
        ReceiveOwnRecord(("friend_message_count", 0), ("lucky_bonus_remaining_seconds", 0), ("uvc", 9));
        Assert.False(player.Shows("NewMessageCount") || player.Shows("ProfileLeftBar/VerifiedMark"));
        Assert.Equal(player.Lang.LuckyBonusFreeSpin, player.Lobby.Dock.LuckyBonus.Status.Text);
    }

    [Fact]
    public void A_referral_code_is_shared_only_once_it_is_ready()
    {
        // A text in rcnr is shown to the player and blocks sharing, which the empty clipboard
        // proves. Once rcnr is empty, the same call copies the share text and the code.
        ReceiveOwnRecord(("rcnr", "Not yet"));
        player.Do(player.Lobby.ShareSomething);
        player.UntilText("Not yet");
        Assert.Empty(player.Host.Clipboard);

        ReceiveOwnRecord(("rcnr", ""));
        player.Do(player.Lobby.ShareSomething);
        Assert.Equal(player.Lang.ShareText + player.Member.ReferralCode, player.Host.Clipboard);
    }

    [Fact]
    public void A_switch_that_the_server_leaves_out_is_off()
    {
        // The message states omaha alone, so the other switches must read as 0 or false and not as
        // unknown.
        player.Receive("sunucu_ayarlar", new() { ["omaha"] = 1 });

        Assert.True(player.Hub is { omaha: 1, sitngo: 0, slots: 0, PrivateRoomsEnabled: false });
        Assert.True(player.Shows("LeaderBoardBar/Vip"));
    }

    [Theory]
    [InlineData("ht", "a", true, null)]
    [InlineData("ht", "sl", false, null)]
    [InlineData("ss", "ps", true, "SoundPoliceSiren")]
    public void A_notice_is_filtered_and_only_a_named_sound_passes_the_sound_switch(
        string key,
        string value,
        bool shown,
        string? heard
    )
    {
        player.Hub.SoundToggle = 0;
        // Sounds heard while the guest came in are cleared, because SingleOrDefault below throws
        // if it finds more than one.
        player.Heard.Clear();

        player.Receive(
            "notification",
            new()
            {
                ["type"] = "info",
                ["message"] = "Hello",
                [key] = value,
            }
        );

        // With the sound switch at 0 a plain notice is silent, yet the siren named by ss is heard.
        // The ht value decides whether the text shows: "a" passes and "sl" does not.
        Assert.Equal((shown, heard), (player.ShowsText("Hello"), player.Heard.SingleOrDefault()));
    }

    [Fact]
    public void A_report_notice_names_its_reason_after_its_delay()
    {
        player.Receive(
            "notification",
            new()
            {
                ["system"] = "you_are_reported",
                ["message"] = "sohbet",
                ["delay"] = 3,
            }
        );
        // Two seconds fall short of the delay of 3, and the 1.5 allowed afterwards reach 3.5, so
        // the notice must come in between.
        player.Wait(2);
        Assert.False(player.Shows<NotificationPopupTop>());

        player.UntilText(player.Lang.YouAreReported.Replace("{r}", player.Lang.ReportToggleChat), seconds: 1.5);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    public void Only_a_big_lottery_win_gets_a_toast(string big, bool shown)
    {
        casino.Core.Rooms.Lobby.Set("lottery_notification_user_won", "-");
        // The name holds a brace token of the kind the language texts replace. It must reach the
        // toast unchanged.
        casino.Core.Rooms.Lobby.Set("lottery_notification_user_won", Winner("#FFFFFF", big));
        player.Wait(0.5);

        // The name keeps its own direction with an invisible mark.
        Assert.Equal(shown, player.ShowsText("Ann {t}\u200E won 2,5M"));
    }

    [Fact]
    public void A_slot_jackpot_shows_its_winner_and_a_cut_record_shows_nothing()
    {
        // The expected failure is announced before the message that causes it. "Ann||||5" splits
        // into 2 fields, while Winner() without extras gives exactly 16.
        player.ExpectFailure("A winner's record has 2 fields instead of 16.");
        player.Receive("notification", new() { ["sjp"] = "1", ["sjp_info"] = "Ann||||5" });
        Assert.False(player.Shows<NotificationPopupBJP>());

        player.Receive(
            "notification",
            new()
            {
                ["ht"] = "sl",
                ["sjp_lg"] = "1",
                ["sjp"] = "1",
                ["sjp_info"] = Winner(),
            }
        );
        Assert.Contains("Ann", player.TextOf(nameof(NotificationPopupBJP)));
    }

    [Fact]
    public void A_player_who_still_holds_a_seat_is_told_why_they_cannot_log_out()
    {
        // The seat is set by hand on the server's member without entering a room, so the test also
        // takes it back at the end.
        player.Member.Seat = new HeldSeat(casino.Core.Rooms.Slots, 1);

        player.OpenSettings().Click("LogoutBtn");

        player.UntilText(player.Member.Text("lobby.still_seated"));
        Assert.True(player.Member.IsOnline);
        player.Member.Seat = null;
    }

    /// <summary>
    /// From $1,000, a rise of 1,000 is half done after one second and complete by 2.1, while a rise
    /// of 40 is there within 0.05. A fall to 400 takes no steps. Targets may come with or without a
    /// thousands comma.
    /// </summary>
    [Theory]
    [InlineData("2,000", 1, "$1,500")]
    [InlineData("2,000", 2.1, "$2,000")]
    [InlineData("1040", 0.05, "$1,040")]
    [InlineData("400", 0.05, "$400")]
    public void The_chip_counter_rises_in_steps_and_falls_at_once(string target, double seconds, string expected)
    {
        var label = player.Show(player.Read(() => new Label("$1,000", Theme.Amount)));

        player.Do(() => label.Attach(new ChipIncrementor()).updateChips(target));
        player.Wait(seconds);

        Assert.Equal(expected, label.Text);
    }

    /// <summary>
    /// Extra values go after the sixteen basic fields; the lottery test adds a colour and the flag
    /// for a big win.
    /// </summary>
    static string Winner(params string[] more) =>
        string.Join(
            "||||",
            ["Ann {t}", "2500000", "7", "", "9", "12", "900", "1", "5", "", "avatar_2", "", "0", "0", "0", "1", .. more]
        );

    void ReceiveOwnRecord(params (string Key, object Value)[] keys)
    {
        // The extension writes the given keys into the record the server builds, so it must be in
        // place before SendOwn. The wait lets the client receive and show the result.
        casino.Core.Commands.Extend("userinfo", (_, record) =>
            Array.ForEach(keys, entry => record[entry.Key] = entry.Value)
        );
        casino.Get<UserInfo>().SendOwn(player.Member);
        player.Wait(0.3);
    }
}
