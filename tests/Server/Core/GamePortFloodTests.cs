using System.Diagnostics;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Transport;
using VelvetAce.Server.Hosting;
using Xunit.Abstractions;
using static VelvetAce.Tests.Server.Core.HostileSockets;
using static VelvetAce.Tests.Server.Core.Loopback;

namespace VelvetAce.Tests.Server.Core;

/// <summary>A script on one machine floods the game port from a few loopback addresses, and a player must not notice.</summary>
[Collection(HostileClientTests.Alone)]
public sealed class GamePortFloodTests(ITestOutputHelper output) : IDisposable
{
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory();

    public void Dispose() => root.Delete(recursive: true);

    [Fact]
    public async Task A_flood_of_room_lists_under_the_frame_limit_leaves_a_bystander_answered_at_once()
    {
        await using var server = await Start(root);
        var bystander = await LogIn(server);
        using var stop = new CancellationTokenSource();

        var flood = Task.WhenAll(
            Enumerable.Range(0, 64).Select(number => Flood(server, 2 + number % 2, "oda_liste", 95, stop.Token))
        );
        stop.CancelAfter(TimeSpan.FromSeconds(8));
        var times = await TimeReplies(bystander, "CurrentChip", flood);
        var replied = await flood;
        output.WriteLine($"median {Median(times):0.0} ms, p90 {Percentile(times, 90):0.0}, most {times.Max():0.0}");
        output.WriteLine($"{times.Count} replies; the flood read {replied.Sum() / 25_000} room lists' worth");

        // Each room list is about 25 KB, and the server answered hundreds a second throughout.
        Assert.True(replied.Sum() > 64 * 25_000, $"{replied.Sum()} bytes of room lists");
        Assert.DoesNotContain(double.PositiveInfinity, times);
        // Without bounds the bystander waited seconds; a busy machine adds tens of milliseconds.
        Assert.True(Median(times) < 500, $"the median was {Median(times):0} ms, the most {times.Max():0}");
    }

    [Theory]
    [InlineData(true, "sockets that log in to the zone and ping")]
    [InlineData(false, "sockets that never log in and reconnect as soon as they are cut")]
    public async Task A_new_player_gets_in_while_many_addresses_fill_every_place(bool logsIn, string why)
    {
        await using var server = await Start(
            root,
            "Server:MaxConnections=64",
            "Server:MaxConnectionsWithoutAccountPerAddress=4"
        );
        using var stop = new CancellationTokenSource();
        var occupied = Enumerable
            .Range(0, 32 * 8)
            .Select(number => Occupy(server, 0x0200 + number % 32, logsIn, stop.Token))
            .ToList();
        try
        {
            await UntilSessions(server, 64);

            var watch = Stopwatch.StartNew();
            while (!await TryLogIn(server) && watch.Elapsed < TimeSpan.FromSeconds(15)) { }

            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(15), why);
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAll(occupied);
        }
    }

    static async Task UntilSessions(NetworkServer server, int expected)
    {
        using var limit = new CancellationTokenSource(Patience);
        for (var open = -1; open < expected; await Task.Delay(5, limit.Token))
            await server.InvokeAsync(core => open = core.Sessions.All.Count);
    }

    static async Task<bool> TryLogIn(NetworkServer server)
    {
        var player = new GameServerClient(new TcpConnector(), TimeProvider.System);
        var patience = TimeSpan.FromSeconds(2);
        try
        {
            await Await<ConnectionResult>(player, () => player.Connect(new("127.0.0.1", server.TcpPort)));
            await Await<LoggedIn>(player, () => player.Login(Guid.NewGuid().ToString("N")), patience: patience);
            await Await<ExtensionResponse>(player, () => player.Send("probe_login"), patience: patience);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        finally
        {
            player.Disconnect();
        }
    }
}
