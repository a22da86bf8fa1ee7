using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The goal counters the gravity loop refreshes after each pass.
public sealed partial class ViewController
{
    partial void updateLabels();
}
