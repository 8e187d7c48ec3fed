using System.Collections.Concurrent;
using VelvetAce.Protocol.Transport;
using VelvetAce.Protocol.Wire;

namespace VelvetAce.Protocol;

/// <summary>
/// One connection to the game server. Nothing that arrives has any effect until <see cref="Pump"/>,
/// so listeners see rooms and variables exactly as they stood at their event. Use it from one thread.
/// </summary>
public sealed partial class GameServerClient(IConnector connector, TimeProvider time)
{
    static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(30);

    readonly ConcurrentQueue<Action> inbox = [];
    readonly Listeners listeners = new();
    Task<ILink>? connecting;
    ILink? link;
    LagMonitor? lagMonitor;

    // The server drops a connection for a request that comes before its zone login.
    bool hasSentLogin;

    /// <summary>Runs each listener. The game sets one that logs a failure and carries on.</summary>
    public Action<Action> Guard { get; set; } = listener => listener();

    public ClientConfig? Config { get; private set; }
    public bool IsConnecting => connecting is not null;
    public bool IsConnected => link is not null;

    /// <summary>Adds a listener until the result is disposed. Adding one again moves it to the end.</summary>
    public IDisposable On<T>(Action<T> listener)
        where T : ClientEvent => listeners.Add(listener);

    /// <summary>Listens for the replies and pushes of one command.</summary>
    public IDisposable On(string command, Action<DataObject> listener) =>
        On<ExtensionResponse>(response =>
        {
            if (response.Command == command)
                listener(response.Data);
        });

    public void Off<T>(Action<T> listener)
        where T : ClientEvent => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Queues an event as if the server had caused it.</summary>
    public void Raise(ClientEvent raised) => inbox.Enqueue(() => Dispatch(raised));

    public void Connect(ClientConfig config)
    {
        if (IsConnected || IsConnecting)
            throw new InvalidOperationException("The client is already connected.");
        Config = config;
        connecting = connector.ConnectAsync(config);
    }

    public void Disconnect() => ForceDisconnect(DisconnectReason.Manual);

    /// <summary>Treats the connection as lost for this reason. Frames not yet pumped are dropped.</summary>
    public void ForceDisconnect(string reason)
    {
        connecting?.ContinueWith(
            abandoned => Discard(abandoned.Result),
            TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously
        );
        connecting = null;
        if (Hangup())
            Raise(new ConnectionLost(reason));
    }

    /// <summary>The zone login, by device id.</summary>
    public void Login(string userName, string? zone = null)
    {
        Send(MessageKind.Login, new() { [Key.Name] = userName, [Key.Zone] = zone ?? Config?.Zone });
        hasSentLogin = link is not null;
    }

    /// <summary>
    /// Sends a command. Like every request, it is dropped while there is no connection, and on a new one until the
    /// zone login has gone out.
    /// </summary>
    public void Send(string command, DataObject? data = null) => Send(Message.Command(command, data));

    public void JoinRoom(string name, bool asSpectator = false) =>
        Send(MessageKind.Join, new() { [Key.Name] = name, [Key.Spectator] = asSpectator });

    public void InitBuddyList() => Send(MessageKind.BuddyList, []);

    /// <summary>False, with nothing sent, when the buddy list has no such entry.</summary>
    public bool SendBuddyMessage(string buddyName, string message, DataObject? data = null)
    {
        if (FindBuddy(buddyName) is null)
            return false;
        Send(
            MessageKind.BuddyMessage,
            new()
            {
                [Key.Name] = buddyName,
                [Key.Text] = message,
                [Key.Data] = data,
            }
        );
        return true;
    }

    /// <summary>Raises <see cref="LagMeasured"/> at this interval, and ends a connection gone silent.</summary>
    public void EnableLagMonitor(TimeSpan interval) => lagMonitor ??= new LagMonitor(time, interval);

    /// <summary>Delivers, in order, what had arrived when it was called. Call it once a frame.</summary>
    /// <param name="holdBack">Asked before each event; while it holds, the rest wait for a later call.</param>
    public void Pump(Func<bool>? holdBack = null)
    {
        FinishConnecting();
        for (
            var left = inbox.Count;
            left > 0 && holdBack?.Invoke() != true && inbox.TryDequeue(out var deliver);
            left--
        )
            deliver();
        if (holdBack?.Invoke() != true)
            WatchLag();
    }

    void FinishConnecting()
    {
        if (connecting is not { IsCompleted: true } attempt)
            return;
        connecting = null;
        if (!attempt.IsCompletedSuccessfully)
        {
            Raise(
                new ConnectionResult(
                    false,
                    attempt.Exception?.GetBaseException().Message ?? "The server did not answer."
                )
            );
            return;
        }
        Raise(new Handshake());
        Raise(new ConnectionResult(true));
        hasSentLogin = false;
        Listen(link = attempt.Result);
    }

    void Listen(ILink opened)
    {
        void WhileOpen(Action deliver) =>
            inbox.Enqueue(() =>
            {
                if (link == opened)
                    deliver();
            });

        opened.Start(
            frame =>
            {
                var arrivedAt = time.GetTimestamp();
                WhileOpen(() => Receive(frame, arrivedAt));
            },
            () => WhileOpen(() => Lose(DisconnectReason.Unknown))
        );
    }

    void WatchLag()
    {
        if (lagMonitor?.Tick() != true)
            return;
        if (lagMonitor.Waiting is not { } waiting)
        {
            lagMonitor.Sent();
            Send(MessageKind.Ping, []);
        }
        else if (waiting < SilenceLimit)
            Dispatch(new LagMeasured((int)waiting.TotalMilliseconds));
        else
            Lose(DisconnectReason.Unknown);
    }

    void Lose(string reason)
    {
        if (Hangup())
            Dispatch(new ConnectionLost(reason));
    }

    bool Hangup()
    {
        var open = link;
        (link, lagMonitor, hasSentLogin) = (null, null, false);
        open?.Close();
        return open is not null;
    }

    static void Discard(ILink unwanted)
    {
        unwanted.Start(_ => { }, () => { });
        unwanted.Close();
    }

    void Send(MessageKind kind, DataObject body) => Send(new Message(kind, body));

    void Send(Message message)
    {
        if (hasSentLogin || message.Kind is MessageKind.Login or MessageKind.Ping)
            link?.Send(Codec.Encode(message));
    }

    void Dispatch(ClientEvent raised) => listeners.Dispatch(raised, Guard);
}
