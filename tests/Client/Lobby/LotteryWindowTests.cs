/*
 * Checks the lottery window: its list of lotteries, the badges for new tickets, the draw date and
 * the list of winners during a draw. Tests open the window by clicking and then feed it messages
 * through player.Receive, or let the casino's own Draws supply the state. The window has to be
 * open on the right tab before a message is sent, since the checks read that tab's controls.
 * Lottery builds the row that describes one lottery in such a message.
 */
using VelvetAce.Client.Core;
using VelvetAce.Client.Core.Toasts;
using VelvetAce.Client.Core.Widgets;
using VelvetAce.Client.Social;
using VelvetAce.Client.Ui;
using VelvetAce.Harness;
using VelvetAce.Server.Lottery;

namespace VelvetAce.Tests.Client.Lobby;

public sealed class LotteryWindowTests : IDisposable
{
    /// <summary>
    /// A Unix time in seconds. Expected texts convert it with the client's own timestampToDate, so
    /// the tests do not fix a date format.
    /// </summary>
    const long DrawAt = 1_780_000_000;

    readonly TestCasino casino = new();
    readonly TestPlayer player;

    public LotteryWindowTests() => player = casino.NewGuest();

    public void Dispose() => casino.Dispose();

    [Fact]
    public void Each_lottery_is_named_by_its_state_and_the_shown_one_is_chosen()
    {
        player.Click("LeaderBoardBar/Lottery");
        player.Click("btnLotteryMenuMyTickets");
        // State 3 reads as ended, 2 as drawing now and 1 as still to come. The ticket count is
        // added where tickets are held, so Winter with 0 ends after its date, and the ended Spring
        // also tells how many won.
        player.Receive(
            "ctl",
            new()
            {
                ["sl"] = "12",
                ["lottery_count"] = 4,
                ["lottery_1"] = Lottery("10", "Spring", state: "3", held: "4", won: "1"),
                ["lottery_2"] = Lottery("11", "Summer", state: "2", held: "7"),
                ["lottery_3"] = Lottery("12", "Autumn", state: "1", held: "3"),
                ["lottery_4"] = Lottery("13", "Winter", state: "1", held: "0"),
                ["record_count"] = 0,
            }
        );

        var lang = player.Lang;
        var date = "";
        player.Do(() => date = Functions.timestampToDate(DrawAt));
        var dropdown = player.Find<Dropdown>("ddlLotteriesMyTickets");
        Assert.Equal(
            [
                $"Spring - {lang.LotteryEndedAt.Replace("{t}", date)} - "
                    + lang.TicketCountAndWonCount.Replace("{t}", "4").Replace("{w}", "1"),
                $"Summer - {lang.LotteryCurrentlyDrawing} - {lang.LotteryYouHaveXTickets.Replace("{t}", "7")}",
                $"Autumn - {lang.LotteryWillDrawAtDate.Replace("{t}", date)} - "
                    + lang.LotteryYouHaveXTickets.Replace("{t}", "3"),
                $"Winter - {lang.LotteryWillDrawAtDate.Replace("{t}", date)}",
            ],
            dropdown.Options
        );
        // The sl value is a lottery id, not a position: "12" belongs to the third lottery, which
        // has index 2.
        Assert.Equal(2, dropdown.Selected);
        Assert.True(player.ShowsText(lang.LotteryYouHaveNoTickets));
    }

    [Fact]
    public void New_tickets_mark_the_badges_until_the_list_of_tickets_is_seen()
    {
        var badge = player.Lobby.Dock.Lottery.Badge;
        // Tickets are given before the window is opened, so the dock badge has to learn of them
        // from the server and take the colour for new ones.
        casino.Get<Draws>().GiveTickets(player.Member, 5, "chips");
        player.Wait(0.5);
        Assert.Equal((5, Theme.NewTickets), (badge.Count, badge.Ink));

        player.Click("LeaderBoardBar/Lottery");
        player.Click("btnLotteryMenuMyTickets");
        player.Wait(0.5);
        // Seeing the list changes only the colour; the count stays at 5 because the tickets are
        // still held.
        Assert.Equal((5, Theme.White), (badge.Count, badge.Ink));
        // The badge is looked up now and kept, since the last check reads it once it is hidden.
        var tabBadge = player.Find("btnLotteryMenuMyTickets").Find<Badge>(includeInactive: true)!;
        Assert.Equal((5, Theme.White), (tabBadge.Count, tabBadge.Ink));

        // The lottery in this list has 0 tickets held, which takes both badges away.
        player.Receive(
            "ctl",
            new()
            {
                ["lottery_count"] = 1,
                ["lottery_1"] = Lottery("1", "Spring", state: "1", held: "0"),
                ["record_count"] = 0,
            }
        );
        Assert.False(badge.Active);
        Assert.False(tabBadge.Active);
    }

    [Fact]
    public void A_lottery_without_a_draw_date_keeps_the_date_it_showed()
    {
        player.Click("LeaderBoardBar/Lottery");
        player.UntilShows("tmpLotteryDrawDate");
        var shown = player.TextOf("tmpLotteryDrawDate");
        // Without this check the test could pass by comparing two empty texts.
        Assert.NotEqual("", shown);

        // A draw_date of "0" means no date is given, so the label must not turn it into one.
        player.Receive("cbl", new() { ["draw_date"] = "0", ["rule_types"] = Array.Empty<string>() });

        Assert.Equal(shown, player.TextOf("tmpLotteryDrawDate"));
    }

    [Fact]
    public void During_a_draw_the_rules_give_the_date_of_the_next_one()
    {
        casino.SkipToDraw();
        player.Wait(1);
        player.Click("LeaderBoardBar/Lottery");
        // No tab is clicked before this wait: while a draw runs, the window opens on the results
        // by itself. The rules tab then has to be chosen by hand.
        player.UntilShows("ddlLotteriesLotteryResults");
        player.Click("btnLotteryMenuRules");
        player.UntilShows("tmpLotteryDrawDate");

        var next = "";
        // The next draw is asked of the server after the skip, so it is the one following the draw
        // in progress.
        player.Do(() => next = Functions.timestampToDate(casino.Get<Draws>().Next.DrawAt));
        Assert.Equal(player.Lang.LotteryWillDrawAtDate.Replace("{t}", next), player.TextOf("tmpLotteryDrawDate"));
    }

    [Fact]
    public void During_a_draw_a_pushed_winner_joins_the_list_with_its_mark_and_the_own_name_is_green()
    {
        player.Click("LeaderBoardBar/Lottery");
        player.Click("btnLotteryMenuResults");
        // The row carries the guest's own UyeNo as its fifth value. That id, not the name "Me", is
        // what can mark the winner as the player and colour the name green.
        player.Receive(
            "lrwtl",
            new()
            {
                ["sl"] = "1",
                ["lottery_count"] = 1,
                ["lottery_1"] = Lottery("1", "Spring", state: "2", held: "1"),
                ["cd"] = 2,
                ["record_count"] = 1,
                ["row1"] = new[]
                {
                    "",
                    "2500000",
                    "000007",
                    "",
                    player.Hub.UyeNo,
                    "Me",
                    "3",
                    "",
                    "0",
                    "1",
                    "",
                    "",
                    "1",
                    "",
                    "0",
                    "0",
                },
            }
        );
        // The packed record has 18 fields: the sixteen basic ones, a colour and a final "0", which
        // says the win is not big. Hence the small sound and no pop-up, while the winner still
        // joins the open list.
        string[] record =
        [
            "Bea",
            "10000000",
            "000008",
            "",
            "77",
            "5",
            "900",
            "0",
            "1",
            "",
            "avatar_2",
            "",
            "0",
            "0",
            "0",
            "1",
            "#6be884",
            "0",
        ];
        player.Receive("lottery_winner_ticket", new() { ["user_info"] = string.Join("||||", record) });

        var list = player.Find("ddlLotteriesLotteryResultsRows");
        var names = list.Descendants().OfType<NameLine>().ToList();
        Assert.Equal(["Me", "Bea"], names.Select(name => name.rowUsername.Text));
        Assert.Equal([Theme.OwnWinner, Theme.Text], names.Select(name => name.rowUsername.Color));
        // One of the two rows bears the verified mark, so a mark on both or on neither fails.
        Assert.Single(list.Descendants().OfType<VerifiedMark>());
        Assert.Contains("SoundLotteryWonSmall", player.Heard);
        Assert.False(player.Shows<NotificationPopupBJP>());
    }

    /// <summary>
    /// The client reads these eight values by position, so their order must be kept. The won count
    /// matters for an ended lottery and is "0" elsewhere.
    /// </summary>
    static string[] Lottery(string id, string name, string state, string held, string won = "0") =>
        [id, name, "", DrawAt.ToString(), "", state, held, won];
}
