/*
 * Tests the intro video when it is watched again from the farm: the wait for its file, the
 * playback, the skip and the return to the menu. A headless player on the engine's clock stands in
 * for real video, so RunFor moves the video and the game together. The order matters: the player
 * is attached first, the file is put in the data folder, and only then is the watch button
 * pressed. Times are counted from that press, with 0.45 s before the video's own time begins.
 */
using NukoFarm.Game.Farm;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Video;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Farm;

/// <summary>The intro video played again from the farm's camera button, its timeline and its skip.</summary>
public class FarmVideoTests
{
    /// <summary>
    /// The player is attached once the menu is reached and is returned with the rig, so that a test
    /// can read its state. The caller owns the rig and must dispose it, which the tests do with a
    /// using on a second name.
    /// </summary>
    private static (StartUpRig Rig, HeadlessVideoPlayer Player) AtMenu(int highest = 5, bool failToPlay = false, bool milestonesGiven = false)
    {
        var rig = FarmRig.AtMenu(highest, milestonesGiven ? GivenUpToLevel5 : null);
        var player = new HeadlessVideoPlayer(rig.Engine.Clock) { Length = 60f, FailToPlay = failToPlay };
        rig.Engine.UseVideo(player);
        return (rig, player);
    }

    // The bench, the dog and the well are the player's: Play goes to the level, not to a milestone's talk.
    private static readonly Dictionary<string, string> GivenUpToLevel5 = new() { ["BenchType_"] = "100000", ["DogType_"] = "100000", ["Pozo_"] = "100000" };

    /// <summary>
    /// Sixteen zero bytes are enough, because the tests need the file to be present and the
    /// headless player decides by its own flag whether playing fails.
    /// </summary>
    private static void PutVideo(StartUpRig rig)
    {
        Directory.CreateDirectory(rig.DataFolder);
        File.WriteAllBytes(Path.Combine(rig.DataFolder, IntroVideoDownload.FileName), new byte[16]);
    }

    private static void OpenPanelAndWatch(StartUpRig rig)
    {
        // The camera button stands on the menu from a later level on; its action is run as the button runs it.
        rig.Game.FarmView.prepareForIntroRecord();
        rig.Engine.RunFor(1f);
        Press(rig, rig.Game.FarmScene.panelWatchFarm!.FindDeep("watchIntro")!);
    }

    /// <summary>
    /// Checks come every half second from the start. A file written at 1.2 s is missed at 0, 0.5
    /// and 1.0 s and found by the fourth check at 1.5 s. A negative time means no file is written,
    /// and the seventh check falls at 3.0 s, inside the 4 s run.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 4)]
    [InlineData(-1f, 7)]
    public void The_preparation_finds_a_file_written_late_at_the_next_half_second_and_gives_up_after_seven_checks(float writtenAt, int checks)
    {
        var (rig, _) = AtMenu();
        using var _rig = rig;
        rig.Game.FarmView.PrePlayIntro();
        if (writtenAt > 0)
        {
            rig.Engine.RunFor(writtenAt);
            PutVideo(rig);
        }
        rig.Engine.RunFor(4f);
        Assert.Equal(checks, rig.Game.FarmVideo.PreparationChecks);
        // The intro is stored as shown in both cases, so giving up on the file does not leave the
        // player's intro pending.
        Assert.Equal("y", rig.Settings.GetString(StoredKeys.IntroShowed));
    }

    [Fact]
    public void A_skip_at_10_s_hands_back_at_10_25_fades_at_10_5_and_nothing_comes_back_at_35()
    {
        var (rig, player) = AtMenu();
        using var _rig = rig;
        PutVideo(rig);
        OpenPanelAndWatch(rig);
        Assert.True(player.IsPlaying);
        rig.Engine.RunFor(0.45f + 10f);
        var vc = rig.VC;
        Assert.False(vc.Farm3D!.ActiveSelf);
        Assert.True(rig.Game.preLoaderManager.SkipButton!.ActiveSelf);
        rig.Game.preLoaderManager.skipIntro();
        // Counted from the skip at 10 s, this stops at 10.2 s, just before the hand back. The next
        // step reaches 10.3 s, with the farm back and the video still playing, and the last
        // reaches 10.65 s, when the fade is over and the player has stopped.
        rig.Engine.RunFor(0.2f);
        Assert.False(vc.Farm3D.ActiveSelf);
        rig.Engine.RunFor(0.1f);
        Assert.True(vc.Farm3D.ActiveSelf);
        Assert.True(player.IsPlaying);
        rig.Engine.RunFor(0.35f);
        Assert.False(player.IsPlaying);
        // A level's screen stands where the menu was: the skipped timeline must not bring the menu's bar back.
        rig.Game.preLoaderManager.PanelButtonBottom!.SetActive(false);
        // This runs from 10.65 s to 40.65 s and so passes the 35 s mark, where an unskipped video
        // would hand the menu back.
        rig.Engine.RunFor(30f);
        Assert.False(rig.Game.preLoaderManager.PanelButtonBottom.ActiveSelf);
    }

    /// <summary>
    /// The file is there but the player refuses it. The farm, the 3D camera and both of the menu's
    /// bars must be active a second later, or the player would be left with an empty screen.
    /// </summary>
    [Fact]
    public void A_video_that_does_not_play_gives_the_menu_back()
    {
        var (rig, _) = AtMenu(failToPlay: true);
        using var _rig = rig;
        PutVideo(rig);
        OpenPanelAndWatch(rig);
        rig.Engine.RunFor(1f);
        Assert.True(rig.VC.Farm3D!.ActiveSelf);
        Assert.True(rig.VC.cam3D!.ActiveSelf);
        Assert.True(rig.Game.preLoaderManager.PanelButtonBottom!.ActiveSelf);
        Assert.True(rig.Game.ViewController2.PanelBoardTopMain!.ActiveSelf);
    }

    [Theory]
    [InlineData("", 0f)]                                       // a returning player's music is off from the start-up
    [InlineData("Music:switch", 0.48f)]
    [InlineData("Music:switch Music:down Music:down", 0.24f)]
    public void The_video_sounds_at_the_music_level_the_settings_give(string presses, float volume)
    {
        var (rig, player) = AtMenu();
        using var _rig = rig;
        // The settings are changed before the watch button is pressed, because the volume compared
        // is the one the player had when playing began. The presses are given as one text, parted
        // by spaces, and run in order.
        foreach (var control in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Presentation.Sound.SoundSettingsTests.Use(rig, control);
        PutVideo(rig);
        OpenPanelAndWatch(rig);
        Assert.True(player.IsPlaying);
        Assert.Equal(volume, player.VolumeAtPlay, 3);
    }

    [Fact]
    public void The_menu_character_goes_with_the_3D_camera_while_the_video_fills_the_screen()
    {
        var (rig, player) = AtMenu();
        using var _rig = rig;
        var character = rig.Game.ViewController2.Vroid_1!;
        Assert.True(character.ActiveInHierarchy);
        PutVideo(rig);
        OpenPanelAndWatch(rig);
        rig.Engine.RunFor(0.45f + 0.1f);
        Assert.Equal(1f, player.Opacity);
        Assert.False(rig.VC.cam3D!.ActiveSelf);
        Assert.False(character.ActiveInHierarchy, "the menu's character stands over the video while the 3D camera is off");
        // The hand back at 35 s brings the camera and the character back behind the video.
        rig.Engine.RunFor(35f - 0.1f + 0.1f);
        Assert.True(rig.VC.cam3D.ActiveSelf);
        Assert.True(character.ActiveInHierarchy);
    }

    private static SceneObject PlayButton(StartUpRig rig) => rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName)!;

    [Fact]
    public void While_the_video_fills_the_screen_the_menu_is_away_and_its_play_starts_nothing_until_the_hand_back()
    {
        // The milestones must be given. Otherwise a working Play could open a talk, and the
        // pre-level panel would stay closed for the wrong reason.
        var (rig, player) = AtMenu(milestonesGiven: true);
        using var _rig = rig;
        PutVideo(rig);
        OpenPanelAndWatch(rig);
        rig.Engine.RunFor(1f);
        var play = PlayButton(rig);
        var counters = rig.VC.Panel_Inicial!.Find("counters")!;
        Assert.False(play.ActiveInHierarchy, "the play button stands over the video");
        Assert.False(counters.ActiveInHierarchy, "the lives and coins board stands over the video");

        // The button is inactive, so the press only goes to the place where it stood. No level may
        // be marked as pressed and the video must play on.
        Press(rig, play);
        rig.Engine.RunFor(1f);
        Assert.Equal("n", rig.Game.Inicio.ButtonPressedLevel);
        Assert.False(rig.Game.LevelsManager.PlayButton!.ActiveInHierarchy, "a press where the play button was opened the pre-level panel");
        Assert.True(player.IsPlaying);

        // The hand back at 35 s gives the menu back behind the fading video.
        rig.Engine.RunFor(34f);
        Assert.True(play.ActiveInHierarchy);
        Assert.True(counters.ActiveInHierarchy);
        Assert.True(rig.Game.preLoaderManager.PanelButtonBottom!.ActiveInHierarchy);
    }

    [Fact]
    public void A_level_started_as_the_video_fades_in_ends_it_and_nothing_of_the_video_comes_back_over_the_board()
    {
        var (rig, player) = AtMenu(milestonesGiven: true);
        using var _rig = rig;
        PutVideo(rig);
        OpenPanelAndWatch(rig);
        // The menu's cover is gone before the fade-in ends: the menu takes a press for a moment.
        rig.Engine.RunFor(0.4f);
        Assert.True(player.Opacity < 1f);
        Press(rig, PlayButton(rig));
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 15f), "the level did not start");
        Assert.False(player.IsPlaying, "the video plays over the board");
        Assert.Equal(0f, player.Opacity);

        var pre = rig.Game.preLoaderManager;
        // The checks are repeated each second for 40 s, so that they cover the video's 35 s mark,
        // and a part that came back only for a while would also be caught.
        for (int second = 0; second < 40; second++)
        {
            rig.Engine.RunFor(1f);
            Assert.False(pre.SkipButton!.ActiveSelf, $"the skip button stands over the level at {second + 1} s");
            Assert.False(rig.VC.Farm3D!.ActiveSelf, $"the 3D farm came back over the level at {second + 1} s");
            Assert.False(rig.VC.Panel_Inicial!.ActiveSelf, $"the main menu came back over the level at {second + 1} s");
            Assert.False(player.IsPlaying);
        }
        // The full-screen video switches this camera off, so ending the video early must leave it
        // on for the level.
        Assert.True(rig.VC.cam3D!.ActiveSelf, "the level's characters lost their camera");
    }
}
