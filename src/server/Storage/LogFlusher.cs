using System.Threading.Channels;

namespace VelvetAce.Server.Storage;

/// <summary>
/// Puts the commits on the disk beside the core's thread, and only then lets out what was sent after them. Waiting for
/// the disk inside each commit took about a third of the core's time in a burst of arrivals, during which it served
/// nobody; now the core goes on with the next requests while the disk catches up, and one flush covers every commit
/// made meanwhile. A reply still leaves only once what it answers is on the disk, and in the order of sending. A flush
/// that fails lets nothing out again, since what it held may be lost, and tells the server to stop.
/// </summary>
sealed class LogFlusher : IAsyncDisposable
{
    readonly Channel<Action> released = Channel.CreateUnbounded<Action>(new() { SingleReader = true });
    readonly FileStream log;
    readonly Action<FileStream> flush;
    readonly Action<string> report;
    readonly Action<Exception> failed;
    readonly Task finished;
    volatile bool hasFailed;

    LogFlusher(FileStream log, Action<FileStream> flush, Action<string> report, Action<Exception> failed)
    {
        (this.log, this.flush, this.report, this.failed) = (log, flush, report, failed);
        finished = Task.Factory.StartNew(Run, TaskCreationOptions.LongRunning);
    }

    /// <summary>
    /// Takes over the flushing of the database's write-ahead log, or returns null where that log cannot be opened
    /// beside SQLite, which then goes on flushing inside each commit. Call it on the database's own thread.
    /// </summary>
    /// <param name="flush">Puts the log's written pages on the disk.</param>
    /// <param name="failed">Told, once and from the flushing thread, when a flush has failed.</param>
    public static LogFlusher? Open(
        Database db,
        string path,
        Action<FileStream> flush,
        Action<string> report,
        Action<Exception> failed
    )
    {
        FileStream log;
        try
        {
            log = new FileStream(
                path + "-wal",
                FileMode.Open,
                FileAccess.ReadWrite,
                FileShare.ReadWrite | FileShare.Delete
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            report($"The commits wait for the disk, since the database's log cannot be opened: {error.Message}");
            return null;
        }
        // In this mode a commit writes the log but does not wait for the disk; the checkpoints still flush it first.
        db.Execute("PRAGMA synchronous = NORMAL");
        return new LogFlusher(log, flush, report, failed);
    }

    /// <summary>Runs what was sent once all that is committed is on the disk. May be called from any thread.</summary>
    public void Release(Action deliver)
    {
        if (hasFailed)
            return;
        if (!released.Writer.TryWrite(deliver))
            deliver();
    }

    /// <summary>Flushes and lets out what is still waiting, unless a flush has failed.</summary>
    public async ValueTask DisposeAsync()
    {
        released.Writer.TryComplete();
        await finished;
        await log.DisposeAsync();
    }

    void Deliver(Action deliver)
    {
        try
        {
            deliver();
        }
        catch (Exception error)
        {
            report(new ServerFailure("delivery", error).ToString());
        }
    }

    void Run()
    {
        var waiting = new List<Action>();
        while (released.Reader.WaitToReadAsync().AsTask().Result)
        {
            while (released.Reader.TryRead(out var deliver))
                waiting.Add(deliver);
            try
            {
                flush(log);
            }
            catch (Exception error)
            {
                // A disk that refused a flush may have lost what it held, so no reply may confirm it, nor any later one.
                hasFailed = true;
                failed(error);
                return;
            }
            foreach (var deliver in waiting)
                Deliver(deliver);
            waiting.Clear();
        }
    }
}
