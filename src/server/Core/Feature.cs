namespace VelvetAce.Server.Core;

/// <summary>
/// One feature of the server. Every subclass in this assembly is found and started by itself.
/// All of its code runs on the server's one thread, each entry inside a database transaction.
/// </summary>
abstract class Feature
{
    public ServerCore Server { get; internal set; } = null!;

    protected Database Db => Server.Db;
    protected Ledger Ledger => Server.Ledger;
    protected MemberStore Members => Server.Members;
    protected SessionList Sessions => Server.Sessions;
    protected RoomList Rooms => Server.Rooms;
    protected Scheduler Timers => Server.Timers;
    protected Random Random => Server.Random;
    protected DateTimeOffset Now => Server.Now;

    /// <summary>Registers handlers and hooks, creates rooms and starts timers.</summary>
    protected internal abstract void Start();

    /// <summary>Answers a command of a logged-in member. From anyone else it is ignored.</summary>
    /// <param name="weight">What one request costs the core, in requests of the cheapest kind: a long list weighs more.</param>
    protected void Handle(string command, Action<Request> handler, int weight = 1) =>
        Server.Commands.Add(command, handler, needsMember: true, weight);

    /// <summary>Answers a command that needs only the zone login, so the session may have no member.</summary>
    protected void HandleBeforeLogin(string command, Action<Request> handler, int weight = 1) =>
        Server.Commands.Add(command, handler, needsMember: false, weight);

    /// <summary>Adds keys to every reply or push of this name, whichever feature sends it.</summary>
    protected void Extend(string reply, Action<Session, DataObject> addKeys) => Server.Commands.Extend(reply, addKeys);

    /// <summary>Listens for a hook of the core (see Hooks.cs), or for another feature's event.</summary>
    protected void When<T>(Action<T> listener)
        where T : notnull => Server.Events.Subscribe(listener);

    protected void Publish<T>(T happened)
        where T : notnull => Server.Events.Publish(happened);

    /// <summary>Serves an HTTP path such as "/photos/{name}". Without <paramref name="accepts"/>, bodies are small.</summary>
    protected void Route(
        HttpMethod method,
        string pattern,
        Func<WebCall, WebReply> handler,
        WebAccepts? accepts = null
    ) => Server.Routes.Add(method, pattern, handler, accepts);

    /// <summary>Another feature, started first if it has not been yet.</summary>
    protected T Get<T>()
        where T : Feature => Server.Get<T>();

    /// <summary>The settings section of this name, laid over the defaults of <typeparamref name="T"/>.</summary>
    protected T Settings<T>(string section)
        where T : new() => Server.Options.Configuration.Read<T>(section);
}
