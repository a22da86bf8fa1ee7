using NukoFarm.Platform.Logging;

namespace NukoFarm.Game.Levels.Table;

/// <summary>The level table of the classic edition, compiled into the game from its data file.</summary>
public static class ClassicLevelTable
{
    public const string Resource = "NukoFarm.Game.Levels.levels-classic.txt";
    public const string Name = "classic";

    /// <summary>Reads the compiled-in table; a missing resource is logged and gives an empty table.</summary>
    public static LevelTable Load(GameLog log)
    {
        using var stream = typeof(ClassicLevelTable).Assembly.GetManifestResourceStream(Resource);
        if (stream is null)
        {
            log.Error($"level table {Name}: resource {Resource} is missing; the table is empty");
            return new LevelTable(Name, new Dictionary<int, LevelRecord>(), null);
        }
        using var text = new StreamReader(stream);
        return LevelTableReader.Read(Name, text, log);
    }
}
