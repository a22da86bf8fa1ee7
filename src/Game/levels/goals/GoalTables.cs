using NukoFarm.Platform.Logging;

namespace NukoFarm.Game.Levels.Goals;

/// <summary>The two solo goal tables compiled into the game: the Nuko table, and the one GlimRow and Pardolo share.</summary>
public sealed class GoalTables
{
    public const string NukoResource = "NukoFarm.Game.Goals.goals-nuko.tsv";
    public const string GlimRowPardoloResource = "NukoFarm.Game.Goals.goals-glimrow-pardolo.tsv";

    public GoalTables(GoalTable nuko, GoalTable glimRowPardolo)
    {
        Nuko = nuko;
        GlimRowPardolo = glimRowPardolo;
    }

    public GoalTable Nuko { get; }
    public GoalTable GlimRowPardolo { get; }

    /// <summary>The table of the edition: GlimRow and Pardolo share one, every other build plays the Nuko table.</summary>
    public GoalTable For(string glimRow_On, string pardolo_On) =>
        glimRow_On == "y" || pardolo_On == "y" ? GlimRowPardolo : Nuko;

    public static GoalTables Load(GameLog log) => new(
        ReadResource(NukoResource, "Nuko", log),
        ReadResource(GlimRowPardoloResource, "GlimRow-Pardolo", log));

    /// <summary>Reads one compiled-in table; a missing resource is logged and gives an empty table.</summary>
    public static GoalTable ReadResource(string resourceName, string tableName, GameLog log)
    {
        using var stream = typeof(GoalTables).Assembly.GetManifestResourceStream(resourceName);
        if (stream is null)
        {
            log.Error($"goal table {tableName}: resource {resourceName} is missing; the table is empty");
            return new GoalTable(tableName, []);
        }
        using var text = new StreamReader(stream);
        return GoalTableReader.Read(tableName, text, log);
    }
}
