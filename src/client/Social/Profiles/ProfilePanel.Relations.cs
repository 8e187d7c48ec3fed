/*
 * Handles friendship, blocking and reporting on another player's profile. Each action goes out
 * through Ask, which starts listening for the reply and then sends the command. The reply handler
 * marks the remembered profile as stale and, where the relation changed, passes an altered copy of
 * the record to ChangeRelation, which redraws those rows. A friend list from the server can
 * correct the friendship too, and results of blocks and reports appear in the complaint rows below
 * the statistics.
 */
using VelvetAce.Client.Lobby;
using VelvetAce.Client.Social.Friends;

namespace VelvetAce.Client.Social.Profiles;

// What can be done about another player: friendship, blocking and reporting.
sealed partial class ProfilePanel
{
    void ConnectRelations()
    {
        (card.rowAddFriend.Clicked, card.rowRemoveFriend.Clicked) = (addFriend, removeFriend);
        (card.btnBlockUser.Clicked, card.btnUnblockUser.Clicked) = (block, unblockConfirm);
        card.btnReportUser.Clicked = report;
        Server.On<BuddyListInitialised>(OnFriendsChanged);
    }

    // The server sends the friend list again when a friendship begins or ends, on either side.
    void OnFriendsChanged(BuddyListInitialised list)
    {
        // A list can come before the first reply, when there is no record to change.
        if (shown is null || isPlayer)
            return;
        // A buddy's Name is compared with the profile's device number, not with its user name.
        var isFriend = list.Buddies.Any(buddy => buddy.Name == shown.profileDeviceNo) ? 1 : 0;
        // Without a change nothing is touched. Otherwise a list sent because of some other friend
        // would wipe out the notice of a waiting request.
        if (isFriend == shown.isFriend)
            return;
        ForgetLastProfile();
        ChangeRelation(shown with { isFriend = isFriend, isFriendRequestSent = 0 });
    }

    /// <summary>These replies name no player, so only the panel that asked listens for them.</summary>
    void Ask(string command, DataObject data, Action<DataObject> answered)
    {
        // Listening starts before sending, so the answer cannot come too early to be heard.
        Server.On(command, answered);
        Hub.Send(command, data);
    }

    // Add Friend takes the place of Remove Friend: a double click on that must not ask for the friendship again.
    readonly DoubleClickGuard addAppeared = new();

    void addFriend()
    {
        if (!addAppeared.Holds)
            Ask("buddy_ekle", new() { ["fbs"] = profileUserID }, OnFriendAsked);
    }

    void OnFriendAsked(DataObject reply)
    {
        ForgetLastProfile();
        Stage.Log.Info("buddy_el:" + reply.Text("sonuc"));
        // Only "FAIL" counts as a refusal; any other answer is taken as a request that was sent.
        if (reply.Text("sonuc") != "FAIL")
        {
            BuddyMessages.socialBuddyMessage(shown.profileDeviceNo, "friend_request");
            ChangeRelation(shown with { isFriendRequestSent = 1 });
        }
        else if (RefusalText(reply.Text("sebep")) is { } refusal)
            Toast.Middle(refusal, stay: true);
    }

    /// <summary>
    /// A reason that is not listed gives null, and addFriend's reply handler then shows no message.
    /// </summary>
    static string? RefusalText(string reason) =>
        reason switch
        {
            "your_friend_list_full" => Lang.YourFriendListIsFull,
            "their_friend_list_full" => Lang.TheirFriendListIsFull,
            "player_blocked_friend_requests" => Lang.UserDoesntReceiveFriendRequests,
            _ => null,
        };

    void removeFriend()
    {
        Ask("buddy_sil", new() { ["fbs"] = profileUserID }, OnFriendRemoved);
        // Shown at once, without waiting for the reply. This brings up Add Friend under the
        // pointer, which is why the guard is armed next.
        ChangeRelation(shown with { isFriend = 0 });
        addAppeared.Arm();
    }

    void OnFriendRemoved(DataObject reply)
    {
        ForgetLastProfile();
        LobbyManagement.Current?.listFriendsBuddiesForceRefresh();
        // That brought the friends window to the front.
        if (IsOpen)
            BringToFront();
    }

    /// <summary>
    /// Sends nothing yet: it unfolds the details, whose confirmation calls blockConfirm. Unblocking
    /// has no such step.
    /// </summary>
    void block()
    {
        complaints.Unfold(complaints.rowBlockDetails);
        scrollToBottom();
    }

    void blockConfirm() => SetBlocked(1);

    void unblockConfirm() => SetBlocked(0);

    /// <summary>
    /// An engel of 1 blocks and 0 unblocks. Both share one command and one reply handler.
    /// </summary>
    void SetBlocked(int engel) =>
        Ask("uye_engel", new() { ["hedef_uye"] = profileUserID, ["engel"] = engel }, OnBlockAnswered);

    void OnBlockAnswered(DataObject reply)
    {
        if (!reply.Text("sonuc").Contains("success"))
        {
            ShowResult(Lang.ReportError);
            return;
        }
        // The new state is taken from the reply, not from what was asked, and decides both the
        // buttons and the message.
        var isBlocked = reply.GetInt("engel") == 1;
        ForgetLastProfile();
        ChangeRelation(shown with { we_blocked_them = isBlocked ? 1 : 0 });
        ShowResult(isBlocked ? Lang.ReportResultBlockSuccessful : Lang.ReportResultUnblockSuccessful);
    }

    public void report()
    {
        // At a social table the report is made in the table's own window, so the profile closes
        // first. Elsewhere the reasons unfold inside the panel.
        if (Hub.Scene is ISocialTable table)
        {
            closeProfilePanel();
            table.ShowGroupReport(profileUserID);
            return;
        }
        complaints.Unfold(complaints.rowReportDetails);
        scrollToBottom();
    }

    void reportConfirm() =>
        Ask(
            "uye_rapor",
            new()
            {
                ["kisiler"] = profileUserID,
                ["secenekler"] = complaints.ChosenReasons,
                ["aciklama"] = complaints.tmpReportDescription.Text,
            },
            OnReportAnswered
        );

    void OnReportAnswered(DataObject reply)
    {
        // The other answers change nothing on the server's side of the record, so the remembered
        // profile is kept.
        if (reply.Text("sonuc") == "OK")
            ForgetLastProfile();
        ShowResult(
            reply.Text("sonuc") switch
            {
                "OK" => Lang.ReportResultSuccessful,
                "already_reported" => Lang.ReportAlreadyDone,
                _ => Lang.ReportError,
            }
        );
    }

    /// <summary>
    /// Sets the field and draws from it in one step, so the two cannot differ. The rest of the card
    /// is left as it is.
    /// </summary>
    void ChangeRelation(PlayerProfile changed) => card.ShowRelation(shown = changed, isPlayer);

    void ShowResult(string text)
    {
        complaints.ShowResult(text);
        scrollToBottom();
    }

    /// <summary>
    /// The short wait gives rows that have just unfolded time to be laid out; scrolling at once
    /// could stop at the old end.
    /// </summary>
    void scrollToBottom() => After(0.1f, () => scrollRect.ScrollToEnd(0.2f));
}
