/*
 * Offers a bonus video and turns the button's click into either a request to the server or a
 * close. The init properties must be set before setText is called, because setText reads them to
 * write the button and the message. Watching sends the request through ShowRewardedAds and leaves
 * the popup open.
 */
namespace VelvetAce.Client.Lobby.Shop;

/// <summary>Offers a video for chips. With no videos left, or with a message of its own, its button only closes it.</summary>
sealed class VideoPopup : Popup
{
    readonly Label tmpNotification = new("", Theme.Paragraph.Sized(20).Colored(Theme.Text)) { Width = 460 };
    readonly Button btnTamam;
    readonly ShowRewardedAds adverts;

    public VideoPopup(string title, string picture)
        : base(title)
    {
        (Tag, Dismissed) = (nameof(VideoPopup), destroyPopup);
        adverts = Attach(new ShowRewardedAds());
        btnTamam = new Button("Watch", "", Theme.Primary, watchVideo) { Silent = true }.Sized(240, 56);
        Content = new Column(Theme.Gap) { new Staged(picture, 140), tmpNotification, new Spacer(0), btnTamam };
    }

    public int dailyVideoLimit { get; init; }
    public int remainingVideos { get; init; }
    public string bonusAmount { get; init; } = "";

    string UsualMessage =>
        remainingVideos > 0
            ? Lang
                .VideoBonusNotificationYouGotAttemptsLeft.Replace("{remaining}", remainingVideos.ToWire())
                .Replace("{bonus}", bonusAmount)
            : Lang.VideoBonusNotificationYouGotNoAttemptsLeft.Replace("{daily_limit}", dailyVideoLimit.ToWire());

    /// <summary>
    /// An empty message selects UsualMessage. The button depends on remainingVideos alone: with 3
    /// left it offers to watch even under a custom message, with 0 it is an OK button without an
    /// icon.
    /// </summary>
    public void setText(string message)
    {
        btnTamam.Text = remainingVideos > 0 ? Lang.VideoBonusNotificationWatchTxt : Lang.RestartOkBtn;
        btnTamam.Icon = remainingVideos > 0 ? Glyph.Play : null;
        tmpNotification.Text = message == "" ? UsualMessage : message;
    }

    public void destroyPopup()
    {
        Close();
        Sound.PanelClosed();
    }

    void watchVideo()
    {
        // The same test as in setText, so the click does what the button says.
        if (remainingVideos <= 0)
        {
            destroyPopup();
            return;
        }
        adverts.InitRewardedVideo();
        Sound.PanelOpened();
    }
}
