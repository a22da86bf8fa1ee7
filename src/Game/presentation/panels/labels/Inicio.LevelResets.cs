using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The versus tie-breaker panel, which the level load parks.
public sealed partial class Inicio
{
    /// <summary>The versus tie-breaker panel: the one the end of the turn shows and parks.</summary>
    public SceneObject? tiebreakerVs
    {
        get => Game.ViewController.tiebreakerVs;
        set => Game.ViewController.tiebreakerVs = value;
    }
}
