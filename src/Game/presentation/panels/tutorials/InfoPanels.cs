using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Tutorials;

// The explanation panels over the board and the update panel: bring one in after a delay, slide one to a
// place and hide it there, and their close controls.
public sealed class InfoPanels
{
    public InfoPanels(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    private ViewController VC => Game.ViewController;

    /// <summary>Slides the panel to <paramref name="end"/> in <paramref name="seconds"/>, then hides it.</summary>
    public IEnumerator MoveAndSetActiveFalse(float seconds, Vector3 end, SceneObject? panel)
    {
        if (panel is not { IsDestroyed: false }) yield break;
        yield return VC.MoveOverSeconds(seconds, end, panel);
        if (!panel.IsDestroyed) panel.SetActive(false);
    }

    /// <summary>
    /// After <paramref name="delay"/> (0 lasts until the next frame) shows an explanation panel and slides it to
    /// <paramref name="end"/>. A level that ends or leaves the board cuts the slide short: the panel is set on
    /// its target all the same, and then every info panel is parked.
    /// </summary>
    public IEnumerator MoveInfoPanels(float delay, float seconds, Vector3 end, SceneObject? panel)
    {
        if (panel is not { IsDestroyed: false }) yield break;
        yield return new WaitSeconds(delay);
        if (panel.IsDestroyed) yield break;
        panel.SetActive(true);
        var tweens = Game.Engine.Tweens;
        var slide = tweens.Move(panel, end, Math.Max(seconds, 0f));
        while (!slide.IsDone && LevelOnScreen) yield return null;
        // A newer slide of the same panel has taken over: it decides where the panel ends.
        if (slide.WasSuperseded || panel.IsDestroyed) yield break;
        // Cut short, the slide must not write the panel again once it has been parked.
        if (!slide.IsDone) tweens.Kill(panel);
        panel.Transform.Position = end;
        if (!LevelOnScreen) VC.moveAwayInfoPanels();
    }

    private bool LevelOnScreen => VC.Gstate != GameState.Finished && VC.grassFondo is { IsDestroyed: false, ActiveSelf: true };

    public void HidePanelMovesExplained()
    {
        var vc = VC;
        vc.panelMovesExplained?.SetActive(false);
        vc.MovePanel(vc.panelMovesExplained, new Vector3(-18.4f, -1f, vc.camZpos + 8), 0.4f);
    }

    /// <summary>An explanation panel over the board pressed away: out of play at once, and back to its parking.</summary>
    public void HideExplainedPanel(SceneObject? panel)
    {
        if (panel is not { IsDestroyed: false }) return;
        panel.SetActive(false);
        var at = panel.Transform.Position;
        panel.Transform.Position = new Vector3(ViewController.InfoPanelParking.X, ViewController.InfoPanelParking.Y, at.Z);
    }

    public void HidePanelUpdateGame()
    {
        var vc = VC;
        vc.MovePanel(vc.PanelUpdateGame, new Vector3(-20.4f, -1f, 0f), 0.8f);
        vc.PanelUpdateGame?.SetActive(false);
    }

    /// <summary>The tutorial explanations and the magical-item popup leave the screen when a result begins.</summary>
    public void moveAwayVarious()
    {
        var vc = VC;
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
