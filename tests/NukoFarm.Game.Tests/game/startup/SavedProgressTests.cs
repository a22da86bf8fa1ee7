/*
 * Plays the real game against a settings file in a temporary folder and checks what the next start
 * makes of that file. The recovery tests finish one run with PlayAndQuit, damage what it left
 * behind with Spoil, then start a second rig on the same folder and check the open result, the
 * loaded progress and the drawn text. Only the files on disk link the two runs, so the first rig
 * has to be disposed before a file is touched. A rig that is meant to meet trouble is told
 * beforehand which error text to expect.
 */
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Settings;

namespace NukoFarm.Game.Tests.Game.StartUp;

/// <summary>
/// The saved progress through the real game on a store file: the copy made at the end of a level and at quit,
/// a damaged file restored from it at the next start, and the one line that tells the player what happened.
/// </summary>
public sealed class SavedProgressTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the fresh Guid gives each case a store of
    /// its own, even when tests run side by side.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "nuko-saved-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after the test method has returned, when its `using` rigs are already disposed and the
    /// store file is closed.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private string StoreFile => Path.Combine(_folder, "settings.db");
    private string CopyFile => Path.Combine(_folder, "settings.backup.db");

    /// <summary>
    /// A null storeFile falls back to StoreFile; callers pass null when they only want to reach the
    /// expected errors behind it.
    /// </summary>
    private StartUpRig Rig(string? storeFile = null, params string[] expectErrors) =>
        new(storeFile: storeFile ?? StoreFile, dataFolder: _folder, expectErrors: expectErrors);

    private static StartUpRig AtMainMenu(StartUpRig rig)
    {
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the game did not reach the main menu");
        return rig;
    }

    /// <summary>
    /// Collects the draw list anew on each call, so the answer holds for the current frame only.
    /// </summary>
    private static List<string> Texts(StartUpRig rig) =>
        rig.Engine.CollectDrawList().All.Where(d => d.Kind == DrawKind.Text).Select(d => d.Text).ToList();

    /// <summary>A returning player on level 6 who plays in Portuguese, and quits the game cleanly.</summary>
    private void PlayAndQuit()
    {
        // Leaving the method disposes the rig, and that is the quit which leaves the copy behind.
        using var rig = AtMainMenu(Rig());
        // These values differ from the 1, 1 and 10 of a fresh store, so restored progress cannot
        // be mistaken for a new start.
        rig.Settings.SetInt(StoredKeys.nivel, 6);
        rig.Settings.SetInt(StoredKeys.nivelHighest, 7);
        rig.Settings.SetInt(StoredKeys.coins, 47);
        rig.Settings.SetString(StoredKeys.idioma, "POR");
        rig.Engine.Frame();
    }

    /// <summary>
    /// "truncated" keeps the first half, rounded down, so 4097 bytes become 2048. Any other word
    /// overwrites the whole length with noise from a fixed seed, which makes the damage the same on
    /// each run.
    /// </summary>
    private static void Spoil(string file, string damage)
    {
        var bytes = File.ReadAllBytes(file);
        if (damage == "truncated") bytes = bytes[..(bytes.Length / 2)];
        else new Random(5).NextBytes(bytes);
        File.WriteAllBytes(file, bytes);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    public void A_damaged_store_comes_back_from_the_copy_kept_at_quit_and_the_player_reads_so_once(string damage)
    {
        PlayAndQuit();
        Assert.True(File.Exists(CopyFile), "quitting keeps a copy of the progress");
        Spoil(StoreFile, damage);

        using var rig = AtMainMenu(Rig(null, "progress restored from"));
        Assert.Equal(SettingsOpenResult.RestoredFromBackup, rig.Settings.OpenResult);
        // Read from the controller, not from the store, to show that the restored values reached
        // the game.
        Assert.Equal((6, 7, 47), (rig.VC.nivel, rig.VC.nivelHighest, rig.VC.coins));
        // The language was stored with the progress, so a Portuguese line also shows that the text
        // setting came back.
        Assert.Contains(LevelCycleTexts.ProgressRestored.Por, Texts(rig));
        // The damaged file is set aside under a new name, once, and not thrown away.
        Assert.Single(Directory.GetFiles(_folder, "settings.db.corrupt-*"));

        Assert.True(rig.Engine.RunUntil(() => !Texts(rig).Contains(LevelCycleTexts.ProgressRestored.Por), 10f), "the line never went");
        // Back on the main scene later in the run, nothing more is said.
        rig.LoadMainScene();
        Assert.True(rig.RunToMainMenu());
        Assert.DoesNotContain(LevelCycleTexts.ProgressRestored.Por, Texts(rig));
    }

    [Fact]
    public void With_the_copy_damaged_too_the_game_starts_over_and_says_the_progress_could_not_be_recovered()
    {
        PlayAndQuit();
        Spoil(StoreFile, "garbage");
        Spoil(CopyFile, "truncated");

        using var rig = AtMainMenu(Rig(null, "is damaged too"));
        Assert.Equal(SettingsOpenResult.Unrecoverable, rig.Settings.OpenResult);
        Assert.Equal((1, 1, 10), (rig.VC.nivel, rig.VC.nivelHighest, rig.VC.coins));
        // The language too is lost with the progress: the line is in the system's.
        Assert.Contains(LevelCycleTexts.ProgressLost.Eng, Texts(rig));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_lets_the_player_play_and_says_once_that_nothing_is_saved()
    {
        Directory.CreateDirectory(_folder);
        // A plain file takes the name that the store's path needs as a folder, so the path cannot
        // be created whatever rights the test user has.
        var blocker = Path.Combine(_folder, "profiles");
        File.WriteAllText(blocker, "a file where the profile folder should be");

        using var rig = AtMainMenu(Rig(Path.Combine(blocker, "default", "settings.db"), "settings last only for this run"));
        Assert.Equal(SettingsOpenResult.NotWritable, rig.Settings.OpenResult);
        Assert.Equal(1, Texts(rig).Count(t => t == LevelCycleTexts.ProgressNotSaved.Eng));

        rig.VC.PlayLevel("none");
        CycleRig.RunUntilLevelRuns(rig, "level 1");
        // The line has to go away while the level is being played, and the level must still be in
        // progress afterwards.
        Assert.True(rig.Engine.RunUntil(() => !Texts(rig).Contains(LevelCycleTexts.ProgressNotSaved.Eng), 10f), "the line never went");
        Assert.Equal(GameState.InProgress, rig.VC.Gstate);
        Assert.Single(rig.Log.Recent, l => l.StartsWith("error: settings:", StringComparison.Ordinal));
        // The game must not clear the obstacle out of its way to make room for a store.
        Assert.Equal("a file where the profile folder should be", File.ReadAllText(blocker));
    }

    [Fact]
    public void A_store_that_opened_well_shows_no_line()
    {
        // The folder does not exist yet, so a first start that creates its store counts as opening
        // well.
        using var rig = AtMainMenu(Rig());
        Assert.Null(rig.VC.StoreNotice);
        Assert.False(rig.VC.storeNoticeShown);
    }

    [Fact]
    public void The_end_of_a_level_keeps_a_copy_of_its_result()
    {
        using var rig = AtMainMenu(Rig());
        // With no copy here and the rig open to the end, the copy found later can only come from
        // the level and not from a quit.
        Assert.False(File.Exists(CopyFile));
        Press(rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName));
        CycleRig.RunUntilLevelRuns(rig, "level 1");
        // Plays the first move on offer until the level is decided, with 40 swaps at most. Each
        // swap waits for the board to take input again.
        for (int moves = 0; rig.VC.winOrLose == "none"; moves++)
        {
            Assert.True(moves < 40, "the level was never decided");
            Assert.True(rig.Engine.RunUntil(() => rig.VC.state == TouchState.None, 10f), "the board never opened for the next swap");
            SwappedMove.IntoResolution(rig.Game, rig.Game.Inicio.FirstMove()!.Value);
        }
        Assert.True(rig.Engine.RunUntil(() => File.Exists(CopyFile), 10f), "no copy was made at the level's end");

        // Read from a duplicate, so the copy itself is left as the game made it.
        var duplicate = Path.Combine(_folder, "read.db");
        File.Copy(CopyFile, duplicate);
        using var copy = SettingsStore.OpenFile(duplicate, new GameLog());
        // A fresh store holds 1, 1 and 10, so the copy must already contain the next level and 50
        // more coins.
        Assert.Equal((2, 2, 60), (copy.GetInt(StoredKeys.nivel), copy.GetInt(StoredKeys.nivelHighest), copy.GetInt(StoredKeys.coins)));
    }

    private static void Press(Platform.Scene.SceneObject? button) => LevelCycle.Result.ResultRig.Press(button);
}
