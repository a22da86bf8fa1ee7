using System.Collections;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The names of the powers' owners under ViewController2; each forwards to the game's owner.
public sealed partial class ViewController2
{
    // Written from elsewhere: the level load and the turn's end let the meter's bombs go again.
    /// <summary>"y" while a cherry bomb of the meter or of a big cascade is on its way; the meter waits.</summary>
    public string cherryWentOut = "n", cherryWentOutImpressive = "n";

    public int cherryB_combos => Game.PowerCombos.cherryB_combos;
    public IEnumerator PotionStripedSplit(string corner, float xBound, float yBound, SceneObject laser) => Game.PotionStripedSweep.PotionStripedSplit(corner, xBound, yBound, laser);
}
