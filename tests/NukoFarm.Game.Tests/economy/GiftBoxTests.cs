/*
 * Plays the gift box through as a player would: tapping the box draws a prize into kindOfReward
 * and opens the panel, a watched video brings up the collect buttons, and collecting adds the
 * prize to the counters while its icon flies to a plate. The panel then returns to PanelParked,
 * which is how the tests know it is closed. MenuWithGiftBox must first bring the rig to a menu
 * that shows the box. The timed runs between taps let fades and flights finish before the next
 * check.
 */
using System.Numerics;
using NukoFarm.Game.Economy;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Economy;

/// <summary>The main menu's gift box and its panel, opened, paid and closed with the pointer on the real main scene.</summary>
public class GiftBoxTests
{
    /// <summary>
    /// The progress and flags have to be in place before startPartI builds the menu again, and the
    /// highest level is set both in the store and on the view controller. The closing assertion
    /// makes a missing box fail here and not as a puzzling tap error later.
    /// </summary>
    private static StartUpRig MenuWithGiftBox()
    {
        var rig = RewardedVideoTests.Menu();
        rig.Settings.SetInt(StoredKeys.nivelHighest, 10);
        rig.Settings.SetString(StoredKeys.abandonExplain_, "y");
        Game.MainMenu.MainMenuRig.GiftsSeenUpTo(rig, 10);
        rig.VC.nivelHighest = 10;
        rig.VC.startPartI();
        Assert.True(rig.RunToMainMenu());
        Assert.True(rig.Game.GiftBox.giftBox!.ActiveInHierarchy, "the gift box is not on the menu");
        return rig;
    }

    /// <summary>
    /// The rows test both ends of each band: 0 to 2 gives lives, 3 to 5 an apple, 6 to 8 coins, and
    /// 9 alone the QV token.
    /// </summary>
    [Theory]
    [InlineData(0, "live_VideoGift", "LivePicGift")]
    [InlineData(2, "live_VideoGift", "LivePicGift")]
    [InlineData(3, "apple_VideoGift", "ApplePicGift")]
    [InlineData(5, "apple_VideoGift", "ApplePicGift")]
    [InlineData(6, "coin_VideoGift", "CoinPicGift")]
    [InlineData(8, "coin_VideoGift", "CoinPicGift")]
    [InlineData(9, "QV_VideoGift", "QvPicGift")]
    public void A_draw_from_0_to_9_names_the_prize_and_its_picture(int draw, string kind, string picture)
    {
        var (drawn, index) = GiftBox.PrizeFor(draw);
        Assert.Equal(kind, drawn);
        // PrizeFor returns a position and not a name, so the order of this array is part of what
        // is checked.
        Assert.Equal(picture, new[] { "LivePicGift", "ApplePicGift", "CoinPicGift", "QvPicGift" }[index]);
    }

    /// <summary>
    /// Columns after the kind are the gains in lives, apples, coins and tokens, added to the counts
    /// held before collecting.
    /// </summary>
    public static TheoryData<string, int, int, int, int> Prizes() => new()
    {
        { "live_VideoGift", 5, 0, 0, 0 },
        { "apple_VideoGift", 0, 1, 0, 0 },
        { "coin_VideoGift", 0, 0, 150, 0 },
        { "QV_VideoGift", 0, 0, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Prizes))]
    public void The_box_opens_a_prize_that_a_watched_video_lets_the_player_collect_at_once(string kind, int lives, int apples, int coins, int tokens)
    {
        using var rig = MenuWithGiftBox();
        var gift = rig.Game.GiftBox;
        var vc = rig.VC;
        // The box draws on the game's one random source; open it until the prize is the one this case collects.
        for (int tries = 0; tries < 60 && vc.kindOfReward != kind; tries++)
        {
            // A panel still open holds a wrong prize from the last try and is closed first. If
            // draws are even, the rarest prize, one in ten, is missed 60 times in a row in about
            // 0.2% of runs.
            if (gift.IsPanelOpen)
            {
                HouseAds.Tap(rig, gift.panelDailyGift!.Find("close")!);
                rig.Engine.RunFor(0.4f);
            }
            // Opening the box hides it, so it has to be put back on the menu before each new tap.
            gift.ShowOnMenu(true);
            HouseAds.Tap(rig, gift.giftBox!);
            rig.Engine.RunFor(0.4f);
        }
        Assert.Equal(kind, vc.kindOfReward);
        Assert.False(gift.giftBox!.ActiveSelf);
        var shown = new[] { gift.LivePicGift, gift.ApplePicGift, gift.CoinPicGift, gift.QvPicGift }.Where(p => p!.ActiveSelf).ToList();
        Assert.Single(shown);
        Assert.Equal(GiftPicture(kind), shown[0]!.Name);
        // After 0.4 seconds the fade must be complete and the panel in its open place, or the taps
        // below could come too early.
        Assert.Equal((1f, Vector3.UnitY * -1), (gift.panelDailyGift!.GetComponent<GroupOpacity>()!.Alpha, gift.panelDailyGift.Transform.LocalPosition));
        Assert.Equal(vc.lives.ToString(), vc.livesLabel2!.Text);
        Assert.False(gift.giveGiftButton!.ActiveSelf);
        // Taken after the prize is drawn and before the video, so the later sums show what
        // collecting alone adds.
        var before = (vc.lives, vc.gavels, vc.coins, vc.FichaQV);

        HouseAds.Tap(rig, gift.panelDailyGift.Find("ButtonVideoGift")!);
        HouseAds.WatchToEnd(rig);
        Assert.True(gift.giveGiftButton.ActiveSelf && gift.giveGiftButton2!.ActiveSelf);
        // Watching the video pays nothing by itself; it only uncovers the two collect buttons.
        Assert.Equal(before, (vc.lives, vc.gavels, vc.coins, vc.FichaQV));

        HouseAds.Tap(rig, gift.giveGiftButton);
        // Checked with no frame run in between, so the grant cannot be waiting for the icon to
        // land.
        Assert.Equal((before.lives + lives, before.gavels + apples, before.coins + coins, before.FichaQV + tokens), (vc.lives, vc.gavels, vc.coins, vc.FichaQV));
        Assert.False(gift.giveGiftButton.ActiveSelf || gift.giveGiftButton2.ActiveSelf);

        // The prize flies to its counter's plate on the panel, which already reads the new count.
        var (iconName, plateName, label, value) = kind switch
        {
            "live_VideoGift" => ("LiveReward", "LiveButtonV", vc.livesLabel2, vc.lives),
            "apple_VideoGift" => ("ChocoApple_Reward", "GavelButtonV", vc.GavelsLabelGame2, vc.gavels),
            "coin_VideoGift" => ("coinReward", "Coins_ButtonV", vc.CoinsLabelVideoGift, vc.coins),
            _ => ("QV_Reward", "QV_ButtonV", vc.QVsLabelGame2, vc.FichaQV),
        };
        // Single throws unless exactly one object bears the name, so a missing or doubled reward
        // icon fails here.
        var icon = rig.Engine.Scenes.Active.AllObjects().Single(o => o.Name == iconName);
        var plate = gift.panelDailyGift.Find(plateName)!;
        Assert.True(plate.ActiveInHierarchy && icon.ActiveInHierarchy);
        var last = icon.Transform.Position;
        for (int frame = 0; frame < 200 && icon.ActiveInHierarchy; frame++)
        {
            // The position is read before each frame because the icon is switched off on landing;
            // the last reading is the one taken while it was still active.
            last = icon.Transform.Position;
            rig.Host.RunFrames(1);
        }
        Assert.False(icon.ActiveInHierarchy);
        // Depth is left out, as icon and plate need only meet on screen.
        Assert.True(Vector2.Distance(new Vector2(last.X, last.Y), new Vector2(plate.Transform.Position.X, plate.Transform.Position.Y)) < 0.05f,
            $"the prize landed at {last}, {plateName} is at {plate.Transform.Position}");
        Assert.Equal(ViewController.ThousandsText(value), label!.Text);
        // Leaves the panel time to go away on its own, since nothing here taps its close control.
        rig.Engine.RunFor(1.5f);
        Assert.Equal(GiftBox.PanelParked, gift.panelDailyGift.Transform.Position);
        Assert.Equal((before.lives + lives, before.gavels + apples, before.coins + coins, before.FichaQV + tokens),
            (rig.Settings.GetInt(StoredKeys.lives), rig.Settings.GetInt(StoredKeys.gavels), rig.Settings.GetInt(StoredKeys.coins), rig.Settings.GetInt(StoredKeys.FichaQV)));
    }

    /// <summary>
    /// Written apart from PrizeFor, so that a wrong pairing there is not repeated in the expected
    /// value.
    /// </summary>
    private static string GiftPicture(string kind) => kind switch
    {
        "live_VideoGift" => "LivePicGift",
        "apple_VideoGift" => "ApplePicGift",
        "coin_VideoGift" => "CoinPicGift",
        _ => "QvPicGift",
    };

    [Fact]
    public void The_panel_closes_without_a_video_and_the_box_waits_for_the_next_menu()
    {
        using var rig = MenuWithGiftBox();
        var gift = rig.Game.GiftBox;
        HouseAds.Tap(rig, gift.giftBox!);
        rig.Engine.RunFor(0.4f);

        HouseAds.Tap(rig, gift.panelDailyGift!.Find("close")!);
        rig.Engine.RunFor(0.4f);

        Assert.Equal(GiftBox.PanelParked, gift.panelDailyGift.Transform.Position);
        // Closing does not bring the box back. It returns only when startPartI has built the menu
        // again, as the last lines show.
        Assert.False(gift.giftBox!.ActiveSelf);
        Assert.Empty(rig.Game.UsageEvents.Sent);
        rig.VC.startPartI();
        Assert.True(rig.RunToMainMenu());
        Assert.True(gift.giftBox.ActiveSelf);
    }

    [Fact]
    public void The_panel_s_fade_out_stops_the_level_panel_s_pulses_and_leaves_the_main_menu_s_pulsing()
    {
        using var rig = MenuWithGiftBox();
        var gift = rig.Game.GiftBox;
        var pulses = rig.Game.ButtonsPulseManager;
        HouseAds.Tap(rig, gift.giftBox!);
        rig.Engine.RunFor(0.4f);
        var menuButton = rig.VC.Panel_Inicial!.Find("counters")!.Find("coinsPlate")!.Find("coinsPlateIcon")!;
        var panelButton = gift.panelDailyGift!.Find("ButtonVideoGift")!;
        // Each button is started by a different owner, though both land in the same set of pulsing
        // buttons. That is the case where stopping one owner's pulses could also stop the other's.
        rig.Game.Inicio.AnimateButtonPalpitar(menuButton);
        rig.Game.LevelsManager.AnimateButtonPalpitar(panelButton);
        // Both must be pulsing now, or the absence checked at the end would prove nothing.
        Assert.True(pulses.PulsingButtons.Contains(menuButton) && pulses.PulsingButtons.Contains(panelButton));

        HouseAds.Tap(rig, gift.panelDailyGift.Find("close")!);
        rig.Engine.RunFor(2f);

        Assert.Equal(GiftBox.PanelParked, gift.panelDailyGift.Transform.Position);
        // Each owner keeps its own flag, so the fade-out has to turn off the LevelsManager one and
        // leave the Inicio one at y.
        Assert.Equal(("n", "y"), (rig.Game.LevelsManager.keepAnimationButton, rig.Game.Inicio.keepAnimationButton));
        Assert.DoesNotContain(panelButton, pulses.PulsingButtons);
        Assert.Contains(menuButton, pulses.PulsingButtons);
    }

    [Fact]
    public void The_box_jitters_within_a_step_of_its_area_below_the_top_border_and_rocks_to_and_fro()
    {
        using var rig = MenuWithGiftBox();
        var gift = rig.Game.GiftBox;
        var box = gift.giftBox!;
        var border = gift.bordeTop!.Transform.Position;
        // Angles as turns from where the box stood, whichever way the stored angle wraps.
        static float Turned(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;
        gift.ShowOnMenu(true);
        float angle = box.Transform.LocalEulerAngles.Z;
        rig.Engine.RunFor(0.2f);
        // Turned gives the shortest signed turn: from 350 to 10 it is (-340 + 540) % 360 - 180 =
        // 20, where plain subtraction would give -340.
        float swung = Turned(angle, box.Transform.LocalEulerAngles.Z);
        Assert.True(swung > 0.5f, $"the first swing rocks one way ({swung})");
        rig.Engine.RunFor(1.2f);
        // Compares with the first swing and not with the start angle, so the box need not have
        // swung past its rest position yet.
        Assert.True(Turned(angle, box.Transform.LocalEulerAngles.Z) < swung - 0.5f, "the second swing rocks back");
        // Samples 15 seconds in steps of 0.05, so the limits are tested over many jitters and not
        // at one lucky moment.
        for (int i = 0; i < 300; i++)
        {
            rig.Engine.RunFor(0.05f);
            var p = box.Transform.Position;
            // The 0.011 lets the box overstep an edge by a single small step. The area runs from 1
            // left to 2.5 right of the border's position and from 2 below it up to its height.
            Assert.InRange(p.X, border.X - 1f - 0.011f, border.X + 2.5f + 0.011f);
            Assert.InRange(p.Y, border.Y - 2f - 0.011f, border.Y + 0.011f);
        }
    }

    [Fact]
    public void With_no_video_to_be_had_the_coins_panel_says_so_and_grants_nothing()
    {
        // A fill rate of zero means that no request brings an ad, so the tap below has to end in
        // the refusal message.
        using var rig = RewardedVideoTests.Menu(fillRate: 0f);
        var vc = rig.VC;
        vc.ShowBuyCoinsPanel();
        rig.Engine.RunFor(0.6f);
        int coins = vc.coins;

        HouseAds.Tap(rig, vc.panelBuyCoins!.Find("100_coins_Store")!);
        // The long run gives the game time to stop waiting for a video before the message is
        // expected.
        rig.Engine.RunFor(16f);

        Assert.True(vc.PanelPurchaseCoinsConfirm!.ActiveInHierarchy);
        Assert.Equal(RewardedVideos.NoVideo.Eng, vc.ConfirmCoinsLabel!.Text);
        Assert.Equal(coins, vc.coins);
        // Neither coins nor the count of videos seen may move when no video was played.
        Assert.Equal(0, rig.Settings.GetInt(StoredKeys.videoAds_Seen));
    }
}
