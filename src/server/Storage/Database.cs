using Dapper;
using Microsoft.Data.Sqlite;

namespace VelvetAce.Server.Storage;

/// <summary>The server's one SQLite connection. Values go in as parameters, never into the SQL text.</summary>
sealed class Database : IDisposable
{
    readonly SqliteConnection connection;
    long rollbacks;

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
            db.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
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
    /// disk, and does that every second beside them on a connection of its own. Disposing it stops.
    /// </summary>
    public static IAsyncDisposable CheckpointBeside(Database db, string path)
    {
        db.Execute("PRAGMA wal_autocheckpoint = 0");
        var stop = new CancellationTokenSource();
        var beside = Task.Run(async () =>
        {
            using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
            connection.Open();
            using var checkpoint = connection.CreateCommand();
            checkpoint.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
            while (!stop.IsCancellationRequested)
            {
                await Task.Delay(CheckpointInterval, stop.Token).ContinueWith(_ => { });
                try
                {
                    checkpoint.ExecuteNonQuery();
                }
                catch (SqliteException)
                {
                    // Busy or failing; the next round tries again, and the last connection to close checkpoints.
                }
            }
        });
        return new Checkpoints(stop, beside);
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
