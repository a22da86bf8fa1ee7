/*
 * Checks what VideoRewards.Pay does for a kind of video, mostly by calling it directly at the main
 * menu without playing an ad. Rows holds the expected changes, Kinds feeds their names to the
 * theory, and Counters is read before and after the payment. The other tests cover payments that
 * depend on state prepared beforehand: the number of videos seen, a level above the last one made,
 * a lost tournament match and a lost level. The last of them goes through a real offer and a
 * watched ad.
 */
using NukoFarm.Game.Economy;
using NukoFarm.Game.Tests.Game.LevelCycle.Result;
using NukoFarm.Game.Tests.Game.StartUp;

namespace NukoFarm.Game.Tests.Economy;

/// <summary>What each kind of video pays, from the real main menu or a lost level.</summary>
public class VideoRewardsTests
{
    /// <summary>
    /// The six numbers are changes, not totals, in the order Counters returns them. Start is the
    /// expected startLevelWithQV, Result the expected winOrLose, and Upload the usage event, null
    /// when none is sent.
    /// </summary>
    public sealed record Row(string Kind, int Lives, int Coins, int VideoCoins, int Apples, int Tokens, int Bombs, string Start, string Result, string? Upload);

    /// <summary>
    /// In a bundle the early videos bank one video coin each and the last takes them back for the
    /// goods: 500 coins banks 1 + 1 + 1, then pays 500 and takes 3. A row of zeros may still have
    /// effects, such as timed lives or gift buttons, which the theory checks separately.
    /// </summary>
    private static readonly Row[] Rows =
    [
        new("1 Live", 3, 0, 0, 0, 0, 0, "n", "rewarded", "video1Live"),
        new("1hours", 0, 0, 0, 0, 0, 0, "n", "rewarded", "1hour_Lives"),
        new("2hours", 0, 0, 0, 0, 0, 0, "n", "rewarded", "2hours_Lives"),
        new("3hours", 0, 0, 0, 0, 0, 0, "n", "rewarded", "3hours_Lives"),
        new("1 QV", 0, 0, 0, 0, 0, 0, "y", "none", "video1QV"),
        new("3 Moves", 0, 0, 0, 0, 0, 0, "3", "none", "video3Mv"),
        new("3MovesPre", 0, 0, 0, 0, 0, 0, "3", "none", "video3MvPre"),
        new("1 Joker", 0, 0, 0, 0, 0, 0, "j", "none", "video1Jk"),
        new("1 CherryBomb", 0, 0, 0, 0, 0, 0, "c", "none", "video1CH"),
        new("live_VideoGift", 0, 0, 0, 0, 0, 0, "n", "none", "videoG2Live"),
        new("apple_VideoGift", 0, 0, 0, 0, 0, 0, "n", "none", "videoG1Apple"),
        new("QV_VideoGift", 0, 0, 0, 0, 0, 0, "n", "none", "videoG1QV"),
        new("coin_VideoGift", 0, 0, 0, 0, 0, 0, "n", "none", "videoGCoins"),
        new("1 CherryBomb Store", 0, 0, 0, 0, 0, 1, "n", "none", "video1Cherry_Store"),
        new("3 gavels store", 0, 0, 0, 3, 0, 0, "n", "none", "vid1Gavel_Store"),
        new("100_coins_Store", 0, 100, 0, 0, 0, 0, "n", "none", "video100_Store"),
        new("1 coinVideo", 0, 0, 1, 0, 0, 0, "n", "none", "1coinVideo_Store"),
        new("1 TNT Store", 0, 0, 1, 0, 0, 0, "n", "none", null),
        new("1 TNT Store 2nd Video", 0, 0, -1, 0, 1, 0, "n", "none", "video1TNT_Store"),
        new("3 TNT Store", 0, 0, 1, 0, 0, 0, "n", "none", null),
        new("3 TNT Store 2nd", 0, 0, 1, 0, 0, 0, "n", "none", null),
        new("3 TNT Store 3rd", 0, 0, -2, 0, 3, 0, "n", "none", "video3TNT_Store"),
        new("500 coins Store", 0, 0, 1, 0, 0, 0, "n", "none", null),
        new("500 coins Store 2nd", 0, 0, 1, 0, 0, 0, "n", "none", null),
        new("500 coins Store 3rd", 0, 0, 1, 0, 0, 0, "n", "none", null),
        new("500 coins Store 4th", 0, 500, -3, 0, 0, 0, "n", "none", "video500_Store"),
        new("3 CherryBomb Store", 0, 0, 1, 0, 0, 0, "n", "none", null),
        new("3 CherryBomb Store 2nd", 0, 0, -1, 0, 0, 3, "n", "none", "video3Cherry_Store"),
        new("no such kind", 0, 0, 0, 0, 0, 0, "n", "none", null),
    ];

    public static TheoryData<string> Kinds() => new(Rows.Select(r => r.Kind));

    /// <summary>
    /// coinsVideo is read from the store and the other five from the running game, so the theory
    /// also proves that a change in video coins is saved.
    /// </summary>
    private static (int, int, int, int, int, int) Counters(StartUpRig rig) =>
        (rig.VC.lives, rig.VC.coins, rig.Settings.GetInt(StoredKeys.coinsVideo), rig.VC.gavels, rig.VC.FichaQV, rig.VC.cherries);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_pays_its_row_once_counted_and_sends_its_usage_event(string kind)
    {
        var row = Rows.Single(r => r.Kind == kind);
        using var rig = RewardedVideoTests.Menu();
        var vc = rig.VC;
        // Three banked video coins are enough for the dearest row, the -3 of the fourth 500 coins
        // video, which ends at 0. This has to come before the starting counters are read.
        rig.Game.VideoCoins.SetCount(3);
        rig.Game.Counters.ResetCoinsTo(1000);
        vc.CoinsLabels();
        var (lives, coins, video, apples, tokens, bombs) = Counters(rig);

        rig.Game.VideoRewards.Pay(kind, 0);

        Assert.Equal((lives + row.Lives, coins + row.Coins, video + row.VideoCoins, apples + row.Apples, tokens + row.Tokens, bombs + row.Bombs), Counters(rig));
        Assert.Equal((row.Start, row.Result), (vc.startLevelWithQV, vc.winOrLose));
        Assert.Equal(row.Upload is null ? [] : [row.Upload], rig.Game.UsageEvents.Sent);
        // The video counts as seen whatever its kind, including one that pays nothing.
        Assert.Equal(1, rig.Game.AdMobManager.videoAds_Seen);
        Assert.Equal(kind.EndsWith("VideoGift"), rig.Game.Inicio.giveGiftButton!.ActiveSelf && rig.Game.Inicio.giveGiftButton2!.ActiveSelf);
        // Banking steps are told by a video coin gained with no event sent. "1 coinVideo" also
        // gains one but sends an event, so the panel for the next video must stay closed for it.
        bool banks = row.Upload is null && row.VideoCoins == 1;
        Assert.Equal(banks, rig.Game.ViewController2.panel2ndVideoTNT!.ActiveSelf);
        if (kind.StartsWith("1hours") || kind.StartsWith("2hours") || kind.StartsWith("3hours"))
        {
            // The first character of the kind is the number of hours: "2hours" stores "2" and sets
            // 2 * 3600 = 7200 seconds. is2HoursON is "y" for one and three hours too.
            Assert.Equal(("y", kind[..1]), (rig.Game.Inicio.is2HoursON, rig.Settings.GetString(StoredKeys.lenghtHoursLives)));
            Assert.Equal(int.Parse(kind[..1]) * 3600f, rig.Game.Inicio.totalTimeSec3, 0);
        }
        if (row.Start != "n") Assert.Equal("T", rig.Game.Inicio.videoShown);
    }

    [Fact]
    public void The_hundredth_reward_wins_the_heart_whatever_its_kind_and_the_later_ones_nothing_more()
    {
        using var rig = RewardedVideoTests.Menu();
        // From 98 the first payment makes 99 and gives no heart, and the second makes 100 and
        // does.
        rig.Settings.SetInt(StoredKeys.videoAds_Seen, 98);
        rig.Game.VideoRewards.Pay("no such kind", 0);
        Assert.NotEqual("y", rig.Settings.GetString("Heart_"));

        rig.Game.VideoRewards.Pay("1 coinVideo", 0);
        Assert.Equal(("y", "y", 100), (rig.Settings.GetString("Heart_"), rig.Settings.GetString(StoredKeys.Heart_Shown), rig.Game.AdMobManager.videoAds_Seen));

        // Heart_Shown is put back to "n" so that a second award would be visible. Payment 101 must
        // leave it alone.
        rig.Settings.SetString(StoredKeys.Heart_Shown, "n");
        rig.Game.VideoRewards.Pay("1 coinVideo", 0);
        Assert.Equal(("n", 101), (rig.Settings.GetString(StoredKeys.Heart_Shown), rig.Game.AdMobManager.videoAds_Seen));
    }

    [Fact]
    public void A_token_from_the_levels_above_the_last_level_made_loads_that_last_level_with_the_token()
    {
        using var rig = RewardedVideoTests.Menu();
        // The level is set 40 above the last one made. Paying the token must bring it back to that
        // last level and take the stored score of 4321 into the running game.
        rig.VC.nivel = Constants.maxNivelHecho + 40;
        rig.Settings.SetInt(StoredKeys.totalScore, 4321);
        rig.Game.VideoRewards.Pay(LevelsManager.StartWithTokenReward, 0);
        Assert.Equal((Constants.maxNivelHecho, "y", "T", 4321), (rig.VC.nivel, rig.VC.startLevelWithQV, rig.Game.Inicio.videoShown, rig.VC.totalScore));
        Assert.True(rig.VC.IsLevelLoading);
    }

    [Fact]
    public void The_last_replay_video_of_a_match_lost_at_the_second_stage_plays_its_replay_stage_on_the_same_board()
    {
        using var rig = RewardedVideoTests.Menu();
        var senra = rig.Game.SenraFunc;
        senra.vsMode = "torneo";
        rig.Game.KnockOut.SetStage("2bigdLost");
        rig.Game.VersusGame.UseBoard(9);
        rig.VC.orderItems = "pointsVs";
        // One video coin is banked beforehand, and the last replay video uses it up, which is why
        // coinsVideo is expected to be 0 below.
        rig.Settings.SetInt(StoredKeys.coinsVideo, 1);

        rig.Game.VideoRewards.Pay("ReplayMatch0b", 0);

        // The replay stage is played at once: the tournament's start takes it on to the match itself.
        Assert.Equal(("2big", "once", 0), (senra.stageTorneo, rig.Game.AdMobManager.Used5ExtraMovesTorneo, rig.VC.coinsVideo));
        Assert.Equal("pointsVs", senra.orderItemsTorneo);
        Assert.Equal(["ReplayMatch2nd"], rig.Game.UsageEvents.Sent);
    }

    [Fact]
    public void Five_moves_for_a_video_after_moves_bought_with_coins_continue_the_lost_level_and_add_the_video_letter()
    {
        using var rig = ResultRig.Playing(40);
        var vc = rig.VC;
        rig.Game.InternetProbe = new ScriptedProbe(true);
        HouseAds.LoadNow(rig);
        // "C" is put in the record before the level is lost, so the video's letter has to be added
        // to it: "CV" and not "V" alone.
        rig.Game.BoosterUse.AddToRecord("C");
        ResultRig.LoseLastMove(rig);
        ResultRig.RunToOffer(rig);

        HouseAds.Tap(rig, rig.Game.ButtonsPulseManager.WatchVideoAd5MovesButton!);
        HouseAds.WatchToEnd(rig);

        Assert.Equal("CV", rig.Game.Inicio.videoShown);
        Assert.Equal(5, vc.movesLeft);
        Assert.False(vc.extraMovesOfferOpen);
        Assert.Equal(["video5Moves"], rig.Game.UsageEvents.Sent);
    }
}
