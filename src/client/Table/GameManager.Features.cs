namespace VelvetAce.Client.Table;

// What the table calls in its social features.
sealed partial class GameManager
{
    partial void OpenChat();

    partial void SendQuickChat(string phrase);

    partial void OpenFriends();

    partial void OpenPlayerList();

    partial void ShowGroupReport(string userID);

    partial void OpenGiftPanel(int seat);

    partial void EmojiSekmeGoster();

    /// <summary>Shows the gift panel's content in place of its spinner.</summary>
    partial void ShowGiftPanelContent();

    partial void instantiateGift(string GiftSrc, int sourceSeatNo, int targetSeatNo);
}
