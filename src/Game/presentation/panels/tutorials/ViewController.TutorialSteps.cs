using System.Collections;

namespace NukoFarm.Game;

// The far-move instruction's animation of the tutorial steps.
public sealed partial class ViewController
{
    // The far-move instruction's animation belongs to the panels.
    partial void animateAsFaAsWant(ref IEnumerator? routine);
}
