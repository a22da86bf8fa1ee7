/*
 * Follows the booster stocks from the counters to their labels, buttons and stored settings. Each
 * test sets the stocks on Counters and then triggers a write: by loading a level, by calling
 * PowersLabels or by emptying the stocks with Delete_Powers. Portrait and landscape have separate
 * buttons and labels, so the checks read both sets.
 */
using NukoFarm.Game.Economy;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The booster stocks on their buttons under the board and on the side bar, through the real level load.</summary>
public class BoosterCountersTests
{
    [Fact]
    public void A_level_shows_the_three_stocks_in_portrait_and_their_twins_in_landscape()
    {
        using var rig = PanelsRig.MainMenu();
        var vc = rig.VC;
        // The stocks are set before the level starts, so the labels read below were filled by the
        // load.
        vc.Game.Counters.SetStocks(3, 1200, 0);
        rig.VC.nivelHighest = 2;
        PanelsRig.PlayAgain(rig);
        Assert.True(rig.Engine.RunUntil(() => PanelsRig.Runs(rig), 15f));

        Assert.Equal(("3", "1200", "0"), (vc.GavelsLabelGame!.Text, vc.QVsLabelGame!.Text, vc.CherriesLabelGame!.Text));
        // The landscape labels already hold the stocks while the window is still upright.
        Assert.Equal(("3", "1200", "0"), (vc.GavelsLabelGame3!.Text, vc.QVsLabelGame3!.Text, vc.CherriesLabelGame3!.Text));
        foreach (var button in new[] { vc.GavelButton, vc.QV_Button, vc.Cherry_Button })
            Assert.True(button!.ActiveInHierarchy, button.Name);
        Assert.Contains("1200", rig.Host.VisibleTexts());
        Assert.False(vc.QV_ButtonSide!.ActiveInHierarchy);

        // Turning the window swaps which set of buttons is active, without reloading the level.
        rig.Engine.ScreenSize = new Vector2(1280, 720);
        rig.Host.RunFor(0.3f);
        Assert.Equal("Landscape", vc.orientacionSystem);
        foreach (var button in new[] { vc.GavelButtonSide, vc.QV_ButtonSide, vc.Cherry_ButtonSide })
            Assert.True(button!.ActiveInHierarchy, button.Name);
        Assert.False(vc.QV_Button!.ActiveInHierarchy);
    }

    [Fact]
    public void Spending_a_booster_writes_every_counter_and_a_negative_coin_count_shows_as_zero()
    {
        using var rig = PanelsRig.Level(2);
        var vc = rig.VC;
        vc.Game.Counters.SetStocks(2, 5, 1); vc.Game.Counters.ResetCoinsTo(-1);
        vc.PowersLabels();
        Assert.Equal(("2", "5", "1"), (vc.GavelsLabelGame!.Text, vc.QVsLabelGame3!.Text, vc.CherriesLabelGame3!.Text));
        // The default of -5 differs from the expected 0, so a key that was never written would
        // fail here.
        Assert.Equal(0, rig.Settings.GetInt(StoredKeys.coins, -5));
        Assert.Equal("0", rig.Game.Inicio.CoinsAmount!.Text);

        // One cherry less one leaves 0, but label and setting follow only once PowersLabels runs.
        vc.Game.Counters.SetBoosters(BoosterKind.CherryBomb, vc.cherries - 1);
        vc.PowersLabels();
        Assert.Equal("0", vc.CherriesLabelGame!.Text);
        Assert.Equal(0, rig.Settings.GetInt(StoredKeys.cherries, -5));
    }

    [Fact]
    public void Emptying_the_stocks_stores_and_shows_zero_and_leaves_the_versus_counters()
    {
        using var rig = PanelsRig.Level(2);
        var vc = rig.VC;
        vc.Game.Counters.SetStocks(4, 4, 4);
        vc.PowersLabels();
        // The versus label is created by hand with "4", so an unchanged text afterwards shows that
        // Delete_Powers passed it by.
        vc.QVsLabelGameVs = rig.Engine.Scenes.Active.CreateObject("QVsLabelGameVs").AddComponent(new TextLabel { Text = "4" });
        rig.Game.SenraFunc.Delete_Powers();
        Assert.Equal((0, 0, 0), (rig.Settings.GetInt(StoredKeys.gavels, -1), rig.Settings.GetInt(StoredKeys.FichaQV, -1), rig.Settings.GetInt(StoredKeys.cherries, -1)));
        Assert.Equal(("0", "0", "0"), (vc.GavelsLabelGame!.Text, vc.QVsLabelGame3!.Text, vc.CherriesLabelGame!.Text));
        Assert.Equal("4", vc.QVsLabelGameVs.Text);
    }

    [Fact]
    public void Level_one_hides_the_booster_buttons()
    {
        using var rig = PanelsRig.Opening(1);
        var vc = rig.VC;
        // ActiveSelf reads the button's own flag, so a hidden parent cannot make this pass.
        foreach (var button in new[] { vc.GavelButton, vc.QV_Button, vc.Cherry_Button, vc.GavelButtonSide, vc.QV_ButtonSide, vc.Cherry_ButtonSide })
            Assert.False(button!.ActiveSelf, button.Name);
    }
}
