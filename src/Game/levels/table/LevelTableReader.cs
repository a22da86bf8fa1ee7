/*
 * Turns the lines of a level table into the record dictionary and demo record that a LevelTable is
 * built from. Read holds one Pending at a time: a header line opens it, the board rows below fill
 * it, and the next header or the end of the text closes it through Finish, which runs the last
 * checks and stores the result. ParseHeader and ParseRow judge single lines and hand a problem
 * back as text, while Reject and Read do the logging. A rejected Pending stays in place until it
 * is closed, so its remaining rows are passed over and one bad record gives one log line.
 */
using System.Globalization;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Game.Levels.Table;

/// <summary>
/// Reads the level table from its text form (<see cref="LevelTableFormat"/>). Every record is checked as it is
/// read: a record with a bad header, a wrong number of rows, layers or values, or a value that is not a whole
/// number is logged with its line and its level and left out, so that level simply has no record; the rest of
/// the table is still read. Values themselves are not judged: the table holds what the data says.
/// </summary>
public static class LevelTableReader
{
    private const int LayerCount = 3;

    public static LevelTable Read(string name, TextReader text, GameLog log)
    {
        var records = new Dictionary<int, LevelRecord>();
        LevelRecord? demo = null;
        Pending? pending = null;
        var lineNumber = 0;

        // Closes the open record, if there is one. A record already rejected has had its log line,
        // so it is dropped without another.
        void Finish()
        {
            if (pending is null) return;
            var done = pending;
            pending = null;
            if (done.Rejected) return;
            // Only too few rows can turn up here, since a tenth row rejects the record as soon as
            // it is read.
            if (done.Rows.Count < LevelRecord.Side)
            {
                Reject(done, done.HeaderLine, $"{done.Rows.Count} board rows instead of {LevelRecord.Side}");
                return;
            }
            // Rows were added top row first, so joining them gives each layer its 81 values in the
            // order LevelRecord expects; any other count would make its constructor throw.
            var record = new LevelRecord(done.Moves, done.Target,
                done.Rows.SelectMany(r => r[0]), done.Rows.SelectMany(r => r[1]), done.Rows.SelectMany(r => r[2]));
            if (done.IsDemo)
            {
                if (demo is not null) Reject(done, done.HeaderLine, "the demo level already has a record");
                else demo = record;
                return;
            }
            // Level numbers start at 1, so the 0 that FirstOrDefault gives for no match cannot be
            // mistaken for a level. One repeat refuses the whole range: 1150-1170 is rejected at
            // 1161. Letting it through would make the LevelTable constructor throw.
            if (done.Levels.FirstOrDefault(RepeatedLevels.IsRepeat) is var repeat and > 0)
            {
                Reject(done, done.HeaderLine, $"level {repeat} replays level {RepeatedLevels.ReplayedBy(repeat)} and has no record of its own");
                return;
            }
            // The earlier record wins. The check covers the whole range before anything is stored,
            // so a range is never half entered.
            if (done.Levels.FirstOrDefault(records.ContainsKey) is var taken and > 0)
            {
                Reject(done, done.HeaderLine, $"level {taken} already has a record");
                return;
            }
            // The levels of a range share one record instance, which works because a LevelRecord
            // never changes.
            foreach (var level in done.Levels) records[level] = record;
        }

        void Reject(Pending record, int line, string problem)
        {
            record.Rejected = true;
            log.Error($"level table {name}, line {line}, level {record.Key}: {problem}; record skipped");
        }

        while (text.ReadLine() is { } raw)
        {
            lineNumber++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith(LevelTableFormat.CommentMark, StringComparison.Ordinal)) continue;

            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words[0] == LevelTableFormat.LevelWord)
            {
                // The previous record must be closed before pending is overwritten, or it would be
                // lost.
                Finish();
                pending = ParseHeader(words, lineNumber, out var headerProblem);
                if (headerProblem is not null)
                {
                    if (pending is null) log.Error($"level table {name}, line {lineNumber}: {headerProblem}; record skipped");
                    else Reject(pending, lineNumber, headerProblem);
                    // Without this placeholder, each row under an unreadable header would be
                    // logged as standing outside any record.
                    pending ??= Pending.Unreadable(lineNumber);
                }
                continue;
            }

            // Reached only before the first header, since from then on pending is always set
            // again.
            if (pending is null)
            {
                log.Error($"level table {name}, line {lineNumber}: a board row outside any record; line skipped");
                continue;
            }
            if (pending.Rejected) continue;
            if (pending.Rows.Count == LevelRecord.Side)
            {
                Reject(pending, lineNumber, $"more than {LevelRecord.Side} board rows");
                continue;
            }
            // Counts down as rows arrive: the first row read is board row 8, the ninth is row 0.
            var boardRow = LevelRecord.Side - 1 - pending.Rows.Count;
            if (ParseRow(line, boardRow, out var row) is { } rowProblem) Reject(pending, lineNumber, rowProblem);
            else pending.Rows.Add(row);
        }
        Finish();
        return new LevelTable(name, records, demo);
    }

    /// <summary>
    /// Gives null when the level itself cannot be read. A later problem returns the record along
    /// with the problem, so the log line can name its level.
    /// </summary>
    private static Pending? ParseHeader(string[] words, int line, out string? problem)
    {
        problem = null;
        if (words.Length < 2)
        {
            problem = "a record header names no level";
            return null;
        }
        var key = words[1];
        var record = new Pending(LogText(key), line);
        if (key == LevelTableFormat.DemoKey) record.IsDemo = true;
        else if (ParseLevels(key) is { } levels) record.Levels = levels;
        else
        {
            problem = $"\"{LogText(key)}\" is neither a level number of 1 or more, a range of them nor \"{LevelTableFormat.DemoKey}\"";
            return null;
        }

        // The word count is tested first, so the indexes after it exist. Five words, a target
        // without its score, are refused.
        if (words.Length is not (4 or 6) || words[2] != LevelTableFormat.MovesWord || (words.Length == 6 && words[4] != LevelTableFormat.TargetWord))
        {
            problem = $"the header must read \"{LevelTableFormat.LevelWord} <level> {LevelTableFormat.MovesWord} <moves>\", optionally followed by \"{LevelTableFormat.TargetWord} <score>\"";
            return record;
        }
        if (!TryWhole(words[3], out var moves) || moves < 1)
        {
            problem = $"moves \"{LogText(words[3])}\" is not a whole number of 1 or more";
            return record;
        }
        record.Moves = moves;
        if (words.Length == 6)
        {
            if (!TryWhole(words[5], out var target) || target < 1)
            {
                problem = $"target \"{LogText(words[5])}\" is not a whole number of 1 or more";
                return record;
            }
            record.Target = target;
        }
        return record;
    }

    /// <summary>
    /// A single number gives one level, and "1201-1600" gives 400. "-5" fails because the text
    /// before the mark is empty, and "9-3" because it runs backwards.
    /// </summary>
    private static int[]? ParseLevels(string key)
    {
        var mark = key.IndexOf(LevelTableFormat.RangeMark);
        if (mark < 0) return TryWhole(key, out var level) && level >= 1 ? [level] : null;
        if (!TryWhole(key[..mark], out var first) || !TryWhole(key[(mark + 1)..], out var last) || first < 1 || last < first) return null;
        return Enumerable.Range(first, last - first + 1).ToArray();
    }

    /// <summary>
    /// Returns null on success, otherwise the problem; row is filled only once all 27 values have
    /// parsed.
    /// </summary>
    private static string? ParseRow(string line, int boardRow, out int[][] row)
    {
        row = [];
        // Empty groups are kept, so a stray separator at the end of a row counts as a fourth layer
        // and is refused.
        var groups = line.Split(LevelTableFormat.LayerSeparator);
        if (groups.Length != LayerCount)
            return $"board row {boardRow} shows {groups.Length} layers instead of {LayerCount}";
        var layers = new int[LayerCount][];
        for (var l = 0; l < LayerCount; l++)
        {
            var words = groups[l].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            var layerName = LevelTableFormat.LayerNames[l];
            if (words.Length != LevelRecord.Side)
                return $"board row {boardRow} has {words.Length} {layerName} values instead of {LevelRecord.Side}";
            layers[l] = new int[LevelRecord.Side];
            for (var c = 0; c < LevelRecord.Side; c++)
            {
                if (!TryWhole(words[c], out layers[l][c]))
                    return $"board row {boardRow}, column {c}: {layerName} value \"{LogText(words[c])}\" is not a whole number";
            }
        }
        row = layers;
        return null;
    }

    /// <summary>
    /// Accepts digits only: a sign, a space inside or a value above 2147483647 fails, so no
    /// negative number gets into a record.
    /// </summary>
    internal static bool TryWhole(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    /// <summary>Text from the data shown in a log line: short and without control characters.</summary>
    internal static string LogText(string text)
    {
        var clean = new string(text.Select(ch => char.IsControl(ch) ? '?' : ch).ToArray());
        return clean.Length <= 24 ? clean : clean[..24] + "…";
    }

    private sealed class Pending(string key, int headerLine)
    {
        public string Key { get; } = key;
        public int HeaderLine { get; } = headerLine;
        public bool IsDemo { get; set; }
        public int[] Levels { get; set; } = [];
        public int Moves { get; set; }
        public int? Target { get; set; }
        /// <summary>
        /// Each entry is one board row, indexed by layer (tiles, floor, cells) and then by column.
        /// </summary>
        public List<int[][]> Rows { get; } = new();
        public bool Rejected { get; set; }

        /// <summary>Stands in for a record whose header could not be read, so that its rows are skipped quietly.</summary>
        public static Pending Unreadable(int line) => new("?", line) { Rejected = true };
    }
}
