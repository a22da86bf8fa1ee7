using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The versus tie-breaker panel, which the level load parks.
public sealed partial class Inicio
{
    /// <summary>The versus tie-breaker panel.</summary>
    public SceneObject? tiebreakerVs;
}
