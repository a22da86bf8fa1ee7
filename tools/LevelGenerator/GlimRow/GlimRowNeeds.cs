using System.Globalization;

namespace NukoFarm.LevelGenerator.GlimRow;

/// <summary>
/// The moves each level needs, as the level tester measured them: the fewest moves of a won try in the
/// committed report of each edition, the larger of the two. A level never won in one edition has no need
/// that any moves meet (null). The tester plays every level with its own moves, so what it measures does not
/// depend on the moves the table gives.
/// </summary>
public static class GlimRowNeeds
{
    public static readonly (string Table, string File)[] Reports =
    [
        ("glimrow", "tools/reports/autoplay-glimrow.txt"),
        ("pardolo", "tools/reports/autoplay-pardolo.txt"),
    ];

    /// <summary>The needs of the levels play reaches, read from the committed reports under the repository root.</summary>
    public static Dictionary<int, int?> Read(string root, IEnumerable<int> levels)
    {
        var wanted = levels.ToList();
        var needs = wanted.ToDictionary(l => l, _ => (int?)0);
        foreach (var (table, file) in Reports)
        {
            var path = Path.Combine(root, file);
            if (!File.Exists(path)) throw new InvalidDataException($"{file}: no such report; play it with the level tester first");
            var fewest = ReadReport(file, table, File.ReadAllText(path));
            foreach (int level in wanted)
            {
                if (!fewest.TryGetValue(level, out var won)) throw new InvalidDataException($"{file}: no line for level {level}");
                needs[level] = needs[level] is { } n && won is { } w ? Math.Max(n, w) : null;
            }
        }
        return needs;
    }

    /// <summary>Each level line's fewest moves of a win (null: never won). A line that does not read is an error naming the file and line.</summary>
    public static Dictionary<int, int?> ReadReport(string file, string table, string text)
    {
        var fewest = new Dictionary<int, int?>();
        var lines = text.Split('\n');
        if (!lines[0].StartsWith($"autoplay {table} levels ", StringComparison.Ordinal))
            throw new InvalidDataException($"{file} line 1: not a report of the {table} table: \"{lines[0]}\"");
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0 || line.StartsWith("summary | ", StringComparison.Ordinal) || line.StartsWith("not proven: ", StringComparison.Ordinal)) continue;
            var fields = line.Split(" | ");
            var head = fields[0].Split(' ');
            var fewestField = fields.FirstOrDefault(f => f.StartsWith("fewest ", StringComparison.Ordinal))?["fewest ".Length..];
            int? won = fewestField == "-" ? null : int.TryParse(fewestField, NumberStyles.None, CultureInfo.InvariantCulture, out var w) && w > 0 ? w : -1;
            if (head.Length != 2 || head[0] != table || !int.TryParse(head[1], NumberStyles.None, CultureInfo.InvariantCulture, out var level) || won == -1)
                throw new InvalidDataException($"{file} line {i + 1}: not a level line with its fewest moves: \"{line}\"");
            if (!fewest.TryAdd(level, won)) throw new InvalidDataException($"{file} line {i + 1}: level {level} a second time");
        }
        return fewest;
    }
}
