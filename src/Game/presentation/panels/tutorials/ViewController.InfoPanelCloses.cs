using System.Numerics;

namespace NukoFarm.Game;

// The close controls of the explanation panels and of the update panel.
public sealed partial class ViewController
{
    public void HidePanelMovesExplained()
    {
        panelMovesExplained?.SetActive(false);
        MovePanel(panelMovesExplained, new Vector3(-18.4f, -1f, camZpos + 8), 0.4f);
    }

    /// <summary>An explanation panel over the board pressed away: out of play at once, and back to its parking.</summary>
    public void HideExplainedPanel(Platform.Scene.SceneObject? panel)
    {
        if (panel is not { IsDestroyed: false }) return;
        panel.SetActive(false);
        var at = panel.Transform.Position;
        panel.Transform.Position = new Vector3(InfoPanelParking.X, InfoPanelParking.Y, at.Z);
    }

    public void HidePanelUpdateGame()
    {
        MovePanel(PanelUpdateGame, new Vector3(-20.4f, -1f, 0f), 0.8f);
        PanelUpdateGame?.SetActive(false);
    }
}
