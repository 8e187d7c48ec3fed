namespace VelvetAce.Client.Core.Workbench;

/// <summary>An artist's tool: plays one gift's frames from a test bundle, and counts the frames of every gift.</summary>
sealed class AnimateChipTest(Picture gifPlayer) : Component
{
    public bool animate { get; set; }
    public int framesPerSecond { get; set; } = 30;
    public string giftName { get; set; } = "cowboy_hat_face";
    public int frameCount { get; set; } = 47;
    public Bundle? GiftBundle { get; private set; }

    /// <summary>Logs, for a person to read, the statements that would record each gift's frame count.</summary>
    public void animateGif()
    {
        var gifts = (GiftBundle?.Paths ?? []).CountBy(path => path.Split('/').Text(3).Replace("'", "''"));
        Stage.Log.Info(
            string.Concat(
                gifts.Select(gift => $"UPDATE giftler SET frame_count = {gift.Value} WHERE ad = '{gift.Key}'; \r\n")
            )
        );
    }

    protected override void OnStart() => Run(LoadBundle());

    protected override void OnFrame()
    {
        if (!animate || GiftBundle is null)
            return;
        var frame = (int)Math.Round(Stage.Time * framesPerSecond % frameCount) % frameCount;
        gifPlayer.Sprite = GiftBundle.FindSprite($"assets/resources/gift_sequences/{giftName}/{frame:D2}.png");
    }

    IEnumerable<Wait> LoadBundle()
    {
        var url = Hub.Settings.Url("TestBundleUrl", Hub.Settings.CdnUrl + "/poker/android/gift_sequences");
        using var request = Stage.Web.GetBundle(url);
        yield return request;
        GiftBundle = request.Result;
        Stage.Log.Info(request.Error ?? "bundle loaded");
        Stage.Log.Info("bundle isDone");
    }
}
