using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game;

// The cherry bomb of the cherry-bomb meter at the turn change.
public sealed partial class ViewController
{
    partial void animateCherryBombFULL(ref IEnumerator? routine);
}
