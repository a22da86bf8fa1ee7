using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The board notices of big cherry-bomb moves, which the level load hides.
public sealed partial class ViewController2
{
    /// <summary>The board notices of big cherry-bomb moves and the cherry bomb of the bomb meter.</summary>
    public SceneObject? boombissimo, cherrissimo, cherryBomb;
}
