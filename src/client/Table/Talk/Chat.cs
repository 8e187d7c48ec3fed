/*
 * Sends typed lines and ready phrases through one path, which drops blank or hurried ones,
 * shortens the rest and closes the chat panel. The time of the last line lives in Hub, so the
 * pause also holds across instances of this class.
 */
using VelvetAce.Rules.Poker;

namespace VelvetAce.Client.Table.Talk;

/// <summary>Sends the player's lines, typed or chosen. It draws nothing.</summary>
sealed class Chat(GameManager gameManager)
{
    const float Pause = 0.5f;

    public void chatSendMessage(TextInput MessageInput)
    {
        sendMessage(MessageInput.Text, quickChat: false);
        MessageInput.Text = "";
        gameManager.closeChatPanel();
    }

    public void chatSendQuickMessage(string phrase)
    {
        sendMessage(phrase, quickChat: true);
        gameManager.closeChatPanel();
    }

    /// <summary>
    /// Cuts without splitting a surrogate pair. If the limit were 10 and an emoji filled indexes 9
    /// and 10, 9 characters would remain.
    /// </summary>
    internal static string Shortened(string line)
    {
        const int most = TableCodes.LongestChatLine;
        return line.Length <= most ? line : line[..(char.IsLowSurrogate(line[most]) ? most - 1 : most)];
    }

    void sendMessage(string message, bool quickChat)
    {
        if (string.IsNullOrWhiteSpace(message) || Stage.Current.Time < Hub.lastChatSentTime + Pause)
            return;
        Hub.lastChatSentTime = (float)Stage.Current.Time;
        Hub.Send("sohbetgonder", new() { ["yazi"] = Shortened(message) });
        if (!quickChat)
            gameManager.hideChat();
    }
}
