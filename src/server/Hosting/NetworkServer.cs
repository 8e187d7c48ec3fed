/*
 * Runs the game server as one object: a TCP listener for game clients, an HTTP host, a locked data
 * folder with an SQLite database, and the core that works on it. StartAsync builds the object and
 * OpenAsync brings the pieces up in order; if a step throws, the same closing path takes down
 * whatever was already up. Game work runs on a single ServerThread, so calls that touch the core
 * are posted or invoked there. CloseAsync undoes the start once, however it is reached: by the
 * owner, by a failed start, or by Halt when the log cannot be flushed.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;

namespace VelvetAce.Server.Hosting;

/// <summary>The server on real ports, with its database in a folder. Disposing it stops it in good order.</summary>
public sealed class NetworkServer : IAsyncDisposable, IDisposable
{
    public const string DatabaseName = "server.db";

    static readonly TimeSpan HttpStopLimit = TimeSpan.FromSeconds(1);

    readonly ServerOptions options;
    readonly ServerThread thread;
    /// <summary>
    /// Continuations run elsewhere, so code that awaits Halted cannot hold up the task that
    /// completes it.
    /// </summary>
    readonly TaskCompletionSource<ServerStoppedException> halted = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );
    readonly Lock closing = new();
    /// <summary>
    /// Set under the lock by the first caller of DisposeAsync. Later callers get this same task,
    /// and with it the same outcome, even a failure.
    /// </summary>
    Task? closed;
    SocketShell? sockets;
    WebApplication? http;
    FileStream? folderLock;
    Database? db;
    IAsyncDisposable? checkpoints;
    LogFlusher? flusher;
    /// <summary>
    /// The fields from sockets down stay null until OpenAsync reaches their step, and CloseAsync
    /// relies on that to tell what there is to close.
    /// </summary>
    ServerCore? core;

    /// <summary>
    /// The server thread starts running here, before anything is opened, so even a start that fails
    /// at its first setting has to be disposed to end it.
    /// </summary>
    NetworkServer(ServerOptions options) => (this.options, thread) = (options, new ServerThread(options.Log));

    /// <summary>The ports in use, which differ from the settings where those say 0.</summary>
    public int TcpPort { get; private set; }
    /// <summary>
    /// Both read 0 until OpenAsync has bound the two listeners and asked them which port they got.
    /// </summary>
    public int HttpPort { get; private set; }

    /// <summary>
    /// Comes when the server has stopped by itself, as it does when the disk refuses its log, with what to tell the
    /// user. It has closed its ports by then; a server that is disposed first never comes here.
    /// </summary>
    public Task<ServerStoppedException> Halted => halted.Task;

    /// <exception cref="ServerStartException">A port is taken, a setting is wrong or the database is damaged.</exception>
    public static NetworkServer Start(string dataFolder, ServerOptions options) =>
        Task.Run(() => StartAsync(dataFolder, options, [])).GetAwaiter().GetResult();

    /// <summary>Whether a server of ours answers on this machine, as opposed to nothing or another program, and of which kind.</summary>
    public static ServerKind KindOn(int tcpPort, string zone = ClientConfig.DefaultZone) =>
        Task.Run(() => ServerProbe.KindAsync(tcpPort, zone)).GetAwaiter().GetResult();

    internal static async Task<NetworkServer> StartAsync(
        string dataFolder,
        ServerOptions options,
        IEnumerable<Feature> extraFeatures
    )
    {
        // The outbox always lies inside the data folder, whatever the caller's options say: for a
        // data folder of data it is data/outbox.
        var server = new NetworkServer(options with { OutboxFolder = Path.Combine(dataFolder, "outbox") });
        try
        {
            await server.OpenAsync(dataFolder, extraFeatures);
            return server;
        }
        catch
        {
            // Awaited before the rethrow, so that the ports and the folder lock are free again
            // when the caller sees the error and perhaps retries.
            await server.DisposeAsync();
            throw;
        }
    }

    /// <summary>What each kind of game request cost when it was last served.</summary>
    internal MeasuredCosts? RequestCosts => sockets?.Served;

    /// <summary>Runs something on the server's thread, such as an act of the operator.</summary>
    internal Task InvokeAsync(Action<ServerCore> act) => thread.InvokeAsync(() => act(core!));

    /// <summary>
    /// Task.Run keeps the closing off the caller's synchronization context, which this blocking
    /// wait would otherwise deadlock.
    /// </summary>
    public void Dispose() => Task.Run(() => DisposeAsync().AsTask()).GetAwaiter().GetResult();

    /// <summary>Stops once, however many times it is called and from wherever.</summary>
    public ValueTask DisposeAsync()
    {
        lock (closing)
            return new(closed ??= CloseAsync());
    }

    /// <summary>
    /// The order matters: first no new work comes in, then the core stops, then its log is flushed,
    /// and only then do the connections and the database go.
    /// </summary>
    async Task CloseAsync()
    {
        if (Interlocked.Exchange(ref http, null) is { } web)
        {
            // Requests still running get one second to finish; after that the host stops waiting
            // for them.
            using var limit = new CancellationTokenSource(HttpStopLimit);
            await web.StopAsync(limit.Token);
            await web.DisposeAsync();
        }
        sockets?.StopAccepting();
        // Posted before StopAsync completes the queue, so the core stops on its own thread, after
        // the work that was already waiting. Anything posted later is dropped. The core is null
        // here if the start failed early.
        thread.Post(() => core?.Stop());
        await thread.StopAsync();
        if (flusher is not null)
            await flusher.DisposeAsync();
        // Only now, so that the replies that waited for the disk go out before their connections close.
        sockets?.Dispose();
        if (checkpoints is not null)
            await checkpoints.DisposeAsync();
        // The lock goes last, so another server cannot open the database while this one still has
        // it open.
        db?.Dispose();
        folderLock?.Dispose();
    }

    /// <summary>
    /// Settings are checked before anything is taken, and each resource goes into its field as soon
    /// as it exists, so that a later failure still finds it to close.
    /// </summary>
    async Task OpenAsync(string dataFolder, IEnumerable<Feature> extraFeatures)
    {
        var settings = ServerSettings.From(options.Configuration);
        var certificate = LoadCertificate(settings);
        var address = ListeningAddress(settings, isSecure: certificate is not null);
        int[] httpLimits =
        [
            settings.MaxHttpRequests,
            settings.MaxHttpRequestsPerAddress,
            settings.HttpRequestSeconds,
            settings.MaxHttpConnections,
            settings.MaxHttpConnectionsPerAddress,
            settings.HttpHeaderSeconds,
            settings.MinHttpBodyBytesPerSecond,
            settings.MaxHttpUploads,
            settings.MaxHttpUploadsPerAddress,
        ];
        // Zero is refused like a negative number; it does not mean unlimited.
        if (httpLimits.Any(limit => limit < 1))
            throw new ServerStartException(
                "The settings Server:MaxHttpRequests, MaxHttpRequestsPerAddress, HttpRequestSeconds, MaxHttpConnections, "
                    + "MaxHttpConnectionsPerAddress, HttpHeaderSeconds, MinHttpBodyBytesPerSecond, MaxHttpUploads and "
                    + "MaxHttpUploadsPerAddress must be 1 or more."
            );

        if (
            settings.MaxConnections < 1
            || settings.MaxConnectionsPerAddress < 1
            || settings.MaxConnectionsWithoutAccountPerAddress < 1
            || settings.MaxWaitingWeightPerConnection < 1
            || settings.MaxWaitingWeightPerAddress < 1
        )
            throw new ServerStartException(
                "The settings Server:MaxConnections, MaxConnectionsPerAddress, MaxConnectionsWithoutAccountPerAddress, "
                    + "MaxWaitingWeightPerConnection and MaxWaitingWeightPerAddress must be 1 or more."
            );

        sockets = new SocketShell(address, settings, certificate);
        // The port is taken before the folder is touched. Clients that connect from here on wait
        // in the listener's backlog until ServeAsync, by which time the core is up.
        await Listen(nameof(settings.TcpPort), settings.TcpPort, () => Task.Run(sockets.Bind));
        folderLock = LockFolder(dataFolder);
        db = Database.Open(Path.Combine(dataFolder, DatabaseName));
        checkpoints = Database.CheckpointBeside(db, Path.Combine(dataFolder, DatabaseName), options.Log);
        core = new ServerCore(db, TimeProvider.System, options, thread.Post);
        await StartCore(Path.Combine(dataFolder, DatabaseName), core, extraFeatures);
        // Runs on the server's thread because it sets the release hook of the core's outbox.
        await thread.InvokeAsync(() => FlushBeside(Path.Combine(dataFolder, DatabaseName)));
        // Until now the thread ran its actions one by one, the core's start among them. From its
        // next round it hands them to the core to run together.
        thread.RunTogether = core.RunTogether;
        if (options.CompileAhead)
            ReadyAhead();
        http = HttpShell.Build(
            new IPEndPoint(address, settings.HttpPort),
            certificate,
            core.Routes,
            settings,
            core.Sessions.Keys.Holds
        );
        await Listen(nameof(settings.HttpPort), settings.HttpPort, () => http.StartAsync());
        // Not awaited, since the loop runs until StopAccepting cancels it.
        _ = sockets.ServeAsync(core);

        (TcpPort, HttpPort) = (sockets.Port, new Uri(http.Urls.First()).Port);
        options.Log($"The server is listening on {address}: game port {TcpPort}, HTTP port {HttpPort}.");
    }

    void ReadyAhead()
    {
        CompileAhead.All();
        // Its guests' database is in memory and goes with it; a failure there costs only the first players' time.
        try
        {
            // Failures inside the warm-up server are returned and not thrown, so they are logged
            // here; the catch below takes what the walk itself throws. Neither stops the start.
            foreach (var failure in WarmUp.Run(options.ContentFolder).Failures)
                options.Log($"Warming up before the ports open: {failure}");
        }
        catch (Exception error)
        {
            options.Log($"Warming up before the ports open: {new ServerFailure("warm-up", error)}");
        }
    }

    /// <summary>The integrity check misses some damage, such as a lost table, that only the start meets.</summary>
    async Task StartCore(string path, ServerCore started, IEnumerable<Feature> extraFeatures)
    {
        try
        {
            // InvokeAsync carries the exception back from the server's thread, which is how the
            // catch here gets to see it.
            await thread.InvokeAsync(() => started.Start(extraFeatures));
        }
        catch (SqliteException error)
        {
            throw Database.Damaged(path, error);
        }
    }

    void FlushBeside(string path)
    {
        // Without a flusher the outbox keeps the release it has, and closing skips that step.
        flusher = LogFlusher.Open(db!, path, options.FlushLog, options.Log, error => Halt(path, error));
        if (flusher is not null)
            core!.Outbox.Release = flusher.Release;
    }

    void Halt(string path, Exception error)
    {
        var stopped = new ServerStoppedException(
            $"The server stopped, since the disk refused the log of its database {path} ({error.Message}). "
                + "Everything that it answered is kept. Make room on the disk, or mend it, and start the server again.",
            error
        );
        options.Log(stopped.Message);
        // Closing disposes the flusher that reported the error, so it runs as a separate task and
        // lets the callback return first.
        _ = Task.Run(async () =>
        {
            try
            {
                await DisposeAsync();
            }
            finally
            {
                // In a finally, so that whoever waits on Halted hears of the stop even when the
                // closing throws.
                halted.TrySetResult(stopped);
            }
        });
    }

    /// <summary>
    /// Turns a failed bind into an error that names the port and its setting. Other exceptions pass
    /// through unchanged.
    /// </summary>
    static async Task Listen(string setting, int port, Func<Task> bind)
    {
        try
        {
            await bind();
        }
        catch (Exception error) when (error is SocketException or IOException)
        {
            throw new ServerStartException(
                $"The server cannot listen on port {port} ({error.GetBaseException().Message}). "
                    + $"Close the program that uses it, or change the setting {ServerSettings.Section}:{setting}.",
                error
            );
        }
    }

    // A second server would return the escrow of tables that the first is still playing.
    static FileStream LockFolder(string folder)
    {
        try
        {
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(folder);
            else
                Directory.CreateDirectory(
                    folder,
                    UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
                );
            // The open handle is the lock, not the file: FileShare.None makes a second open fail
            // while this one lives. A server.lock left from an earlier run does no harm, since
            // OpenOrCreate takes it as it is.
            return new FileStream(
                Path.Combine(folder, "server.lock"),
                FileMode.OpenOrCreate,
                FileAccess.Write,
                FileShare.None
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException(
                $"The folder {folder} is in use by another server, or cannot be written.",
                error
            );
        }
    }

    static IPAddress ListeningAddress(ServerSettings settings, bool isSecure)
    {
        if (!IPAddress.TryParse(settings.Address, out var address))
            throw new ServerStartException("The setting Server:Address must be an IP address.");
        // Port 0 passes, and lets the system choose a free port.
        if (settings.TcpPort is < 0 or > IPEndPoint.MaxPort || settings.HttpPort is < 0 or > IPEndPoint.MaxPort)
            throw new ServerStartException("The settings Server:TcpPort and Server:HttpPort must be port numbers.");
        if (!isSecure && !IPAddress.IsLoopback(address))
            throw new ServerStartException(
                $"To listen on {address}, name a certificate in the setting Server:Certificate."
            );
        return address;
    }

    /// <summary>
    /// Null means that no certificate is named; game connections then go unencrypted, and
    /// ListeningAddress holds the server to loopback. A missing file, a damaged one or a wrong
    /// password ends the start with the message below.
    /// </summary>
    static X509Certificate2? LoadCertificate(ServerSettings settings)
    {
        try
        {
            return settings.Certificate == ""
                ? null
                : X509CertificateLoader.LoadPkcs12FromFile(settings.Certificate, settings.CertificatePassword);
        }
        catch (Exception error) when (error is CryptographicException or IOException)
        {
            throw new ServerStartException(
                $"The file in the setting Server:Certificate cannot be read. {error.Message}",
                error
            );
        }
    }
}
