using System.Net;
using System.Net.Sockets;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Transport;
using VelvetAce.Protocol.Wire;
using VelvetAce.Server.Hosting;
using VelvetAce.Tools.Load;
using static VelvetAce.Tests.Server.Core.Loopback;

namespace VelvetAce.Tests.Server.Core;

/// <summary>Raw connections that a hostile script on one machine opens from loopback addresses of its own.</summary>
static class HostileSockets
{
    /// <summary>
    /// Logs in as a new member, then asks for one command at a steady rate until stopped, never waiting for an answer.
    /// What comes back is read and thrown away, as a client that keeps up would. Returns the replies' bytes.
    /// </summary>
    public static async Task<long> Flood(
        NetworkServer server,
        int address,
        string command,
        double perSecond,
        CancellationToken stop,
        DataObject? data = null,
        bool claimsChips = false
    )
    {
        using var socket = await Open(server, address);
        await socket.SendAsync(LoginPacket());
        await socket.SendAsync(Packet(Message.Command("probe_login", [])));
        if (claimsChips)
            await socket.SendAsync(Packet(Message.Command("claim", [])));
        return await PacedSocket.Flood(socket, Packet(Message.Command(command, data)), perSecond, stop);
    }

    /// <summary>
    /// Holds a connection from the address until stopped, and opens a new one as soon as it is cut. One that logs in
    /// to the zone then only pings, once a second; or, as a guest, makes a new member first; or asks for a command
    /// fifty times a second.
    /// </summary>
    public static async Task Occupy(
        NetworkServer server,
        int address,
        bool logsIn,
        CancellationToken stop,
        bool asGuest = false,
        string? asking = null
    )
    {
        var (pace, again) = asking is null
            ? (1000, Packet(new(MessageKind.Ping, [])))
            : (20, Packet(Message.Command(asking, [])));
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(new IPAddress([127, 0, (byte)(address >> 8), (byte)address]), 0));
                // A full backlog drops the attempt, and the system would try again for minutes.
                await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, server.TcpPort), stop);
                if (logsIn)
                    await socket.SendAsync(LoginPacket(), stop);
                if (asGuest)
                    await socket.SendAsync(Packet(Message.Command("probe_login", [])), stop);
                var cut = PacedSocket.Drain(socket);
                while (!cut.IsCompleted && !stop.IsCancellationRequested)
                {
                    await Task.WhenAny(cut, Task.Delay(pace, stop));
                    if (logsIn && !cut.IsCompleted)
                        await socket.SendAsync(again, stop);
                }
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException) { }
            await Task.Delay(1, CancellationToken.None);
        }
    }

    static byte[] LoginPacket() =>
        Packet(
            new(
                MessageKind.Login,
                new() { [Key.Name] = Guid.NewGuid().ToString("N"), [Key.Zone] = ClientConfig.DefaultZone }
            )
        );

    /// <summary>Whether a new player gets in and is answered, each step within two seconds.</summary>
    public static async Task<bool> TryLogIn(NetworkServer server, IPAddress? from = null)
    {
        var player = new GameServerClient(new TcpConnector { LocalAddress = from }, TimeProvider.System);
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
