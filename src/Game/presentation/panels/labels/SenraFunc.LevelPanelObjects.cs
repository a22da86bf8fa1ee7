using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The turn light of a versus game, which the level load shows and hides.
public sealed partial class SenraFunc
{
    /// <summary>The turn light of a versus game.</summary>
    public SceneObject? lightInGame;
}
