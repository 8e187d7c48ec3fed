using VelvetAce.Client.Social.Chat;
using VelvetAce.Client.Social.Friends;
using VelvetAce.Client.Table.Players;

namespace VelvetAce.Client.Table;

// Friends while at the table: who is online, their messages, invitations and requests.
sealed partial class GameManager : IFriendActions
{
    readonly FriendsPanel panelFriendsBuddies = new();
    readonly Invitations CanvasInvitations = new() { KeepsInvitedRoom = true };
    readonly Badge NewMessageCount = new() { Name = nameof(NewMessageCount) };

    public void listFriendsBuddies()
    {
        panelFriendsBuddies.openPanel();
        RequestOnlineFriends();
    }

    public void BuddyChat(BuddyRow friend)
    {
        PrivateMessageConfig.Show(friend);
        Sound.PanelOpened();
        NewMessageCount.Count = Math.Max(0, NewMessageCount.Count - friend.newMessageCount);
        // The friend's row has a count of its own, which would be taken off again at the next click.
        RequestOnlineFriends();
    }

    [TableFeature]
    void AddFriends()
    {
        AddAll([panelFriendsBuddies, CanvasInvitations]);
        Corners.btnFriends.Face.Add(NewMessageCount.OnCorner(inset: 4));
        Server
            .On("buddy_list", OnBuddyList)
            .On("buddy_kabul_red", OnRequestAnswered)
            .On("buddy_message", OnPrivateMessage)
            .On<BuddyMessage>(CanvasInvitations.OnBuddyMessage)
            .On<Invitation>(OnInvitationReceived)
            .On<BuddyAdded>(OnBuddyAdd);
    }

    static void RequestOnlineFriends() => Send("buddy_list", new() { ["online"] = "1" });

    void OnBuddyList(DataObject reply)
    {
        if (CanvasInvitations.TryPresent(reply))
            return;
        var friends = BuddyRow.AllIn(reply);
        panelFriendsBuddies.contentFriendsBuddies.Show(friends, keepPlace: true);
        NewMessageCount.Count = friends.Sum(friend => friend.newMessageCount);
    }

    static void OnRequestAnswered(DataObject reply)
    {
        if (reply.Text("sonuc") == "OK" && reply.GetInt("answer") == 1)
            Hub.serverClient.InitBuddyList();
    }

    void OnPrivateMessage(DataObject push)
    {
        Sound.PlayIfOn(Sound.SoundMessage);
        // An open chat hears of the message after the table does, and must have read it before the unread are counted.
        After(0, RequestOnlineFriends);
    }

    void OnInvitationReceived(Invitation invitation) =>
        CanvasInvitations.Prepare(invitation.Data.Text("senderID"), invitation.Data.Text("roomName"));

    void OnBuddyAdd(BuddyAdded added)
    {
        if (added is { Buddy: not null, Data: { } data })
            CanvasInvitations.showInvitationPopup(data.Text("senderID"));
        else
            Stage.Log.Info("OnBuddyAdd params eksik");
    }
}
