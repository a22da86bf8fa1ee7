using NukoFarm.Game.Levels.Table;

namespace NukoFarm.Game;

// The board layers of the level being loaded, as the level table writes them; the target score and the
// moves sit with the goal fields.
public sealed partial class ViewController
{
    /// <summary>Tile flags in layer order (see <see cref="LevelRecord"/>): 1 where the board has a cell.</summary>
    public int[] tiles = new int[LevelRecord.LayerLength];

    /// <summary>Floor codes in layer order.</summary>
    public int[] sugar = new int[LevelRecord.LayerLength];

    /// <summary>Cell codes in layer order.</summary>
    public int[] fruits = new int[LevelRecord.LayerLength];

    private Levels.Table.Levels? _levelsInfo;

    /// <summary>The classic level table, read from the game's data the first time it is needed.</summary>
    public Levels.Table.Levels LevelsInfo => _levelsInfo ??= new(this, ClassicLevelTable.Load(Game.Log));

    /// <summary>The load reads this table in place of the classic one: a table read once for many games, or a test's own.</summary>
    public void UseClassicTable(LevelTable table) => _levelsInfo = new(this, table);
}
