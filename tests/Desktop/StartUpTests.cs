/*
 * Tests how the desktop game reads its settings, opens profiles, and finds, starts or waits for a
 * server. Each test works in its own temporary data folder. The server tests use real sockets on a
 * port from FreePort, and they tell an embedded server, started by a game through ServerAccess,
 * from one started alone by NetworkServer.Start or Launcher.Serve. Two of them count log lines
 * with "listening" to learn how many servers the games started. Tests with a whole game drive its
 * frames through InRealTime until a condition holds.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using VelvetAce.Client;
using VelvetAce.Client.Core;
using VelvetAce.Desktop;
using VelvetAce.Desktop.Sdl;
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Wire;
using VelvetAce.Server;
using VelvetAce.Server.Hosting;
using VelvetAce.Server.Membership;
using VelvetAce.Tests.Server.Core;

namespace VelvetAce.Tests.Desktop;

public sealed class StartUpTests : IDisposable
{
    readonly DataFolder data = new(Directory.CreateTempSubdirectory("velvet-ace-").FullName);

    /// <summary>
    /// xUnit calls this after the test method has ended, when its using variables have let go of
    /// their files.
    /// </summary>
    public void Dispose() => Directory.Delete(data.Root, recursive: true);

    [Fact]
    public void The_command_line_holds_over_the_environment_and_that_over_the_file()
    {
        File.WriteAllText(data.SettingsFile, """{ "Order": { "A": "file", "B": "file", "C": "file" } }""");
        // The double underscore stands for the colon of a key, so this sets Order:B.
        Environment.SetEnvironmentVariable("VELVETACE_Order__B", "environment");
        Environment.SetEnvironmentVariable("VELVETACE_Order__C", "environment");

        // The argument is split at its first equals sign, so the value keeps the second one.
        // Order:C is set in all three places and shows which wins.
        using var settings = Settings.Load(data.SettingsFile, ["Order:C=command=line"], _ => { });

        Assert.Equal(
            ("file", "environment", "command=line"),
            (settings["Order:A"], settings["Order:B"], settings["Order:C"])
        );
    }

    [Fact]
    public void A_bad_settings_file_or_profile_name_is_explained()
    {
        // JSON that breaks off in the middle, so the file exists but cannot be parsed.
        File.WriteAllText(data.SettingsFile, "{ \"Server\": ");

        var refusal = Assert.Throws<StartException>(() => Settings.Load(data.SettingsFile, [], _ => { }));

        Assert.Contains(data.SettingsFile, refusal.Message);
        // A profile name that would lead out of the profiles folder is refused.
        Assert.Throws<StartException>(() => data.OpenProfile("../elsewhere"));
    }

    [Fact]
    public void A_profile_keeps_its_own_device_id_and_opens_once_at_a_time()
    {
        string first;
        using (var ann = data.OpenProfile("ann"))
        using (var bob = data.OpenProfile("bob"))
        {
            first = ann.DeviceId;
            Assert.NotEqual(first, bob.DeviceId);
            // Both profiles are still open here: different names may be open together, the same
            // name may not. Once the block has disposed them, "ann" opens again with the id it
            // had.
            Assert.Throws<StartException>(() => data.OpenProfile("ann"));
        }

        using var again = data.OpenProfile("ann");
        Assert.Equal(first, again.DeviceId);
    }

    // Without a display the window is what fails; with one, the database.
    [Fact]
    public void What_stops_the_game_from_starting_is_in_its_log()
    {
        // WriteAllText does not create folders, so the server folder has to exist before the bad
        // database is written.
        File.WriteAllText(Path.Combine(data.Prepare(data.ServerFolder), NetworkServer.DatabaseName), "not a database");

        // ThrowsAny is needed because the type depends on which step fails first; the check below
        // narrows it to the two expected ones.
        var refusal = Assert.ThrowsAny<Exception>(() =>
            Launcher.Play(
                data,
                CommandLine.DefaultProfile,
                [$"Server:TcpPort={FreePort()}", "Server:HttpPort=0"],
                Renderer.Software
            )
        );

        Assert.True(refusal is StartException or ServerStartException, refusal.ToString());
        var log = File.ReadAllText(Path.Combine(data.Root, "profiles", CommandLine.DefaultProfile, "game.log"));
        // The message must reach the profile's log as well as the caller.
        Assert.Contains(refusal.Message, log);
    }

    [Fact]
    public async Task A_second_game_shares_the_first_ones_server_and_takes_over_when_it_closes()
    {
        var port = FreePort();
        using var settings = Settings.Load(data.SettingsFile, [$"Server:TcpPort={port}", "Server:HttpPort=0"], _ =>
        { });
        var starts = 0;
        var options = Loopback.ServerLog.Hook(
            new()
            {
                Configuration = settings,
                IsEmbedded = true,
                Log = text => starts += text.Contains("listening") ? 1 : 0,
            }
        );
        var first = new ServerAccess(data.ServerFolder, options);
        using var second = new ServerAccess(data.ServerFolder, options);
        // One start for two ServerAccess objects shows that the second found the first one's
        // server, and it still knows the port to connect to.
        Assert.Equal((1, $"{port}"), (starts, second.Setting("Client:TcpPort")));

        // Disposed by hand in mid-test, since this is what takes the shared server away.
        // Connecting must then start a second server, which brings the count to 2.
        first.Dispose();
        var link = await second.ConnectAsync(new ClientConfig("127.0.0.1", port));

        link.Close();
        Assert.Equal(2, starts);
    }

    [Fact]
    public async Task A_game_waits_for_a_server_that_runs_alone_and_leaves_its_ports_to_it()
    {
        var port = FreePort();
        using var settings = Settings.Load(data.SettingsFile, [$"Server:TcpPort={port}", "Server:HttpPort=0"], _ =>
        { });
        var alone = Loopback.ServerLog.Hook(new() { Configuration = settings });
        var starts = 0;
        // Shares the configuration of the lone server, but counts starts, so a server started by
        // the game would show.
        var inGame = alone with { IsEmbedded = true, Log = text => starts += text.Contains("listening") ? 1 : 0 };
        var config = new ClientConfig("127.0.0.1", port);
        var operatorServer = NetworkServer.Start(data.ServerFolder, alone);
        // The game waits as long as it would for a player, far longer than a busy machine takes to start the server.
        using var game = new ServerAccess(data.ServerFolder, inGame);
        (await game.ConnectAsync(config)).Close();

        await operatorServer.DisposeAsync();
        // Left unawaited on purpose: with the lone server gone, the connect must stay pending,
        // neither failing nor starting a server. The half second gives it time to do either.
        var reconnecting = game.ConnectAsync(config);
        await Task.Delay(500);
        Assert.False(reconnecting.IsCompleted);
        // Declared outside the block because it must outlive the server. It is created while the
        // server runs, so it too leaves the ports to it.
        ServerAccess impatient;
        await using (NetworkServer.Start(data.ServerFolder, alone))
        {
            (await reconnecting).Close();
            impatient = new ServerAccess(data.ServerFolder, inGame) { Patience = TimeSpan.FromSeconds(1) };
        }

        // The block has disposed the server by now, so this connect runs out of its one second and
        // fails with the socket's own error.
        using (impatient)
            await Assert.ThrowsAsync<SocketException>(() => impatient.ConnectAsync(config));
        Assert.Equal(0, starts);
    }

    // Each connect gives up after its patience, and the game, which shows that it cannot connect, tries again.
    [Fact]
    public async Task A_game_comes_back_by_itself_to_a_server_that_runs_alone_and_was_away_for_long()
    {
        var port = FreePort();
        using var settings = Settings.Load(data.SettingsFile, [$"Server:TcpPort={port}", "Server:HttpPort=0"], _ =>
        { });
        var alone = Loopback.ServerLog.Hook(new() { Configuration = settings });
        var operatorServer = NetworkServer.Start(data.ServerFolder, alone);
        using var access = new ServerAccess(data.ServerFolder, alone with { IsEmbedded = true })
        {
            Patience = TimeSpan.FromSeconds(1),
        };
        using var game = new TestStage();
        // Has to come before Game.Start, so that the game finds a known guest and reaches the
        // lobby without a click.
        await RememberGuest(operatorServer, game);
        game.Host.Settings["Client:TcpPort"] = $"{port}";
        Game.Start(game.Stage, access);
        UntilInLobby(game);

        await operatorServer.DisposeAsync();
        // The connect button is the sign that the game has noticed the loss and given up its first
        // try.
        InRealTime(game, () => game.Shows("btnConnect"));
        var gaveUp = Stopwatch.StartNew();
        // Waits three more seconds, three times the patience, so the server returns long after a
        // single attempt would have ended.
        InRealTime(game, () => gaveUp.Elapsed > 3 * access.Patience);
        await using var back = NetworkServer.Start(data.ServerFolder, alone);

        // Nobody presses the button, so reaching the lobby again proves that the game retried by
        // itself.
        UntilInLobby(game);
        Assert.False(game.Shows("btnConnect"));
    }

    // As a damaged database stops the start, a disk that refuses the log stops the server that runs, saying why.
    [Theory]
    [InlineData("serve")]
    [InlineData("the game's own server")]
    public async Task A_server_whose_disk_refuses_its_log_stops_and_says_why(string which)
    {
        var port = FreePort();
        string[] overrides = [$"Server:TcpPort={port}", "Server:HttpPort=0"];
        // Set by the test and read where the log is flushed, possibly on another thread, hence the
        // Volatile calls.
        var failing = false;
        // Replaces the flush of the log with one that works normally until failing is set, then
        // throws. The server can therefore start and accept a player before its disk breaks.
        ServerOptions OnBrokenDisk(ServerOptions options) =>
            Loopback.ServerLog.Hook(
                options with
                {
                    FlushLog = log =>
                    {
                        if (Volatile.Read(ref failing))
                            throw new IOException("the disk said no");
                        log.Flush(flushToDisk: true);
                    },
                }
            );
        // A concurrent queue, because the server may log from its own threads while the test
        // reads.
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var settings = Settings.Load(data.SettingsFile, overrides, _ => { });
        using var game =
            which == "serve"
                ? null
                : new ServerAccess(
                    data.ServerFolder,
                    OnBrokenDisk(
                        new()
                        {
                            Configuration = settings,
                            IsEmbedded = true,
                            Log = lines.Enqueue,
                        }
                    )
                );
        // Brings both cases to one task that yields the reason for the stop. An embedded server
        // offers Halted, whereas Serve blocks until it stops and so runs on another thread. Its
        // log file is queued before the task ends, so the same check on lines serves both.
        var stopped = game?.Halted
            ?? Task.Run(() =>
            {
                var refusal = Assert.Throws<ServerStoppedException>(() =>
                    Launcher.Serve(data, overrides, OnBrokenDisk)
                );
                lines.Enqueue(File.ReadAllText(Path.Combine(data.ServerFolder, "server.log")));
                return refusal;
            });

        using var player = new TcpClient();
        // Serve may still be starting, so a refused connection is tried again every 50
        // milliseconds. Once the patience is used up the filter no longer matches and the
        // exception fails the test.
        for (var tries = Stopwatch.StartNew(); !player.Connected; await Task.Delay(50))
            try
            {
                await player.ConnectAsync(IPAddress.Loopback, port);
            }
            catch (SocketException) when (tries.Elapsed < Loopback.Patience) { }
        // Set after the connection and before the login, so that the login is the work that meets
        // the broken disk.
        Volatile.Write(ref failing, true);
        await player.Client.SendAsync(
            Loopback.Packet(new(MessageKind.Login, new() { [Key.Name] = "ann", [Key.Zone] = ClientConfig.DefaultZone }))
        );

        var why = await stopped.WaitAsync(Loopback.Patience);
        Assert.Contains("the disk said no", why.Message);
        Assert.Contains(lines, line => line.Contains(why.Message, StringComparison.Ordinal));
        // Closed with nothing said: not even the zone login's answer went out.
        var answered = 0;
        try
        {
            // An orderly close gives 0 bytes and a reset throws, which leaves answered at 0 as
            // well. An answer of any length would make it positive.
            answered = await player.Client.ReceiveAsync(new byte[64]).WaitAsync(Loopback.Patience);
        }
        catch (SocketException) { }
        Assert.Equal(0, answered);
    }

    /// <summary>
    /// Makes a guest known to both sides. The server stores a claimed member under the hash of the
    /// device id, and the game's preferences get the same device id and the member's number. If the
    /// two did not match, the game could not log in as this member.
    /// </summary>
    static async Task RememberGuest(NetworkServer server, TestStage game)
    {
        var id = 0;
        // Awaited before id is used below, because the delegate is what assigns it.
        await server.InvokeAsync(core =>
        {
            var member = core.Members.Create();
            (member.HasClaimed, id) = (true, member.Id);
            core.Devices.Remember(DeviceStore.Hash(game.Host.Device.UniqueId), member, LoginType.Guest);
        });
        game.Stage.Preferences.SetString("kx_deviceno", game.Host.Device.UniqueId);
        game.Stage.Preferences.SetString("kx_uid", $"{id}");
    }

    /// <summary>
    /// The scene alone is not enough: the game must also have joined a room, which shows that the
    /// server has answered.
    /// </summary>
    static void UntilInLobby(TestStage game) =>
        InRealTime(game, () =>
            game.Scene == SceneNames.Lobby && game.Read(() => Session.Hub.serverClient.LastJoinedRoom) is not null
        );

    // Sockets take real time, so the frames are slowed to let them keep up.
    static void InRealTime(TestStage game, Func<bool> condition) =>
        game.Until(() =>
        {
            Thread.Sleep(10);
            return condition();
        });

    /// <summary>
    /// Binding to port 0 lets the system pick a free port. The listener is closed on return, so the
    /// port is free for the server but not reserved.
    /// </summary>
    static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
