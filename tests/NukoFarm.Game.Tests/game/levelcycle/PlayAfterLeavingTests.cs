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

    /// <summary>
    /// The result window's continue leads to the main menu after a win whose next level brings a farm milestone
    /// (the farm's greeting takes over the menu) and after a lost tournament match whose offers are declined.
    /// The menu's Play then opens the pre-level panel of the player's next solo level with nothing of the game
    /// left: no result window, offer, bracket or farm talk in sight, no goal sentence of the game just played,
    /// and the level's goal window, once it comes, names the new level's goal.
    /// </summary>
    [Theory]
    [InlineData("won, the farm greets", 2, 3)]
    [InlineData("lost tournament match", 5, 5)]
    public void After_the_result_window_leads_to_the_main_menu_the_menu_play_opens_the_next_level_s_pre_level_panel_fresh(string way, int level, int next)
    {
        bool tournament = way == "lost tournament match";
        using var rig = MainMenuRig.AtMainMenu(beforeBoot: r =>
        {
            MainMenuRig.ReturningPlayer(r, level);
            // The farm still lacks every item the next level earns, so its greeting is due after the win.
            foreach (var item in NukoFarm.Game.Farm.FarmItems.All) r.Settings.SetString(item.Key, NukoFarm.Game.Farm.FarmRecord.NoVariantOwned);
            foreach (var (key, value) in NukoFarm.Game.Farm.FarmMilestones.EarnedBy(level)) r.Settings.SetString(key, value);
        });
        var (game, vc, levels) = (rig.Game, rig.VC, rig.Game.LevelsManager);
        vc.TranslateToEnglish();
        if (tournament)
        {
            MainMenuRig.CloseCharacterPanel(rig);
            MainMenuRig.Press(rig, game.NetworkController.ButtonVersus!);
            MainMenuRig.Press(rig, game.SenraFunc.ButtonTorneo!);
            Assert.True(rig.Engine.RunUntil(() => levels.PlayButton!.ActiveInHierarchy && levels.buttonPlaySwitch == "on", 5f), "the bracket did not open");
        }
        else OpenPreLevelPanel(rig);
        MainMenuRig.Press(rig, levels.PlayButton!);
        Assert.True(rig.Engine.RunUntil(() => MainMenuRig.LevelRunning(rig) && PointerPlay.BoardOpen(rig)
            && (!tournament || game.ViewController2.vsTurno == "player"), 15f), "the game did not start");
        string oldSentence = vc.targetScoreText!.Text;

        // The last move decides the game: the first levels are won when their moves run out; the match is lost on the counts.
        game.MoveResolution.LeaveMoves(1);
        if (tournament) vc.ordersCompltdVsOpp = 1_000_000;
        PointerPlay.PlayOneMove(rig);
        Assert.Equal(tournament ? "lose" : "win", vc.winOrLose);
        if (tournament)
        {
            Assert.True(rig.Engine.RunUntil(() => vc.extraMovesOfferOpen && MathF.Abs(vc.Panel5ExtraMoves!.Transform.Position.X) < 0.01f, 20f), "the replay offers never came");
            MainMenuRig.Press(rig, vc.Panel5ExtraMoves!.FindDeep("buttonDeclineExtraMoves")!);
        }
        Assert.True(rig.Engine.RunUntil(() => vc.buttonPlayPanelGameOver is { ActiveInHierarchy: true }, 30f), "the result window never stood");
        Result.ResultRig.RunToWindow(rig);
        MainMenuRig.Press(rig, vc.buttonPlayPanelGameOver!);
        Assert.True(rig.Engine.RunUntil(() => Start.CycleRig.OnMainMenu(rig), 10f), "the result window's continue did not lead to the main menu");
        rig.Engine.RunFor(1f);
        AssertNothingOfTheGameLeft(rig, oldSentence);
        Assert.Equal(!tournament, game.FarmDialogue.TalkIsUp);
        // The greeting is read to its last step, each OK pressed once the bubble has shown its words.
        for (int i = 0; i < 12 && game.FarmDialogue.stage != "ready"; i++)
        {
            NukoFarm.Game.Tests.Farm.FarmRig.Ok(rig);
            rig.Engine.RunFor(0.5f);
        }
        Assert.Equal(tournament ? "none" : "ready", game.FarmDialogue.stage);

        MainMenuRig.CloseCharacterPanel(rig);
        // Under the greeting the menu is put away: its last OK starts the next level as the menu's Play would.
        if (tournament) MainMenuRig.Press(rig, vc.Panel_Inicial!.Find(ViewController.PlayButtonName)!);
        else NukoFarm.Game.Tests.Farm.FarmRig.Ok(rig);
        Assert.True(rig.Engine.RunUntil(() => levels.PlayButton!.ActiveInHierarchy && levels.buttonPlaySwitch == "on", 5f), "the menu's Play did not open the pre-level panel");
        rig.Engine.RunFor(1f);
        Assert.Equal(next, vc.nivelTemporal);
        Assert.Equal("Level " + next, levels.nivelLabel!.Text);
        Assert.True(InSight(rig, levels.PlayButton!), "the pre-level panel's Play is off the screen");
        Assert.False(game.FarmDialogue.TalkIsUp, "the farm's talk stands over the pre-level panel");
        Assert.False(levels.Panel_Torneo!.ActiveInHierarchy, "the tournament's bracket stands on the solo level's panel");
        AssertNothingOfTheGameLeft(rig, oldSentence);

        // The level's goal window, while it stands in sight, names the new level's goal and never the last game's.
        var sentences = new HashSet<string>();
        MainMenuRig.Press(rig, levels.PlayButton!);
        Assert.True(rig.Engine.RunUntil(() =>
        {
            if (vc.targetScoreText.Owner.ActiveInHierarchy && InSight(rig, vc.targetScoreText.Owner)) sentences.Add(vc.targetScoreText.Text);
            return MainMenuRig.LevelRunning(rig) && PointerPlay.BoardOpen(rig);
        }, 15f), $"level {next} did not start");
        Assert.Equal(next, vc.nivel);
        Assert.Equal("none", game.SenraFunc.vsMode);
        // A lesson level opens without its goal window.
        Assert.Subset(new HashSet<string> { vc.targetScoreText.Text }, sentences);
        Assert.NotEqual(oldSentence, vc.targetScoreText.Text);
        int count = vc.targetOrders > 0 ? vc.targetOrders : vc.targetOrders2;
        Assert.Contains("Collect " + count + " ", vc.targetScoreText.Text);
    }

    /// <summary>Neither the result window, the offer nor a goal sentence of the game just left is in sight.</summary>
    private static void AssertNothingOfTheGameLeft(StartUp.StartUpRig rig, string oldSentence)
    {
        var vc = rig.VC;
        foreach (var left in new[] { vc.panelGameOver!, vc.Panel5ExtraMoves! })
            Assert.False(left.ActiveInHierarchy && InSight(rig, left), $"{left.Name} is left on the screen");
        var shown = ShownTexts(rig);
        Assert.DoesNotContain(oldSentence, shown);
        Assert.DoesNotContain(shown, t => t.Contains("opponent", StringComparison.Ordinal) || t.Contains("Tap to continue", StringComparison.Ordinal));
    }

    /// <summary>The texts drawn this frame where the screen shows them.</summary>
    private static List<string> ShownTexts(StartUp.StartUpRig rig) =>
        rig.Engine.CollectDrawList().All.Where(d => d.Kind == NukoFarm.Platform.Drawing.DrawKind.Text && InSight(rig, d.Source)).Select(d => d.Text).ToList();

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
