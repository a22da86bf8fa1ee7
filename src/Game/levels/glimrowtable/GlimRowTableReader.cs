/*
 * Turns the table's text into records in two passes. Read first walks the lines, gathering rows
 * into named layers and setting record headers aside unparsed; once the text has ended,
 * ParseRecord checks each header against the finished layers. A record may therefore name a layer
 * that stands further down. Problems in the data are logged and the reading goes on, so the caller
 * gets a table holding what passed.
 */
using System.Collections.Immutable;
using System.Globalization;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Platform.Logging;
using static NukoFarm.Game.Levels.GlimRowTable.GlimRowTableFormat;

namespace NukoFarm.Game.Levels.GlimRowTable;

/// <summary>
/// Reads the GlimRow and Pardolo table from its text form (<see cref="GlimRowTableFormat"/>). A layer with a
/// wrong number of rows or values is refused; a record with a bad header, naming a layer the table does not
/// have, or putting a value outside its slot's codes (<see cref="GlimRowCodes"/>) on the board is refused
/// with a log line naming its level, and that level has no record. The rest of the table is still read.
/// </summary>
public static class GlimRowTableReader
{
    public static GlimRowTable Read(TextReader text, GameLog log)
    {
        var layers = new Dictionary<string, ImmutableArray<int>>();
        // Names with a faulty block. A name stays here for the rest of the read, and FinishLayer
        // stores nothing under it from then on.
        var badLayers = new HashSet<string>();
        var headers = new List<(int Line, string[] Words)>();
        string? layerName = null;
        var layerLine = 0;
        var rows = new List<int>();
        var lineNumber = 0;

        void Error(int line, string problem) => log.Error($"level table {GlimRowTable.Name}, line {line.ToString(CultureInfo.InvariantCulture)}: {problem}");

        // Closes the open layer, if there is one. It must run before a new header takes over and
        // once more after the last line, since nothing else marks where a layer ends.
        void FinishLayer()
        {
            if (layerName is null) return;
            if (rows.Count != LevelRecord.LayerLength)
            {
                Error(layerLine, $"layer {LogText(layerName)} holds {rows.Count} values instead of {LevelRecord.LayerLength}; layer skipped");
                badLayers.Add(layerName);
            }
            else if (Made(layerName) is not null || layers.ContainsKey(layerName))
            {
                // The first definition stands, and the made names cannot be redefined by the data.
                Error(layerLine, $"layer {LogText(layerName)} is already defined; layer skipped");
            }
            else if (!badLayers.Contains(layerName)) layers[layerName] = rows.ToImmutableArray();
            layerName = null;
            rows.Clear();
        }

        while (text.ReadLine() is { } raw)
        {
            lineNumber++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith(CommentMark, StringComparison.Ordinal)) continue;
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words[0] == LayerWord)
            {
                FinishLayer();
                if (words.Length != 2) Error(lineNumber, "a layer header must read \"layer <name>\"; its rows are skipped");
                // With no name open, the rows below a malformed header are each logged and dropped
                // instead of joining another layer.
                layerName = words.Length == 2 ? words[1] : null;
                layerLine = lineNumber;
                if (layerName is null) badLayers.Add("");
                continue;
            }
            if (words[0] == LevelWord)
            {
                FinishLayer();
                headers.Add((lineNumber, words));
                continue;
            }
            if (layerName is null)
            {
                Error(lineNumber, "a row outside any layer; line skipped");
                continue;
            }
            if (words.Length != LevelRecord.Side)
            {
                Error(lineNumber, $"layer {LogText(layerName)} has a row of {words.Length} values instead of {LevelRecord.Side}; layer skipped");
                // The mark is needed besides the count in FinishLayer: a row of 8 and a row of 10
                // still add up to 81 values, yet every value between them would sit one cell off.
                badLayers.Add(layerName);
            }
            foreach (var word in words)
            {
                // Add is true only the first time, so a layer already marked bad logs no further
                // words.
                if (TryWhole(word, out var value)) rows.Add(value);
                else if (badLayers.Add(layerName)) Error(lineNumber, $"layer {LogText(layerName)}: \"{LogText(word)}\" is not a whole number; layer skipped");
            }
        }
        FinishLayer();

        var records = new Dictionary<int, LevelRecord>();
        var names = new Dictionary<int, LayerNames>();
        foreach (var (line, words) in headers)
        {
            if (ParseRecord(words, layers, out var level, out var record, out var named) is { } problem)
            {
                // A level of 0 means no usable number was read, so the log shows the word as
                // written, or "?" when the header ends after its first word.
                Error(line, $"level {(level > 0 ? level.ToString(CultureInfo.InvariantCulture) : LogText(words.ElementAtOrDefault(1) ?? "?"))}: {problem}; record skipped");
                continue;
            }
            // The first record that passes takes the level; a refused one does not occupy its
            // number.
            if (!records.TryAdd(level, record!))
            {
                Error(line, $"level {level.ToString(CultureInfo.InvariantCulture)} already has a record; record skipped");
                continue;
            }
            names[level] = named!;
        }
        return new GlimRowTable(records, names, layers);
    }

    /// <summary>
    /// Returns null on success, with record and named both set; otherwise the problem as text for
    /// the caller to log.
    /// </summary>
    private static string? ParseRecord(string[] words, Dictionary<string, ImmutableArray<int>> layers,
        out int level, out LevelRecord? record, out LayerNames? named)
    {
        level = 0;
        record = null;
        named = null;
        if (words.Length < 2 || !TryWhole(words[1], out level) || level < 1)
        {
            level = 0;
            return "the record names no level number of 1 or more";
        }
        // The word count alone decides the form. With a target there are 12 words and "tiles" is
        // word 6, counted from 0; without one there are 10 and it is word 4. The layer names then
        // stand at at + 1, at + 3 and at + 5.
        var hasTarget = words.Length == 12;
        var at = hasTarget ? 6 : 4;
        // The length is tested first, so the indexing after it stays within the array.
        if (words.Length is not (10 or 12) || words[2] != MovesWord || (hasTarget && words[4] != TargetWord)
            || words[at] != TilesWord || words[at + 2] != SugarWord || words[at + 4] != FruitsWord)
            return $"the record must read \"{LevelWord} <level> {MovesWord} <moves> [{TargetWord} <score>] {TilesWord} <layer> {SugarWord} <layer> {FruitsWord} <layer>\"";
        if (!TryWhole(words[3], out var moves) || moves < 1) return $"moves \"{LogText(words[3])}\" is not a whole number of 1 or more";
        int? target = null;
        if (hasTarget)
        {
            if (!TryWhole(words[5], out var t) || t < 1) return $"target \"{LogText(words[5])}\" is not a whole number of 1 or more";
            target = t;
        }
        var slots = new[] { (TilesWord, GlimRowCodes.Tiles), (SugarWord, GlimRowCodes.Floor), (FruitsWord, GlimRowCodes.Cells) };
        var found = new ImmutableArray<int>[3];
        for (var s = 0; s < slots.Length; s++)
        {
            var name = words[at + 1 + 2 * s];
            if (Made(name) is { } made) found[s] = made;
            else if (!layers.TryGetValue(name, out found[s])) return $"{slots[s].Item1} names layer {LogText(name)}, which the table does not have";
            // Codes are checked per slot, not when a layer is stored, because one layer may serve
            // several slots: 89 passes in tiles and in sugar but refuses the record in fruits.
            foreach (var value in found[s])
                if (!slots[s].Item2.Contains(value))
                    return $"{slots[s].Item1} layer {LogText(name)} holds {value.ToString(CultureInfo.InvariantCulture)}, which is no {slots[s].Item1} code";
        }
        record = new LevelRecord(moves, target, found[0], found[1], found[2]);
        named = new LayerNames(words[at + 1], words[at + 3], words[at + 5]);
        return null;
    }

    private static bool TryWhole(string text, out int value) => LevelTableReader.TryWhole(text, out value);

    private static string LogText(string text) => LevelTableReader.LogText(text);
}
