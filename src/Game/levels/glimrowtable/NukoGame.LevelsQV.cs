namespace NukoFarm.Game;

// The game's handle on the level table of the GlimRow and Pardolo editions.
public sealed partial class NukoGame
{
    private LevelsQV? _levelsQV;

    /// <summary>The level table of the GlimRow and Pardolo editions, keyed on <see cref="ViewController.nivel"/>.</summary>
    public LevelsQV LevelsQV => _levelsQV ??= new LevelsQV(this);
}
