/*
 * Covers what SettingsStore does when its database is damaged or its folder cannot be written: it
 * restores from the kept copy, starts empty, or runs without keeping anything. Most tests fill a
 * store, make a copy with Backup or by quitting the engine, overwrite the file with Spoil, then
 * open it again and read OpenResult and the values. xUnit makes a new instance for each test, so
 * the folder and the log are not shared between them and Errors starts at zero.
 */
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Settings;
using NukoFarm.Platform.Time;

namespace NukoFarm.Platform.Tests.Settings;

public class BackupTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly GameLog _log = new();

    public void Dispose() => _folder.Dispose();

    private string DbPath => _folder.File("settings.db");
    private string CopyPath => _folder.File("settings.backup.db");
    /// <summary>
    /// Counts only what went to _log; stores opened with a GameLog of their own do not add to it.
    /// </summary>
    private int Errors => _log.Recent.Count(l => l.StartsWith("error:", StringComparison.Ordinal));

    /// <summary>A player on level 7 with 120 coins and enough other keys to fill several pages; the copy made at the end.</summary>
    private void PlayAndKeepACopy()
    {
        // The store is disposed on return, so callers damage a file that is no longer open. Its
        // separate log keeps _log empty for the counts that follow.
        using var store = SettingsStore.OpenFile(DbPath, new GameLog());
        store.SetInt("nivel", 7);
        store.SetInt("coins", 120);
        store.SetString("idioma", "ESP");
        for (int i = 0; i < 300; i++) store.SetString("storeExplnd" + i, new string('y', 60));
        Assert.True(store.Backup());
    }

    public static TheoryData<string> Damage => new() { "garbage bytes", "truncated to half", "emptied", "sqlite header then garbage" };

    private static void Spoil(string path, string damage)
    {
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "garbage bytes":
                // The fixed seed gives the same noise on each run, and the length of the file
                // stays as it was.
                new Random(11).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case "truncated to half":
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "emptied":
                // With a copy beside it, an empty file counts as damage and is restored. Without
                // one it opens as a first run, as a later test shows.
                File.WriteAllBytes(path, Array.Empty<byte>());
                break;
            case "sqlite header then garbage":
                // An SQLite header is 100 bytes long and is kept, so the file still looks like a
                // database until its content is read. The file must be longer than that, or the
                // array size would be negative.
                var noise = new byte[bytes.Length - 100];
                new Random(3).NextBytes(noise);
                noise.CopyTo(bytes, 100);
                File.WriteAllBytes(path, bytes);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_set_aside_and_the_progress_comes_back_from_the_copy(string damage)
    {
        PlayAndKeepACopy();
        Spoil(DbPath, damage);
        // Read before the open, which moves this file away and puts a new one at the same path.
        var spoiled = File.ReadAllBytes(DbPath);

        using (var store = SettingsStore.OpenFile(DbPath, _log))
        {
            Assert.Equal(SettingsOpenResult.RestoredFromBackup, store.OpenResult);
            Assert.Equal((7, 120, "ESP"), (store.GetInt("nivel"), store.GetInt("coins"), store.GetString("idioma")));
            Assert.Equal(new string('y', 60), store.GetString("storeExplnd299"));
            store.SetInt("coins", 130);
        }

        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "settings.db.corrupt-*"));
        Assert.Equal(spoiled, File.ReadAllBytes(aside));
        Assert.Single(_log.Recent, l => l.StartsWith("error:", StringComparison.Ordinal) && l.Contains("restored from"));
        // Together with the line above, this means the notice of the restore is the only error
        // logged.
        Assert.Equal(1, Errors);
        Assert.True(File.Exists(CopyPath), "the copy stays for a later damage");

        using var reopened = SettingsStore.OpenFile(DbPath, _log);
        Assert.Equal(SettingsOpenResult.Opened, reopened.OpenResult);
        // 130 was written after the restore, while the copy holds 120, so this value can only come
        // from the repaired main file.
        Assert.Equal(130, reopened.GetInt("coins"));
    }

    [Theory]
    [InlineData("garbage bytes")]
    [InlineData("truncated to half")]
    public void With_the_copy_damaged_too_the_store_starts_empty_and_says_so(string damage)
    {
        PlayAndKeepACopy();
        Spoil(DbPath, "garbage bytes");
        Spoil(CopyPath, damage);
        var spoiledCopy = File.ReadAllBytes(CopyPath);

        using var store = SettingsStore.OpenFile(DbPath, _log);
        Assert.Equal(SettingsOpenResult.Unrecoverable, store.OpenResult);
        Assert.False(store.HasKey("nivel"));
        // Even with nothing recovered, the store must accept and return new values.
        store.SetInt("nivel", 1);
        store.CommitFrame();
        Assert.Equal(1, store.GetInt("nivel"));
        Assert.Single(_log.Recent, l => l.StartsWith("error:", StringComparison.Ordinal) && l.Contains("damaged too"));
        // The damaged copy is left for whoever wants to look at it, until the next good copy replaces it.
        Assert.Equal(spoiledCopy, File.ReadAllBytes(CopyPath));
    }

    [Fact]
    public void Without_a_copy_a_damaged_file_is_unrecoverable_and_an_empty_file_is_a_first_run()
    {
        File.WriteAllText(DbPath, "coins=100");
        using (var store = SettingsStore.OpenFile(DbPath, _log)) Assert.Equal(SettingsOpenResult.Unrecoverable, store.OpenResult);
        File.Delete(DbPath);
        File.WriteAllBytes(DbPath, Array.Empty<byte>());
        using (var store = SettingsStore.OpenFile(DbPath, _log)) Assert.Equal(SettingsOpenResult.Opened, store.OpenResult);
    }

    [Fact]
    public void The_copy_holds_what_was_stored_when_it_was_made_and_a_failed_copy_keeps_the_previous_one()
    {
        using (var store = SettingsStore.OpenFile(DbPath, _log))
        {
            store.SetInt("nivel", 3);
            Assert.True(store.Backup());
            store.SetInt("nivel", 4);
            Assert.True(store.Backup());
            store.SetInt("nivel", 5);
            // A folder where the new copy is made: the copy fails and the one of level 4 stays.
            Directory.CreateDirectory(CopyPath + ".new");
            // The failure is reported by the return value and one logged error, not by an
            // exception, and the store stays usable.
            Assert.False(store.Backup());
            Assert.Equal(1, Errors);
            Assert.Equal(5, store.GetInt("nivel"));
        }
        Spoil(DbPath, "garbage bytes");
        using var restored = SettingsStore.OpenFile(DbPath, _log);
        // 5 was only in the spoiled file, and 3 would mean that the second copy had not replaced
        // the first.
        Assert.Equal(4, restored.GetInt("nivel"));
    }

    [Fact]
    public void Quitting_the_game_keeps_a_copy_of_what_it_stored()
    {
        var engine = new Engine(GameClock.Stepped(), new GameRandom(1), _log);
        engine.UseSettings(SettingsStore.OpenFile(DbPath, _log));
        engine.Settings.SetInt("coins", 77);
        engine.Frame();
        // An ordinary frame makes no copy, so the one restored from below must come from Quit.
        Assert.False(File.Exists(CopyPath));
        engine.Quit();

        Spoil(DbPath, "truncated to half");
        using var store = SettingsStore.OpenFile(DbPath, _log);
        Assert.Equal((SettingsOpenResult.RestoredFromBackup, 77), (store.OpenResult, store.GetInt("coins")));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_gives_a_store_for_this_run_that_keeps_no_copy()
    {
        // A file in the place of the profiles folder keeps that folder from being created.
        File.WriteAllText(_folder.File("profiles"), "in the way");
        using var store = SettingsStore.OpenProfile(_folder.Path, "default", _log);
        Assert.Equal(SettingsOpenResult.NotWritable, store.OpenResult);
        store.SetInt("coins", 9);
        Assert.False(store.Backup());
        Assert.Equal(9, store.GetInt("coins"));
        // The open has already logged this error; the refused Backup adds none.
        Assert.Equal(1, Errors);
    }

    [Fact]
    public void A_read_only_folder_gives_a_store_for_this_run_and_leaves_the_stored_file_as_it_was()
    {
        // The superuser writes through any mode bits, so there is nothing to see when the tests run as root.
        if (Environment.UserName == "root" || OperatingSystem.IsWindows()) return;
        using (var store = SettingsStore.OpenFile(DbPath, new GameLog())) store.SetInt("nivel", 9);
        // Without the write bit the stored file can still be found and read, but no new file can
        // be created beside it.
        File.SetUnixFileMode(_folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            using var store = SettingsStore.OpenFile(DbPath, _log);
            Assert.Equal(SettingsOpenResult.NotWritable, store.OpenResult);
            store.SetInt("nivel", 10);
            store.CommitFrame();
        }
        finally
        {
            // The mode is put back even when an assertion fails, so the folder can be written to
            // again by the store below and during clean-up.
            File.SetUnixFileMode(_folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        using var again = SettingsStore.OpenFile(DbPath, new GameLog());
        // 9 shows that the 10 committed above stayed within that run.
        Assert.Equal(9, again.GetInt("nivel"));
    }
}
