/*
 * Turns goal table text into a GoalTable, one line at a time. Read skips blanks and comments,
 * demands the header as the first remaining line, then hands each data line to Parse. Parse splits
 * the cells, converts the numbers and lets GoalTableFormat.Problem judge the whole entry. A bad
 * data line costs only itself, while a wrong header leaves the whole table empty.
 */
using System.Globalization;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Game.Levels.Goals;

/// <summary>
/// Reads a goal table from its text form. Every line is checked: a line that does not hold a sound entry is
/// logged with its number and the reason, and skipped; the rest of the table is still read.
/// </summary>
public static class GoalTableReader
{
    public static GoalTable Read(string name, TextReader text, GameLog log)
    {
        var entries = new List<GoalEntry>();
        // Kept apart from the upward set because "28" and "28+" are different entries and may both
        // stand in one table.
        var seenLevels = new HashSet<int>();
        var seenUpward = new HashSet<int>();
        var headerSeen = false;
        var lineNumber = 0;
        while (text.ReadLine() is { } line)
        {
            // Counted before anything is skipped, so the logged number matches the line in the
            // text.
            lineNumber++;
            var content = line.TrimEnd('\r');
            // The mark must be the very first character; with a space before it, the line is read
            // as header or data.
            if (content.Trim().Length == 0 || content.StartsWith(GoalTableFormat.CommentMark, StringComparison.Ordinal)) continue;

            if (!headerSeen)
            {
                // Compared exactly and untrimmed, so a trailing space or another letter case is
                // enough to refuse the table.
                if (content != GoalTableFormat.Header)
                {
                    log.Error($"goal table {name}, line {lineNumber}: the header must read \"{GoalTableFormat.Header.Replace("\t", "\\t")}\"; the table is left empty");
                    return new GoalTable(name, []);
                }
                headerSeen = true;
                continue;
            }

            if (Parse(content, out var entry) is { } problem)
            {
                log.Error($"goal table {name}, line {lineNumber}: {problem}; line skipped");
                continue;
            }
            // Add returns false for a level already held, so the first sound line wins. Refused
            // lines never get here and do not block a later one.
            var firstOfItsLevel = entry.FromLevelUpward ? seenUpward.Add(entry.Level) : seenLevels.Add(entry.Level);
            if (!firstOfItsLevel)
            {
                log.Error($"goal table {name}, line {lineNumber}: level {entry.Level}{(entry.FromLevelUpward ? GoalTableFormat.UpwardMark : "")} already has an entry; line skipped");
                continue;
            }
            entries.Add(entry);
        }
        if (!headerSeen) log.Error($"goal table {name}: no header line; the table is empty");
        return new GoalTable(name, entries);
    }

    /// <summary>Parses one data line; returns why it is refused, or null with <paramref name="entry"/> set.</summary>
    public static string? Parse(string line, out GoalEntry entry)
    {
        // A placeholder, because the out parameter needs a value on every return; it means nothing
        // when a problem is returned.
        entry = GoalEntry.Sand(1);
        var cells = line.Split(GoalTableFormat.Separator);
        if (cells.Length != GoalTableFormat.Columns.Count)
            return $"{cells.Length} columns instead of {GoalTableFormat.Columns.Count}";
        cells = cells.Select(c => c.Trim()).ToArray();

        var levelText = cells[0];
        // "28+" becomes level 28 with upward set; a lone "+" leaves empty text, which is refused
        // as a number.
        var upward = levelText.EndsWith(GoalTableFormat.UpwardMark, StringComparison.Ordinal);
        if (upward) levelText = levelText[..^GoalTableFormat.UpwardMark.Length];
        if (!TryWhole(levelText, out var level)) return $"level \"{LogText.Shown(cells[0])}\" is not a whole number";

        int? t1 = null, t2 = null, t3 = null, bugs = null, score = null, strength = null;
        // The ?? chain stops at the first refused cell, so the leftmost bad number is the one
        // reported.
        string? problem =
            Number(cells, 3, ref t1) ?? Number(cells, 4, ref t2) ?? Number(cells, 5, ref t3) ??
            Number(cells, 6, ref bugs) ?? Number(cells, 7, ref score) ?? Number(cells, 8, ref strength);
        if (problem is not null) return problem;

        var orderItems = cells[2] == GoalTableFormat.NotWritten ? null : cells[2];
        var parsed = new GoalEntry(level, cells[1], orderItems, t1, t2, t3, bugs, score, strength, upward);
        if (GoalTableFormat.Problem(parsed) is { } formProblem) return formProblem;
        entry = parsed;
        return null;
    }

    /// <summary>
    /// A dash returns null and leaves the value unset; an empty cell is not a dash and is refused.
    /// </summary>
    private static string? Number(string[] cells, int index, ref int? value)
    {
        if (cells[index] == GoalTableFormat.NotWritten) return null;
        if (!TryWhole(cells[index], out var number))
            return $"{GoalTableFormat.Columns[index]} \"{LogText.Shown(cells[index])}\" is not a whole number or {GoalTableFormat.NotWritten}";
        value = number;
        return null;
    }

    /// <summary>
    /// NumberStyles.None accepts digits only: "-5", "1,000" and anything above 2147483647 fail.
    /// </summary>
    private static bool TryWhole(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
