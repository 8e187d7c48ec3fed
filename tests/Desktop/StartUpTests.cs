using System.Net;
using System.Net.Sockets;
using VelvetAce.Desktop;
using VelvetAce.Desktop.Sdl;
using VelvetAce.Protocol;
using VelvetAce.Server;
using VelvetAce.Server.Hosting;

namespace VelvetAce.Tests.Desktop;

public sealed class StartUpTests : IDisposable
{
    readonly DataFolder data = new(Directory.CreateTempSubdirectory("velvet-ace-").FullName);

    public void Dispose() => Directory.Delete(data.Root, recursive: true);

    [Fact]
    public void The_command_line_holds_over_the_environment_and_that_over_the_file()
    {
        File.WriteAllText(data.SettingsFile, """{ "Order": { "A": "file", "B": "file", "C": "file" } }""");
        Environment.SetEnvironmentVariable("VELVETACE_Order__B", "environment");
        Environment.SetEnvironmentVariable("VELVETACE_Order__C", "environment");

        using var settings = Settings.Load(data.SettingsFile, ["Order:C=command=line"], _ => { });

        Assert.Equal(
            ("file", "environment", "command=line"),
            (settings["Order:A"], settings["Order:B"], settings["Order:C"])
        );
    }

    [Fact]
    public void A_bad_settings_file_or_profile_name_is_explained()
    {
        File.WriteAllText(data.SettingsFile, "{ \"Server\": ");

        var refusal = Assert.Throws<StartException>(() => Settings.Load(data.SettingsFile, [], _ => { }));

        Assert.Contains(data.SettingsFile, refusal.Message);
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
            Assert.Throws<StartException>(() => data.OpenProfile("ann"));
        }

        using var again = data.OpenProfile("ann");
        Assert.Equal(first, again.DeviceId);
    }

    // Without a display the window is what fails; with one, the database.
    [Fact]
    public void What_stops_the_game_from_starting_is_in_its_log()
    {
        File.WriteAllText(Path.Combine(data.Prepare(data.ServerFolder), NetworkServer.DatabaseName), "not a database");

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
        Assert.Contains(refusal.Message, log);
    }

    [Fact]
    public async Task A_second_game_shares_the_first_ones_server_and_takes_over_when_it_closes()
    {
        var port = FreePort();
        using var settings = Settings.Load(data.SettingsFile, [$"Server:TcpPort={port}", "Server:HttpPort=0"], _ =>
        { });
        var starts = 0;
        var options = new ServerOptions
        {
            Configuration = settings,
            IsEmbedded = true,
            Log = text => starts += text.Contains("listening") ? 1 : 0,
        };
        var first = new ServerAccess(data.ServerFolder, options);
        using var second = new ServerAccess(data.ServerFolder, options);
        Assert.Equal((1, $"{port}"), (starts, second.Setting("Client:TcpPort")));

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
        var alone = new ServerOptions { Configuration = settings };
        var starts = 0;
        var inGame = alone with { IsEmbedded = true, Log = text => starts += text.Contains("listening") ? 1 : 0 };
        var config = new ClientConfig("127.0.0.1", port);
        var operatorServer = NetworkServer.Start(data.ServerFolder, alone);
        // The game waits as long as it would for a player, far longer than a busy machine takes to start the server.
        using var game = new ServerAccess(data.ServerFolder, inGame);
        (await game.ConnectAsync(config)).Close();

        await operatorServer.DisposeAsync();
        var reconnecting = game.ConnectAsync(config);
        await Task.Delay(500);
        Assert.False(reconnecting.IsCompleted);
        ServerAccess impatient;
        await using (NetworkServer.Start(data.ServerFolder, alone))
        {
            (await reconnecting).Close();
            impatient = new ServerAccess(data.ServerFolder, inGame) { Patience = TimeSpan.FromSeconds(1) };
        }

        using (impatient)
            await Assert.ThrowsAsync<SocketException>(() => impatient.ConnectAsync(config));
        Assert.Equal(0, starts);
    }

    static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
