using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Transport;
using VelvetAce.Protocol.Wire;
using VelvetAce.Server.Hosting;

namespace VelvetAce.Tools.Load;

/// <param name="Command">The command that every flooder asks for, again and again.</param>
/// <param name="Addresses">The loopback addresses that the flooders share, one or two as a script on one machine has.</param>
/// <param name="Members">Flooders, each a member on a connection of its own.</param>
/// <param name="PerSecond">How often each flooder asks, without waiting for its answers.</param>
sealed record FloodPlan(string Command, int Addresses = 2, int Members = 16, double PerSecond = 95);

/// <summary>A bystander's answers to its balance, timed in calm and then while members flood one command.</summary>
/// <param name="Cost">What the command cost when it was last served, in requests of the cheapest kind.</param>
sealed record FloodFigures(List<double> Calm, List<double> Flooded, long BytesFlooded, int? Cost)
{
    public static double Percentile(List<double> times, int percent) =>
        times.Count == 0 ? double.NaN : times.Order().ElementAt(Math.Min(times.Count - 1, times.Count * percent / 100));

    public override string ToString() =>
        $"calm p50 {Percentile(Calm, 50):0.0} ms p99 {Percentile(Calm, 99):0.0} ms; flooded p50 "
        + $"{Percentile(Flooded, 50):0.0} ms p99 {Percentile(Flooded, 99):0.0} ms over {Flooded.Count} answers; "
        + $"the flood read {BytesFlooded >> 10} KB; one cost {Cost}";
}

/// <summary>
/// Members on one or two loopback addresses, given what makes the command dear (see <see cref="DearWorld"/>), ask for
/// it as fast as the frame limit lets them, while a bystander from an address of its own asks for its balance 50 ms
/// after each answer.
/// </summary>
static class CommandFlood
{
    public const string Bystander = "CurrentChip";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static async Task<FloodFigures> Run(NetworkServer server, FloodPlan plan, TimeSpan calm, TimeSpan flood)
    {
        var bystander = await LogIn(server, From(0x0101));
        var calmTimes = await TimeBalance(bystander, Task.Delay(calm));
        using var stop = new CancellationTokenSource();
        var sockets = await Task.WhenAll(
            Enumerable.Range(0, plan.Members).Select(number => Open(server, From(0x0201 + number % plan.Addresses)))
        );
        try
        {
            await UntilOnline(server, plan.Members + 1);
            await server.InvokeAsync(core => DearWorld.Seed(core, bystanderAddress: From(0x0101).ToString()));
            var frame = Packet(DearWorld.RequestFor(plan.Command));
            var flooding = Task.WhenAll(
                sockets.Select(socket => PacedSocket.Flood(socket, frame, plan.PerSecond, stop.Token))
            );
            stop.CancelAfter(flood);
            var times = await TimeBalance(bystander, flooding);
            // A request that is not a command is of the kind that its message is, whose name the plan gives.
            return new(calmTimes, times, (await flooding).Sum(), server.RequestCosts?.Of(plan.Command));
        }
        finally
        {
            Array.ForEach(sockets, socket => socket.Dispose());
            bystander.Disconnect();
        }
    }

    static async Task UntilOnline(NetworkServer server, int expected)
    {
        using var limit = new CancellationTokenSource(Patience);
        for (var online = -1; online < expected; await Task.Delay(5, limit.Token))
            await server.InvokeAsync(core => online = core.Sessions.Online.Count);
    }

    /// <summary>A loopback address of its own, as another machine would come from.</summary>
    public static IPAddress From(int number) => new([127, 0, (byte)(number >> 8), (byte)number]);

    static async Task<GameServerClient> LogIn(NetworkServer server, IPAddress from)
    {
        var client = new GameServerClient(new TcpConnector { LocalAddress = from }, TimeProvider.System);
        var loggedIn = false;
        using var listener = client.On<LoggedIn>(_ => loggedIn = true);
        await Until(client, () => client.IsConnected, () => client.Connect(new("127.0.0.1", server.TcpPort)));
        await Until(client, () => loggedIn, () => client.Login(Guid.NewGuid().ToString("N")));
        await Ask(client, "guestlogin", new() { ["lang"] = "en" });
        return client;
    }

    static async Task<List<double>> TimeBalance(GameServerClient bystander, Task until)
    {
        var times = new List<double>();
        while (!until.IsCompleted)
        {
            var watch = Stopwatch.StartNew();
            var answered = await Ask(bystander, Bystander);
            times.Add(answered ? watch.Elapsed.TotalMilliseconds : double.PositiveInfinity);
            await Task.Delay(50);
        }
        return times;
    }

    static async Task<bool> Ask(GameServerClient client, string command, DataObject? data = null)
    {
        var answered = false;
        using var listener = client.On<ExtensionResponse>(reply => answered |= reply.Command == command);
        try
        {
            await Until(client, () => answered, () => client.Send(command, data));
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    static async Task Until(GameServerClient client, Func<bool> isMet, Action start)
    {
        using var limit = new CancellationTokenSource(Patience);
        for (start(); !isMet(); client.Pump())
            await Task.Delay(1, limit.Token);
    }

    /// <summary>A raw connection past the zone login, logged in as a new guest.</summary>
    static async Task<Socket> Open(NetworkServer server, IPAddress from)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        await socket.ConnectAsync(IPAddress.Loopback, server.TcpPort);
        var device = new DataObject
        {
            [Key.Name] = Guid.NewGuid().ToString("N"),
            [Key.Zone] = ClientConfig.DefaultZone,
        };
        await socket.SendAsync(Packet(new(MessageKind.Login, device)));
        await socket.SendAsync(Packet(Message.Command("guestlogin", new() { ["lang"] = "en" })));
        return socket;
    }

    static byte[] Packet(Message message)
    {
        byte[] packet = [0, 0, 0, 0, .. Codec.Encode(message)];
        BinaryPrimitives.WriteInt32BigEndian(packet, packet.Length - sizeof(int));
        return packet;
    }
}
