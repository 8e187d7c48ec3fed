using System.Net;

namespace VelvetAce.Server.Web;

/// <summary>The features' HTTP routes. Where several match, the one with most fixed segments wins.</summary>
sealed class RouteTable(ServerCore server)
{
    readonly List<(HttpMethod Method, string[] Pattern, Func<WebCall, WebReply> Handle)> routes = [];

    public void Add(HttpMethod method, string pattern, Func<WebCall, WebReply> handler) =>
        routes.Add((method, Split(pattern), handler));

    /// <summary>Answers on the server's thread. May be called from any thread.</summary>
    public Task<WebReply> ServeAsync(WebCall call)
    {
        var reply = new TaskCompletionSource<WebReply>(TaskCreationOptions.RunContinuationsAsynchronously);
        server.Post(() =>
        {
            var served = Serve(call);
            server.AfterCommit(() => reply.SetResult(served));
        });
        return reply.Task;
    }

    WebReply Serve(WebCall call)
    {
        var path = Array.ConvertAll(Split(call.Path), Uri.UnescapeDataString);
        var (_, pattern, handle) = routes
            .Where(route => route.Method.Method == call.Method && Matches(route.Pattern, path))
            .OrderBy(route => route.Pattern.Count(IsPlace))
            .FirstOrDefault();
        if (handle is null)
            return WebReply.NotFound;

        var segments = pattern
            .Zip(path)
            .Where(pair => IsPlace(pair.First))
            .ToDictionary(pair => pair.First[1..^1], pair => pair.Second);
        WebReply? reply = null;
        // The pattern is what gets logged, since the address itself may carry a token.
        var served = server.Guard(string.Join('/', pattern), () => reply = handle(call with { Segments = segments }));
        return served ? reply! : WebReply.Empty(HttpStatusCode.InternalServerError);
    }

    static string[] Split(string path) => path.Split('/', StringSplitOptions.RemoveEmptyEntries);

    static bool IsPlace(string segment) => segment.StartsWith('{');

    static bool Matches(string[] pattern, string[] path) =>
        pattern.Length == path.Length
        && pattern.Zip(path).All(pair => IsPlace(pair.First) || pair.First == pair.Second);
}
