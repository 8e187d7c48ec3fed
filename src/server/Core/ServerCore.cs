using System.Diagnostics;
using VelvetAce.Protocol.Transport;

namespace VelvetAce.Server.Core;

/// <summary>
/// The whole server without its sockets. It is not thread-safe: its host runs everything that is
/// posted one at a time, and each entry commits before anything it sent goes out.
/// </summary>
sealed class ServerCore
{
    static readonly Type[] FeatureTypes =
    [
        .. typeof(Feature)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Feature)) && !type.IsAbstract)
            .OrderBy(type => type.FullName, StringComparer.Ordinal),
    ];

    static readonly TimeSpan BatchTime = TimeSpan.FromMilliseconds(5);

    readonly Action<Action> post;
    readonly List<Feature> features = [];

    // Lines that a client causes, and may cause as fast as it can send.
    readonly LogPace badInput,
        drops;
    int guardDepth;
    bool halted;

    const int LinesOfBadInputEachMinute = 60;

    public ServerCore(Database db, TimeProvider time, ServerOptions options, Action<Action> post)
    {
        (Db, Time, Options, this.post) = (db, time, options, post);
        (badInput, drops) = (new(time, LinesOfBadInputEachMinute), new(time, LinesOfBadInputEachMinute));
        Settings = ServerSettings.From(options.Configuration);
        Switches = options.Configuration.Read<GameSwitches>(GameSwitches.Section);
        Values = new ValueStore(db, ValueStore.ServerOwner);
        Timers = new Scheduler(this);
        Events = new EventBus(this);
        Commands = new CommandTable(this);
        Routes = new RouteTable(this);
        Members = new MemberStore(this);
        Devices = new DeviceStore(this);
        Ledger = new Ledger(db, time);
        Sessions = new SessionList(this);
        Rooms = new RoomList(this);
        Buddies = new BuddyList(this);
    }

    public Database Db { get; }
    public TimeProvider Time { get; }
    public ServerOptions Options { get; }
    public ServerSettings Settings { get; }
    public GameSwitches Switches { get; }

    /// <summary>Stored values that belong to no member, such as jackpot pools.</summary>
    public ValueStore Values { get; }
    public Scheduler Timers { get; }
    public EventBus Events { get; }
    public CommandTable Commands { get; }
    public RouteTable Routes { get; }
    public MemberStore Members { get; }
    public DeviceStore Devices { get; }
    public Ledger Ledger { get; }
    public SessionList Sessions { get; }
    public RoomList Rooms { get; }
    public BuddyList Buddies { get; }
    public Operator Operator => Get<Operator>();
    public Random Random => Options.Random;
    public DateTimeOffset Now => Time.GetUtcNow();

    internal Outbox Outbox { get; } = new();

    public void Start(IEnumerable<Feature> extraFeatures)
    {
        features.AddRange(FeatureTypes.Select(type => (Feature)Activator.CreateInstance(type, nonPublic: true)!));
        features.AddRange(extraFeatures);
        Db.Atomically(() =>
        {
            Migrations.Apply(Db);
            Ledger.ReturnAllEscrow();
            ComputerMembers.Seed(this);
            foreach (var feature in features)
                Started(feature);
            Events.Publish(new ServerStarted());
        });
    }

    /// <summary>Ends every session in good order, so that features settle what is open.</summary>
    public void Stop()
    {
        foreach (var session in Sessions.All)
            Guard("stop", session.Drop);
        Halt();
    }

    /// <summary>Ends at once, as a crash would: nothing more runs.</summary>
    public void Halt()
    {
        halted = true;
        Timers.Dispose();
        Members.Stop();
        foreach (var feature in features.OfType<IDisposable>())
            feature.Dispose();
    }

    public T Get<T>()
        where T : Feature => (T)Started(features.First(feature => feature is T));

    /// <summary>Takes on a new connection from an address. May be called from any thread.</summary>
    /// <param name="handled">
    /// Called on the core's thread after each frame with what it cost, so that the host may charge it and hand it more.
    /// </param>
    /// <param name="mayMakeRoom">Whether its address may close another connection to make room for it now.</param>
    public void Accept(
        ILink link,
        string address,
        bool isFromThisMachine,
        Action<RequestCost>? handled = null,
        bool mayMakeRoom = true
    )
    {
        var session = new Session(this, link, address)
        {
            IsFromThisMachine = isFromThisMachine,
            MayMakeRoom = mayMakeRoom,
        };
        Post(() => Sessions.Add(session));
        link.Start(
            frame =>
                Post(() =>
                {
                    var (started, sent) = (Stopwatch.GetTimestamp(), Outbox.BytesSent);
                    Guard("request", () => Reception.Receive(this, session, frame));
                    handled?.Invoke(new(Stopwatch.GetElapsedTime(started), Outbox.BytesSent - sent));
                }),
            () => Post(() => Guard("disconnect", session.Drop))
        );
    }

    /// <summary>Logs why a connection that broke the protocol is dropped, and tells the host.</summary>
    public void NoteDropped(string why)
    {
        if (drops.Line($"Dropped a connection: {why}") is { } line)
            Options.Log(line);
        Options.Dropped(why);
    }

    /// <summary>Queues work for the server's thread. May be called from any thread.</summary>
    public void Post(Action work) =>
        post(() =>
        {
            if (!halted)
                work();
        });

    /// <summary>
    /// Runs the work that is waiting in one transaction, so that one write to the disk commits a burst of it; each part
    /// still rolls back alone, and nothing that it sends leaves before that commit. The batch closes after a few
    /// milliseconds, so that its first reply is not kept waiting.
    /// </summary>
    public void RunTogether(Func<Action?> next)
    {
        var started = Time.GetTimestamp();
        Guard("commit", () =>
        {
            while (next() is { } work)
            {
                work();
                if (Time.GetElapsedTime(started) >= BatchTime)
                    break;
            }
        });
    }

    /// <summary>Runs work in a transaction. If it throws, its changes and replies are undone and reported.</summary>
    public bool Guard(string where, Action work)
    {
        var mark = Outbox.Count;
        guardDepth++;
        try
        {
            Db.Atomically(work);
            return true;
        }
        catch (Exception error)
        {
            Outbox.WithdrawRepliesFrom(mark);
            Report(where, error);
            return false;
        }
        finally
        {
            if (--guardDepth == 0)
                Outbox.Flush();
        }
    }

    /// <summary>Logs a failure, in one line when a client's input caused it, and hands it to the host.</summary>
    internal void Report(string where, Exception error)
    {
        var failure = new ServerFailure(where, error);
        if (error is not ProtocolException)
            Options.Log(failure.ToString());
        else if (badInput.Line($"Bad input in {where}: {error.Message}") is { } line)
            Options.Log(line);
        Options.Failed(failure);
    }

    /// <summary>
    /// Runs something once what has been done so far is committed, as what is sent waits for that, or
    /// <paramref name="undone"/> if it is rolled back instead, as a whole batch is when its commit fails.
    /// </summary>
    internal void AfterCommit(Action deliver, Action undone)
    {
        Outbox.Later(deliver, undone);
        FlushIfIdle();
    }

    /// <summary>Outside any entry, as when a test drives the core directly, there is no commit to wait for.</summary>
    internal void FlushIfIdle()
    {
        if (guardDepth == 0)
            Outbox.Flush();
    }

    Feature Started(Feature feature)
    {
        if (feature.Server != this)
        {
            feature.Server = this;
            feature.Start();
        }
        return feature;
    }
}
