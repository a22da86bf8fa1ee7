using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The boosters' backdrop that the level load shows and hides.
public sealed partial class Inicio
{
    /// <summary>The backdrop of the boosters.</summary>
    public SceneObject? fondoBoosters;
}
