using System.Numerics;

namespace NukoFarm.Game;

// The close controls of the moves explanation and of the update panel.
public sealed partial class ViewController
{
    public void HidePanelMovesExplained()
    {
        panelMovesExplained?.SetActive(false);
        MovePanel(panelMovesExplained, new Vector3(-18.4f, -1f, camZpos + 8), 0.4f);
    }

    public void HidePanelUpdateGame()
    {
        MovePanel(PanelUpdateGame, new Vector3(-20.4f, -1f, 0f), 0.8f);
        PanelUpdateGame?.SetActive(false);
    }
}
