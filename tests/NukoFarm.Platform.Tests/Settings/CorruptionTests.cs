/*
 * Checks that SettingsStore copes with a file it cannot use: it moves the file aside under a name
 * with the time in it, logs one error and goes on with an empty store. These tests make no backup,
 * so there is nothing to restore from. WriteDamaged puts one kind of bad file at DbPath, and the
 * tests then open, dispose and reopen stores on that path. An empty file and a folder that cannot
 * be created mark the limits, since neither leads to a file being set aside.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Settings;

namespace NukoFarm.Platform.Tests.Settings;

public class CorruptionTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly GameLog _log = new();

    public void Dispose() => _folder.Dispose();

    private string DbPath => _folder.File("settings.db");

    public static TheoryData<string> Damage => new() { "text", "random bytes", "sqlite header then garbage", "damaged pages", "foreign table" };

    private void WriteDamaged(string damage)
    {
        switch (damage)
        {
            case "text":
                File.WriteAllText(DbPath, "coins=100\nlives=5\n");
                break;
            case "random bytes":
                var bytes = new byte[8192];
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(DbPath, bytes);
                break;
            case "sqlite header then garbage":
                // With its closing zero byte this is the 16-byte signature of an SQLite 3 file. It
                // is laid over the noise, so only the signature is right.
                var header = Encoding.ASCII.GetBytes("SQLite format 3\0");
                var file = new byte[4096];
                new Random(3).NextBytes(file);
                header.CopyTo(file, 0);
                File.WriteAllBytes(DbPath, file);
                break;
            case "damaged pages":
                // The store is closed before its file is read below. 400 values of more than 100
                // characters come to over 40,000, so the file is well past the 4096 bytes kept.
                using (var store = SettingsStore.OpenFile(DbPath, new GameLog()))
                    for (int i = 0; i < 400; i++) store.SetString("key" + i, new string('x', 100) + i);
                var db = File.ReadAllBytes(DbPath);
                var noise = new byte[db.Length - 4096];
                new Random(5).NextBytes(noise);
                // The first 4096 bytes stay intact, so the header is valid and the damage lies
                // further in.
                noise.CopyTo(db, 4096);
                File.WriteAllBytes(DbPath, db);
                break;
            case "foreign table":
                // Without pooling, disposing the connection closes the file instead of keeping it
                // open for reuse.
                using (var other = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
                {
                    other.Open();
                    using var command = other.CreateCommand();
                    // This is a sound database, but its settings table was not made by the store,
                    // and it is set aside like the others.
                    command.CommandText = "CREATE TABLE settings (name TEXT, data BLOB); INSERT INTO settings VALUES ('a', x'00')";
                    command.ExecuteNonQuery();
                }
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_database_is_moved_aside_logged_once_and_replaced_by_an_empty_store(string damage)
    {
        WriteDamaged(damage);
        var original = File.ReadAllBytes(DbPath);

        using (var store = SettingsStore.OpenFile(DbPath, _log))
        {
            // Only the damaged pages case ever stored key1; there it shows that nothing is carried
            // over from the old file.
            Assert.False(store.HasKey("key1"));
            Assert.Equal(DbPath, store.FilePath);
            store.SetInt("coins", 3);
        }

        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "settings.db.corrupt-*"));
        Assert.Matches(@"settings\.db\.corrupt-\d{8}T\d{6}Z$", aside);
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.Single(_log.Recent, l => l.StartsWith("error:", StringComparison.Ordinal));

        using var reopened = SettingsStore.OpenFile(DbPath, _log);
        Assert.Equal(3, reopened.GetInt("coins"));
        // The count is still one after the second open, so the replacement opened without an
        // error.
        Assert.Single(_log.Recent, l => l.StartsWith("error:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_damaged_file_does_not_overwrite_the_first_copy()
    {
        WriteDamaged("text");
        SettingsStore.OpenFile(DbPath, _log).Dispose();
        WriteDamaged("random bytes");
        SettingsStore.OpenFile(DbPath, _log).Dispose();
        // Names go down to the second, and both files may be moved within the same one, so the
        // names must differ even then.
        Assert.Equal(2, Directory.GetFiles(_folder.Path, "settings.db.corrupt-*").Length);
    }

    [Fact]
    public void An_empty_file_is_a_valid_new_database_and_is_not_moved()
    {
        File.WriteAllBytes(DbPath, Array.Empty<byte>());
        using (var store = SettingsStore.OpenFile(DbPath, _log)) store.SetInt("a", 1);
        Assert.Empty(Directory.GetFiles(_folder.Path, "settings.db.corrupt-*"));
        Assert.DoesNotContain(_log.Recent, l => l.StartsWith("error:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_database_gives_a_working_store_for_this_run()
    {
        // A file where the profile's folder should be: nothing can be created there.
        File.WriteAllText(_folder.File("profiles"), "in the way");
        using var store = SettingsStore.OpenProfile(_folder.Path, "default", _log);
        store.SetInt("coins", 9);
        store.CommitFrame();
        Assert.Equal(9, store.GetInt("coins"));
        // A null path tells that the store has no file behind it.
        Assert.Null(store.FilePath);
        Assert.Single(_log.Recent, l => l.StartsWith("error:", StringComparison.Ordinal));
        Assert.Equal("in the way", File.ReadAllText(_folder.File("profiles")));
    }
}
