using NukoFarm.Game.Farm;
using NukoFarm.Game.Tests.Game.StartUp;
using static NukoFarm.Game.Tests.Farm.FarmRig;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Farm;

/// <summary>Closing the change panel, the purchase offer, buying with coins and the flight back.</summary>
public class FarmViewTests
{
    private static StartUpRig Barn(string stored, int coins)
    {
        var rig = AtMenu(8, new Dictionary<string, string> { ["BarnType_"] = stored });
        rig.Game.Counters.SetCoins(coins);
        rig.Game.FarmView.watchMyFarm();
        Tappable(rig, "BarnType1").prepareToChange();
        rig.Engine.RunFor(1.1f);
        return rig;
    }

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

    [Fact]
    public void An_owned_variant_is_kept_for_free()
    {
        using var rig = Barn("120000", 0);
        rig.Game.MyFarm.install_Item(2);

        rig.Game.preLoaderManager.moveCamToOrigPos2();

        Assert.Equal("210000", rig.Settings.GetString("BarnType_"));
        Assert.False(rig.Game.FarmScene.confirmPanel!.ActiveSelf);
    }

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
        rig.Engine.RunFrames(2);

        Assert.False(scene.confirmPanel.ActiveSelf);
        Assert.Equal("100000", rig.Settings.GetString("BarnType_"));
        Assert.Contains("BarnType1", ShownVariants(rig));
        Assert.DoesNotContain("BarnType3", ShownVariants(rig));
    }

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
        int sold = rig.Host.Sound.Plays.Count(p => p.Clip == "Ka-Ching");

        Press(rig, Child(scene.confirmPanel!, "buy"));

        Assert.Equal((left, stored), (rig.VC.coins, rig.Settings.GetString("BarnType_")));
        Assert.Equal(noCoins, scene.noCoinsPanel!.ActiveSelf);
        Assert.Equal(noCoins ? FarmTexts.OutOfCoins.Eng : FarmTexts.NotOwned.Eng, scene.addedText!.Text);
        if (!noCoins) Assert.Equal(0, rig.Settings.GetInt(StoredKeys.coins));
        Assert.Equal(noCoins ? 0 : 1, rig.Host.Sound.Plays.Count(p => p.Clip == "Ka-Ching") - sold);
    }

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
        Assert.Equal((true, false), (rig.VC.camMyFarm!.ActiveSelf, rig.VC.cam3D!.ActiveSelf));
        Assert.Equal(("close", FarmTexts.DoubleTap.Eng), (rig.Game.FarmScene.skipText!.Text, rig.Game.FarmScene.DoubleTapText!.Text));
        Press(rig, rig.Game.preLoaderManager.SkipButton!);
        Assert.Equal((false, true, true), (rig.VC.camMyFarm.ActiveSelf, rig.VC.cam3D.ActiveSelf, rig.Game.ViewController2.Vroid_1!.ActiveSelf));
    }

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
            rig.Engine.RunFor(5f);
            Assert.True(rig.Game.preLoaderManager.PanelButtonBottom!.ActiveInHierarchy, $"the bottom bar is gone after exit {visit}");
            Assert.True(farmButton.ActiveInHierarchy, $"the farm button is gone after exit {visit}");
            Assert.Equal(FarmView.WatchPanelAwayX, scene.panelWatchFarm.Transform.LocalPosition.X);
        }
    }
}
