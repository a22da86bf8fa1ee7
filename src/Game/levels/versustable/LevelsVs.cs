using NukoFarm.Game.Levels.Loading;
using System.Globalization;
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Levels.VersusTable;

namespace NukoFarm.Game;

/// <summary>
/// The versus level table as the level load sees it: turns the versus level number in
/// <see cref="SenraFunc.nivelVs"/> into the board, moves and target score of the level record in the
/// controller. Every load hands the controller arrays of its own, so nothing done to a board reaches the table.
/// </summary>
public sealed class LevelsVs : ILevelTableReader, IVersusLevelTable
{
    private VersusLevelTable? _table;

    public LevelsVs(NukoGame game)
    {
        main = game.ViewController;
        v = game.SenraFunc;
    }

    /// <summary>The controller that receives the level record.</summary>
    public ViewController main { get; }

    /// <summary>Holds the key, <see cref="SenraFunc.nivelVs"/>.</summary>
    public SenraFunc v { get; }

    /// <summary>The table, read from the game's data the first time it is needed.</summary>
    public VersusLevelTable Table => _table ??= VersusLevelTable.Load(main.LevelsInfo.Table, main.Game.Log);

    public string Name => VersusLevelTable.Name;

    /// <summary>True for the boards play draws from, 1 to 75, when the table holds them.</summary>
    public bool HasLevel(int nivelVs) => nivelVs is >= 1 and <= VersusLevelTable.Boards && Table.TryFind(nivelVs, out _);

    /// <summary>
    /// Writes the record of <c>v.nivelVs</c> into the controller and answers true; writes nothing and answers
    /// false when the table has no record for it, so the caller never plays the board it still holds.
    /// </summary>
    public bool PreLoadLevel()
    {
        var key = v.nivelVs;
        main.Game.Log.Info("v.nivelVs: " + key.ToString(CultureInfo.InvariantCulture));
        if (!Table.TryFind(key, out var record)) return false;
        main.WriteLevelRecord(this, record);
        return true;
    }

    /// <summary>The boards are classic levels, under the classic table's codes.</summary>
    public bool KnowsCellCode(int code) => LevelCodes.IsCellCode(code);

    /// <summary>Writes board 1; false when the table does not hold it.</summary>
    public bool LoadFirstLevel()
    {
        if (!Table.TryFind(1, out var record)) return false;
        main.WriteLevelRecord(this, record);
        return true;
    }
}
