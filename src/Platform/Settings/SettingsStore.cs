using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Platform.Settings;

/// <summary>
/// The player's key-value store of strings, integers and floats, backed by one SQLite database per profile.
/// Writes apply in memory at once; the changes of a frame reach the database in one transaction when the
/// engine calls <see cref="CommitFrame"/>, on <see cref="Save"/> and on <see cref="Dispose"/>.
/// A frame that changed nothing does no I/O. Meant for the main thread only.
/// </summary>
public sealed partial class SettingsStore : IDisposable
{
    private readonly SqliteConnection _connection;
    private SqliteCommand? _upsert;
    private readonly GameLog _log;
    private readonly Dictionary<string, StoredValue> _values;
    // Keys written or deleted since the last commit; a null value means "delete".
    private readonly Dictionary<string, StoredValue?> _pending = new(StringComparer.Ordinal);
    private bool _pendingDeleteAll;
    private bool _lastCommitFailed;
    private bool _disposed;

    private SettingsStore(SqliteConnection connection, Dictionary<string, StoredValue> values, GameLog log, string? path, SettingsOpenResult result)
    {
        _connection = connection;
        _values = values;
        _log = log;
        FilePath = path;
        OpenResult = result;
    }

    /// <summary>The database file, or null for an in-memory store.</summary>
    internal string? FilePath { get; }

    /// <summary>How the player's progress came through the opening: read, restored from the copy, lost, or not to be saved.</summary>
    public SettingsOpenResult OpenResult { get; }

    public static SettingsStore InMemory(GameLog? log = null) => InMemory(log ?? new GameLog(), null, SettingsOpenResult.Opened);

    private static SettingsStore InMemory(GameLog log, Dictionary<string, StoredValue>? values, SettingsOpenResult result)
    {
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        var prepared = SettingsDatabase.Prepare(connection, log);
        return new SettingsStore(connection, values ?? prepared, log, null, result);
    }

    /// <summary>
    /// Opens (or creates) the store in a file. A damaged file is moved aside and the last good copy
    /// (<see cref="Backup"/>) takes its place, or a fresh store when there is none; <see cref="OpenResult"/> says which.
    /// </summary>
    public static SettingsStore OpenFile(string path, GameLog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        path = Path.GetFullPath(path);
        var opening = SettingsDatabase.OpenOrRecover(path, log);
        // Without a usable file the game plays on, with what could be read, in a store that lives as long as the run.
        return opening.Connection is { } connection
            ? new SettingsStore(connection, opening.Values, log, path, opening.Result)
            : InMemory(log, opening.Values, opening.Result);
    }

    /// <summary>Where the last good copy of this store's file is kept; null for an in-memory store.</summary>
    internal string? BackupFilePath => FilePath is null ? null : SettingsDatabase.BackupPath(FilePath);

    /// <summary>
    /// Commits, then keeps a copy of the database beside it as the last good copy, which a damaged file is
    /// restored from. Answers false (and keeps the older copy) for an in-memory store or when it fails.
    /// </summary>
    public bool Backup()
    {
        if (_disposed || FilePath is null) return false;
        Commit();
        if (HasUncommittedChanges) return false;
        return SettingsDatabase.Backup(_connection, BackupFilePath!, _log);
    }

    /// <summary>Opens the store of a named profile: &lt;dataRoot&gt;/profiles/&lt;profile&gt;/settings.db.</summary>
    /// <exception cref="ArgumentException">The profile name is not 1 to 32 letters, digits, '_' or '-'.</exception>
    public static SettingsStore OpenProfile(string dataRoot, string profile, GameLog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataRoot);
        return OpenFile(ProfileDatabasePath(dataRoot, profile), log);
    }

    /// <summary>Where a profile's database lives; the name is checked first because it comes from the command line.</summary>
    public static string ProfileDatabasePath(string dataRoot, string profile)
    {
        if (profile is null || !ProfileName().IsMatch(profile))
        {
            var shown = profile is null ? "(none)" : "'" + (profile.Length > 40 ? profile[..40] + "…" : profile) + "'";
            throw new ArgumentException(
                $"Profile name {shown} is not valid: use 1 to 32 letters (A-Z, a-z), digits, '_' or '-'.", nameof(profile));
        }
        return Path.Combine(dataRoot, "profiles", profile, "settings.db");
    }

    [GeneratedRegex(@"^[A-Za-z0-9_-]{1,32}\z", RegexOptions.CultureInvariant)]
    private static partial Regex ProfileName();

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, ValueKind.String, out var v) ? v.Text : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, ValueKind.Int, out var v) ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, ValueKind.Float, out var v) ? v.Float : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredValue.Of(value));
    }

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        if (_values.Remove(key)) _pending[key] = null;
    }

    public void DeleteAll()
    {
        ThrowIfDisposed();
        // Committed even when nothing is loaded: rows that could not be read go too.
        _values.Clear();
        _pending.Clear();
        _pendingDeleteAll = true;
    }

    /// <summary>True while some change waits for the next commit.</summary>
    internal bool HasUncommittedChanges => _pendingDeleteAll || _pending.Count > 0;

    /// <summary>Commits what changed now, as the game's explicit save.</summary>
    public void Save() => Commit();

    /// <summary>Called by the engine at the end of every frame.</summary>
    public void CommitFrame() => Commit();

    /// <summary>Raised after each commit that wrote to the database.</summary>
    public event Action? Committed;

    /// <summary>A digest of every value the store holds, the same for equal contents whatever their order of writing.</summary>
    public string Digest()
    {
        using var hash = System.Security.Cryptography.IncrementalHash.CreateHash(System.Security.Cryptography.HashAlgorithmName.SHA256);
        foreach (var key in _values.Keys.Order(StringComparer.Ordinal))
        {
            var v = _values[key];
            string text = v.Kind switch
            {
                ValueKind.String => v.Text,
                ValueKind.Int => v.Int.ToString(CultureInfo.InvariantCulture),
                _ => BitConverter.SingleToInt32Bits(v.Float).ToString(CultureInfo.InvariantCulture),
            };
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes($"{key.Length}:{key}{(char)v.Kind}{text.Length}:{text}"));
        }
        return Convert.ToHexString(hash.GetHashAndReset())[..16];
    }

    /// <summary>Commits what is left and closes the database.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        Commit();
        _disposed = true;
        _upsert?.Dispose();
        _connection.Dispose();
    }

    private bool TryGet(string key, ValueKind kind, out StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        if (_values.TryGetValue(key, out var old) && old.SameAs(value)) return;
        _values[key] = value;
        _pending[key] = value;
    }

    private void Commit()
    {
        if (_disposed || !HasUncommittedChanges) return;
        try
        {
            using var transaction = _connection.BeginTransaction();
            if (_pendingDeleteAll) SettingsDatabase.DeleteAll(_connection, transaction);
            foreach (var (key, value) in _pending)
            {
                if (value is { } v) SettingsDatabase.Upsert(_upsert ??= SettingsDatabase.UpsertCommand(_connection), transaction, key, v);
                else SettingsDatabase.Delete(_connection, transaction, key);
            }
            transaction.Commit();
            _pending.Clear();
            _pendingDeleteAll = false;
            if (_lastCommitFailed) _log.Info("settings: commit works again");
            _lastCommitFailed = false;
            Committed?.Invoke();
        }
        catch (SqliteException ex)
        {
            // The changes stay pending and are tried again at the next commit; one line per run of failures.
            if (!_lastCommitFailed) _log.Error($"settings: commit to {FilePath ?? "memory"} failed, will retry", ex);
            _lastCommitFailed = true;
        }
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    internal static string FloatText(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
