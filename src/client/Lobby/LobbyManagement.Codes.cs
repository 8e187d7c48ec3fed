/*
 * Sends chip codes to the server and handles the replies. A friend's code and a promotion code go
 * through SendCode, which stops an empty one; their replies either show a refusal chosen by the
 * error number or report the chips won. The push bonus has just its reply here, and that also
 * clears the waiting code in the hub.
 */
using VelvetAce.Client.Lobby.Rewards;
using VelvetAce.Client.Lobby.Shop;

namespace VelvetAce.Client.Lobby;

// Chips for a code: a friend's, a promotion's, or one that came with a push message.
sealed partial class LobbyManagement
{
    public void showPromotionCodeScreen()
    {
        new PromoCodeWindow(sendCodePromotion).Open();
        soundOpen();
    }

    [LobbyFeature]
    void AddCodes() =>
        Server.On("redeem", OnRedeemed).On("promotion_code", OnPromotion).On("notification_bonus", OnPushBonus);

    /// <summary>
    /// Reads the code from the friends canvas, unlike the promotion code, which its window passes
    /// in.
    /// </summary>
    void sendCodeRedeem()
    {
        soundOpen();
        SendCode("redeem", FriendsCanvas.panelReferrals.tmpRedeemCode.Text, Lang.FriendsRedeemNotificationInvalidCode);
    }

    void sendCodePromotion(string code) =>
        SendCode("promotion_code", code, Lang.FriendsPromotionCodeNotificationInvalidCode);

    void SendCode(string command, string code, string whenEmpty)
    {
        if (code == "")
            showNotificationPopup(whenEmpty);
        else
            Send(command, new() { ["code"] = code });
    }

    void OnRedeemed(DataObject reply)
    {
        if (reply.Text("sonuc") == "error")
        {
            showNotificationPopup(RedeemRefusal(reply.Text("hatano")));
            return;
        }
        // Cleared only on success, so a refused code stays in the field for the player to correct.
        FriendsCanvas.panelReferrals.tmpRedeemCode.Text = "";
        closeFriendsCanvas();
        Sound.PlayIfOn(Sound.SoundLuckyBonusCoinsDrop);
        showNotificationPopup(Lang.FriendsRedeemNotificationSuccess.Replace("{chip}", AmountIn(reply)));
    }

    void OnPromotion(DataObject reply)
    {
        if (reply.Text("sonuc") == "error")
        {
            showNotificationPopup(PromotionRefusal(reply.Text("hatano")));
            return;
        }
        // Reuses the chip bar's incrementor if there is one, so repeated promotions do not attach
        // several to the same label.
        var balance = ChipBar.ChipTxt;
        (balance.Component<ChipIncrementor>() ?? balance.Attach(new ChipIncrementor())).updateChips(reply.Text("chip"));
        closeFriendsCanvas();
        // The promotion window may already be closed, in which case there is nothing to do.
        Stage.Find<PromoCodeWindow>()?.Close();
        SatinAlmaCanvas.Close();
        ShowerCoins();
        showNotificationPopup(Lang.FriendsPromotionCodeNotificationSuccess.Replace("{chip}", AmountIn(reply)));
        RequestBalance();
    }

    /// <summary>
    /// The flag and code are cleared before the reply is judged, so a refused bonus does not leave
    /// them set. Any result text, or an amount that is blank or 0, then ends it without a message.
    /// </summary>
    void OnPushBonus(DataObject reply)
    {
        (Hub.BildirimAcildi, Hub.NotificationCode) = (false, "");
        if (reply.GetString("sonuc") != "" || reply.Text("amount") is "" or "0")
            return;
        // This text's placeholder is _CHIP_, while the other two use {chip}; a translation with
        // the wrong one would show it unreplaced.
        showNotificationPopup(Lang.BildirimBonusYazisi.Replace("_CHIP_", AmountIn(reply)), stay: true);
        ShowerCoins();
        showWonChipsAnimation(reply.Chips("amount"), reply.Chips("old_chip"), reply.Chips("chip"));
        RequestBalance();
    }

    static string AmountIn(DataObject reply) => Functions.currencyFormatter(reply.Chips("amount"));

    /// <summary>
    /// Numbers not listed, such as 3, read as an invalid code.
    /// </summary>
    static string RedeemRefusal(string hatano) =>
        hatano switch
        {
            "2" => Lang.FriendsRedeemNotificationOwnCode,
            "4" => Lang.FriendsRedeemNotificationUsedCode,
            "6" => Lang.FriendsRedeemNotificationTriedFrequently,
            "7" => Lang.FriendsRedeemNotificationLimitReached,
            "8" => Lang.FriendsRedeemNotificationAlreadyTaken,
            "9" => Lang.FriendsRedeemNotificationDeviceUsed,
            _ => Lang.FriendsRedeemNotificationInvalidCode,
        };

    /// <summary>
    /// Kept apart from the friend codes' table, because the texts differ and fewer numbers have
    /// one: 2 means the player's own code there, but falls to the invalid text here.
    /// </summary>
    static string PromotionRefusal(string hatano) =>
        hatano switch
        {
            "4" => Lang.FriendsPromotionCodeNotificationUsedCode,
            "6" => Lang.FriendsPromotionCodeNotificationTriedFrequently,
            _ => Lang.FriendsPromotionCodeNotificationInvalidCode,
        };
}
