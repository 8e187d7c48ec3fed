using System.Net;

namespace VelvetAce.Server.Hosting;

/// <summary>
/// What one HTTP request holds: a place while the server works on it, and a share of the uploads while a large body
/// comes in and waits for its answer. A body that comes slowly so keeps only its own sender waiting.
/// </summary>
sealed class HttpTurn(HttpPlaces places, HttpPlaces uploads, IPAddress from, TimeSpan wait) : IDisposable
{
    bool isWorking,
        isUploading;

    /// <summary>False when no place freed in time.</summary>
    public async Task<bool> WorkAsync(CancellationToken cancel) =>
        isWorking = isWorking || await places.TakeAsync(from, wait, cancel);

    /// <summary>Gives the place back while the server waits for the sender.</summary>
    public void Pause()
    {
        if (isWorking)
            places.Give(from);
        isWorking = false;
    }

    /// <summary>False when no upload finished in time.</summary>
    public async Task<bool> UploadAsync(CancellationToken cancel) =>
        isUploading = isUploading || await uploads.TakeAsync(from, wait, cancel);

    public void Dispose()
    {
        Pause();
        if (isUploading)
            uploads.Give(from);
        isUploading = false;
    }
}
