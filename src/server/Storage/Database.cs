using System.Collections;
using System.Data.Common;
using System.Globalization;
using System.Reflection;
using Dapper;
using Microsoft.Data.Sqlite;

namespace VelvetAce.Server.Storage;

/// <summary>The server's one SQLite connection. Values go in as parameters, never into the SQL text.</summary>
sealed class Database : IDisposable
{
    /// <summary>The size to which the log file is cut back whenever it begins again.</summary>
    public const long LogFileBytes = 4 << 20;

    // Enough for every statement that the code writes out; any beyond are prepared each time.
    const int MostPrepared = 1000;

    static readonly Dictionary<Type, PropertyInfo[]> ValueProperties = [];

    readonly SqliteConnection connection;
    readonly string source;
    readonly Lock reporting = new();

    // Kept, since SQLite holds on to it.
    readonly SQLitePCL.delegate_update rowChanged;
    readonly Dictionary<string, SqliteCommand> prepared = new(StringComparer.Ordinal);
    readonly Dictionary<(string, Type, int), Func<DbDataReader, object?>> parsers = [];
    long rollbacks;
    volatile bool isLogLong;
    volatile string? lastFailure;
    long reportedLogBytes;
    Action<string> log = _ => { };

    static Database() => DefaultTypeMap.MatchNamesWithUnderscores = true;

    Database(string source)
    {
        this.source = source;
        connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = source,
                Pooling = false,
                ForeignKeys = true,
            }.ToString()
        );
        connection.Open();
        rowChanged = (_, _, _, table, id) => RowChanged?.Invoke(table.utf8_to_string(), id);
        SQLitePCL.raw.sqlite3_update_hook(connection.Handle, rowChanged, null);
    }

    /// <summary>Told of each row that a statement inserts, updates or deletes, by its table and id.</summary>
    public event Action<string, long>? RowChanged;

    /// <summary>Grows with every rollback, of which no row is told, so a kept row can tell it is stale.</summary>
    public long Rollbacks => rollbacks;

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

    // A failure that lasts, such as a full disk, is logged once, and again when it has changed or while the log grows.
    void Report(Exception error)
    {
        var logBytes = new FileInfo(source + "-wal") is { Exists: true } file ? file.Length : 0;
        lock (reporting)
        {
            if (error.Message == lastFailure && logBytes < reportedLogBytes + LogFileBytes)
                return;
            (lastFailure, reportedLogBytes) = (error.Message, logBytes);
        }
        log($"The database's log could not be copied into its file, and holds {logBytes >> 20} MB: {error.Message}");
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
    public int Execute(string sql, object? values = null) =>
        Prepared(sql, values) is { } command ? command.ExecuteNonQuery() : connection.Execute(sql, values);

    public List<T> Query<T>(string sql, object? values = null) =>
        Prepared(sql, values) is { } command
            ? Read<T>(sql, command, int.MaxValue)
            : connection.Query<T>(sql, values).AsList();

    /// <summary>The first row, or the default when there is none.</summary>
    public T? One<T>(string sql, object? values = null) =>
        Prepared(sql, values) is { } command
            ? Read<T>(sql, command, 1).FirstOrDefault()
            : connection.QueryFirstOrDefault<T>(sql, values);

    /// <summary>
    /// The statement, prepared once and kept, with the values bound. Preparing took about a third of the core's time
    /// when many players arrived at once. Values that stand for lists, and lists of values, go to Dapper (null), which
    /// expands them.
    /// </summary>
    SqliteCommand? Prepared(string sql, object? values)
    {
        if (values is IEnumerable)
            return null;
        var properties = values is null ? [] : PropertiesOf(values.GetType());
        var bound = new object?[properties.Length];
        for (var i = 0; i < properties.Length; i++)
        {
            bound[i] = properties[i].GetValue(values);
            if (bound[i] is IEnumerable and not string and not byte[])
                return null;
        }
        if (!prepared.TryGetValue(sql, out var command))
        {
            if (prepared.Count >= MostPrepared)
                return null;
            command = connection.CreateCommand();
            command.CommandText = sql;
            prepared[sql] = command;
        }
        command.Parameters.Clear();
        for (var i = 0; i < properties.Length; i++)
            command.Parameters.AddWithValue(
                properties[i].Name,
                bound[i] switch
                {
                    null => DBNull.Value,
                    Enum value => Convert.ToInt64(value, CultureInfo.InvariantCulture),
                    var value => value,
                }
            );
        return command;
    }

    static PropertyInfo[] PropertiesOf(Type type)
    {
        lock (ValueProperties)
            return ValueProperties.TryGetValue(type, out var properties)
                ? properties
                : ValueProperties[type] = type.GetProperties(BindingFlags.Public | BindingFlags.Instance);
    }

    /// <summary>Maps the rows as Dapper does, with a parser kept for each statement and shape of its rows.</summary>
    List<T> Read<T>(string sql, SqliteCommand command, int most)
    {
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        if (!reader.Read())
            return rows;
        var shape = reader.FieldCount;
        for (var i = 0; i < reader.FieldCount; i++)
            shape = HashCode.Combine(shape, reader.GetName(i));
        if (!parsers.TryGetValue((sql, typeof(T), shape), out var parse))
            parsers[(sql, typeof(T), shape)] = parse = reader.GetRowParser(typeof(T));
        var type = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        do rows.Add(
            parse(reader) switch
            {
                null => default!,
                T row => row,
                var value when type.IsEnum => (T)Enum.ToObject(type, value),
                var value => (T)Convert.ChangeType(value, type, CultureInfo.InvariantCulture),
            }
        );
        while (rows.Count < most && reader.Read());
        return rows;
    }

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

    public void Dispose()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        connection.Dispose();
    }
}
