/*
 * Holds the test harness to its own promises about error lines and data folders. An error line no
 * test announced must throw out of the running frame, an announced one is let through and kept,
 * and one that was announced but never came must throw on Dispose. The checks therefore depend on
 * when a game is disposed, and several tests call Dispose by hand to look at what it throws or
 * leaves behind.
 */
using NukoFarm.Game.StartUp;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Support;

/// <summary>What the harness holds every game test to: error lines the test announced, and a data folder of its own.</summary>
public class HarnessRulesTests
{
    [Fact]
    public void An_error_line_the_test_did_not_announce_fails_it_in_the_frame_that_writes_it()
    {
        using var rig = new StartUpRig();
        rig.Settings.SetString(StoredKeys.IntroShowed, "y");
        rig.LoadMainScene();
        var changer = rig.Engine.Scenes.Active.CreateObject("ChangeScene").AddComponent(new ChangeScene(rig.Game));
        // The routine ends in an error line because the rig has no scene at build index 3, which
        // gives the test an error it did not announce.
        rig.Engine.StartRoutine(changer, changer.ChangeToOne());

        var failure = Assert.Throws<UnexpectedErrorLineException>(() => rig.Engine.RunFor(2.5f));

        Assert.Contains("no scene at build index 3", failure.Message);
        // A clock short of the 2.5 seconds asked for shows that RunFor was cut off, not checked at
        // its end.
        Assert.True(rig.Engine.Clock.Time < 2.5f, "the game ran on past the error line");
    }

    [Fact]
    public void Warnings_and_announced_error_lines_pass_and_are_kept()
    {
        // The announced text need only be a part of the line: it matches although the log line
        // starts with "assets:" and ends with "too small".
        var host = new HeadlessGame().ExpectError("picture \"x\" refused");
        host.Log.Warn("not built: SomeRule");
        host.Log.Error("assets: picture \"x\" refused: too small");
        host.Dispose();
        Assert.Equal(new[] { "error: assets: picture \"x\" refused: too small" }, host.ErrorLines);
    }

    [Fact]
    public void An_announced_error_line_that_never_comes_fails_the_test_when_the_game_is_disposed()
    {
        var host = new HeadlessGame().ExpectError("the table has no record");
        var failure = Assert.Throws<InvalidOperationException>(host.Dispose);
        Assert.Contains("\"the table has no record\"", failure.Message);
    }

    [Fact]
    public void Each_game_has_its_own_data_folder_made_when_written_and_removed_with_the_game()
    {
        var writer = new HeadlessGame();
        var idle = new HeadlessGame();
        Assert.NotEqual(writer.DataFolder, idle.DataFolder);
        Assert.StartsWith(Path.GetTempPath(), writer.DataFolder);

        // Reading the id writes its file and so makes the folder; touching Http on the idle game
        // must not make one.
        _ = writer.Engine.Device.DeviceId;
        _ = idle.Engine.Http;
        Assert.True(File.Exists(Path.Combine(writer.DataFolder, Platform.Device.DeviceServices.DeviceIdFileName)));
        Assert.False(Directory.Exists(idle.DataFolder));

        writer.Dispose();
        idle.Dispose();
        Assert.False(Directory.Exists(writer.DataFolder));
    }
}
