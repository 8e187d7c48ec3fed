namespace VelvetAce.Client.Platform;

/// <summary>The store of the photos that players upload.</summary>
partial interface IPhotoStore
{
    /// <summary>Asks where a photo can be downloaded. The answer comes in a later frame, and is null on failure.</summary>
    void FindDownloadUrl(string name, Action<string?> answered);

    /// <summary>The photo's address without asking.</summary>
    string MediaUrl(string name);

    /// <summary>Stores the player's own photo in place of the one before.</summary>
    WebRequest<string> Upload(string name, byte[] png);
}

/// <summary>Keeps the photos on our own server, where a photo's address follows from its name.</summary>
sealed partial class LocalPhotoStore : IPhotoStore
{
    const string Folder = "zirovurerazuze";

    public void FindDownloadUrl(string name, Action<string?> answered) =>
        Stage.Current.Post(() => answered(MediaUrl(name)));

    public string MediaUrl(string name) => ObjectUrl(name) + "?alt=media";

    public WebRequest<string> Upload(string name, byte[] png) =>
        Stage.Current.Web.Upload(ObjectUrl(name), png, "image/png", bearer: Hub.CihazNo);

    static string ObjectUrl(string name) => $"{Hub.Settings.PhotoStoreUrl}/{WebAddress.Segment($"{Folder}/{name}")}";
}
