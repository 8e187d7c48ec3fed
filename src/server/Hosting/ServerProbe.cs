using System.Net;
using VelvetAce.Protocol.Transport;

namespace VelvetAce.Server.Hosting;

/// <summary>Tells our server from another program on its port, by a zone login that only ours answers, and in kind.</summary>
static class ServerProbe
{
    // A server that is still starting holds the port before it answers.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);
    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(5);

    public static async Task<ServerKind> KindAsync(int port, string zone)
    {
        ServerKind? answer = null;
        var client = new GameServerClient(new TcpConnector(), TimeProvider.System);
        client.On<ConnectionResult>(result =>
        {
            if (result.Success)
                client.Login($"probe-{Guid.NewGuid():N}", zone);
            else
                answer = ServerKind.None;
        });
        client.On<LoggedIn>(login =>
            answer = login.User.Variables.GetBool("embedded") ? ServerKind.InsideGame : ServerKind.Alone
        );
        // Ours, refusing the zone: a game that was started with other settings.
        client.On<LoginError>(_ => answer = ServerKind.InsideGame);
        client.On<ConnectionLost>(_ => answer ??= ServerKind.None);
        client.Connect(new ClientConfig(IPAddress.Loopback.ToString(), port));

        using var patience = new CancellationTokenSource(Patience);
        while (answer is null && !patience.IsCancellationRequested)
        {
            await Task.Delay(Pause);
            client.Pump();
        }
        client.Disconnect();
        return answer ?? ServerKind.None;
    }
}
