namespace NukoFarm.Game;

// The names of the powers' owners under ViewController2; each forwards to the game's owner.
public sealed partial class ViewController2
{
    public int cherryB_combos => Game.PowerCombos.cherryB_combos;
}
