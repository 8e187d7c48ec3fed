using System.Net.Http.Headers;
using Microsoft.Extensions.Configuration;
using VelvetAce.Protocol.Transport;

namespace VelvetAce.Server.Hosting;

/// <summary>
/// The real server without sockets or files. It answers inside the client's send and runs its timers
/// as the given clock advances, so there is nothing to pump.
/// </summary>
sealed class InMemoryServer : IConnector, IDisposable
{
    readonly TimeProvider time;
    readonly ServerOptions options;
    readonly Database db = Database.InMemory();
    readonly IConfigurationRoot configuration;
    readonly Func<IEnumerable<Feature>> extraFeatures;

    // Only the open ones: a closed connection would keep its client's whole game alive.
    readonly List<MemoryConnection> connections = [];
    readonly Queue<Action> waiting = [];
    readonly Lock turn = new();
    ServerCore? core;
    int opened;
    bool isWorking;

    /// <param name="settings">Entries such as "Game:StartingChips".</param>
    /// <param name="extraFeatures">Makes a test's own features, anew at each start.</param>
    public InMemoryServer(
        TimeProvider time,
        IReadOnlyDictionary<string, string?>? settings = null,
        int seed = 1,
        Func<IEnumerable<Feature>>? extraFeatures = null,
        string? contentFolder = null
    )
    {
        this.time = time;
        this.extraFeatures = extraFeatures ?? (() => []);
        configuration = new ConfigurationBuilder().AddInMemoryCollection(settings).Build();
        options = new()
        {
            Configuration = configuration,
            Random = new Random(seed),
            Log = Note,
            Failed = Failures.Add,
            Dropped = Dropped.Add,
        };
        // Work beside the core runs at once, and its result still waits its turn, so tests need not wait for it.
        options = options with { ContentFolder = contentFolder ?? options.ContentFolder, RunBeside = work => work() };
        Start();
    }

    /// <summary>A new object after each start.</summary>
    public ServerCore Core => core ?? throw new InvalidOperationException("The server is not running.");
    public bool IsRunning => core is not null;

    /// <summary>Every handler, hook and timer that threw. A test should fail on any that it did not expect.</summary>
    public List<ServerFailure> Failures { get; } = [];

    /// <summary>The latest lines of the log, at least <see cref="KeptLines"/> of them, so that a night's play stays small.</summary>
    public List<string> Log { get; } = [];

    public const int KeptLines = 2000;

    /// <summary>Why each connection that broke the protocol was dropped. A test should fail on any that it did not expect.</summary>
    public List<string> Dropped { get; } = [];

    /// <summary>Whether the stored balances and escrow equal the ledger's sums, while the server runs or not.</summary>
    public bool LedgerAddsUp() => new Ledger(db, time).AddsUp();

    /// <summary>What does not add up in the ledger, and by how much, as <see cref="Ledger.Differences"/> tells.</summary>
    public IReadOnlyList<string> LedgerDifferences() => new Ledger(db, time).Differences();

    /// <summary>The open connections, oldest first, each of which can be delayed or dropped.</summary>
    public IReadOnlyList<MemoryConnection> Connections => [.. OpenConnections()];

    /// <summary>The one-way delay of every connection, present and future.</summary>
    public TimeSpan Delay
    {
        get;
        set
        {
            field = value;
            OpenConnections().ForEach(connection => connection.Delay = value);
        }
    }

    public Task<ILink> ConnectAsync(ClientConfig config) =>
        IsRunning
            ? Task.FromResult(Open().ClientEnd)
            : Task.FromException<ILink>(new IOException("The server is down."));

    /// <summary>A new connection, for a connector that wants to keep hold of it. It comes from this machine.</summary>
    public MemoryConnection Open()
    {
        var connection = new MemoryConnection(time) { Delay = Delay };
        OpenConnections().Add(connection);
        Core.Accept(connection.ServerEnd, $"memory {++opened}", isFromThisMachine: true);
        return connection;
    }

    List<MemoryConnection> OpenConnections()
    {
        connections.RemoveAll(connection => !connection.IsOpen);
        return connections;
    }

    void Note(string line)
    {
        lock (Log)
        {
            if (Log.Count >= 2 * KeptLines)
                Log.RemoveRange(0, Log.Count - KeptLines);
            Log.Add(line);
        }
    }

    /// <summary>Serves the HTTP routes, whatever host an address names.</summary>
    public HttpMessageHandler CreateHttpHandler() => new Handler(this);

    /// <summary>Changes a setting as an edit of the file would. Only the operator's apply before a restart.</summary>
    public void Configure(string key, string? value)
    {
        configuration[key] = value;
        configuration.Reload();
    }

    public void DropAll() => Connections.ToList().ForEach(connection => connection.Drop());

    /// <summary>Starts on the same database, as after <see cref="Stop"/> or <see cref="Crash"/>.</summary>
    public void Start()
    {
        core = IsRunning
            ? throw new InvalidOperationException("The server is running.")
            : new ServerCore(db, time, options, Post);
        Post(() => core.Start(extraFeatures()));
    }

    public void Stop() => End(running => running.Stop());

    /// <summary>Ends with no warning to any feature, keeping only what was committed.</summary>
    public void Crash() => End(running => running.Halt());

    public void Restart()
    {
        Crash();
        Start();
    }

    public void Dispose()
    {
        Crash();
        db.Dispose();
    }

    void End(Action<ServerCore> end)
    {
        if (core is { } running)
            Post(() => end(running));
        core = null;
        DropAll();
    }

    // Work posted by work that is running waits its turn, as it would on the real server's thread.
    void Post(Action work)
    {
        lock (turn)
        {
            waiting.Enqueue(work);
            if (isWorking)
                return;
            isWorking = true;
            try
            {
                while (waiting.TryDequeue(out var next))
                    next();
            }
            finally
            {
                isWorking = false;
            }
        }
    }

    sealed class Handler(InMemoryServer server) : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancel
        )
        {
            var content = request.Content ?? new ByteArrayContent([]);
            var headers = request
                .Headers.Concat(content.Headers)
                .ToDictionary(header => header.Key, header => string.Join(", ", header.Value));
            var call = new WebCall(
                request.Method.Method,
                request.RequestUri!.PathAndQuery,
                headers,
                await content.ReadAsByteArrayAsync(cancel)
            );
            var reply = await (server.core ?? throw new HttpRequestException("The server is down.")).Routes.ServeAsync(
                call
            );
            var body = new ByteArrayContent(reply.Body)
            {
                Headers = { ContentType = MediaTypeHeaderValue.Parse(reply.ContentType) },
            };
            return new HttpResponseMessage(reply.Status) { Content = body, RequestMessage = request };
        }
    }
}
