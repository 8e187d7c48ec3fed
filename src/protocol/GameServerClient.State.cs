/*
 * Turns each received frame into changes to the mirrored state and at most one event. Receive
 * calls TryApply, which decodes the frame and lets Apply update the rooms, the own user or the
 * buddies while it builds the event. The event is handed on only afterwards, so the state already
 * matches it.
 */
using VelvetAce.Protocol.Wire;

namespace VelvetAce.Protocol;

// The client's mirror of the server: rooms, the own user and the buddy list.
public sealed partial class GameServerClient
{
    /// <summary>
    /// Keyed by name. ReadRoom updates a known room in place, so references to it stay current.
    /// </summary>
    readonly OrderedDictionary<string, Room> rooms = [];

    public IReadOnlyList<Room> Rooms => rooms.Values;

    /// <summary>Stays readable after the connection is lost.</summary>
    public Room? LastJoinedRoom { get; private set; }

    /// <summary>The own user, from the zone login on.</summary>
    public User? MySelf { get; private set; }

    public IReadOnlyList<Buddy> Buddies { get; private set; } = [];

    public Room? FindRoom(string name) => rooms.GetValueOrDefault(name);

    public Room? FindRoom(int id) => Rooms.FirstOrDefault(room => room.Id == id);

    public Buddy? FindBuddy(string? name) => Buddies.FirstOrDefault(buddy => buddy.Name == name);

    void Receive(byte[] frame, long arrivedAt)
    {
        var raised = TryApply(frame, arrivedAt);
        // A kick arrives as an ordinary frame but has to end the connection, so it goes to Lose
        // instead of Dispatch.
        if (raised is ConnectionLost lost)
            Lose(lost.Reason);
        else if (raised is not null)
            Dispatch(raised);
    }

    ClientEvent? TryApply(byte[] frame, long arrivedAt)
    {
        // Covers Apply as well as decoding: a required key that is missing or of the wrong type
        // also ends as a SocketError.
        try
        {
            var (kind, body) = Codec.Decode(frame);
            return Apply(kind, body, arrivedAt);
        }
        catch (ProtocolException error)
        {
            // Frames are independent of each other, so one bad frame need not cost the connection.
            return new SocketError(error.Message);
        }
    }

    ClientEvent? Apply(MessageKind kind, DataObject body, long arrivedAt)
    {
        // These are local functions so that a key is required only by the kinds that read it.
        string Name() => body.Require<string>(Key.Name);
        string Text() => body.Require<string>(Key.Text);
        DataObject Data() => body.Require<DataObject>(Key.Data);

        // A kind whose guard fails falls through to null. Room variables that come before any join
        // are thus dropped without an event.
        return kind switch
        {
            MessageKind.Login => new LoggedIn(MySelf = ReadUser(body, isItMe: true)),
            MessageKind.LoginError => new LoginError(Text()),
            MessageKind.Command => new ExtensionResponse(Name(), Data()),
            MessageKind.Join => new RoomJoined(LastJoinedRoom = ReadRoom(body, whole: true)),
            MessageKind.JoinError => new RoomJoinError(body.GetInt(Key.Code), Text()),
            MessageKind.RoomsListed => ListRooms(body.Require<DataObject[]>(Key.Rooms)),
            MessageKind.RoomRemoved => RemoveRoom(Name()),
            MessageKind.RoomVariables when LastJoinedRoom is { } room => new RoomUpdate(room, Update(room, body)),
            MessageKind.UserVariables when MySelf is { } user => new UserUpdate(user, Update(user, body)),
            MessageKind.BuddyList => new BuddyListInitialised(
                Buddies = [.. body.Require<string[]>(Key.Buddies).Select(name => new Buddy(name))]
            ),
            MessageKind.BuddyMessage => new BuddyMessage(
                body.GetBool(Key.Echo),
                FindBuddy(body.GetString(Key.Name)),
                Text(),
                Data()
            ),
            MessageKind.PublicMessage => new PublicMessage(ReadUser(body, body.GetBool(Key.Echo)), Text()),
            MessageKind.ModeratorMessage => new ModeratorMessage(Text()),
            MessageKind.Ping when lagMonitor?.Answered(arrivedAt) is { } lag => new LagMeasured(
                (int)lag.TotalMilliseconds
            ),
            MessageKind.Kick => new ConnectionLost(DisconnectReason.Kick),
            _ => null,
        };
    }

    static User ReadUser(DataObject body, bool isItMe) =>
        new(body.Require<string>(Key.Name), isItMe) { Variables = body.Require<DataObject>(Key.Variables) };

    Room ReadRoom(DataObject body, bool whole)
    {
        // Name and variables are read before the rooms change, so a body that lacks either adds no
        // room.
        var (id, name) = (body.GetInt(Key.Id), body.Require<string>(Key.Name));
        var variables = body.Require<DataObject>(Key.Variables);
        if (!rooms.TryGetValue(name, out var room))
            rooms[name] = room = new Room(id, name);
        room.UserCount = body.GetInt(Key.Users);
        room.MaxUsers = body.GetInt(Key.MaxUsers);
        // With a:1 and b:2 held and b:3 received, a join leaves only b:3, while a listing leaves
        // a:1 and b:3.
        room.Variables = whole ? variables : room.Variables.Merge(variables);
        return room;
    }

    ClientEvent? ListRooms(DataObject[] entries)
    {
        // Rooms absent from the list are kept; only RemoveRoom takes one out.
        foreach (var entry in entries)
            ReadRoom(entry, whole: false);
        return null;
    }

    ClientEvent? RemoveRoom(string name)
    {
        // LastJoinedRoom is untouched, so it may still point to the removed room.
        rooms.Remove(name);
        return null;
    }

    static string[] Update(VariableHolder holder, DataObject batch)
    {
        // Merges in place, so names that the batch lacks keep their values.
        holder.Variables.Merge(batch);
        return [.. batch.Keys];
    }
}
