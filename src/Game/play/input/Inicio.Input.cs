using NukoFarm.Game.Play.Input;

namespace NukoFarm.Game;

// Touching the board under the names the controller answers to: each forwards to the owner that holds it.
public sealed partial class Inicio
{
    public void deselectAllFruits() => Game.TouchInput.deselectAllFruits();
    public void deselectAllFruitsDoubleTAP() => Game.TouchInput.deselectAllFruitsDoubleTAP();
    public static bool HasSelectionRingName(string name) => TouchInput.HasSelectionRingName(name);
}
