/*
 * Plays the farm view through queued taps and button presses and checks how its item bar and the
 * view itself close. Both tests start from WithItemBar, which goes from the menu's camera button
 * through the watch panel to a double tap on the barn and hands over a rig with the bar open. One
 * test then compares drawn boxes and hit-tests the bar's X; the other previews a variant, closes
 * the view and reads panels, settings and shown variants. The test that receives the rig disposes
 * it.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Presentation.Panels;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Farm.FarmRig;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Farm;

/// <summary>The farm view's item bar, opened by a double tap and left by the view's close, as a player does.</summary>
public class FarmViewLeavingTests
{
    private static StartUpRig WithItemBar()
    {
        var rig = AtMenu(8, new Dictionary<string, string> { ["Pozo_"] = "100000", ["BarnType_"] = "100000" }, frameDelta: 0.01f);
        Press(rig, rig.Game.FarmScene.buttonCamera!);
        rig.Engine.RunFor(1f);
        Press(rig, Child(rig.Game.FarmScene.panelWatchFarm!, "watchFarm"));
        rig.Engine.RunFor(1f);
        var camera = rig.VC.camMyFarm!.GetComponent<Camera>()!;
        // Queued taps take screen pixels, so a point 1.5 units above the barn's position is
        // projected through the farm camera.
        var barn = camera.WorldToScreen(FarmObject(rig, "BarnType1").Transform.Position + new Vector3(0, 1.5f, 0), rig.Engine.ScreenSize);
        // Down and up need a frame apart to be seen as two events; at the 0.01 s step asked for
        // above, both taps fit in about 0.04 s.
        for (int tap = 0; tap < 2; tap++)
        {
            rig.Engine.Input.QueueDown(barn);
            rig.Engine.Frame();
            rig.Engine.Input.QueueUp(barn);
            rig.Engine.Frame();
        }
        rig.Engine.RunFor(1.5f);
        Assert.True(rig.Game.FarmScene.changeItemPanel!.ActiveInHierarchy, "the double tap opened no item bar");
        return rig;
    }

    [Fact]
    public void The_item_bar_s_close_stands_clear_of_the_view_s_arrows()
    {
        using var rig = WithItemBar();
        var pre = rig.Game.preLoaderManager;
        var close = rig.Game.FarmScene.Panel_changeMFI!.FindDeep("closeChange")!;
        var screen = rig.Engine.CollectDrawList().Screen;
        // Single also fails the test when an object is drawn twice or not at all.
        LayoutCheck.Box BoxOf(SceneObject o) => LayoutCheck.PictureBox(screen.Single(i => i.Source == o));

        foreach (var arrow in new[] { pre.prevButton!, pre.nextButton! })
            Assert.False(BoxOf(close).Covers(BoxOf(arrow)), $"the bar's X {BoxOf(close)} and {arrow.Name} {BoxOf(arrow)} lie over each other");
        // Clear boxes are not enough: the button that answers at the X's pixel must be the X
        // itself.
        Assert.Same(close, rig.Engine.ButtonAt(PixelOf(rig, close))?.Owner);
    }

    [Fact]
    public void Closing_the_view_with_the_item_bar_open_takes_the_bar_and_its_preview_away()
    {
        using var rig = WithItemBar();
        var scene = rig.Game.FarmScene;
        Press(rig, Child(scene.changeItemPanel!, "variant3"));
        Assert.Contains("BarnType3", ShownVariants(rig));

        Press(rig, rig.Game.preLoaderManager.SkipButton!);
        rig.Engine.RunFor(1.5f);

        foreach (var panel in new[] { scene.changeItemPanel!, scene.Panel_changeMFI!, scene.confirmPanel!, scene.noCoinsPanel! })
            Assert.False(panel.ActiveInHierarchy, panel.Name + " stayed on the main menu");
        Assert.True(rig.VC.Panel_Inicial!.ActiveInHierarchy);
        // Variant 3 was previewed and not bought, so its digit stays 0.
        Assert.Equal("100000", rig.Settings.GetString("BarnType_"));
        Assert.DoesNotContain("BarnType3", ShownVariants(rig));
        Assert.Equal("n", rig.Game.FarmView.isChangeMF_ON);
    }
}
