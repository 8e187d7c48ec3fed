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
