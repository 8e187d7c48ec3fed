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

    public static WebApplication Build(IPEndPoint endPoint, X509Certificate2? certificate, RouteTable routes)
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
        app.Run(context => Serve(context, routes));
        return app;
    }

    static async Task Serve(HttpContext context, RouteTable routes)
    {
        var (request, response) = (context.Request, context.Response);
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body, context.RequestAborted);
        var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
        var headers = request.Headers.ToDictionary(header => header.Key, header => header.Value.ToString());
        var reply = await routes
            .ServeAsync(new WebCall(request.Method, target, headers, body.ToArray()))
            .WaitAsync(context.RequestAborted);

        response.StatusCode = (int)reply.Status;
        response.ContentType = reply.ContentType;
        response.ContentLength = reply.Body.Length;
        response.Headers.XContentTypeOptions = "nosniff";
        for (var sent = 0; sent < reply.Body.Length; sent += WriteBytes)
            await response.Body.WriteAsync(
                reply.Body.AsMemory(sent, Math.Min(WriteBytes, reply.Body.Length - sent)),
                context.RequestAborted
            );
    }

    // The default lifetime would take Ctrl+C away from the program that embeds the server.
    sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancel) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancel) => Task.CompletedTask;
    }
}
