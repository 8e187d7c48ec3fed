using System.Diagnostics;
using System.Net.Sockets;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Transport;
using VelvetAce.Server.Accounts;
using VelvetAce.Server.Hosting;
using static VelvetAce.Tests.Server.Core.Loopback;

namespace VelvetAce.Tests.Server.Core;

/// <summary>One script on 127.0.0.1 tries to take the server away from everyone else.</summary>
public sealed class HostileClientTests : IDisposable
{
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory();

    public void Dispose() => root.Delete(recursive: true);

    [Theory]
    [InlineData(1, "the cap on one address turns most of them away")]
    [InlineData(100, "each is closed when it has not logged in to the zone in time")]
    public async Task A_new_player_gets_in_while_a_thousand_silent_sockets_are_open(int addresses, string why)
    {
        await using var server = await Start(root);
        var silent = new List<Socket>();
        try
        {
            for (var number = 0; number < SocketsAllowed(1000); number++)
                silent.Add(await Open(server, 2 + number % addresses));

            var watch = Stopwatch.StartNew();
            while (!await TryLogIn(server) && watch.Elapsed < TimeSpan.FromSeconds(15)) { }

            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(15), why);
        }
        finally
        {
            silent.ForEach(socket => socket.Dispose());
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

        var flood = Task.WhenAll(Enumerable.Range(0, 10).Select(_ => SignUps(server, perSecond: 3, seconds: 6)));
        var times = await TimeReplies(bystander, "CurrentChip", flood);

        Assert.DoesNotContain(double.PositiveInfinity, times);
        Assert.True(Median(times) < 50, $"{why}: the median was {Median(times):0} ms");
    }

    [Fact]
    public async Task Strangers_who_guess_a_password_slow_themselves_down_and_its_owner_still_gets_in()
    {
        const string Email = "ann@example.com";
        const string Password = "four aces high";
        await using var server = await Start(root);
        await server.InvokeAsync(core => core.Get<EmailLogins>().Register(core.Members.Create(), Email, Password, ""));
        var phone = Guid.NewGuid().ToString("N");
        Assert.Equal("success", (await EmailLogIn(await Connect(server, phone), Email, Password)).GetString("sonuc"));

        var answers = new List<string?>();
        for (var guess = 0; guess < 15; guess++)
        {
            var stranger = await Connect(server);
            answers.Add((await EmailLogIn(stranger, Email, "a wrong guess")).GetString("hatano"));
            stranger.Disconnect();
        }
        var rightButSlowed = await EmailLogIn(await Connect(server), Email, Password);
        var owner = await EmailLogIn(await Connect(server, phone), Email, Password);

        Assert.Equal("success", owner.GetString("sonuc"));
        Assert.Equal(["4", "4", "4", "4", "4", "5"], answers.Take(6));
        Assert.Equal("5", rightButSlowed.GetString("hatano"));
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
