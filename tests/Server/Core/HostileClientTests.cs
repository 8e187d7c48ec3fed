using System.Diagnostics;
using System.Net.Sockets;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Transport;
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
