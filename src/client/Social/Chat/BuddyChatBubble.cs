/*
 * Draws one chat message as a balloon with its date, reused for whichever row SetData last gave
 * it, so SetData sets side, style and text again on each call.
 */
namespace VelvetAce.Client.Social.Chat;

/// <summary>A message with its date beside it: the player's own on the right. A click copies it.</summary>
sealed class BuddyChatBubble : Row, ICell<ScrollerDataBuddyChat>
{
    // Three quarters of the column, less the balloon's padding.
    const float TextWidth = 392;
    const float TextLineHeight = 19;
    const float RoomAroundText = 20;

    readonly Label tmpMessage = new("", Theme.Body.Sized(16).Left) { Name = nameof(tmpMessage), MaxWidth = TextWidth };
    readonly Label tmpDate = new("", Theme.Caption.Sized(13)) { Name = nameof(tmpDate) };
    readonly Box balloon;

    public BuddyChatBubble()
        : base(Theme.SmallGap)
    {
        balloon = new Box(Theme.FriendBalloon) { Padding = new Insets(14, 8), Children = [tmpMessage] };
        AddAll([new Clickable("Bubble", CopyMessage) { balloon }, tmpDate]);
    }

    public void SetData(ScrollerDataBuddyChat row)
    {
        // Index 0 puts the date before the balloon, so an own message reads date, balloon, packed
        // to the right; a friend's reads balloon, date, packed to the left.
        var isMine = row.cellType == ScrollerDataBuddyChat.CellType.MyText;
        (balloon.Style, Justify, tmpDate.SiblingIndex) = isMine
            ? (Theme.OwnBalloon, Align.End, 0)
            : (Theme.FriendBalloon, Align.Start, 1);
        // The row's height was estimated from the message length, so the lines are limited to what
        // fits it. A message of 50 characters has a cellSize of 90, and (90 - 20) / 19 rounds down
        // to 3 lines.
        tmpMessage.MaxLines = (int)((row.cellSize - RoomAroundText) / TextLineHeight);
        (tmpMessage.Text, tmpDate.Text) = (row.message, row.date);
    }

    void CopyMessage()
    {
        Functions.CopyToClipboard(tmpMessage.Text);
        Toast.Middle(Lang.BuddyMessageCopied);
    }
}
