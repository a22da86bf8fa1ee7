/*
 * Presses the back key through ScreenPointer and checks which panel leaves the screen and that
 * nothing else opens behind it. The panels are opened by PanelsOverMenuTests.Open or, for the farm
 * view, by the local Open, and judged by OnScreen after the engine has run long enough for them to
 * move. With no panel open, repeated presses go from the menu panel to the level's panel and back.
 */
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Game.MainMenu;

/// <summary>The back key (Escape) on the main menu and on the panels opened from it.</summary>
public class BackKeyTests
{
    /// <summary>
    /// A panel can be put away by moving it aside while it stays active, so being active is not
    /// enough: it must also lie within 10 units of the centre.
    /// </summary>
    private static bool OnScreen(SceneObject? panel) => panel is { ActiveInHierarchy: true } && MathF.Abs(panel.Transform.Position.X) < 10f;

    private static float PausePanelX(StartUpRig rig) => rig.VC.panelMainMenu!.Transform.Position.X;

    public static TheoryData<string> Panels => new() { "shop", "settings", "versus menu", "pre-level panel", "farm view" };

    private static SceneObject Open(StartUpRig rig, string what)
    {
        // The farm view is reached by two presses with time between them to move, and its skip
        // button stands for it as the object watched.
        if (what != "farm view") return PanelsOverMenuTests.Open(rig, what);
        Press(rig, rig.Game.FarmScene.buttonCamera!);
        rig.Engine.RunFor(1f);
        Press(rig, Child(rig.Game.FarmScene.panelWatchFarm!, "watchFarm"));
        rig.Engine.RunFor(3f);
        return rig.Game.preLoaderManager.SkipButton!;
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void Back_closes_the_panel_on_top_and_opens_nothing_behind_it(string what)
    {
        using var rig = PanelsOverMenuTests.WithFarmHint();
        var panel = Open(rig, what);
        Assert.True(OnScreen(panel), what + " did not open");

        new ScreenPointer(rig.Game).Back();
        rig.Engine.RunFor(1.5f);

        Assert.False(OnScreen(panel), what + " stayed after the back key");
        // The in-game menu rests left of -17 while closed, so a larger X means the same key press
        // also reached it.
        Assert.True(PausePanelX(rig) < -17f, "the in-game menu opened behind " + what);
        // The pre-level panel took the main menu's place; its close control, which the key stands for, leaves it so.
        if (what != "pre-level panel") Assert.True(rig.VC.Panel_Inicial!.ActiveInHierarchy, "the main menu is gone");
        Assert.Equal("none", rig.Game.SenraFunc.vsMode);
    }

    [Fact]
    public void On_the_main_menu_back_opens_the_menu_panel_then_the_level_s_panel_over_it_which_the_next_back_closes()
    {
        using var rig = PanelsOverMenuTests.WithFarmHint();
        var pointer = new ScreenPointer(rig.Game);
        var preLevel = rig.Game.LevelsManager.panelPreStartLevel!;

        pointer.Back();
        rig.Engine.RunFor(1f);
        Assert.True(PausePanelX(rig) > -1f, "the menu panel did not open");

        pointer.Back();
        rig.Engine.RunFor(1.5f);
        Assert.True(OnScreen(preLevel), "the level's panel did not open");
        Assert.True(PausePanelX(rig) > -1f);

        pointer.Back();
        rig.Engine.RunFor(1f);
        Assert.False(OnScreen(preLevel), "the level's panel stayed");
    }
}
