/*
 * Runs a private chat over the hub's messages. Show opens the window and requests the history,
 * which OnHistory puts into the list; later bubbles come from the echo of a sent message or from a
 * push of the friend's. Sending adds no bubble by itself. Removing the history passes through a
 * question, and the list is emptied only when the server reports success. OfferRemoval decides
 * from the list and the question whether the remove button is shown.
 */
using System.Globalization;
using VelvetAce.Client.Lobby;
using VelvetAce.Client.Social.Friends;
using static VelvetAce.Client.Social.Chat.ScrollerDataBuddyChat;

namespace VelvetAce.Client.Social.Chat;

/// <summary>The private chat with one friend. The server keeps the conversation, and every bubble comes from it.</summary>
sealed class PrivateMessageConfig : PrivateChatWindow
{
    const float LoadingSeconds = 0.51f;
    const float QuestionSeconds = 5;
    const float DoubleClickSeconds = 0.4f;
    const float NoticeSeconds = 5;

    readonly BuddyRow friend;

    PrivateMessageConfig(BuddyRow friend)
        : base(friend)
    {
        (this.friend, Tag, Dismissed) = (friend, "MessageCanvas_Portrait", CloseMessageCanvas);
        (SendButton.Clicked, btnRemoveHistory.Clicked, btnRemoveHistoryConfirm.Clicked) = (
            MesajGonder,
            RemoveHistory,
            RemoveHistoryConfirm
        );
        MessageField.Submitted += _ => MesajGonder();
        Hub.ListenersOf(this)
            .On("msjliste", OnHistory)
            .On("msjgonder", OnEcho)
            .On("buddy_message", OnFriendMessage)
            .On("remove_chat_history", OnHistoryRemoved);
    }

    DateTimeOffset Now => Stage.Host.Clock.GetUtcNow();

    public static void Show(BuddyRow friend)
    {
        var chat = new PrivateMessageConfig(friend) { SeeThrough = Hub.Scene is ISocialTable };
        chat.Open();
        chat.MessageField.Focus();
        // The answer arrives as "msjliste", whose listener the constructor has already registered,
        // so the request must come after it.
        Hub.Send("msgget", new() { ["s"] = friend.userID, ["r"] = friend.referralCode });
    }

    void OnHistory(DataObject reply)
    {
        Stage.Log.Info($"MesajListeSonuc:{reply.Text("test")} MessageCount:{reply.GetInt("record_count")}");
        // The rows are filled in at once, but the list stays transparent until this delay is over,
        // so a quick reply still shows the spinner for about half a second.
        After(LoadingSeconds, hideChatLoading);
        scrollerController.populateList(reply.Rows().Select(ReadRow));
        OfferRemoval();
    }

    /// <summary>
    /// Column 1 is the sender's id, column 2 the time in Unix seconds and column 3 the text. A time
    /// of "0" gives 01/01/1970 00:00:00 in a UTC time zone.
    /// </summary>
    ScrollerDataBuddyChat ReadRow(string[] row) =>
        NewRow(
            row[1] == Hub.UyeNo ? CellType.MyText : CellType.OtherText,
            row[3],
            DateTimeOffset.UnixEpoch.AddSeconds(double.Parse(row[2], CultureInfo.InvariantCulture))
        );

    void hideChatLoading()
    {
        Loading.Active = false;
        scrollerController.FadeTo(1, 0.15f);
    }

    /// <summary>Sends what has been typed.</summary>
    void MesajGonder()
    {
        if (string.IsNullOrWhiteSpace(MessageField.Text))
            return;
        // Until the echo has emptied the field, a second Enter would send the same words again.
        Stage.Input.Focus(null);
        Hub.Send("msgsend", new() { ["uid"] = friend.userID, ["msj"] = MessageField.Text });
        Sound.PlayIfOn(Sound.SoundMessage);
    }

    /// <summary>
    /// An accepted message comes back with its text after the first "||": "x||hello" splits into
    /// two parts and adds the bubble "hello". A reply without the separator, such as "WAIT", is a
    /// refusal; the typed text then stays in the field to be sent again. Focus returns in both
    /// cases, since sending took it away.
    /// </summary>
    void OnEcho(DataObject reply)
    {
        MessageField.Focus();
        if (reply.Text("test").Split("||") is not [_, var message, ..])
        {
            Warn(Lang[reply.Text("test") == "WAIT" ? "messages.tooFast" : "messages.notSent"]);
            return;
        }
        Notice.Active = false;
        AddBubble(CellType.MyText, message);
        MessageField.Text = "";
    }

    void Warn(string notice)
    {
        // The notice's line is taken from the bubbles, so the newest would slip under the input.
        var atEnd = scrollerController.IsAtEnd;
        (Notice.Text, Notice.Active) = (notice, true);
        if (atEnd)
            scrollerController.ScrollToEnd();
        // Drops the timer of an earlier notice. Without this, a second warning 4 seconds after the
        // first would vanish after 1 second instead of 5.
        Notice.CancelCalls();
        Notice.After(NoticeSeconds, () => Notice.Active = false);
    }

    void OnFriendMessage(DataObject push)
    {
        // The push may concern another friend, and only this friend's messages belong in the list
        // or may be reported as read here.
        if (push.Text("sr") != friend.referralCode)
            return;
        Hub.Send("msgOkundu", new() { ["r"] = friend.referralCode });
        AddBubble(CellType.OtherText, push.Text("m"));
        Sound.PlayIfOn(Sound.SoundMessage);
    }

    void AddBubble(CellType kind, string message)
    {
        scrollerController.addRowBuddyChat(NewRow(kind, message, Now));
        OfferRemoval();
    }

    ScrollerDataBuddyChat NewRow(CellType kind, string message, DateTimeOffset sent)
    {
        // Both history and new messages pass through here, so their dates share the player's local
        // time zone and one format.
        var local = TimeZoneInfo.ConvertTime(sent, Stage.Host.Clock.LocalTimeZone);
        return new(kind, message, local.ToString("dd/MM/yyyy HH:mm:ss", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// While the question is open the button stays hidden, even if a new bubble arrives meanwhile.
    /// </summary>
    void OfferRemoval() => btnRemoveHistory.Active = scrollerController.Items.Count > 0 && !RemoveQuestion.Active;

    void RemoveHistory()
    {
        Sound.PanelOpened();
        (btnRemoveHistory.Active, RemoveQuestion.Active) = (false, true);
        // Yes appears under the pointer, where a double click would hit it.
        btnRemoveHistoryConfirm.Interactable = false;
        After(DoubleClickSeconds, () => btnRemoveHistoryConfirm.Interactable = true);
        // Yes is the only answer, so waiting is the way to say no.
        RemoveQuestion.After(QuestionSeconds, () =>
        {
            RemoveQuestion.Active = false;
            OfferRemoval();
        });
    }

    void RemoveHistoryConfirm()
    {
        Sound.PanelClosed();
        // Cancels the timeout of the question, which would otherwise still run after the answer.
        RemoveQuestion.CancelCalls();
        RemoveQuestion.Active = false;
        Hub.Send("remove_chat_history", new() { ["uid"] = friend.userID });
    }

    /// <summary>
    /// On failure the bubbles are still there, so OfferRemoval brings the button back for another
    /// try; on success the empty list keeps it hidden.
    /// </summary>
    void OnHistoryRemoved(DataObject reply)
    {
        if (reply.Text("sonuc") == "success")
            scrollerController.populateList([]);
        OfferRemoval();
    }

    void CloseMessageCanvas()
    {
        Sound.PanelClosed();
        // At once, so that the next message is the scene's to announce.
        Active = false;
        if (Hub.Scene is ISocialTable table)
        {
            table.resetSeatMoveIndicatorsDelayedPublic();
            Hub.Send("buddy_list", new() { ["online"] = "1" });
        }
        LobbyManagement.Current?.listFriendsMessagesReal(forceRefresh: true);
    }
}
