using System.Globalization;
using NukoFarm.Game.Levels.Goals;

namespace NukoFarm.LevelGenerator.GlimRow;

/// <summary>
/// The moves each level needs, as the level tester measured them: the fewest moves of a won try in the
/// committed report of each edition, the larger of the two. A level never won in one edition has no need
/// that any moves meet (null). The tester plays every level with its own 100 moves, so what it measures
/// does not depend on the moves the table gives, but for one thing: a level of more than
/// <see cref="GemLine"/> moves may carry a gem, drawn at set-up, which shifts every later draw of the
/// game's random source. So each level's need holds for moves on the side of that line it was played with.
/// </summary>
public static class GlimRowNeeds
{
    /// <summary>The most moves a level may have and carry no gem.</summary>
    public const int GemLine = 25;

    /// <summary>What the reports measured of a level: its need, the moves it was played with and the goal kind it played.</summary>
    public readonly record struct Measured(int? Need, int Moves, string Kind = "");

    public static readonly (string Table, string File)[] Reports =
    [
        ("glimrow", "tools/reports/autoplay-glimrow.txt"),
        ("pardolo", "tools/reports/autoplay-pardolo.txt"),
    ];

    /// <summary>The needs of the levels play reaches, read from the committed reports under the repository root.</summary>
    public static Dictionary<int, Measured> Read(string root, IEnumerable<int> levels)
    {
        var reports = new List<(string File, Dictionary<int, Measured> Lines)>();
        foreach (var (table, file) in Reports)
        {
            var path = Path.Combine(root, file);
            if (!File.Exists(path)) throw new InvalidDataException($"{file}: no such report; play it with the level tester first");
            reports.Add((file, ReadReport(file, table, File.ReadAllText(path))));
        }
        return Combine(reports, levels);
    }

    /// <summary>
    /// One measure per level out of the editions' reports: the larger need, none where one report never won
    /// it. The reports must have played the same table: the same moves and goal kind for every level.
    /// </summary>
    public static Dictionary<int, Measured> Combine(IReadOnlyList<(string File, Dictionary<int, Measured> Lines)> reports, IEnumerable<int> levels)
    {
        var wanted = levels.ToList();
        Dictionary<int, Measured>? needs = null;
        foreach (var (file, report) in reports)
        {
            foreach (int level in wanted)
                if (!report.ContainsKey(level)) throw new InvalidDataException($"{file}: no line for level {level}");
            if (needs is null)
            {
                needs = wanted.ToDictionary(l => l, l => report[l]);
                continue;
            }
            foreach (int level in wanted)
            {
                var (was, now) = (needs[level], report[level]);
                if (was.Moves != now.Moves)
                    throw new InvalidDataException($"{file}: level {level} played with {now.Moves} moves, {was.Moves} in {reports[0].File}; play both on the same table");
                if (was.Kind != now.Kind)
                    throw new InvalidDataException($"{file}: level {level} played with the goal {now.Kind}, {was.Kind} in {reports[0].File}; play both on the same table");
                needs[level] = was with { Need = was.Need is { } n && now.Need is { } w ? Math.Max(n, w) : null };
            }
        }
        return needs ?? [];
    }

    /// <summary>
    /// Each level line's fewest moves of a win (null: never won) and the moves it was played with. A line that
    /// does not read is an error naming the file and line.
    /// </summary>
    public static Dictionary<int, Measured> ReadReport(string file, string table, string text)
    {
        var fewest = new Dictionary<int, Measured>();
        var lines = text.Split('\n');
        if (!lines[0].StartsWith($"autoplay {table} levels ", StringComparison.Ordinal))
            throw new InvalidDataException($"{file} line 1: not a report of the {table} table: \"{lines[0]}\"");
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0 || line.StartsWith("summary | ", StringComparison.Ordinal) || line.StartsWith("not proven: ", StringComparison.Ordinal)) continue;
            var fields = line.Split(" | ");
            var head = fields[0].Split(' ');
            string? Field(string name) => fields.FirstOrDefault(f => f.StartsWith(name + " ", StringComparison.Ordinal))?[(name.Length + 1)..];
            static int Count(string? text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : -1;
            var fewestField = Field("fewest");
            int? won = fewestField == "-" ? null : Count(fewestField);
            int moves = Count(Field("moves"));
            var goal = Field("goal")?.Split(':');
            if (head.Length != 2 || head[0] != table || !int.TryParse(head[1], NumberStyles.None, CultureInfo.InvariantCulture, out var level) || won == -1 || moves == -1 || goal is not [{ Length: > 0 } style, { Length: > 0 } item])
                throw new InvalidDataException($"{file} line {i + 1}: not a level line with its goal, moves and fewest moves: \"{line}\"");
            if (!fewest.TryAdd(level, new Measured(won, moves, style == TargetStyles.Orders ? item : style))) throw new InvalidDataException($"{file} line {i + 1}: level {level} a second time");
        }
        return fewest;
    }
}
