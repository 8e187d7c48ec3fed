using System.Net;

namespace VelvetAce.Server.Hosting;

/// <summary>
/// What one HTTP request holds: a place while the server works on it, a share of the uploads while a large body
/// comes in and waits for its answer, and a share of the downloads while a large answer goes out. A body that comes
/// slowly, or an answer that is read slowly, so keeps only others of its kind waiting.
/// </summary>
sealed class HttpTurn(HttpPlaces places, HttpPlaces uploads, HttpPlaces downloads, IPAddress from, TimeSpan wait)
    : IDisposable
{
    // An answer up to this size goes into the web server's own buffer at once, however slowly it is read.
    const int SmallAnswerBytes = 64 << 10;

    bool isWorking,
        isUploading,
        isDownloading;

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

    /// <summary>
    /// Trades the place for a share of the downloads, when the answer is large, while the answer goes out. False when no
    /// download finished in time.
    /// </summary>
    public async Task<bool> AnswerAsync(int bytes, CancellationToken cancel)
    {
        if (bytes > SmallAnswerBytes)
            isDownloading = isDownloading || await downloads.TakeAsync(from, wait, cancel);
        Pause();
        return isDownloading || bytes <= SmallAnswerBytes;
    }

    public void Dispose()
    {
        Pause();
        if (isUploading)
            uploads.Give(from);
        if (isDownloading)
            downloads.Give(from);
        (isUploading, isDownloading) = (false, false);
    }
}
