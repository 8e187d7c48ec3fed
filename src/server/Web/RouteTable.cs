using System.Net;

namespace VelvetAce.Server.Web;

/// <summary>The features' HTTP routes. Where several match, the one with most fixed segments wins.</summary>
sealed class RouteTable(ServerCore server)
{
    readonly List<Route> routes = [];

    public void Add(HttpMethod method, string pattern, Func<WebCall, WebReply> handler, WebAccepts? accepts = null) =>
        routes.Add(new(method, Split(pattern), handler, accepts ?? new()));

    /// <summary>Answers a request whose body is all there. May be called from any thread.</summary>
    public Task<WebReply> ServeAsync(WebCall call) =>
        ServeAsync(call with { Body = [] }, call.Body.Length, _ => Task.FromResult<byte[]?>(call.Body));

    /// <summary>
    /// Answers a request whose body is read only once its route, its declared length and its sender are accepted.
    /// <paramref name="readBody"/> is given the most that the route takes, and gives null for a longer body.
    /// Routes and handlers run on the server's thread; the rest may run on any.
    /// </summary>
    public async Task<WebReply> ServeAsync(WebCall head, long? declaredBytes, Func<int, Task<byte[]?>> readBody)
    {
        var (found, refusal) = await OnServer(() => Admit(head));
        if (found is not { } call)
            return refusal!;
        var accepts = call.Route.Accepts;
        if (declaredBytes > accepts.MaxBodyBytes || await readBody(accepts.MaxBodyBytes) is not { } body)
            return WebReply.Empty(HttpStatusCode.RequestEntityTooLarge);
        if (accepts.IsBody?.Invoke(body) == false)
            return WebReply.Empty(HttpStatusCode.UnsupportedMediaType);
        return await AfterCommit(() => Serve(call with { Call = call.Call with { Body = body } }));
    }

    Task<T> OnServer<T>(Func<T> work)
    {
        var result = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        server.Post(() => result.SetResult(work()));
        return result.Task;
    }

    // An answer that may follow a change leaves only once the change is on the disk, and is a failure if the change
    // was rolled back instead.
    Task<WebReply> AfterCommit(Func<WebReply> work)
    {
        var result = new TaskCompletionSource<WebReply>(TaskCreationOptions.RunContinuationsAsynchronously);
        server.Post(() =>
        {
            var done = work();
            server.AfterCommit(
                () => result.TrySetResult(done),
                () => result.TrySetResult(WebReply.Empty(HttpStatusCode.InternalServerError))
            );
        });
        return result.Task;
    }

    (Matched?, WebReply?) Admit(WebCall head)
    {
        var path = Array.ConvertAll(Split(head.Path), Uri.UnescapeDataString);
        var route = routes
            .Where(route => route.Method.Method == head.Method && Matches(route.Pattern, path))
            .OrderBy(route => route.Pattern.Count(IsPlace))
            .FirstOrDefault();
        if (route is null)
            return (null, WebReply.NotFound);

        var segments = route
            .Pattern.Zip(path)
            .Where(pair => IsPlace(pair.First))
            .ToDictionary(pair => pair.First[1..^1], pair => pair.Second);
        var matched = new Matched(route, head with { Segments = segments });
        if (route.Accepts.Admit is not { } admit)
            return (matched, null);
        WebReply? refusal = null;
        var admitted = server.Guard(matched.Where, () => refusal = admit(matched.Call));
        return admitted && refusal is null
            ? (matched, null)
            : (null, refusal ?? WebReply.Empty(HttpStatusCode.InternalServerError));
    }

    WebReply Serve(Matched matched)
    {
        WebReply? reply = null;
        var served = server.Guard(matched.Where, () => reply = matched.Route.Handle(matched.Call));
        return served ? reply! : WebReply.Empty(HttpStatusCode.InternalServerError);
    }

    static string[] Split(string path) => path.Split('/', StringSplitOptions.RemoveEmptyEntries);

    static bool IsPlace(string segment) => segment.StartsWith('{');

    static bool Matches(string[] pattern, string[] path) =>
        pattern.Length == path.Length
        && pattern.Zip(path).All(pair => IsPlace(pair.First) || pair.First == pair.Second);

    sealed record Route(HttpMethod Method, string[] Pattern, Func<WebCall, WebReply> Handle, WebAccepts Accepts);

    sealed record Matched(Route Route, WebCall Call)
    {
        // The pattern is what gets logged, since the address itself may carry a token.
        public string Where => string.Join('/', Route.Pattern);
    }
}
