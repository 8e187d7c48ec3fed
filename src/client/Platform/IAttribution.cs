namespace VelvetAce.Client.Platform;

/// <summary>The attribution and event-tracking service. Game code reaches it through <see cref="Attribution"/>.</summary>
interface IAttribution
{
    void Start(string appToken);

    void Track(TrackedEvent tracked);
}

sealed record TrackedEvent(string Token, string? CallbackId = null, Revenue? Revenue = null);

sealed record Revenue(double Amount, string Currency, string TransactionId);

/// <summary>Contacts nobody: the events only go to the log.</summary>
sealed class LocalAttribution : IAttribution
{
    public void Start(string appToken) => Stage.Current.Log.Info("Attribution stand-in started");

    public void Track(TrackedEvent tracked) => Stage.Current.Log.Info($"Attribution event: {tracked.Token}");
}
