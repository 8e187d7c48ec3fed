using System.Diagnostics;
using System.Net;
using System.Text;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Transport;
using VelvetAce.Server.Core;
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
        var calm = await InCalm(bystander, "CurrentChip");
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
        var allowed = Math.Max(500, Allowance(calm));
        Assert.True(
            Median(times) < allowed,
            $"the median was {Median(times):0} ms, the most {times.Max():0}, against {allowed:0} ms allowed"
        );
    }

    [Fact]
    public async Task An_address_has_a_bounded_weight_waiting_and_a_connection_that_leaves_gives_its_share_back()
    {
        var address = new AddressBacklog(perConnection: 8, perAddress: 16, Measured(("", 1)));
        var (ann, bob, cat) = (Connection(address), Connection(address), Connection(address));
        using var leaving = new CancellationTokenSource();

        Assert.True(ann.Admit(Frame(8), default).IsCompleted); // a room list fills a connection's share
        var annNext = ann.Admit(Frame(1), default).AsTask();
        var bobHeavy = bob.Admit(Frame(20), default).AsTask(); // heavier than the address's whole share
        var catCheap = cat.Admit(Frame(1), leaving.Token).AsTask();
        Assert.True(await Waiting(annNext, bobHeavy, catCheap));

        await leaving.CancelAsync(); // cat's link is gone, and its frame is never charged
        await Assert.ThrowsAnyAsync<TaskCanceledException>(() => Soon(catCheap));
        ann.Done();
        await Soon(annNext); // in the order they came
        Assert.True(await Waiting(bobHeavy)); // the heavy one waits until the address has nothing waiting
        ann.Done();
        await Soon(bobHeavy); // and then goes alone
        var catNext = cat.Admit(Frame(1), default).AsTask();
        Assert.True(await Waiting(catNext));
        bob.Done();
        await Soon(catNext);
    }

    [Fact]
    public async Task A_request_is_weighed_the_next_time_by_what_it_cost_and_not_by_its_estimate()
    {
        var address = new AddressBacklog(perConnection: 8, perAddress: 16, Measured(("chat", 1), ("balance", 1)));
        var (ann, bob) = (Kinds(address), Kinds(address));

        Assert.True(ann.Admit(Encoding.UTF8.GetBytes("chat"), default).IsCompleted); // estimated as the cheapest
        ann.Served(Costing(50)); // but its answer was long
        Assert.True(bob.Admit(Encoding.UTF8.GetBytes("chat"), default).IsCompleted); // now heavier than the share
        var annBalance = ann.Admit(Encoding.UTF8.GetBytes("balance"), default).AsTask();
        Assert.True(await Waiting(annBalance)); // behind the dear one, as a share of 16 lets only it in
        bob.Served(Costing(2)); // a cheap one halves what a chat is thought to cost, no more
        await Soon(annBalance);
        ann.Served(Costing(1));
        foreach (var again in Enumerable.Range(0, 2).Select(_ => Kinds(address)))
        {
            Assert.True(again.Admit(Encoding.UTF8.GetBytes("chat"), default).IsCompleted);
            again.Served(Costing(2)); // cheap ones in the same second lower it no further
        }

        var chats = Enumerable.Range(0, 2).Select(_ => Kinds(address).Admit(Encoding.UTF8.GetBytes("chat"), default));
        Assert.Equal([true, false], chats.Select(chat => chat.IsCompleted)); // 25 each: the second waits

        // A kind that nobody has asked yet weighs the whole share, so a flood of it cannot fill the core unmeasured.
        var fresh = new AddressBacklog(perConnection: 8, perAddress: 16, new MeasuredCosts());
        var spins = Enumerable.Range(0, 2).Select(_ => Kinds(fresh).Admit(Encoding.UTF8.GetBytes("spin"), default));
        Assert.Equal([true, false], spins.Select(spin => spin.IsCompleted));
    }

    static RequestBacklog Connection(AddressBacklog address) => address.Connection(frame => ("", frame.Length));

    static RequestBacklog Kinds(AddressBacklog address) =>
        address.Connection(frame => (Encoding.UTF8.GetString(frame), 1));

    /// <summary>What the server has seen the kinds cost, so that none goes alone as one never measured.</summary>
    static MeasuredCosts Measured(params (string Kind, int Cost)[] kinds)
    {
        var costs = new MeasuredCosts();
        foreach (var (kind, cost) in kinds)
            costs.Learn(kind, cost);
        return costs;
    }

    static RequestCost Costing(int weight) => new(TimeSpan.Zero, weight * 4096L);

    static byte[] Frame(int weight) => new byte[weight];

    static Task Soon(Task task) => task.WaitAsync(TimeSpan.FromSeconds(10));

    /// <summary>A frame let through goes on beside the thread that let it, so a wrong one shows after a moment.</summary>
    static async Task<bool> Waiting(params Task[] tasks)
    {
        await Task.Delay(100);
        return !tasks.Any(task => task.IsCompleted);
    }

    [Theory]
    [InlineData(32, 8, true, "sockets that log in to the zone and ping")]
    [InlineData(32, 8, false, "sockets that never log in and reconnect as soon as they are cut")]
    [InlineData(4, 32, true, "a few addresses that each hold far more than their share")]
    public async Task A_new_player_gets_in_while_many_addresses_fill_every_place(
        int addresses,
        int socketsEach,
        bool logsIn,
        string why
    )
    {
        await using var server = await Start(
            root,
            "Server:MaxConnections=64",
            "Server:MaxConnectionsWithoutAccountPerAddress=4"
        );
        using var stop = new CancellationTokenSource();
        var occupied = Enumerable
            .Range(0, addresses * socketsEach)
            .Select(number => Occupy(server, 0x0200 + number % addresses, logsIn, stop.Token))
            .ToList();
        try
        {
            await UntilSessions(server, 64);

            var watch = Stopwatch.StartNew();
            while (!await TryLogIn(server) && watch.Elapsed < TimeSpan.FromSeconds(15)) { }

            output.WriteLine($"in after {watch.Elapsed.TotalSeconds:0.00} s");
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(15), why);
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAll(occupied);
        }
    }

    [Theory]
    [InlineData("192.0.2.7", "192.0.2.7", "an IPv4 address is its own")]
    [InlineData("::ffff:192.0.2.7", "192.0.2.7", "one mapped into IPv6 is still that address")]
    [InlineData("2001:db8:1:2:aaaa:bbbb:cccc:dddd", "2001:db8:1:2::", "a household takes any address in its /64")]
    [InlineData("2001:db8:1:2::c000:207", "2001:db8:1:2::", "its last four bytes are not an IPv4 address")]
    [InlineData("2001:db8:1:3::1", "2001:db8:1:3::", "the next /64 is another household")]
    public void Limits_count_an_IPv6_peer_by_its_network(string peer, string key, string why) =>
        Assert.True(PeerAddress.Of(IPAddress.Parse(peer)).Equals(IPAddress.Parse(key)), why);

    static async Task UntilSessions(NetworkServer server, int expected)
    {
        using var limit = new CancellationTokenSource(Patience);
        for (var open = -1; open < expected; await Task.Delay(5, limit.Token))
            await server.InvokeAsync(core => open = core.Sessions.All.Count);
    }
}
