using System.Diagnostics;
using System.Security.Cryptography;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Transport;
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Core;
using VelvetAce.Server.Poker;

namespace VelvetAce.Tools.Load;

/// <summary>A new guest on a real socket who takes the cheapest seat, plays meekly, and times every answer.</summary>
sealed class ScriptedGuest
{
    const int Capacity = 9;

    static readonly Stake Stake = Stakes.Lowest();

    readonly GameServerClient client = new(new TcpConnector(), TimeProvider.System);
    readonly List<double> replies;
    readonly Dictionary<string, long> asked = [];
    long nextBalance;
    long? moveAt;
    int member;
    int seat;

    public ScriptedGuest(ClientConfig server, List<double> replies)
    {
        this.replies = replies;
        client.On<ConnectionResult>(_ => client.Login(RandomNumberGenerator.GetHexString(32, lowercase: true)));
        client.On<LoggedIn>(_ => Ask("guestlogin", new() { ["lang"] = "en" }));
        client.On<UserUpdate>(update => member = update.User.Int("kxid"));
        client.On<ExtensionResponse>(response => Answered(response.Command));
        client.On("guestlogin", _ => Claim());
        client.On("oda_liste", reply => client.JoinRoom(reply.Require<string>("prte")));
        client.On("otur", OnSitReply);
        client.On<RoomJoined>(joined => OnJoined(joined.Room));
        client.On<RoomJoinError>(_ => FindTable());
        client.On<RoomUpdate>(OnUpdate);
        client.Connect(server);
    }

    public bool IsConnected => client.IsConnected;
    public bool IsSeated => seat > 0;
    public int Moves { get; private set; }

    public void Step()
    {
        client.Pump();
        var now = Stopwatch.GetTimestamp();
        if (moveAt <= now)
            Move();
        if (!IsSeated || now < nextBalance)
            return;
        nextBalance = After(2 + Random.Shared.NextDouble());
        Ask("CurrentChip");
    }

    static long After(double seconds) => Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);

    static string? PlayerAt(Room room, int seat) => room.Variables.GetString($"koltuk{seat}_oyuncu");

    void Ask(string command, DataObject? data = null)
    {
        asked.TryAdd(command, Stopwatch.GetTimestamp());
        client.Send(command, data);
    }

    void Answered(string command)
    {
        if (asked.Remove(command, out var at))
            replies.Add(Stopwatch.GetElapsedTime(at).TotalMilliseconds);
    }

    void Claim()
    {
        client.Send("claim");
        client.JoinRoom(RoomList.LobbyName);
    }

    void FindTable() =>
        Ask(
            "oda_liste",
            new()
            {
                ["er"] = "1",
                ["bb"] = Stake.BigBlind.ToWire(),
                ["c"] = Capacity,
                ["pt"] = PokerVariant.Texas.Code(),
            }
        );

    void OnJoined(Room room)
    {
        var free = Enumerable.Range(1, Capacity).Where(number => PlayerAt(room, number) == "0").ToList();
        if (free.Count == 0)
            FindTable();
        else
            Ask(
                "otur",
                new()
                {
                    ["koltuk"] = free[Random.Shared.Next(free.Count)],
                    ["rebuy"] = 1,
                    ["topoff"] = 0,
                    ["chip"] = Stake.MinBuyIn.ToWire(),
                }
            );
    }

    void OnSitReply(DataObject reply)
    {
        if (!reply.Require<string>("test").StartsWith("xxsuccess", StringComparison.Ordinal))
            FindTable();
    }

    void OnUpdate(RoomUpdate update)
    {
        seat = Enumerable.Range(1, Capacity).FirstOrDefault(number => PlayerAt(update.Room, number) == member.ToWire());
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
