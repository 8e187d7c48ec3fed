namespace VelvetAce.Protocol.Wire;

/// <summary>What a frame is for. The numbers are on the wire, so new kinds go at the end.</summary>
public enum MessageKind
{
    Login,
    LoginError,
    Command,
    Join,
    JoinError,
    RoomsListed,
    RoomRemoved,
    RoomVariables,
    UserVariables,
    BuddyList,
    BuddyMessage,
    PublicMessage,
    ModeratorMessage,
    Ping,
    Kick,
}

/// <summary>One frame's content. A request and its answer share a kind.</summary>
public sealed record Message(MessageKind Kind, DataObject Body)
{
    public static Message Command(string command, DataObject? data) =>
        new(MessageKind.Command, new() { [Key.Name] = command, [Key.Data] = data ?? [] });
}

/// <summary>The keys of message bodies.</summary>
public static class Key
{
    public const string Id = "id";
    public const string Name = "name";
    public const string Zone = "zone";
    public const string Data = "data";
    public const string Text = "text";
    public const string Code = "code";
    public const string Variables = "vars";
    public const string Rooms = "rooms";
    public const string Users = "users";
    public const string MaxUsers = "max";
    public const string Spectator = "spectator";
    public const string Buddies = "buddies";
    public const string Echo = "echo";
}
