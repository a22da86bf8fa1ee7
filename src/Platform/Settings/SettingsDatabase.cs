using System.Globalization;
using Microsoft.Data.Sqlite;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Platform.Settings;

/// <summary>The SQLite side of the settings store: opening, checking, recovering, loading and writing rows.</summary>
internal static class SettingsDatabase
{
    private const int SqliteError = 1;
    private const int SqliteIoError = 10;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>What opening gave: a connection to the file (none when it cannot be used), the values read, and how it went.</summary>
    public readonly record struct Opening(SqliteConnection? Connection, Dictionary<string, StoredValue> Values, SettingsOpenResult Result);

    /// <summary>Where the last good copy of a database file is kept: settings.db → settings.backup.db beside it.</summary>
    public static string BackupPath(string path) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + ".backup" + Path.GetExtension(path));

    /// <summary>
    /// Opens the file. A damaged one is moved aside and the last good copy takes its place, or, without a good
    /// copy, a fresh store. Answers no connection when no file can be used at all (folder not writable,
    /// database held by another program); the reason is logged.
    /// </summary>
    public static Opening OpenOrRecover(string path, GameLog log)
    {
        string backup = BackupPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // SQLite takes an empty file for a new database; ours is never empty once made, so beside a copy it was cut short.
            if (File.Exists(backup) && File.Exists(path) && new FileInfo(path).Length == 0)
                throw new DamagedDatabaseException("the file is empty");
            var (connection, values) = Open(path, log);
            return new Opening(connection, values, SettingsOpenResult.Opened);
        }
        catch (Exception ex) when (IsDamage(ex))
        {
            string? aside = MoveAside(path, log, ex);
            if (aside is null) return NotWritable(Empty());
            string damage = $"settings: {path} is not a readable settings database ({Reason(ex)}); moved to {aside}";
            try
            {
                if (RestoreCopy(path, backup, log, out string copyProblem) is { } restored)
                {
                    log.Error($"{damage}; progress restored from {backup}");
                    return restored;
                }
                log.Error($"{damage}; {copyProblem}, starting with empty settings");
                var (connection, values) = Open(path, log);
                return new Opening(connection, values, SettingsOpenResult.Unrecoverable);
            }
            catch (NotWritableException notWritable)
            {
                log.Error($"settings: cannot write {path}, settings last only for this run", notWritable.InnerException!);
                return NotWritable(notWritable.Values);
            }
            catch (Exception again) when (again is SqliteException or IOException or UnauthorizedAccessException)
            {
                log.Error($"settings: cannot create {path}, settings last only for this run", again);
                return NotWritable(Empty());
            }
        }
        catch (NotWritableException ex)
        {
            // Readable but not writable: the progress is played with this run and nothing is saved.
            log.Error($"settings: cannot write {path}, settings last only for this run", ex.InnerException!);
            return NotWritable(ex.Values);
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            // Not damage (busy, no permission, no space): the file is left as it is for the next run.
            log.Error($"settings: cannot open {path}, settings last only for this run", ex);
            return NotWritable(Empty());
        }
    }

    private static Opening NotWritable(Dictionary<string, StoredValue> values) => new(null, values, SettingsOpenResult.NotWritable);

    /// <summary>
    /// Puts the copy in the damaged file's place and opens it; answers null when there is no good copy, with
    /// the reason in <paramref name="problem"/>. A copy that turns out damaged is left where it is and its
    /// duplicate removed.
    /// </summary>
    private static Opening? RestoreCopy(string path, string backup, GameLog log, out string problem)
    {
        if (!File.Exists(backup))
        {
            problem = "there is no copy to restore";
            return null;
        }
        File.Copy(backup, path);
        try
        {
            var (connection, values) = Open(path, log);
            problem = "";
            return new Opening(connection, values, SettingsOpenResult.RestoredFromBackup);
        }
        catch (Exception ex) when (IsDamage(ex))
        {
            problem = $"its copy {backup} is damaged too ({Reason(ex)})";
            foreach (var suffix in new[] { "", "-wal", "-shm" })
                if (File.Exists(path + suffix)) File.Delete(path + suffix);
            return null;
        }
    }

    /// <summary>
    /// Copies the open database into <paramref name="backupPath"/> with SQLite's online backup. The copy is
    /// made beside it, checked, and only then put in place, so a failed copy never costs the last good one.
    /// </summary>
    public static bool Backup(SqliteConnection source, string backupPath, GameLog log)
    {
        string fresh = backupPath + ".new";
        try
        {
            if (File.Exists(fresh)) File.Delete(fresh);
            using (var copy = Connect(fresh, SqliteOpenMode.ReadWriteCreate))
            {
                copy.Open();
                source.BackupDatabase(copy);
                // A plain journal keeps the copy in one file, so that restoring it is a file copy.
                Scalar(copy, "PRAGMA journal_mode=DELETE");
                var check = Scalar(copy, "PRAGMA quick_check");
                if (!string.Equals(check, "ok", StringComparison.Ordinal)) throw new DamagedDatabaseException("integrity check of the copy: " + check);
            }
            File.Move(fresh, backupPath, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException or DamagedDatabaseException)
        {
            log.Error($"settings: the copy {backupPath} could not be made; the previous copy is kept", ex);
            try { if (File.Exists(fresh)) File.Delete(fresh); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    /// <summary>Creates the table when missing and loads every readable row.</summary>
    public static Dictionary<string, StoredValue> Prepare(SqliteConnection connection, GameLog? log = null)
    {
        Execute(connection, "CREATE TABLE IF NOT EXISTS settings (key TEXT NOT NULL PRIMARY KEY, kind TEXT NOT NULL, value NOT NULL) WITHOUT ROWID");
        var values = Empty();
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, value FROM settings";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            object key = reader.GetValue(0), kind = reader.GetValue(1), value = reader.GetValue(2);
            if (key is string k && kind is string t && TryRead(t, value, out var stored)) values[k] = stored;
            else log?.Error($"settings: stored value of '{key}' is unreadable ({kind}: {value}); it is ignored");
        }
        return values;
    }

    /// <summary>
    /// The statement that writes one value, made once for a connection: a store commits most frames of a level,
    /// and reading the statement's text again each time cost more than the write.
    /// </summary>
    public static SqliteCommand UpsertCommand(SqliteConnection connection)
    {
        var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO settings (key, kind, value) VALUES ($key, $kind, $value) " +
                              "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        // No declared types: each value is bound as what it is, a number as a number, as the table has always held them.
        foreach (var name in new[] { "$key", "$kind", "$value" }) command.Parameters.AddWithValue(name, DBNull.Value);
        return command;
    }

    public static void Upsert(SqliteCommand upsert, SqliteTransaction transaction, string key, StoredValue value)
    {
        upsert.Transaction = transaction;
        upsert.Parameters["$key"].Value = key;
        upsert.Parameters["$kind"].Value = ((char)value.Kind).ToString();
        upsert.Parameters["$value"].Value = value.Kind switch
        {
            ValueKind.String => value.Text,
            ValueKind.Int => (object)(long)value.Int,
            _ => SettingsStore.FloatText(value.Float),
        };
        upsert.ExecuteNonQuery();
    }

    public static void Delete(SqliteConnection connection, SqliteTransaction transaction, string key)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "DELETE FROM settings WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        command.ExecuteNonQuery();
    }

    public static void DeleteAll(SqliteConnection connection, SqliteTransaction transaction)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "DELETE FROM settings";
        command.ExecuteNonQuery();
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode) => new(new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // A pooled connection would keep the file open after Dispose, and a damaged file could not be moved.
        Pooling = false,
        DefaultTimeout = 5,
    }.ToString());

    private static (SqliteConnection, Dictionary<string, StoredValue>) Open(string path, GameLog log)
    {
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            connection.Open();
            var check = Scalar(connection, "PRAGMA quick_check");
            if (!string.Equals(check, "ok", StringComparison.Ordinal)) throw new DamagedDatabaseException("integrity check: " + check);
            // Loaded before anything is written, so that a file that is not ours is moved aside untouched.
            Dictionary<string, StoredValue> values;
            try { values = Prepare(connection, log); }
            catch (SqliteException ex) when (ex.SqliteErrorCode == SqliteError)
            {
                throw new DamagedDatabaseException("not a settings table: " + ex.Message);
            }
            try
            {
                Scalar(connection, "PRAGMA journal_mode=WAL");
                // With WAL, NORMAL makes each commit durable once it is in the log, whatever happens to the process;
                // only an OS crash or power loss can take back the last commits. FULL would add a disk flush to
                // every frame that stores something, which is the cost we choose not to pay.
                Execute(connection, "PRAGMA synchronous=NORMAL");
                // A write now, so that a file or folder that cannot be written shows at once, not at the first commit.
                Execute(connection, "PRAGMA user_version = " + FormatVersion);
            }
            catch (SqliteException ex) { throw new NotWritableException(values, ex); }
            return (connection, values);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The version of the settings table's layout, kept in the database header.</summary>
    private const int FormatVersion = 1;

    private static bool TryRead(string kind, object value, out StoredValue stored)
    {
        stored = default;
        switch (kind)
        {
            case "s" when value is string s:
                stored = StoredValue.Of(s);
                return true;
            case "i" when value is long l && l is >= int.MinValue and <= int.MaxValue:
                stored = StoredValue.Of((int)l);
                return true;
            case "f" when value is string f && float.TryParse(f, NumberStyles.Float, CultureInfo.InvariantCulture, out var x):
                stored = StoredValue.Of(x);
                return true;
            default:
                return false;
        }
    }

    private static bool IsDamage(Exception ex) => ex is DamagedDatabaseException ||
        ex is SqliteException { SqliteErrorCode: SqliteNotADatabase or SqliteCorrupt or SqliteIoError };

    private static string Reason(Exception ex) => ex is SqliteException s ? $"SQLite error {s.SqliteErrorCode}: {s.Message}" : ex.Message;

    /// <summary>Renames the damaged file and its journal files to settings.db.corrupt-&lt;UTC time&gt;; answers the new name.</summary>
    private static string? MoveAside(string path, GameLog log, Exception damage)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = path + ".corrupt-" + stamp;
        for (int n = 2; File.Exists(aside); n++) aside = path + ".corrupt-" + stamp + "-" + n;
        try
        {
            File.Move(path, aside);
            // A log left behind would be replayed into the fresh database.
            foreach (var suffix in new[] { "-wal", "-shm" })
                if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"settings: {path} is not a readable settings database ({Reason(damage)}) and cannot be moved aside ({ex.Message}); settings last only for this run");
            return null;
        }
    }

    private static Dictionary<string, StoredValue> Empty() => new(StringComparer.Ordinal);

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }

    private sealed class DamagedDatabaseException(string message) : Exception(message);

    /// <summary>The file was read but cannot be written; carries what was read.</summary>
    private sealed class NotWritableException(Dictionary<string, StoredValue> values, Exception inner) : Exception(inner.Message, inner)
    {
        public Dictionary<string, StoredValue> Values { get; } = values;
    }
}
