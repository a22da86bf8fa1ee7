using NukoFarm.Game.Levels.Loading;
using NukoFarm.Game.Levels.GlimRowTable;

namespace NukoFarm.Game;

/// <summary>
/// The level table of the GlimRow and Pardolo editions as the level load reads it, keyed on
/// <see cref="ViewController.nivel"/>. The table is read from the game's data on first use; every hit hands
/// the controller arrays of its own.
/// </summary>
public sealed class LevelsQV : ILevelTableReader
{
    /// <summary>The level every empty-handed load falls back on.</summary>
    public const int FirstLevel = 1;

    private readonly NukoGame _game;
    private GlimRowTable? _table;

    public LevelsQV(NukoGame game) => _game = game;

    public string Name => GlimRowTable.Name;

    /// <summary>The controller that receives the record.</summary>
    public ViewController main => _game.ViewController;

    public GlimRowTable Table => _table ??= GlimRowTable.Load(_game.Log);

    /// <summary>Plays an already read table instead of reading the game's data: runs of many games read it once.</summary>
    public void UseTable(GlimRowTable table) => _table = table;

    public bool PreLoadLevel() => Write(main.nivel);

    public bool KnowsCellCode(int code) => GlimRowCodes.Cells.Contains(code);

    public bool LoadFirstLevel() => Write(FirstLevel);

    /// <summary>Loads the record of that number, not the player's own level: the one an online opponent loaded.</summary>
    public bool PreLoadRecord(int level) => Write(level);

    private bool Write(int level)
    {
        if (!Table.TryFind(level, out var record)) return false;
        main.WriteLevelRecord(this, record);
        return true;
    }
}
