using System.Reflection;
using VelvetAce.Harness;
using VelvetAce.Server;
using Xunit.Sdk;

[assembly: VelvetAce.Tests.Server.Core.ServerWatch]

namespace VelvetAce.Tests.Server.Core;

/// <summary>
/// Fails a test, when it ends, on each failure and each dropped connection of the servers that it started on real
/// sockets, unless the test announced it in <see cref="Loopback.ServerLog"/>: what the harness does in memory.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
sealed class ServerWatchAttribute : BeforeAfterTestAttribute
{
    static readonly AsyncLocal<LoopbackLog?> current = new();

    /// <summary>The log of the running test's servers. It follows the test into the tasks that the test starts.</summary>
    public static LoopbackLog Current =>
        current.Value ?? throw new InvalidOperationException("Only a running test has a log for its servers.");

    public override void Before(MethodInfo methodUnderTest) => current.Value = new LoopbackLog();

    public override void After(MethodInfo methodUnderTest)
    {
        var log = current.Value;
        current.Value = null;
        log?.Finish();
    }
}

/// <summary>
/// The failures and dropped connections of a test's servers on real sockets, told from their threads. Each is held
/// against the test unless it was announced.
/// </summary>
public sealed class LoopbackLog
{
    readonly FailureWatch watch = new("The server");
    readonly HashSet<string> allowed = [];

    /// <inheritdoc cref="FailureWatch.Expect"/>
    /// <remarks>A drop is named by its reason, such as "A client does not send Kick.".</remarks>
    public void Expect(string message, int times = 1)
    {
        lock (watch)
            watch.Expect(message, times);
    }

    /// <summary>Allows any number of failures or drops with exactly this message, none included, as a flood may cost a few or many.</summary>
    public void Allow(string message)
    {
        lock (watch)
            allowed.Add(message);
    }

    /// <summary>The options with their failures and drops told to this log.</summary>
    public ServerOptions Hook(ServerOptions options) =>
        options with
        {
            Failed = failure => Record(failure.ToString(), failure.Error.Message),
            Dropped = reason => Record($"Dropped a connection: {reason}", reason),
        };

    /// <summary>Throws on a failure that was not announced, or an announced one that never came.</summary>
    public void Finish()
    {
        lock (watch)
            watch.Finish();
    }

    void Record(string text, string message)
    {
        lock (watch)
            watch.Record(text, isFailure: !allowed.Contains(message), message);
    }
}
