using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using VelvetAce.Protocol.Transport;

namespace VelvetAce.Server.Hosting;

/// <summary>Accepts game connections, and hands each to the core with its limits in place.</summary>
sealed class SocketShell(IPAddress address, ServerSettings settings, X509Certificate2? certificate) : IDisposable
{
    public const int MaxRequestBytes = 64 << 10;

    static readonly TimeSpan HandshakeLimit = TimeSpan.FromSeconds(10);
    static readonly TimeSpan AcceptRetry = TimeSpan.FromMilliseconds(100);

    readonly TcpListener listener = new(address, settings.TcpPort);
    readonly CancellationTokenSource accepting = new();
    readonly CancellationTokenSource stopping = new();
    readonly Dictionary<IPAddress, (int Connections, AddressBacklog Backlog)> peers = [];

    /// <summary>
    /// How often an address may make room on a full server: a few times in a row, and then once a second. Otherwise
    /// sockets that reconnect as soon as they are cut would close each other so fast that a newcomer could not log in
    /// before its own turn came, and would keep every spare socket busy on the way. Taken with the server's time, which
    /// the caller reads.
    /// </summary>
    readonly Allowance<IPAddress> roomsMade = new(TimeProvider.System, perSecond: 1, most: 3);

    /// <summary>What each kind of request cost when it was last served, from any address.</summary>
    internal MeasuredCosts Served { get; } = new();
    readonly Lock peersTurn = new();
    int connections;

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>Takes the port. Clients wait in its backlog until <see cref="ServeAsync"/>.</summary>
    public void Bind() => listener.Start();

    public async Task ServeAsync(ServerCore core)
    {
        while (!accepting.IsCancellationRequested)
        {
            try
            {
                _ = Admit(await listener.AcceptSocketAsync(accepting.Token), core);
            }
            catch (Exception error)
                when (error is SocketException or OperationCanceledException or InvalidOperationException)
            {
                await Task.Delay(AcceptRetry);
            }
        }
    }

    /// <summary>Takes no more connections, and leaves those open to the core, which may still answer them.</summary>
    public void StopAccepting()
    {
        accepting.Cancel();
        listener.Stop();
    }

    /// <summary>Closes every connection.</summary>
    public void Dispose()
    {
        StopAccepting();
        stopping.Cancel();
        listener.Dispose();
    }

    /// <summary>
    /// When the server is full, a newcomer is still handed to the core, which closes what has done least to make room;
    /// meanwhile, and while closed sockets go, a few more than it keeps may be open.
    /// </summary>
    int MostSockets => settings.MaxConnections + Math.Max(settings.MaxConnections / 8, 16);

    /// <summary>
    /// Sockets whose address may not make room now take only half of those spare ones, so that a storm of them that
    /// reconnect as soon as they are cut cannot keep out a newcomer from another address.
    /// </summary>
    int MostSocketsWithoutRoom => settings.MaxConnections + Math.Max(settings.MaxConnections / 8, 16) / 2;

    async Task Admit(Socket socket, ServerCore core)
    {
        var from = socket.RemoteEndPoint is IPEndPoint remote ? PeerAddress.Of(remote.Address) : IPAddress.None;
        var isFromThisMachine = IsFromThisMachine(socket.RemoteEndPoint, socket.LocalEndPoint);
        var open = Interlocked.Increment(ref connections);
        var (isCrowded, mayMakeRoom, backlog) = Arrive(
            from,
            mustMakeRoom: open > settings.MaxConnections,
            core.Time.GetUtcNow()
        );
        void Release()
        {
            socket.Dispose();
            Interlocked.Decrement(ref connections);
            Leave(from);
        }

        if (
            isCrowded
            || open > (mayMakeRoom ? MostSockets : MostSocketsWithoutRoom)
            || await Open(socket) is not { } stream
        )
        {
            Release();
            return;
        }
        var requests = backlog.Connection(core.Commands.Estimate);
        var link = new StreamLink(stream, MaxRequestBytes, TimeSpan.FromSeconds(settings.IdleSeconds))
        {
            BeforeDelivery = requests.Admit,
        };
        var closeAtStop = stopping.Token.Register(link.Close);
        core.Accept(
            new FloodLimitedLink(
                link,
                settings.MaxRequestsPerSecond,
                core.Time,
                (Action)Release + closeAtStop.Dispose,
                refused: requests.Done,
                dropped: why => core.Post(() => core.NoteDropped(why))
            ),
            from.ToString(),
            isFromThisMachine,
            handled: requests.Served,
            mayMakeRoom
        );
    }

    /// <summary>
    /// Counts a socket against its address. It is crowded out when the address has its share; one whose address may not
    /// make room now still comes to the core, which lets it in only if it returns to a seat.
    /// </summary>
    (bool IsCrowded, bool MayMakeRoom, AddressBacklog Backlog) Arrive(
        IPAddress from,
        bool mustMakeRoom,
        DateTimeOffset now
    )
    {
        lock (peersTurn)
        {
            var (count, backlog) = peers.GetValueOrDefault(from);
            backlog ??= new(settings.MaxWaitingWeightPerConnection, settings.MaxWaitingWeightPerAddress, Served);
            peers[from] = (count + 1, backlog);
            return (
                count + 1 > settings.MaxConnectionsPerAddress,
                !mustMakeRoom || roomsMade.TryTake(from, now, peers.Count),
                backlog
            );
        }
    }

    void Leave(IPAddress from)
    {
        lock (peersTurn)
        {
            var (count, backlog) = peers[from];
            if (count == 1)
                peers.Remove(from);
            else
                peers[from] = (count - 1, backlog);
        }
    }

    /// <summary>A peer on this computer comes over loopback, or from the very address that it reached.</summary>
    internal static bool IsFromThisMachine(EndPoint? remote, EndPoint? local) =>
        remote is IPEndPoint { Address: var from }
        && (
            IPAddress.IsLoopback(from.IsIPv4MappedToIPv6 ? from.MapToIPv4() : from)
            || (local is IPEndPoint { Address: var to } && from.Equals(to))
        );

    async Task<Stream?> Open(Socket socket)
    {
        try
        {
            socket.NoDelay = true;
            var plain = new NetworkStream(socket, ownsSocket: true);
            if (certificate is null)
                return plain;
            using var limit = new CancellationTokenSource(HandshakeLimit);
            var secure = new SslStream(plain);
            await secure.AuthenticateAsServerAsync(
                new SslServerAuthenticationOptions { ServerCertificate = certificate },
                limit.Token
            );
            return secure;
        }
        catch (Exception error)
            when (error is IOException or SocketException or AuthenticationException or OperationCanceledException)
        {
            return null;
        }
    }
}
