using System.Globalization;
using System.Text;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Game.Levels.VersusTable;

/// <summary>
/// Reads the versus table. Its text is the classic table's (<see cref="LevelTableFormat"/>) with two more
/// header forms, which stand alone without board rows and take the layers of another record:
/// <code>
/// level 76-85 classic                        every key takes the classic level of the same number, whole
/// level 2 moves 30 layout classic 44         the layers of classic level 44, with moves of its own
/// level 22 moves 30 layout versus 1          the layers of versus record 1
/// </code>
/// A "layout" header may carry "target &lt;score&gt;" after its moves. A versus layout names a record written
/// out in rows. A reference that names no record, or a key given twice, is logged and left out.
/// </summary>
public static class VersusTableReader
{
    public const string ClassicWord = "classic";
    public const string VersusWord = "versus";
    public const string LayoutWord = "layout";

    private sealed record Reference(int Line, string Key, int[] Keys, int? Moves, int? Target, string? Table, int Source);

    public static VersusLevelTable Read(TextReader text, LevelTable classic, GameLog log)
    {
        // Reference headers are set aside (their lines left blank, so the line numbers of the written-out
        // records stay true) and the rest is read as the classic format.
        var written = new StringBuilder();
        var references = new List<Reference>();
        var lineNumber = 0;
        while (text.ReadLine() is { } raw)
        {
            lineNumber++;
            var words = raw.Trim().Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            var isReference = words.Length >= 3 && words[0] == LevelTableFormat.LevelWord
                              && (words[2] == ClassicWord || words.Contains(LayoutWord));
            if (!isReference)
            {
                written.Append(raw).Append('\n');
                continue;
            }
            written.Append('\n');
            if (ParseReference(words, lineNumber, out var problem) is { } reference) references.Add(reference);
            else log.Error($"level table {VersusLevelTable.Name}, line {lineNumber}: {problem}; record skipped");
        }

        var rows = LevelTableReader.Read(VersusLevelTable.Name, new StringReader(written.ToString()), log);
        // The classic table fills its replayed levels in from the levels they replay; the versus table has no
        // such levels, so only the records written here are taken.
        var records = rows.Levels.Where(key => !RepeatedLevels.IsRepeat(key)).ToDictionary(key => key, key => rows.RecordFor(key)!);
        var own = new Dictionary<int, LevelRecord>(records);
        foreach (var reference in references)
        {
            var taken = reference.Keys.FirstOrDefault(records.ContainsKey);
            if (taken > 0)
            {
                log.Error($"level table {VersusLevelTable.Name}, line {reference.Line}, level {reference.Key}: level {Whole(taken)} already has a record; record skipped");
                continue;
            }
            var resolved = new List<(int Key, LevelRecord Record)>();
            foreach (var key in reference.Keys)
            {
                var sourceKey = reference.Table is null ? key : reference.Source;
                var source = reference.Table == VersusWord ? own.GetValueOrDefault(sourceKey) : classic.RecordFor(sourceKey);
                if (source is null)
                {
                    log.Error($"level table {VersusLevelTable.Name}, line {reference.Line}, level {reference.Key}: "
                              + $"the {reference.Table ?? ClassicWord} table has no record {Whole(sourceKey)} to take; record skipped");
                    resolved.Clear();
                    break;
                }
                resolved.Add((key, reference.Moves is { } moves
                    ? new LevelRecord(moves, reference.Target, source.Tiles, source.Floor, source.Cells)
                    : source));
            }
            foreach (var (key, record) in resolved) records[key] = record;
        }
        return new VersusLevelTable(records);
    }

    private static Reference? ParseReference(string[] words, int line, out string? problem)
    {
        problem = null;
        var key = words[1];
        if (Keys(key) is not { } keys)
        {
            problem = $"\"{Short(key)}\" is neither a level number of 1 or more nor a range of them";
            return null;
        }
        if (words is [_, _, ClassicWord]) return new Reference(line, key, keys, null, null, null, 0);

        // level <key> moves <m> [target <t>] layout <table> <number>
        var hasTarget = words.Length == 9;
        var at = hasTarget ? 6 : 4;
        if (words.Length is not (7 or 9) || words[2] != LevelTableFormat.MovesWord || (hasTarget && words[4] != LevelTableFormat.TargetWord)
            || words[at] != LayoutWord || words[at + 1] is not (ClassicWord or VersusWord))
        {
            problem = $"a reference reads \"{LevelTableFormat.LevelWord} <level> {ClassicWord}\" or "
                      + $"\"{LevelTableFormat.LevelWord} <level> {LevelTableFormat.MovesWord} <moves> [{LevelTableFormat.TargetWord} <score>] {LayoutWord} {ClassicWord}|{VersusWord} <level>\"";
            return null;
        }
        var target = 0;
        if (!TryWhole(words[3], out var moves) || moves < 1 || (hasTarget && (!TryWhole(words[5], out target) || target < 1))
            || !TryWhole(words[at + 2], out var source) || source < 1)
        {
            problem = "moves, target and the level it takes must be whole numbers of 1 or more";
            return null;
        }
        return new Reference(line, key, keys, moves, hasTarget ? target : null, words[at + 1], source);
    }

    private static int[]? Keys(string key)
    {
        var mark = key.IndexOf(LevelTableFormat.RangeMark);
        if (mark < 0) return TryWhole(key, out var level) && level >= 1 ? [level] : null;
        if (!TryWhole(key[..mark], out var first) || !TryWhole(key[(mark + 1)..], out var last) || first < 1 || last < first) return null;
        return Enumerable.Range(first, last - first + 1).ToArray();
    }

    private static bool TryWhole(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Short(string text)
    {
        var clean = new string(text.Select(ch => char.IsControl(ch) ? '?' : ch).ToArray());
        return clean.Length <= 24 ? clean : clean[..24] + "…";
    }
}
