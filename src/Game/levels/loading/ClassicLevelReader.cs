using NukoFarm.Game.Levels.Table;

namespace NukoFarm.Game.Levels.Loading;

/// <summary>The classic level table through the level load's reader: its look-up keyed on <c>nivel</c>, and its first level.</summary>
public sealed class ClassicLevelReader : ILevelTableReader
{
    private readonly NukoGame _game;

    public ClassicLevelReader(NukoGame game) => _game = game;

    public string Name => ClassicLevelTable.Name;

    public bool PreLoadLevel() => _game.ViewController.LevelsInfo.PreLoadLevel();

    public bool KnowsCellCode(int code) => LevelCodes.IsCellCode(code);

    public bool LoadFirstLevel()
    {
        var table = _game.ViewController.LevelsInfo.Table;
        foreach (int level in table.Levels)
            if (table.RecordFor(level) is { } record)
            {
                _game.LevelTableChoice.WriteLevelRecord(this, record);
                return true;
            }
        return false;
    }
}
