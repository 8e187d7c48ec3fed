namespace VelvetAce.Client.Core;

/// <summary>
/// What one node or component hears from the server. It goes on while its owner is hidden, follows a reconnection
/// to the new client, and ends with its owner. Adding the same handler again does not double it.
/// </summary>
sealed class ServerListeners(Behaviour owner)
{
    readonly OrderedDictionary<(object Subject, Delegate Handler), Action<ClientEvent>> entries = [];

    /// <summary>Turn it off to stop listening for a while, and on again to resume with the same handlers.</summary>
    public bool Listening { get; set; } = true;

    /// <summary>Handles the replies and pushes of one command.</summary>
    public ServerListeners On(string command, Action<DataObject> handler) => Add((command, handler), raised =>
        {
            if (raised is ExtensionResponse reply && reply.Command == command)
                handler(reply.Data);
        });

    /// <summary>Handles one kind of event, such as <see cref="RoomUpdate"/> or <see cref="ConnectionLost"/>.</summary>
    public ServerListeners On<T>(Action<T> handler)
        where T : ClientEvent => Add((typeof(T), handler), raised =>
        {
            if (raised is T wanted)
                handler(wanted);
        });

    public void Clear() => entries.Clear();

    public void Deliver(ClientEvent raised)
    {
        foreach (var (key, call) in entries.ToArray())
            if (Listening && !owner.IsDestroyed && entries.ContainsKey(key))
                owner.Stage.Guard(call, raised);
    }

    ServerListeners Add((object, Delegate) key, Action<ClientEvent> call)
    {
        entries[key] = call;
        return this;
    }
}
