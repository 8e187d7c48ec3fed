using Microsoft.Extensions.Configuration;

namespace VelvetAce.Server;

/// <summary>Everything that a server is handed from outside.</summary>
public sealed record ServerOptions
{
    /// <summary>The server reads the section "Server", and one section for each feature.</summary>
    public IConfiguration Configuration { get; init; } = new ConfigurationBuilder().Build();

    /// <summary>The baked content, whose bundles and pictures are served over HTTP.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public Random Random { get; init; } = new SecureRandom();

    /// <summary>Where the stand-ins' mail and SMS are written.</summary>
    internal string? OutboxFolder { get; init; }

    /// <summary>It runs inside a game, which another game on this machine may replace when that one closes.</summary>
    public bool IsEmbedded { get; init; }

    /// <summary>
    /// Compiles the server's code and walks a few guests the way in before it serves its ports, which takes about a
    /// second, so that a crowd that arrives at once after a restart does not wait for that. A game's own server and the
    /// tests' have no crowd to meet.
    /// </summary>
    public bool CompileAhead { get; init; }

    /// <summary>Runs costly work, such as a password's hash, beside the core's thread.</summary>
    internal Action<Action> RunBeside { get; init; } = work => ThreadPool.QueueUserWorkItem(_ => work());

    /// <summary>Puts the database's log on the disk, beside the core's thread, before what was sent after a commit leaves.</summary>
    internal Action<FileStream> FlushLog { get; init; } = log => log.Flush(flushToDisk: true);

    /// <summary>Called from any thread.</summary>
    public Action<string> Log { get; init; } = _ => { };

    /// <summary>Told of each handler, hook or timer that threw, after its changes were rolled back.</summary>
    public Action<ServerFailure> Failed { get; init; } = _ => { };

    /// <summary>Told why, each time a connection is dropped because its client broke the protocol.</summary>
    public Action<string> Dropped { get; init; } = _ => { };
}

public sealed record ServerFailure(string Where, Exception Error)
{
    public override string ToString() => $"{Where}: {Error.Message} - {Error.StackTrace}";
}

/// <summary>The server cannot start. The message is for the user, and says what to change.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The server stopped by itself while it ran, as it does when the disk refuses its log. The message is for the user.</summary>
public sealed class ServerStoppedException(string message, Exception? cause = null) : Exception(message, cause);
