/*
 * Runs a rewarded advert from loading to reward, with the component itself as the service's
 * listener. OnStart initialises the service, LoadAd requests the placement, OnLoaded shows it at
 * once, and OnShowComplete reports a finished video to the server. InitRewardedVideo only sends
 * "video_bonus" with tip 0 and loads nothing itself, so an advert starts only with a call of
 * LoadAd.
 */
namespace VelvetAce.Client.Lobby.Shop;

/// <summary>Talks to the advertising service: an advert is shown as soon as it has loaded, and paid for if watched.</summary>
sealed class ShowRewardedAds : Component, IAdvertListener
{
    const int MayIWatch = 0;
    const int WatchedToTheEnd = 1;

    static IAdverts Adverts => Service<IAdverts>();

    static string myPlacementId => Hub.Settings.AdvertPlacementId;

    public void InitRewardedVideo() => Hub.Send("video_bonus", new() { ["tip"] = MayIWatch });

    public void LoadAd()
    {
        Stage.Log.Info($"Loading advert {myPlacementId}");
        Adverts.Load(myPlacementId, this);
    }

    public void OnLoaded(string placementId)
    {
        Stage.Log.Info($"Advert {placementId} loaded");
        if (IsMine(placementId))
            ShowAd();
    }

    public void OnShowComplete(string placementId, bool watchedToTheEnd)
    {
        // A skipped advert ends here: AdvertScreen reports false, and the message with tip 1 is
        // not sent.
        if (!IsMine(placementId) || !watchedToTheEnd)
            return;
        Stage.Log.Info($"Advert {placementId} watched");
        Hub.Send("video_bonus", new() { ["tip"] = WatchedToTheEnd });
    }

    public void OnInitializationFailed(string error, string message) =>
        Stage.Log.Info($"Adverts could not start: {error} - {message}");

    public void OnFailedToLoad(string placementId, string error, string message) =>
        Stage.Log.Info($"Advert {placementId} could not load: {error} - {message}");

    public void OnShowFailure(string placementId, string error, string message)
    {
        Stage.Log.Info($"Advert {placementId} could not be shown: {error} - {message}");
        if (error == "NOT_READY")
            Stage.Log.Info("Not ready");
    }

    protected override void OnStart() => Adverts.Initialize(Hub.Settings.AdvertGameId, testMode: false, this);

    /// <summary>
    /// Answers come later and may concern another placement or reach a destroyed component;
    /// ignoring both keeps a late load from opening an advert.
    /// </summary>
    bool IsMine(string placementId) => placementId == myPlacementId && !IsDestroyed;

    void ShowAd()
    {
        Toast.Clear();
        Adverts.Show(myPlacementId, this);
    }
}
