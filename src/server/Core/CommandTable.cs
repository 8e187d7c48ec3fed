using VelvetAce.Protocol.Wire;

namespace VelvetAce.Server.Core;

/// <summary>The one handler of each command, and the features that add keys to a reply.</summary>
sealed class CommandTable(ServerCore server)
{
    const int MaxNameInLog = 40;

    readonly Dictionary<string, (Action<Request> Handle, bool NeedsMember, int Weight)> handlers = [];
    readonly Dictionary<string, Action<Session, DataObject>> extensions = [];

    public IEnumerable<string> Names => handlers.Keys;

    /// <summary>The connection whose request a handler is serving now, for work that goes on beside the core for it.</summary>
    public Session? Serving { get; private set; }

    /// <summary>Whether a handler takes the command from this connection, as one without an account is ignored.</summary>
    public bool Serves(string command, Session session) =>
        handlers.TryGetValue(command, out var handler) && (!handler.NeedsMember || session.Member is not null);

    public void Add(string command, Action<Request> handler, bool needsMember, int weight = 1)
    {
        if (weight < 1)
            throw new ArgumentOutOfRangeException(nameof(weight), "A command weighs 1 or more.");
        if (!handlers.TryAdd(command, (handler, needsMember, weight)))
            throw new InvalidOperationException($"The command \"{command}\" has two handlers.");
    }

    /// <summary>
    /// The kind of request in a frame, by which its measured costs are remembered, and the first estimate of its cost in
    /// requests of the cheapest kind. It is read beside the core's thread, which the table allows once the core has
    /// started; a frame that does not decode, or names no command, is of one kind with the rest and weighs 1.
    /// </summary>
    public (string Kind, int Weight) Estimate(byte[] frame)
    {
        try
        {
            var message = Codec.Decode(frame);
            if (message.Kind != MessageKind.Command)
                return (message.Kind.ToString(), 1);
            return message.Body.GetString(Key.Name) is { } name && handlers.TryGetValue(name, out var handler)
                ? (name, handler.Weight)
                : ("", 1);
        }
        catch (ProtocolException)
        {
            return ("", 1);
        }
    }

    public void Extend(string reply, Action<Session, DataObject> addKeys) =>
        extensions[reply] = extensions.GetValueOrDefault(reply) + addKeys;

    public DataObject Complete(Session session, string reply, DataObject data)
    {
        if (!extensions.TryGetValue(reply, out var addKeys))
            return data;
        // The same object may be on its way to several sessions.
        var own = new DataObject().Merge(data);
        addKeys(session, own);
        return own;
    }

    public void Dispatch(Request request)
    {
        if (!handlers.TryGetValue(request.Command, out var handler))
        {
            // A client that sends what nobody handles has a control that does nothing.
            var name = request.Command.Length > MaxNameInLog ? request.Command[..MaxNameInLog] + "…" : request.Command;
            server.Report("request", new ProtocolException($"No handler takes the command \"{name}\"."));
            return;
        }
        if (handler.NeedsMember && request.Session.Member is null)
            return;
        server.Events.Publish(new CommandArriving(request));
        var member = request.Session.Member;
        Serving = request.Session;
        // A login that was rolled back must not leave its session bound to the account.
        if (!server.Guard(request.Command, () => handler.Handle(request)) && request.Session.Member != member)
            request.Session.Drop();
        Serving = null;
    }
}
