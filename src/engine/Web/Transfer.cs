/*
 * Sends one request and gathers its answer in memory, reporting status and progress on the
 * WebRequest. Failures leave as exceptions, which WebService turns into the request's error. One
 * linked token ends the exchange on a stall or when the request is cancelled.
 */
namespace VelvetAce.Engine.Web;

/// <summary>One HTTP exchange, bounded in size and in how long it may stall. Runs off the frame thread.</summary>
sealed class Transfer(HttpMessageHandler http, TimeProvider clock, WebRequest request, WebPass? pass = null)
{
    static readonly TimeSpan LongestStall = TimeSpan.FromSeconds(30);

    public Task<byte[]> Get(Uri address, int maxBytes) => Exchange(new(HttpMethod.Get, address), maxBytes);

    public async Task<byte[]> Exchange(HttpRequestMessage message, int maxBytes)
    {
        using var stall = new CancellationTokenSource(LongestStall, clock);
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(stall.Token, request.Cancellation);
        // The handler is the host's and serves other transfers too, so it must outlive this one.
        using var sender = new HttpMessageInvoker(http, disposeHandler: false);
        if (pass?.Covers(message.RequestUri) == true)
            message.Headers.TryAddWithoutValidation(pass.Header, pass.Value);
        using var response = await sender.SendAsync(message, stop.Token).ConfigureAwait(false);
        request.Status = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
            throw new HttpRequestException($"HTTP {request.Status} {response.ReasonPhrase}");

        var announced = response.Content.Headers.ContentLength ?? 0;
        RefuseOver(maxBytes, announced);
        using var body = await response.Content.ReadAsStreamAsync(stop.Token).ConfigureAwait(false);
        // The check above bounds this allocation by maxBytes and keeps the cast from overflowing.
        using var received = new MemoryStream((int)announced);
        var buffer = new byte[64 * 1024];
        while (await body.ReadAsync(buffer, stop.Token).ConfigureAwait(false) is > 0 and var count)
        {
            // Checked again for each chunk, since a missing length counts as 0 and passes the
            // first check.
            RefuseOver(maxBytes, received.Length + count);
            received.Write(buffer, 0, count);
            // Each chunk restarts the 30 seconds, so a slow but steady download may take longer in
            // total.
            stall.CancelAfter(LongestStall);
            if (announced > 0)
                request.Report((float)received.Length / announced);
        }
        return received.Length >= announced ? received.ToArray() : throw new IOException("The answer was cut short.");
    }

    static void RefuseOver(int maxBytes, long size)
    {
        if (size > maxBytes)
            throw new InvalidDataException($"The answer is larger than {maxBytes} bytes.");
    }
}
