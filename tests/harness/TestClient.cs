using VelvetAce.Protocol;
using VelvetAce.Server.Core;
using VelvetAce.Server.Membership;

namespace VelvetAce.Harness;

/// <summary>A scripted player of a <see cref="TestServer"/>: the real protocol client, and a record of its events.</summary>
sealed class TestClient(TestServer server, string device)
{
    // The latest events, so that a client kept busy for hours stays small.
    const int KeptEvents = 20_000;

    readonly List<ClientEvent> events = [];
    int forgotten;
    int? memberId;

    public string Device => device;
    public GameServerClient Client { get; private set; } = null!;

    /// <summary>The server's side of this connection.</summary>
    public Session Session => server.Core.Sessions.All.Single(session => session.Device == DeviceStore.Hash(device));

    /// <summary>The member that this client was last logged in as.</summary>
    public Member Member =>
        server.Core.Members[memberId ?? throw new InvalidOperationException("The client has not logged in.")];

    /// <summary>The joined room, as the client sees it.</summary>
    public Room Room
    {
        get
        {
            server.Pump();
            return Client.LastJoinedRoom ?? throw new InvalidOperationException("The client has joined no room.");
        }
    }

    /// <summary>Makes a new connection and passes the zone login.</summary>
    public void Connect()
    {
        Client = new GameServerClient(server.Host, server.Clock);
        Client.On<ClientEvent>(Keep);
        Client.On<UserUpdate>(update => memberId = update.User.Int("kxid"));
        Await<ConnectionResult>(() => Client.Connect(new ClientConfig("localhost")));
        Await<LoggedIn>(() => Client.Login(device));
    }

    /// <summary>Connects anew and logs in silently as a known device does. Returns the "dfn" reply.</summary>
    public DataObject Reconnect()
    {
        Disconnect();
        Connect();
        return Ask("Dfn", new() { ["kxui"] = memberId }, "dfn");
    }

    public void Disconnect()
    {
        server.Pump();
        Client.Disconnect();
        server.Pump();
    }

    public void Send(string command, DataObject? data = null)
    {
        Client.Send(command, data);
        server.Pump();
    }

    /// <summary>Sends a command and waits for its reply, which has the same name unless another is given.</summary>
    public DataObject Ask(string command, DataObject? data = null, string? reply = null) =>
        Await<ExtensionResponse>(
            () => Client.Send(command, data),
            response => response.Command == (reply ?? command)
        ).Data;

    /// <summary>Null when the room was joined, else the error's code.</summary>
    public int? TryJoin(string room, bool asSpectator = false) =>
        (
            Await<ClientEvent>(
                () => Client.JoinRoom(room, asSpectator),
                raised => raised is RoomJoined or RoomJoinError
            ) as RoomJoinError
        )?.Code;

    public Room Join(string room) =>
        TryJoin(room) is { } code ? throw new InvalidOperationException($"Joining {room} failed with {code}.") : Room;

    /// <summary>Every event of this type so far, oldest first, of the last 20,000 at least.</summary>
    public IReadOnlyList<T> Events<T>()
        where T : ClientEvent
    {
        server.Pump();
        return [.. events.OfType<T>()];
    }

    /// <summary>Every reply and push of this name so far, oldest first.</summary>
    public IReadOnlyList<DataObject> Received(string command) =>
        [
            .. Events<ExtensionResponse>()
                .Where(response => response.Command == command)
                .Select(response => response.Data),
        ];

    public void ForgetEvents()
    {
        server.Pump();
        forgotten += events.Count;
        events.Clear();
    }

    void Keep(ClientEvent raised)
    {
        if (events.Count >= 2 * KeptEvents)
        {
            forgotten += events.Count - KeptEvents;
            events.RemoveRange(0, events.Count - KeptEvents);
        }
        events.Add(raised);
    }

    T Await<T>(Action request, Func<T, bool>? isAnswer = null)
        where T : ClientEvent
    {
        server.Pump();
        var mark = forgotten + events.Count;
        T? Answer() => events.Skip(mark - forgotten).OfType<T>().FirstOrDefault(isAnswer ?? (_ => true));
        request();
        server.Until(() => Answer() is not null, limitSeconds: 10, "an answer");
        return Answer()!;
    }
}
