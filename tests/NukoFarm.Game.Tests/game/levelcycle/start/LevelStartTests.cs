/*
 * Drives the ways a level start can branch: a start with a token, the booster offer after lost
 * tries, a replayed old level, the first level's greeting, and the end of the levels. Tests set
 * the fields that the start reads, such as the chosen level, `startIntention` and the
 * `startNewLevelSwitch` guard, and then call `GoStartLevel`, `GoStartLevelPRE` or `StartNewLevel`.
 * `IsLevelLoading` straight after the call tells whether the level started at once or something is
 * being waited for. `CycleRig` then runs the clock until the level plays.
 */
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Game.LevelCycle.Start;

/// <summary>The level start's rewarded-video paths and the first level's entry, headless on the stepped clock.</summary>
public class LevelStartTests
{
    /// <summary>
    /// Makes the choice through the levels manager. The next `GoStartLevel` takes it from
    /// `Universal.kindOfReward`, leaves that empty and puts `StartWithTokenReward` on the view
    /// controller.
    /// </summary>
    private static void ChooseStartWithToken(StartUpRig rig) => rig.Game.LevelsManager.kindOfRewardYES();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_with_a_token_is_used_up_by_the_start_that_asks_for_its_video(bool videoReady)
    {
        using var rig = CycleRig.AtMainMenu(videoReady);
        rig.VC.PlayLevel("none");
        CycleRig.RunUntilLevelRuns(rig);

        ChooseStartWithToken(rig);
        // Level and intention must be in place before the start is called, since the start takes
        // both from there. Level 3 is already stored when the call returns, even while a video is
        // still to be watched.
        rig.Game.LevelCycle.ChooseLevel(3);
        rig.VC.startIntention = "showMenu";
        rig.VC.GoStartLevel();

        Assert.Equal("", rig.Game.Universal.kindOfReward);
        Assert.Equal(LevelsManager.StartWithTokenReward, rig.VC.kindOfReward);
        Assert.Equal(3, rig.Settings.GetInt(StoredKeys.nivel));
        // With a video the reward loads the level; with none the level starts at once, without the token.
        Assert.Equal(!videoReady, rig.VC.IsLevelLoading);

        if (videoReady)
        {
            NukoFarm.Game.Tests.Economy.HouseAds.WatchToEnd(rig);
            // The complete list is compared, so the video must be reported once and nothing else
            // with it.
            Assert.Equal(["video1QV"], rig.Game.UsageEvents.Sent);
        }
        CycleRig.RunUntilLevelRuns(rig, videoReady ? "the start with the token" : "the start without the token");
        Assert.Equal(3, rig.VC.nivel);
        if (videoReady) Assert.Equal("T", rig.Game.Inicio.videoShown);
        // Clears the reward and arms the start guard by hand, so the second start begins with no
        // token. It must load at once even when videos are available, which shows that the first
        // start used the token up.
        rig.VC.kindOfReward = "";
        rig.Game.LevelCycle.ChooseLevel(4);
        rig.VC.startIntention = "showMenu";
        rig.VC.startNewLevelSwitch = "on";
        rig.VC.GoStartLevel();
        Assert.True(rig.VC.IsLevelLoading, "a later start asked for a video again");
        Assert.Equal("", rig.VC.kindOfReward);
        CycleRig.RunUntilLevelRuns(rig, "the later start");
        Assert.Equal(4, rig.VC.nivel);
        Assert.Equal("n", rig.VC.startLevelWithQV);
    }

    /// <summary>
    /// The rule is called directly, without a game. Five tries are enough at level 12 and four are
    /// not; two are enough at level 20 but not at 19. A single life rules the offer out even after
    /// five tries.
    /// </summary>
    [Theory]
    [InlineData(12, 5, 3, true)]
    [InlineData(12, 4, 3, false)]
    [InlineData(19, 2, 5, false)]
    [InlineData(20, 2, 3, true)]
    [InlineData(20, 1, 3, false)]
    [InlineData(20, 5, 1, false)]
    [InlineData(40, 9, 2, true)]
    public void The_booster_offer_comes_after_enough_lost_tries_with_two_lives_or_more(int level, int tries, int lives, bool due) =>
        Assert.Equal(due, ViewController.BoosterOfferRule(level, tries, lives));

    [Fact]
    public void After_a_struggled_loss_with_no_video_ready_the_offer_s_no_runs_and_the_level_starts_again()
    {
        using var rig = CycleRig.PlayingLevel(12);
        var vc = rig.VC;
        vc.Game.TurnEnd.DecideResult("lose");
        // Level 12 with 5 tries and 3 lives meets the offer rule. With no video to show, the offer
        // is declined within the call itself, so the level is already loading when `StartNewLevel`
        // returns.
        vc.timesInCurrentLevel = 5;
        vc.Game.Counters.ResetLivesTo(3);

        vc.StartNewLevel();

        Assert.Equal("showMenu", vc.startIntention);
        Assert.Equal("n", rig.Game.LevelsManager.AnimateVideoBoosters);
        Assert.True(vc.IsLevelLoading);
        CycleRig.RunUntilLevelRuns(rig, "the level after the offer");
        Assert.Equal(12, vc.nivel);
        Assert.Equal(12, rig.Settings.GetInt(StoredKeys.nivel));
    }

    [Fact]
    public void With_a_video_ready_the_offer_waits_for_the_player_and_its_no_starts_the_level_directly()
    {
        using var rig = CycleRig.PlayingLevel(20, videoReady: true);
        var vc = rig.VC;
        vc.Game.TurnEnd.DecideResult("lose");
        // Level 20 with 2 tries and 3 lives also meets the rule, but now a video is ready, so the
        // start has to stop and wait for an answer.
        vc.timesInCurrentLevel = 2;
        vc.Game.Counters.ResetLivesTo(3);

        vc.StartNewLevel();
        rig.Engine.RunFor(1f);

        // After a full second nothing loads. The offer is animated, its reward is set, and the
        // level to start is kept in `nivelTemporal` until the player answers.
        Assert.False(vc.IsLevelLoading);
        Assert.Equal("y", rig.Game.LevelsManager.AnimateVideoBoosters);
        Assert.Equal("1 QV", vc.kindOfReward);
        Assert.Equal(20, vc.nivelTemporal);

        vc.NoBoosterVideo();

        Assert.Equal("showMenu", vc.startIntention);
        Assert.Equal("n", rig.Game.LevelsManager.AnimateVideoBoosters);
        Assert.True(vc.IsLevelLoading);
        CycleRig.RunUntilLevelRuns(rig, "the level after the offer's no");
        Assert.Equal(20, vc.nivel);
    }

    [Fact]
    public void Going_on_after_a_replayed_old_level_loads_the_highest_level_reached()
    {
        using var rig = CycleRig.PlayingLevel(30);
        var vc = rig.VC;
        // Level 7 is replayed by a player who has reached 30. Even after losing it, the next start
        // goes to 30 rather than back to 7, and the highest level is unchanged.
        vc.Game.LevelCycle.ChooseLevel(7);
        vc.startIntention = "showMenu";
        vc.GoStartLevel();
        CycleRig.RunUntilLevelRuns(rig, "the replay");
        Assert.Equal(7, vc.nivel);
        vc.Game.TurnEnd.DecideResult("lose");

        vc.StartNewLevel();

        CycleRig.RunUntilLevelRuns(rig, "the next start");
        Assert.Equal(30, vc.nivel);
        Assert.Equal(30, vc.nivelHighest);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_first_level_s_entry_greets_level_1_and_starts_any_other_level(int level, bool starts)
    {
        using var rig = CycleRig.AtMainMenu();
        var vc = rig.VC;
        // The current and the chosen level are set to the same number, so the entry can't see two
        // different levels.
        vc.nivel = level;
        vc.Game.LevelCycle.ChooseLevel(level);
        vc.startNewLevelSwitch = "on";
        vc.startIntention = "showMenu";

        vc.GoStartLevelPRE();

        // Level 1 isn't loading yet, because its greeting comes first; level 2 loads within the
        // call. The button and tap animations are stopped in both cases.
        Assert.Equal(starts, vc.IsLevelLoading);
        Assert.Equal("n", vc.keepAnimationButton);
        Assert.Equal("n", rig.Game.Inicio.animateTAPnTAP);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void Level_0_at_the_first_level_s_entry_is_repaired_with_the_token_gifts_cleared_too(int level)
    {
        using var rig = CycleRig.AtMainMenu();
        // Every key is set to "y" beforehand, so finding "n" in all of them proves that the repair
        // cleared each one.
        foreach (var key in ViewController.TokenEndKeys.Concat(ViewController.LevelGiftKeys)) rig.Settings.SetString(key, "y");
        rig.VC.nivel = level;

        rig.VC.GoStartLevelPRE();

        Assert.Equal(1, rig.VC.nivel);
        Assert.Equal(1, rig.Settings.GetInt(StoredKeys.nivelHighest));
        Assert.All(ViewController.TokenEndKeys.Concat(ViewController.LevelGiftKeys), key => Assert.Equal("n", rig.Settings.GetString(key)));
        // The repaired level is greeted like any first level, and the greeting's close starts it.
        Assert.True(rig.VC.panelWelcome!.ActiveSelf, "the welcome panel did not open for the repaired level 1");
        // The welcome is closed directly, and the wait checks only the loading flag. The
        // `CycleRig` wait would press the welcome's button itself and hide whether this close
        // starts the level.
        rig.VC.MovePanellWelcomeAway();
        Assert.True(rig.Engine.RunUntil(() => rig.VC.IsLevelLoading, 2f), "closing the welcome did not start level 1");
    }

    [Fact]
    public void Going_on_past_the_last_level_after_a_win_returns_to_the_main_menu()
    {
        using var rig = CycleRig.PlayingLevel(1160);
        var vc = rig.VC;
        vc.Game.TurnEnd.DecideResult("win");
        // Memory and store are both moved to 1161, as a win on the last level leaves them. The
        // start finds no such level and goes to the menu, keeping 1161 as the highest.
        vc.nivel = vc.nivelHighest = 1161;
        rig.Settings.SetInt(StoredKeys.nivelHighest, 1161);

        vc.StartNewLevel();
        rig.Engine.RunFor(1f);

        Assert.True(CycleRig.OnMainMenu(rig));
        Assert.Equal(1161, rig.Settings.GetInt(StoredKeys.nivelHighest));
    }
}
