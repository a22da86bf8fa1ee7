/*
 * Lets the tester play real levels on the engine's clock and checks what its tries leave in the
 * records, the level state and the settings. DeveloperLevel starts each test inside a playing
 * level; the run is then switched on, and the test waits for recorded tries, counted moves or
 * stored progress. A fast run repeats its level after a win or a spent budget, the host run moves
 * on to the next level, and a lost try ends the run.
 */
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Versus.Tester;

namespace NukoFarm.Game.Tests.Versus.Tester;

public class TesterRunTests
{
    private static StartUpRig DeveloperLevel(int level) => CycleRig.PlayingLevel(level, developer: DeveloperSwitch.On("the test"));

    [Fact]
    public void A_fast_run_on_level_1_plays_try_after_try_and_records_each()
    {
        using var rig = DeveloperLevel(1);
        var tester = rig.Game.LevelTester;
        tester.showHide_AIpanel();
        tester.Run_Whole_Level();
        // No move has been made yet, so the run replaces the level's move count with the tester's
        // own. A run switched on mid-level leaves the count alone.
        Assert.Equal(LevelTester.TesterMoves, rig.VC.movesLeft);
        Assert.True(rig.Engine.RunUntil(() => tester.Records.Tries.Count >= 3, 300f), $"tries recorded: {tester.Records.Tries.Count}");
        Assert.All(tester.Records.Tries, t => Assert.Equal(TryOutcome.Win, t.Outcome));
        // Three wins later the level and the stored highest are both still 1: a fast run repeats
        // its level and does not advance the progress.
        Assert.Equal(1, rig.VC.nivel);
        Assert.Equal(1, rig.Settings.GetInt(StoredKeys.nivelHighest));
    }

    [Fact]
    public void The_host_run_goes_on_from_each_won_level_to_the_next_and_stores_the_progress()
    {
        using var rig = DeveloperLevel(1);
        var tester = rig.Game.LevelTester;
        tester.RunLevelAfterLevel();
        // Repeating level 1 would leave the stored highest at 1, so a value of 3 shows that the
        // run went on past its wins.
        Assert.True(rig.Engine.RunUntil(() => rig.Settings.GetInt(StoredKeys.nivelHighest) >= 3, 300f), $"highest level stored: {rig.Settings.GetInt(StoredKeys.nivelHighest)}");
        Assert.All(tester.Records.Tries, t => Assert.Equal(TryOutcome.Win, t.Outcome));
        Assert.Equal(rig.Settings.GetInt(StoredKeys.nivelHighest), rig.VC.nivelHighest);
    }

    [Fact]
    public void The_pause_holds_the_run_between_moves_and_the_run_goes_on_when_it_is_lifted()
    {
        using var rig = DeveloperLevel(7);
        var tester = rig.Game.LevelTester;
        tester.showHide_AIpanel();
        // The button is a toggle: pressed before the run it holds even the first move, and the
        // same call further down lifts the pause.
        tester.PauseButton();
        tester.Run_Whole_Level();
        rig.Engine.RunFor(5f);
        Assert.Equal(0, tester.movesNedeed);
        Assert.Equal(LevelTester.TesterMoves, rig.VC.movesLeft);

        tester.PauseButton();
        Assert.True(rig.Engine.RunUntil(() => tester.movesNedeed >= 3, 60f), $"moves played: {tester.movesNedeed}");
    }

    [Fact]
    public void A_try_that_spends_its_budget_is_not_a_win_keeps_the_progress_and_the_next_try_follows()
    {
        using var rig = DeveloperLevel(7);
        // Stored ahead of the panel and the run, so that both find a budget of 3.
        rig.Settings.SetInt(LevelTester.maxMoves_AIKey, 3);
        var tester = rig.Game.LevelTester;
        tester.showHide_AIpanel();
        tester.Run_Whole_Level();
        Assert.True(rig.Engine.RunUntil(() => tester.Records.Tries.Count >= 2, 120f), $"tries recorded: {tester.Records.Tries.Count}");

        // The comparison covers both values of a try: exactly 3 moves, ended by the budget.
        Assert.All(tester.Records.Tries, t => Assert.Equal(new TesterTry(3, TryOutcome.Budget), t));
        // No try was won, so the minimum stays at 100 although 3 is smaller.
        Assert.Equal("min: 100", tester.Records.MinText());
        Assert.True(tester.AI_LevelTrys >= 1);
        Assert.Equal((7, 7), (rig.VC.nivel, rig.VC.nivelHighest));
        Assert.Equal((7, 7), (rig.Settings.GetInt(StoredKeys.nivel), rig.Settings.GetInt(StoredKeys.nivelHighest)));
        Assert.NotEqual("win", rig.VC.winOrLose);
    }

    [Fact]
    public void A_run_switched_on_mid_level_keeps_the_levels_moves_and_its_lost_try_stays_listed_without_a_next_try()
    {
        using var rig = DeveloperLevel(7);
        var tester = rig.Game.LevelTester;
        tester.showHide_AIpanel();
        rig.Game.ViewController2.speakDebug();
        tester.Run_Whole_Level();
        // One move is left after the call above, and the run keeps it instead of setting
        // TesterMoves. The try therefore ends after a single move.
        Assert.Equal(1, rig.VC.movesLeft);

        Assert.True(rig.Engine.RunUntil(() => tester.Records.Tries.Count >= 1, 60f), "the try was not recorded");
        // The extra time gives a next try the chance to begin, so that the single entry below
        // means none followed.
        rig.Engine.RunFor(5f);
        Assert.Equal(new[] { new TesterTry(1, TryOutcome.Lose) }, tester.Records.Tries);
        Assert.Equal(0, tester.AI_LevelTrys);
        Assert.Equal("lose", rig.VC.winOrLose);
    }
}
