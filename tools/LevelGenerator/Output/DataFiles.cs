using System.Text;
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Levels.Table.Validation;

namespace NukoFarm.LevelGenerator.Output;

/// <summary>The two data files as text, and where they live in the repository.</summary>
public static class DataFiles
{
    public const string LevelsFile = "src/Game/levels/data/levels-classic.txt";
    public const string GoalsFile = "src/Game/levels/goals/data/goals-nuko.tsv";

    public static string? RepositoryRoot(string from)
    {
        for (var dir = new DirectoryInfo(from); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "NukoFarm.slnx"))) return dir.FullName;
        return null;
    }

    public static string LevelsText(Content content)
    {
        var text = new StringBuilder();
        text.Append("""
            # Levels of the classic edition of Nuko Farm, made by tools/LevelGenerator: do not edit by hand.
            # Each record: "level <number> moves <moves>" (optionally "target <score>"), then the nine board rows from
            # the top row down, each as tiles | floor | cells, nine values each from the left column to the right.
            # "level 1201-1600" gives every level of the range the same record; "level demo" is the demo level.
            # Levels 1161 to 1200 replay levels 197 down to 158 and have no records of their own.

            """);
        foreach (var (level, record) in content.Levels.OrderBy(kv => kv.Key))
            text.Append('\n').Append(LevelTableFormat.RecordText(LevelTableFormat.Key(level), record));
        text.Append('\n').Append(LevelTableFormat.RecordText(
            LevelTableFormat.RangeKey(ClassicLevelFigures.FirstPlaceholder, ClassicLevelFigures.LastPlaceholder), Placeholder()));
        text.Append('\n').Append(LevelTableFormat.RecordText(LevelTableFormat.Key(ClassicLevelFigures.TestLevel), TestLevel()));
        text.Append('\n').Append(LevelTableFormat.RecordText(LevelTableFormat.DemoKey, content.Demo));
        return text.ToString();
    }

    /// <summary>The placeholder levels: every cell there, no floor, a random fruit on each.</summary>
    public static LevelRecord Placeholder()
    {
        var ones = Enumerable.Repeat(1, LevelRecord.LayerLength).ToArray();
        return new LevelRecord(ClassicLevelFigures.PlaceholderMoves, null, ones, ones, ones);
    }

    /// <summary>The test level: the centre cell alone.</summary>
    public static LevelRecord TestLevel()
    {
        var centre = Enumerable.Range(0, LevelRecord.LayerLength).Select(i => i == LevelRecord.LayerIndex(4, 4) ? 1 : 0).ToArray();
        return new LevelRecord(ClassicLevelFigures.TestLevelMoves, null, centre, centre, centre);
    }

    public static string GoalsText(Content content)
    {
        var table = new GoalTable("Nuko", content.Goals);
        return """
            # Goals of the solo levels of Nuko Farm, one line per level, made by tools/LevelGenerator: do not edit by hand.
            # "-" leaves the field unwritten. Columns are separated by one tab.
            # "28+" makes every level from 28 upward a lawn level; a level's own line then overrides it.

            """ + table.ToText();
    }
}
