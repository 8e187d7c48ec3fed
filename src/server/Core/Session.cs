using VelvetAce.Protocol.Transport;
using VelvetAce.Protocol.Wire;

namespace VelvetAce.Server.Core;

/// <summary>One connection: first of a device, and after a login of a member.</summary>
sealed class Session(ServerCore server, ILink link, string address)
{
    readonly Dictionary<Type, object> states = [];

    /// <summary>The hash of the device's secret id. It names the device in the database, and goes to no client.</summary>
    public string Device { get; internal set; } = "";
    public Member? Member { get; internal set; }

    /// <summary>The network address that the connection comes from, for limits on what one address may do.</summary>
    public string Address => address;
    public ServerRoom? Room { get; internal set; }
    public bool IsSpectator { get; internal set; }
    public bool IsOpen { get; private set; } = true;
    public bool IsInZone => Device != "";

    /// <summary>It comes from a program on the server's own computer, whose player may read the stand-ins' letters.</summary>
    public bool IsFromThisMachine { get; internal set; }

    /// <summary>When it last asked for something; pings do not count. A full server closes the longest silent first.</summary>
    public DateTimeOffset LastActive { get; internal set; } = server.Now;

    /// <summary>It came to a full server, which places it or turns it away once its zone login says who it is.</summary>
    public bool IsWaitingForPlace { get; internal set; }

    /// <summary>The member whose seat it came back to over a full server, before it logs in again.</summary>
    public Member? ReturnsTo { get; internal set; }

    /// <summary>Its address may close another connection to make room for it, which it does only so often.</summary>
    public bool MayMakeRoom { get; init; } = true;

    /// <summary>The random key that the game's HTTP requests carry, handed out at the zone login.</summary>
    public string WebKey { get; internal set; } = "";

    /// <summary>Password checks that wait or run for it; a full server never closes a login while it is checked.</summary>
    public int ChecksRunning { get; private set; }

    /// <summary>Counts a check for this connection until its answer is handed over, or its refusal.</summary>
    public Action<T> WhileChecked<T>(Action<T> then)
    {
        ChecksRunning++;
        return result =>
        {
            ChecksRunning--;
            then(result);
        };
    }

    /// <summary>It arrived during maintenance, and is served nothing but that news until it reconnects.</summary>
    public bool IsTurnedAway { get; internal set; }

    /// <summary>A feature's own state for this connection, made on first use and lost at a logout.</summary>
    public T State<T>()
        where T : class, new() => (T)(states.GetValueOrDefault(typeof(T)) ?? (states[typeof(T)] = new T()));

    /// <summary>A reply or a push.</summary>
    public void Send(string command, DataObject? data = null) =>
        Send(Message.Command(command, server.Commands.Complete(this, command, data ?? [])));

    public void SetVariables(DataObject batch) => Send(MessageKind.UserVariables, batch);

    public void SendModeratorMessage(string text) => Send(MessageKind.ModeratorMessage, new() { [Key.Text] = text });

    /// <summary>Closes with the kick reason, after which the client stays away.</summary>
    public void Kick()
    {
        Send(MessageKind.Kick, []);
        Drop();
    }

    /// <summary>Closes without a reason, after which the client reconnects at once.</summary>
    public void Drop()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        server.Outbox.Close(link);
        server.Sessions.Remove(this);
        server.FlushIfIdle();
    }

    internal void ForgetState() => states.Clear();

    internal void Send(MessageKind kind, DataObject body) => Send(new Message(kind, body));

    void Send(Message message)
    {
        if (!IsOpen)
            return;
        server.Outbox.Send(link, message);
        server.FlushIfIdle();
    }
}
