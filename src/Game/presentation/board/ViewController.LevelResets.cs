using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The praise words of the board, which the level load hides.
public sealed partial class ViewController
{
    /// <summary>The praise word "Beautiful": the reshuffle notices start 3 above it.</summary>
    public SceneObject? beautiful;
    public SceneObject? impressive, magnificent, majestic, pardolo;
}
