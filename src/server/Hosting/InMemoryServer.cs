using System.Net.Http.Headers;
using Microsoft.Extensions.Configuration;
using VelvetAce.Protocol.Transport;

namespace VelvetAce.Server.Hosting;

/// <summary>
/// The real server without sockets or files. It answers inside the client's send and runs its timers
/// as the given clock advances, so there is nothing to pump. As on the real server's thread, what is posted while
/// work runs joins its batch, one transaction, and so does what arrives inside <see cref="Together"/>; work beside the
/// core, such as a password's hash, ends a moment later on the clock and posts its result back.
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
    Action<Func<Action?>>? runTogether;
    int opened;

    // The thread whose work waits for the end of Together, or none.
    int holder;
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
            Failed = failure =>
            {
                Failures.Add(failure);
                Troubled?.Invoke();
            },
            Dropped = reason =>
            {
                Dropped.Add(reason);
                Troubled?.Invoke();
            },
        };
        options = options with { ContentFolder = contentFolder ?? options.ContentFolder, RunBeside = RunBeside };
        Start();
    }

    /// <summary>How long work beside the core takes on the clock, about as long as a password's hash.</summary>
    public static readonly TimeSpan BesideTime = TimeSpan.FromMilliseconds(20);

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

    /// <summary>Told at once of each failure or drop, once it is in <see cref="Failures"/> or <see cref="Dropped"/>.</summary>
    public Action? Troubled { get; set; }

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
        var started = core = IsRunning
            ? throw new InvalidOperationException("The server is running.")
            : new ServerCore(db, time, options, Post);
        Enqueue(() =>
        {
            started.Start(extraFeatures());
            runTogether = started.RunTogether;
        });
        RunWaiting();
    }

    /// <summary>
    /// Holds back the work that arrives from this thread during <paramref name="arrivals"/>, such as the requests that
    /// clients send in one frame, and runs it afterwards as one batch, as the real server does with requests that come
    /// at once. A web request does not wait: it runs at once, and what was held back with it.
    /// </summary>
    public void Together(Action arrivals)
    {
        var (thread, outer) = (Environment.CurrentManagedThreadId, holder);
        if (outer != 0 && outer != thread)
            throw new InvalidOperationException("Another thread holds the server's work back.");
        holder = thread;
        try
        {
            arrivals();
        }
        finally
        {
            holder = outer;
        }
        if (outer == 0)
            RunWaiting();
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
            Enqueue(() => end(running));
        (core, runTogether) = (null, null);
        RunWaiting();
        DropAll();
    }

    // Work posted by work that is running waits its turn, as it would on the real server's thread.
    void Post(Action work)
    {
        Enqueue(work);
        if (holder != Environment.CurrentManagedThreadId)
            RunWaiting();
    }

    void Enqueue(Action work)
    {
        lock (turn)
            waiting.Enqueue(work);
    }

    // Until the core is up, and after it ends, one at a time; a batch ends with the core that runs it.
    void RunWaiting()
    {
        lock (turn)
        {
            if (isWorking)
                return;
            isWorking = true;
            try
            {
                while (waiting.Count > 0)
                {
                    var together = runTogether;
                    Action? Next() => runTogether == together && waiting.TryDequeue(out var next) ? next : null;
                    (together ?? RunEach)(Next);
                }
            }
            finally
            {
                isWorking = false;
            }
        }
    }

    static void RunEach(Func<Action?> next)
    {
        while (next() is { } work)
            work();
    }

    // On the clock, so that a seed plays the same way each time.
    void RunBeside(Action work)
    {
        ITimer? timer = null;
        timer = time.CreateTimer(
            _ =>
            {
                timer?.Dispose();
                work();
            },
            null,
            BesideTime,
            Timeout.InfiniteTimeSpan
        );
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
            var serving = (server.core ?? throw new HttpRequestException("The server is down.")).Routes.ServeAsync(
                call
            );
            // Its caller may wait for it on a thread that holds the server's work back.
            server.RunWaiting();
            var reply = await serving;
            var body = new ByteArrayContent(reply.Body)
            {
                Headers = { ContentType = MediaTypeHeaderValue.Parse(reply.ContentType) },
            };
            return new HttpResponseMessage(reply.Status) { Content = body, RequestMessage = request };
        }
    }
}
