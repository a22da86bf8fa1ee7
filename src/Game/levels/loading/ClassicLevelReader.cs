using NukoFarm.Game.Levels.Table;

namespace NukoFarm.Game;

/// <summary>The classic level table through the level load's reader: its look-up keyed on <c>nivel</c>, and its first level.</summary>
public sealed class ClassicLevelReader : ILevelTableReader
{
    private readonly ViewController _main;

    public ClassicLevelReader(ViewController main) => _main = main;

    public string Name => ClassicLevelTable.Name;

    public bool PreLoadLevel() => _main.LevelsInfo.PreLoadLevel();

    public bool KnowsCellCode(int code) => LevelCodes.IsCellCode(code);

    public bool LoadFirstLevel()
    {
        var table = _main.LevelsInfo.Table;
        foreach (int level in table.Levels)
            if (table.RecordFor(level) is { } record)
            {
                _main.WriteLevelRecord(this, record);
                return true;
            }
        return false;
    }
}
