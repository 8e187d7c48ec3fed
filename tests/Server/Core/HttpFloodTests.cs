using System.Net;
using System.Net.Sockets;
using System.Text;
using VelvetAce.Protocol;
using VelvetAce.Server;
using VelvetAce.Server.Core;
using VelvetAce.Server.Hosting;
using VelvetAce.Server.Web;
using static VelvetAce.Tests.Server.Core.HttpShellTests;

namespace VelvetAce.Tests.Server.Core;

/// <summary>Floods of the real server's HTTP port from a few addresses, while everyone else goes on being served.</summary>
public sealed class HttpFloodTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly DirectoryInfo root = Directory.CreateTempSubdirectory();

    public void Dispose() => root.Delete(recursive: true);

    [Fact]
    public async Task Each_address_keeps_only_its_share_of_open_connections_and_the_others_still_get_in()
    {
        await using var server = await Start(
            [],
            "Server:MaxHttpConnections=100",
            "Server:MaxHttpConnectionsPerAddress=40",
            "Server:HttpHeaderSeconds=600"
        );
        var floods = new List<Flood>();
        try
        {
            for (var address = 1; address <= 3; address++)
                floods.Add(await Flood.Of(server, Address(3, address), Loopback.SocketsAllowed(300) / 3));

            using var http = Http(server);
            Assert.Equal(HttpStatusCode.OK, (await http.GetAsync("/skx.txt")).StatusCode);
            await Loopback.LogIn(server);

            // The bystander's connection stays open, so the three take no more than the rest.
            Assert.True(
                await Until(() => floods.All(flood => flood.Open <= 40) && floods.Sum(flood => flood.Open) <= 99),
                $"still open: {string.Join(", ", floods.Select(flood => flood.Open))}"
            );
            await Task.Delay(500);
            Assert.All(floods, flood => Assert.InRange(flood.Open, 1, 40));
        }
        finally
        {
            floods.ForEach(flood => flood.Dispose());
        }
    }

    [Fact]
    public async Task The_requests_of_a_logged_in_players_game_have_room_that_strangers_busy_connections_cannot_take()
    {
        await using var server = await Start([], "Server:MaxHttpConnections=96");
        var player = await Loopback.LogIn(server);
        var key = player.MySelf!.Text(WebSession.Variable);
        var floods = new List<Flood>();
        using var stop = new CancellationTokenSource();
        var trickles = new List<Task>();
        try
        {
            for (var address = 1; address <= 4; address++)
                floods.Add(await Flood.Of(server, Address(4, address), Loopback.SocketsAllowed(120) / 4));
            // Each of them is always busy with a body of 16 KB that comes at 2 KB/s, as fast as the server asks.
            const string Put = "PUT /probe/note HTTP/1.1\r\nHost: flood\r\nContent-Length: 16384\r\n\r\n";
            trickles.AddRange(floods.Select(flood => flood.Trickle(stop.Token, Put, bytes: 200)));
            await Task.Delay(1000);

            var (players, strangers) = (0, 0);
            for (var attempt = 0; attempt < 10; attempt++)
                (players, strangers) = (
                    players + (await IsAnswered(server, key) ? 1 : 0),
                    strangers + (await IsAnswered(server, key: "") ? 1 : 0)
                );

            Assert.True(floods.All(flood => flood.Open > 0), "the flood is still busy");
            Assert.Equal((10, 0), (players, strangers));
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAll(trickles);
            floods.ForEach(flood => flood.Dispose());
        }
    }

    [Fact]
    public async Task One_players_key_carried_by_busy_connections_from_many_addresses_does_not_take_every_kept_place()
    {
        await using var server = await Start([], "Server:MaxHttpConnections=96");
        var (player, intruder) = (await Loopback.LogIn(server), await Loopback.LogIn(server));
        var (key, borrowed) = (player.MySelf!.Text(WebSession.Variable), intruder.MySelf!.Text(WebSession.Variable));
        var floods = new List<Flood>();
        using var stop = new CancellationTokenSource();
        var trickles = new List<Task>();
        try
        {
            // Strangers take their seven eighths, and then the key of one logged-in guest, carried by busy
            // connections from four other addresses, the kept eighth.
            const string Put = "PUT /probe/note HTTP/1.1\r\nHost: flood\r\nContent-Length: 16384\r\n";
            for (var address = 1; address <= 4; address++)
                floods.Add(await Flood.Of(server, Address(4, address), Loopback.SocketsAllowed(84) / 4));
            trickles.AddRange(floods.Select(flood => flood.Trickle(stop.Token, Put + "\r\n", bytes: 200)));
            await Task.Delay(500);
            var keyed = new List<Flood>();
            for (var address = 1; address <= 4; address++)
                keyed.Add(await Flood.Of(server, Address(5, address), 4));
            floods.AddRange(keyed);
            trickles.AddRange(
                keyed.Select(flood => flood.Trickle(stop.Token, Put + $"{WebSession.Header}: {borrowed}\r\n\r\n", 200))
            );
            await Task.Delay(1000);

            var answered = 0;
            for (var attempt = 0; attempt < 10; attempt++)
                answered += await IsAnswered(server, key) ? 1 : 0;

            Assert.True(keyed.Sum(flood => flood.Open) > 0, "the borrowed key is still busy");
            Assert.Equal(10, answered);
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAll(trickles);
            floods.ForEach(flood => flood.Dispose());
        }
    }

    /// <summary>Whether a new connection is answered, with the key of a player's session or without one.</summary>
    static async Task<bool> IsAnswered(NetworkServer server, string key)
    {
        using var http = Http(server);
        http.Timeout = TimeSpan.FromSeconds(5);
        if (key != "")
            http.DefaultRequestHeaders.Add(WebSession.Header, key);
        try
        {
            return (await http.GetAsync("/skx.txt")).StatusCode == HttpStatusCode.OK;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or SocketException)
        {
            return false;
        }
    }

    [Theory]
    [InlineData("sends nothing")]
    [InlineData("trickles its headers")]
    public async Task A_connection_whose_headers_do_not_come_in_time_is_cut_and_one_kept_for_its_next_request_is_not(
        string behaviour
    )
    {
        await using var server = await Start([], "Server:HttpHeaderSeconds=3");
        using var kept = await Connect(server);
        await Send(kept, "GET", "/skx.txt", "", 0);
        Assert.Equal(HttpStatusCode.OK, await WholeAnswer(kept));
        using var flood = await Flood.Of(server, Address(3, 9), 20);

        using var trickle = new CancellationTokenSource();
        var trickling =
            behaviour == "sends nothing"
                ? Task.CompletedTask
                : flood.Trickle(trickle.Token, "GET /skx.txt HTTP/1.1\r\nHost: 127.0.0.1\r\nX-Wait: ");
        Assert.True(await Until(() => flood.Open == 0), $"{flood.Open} still open");
        await trickle.CancelAsync();
        await trickling;
        await Task.Delay(1000);

        await Send(kept, "GET", "/skx.txt", "", 0);
        Assert.Equal(HttpStatusCode.OK, await WholeAnswer(kept));
    }

    [Theory]
    [InlineData("the phone check", "POST", "/sms/verifications", 16_000)]
    [InlineData("a VIP's photo", "PUT", "photo", 1 << 20)]
    public async Task Slow_bodies_from_a_few_addresses_hold_no_place_and_are_cut(
        string what,
        string method,
        string path,
        int declared
    )
    {
        await using var server = await Start([], "Server:MaxHttpRequests=8", "Server:MaxHttpRequestsPerAddress=2");
        var photo = await Vip(server);
        var senders = new List<TcpClient>();
        try
        {
            // A first part at once keeps each sender's average above the least rate for about eight seconds, so
            // that a bystander who had to wait for a place would be turned away after five, before any sender is cut.
            for (var sender = 0; sender < 8; sender++)
            {
                senders.Add(await Connect(server, Address(4, 1 + sender / 2)));
                await Send(senders[^1], method, path == "photo" ? photo : path, "Bearer " + Device, declared);
                await senders[^1].GetStream().WriteAsync(new byte[6000]);
            }
            using var slow = new Flood(senders.Select(sender => sender.Client));
            using var trickle = new CancellationTokenSource();
            var trickling = slow.Trickle(trickle.Token, bytes: 26);
            await Task.Delay(1000);

            using var bystander = await Connect(server, Address(5, 1));
            await Send(bystander, "GET", "/skx.txt", "", 0);
            Assert.True(HttpStatusCode.OK == await Status(bystander), what);
            Assert.True(slow.Open == senders.Count, $"the bystander was answered only once a sender was cut: {what}");

            Assert.True(await Until(() => slow.Open == 0), $"{slow.Open} senders still open");
            await trickle.CancelAsync();
            await trickling;
        }
        finally
        {
            senders.ForEach(sender => sender.Dispose());
        }
    }

    [Fact]
    public async Task Readers_that_take_a_large_answer_slowly_from_a_few_addresses_hold_no_place()
    {
        await using var server = await Start(
            [new LargeAnswer()],
            "Server:MaxHttpRequests=8",
            "Server:MaxHttpRequestsPerAddress=2"
        );
        var readers = new List<Socket>();
        try
        {
            // Each asks for a bundle's worth and reads none of it, as one that reads just above the web server's least
            // rate would, for minutes.
            for (var reader = 0; reader < 8; reader++)
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
                socket.Bind(new IPEndPoint(Address(6, 1 + reader / 2), 0));
                await socket.ConnectAsync(IPAddress.Loopback, server.HttpPort);
                await socket.SendAsync(Encoding.ASCII.GetBytes("GET /flood/large HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n"));
                readers.Add(socket);
            }
            await Task.Delay(1000);

            using var bystander = await Connect(server, Address(5, 1));
            await Send(bystander, "GET", "/skx.txt", "", 0);
            Assert.Equal(HttpStatusCode.OK, await Status(bystander));
        }
        finally
        {
            readers.ForEach(reader => reader.Dispose());
        }
    }

    [Fact]
    public async Task Requests_beyond_the_limit_wait_for_a_place_and_are_turned_away_when_none_frees()
    {
        var holder = new Holder();
        await using var server = await Start([holder], "Server:MaxHttpRequests=2");
        using var http = Http(server);
        var held = Enumerable
            .Range(0, 2)
            .Select(_ => Task.Run(() => http.PutAsync("/flood/hold", new ByteArrayContent([1, 2, 3]))))
            .ToList();
        Assert.True(await Until(() => holder.Holding == 2));

        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await http.GetAsync("/skx.txt")).StatusCode);
        holder.Let.Release();
        Assert.Equal(HttpStatusCode.OK, (await await Task.WhenAny(held)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync("/skx.txt")).StatusCode);
        holder.Let.Release();
        await Task.WhenAll(held);
    }

    [Theory]
    [InlineData("MaxHttpConnections")]
    [InlineData("MaxHttpConnectionsPerAddress")]
    [InlineData("HttpHeaderSeconds")]
    [InlineData("MinHttpBodyBytesPerSecond")]
    [InlineData("MaxHttpUploads")]
    [InlineData("MaxHttpUploadsPerAddress")]
    public async Task A_limit_of_nothing_stops_the_start_and_names_its_setting(string setting)
    {
        var refused = await Assert.ThrowsAsync<ServerStartException>(() => Start([], $"Server:{setting}=0"));
        Assert.Contains(setting, refused.Message);
    }

    [Theory]
    [InlineData("127.0.0.9", "127.0.0.9")]
    [InlineData("::ffff:10.1.2.3", "10.1.2.3")]
    [InlineData("2001:db8:1:2:aaaa:bbbb:cccc:dddd", "2001:db8:1:2::")]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:2::")]
    [InlineData("2001:db8:1:3::1", "2001:db8:1:3::")]
    public void A_peer_is_counted_by_its_IPv4_address_or_its_IPv6_network(string peer, string counted) =>
        Assert.Equal(IPAddress.Parse(counted), PeerAddress.Of(IPAddress.Parse(peer)));

    Task<NetworkServer> Start(IEnumerable<Feature> features, params string[] settings) =>
        NetworkServer.StartAsync(root.FullName, Loopback.Options(settings), [.. Probe.Alone(), .. features]);

    /// <summary>The status of an answer that is read to its end, so that the next one can follow on the connection.</summary>
    static async Task<HttpStatusCode> WholeAnswer(TcpClient client)
    {
        using var limit = new CancellationTokenSource(Patience);
        var head = new List<byte>();
        var one = new byte[1];
        while (head.Count < 4 || !head[^4..].SequenceEqual("\r\n\r\n"u8.ToArray()))
        {
            if (await client.GetStream().ReadAsync(one, limit.Token) == 0)
                throw new IOException("The server closed the connection without an answer.");
            head.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString([.. head]).Split("\r\n");
        var length = lines.First(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
        await client.GetStream().ReadExactlyAsync(new byte[int.Parse(length.Split(':')[1])], limit.Token);
        return (HttpStatusCode)int.Parse(lines[0].Split(' ')[1]);
    }

    static IPAddress Address(int network, int host) => new([127, 0, (byte)network, (byte)host]);

    /// <summary>Whether the condition came true within the test's patience.</summary>
    static async Task<bool> Until(Func<bool> done)
    {
        var limit = DateTime.UtcNow + Patience;
        while (!done() && DateTime.UtcNow < limit)
            await Task.Delay(20);
        return done();
    }

    /// <summary>Sockets whose closing by the server is watched.</summary>
    sealed class Flood(IEnumerable<Socket> sockets) : IDisposable
    {
        readonly List<(Socket Socket, Task Closed)> all = [.. sockets.Select(socket => (socket, Closed(socket)))];

        public int Open => all.Count(one => !one.Closed.IsCompleted);

        public static async Task<Flood> Of(NetworkServer server, IPAddress from, int count)
        {
            var sockets = new List<Socket>();
            for (var number = 0; number < count; number++)
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(from, 0));
                await socket.ConnectAsync(IPAddress.Loopback, server.HttpPort);
                sockets.Add(socket);
            }
            return new Flood(sockets);
        }

        /// <summary>After its head, a few bytes a tenth of a second on each socket that is still open.</summary>
        public async Task Trickle(CancellationToken stop, string head = "", int bytes = 2)
        {
            foreach (var (socket, _) in all)
                await Record.ExceptionAsync(() => socket.SendAsync(Encoding.ASCII.GetBytes(head)));
            var piece = Encoding.ASCII.GetBytes(new string('a', bytes));
            while (!stop.IsCancellationRequested)
            {
                foreach (var (socket, _) in all.Where(one => !one.Closed.IsCompleted))
                    await Record.ExceptionAsync(() => socket.SendAsync(piece));
                await Record.ExceptionAsync(() => Task.Delay(100, stop));
            }
        }

        public void Dispose() => all.ForEach(one => one.Socket.Dispose());

        // Whatever the server answers, the socket counts as closed once the server has closed its end.
        static async Task Closed(Socket socket)
        {
            var buffer = new byte[4096];
            try
            {
                while (await socket.ReceiveAsync(buffer) > 0) { }
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException) { }
        }
    }

    /// <summary>An answer of a few megabytes, as a bundle of pictures is.</summary>
    sealed class LargeAnswer : Feature
    {
        protected internal override void Start() =>
            Route(HttpMethod.Get, "/flood/large", _ => WebReply.Bytes(new byte[8 << 20], "application/zip"));
    }

    /// <summary>A route whose body check waits to be let go, so that its requests hold their places meanwhile.</summary>
    sealed class Holder : Feature
    {
        int holding;

        public SemaphoreSlim Let { get; } = new(0);
        public int Holding => Volatile.Read(ref holding);

        protected internal override void Start() =>
            Route(
                HttpMethod.Put,
                "/flood/hold",
                _ => WebReply.Text("held"),
                new()
                {
                    IsBody = _ =>
                    {
                        Interlocked.Increment(ref holding);
                        return Let.Wait(Patience);
                    },
                }
            );
    }
}
