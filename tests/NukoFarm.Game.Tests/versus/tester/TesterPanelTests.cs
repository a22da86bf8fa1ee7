/*
 * Drives the tester's two panels in a running level 7 with the developer switch on. Each test
 * opens its panel through the developer buttons, starts the play with a pointer press and lets the
 * engine's clock run until the tester's counters have moved. The labels are then compared with the
 * tester's own counts instead of fixed numbers, so the tests do not depend on which moves get
 * played.
 */
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Versus.Tester;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Versus.Tester;

/// <summary>The tester's panels in a developer run, opened from the developer panel and worked with the pointer.</summary>
public class TesterPanelTests
{
    private static SceneObject Find(Game.StartUp.StartUpRig rig, string name) =>
        rig.Engine.Scenes.Active.FindObject(name) ?? throw new InvalidOperationException("no " + name + " in the scene");

    // The developer panel stands over the board, and a press on it reaches the board too (a touch the run
    // would then play against); its buttons are clicked here, the tester's own panels are pressed.
    private static void OpenFromDeveloperPanel(Game.StartUp.StartUpRig rig, string tool)
    {
        // Each button is looked up only when its turn comes, so one that an earlier click brings
        // into the scene can still be found, and a missing one fails with its name.
        foreach (var name in new[] { "DeveloperButton", "tool_" + tool, "tool_closeAll" }) Find(rig, name).GetComponent<Button>()!.Click();
    }

    [Fact]
    public void The_fast_path_panel_plays_the_level_by_itself_try_after_try_and_shows_its_records()
    {
        using var rig = CycleRig.PlayingLevel(7, developer: DeveloperSwitch.On("the test"));
        OpenFromDeveloperPanel(rig, "AI panel");
        var panel = rig.Game.LevelTester.Panel;
        Assert.True(panel.panel_AI!.ActiveSelf);
        Assert.Equal("No Record", panel.LastLevelLowest!.Text);

        Press(rig, panel.playButton!);
        Assert.Equal(LevelTester.LightBlueImage, panel.playButton!.GetComponent<Image>()!.SpriteName);
        // Two tries are awaited because the second comes only if the run starts the level again by
        // itself.
        Assert.True(rig.Engine.RunUntil(() => rig.Game.LevelTester.Records.Tries.Count >= 2, 200f), $"the panel's run did not finish two tries: {rig.Game.LevelTester.Records.Tries.Count}, {rig.Game.LevelTester.AI_WholeLevel} {rig.Game.LevelTester.movesNedeed} {rig.VC.state} {rig.VC.Gstate} {rig.VC.winOrLose} {string.Join(" ", rig.Engine.Routines.Running.Select(r => r.Name))}");
        Assert.Equal("Trys: 2", panel.movesNeededAvg!.Text);
        // One number and a space for each try, as in "18 23 ". A try stopped by its budget is
        // listed with a "b" behind its number and would fail this match.
        Assert.Matches(@"^\d+ \d+ $", panel.movesNedeedRecord!.Text);
        Assert.Equal("min: " + rig.Game.LevelTester.Records.Min(), panel.movesNeededMin!.Text);
    }

    [Fact]
    public void The_player_path_panel_plays_with_the_players_own_swap_at_a_players_pace()
    {
        using var rig = CycleRig.PlayingLevel(7, developer: DeveloperSwitch.On("the test"));
        OpenFromDeveloperPanel(rig, "AI player");
        var tester = rig.Game.LevelTester;
        Assert.True(tester.Panel.panel_AI_Player!.ActiveSelf, $"the player-path panel is not open ({tester.AI_Player_working})");
        // Opening the panel alone starts no play; the press below does.
        Assert.Equal("n", tester.AIworking);

        Press(rig, tester.Panel.playButtonP!);
        Assert.Equal(LevelTester.YellowImage, tester.Panel.playButtonP!.GetComponent<Image>()!.SpriteName);
        Assert.True(rig.Engine.RunUntil(() => tester.movesNedeed >= 3, 60f), $"moves played: {tester.movesNedeed}");
        Assert.Equal(tester.movesNedeed.ToString(), rig.Game.AI_Pensar.movesNedeedTextP!.Text);

        Press(rig, tester.Panel.pauseButtonP!);
        int held = tester.movesNedeed;
        rig.Engine.RunFor(5f);
        // A move already under way when the pause is pressed may still be counted, so with 3 held
        // both 3 and 4 pass.
        Assert.InRange(tester.movesNedeed, held, held + 1);
    }
}
