using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The praise words of the board, which the level load hides.
public sealed partial class ViewController
{
    public SceneObject? impressive, magnificent, majestic, pardolo;
}
