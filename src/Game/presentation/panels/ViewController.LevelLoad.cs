using System.Collections;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The tutorial panel of a level as the level load opens it.
public sealed partial class ViewController
{
    /// <summary>The tutorial panel of the level is placed over the centre column a row and a half above row 3 and shown.</summary>
    private void OpenTutorialPanel()
    {
        if (targetStyle == "versus") return;
        bool freeMoves = glimRow_On == "y" || pardolo_On == "y";
        if (freeMoves && nivel == HowVertLevel) StartPanelHowVert();
        var panel = nivel switch
        {
            2 => PanelHowToStriped,
            3 => PanelHowToRainbow,
            4 => PanelHowToPotion,
            6 => PanelHowToTrebol,
            9 => PanelHowToCups,
            25 => PanelHowToTAP,
            34 when freeMoves => PanelHowToWaterBomb,
            76 when !freeMoves => PanelHowToWaterBomb,
            111 or 851 => PanelHowToFlowerbed,
            233 => PanelHowToBflies,
            _ => null,
        };
        if (panel is not { IsDestroyed: false }) return;
        panel.Transform.Position = HowToPosition;
        Reveal(panel);
        Game.ViewController2.howToFruits = "y";
        if (panel == PanelHowToWaterBomb) Game.ViewController2.CallwaterDropColors();
    }
}
