using System.Collections;
using System.Numerics;
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The game-over model the goal evaluation prepares.
public sealed partial class ViewController
{
    partial void PrepareGameOverModel();
}
