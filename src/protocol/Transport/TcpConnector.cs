using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;

namespace VelvetAce.Protocol.Transport;

/// <summary>Plain TCP to a server on this machine, and TLS to any other.</summary>
public sealed class TcpConnector : IConnector
{
    const int MaxReplyBytes = 2 << 20;
    static readonly TimeSpan ConnectLimit = TimeSpan.FromSeconds(10);

    /// <summary>Uses TLS on this machine too, for a local server that has a certificate.</summary>
    public bool AlwaysUseTls { get; init; }

    /// <summary>Replaces the system's trusted roots, for a server with a private certificate.</summary>
    public X509ChainPolicy? Trust { get; init; }

    /// <summary>The address to connect from, such as one of the machine's many loopback addresses.</summary>
    public IPAddress? LocalAddress { get; init; }

    public static bool IsThisMachine(string host) =>
        host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
        || (IPAddress.TryParse(host, out var address) && IPAddress.IsLoopback(address));

    public async Task<ILink> ConnectAsync(ClientConfig config)
    {
        using var limit = new CancellationTokenSource(ConnectLimit);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            if (LocalAddress is not null)
                socket.Bind(new IPEndPoint(LocalAddress, 0));
            await socket.ConnectAsync(config.Host, config.Port, limit.Token).ConfigureAwait(false);
            Stream stream = new NetworkStream(socket, ownsSocket: true);
            if (AlwaysUseTls || !IsThisMachine(config.Host))
                stream = await Secure(stream, config.Host, limit.Token).ConfigureAwait(false);
            return new StreamLink(stream, MaxReplyBytes, Timeout.InfiniteTimeSpan);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    async Task<Stream> Secure(Stream plain, string host, CancellationToken limit)
    {
        var secure = new SslStream(plain);
        var options = new SslClientAuthenticationOptions { TargetHost = host, CertificateChainPolicy = Trust };
        await secure.AuthenticateAsClientAsync(options, limit).ConfigureAwait(false);
        return secure;
    }
}
