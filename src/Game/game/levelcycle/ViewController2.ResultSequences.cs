using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The single goal slot of the versus goal panel, which the bonus phase clears.
public sealed partial class ViewController2
{
    /// <summary>The single goal slot of each layout of the versus goal panel.</summary>
    public SceneObject? ordersItemAloneVs, ordersItemAloneS_Vs, ordersItemAloneVsOpp, ordersItemAloneS_VsOpp;
}
