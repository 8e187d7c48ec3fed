using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Sockets;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Transport;
using VelvetAce.Protocol.Wire;
using VelvetAce.Server;
using VelvetAce.Server.Accounts;
using VelvetAce.Server.Core;
using VelvetAce.Server.Hosting;
using static VelvetAce.Tests.Server.Core.HostileSockets;
using static VelvetAce.Tests.Server.Core.Loopback;

namespace VelvetAce.Tests.Server.Core;

/// <summary>
/// One script on 127.0.0.1 tries to take the server away from everyone else. These time the server's answers, so
/// they run while no other test does; each compares with the same answers in calm, or waits far longer than a busy
/// machine needs. The strict figures are the load tool's.
/// </summary>
[Collection(Alone)]
public sealed class HostileClientTests : IDisposable
{
    public const string Alone = "timed against the real server";

    readonly DirectoryInfo root = Directory.CreateTempSubdirectory();

    public void Dispose() => root.Delete(recursive: true);

    [Theory]
    [InlineData(1, "the cap on one address turns most of them away")]
    [InlineData(100, "the server makes room by closing one of them")]
    public async Task A_new_player_gets_in_while_a_thousand_silent_sockets_are_open_and_those_go_at_the_zone_login_limit(
        int addresses,
        string why
    )
    {
        await using var server = await Start(root);
        var silent = new List<Socket>();
        try
        {
            for (var number = 0; number < SocketsAllowed(1000); number++)
                silent.Add(await Open(server, 2 + number % addresses));
            var opened = Stopwatch.StartNew();

            var player = Stopwatch.StartNew();
            while (!await TryLogIn(server) && player.Elapsed < Patience) { }
            Assert.True(player.Elapsed < Patience, why);

            // Without that limit each would hold its place for the three minutes of silence that the idle limit allows.
            var limit = TimeSpan.FromSeconds(new ServerSettings().ZoneLoginSeconds + 10);
            while (silent.Any(IsOpen) && opened.Elapsed < limit)
                await Task.Delay(100);
            Assert.True(
                !silent.Any(IsOpen),
                $"{silent.Count(IsOpen)} of {silent.Count} silent sockets still open after {opened.Elapsed.TotalSeconds:0} s"
            );
        }
        finally
        {
            silent.ForEach(socket => socket.Dispose());
        }
    }

    static bool IsOpen(Socket socket)
    {
        try
        {
            return !socket.Poll(0, SelectMode.SelectRead) || socket.Available > 0;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    [Theory]
    [InlineData("Accounts:SignUpsPerAddress=10", "the sign-ups beyond the address's share are refused at once")]
    [InlineData("Accounts:SignUpsPerAddress=100000", "the passwords are hashed beside the core, a few at a time")]
    public async Task A_flood_of_sign_ups_from_fresh_devices_leaves_a_bystander_answered_at_once(
        string setting,
        string why
    )
    {
        await using var server = await Start(root, setting, "Server:MaxConnectionsPerAddress=1000");
        var bystander = await LogIn(server);
        var calm = await InCalm(bystander, "CurrentChip");

        var flood = Task.WhenAll(Enumerable.Range(0, 10).Select(_ => SignUps(server, perSecond: 3, seconds: 6)));
        var times = await TimeReplies(bystander, "CurrentChip", flood);

        Assert.DoesNotContain(double.PositiveInfinity, times);
        Assert.True(
            Median(times) < Allowance(calm),
            $"{why}: the median was {Median(times):0} ms, against {Median(calm):0} ms in calm"
        );
    }

    const string Email = "ann@example.com";
    const string Password = "four aces high";
    const string WrongPassword = "4";
    const string TryLater = "5";

    /// <summary>Makes the e-mail account, and gives the device that has logged in to it once.</summary>
    static async Task<string> OwnerOnAKnownDevice(NetworkServer server)
    {
        await server.InvokeAsync(core => core.Get<EmailLogins>().Register(core.Members.Create(), Email, Password, ""));
        var phone = Guid.NewGuid().ToString("N");
        Assert.Equal("success", (await EmailLogIn(await Connect(server, phone), Email, Password)).GetString("sonuc"));
        return phone;
    }

    [Fact]
    public async Task Strangers_who_guess_a_password_slow_themselves_down_and_its_owner_still_gets_in()
    {
        await using var server = await Start(root);
        var phone = await OwnerOnAKnownDevice(server);

        // Five wrong guesses go free, and each after them doubles the wait before the next is tried: after the seventh,
        // the address waits 4 s, which its next attempt takes far less than even on a busy machine.
        var answers = new List<string?>();
        using var limit = new CancellationTokenSource(Patience * 2);
        while (answers.Count(answer => answer == WrongPassword) < 7)
        {
            var stranger = await Connect(server);
            answers.Add((await EmailLogIn(stranger, Email, "a wrong guess")).GetString("hatano"));
            stranger.Disconnect();
            await Task.Delay(200, limit.Token);
        }
        var rightButSlowed = await EmailLogIn(await Connect(server), Email, Password);
        var owner = await EmailLogIn(await Connect(server, phone), Email, Password);

        Assert.Equal("success", owner.GetString("sonuc"));
        Assert.Equal(Enumerable.Repeat(WrongPassword, 5), answers.Take(5));
        Assert.Equal(TryLater, rightButSlowed.GetString("hatano"));
    }

    [Fact]
    public async Task Its_owner_gets_in_while_strangers_from_many_addresses_keep_the_password_checks_busy()
    {
        await using var server = await Start(root);
        var phone = await OwnerOnAKnownDevice(server);

        var guesses = 0;
        using var stop = new CancellationTokenSource();
        var flood = Task.WhenAll(
            Enumerable
                .Range(1, 100)
                .Select(number =>
                    Guesses(
                        server,
                        new([127, 3, 0, (byte)number]),
                        Email,
                        () => Interlocked.Increment(ref guesses),
                        stop.Token
                    )
                )
        );
        // The owner comes once each stranger has guessed twice, which fills the checks' line many times over.
        using (var limit = new CancellationTokenSource(Patience))
            while (Volatile.Read(ref guesses) < 200 && !flood.IsCompleted)
                await Task.Delay(10, limit.Token);
        var owner = new List<string?>();
        for (var login = 0; login < 3; login++)
        {
            var device = await Connect(server, phone);
            owner.Add((await EmailLogIn(device, Email, Password)).GetString("sonuc"));
            device.Disconnect();
            await Task.Delay(300);
        }
        await stop.CancelAsync();
        await flood;

        Assert.Equal(["success", "success", "success"], owner);
    }

    /// <summary>Wrong guesses from one address, each from a fresh device, without waiting for their answers, until stopped.</summary>
    static async Task Guesses(
        NetworkServer server,
        System.Net.IPAddress from,
        string email,
        Action guessed,
        CancellationToken stop
    )
    {
        for (var guess = 0; !stop.IsCancellationRequested; guess++)
        {
            var stranger = new GameServerClient(new TcpConnector { LocalAddress = from }, TimeProvider.System);
            try
            {
                await Await<ConnectionResult>(stranger, () => stranger.Connect(new("127.0.0.1", server.TcpPort)));
                await Await<LoggedIn>(stranger, () => stranger.Login(Guid.NewGuid().ToString("N")));
                stranger.Send("login_email", new() { ["email"] = email, ["password"] = $"guess {guess}" });
                guessed();
                await Task.Delay(300);
            }
            finally
            {
                stranger.Disconnect();
            }
        }
    }

    [Theory]
    [InlineData(new string[0], 10, 1, "its joins are limited")]
    [InlineData(
        new[] { "Server:JoinsPerSecond=1000", "Server:JoinsInARow=1000" },
        1000,
        1000,
        "the changes are merged"
    )]
    public async Task A_client_hopping_between_rooms_reaches_the_others_a_few_times_a_second(
        string[] settings,
        int joinsInARow,
        int joinsPerSecond,
        string why
    )
    {
        const double Seconds = 3;
        await using var server = await Start(root, [.. settings, "Server:MaxConnectionsPerAddress=1000"]);
        var idle = new List<FrameCounter>();
        for (var count = 0; count < 100; count++)
            idle.Add(await FrameCounter.LogIn(server));
        var (observer, hopper) = (await LogIn(server), await LogIn(server));
        var joined = 0;
        hopper.On<RoomJoined>(_ => joined++);
        await UntilOnline(server, 102);
        await Task.Delay(500);
        idle.ForEach(counter => counter.Frames = 0);
        var counting = Stopwatch.StartNew();

        for (var (watch, hop) = (Stopwatch.StartNew(), 0); watch.Elapsed.TotalSeconds < Seconds; hop++)
        {
            hopper.JoinRoom(hop % 2 == 0 ? Probe.TableName : RoomList.LobbyName);
            hopper.Pump();
            await Task.Delay(11);
        }
        await Task.Delay(500);
        for (var settle = Stopwatch.StartNew(); settle.Elapsed.TotalMilliseconds < 200; await Task.Delay(5))
            observer.Pump();

        // However long a busy machine made the hopping, the list goes out four times a second, and joins are earned.
        var (frames, seconds) = (idle.Max(counter => counter.Frames), counting.Elapsed.TotalSeconds);
        Assert.True(frames <= seconds * 4 + 4, $"{why}: {frames} frames in {seconds:0.0} s");
        Assert.True(joined <= joinsInARow + seconds * joinsPerSecond + 1, $"{joined} joins in {seconds:0.0} s");
        var counts = new List<(string, int)>();
        await server.InvokeAsync(core => counts.AddRange(core.Rooms.All.Select(room => (room.Name, room.UserCount))));
        Assert.Equal(counts.Order(), observer.Rooms.Select(room => (room.Name, room.UserCount)).Order());
        idle.ForEach(counter => counter.Dispose());
    }

    [Fact]
    public async Task A_wave_of_arrivals_leaves_the_lobby_answering_at_once()
    {
        await using var server = await Start(root);
        var bystander = await LogIn(server);
        await Await<RoomJoined>(bystander, () => bystander.JoinRoom(RoomList.LobbyName));
        var calm = await InCalm(bystander, "userinfo");
        var arrived = new ConcurrentQueue<GameServerClient>();
        try
        {
            var wave = Task.WhenAll(
                Enumerable
                    .Range(0, 500)
                    .Select(async number =>
                    {
                        await Task.Delay(number * 10);
                        arrived.Enqueue(await Arrive(server, new([127, 1, 0, (byte)(1 + number / 10)])));
                    })
            );
            var times = await TimeReplies(bystander, "userinfo", wave);
            await wave;

            Assert.True(
                Percentile(times, 90) < Allowance(calm),
                $"{Percentile(times, 90):0} ms at the 90th percentile, against a median of {Median(calm):0} ms in calm"
            );
        }
        finally
        {
            foreach (var guest in arrived)
                guest.Disconnect();
        }
    }

    /// <summary>What the game does on its way into the lobby, from an address of its own. The guest stays.</summary>
    static async Task<GameServerClient> Arrive(NetworkServer server, System.Net.IPAddress from)
    {
        var guest = new GameServerClient(new TcpConnector { LocalAddress = from }, TimeProvider.System);
        await Await<ConnectionResult>(guest, () => guest.Connect(new("127.0.0.1", server.TcpPort)));
        await Await<LoggedIn>(guest, () => guest.Login(Guid.NewGuid().ToString("N")));
        await Ask(guest, "guestlogin", new() { ["lang"] = "en" });
        guest.Send("claim");
        await Await<RoomJoined>(guest, () => guest.JoinRoom(RoomList.LobbyName));
        await Ask(guest, "userinfo", new() { ["kxuid"] = "" });
        return guest;
    }

    [Fact]
    public async Task Requests_that_arrive_together_commit_together_and_one_that_fails_is_undone_alone()
    {
        await using var server = await Start(root);
        var (ann, bob) = (await LogIn(server), await LogIn(server));
        var answers = 0;
        ann.On("probe_credit", _ => answers++);
        bob.On("probe_credit", _ => answers += 1000);
        ServerLog.Expect("\"hold\" holds String, not Int32.", times: 50);

        for (var round = 0; round < 50; round++)
        {
            ann.Send("probe_credit", new() { ["hold"] = 10 });
            bob.Send("probe_credit", new() { ["hold"] = "ten" });
        }
        using var limit = new CancellationTokenSource(Patience);
        for (; answers < 50; ann.Pump(), bob.Pump())
            await Task.Delay(5, limit.Token);
        // Bob's requests have no answer, and his connection may be served after Ann's: one that has shows they are done.
        await Ask(bob, "CurrentChip");

        var (annId, bobId) = (ann.MySelf!.Int("kxid"), bob.MySelf!.Int("kxid"));
        await server.InvokeAsync(core =>
            Assert.Equal(
                (50, 4500L, 0L, true),
                (answers, core.Members[annId].Chips, core.Members[bobId].Chips, core.Ledger.AddsUp())
            )
        );
    }

    static Task<DataObject> EmailLogIn(GameServerClient client, string email, string password) =>
        Ask(client, "login_email", new() { ["email"] = email, ["password"] = password });

    /// <summary>Each sign-up comes from a fresh device on a connection of its own, without waiting for the last.</summary>
    static async Task SignUps(NetworkServer server, int perSecond, double seconds)
    {
        var started = new List<Task>();
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds; await Task.Delay(1000 / perSecond))
            started.Add(Record.ExceptionAsync(() => SignUp(server)));
        await Task.WhenAll(started);
    }

    static async Task SignUp(NetworkServer server)
    {
        var client = await Connect(server);
        var password = Guid.NewGuid().ToString("N");
        var form = new DataObject
        {
            ["email"] = $"{Guid.NewGuid():N}@example.com",
            ["password"] = password,
            ["password_again"] = password,
        };
        try
        {
            await Ask(client, "signup", form, TimeSpan.FromSeconds(10));
        }
        finally
        {
            client.Disconnect();
        }
    }

    /// <summary>A logged-in client that only counts the frames that it receives.</summary>
    sealed class FrameCounter : IDisposable
    {
        readonly Socket socket = new(SocketType.Stream, ProtocolType.Tcp);
        readonly CancellationTokenSource stop = new(Patience * 2);

        public int Frames;

        public static async Task<FrameCounter> LogIn(NetworkServer server)
        {
            var counter = new FrameCounter();
            await counter.socket.ConnectAsync(System.Net.IPAddress.Loopback, server.TcpPort);
            var login = new DataObject
            {
                [Key.Name] = Guid.NewGuid().ToString("N"),
                [Key.Zone] = ClientConfig.DefaultZone,
            };
            await counter.socket.SendAsync(Packet(new(MessageKind.Login, login)));
            await counter.socket.SendAsync(Packet(Message.Command("probe_login", [])));
            _ = counter.Count();
            return counter;
        }

        public void Dispose()
        {
            stop.Cancel();
            socket.Dispose();
        }

        async Task Count()
        {
            var (header, body) = (new byte[4], new byte[1 << 20]);
            while (await Fill(header) && await Fill(body.AsMemory(0, BinaryPrimitives.ReadInt32BigEndian(header))))
                Interlocked.Increment(ref Frames);
        }

        async Task<bool> Fill(Memory<byte> buffer)
        {
            for (var read = 0; read < buffer.Length; )
            {
                var more = await socket
                    .ReceiveAsync(buffer[read..], stop.Token)
                    .AsTask()
                    .ContinueWith(task => task.IsCompletedSuccessfully ? task.Result : 0);
                if (more == 0)
                    return false;
                read += more;
            }
            return true;
        }
    }
}

[CollectionDefinition(HostileClientTests.Alone, DisableParallelization = true)]
public sealed class TimedAlone;
