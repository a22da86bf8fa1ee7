/*
 * Checks how purchases of several videos are paid when saved video coins can stand in for some of
 * them. WithVideoCoins starts a menu with a given number of coins, and PlayThrough then buys
 * something and follows each offered step until none is left, returning how many ads were watched.
 * The two theories over zero to five coins check one balance: videos watched plus coins spent
 * equals the price. The remaining tests stop part of the way, by closing the panel, closing an ad
 * or going offline, and check which coins are kept.
 */
using NukoFarm.Game.Economy;
using NukoFarm.Game.Tests.Game.StartUp;

namespace NukoFarm.Game.Tests.Economy;

/// <summary>Bundles and replays of several videos, paid with house ads and saved video coins, on the real main scene.</summary>
public class VideoCoinsTests
{
    private static StartUpRig WithVideoCoins(int coins)
    {
        // Uses the default menu, with a probe that answers and a network that fills each load, so
        // a step that asks for a video gets one. The caller disposes the rig.
        var rig = RewardedVideoTests.Menu();
        rig.Game.VideoCoins.SetCount(coins);
        return rig;
    }

    /// <summary>
    /// Buys and plays on as a player does: every ad watched to its end, every step button of the second-video
    /// panel pressed with the pointer, every next-video control of a replay pressed, until nothing more is offered.
    /// </summary>
    private static int PlayThrough(StartUpRig rig, Action buy, List<int>? shownCounts = null)
    {
        var network = HouseAds.Network(rig);
        var coins = rig.Game.VideoCoins;
        buy();
        int videos = 0;
        // The limit of ten rounds keeps a step button that never goes away from looping forever.
        // It lies well above the longest purchase tested here, which takes four videos.
        for (int presses = 0; presses < 10; presses++)
        {
            // Not finding an ad within 3 seconds is no failure: the step may have been paid with
            // saved coins, and the loop then just looks for the next control to press.
            if (rig.Engine.RunUntil(() => network.Playing is not null, 3f))
            {
                HouseAds.WatchToEnd(rig);
                videos++;
                rig.Engine.RunFor(0.5f);
                // Read half a second after the ad, when its reward has been paid and the label
                // updated. The list therefore holds one entry per watched video.
                shownCounts?.Add(int.Parse(rig.Game.ViewController2.coinVideoLabel!.Text));
            }
            // A visible step button of a bundle goes before the replay control. When neither is
            // shown the purchase is finished, or was covered by coins from the start, and the loop
            // ends.
            if (coins.StepButtons.Values.FirstOrDefault(b => b.ActiveInHierarchy) is { } step) HouseAds.Tap(rig, step);
            else if (coins.play2ndVideoTorneo!.ActiveSelf) rig.Game.AdMobManager.torneoVideo();
            else break;
        }
        return videos;
    }

    /// <summary>
    /// Reads the counter that the bundle pays into, so one theory can check bundles of different
    /// boosters. Whatever is not one of the three named boosters is taken to pay ordinary coins.
    /// </summary>
    private static int Granted(StartUpRig rig, VideoCoins.Bundle bundle) => bundle.Booster switch
    {
        BoosterKind.CherryBomb => rig.VC.cherries,
        BoosterKind.ChocolateApple => rig.VC.gavels,
        BoosterKind.QVToken => rig.VC.FichaQV,
        _ => rig.VC.coins,
    };

    /// <summary>
    /// Crosses each bundle with zero to five saved coins, which includes having none and having
    /// more than the price. The bundle travels as the name of its first step, so that name has to
    /// be unique for the lookup in the test to succeed.
    /// </summary>
    public static TheoryData<string, int> BundlesByCoins()
    {
        var data = new TheoryData<string, int>();
        foreach (var bundle in VideoCoins.Bundles)
            for (int c = 0; c <= 5; c++) data.Add(bundle.Steps[0], c);
        return data;
    }

    [Theory]
    [MemberData(nameof(BundlesByCoins))]
    public void A_bundle_costs_exactly_its_videos_paid_with_saved_coins_first_and_grants_once(string buy, int c)
    {
        var bundle = VideoCoins.Bundles.Single(b => b.Steps[0] == buy);
        int n = bundle.Steps.Length;
        using var rig = WithVideoCoins(c);
        int before = Granted(rig, bundle);

        int videos = PlayThrough(rig, () => rig.Game.AdMobManager.CallshowRewVideoOrCoinV(buy));

        int spent = c - rig.VC.coinsVideo;
        // For the 500-coin bundle of four videos, two saved coins mean 2 spent and 2 videos
        // watched, while five saved coins mean 4 spent, no video and 1 coin left. The next line
        // fixes the order: saved coins go first, up to the price.
        Assert.Equal(n, videos + spent);
        Assert.Equal(Math.Min(c, n), spent);
        // The balance in memory and the one in the store must agree after the purchase, or a
        // restart would bring back spent coins.
        Assert.Equal(rig.VC.coinsVideo, rig.Settings.GetInt(StoredKeys.coinsVideo));
        Assert.Equal(before + bundle.Count, Granted(rig, bundle));
        Assert.Equal(bundle.Message.Eng, rig.VC.ConfirmPowersLabel!.Text);
    }

    [Fact]
    public void The_four_video_coin_bundle_shows_one_two_three_video_coins_on_its_way_and_ends_with_500_coins_more()
    {
        using var rig = WithVideoCoins(0);
        var vc = rig.VC;
        int coins = vc.coins;
        var shown = new List<int>();

        // The coin counter's coin opens the shop; its control opens the coins panel over it.
        HouseAds.Tap(rig, vc.Panel_Inicial!.Find("counters")!.Find("coinsPlate")!);
        rig.Engine.RunFor(0.6f);
        HouseAds.Tap(rig, vc.panelBuyPowers!.Find("BuyMoreCoins")!);
        rig.Engine.RunFor(0.6f);
        int videos = PlayThrough(rig, () => HouseAds.Tap(rig, vc.panelBuyCoins!.Find("500 coins Store")!), shown);

        Assert.Equal(4, videos);
        // The first three videos each bank one coin, and the fourth completes the bundle and takes
        // those three away again, so the label goes from 3 to 0.
        Assert.Equal([1, 2, 3, 0], shown);
        Assert.Equal(coins + 500, vc.coins);
        Assert.Equal((0, 0), (vc.coinsVideo, rig.Settings.GetInt(StoredKeys.coinsVideo)));
        Assert.Equal("video500_Store", rig.Game.UsageEvents.Sent[^1]);
    }

    [Fact]
    public void The_coins_panel_opens_over_the_shop_with_the_stored_video_coins_and_closes_with_it()
    {
        using var rig = WithVideoCoins(0);
        var vc = rig.VC;
        // Written to the store alone, while the running game still holds 0. The 4 seen later in
        // the field and on the label proves that opening the panel reads the stored count again.
        rig.Settings.SetInt(StoredKeys.coinsVideo, 4);
        HouseAds.Tap(rig, vc.Panel_Inicial!.Find("counters")!.Find("coinsPlate")!);
        rig.Engine.RunFor(0.6f);
        HouseAds.Tap(rig, vc.panelBuyPowers!.Find("BuyMoreCoins")!);
        rig.Engine.RunFor(0.6f);
        Assert.Equal(0f, vc.panelBuyCoins!.Transform.Position.X, 3);
        Assert.Equal((4, "4"), (vc.coinsVideo, rig.Game.ViewController2.coinVideoLabel!.Text));

        HouseAds.Tap(rig, vc.panelBuyCoins.Find("close")!);
        rig.Engine.RunFor(0.5f);

        // Both panels must be back at their parked position, although just the coins panel's close
        // button was pressed.
        Assert.Equal(CoinShop.ParkedX, vc.panelBuyCoins.Transform.Position.X, 3);
        Assert.Equal(CoinShop.ParkedX, vc.panelBuyPowers.Transform.Position.X, 3);
    }

    [Fact]
    public void Closing_the_panel_after_two_of_four_keeps_two_coins_and_the_next_purchase_starts_at_the_third_step()
    {
        using var rig = WithVideoCoins(0);
        var network = HouseAds.Network(rig);
        var coins = rig.Game.VideoCoins;
        rig.Game.AdMobManager.CallshowRewVideoOrCoinV("500 coins Store");
        HouseAds.WatchToEnd(rig);
        rig.Engine.RunFor(0.5f);
        HouseAds.Tap(rig, coins.StepButtons[VideoCoins.Step.CoinsSecond]);
        HouseAds.WatchToEnd(rig);
        rig.Engine.RunFor(0.5f);
        // Two videos have banked two coins, so the next step on offer is the third one.
        Assert.True(coins.StepButtons[VideoCoins.Step.CoinsThird].ActiveInHierarchy);

        HouseAds.Tap(rig, coins.panel2ndVideoTNT!.Find("close")!);
        Assert.False(coins.panel2ndVideoTNT.ActiveSelf);
        Assert.Equal((2, 2), (rig.VC.coinsVideo, rig.Settings.GetInt(StoredKeys.coinsVideo)));

        rig.Game.AdMobManager.CallshowRewVideoOrCoinV("500 coins Store");
        // The two kept coins stand for the first two steps, so the request goes straight to the
        // third. They are still 2 while the ad plays, since they are not taken until its reward
        // arrives.
        Assert.Equal("500 coins Store 3rd", rig.VC.kindOfReward);
        Assert.True(rig.Engine.RunUntil(() => network.Playing is not null, 3f));
        Assert.Equal(2, rig.VC.coinsVideo);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Coins_that_go_with_a_video_stay_when_the_video_is_closed_early_or_the_device_is_offline(bool offline)
    {
        using var rig = WithVideoCoins(2);
        // The probe is swapped after the menu has loaded, so the device goes offline just for the
        // purchase. In that case no ad starts and there is none to close.
        if (offline) rig.Game.InternetProbe = new ScriptedProbe(false);
        var network = HouseAds.Network(rig);
        rig.Game.AdMobManager.CallshowRewVideoOrCoinV("500 coins Store");
        if (!offline)
        {
            rig.Engine.RunFor(2f);
            HouseAds.CloseEarly(rig);
        }
        rig.Engine.RunFor(3f);

        Assert.Null(network.Playing);
        // With two coins the purchase begins at a step that still needs a video. As that video is
        // never rewarded, the coins that were to go with it remain, in memory and in the store.
        Assert.Equal((2, 2), (rig.VC.coinsVideo, rig.Settings.GetInt(StoredKeys.coinsVideo)));
        Assert.Equal(0, rig.Settings.GetInt(StoredKeys.videoAds_Seen));
    }

    [Fact]
    public void Coins_that_go_with_a_video_are_taken_when_its_reward_arrives()
    {
        using var rig = WithVideoCoins(2);
        var coins = rig.Game.VideoCoins;
        rig.Game.AdMobManager.CallshowRewVideoOrCoinV("500 coins Store");
        // Checked straight after the request to show that asking for the video takes nothing yet.
        Assert.Equal(2, rig.VC.coinsVideo);
        HouseAds.WatchToEnd(rig);
        rig.Engine.RunFor(0.5f);
        Assert.True(coins.StepButtons[VideoCoins.Step.CoinsFourth].ActiveInHierarchy);

        HouseAds.Tap(rig, coins.panel2ndVideoTNT!.Find("close")!);

        // Two coins paid for two videos, one banked by the video watched.
        Assert.Equal((1, 1), (rig.VC.coinsVideo, rig.Settings.GetInt(StoredKeys.coinsVideo)));
    }

    /// <summary>
    /// Crosses both replay kinds with zero to five coins, so each price is met exactly, undershot
    /// and overshot.
    /// </summary>
    public static TheoryData<string, int> ReplaysByCoins()
    {
        var data = new TheoryData<string, int>();
        foreach (var replay in new[] { "ReplayMatch1b", "ReplayMatch2" })
            for (int c = 0; c <= 5; c++) data.Add(replay, c);
        return data;
    }

    [Theory]
    [MemberData(nameof(ReplaysByCoins))]
    public void A_replay_costs_its_videos_in_videos_and_coins_and_restarts_the_lost_match_on_its_board(string replay, int c)
    {
        // The first kind costs two videos and the second three. With four coins the first
        // therefore leaves 2 and the second leaves 1, and neither shows an ad.
        int n = replay == "ReplayMatch1b" ? 2 : 3;
        using var rig = WithVideoCoins(c);
        var senra = rig.Game.SenraFunc;
        // Puts the game in the state of a lost tournament match: mode, lost stage, board and order
        // items. The replay has to carry the board number and the order items over, which the last
        // checks compare.
        senra.vsMode = "torneo";
        rig.Game.KnockOut.SetStage("2bigdLost");
        rig.Game.VersusGame.UseBoard(7);
        rig.VC.orderItems = "pointsVs";
        var ads = rig.Game.AdMobManager;

        int videos = PlayThrough(rig, () =>
        {
            rig.VC.kindOfReward = replay;
            ads.CallshowRewVideoOrCoinV(replay);
        });

        Assert.Equal(n, videos + c - rig.VC.coinsVideo);
        Assert.Equal(Math.Max(0, c - n), rig.VC.coinsVideo);
        // The marker differs with the price: the two-video replay leaves "once" and the
        // three-video replay leaves "y".
        Assert.Equal(n == 2 ? "once" : "y", ads.Used5ExtraMovesTorneo);
        // The replay stage was set and the tournament's start has taken it on to the match itself.
        Assert.Equal("2big", senra.stageTorneo);
        Assert.Equal((7, "pointsVs"), (senra.nivelVs, senra.orderItemsTorneo));
        Assert.False(rig.Game.VideoCoins.play2ndVideoTorneo!.ActiveSelf);
    }
}
