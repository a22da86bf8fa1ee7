using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>The side character's landscape model: where its voiced and praise words pop.</summary>
public sealed class NukoAnimator_Lnd : Component
{
    public SceneObject? Refboombissimo;
}

/// <summary>The side character's portrait model: where its voiced and praise words pop.</summary>
public sealed class NukoAnimator_Port : Component
{
    public SceneObject? Refboombissimo;
}
