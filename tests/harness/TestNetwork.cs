using VelvetAce.Protocol;
using VelvetAce.Protocol.Transport;
using VelvetAce.Server.Hosting;

namespace VelvetAce.Harness;

/// <summary>
/// One machine's line to the server. While its host reports no reachability, nothing new gets through; an open
/// connection stays until it is dropped.
/// </summary>
sealed class TestNetwork : IConnector
{
    readonly InMemoryServer server;
    readonly IHost host;
    MemoryConnection? connection;

    public TestNetwork(InMemoryServer server, IHost host)
    {
        (this.server, this.host) = (server, host);
        Http = new FakeWeb(Serve);
    }

    public FakeWeb Http { get; }

    /// <summary>Gets each web request first, and may answer in the server's place; null lets it through.</summary>
    public Func<HttpRequestMessage, HttpResponseMessage?>? Intercept { get; set; }

    /// <summary>How long a web request waits for its answer.</summary>
    public TimeSpan WebDelay { get; set; }

    /// <summary>The one-way delay of this machine's connections, present and future.</summary>
    public TimeSpan Delay
    {
        get;
        set
        {
            field = value;
            connection?.Delay = value;
        }
    }

    /// <summary>Every new connection is accepted and closed at once, as by a server that is full.</summary>
    public bool HangsUp { get; set; }

    /// <summary>
    /// How long a connection waits for a server that is down to come back, as the desktop game's does for a server
    /// that runs alone, before it fails. Zero fails at once.
    /// </summary>
    public TimeSpan WaitsForServer { get; set; }

    /// <summary>How many connections have been made.</summary>
    public int Connections { get; private set; }

    /// <summary>When each connection was asked for, made or not.</summary>
    public List<DateTimeOffset> Tries { get; } = [];

    public bool IsConnected => connection?.IsOpen == true;

    bool IsDown => host.Reachability == Reachability.NotReachable || !server.IsRunning;

    public void Drop() => connection?.Drop();

    public Task<ILink> ConnectAsync(ClientConfig config)
    {
        Tries.Add(host.Clock.GetUtcNow());
        return !IsDown ? Task.FromResult(Open())
            : WaitsForServer > TimeSpan.Zero ? AwaitReturn(WaitsForServer)
            : Task.FromException<ILink>(new IOException("The server cannot be reached."));
    }

    ILink Open()
    {
        Connections++;
        connection = server.Open();
        connection.Delay += Delay;
        if (HangsUp)
            connection.Drop();
        return connection.ClientEnd;
    }

    async Task<ILink> AwaitReturn(TimeSpan patience)
    {
        var givenUp = host.Clock.GetUtcNow() + patience;
        while (IsDown)
        {
            if (host.Clock.GetUtcNow() >= givenUp)
                throw new IOException("The server did not come back.");
            await Task.Delay(TimeSpan.FromMilliseconds(250), host.Clock).ConfigureAwait(false);
        }
        return Open();
    }

    async Task<HttpResponseMessage> Serve(HttpRequestMessage request, CancellationToken cancel)
    {
        await Task.Delay(WebDelay, host.Clock, cancel).ConfigureAwait(false);
        if (IsDown)
            throw new HttpRequestException("The server cannot be reached.");
        using var routes = new HttpMessageInvoker(server.CreateHttpHandler());
        // Waited for here, so that a route which reads a file on another thread still answers in this frame.
        return Intercept?.Invoke(request) ?? routes.SendAsync(request, cancel).GetAwaiter().GetResult();
    }
}
