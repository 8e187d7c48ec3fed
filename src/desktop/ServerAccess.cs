using System.Net.Sockets;
using Microsoft.Extensions.Configuration;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Transport;
using VelvetAce.Server;
using VelvetAce.Server.Hosting;

namespace VelvetAce.Desktop;

/// <summary>
/// The game's way to its server: the one that the settings name, else the one already on this machine, else one
/// inside this program. When another game's server goes away with that game, this one takes over.
/// </summary>
sealed class ServerAccess : IConnector, IDisposable
{
    readonly string folder;
    readonly ServerOptions options;
    readonly ServerSettings local;
    readonly bool mayEmbed;
    readonly Dictionary<string, string?> settings;
    readonly TcpConnector sockets = new();
    readonly Lock gate = new();
    NetworkServer? embedded;
    bool disposed;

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

    /// <summary>The settings as of the start, in which the client's addresses follow those of the local server.</summary>
    public string? Setting(string key) => settings.GetValueOrDefault(key);

    public async Task<ILink> ConnectAsync(ClientConfig config)
    {
        try
        {
            return await sockets.ConnectAsync(config).ConfigureAwait(false);
        }
        catch (SocketException) when (mayEmbed && embedded is null)
        {
            await Task.Run(EmbedUnlessRunning).ConfigureAwait(false);
            return await sockets.ConnectAsync(config).ConfigureAwait(false);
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
            if (disposed || embedded is not null || IsRunning())
                return;
            try
            {
                embedded = NetworkServer.Start(folder, options);
            }
            catch (ServerStartException) when (IsRunning())
            {
                options.Log("Another game started the server first.");
            }
        }
    }

    bool IsRunning() => local.TcpPort is > 0 and <= ushort.MaxValue && NetworkServer.IsRunningOn(local.TcpPort);
}
