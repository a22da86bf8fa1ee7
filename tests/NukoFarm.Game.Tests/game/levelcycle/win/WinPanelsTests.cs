/*
 * Loads the main scene through StartUpRig and checks that the objects the end of a won level
 * relies on are wired to the view controller, sit under the right parents and start hidden. The
 * banner test goes on to the main menu and then switches languages; the other looks at the scene
 * straight after loading.
 */
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Game.LevelCycle.Win;

/// <summary>The objects of a won level in the real main scene.</summary>
public class WinPanelsTests
{
    [Fact]
    public void The_banners_are_hidden_in_the_window_and_speak_the_players_language()
    {
        using var rig = new StartUpRig();
        rig.LoadMainScene();
        Assert.True(rig.RunToMainMenu());
        var vc = rig.VC;
        // The end of the turn finds each banner by its name once it has shown it.
        Assert.Equal("LevelCompleted", vc.levelCompleted!.Name);
        Assert.Equal("BonusPoints", vc.bonusPoints!.Name);
        Assert.Same(vc.PanelALL_MENUS, vc.levelCompleted.Parent);
        Assert.False(vc.levelCompleted.ActiveSelf);
        Assert.False(vc.bonusPoints.ActiveSelf);
        Assert.Equal("Level Completed!", Caption(vc.levelCompleted));
        Assert.Equal("Bonus Points!", Caption(vc.bonusPoints));

        // Each translation rewrites the captions in place, so the English texts have to be checked
        // before the first call.
        vc.TranslateToSpanish();
        Assert.Equal("Nivel Completado!", Caption(vc.levelCompleted));
        vc.TranslateToPortugues();
        Assert.Equal("Pontos Extras!", Caption(vc.bonusPoints));
    }

    [Fact]
    public void The_win_parts_move_with_the_result_window_and_the_coin_count_sits_in_the_goal_area()
    {
        using var rig = new StartUpRig();
        rig.LoadMainScene();
        var vc = rig.VC;

        Assert.NotNull(vc.panelGameOver);
        // The window is two levels up, so an object in between may change as long as the window
        // stays the grandparent.
        Assert.Same(vc.panelGameOver, vc.WinningCircle!.Parent!.Parent);
        Assert.Same(vc.panelGameOver, vc.PanelCoinsGameOver!.Parent!.Parent);
        Assert.False(vc.WinningCircle.ActiveSelf);
        Assert.Same(vc.PanelCoinsInTarget, vc.CoinsGivenBonusText!.Owner.Parent);
        Assert.False(vc.PanelCoinsInTarget!.ActiveSelf);
        Assert.Equal("coin", vc.ExtraPowersTemplates[ViewController.BoardCoinTemplate]!.GetComponent<Shape>()!.PowerType);
        Assert.NotNull(vc.ExtraPowersTemplates[ViewController.CountedCoinTemplate]);
    }

    /// <summary>
    /// The banners are inactive when they are read, so the search must include inactive objects or
    /// it would find no label.
    /// </summary>
    private static string Caption(SceneObject banner) => banner.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text;
}
