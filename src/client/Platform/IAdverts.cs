/*
 * Defines the advertising service and the listener through which it answers, with a local
 * implementation that shows AdvertScreen. A caller initialises, loads, waits for OnLoaded and then
 * shows; the outcome arrives through OnShowComplete or OnShowFailure.
 */
namespace VelvetAce.Client.Platform;

/// <summary>The rewarded-video advertising service. It may be initialised any number of times.</summary>
interface IAdverts
{
    void Initialize(string gameId, bool testMode, IAdvertListener listener);

    void Load(string placementId, IAdvertListener listener);

    void Show(string placementId, IAdvertListener listener);
}

interface IAdvertListener
{
    void OnInitializationFailed(string error, string message);

    void OnLoaded(string placementId);

    void OnFailedToLoad(string placementId, string error, string message);

    void OnShowFailure(string placementId, string error, string message);

    void OnShowComplete(string placementId, bool watchedToTheEnd);
}

/// <summary>Contacts nobody: its one advert is the game's own.</summary>
sealed class LocalAdverts : IAdverts
{
    const float LoadingSeconds = 0.6f;

    public void Initialize(string gameId, bool testMode, IAdvertListener listener) { }

    /// <summary>
    /// The delay runs on the scene that is on top at the time of the call, and loading here always
    /// ends in OnLoaded, never in OnFailedToLoad.
    /// </summary>
    public void Load(string placementId, IAdvertListener listener) =>
        Stage.Current.Scenes.Top.After(LoadingSeconds, () => listener.OnLoaded(placementId));

    public void Show(string placementId, IAdvertListener listener)
    {
        var scene = Stage.Current.Scenes.Top;
        // A second request while an advert is on the top scene fails with ALREADY_SHOWING, and the
        // running advert keeps its own listener.
        if (scene.Find<AdvertScreen>() is null)
            scene.Add(new AdvertScreen(watched => listener.OnShowComplete(placementId, watched)));
        else
            listener.OnShowFailure(placementId, "ALREADY_SHOWING", "Another advert is on the screen.");
    }
}
