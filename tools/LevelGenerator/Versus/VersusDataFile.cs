using System.Text;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Levels.VersusTable;
using NukoFarm.Platform.Logging;

namespace NukoFarm.LevelGenerator.Versus;

/// <summary>The versus data file as text, where it lives, and the table it gives with the classic data.</summary>
public static class VersusDataFile
{
    public const string File = "src/Game/levels/versustable/data/levels-versus.txt";

    public static string Text(IReadOnlyList<VersusEntry> entries)
    {
        var text = new StringBuilder();
        text.Append("""
            # Versus boards of Nuko Farm with the records kept for the other numbers, made by
            # tools/LevelGenerator --versus: do not edit by hand.
            # Records are written as in the classic levels' file; besides them, a record may take the layers of another:
            # "level 76-85 classic" gives each level of the range the classic level of its own number, whole;
            # "level 2 moves 30 layout classic 44" takes the layers of classic level 44 with moves of its own;
            # "level 22 moves 30 layout versus 1" takes those of versus record 1, which is written out here.

            """);
        foreach (var entry in entries)
        {
            text.Append('\n');
            var key = entry.First == entry.Last ? LevelTableFormat.Key(entry.First) : LevelTableFormat.RangeKey(entry.First, entry.Last);
            switch (entry)
            {
                case WrittenEntry w:
                    text.Append(LevelTableFormat.RecordText(key, w.Record));
                    break;
                case ClassicCopies:
                    text.Append($"{LevelTableFormat.LevelWord} {key} {VersusTableReader.ClassicWord}\n");
                    break;
                case LayoutEntry l:
                    text.Append($"{LevelTableFormat.LevelWord} {key} {LevelTableFormat.MovesWord} {LevelTableFormat.Key(l.Moves)}");
                    if (l.Target is { } target) text.Append($" {LevelTableFormat.TargetWord} {LevelTableFormat.Key(target)}");
                    text.Append($" {VersusTableReader.LayoutWord} {(l.FromClassic ? VersusTableReader.ClassicWord : VersusTableReader.VersusWord)} {LevelTableFormat.Key(l.Source)}\n");
                    break;
            }
        }
        return text.ToString();
    }

    /// <summary>The versus table the text gives beside the classic levels' text; every log line of the reading is a fault.</summary>
    public static (VersusLevelTable Versus, LevelTable Classic, IReadOnlyList<string> Log) Read(string versusText, string classicText)
    {
        var log = new GameLog(enabled: true);
        var classic = LevelTableReader.Read(ClassicLevelTable.Name, new StringReader(classicText), log);
        var versus = VersusTableReader.Read(new StringReader(versusText), classic, log);
        return (versus, classic, log.Recent);
    }
}
