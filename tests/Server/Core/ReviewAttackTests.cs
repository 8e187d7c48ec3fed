using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using VelvetAce.Protocol;
using VelvetAce.Server.Hosting;
using VelvetAce.Server.Slots;
using Xunit.Abstractions;
using static VelvetAce.Tests.Server.Core.HostileSockets;
using static VelvetAce.Tests.Server.Core.Loopback;

namespace VelvetAce.Tests.Server.Core;

/// <summary>More of what a script on one machine may do to the real server, while a player goes on playing.</summary>
[Collection(HostileClientTests.Alone)]
public sealed class ReviewAttackTests(ITestOutputHelper output) : IDisposable
{
    const string Bundle = "slot_big";

    readonly DirectoryInfo root = Directory.CreateTempSubdirectory();

    public void Dispose() => root.Delete(recursive: true);

    [Fact]
    public async Task Downloads_of_bundles_from_a_few_addresses_leave_a_player_answered_at_once()
    {
        await using var server = await StartWithBundles();
        var bystander = await LogIn(server);

        // The same flood of a small answer costs the machine its requests, and the player waits for that alone.
        var (cheap, _) = await WhileFetched(server, bystander, "/skx.txt");
        var (times, answers) = await WhileFetched(server, bystander, "/poker/windows/" + Bundle);
        output.WriteLine($"small answers: median {Median(cheap):0.0} ms, most {cheap.Max():0.0}");
        output.WriteLine($"{answers} bundles: median {Median(times):0.0} ms, most {times.Max():0.0}");

        Assert.True(answers > 32, $"{answers} bundles");
        Assert.DoesNotContain(double.PositiveInfinity, times);
        // Read from the disk for every download, on the server's thread, they held the player up for about 95 ms where
        // the small answers' flood cost 5; the margin is for a busy machine.
        var allowed = AllowanceBeside(cheap);
        Assert.True(
            Median(times) < allowed,
            $"the median was {Median(times):0} ms, the most {times.Max():0}, against {allowed:0} ms allowed"
        );
    }

    [Fact]
    public async Task A_stranger_who_asks_for_social_pictures_keeps_no_player_of_a_large_server_waiting()
    {
        await using var server = await StartWithBundles();
        await server.InvokeAsync(core =>
            core.Db.Execute(
                """
                INSERT INTO members (public_id, buddy_name, referral_code, name, created_at, last_seen)
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 300000)
                SELECT 'p' || i, 'b' || i, 'r' || i, 'n' || i, 0, 0 FROM n
                """
            )
        );
        var bystander = await LogIn(server);

        // The picture of a social id is looked up among all members, on the server's thread, and needs no account.
        var (cheap, _) = await WhileFetched(server, bystander, "/skx.txt");
        var (times, answers) = await WhileFetched(server, bystander, "/1234567/picture");
        output.WriteLine($"small answers: median {Median(cheap):0.0} ms, most {cheap.Max():0.0}");
        output.WriteLine($"{answers} pictures: median {Median(times):0.0} ms, most {times.Max():0.0}");

        Assert.DoesNotContain(double.PositiveInfinity, times);
        var allowed = AllowanceBeside(cheap);
        Assert.True(
            Median(times) < allowed,
            $"the median was {Median(times):0} ms, the most {times.Max():0}, against {allowed:0} ms allowed"
        );
    }

    [Fact]
    public async Task A_flood_of_slot_spins_under_the_frame_limit_leaves_a_bystander_answered_at_once()
    {
        await using var server = await Start(root);
        var bystander = await LogIn(server);
        var calm = await InCalm(bystander, "CurrentChip");
        using var stop = new CancellationTokenSource();
        var spin = new DataObject
        {
            ["tema"] = "Egypt",
            ["multiplier"] = 1,
            ["blind"] = SlotStakes.All[0].Chips.ToWire(),
        };

        // Each spin writes the bet and the win to the ledger: far more than the frame limit's cheapest request.
        var flood = Task.WhenAll(
            Enumerable
                .Range(0, 64)
                .Select(number => Flood(server, 2 + number % 16, "spinslot", 95, stop.Token, spin, claimsChips: true))
        );
        stop.CancelAfter(TimeSpan.FromSeconds(8));
        var times = await TimeReplies(bystander, "CurrentChip", flood);
        var replied = await flood;
        var spins = 0L;
        await server.InvokeAsync(core =>
            spins = core.Db.One<long>("SELECT count(*) FROM ledger WHERE reason = 'slot bet'")
        );
        output.WriteLine(
            $"{spins} spins; median {Median(times):0.0} ms, p90 {Percentile(times, 90):0.0}, most {times.Max():0.0}"
        );

        Assert.True(spins > 64, $"{spins} spins");
        Assert.DoesNotContain(double.PositiveInfinity, times);
        var allowed = Allowance(calm);
        Assert.True(
            Median(times) < allowed,
            $"the median was {Median(times):0} ms, the most {times.Max():0}, against {allowed:0} ms allowed"
        );
    }

    [Fact]
    public async Task A_flood_of_bad_input_on_the_real_port_writes_a_few_lines_to_the_log()
    {
        var lines = new List<string>();
        await using var server = await NetworkServer.StartAsync(
            root.FullName,
            Options() with
            {
                Log = line =>
                {
                    lock (lines)
                        lines.Add(line);
                },
            },
            Probe.Alone()
        );
        ServerLog.Allow("No handler takes the command \"no_such_command\".");
        var flooders = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => LogIn(server)));
        var bystander = await LogIn(server);

        // Within the frame limit, each was a line of the log, which keeps only its latest few megabytes.
        for (var sent = 0; sent < 500; sent += 50)
        {
            foreach (var flooder in flooders)
                for (var one = 0; one < 50; one++)
                    flooder.Send("no_such_command");
            await Task.Delay(600);
            Array.ForEach(flooders, flooder => flooder.Pump());
        }
        await Ask(bystander, "CurrentChip");
        int bad;
        lock (lines)
            bad = lines.Count(line => line.Contains("no_such_command", StringComparison.Ordinal));
        output.WriteLine($"{bad} lines of bad input");
        Assert.InRange(bad, 1, 200);
    }

    /// <summary>The player's answers while 32 connections from four addresses fetch a path again and again.</summary>
    static async Task<(List<double> Times, int Answers)> WhileFetched(
        NetworkServer server,
        GameServerClient bystander,
        string path
    )
    {
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(6));
        var flood = Task.WhenAll(
            Enumerable.Range(0, 32).Select(number => Fetch(server, 1 + number / 8, path, stop.Token))
        );
        var times = await TimeReplies(bystander, "CurrentChip", flood);
        return (times, (await flood).Sum());
    }

    async Task<NetworkServer> StartWithBundles()
    {
        var bundles = root.CreateSubdirectory("content").CreateSubdirectory("bundles");
        var art = new byte[6 << 20];
        Random.Shared.NextBytes(art);
        foreach (var name in new[] { Bundle, "tablebundles", "croupiers", "slots_main" })
        {
            using var zip = new ZipArchive(
                File.Create(Path.Combine(bundles.FullName, $"{name}.zip")),
                ZipArchiveMode.Create
            );
            using var entry = zip.CreateEntry("art.bin", CompressionLevel.NoCompression).Open();
            entry.Write(art);
        }
        return await NetworkServer.StartAsync(
            root.CreateSubdirectory("data").FullName,
            Options() with
            {
                ContentFolder = bundles.Parent!.FullName,
            },
            Probe.Alone()
        );
    }

    /// <summary>Asks for the path on one kept connection again and again until stopped, and counts the answers.</summary>
    static async Task<int> Fetch(NetworkServer server, int address, string path, CancellationToken stop)
    {
        using var client = await HttpShellTests.Connect(server, new IPAddress([127, 0, 7, (byte)address]));
        var (stream, answers) = (client.GetStream(), 0);
        var request = Encoding.ASCII.GetBytes($"GET {path} HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n");
        try
        {
            while (!stop.IsCancellationRequested)
            {
                await stream.WriteAsync(request, stop);
                var length = await HeadLength(stream, stop);
                await stream.ReadExactlyAsync(new byte[length], stop);
                answers++;
            }
        }
        catch (Exception error) when (error is OperationCanceledException or IOException or SocketException) { }
        return answers;
    }

    static async Task<int> HeadLength(NetworkStream stream, CancellationToken stop)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (head.Count < 4 || !head[^4..].SequenceEqual("\r\n\r\n"u8.ToArray()))
        {
            if (await stream.ReadAsync(one, stop) == 0)
                throw new IOException("The server closed the connection.");
            head.Add(one[0]);
        }
        var line = Encoding
            .ASCII.GetString([.. head])
            .Split("\r\n")
            .First(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
        return int.Parse(line.Split(':')[1]);
    }

    /// <summary>What a player may wait beside a flood, against the same flood of a small answer in the same test.</summary>
    static double AllowanceBeside(List<double> cheap) => 5 * Median(cheap) + 40;
}
