using System.Diagnostics;
using System.Net.Sockets;
using Microsoft.Extensions.Configuration;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Transport;
using VelvetAce.Server;
using VelvetAce.Server.Hosting;

namespace VelvetAce.Desktop;

/// <summary>
/// The game's way to its server: the one that the settings name, else the one already on this machine, else one
/// inside this program. When another game's server goes away with that game, this one takes over. A server that runs
/// alone keeps its ports: while it is away the game reconnects, and says so, until it is back.
/// </summary>
sealed class ServerAccess : IConnector, IDisposable
{
    static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(250);

    readonly string folder;
    readonly ServerOptions options;
    readonly ServerSettings local;
    readonly bool mayEmbed;
    readonly Dictionary<string, string?> settings;
    readonly TcpConnector sockets = new();
    readonly Lock gate = new();
    readonly TaskCompletionSource<ServerStoppedException> halted = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );
    NetworkServer? embedded;
    volatile ServerKind reached;
    volatile bool disposed;

    public ServerAccess(string folder, ServerOptions options)
    {
        (this.folder, this.options, local) = (folder, options, ServerSettings.From(options.Configuration));
        settings = new(
            options.Configuration.AsEnumerable().Where(entry => entry.Value is not null),
            StringComparer.OrdinalIgnoreCase
        );
        IsOnThisMachine = Setting("Client:Host") is not { } host || TcpConnector.IsThisMachine(host);
        mayEmbed = IsOnThisMachine && (Setting("Client:TcpPort") is not { } port || port == $"{local.TcpPort}");
        if (!mayEmbed)
            return;
        EmbedUnlessRunning();
        settings["Client:TcpPort"] = $"{embedded?.TcpPort ?? local.TcpPort}";
        settings.TryAdd("Client:WebUrl", $"http://127.0.0.1:{embedded?.HttpPort ?? local.HttpPort}");
        settings.TryAdd("Client:Zone", local.Zone);
    }

    public bool IsOnThisMachine { get; }

    /// <summary>Comes when the server inside this program has stopped by itself, as for a disk that failed, with why.</summary>
    public Task<ServerStoppedException> Halted => halted.Task;

    /// <summary>
    /// How long one connect waits for a server that runs alone to come back. Then it fails, and the game, which says
    /// that it cannot connect, tries again later.
    /// </summary>
    internal TimeSpan Patience { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>The settings as of the start, in which the client's addresses follow those of the local server.</summary>
    public string? Setting(string key) => settings.GetValueOrDefault(key);

    public async Task<ILink> ConnectAsync(ClientConfig config)
    {
        try
        {
            return Reached(await sockets.ConnectAsync(config).ConfigureAwait(false));
        }
        catch (SocketException) when (mayEmbed && embedded is null && reached != ServerKind.Alone)
        {
            await Task.Run(EmbedUnlessRunning).ConfigureAwait(false);
            return await sockets.ConnectAsync(config).ConfigureAwait(false);
        }
        catch (SocketException) when (mayEmbed && embedded is null)
        {
            options.Log("The server that runs alone has gone away. Waiting for it to come back.");
            return await AwaitReturn(config).ConfigureAwait(false);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            embedded?.Dispose();
        }
    }

    void EmbedUnlessRunning()
    {
        lock (gate)
        {
            if (disposed || embedded is not null || (reached = RunningKind()) != ServerKind.None)
                return;
            try
            {
                embedded = NetworkServer.Start(folder, options);
                embedded.Halted.ContinueWith(stop => halted.TrySetResult(stop.Result), TaskScheduler.Default);
            }
            catch (ServerStartException) when ((reached = RunningKind()) != ServerKind.None)
            {
                options.Log("Another game started the server first.");
            }
        }
    }

    async Task<ILink> AwaitReturn(ClientConfig config)
    {
        var waiting = Stopwatch.StartNew();
        while (true)
        {
            await Task.Delay(RetryPause).ConfigureAwait(false);
            try
            {
                return Reached(await sockets.ConnectAsync(config).ConfigureAwait(false));
            }
            catch (SocketException) when (!disposed && waiting.Elapsed < Patience) { }
        }
    }

    // The server on the port may have been replaced since the last connection, by the operator or by another game.
    ILink Reached(ILink link)
    {
        if (mayEmbed && embedded is null)
            _ = Task.Run(() => reached = RunningKind() is not ServerKind.None and var kind ? kind : reached);
        return link;
    }

    ServerKind RunningKind() =>
        local.TcpPort is > 0 and <= ushort.MaxValue ? NetworkServer.KindOn(local.TcpPort, local.Zone) : ServerKind.None;
}
