/*
 * Drives rewarded videos from the request to the payment, with a house-ad network and a scripted
 * internet probe in a booted game. Menu builds that game, the network is told how the next ad
 * behaves, and kindOfReward is set before CallshowRewardedVideo asks for the ad. Stepping the
 * engine then plays, refuses or closes it, and Counters taken before and after show what was paid.
 * The large theory covers the answers the network, the probe and the player can give, and the
 * later tests cover the cool-down, double payment, board drawing and the window for no lives.
 */
using NukoFarm.Game.Economy;
using NukoFarm.Game.StartUp;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Economy;

/// <summary>Rewarded videos asked for, loaded, shown and paid through the house-ad network, on the stepped clock.</summary>
public class RewardedVideoTests
{
    /// <summary>A probe whose page came back but was not the probe page.</summary>
    private sealed class OtherPageProbe : IInternetProbe
    {
        public InternetProbeCall Start() => InternetProbeCall.AnsweredWithOtherPage();
    }

    /// <summary>The real main menu, with the probe answering as given and the house ads filling every load.</summary>
    internal static StartUpRig Menu(IInternetProbe? probe = null, float fillRate = 1f, string? storeFile = null, string? dataFolder = null)
    {
        var rig = new StartUpRig(storeFile: storeFile, dataFolder: dataFolder);
        // The ad network is put in before Boot, so the game starts with it. The probe is replaced
        // after the menu is reached, so the answer under test applies to the video request and not
        // to the start-up.
        rig.Game.RewardedAds = new HouseAdNetwork(rig.Game, HouseAdSettings.Default with { FillRate = fillRate });
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the game did not reach the main menu");
        rig.Game.InternetProbe = probe ?? new ScriptedProbe(true);
        return rig;
    }

    private static (int, int, int, int, int, int) Counters(StartUpRig rig) =>
        (rig.VC.lives, rig.VC.coins, rig.VC.coinsVideo, rig.VC.gavels, rig.VC.FichaQV, rig.VC.cherries);

    /// <summary>
    /// Inside this class the name hides System.IO.Path, which is why the cool-down test writes that
    /// one out in full.
    /// </summary>
    public enum Path { Loaded, LoadsAfterThreePolls, NeverLoads, Offline, OtherPage, FailsToShow, ClosedAt2s, BackKeyAt2s }

    /// <summary>
    /// NeverLoads is run with four kinds because the refusal depends on the kind: two second steps
    /// are granted anyway, while the moves and the coin bundle's second step get the plain notice.
    /// </summary>
    public static TheoryData<Path, string> ShowPaths() => new()
    {
        { Path.Loaded, "1 coinVideo" },
        { Path.LoadsAfterThreePolls, "1 coinVideo" },
        { Path.NeverLoads, "1 TNT Store 2nd Video" },
        { Path.NeverLoads, "3 CherryBomb Store 2nd" },
        { Path.NeverLoads, "5 Moves" },
        { Path.NeverLoads, "500 coins Store 2nd" },
        { Path.Offline, "1 coinVideo" },
        { Path.OtherPage, "1 coinVideo" },
        { Path.FailsToShow, "1 coinVideo" },
        { Path.ClosedAt2s, "1 coinVideo" },
        { Path.BackKeyAt2s, "1 coinVideo" },
    };

    [Theory]
    [MemberData(nameof(ShowPaths))]
    public void A_video_asked_for_is_shown_waited_for_or_refused_by_what_the_network_and_the_probe_answer(Path path, string kind)
    {
        IInternetProbe probe = path switch { Path.Offline => new ScriptedProbe(false), Path.OtherPage => new OtherPageProbe(), _ => new ScriptedProbe(true) };
        using var rig = Menu(probe);
        var network = HouseAds.Network(rig);
        var videos = rig.Game.RewardedVideos;
        var vc = rig.VC;
        // These paths need an ad ready at the moment of the press. The others start without one,
        // so the request itself has to load it or give up.
        if (path is Path.Loaded or Path.FailsToShow or Path.ClosedAt2s or Path.BackKeyAt2s) HouseAds.LoadNow(rig);
        if (path == Path.LoadsAfterThreePolls) network.Script(HouseAdOutcome.LoadsAfter(0.9f));
        if (path == Path.NeverLoads) network.Script(HouseAdOutcome.NeverLoads);
        if (path == Path.FailsToShow) network.Script(HouseAdOutcome.FailsToShow);
        var before = Counters(rig);
        // Kept to tell by reference whether the ad in hand has been replaced by a newly loaded
        // one.
        var shown = videos.rewardedAd;

        vc.kindOfReward = kind;
        rig.Game.AdMobManager.CallshowRewardedVideo();
        var pressed = rig.Engine.Clock.Time;

        switch (path)
        {
            case Path.Loaded:
                Assert.NotNull(network.Playing);
                Assert.Equal("n", vc.AllowToShowVideoAd);
                // A video shown at once starts the cool-down: "n" and the present moment go to the
                // store, and 3600 seconds are left to count.
                Assert.Equal(("n", rig.MomentAgo(0)), (rig.Settings.GetString(StoredKeys.AllowToShowVideoAd), rig.Settings.GetString(StoredKeys.TimeWhenActivated_VideoAd)));
                Assert.Equal(3600f, vc.totalTimeSec2, 0);
                // The ad in hand is still the same at 1.9 s and another at 2.1 s, so the next one
                // is loaded about two seconds after the press.
                rig.Engine.RunFor(1.9f);
                Assert.Same(shown, videos.rewardedAd);
                rig.Engine.RunFor(0.2f);
                Assert.NotSame(shown, videos.rewardedAd);
                HouseAds.WatchToEnd(rig);
                // Item3 is coinsVideo. Comparing the whole tuple also proves that the other five
                // counters did not move.
                Assert.Equal(before with { Item3 = before.Item3 + 1 }, Counters(rig));
                break;
            case Path.LoadsAfterThreePolls:
                Assert.True(rig.Engine.RunUntil(() => network.Playing is not null, 5f));
                // The ad is ready 0.9 s after loading begins but is noticed at a poll, so the
                // start may come somewhat later. Unlike a video shown at once, this one leaves the
                // cool-down unset.
                Assert.InRange(rig.Engine.Clock.Time - pressed, 0.85, 1.25);
                Assert.NotEqual("n", vc.AllowToShowVideoAd);
                HouseAds.WatchToEnd(rig);
                Assert.Equal(before with { Item3 = before.Item3 + 1 }, Counters(rig));
                break;
            case Path.NeverLoads:
                // The wait is given up between 14.5 and 15.5 s: the loading sign is still up at
                // the first check, and it is gone with the error event sent at the second.
                rig.Engine.RunFor(14.5f);
                Assert.True(videos.loadingTorneo!.ActiveSelf);
                Assert.DoesNotContain("videoTNT_StoreError", rig.Game.UsageEvents.Sent);
                rig.Engine.RunFor(1f);
                Assert.False(videos.loadingTorneo.ActiveSelf);
                Assert.Null(network.Playing);
                Assert.Equal(["videoTNT_StoreError"], rig.Game.UsageEvents.Sent);
                // The granted kinds pay their goods without touching coinsVideo: one more in Item5
                // (FichaQV) or three more in Item6 (cherries). The remaining kinds leave the
                // counters as they were and show the text for no video.
                var expected = kind switch
                {
                    "1 TNT Store 2nd Video" => (before with { Item5 = before.Item5 + 1 }, VideoRewards.OneTntBarrelAnyway.Eng),
                    "3 CherryBomb Store 2nd" => (before with { Item6 = before.Item6 + 3 }, VideoRewards.ThreeCherryBombsAnyway.Eng),
                    _ => (before, RewardedVideos.NoVideo.Eng),
                };
                Assert.Equal(expected, (Counters(rig), vc.ConfirmCoinsLabel!.Text));
                Assert.Equal(expected.Item2, vc.ConfirmPowersLabel!.Text);
                bool granted = kind is "1 TNT Store 2nd Video" or "3 CherryBomb Store 2nd";
                Assert.Equal(granted ? "Ka-Ching" : "wrongMove", rig.Host.Sound.Plays.Last().Clip);
                // A bundle step stays where it stood, for another try.
                Assert.Equal(kind == "500 coins Store 2nd", rig.Game.VideoCoins.StepButtons[VideoCoins.Step.CoinsSecond].ActiveInHierarchy);
                break;
            case Path.Offline:
            case Path.OtherPage:
                var notice = vc.ConnectToWiFi_First!.Owner;
                // RunUntil returns whether the notice came up within 2 s. It must for Offline and
                // must not for OtherPage, so one assert covers both.
                Assert.Equal(path == Path.Offline, rig.Engine.RunUntil(() => notice.ActiveInHierarchy, 2f));
                if (path == Path.Offline) Assert.Equal("Connect to the Internet first!", vc.ConnectToWiFi_First.Text);
                rig.Engine.RunFor(16f);
                Assert.Null(network.Playing);
                Assert.Equal(before, Counters(rig));
                // The notice has said its word and gone.
                Assert.False(notice.ActiveInHierarchy);
                Assert.Equal("n", vc.isInternetOK);
                if (path == Path.Offline) Assert.Equal("n", rig.Settings.GetString(StoredKeys.isInternetOK));
                Assert.Equal(kind, vc.kindOfReward);
                // The request stopped at the probe: no ad was even loaded, and kindOfReward keeps
                // what was asked for.
                Assert.Null(videos.rewardedAd);
                break;
            case Path.FailsToShow:
            case Path.ClosedAt2s:
            case Path.BackKeyAt2s:
                if (path == Path.ClosedAt2s)
                {
                    // FailsToShow skips both blocks and goes straight to the shared checks below.
                    // The two closing paths let the ad play 2 s first, which is short of its
                    // reward.
                    rig.Engine.RunFor(2f);
                    // The ad holds the pointer: the menu's coin under it does not open the shop.
                    var counter = vc.Panel_Inicial!.Find("counters")!.Find("coinsPlate")!;
                    var at = new ScreenPointer(rig.Game).Of(counter.Find("coinsPlateIcon")!);
                    Assert.NotSame(counter, rig.Engine.ButtonAt(at)?.Owner);
                    rig.Host.TapScreen(at);
                    // The shop panel counts as open once its x is above -17, so this proves that
                    // the tap did not bring it in.
                    Assert.False(vc.panelBuyPowers!.Transform.Position.X > -17f);
                    HouseAds.CloseEarly(rig);
                }
                if (path == Path.BackKeyAt2s)
                {
                    rig.Engine.RunFor(2f);
                    rig.Host.PressBack();
                    // The back key is handled by a frame, so one is stepped before the outcome is
                    // checked.
                    rig.Engine.Frame();
                }
                rig.Engine.RunFor(0.5f);
                Assert.Null(network.Playing);
                Assert.Null(videos.Pending);
                Assert.Equal(before, Counters(rig));
                Assert.Equal(0, rig.Settings.GetInt(StoredKeys.videoAds_Seen));
                // The next request loads anew and is paid.
                rig.Engine.RunFor(2f);
                // kindOfReward is not set again. The failed attempt must have left "1 coinVideo"
                // standing, or this second video would not raise coinsVideo.
                rig.Game.AdMobManager.CallshowRewardedVideo();
                HouseAds.WatchToEnd(rig);
                Assert.Equal(before with { Item3 = before.Item3 + 1 }, Counters(rig));
                break;
        }
    }

    [Fact]
    public void The_cool_down_of_a_video_shown_at_once_is_read_back_by_a_new_game_on_the_same_store()
    {
        var folder = TestFolders.NewFolder();
        var store = System.IO.Path.Combine(folder, "settings.db");
        try
        {
            // The first game is disposed at the end of this block, before the second opens the
            // same store file. The second can therefore know of the cool-down from the stored
            // values alone.
            using (var first = Menu(storeFile: store, dataFolder: folder))
            {
                HouseAds.LoadNow(first);
                first.VC.kindOfReward = "1 coinVideo";
                first.Game.AdMobManager.CallshowRewardedVideo();
                HouseAds.WatchToEnd(first);
            }
            using var second = new StartUpRig(storeFile: store, dataFolder: folder);
            second.Boot();
            Assert.True(second.RunToMainMenu());
            Assert.Equal("n", second.VC.AllowToShowVideoAd);
            // As the lose window reads it before it offers a video for moves.
            second.Game.Inicio.CheckTimeForVideoAd();
            Assert.Equal("n", second.VC.AllowToShowVideoAd);
            // The remaining time is worked out from the stored moment, so it may be a little under
            // the full 3600 s. The range allows 100 s for the first game's video and the second
            // game's start.
            Assert.InRange(second.VC.totalTimeSec2, 3500f, 3600f);
            Assert.Equal(1, second.VC.coinsVideo);
        }
        finally
        {
            TestFolders.Remove(folder);
        }
    }

    [Fact]
    public void A_reward_pays_the_kind_asked_for_once_at_the_start_of_the_next_frame()
    {
        using var rig = Menu();
        var network = HouseAds.Network(rig);
        var videos = rig.Game.RewardedVideos;
        HouseAds.LoadNow(rig);
        rig.VC.kindOfReward = "1 coinVideo";
        rig.Game.AdMobManager.CallshowRewardedVideo();
        // Pending is read while the ad plays, because the test needs the same video object later
        // to report its reward again.
        var video = videos.Pending!.Video;
        // Written while the ad plays, as the roulette's routines or another button could.
        rig.VC.kindOfReward = "1 Live";

        // This stops on the frame in which the ad ends, so the next assert can catch the state
        // between the end of the ad and its payment.
        Assert.True(rig.Engine.RunUntil(() => network.Playing is null, 6f));
        // The ad has ended; its reward waits for the next frame.
        Assert.Equal((5, 0), (rig.VC.lives, rig.VC.coinsVideo));
        rig.Engine.Frame();
        Assert.Equal((5, 1), (rig.VC.lives, rig.VC.coinsVideo));
        Assert.Equal(["1coinVideo_Store"], rig.Game.UsageEvents.Sent);
        // The reward is reported again for a video already paid. Lives, coinsVideo and the count
        // of videos seen must stay as they are.
        rig.Game.AdMobManager.HandleUserEarnedReward(video);
        Assert.Equal((5, 1, 1), (rig.VC.lives, rig.VC.coinsVideo, rig.Settings.GetInt(StoredKeys.videoAds_Seen)));
    }

    [Fact]
    public void A_second_reward_for_one_video_pays_nothing()
    {
        using var rig = Menu();
        var network = HouseAds.Network(rig);
        HouseAds.LoadNow(rig);
        rig.VC.kindOfReward = "1 coinVideo";
        rig.Game.AdMobManager.CallshowRewardedVideo();
        var video = rig.Game.RewardedVideos.Pending!.Video;
        Assert.True(rig.Engine.RunUntil(() => network.Playing is null, 6f));

        // A reward for the same video ahead of the network's own, which then arrives at the frame's start.
        rig.Game.AdMobManager.HandleUserEarnedReward(video);
        rig.Engine.Frame();
        rig.Engine.Frame();

        Assert.Equal((1, 1), (rig.VC.coinsVideo, rig.Settings.GetInt(StoredKeys.videoAds_Seen)));
    }

    [Fact]
    public void A_level_draws_the_same_board_whether_or_not_a_video_was_watched_before_it()
    {
        // Each run gets its own game and returns the board as text, so the two runs differ in the
        // watched video alone. A video that drew from the board's random numbers would make the
        // texts differ.
        static string BoardAfter(bool watch)
        {
            using var rig = Menu();
            if (watch)
            {
                HouseAds.LoadNow(rig);
                rig.VC.kindOfReward = "1 coinVideo";
                rig.Game.AdMobManager.CallshowRewardedVideo();
                HouseAds.WatchToEnd(rig);
                Assert.Equal(1, rig.VC.coinsVideo);
            }
            rig.Settings.SetInt(StoredKeys.nivelHighest, 12);
            Game.MainMenu.MainMenuRig.GiftsSeenUpTo(rig, 12);
            // The highest level is written to the store above and to the running game here, so
            // that both agree on 12 before the level is started.
            rig.VC.nivelHighest = 12;
            rig.VC.PlayLevel("none");
            CycleRig.RunUntilLevelRuns(rig);
            return BoardText.Write(rig.Game);
        }

        Assert.Equal(BoardAfter(watch: false), BoardAfter(watch: true));
    }

    [Fact]
    public void With_no_lives_the_window_s_video_played_to_its_end_brings_three_lives_at_the_main_menu()
    {
        using var rig = Menu();
        // Lives are emptied and the labels refreshed before startPartI, so that the second arrival
        // at the main menu finds no lives and shows the window.
        rig.Game.Counters.ResetLivesTo(0);
        rig.VC.livesLabels();
        rig.VC.startPartI();
        Assert.True(rig.RunToMainMenu());
        Assert.True(rig.VC.panelNoLives!.ActiveInHierarchy);

        HouseAds.Tap(rig, rig.VC.ButtonWatchVideoAD!);
        HouseAds.WatchToEnd(rig);

        Assert.True(rig.RunToMainMenu());
        Assert.Equal((3, 3), (rig.VC.lives, rig.Settings.GetInt(StoredKeys.lives)));
        Assert.Equal(["video1Live"], rig.Game.UsageEvents.Sent);
    }

    [Fact]
    public void With_no_lives_a_video_closed_before_its_end_gives_nothing()
    {
        using var rig = Menu();
        rig.Game.Counters.ResetLivesTo(0);
        rig.VC.livesLabels();
        rig.VC.startPartI();
        Assert.True(rig.RunToMainMenu());

        HouseAds.Tap(rig, rig.VC.ButtonWatchVideoAD!);
        rig.Engine.RunFor(2f);
        HouseAds.CloseEarly(rig);
        // The six seconds after the early close give a late reward time to arrive, so the zeros
        // below also rule out a delayed payment.
        rig.Engine.RunFor(6f);

        Assert.Equal((0, 0), (rig.VC.lives, rig.Settings.GetInt(StoredKeys.lives)));
        Assert.Empty(rig.Game.UsageEvents.Sent);
    }
}
