/*
 * Drives the in-game menu panel through MovePanelMenu or the board's menu button and reads the
 * result from panel positions, active flags and stored settings. A panel at X 0 is open and one at
 * ParkedX is put away to the left. The tests cover the immediate first opening against the later
 * slide, the choice between the red and green levels button, and what leaving by each of them
 * costs. A test boots its own rig to the main menu first, since the panel's behaviour depends on
 * the intention that start-up leaves behind.
 */
using NukoFarm.Platform;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Game.MainMenu;

/// <summary>The in-game menu panel over its cover, opened and closed with the pointer, headless on the stepped clock.</summary>
public class MenuPanelTests
{
    private static float X(Platform.Scene.SceneObject o) => o.Transform.Position.X;

    [Fact]
    public void Right_after_start_up_the_menu_stands_at_once_and_its_next_opening_slides_in()
    {
        using var rig = AtMainMenu();
        var vc = rig.VC;
        var menu = vc.panelMainMenu!;
        Assert.Equal("showLevels", vc.startIntention);
        Assert.Equal(ViewController.ParkedX, X(menu));

        // With the intention still "showLevels" the panel is at 0 with no frame run. The call also
        // turns the intention to "Retry", which is why the second opening below slides.
        vc.MovePanelMenu();
        Assert.Equal(0f, X(menu));
        Assert.Equal(vc.camZpos + 8, menu.Transform.Position.Z);
        Assert.Equal("Retry", vc.startIntention);
        rig.Engine.RunFor(1.5f);
        Assert.True(vc.CoverForMenus!.ActiveSelf);
        Assert.Equal("y", vc.isCoverForMenusON);

        Press(rig, Child(menu, "BackToGame"));
        rig.Engine.RunFor(0.6f);
        Assert.Equal(ViewController.ParkedX, X(menu), 3);
        Assert.False(vc.CoverForMenus.ActiveSelf);
        Assert.Equal("menu", vc.animationStage);
        Assert.Equal("n", vc.keepAnimationButton);
        Assert.Empty(rig.Game.ButtonsPulseManager.PulsingButtons);

        vc.MovePanelMenu();
        rig.Engine.Frame();
        // One frame into the slide the panel must be strictly between its two ends; a jump to 0 or
        // a panel still parked would fall outside the range.
        Assert.InRange(X(menu), ViewController.ParkedX + 0.1f, -0.1f);
        rig.Engine.RunFor(0.5f);
        Assert.Equal(0f, X(menu), 3);
    }

    /// <summary>
    /// Red needs three things together: no result yet, a game in progress and at least one move
    /// spent. 19 of 20 moves left gives red, while 20 of 20 gives green because nothing has been
    /// played.
    /// </summary>
    public static TheoryData<string, int, int, GameState, bool> LevelsButtonCases => new()
    {
        // winOrLose, moves left, level's moves, game state → the red (costly) levels button.
        { "none", 19, 20, GameState.InProgress, true },
        { "none", 20, 20, GameState.InProgress, false },
        { "lose", 0, 20, GameState.InProgress, false },
        { "none", 19, 20, GameState.Finished, false },
    };

    [Theory]
    [MemberData(nameof(LevelsButtonCases))]
    public void The_levels_button_is_red_only_while_a_level_runs_after_its_first_move(string winOrLose, int movesLeft, int initialMoves, GameState state, bool red)
    {
        using var rig = AtMainMenu();
        var vc = rig.VC;
        (vc.initialMoves, vc.Gstate) = (initialMoves, state);
        // The result and the moves left are set through the objects that own them, whereas the
        // level's moves and the game state are written on the controller directly.
        vc.Game.TurnEnd.DecideResult(winOrLose);
        vc.Game.MoveResolution.LeaveMoves(movesLeft);

        vc.MovePanelMenu();

        Assert.Equal(red, vc.ButtonGoLevelsRed!.ActiveSelf);
        Assert.Equal(!red, vc.ButtonGoLevelsGreen!.ActiveSelf);
    }

    [Fact]
    public void On_the_main_menu_the_green_levels_button_only_closes_the_menu_and_a_new_player_keeps_level_1()
    {
        using var rig = AtMainMenu();
        var vc = rig.VC;
        vc.MovePanelMenu();

        Press(rig, vc.ButtonGoLevelsGreen!);
        rig.Engine.RunFor(0.5f);

        Assert.Equal(ViewController.ParkedX, X(vc.panelMainMenu!), 3);
        Assert.Equal(1, vc.nivelHighest);
        Assert.Equal(1, rig.Settings.GetInt(StoredKeys.nivelHighest));
        Assert.True(vc.Panel_Inicial!.ActiveSelf);
    }

    [Fact]
    public void In_a_level_the_board_menu_button_opens_the_menu_and_the_red_button_leaves_for_a_life_after_its_warning()
    {
        using var rig = AtMainMenu();
        var vc = rig.VC;
        // The controller has already read its progress during boot, so the highest level is set
        // both in the store and on the live field.
        rig.Settings.SetInt(StoredKeys.nivelHighest, 40);
        vc.nivelHighest = 40;
        vc.PlayLevel("none");
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 10f), "level 40 did not start");
        var boardButton = rig.Game.ButtonsPulseManager.MenuButton!;
        rig.Engine.Frame();
        Assert.True(boardButton.ActiveInHierarchy);
        // Counts as one move spent, which is what makes the menu offer the red button.
        vc.Game.MoveResolution.LeaveMoves(vc.initialMoves - 1);

        Press(rig, boardButton);
        rig.Engine.RunFor(0.6f);
        Assert.Equal(0f, X(vc.panelMainMenu!), 3);
        Assert.Equal("y", vc.PauseGame);
        Assert.True(vc.ButtonGoLevelsRed!.ActiveSelf);

        Press(rig, vc.ButtonGoLevelsRed);
        rig.Engine.RunFor(0.6f);
        // The warning alone costs nothing: lives are still 5 here and drop to 4, live and stored,
        // only after QuitLevel is pressed.
        Assert.Equal((0f, 5), (X(vc.PanelQuitLevel!), vc.lives));
        Press(rig, rig.Game.ButtonsPulseManager.QuitLevel!);
        rig.Engine.RunFor(1f);

        Assert.Equal(4, vc.lives);
        Assert.Equal(4, rig.Settings.GetInt(StoredKeys.lives));
        Assert.Equal(GameState.Finished, vc.Gstate);
        Assert.True(vc.Panel_Inicial!.ActiveSelf);
        Assert.Equal(ViewController.ParkedX, X(vc.panelMainMenu!), 3);
        Assert.False(boardButton.ActiveInHierarchy);
    }
}
