namespace NukoFarm.Game;

/// <summary>
/// The level table of the GlimRow and Pardolo editions. Its levels come with those editions' content; until
/// then it holds none, says so, and the load plays the classic table's first level.
/// </summary>
public sealed class LevelsQV : ILevelTableReader
{
    private readonly NukoGame _game;

    public LevelsQV(NukoGame game) => _game = game;

    public string Name => "GlimRow and Pardolo";

    public bool PreLoadLevel() => NoLevels();

    public bool LoadFirstLevel() => NoLevels();

    private bool NoLevels()
    {
        _game.NotBuilt(nameof(LevelsQV));
        return false;
    }
}
