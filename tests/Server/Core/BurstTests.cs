using VelvetAce.Protocol;
using VelvetAce.Server;
using VelvetAce.Server.Hosting;
using static VelvetAce.Tests.Server.Core.Loopback;

namespace VelvetAce.Tests.Server.Core;

/// <summary>
/// Many players arrive at once on 127.0.0.1. The core must not wait for the disk between their requests: their commits
/// reach the disk beside it, together, and each reply leaves only after its commit is there.
/// </summary>
public sealed class BurstTests : IDisposable
{
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory();

    // Stand for a slow disk: while the flushes are held, each waits for a permit.
    readonly SemaphoreSlim permits = new(0);
    volatile bool isHeld;
    int flushes;

    public void Dispose()
    {
        Release();
        root.Delete(recursive: true);
    }

    [Fact]
    public void The_warm_up_before_the_ports_open_walks_every_guest_the_way_in()
    {
        var (arrived, failures) = WarmUp.Run(new ServerOptions().ContentFolder, guests: 6);

        Assert.Empty(failures);
        // Each logs in and reads its record, and then two sit at one table, two have two spins taken, two read their balance.
        Assert.Equal(6, arrived);
    }

    [Fact]
    public async Task A_server_that_readies_itself_ahead_starts_without_a_failure_and_serves()
    {
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        await using var server = await NetworkServer.StartAsync(
            root.FullName,
            Options() with
            {
                CompileAhead = true,
                Log = lines.Enqueue,
            },
            Probe.Alone()
        );
        var ann = await Connect(server);

        ann.Send("probe_login");
        await UntilOnline(server, expected: 1);
        Assert.DoesNotContain(lines, line => line.StartsWith("Warming up", StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_core_serves_on_while_a_commit_goes_to_the_disk_and_the_reply_waits_for_it()
    {
        await using var server = await Start();
        var ann = await Connect(server);
        var before = Volatile.Read(ref flushes);
        isHeld = true;

        ann.Send("probe_login");
        await UntilOnline(server, expected: 1);
        await Until(() => Volatile.Read(ref flushes) > before);

        var handled = 0;
        await server.InvokeAsync(core => handled = core.Sessions.Online.Count);
        Assert.Equal(1, handled);
        Assert.False(Replied(ann, "probe_login"), "the reply left before its commit was on the disk");
        Release();
        await Await<ExtensionResponse>(ann, () => { }, reply => reply.Command == "probe_login");
    }

    [Fact]
    public async Task The_commits_of_players_who_arrive_together_reach_the_disk_in_one_flush()
    {
        const int Players = 20;
        await using var server = await Start();
        var players = new List<GameServerClient>();
        for (var number = 0; number < Players; number++)
            players.Add(await Connect(server));
        isHeld = true;

        foreach (var player in players)
            player.Send("probe_login");
        await UntilOnline(server, Players);
        Assert.DoesNotContain(players, player => Replied(player, "probe_login"));
        // One for a flush that may have begun before the requests, and one for everything committed meanwhile.
        permits.Release(2);

        foreach (var player in players)
            await Await<ExtensionResponse>(player, () => { }, reply => reply.Command == "probe_login", Patience / 3);
        Release();
    }

    Task<NetworkServer> Start() =>
        NetworkServer.StartAsync(
            root.FullName,
            Options() with
            {
                FlushLog = log =>
                {
                    Interlocked.Increment(ref flushes);
                    if (isHeld)
                        permits.Wait(Patience);
                    log.Flush(flushToDisk: true);
                },
            },
            Probe.Alone()
        );

    void Release()
    {
        isHeld = false;
        permits.Release(1000);
    }

    static bool Replied(GameServerClient client, string command)
    {
        var replied = false;
        using var listener = client.On<ExtensionResponse>(reply => replied |= reply.Command == command);
        client.Pump();
        return replied;
    }

    static async Task Until(Func<bool> condition)
    {
        using var limit = new CancellationTokenSource(Patience);
        while (!condition())
            await Task.Delay(5, limit.Token);
    }
}
