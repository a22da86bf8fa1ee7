/*
 * Checks that panels opened from the main menu are not covered by parts of the menu, with the farm
 * hint up as the hardest case. WithFarmHint boots a returning player into that state and hands
 * over the rig, which the calling test disposes. Open makes the presses for one named panel and
 * returns the panel that should then stand, for LayoutCheck to examine. The last test goes on from
 * the pre-level panel into a level to see the hint disappear.
 */
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Presentation.Panels;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Game.MainMenu;

/// <summary>The panels a returning player opens from the main menu stand clear of the menu, its farm hint included.</summary>
public class PanelsOverMenuTests
{
    /// <summary>A returning player at level 20 whose well came: the farm hint is up on this run's main menu.</summary>
    internal static StartUpRig WithFarmHint()
    {
        var rig = AtMainMenu(beforeBoot: r =>
        {
            // These values are stored before the boot so that the start-up already finds them when
            // it builds the menu.
            ReturningPlayer(r, 20);
            r.Settings.SetString("Pozo_", "100000");
            r.Settings.SetString(StoredKeys.orvikExplain_, "y");
        });
        rig.Engine.RunFrames(2);
        CloseCharacterPanel(rig);
        // Without this check a hint that failed to appear would go unnoticed, and the layout tests
        // would pass with nothing there to cover a panel.
        Assert.True(rig.Game.MyFarm.PanelHowToWatchMyFarm!.ActiveInHierarchy, "the farm hint did not come up");
        return rig;
    }

    /// <summary>
    /// Each name but the last has its own case in Open. "Vs Game" takes the default branch, and so
    /// would a misspelt name, so a new entry needs its own case.
    /// </summary>
    public static TheoryData<string> Openers => new() { "shop", "settings", "versus menu", "pre-level panel", "Vs Game" };

    internal static SceneObject Open(StartUpRig rig, string what)
    {
        var vc = rig.VC;
        switch (what)
        {
            case "shop":
                Press(rig, vc.Panel_Inicial!.FindDeep("coinsPlateIcon")!);
                rig.Engine.RunFor(1f);
                return vc.panelBuyPowers!;
            case "settings":
                Press(rig, vc.Panel_Inicial!.FindDeep("ButtonSettings")!);
                rig.Engine.RunFor(1f);
                return vc.panelSettings!;
            case "versus menu":
                Press(rig, rig.Game.NetworkController.ButtonVersus!);
                rig.Engine.RunFor(1f);
                return rig.Game.SenraFunc.panelVersusMenu!;
            case "pre-level panel":
                Press(rig, vc.Panel_Inicial!.FindDeep(ViewController.PlayButtonName)!);
                rig.Engine.RunFor(1.5f);
                return rig.Game.LevelsManager.panelPreStartLevel!;
            default:
                Press(rig, rig.Game.NetworkController.ButtonVersus!);
                Press(rig, Child(rig.Game.SenraFunc.panelVersusMenu!, "ButtonOneGame"));
                rig.Engine.RunFor(1.5f);
                // This is the same panel as in the case above, reached through the versus menu
                // instead of the play button.
                return rig.Game.LevelsManager.panelPreStartLevel!;
        }
    }

    [Theory]
    [MemberData(nameof(Openers))]
    public void Nothing_of_the_menu_lies_over_a_panel_opened_from_it(string what)
    {
        using var rig = WithFarmHint();
        var panel = Open(rig, what);

        Assert.True(panel.ActiveInHierarchy, what + " did not open");
        var over = LayoutCheck.Over(rig, panel);
        // The entries found are joined into the message, so a failure names what lies over the
        // panel.
        Assert.True(over.Count == 0, what + ":\n" + string.Join("\n", over));
    }

    [Fact]
    public void The_farm_hint_goes_with_the_menu_when_a_level_starts()
    {
        using var rig = WithFarmHint();
        var hint = rig.Game.MyFarm.PanelHowToWatchMyFarm!;
        Open(rig, "pre-level panel");
        // No further press is made: the pre-level panel goes on into the level as the clock runs,
        // within 15 seconds.
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 15f), "the level did not start");
        Assert.False(hint.ActiveInHierarchy, "the farm hint stands over the level");
    }
}
