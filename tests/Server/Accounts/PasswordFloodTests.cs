/*
 * Measures how long an owner's login and a newcomer's sign-up take over loopback TCP, first in
 * calm and then while other accounts' devices keep sending correct logins. The accounts are
 * registered and their devices logged in once before anything is timed. The flood then runs in the
 * background over raw sockets while two tasks collect the timed attempts. Cancelling the flood
 * ends its loops and yields the number of logins sent, which is checked too, so a flood that
 * hardly ran can't pass. Owner, newcomers, first logins and flood take separate loopback
 * addresses, so they don't use up one another's limits by address.
 */
using System.Diagnostics;
using System.Net;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Transport;
using VelvetAce.Protocol.Wire;
using VelvetAce.Server.Accounts;
using VelvetAce.Server.Hosting;
using VelvetAce.Tests.Server.Core;
using Xunit.Abstractions;
using static VelvetAce.Tests.Server.Core.Loopback;

namespace VelvetAce.Tests.Server.Accounts;

/// <summary>
/// Accounts whose own devices log in again and again, with the right password, to keep the password checks busy for
/// everyone else. These time the server's answers against the same answers in calm, so they run alone.
/// </summary>
[Collection(HostileClientTests.Alone)]
public sealed class PasswordFloodTests(ITestOutputHelper output) : IDisposable
{
    const string Password = "four aces high";
    const string OwnersEmail = "owner@example.com";

    // The owner, each newcomer and the devices' first logins come from addresses of their own.
    static readonly IPAddress Owners = new([127, 8, 0, 1]);

    /// <summary>
    /// xUnit makes a new instance for each row of the theory, so each row gets an empty directory
    /// and thus accounts of its own.
    /// </summary>
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory();

    /// <summary>
    /// The server is disposed as the test method ends, before xUnit calls this, so the directory
    /// isn't deleted under a running server.
    /// </summary>
    public void Dispose() => root.Delete(recursive: true);

    /// <summary>
    /// With one account, number % 1 is 0, so 32 devices share player0 and the one address. With 44
    /// accounts each device has its own, and five addresses carry eight or nine devices each.
    /// </summary>
    [Theory]
    [InlineData(1, 32, 1, "one account's devices from one address")]
    [InlineData(44, 44, 5, "many accounts' devices from a few addresses")]
    public async Task The_owner_and_a_newcomer_get_in_while_other_accounts_own_devices_keep_the_checks_busy(
        int accounts,
        int devices,
        int addresses,
        string why
    )
    {
        // A device may log in 30 times in a quarter of an hour: these few devices stand for the hundreds that the
        // attacking accounts have made known, one login each.
        await using var server = await Start(root, "Accounts:LoginsPerAddress=100000");
        var owner = Guid.NewGuid().ToString("N");
        await MakeKnown(server, [(OwnersEmail, owner)]);
        var attackers = Enumerable
            .Range(0, devices)
            .Select(number => ($"player{number % accounts}@example.com", Guid.NewGuid().ToString("N")))
            .ToList();
        // The devices must have logged in before the flood starts, because it is meant to come
        // from devices that their accounts already know.
        await MakeKnown(server, attackers);
        var calm = new List<double>();
        // Three rounds give six calm times, owner and newcomer mixed; the time limit and the
        // median in the failure message both come from this list.
        for (var attempt = 0; attempt < 3; attempt++)
            calm.AddRange([(await OwnerLogsIn(server, owner)).Ms, (await NewcomerSignsUp(server)).Ms]);

        using var stop = new CancellationTokenSource();
        // WhenAll runs through the Select at once, so the loops start here. The task is awaited
        // only after the cancellation, since the loops don't end by themselves.
        var flood = Task.WhenAll(
            attackers.Select(
                (attacker, number) => LogInAgainAndAgain(server, 1 + number % addresses, attacker, stop.Token)
            )
        );
        // At five logins a second, each device can have sent about five by the time the first
        // attempt is measured.
        await Task.Delay(1000);
        // Each list is filled by just one of the two tasks and read after both have ended, so
        // neither needs a lock.
        var (owners, newcomers) = (new List<(bool, double)>(), new List<(bool, double)>());
        await Task.WhenAll(
            Task.Run(async () =>
            {
                for (var attempt = 0; attempt < 5; attempt++, await Task.Delay(300))
                    owners.Add(await OwnerLogsIn(server, owner));
            }),
            Task.Run(async () =>
            {
                for (var attempt = 0; attempt < 5; attempt++, await Task.Delay(300))
                    newcomers.Add(await NewcomerSignsUp(server));
            })
        );
        // This has to come before the flood is awaited, or that wait would not end.
        await stop.CancelAsync();
        var sent = (await flood).Sum();

        // The floor of two seconds keeps a very quick calm run from setting a limit that ordinary
        // jitter would break.
        var most = Math.Max(2000, Allowance(calm));
        output.WriteLine($"{why}: {sent} logins sent; calm {string.Join(", ", calm.Select(ms => $"{ms:0}"))} ms");
        output.WriteLine($"owner {Show(owners)}; newcomers {Show(newcomers)}");
        // That is more than 320 logins for 32 devices and 440 for 44, about two seconds' worth for
        // each device.
        Assert.True(sent > 10 * devices, $"{why}: the attack sent only {sent} logins");
        // The pattern asks for true first, so an attempt that was refused or timed out fails
        // however short its time was.
        Assert.All(owners.Concat(newcomers), attempt =>
            Assert.True(
                attempt is (true, var ms) && ms < most,
                $"{why}: owner {Show(owners)}, newcomers {Show(newcomers)}; {Median(calm):0} ms in calm"
            )
        );
    }

    static string Show(List<(bool In, double Ms)> attempts) =>
        string.Join(
            ", ",
            attempts.Select(attempt => attempt.In ? $"{attempt.Ms:0} ms" : $"out after {attempt.Ms:0} ms")
        );

    /// <summary>Gives each account its address and password, and logs each device in to its account once.</summary>
    static async Task MakeKnown(NetworkServer server, List<(string Email, string Device)> devices)
    {
        // Several devices may share an email, as all 32 do in the first row, so Distinct keeps an
        // account from being registered twice.
        await server.InvokeAsync(core =>
        {
            foreach (var email in devices.Select(device => device.Email).Distinct())
                core.Get<EmailLogins>().Register(core.Members.Create(), email, Password, "");
        });
        foreach (var batch in devices.Chunk(8))
            await Task.WhenAll(
                batch.Select(
                    async (device, number) =>
                    {
                        var client = await Enter(server, new([127, 8, 1, (byte)(1 + number)]), device.Device);
                        var answer = await LogIn(client, device.Email);
                        client.Disconnect();
                        Assert.Equal("success", answer.GetString("sonuc"));
                    }
                )
            );
    }

    /// <summary>
    /// The clock starts after Enter, so connecting and the zone login aren't counted. A cancelled
    /// wait becomes a failed attempt with its time, which lets the measuring go on and the report
    /// show it.
    /// </summary>
    static async Task<(bool In, double Ms)> OwnerLogsIn(NetworkServer server, string device)
    {
        var client = await Enter(server, Owners, device);
        var watch = Stopwatch.StartNew();
        try
        {
            var answer = await LogIn(client, OwnersEmail);
            return (answer.GetString("sonuc") == "success", watch.Elapsed.TotalMilliseconds);
        }
        catch (OperationCanceledException)
        {
            return (false, watch.Elapsed.TotalMilliseconds);
        }
        finally
        {
            client.Disconnect();
        }
    }

    int newcomersSoFar;

    async Task<(bool In, double Ms)> NewcomerSignsUp(NetworkServer server)
    {
        var from = new IPAddress([127, 8, 2, (byte)Interlocked.Increment(ref newcomersSoFar)]);
        var client = await Enter(server, from, Guid.NewGuid().ToString("N"));
        var form = new DataObject
        {
            ["email"] = $"{Guid.NewGuid():N}@example.com",
            ["password"] = Password,
            ["password_again"] = Password,
        };
        var watch = Stopwatch.StartNew();
        try
        {
            var answer = await Ask(client, "signup", form, TimeSpan.FromSeconds(10));
            return (answer.Has("userno"), watch.Elapsed.TotalMilliseconds);
        }
        catch (OperationCanceledException)
        {
            return (false, watch.Elapsed.TotalMilliseconds);
        }
        finally
        {
            client.Disconnect();
        }
    }

    static Task<DataObject> LogIn(GameServerClient client, string email) =>
        Ask(client, "login_email", new() { ["email"] = email, ["password"] = Password }, TimeSpan.FromSeconds(10));

    /// <summary>A client past the zone login from this address, on this device.</summary>
    static async Task<GameServerClient> Enter(NetworkServer server, IPAddress from, string device)
    {
        // The client's own end is bound to the given address, which is how one machine appears to
        // the server as many.
        var client = new GameServerClient(new TcpConnector { LocalAddress = from }, TimeProvider.System);
        await Await<ConnectionResult>(client, () => client.Connect(new("127.0.0.1", server.TcpPort)));
        await Await<LoggedIn>(client, () => client.Login(device));
        return client;
    }

    /// <summary>
    /// Logs the device in to its account five times a second on one connection, never waiting for an answer, until
    /// stopped; when the server closes the connection, as a later login of the account does, it opens another.
    /// Returns how many logins it sent.
    /// </summary>
    static async Task<int> LogInAgainAndAgain(
        NetworkServer server,
        int address,
        (string Email, string Device) attacker,
        CancellationToken stop
    )
    {
        var zoneLogin = Packet(
            new(MessageKind.Login, new() { [Key.Name] = attacker.Device, [Key.Zone] = ClientConfig.DefaultZone })
        );
        var login = Packet(
            Message.Command("login_email", new() { ["email"] = attacker.Email, ["password"] = Password })
        );
        var sent = 0;
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var socket = await Open(server, 0x700 + address);
                await socket.SendAsync(zoneLogin, stop);
                // Reading goes on beside the sending: it empties the socket of answers, and its
                // completion tells the loop below that the server has closed the connection.
                var read = Drain(socket);
                // The count rises after a send has succeeded and before the pause, so a login is
                // counted even if the stop comes during the pause, while a send that throws is
                // not.
                for (; !read.IsCompleted; sent++, await Task.Delay(200, stop))
                    await socket.SendAsync(login, stop);
            }
            catch (Exception error) when (error is System.Net.Sockets.SocketException or OperationCanceledException) { }
        }
        return sent;
    }

    /// <summary>
    /// Ends when the server closes the connection or when the caller disposes the socket. Both
    /// errors are swallowed because the caller looks only at whether this task is completed, and
    /// doesn't await it.
    /// </summary>
    static async Task Drain(System.Net.Sockets.Socket socket)
    {
        var buffer = new byte[64 << 10];
        try
        {
            while (await socket.ReceiveAsync(buffer) > 0) { }
        }
        catch (Exception error) when (error is System.Net.Sockets.SocketException or ObjectDisposedException) { }
    }
}
