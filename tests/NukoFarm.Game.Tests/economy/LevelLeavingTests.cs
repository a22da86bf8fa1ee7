/*
 * Leaves a started level by tapping the controls a player would, and checks whether that is free
 * or costs a life. LevelAfter plays the wanted number of moves and opens the menu; the tests then
 * tap the green or red button, or go through the settings panel, and let time run for the panels
 * to move. The outcome is read from AtMainMenu, WarningShown and the lives, both in the game and
 * in the settings. Colour-changing fruits and rocket boxes are the cases where leaving stays free
 * after a move.
 */
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Presentation.Panels;
using NukoFarm.Game.Tests.Support;
using static NukoFarm.Game.Tests.Economy.BoosterUseTests;

namespace NukoFarm.Game.Tests.Economy;

/// <summary>Leaving a started level of the real main scene from its menu: free before the first move, else warned and a life.</summary>
public class LevelLeavingTests
{
    /// <summary>
    /// The huge target score keeps the moves from winning the level before it can be left. The 0.6
    /// seconds let the menu arrive before a test taps in it. The caller owns the rig and must
    /// dispose of it.
    /// </summary>
    private static StartUpRig LevelAfter(int moves, int level = 2)
    {
        var rig = PanelsRig.Level(level);
        rig.VC.targetScore = 1_000_000;
        for (int i = 0; i < moves; i++) PointerPlay.PlayOneMove(rig);
        TapControl(rig, rig.Game.ButtonsPulseManager.MenuButton!);
        rig.Host.RunFor(0.6f);
        return rig;
    }

    /// <summary>
    /// Both conditions are needed: the level has to be over and the start panel has to be on.
    /// </summary>
    private static bool AtMainMenu(StartUpRig rig) => rig.VC.Gstate == GameState.Finished && rig.VC.Panel_Inicial!.ActiveSelf;

    /// <summary>
    /// The warning is judged by its place, not by an active flag: it counts as shown once its x is
    /// above -1.
    /// </summary>
    private static bool WarningShown(StartUpRig rig) => rig.VC.PanelQuitLevel!.Transform.Position.X > -1f;

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Before_the_first_move_or_on_a_rocket_box_level_the_player_leaves_free(int moves, bool rocketBoxes)
    {
        using var rig = LevelAfter(moves);
        // The rocket box mark is set by hand on an ordinary level, and cleared in the other row,
        // so that it is the only reason for a free exit after a move.
        if (rocketBoxes) rig.Game.BoardGravity.NoteRocketBoxesInLevel(); else rig.Game.BoardGravity.ForgetRocketBoxes();
        Assert.Equal("n", rig.Game.ViewController2.isR_FruitPresent);
        Assert.Equal(moves == 0, rig.VC.movesLeft == rig.VC.initialMoves);
        // After a move the menu offers the red button even with rocket boxes; it just skips the
        // warning.
        var leave = rocketBoxes ? rig.VC.ButtonGoLevelsRed! : rig.VC.ButtonGoLevelsGreen!;
        Assert.True(leave.ActiveInHierarchy);
        TapControl(rig, leave);
        rig.Host.RunFor(1f);
        Assert.True(AtMainMenu(rig), "the level was not left");
        Assert.False(WarningShown(rig));
        Assert.Equal((5, 5), (rig.VC.lives, rig.Settings.GetInt(StoredKeys.lives)));
    }

    [Fact]
    public void After_a_move_on_a_level_with_colour_changing_fruits_the_player_still_leaves_free()
    {
        // Level 384 has colour-changing fruits.
        using var rig = LevelAfter(1, level: 384);
        // Checks the premise first: without the fruits, the free exit after a move would prove
        // nothing.
        Assert.Equal("y", rig.Game.ViewController2.isR_FruitPresent);
        Assert.NotEqual(rig.VC.initialMoves, rig.VC.movesLeft);
        TapControl(rig, rig.VC.ButtonGoLevelsRed!);
        rig.Host.RunFor(1f);
        Assert.True(AtMainMenu(rig), "the level was not left");
        Assert.False(WarningShown(rig));
        Assert.Equal((5, 5), (rig.VC.lives, rig.Settings.GetInt(StoredKeys.lives)));
    }

    /// <summary>
    /// Quitting takes a life first, and the one left decides: 2 lives become 1 and a video is asked
    /// for, 3 become 2 and none is.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_quit_that_leaves_one_life_asks_for_a_video_while_online(int lives, bool asked)
    {
        using var rig = LevelAfter(1);
        var vc = rig.VC;
        rig.Game.Counters.ResetLivesTo(lives);
        vc.totalTimeSec = 1800;
        vc.Game.StartUpChain.NoteInternetReached();
        // A request puts a new object in rewardedAd, so comparing the reference before and after
        // the quit tells whether one was made.
        var before = rig.Game.RewardedVideos.rewardedAd;
        TapControl(rig, vc.ButtonGoLevelsRed!);
        rig.Host.RunFor(0.6f);

        TapControl(rig, rig.Game.ButtonsPulseManager.QuitLevel!);

        Assert.Equal(lives - 1, vc.lives);
        Assert.Equal(asked, !ReferenceEquals(before, rig.Game.RewardedVideos.rewardedAd));
    }

    [Fact]
    public void After_a_move_the_red_button_warns_and_quitting_at_five_lives_leaves_four_with_the_countdown()
    {
        using var rig = LevelAfter(1);
        var vc = rig.VC;
        Assert.Equal(5, vc.lives);
        TapControl(rig, vc.ButtonGoLevelsRed!);
        rig.Host.RunFor(0.6f);
        Assert.True(WarningShown(rig));
        Assert.Equal(5, vc.lives);

        TapControl(rig, rig.Game.ButtonsPulseManager.QuitLevel!);
        // The life is gone, and stored, as soon as the quit is tapped, before the second that
        // brings the main menu back.
        Assert.Equal((4, 4), (vc.lives, rig.Settings.GetInt(StoredKeys.lives)));
        Assert.InRange(vc.totalTimeSec, 1799f, 1800f);
        // Only the first 16 characters of the moment are compared, so a difference further along
        // the text does not fail the test.
        Assert.Equal(rig.MomentAgo(0)[..16], rig.Settings.GetString(StoredKeys.TimeWhenActivated)![..16]);
        rig.Host.RunFor(1f);
        Assert.True(AtMainMenu(rig), "the level was not left");
        Assert.False(WarningShown(rig));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_settings_panel_s_leave_control_leaves_free_before_the_first_move_and_warns_after_it(int moves)
    {
        using var rig = LevelAfter(moves);
        var vc = rig.VC;
        TapControl(rig, rig.Game.ButtonsPulseManager.settingsButton!);
        rig.Host.RunFor(0.6f);
        TapControl(rig, vc.ButtonLeaveLevelSettings!);
        rig.Host.RunFor(1f);
        // Each row checks both outcomes: with 0 moves the menu and no warning, with 1 the warning
        // and no menu. A tap that did nothing would fail either row.
        Assert.Equal(moves == 1, WarningShown(rig));
        Assert.Equal(moves == 0, AtMainMenu(rig));
        Assert.Equal(5, vc.lives);
    }

    [Fact]
    public void On_the_main_menu_the_settings_panel_has_no_leave_control()
    {
        using var rig = PanelsRig.MainMenu();
        rig.VC.MovePanelSettings();
        rig.Host.RunFor(0.6f);
        // The panel must be open, or the missing leave control would only mean that its parent is
        // hidden.
        Assert.True(rig.VC.panelSettings!.ActiveInHierarchy);
        Assert.False(rig.VC.ButtonLeaveLevelSettings!.ActiveInHierarchy);
    }

    [Fact]
    public void Playing_on_closes_the_warning_and_the_menu_and_the_level_goes_on()
    {
        using var rig = LevelAfter(1);
        var vc = rig.VC;
        TapControl(rig, vc.ButtonGoLevelsRed!);
        rig.Host.RunFor(0.6f);
        TapControl(rig, rig.Game.ButtonsPulseManager.PlayOn!);
        rig.Host.RunFor(0.7f);
        Assert.False(WarningShown(rig));
        Assert.Equal((5, GameState.InProgress, "none"), (vc.lives, vc.Gstate, vc.winOrLose));
        // Beyond the flags above, a further move shows that the board takes the pointer again.
        PointerPlay.PlayOneMove(rig);
    }
}
