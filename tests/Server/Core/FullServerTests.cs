using VelvetAce.Protocol;
using VelvetAce.Protocol.Transport;
using VelvetAce.Server.Accounts;
using VelvetAce.Server.Hosting;
using VelvetAce.Server.Membership;
using Xunit.Abstractions;
using static VelvetAce.Tests.Server.Core.HostileSockets;
using static VelvetAce.Tests.Server.Core.Loopback;

namespace VelvetAce.Tests.Server.Core;

/// <summary>
/// Strangers' guests and sockets take every place of the game port, and keep coming back when cut. A player at a table
/// must still get back in, a newcomer must have its turn or be told that the server is full, and a login must not be
/// closed while its password is checked.
/// </summary>
[Collection(HostileClientTests.Alone)]
public sealed class FullServerTests(ITestOutputHelper output) : IDisposable
{
    // Long enough for a machine that runs other tests beside this one; an answer that never comes still fails.
    static readonly TimeSpan StepLimit = TimeSpan.FromSeconds(30);

    readonly DirectoryInfo root = Directory.CreateTempSubdirectory();

    public void Dispose() => root.Delete(recursive: true);

    [Fact]
    public async Task A_seated_player_always_gets_back_in_and_newcomers_get_their_turn_among_strangers_guests()
    {
        await using var server = await Start(root, "Server:MaxConnections=64");
        var phone = Guid.NewGuid().ToString("N");
        var seated = await Seated(server, phone);
        using var stop = new CancellationTokenSource();
        // Nine addresses of seven or eight guests take every place, and each guest that is cut comes back at once.
        var crowd = Enumerable
            .Range(0, 64)
            .Select(number => Occupy(server, 0x0200 + number % 9, logsIn: true, stop.Token, asGuest: true))
            .ToList();
        try
        {
            await UntilOnline(server, 64);

            var (returns, newcomers) = (0, 0);
            for (var round = 0; round < 10; round++)
            {
                returns += await ComesBack(server, phone, seated) ? 1 : 0;
                newcomers += await TryLogIn(server, new([127, 4, 0, (byte)(1 + round)])) ? 1 : 0;
            }
            output.WriteLine($"back at the table {returns} of 10, newcomers in {newcomers} of 10");

            Assert.Equal(10, returns);
            Assert.Equal(10, newcomers);
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAll(crowd);
        }
    }

    [Fact]
    public async Task A_newcomer_whom_a_server_full_of_players_turns_away_is_told_so_and_a_seated_player_still_gets_in()
    {
        await using var server = await Start(root, "Server:MaxConnections=8");
        var phone = Guid.NewGuid().ToString("N");
        var seated = await Seated(server, phone);
        using var stop = new CancellationTokenSource();
        // Each player has an address of its own, so none holds more than its share.
        var players = Enumerable
            .Range(0, 8)
            .Select(number => Occupy(server, 0x0200 + number, logsIn: true, stop.Token, asGuest: true))
            .ToList();
        try
        {
            await UntilOnline(server, 8);

            var newcomer = new GameServerClient(new TcpConnector(), TimeProvider.System);
            await Await<ConnectionResult>(newcomer, () => newcomer.Connect(new("127.0.0.1", server.TcpPort)));
            var answer = await Await<ClientEvent>(
                newcomer,
                () => newcomer.Login(Guid.NewGuid().ToString("N")),
                raised => raised is LoggedIn or LoginError,
                StepLimit
            );

            Assert.True(answer is LoginError { IsServerFull: true }, $"{answer}");
            Assert.True(await ComesBack(server, phone, seated), "a seated player comes back over every other player");
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAll(players);
        }
    }

    [Fact]
    public async Task Only_one_device_at_a_time_comes_back_over_a_full_server_to_a_seat_whose_player_is_not_in()
    {
        await using var server = await Start(root, "Server:MaxConnections=8");
        var phone = Guid.NewGuid().ToString("N");
        var seated = await Seated(server, phone);
        // The seated member's account has logged in on many devices before, each of which comes from an address of
        // its own.
        var spares = Enumerable.Range(0, 6).Select(_ => Guid.NewGuid().ToString("N")).ToList();
        await server.InvokeAsync(core =>
            spares.ForEach(spare => core.Devices.Remember(DeviceStore.Hash(spare), core.Members[seated], "guest"))
        );
        using var stop = new CancellationTokenSource();
        var players = Enumerable
            .Range(0, 8)
            .Select(number => Occupy(server, 0x0200 + number, logsIn: true, stop.Token, asGuest: true))
            .ToList();
        var came = new List<GameServerClient>();
        try
        {
            await UntilOnline(server, 8);

            // Each spare device stops at the zone login, so that the seat's player is never in, and so the next spare
            // would come back too.
            var answers = new List<string>();
            foreach (var (number, spare) in spares.Index())
            {
                var from = new System.Net.IPAddress([127, 0, 6, (byte)(1 + number)]);
                var client = new GameServerClient(new TcpConnector { LocalAddress = from }, TimeProvider.System);
                came.Add(client);
                await Await<ConnectionResult>(client, () => client.Connect(new("127.0.0.1", server.TcpPort)));
                var answer = await Await<ClientEvent>(
                    client,
                    () => client.Login(spare),
                    raised => raised is LoggedIn or LoginError,
                    StepLimit
                );
                answers.Add(answer is LoginError { IsServerFull: true } ? "full" : "in");
            }
            var online = 0;
            await server.InvokeAsync(core => online = core.Sessions.Online.Count);
            output.WriteLine($"{string.Join(", ", answers)}; players still in {online}");

            Assert.Equal(["in", "full", "full", "full", "full", "full"], answers);
            Assert.True(online >= 7, $"the devices of one seat closed {8 - online} of the other players");
        }
        finally
        {
            came.ForEach(client => client.Disconnect());
            await stop.CancelAsync();
            await Task.WhenAll(players);
        }
    }

    const string Email = "ann@example.com";
    const string Password = "four aces high";

    [Theory]
    [InlineData("CurrentChip", "requests ignored for want of an account do not make their sockets look busy")]
    [InlineData("sunucu_ayarlar", "sockets that are served make room among the guests of fuller addresses")]
    public async Task A_login_on_a_server_full_of_sockets_that_keep_asking_gets_in(string asking, string why)
    {
        await using var server = await Start(
            root,
            "Server:MaxConnections=32",
            "Server:MaxConnectionsWithoutAccountPerAddress=16"
        );
        await server.InvokeAsync(core => core.Get<EmailLogins>().Register(core.Members.Create(), Email, Password, ""));
        using var stop = new CancellationTokenSource();
        // Ten sockets without an account from ten addresses ask all the time, and the guests of seven addresses take
        // the other places and two more, so that some are always coming back.
        var askers = Enumerable
            .Range(0, 10)
            .Select(number => Occupy(server, 0x0300 + number, logsIn: true, stop.Token, asking: asking));
        var guests = Enumerable
            .Range(0, 24)
            .Select(number => Occupy(server, 0x0200 + number % 7, logsIn: true, stop.Token, asGuest: true));
        var crowd = askers.Concat(guests).ToList();
        try
        {
            await UntilPlaces(server, 32);

            var answers = new List<string>();
            for (var login = 0; login < 10; login++)
                answers.Add(await EmailLogInOrClosed(server, new([127, 4, 0, (byte)(1 + login)])));
            output.WriteLine(string.Join(", ", answers));

            Assert.True(answers.All(answer => answer == "success"), why);
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAll(crowd);
        }
    }

    [Fact]
    public async Task A_login_whose_password_is_checked_is_not_closed_for_a_returning_player_among_busier_neighbours()
    {
        await using var server = await Start(
            root,
            "Server:MaxConnections=16",
            "Server:MaxConnectionsWithoutAccountPerAddress=16"
        );
        await server.InvokeAsync(core => core.Get<EmailLogins>().Register(core.Members.Create(), Email, Password, ""));
        var phones = Enumerable.Range(0, 6).Select(_ => Guid.NewGuid().ToString("N")).ToList();
        var seated = new List<int>();
        foreach (var phone in phones)
            seated.Add(await Seated(server, phone));
        // Three logins and the guests beside them share one address, which so holds every place; the guests ask all the
        // time, and so do the logins until each sends its password.
        var home = new System.Net.IPAddress([127, 0, 5, 1]);
        var logins = new List<(GameServerClient Client, CancellationTokenSource Asking, Task Busy, Func<bool> Lost)>();
        for (var number = 0; number < 3; number++)
        {
            var client = new GameServerClient(new TcpConnector { LocalAddress = home }, TimeProvider.System);
            var lost = false;
            client.On<ConnectionLost>(_ => lost = true);
            await Await<ConnectionResult>(client, () => client.Connect(new("127.0.0.1", server.TcpPort)));
            await Await<LoggedIn>(client, () => client.Login(Guid.NewGuid().ToString("N")));
            var asking = new CancellationTokenSource();
            logins.Add((client, asking, KeepAsking(client, asking.Token), () => lost));
        }
        using var stop = new CancellationTokenSource();
        var guests = Enumerable
            .Range(0, 13)
            .Select(_ => Occupy(server, 0x0501, logsIn: true, stop.Token, asGuest: true, asking: "CurrentChip"))
            .ToList();
        try
        {
            await UntilOnline(server, 13);

            var answers = new List<string>();
            foreach (var (client, asking, busy, lost) in logins)
            {
                await asking.CancelAsync();
                await busy;
                // One that asks as busily as its neighbours may make room before its turn, while they all wait behind a
                // dear request of their address; that is not what this guards.
                client.Pump();
                if (lost())
                {
                    answers.Add("closed before its turn");
                    continue;
                }
                client.Send("login_email", new() { ["email"] = Email, ["password"] = Password });
                // Its neighbours ask again meanwhile, so that it is the one silent longest while it is checked.
                await Task.Delay(25);
                // Two players return to their seats while the password is checked, each in place of whoever at
                // the fullest address has been silent longest.
                for (var back = answers.Count * 2; back < answers.Count * 2 + 2; back++)
                    await ComesBack(server, phones[back], seated[back]);
                var answer = await Await<ClientEvent>(
                    client,
                    () => { },
                    raised => raised is ExtensionResponse { Command: "login_email" } or ConnectionLost,
                    StepLimit
                );
                answers.Add(
                    !lost() && answer is ExtensionResponse reply ? reply.Data.GetString("sonuc") ?? "" : "closed"
                );
            }
            output.WriteLine(string.Join(", ", answers));

            Assert.Contains("success", answers);
            Assert.All(answers, answer => Assert.True(answer is "success" or "closed before its turn", answer));
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAll(guests);
            logins.ForEach(login => login.Client.Disconnect());
        }
    }

    /// <summary>Asks for the switches, served before a login, fifty times a second until stopped.</summary>
    static async Task KeepAsking(GameServerClient client, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            client.Send("sunucu_ayarlar");
            client.Pump();
            await Task.Delay(20, CancellationToken.None);
        }
    }

    static async Task UntilPlaces(NetworkServer server, int taken)
    {
        using var limit = new CancellationTokenSource(Patience);
        for (var open = -1; open < taken; await Task.Delay(5, limit.Token))
            await server.InvokeAsync(core => open = core.Sessions.All.Count);
    }

    /// <summary>A member logged in on the device, whose seat at a table the server holds.</summary>
    static async Task<int> Seated(NetworkServer server, string device)
    {
        var client = await Connect(server, device);
        var member = (await Ask(client, "probe_login")).GetInt("id");
        await server.InvokeAsync(core => core.Members[member].Seat = new HeldSeat(core.Get<Probe>().Table, Number: 1));
        client.Disconnect();
        return member;
    }

    /// <summary>Whether the device gets back in to its member, each step within a few seconds, as after a blip.</summary>
    static async Task<bool> ComesBack(NetworkServer server, string device, int member)
    {
        var client = new GameServerClient(new TcpConnector(), TimeProvider.System);
        try
        {
            await Await<ConnectionResult>(client, () => client.Connect(new("127.0.0.1", server.TcpPort)));
            await Await<LoggedIn>(client, () => client.Login(device), patience: StepLimit);
            var answer = await Await<ExtensionResponse>(
                client,
                () => client.Send("Dfn", new() { ["kxui"] = member }),
                reply => reply.Command == "dfn",
                StepLimit
            );
            return answer.Data.GetString("sonuc") == "OK";
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        finally
        {
            client.Disconnect();
        }
    }

    /// <summary>The answer to a right password from a new device, or how the connection ended without one.</summary>
    static async Task<string> EmailLogInOrClosed(NetworkServer server, System.Net.IPAddress from)
    {
        var client = new GameServerClient(new TcpConnector { LocalAddress = from }, TimeProvider.System);
        var lost = false;
        using var watch = client.On<ConnectionLost>(_ => lost = true);
        try
        {
            await Await<ConnectionResult>(client, () => client.Connect(new("127.0.0.1", server.TcpPort)));
            var zone = await Await<ClientEvent>(
                client,
                () => client.Login(Guid.NewGuid().ToString("N")),
                raised => raised is LoggedIn or LoginError or ConnectionLost,
                StepLimit
            );
            if (zone is not LoggedIn || lost)
                return zone is LoginError refusal ? refusal.Message : "closed before the zone login";
            var answer = await Await<ClientEvent>(
                client,
                () => client.Send("login_email", new() { ["email"] = Email, ["password"] = Password }),
                raised => raised is ExtensionResponse { Command: "login_email" } or ConnectionLost,
                StepLimit
            );
            return answer is ExtensionResponse reply ? reply.Data.GetString("sonuc") ?? "refused" : "closed";
        }
        catch (OperationCanceledException)
        {
            return "no answer";
        }
        finally
        {
            client.Disconnect();
        }
    }
}
