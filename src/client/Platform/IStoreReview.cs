namespace VelvetAce.Client.Platform;

/// <summary>The store's review dialog. Whether it was shown, or what the player chose, is never reported.</summary>
interface IStoreReview
{
    /// <param name="ended">Gets the name of an error, or null.</param>
    void Request(Action<string?> ended);
}

sealed class LocalStoreReview : IStoreReview
{
    public void Request(Action<string?> ended) => new ReviewDialog { Closed = () => ended(null) }.Open();
}
