using System.Numerics;

namespace NukoFarm.Game;

// The tutorial explanations and the magical-item popup leave the screen when a result begins.
public sealed partial class Inicio
{
    public void moveAwayVarious()
    {
        var vc = Game.ViewController;
        var vc2 = Game.ViewController2;
        foreach (var panel in new[] { vc.PanelHowToCherryBomb, vc.PanelHowToTrebol, vc2.MagicExplain, vc2.magicItemEarned })
        {
            if (panel is not { IsDestroyed: false }) continue;
            var at = panel.Transform.Position;
            panel.Transform.Position = new Vector3(ViewController.ParkedX, at.Y, at.Z);
            panel.SetActive(false);
        }
    }
}
