using System.Globalization;

namespace NukoFarm.Game.Levels.Table;

/// <summary>
/// The classic level table as the level load sees it: turns the level number in <see cref="ViewController.nivel"/>
/// into the board, moves and target score of the level record in the controller. Every load hands the
/// controller arrays of its own, so nothing done to a board can reach the table.
/// </summary>
public sealed class Levels
{
    public Levels(ViewController main, LevelTable table)
    {
        this.main = main;
        Table = table;
    }

    /// <summary>The controller that receives the level record.</summary>
    public ViewController main { get; }

    public LevelTable Table { get; }

    /// <summary>
    /// Writes the record of level <c>main.nivel</c> into the controller and answers true. When the table has no
    /// record for it, writes nothing and answers false: the caller must not play the board it still holds.
    /// </summary>
    public bool PreLoadLevel()
    {
        var level = main.nivel;
        if (!Table.TryFind(level, out var record))
        {
            main.Game.Log.Warn($"level table {Table.Name} has no record for level {level.ToString(CultureInfo.InvariantCulture)}");
            return false;
        }
        Write(record);
        return true;
    }

    /// <summary>Writes the demo level into the controller, whatever <c>nivel</c> holds; false when the data has none.</summary>
    public bool PreLoadLevelVFT()
    {
        if (Table.Demo is not { } demo)
        {
            main.Game.Log.Error($"level table {Table.Name} has no demo level");
            return false;
        }
        Write(demo);
        return true;
    }

    private void Write(LevelRecord record) => main.WriteLevelRecord(main.ClassicLevels, record);
}
