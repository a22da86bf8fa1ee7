using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The mascot's menu animator.

/// <summary>The mascot's menu animator: the parent of the main-menu model and the model's home position there.</summary>
public sealed class NukoAnimator : Component
{
    public SceneObject? ParentObject;
    public System.Numerics.Vector3 originalPos;
}
