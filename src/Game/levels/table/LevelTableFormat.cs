using System.Globalization;
using System.Text;

namespace NukoFarm.Game.Levels.Table;

/// <summary>
/// The text form of the level table, made to be read and compared by people. Each record is a header line
/// and nine board rows:
/// <code>
/// level 26 moves 22
/// 0 0 1 1 1 1 1 0 0 | 0 0 7 7 7 7 7 0 0 | 0 0 1 1 1 1 1 0 0
/// ... eight more rows ...
/// </code>
/// The header names the level, its moves and, for the few levels that have one, "target" and the target
/// score. The level is a number, a range such as "1201-1600" (every level of the range gets the record) or
/// "demo". The rows run from the top row of the board to the bottom one; each shows the row in the three
/// layers, tiles | floor | cells, nine whole numbers each from the left column to the right. Lines starting
/// with '#' and blank lines are ignored.
/// </summary>
public static class LevelTableFormat
{
    public const string LevelWord = "level";
    public const string MovesWord = "moves";
    public const string TargetWord = "target";
    public const string DemoKey = "demo";
    public const char RangeMark = '-';
    public const char LayerSeparator = '|';
    public const string CommentMark = "#";

    public static readonly IReadOnlyList<string> LayerNames = ["tiles", "floor", "cells"];

    public static string Key(int level) => level.ToString(CultureInfo.InvariantCulture);

    public static string RangeKey(int first, int last) => Key(first) + RangeMark + Key(last);

    /// <summary>The record as text: its header line and its nine rows, each line ended by '\n'.</summary>
    public static string RecordText(string key, LevelRecord record)
    {
        var text = new StringBuilder();
        text.Append(LevelWord).Append(' ').Append(key).Append(' ').Append(MovesWord).Append(' ').Append(Key(record.Moves));
        if (record.TargetScore is { } target) text.Append(' ').Append(TargetWord).Append(' ').Append(Key(target));
        text.Append('\n');

        var layers = new[] { record.Tiles, record.Floor, record.Cells };
        // Within a record each layer keeps one column width, so its nine rows line up as a grid.
        var widths = layers.Select(layer => layer.Max(v => Key(v).Length)).ToArray();
        for (var line = 0; line < LevelRecord.Side; line++)
        {
            for (var l = 0; l < layers.Length; l++)
            {
                if (l > 0) text.Append(' ').Append(LayerSeparator).Append(' ');
                for (var column = 0; column < LevelRecord.Side; column++)
                {
                    if (column > 0) text.Append(' ');
                    text.Append(Key(layers[l][line * LevelRecord.Side + column]).PadLeft(widths[l]));
                }
            }
            text.Append('\n');
        }
        return text.ToString();
    }
}
