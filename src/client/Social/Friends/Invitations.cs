namespace VelvetAce.Client.Social.Friends;

/// <summary>
/// The corner where friend requests and invitations appear, in the lobby and at the table. Its scene hands it
/// the buddy messages and the "buddy_list" replies.
/// </summary>
sealed class Invitations : Column
{
    const string RequestWord = "friend_request";
    const int MostAtOnce = 3;

    public Invitations()
        : base(10)
    {
        (Name, Layer, Floats) = ("CanvasInvitations", Theme.PopupLayer + 1, true);
        this.Docked(Anchor.TopRight, 20, 96);
    }

    /// <summary>An invitation leads to the room that its message named, rather than to where its sender is by now.</summary>
    public bool KeepsInvitedRoom { get; init; }

    IEnumerable<InvitationPopup> Popups => Children.OfType<InvitationPopup>();

    public void OnBuddyMessage(BuddyMessage received)
    {
        var (text, parts) = (received.Message, received.Message.Split('-'));
        var buddy = received.IsItMe ? Hub.serverClient.FindBuddy(received.Data.GetString("recipient")) : received.Buddy;
        if (buddy is null && !text.Contains(RequestWord + "-"))
            return;
        if (!text.Contains(RequestWord))
            Prepare(received.Data.Text("senderID"), roomName: text);
        else if (parts.Length > 2 && parts[2] == Prefs.GetString("kx_uid"))
            showInvitationPopup(parts[1]);
    }

    public void showInvitationPopup(string senderID) => Prepare(senderID, roomName: null);

    /// <summary>Makes a hidden popup, a friend request if there is no room, and asks for its sender's row.</summary>
    public void Prepare(string senderID, string? roomName)
    {
        PopupOf(senderID, friendRequest: roomName is null)?.Destroy();
        if (Popups.Count() == MostAtOnce)
            Popups.First().Destroy();
        Add(new InvitationPopup(senderID, roomName));
        Hub.Send("buddy_list", new() { ["kxid"] = senderID, [roomName is null ? RequestWord : "invitation"] = "1" });
    }

    /// <summary>Shows the popup that a "buddy_list" reply is for. False when the reply is for a list instead.</summary>
    public bool TryPresent(DataObject reply)
    {
        var isInvitation = reply.Text("invitation") == "1";
        if (!isInvitation && reply.Text(RequestWord) != "1")
            return false;
        foreach (var sender in BuddyRow.AllIn(reply))
            if (PopupOf(sender.userID, !isInvitation) is { Active: false } popup)
                popup.Present(KeepsInvitedRoom && popup.roomName is { } room ? sender with { roomID = room } : sender);
        return true;
    }

    InvitationPopup? PopupOf(string senderID, bool friendRequest) =>
        Popups.FirstOrDefault(popup => popup.SenderID == senderID && popup.friendRequest == friendRequest);
}
