/*
 * Hides two information panels through the view controller and checks each in two stages: the
 * panel is inactive as soon as the call returns, and it stands at its place on the left once the
 * engine clock has run.
 */
using System.Numerics;

namespace NukoFarm.Game.Tests.Presentation.Panels;

public class InfoPanelClosesTests
{
    [Fact]
    public void The_update_panel_closes_at_once_and_moves_off_to_the_left()
    {
        using var rig = PanelsRig.MainMenu();
        var panel = rig.VC.PanelUpdateGame!;
        panel.SetActive(true);
        rig.VC.HidePanelUpdateGame();
        Assert.False(panel.ActiveSelf);
        // Being inactive must not stop the slide, so the position is read only after the clock has
        // been given time for it.
        rig.Engine.RunFor(0.9f);
        Assert.Equal(-20.4f, panel.Transform.Position.X, 2);
    }

    [Fact]
    public void The_moves_explanation_closes_at_once_and_moves_off_to_the_left()
    {
        using var rig = PanelsRig.Level(3);
        var panel = rig.VC.panelMovesExplained ??= rig.Engine.Scenes.Active.CreateObject("panelMovesExplained");
        panel.SetActive(true);
        rig.VC.HidePanelMovesExplained();
        Assert.False(panel.ActiveSelf);
        rig.Engine.RunFor(0.5f);
        // The parked depth follows the camera, 8 beyond camZpos, so it is computed and not written
        // as a number.
        Assert.Equal(new Vector3(-18.4f, -1f, rig.VC.camZpos + 8), panel.Transform.Position);
    }
}
