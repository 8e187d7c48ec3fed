/*
 * Runs the chat panel and carries lines from the server to the seats. OnPublicMessage sends each
 * incoming line back as "sohbetkontrol", and OnLineVetted shows it over the speaker's seat if the
 * reply does not block it. The panel's history travels separately, through chatList and the
 * "sohbet_list" reply.
 */
using VelvetAce.Client.Social.Friends;
using VelvetAce.Client.Table.Talk;

namespace VelvetAce.Client.Table;

// The table's chat. Every line, the player's own too, comes as a public message and is vetted before it shows.
sealed partial class GameManager
{
    ScrollerControllerGameRoom scrollerControllerGameRoom => field ??= new();
    ChatPanel pnlChat => field ??= new(Chat, scrollerControllerGameRoom);
    Chat Chat => field ??= new(this);

    public void showChat()
    {
        pnlChat.openPanel();
        pnlChat.MessageInput.Focus();
        // Fills the list with what is held locally, before the history is asked for.
        scrollerControllerGameRoom.populateList();
        chatList();
    }

    public void hideChat() => pnlChat.closePanel();

    public void closeChatPanel() => pnlChat.Active = false;

    /// <summary>Keeps the last lines of a text.</summary>
    public static string eraseFirstRows(string message, int printedRowCount)
    {
        // "\r\n" comes first so that it counts as one break and not two.
        var lines = message.Split(["\r\n", "\r", "\n"], StringSplitOptions.None);
        // Five lines with a count of 3 keep the last three, joined by "\n". A text that fits is
        // returned with its own line breaks.
        return printedRowCount >= lines.Length ? message : string.Join('\n', lines.TakeLast(printedRowCount));
    }

    [TableFeature]
    void AddChat()
    {
        Add(pnlChat);
        pnlQuickChat.Chosen = Chat.chatSendQuickMessage;
        DealerSaid += scrollerControllerGameRoom.addRowRoomChatDealer;
        Server
            .On<PublicMessage>(OnPublicMessage)
            .On("sohbetkontrol", OnLineVetted)
            .On("sohbet_list", reply => pnlChat.ShowHistory(reply.Rows().Select(HistoryLine)))
            .On("sohbetgonder", OnLineRefused);
    }

    static void chatList() => Send("sohbet_list");

    /// <summary>
    /// A row holds the colour's index, the text, the name and the role, in that order. The index
    /// must lie within Theme.NameColors.
    /// </summary>
    static string HistoryLine(string[] row) =>
        row[3] == "yonetici"
            ? $"<b><color=#ff0000>ADMIN :   {Markup.Words(row[1])}"
            : $"{Markup.Colored(Markup.Words(row[2]), Theme.NameColors[row.Int(0)])} :   {Markup.Words(row[1])}";

    static void OnPublicMessage(PublicMessage line)
    {
        var speaker = line.Sender.Variables;
        // Lines from muted players stop here, before a check is requested.
        if (!Hub.MuteList.Contains(speaker.GetInt("kxid")))
            Send(
                "sohbetkontrol",
                new()
                {
                    ["kxid"] = speaker.GetInt("kxid"),
                    ["kxusername"] = speaker.Text("kxusername"),
                    ["yazi"] = line.Message,
                }
            );
    }

    void OnLineVetted(DataObject reply)
    {
        if (reply.GetInt("blocked") == 0)
            chatMesajGoster(reply.GetInt("kxid"), reply.Text("yazi"));
    }

    /// <summary>Shows a line over its speaker's seat.</summary>
    void chatMesajGoster(int userID, string message)
    {
        // A speaker who has no seat gives number 0, and the line is dropped.
        var seat = Table.Seats.FirstOrDefault(seat => seat.Player == userID.ToWire()).Number;
        if (Hub.SettingToggleChatBubble != 1 || seat == 0)
            return;
        if (seat == playerSeatNo)
            CloseQuickChat();
        ViewOf(seat).showChat(message);
    }

    void OnLineRefused(DataObject reply)
    {
        // Without a positive number of seconds left in the ban, nothing is shown.
        if (reply.GetInt("chatban_kalan_saniye") is > 0 and var seconds)
            showNotificationPopupMiddle(
                Lang.ChatBanNotification.Replace("{duration}", FriendCard.TimeAway(seconds, Lang))
            );
    }
}
