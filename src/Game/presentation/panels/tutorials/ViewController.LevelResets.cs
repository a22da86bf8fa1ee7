using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The tutorial and explanation panels, which the level load parks.
public sealed partial class ViewController
{
    // Tutorial panels, parked at depth 0, and explanation panels, parked in front of the camera.
    public SceneObject? PanelHowToTAP, PanelHowToTAP2, panelMoveAsFar, PanelHowToStriped, PanelHowToStriped2, PanelHowToRainbow,
        PanelHowToRainbow2, PanelHowToCups, PanelHowToWaterBomb, PanelHowToWaterBomb2, PanelHowToFlowerbed, PanelHowToBflies, PanelHowVert;
    public SceneObject? panelMovesExplained, panelPowersExplained, panelWaterExplained, panelBugsExplained, panelBombsExplained,
        panelCupsExplained, panelmielExplained, PanelMowerExplained;
}
