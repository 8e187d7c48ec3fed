using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Transport;
using VelvetAce.Server.Core;
using VelvetAce.Server.Hosting;

namespace VelvetAce.Tools.Load;

/// <summary>What a scripted guest does once it has arrived.</summary>
enum Pastime
{
    /// <summary>Takes the cheapest seat and plays meekly.</summary>
    Table,

    /// <summary>Stays in the lobby, looking at its own record and balance.</summary>
    Lobby,

    /// <summary>Spins the themed machine at the lowest stake.</summary>
    Slots,
}

/// <summary>A new guest on a real socket who arrives, goes about its pastime, and times every answer.</summary>
sealed class ScriptedGuest
{
    readonly GameServerClient client;
    readonly TimedConnector connector;
    readonly Replies replies;
    readonly Pastime pastime;
    readonly Dictionary<string, long> asked = [];
    long nextRequest;
    long? moveAt;
    long? lookAt;
    int member;
    int seat;

    /// <param name="from">The loopback address to come from, as players come from many machines.</param>
    public ScriptedGuest(ClientConfig server, IPAddress from, Pastime pastime, Replies replies)
    {
        (this.pastime, this.replies) = (pastime, replies);
        connector = new(new TcpConnector { LocalAddress = from });
        client = new(connector, TimeProvider.System);
        client.On<ConnectionResult>(_ => client.Login(RandomNumberGenerator.GetHexString(32, lowercase: true)));
        client.On<LoggedIn>(_ => Ask("guestlogin", new() { ["lang"] = "en" }));
        client.On<UserUpdate>(update => member = update.User.Int("kxid"));
        client.On<ExtensionResponse>(response => Answered(response.Command));
        client.On("guestlogin", _ => Claim());
        client.On("oda_liste", reply => client.JoinRoom(reply.Require<string>("prte")));
        client.On("otur", OnSitReply);
        client.On<RoomJoined>(joined => OnJoined(joined.Room));
        client.On<RoomJoinError>(_ => LookAgain());
        client.On<RoomUpdate>(OnUpdate);
        client.Connect(server);
    }

    public bool IsConnected => client.IsConnected;
    public bool IsSeated => seat > 0;
    public bool HasArrived { get; private set; }
    public int Moves { get; private set; }

    public void Step()
    {
        client.Pump();
        var now = Stopwatch.GetTimestamp();
        if (moveAt <= now)
            Move();
        if (lookAt <= now)
            FindTable();
        if (!HasArrived || now < nextRequest)
            return;
        nextRequest = After(1 + 2 * Random.Shared.NextDouble());
        switch (pastime)
        {
            case Pastime.Slots when Random.Shared.Next(4) > 0:
                Asking("spinslot", () => GuestRequests.Spin(client));
                break;
            case Pastime.Lobby when Random.Shared.Next(2) > 0:
                Ask("userinfo", new() { ["kxuid"] = "" });
                break;
            default:
                Ask("CurrentChip");
                break;
        }
    }

    /// <summary>Leaves, as a player who closes the game.</summary>
    public void Leave() => client.Disconnect();

    static long After(double seconds) => Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);

    void Ask(string command, DataObject? data = null) => Asking(command, () => client.Send(command, data));

    void Asking(string command, Action send)
    {
        asked.TryAdd(command, Stopwatch.GetTimestamp());
        send();
    }

    void Answered(string command)
    {
        if (!asked.Remove(command, out var at))
            return;
        var arrived =
            connector.Arrivals.TryGetValue(command, out var when) && when >= at ? when : Stopwatch.GetTimestamp();
        replies.Add(command, Stopwatch.GetElapsedTime(at, arrived).TotalMilliseconds);
    }

    // Every arrival does what the game does on its way into the lobby: claims, joins it, and reads its own record.
    void Claim()
    {
        client.Send("claim");
        client.JoinRoom(RoomList.LobbyName);
        Ask("userinfo", new() { ["kxuid"] = "" });
    }

    // A player whose table filled up first looks again a moment later, not at once.
    void LookAgain() => lookAt = After(1 + Random.Shared.NextDouble());

    void FindTable()
    {
        lookAt = null;
        Asking("oda_liste", () => GuestRequests.FindTable(client));
    }

    void OnJoined(Room room)
    {
        if (room.Name == RoomList.LobbyName)
            GoAbout();
        else if (room.Name == RoomList.SlotsName)
            HasArrived = true;
        else
            TakeSeat(room);
    }

    void GoAbout()
    {
        if (pastime == Pastime.Table)
            FindTable();
        else if (pastime == Pastime.Slots)
            client.JoinRoom(RoomList.SlotsName);
        else
            HasArrived = true;
    }

    void TakeSeat(Room room)
    {
        var free = GuestRequests.FreeSeats(room).ToList();
        if (free.Count == 0)
            LookAgain();
        else
            Asking("otur", () => GuestRequests.Sit(client, free[Random.Shared.Next(free.Count)]));
    }

    void OnSitReply(DataObject reply)
    {
        if (!reply.Require<string>("test").StartsWith("xxsuccess", StringComparison.Ordinal))
            LookAgain();
    }

    void OnUpdate(RoomUpdate update)
    {
        seat = Enumerable
            .Range(1, GuestRequests.Capacity)
            .FirstOrDefault(number => GuestRequests.PlayerAt(update.Room, number) == member.ToWire());
        HasArrived |= IsSeated;
        if (!IsSeated || !update.Changed("queue"))
            return;
        Answered("hamle");
        moveAt = update.Room.Int("queue") == seat ? After(0.5 + Random.Shared.NextDouble()) : null;
    }

    void Move()
    {
        moveAt = null;
        Moves++;
        Ask("hamle", new() { ["hamle"] = "call", ["raise_amount"] = "0" });
    }
}
