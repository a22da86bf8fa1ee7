/*
 * Checks what closing the change panel does with a previewed variant: nothing to store, an owned
 * one kept, or one offered at its price and then bought or dropped. The tests open the panel with
 * prepareToChange, preview with install_Item and close with moveCamToOrigPos2, in that order, then
 * read the stored state, the coins and the panels. A stored state has one digit for a variant, in
 * order. The last two tests follow the watch panel from its slide in to the view's closing or the
 * panel's exit.
 */
using NukoFarm.Game.Farm;
using NukoFarm.Game.Tests.Game.StartUp;
using static NukoFarm.Game.Tests.Farm.FarmRig;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Farm;

/// <summary>Closing the change panel, the purchase offer, buying with coins and the flight back.</summary>
public class FarmViewTests
{
    /// <summary>
    /// Brings the barn to the point where a variant can be previewed. The coins are set before the
    /// change begins, and the 1.1 s let the camera finish its flight to the barn.
    /// </summary>
    private static StartUpRig Barn(string stored, int coins)
    {
        var rig = AtMenu(8, new Dictionary<string, string> { ["BarnType_"] = stored });
        rig.Game.Counters.ResetCoinsTo(coins);
        rig.Game.FarmView.watchMyFarm();
        Tappable(rig, "BarnType1").prepareToChange();
        rig.Engine.RunFor(1.1f);
        return rig;
    }

    /// <summary>
    /// With no install_Item call there is no preview, so closing must make no offer and leave the
    /// state as it was. The camera must land exactly on the movable reference's pose.
    /// </summary>
    [Fact]
    public void Closing_without_a_press_flies_back_and_stores_nothing()
    {
        using var rig = Barn("100000", 0);
        var camera = rig.VC.camMyFarm!.Transform;
        var back = rig.Game.FarmScene.referenceMyfarmMovable!.Transform;

        rig.Game.preLoaderManager.moveCamToOrigPos2();
        rig.Engine.RunFor(1.1f);

        Assert.Equal((back.Position, back.Rotation), (camera.Position, camera.Rotation));
        Assert.Equal("100000", rig.Settings.GetString("BarnType_"));
        Assert.False(rig.Game.FarmScene.confirmPanel!.ActiveSelf);
        Assert.Equal("n", rig.Game.FarmView.isChangeMF_ON);
    }

    /// <summary>
    /// The player has no coins, so only ownership can let the variant through. In 120000 the first
    /// variant is shown and the second owned but put aside; keeping the second swaps the two digits
    /// to 210000.
    /// </summary>
    [Fact]
    public void An_owned_variant_is_kept_for_free()
    {
        using var rig = Barn("120000", 0);
        rig.Game.MyFarm.install_Item(2);

        rig.Game.preLoaderManager.moveCamToOrigPos2();

        Assert.Equal("210000", rig.Settings.GetString("BarnType_"));
        Assert.False(rig.Game.FarmScene.confirmPanel!.ActiveSelf);
    }

    /// <summary>
    /// The first close turns the preview of a variant not owned into an offer and sets closeStage
    /// to noBuying. After the offer is refused, the second close must end the change, bring back
    /// the owned barn and not ask again.
    /// </summary>
    [Fact]
    public void An_offer_closed_then_the_panel_closed_drops_the_preview_without_a_second_offer()
    {
        using var rig = Barn("100000", 0);
        var scene = rig.Game.FarmScene;
        rig.Game.MyFarm.install_Item(3);

        rig.Game.preLoaderManager.moveCamToOrigPos2();
        Assert.True(scene.confirmPanel!.ActiveSelf);
        Assert.Equal(("500", FarmTexts.NotOwned.Eng, "noBuying"), (scene.priceText!.Text, scene.addedText!.Text, rig.Game.FarmView.closeStage));
        Press(rig, Child(scene.confirmPanel, "close"));
        Assert.False(scene.confirmPanel.ActiveSelf);
        rig.Game.preLoaderManager.moveCamToOrigPos2();
        // The shown objects are read only after the close has had two frames to take effect.
        rig.Engine.RunFrames(2);

        Assert.False(scene.confirmPanel.ActiveSelf);
        Assert.Equal("100000", rig.Settings.GetString("BarnType_"));
        Assert.Contains("BarnType1", ShownVariants(rig));
        Assert.DoesNotContain("BarnType3", ShownVariants(rig));
    }

    /// <summary>
    /// The two rows stand on both sides of the 500 price: 500 coins leave 0 and turn 100000 into
    /// 201000, the third barn shown and the first still owned; 499 leave coins and state untouched
    /// and bring up the no-coins panel.
    /// </summary>
    [Theory]
    // coins held, coins after, stored after, no-coins panel
    [InlineData(500, 0, "201000", false)]
    [InlineData(499, 499, "100000", true)]
    public void Buying_pays_the_price_to_the_last_coin_and_one_short_buys_nothing(int coins, int left, string stored, bool noCoins)
    {
        using var rig = Barn("100000", coins);
        var scene = rig.Game.FarmScene;
        rig.Game.MyFarm.install_Item(3);
        rig.Game.preLoaderManager.moveCamToOrigPos2();
        // The sound is counted before the press, so the later difference holds only what the
        // purchase played: one for a sale, none for a refusal.
        int sold = rig.Host.Sound.Plays.Count(p => p.Clip == "Ka-Ching");

        Press(rig, Child(scene.confirmPanel!, "buy"));

        Assert.Equal((left, stored), (rig.VC.coins, rig.Settings.GetString("BarnType_")));
        Assert.Equal(noCoins, scene.noCoinsPanel!.ActiveSelf);
        Assert.Equal(noCoins ? FarmTexts.OutOfCoins.Eng : FarmTexts.NotOwned.Eng, scene.addedText!.Text);
        if (!noCoins) Assert.Equal(0, rig.Settings.GetInt(StoredKeys.coins));
        Assert.Equal(noCoins ? 0 : 1, rig.Host.Sound.Plays.Count(p => p.Clip == "Ka-Ching") - sold);
    }

    /// <summary>Every variant's price: kind, its key, the object of the variant owned, the variant offered, its price.</summary>
    public static TheoryData<string, string, string, int, int> Prices()
    {
        // A row's prices stand in variant order, so variant v costs Prices[v - 1]. Shown is the
        // object of the first variant, which is tapped when that one is owned. The rows unfold
        // into 45 cases.
        var table = new (string Kind, string Key, string Shown, int[] Prices)[]
        {
            ("bench", "BenchType_", "BenchType1", [300, 300, 300]), ("dog", "DogType_", "dog1", [500, 500, 500, 500, 500, 500]),
            ("pozo", "Pozo_", "Pozo", [300, 300, 300]), ("barn", "BarnType_", "BarnType1", [500, 500, 500]),
            ("silo", "silo_", "silo1", [300, 300, 300]), ("house", "MainHouse_", "MainHouse1", [1000, 1000, 400]),
            ("bridge", "bridge_", "bridge1", [400, 500, 300]), ("tractor", "tractor_", "tractor1", [300, 300, 400]),
            ("fountain", "fountain_", "fountain1", [800, 800, 800]), ("carreta", "carreta_", "carreta1", [200, 200, 200]),
            ("pickup", "pickup_", "pickup1", [1000, 400, 500]), ("scarecrow", "scarecrow_", "scarecrow1", [100, 100, 100]),
            ("boat", "boat_", "boat1", [500, 500, 500, 1000, 800, 400]),
        };
        var data = new TheoryData<string, string, string, int, int>();
        foreach (var (kind, key, shown, prices) in table)
            for (int v = 1; v <= prices.Length; v++) data.Add(kind, key, shown, v, prices[v - 1]);
        return data;
    }

    /// <summary>
    /// Each case owns exactly one variant and previews another, since one already owned would be
    /// kept without an offer.
    /// </summary>
    [Theory]
    [MemberData(nameof(Prices))]
    public void A_variant_not_owned_is_offered_at_its_own_price(string kind, string key, string shown, int variant, int price)
    {
        // The first variant is owned, so the change panel opens on it; offering that one, the second is owned instead.
        var owned = variant == 1 ? 2 : 1;
        var state = new char[6];
        Array.Fill(state, '0');
        // Variant v has its digit at index v - 1. Offering variant 1 gives owned = 2 and the state
        // 010000; offering any other gives 100000.
        state[owned - 1] = '1';
        // The object to tap must be the one in sight. For the second variant its name comes from
        // the item list, where index 1 is variant 2.
        var shownObject = owned == 1 ? shown : FarmItems.Kind(kind)!.Variants[1].Shown;
        using var rig = AtMenu(400, new Dictionary<string, string> { [key] = new string(state) });
        var scene = rig.Game.FarmScene;
        rig.Game.FarmView.watchMyFarm();
        Tappable(rig, shownObject).prepareToChange();
        rig.Engine.RunFor(1.1f);
        // Makes sure the tapped object belongs to the kind under test, so the price read below is
        // not another item's.
        Assert.Equal(kind, rig.Game.MyFarm.itemToInstall);

        rig.Game.MyFarm.install_Item(variant);
        rig.Game.preLoaderManager.moveCamToOrigPos2();

        Assert.True(scene.confirmPanel!.ActiveSelf, "no offer");
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), scene.priceText!.Text);
    }

    /// <summary>
    /// Slides last half a second, so 0.55 s is just enough for the panel to arrive. The exact
    /// positions show that it ends on its target, with X alone differing between in and away.
    /// </summary>
    [Fact]
    public void The_watch_my_farm_panel_slides_in_and_out_at_the_panels_depth_in_half_a_second()
    {
        using var rig = AtMenu(8);
        var panel = rig.Game.FarmScene.panelWatchFarm!;
        float z = rig.VC.camZpos + 8;

        rig.Game.ViewController2.prepareForIntroRecord();
        rig.Engine.RunFor(0.55f);
        Assert.Equal(new System.Numerics.Vector3(0, 0, z), panel.Transform.LocalPosition);
        Assert.Equal("Watch My Farm", rig.Game.FarmScene.watchFarmText!.Text);
        Press(rig, Child(panel, "watchFarm"));
        rig.Engine.RunFor(0.55f);

        Assert.Equal(new System.Numerics.Vector3(FarmView.WatchPanelAwayX, 0, z), panel.Transform.LocalPosition);
        // The farm view trades one camera for the other, and the skip button must reverse the
        // trade and show the character again.
        Assert.Equal((true, false), (rig.VC.camMyFarm!.ActiveSelf, rig.VC.cam3D!.ActiveSelf));
        Assert.Equal(("close", FarmTexts.DoubleTap.Eng), (rig.Game.FarmScene.skipText!.Text, rig.Game.FarmScene.DoubleTapText!.Text));
        Press(rig, rig.Game.preLoaderManager.SkipButton!);
        Assert.Equal((false, true, true), (rig.VC.camMyFarm.ActiveSelf, rig.VC.cam3D.ActiveSelf, rig.Game.ViewController2.Vroid_1!.ActiveSelf));
    }

    /// <summary>
    /// Leaving by the exit button must not cost the menu its bottom bar. The second visit starts
    /// from what the first exit left, so damage that only shows on reopening is caught too.
    /// </summary>
    [Fact]
    public void The_watch_panel_s_exit_leaves_the_menu_s_bottom_bar_and_its_farm_button_for_the_rest_of_the_run()
    {
        using var rig = AtMenu(8, new Dictionary<string, string> { ["BenchType_"] = "100000" });
        var scene = rig.Game.FarmScene;
        var farmButton = scene.buttonCamera!;
        Assert.True(farmButton.ActiveInHierarchy, "the menu shows no farm button");

        for (int visit = 1; visit <= 2; visit++)
        {
            Press(rig, farmButton);
            rig.Engine.RunFor(0.6f);
            Assert.Equal(0f, scene.panelWatchFarm!.Transform.LocalPosition.X);
            Press(rig, Child(scene.panelWatchFarm, "exitWatch"));
            // Waits far longer than the half-second slide, so that a bar hidden late, after the
            // panel has gone, would still be noticed.
            rig.Engine.RunFor(5f);
            Assert.True(rig.Game.preLoaderManager.PanelButtonBottom!.ActiveInHierarchy, $"the bottom bar is gone after exit {visit}");
            Assert.True(farmButton.ActiveInHierarchy, $"the farm button is gone after exit {visit}");
            Assert.Equal(FarmView.WatchPanelAwayX, scene.panelWatchFarm.Transform.LocalPosition.X);
        }
    }
}
