using System.Net;
using VelvetAce.Protocol.Transport;

namespace VelvetAce.Server.Hosting;

/// <summary>Tells our server from another program on its port, by a login that only ours refuses properly.</summary>
static class ServerProbe
{
    // A server that is still starting holds the port before it answers.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);
    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(5);

    public static async Task<bool> AnswersAsync(int port)
    {
        bool? answered = null;
        var client = new GameServerClient(new TcpConnector(), TimeProvider.System);
        client.On<ConnectionResult>(result =>
        {
            if (result.Success)
                client.Login(userName: "");
            else
                answered = false;
        });
        client.On<LoginError>(_ => answered = true);
        client.On<ConnectionLost>(_ => answered ??= false);
        client.Connect(new ClientConfig(IPAddress.Loopback.ToString(), port));

        using var patience = new CancellationTokenSource(Patience);
        while (answered is null && !patience.IsCancellationRequested)
        {
            await Task.Delay(Pause);
            client.Pump();
        }
        client.Disconnect();
        return answered ?? false;
    }
}
