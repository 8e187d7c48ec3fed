using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace VelvetAce.Server.Hosting;

/// <summary>Kestrel in front of the core's routes.</summary>
static class HttpShell
{
    // A large answer goes out a piece at a time: handed to the socket whole, a bundle of several megabytes is cut
    // into more buffers than one send takes on some systems, and under Wine nothing was ever sent.
    const int WriteBytes = 256 << 10;

    // A request that finds every slot taken waits this long for one before it is turned away.
    static readonly TimeSpan SlotWait = TimeSpan.FromSeconds(5);

    public static WebApplication Build(
        IPEndPoint endPoint,
        X509Certificate2? certificate,
        RouteTable routes,
        ServerSettings settings
    )
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                kestrel.Limits.MaxRequestBodySize = WebCall.MaxBodyBytes;
                kestrel.Listen(endPoint, listen =>
                {
                    if (certificate is not null)
                        listen.UseHttps(certificate);
                });
            });
        var app = builder.Build();
        // Each request in progress may hold a body and an answer, so their number bounds the memory they take.
        var places = new HttpPlaces(settings.MaxHttpRequests, settings.MaxHttpRequestsPerAddress);
        var holdLimit = TimeSpan.FromSeconds(settings.HttpRequestSeconds);
        app.Run(async context =>
        {
            var from = context.Connection.RemoteIpAddress?.MapToIPv4() ?? IPAddress.None;
            if (!await places.TakeAsync(from, SlotWait, context.RequestAborted))
            {
                context.Response.StatusCode = (int)HttpStatusCode.ServiceUnavailable;
                return;
            }
            // A sender or a reader that only just keeps up with the web server's least rate would otherwise hold
            // its place for hours.
            using var held = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
            held.CancelAfter(holdLimit);
            try
            {
                await Serve(context, routes, held.Token);
            }
            catch (OperationCanceledException) when (!context.RequestAborted.IsCancellationRequested)
            {
                context.Abort();
            }
            finally
            {
                places.Give(from);
            }
        });
        return app;
    }

    static async Task Serve(HttpContext context, RouteTable routes, CancellationToken cancel)
    {
        var (request, response) = (context.Request, context.Response);
        var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
        var headers = request.Headers.ToDictionary(header => header.Key, header => header.Value.ToString());
        var isRead = false;
        var reply = await routes
            .ServeAsync(new WebCall(request.Method, target, headers, []), request.ContentLength, most =>
            {
                isRead = true;
                return ReadBody(context, most, cancel);
            })
            .WaitAsync(cancel);

        // Kestrel would otherwise read a refused body to its end to keep the connection.
        if (!isRead && context.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody == true)
            response.Headers.Connection = "close";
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

    /// <summary>Null for a body longer than <paramref name="most"/>, of which no more than that is read.</summary>
    static async Task<byte[]?> ReadBody(HttpContext context, int most, CancellationToken cancel)
    {
        var request = context.Request;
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

    // The default lifetime would take Ctrl+C away from the program that embeds the server.
    sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancel) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancel) => Task.CompletedTask;
    }
}
