using VelvetAce.Engine.Hosting;

namespace VelvetAce.Client.Core;

// Finding the server, connecting, and passing its events on.
sealed partial class MainConfig
{
    const float ConnectDelaySeconds = 2.5f;

    // A host that does not answer would stall the address file for long; this, and the connection's own 10 s, keep a
    // try within the longest pause between tries.
    const float LongestLookupSeconds = 15;

    readonly OrderedDictionary<Behaviour, ServerListeners> listeners = [];
    IDisposable[] ownListeners = [];

    /// <summary>The current client, replaced at every connect. Between connections it drops what it is given.</summary>
    public GameServerClient serverClient { get; private set; }

    public ClientConfig cfg { get; private set; }
    public string Host => Settings.Host;
    public int TcpPort => Settings.TcpPort;
    public string Zone => Settings.Zone;
    public bool IsReachable => Stage.Host.Reachability != Reachability.NotReachable;

    public void Send(string command, DataObject? data = null) => serverClient.Send(command, data);

    /// <summary>The server listeners of a node or component: <c>Hub.ListenersOf(this).On("userinfo", Fill)</c>.</summary>
    public ServerListeners ListenersOf(Behaviour owner)
    {
        if (listeners.TryGetValue(owner, out var known))
            return known;
        var added = listeners[owner] = new ServerListeners(owner);
        owner.WhenDestroyed(() => listeners.Remove(owner));
        return added;
    }

    public void GetHostAndConnect() => Run(GetHost(connect: true));

    public void GetHostAndConnectDelayed() => After(ConnectDelaySeconds, GetHostAndConnect);

    /// <summary>Looks the server's address up in the address file, falling back to <see cref="Host"/>.</summary>
    public IEnumerable<Wait> GetHost(bool connect)
    {
        var began = Stage.Time;
        var host = Host;
        if (!Settings.FixedHosts.Contains(Host))
        {
            using var request = Stage.Web.GetText(Settings.AddressFileUrl);
            yield return Wait.Until(() => request.IsDone || Stage.Time - began >= LongestLookupSeconds);
            if (!request.IsDone)
                request.Cancel();
            if (!request.Succeeded)
                Stage.Log.Info("Error: " + request.Error);
            host = request.Result ?? Host;
        }
        SetServerConfig(host);
        if (connect)
            Connect(began);
    }

    public void SetServerConfig(string host) => cfg = ConfigFor(host);

    /// <summary>Connects with a new client, closing the one before; a connection on its way there is left to come.</summary>
    public void SunucuBaglantiYap() => Connect(Stage.Time);

    void Connect(double began)
    {
        // Another would wait beside it for the same server, and both would arrive.
        if (serverClient.IsConnecting && serverClient.Config == cfg)
            return;
        tryBegan = began;
        disconnect();
        rejoining = Rejoin.None;
        AddListeners(serverClient);
        serverClient.Connect(cfg);
    }

    /// <summary>Closes the connection without a word to any listener.</summary>
    public void disconnect()
    {
        RemoveAllListeners();
        serverClient.Disconnect();
        serverClient = NewClient();
    }

    /// <summary>Takes the hub's own listeners off the client. The screens' listeners stay.</summary>
    public void RemoveAllListeners()
    {
        foreach (var listener in ownListeners)
            listener.Dispose();
        ownListeners = [];
    }

    GameServerClient NewClient() => new(connector, Stage.Host.Clock) { Guard = Stage.Guard };

    ClientConfig ConfigFor(string host) => new(host, TcpPort, Zone);

    void AddListeners(GameServerClient client)
    {
        ownListeners =
        [
            client.On<ConnectionResult>(OnConnection),
            client.On<ConnectionLost>(OnConnectionLost),
            client.On<ConnectionResumed>(_ => Stage.Log.Info("Reconnected")),
            client.On<LoggedIn>(OnLogin),
            client.On<LoginError>(OnLoginError),
            client.On<ConfigLoadFailed>(_ => showDebug("config failure")),
            client.On<ConfigLoaded>(_ => showDebug("config success")),
            client.On<RoomJoined>(OnRoomJoin),
            client.On<RoomJoinError>(OnRoomJoinError),
            client.On<ExtensionResponse>(OnExtensionResponse),
            client.On<ModeratorMessage>(OnModMessage),
            client.On<LagMeasured>(OnPingPong),
            client.On<SocketError>(error => Stage.Log.Info($"mc 589 socket error: {error.Message}")),
        ];
        client.On<ClientEvent>(TellScreens);
    }

    void TellScreens(ClientEvent raised)
    {
        foreach (var screen in listeners.Values.ToArray())
            screen.Deliver(raised);
    }
}
