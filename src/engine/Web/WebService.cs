using System.Net.Http.Headers;
using System.Text;

namespace VelvetAce.Engine.Web;

/// <summary>Sends requests off the frame thread. Whatever goes wrong becomes the request's error.</summary>
public sealed class WebService(Stage stage) : IDisposable
{
    const int MostTextBytes = 1 << 20;
    const int MostFileBytes = 16 << 20;
    const int MostBundleBytes = 128 << 20;

    readonly BundleCache cache = new(stage.Host.Files, text => stage.Post(() => stage.Log.Info(text)));
    readonly HashSet<WebRequest> running = [];

    /// <summary>
    /// A header that each request to one site carries, such as the key that ties the game's requests to its player's
    /// session on the server's web port. It goes to no other site.
    /// </summary>
    public WebPass? Pass { get; set; }

    public WebRequest<string> GetText(string url) => Get(url, MostTextBytes, AsText);

    public WebRequest<byte[]> GetBytes(string url) => Get(url, MostFileBytes, bytes => bytes);

    public WebRequest<Sprite> GetPicture(string url) =>
        Get(url, MostFileBytes, bytes => Sprite.Decode(bytes) ?? throw new InvalidDataException("It is no picture."));

    /// <summary>Sends a file with PUT, and gives the answer's text.</summary>
    public WebRequest<string> Upload(string url, byte[] bytes, string mediaType, string? bearer = null) =>
        Send(HttpMethod.Put, url, new ByteArrayContent(bytes) { Headers = { ContentType = new(mediaType) } }, bearer);

    /// <summary>Any other exchange whose answer is text. The bearer token proves who is asking.</summary>
    public WebRequest<string> Send(HttpMethod method, string url, HttpContent? content = null, string? bearer = null) =>
        Start(url, async (address, transfer) =>
        {
            using var message = new HttpRequestMessage(method, address) { Content = content };
            if (bearer is not null)
                message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearer);
            return AsText(await transfer.Exchange(message, MostTextBytes).ConfigureAwait(false));
        });

    /// <summary>
    /// With a version, the bundle comes from the cache when that version is there; without one it is always
    /// fetched. A <paramref name="crc"/> other than 0 must be the CRC-32 of the bundle's file.
    /// </summary>
    public WebRequest<Bundle> GetBundle(string url, uint? version = null, uint crc = 0) =>
        Start(url, async (address, transfer) =>
        {
            if (version is not null && cache.Find(address, version.Value) is { } kept && Matches(kept, crc))
                return Bundle.Open(kept, stage.Log);
            var zip = await transfer.Get(address, MostBundleBytes).ConfigureAwait(false);
            if (!Matches(zip, crc))
                throw new InvalidDataException("The bundle's checksum is wrong.");
            var bundle = Bundle.Open(zip, stage.Log);
            if (version is not null)
                cache.Keep(address, version.Value, zip);
            return bundle;
        });

    public void ClearBundleCache() => cache.Clear();

    public void Dispose()
    {
        foreach (var request in running)
            request.Cancel();
    }

    static string AsText(byte[] bytes) => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    static bool Matches(ReadOnlySpan<byte> zip, uint crc) => crc == 0 || Crc32.Of(zip) == crc;

    WebRequest<T> Get<T>(string url, int maxBytes, Func<byte[], T> read)
        where T : class =>
        Start(url, async (address, transfer) => read(await transfer.Get(address, maxBytes).ConfigureAwait(false)));

    WebRequest<T> Start<T>(string url, Func<Uri, Transfer, Task<T>> fetch)
        where T : class
    {
        var request = new WebRequest<T>();
        var pass = Pass;
        running.Add(request);
        _ = stage.InlineBackground ? Fetch() : Task.Run(Fetch);
        return request;

        async Task Fetch()
        {
            try
            {
                var address = WebAddress.Parse(url) ?? throw new UriFormatException("It is no http or https address.");
                var transfer = new Transfer(stage.Host.Http, stage.Host.Clock, request, pass);
                Finish(await fetch(address, transfer).ConfigureAwait(false), null);
            }
            catch (Exception failure)
            {
                Finish(null, failure is OperationCanceledException ? "The request timed out." : failure.Message);
            }
        }

        void Finish(T? result, string? error) =>
            stage.Post(() =>
            {
                running.Remove(request);
                request.Finish(result, error);
            });
    }
}

/// <summary>A header for the requests to one site: its scheme, host and port.</summary>
public sealed record WebPass(Uri Site, string Header, string Value)
{
    public bool Covers(Uri? address) =>
        address is not null
        && Uri.Compare(
            address,
            Site,
            UriComponents.SchemeAndServer,
            UriFormat.Unescaped,
            StringComparison.OrdinalIgnoreCase
        ) == 0;
}
