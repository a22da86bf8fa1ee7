/*
 * Drives the scene buttons' panel operations through SenraFunc in the real main scene and checks
 * where each leaves its object. The slides and fades only advance as the engine runs, so each call
 * is followed by a stretch of engine time before its end values are read, while cover flags and
 * toggles are checked at once.
 */
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The panel operations of the scene's buttons, in the real main scene.</summary>
public class PanelButtonsTests
{
    [Fact]
    public void A_menu_panel_slides_in_and_away_with_the_cover_and_a_faded_panel_is_moved_out()
    {
        using var rig = PanelsRig.MainMenu();
        var senra = rig.Game.SenraFunc;
        var vc = rig.VC;
        var scene = rig.Engine.Scenes.Active;
        var panel = scene.CreateObject("panelVs");
        panel.Transform.Position = new Vector3(-18.4f, -1f, 0f);
        // Both slides put the panel 8 units in front of the camera's Z, replacing the depth of 0
        // it starts with.
        float depth = vc.cam!.Transform.Position.Z + 8f;

        senra.MovePanelFadeIN(panel);
        Assert.Equal("y", vc.isCoverForMenusON);
        rig.Engine.RunFor(0.6f);
        Assert.Equal(new Vector3(0f, -1f, depth), panel.Transform.Position);

        senra.MovePanelAwayFadeOUT(panel);
        Assert.Equal("n", vc.isCoverForMenusON);
        rig.Engine.RunFor(0.5f);
        Assert.Equal(new Vector3(-18.4f, -1f, depth), panel.Transform.Position);

        var card = scene.CreateObject("card");
        card.Transform.Position = new Vector3(1f, 2f, 3f);
        senra.FadeOutAndMoveOut(card);
        rig.Engine.RunFor(0.5f);
        Assert.False(card.ActiveSelf);
        Assert.Equal(new Vector3(-18f, 2f, 3f), card.Transform.Position);
        Assert.Equal(0.1f, card.GetComponent<GroupOpacity>()!.Alpha, 5);
    }

    [Fact]
    public void A_quick_fade_takes_four_frames_and_a_toggle_inverts_the_objects_own_flag()
    {
        using var rig = PanelsRig.MainMenu();
        var senra = rig.Game.SenraFunc;
        var scene = rig.Engine.Scenes.Active;
        var item = scene.CreateObject("item");
        var sprite = item.AddComponent(new Sprite());
        senra.FadeOutItemFast(item);
        // Sampled before a frame has run, so 0.8 comes from the call itself; the four frames then
        // give 0.5, 0.3, 0 and 0.
        var seen = new List<float> { sprite.Alpha };
        for (int i = 0; i < 4; i++) { rig.Engine.RunFrames(1); seen.Add(sprite.Alpha); }
        Assert.Equal([0.8f, 0.5f, 0.3f, 0f, 0f], seen);
        Assert.True(item.ActiveSelf);

        var parent = scene.CreateObject("parent");
        var child = scene.CreateObject("child", parent);
        // With the parent off, the child is hidden but its own flag is still true. A toggle that
        // read the visible state would switch it on and fail the first check.
        parent.SetActive(false);
        senra.showOrHideGameobject(child);
        Assert.False(child.ActiveSelf);
        senra.showOrHideGameobject(child);
        Assert.True(child.ActiveSelf);
    }
}
