using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The record of the boosters used in the level.
public sealed partial class Inicio
{
    /// <summary>The record of the boosters used in the level: "h", "t" or "Ch" per use.</summary>
    public string videoShown = "";
}
