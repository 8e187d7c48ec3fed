namespace VelvetAce.Protocol;

/// <summary>What <see cref="GameServerClient.Pump"/> hands to listeners.</summary>
public abstract record ClientEvent;

/// <summary>The outcome of a connect. A failed one raises nothing else.</summary>
public sealed record ConnectionResult(bool Success, string? Error = null) : ClientEvent;

/// <summary>The reason is one of <see cref="DisconnectReason"/>, or the one given to ForceDisconnect.</summary>
public sealed record ConnectionLost(string Reason) : ClientEvent;

public sealed record Handshake : ClientEvent;

public sealed record SocketError(string Message) : ClientEvent;

public sealed record LoggedIn(User User) : ClientEvent;

public sealed record LoginError(string Message) : ClientEvent
{
    /// <summary>The answer to a zone login that a full server turns away: every place is taken by players.</summary>
    public const string ServerFull = "The server is full.";

    public bool IsServerFull => Message == ServerFull;
}

public sealed record RoomJoined(Room Room) : ClientEvent;

public sealed record RoomJoinError(int Code, string Message) : ClientEvent
{
    public const int Full = 20;
    public const int NoSuchRoom = 22;
    public const int NotAllowed = 23;
}

/// <summary>A reply to a command, or a push.</summary>
public sealed record ExtensionResponse(string Command, DataObject Data) : ClientEvent;

/// <summary>One batch of the joined room's variables, including those written with an equal value.</summary>
public sealed record RoomUpdate(Room Room, IReadOnlyList<string> Names) : ClientEvent
{
    public bool Changed(string name) => Names.Contains(name);
}

public sealed record UserUpdate(User User, IReadOnlyList<string> Names) : ClientEvent;

public sealed record PublicMessage(User Sender, string Message) : ClientEvent;

public sealed record ModeratorMessage(string Message) : ClientEvent;

public sealed record BuddyListInitialised(IReadOnlyList<Buddy> Buddies) : ClientEvent;

/// <summary>The buddy is null for the echo of an own message, and for a sender who is not a friend.</summary>
public sealed record BuddyMessage(bool IsItMe, Buddy? Buddy, string Message, DataObject Data) : ClientEvent;

public sealed record LagMeasured(int Milliseconds) : ClientEvent;

// Screens listen for the events below, but our server and connectors never cause them.

public sealed record ConnectionRetry : ClientEvent;

public sealed record ConnectionResumed : ClientEvent;

public sealed record ConfigLoaded : ClientEvent;

public sealed record ConfigLoadFailed : ClientEvent;

public sealed record BuddyAdded(Buddy? Buddy, DataObject? Data) : ClientEvent;

public sealed record Invitation(DataObject Data) : ClientEvent;

public sealed record InvitationReplyError(string Message) : ClientEvent;

public sealed record PrivateMessage(User Sender, string Message) : ClientEvent;

public static class DisconnectReason
{
    public const string Manual = "manual";
    public const string Kick = "kick";
    public const string Unknown = "unknown";
}
