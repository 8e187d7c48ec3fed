/*
 * Runs a NetworkServer on loopback ports and talks to it with the game client, raw TCP packets and
 * HTTP. Start opens a server in the test's own temporary folder, LogIn brings a client up to a
 * playing account, and Ask and Await pump that client until the awaited answer arrives. The
 * server's state is reached through InvokeAsync, and UntilOnline polls it that way to learn when
 * sessions come and go. Servers are disposed inside the test methods, before Dispose deletes the
 * folder with their database.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Transport;
using VelvetAce.Protocol.Wire;
using VelvetAce.Server;
using VelvetAce.Server.Accounts;
using VelvetAce.Server.Hosting;

namespace VelvetAce.Tests.Server.Core;

/// <summary>The server on real loopback ports, with its database in a file.</summary>
public sealed class SocketTests : IDisposable
{
    /// <summary>
    /// Limits each single wait, not the whole test. When it runs out, the delay in the waiting loop
    /// is cancelled and throws, so a missing answer fails the test instead of hanging it.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly DirectoryInfo root = Directory.CreateTempSubdirectory();

    public void Dispose() => root.Delete(recursive: true);

    [Fact]
    public async Task A_player_logs_in_joins_and_is_kicked_over_real_sockets()
    {
        await using var server = await Start();
        var ann = await LogIn(server);
        Assert.Equal("200", (await Await<RoomJoined>(ann, () => ann.JoinRoom(Probe.TableName))).Room.Text("bigblind"));
        // The proxy is switched off so that a proxy set on the computer cannot take the loopback
        // requests.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        Assert.Equal("127.0.0.1", await http.GetStringAsync($"http://127.0.0.1:{server.HttpPort}/skx.txt"));
        Assert.Equal(ServerKind.Alone, await ServerProbe.KindAsync(server.TcpPort, ClientConfig.DefaultZone));

        // Single throws unless exactly one player is online, so this also shows that the probe's
        // connection above does not count as a player.
        await server.InvokeAsync(core => core.Operator.Kick(core.Sessions.Online.Single()));

        // The kick has already been ordered, so there is nothing to request; pumping the client is
        // enough to receive the event.
        Assert.Equal(DisconnectReason.Kick, (await Await<ConnectionLost>(ann, () => { })).Reason);
    }

    [Fact]
    public async Task A_server_that_runs_alone_shows_a_client_on_this_computer_its_reset_code_and_writes_no_file()
    {
        await using var server = await Start();
        var ann = await LogIn(server);
        // The code is shown only to a device that has been in the account.
        await server.InvokeAsync(core =>
            core.Get<EmailLogins>()
                .Register(core.Members.Create(), "bob@example.com", "four aces high", core.Sessions.All.Single().Device)
        );
        var letters = new List<DataObject>();
        ann.On<ExtensionResponse>(reply =>
        {
            if (reply.Command == "local_letter")
                letters.Add(reply.Data);
        });

        ann.Send("forgotpass", new() { ["eposta"] = "bob@example.com" });
        // The code may come before or after other replies, so each turn waits for a response of
        // any command until the handler above has caught a "local_letter".
        while (letters.Count == 0)
            await Await<ExtensionResponse>(ann, () => { });

        Assert.Matches(@"^\d{8}$", letters[0].GetString("code"));
        // Searches the whole folder tree, as a letter written to disk could lie in any subfolder.
        Assert.Empty(root.GetFiles("*.txt", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData("127.0.0.1", "127.0.0.1", true)]
    [InlineData("127.0.0.5", "127.0.0.1", true)]
    [InlineData("::1", "::1", true)]
    [InlineData("::ffff:127.0.0.1", "::ffff:127.0.0.1", true)]
    [InlineData("192.0.2.10", "192.0.2.10", true)]
    [InlineData("192.0.2.77", "192.0.2.10", false)]
    [InlineData("2001:db8::7", "2001:db8::1", false)]
    public void Only_a_peer_on_the_servers_own_computer_counts_as_this_machine(string from, string to, bool isLocal) =>
        Assert.Equal(
            isLocal,
            SocketShell.IsFromThisMachine(
                new IPEndPoint(IPAddress.Parse(from), 50000),
                new IPEndPoint(IPAddress.Parse(to), 9933)
            )
        );

    /// <summary>
    /// Each case names a way to break the protocol and the exact reason the server must give for
    /// the drop. An empty reason means that no drop may be reported.
    /// </summary>
    [Theory]
    [InlineData("oversized", "A frame declared 65537 bytes, not 1 to 65536.")]
    [InlineData("negative length", "A frame declared -16777216 bytes, not 1 to 65536.")]
    [InlineData("truncated", "")]
    [InlineData("garbage", "The frame is malformed.")]
    [InlineData("flood", "The client sent more than 20 frames a second.")]
    [InlineData("not reading", "The peer left more than 4 MB unread.")]
    public async Task A_bad_peer_loses_its_connection_and_nobody_else_does(string fault, string why)
    {
        // The request limit is low for the flood alone. The other cases get 100,000, so that the
        // 400 quick requests of the peer that does not read are not cut off for their rate.
        await using var server = await Start("Server:MaxRequestsPerSecond=" + (fault == "flood" ? 20 : 100_000));
        // A peer that only hangs up halfway broke nothing that the server can tell from a lost network.
        if (why != "")
            Loopback.ServerLog.Expect(why);
        var bystander = await LogIn(server);
        // The small receive buffer makes unread answers pile up at the server sooner instead of in
        // this computer's socket.
        using var peer = new TcpClient { ReceiveBufferSize = 1024 };
        await peer.ConnectAsync(IPAddress.Loopback, server.TcpPort);
        await peer.Client.SendAsync(
            Packet(new(MessageKind.Login, new() { [Key.Name] = "vandal", [Key.Zone] = ClientConfig.DefaultZone }))
        );
        await peer.Client.SendAsync(Packet(Message.Command("probe_login", [])));
        // Both the bystander and the peer must be online before the fault is sent. Otherwise the
        // later wait for one player could be met before the peer had even arrived.
        await UntilOnline(server, 2);

        // The first four bytes are the big-endian length. 0, 1, 0, 1 is 65537, one above the
        // limit, and 255, 0, 0, 0 is -16777216 as a signed number. The truncated frame promises 9
        // bytes and brings 1, while the garbage brings its 2 bytes in full, so that just their
        // decoding can fail. The last case sends 400 loads of 60,000 bytes, 24,000,000 in all, and
        // reads nothing.
        var (bytes, times) = fault switch
        {
            "oversized" => ([0, 1, 0, 1], 1),
            "negative length" => ([255, 0, 0, 0], 1),
            "truncated" => ([0, 0, 0, 9, 2], 1),
            "garbage" => ([0, 0, 0, 2, 193, 193], 1),
            "flood" => (Packet(Message.Command("pingpong", [])), 5000),
            _ => (Packet(Message.Command("probe_echo", new() { ["load"] = new byte[60_000] })), 400),
        };
        // The server may close the connection while packets are still being sent. The error that
        // this gives here ends the loop and does not fail the test.
        while (times-- > 0 && await Record.ExceptionAsync(() => peer.Client.SendAsync(bytes)) is null) { }
        // Ends the stream in the middle of the frame. With the connection left open, the server
        // would go on waiting for the other 8 bytes.
        if (fault == "truncated")
            peer.Client.Shutdown(SocketShutdown.Send);

        await UntilOnline(server, 1);
        Assert.Equal("0", (await Ask(bystander, "CurrentChip")).GetString("chip"));
    }

    /// <summary>
    /// "expect" demands that the message comes, so it fails when nothing happens; "allow" passes
    /// with or without it. An unannounced failure or drop makes Finish throw.
    /// </summary>
    [Theory]
    [InlineData("a failing request", "", false)]
    [InlineData("a failing request", "expect \"hold\" holds String, not Int32.", true)]
    [InlineData("a broken frame", "", false)]
    [InlineData("a broken frame", "expect The frame is malformed.", true)]
    [InlineData("a broken frame", "allow The frame is malformed.", true)]
    [InlineData("nothing", "expect The frame is malformed.", false)]
    [InlineData("nothing", "allow The frame is malformed.", true)]
    public async Task A_server_failure_or_dropped_connection_fails_the_test_unless_announced(
        string cause,
        string announced,
        bool passes
    )
    {
        var log = new LoopbackLog();
        // Splitting into at most two pieces keeps the spaces of the message. An empty announcement
        // gives a single piece and matches neither pattern.
        if (announced.Split(' ', 2) is ["expect", var expected])
            log.Expect(expected);
        if (announced.Split(' ', 2) is ["allow", var allowed])
            log.Allow(allowed);
        // Hook replaces the Failed and Dropped callbacks of the options, so what goes wrong here
        // is judged by this log and not by that of the running test.
        await using (var server = await NetworkServer.StartAsync(root.FullName, log.Hook(Options()), Probe.Alone()))
        {
            var ann = await LogIn(server);
            using var peer = new TcpClient();
            await peer.ConnectAsync(IPAddress.Loopback, server.TcpPort);
            await peer.Client.SendAsync(
                Packet(new(MessageKind.Login, new() { [Key.Name] = "vandal", [Key.Zone] = ClientConfig.DefaultZone }))
            );
            await peer.Client.SendAsync(Packet(Message.Command("probe_login", [])));
            await UntilOnline(server, 2);

            // The command wants a number in "hold"; the text makes the request fail on the server
            // but leaves Ann connected, so two players stay online.
            if (cause == "a failing request")
                ann.Send("probe_credit", new() { ["hold"] = "ten" });
            if (cause == "a broken frame")
                await peer.Client.SendAsync(new byte[] { 0, 0, 0, 2, 193, 193 });
            await UntilOnline(server, cause == "a broken frame" ? 1 : 2);
            await Ask(ann, "CurrentChip");
        }

        // Finish runs after the server's disposal, so that reports made up to its end are in the
        // log.
        Assert.Equal(passes, Record.Exception(log.Finish) is null);
    }

    [Fact]
    public async Task A_silent_peer_is_cut_off_at_the_idle_limit_and_one_that_keeps_talking_stays()
    {
        // The talker speaks fifteen times within each idle limit, so that a busy machine does not cut it off too.
        await using var server = await Start("Server:IdleSeconds=3");
        var talker = await LogIn(server);
        using var peer = new TcpClient();
        await peer.ConnectAsync(IPAddress.Loopback, server.TcpPort);
        await peer.Client.SendAsync(
            Packet(new(MessageKind.Login, new() { [Key.Name] = "sleeper", [Key.Zone] = ClientConfig.DefaultZone }))
        );
        await peer.Client.SendAsync(Packet(Message.Command("probe_login", [])));
        await UntilOnline(server, 2);

        // The wait starts without being awaited, so that the talker can speak while it polls.
        // Polling goes through InvokeAsync and keeps neither connection busy.
        var cutOff = UntilOnline(server, 1);
        while (!cutOff.IsCompleted)
        {
            talker.Send("pingpong");
            await Task.Delay(200);
        }
        // The loop also ends when the wait has failed, and awaiting it brings that error out.
        await cutOff;

        Assert.Equal("0", (await Ask(talker, "CurrentChip")).GetString("chip"));
    }

    [Fact]
    public async Task The_files_as_a_kill_would_leave_them_hold_every_confirmed_credit_and_nothing_half_done()
    {
        var snapshots = new List<(string Folder, long Confirmed)>();
        var confirmed = 0L;
        // Copies the database files while the server has them open, together with the number of
        // chips confirmed so far. The count of earlier copies gives each its own folder name.
        void Snapshot()
        {
            var copy = root.CreateSubdirectory($"kill{snapshots.Count}");
            // Takes the database and its companion files, such as a write-ahead log, which can
            // hold commits not yet in the main file. The -shm file is left out because SQLite
            // rebuilds it from that log.
            foreach (var file in root.GetFiles("server.db*").Where(file => !file.Name.EndsWith("-shm")))
                file.CopyTo(Path.Combine(copy.FullName, file.Name));
            snapshots.Add((copy.FullName, confirmed));
        }

        // Passing Snapshot as MidTransaction takes copies in the middle of a credit as well as
        // after it.
        await using var server = await NetworkServer.StartAsync(
            root.FullName,
            Options(),
            [new Probe { MidTransaction = Snapshot }]
        );
        var ann = await LogIn(server);
        for (var round = 0; round < 3; round++)
        {
            await Ask(ann, "probe_credit", new() { ["hold"] = 70 });
            // Raised after the answer has come, so a copy taken during the first credit expects 0
            // chips and the one taken after its answer 100. The half-done credit must therefore be
            // gone when the copy is opened.
            confirmed += 100;
            Snapshot();
        }

        foreach (var (folder, chips) in snapshots)
        {
            // Each copy is started as a database of its own, while the first server still runs on
            // the original folder. Both the member's chips and the ledger's sum must be right.
            await using var revived = await NetworkServer.StartAsync(folder, Options(), []);
            await revived.InvokeAsync(core =>
                Assert.Equal((chips, true), (core.Members[ann.MySelf!.Int("kxid")].Chips, core.Ledger.AddsUp()))
            );
        }
    }

    [Fact]
    public async Task With_a_certificate_only_a_client_that_trusts_it_connects()
    {
        // The certificate signs itself, so no authority of the computer vouches for it. Its day of
        // margin on each side keeps it valid during the test.
        using var key = ECDsa.Create();
        using var certificate = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256).CreateSelfSigned(
            DateTimeOffset.UtcNow.AddDays(-1),
            DateTimeOffset.UtcNow.AddDays(1)
        );
        var path = Path.Combine(root.FullName, "server.pfx");
        // The PKCS#12 form carries the private key along with the certificate, and the server
        // needs that key to answer a TLS handshake.
        File.WriteAllBytes(path, certificate.Export(X509ContentType.Pkcs12));
        // With CustomRootTrust the listed certificate is the accepted root, in place of the
        // computer's own store. Revocation is not checked, as nobody publishes a list for this
        // certificate.
        var trust = new X509ChainPolicy
        {
            TrustMode = X509ChainTrustMode.CustomRootTrust,
            CustomTrustStore = { certificate },
            RevocationMode = X509RevocationMode.NoCheck,
        };
        await using var server = await Start($"Server:Certificate={path}");

        // This client differs from the accepted one just in having no Trust, so its failure is due
        // to the certificate.
        var doubter = new GameServerClient(new TcpConnector { AlwaysUseTls = true }, TimeProvider.System);
        Assert.False(
            (await Await<ConnectionResult>(doubter, () => doubter.Connect(new("localhost", server.TcpPort)))).Success
        );
        Assert.True((await LogIn(server, new TcpConnector { AlwaysUseTls = true, Trust = trust })).IsConnected);

        using var http = new HttpClient(
            new SocketsHttpHandler
            {
                UseProxy = false,
                SslOptions =
                {
                    RemoteCertificateValidationCallback = (_, shown, _, _) => shown?.Equals(certificate) == true,
                },
            }
        );
        Assert.Equal("127.0.0.1", await http.GetStringAsync($"https://localhost:{server.HttpPort}/skx.txt"));
        // The web port must not answer plain HTTP once a certificate is set.
        await Assert.ThrowsAnyAsync<HttpRequestException>(() =>
            http.GetStringAsync($"http://localhost:{server.HttpPort}/skx.txt")
        );
    }

    [Theory]
    [InlineData("Server:TcpPort=taken", "Server:TcpPort")]
    [InlineData("Server:HttpPort=taken", "Server:HttpPort")]
    [InlineData("Server:Address=0.0.0.0", "Server:Certificate")]
    [InlineData("Server:Certificate=missing.pfx", "Server:Certificate")]
    [InlineData("Game:StartingChips=plenty", "Game:StartingChips")]
    public async Task A_start_that_fails_names_the_setting_and_holds_on_to_nothing(string setting, string named)
    {
        // Port 0 lets the system pick a free port, which the listener then keeps. "taken" is
        // replaced by its number, so the server's attempt to bind it is sure to fail.
        using var squatter = new TcpListener(IPAddress.Loopback, 0);
        squatter.Start();
        setting = setting.Replace("taken", $"{((IPEndPoint)squatter.LocalEndpoint).Port}");

        Assert.Contains(named, (await Assert.ThrowsAsync<ServerStartException>(() => Start(setting))).Message);
        // A normal start in the same folder succeeds just if the failed one has let go of the
        // database.
        await using var server = await Start();
    }

    [Fact]
    public async Task A_database_that_is_in_use_or_damaged_stops_the_start()
    {
        // The second start is tried while the first server is alive. That server is disposed at
        // the end of this statement, before the file is opened for writing.
        await using (await Start())
            Assert.Contains("in use", (await Assert.ThrowsAsync<ServerStartException>(() => Start())).Message);

        using (var file = File.OpenWrite(Path.Combine(root.FullName, NetworkServer.DatabaseName)))
        {
            // Overwrites the bytes from 4096 to 24095 with zeros. The header at the start of the
            // file stays whole, so the file still looks like a database at first glance.
            file.Position = 4096;
            file.Write(new byte[20_000]);
        }
        Assert.Contains("damaged", (await Assert.ThrowsAsync<ServerStartException>(() => Start())).Message);
    }

    [Fact]
    public async Task A_database_that_passes_its_check_but_lost_a_table_stops_the_start()
    {
        // Starting and stopping once creates a complete database to damage.
        await using (await Start()) { }
        // Without pooling, disposing the connection really closes the file, so that no handle of
        // this test is in the way of the next start.
        using (var damage = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
        {
            damage.Open();
            using var drop = damage.CreateCommand();
            // Dropping a table is an ordinary change that leaves a sound SQLite file, so the
            // missing table has to be noticed in another way than by a check of the file's
            // structure.
            drop.CommandText = "DROP TABLE escrow";
            drop.ExecuteNonQuery();
        }

        var refusal = await Assert.ThrowsAsync<ServerStartException>(() => Start());
        Assert.Contains("damaged", refusal.Message);
        Assert.Contains(DatabasePath, refusal.Message);
    }

    string DatabasePath => Path.Combine(root.FullName, NetworkServer.DatabaseName);

    /// <summary>
    /// Two calls in one test share the folder and so the database. The settings are texts of the
    /// form "Server:IdleSeconds=3".
    /// </summary>
    Task<NetworkServer> Start(params string[] settings) =>
        NetworkServer.StartAsync(root.FullName, Options(settings), Probe.Alone());

    internal static ServerOptions Options(params string[] settings) => Loopback.Options(settings);

    /// <summary>
    /// Connects, logs in and sends probe_login, waiting for the answer to each step before the
    /// next. A caller can therefore send commands at once.
    /// </summary>
    internal static async Task<GameServerClient> LogIn(NetworkServer server, TcpConnector? connector = null)
    {
        var client = new GameServerClient(connector ?? new TcpConnector(), TimeProvider.System);
        Assert.Null(
            (await Await<ConnectionResult>(client, () => client.Connect(new("localhost", server.TcpPort)))).Error
        );
        await Await<LoggedIn>(client, () => client.Login("socket-device"));
        await Ask(client, "probe_login");
        return client;
    }

    /// <summary>
    /// Matches the answer by its command name and ignores other responses. An earlier unread answer
    /// to the same command would match too, so ask again after the previous answer has been taken.
    /// </summary>
    static async Task<DataObject> Ask(GameServerClient client, string command, DataObject? data = null) =>
        (
            await Await<ExtensionResponse>(client, () => client.Send(command, data), reply => reply.Command == command)
        ).Data;

    /// <summary>
    /// Listens before it sends the request, so that a quick answer is not missed, then checks and
    /// pumps by turns. Returns the first event of the type that satisfies isAnswer, or the first of
    /// the type when none is given. Throws when Patience runs out.
    /// </summary>
    static async Task<T> Await<T>(GameServerClient client, Action request, Predicate<T>? isAnswer = null)
        where T : ClientEvent
    {
        var events = new List<T>();
        using var listener = client.On<T>(events.Add);
        using var limit = new CancellationTokenSource(Patience);
        isAnswer ??= _ => true;
        for (request(); !events.Exists(isAnswer); client.Pump())
            await Task.Delay(2, limit.Token);
        return events.Find(isAnswer)!;
    }

    static async Task UntilOnline(NetworkServer server, int expected)
    {
        using var limit = new CancellationTokenSource(Patience);
        // Starts at -1, which no count can equal, so the server is asked at least once. The count
        // is read inside InvokeAsync and compared after that call has finished.
        for (var online = -1; online != expected; await Task.Delay(5, limit.Token))
            await server.InvokeAsync(core => online = core.Sessions.Online.Count);
    }

    static byte[] Packet(Message message)
    {
        // Reserves four bytes and then fills them with the big-endian length of the message alone.
        // A message of 10 bytes gives a packet of 14 that starts with 0, 0, 0, 10.
        byte[] packet = [0, 0, 0, 0, .. Codec.Encode(message)];
        BinaryPrimitives.WriteInt32BigEndian(packet, packet.Length - sizeof(int));
        return packet;
    }
}
