using VelvetAce.Protocol.Wire;

namespace VelvetAce.Server.Core;

/// <summary>All rooms. Every logged-in client holds the whole list, kept current without asking.</summary>
sealed class RoomList
{
    public const string LobbyName = "The Lobby";
    public const string SlotsName = "slot_common";

    readonly ServerCore server;
    readonly OrderedDictionary<string, ServerRoom> rooms = [];
    int lastId;

    public RoomList(ServerCore server)
    {
        this.server = server;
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
        Announce(room, room.ListedVariables);
        return room;
    }

    public void Remove(ServerRoom room)
    {
        if (!rooms.Remove(room.Name))
            return;
        foreach (var session in room.Sessions)
            Leave(session, LeaveReason.RoomRemoved);
        SendToAll(MessageKind.RoomRemoved, new() { [Key.Name] = room.Name });
    }

    internal void Join(Session session, string name, bool asSpectator)
    {
        var room = Find(name);
        var refusal = room is null ? RoomJoinError.NoSuchRoom : Refusal(session, room, asSpectator);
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
        session.Send(
            MessageKind.RoomsListed,
            Listing(rooms.Values.Select(room => room.Describe(room.ListedVariables)))
        );

    internal void Announce(ServerRoom room, DataObject variables)
    {
        if (Find(room.Name) == room)
            SendToAll(MessageKind.RoomsListed, Listing([room.Describe(variables)]));
    }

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
