using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Game.LevelCycle;

/// <summary>
/// A level left for the main menu by the board menu's Exit or by the pre-level panel's Close, played in English,
/// then the language switched to Spanish on the menu: the menu stands, the old goal sentence is nowhere on screen,
/// and the menu's Play opens the pre-level panel of the player's level again, all with the pointer on the real main scene.
/// Level 1 is a new player's, with the character choice the first level opens.
/// </summary>
public class PlayAfterLeavingTests
{
    [Theory]
    [InlineData("board menu exit", 2)]
    [InlineData("board menu exit", 9)]
    [InlineData("pre-level close", 2)]
    [InlineData("pre-level close", 9)]
    [InlineData("board menu exit", 1)]
    [InlineData("pre-level close", 1)]
    public void After_leaving_a_level_the_menu_play_opens_the_pre_level_panel_again(string way, int level)
    {
        using var rig = MainMenuRig.AtMainMenu(beforeBoot: r =>
        {
            if (level == 1) return;
            MainMenuRig.ReturningPlayer(r, level);
            foreach (var (key, value) in NukoFarm.Game.Farm.FarmMilestones.EarnedBy(level)) r.Settings.SetString(key, value);
        });
        var (game, vc, levels) = (rig.Game, rig.VC, rig.Game.LevelsManager);
        vc.TranslateToEnglish();
        OpenPreLevelPanel(rig);
        if (way == "board menu exit")
        {
            MainMenuRig.Press(rig, levels.PlayButton!);
            Assert.True(rig.Engine.RunUntil(() => MainMenuRig.LevelRunning(rig) && PointerPlay.BoardOpen(rig), 15f), $"level {level} did not start");
            // A new player's first level opens the character choice over it; it is closed before anything under it.
            MainMenuRig.CloseCharacterPanel(rig);
            MainMenuRig.Press(rig, game.ButtonsPulseManager.MenuButton!);
            Assert.True(rig.Engine.RunUntil(() => vc.ButtonGoLevelsGreen!.ActiveInHierarchy && InSight(rig, vc.ButtonGoLevelsGreen), 3f), "the board menu did not open");
            rig.Engine.RunFor(1f);
            MainMenuRig.Press(rig, vc.ButtonGoLevelsGreen!);
        }
        else
        {
            MainMenuRig.CloseCharacterPanel(rig);
            var close = MainMenuRig.Child(levels.panelPreStartLevel!, "ButtonClosePreLevel");
            MainMenuRig.Press(rig, close);
        }
        Assert.True(rig.Engine.RunUntil(() => vc.IsOnMainMenu && vc.Panel_Inicial!.ActiveInHierarchy, 10f), "the main menu did not come back");

        string oldSentence = vc.targetScoreText!.Text;
        vc.TranslateToSpanish();
        rig.Engine.RunFor(1f);
        Assert.True(vc.Panel_Inicial!.ActiveInHierarchy, "the main menu went away by itself");
        // The goal window may keep the level's sentence, in either language, only where the screen does not show it.
        var goalLabel = vc.targetScoreText.Owner;
        Assert.False(goalLabel.ActiveInHierarchy && InSight(rig, goalLabel), $"the goal sentence \"{vc.targetScoreText.Text}\" (was \"{oldSentence}\") stands on the main menu");

        // Leaving the first level once it was entered opens the second.
        int next = way == "board menu exit" && level == 1 ? 2 : level;
        OpenPreLevelPanel(rig);
        Assert.Equal(next, vc.nivelTemporal);
        Assert.Equal("Nivel " + next, levels.nivelLabel!.Text.Replace(":", ""));
    }

    private static bool InSight(StartUp.StartUpRig rig, NukoFarm.Platform.Scene.SceneObject o)
    {
        var (at, screen) = (rig.Host.PixelOf(o), rig.Engine.ScreenSize);
        return at.X >= 0 && at.X <= screen.X && at.Y >= 0 && at.Y <= screen.Y;
    }

    private static void OpenPreLevelPanel(StartUp.StartUpRig rig)
    {
        var levels = rig.Game.LevelsManager;
        MainMenuRig.CloseCharacterPanel(rig);
        MainMenuRig.Press(rig, rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName)!);
        Assert.True(rig.Engine.RunUntil(() => levels.PlayButton!.ActiveInHierarchy && levels.buttonPlaySwitch == "on", 5f), "the menu's Play did not open the pre-level panel");
    }
}
