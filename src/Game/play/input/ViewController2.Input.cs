using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// Touching the board under the names the controller answers to: each forwards to the owner that holds it.
public sealed partial class ViewController2
{
    public SceneObject? luzVerde => Game.StatusLight.luzVerde;
    public SceneObject? LuzAmarilla => Game.StatusLight.LuzAmarilla;
    public SceneObject? LuzRoja => Game.StatusLight.LuzRoja;
    public SceneObject? LuzRoja1 => Game.StatusLight.LuzRoja1;
    public SceneObject? LuzRoja2 => Game.StatusLight.LuzRoja2;
    public SceneObject? LuzRoja3 => Game.StatusLight.LuzRoja3;
    public int LuzRojaRefNumber => Game.StatusLight.LuzRojaRefNumber;
}
