/*
 * Plays a kick and a reconnection over real TCP, with a server in a temporary folder and a game on
 * a test stage. The constructor starts the server, RememberGuest gives both sides the same guest,
 * and only then is the game pointed at the port and started. Server state is reached through
 * OnServer, and waits go through InRealTime.
 */
using Microsoft.Extensions.Configuration;
using VelvetAce.Client;
using VelvetAce.Client.Core;
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Transport;
using VelvetAce.Server.Hosting;
using VelvetAce.Server.Membership;
using VelvetAce.Tests.Server.Core;

namespace VelvetAce.Tests.Client.Core;

public sealed class SocketSessionTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    readonly TestStage game = new();
    readonly NetworkServer server;

    // Its own, as the server starts before the test does.
    readonly LoopbackLog serverLog = new();

    public SocketSessionTests()
    {
        // Port 0 lets the system pick a free port; the number it picked is read from
        // server.TcpPort later.
        var freePorts = new ConfigurationBuilder().AddCommandLine(["Server:TcpPort=0", "Server:HttpPort=0"]).Build();
        server = NetworkServer.Start(folder.FullName, serverLog.Hook(new() { Configuration = freePorts }));
    }

    public void Dispose()
    {
        // The game leaves before its server, the folder is deleted once the server using it has
        // stopped, and the log is finished last so that it covers the shutdown.
        game.Dispose();
        server.Dispose();
        folder.Delete(recursive: true);
        serverLog.Finish();
    }

    [Fact]
    public void Over_real_sockets_a_kicked_player_reconnects_to_the_lobby()
    {
        // Has to come before the start, as the launch logs in with what is stored here.
        RememberGuest();
        game.Host.Settings["Client:TcpPort"] = server.TcpPort.ToWire();
        Game.Start(game.Stage, new TcpConnector());
        UntilInLobby();

        OnServer(core => core.Operator.Kick(core.Sessions.Online.Single()));
        InRealTime(() => game.Shows("ReconnectBtn"));
        var kicked = Session.Hub.serverClient;
        game.Click("ReconnectBtn");

        // Without waiting for a new client object, the next check could pass at once on the old
        // client's last joined room.
        InRealTime(() => Session.Hub.serverClient != kicked);
        UntilInLobby();
    }

    void RememberGuest()
    {
        var id = 0;
        OnServer(core =>
        {
            var member = core.Members.Create();
            (member.HasClaimed, id) = (true, member.Id);
            // The server keeps a hash of the device id and the game the plain id, so both have to
            // come from the same UniqueId.
            core.Devices.Remember(DeviceStore.Hash(game.Host.Device.UniqueId), member, LoginType.Guest);
        });
        game.Stage.Preferences.SetString("kx_deviceno", game.Host.Device.UniqueId);
        game.Stage.Preferences.SetString("kx_uid", id.ToWire());
    }

    /// <summary>
    /// Blocks until the action has run, so values it captures, such as the id above, are ready on
    /// return.
    /// </summary>
    void OnServer(Action<VelvetAce.Server.Core.ServerCore> act) => server.InvokeAsync(act).Wait();

    void UntilInLobby() =>
        InRealTime(() => game.Scene == SceneNames.Lobby && Session.Hub.serverClient.LastJoinedRoom is not null);

    // Sockets take real time, so the frames are slowed to let them keep up.
    void InRealTime(Func<bool> condition) =>
        game.Until(() =>
        {
            Thread.Sleep(10);
            return condition();
        });
}
