/*
 * Exercises the settings store from typed reads to what reaches the SQLite file. Tests about
 * values alone use an in-memory store; those about persistence write through Open, dispose the
 * store and open the same path again, so that the answers come from the file. Where the moment of
 * the commit matters, a raw connection from Observer tells pending writes from committed ones.
 * xUnit builds a new instance of the class for each test, so folder and log are not shared between
 * tests.
 */
using Microsoft.Data.Sqlite;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Settings;

namespace NukoFarm.Platform.Tests.Settings;

public class SettingsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly GameLog _log = new(enabled: true);

    public void Dispose() => _folder.Dispose();

    private string DbPath => _folder.File("settings.db");

    private SettingsStore Open() => SettingsStore.OpenFile(DbPath, _log);

    /// <summary>A second connection that sees only what the store has committed.</summary>
    private SqliteConnection Observer()
    {
        // Without pooling, disposing the connection really closes the file; a pooled one would
        // stay open and could block the removal of the folder.
        var c = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        c.Open();
        return c;
    }

    private static long Scalar(SqliteConnection c, string sql)
    {
        using var command = c.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar());
    }

    [Fact]
    public void A_value_answers_only_reads_of_its_own_kind()
    {
        using var store = SettingsStore.InMemory();
        store.SetInt("n", 5);
        store.SetString("s", "5");
        store.SetFloat("f", 5f);

        // A read of another kind gets the caller's default and no conversion: neither the string
        // "5" nor the float 5 answers GetInt.
        Assert.Equal(5, store.GetInt("n", -1));
        Assert.Equal("dflt", store.GetString("n", "dflt"));
        Assert.Equal(-1f, store.GetFloat("n", -1f));
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.Equal("5", store.GetString("s"));
        Assert.True(store.HasKey("n") && store.HasKey("s") && store.HasKey("f"));

        // A key holds one value of one kind, so the string replaces the int and GetInt falls back
        // to 0.
        store.SetString("n", "now a string");
        Assert.Equal(0, store.GetInt("n"));
        Assert.Equal("now a string", store.GetString("n"));
    }

    [Fact]
    public void Missing_keys_answer_the_defaults()
    {
        using var store = SettingsStore.InMemory();
        Assert.False(store.HasKey("nope"));
        Assert.Equal("", store.GetString("nope"));
        Assert.Equal(0, store.GetInt("nope"));
        Assert.Equal(0f, store.GetFloat("nope"));
        Assert.Equal(7, store.GetInt("nope", 7));
    }

    /// <summary>
    /// Values that a careless conversion to text or back would damage: the smallest and largest
    /// floats, negative zero, NaN, the infinities, and 16777217, which a float can only hold as
    /// 16777216.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, 16777217f, 123456.789f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void Floats_come_back_bit_for_bit_after_reopening(float value)
    {
        // There is no CommitFrame here: disposing the store has to write the pending value itself.
        using (var store = Open()) store.SetFloat("f", value);
        using var reopened = Open();
        // Bits are compared because == takes -0 for 0 and never finds NaN equal to itself. The
        // default of 42 is not among the values, so a lost key cannot pass.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("f", 42f)));
    }

    [Theory]
    [InlineData("plain", "")]
    [InlineData("it's", "O'Brien \"quoted\"")]
    [InlineData("'; DROP TABLE settings; --", "x'); DELETE FROM settings; --")]
    [InlineData("ñandú_nivel", "¿Qué tal? ação 🍓")]
    [InlineData("", "empty key")]
    [InlineData("multi\nline", "a\0b\r\nc")]
    public void Strings_and_keys_are_stored_as_given(string key, string value)
    {
        using (var store = Open())
        {
            store.SetString(key, value);
            store.SetString("other", "kept");
            store.SetInt(key + "#int", int.MinValue);
        }
        using var reopened = Open();
        // The default "missing" tells a lost value from a stored empty string, which the first
        // case needs.
        Assert.Equal(value, reopened.GetString(key, "missing"));
        Assert.Equal("kept", reopened.GetString("other"));
        Assert.Equal(int.MinValue, reopened.GetInt(key + "#int"));
    }

    [Fact]
    public void Writes_are_read_at_once_and_reach_the_file_only_at_the_commit()
    {
        using var store = Open();
        using var observer = Observer();
        store.SetInt("coins", 10);
        store.SetString("name", "Nuko");
        store.DeleteKey("name");
        store.SetFloat("volume", 0.5f);

        Assert.Equal(10, store.GetInt("coins"));
        Assert.False(store.HasKey("name"));
        // The reads above already see the pending frame, while the file has the table but no rows.
        Assert.Equal(0, Scalar(observer, "SELECT count(*) FROM settings"));

        store.CommitFrame();
        // Two rows, coins and volume: name was set and deleted within the same frame.
        Assert.Equal(2, Scalar(observer, "SELECT count(*) FROM settings"));
        Assert.Equal(10, Scalar(observer, "SELECT value FROM settings WHERE key = 'coins'"));
    }

    [Fact]
    public void A_frame_that_changed_nothing_writes_nothing()
    {
        using var store = Open();
        using var observer = Observer();
        store.SetInt("lives", 5);
        store.SetFloat("volume", 0.25f);
        store.CommitFrame();
        // SQLite changes data_version on a connection when another connection commits, so two
        // equal readings from this observer mean that nothing was written in between.
        long version = Scalar(observer, "PRAGMA data_version");

        store.CommitFrame();
        // Setting equal values and deleting an absent key must not mark the frame as changed.
        store.SetInt("lives", 5);
        store.SetFloat("volume", 0.25f);
        store.DeleteKey("never-set");
        Assert.False(store.HasUncommittedChanges);
        store.CommitFrame();
        store.Save();
        Assert.Equal(version, Scalar(observer, "PRAGMA data_version"));

        store.SetInt("lives", 4);
        store.CommitFrame();
        Assert.NotEqual(version, Scalar(observer, "PRAGMA data_version"));
    }

    [Fact]
    public void Delete_all_then_writes_in_the_same_frame_keep_only_the_later_writes()
    {
        using (var store = Open())
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.Save();
            store.SetInt("c", 3);
            // DeleteAll has to cover the saved a and b as well as the pending c, yet let the later
            // write through, so only b = 20 remains.
            store.DeleteAll();
            store.SetInt("b", 20);
            Assert.False(store.HasKey("a"));
            Assert.Equal(20, store.GetInt("b"));
        }
        using var reopened = Open();
        Assert.False(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("c"));
        Assert.Equal(20, reopened.GetInt("b"));
    }

    [Fact]
    public void The_database_runs_in_write_ahead_mode()
    {
        using var store = Open();
        using var observer = Observer();
        using var command = observer.CreateCommand();
        // Write-ahead mode is recorded in the database file, so a connection other than the
        // store's can see it.
        command.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", command.ExecuteScalar());
    }

    [Fact]
    public void Unreadable_stored_rows_are_skipped_with_a_log_line_and_the_rest_loads()
    {
        // The store creates the table and one good row, then closes, so the bad rows added below
        // are first met when it loads again.
        using (var store = Open()) store.SetInt("good", 1);
        using (var observer = Observer())
        using (var command = observer.CreateCommand())
        {
            // Each row breaks one rule: text stored as an int, a number above int.MaxValue
            // (2147483647), text that is no float, an unknown kind, and a number stored as a
            // string.
            command.CommandText = "INSERT INTO settings (key, kind, value) VALUES " +
                                  "('int-as-text', 'i', 'abc'), ('too-big', 'i', 9999999999), ('bad-float', 'f', 'lots'), " +
                                  "('unknown-kind', 'x', 'v'), ('string-as-number', 's', 12)";
            command.ExecuteNonQuery();
        }
        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("good"));
        foreach (var key in new[] { "int-as-text", "too-big", "bad-float", "unknown-kind", "string-as-number" })
            Assert.False(reopened.HasKey(key), key);
        Assert.Equal(5, _log.Recent.Count(l => l.StartsWith("error: settings: stored value", StringComparison.Ordinal)));
    }

    [Fact]
    public void Writing_after_dispose_is_an_error_but_reading_still_answers()
    {
        var store = SettingsStore.InMemory();
        store.SetInt("a", 1);
        store.Dispose();
        // The second call checks that disposing twice does not throw.
        store.Dispose();
        Assert.Equal(1, store.GetInt("a"));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("a", 2));
    }
}
