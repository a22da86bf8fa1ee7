using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The tutorial and explanation cards by their names, for the tables that place them, and the portrait booster
// panels the re-layout swaps with their landscape forms.
public sealed partial class ViewController
{
    /// <summary>The portrait forms of the booster-use panels; their landscape twins stand beside them.</summary>
    public SceneObject? panelUseCherry, panelUseQV, panelUseGavel;

    public SceneObject? CardNamed(string name) => name switch
    {
        "PanelHowToTAP" => PanelHowToTAP,
        "PanelHowToTAP2" => PanelHowToTAP2,
        "panelMoveAsFar" => panelMoveAsFar,
        "PanelHowToStriped" => PanelHowToStriped,
        "PanelHowToStriped2" => PanelHowToStriped2,
        "panelMovesExplained" => panelMovesExplained,
        "PanelHowToRainbow" => PanelHowToRainbow,
        "PanelHowToRainbow2" => PanelHowToRainbow2,
        "PanelHowToPotion" => PanelHowToPotion,
        "PanelHowToPotion2" => PanelHowToPotion2,
        "PanelHowToTrebol" => PanelHowToTrebol,
        "PanelHowToCherryBomb" => PanelHowToCherryBomb,
        "panelWaterExplained" => panelWaterExplained,
        "PanelHowToCups" => PanelHowToCups,
        "panelBugsExplained" => panelBugsExplained,
        "PanelHowToWaterBomb" => PanelHowToWaterBomb,
        "PanelHowToWaterBomb2" => PanelHowToWaterBomb2,
        "panelBombsExplained" => panelBombsExplained,
        "panelCupsExplained" => panelCupsExplained,
        "PanelHowToFlowerbed" => PanelHowToFlowerbed,
        "PanelHowToBflies" => PanelHowToBflies,
        "panelmielExplained" => panelmielExplained,
        "PanelMowerExplained" => PanelMowerExplained,
        _ => null,
    };
}
