using Dapper;
using Microsoft.Data.Sqlite;

namespace VelvetAce.Server.Storage;

/// <summary>The server's one SQLite connection. Values go in as parameters, never into the SQL text.</summary>
sealed class Database : IDisposable
{
    /// <summary>The size to which the log file is cut back whenever it begins again.</summary>
    public const long LogFileBytes = 4 << 20;

    readonly SqliteConnection connection;
    long rollbacks;
    volatile bool isLogLong;
    volatile string? lastFailure;
    Action<string> log = _ => { };

    static Database() => DefaultTypeMap.MatchNamesWithUnderscores = true;

    Database(string source)
    {
        connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = source,
                Pooling = false,
                ForeignKeys = true,
            }.ToString()
        );
        connection.Open();
    }

    /// <summary>Grows with every write and rollback, so a cached row can tell that it may be stale.</summary>
    public long Version => SQLitePCL.raw.sqlite3_total_changes(connection.Handle) + rollbacks;

    public static Database InMemory() => new(":memory:");

    public static Database Open(string path)
    {
        Database? db = null;
        try
        {
            db = new Database(path);
            db.Execute(
                $"PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA journal_size_limit = {LogFileBytes}"
            );
            var verdict = db.One<string>("PRAGMA quick_check(1)");
            return verdict == "ok" ? db : throw new InvalidDataException(verdict);
        }
        catch (Exception error) when (error is SqliteException or InvalidDataException)
        {
            db?.Dispose();
            throw Damaged(path, error);
        }
    }

    /// <summary>
    /// Stops the commits from copying the log into the file now and then, which may take a tenth of a second on a busy
    /// disk, and does that every second beside them on a connection of its own. When the log has grown past
    /// <see cref="LogFileBytes"/>, the next transaction first finishes the copy. Failures are logged. Disposing it stops.
    /// </summary>
    public static IAsyncDisposable CheckpointBeside(Database db, string path, Action<string> log)
    {
        db.Execute("PRAGMA wal_autocheckpoint = 0");
        db.log = log;
        var stop = new CancellationTokenSource();
        var beside = Task.Run(async () =>
        {
            SqliteConnection? connection = null;
            while (!stop.IsCancellationRequested)
            {
                await Task.Delay(CheckpointInterval, stop.Token).ContinueWith(_ => { });
                try
                {
                    connection ??= OpenBeside(path);
                    var (_, frames, _) = connection.QuerySingle<(long, long, long)>("PRAGMA wal_checkpoint(PASSIVE)");
                    // Writes that never pause leave the log no moment in which it is all copied and can begin again.
                    db.isLogLong = frames * connection.ExecuteScalar<long>("PRAGMA page_size") > LogFileBytes;
                    db.lastFailure = null;
                }
                catch (Exception error)
                {
                    // The next round tries again, and the last connection to close checkpoints.
                    db.Report(error);
                }
            }
            connection?.Dispose();
        });
        return new Checkpoints(stop, beside);
    }

    static SqliteConnection OpenBeside(string path)
    {
        var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Between two transactions nothing else writes, so this copy is complete, and the next write begins the log
    /// again and cuts its file back to <see cref="LogFileBytes"/>.
    /// </summary>
    void FinishCheckpoint()
    {
        try
        {
            var (busy, frames, copied) = One<(long, long, long)>("PRAGMA wal_checkpoint(PASSIVE)");
            isLogLong = busy != 0 || copied < frames;
        }
        catch (SqliteException error)
        {
            isLogLong = false;
            Report(error);
        }
    }

    // A failure that lasts, such as a full disk, is logged once and again only when it has changed.
    void Report(Exception error)
    {
        if (error.Message == lastFailure)
            return;
        lastFailure = error.Message;
        log($"The database's log could not be copied into its file: {error.Message}");
    }

    static readonly TimeSpan CheckpointInterval = TimeSpan.FromSeconds(1);

    sealed class Checkpoints(CancellationTokenSource stop, Task beside) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync()
        {
            await stop.CancelAsync();
            await beside;
            stop.Dispose();
        }
    }

    public static ServerStartException Damaged(string path, Exception error) =>
        new(
            $"The database {path} is damaged or cannot be opened ({error.Message}). "
                + "Restore it from a backup, or move it away to start afresh.",
            error
        );

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, object? values = null) => connection.Execute(sql, values);

    public List<T> Query<T>(string sql, object? values = null) => connection.Query<T>(sql, values).AsList();

    /// <summary>The first row, or the default when there is none.</summary>
    public T? One<T>(string sql, object? values = null) => connection.QueryFirstOrDefault<T>(sql, values);

    /// <summary>All of the work's changes or, if it throws, none. May be nested.</summary>
    public void Atomically(Action work)
    {
        if (isLogLong && SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) != 0)
            FinishCheckpoint();
        Execute("SAVEPOINT work");
        try
        {
            work();
            Execute("RELEASE work");
        }
        catch
        {
            rollbacks++;
            // After an error such as a full disk, SQLite has rolled everything back by itself.
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                Execute("ROLLBACK TO work; RELEASE work");
            throw;
        }
    }

    public void Dispose() => connection.Dispose();
}
