using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Configuration;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Transport;
using VelvetAce.Protocol.Wire;
using VelvetAce.Server;
using VelvetAce.Server.Hosting;

namespace VelvetAce.Tests.Server.Core;

/// <summary>Steps for tests that play hostile clients against the real server on 127.0.0.1, each bounded in time.</summary>
static class Loopback
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The failures and dropped connections of the servers that the running test starts. The test fails on each that
    /// it did not announce here.
    /// </summary>
    public static LoopbackLog ServerLog => ServerWatchAttribute.Current;

    public static Task<NetworkServer> Start(DirectoryInfo folder, params string[] settings) =>
        NetworkServer.StartAsync(folder.FullName, Options(settings), Probe.Alone());

    /// <summary>Settings on ports of the system's choice, with the failures and drops told to <see cref="ServerLog"/>.</summary>
    public static ServerOptions Options(params string[] settings) =>
        ServerLog.Hook(
            new()
            {
                Configuration = new ConfigurationBuilder()
                    .AddCommandLine(["Server:TcpPort=0", "Server:HttpPort=0", .. settings])
                    .Build(),
            }
        );

    /// <summary>A client past the zone login on a device of its own, with no account yet.</summary>
    public static async Task<GameServerClient> Connect(NetworkServer server, string? device = null)
    {
        var client = new GameServerClient(new TcpConnector(), TimeProvider.System);
        var connected = await Await<ConnectionResult>(client, () => client.Connect(new("127.0.0.1", server.TcpPort)));
        Assert.True(connected.Success, connected.Error);
        await Await<LoggedIn>(client, () => client.Login(device ?? Guid.NewGuid().ToString("N")));
        return client;
    }

    /// <summary>A client logged in as a new member.</summary>
    public static async Task<GameServerClient> LogIn(NetworkServer server)
    {
        var client = await Connect(server);
        await Ask(client, "probe_login");
        return client;
    }

    public static async Task<DataObject> Ask(
        GameServerClient client,
        string command,
        DataObject? data = null,
        TimeSpan? patience = null
    ) =>
        (
            await Await<ExtensionResponse>(
                client,
                () => client.Send(command, data),
                reply => reply.Command == command,
                patience
            )
        ).Data;

    public static async Task<T> Await<T>(
        GameServerClient client,
        Action request,
        Predicate<T>? isAnswer = null,
        TimeSpan? patience = null
    )
        where T : ClientEvent
    {
        var events = new List<T>();
        using var listener = client.On<T>(events.Add);
        using var limit = new CancellationTokenSource(patience ?? Patience);
        isAnswer ??= _ => true;
        for (request(); !events.Exists(isAnswer); client.Pump())
            await Task.Delay(2, limit.Token);
        return events.Find(isAnswer)!;
    }

    /// <summary>Times each answer to a command asked again and again until a task ends; a lost one is infinite.</summary>
    public static async Task<List<double>> TimeReplies(GameServerClient client, string command, Task until)
    {
        var times = new List<double>();
        while (!until.IsCompleted)
        {
            var watch = Stopwatch.StartNew();
            var answered = await Record.ExceptionAsync(() => Ask(client, command, patience: TimeSpan.FromSeconds(10)));
            times.Add(answered is null ? watch.Elapsed.TotalMilliseconds : double.PositiveInfinity);
            await Task.Delay(50);
        }
        return times;
    }

    /// <summary>Times the answers to a command for a second in which nothing else happens, as the calm to compare with.</summary>
    public static Task<List<double>> InCalm(GameServerClient client, string command) =>
        TimeReplies(client, command, Task.Delay(TimeSpan.FromSeconds(1)));

    /// <summary>
    /// The most that answers may take while a hostile client works, measured in calm in the same test: ten times as
    /// long and a quarter of a second more, so that a busy machine passes, where a server that the attack holds up
    /// takes seconds. The load tool holds the strict figures.
    /// </summary>
    public static double Allowance(List<double> calm) => 10 * Median(calm) + 250;

    public static double Median(List<double> times) => Percentile(times, 50);

    public static double Percentile(List<double> times, int percent) =>
        times.Order().ElementAt(Math.Min(times.Count - 1, times.Count * percent / 100));

    /// <summary>A raw socket from another loopback address, as another machine would come.</summary>
    public static async Task<Socket> Open(NetworkServer server, int address)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(new IPAddress([127, 0, (byte)(address >> 8), (byte)address]), 0));
        await socket.ConnectAsync(IPAddress.Loopback, server.TcpPort);
        return socket;
    }

    /// <summary>How many sockets a test may open, as the process's limit on open files allows.</summary>
    public static int SocketsAllowed(int wanted)
    {
        const string Line = "Max open files";
        var limits = OperatingSystem.IsLinux() ? File.ReadAllLines("/proc/self/limits") : [];
        var soft = limits
            .FirstOrDefault(line => line.StartsWith(Line, StringComparison.Ordinal))
            ?[Line.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)[0];
        // Each socket is open twice, at both ends, and the test run keeps some files of its own.
        return int.TryParse(soft, out var most) ? Math.Min(wanted, (most - 500) / 2) : wanted;
    }

    public static async Task UntilOnline(NetworkServer server, int expected)
    {
        using var limit = new CancellationTokenSource(Patience);
        for (var online = -1; online != expected; await Task.Delay(5, limit.Token))
            await server.InvokeAsync(core => online = core.Sessions.Online.Count);
    }

    public static byte[] Packet(Message message)
    {
        byte[] packet = [0, 0, 0, 0, .. Codec.Encode(message)];
        BinaryPrimitives.WriteInt32BigEndian(packet, packet.Length - sizeof(int));
        return packet;
    }
}
