using System.Globalization;
using NukoFarm.Game.Levels.Goals;

namespace NukoFarm.LevelGenerator.GlimRow;

/// <summary>
/// What the auto-play tester found when it last played the table: for each level the goal kind it played and
/// the fewest moves of a won try, the most of the editions' reports (a level one report never won is unwon),
/// with the goal rows it played them with (the committed rows). The tester plays with moves of its own, so a
/// level's need does not depend on the moves the table gives it.
/// </summary>
public sealed class GlimRowTesterMeasure
{
    public static readonly string[] ReportFiles = ["tools/reports/autoplay-glimrow.txt", "tools/reports/autoplay-pardolo.txt"];

    /// <summary>The need of a level no try of some report won.</summary>
    public const int Unwon = int.MaxValue;

    public static readonly GlimRowTesterMeasure None = new(new Dictionary<int, (string, int)>(), new Dictionary<int, GoalEntry>());

    private readonly IReadOnlyDictionary<int, (string Kind, int Need)> _levels;

    private GlimRowTesterMeasure(IReadOnlyDictionary<int, (string Kind, int Need)> levels, IReadOnlyDictionary<int, GoalEntry> played)
    {
        _levels = levels;
        Played = played;
    }

    /// <summary>The goal rows the reports were played with.</summary>
    public IReadOnlyDictionary<int, GoalEntry> Played { get; }

    /// <summary>The moves the tester needed for the level when it played the goal kind; null when it did not play that kind there.</summary>
    public int? Need(int level, string kind) => _levels.TryGetValue(level, out var m) && m.Kind == kind ? m.Need : null;

    /// <param name="reports">The tester's reports, one per edition.</param>
    /// <param name="played">The goal rows the reports were played with.</param>
    /// <exception cref="InvalidDataException">A level line without a readable goal or fewest moves, or two reports that played a level with different goals.</exception>
    public static GlimRowTesterMeasure Read(IEnumerable<TextReader> reports, GoalTable played)
    {
        var levels = new Dictionary<int, (string Kind, int Need)>();
        foreach (var report in reports)
            for (var line = report.ReadLine(); line is not null; line = report.ReadLine())
            {
                var fields = line.Split(" | ");
                var head = fields[0].Split(' ');
                if (head.Length != 2 || !int.TryParse(head[1], NumberStyles.None, CultureInfo.InvariantCulture, out var level)) continue;
                var goal = fields.FirstOrDefault(f => f.StartsWith("goal ", StringComparison.Ordinal))?["goal ".Length..].Split(':');
                var fewest = fields.FirstOrDefault(f => f.StartsWith("fewest ", StringComparison.Ordinal))?["fewest ".Length..];
                if (goal is not { Length: 2 } || fewest is null)
                    throw new InvalidDataException($"a tester report's line of level {level} has no goal or no fewest moves: {line}");
                int need = fewest == "-" ? Unwon
                    : int.TryParse(fewest, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n
                    : throw new InvalidDataException($"a tester report gives level {level} the fewest moves \"{fewest}\"");
                var kind = goal[0] == TargetStyles.Orders ? goal[1] : goal[0];
                if (levels.TryGetValue(level, out var known))
                {
                    if (known.Kind != kind) throw new InvalidDataException($"the tester reports played level {level} with the goals {known.Kind} and {kind}");
                    need = Math.Max(need, known.Need);
                }
                levels[level] = (kind, need);
            }
        return new GlimRowTesterMeasure(levels, played.Entries.ToDictionary(e => e.Level));
    }
}
