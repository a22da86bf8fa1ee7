namespace NukoFarm.Game;

// The cherry-bomb combo count, which the level load resets.
public sealed partial class ViewController2
{
    public int cherryB_combos;
}
