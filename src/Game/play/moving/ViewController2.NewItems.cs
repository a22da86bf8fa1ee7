using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The rocket boxes the refill brings in.
public sealed partial class ViewController2
{
    /// <summary>Rocket-box templates by colour index: the boxes the refill brings in.</summary>
    public SceneObject?[] rocketBoxTemplates = new SceneObject?[7];
}
