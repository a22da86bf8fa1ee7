namespace NukoFarm.Game.Levels.Loading;

/// <summary>A level table as the load reads it: its look-up by the key it keeps, and its first level.</summary>
public interface ILevelTableReader
{
    string Name { get; }
    /// <summary>Writes the record of the table's key into the controller; false, writing nothing, when it has none.</summary>
    bool PreLoadLevel();
    /// <summary>Writes the table's first level; false when the table is empty.</summary>
    bool LoadFirstLevel();
    /// <summary>
    /// Whether the code is one of the cell codes this table's data may hold. One the board has no piece for
    /// stands for the plain flower.
    /// </summary>
    bool KnowsCellCode(int code);
}
