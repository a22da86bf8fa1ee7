using System.Collections;
using System.Numerics;
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The chocolate's growth after the goal evaluation.
public sealed partial class ViewController
{
    partial void LetChocolateSpread();
}
