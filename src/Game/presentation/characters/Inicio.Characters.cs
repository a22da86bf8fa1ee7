using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The characters' names under the panels' controller.
public sealed partial class Inicio
{
    /// <summary>The settings screen's picture of the chosen character; the roster shows its picture there.</summary>
    public SceneObject? charSettings;
}
