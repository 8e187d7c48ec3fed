using System.Net;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Transport;
using VelvetAce.Server.Hosting;
using static VelvetAce.Tests.Server.Core.Loopback;

namespace VelvetAce.Tests.Server.Core;

/// <summary>A player with one machine, on 127.0.0.1, who tries to take what belongs to everyone or to another player.</summary>
public sealed class AbuseTests : IDisposable
{
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory();

    public void Dispose() => root.Delete(recursive: true);

    [Fact]
    public async Task An_address_makes_ten_guests_a_quarter_of_an_hour_and_each_of_them_still_gets_back_in()
    {
        await using var server = await Start(root);
        var (household, neighbour) = (new IPAddress([127, 4, 0, 1]), new IPAddress([127, 4, 0, 2]));
        var devices = Enumerable.Range(0, 12).Select(_ => Guid.NewGuid().ToString("N")).ToList();

        var made = new List<bool>();
        foreach (var device in devices)
            made.Add(await GuestLogIn(server, household, device) != "");
        var firstAgain = await GuestLogIn(server, household, devices[0]);
        var next = await GuestLogIn(server, neighbour, Guid.NewGuid().ToString("N"));

        Assert.Equal([.. Enumerable.Repeat(true, 10), false, false], made);
        Assert.NotEqual("", firstAgain);
        Assert.NotEqual("", next);
    }

    /// <summary>The member number that a guest login from this address and device gives, or "" when it is refused.</summary>
    static async Task<string> GuestLogIn(NetworkServer server, IPAddress from, string device)
    {
        var guest = new GameServerClient(new TcpConnector { LocalAddress = from }, TimeProvider.System);
        try
        {
            await Await<ConnectionResult>(guest, () => guest.Connect(new("127.0.0.1", server.TcpPort)));
            await Await<LoggedIn>(guest, () => guest.Login(device));
            return (await Ask(guest, "guestlogin", new() { ["lang"] = "en" })).GetString("userno") ?? "";
        }
        finally
        {
            guest.Disconnect();
        }
    }
}
