using VelvetAce.Protocol.Wire;

namespace VelvetAce.Server.Core;

/// <summary>All rooms. Every logged-in client holds the whole list, kept current without asking.</summary>
sealed class RoomList
{
    public const string LobbyName = "The Lobby";
    public const string SlotsName = "slot_common";

    readonly ServerCore server;
    readonly OrderedDictionary<string, ServerRoom> rooms = [];

    // Each room's entry in the list as it stands, kept until its next change: every login is sent the whole list, and
    // describing hundreds of rooms anew took a third of a guest login's time in a burst of arrivals.
    readonly Dictionary<ServerRoom, DataObject> entries = [];
    readonly OrderedDictionary<ServerRoom, DataObject> changed = [];
    readonly Allowance<long> joins;
    DateTimeOffset lastSent = DateTimeOffset.MinValue;
    bool isSending;
    int lastId;

    public RoomList(ServerCore server)
    {
        this.server = server;
        joins = new(server.Time, server.Settings.JoinsPerSecond, server.Settings.JoinsInARow);
        Lobby = Create(LobbyName, int.MaxValue);
        Slots = Create(SlotsName, int.MaxValue);
    }

    public ServerRoom Lobby { get; }
    public ServerRoom Slots { get; }
    public IReadOnlyList<ServerRoom> All => [.. rooms.Values];

    public ServerRoom? Find(string name) => rooms.GetValueOrDefault(name);

    public ServerRoom Create(string name, int maxUsers, DataObject? variables = null)
    {
        var room = new ServerRoom(this, ++lastId, name, maxUsers);
        room.Variables.Merge(variables ?? []);
        rooms.Add(name, room);
        // At once, since the reply that names a new table may follow in the same breath.
        SendToAll(MessageKind.RoomsListed, Listing([room.Describe(room.ListedVariables)]));
        return room;
    }

    public void Remove(ServerRoom room)
    {
        if (!rooms.Remove(room.Name))
            return;
        entries.Remove(room);
        changed.Remove(room);
        foreach (var session in room.Sessions)
            Leave(session, LeaveReason.RoomRemoved);
        SendToAll(MessageKind.RoomRemoved, new() { [Key.Name] = room.Name });
    }

    internal void Join(Session session, string name, bool asSpectator)
    {
        var room = Find(name);
        var refusal =
            room is null ? RoomJoinError.NoSuchRoom
            : !TakeJoin(session) ? RoomJoinError.NotAllowed
            : Refusal(session, room, asSpectator);
        if (refusal is { } code)
            session.Send(MessageKind.JoinError, new() { [Key.Code] = code, [Key.Text] = Explain(code) });
        else
            Enter(session, room!, asSpectator);
    }

    internal void Leave(Session session, LeaveReason reason)
    {
        if (session.Room is not { } room)
            return;
        room.Remove(session);
        session.Room = null;
        Announce(room, []);
        server.Events.Publish(new LeftRoom(session, session.Member!, room, reason));
    }

    internal void SendList(Session session) =>
        session.Send(MessageKind.RoomsListed, Listing(rooms.Values.Select(Entry)));

    DataObject Entry(ServerRoom room) =>
        entries.TryGetValue(room, out var entry) ? entry : entries[room] = room.Describe(room.ListedVariables);

    /// <summary>
    /// Queues a change of a room's count or listed variables. Changes go to every client together, merged, a few
    /// times a second at most, so that one client who hops between rooms cannot flood everyone else.
    /// </summary>
    internal void Announce(ServerRoom room, DataObject variables)
    {
        entries.Remove(room);
        if (Find(room.Name) != room)
            return;
        if (changed.TryGetValue(room, out var merged))
            merged.Merge(variables);
        else
            changed.Add(room, new DataObject().Merge(variables));
        if (isSending)
            return;
        // Set first: on a virtual clock a timer that is due already may ring inside At.
        isSending = true;
        server.Timers.At(
            Max(server.Now, lastSent + TimeSpan.FromSeconds(1.0 / server.Settings.RoomListUpdatesPerSecond)),
            SendChanges
        );
    }

    void SendChanges()
    {
        (isSending, lastSent) = (false, server.Now);
        var listing = Listing(changed.Select(change => change.Key.Describe(change.Value)));
        changed.Clear();
        SendToAll(MessageKind.RoomsListed, listing);
    }

    // A member earns joins at a steady pace, and may save up a few.
    bool TakeJoin(Session session) =>
        session.Member is not { } member || joins.TryTake(member.Id, server.Sessions.All.Count);

    static DateTimeOffset Max(DateTimeOffset one, DateTimeOffset other) => one > other ? one : other;

    int? Refusal(Session session, ServerRoom room, bool asSpectator)
    {
        if (session.Member is not { } member || (asSpectator && !member.IsAdministrator))
            return RoomJoinError.NotAllowed;
        var hasPlace = asSpectator || session.Room == room || member.Seat?.Room == room;
        if (!hasPlace && room.UserCount >= room.MaxUsers)
            return RoomJoinError.Full;
        var request = new JoinRequested(session, member, room);
        return server.Events.Publish(request) ? request.Refusal : RoomJoinError.NotAllowed;
    }

    void Enter(Session session, ServerRoom room, bool asSpectator)
    {
        if (session.Room != room)
        {
            Leave(session, LeaveReason.JoinedAnotherRoom);
            room.Add(session);
            session.Room = room;
            Announce(room, []);
        }
        session.IsSpectator = asSpectator;
        session.Send(MessageKind.Join, room.Describe(room.Variables));
        server.Events.Publish(new EnteredRoom(session, session.Member!, room));
    }

    void SendToAll(MessageKind kind, DataObject body)
    {
        foreach (var member in server.Sessions.Online)
            member.Session?.Send(kind, body);
    }

    static DataObject Listing(IEnumerable<DataObject> entries) => new() { [Key.Rooms] = entries.ToArray() };

    static string Explain(int code) =>
        code switch
        {
            RoomJoinError.Full => "The room is full.",
            RoomJoinError.NoSuchRoom => "There is no such room.",
            _ => "You may not enter this room.",
        };
}
