/*
 * Replaces the server's log flush with a hook that notes the file's name and can wait or throw on
 * demand. The tests steer it through the fields and watch from a client which replies arrive. The
 * hook may run on another thread than the test, so the flags are volatile and the list is locked.
 */
using VelvetAce.Protocol;
using VelvetAce.Server;
using VelvetAce.Server.Hosting;
using static VelvetAce.Tests.Server.Core.Loopback;

namespace VelvetAce.Tests.Server.Core;

/// <summary>
/// The database's log reaches the disk before any reply that it answers leaves, and a disk that refuses it stops the
/// server rather than let a reply confirm what may be lost.
/// </summary>
public sealed class LogFlushTests : IDisposable
{
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory();
    /// <summary>
    /// Starts empty, so a held flush blocks until permits are released.
    /// </summary>
    readonly SemaphoreSlim permits = new(0);
    readonly List<string> flushed = [];
    volatile bool isHeld;
    volatile Exception? failure;
    volatile bool flushedClosedFile;

    public void Dispose()
    {
        // Frees a flush that is still waiting when a test fails halfway.
        permits.Release(1000);
        root.Delete(recursive: true);
    }

    [Theory]
    [InlineData("a disk error", typeof(IOException))]
    [InlineData("a fault of another kind", typeof(InvalidOperationException))]
    public async Task A_flush_that_fails_stops_the_server_and_lets_out_none_of_the_replies_that_waited(
        string what,
        Type kind
    )
    {
        long id,
            answered;
        var server = await Start();
        try
        {
            var ann = await Connect(server);
            id = (await Ask(ann, "probe_login")).GetInt("id");
            // The balance in a reply that did arrive, and so the least that the database must hold
            // after the restart.
            answered = (await Ask(ann, "probe_credit", new() { ["hold"] = 0 })).GetLong("chip");
            var (lost, replies) = (0, 0);
            using var losing = ann.On<ConnectionLost>(_ => lost++);
            using var replying = ann.On<ExtensionResponse>(reply => replies += reply.Command == "probe_credit" ? 1 : 0);

            // Set before the credit is sent, so that the flush for that credit is the one that
            // fails.
            failure = (Exception)Activator.CreateInstance(kind, "the disk said no")!;
            ann.Send("probe_credit", new() { ["hold"] = 0 });
            var stopped = await server.Halted.WaitAsync(Patience);
            // Pumping until the loss is seen gives a reply sent before it the chance to be
            // counted.
            await Until(() =>
            {
                ann.Pump();
                return lost > 0;
            });

            Assert.Contains("the disk said no", stopped.Message);
            Assert.True(replies == 0, $"a reply left after {what}");
        }
        finally
        {
            await server.DisposeAsync();
        }

        // Cleared first, or the flushes of the restarted server would fail too.
        failure = null;
        await using var restarted = await Start();
        // The unanswered credit may or may not have survived, so only a lower bound can be
        // checked.
        await restarted.InvokeAsync(core =>
            Assert.InRange(
                core.Db.One<long>("SELECT chips FROM members WHERE id = @id", new { id }),
                answered,
                long.MaxValue
            )
        );
    }

    [Fact]
    public async Task The_file_flushed_is_the_databases_own_log()
    {
        await using var server = await Start();
        await Ask(await LogIn(server), "probe_credit", new() { ["hold"] = 0 });

        // SQLite names its write-ahead log after the database with "-wal" added. The reply awaited
        // above ensures that at least one flush was noted.
        lock (flushed)
            Assert.Equal(NetworkServer.DatabaseName + "-wal", Path.GetFileName(Assert.Single(flushed.Distinct())));
    }

    [Fact]
    public async Task Closing_the_server_delivers_every_reply_that_waited_and_flushes_no_closed_file()
    {
        var server = await Start();
        var ann = await LogIn(server);
        var flushes = 0;
        lock (flushed)
            flushes = flushed.Count;

        isHeld = true;
        ann.Send("probe_credit", new() { ["hold"] = 0 });
        // The hook notes the name before it waits, so a higher count means that the flush is now
        // being held.
        await Until(() => Flushes() > flushes);
        var closing = server.DisposeAsync().AsTask();
        await Task.Delay(200);
        Assert.False(closing.IsCompleted, "the server closed while a flush was held");
        // Lowered before the permits are released, so that later flushes pass without waiting.
        isHeld = false;
        permits.Release(1000);
        await closing.WaitAsync(Patience);

        // The request went out earlier, hence the empty action: the reply must arrive although the
        // server has already closed.
        await Await<ExtensionResponse>(ann, () => { }, reply => reply.Command == "probe_credit");
        Assert.False(flushedClosedFile, "a flush ran under a closed file");
    }

    static async Task Until(Func<bool> condition)
    {
        // A condition that stays false ends in a cancellation exception instead of a hang.
        using var limit = new CancellationTokenSource(Patience);
        while (!condition())
            await Task.Delay(5, limit.Token);
    }

    int Flushes()
    {
        lock (flushed)
            return flushed.Count;
    }

    Task<NetworkServer> Start() =>
        NetworkServer.StartAsync(
            root.FullName,
            Options() with
            {
                FlushLog = log =>
                {
                    lock (flushed)
                        flushed.Add(log.Name);
                    if (isHeld)
                        permits.Wait(Patience);
                    if (failure is { } error)
                        throw error;
                    // Checked after the wait, when a server that closed too early would have
                    // closed the file, and before the flush, which would throw on it. Once set,
                    // the flag stays set.
                    flushedClosedFile |= !log.CanWrite;
                    log.Flush(flushToDisk: true);
                },
            },
            Probe.Alone()
        );
}
