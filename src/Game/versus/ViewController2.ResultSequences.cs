using System.Collections;
using System.Globalization;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The single goal slot of the versus goal panel.
public sealed partial class ViewController2
{
    /// <summary>The single goal slot of each layout of the versus goal panel.</summary>
    public SceneObject? ordersItemAloneVs, ordersItemAloneS_Vs;
}
