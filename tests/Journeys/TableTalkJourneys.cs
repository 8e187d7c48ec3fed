/*
 * Covers what players send each other at a table: chat lines, phrases, gifts, reports, invitations
 * and friends' messages. Most tests seat two guests, let one act and read the other's screen,
 * since what counts is what arrives there. Some go straight to the server or to a client object to
 * bring about a state that buttons reach slowly or not at all. TwoSeated provides the usual pair,
 * in seats 1 and 2 of a table without computer players.
 */
using VelvetAce.Client.Table.Gifts;
using VelvetAce.Client.Table.Players;
using VelvetAce.Client.Table.Talk;
using VelvetAce.Client.Ui;
using VelvetAce.Engine.Input;
using VelvetAce.Engine.Text;
using VelvetAce.Harness;
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker.Tables;
using VelvetAce.Server.TableTalk;

namespace VelvetAce.Tests.Journeys;

public sealed class TableTalkJourneys : IDisposable
{
    readonly TestCasino casino = new();

    public void Dispose() => casino.Dispose();

    [Fact]
    public void Lines_and_phrases_reach_everyone_as_plain_text_unless_the_speaker_is_muted_or_banned()
    {
        var (ann, bob) = TwoSeated();
        // Both the name and the line carry markup, and both must appear letter for letter instead
        // of colouring or thickening the text.
        ann.Member.Name = "<b>Ann";
        ann.Say("<color=red>hi");
        Assert.All([ann, bob], player => Assert.Equal(["<color=red>hi"], player.Bubbles));
        bob.OpenPanel("btnChat");
        bob.ClickText(bob.Lang.ChatCheers);
        ann.Until(() => ann.Bubbles.Contains(ann.Lang.ChatCheers));
        bob.OpenPanel("btnChat");
        Assert.Equal(
            // Each name and line ends in a mark of its own direction.
            $"<b>Ann\u200E :   <color=red>hi\u200E {bob.Member.Name}\u200E :   {bob.Lang.ChatCheers}\u200E",
            bob.TextOf("TableChatContent")
        );
        bob.Click("Chat/Close");

        // The one button toggles. The first round mutes, so the line is missing; the second lifts
        // the mute, and only then can the same line be among the bubbles.
        foreach (var isHeard in new[] { false, true })
        {
            bob.OpenPanel("btnRoomInfo");
            bob.Click("MuteButton");
            bob.OpenPanel("RoomInfo/Close");
            ann.Say("again");
            Assert.Equal(isHeard, bob.Bubbles.Contains("again"));
        }

        // The rest of the ban is shown in whole hours, rounded down: just under 2.5 hours reads as
        // 2.
        ann.Member.ChatBannedUntil = casino.Core.Now.AddHours(2.5);
        ann.Say("banned");
        ann.UntilText($"2 {ann.Lang.FriendListHours}", seconds: 1);
        Assert.DoesNotContain("banned", bob.Bubbles);
    }

    [Fact]
    public void Bubbles_stack_for_four_seconds_but_not_for_a_hasty_line_or_with_the_setting_off()
    {
        var (ann, bob) = TwoSeated();
        // The setting belongs to Ann's client alone: she sees no bubbles, while Bob still sees
        // hers.
        ann.Hub.SettingToggleChatBubble = 0;
        ann.Say("one");
        // Clicked, typed and entered in one go, without the Say helper. This hasty line must not
        // be sent, so Bob's bubbles go from one straight to two.
        ann.Click("btnChat");
        ann.Type("hasty");
        ann.Press(Key.Enter);
        ann.Say("two");

        Assert.Equal(["one", "two"], bob.Bubbles);
        Assert.Empty(ann.Bubbles);
        bob.UntilGone("ChatBubble", seconds: 4);
    }

    [Fact]
    public void The_history_shows_its_newest_line_even_if_it_came_behind_the_dealers_tab()
    {
        var (ann, bob) = TwoSeated();
        // Opening, escaping and reopening comes first, so that the history has been through a
        // close. The chat is then left on the dealer's tab, which keeps the table's lines out of
        // sight when they arrive.
        bob.OpenPanel("btnChat");
        bob.Press(Key.Escape);
        bob.UntilGone("Chat", seconds: 1);
        bob.OpenPanel("btnChat");
        bob.OpenPanel("btnDealerChat");
        bob.OpenPanel("Chat/Close");
        // This authority makes the server show the speaker as ADMIN, as the last line of the
        // history confirms.
        ann.Member.Authority = "yonetici";
        // Spoken on the server directly, with no client typing. Thirty lines, numbered 0 to 29,
        // are more than the panel can show at once.
        for (var line = 0; line < 30; line++)
            casino.Get<TableChat>().Say(PokerTable.Of(ann.Member.Room)!, ann.Member, $"<b>{line}");

        bob.OpenPanel("btnChat");
        bob.OpenPanel("btnTableChat");

        Assert.EndsWith("ADMIN :   <b>29", bob.TextOf("TableChatContent"));
        // A list shorter than its panel would count as being at its end too; an offset above zero
        // proves that it really scrolled.
        Assert.True(bob.Find<ScrollPanel>() is { IsAtEnd: true, Offset: > 0 });
    }

    [Fact]
    public void An_open_gift_window_fills_when_the_pictures_arrive()
    {
        casino.WithCallers(0);
        var ann = casino.NewGuest();
        // The real download is awaited first, so that it cannot finish later and set the flag in
        // the middle of the test.
        ann.Until(() => ann.Hub.GiftBundleDownloaded);
        ann.Hub.GiftBundleDownloaded = false;
        ann.SitAtFirstTable().OpenPanel("Seat5/btnGift");
        Assert.True(ann.Shows("GiftCanvasLoading"));

        // The flag is set before the handler runs, as the window is filled from there. It is not
        // reopened: the next click needs the picture in the window already on screen.
        ann.Hub.GiftBundleDownloaded = true;
        ann.Do(ann.Felt.OnGiftsDownloaded);

        ann.Click("thumbs_up");
        Assert.False(ann.Shows("GiftCanvasLoading"));
    }

    /// <summary>
    /// The limit is 70 UTF-16 units, so 71 letters lose one. The emoji takes two units: after 69
    /// letters it fills places 70 and 71, and a cut at 70 would leave half of it. It is dropped
    /// whole and 69 letters remain.
    /// </summary>
    [Theory]
    [InlineData(70, "", 70)]
    [InlineData(71, "", 70)]
    [InlineData(69, "🎉", 69)]
    public void A_long_line_is_cut_between_letters(int letters, string tail, int kept) =>
        Assert.Equal(new string('a', kept), Chat.Shortened(new string('a', letters) + tail));

    [Fact]
    public void A_hand_ends_with_a_phrase_and_can_be_read_in_the_dealers_tab()
    {
        casino.WithCallers(1);
        // The d14 on the board gives Ann three aces, the hand that the dealer's tab must name
        // below.
        casino.StackDeck(own: "s14 h14", computers: "s2 h7", board: "d14 c13 h9 s4 d11");
        var ann = casino.NewGuest().SitAtFirstTable();
        ann.CallUntil(() => ann.Shows("pnlQuickChat"));
        ann.Wait(0.4);
        ann.OpenPanel("QuickChat2");
        Assert.Equal([ann.Lang.QuickChatImPro], ann.Bubbles);
        Assert.False(ann.Shows("pnlQuickChat"));

        ann.OpenPanel("btnChat");
        ann.OpenPanel("btnDealerChat");
        Assert.Contains(ann.Lang.HandTypeThreeOfAKind, ann.TextOf("ListViewRoomChatDealer"));

        var list = ann.Find<ChatLines>();
        for (var line = 1; line <= 40; line++)
            ann.Do(() => list.Append(new($"line {line}", 22)));
        ann.Wait(0.6);
        Assert.Equal(("line 11", 30, true), (list.Items[0].message, list.Items.Count, list.IsAtEnd));
    }

    [Fact]
    public void Every_row_of_the_dealers_tab_is_as_tall_as_its_lines()
    {
        casino.WithCallers(2);
        casino.StackDeck(own: "s14 h14", computers: "s2 h7 c3 d7", board: "h8 s11 h14 d3 c2");
        var ann = casino.NewGuest().SitAtFirstTable();
        var won = false;
        // The |= keeps the flag set once a winning line has come; a plain assignment would let the
        // next line clear it.
        ann.Do(() => ann.Felt.DealerSaid += line => won |= line.Contains(" wins "));
        ann.UntilTurn().GoAllIn();
        ann.Until(() => won);
        ann.OpenPanel("btnChat");
        ann.OpenPanel("btnDealerChat");
        var list = ann.Find<ChatLines>();
        // Twenty words, 139 characters with their spaces, are too long for one row, so at least
        // one row must wrap.
        ann.Do(() => list.Append(new(string.Join(' ', Enumerable.Repeat("checks", 20)))));
        ann.Wait(0.6);

        var rows = Rows().ToList();
        // The list is read at its end and again from the top, because Rows sees only the cells it
        // holds at that moment.
        ann.Do(() => list.JumpTo(0));
        ann.Wait(0.1);
        rows.AddRange(Rows());

        // A line is 22 high, so a row of two lines must be 44. A wrong height would overlap the
        // next row or leave a gap.
        Assert.All(rows, row => Assert.True(row.Height == row.Lines * 22, $"{row.Height} high: {row.Text}"));
        Assert.Contains(rows, row => row is { Lines: 1, Text: "\u200eGuest 1725\u200e : is all-in for 4M" });
        Assert.Contains(rows, row => row is { Lines: 1, Text: "Turn : \u200e♥8 ♠J ♥A ♦3" });
        Assert.Contains(rows, row => row.Lines == 2 && row.Text.Contains("wins"));
        Assert.Contains(rows, row => row.Lines > 1 && row.Text.StartsWith("checks"));

        // ToList runs inside Read, so height, line count and text are taken together there. A lazy
        // query would be evaluated later, when the cells may show other lines.
        IEnumerable<(float Height, int Lines, string Text)> Rows() =>
            ann.Read(() =>
                list
                    .Cells.Select(cell => cell.Children.OfType<Label>().Single())
                    .Select(label => (label.Parent!.Height, label.LineCount, label.PlainText))
                    .ToList()
            );
    }

    [Fact]
    public void Players_are_listed_by_chips_before_spectators_and_a_report_names_those_ticked()
    {
        casino.WithCallers(2).ComputerStack = 9_000_000;
        var ann = casino.NewGuest().SitAtFirstTable();
        // The watcher has far more chips than anyone seated, so sorting by chips alone would put
        // this row first.
        var watcher = casino.NewGuest(chips: 90_000_000).Join(ann);
        var table = PokerTable.Of(ann.Member.Room)!;
        var (first, second) = (table.OccupantAt(8)!.Member, table.OccupantAt(9)!.Member);
        (watcher.Member.Avatar, watcher.Member.SocialId) = ("", "9001");

        ann.OpenPanel("btnRoomInfo");
        // The list asks for the smaller social picture, which needs no app token.
        ann.Until(() => ann.Network.Http.Asked.Any(address => address.AbsolutePath == "/9001/picture"));
        Assert.Equal(
            "?width=128&height=128",
            ann.Network.Http.Asked.Single(address => address.AbsolutePath == "/9001/picture").Query
        );
        // After the first two rows come Ann and then the watcher, who is last in spite of the
        // 90,000,000.
        Assert.Equal(
            [$"Player{ann.Member.Id}", $"Player{watcher.Member.Id}"],
            ann.FindAll<PlayerInfoMute>().Skip(2).Select(row => row.Name)
        );
        ann.OpenPanel("RoomInfo/Close");

        // The seats on screen are numbered from the viewer's side, so the server's seat 8 is
        // translated first.
        ann.OpenProfile(() => ann.Click($"Seat{ann.Felt.getSeatIndex(8)}/circle_border"));
        ann.OpenPanel("btnReportUser");
        Assert.Equal(2, ann.FindAll<PlayerInfoMute>().Count());
        // The player whose profile was open is ticked already. This click unticks that row, and
        // sending with nobody chosen must be refused.
        ann.Click($"Player{first.Id}/cbReport");
        ann.Click("btnGroupReport");
        ann.UntilText(ann.Lang.GroupReportSelectPlayers);
        ann.Click($"Player{second.Id}");
        ann.OpenPanel("ddlReportMultiType");
        ann.Click("ddlReportMultiTypeOption4");
        ann.Wait(0.6);
        // The answer is held back, so that the second click falls while the first report is still
        // under way. The position is stored beforehand, so both clicks hit the same spot whatever
        // the first does to the button.
        ann.Network.Delay = TimeSpan.FromSeconds(0.1);
        var send = ann.Find("btnGroupReport").WorldPosition;
        ann.ClickAt(send);
        ann.ClickAt(send);
        ann.Wait(0.6);
        Assert.True(ann.ShowsText(ann.Lang.ReportResultSuccessful) && !ann.ShowsText(ann.Lang.ReportAlreadyDone));
        // Two clicks leave a single row, and it names the second player, not the one who was
        // unticked.
        Assert.Equal(
            [(second.Id, "sohbet")],
            casino.Core.Db.Query<(int, string)>("SELECT reported_id, reasons FROM player_reports")
        );

        ann.UntilGone("RoomInfo");
        // Opens the window anew for the same player; the earlier report must be remembered after
        // it was closed.
        ann.Do(() => ann.Felt.ShowGroupReport($"{second.Id}"));
        ann.Wait(0.6);
        ann.Click("btnGroupReport");
        ann.UntilText(ann.Lang.ReportAlreadyDone);
    }

    [Fact]
    public void The_gift_window_keeps_the_full_stop_at_the_end_of_its_receivers_name_in_Arabic()
    {
        casino.Language = "ar";
        casino.WithCallers(0);
        var ann = casino.NewGuest().EnterTable(seats: 9).BuyIn(1);
        casino.NewGuest(name: "Bob J.").Join(ann).BuyIn(2);
        ann.OpenPanel($"Seat{ann.Felt.getSeatIndex(2)}/btnGift");
        // In right-to-left text a full stop at the end of a Latin name would jump to its other
        // side. The mark after it holds it in place.
        Assert.Contains(ann.Texts, text => text.EndsWith("Bob J." + Markup.LeftToRight, StringComparison.Ordinal));
    }

    [Fact]
    public void Gifts_fly_for_everyone_and_are_paid_for_each_seat()
    {
        var (ann, bob) = TwoSeated();
        var before = ann.Member.Chips;
        ann.SendGift(2, "EmojiTab", "thumbs_up");
        ann.SendGift(2, "EmojiTab", "thumbs_up");
        Assert.All([ann, bob], player => Assert.Equal(2, player.FindAll("GiftMover/thumbs_up").Count()));
        // The frame is kept so that a different one a moment later shows that the picture moves.
        var (gift, frame) = (bob.Find<GifPlayer>(), bob.Find<GifPlayer>().Sprite);
        bob.Wait(0.1);
        Assert.NotSame(frame, gift.Sprite);
        Assert.Equal(bob.Felt.ViewOf(2).Position + new System.Numerics.Vector2(36, 72), gift.Parent!.Position);

        // The last argument presses the button that buys for the whole table: two seats taken, two
        // diamonds in flight.
        ann.SendGift(2, "GiftTab", "diamond", "GiftSatinAlAll");
        Assert.Equal(2, bob.FindAll("GiftMover/diamond").Count());
        // The sum covers the two emojis and both diamonds, and it comes out of the balance, not
        // the stack.
        Assert.Equal(before - 2_010_000, ann.Hub.USerChipAmount);
        Assert.False(ann.Shows("SitPopupCanvas"));
        // The earlier gifts must have landed, or Ann's screen would still show one when Bob's
        // refused gift is checked.
        ann.UntilGone("GiftMover", seconds: 5);

        bob.SendGift(1, "GiftTab", "diamond");
        Assert.True(bob.ShowsText(bob.Lang.GiftNoMoney));
        Assert.False(ann.Shows("GiftMover"));
        Assert.All(GiftCatalogue.All, offer => Assert.True(ann.Hub.GiftBundle!.Has(GifPlayer.PathOf(offer.Name, 1))));
    }

    [Fact]
    public void An_invited_friend_comes_from_another_table()
    {
        casino.WithCallers(0);
        var ann = casino.NewGuest().SitAtFirstTable();
        // Bob already has a seat and a stack at another table, so accepting has to take him away
        // from there.
        var bob = casino.NewGuest().EnterTable(stake: 2).BuyIn();
        ann.Befriend(bob.Member);
        ann.OpenPanel("btnFriends");
        ann.OpenPanel("btnFriendInvite");
        bob.Click("btnInvitationAccept");
        // Both sides are compared: the server's room for the member and the room his client has
        // drawn.
        bob.Until(() => bob.Member.Room == ann.Member.Room && bob.Felt.Room.Name == ann.TableRoom.Name);
    }

    [Fact]
    public void A_new_friends_message_keeps_its_badge_until_it_is_read()
    {
        casino.WithCallers(0);
        var (ann, bob) = (casino.NewGuest().SitAtFirstTable(), casino.NewGuest());
        bob.AskFriendshipOf(ann.Member);
        ann.Wait(0.6);
        ann.OpenPanel("btnRequestAccept");
        bob.OpenChat();
        bob.WriteMessage("Hello");
        Assert.Equal("1", ann.TextOf("NewMessageCount"));

        // A request from a third guest brings up a popup, which must not wipe out the count of
        // unread messages.
        casino.NewGuest().AskFriendshipOf(ann.Member);
        ann.UntilShows("FriendRequestPanelPopup");
        Assert.Equal("1", ann.TextOf("NewMessageCount"));

        ann.OpenPanel("btnFriends");
        ann.Click("btnBuddyChat");
        ann.UntilText("Hello");
        // Ann now has this chat open, so the second message counts as read on arrival and no badge
        // may appear.
        bob.WriteMessage("Still there?");
        Assert.DoesNotContain(ann.FindAll<Badge>(), badge => badge.Name.EndsWith("NewMessageCount"));
    }

    /// <summary>Ann in seat 1, and Bob in seat 2 with little left in his balance.</summary>
    (TestPlayer Ann, TestPlayer Bob) TwoSeated()
    {
        casino.WithCallers(0);
        var ann = casino.NewGuest().EnterTable(seats: 9).BuyIn(1);
        // Fixed seats let the tests address a gift by number. Bob's 4,500,000 cover the buy-in,
        // but what is left is too little for a diamond.
        return (ann, casino.NewGuest(chips: 4_500_000).Join(ann).BuyIn(2));
    }
}
