/*
 * Plays real levels on a stepped engine and presses panel buttons through the pointer, then checks
 * where panels stand, which flags they set and whether the board takes input. Each test starts its
 * level through Playing, which returns only once the board is open, and presses through
 * PressShown, so a hidden or covered button fails at the press itself. Time moves only when a test
 * runs the engine, so each slide or fade needs a run before its result is read. Flags in the game
 * are the strings "y" and "n".
 */
using System.Numerics;
using NukoFarm.Game.StartUp;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>
/// Panels reached from inside a real level with the pointer: the settings through the in-game menu, the
/// board's goal button, the in-game menu's levels button, and the two water-drop cards of level 76.
/// </summary>
public class InGamePanelsTests
{
    /// <summary>
    /// The caller owns the returned rig and disposes it.
    /// </summary>
    private static StartUpRig Playing(int level)
    {
        var rig = CycleRig.PlayingLevel(level);
        CycleRig.RunUntilBoardOpen(rig);
        return rig;
    }

    /// <summary>
    /// Compares height only, within 0.001, because the window travels up and down between its
    /// parked place and the view.
    /// </summary>
    private static bool GoalWindowParked(StartUpRig rig) =>
        MathF.Abs(rig.VC.panelTargetInfo!.Transform.Position.Y - ViewController.GoalWindowParkedY) < 0.001f;

    /// <summary>
    /// Checks visibility and hit before pressing: ButtonAt must give this very button at its pixel,
    /// so another button lying over it, or none there, fails the test instead of sending the press
    /// elsewhere.
    /// </summary>
    private static void PressShown(StartUpRig rig, SceneObject button)
    {
        Assert.True(button.ActiveInHierarchy, button.Name + " is not shown");
        var pixel = PixelOf(rig, button);
        Assert.Same(button, rig.Engine.ButtonAt(pixel)?.Owner);
        Press(rig, button);
    }

    private static void OpenInGameMenu(StartUpRig rig)
    {
        PressShown(rig, rig.Game.ButtonsPulseManager.MenuButton!);
        // The slide is over and the menu's buttons have begun to pulse.
        rig.Engine.RunFor(1.0f);
        Assert.Equal(0f, rig.VC.panelMainMenu!.Transform.Position.X);
    }

    [Fact]
    public void Inside_a_level_the_menu_opens_the_settings_whose_zoom_works_and_whose_close_gives_the_board_back()
    {
        using var rig = Playing(5);
        var vc = rig.VC;
        var settings = vc.panelSettings!;
        var camera = rig.Game.ViewController2.BoardCamera!;
        // The zoom is compared with the size the level itself gave the camera, so no fixed board
        // size is assumed.
        float fitted = camera.OrthographicSize;
        Assert.False(vc.Panel_Inicial!.ActiveSelf);

        OpenInGameMenu(rig);
        PressShown(rig, Child(vc.panelMainMenu!, "ButtonSettingsInGame"));
        rig.Engine.RunFor(ViewController.SettingsInSeconds + 0.05f);
        Assert.True(settings.ActiveInHierarchy, "the settings are not shown inside the level");
        Assert.Equal(new Vector3(0, 0, vc.camZpos + 8), settings.Transform.Position);
        Assert.Equal("y", vc.PauseGame);

        PressShown(rig, Child(settings, "ZoomIn"));
        // A smaller orthographic size shows less of the world, so zooming in lowers it, here by
        // 0.1 for one press.
        Assert.Equal(fitted - 0.1f, camera.OrthographicSize, 4);
        Assert.Equal(camera.OrthographicSize, rig.Settings.GetFloat(StoredKeys.screenSize));

        PressShown(rig, Child(settings, "ButtonCloseSettings"));
        rig.Engine.RunFor(ViewController.SettingsOutSeconds + 0.1f);
        Assert.False(settings.ActiveSelf);
        Assert.Equal(ViewController.ParkedX, vc.panelMainMenu!.Transform.Position.X);
        // Counted after the settings have closed, so only the move played next can lower it.
        int moves = vc.movesLeft;
        PointerPlay.PlayOneMove(rig);
        Assert.True(vc.movesLeft < moves, "the board took no move after the settings closed");
    }

    [Fact]
    public void The_goal_button_shows_the_goal_window_again_and_it_leaves_on_its_own()
    {
        using var rig = Playing(5);
        var vc = rig.VC;
        var window = vc.panelTargetInfo!;
        // The window also shows by itself at the level start; it must be gone first, or its later
        // presence would prove nothing about the button.
        Assert.True(rig.Engine.RunUntil(() => GoalWindowParked(rig), 6f), "the goal window did not leave at the level start");
        string sentence = vc.targetScoreText!.Text;
        Assert.StartsWith("Collect ", sentence);
        // Blanked so that finding the same sentence again shows the button wrote it, not that it
        // was left over.
        vc.targetScoreText.Text = "";

        PressShown(rig, vc.buttonInfo!);
        rig.Engine.RunFor(1.05f);
        Assert.Equal(new Vector3(0, -1, vc.camZpos + 8), window.Transform.Position);
        Assert.Equal(sentence, vc.targetScoreText.Text);
        Assert.True(rig.Engine.RunUntil(() => GoalWindowParked(rig), 3.5f), "the goal window stayed down");
    }

    [Fact]
    public void On_a_teaching_level_the_goal_button_leaves_the_board_to_the_card_and_it_is_not_on_the_main_menu()
    {
        // The block disposes the menu's rig before the level's rig is built.
        using (var menu = AtMainMenu())
            Assert.False(menu.VC.buttonInfo!.ActiveInHierarchy);

        using var rig = Playing(2);
        PressShown(rig, rig.VC.buttonInfo!);
        rig.Engine.RunFor(1.5f);
        Assert.True(GoalWindowParked(rig));
    }

    [Fact]
    public void The_in_game_menu_s_levels_button_stops_the_confetti_and_the_pulses_on_its_way_to_the_main_menu()
    {
        using var rig = Playing(5);
        // Gives the levels button confetti to stop; the "y" checked after the menu opens does the
        // same for the pulses.
        rig.Game.Confetti.CelebrateWin();
        OpenInGameMenu(rig);
        Assert.Equal("y", rig.VC.keepAnimationButton);

        PressShown(rig, rig.VC.ButtonGoLevelsGreen!);
        Assert.Equal(("y", "n"), (rig.Game.Inicio.stopConfetti, rig.VC.keepAnimationButton));
        Assert.True(rig.Engine.RunUntil(() => CycleRig.OnMainMenu(rig), 5f), "the main menu did not come back");
    }

    [Fact]
    public void Level_76_s_first_water_drop_card_holds_the_board_and_a_press_brings_the_second_whose_swap_gets_through()
    {
        using var rig = Playing(76);
        var vc = rig.VC;
        var first = vc.PanelHowToWaterBomb!;
        var second = vc.PanelHowToWaterBomb2!;
        Assert.True(rig.Engine.RunUntil(() => first.GetComponent<GroupOpacity>()!.Alpha >= 1f, 3f), "the first card never faded in");
        // The same cell is selected at the end of the test, so a null here means the card holds
        // the board, not that the cell is dead.
        PointerPlay.TapCell(rig, 2, 4);
        Assert.Null(vc.fruitTouchedFirst);

        new ScreenPointer(rig.Game).TapOn(first);
        Assert.True(rig.Engine.RunUntil(() => !first.ActiveSelf && second.ActiveSelf && second.GetComponent<GroupOpacity>()!.Alpha >= 1f, 2f),
            "the second card did not take the first one's place");
        Assert.Equal(vc.HowToPosition, second.Transform.Position);
        Assert.Equal("Get rid of Water Drops with any power!", second.GetComponentInChildren<TextLabel>()!.Text);
        Assert.Equal("y", rig.Game.ViewController2.howToFruits);
        // The picture loop finishes its round after its card is hidden, so the test waits for it
        // instead of checking at once.
        Assert.True(rig.Engine.RunUntil(() => !rig.Engine.Routines.IsRunning(rig.Game.ViewController2, ViewController2.WaterDropLoopRoutine), 8f),
            "the water drop kept playing on the card that went");

        // The second card lets one cell through and still refuses its neighbour, so both are
        // tapped, the refused one first.
        PointerPlay.TapCell(rig, 3, 4);
        Assert.Null(vc.fruitTouchedFirst);
        PointerPlay.TapCell(rig, 2, 4);
        Assert.NotNull(vc.fruitTouchedFirst);
    }
}
