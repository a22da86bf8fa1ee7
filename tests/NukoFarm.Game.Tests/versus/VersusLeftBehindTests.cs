/*
 * Starts a versus game, leaves it through the in-game menu and looks for pictures or texts of it
 * that are still drawn. The check reads the screen layer of the draw list and subtracts whatever
 * belongs to the panel that should be showing, so any remaining path is a leftover. It runs on the
 * first versus panel, on the main menu after the exit and on the next versus panel.
 */
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Presentation.Panels;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Versus;

/// <summary>A versus game left through the in-game menu leaves nothing of itself on the menus and panels after it.</summary>
public class VersusLeftBehindTests
{
    /// <summary>
    /// Goes from the main menu to the pre-level panel by pressing the versus button and then the
    /// child named by mode. The main menu has to be showing when it is called.
    /// </summary>
    private static SceneObject VsPanel(StartUpRig rig, string mode)
    {
        Press(rig, rig.Game.NetworkController.ButtonVersus!);
        Press(rig, Child(rig.Game.SenraFunc.panelVersusMenu!, mode));
        rig.Engine.RunFor(1.5f);
        var panel = rig.Game.LevelsManager.panelPreStartLevel!;
        Assert.True(panel.ActiveInHierarchy, "the versus pre-level panel did not open");
        return panel;
    }

    /// <summary>Every picture and text the screen layer shows inside the window that is not part of the given panel.</summary>
    private static List<string> OnScreenBesides(StartUpRig rig, SceneObject panel) =>
        rig.Engine.CollectDrawList().Screen
            .Where(i => i.Source is not null && i.Color.A > 0.05f && (i.Kind != DrawKind.Text || i.Text.Trim().Length > 0))
            .Where(i => LayoutCheck.Screen.Covers(i.Kind == DrawKind.Text ? LayoutCheck.TextBox(i) : LayoutCheck.PictureBox(i)))
            .Where(i => !IsWithin(i.Source, panel))
            .Select(i => LayoutCheck.Path(i.Source)).Distinct().ToList();

    /// <summary>
    /// Climbs the parents until it meets the panel, so the panel itself counts as within; reaching
    /// the root without meeting it gives false.
    /// </summary>
    private static bool IsWithin(SceneObject o, SceneObject panel)
    {
        for (var at = o; at is not null; at = at.Parent) if (at == panel) return true;
        return false;
    }

    [Theory]
    [InlineData("ButtonOneGame")]
    [InlineData("ButtonTorneo")]
    public void After_menu_and_exit_from_a_versus_game_the_menu_and_the_next_versus_panel_show_nothing_of_it(string next)
    {
        using var rig = AtMainMenu(beforeBoot: r => ReturningPlayer(r, 20));
        CloseCharacterPanel(rig);
        var first = VsPanel(rig, "ButtonOneGame");
        // The panel is clean before any game has been played, so whatever turns up later was left
        // by the game.
        Assert.Empty(OnScreenBesides(rig, first));
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 15f), "the versus game did not start");
        rig.Engine.RunFor(3f);

        Press(rig, rig.Game.ButtonsPulseManager.MenuButton!);
        rig.Engine.RunFor(1f);
        Press(rig, rig.VC.ButtonGoLevelsGreen!);
        rig.Engine.RunFor(2f);
        // Panel_Inicial is the panel allowed to show here, and everything drawn outside it is
        // reported by its path.
        var menuLeft = OnScreenBesides(rig, rig.VC.Panel_Inicial!);
        Assert.True(menuLeft.Count == 0, "on the main menu after the exit:\n" + string.Join("\n", menuLeft));

        // The second panel is opened in the same run, once in the same mode as the first and once
        // in ButtonTorneo.
        var panel = VsPanel(rig, next);
        var left = OnScreenBesides(rig, panel);
        Assert.True(left.Count == 0, "on the next versus panel:\n" + string.Join("\n", left));
    }
}
