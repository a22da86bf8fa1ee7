using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The farm's floor as the characters stand on it.
public sealed partial class MyFarm
{
    /// <summary>A point on the farm's floor: the main-menu character's feet are set to its height.</summary>
    public SceneObject? referenceFloor;
}
