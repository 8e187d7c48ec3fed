/*
 * Runs the video bonus from the dock's button to the credited chips. A click sends
 * "video_watch_info", and the reply opens a VideoPopup with the day's limits and the possible
 * bonus. The later "video_bonus" message closes that popup, then either reports that no advert was
 * ready or shows the chips won. The click stops the loader of the dock's revolver, and closing the
 * popup sets the revolver up again.
 */
using VelvetAce.Client.Lobby.Shop;

namespace VelvetAce.Client.Lobby;

// The video bonus: the server permits each advert, and pays for it afterwards.
sealed partial class LobbyManagement
{
    readonly ShowRewardedAds adverts = new();

    public AwardedChip AwardedChip { get; } = new();

    public void showVideoPopup()
    {
        Send("video_watch_info");
        Sound.PanelOpened();
        Dock.Revolver.stopLoader();
    }

    public void showPushNotificationPopup(string message)
    {
        Toast.Clear();
        var popup = new VideoPopup("", "Art/MoneyBag") { Name = "BonusNotification" };
        popup.setText(message);
        popup.Open();
    }

    [LobbyFeature]
    void AddVideoBonus()
    {
        Attach(adverts);
        Add(AwardedChip.AtPoint(586, 104));
        Dock.Video.Clicked = showVideoPopup;
        Server.On("video_watch_info", OnVideoOffer).On("video_bonus", OnVideoBonus);
    }

    void OnVideoOffer(DataObject reply)
    {
        var popup = new VideoPopup(Lang.WatchVideo, "Art/Clapper")
        {
            dailyVideoLimit = reply.GetInt("gunluk_video_limiti"),
            remainingVideos = reply.GetInt("kalan_bonus_sayisi"),
            bonusAmount = Functions.currencyFormatter(reply.Chips("video_bonus")),
            Closed = Dock.Revolver.setup,
        };
        popup.setText("");
        popup.Open();
    }

    /// <summary>
    /// Anything but "success" returns at once and leaves the popup open.
    /// </summary>
    void OnVideoBonus(DataObject reply)
    {
        if (reply.GetString("snc") != "success")
            return;
        (Stage.Find(nameof(VideoPopup)) as Popup)?.Close();
        // Type 0 pays nothing: the player gets a notice and an advert is requested for the next
        // try.
        if (reply.GetInt("Tip") == 0)
        {
            showNotificationPopupMiddle(Lang.AdNotLoaded);
            adverts.LoadAd();
            return;
        }
        AwardedChip.Flash(reply.Chips("miktar"));
        // The balance is requested from the server besides the animation, which only gets the
        // figures in this reply.
        RequestBalance();
        var credit = new CreditReply(reply);
        showWonChipsAnimation(credit.Earned, credit.OldBalance, credit.Balance);
    }
}
