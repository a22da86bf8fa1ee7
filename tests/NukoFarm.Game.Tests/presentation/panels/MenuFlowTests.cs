/*
 * Drives menu panels by pressing controls at their place on screen, once for the settings inside a
 * running level and once for the versus difficulty toggles. Both tests start a level through
 * PlayLevel, let the engine run until the panel is up, and use ButtonAt to check which control the
 * pointer reaches.
 */
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The small panels around the menu reached as a player reaches them, through the pointer on the real scene.</summary>
public class MenuFlowTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_settings_open_from_the_pause_menu_inside_a_level(int width, int height)
    {
        using var rig = PanelsRig.MainMenu(new System.Numerics.Vector2(width, height));
        // The highest level is set both in the settings and on the running controller, which has
        // already booted, before PlayLevel starts.
        rig.Settings.SetInt(StoredKeys.nivelHighest, 2);
        Game.MainMenu.MainMenuRig.GiftsSeenUpTo(rig, 2);
        rig.VC.nivelHighest = 2;
        rig.VC.PlayLevel("none");
        CycleRig.RunUntilLevelRuns(rig);
        var vc = rig.VC;
        var layer = vc.PanelALL_MENUS!;
        Press(rig, Child(layer, "MenuButton"));
        // Each press is followed by a second of running, so the panel it opens can settle before
        // the next press or check.
        rig.Engine.RunFor(1f);
        Press(rig, Child(vc.panelMainMenu!, "ButtonSettingsInGame"));
        rig.Engine.RunFor(1f);

        var settings = vc.panelSettings!;
        Assert.True(settings.ActiveInHierarchy, "the settings did not open");
        Assert.InRange(settings.Transform.Position.X, -0.01f, 0.01f);
        // Its own controls answer: the how-to-play control is the one drawn on top where it stands.
        var howTo = Child(settings, "ButtonHowToPlay");
        Assert.Same(howTo.GetComponent<Button>(), rig.Engine.ButtonAt(PixelOf(rig, howTo)));
    }

    [Theory]
    [InlineData("ToggleEasy", 0)]
    [InlineData("ToggleMed", 2)]
    [InlineData("ToggleHard", 4)]
    [InlineData("ToggleMaster", 5)]
    public void A_difficulty_toggle_pressed_sets_the_computers_strength_stores_it_and_alone_shows_ticked(string name, int strength)
    {
        using var rig = PanelsRig.MainMenu();
        // Starts from a strength other than the one pressed, 5 for ToggleEasy and 0 for the rest,
        // so the result can't pass without the press taking effect.
        rig.Settings.SetInt(StoredKeys.vsDifficulty, name == "ToggleEasy" ? 5 : 0);
        rig.VC.nivelHighest = 5;
        rig.VC.PlayLevel("oneGame");
        rig.Engine.RunFor(1.5f);
        var levels = rig.Game.LevelsManager;
        Assert.True(levels.Panel_Diffic!.ActiveInHierarchy, "the versus pre-level panel shows no difficulty choice");

        // Looked up before pressing, so that a covered toggle fails with the path of the control
        // over it.
        var hit = rig.Engine.ButtonAt(PixelOf(rig, Child(levels.Panel_Diffic, name)));
        Assert.True(hit?.Owner.Name == name, "the pointer reaches " + (hit is null ? "no control" : LayoutCheck.Path(hit.Owner)));
        Press(rig, Child(levels.Panel_Diffic, name));

        Assert.Equal(strength, rig.VC.vsDifficulty);
        // The default of -1 matches none of the expected strengths, so a setting that was never
        // stored fails here.
        Assert.Equal(strength, rig.Settings.GetInt(StoredKeys.vsDifficulty, -1));
        var vc2 = rig.Game.ViewController2;
        var on = new[] { vc2.ToggleEasy, vc2.ToggleMed, vc2.ToggleHard, vc2.ToggleMaster }.Where(SenraFunc.IsToggleOn).Select(t => t!.Name);
        Assert.Equal([name], on);
    }
}
