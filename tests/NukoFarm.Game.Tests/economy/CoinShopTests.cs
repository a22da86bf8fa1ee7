/*
 * Buys boosters and lives from the main menu and checks the counts, the store, the labels, the
 * sounds and where the panels stand. ShopOpen starts from the menu with a given number of coins,
 * OnMainMenu from stored lives and coins, and SecondVideoOverTheShop from a watched video. The
 * shop and lives panels close by moving away, so X at 0 means open and ParkedX means closed. The
 * second-video panels are switched on and off instead, so those tests read ActiveSelf.
 */
using System.Numerics;
using NukoFarm.Platform.Scene;
using NukoFarm.Game.Economy;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Presentation.Panels;
using static NukoFarm.Game.Tests.Economy.BoosterUseTests;

namespace NukoFarm.Game.Tests.Economy;

/// <summary>The booster shop and the lives for coins, bought with the pointer from the real main menu.</summary>
public class CoinShopTests
{
    /// <summary>
    /// Leaves the shop fully open with exactly the given coins. The language is set before the shop
    /// opens, so the texts of the purchase come out in it.
    /// </summary>
    private static StartUpRig ShopOpen(int coins, string idioma = PublicData.English)
    {
        var rig = PanelsRig.MainMenu();
        var vc = rig.VC;
        if (idioma == PublicData.Spanish) vc.TranslateToSpanish();
        else if (idioma == PublicData.Portuguese) vc.TranslateToPortugues();
        rig.Game.Counters.ResetCoinsTo(coins);
        // ResetCoinsTo sets the count, and this call brings the labels and the store in line
        // before the purchase.
        vc.CoinsLabels();
        TapControl(rig, vc.Panel_Inicial!.Find("counters")!.Find("coinsPlate")!);
        // The shop slides in, so its place is read after the movement has had time to end.
        rig.Host.RunFor(0.6f);
        Assert.Equal(0f, vc.panelBuyPowers!.Transform.Position.X, 3);
        return rig;
    }

    public static TheoryData<string, bool, string> Offers()
    {
        // Each offer runs twice in English, one coin short and at its exact price. Three more rows
        // cover the translated texts, so n offers give 2n + 3 cases.
        var data = new TheoryData<string, bool, string>();
        foreach (var offer in CoinShop.Offers)
            foreach (bool enough in new[] { false, true })
                data.Add(offer.Name, enough, PublicData.English);
        data.Add("Buy2Gavels", true, PublicData.Spanish);
        data.Add("Buy40and40", false, PublicData.Portuguese);
        data.Add("Buy5QV", true, PublicData.Portuguese);
        return data;
    }

    [Theory]
    [MemberData(nameof(Offers))]
    public void An_offer_is_refused_one_coin_short_and_granted_and_stored_at_its_price(string name, bool enough, string idioma)
    {
        var offer = CoinShop.OfferNamed(name);
        // Tests both sides of the price limit: for Buy2Gavels at 100 coins, 99 must be refused and
        // 100 accepted.
        using var rig = ShopOpen(enough ? offer.Price : offer.Price - 1, idioma);
        var vc = rig.VC;
        // Counted before the tap, so sounds already played while the rig started don't distort the
        // differences below.
        int sold = rig.Host.Sound.Plays.Count(p => p.Clip == "Ka-Ching"), refused = rig.Host.Sound.Plays.Count(p => p.Clip == "wrongMove");

        TapControl(rig, vc.panelBuyPowers!.Find(name)!);

        // The same panel answers both outcomes; the text on it tells them apart.
        Assert.True(vc.PanelPurchasePowersConfirm!.ActiveInHierarchy);
        string[] confirmed = [offer.Eng, offer.Esp, offer.Por], short_ = [CoinShop.NotEnoughEng, CoinShop.NotEnoughEsp, CoinShop.NotEnoughPor];
        // The index follows the order of the two arrays above: English 0, Spanish 1, Portuguese 2.
        int language = idioma switch { PublicData.Spanish => 1, PublicData.Portuguese => 2, _ => 0 };
        Assert.Equal((enough ? confirmed : short_)[language], vc.ConfirmPowersLabel!.Text);
        // The rig starts without boosters, so after a purchase the stocks equal the offer's
        // amounts, and after a refusal they are all zero.
        var stocks = enough ? (offer.Apples, offer.Tokens, offer.Bombs) : (0, 0, 0);
        Assert.Equal(stocks, (vc.gavels, vc.FichaQV, vc.cherries));
        Assert.Equal(stocks, (rig.Settings.GetInt(StoredKeys.gavels), rig.Settings.GetInt(StoredKeys.FichaQV), rig.Settings.GetInt(StoredKeys.cherries)));
        // A purchase at the exact price leaves 0, while a refusal leaves the coins whole, such as
        // 99 of 100.
        Assert.Equal(enough ? 0 : offer.Price - 1, rig.Settings.GetInt(StoredKeys.coins));
        Assert.Equal(enough ? 1 : 0, rig.Host.Sound.Plays.Count(p => p.Clip == "Ka-Ching") - sold);
        Assert.Equal(enough ? 0 : 1, rig.Host.Sound.Plays.Count(p => p.Clip == "wrongMove") - refused);
    }

    [Theory]
    [InlineData(1, 199, false)]
    [InlineData(1, 200, true)]
    [InlineData(5, 899, false)]
    [InlineData(5, 900, true)]
    public void Lives_for_coins_need_their_price_and_lead_back_to_the_main_menu_with_the_counters_read_again(int lives, int coins, bool bought)
    {
        using var rig = PanelsRig.MainMenu();
        var vc = rig.VC;
        rig.Game.Counters.ResetCoinsTo(coins);
        vc.CoinsLabels();
        // The routines are called directly here; the pointer path to them has its own test below.
        if (lives == 1) vc.Lives1ForCoins();
        else vc.Lives5ForCoins();
        Assert.True(rig.RunToMainMenu(10f));
        // The menu rig starts with five lives, so 200 coins for one life give 6 and 0, and 899
        // coins for five lives leave 5 and 899.
        Assert.Equal(bought ? (5 + lives, 0) : (5, coins), (vc.lives, vc.coins));
        Assert.Equal(bought ? (5 + lives, 0) : (5, coins), (rig.Settings.GetInt(StoredKeys.lives), rig.Settings.GetInt(StoredKeys.coins)));
    }

    /// <summary>
    /// The values go into the settings before the scene loads, because start-up takes its counters
    /// from there.
    /// </summary>
    private static StartUpRig OnMainMenu(int lives, int coins)
    {
        var rig = new StartUpRig();
        rig.Settings.SetInt(StoredKeys.nivelHighest, 40);
        rig.Settings.SetInt(StoredKeys.nivel, 40);
        rig.Settings.SetInt(StoredKeys.lives, lives);
        rig.Settings.SetInt(StoredKeys.coins, coins);
        // Stored as zero time ago, so no elapsed time stands between the stored lives and the
        // start of the game.
        rig.Settings.SetString(StoredKeys.TimeWhenActivated, rig.MomentAgo(0));
        rig.LoadMainScene();
        Assert.True(rig.RunToMainMenu());
        rig.Host.RunFor(1f);
        return rig;
    }

    // The offers stand on the no-lives window when no life is left, else on the buy-lives panel the heart opens.
    [Theory]
    [InlineData(0, 200, "Lives1ForCoins", true)]
    [InlineData(0, 899, "Lives5ForCoins", false)]
    [InlineData(3, 900, "Lives5ForCoins", true)]
    [InlineData(3, 199, "Lives1ForCoins", false)]
    public void Lives_bought_with_the_pointer_lead_back_to_the_main_menu_and_too_few_coins_change_nothing(int lives, int coins, string offer, bool bought)
    {
        using var rig = OnMainMenu(lives, coins);
        var vc = rig.VC;
        SceneObject panel;
        if (lives == 0)
        {
            Assert.Equal(0f, vc.panelNoLives!.Transform.Position.X, 3);
            panel = vc.panelLivesForCoins!;
        }
        else
        {
            TapControl(rig, vc.Panel_Inicial!.Find("counters")!.Find("livesPlate")!.Find("livesPlateIcon")!);
            rig.Host.RunFor(1f);
            // Proves that the heart opened the panel; without this the tap on the offer could fail
            // for another reason.
            Assert.Equal(new Vector3(0, -1, 0), vc.panelBuyLives!.Transform.Position);
            panel = vc.panelBuyLives;
        }
        int sold = rig.Host.Sound.Plays.Count(p => p.Clip == "Ka-Ching");

        TapControl(rig, panel.Find(offer)!);
        rig.Host.RunFor(0.5f);

        // One life costs 200 coins and five cost 900.
        int added = offer == "Lives1ForCoins" ? 1 : 5, price = added == 1 ? 200 : 900;
        // For example, 3 lives and 900 coins become 8 and 0 with the five-life offer, while 0
        // lives and 899 coins stay as they are.
        var expected = bought ? (lives + added, coins - price) : (lives, coins);
        // A purchase leads back through the main menu, so the counts are read after that return. A
        // refusal stays on its panel.
        if (bought) Assert.True(rig.RunToMainMenu(10f));
        Assert.Equal(expected, (vc.lives, vc.coins));
        Assert.Equal(expected, (rig.Settings.GetInt(StoredKeys.lives), rig.Settings.GetInt(StoredKeys.coins)));
        // In English the main menu's counter reads "Full" from five lives on.
        Assert.Equal((expected.Item1 >= 5 ? "Full" : expected.Item1.ToString(), expected.Item2.ToString()), (rig.Game.Inicio.LivesMain!.Text, rig.Game.Inicio.CoinsAmount!.Text));
        Assert.Equal(bought ? 1 : 0, rig.Host.Sound.Plays.Count(p => p.Clip == "Ka-Ching") - sold);
        float parked = ViewController.ParkedX;
        // The no-lives window stays at 0 only after a refusal with no life left, and the buy-lives
        // panel only after a refusal with lives left. In the other cases both are parked.
        Assert.Equal(bought || lives > 0 ? parked : 0f, vc.panelNoLives!.Transform.Position.X, 3);
        Assert.Equal(bought || lives == 0 ? parked : 0f, vc.panelBuyLives!.Transform.Position.X, 3);
    }

    [Fact]
    public void The_buy_lives_panel_reads_full_at_five_lives_and_its_close_control_sends_it_away()
    {
        using var rig = OnMainMenu(5, 10);
        var vc = rig.VC;
        TapControl(rig, vc.Panel_Inicial!.Find("counters")!.Find("livesPlate")!.Find("livesPlateIcon")!);
        rig.Host.RunFor(1f);
        Assert.Equal("Full", vc.livesTimer2!.Text);
        Assert.True(vc.panelBuyLives!.Find("livesTimer2")!.ActiveInHierarchy);

        TapControl(rig, vc.panelBuyLives.Find("close")!);
        rig.Host.RunFor(0.5f);

        // Only X changes when the panel is parked; it keeps its height of -1.
        Assert.Equal(new Vector3(CoinShop.ParkedX, -1, 0), vc.panelBuyLives.Transform.Position);
    }

    [Fact]
    public void A_purchase_shows_the_coins_left_on_the_in_game_menu_beside_the_lives()
    {
        using var rig = ShopOpen(12345);
        var vc = rig.VC;
        TapControl(rig, vc.panelBuyPowers!.Find("Buy2Gavels")!);

        var menu = vc.panelMainMenu!;
        // Ties the controller's fields to the labels inside the menu, so the text check below
        // can't pass on a label that stands elsewhere.
        Assert.Same(vc.CoinsLabelMenu, menu.Find("coinsPlate")!.Find("CoinsLabelMenu")!.GetComponent<TextLabel>());
        Assert.Same(vc.livesLabel, menu.Find("livesPlate")!.Find("livesLabel")!.GetComponent<TextLabel>());
        // 12,345 coins less the price of 100 give 12,245, which the in-game menu and the main menu
        // must both show.
        Assert.Equal(("12,245", "12,245", "5"), (vc.CoinsLabelMenu!.Text, rig.Game.Inicio.CoinsAmount!.Text, vc.livesLabel!.Text));
    }

    /// <summary>
    /// Returns the two second-video panels and the two loading overlays as they are at the time of
    /// the call.
    /// </summary>
    private static SceneObject?[] SecondVideoPanels(StartUpRig rig) =>
        [rig.Game.ViewController2.panel2ndVideoTNT, rig.Game.ViewController2.panel2ndVideoTNT2, rig.Game.AdMobManager.loadingTNT, rig.Game.AdMobManager.loadingTNT2];

    /// <summary>The first video of a shop bundle watched: the second-video panel stands over the open shop.</summary>
    private static StartUpRig SecondVideoOverTheShop()
    {
        // Opens the shop, then its video bundles, picks the TNT one and watches the video to its
        // end. The final check guards the tests that use this, since they would prove nothing if
        // the panel had never appeared.
        var rig = RewardedVideoTests.Menu();
        var vc = rig.VC;
        HouseAds.Tap(rig, vc.Panel_Inicial!.Find("counters")!.Find("coinsPlate")!);
        rig.Engine.RunFor(0.6f);
        HouseAds.Tap(rig, vc.panelBuyPowers!.Find("ButtonVideoBoosters")!);
        HouseAds.Tap(rig, vc.panelBuyPowers.Find("panelVideoBoosters")!.Find("1 TNT Store")!);
        HouseAds.WatchToEnd(rig);
        rig.Engine.RunFor(0.5f);
        Assert.True(rig.Game.ViewController2.panel2ndVideoTNT!.ActiveSelf, "the second-video panel did not come up");
        return rig;
    }

    [Fact]
    public void Closing_the_booster_shop_takes_the_second_video_panels_with_it()
    {
        using var rig = SecondVideoOverTheShop();
        var vc = rig.VC;
        // The shop's close control is under the second-video panel; the controls that close the shop call this.
        vc.HideBuyPowersPanel();
        rig.Engine.RunFor(0.5f);
        Assert.Equal(CoinShop.ParkedX, vc.panelBuyPowers!.Transform.Position.X, 3);
        Assert.False(rig.Game.ViewController2.panel2ndVideoTNT!.ActiveSelf || rig.Game.ViewController2.panel2ndVideoTNT2!.ActiveSelf,
            "a second-video panel stayed over the main menu");
    }

    [Fact]
    public void Opening_the_booster_shop_hides_the_second_video_panels_and_their_loading_overlays()
    {
        using var rig = SecondVideoOverTheShop();
        // The next video is slow to load: its loading overlays stand on the second-video panel.
        HouseAds.Network(rig).Script(HouseAdOutcome.LoadsAfter(30));
        // The slow load must be scripted before this tap, because the tap asks for the next video.
        // The step buttons share one collection, so the active one is taken.
        HouseAds.Tap(rig, rig.Game.VideoCoins.StepButtons.Values.First(b => b.ActiveInHierarchy));
        rig.Engine.RunFor(0.2f);
        // Both overlays must be up first, or finding them hidden after the shop opens would say
        // nothing.
        Assert.True(rig.Game.AdMobManager.loadingTNT!.ActiveSelf && rig.Game.AdMobManager.loadingTNT2!.ActiveSelf, "no loading overlay came up");

        rig.VC.ShowBuyPowersPanel();
        rig.Engine.RunFor(0.6f);

        Assert.Equal(0f, rig.VC.panelBuyPowers!.Transform.Position.X, 3);
        // Panels and overlays are switched off separately, so a leftover is named in the failure
        // message.
        Assert.All(SecondVideoPanels(rig), p => Assert.False(p!.ActiveSelf, p.Name + " stayed up over the shop"));
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(7, false)]
    [InlineData(4, true)]
    public void The_share_for_five_lives_is_offered_only_below_full_lives(int lives, bool offered)
    {
        using var rig = OnMainMenu(lives, 10);
        var vc = rig.VC;
        // The same object is checked on both openings, so the test follows one control being
        // hidden and shown again.
        var share = vc.panelBuyLives!.Find("shareFBforLives")!;
        TapControl(rig, vc.Panel_Inicial!.Find("counters")!.Find("livesPlate")!.Find("livesPlateIcon")!);
        rig.Host.RunFor(1f);
        Assert.Equal(offered, share.ActiveInHierarchy);
        // The case with four lives is done here. Those with five and seven go on to show that the
        // offer returns.
        if (offered) return;
        TapControl(rig, vc.panelBuyLives.Find("close")!);
        rig.Host.RunFor(3f);
        // Lives spent since: the next opening offers the share again.
        rig.Game.Counters.ResetLivesTo(4);
        vc.totalTimeSec = 1800;
        TapControl(rig, vc.Panel_Inicial!.Find("counters")!.Find("livesPlate")!.Find("livesPlateIcon")!);
        rig.Host.RunFor(1f);
        // The offer is decided at each opening of the panel, so a drop to four lives brings it
        // back without a reload.
        Assert.True(share.ActiveInHierarchy);
    }
}
