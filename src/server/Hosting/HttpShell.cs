using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using VelvetAce.Protocol;
using VelvetAce.Server.Web;

namespace VelvetAce.Server.Hosting;

/// <summary>Kestrel in front of the core's routes.</summary>
static class HttpShell
{
    // A large answer goes out a piece at a time: handed to the socket whole, a bundle of several megabytes is cut
    // into more buffers than one send takes on some systems, and under Wine nothing was ever sent.
    const int WriteBytes = 256 << 10;

    // A request that finds every slot taken waits this long for one before it is turned away.
    static readonly TimeSpan SlotWait = TimeSpan.FromSeconds(5);

    // How long a body may come more slowly than the least rate before its connection is cut.
    static readonly TimeSpan BodyGrace = TimeSpan.FromSeconds(5);

    public static WebApplication Build(
        IPEndPoint endPoint,
        X509Certificate2? certificate,
        RouteTable routes,
        ServerSettings settings,
        Func<string, bool> isPlayersKey
    )
    {
        var headerLimit = TimeSpan.FromSeconds(settings.HttpHeaderSeconds);
        var connections = new HttpConnections(
            settings.MaxHttpConnections,
            settings.MaxHttpConnectionsPerAddress,
            settings.MaxHttpRequestsPerAddress,
            headerLimit
        );
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                kestrel.Limits.MaxRequestBodySize = WebCall.MaxBodyBytes;
                kestrel.Limits.RequestHeadersTimeout = headerLimit;
                kestrel.Limits.MinRequestBodyDataRate = new(settings.MinHttpBodyBytesPerSecond, BodyGrace);
                kestrel.Listen(endPoint, listen =>
                {
                    listen.Use(connections.Use);
                    if (certificate is not null)
                        listen.UseHttps(certificate);
                });
            });
        var app = builder.Build();
        // Each request that the server works on may hold a body and an answer, so their number bounds the memory
        // they take; a large body that is still coming holds a share of the uploads instead, and a large answer that is
        // going out one of the downloads.
        var places = new HttpPlaces(settings.MaxHttpRequests, settings.MaxHttpRequestsPerAddress);
        var uploads = new HttpPlaces(settings.MaxHttpUploads, settings.MaxHttpUploadsPerAddress);
        // A large answer that is read slowly keeps only other large answers waiting.
        var downloads = new HttpPlaces(settings.MaxHttpRequests, settings.MaxHttpRequestsPerAddress);
        // The requests of players' games, which carry their session's key, have as many places again of their own.
        var (playersPlaces, playersDownloads) = (
            new HttpPlaces(settings.MaxHttpRequests, settings.MaxHttpRequestsPerAddress),
            new HttpPlaces(settings.MaxHttpRequests, settings.MaxHttpRequestsPerAddress)
        );
        var holdLimit = TimeSpan.FromSeconds(settings.HttpRequestSeconds);
        app.Run(async context =>
        {
            var key = context.Request.Headers[WebSession.Header].ToString();
            var isPlayers = isPlayersKey(key);
            using var request = connections.Request(context.Connection.Id, key, isPlayers);
            if (request is null)
            {
                context.Response.Headers.Connection = "close";
                TurnAway(context);
                return;
            }
            var from = PeerAddress.Of(context.Connection.RemoteIpAddress ?? IPAddress.None);
            // A sender or a reader that only just keeps up with the web server's least rate would otherwise take
            // hours.
            using var held = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
            held.CancelAfter(holdLimit);
            using var turn = isPlayers
                ? new HttpTurn(playersPlaces, uploads, playersDownloads, from, SlotWait)
                : new HttpTurn(places, uploads, downloads, from, SlotWait);
            try
            {
                if (await turn.WorkAsync(held.Token))
                    await Serve(context, routes, turn, held.Token);
                else
                    TurnAway(context);
            }
            catch (NoPlaceException)
            {
                TurnAway(context);
            }
            catch (OperationCanceledException) when (!context.RequestAborted.IsCancellationRequested)
            {
                context.Abort();
            }
        });
        return app;
    }

    static async Task Serve(HttpContext context, RouteTable routes, HttpTurn turn, CancellationToken cancel)
    {
        var (request, response) = (context.Request, context.Response);
        var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
        var headers = request.Headers.ToDictionary(header => header.Key, header => header.Value.ToString());
        var isRead = false;
        var reply = await routes
            .ServeAsync(new WebCall(request.Method, target, headers, []), request.ContentLength, most =>
            {
                isRead = true;
                return ReadBody(context, most, turn, cancel);
            })
            .WaitAsync(cancel);

        if (!isRead)
            CloseUnread(context);
        if (!await turn.AnswerAsync(reply.Body.Length, cancel))
            throw new NoPlaceException();
        response.StatusCode = (int)reply.Status;
        response.ContentType = reply.ContentType;
        response.ContentLength = reply.Body.Length;
        response.Headers.XContentTypeOptions = "nosniff";
        for (var sent = 0; sent < reply.Body.Length; sent += WriteBytes)
            await response.Body.WriteAsync(
                reply.Body.AsMemory(sent, Math.Min(WriteBytes, reply.Body.Length - sent)),
                cancel
            );
    }

    /// <summary>
    /// Null for a body longer than <paramref name="most"/>, of which no more than that is read. The place is given back
    /// while the body comes, and taken again once it is in.
    /// </summary>
    static async Task<byte[]?> ReadBody(HttpContext context, int most, HttpTurn turn, CancellationToken cancel)
    {
        if (!CanHaveBody(context) || context.Request.ContentLength == 0)
            return [];
        turn.Pause();
        if (most > WebAccepts.SmallBodyBytes && !await turn.UploadAsync(cancel))
            throw new NoPlaceException();
        var body = await ReadAll(context.Request, most, cancel);
        if (!await turn.WorkAsync(cancel))
            throw new NoPlaceException();
        return body;
    }

    static async Task<byte[]?> ReadAll(HttpRequest request, int most, CancellationToken cancel)
    {
        if (request.ContentLength is { } declared)
        {
            var body = new byte[declared];
            await request.Body.ReadExactlyAsync(body, cancel);
            return body;
        }
        using var chunks = new MemoryStream();
        var piece = new byte[16 << 10];
        for (int read; (read = await request.Body.ReadAsync(piece, cancel)) > 0; )
        {
            if (chunks.Length + read > most)
                return null;
            chunks.Write(piece, 0, read);
        }
        return chunks.ToArray();
    }

    static void TurnAway(HttpContext context)
    {
        if (context.Response.HasStarted)
        {
            context.Abort();
            return;
        }
        context.Response.StatusCode = (int)HttpStatusCode.ServiceUnavailable;
        CloseUnread(context);
    }

    // Kestrel would otherwise read a refused body to its end to keep the connection.
    static void CloseUnread(HttpContext context)
    {
        if (CanHaveBody(context))
            context.Response.Headers.Connection = "close";
    }

    static bool CanHaveBody(HttpContext context) =>
        context.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody == true;

    /// <summary>No place freed in time for a request whose body has been read, or for a large body to come.</summary>
    sealed class NoPlaceException : Exception;

    // The default lifetime would take Ctrl+C away from the program that embeds the server.
    sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancel) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancel) => Task.CompletedTask;
    }
}
