/*
 * Leaves a finished level by each exit and checks where the player lands and what is stored.
 * `Finished` plays a real level through `CycleRig` and then sets the result by hand, so a test can
 * call an exit such as `StartLevel_GameOver` without playing the last move. Some effects are read
 * straight after the call, while menu returns and level loads need the engine clock to run first.
 * Score and coins are checked against fixed sums, so a double credit shows up as a wrong total.
 */
using NukoFarm.Game.Tests.Game.StartUp;

namespace NukoFarm.Game.Tests.Game.LevelCycle.Start;

/// <summary>
/// The ways out of a finished level, headless on the stepped clock: the result window's continue after a
/// loss and after a win, the tournament and online cases, and the score joining the total once.
/// </summary>
public class LeaveResultTests
{
    /// <summary>A level played to its result as the end of the turn leaves it (a win has already stepped to the next level).</summary>
    private static StartUpRig Finished(int level, string result, int score = 0, string vsMode = "none")
    {
        var rig = CycleRig.PlayingLevel(level);
        var vc = rig.VC;
        // The mode is held in two places, which are set together so that they agree when the exit
        // reads them.
        rig.Game.SenraFunc.vsMode = rig.Game.Utilities.vsMode = vsMode;
        vc.score = score;
        vc.Game.TurnEnd.DecideResult(result);
        vc.Gstate = GameState.Finished;
        // Only a win outside the versus modes steps the level; a tournament or online win stays on
        // the level played. `Finished(8, "win")` therefore leaves level 9, in memory and in the
        // store.
        if (result == "win" && vsMode == "none")
        {
            vc.nivel = level + 1;
            // The larger value is kept, so winning an old level can't lower the highest one
            // reached.
            vc.nivelHighest = Math.Max(vc.nivelHighest, vc.nivel);
            rig.Settings.SetInt(StoredKeys.nivel, vc.nivel);
            rig.Settings.SetInt(StoredKeys.nivelHighest, vc.nivelHighest);
        }
        return rig;
    }

    /// <summary>
    /// Lives, remaining hour-lives time, and whether the level is replayed. With no lives left, 30
    /// of hour-lives time is still enough for a retry; with both at 0 the player goes to the menu.
    /// </summary>
    public static TheoryData<int, float, bool> LossContinues => new()
    {
        { 2, 0f, true },
        { 0, 0f, false },
        { 0, 30f, true },
    };

    [Theory]
    [MemberData(nameof(LossContinues))]
    public void After_a_loss_continue_replays_while_lives_or_hour_lives_last_and_else_returns_to_the_menu(int lives, float hourLives, bool replays)
    {
        using var rig = Finished(40, "lose");
        var vc = rig.VC;
        vc.Game.Counters.ResetLivesTo(lives);
        // Time and flag are set as a pair: the flag is "y" only when time remains.
        rig.Game.Inicio.totalTimeSec3 = hourLives;
        rig.Game.Inicio.is2HoursON = hourLives > 0 ? "y" : "n";

        vc.StartLevel_GameOver();

        if (replays)
        {
            CycleRig.RunUntilLevelRuns(rig, "the retry");
            Assert.Equal(40, vc.nivel);
        }
        else
        {
            rig.Engine.RunFor(1f);
            Assert.True(CycleRig.OnMainMenu(rig));
            // The menu still offers level 40, since a loss doesn't move the player on.
            Assert.Equal("Level 40", vc.ButtonPlayText!.Text);
        }
    }

    [Theory]
    [InlineData("lose", "2bigdLost")]
    [InlineData("win", "Finalbigdone")]
    public void A_lost_tournament_match_and_the_won_final_return_to_the_menu(string result, string stage)
    {
        using var rig = Finished(40, result, vsMode: "torneo");
        // The stage must be set before the exit is called, because the match just ended is judged
        // by it.
        rig.Game.KnockOut.SetStage(stage);

        rig.VC.StartLevel_GameOver();
        rig.Engine.RunFor(1f);

        Assert.True(CycleRig.OnMainMenu(rig));
        Assert.Equal("none", rig.Game.SenraFunc.vsMode);
        // The stored stage is checked only for the won final, which ends the tournament and resets
        // it to "none".
        if (result == "win") Assert.Equal("none", rig.Settings.GetString(StoredKeys.stageTorneo));
    }

    [Fact]
    public void In_an_online_game_the_first_continue_shows_the_continue_panel_and_the_second_leaves_the_room()
    {
        using var rig = Finished(40, "lose", vsMode: "online");
        // The panel is made here and hidden, so finding it active after the first call proves that
        // continue opened it. The second call finds it open, closes it and leaves the room, which
        // also resets the mode to "none".
        var panel = rig.Engine.Scenes.Active.CreateObject("panelContinue");
        panel.SetActive(false);
        rig.Game.NetworkController.panelContinue = panel;

        rig.VC.StartLevel_GameOver();
        Assert.True(panel.ActiveSelf);
        Assert.False(rig.VC.Panel_Inicial!.ActiveSelf);

        rig.VC.StartLevel_GameOver();
        rig.Engine.RunFor(1f);
        Assert.False(panel.ActiveSelf);
        Assert.True(CycleRig.OnMainMenu(rig));
        Assert.Equal("leave", rig.Game.NetworkController.intention);
        Assert.Equal("none", rig.Game.SenraFunc.vsMode);
    }

    [Fact]
    public void Continue_during_the_count_up_credits_the_coins_before_the_win_and_the_whole_win_once_and_goes_on()
    {
        using var rig = Finished(8, "win");
        var vc = rig.VC;
        var inicio = rig.Game.Inicio;
        // The player had 40 coins and won 23, and the counter is stopped at 45, partway through
        // the count-up. Continue must land on 40 + 23 = 63, not stay at 45 or add the win on top
        // for 68.
        rig.Game.LevelCycle.RememberWinCoins(40, 23);
        vc.Game.Counters.ResetCoinsTo(45);

        vc.StartLevel_GameOver();

        Assert.Equal("y", inicio.bonusC_Interrupted);
        Assert.Equal(63, vc.coins);
        Assert.Equal(63, rig.Settings.GetInt(StoredKeys.coins));
        CycleRig.RunUntilLevelRuns(rig, "the next level");
        Assert.Equal(9, vc.nivel);
        Assert.Equal(9, rig.Settings.GetInt(StoredKeys.nivel));
        Assert.Equal(63, rig.Settings.GetInt(StoredKeys.coins));
    }

    [Theory]
    [InlineData("y", "Update")]
    [InlineData("n", "Play")]
    public void A_win_past_the_last_level_returns_to_the_menu_with_the_update_or_the_no_update_note(string update, string button)
    {
        // Winning 1160 steps the level to 1161, past the last one, so continue has nothing to
        // load. The menu button then reads "Update" or "Play" by the stored flag, and 1161 stays
        // stored as the highest level.
        using var rig = Finished(1160, "win");
        rig.Settings.SetString(StoredKeys.isUpdateAvailable, update);

        rig.VC.StartLevel_GameOver();
        rig.Engine.RunFor(1f);

        Assert.True(CycleRig.OnMainMenu(rig));
        Assert.Equal(button, rig.VC.ButtonPlayText!.Text);
        Assert.Equal(1161, rig.Settings.GetInt(StoredKeys.nivelHighest));
    }

    [Fact]
    public void A_rewarded_result_starts_the_menu_again_at_the_highest_level()
    {
        using var rig = Finished(9, "rewarded");
        // Only the store gets 12; in memory the highest level is still 9. Finding 12 in both
        // fields afterwards shows that it was read back from the store.
        rig.Settings.SetInt(StoredKeys.nivelHighest, 12);

        rig.VC.StartLevel_GameOverWin();

        Assert.Equal(12, rig.VC.nivel);
        Assert.Equal(12, rig.VC.nivelHighest);
        Assert.True(rig.RunToMainMenu(), "the start-up chain did not bring the menu back");
    }

    [Theory]
    [InlineData("lose")]
    [InlineData("win")]
    public void The_level_s_score_joins_the_total_once_however_the_level_is_left(string result)
    {
        // Three exits run back to back on one finished level. The total must be 500 + 1200 = 1700;
        // a second credit would make it 2900.
        using var rig = Finished(8, result, score: 1200);
        rig.Settings.SetInt(StoredKeys.totalScore, 500);
        rig.VC.Game.Counters.ResetLivesTo(3);

        rig.VC.StartLevel_GameOver();
        rig.VC.StartLevel_GameOver();
        rig.VC.Exit_to_Main_Green();

        Assert.Equal(1700, rig.Settings.GetInt(StoredKeys.totalScore));
        Assert.Equal(1700, rig.VC.totalScore);
    }

    [Fact]
    public void A_level_left_before_its_end_adds_nothing_to_the_total()
    {
        // No result is decided here, which is the difference from the test above: the same exit
        // leaves the total at 500 and drops the 900 points.
        using var rig = CycleRig.PlayingLevel(8);
        rig.Settings.SetInt(StoredKeys.totalScore, 500);
        rig.VC.score = 900;

        rig.VC.Exit_to_Main_Green();

        Assert.Equal(500, rig.Settings.GetInt(StoredKeys.totalScore));
    }

    [Fact]
    public void Put_away_the_result_window_slides_up_and_its_models_rest()
    {
        using var rig = Finished(8, "lose");
        var vc = rig.VC;
        // Creates the panel only if the scene has none, then puts it at the origin as if the
        // window were standing, so that the slide has a distance to cover.
        vc.panelGameOver ??= rig.Engine.Scenes.Active.CreateObject("panelGameOver");
        vc.panelGameOver.Transform.Position = System.Numerics.Vector3.Zero;
        vc.animationStage = "lost";

        vc.hideGameOverPanel();
        rig.Engine.RunFor(1f);

        Assert.Equal(14f, vc.panelGameOver.Transform.Position.Y, 3);
        Assert.Equal("", vc.animationStage);
    }

    [Fact]
    public void A_rematch_clears_the_finished_board_and_starts_the_same_mode_again_without_the_pre_level_panel()
    {
        // The rematch has to settle the old game first: 100 + 800 = 900 in the total.
        using var rig = Finished(40, "lose", score: 800, vsMode: "online");
        rig.Settings.SetInt(StoredKeys.totalScore, 100);
        var vc = rig.VC;
        vc.panelGameOver ??= rig.Engine.Scenes.Active.CreateObject("panelGameOver");
        vc.panelGameOver.Transform.Position = System.Numerics.Vector3.Zero;

        vc.StartLevel_RematchOnline();

        // Read without running the clock, so the loading, the parked window and the credited score
        // must all be done within the call. The mode stays "online", whereas leaving the room
        // resets it.
        Assert.True(vc.IsLevelLoading);
        Assert.Equal("online", rig.Game.SenraFunc.vsMode);
        Assert.Equal(14f, vc.panelGameOver.Transform.Position.Y, 3);
        Assert.Equal(900, rig.Settings.GetInt(StoredKeys.totalScore));
        CycleRig.RunUntilLevelRuns(rig, "the rematch");
    }
}
