using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The preloader's result dog, which the result view cheers or saddens.
public sealed partial class preLoaderManager
{
    /// <summary>The result dog; set only when the player owns a farm dog.</summary>
    public SceneObject? dogGameOver;
}
