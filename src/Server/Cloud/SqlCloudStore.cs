/*
 * Keeps installs, board entries, level statistics, player records and first sightings of undated
 * tokens in five tables. A store is made for SQLite or PostgreSQL, and the two differ only in how
 * a connection is opened, how writes queue and what is released at the end. Each call opens its
 * own connection and disposes it. Writes outside the schema go through one helper that queues them
 * on SQLite; reads open a connection directly and do not wait in that queue. The tables must exist
 * before any other call, so the schema is created first.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace NukoFarm.Server.Cloud;

/// <summary>
/// The cloud data in SQL that SQLite and PostgreSQL both speak: upserts by ON CONFLICT, so that a write
/// and a fold are each one atomic statement whichever database holds them.
/// </summary>
public sealed class SqlCloudStore : ICloudStore
{
    /// <summary>
    /// Gives an opened connection, which the caller must dispose.
    /// </summary>
    private readonly Func<CancellationToken, ValueTask<DbConnection>> _open;
    /// <summary>
    /// Held only so that disposing the store disposes it too; null on SQLite.
    /// </summary>
    private readonly IAsyncDisposable? _source;
    private readonly bool _sqlite;
    // SQLite takes one writer at a time; writers queue here instead of in its busy-retry sleeps.
    private readonly SemaphoreSlim? _oneWriter;

    private SqlCloudStore(Func<CancellationToken, ValueTask<DbConnection>> open, IAsyncDisposable? source, bool sqlite) =>
        (_open, _source, _sqlite, _oneWriter) = (open, source, sqlite, sqlite ? new SemaphoreSlim(1, 1) : null);

    public static SqlCloudStore Sqlite(string path)
    {
        var text = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = true, DefaultTimeout = 30 }.ToString();
        return new SqlCloudStore(async ct =>
        {
            var c = new SqliteConnection(text);
            await c.OpenAsync(ct);
            // With the write-ahead log, NORMAL keeps the database whole after a crash; only the last commits may be lost.
            await using var pragma = c.CreateCommand();
            // This setting belongs to the connection, not to the database file, so it is sent at
            // every open.
            pragma.CommandText = "PRAGMA synchronous=NORMAL";
            await pragma.ExecuteNonQueryAsync(ct);
            return c;
        }, null, sqlite: true);
    }

    public static SqlCloudStore Postgres(string connectionString)
    {
        // The data source owns the connection pool, so one is made per store and handed over for
        // disposal.
        var source = NpgsqlDataSource.Create(connectionString);
        return new SqlCloudStore(async ct => await source.OpenConnectionAsync(ct), source, sqlite: false);
    }

    public async Task CreateSchemaAsync(CancellationToken ct)
    {
        await using var c = await _open(ct);
        // The journal mode is stored in the database file, so once is enough. It lets readers go
        // on while a writer works, which suits reads that skip the writer queue.
        if (_sqlite) await Execute(c, "PRAGMA journal_mode=WAL", ct);
        await Execute(c, "CREATE TABLE IF NOT EXISTS installs (install_id TEXT PRIMARY KEY, install_number INTEGER NOT NULL UNIQUE)", ct);
        await Execute(c, "CREATE TABLE IF NOT EXISTS entries (board TEXT NOT NULL, name TEXT NOT NULL, score BIGINT NOT NULL, PRIMARY KEY (board, name))", ct);
        // The sum and the count are kept rather than an average, so a new value can be folded in
        // without reading the row first.
        await Execute(c, "CREATE TABLE IF NOT EXISTS statistics (board TEXT NOT NULL, level INTEGER NOT NULL, total BIGINT NOT NULL, folds BIGINT NOT NULL, PRIMARY KEY (board, level))", ct);
        await Execute(c, "CREATE TABLE IF NOT EXISTS records (edition TEXT NOT NULL, record_key TEXT NOT NULL, body TEXT NOT NULL, PRIMARY KEY (edition, record_key))", ct);
        await Execute(c, "CREATE TABLE IF NOT EXISTS undated_tokens (install_id TEXT PRIMARY KEY, first_seen BIGINT NOT NULL)", ct);
    }

    public async Task<DateTimeOffset> FirstSightingAsync(Guid installId, DateTimeOffset now, CancellationToken ct)
    {
        var id = installId.ToString("D");
        // Only the first call for an install adds a row; later ones hit the primary key and change
        // nothing. The select below therefore finds a row, and callers racing on a new install all
        // get the same moment. It is kept in whole seconds: 12:00:00.7 comes back as 12:00:00.
        await Run("INSERT INTO undated_tokens (install_id, first_seen) VALUES (@id, @t) ON CONFLICT DO NOTHING", ct, ("@id", id), ("@t", now.ToUnixTimeSeconds()));
        await using var c = await _open(ct);
        await using var cmd = Command(c, "SELECT first_seen FROM undated_tokens WHERE install_id = @id", ("@id", id));
        return DateTimeOffset.FromUnixTimeSeconds(Convert.ToInt64(await cmd.ExecuteScalarAsync(ct)));
    }

    /// <summary>
    /// The conflict clause names no column, so a taken number and an install id already present
    /// both change zero rows and give false. The insert itself is the test, leaving no gap between
    /// check and write.
    /// </summary>
    public async Task<bool> TryAddInstallAsync(Guid installId, int installNumber, CancellationToken ct) =>
        await Run("INSERT INTO installs (install_id, install_number) VALUES (@id, @n) ON CONFLICT DO NOTHING", ct,
            ("@id", installId.ToString("D")), ("@n", installNumber)) == 1;

    public async Task<long?> GetEntryAsync(string board, string name, CancellationToken ct)
    {
        await using var c = await _open(ct);
        await using var cmd = Command(c, "SELECT score FROM entries WHERE board = @b AND name = @n", ("@b", board), ("@n", name));
        // No row gives null, which keeps a missing entry apart from a stored score of 0.
        return await cmd.ExecuteScalarAsync(ct) is { } v and not DBNull ? Convert.ToInt64(v) : null;
    }

    public Task SetEntryAsync(string board, string name, long score, CancellationToken ct) =>
        Run("INSERT INTO entries (board, name, score) VALUES (@b, @n, @s) ON CONFLICT (board, name) DO UPDATE SET score = excluded.score", ct,
            ("@b", board), ("@n", name), ("@s", score));

    public Task SeedEntryAsync(string board, string name, long score, CancellationToken ct) =>
        Run("INSERT INTO entries (board, name, score) VALUES (@b, @n, @s) ON CONFLICT (board, name) DO NOTHING", ct,
            ("@b", board), ("@n", name), ("@s", score));

    /// <summary>
    /// Folding 30 and then 50 into an empty level leaves (30, 1), then (80, 2). The old columns
    /// carry the table name because PostgreSQL finds a bare "total" ambiguous beside "excluded".
    /// </summary>
    public Task FoldAsync(string board, int level, long value, CancellationToken ct) =>
        Run("INSERT INTO statistics (board, level, total, folds) VALUES (@b, @l, @v, 1) ON CONFLICT (board, level) "
            + "DO UPDATE SET total = statistics.total + excluded.total, folds = statistics.folds + 1", ct,
            ("@b", board), ("@l", level), ("@v", value));

    public async Task<(long Sum, long Count)?> GetStatisticAsync(string board, int level, CancellationToken ct)
    {
        await using var c = await _open(ct);
        await using var cmd = Command(c, "SELECT total, folds FROM statistics WHERE board = @b AND level = @l", ("@b", board), ("@l", level));
        await using var reader = await cmd.ExecuteReaderAsync(ct);
        // A level nothing was folded into has no row, so a returned count is at least 1 and can be
        // divided by.
        if (!await reader.ReadAsync(ct)) return null;
        return (reader.GetInt64(0), reader.GetInt64(1));
    }

    public async Task<string?> GetRecordAsync(string edition, string key, CancellationToken ct)
    {
        await using var c = await _open(ct);
        await using var cmd = Command(c, "SELECT body FROM records WHERE edition = @e AND record_key = @k", ("@e", edition), ("@k", key));
        return await cmd.ExecuteScalarAsync(ct) as string;
    }

    public Task SetRecordAsync(string edition, string key, string json, CancellationToken ct) =>
        Run("INSERT INTO records (edition, record_key, body) VALUES (@e, @k, @j) ON CONFLICT (edition, record_key) DO UPDATE SET body = excluded.body", ct,
            ("@e", edition), ("@k", key), ("@j", json));

    public async ValueTask DisposeAsync()
    {
        if (_source is not null) await _source.DisposeAsync();
        // Pooled connections keep the database file open after their disposal. This empties the
        // SQLite pools of the whole process, not just this store's.
        if (_sqlite) SqliteConnection.ClearAllPools();
    }

    /// <summary>
    /// Returns the number of rows changed, which tells an insert that took effect (1) from one
    /// skipped on conflict (0).
    /// </summary>
    private async Task<int> Run(string sql, CancellationToken ct, params (string Name, object Value)[] parameters)
    {
        // The wait stands outside the try: a cancelled wait never took the slot, and releasing it
        // in the finally would let two writers in.
        if (_oneWriter is not null) await _oneWriter.WaitAsync(ct);
        try
        {
            await using var c = await _open(ct);
            return await Execute(c, sql, ct, parameters);
        }
        finally { _oneWriter?.Release(); }
    }

    private static async Task<int> Execute(DbConnection c, string sql, CancellationToken ct, params (string Name, object Value)[] parameters)
    {
        await using var cmd = Command(c, sql, parameters);
        return await cmd.ExecuteNonQueryAsync(ct);
    }

    /// <summary>
    /// Values travel as parameters, never inside the SQL text. The caller disposes the command.
    /// </summary>
    private static DbCommand Command(DbConnection c, string sql, params (string Name, object Value)[] parameters)
    {
        var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            var p = cmd.CreateParameter();
            p.ParameterName = name;
            p.Value = value;
            cmd.Parameters.Add(p);
        }
        return cmd;
    }
}
