/*
 * Plays the friends panel through the screens of two or three simulated players: requests, table
 * invitations, chip transfers, gifts and searches. A test prepares friendships or server state,
 * drives a client by clicks, typing or raw commands, lets simulated time pass, and then checks
 * screen texts or the server's own objects. Ann and Bob live in one test casino held in a field,
 * so what one does reaches the other through its server. The waits are part of the checks, because
 * popups expire, quick second clicks must do nothing and searches are limited by time.
 */
using VelvetAce.Client.Core;
using VelvetAce.Client.Social.Friends;
using VelvetAce.Client.Social.Transfers;
using VelvetAce.Engine.Controls;
using VelvetAce.Engine.Input;
using VelvetAce.Engine.Text;
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Server.Friends;
using VelvetAce.Server.Poker;

namespace VelvetAce.Tests.Journeys;

public sealed class FriendJourneys : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so no friendship, balance or
    /// clock change carries over to the next one.
    /// </summary>
    readonly TestCasino casino = new();
    readonly TestPlayer ann;
    readonly TestPlayer bob;

    /// <summary>
    /// Field initializers run before the constructor body, so the casino already exists here. The
    /// amounts matter below: Ann can afford large transfers, and Bob's 1,000 cannot be mistaken for
    /// her balance.
    /// </summary>
    public FriendJourneys() => (ann, bob) = (casino.NewGuest(5_000_000, "Ann"), casino.NewGuest(1_000, "Bob"));

    public void Dispose() => casino.Dispose();

    [Fact]
    public void Requests_are_answered_from_their_own_popups_and_from_the_list_without_blanking_it()
    {
        var cyd = casino.NewGuest(name: "Cyd");
        bob.OpenFriends();
        // Cyd sends the command directly instead of using the panel, so Bob gets two requests
        // while his friends tab is open.
        cyd.Do(() => cyd.Hub.Send("buddy_ekle", new() { ["fbs"] = bob.Member.Id.ToWire() }));
        ann.AskFriendshipOf(bob.Member);
        bob.Wait(0.5);
        // Sorting the names keeps the check independent of the order in which the popups arrived.
        Assert.Equal(["Ann", "Cyd"], bob.FindAll<InvitationPopup>().Select(popup => popup.Friend.username).Order());
        Assert.True(bob.ShowsText(bob.Lang.RoomNoFriends));

        bob.Click(
            bob.FindAll<InvitationPopup>().Single(popup => popup.Friend.username == "Ann").Find("btnRequestAccept")!
        );
        // Cyd's popup was not answered, so it has to go by itself within 11 seconds. Its request
        // must outlive it and still stand in the list.
        bob.UntilGone("FriendRequestPanelPopup", seconds: 11);
        bob.OpenFriends("Requests");
        Assert.Equal("Cyd", bob.TextOf("ListViewFriendsInvitations/rowUsername"));
        bob.Click("ListViewFriendsInvitations/btnRequestDeny");
        bob.UntilText(bob.Lang.FriendsNoInvitations);

        bob.OpenFriends();
        ann.OpenFriends();
        // One friend of 300: the accepted request counts and the denied one does not.
        Assert.Equal(("Ann", "1/300"), (bob.TextOf("FriendCard/rowUsername"), bob.TextOf("tmpFriendCount")));
        Assert.Equal("Bob", ann.TextOf("FriendCard/rowUsername"));

        // Ann deletes the friendship without Bob doing anything, and the entry must also vanish
        // from the list that Bob's client holds.
        ann.Request("buddy_sil", new() { ["fbs"] = bob.Member.Id.ToWire() });
        Assert.Empty(bob.Hub.serverClient.Buddies);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_double_click_on_an_answer_answers_only_the_request_under_it(bool inPopups)
    {
        var cyd = casino.NewGuest(name: "Cyd");
        foreach (var sender in new[] { ann, cyd })
            sender.Do(() => sender.Hub.Send("buddy_ekle", new() { ["fbs"] = bob.Member.Id.ToWire() }));
        bob.UntilShows("FriendRequestPanelPopup");
        bob.Wait(0.5);
        // The popups show the same requests, so the list case first lets them expire and then
        // opens the tab.
        if (!inPopups)
        {
            bob.UntilGone("FriendRequestPanelPopup", seconds: 11);
            bob.OpenFriends("Requests");
        }
        // With two requests waiting there are two Accept buttons, and the first one is taken in
        // either place.
        var first = bob.FindAll(inPopups ? "btnRequestAccept" : "ListViewFriendsInvitations/btnRequestAccept").First();
        // Position and name are read before clicking, because the answered row goes away and the
        // other may move under the same point.
        var (point, asker) = (
            new System.Numerics.Vector2(first.WorldBounds.MidX, first.WorldBounds.MidY),
            first.Nearest<RowFriend>()!.Friend.username
        );

        bob.ClickAt(point);
        // The pause of 0.15 seconds makes the second click part of a double click, at a moment
        // when another button may already lie there.
        bob.Wait(0.15);
        bob.ClickAt(point);
        bob.Wait(1);

        // Two requests less one answer leaves one. If the second click had counted as well, none
        // would be left.
        Assert.Single(casino.Get<Friendships>().RequestsTo(bob.Member));
        bob.UntilGone("FriendRequestPanelPopup", seconds: 11);
        bob.OpenFriends();
        Assert.Equal(asker, bob.TextOf("FriendCard/rowUsername"));
        bob.OpenFriends("Requests");
        Assert.Single(bob.FindAll("ListViewFriendsInvitations/btnRequestAccept"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_invitation_shows_the_stakes_expires_and_when_accepted_leads_to_the_table(bool isPrivate)
    {
        var stake = Stakes.Lowest(isPrivate: isPrivate);
        var table = casino.Get<PokerRooms>().FreeTable(stake, capacity: 9).Name;
        // Both members get the pass in the private case and lose it in the public one, so the same
        // steps serve both kinds of table.
        ann.Member.HasPrivateRoomPass = bob.Member.HasPrivateRoomPass = isPrivate;
        // Bob starts with 1,000 chips, so both members are credited with the smallest buy-in of
        // the stake.
        casino.Core.Ledger.Credit(ann.Member, stake.MinBuyIn, "test");
        casino.Core.Ledger.Credit(bob.Member, stake.MinBuyIn, "test");
        // Chips and passes were changed on the server's members directly, so both clients ask for
        // their user data again before anyone enters a room.
        ann.Request("userinfo", new());
        bob.Request("userinfo", new());
        bob.Do(() => bob.Lobby.LoadRoom(table));
        bob.UntilScene(SceneNames.Table);
        ann.Befriend(bob.Member);
        bob.InviteFriend();
        // The invitation names the table and both blinds, the small one being half of the big one.
        ann.UntilText($"{table} (${Functions.paraCevir(stake.BigBlind / 2)} / ${Functions.paraCevir(stake.BigBlind)})");
        // The popup must still stand after 10 seconds and be gone at most 1.2 seconds later, which
        // pins its life to between 10 and 11.2 seconds from the moment its text was seen.
        ann.Wait(10);
        Assert.True(ann.Shows("InvitationPanelPopup"));
        ann.UntilGone("InvitationPanelPopup", seconds: 1.2);

        ann.OpenFriends();
        // Bob is at a table and Ann is in the lobby, so his row offers her to join him and not to
        // invite him.
        Assert.True(ann.CanClick("btnFriendJoin"));
        Assert.False(ann.Shows("btnFriendInvite"));

        // The first invitation has expired, so a second one is needed to test accepting.
        bob.InviteFriend();
        ann.Wait(0.5);
        ann.Click("btnInvitationAccept");
        ann.UntilScene(SceneNames.Table);
        Assert.Equal(table, ann.Felt.Room.Name);
    }

    [Fact]
    public void A_double_click_on_Invite_at_a_table_opens_no_chat_in_its_place()
    {
        var table = casino.Get<PokerRooms>().FreeTable(Stakes.Lowest(isPrivate: false), capacity: 9).Name;
        casino.Core.Ledger.Credit(bob.Member, Stakes.Lowest(isPrivate: false).MinBuyIn, "test");
        bob.Request("userinfo", new());
        bob.Do(() => bob.Lobby.LoadRoom(table));
        bob.UntilScene(SceneNames.Table);
        ann.Befriend(bob.Member);
        bob.OpenPanel("btnFriends");
        var (invite, chat) = (bob.FindAll("btnFriendInvite").Single(), bob.FindAll("btnBuddyChat").Single());
        // Chat moves up by half a step into the centred column: click Invite on the side it comes from.
        var towardChat = Math.Sign(chat.WorldBounds.MidY - invite.WorldBounds.MidY) * invite.WorldBounds.Height / 3;
        // The offset is a third of the button's height and the edge lies at half, so the first
        // click still hits Invite. On a button 30 high the point is 10 from the centre, with 5 to
        // spare.
        var point = new System.Numerics.Vector2(invite.WorldBounds.MidX, invite.WorldBounds.MidY + towardChat);

        bob.ClickAt(point);
        bob.Wait(0.15);
        bob.ClickAt(point);
        bob.Wait(1);

        ann.UntilShows("InvitationPanelPopup");
        Assert.False(bob.Shows("PrivateMessageConfig"));
        // Opening the chat on purpose shows that its button works, so the check before it did not
        // pass merely because chat was out of order.
        bob.Click("btnBuddyChat");
        bob.UntilShows("PrivateMessageConfig");
    }

    [Fact]
    public void A_refused_transfer_says_why_and_a_valid_one_reaches_both_balances_and_the_history()
    {
        ann.Befriend(bob.Member);
        // The expected refusal fits 6,000,000, the digits without the letter, which is more than
        // Ann's 5,000,000. Reading only up to the letter would give 6, which she could pay.
        SendChips("6a000000");
        ann.UntilText(ann.Lang.SendChipInsufficientBalance);
        // Ann asks for Bob's data, and her own balance on the screen must not be replaced by his
        // 1,000.
        ann.Request("userinfo", new() { ["kxuid"] = bob.Member.Id.ToWire() });
        Assert.EndsWith("$5,000,000", ann.TextOf("BalanceTxt"));
        ann.Click("SendChip/Close");
        // The refused transfer must leave no entry in the history.
        ann.UntilText(ann.Lang.FriendsTransferResultIsEmpty);

        SendChips("1200000");
        ann.UntilShows("rowSenderAvatar");
        // 5,000,000 less 1,200,000 is 3,800,000, and 1,000 plus 1,200,000 is 1,201,000, so the
        // whole amount arrives.
        Assert.Equal(("$3,800,000", "$1,201,000"), (ann.TextOf("ChipTxt"), bob.TextOf("ChipTxt")));

        ann.OpenFriends();
        ann.Click("btnSendChip");
        ann.Type("SendChip/ChipAmount", "1000");
        var send = ann.Find("SendChipBtn").WorldBounds;
        // Three quarters along the Send button is where Yes appears once the question is asked. A
        // double click there must not send the chips unconfirmed, so the balance stays at
        // 3,800,000.
        var onYes = new System.Numerics.Vector2(send.Left + 0.75f * send.Width, send.MidY);
        ann.ClickAt(onYes);
        ann.Wait(0.15);
        ann.ClickAt(onYes);
        ann.Wait(1);
        Assert.Equal(3_800_000, ann.Member.Chips);
        ann.Click("SendChip/Close");

        // Ann has sent chips but received none, so the receiver filter shows an empty list.
        // Choosing the sender filter must also switch the receiver one off.
        ann.Click("cbTransferReceiver");
        ann.UntilText(ann.Lang.FriendsTransferResultIsEmpty);
        ann.Click("cbTransferSender");
        ann.Until(ann.Shows<RowSentChip>);
        Assert.False(ann.Find<Toggle>("cbTransferReceiver").IsOn);
        Assert.StartsWith("Ann Bob $1,200,000", ann.TextOf("ListViewFriendsTransfers"));
    }

    [Fact]
    public void A_name_keeps_its_full_stop_at_its_end_in_an_Arabic_line()
    {
        // The language is set before the guest is made, so her client starts in Arabic.
        casino.Language = "ar";
        var sender = casino.NewGuest(5_000_000, "Hala");
        sender.Befriend(casino.NewMember(name: "Aiko S.").Member);
        sender.OpenFriends();
        sender.Click("btnSendChip");
        // In a right-to-left line a full stop at the end of a Latin name would be drawn on its
        // wrong side. The mark behind it keeps it with the name, and the ordinal comparison is
        // needed because a cultural one may ignore such invisible characters.
        Assert.EndsWith("Aiko S." + Markup.LeftToRight, sender.TextOf("WillSendTxt"), StringComparison.Ordinal);
        sender.Type("SendChip/ChipAmount", "1000");
        sender.Click("SendChipBtn");
        Assert.EndsWith("Aiko S." + Markup.LeftToRight + "؟", sender.TextOf("WillSendTxt"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_malformed_row_costs_only_itself_in_the_friends_and_transfers_lists()
    {
        string[] friend =
        [
            "1",
            "7",
            "Cyd",
            "3",
            "1000",
            "",
            "avatar_female",
            "70",
            "",
            "0",
            "-",
            "",
            "0",
            "0",
            "1",
            "",
            "0",
        ];
        // The failure is announced before the rows are sent. The text is .NET's message for an
        // index outside an array, here caused by a row of 2 fields where the good one has 17.
        ann.ExpectFailure("Index was outside the bounds of the array.");
        ann.OpenFriends();
        // The bad row comes first, so Cyd's card appears only if reading goes on after the
        // failure.
        ann.Member.Send(
            "buddy_list",
            new DataObject().WithRows([
                ["1", "2"],
                friend,
            ])
        );
        ann.Wait(0.2);
        Assert.Equal("Cyd", ann.TextOf("FriendCard/rowUsername"));
        Assert.False(ann.Shows("FriendsCanvasLoading"));

        ann.OpenFriends("Transfers");
        string[] transfer =
        [
            "1",
            "7",
            "Cyd",
            "",
            "0",
            "avatar_female",
            "",
            "8",
            "Dan",
            "",
            "1",
            "avatar_male",
            "",
            "5000",
            "0",
        ];
        ann.ExpectFailure("Index was outside the bounds of the array.");
        ann.Member.Send(
            "chip_transfer_list",
            new DataObject().WithRows([
                ["1"],
                transfer,
            ])
        );
        ann.Until(ann.Shows<RowSentChip>);
        // The names come from positions 2 and 8 of the row, counted from zero, and the amount from
        // position 13.
        Assert.StartsWith("Cyd Dan $5,000", ann.TextOf("ListViewFriendsTransfers"));
        Assert.False(ann.Shows("FriendsCanvasLoading"));
    }

    [Fact]
    public void A_sent_gift_leaves_the_list_and_the_tab_opens_again_the_next_day()
    {
        ann.Befriend(bob.Member);
        ann.OpenFriends("Gifts");
        ann.Click("btnSendGift");
        ann.UntilText(ann.Lang.FriendsNoGifts);
        Assert.Equal(1, casino.Get<DailyGifts>().UncollectedCount(bob.Member));

        var cyd = casino.NewGuest(name: "Cyd");
        ann.Befriend(cyd.Member);
        casino.Skip(TimeSpan.FromDays(1));
        // Leaving for another tab and coming back makes the Gifts tab load again after the clock
        // has moved.
        ann.OpenFriends("Messages");
        ann.OpenFriends("Gifts");
        var gift = ann.FindAll("btnSendGift").First();
        var point = new System.Numerics.Vector2(gift.WorldBounds.MidX, gift.WorldBounds.MidY);
        ann.ClickAt(point);
        ann.Wait(0.15);
        ann.ClickAt(point);
        ann.Wait(1);
        // Two friends less one gift leaves one button, so the second click sent nothing to the
        // other friend.
        Assert.Single(ann.FindAll("btnSendGift"));

        ann.OpenFriends("Messages");
        casino.Skip(TimeSpan.FromDays(1));
        ann.OpenFriends("Gifts");
        // A day later both friends can be given a gift again.
        Assert.Equal(2, ann.FindAll("btnSendGift").Count());
    }

    [Fact]
    public void The_searches_share_one_allowance_a_second_and_the_own_code_can_be_copied()
    {
        ann.Befriend(bob.Member);
        ann.OpenFriends();
        Search("tmpSearchFriend", "zz");
        ann.UntilText(ann.Lang.SearchFriendsResultIsEmpty);
        // This search follows the last one within the same second and is refused. The wait after
        // it shows that it is not merely delayed, since the card appears only after Enter is
        // pressed again.
        Search("tmpSearchFriend", "b");
        ann.Wait(1);
        Assert.False(ann.Shows("FriendCard"));
        ann.Press(Key.Enter);
        ann.UntilShows("FriendCard");

        ann.OpenFriends("Referrals");
        ann.Click("btnCopy");
        Assert.Equal(ann.Member.ReferralCode, ann.Host.Clipboard);
        // The code search draws on the same allowance as the friend search, so a full second must
        // pass first.
        ann.Wait(1);
        Search("tmpSearchFriendReference", "NOBODY");
        ann.UntilText(ann.Lang.ReferralCodeNotFount);
    }

    // The friendship changes while the player confirms, and the refusal tells which way.
    [Theory]
    [InlineData("they blocked", "ThisUserBlockedYou")]
    [InlineData("we blocked", "YouBlockedThisUser")]
    [InlineData("unfriended", "friends.notFriend")]
    [InlineData("on hold", "friends.cannotReceive")]
    public void A_refused_transfer_names_its_true_reason(string change, string reason)
    {
        ann.Befriend(bob.Member);
        ann.OpenFriends();
        ann.Click("btnSendChip");
        ann.Type("SendChip/ChipAmount", "1000");
        ann.Click("SendChipBtn");
        // The question is open by now, so the server has to check the friendship again when Yes is
        // clicked, not when the panel was opened.
        var buddies = casino.Core.Buddies;
        switch (change)
        {
            // The first argument is the one who blocks, so here Bob blocks Ann and in the next
            // case she blocks him.
            case "they blocked":
                buddies.SetBlocked(bob.Member, ann.Member, true);
                break;
            case "we blocked":
                buddies.SetBlocked(ann.Member, bob.Member, true);
                break;
            case "unfriended":
                buddies.Unlink(ann.Member, bob.Member);
                break;
            // This is the \"on hold\" case: a deletion date seven days ahead is enough to stop Bob
            // from receiving chips.
            default:
                bob.Member.DeleteAt = casino.Core.Now.AddDays(7);
                break;
        }
        ann.Wait(0.5);
        ann.Click("ButtonYes");

        // Attributes take only constants, so the reason is a name that is looked up here. One with
        // a dot is a key of the language pack, and any other is the name of a property read by
        // reflection.
        var text = reason.Contains('.')
            ? ann.Lang[reason]
            : typeof(LanguagePack).GetProperty(reason)!.GetValue(ann.Lang);
        ann.UntilText((string)text!);
        Assert.Equal((5_000_000, 1_000), (ann.Member.Chips, bob.Member.Chips));
    }

    [Theory]
    [InlineData("")]
    [InlineData("$")]
    [InlineData("0")]
    public void Send_asks_to_confirm_only_an_amount(string typed)
    {
        ann.Befriend(bob.Member);
        ann.OpenFriends();
        ann.Click("btnSendChip");
        ann.Type("SendChip/ChipAmount", typed);

        // The button and the Enter key are two ways to the question, and both must stay shut
        // without an amount above zero.
        Assert.False(ann.CanClick("SendChipBtn"));
        ann.Press(Key.Enter);
        ann.Wait(0.5);
        Assert.False(ann.Shows("ButtonYes"));
        ann.Type("SendChip/ChipAmount", "5");
        ann.Click("SendChipBtn");
        ann.UntilText(ann.Lang.SendChipConfirm.Replace("{chip}", "$5").Replace("{user}", "Bob" + Markup.LeftToRight));
    }

    void Search(string field, string text)
    {
        ann.Type(field, text);
        ann.Press(Key.Enter);
    }

    /// <summary>
    /// Goes through the whole transfer up to Yes but does not wait for the answer, so callers wait
    /// for the text they expect. The half second before Yes is needed because a click right after
    /// Send does not confirm.
    /// </summary>
    void SendChips(string typed)
    {
        ann.OpenFriends();
        ann.Click("btnSendChip");
        ann.Type("SendChip/ChipAmount", typed);
        ann.Click("SendChipBtn");
        ann.Wait(0.5);
        ann.Click("ButtonYes");
    }
}
