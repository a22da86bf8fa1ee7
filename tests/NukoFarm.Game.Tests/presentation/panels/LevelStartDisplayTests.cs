using System.Numerics;
using NukoFarm.Game.StartUp;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>
/// What the level load's second stage shows of a real level from the main menu: the orders panel of two slots
/// moved under the side board, the versus bottom bar taken away with its buttons back, the start backdrop wiped.
/// </summary>
public class LevelStartDisplayTests
{
    private const float SideHomeX = 3.3f, PortraitHomeX = 0.6f;

    // Level 5 collects two kinds of fruit, level 36 three.
    [Theory]
    [InlineData(5, true)]
    [InlineData(36, false)]
    public void The_orders_panel_of_two_slots_moves_under_the_side_board_and_one_of_three_stays_home(int level, bool twoSlots)
    {
        var rig = CycleRig.AtMainMenu();
        using var _ = rig;
        var vc = rig.VC;
        var vc2 = rig.Game.ViewController2;
        var network = rig.Game.NetworkController;
        var scene = rig.Engine.Scenes.Active;
        SceneObject At(string name, float x, bool active)
        {
            var o = scene.CreateObject(name);
            o.Transform.Position = new Vector3(x, 1f, 0f);
            o.SetActive(active);
            return o;
        }
        vc2.Panel_2Orders = At("Panel_2Orders", SideHomeX, true);
        vc2.Panel_2OrdersPt = At("Panel_2OrdersPt", PortraitHomeX, true);
        (vc2.panelOrdersS_X, vc2.panelOrdersS_XPt) = (SideHomeX, PortraitHomeX);
        network.Panel_VsBottom = At("Panel_VsBottom", 0f, true);
        network.shareButtonPt = At("shareButtonPt", 0f, false);
        network.menuButtonPt = At("menuButtonPt", 0f, false);
        vc.fondoStart!.SetActive(true);

        rig.Settings.SetInt(StoredKeys.nivelHighest, level);
        Game.MainMenu.MainMenuRig.GiftsSeenUpTo(rig, level);
        vc.nivelHighest = level;
        vc.PlayLevel("none");
        CycleRig.RunUntilLevelRuns(rig);
        // The wipe of the start backdrop takes six short steps; a teaching level opens play sooner.
        rig.Engine.RunFor(0.1f);

        float sideX = vc2.PanelSideBoard!.Transform.Position.X;
        Assert.Equal(twoSlots ? (sideX, PortraitHomeX - 0.35f) : (SideHomeX, PortraitHomeX),
            (vc2.Panel_2Orders.Transform.Position.X, vc2.Panel_2OrdersPt.Transform.Position.X));
        Assert.Equal(!twoSlots, vc.ordersItem1!.Owner.ActiveSelf);
        Assert.Equal((false, true, true), (network.Panel_VsBottom.ActiveSelf, network.shareButtonPt.ActiveSelf, network.menuButtonPt.ActiveSelf));
        Assert.False(vc.fondoStart.ActiveSelf, "the start backdrop stayed over the level");
    }
}
