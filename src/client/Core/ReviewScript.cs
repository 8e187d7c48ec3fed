/*
 * Plays the panel sound, then makes the same service request on either branch; only the one off
 * iOS logs its start and outcome.
 */
namespace VelvetAce.Client.Core;

static class ReviewScript
{
    /// <summary>Asks the platform for its store-review dialog.</summary>
    public static void InitAppReview()
    {
        var log = Stage.Current.Log;
        Sound.PanelOpened();
        if (Hub.Settings.Platform == DevicePlatform.iOS)
        {
            Service<IStoreReview>().Request(_ => { });
            return;
        }
        log.Info("AndroidReview start");
        Service<IStoreReview>().Request(error => log.Info(error ?? "AndroidReview end"));
    }
}
