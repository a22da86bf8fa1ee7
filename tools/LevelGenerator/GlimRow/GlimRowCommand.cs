/*
 * Builds the GlimRow and Pardolo level and goal texts in memory, then does one of three things
 * with them. Run is the entry: it calls Generate, which reads its inputs under the given root, and
 * then prints figures, compares the texts with the committed files, or writes them. The committed
 * goals file is both an input of Generate and a target of the write, so it must exist before any
 * run, and a write replaces what the next run reads.
 */
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Platform.Logging;

namespace NukoFarm.LevelGenerator.GlimRow;

/// <summary>
/// The GlimRow mode of the command line: writes the GlimRow and Pardolo table and goal rows made from the
/// seed, the committed classic data and the committed level tester's reports, or checks the committed files
/// against a fresh run.
/// </summary>
public static class GlimRowCommand
{
    /// <summary>The seed of the committed GlimRow and Pardolo data.</summary>
    public const ulong Seed = 20261228;

    public const string LevelsFile = "src/Game/levels/glimrowtable/data/levels-glimrow.txt";
    public const string GoalsFile = "src/Game/levels/goals/data/goals-glimrow-pardolo.tsv";

    public const string Usage = """
        LevelGenerator --glimrow [--seed N] [--check] [--figures]
          writes the GlimRow and Pardolo level data and goal rows, made from the seed and the classic data,
          the moves dealt by the level tester's reports tools/reports/autoplay-glimrow.txt and -pardolo.txt
          (play them again after a change of the boards, then generate again);
          --check compares the committed files with a fresh run instead of writing them.
        """;

    /// <summary>
    /// Nothing is written here. The log stays local and its messages are not printed; Run's figures
    /// branch reads the texts again with a log of its own to show them.
    /// </summary>
    public static GlimRowGenerator.Output Generate(string root, ulong seed)
    {
        var log = new GameLog(enabled: true);
        var classic = LevelTableReader.Read("classic", new StringReader(File.ReadAllText(Path.Combine(root, Output.DataFiles.LevelsFile))), log);
        var goals = GoalTableReader.Read("Nuko", new StringReader(File.ReadAllText(Path.Combine(root, Output.DataFiles.GoalsFile))), log);
        var needs = GlimRowNeeds.Read(root, Enumerable.Range(1, GlimRowGenerator.LastPlayed));
        // These are the goals from the last write, not the ones about to be made; they go to the
        // measure together with the tester's needs.
        var played = GoalTableReader.Read("GlimRow-Pardolo", new StringReader(File.ReadAllText(Path.Combine(root, GoalsFile))), log);
        return GlimRowGenerator.Generate(seed, classic, goals, new GlimRowTesterMeasure(needs, played));
    }

    /// <summary>The faults of every level play reaches against its goal: what the goal counts on the board, a playable board.</summary>
    public static IEnumerable<string> DesignFaults(Game.Levels.GlimRowTable.GlimRowTable table, GoalTable goals) =>
        Enumerable.Range(1, GlimRowGenerator.LastPlayed).SelectMany(level => table.TryFind(level, out var record)
            ? Game.Levels.Table.Validation.LevelDesignRules.CheckLevel(level, record, goals, nukoEdition: false)
            : [$"level {level} has no record"]);

    /// <summary>
    /// Returns the exit code: 1 for invalid data or a failed check, otherwise 0. When both flags
    /// are set, figures wins and no comparison is made.
    /// </summary>
    public static int Run(string root, ulong seed, bool check, bool figures)
    {
        GlimRowGenerator.Output output;
        try
        {
            output = Generate(root, seed);
        }
        catch (InvalidDataException e)
        {
            // Only InvalidDataException becomes a message and exit code 1; a missing input file
            // throws another type, which passes on to the caller.
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        if (figures)
        {
            // The new texts are parsed back through the table readers, so the figures describe
            // what a write would store, not the files on disk.
            var log = new GameLog(enabled: true);
            var table = Game.Levels.GlimRowTable.GlimRowTableReader.Read(new StringReader(output.LevelsText), log);
            var classic = LevelTableReader.Read("classic", new StringReader(File.ReadAllText(Path.Combine(root, Output.DataFiles.LevelsFile))), log);
            var goalTable = GoalTableReader.Read("GlimRow-Pardolo", new StringReader(output.GoalsText), log);
            foreach (var line in log.Recent) Console.WriteLine(line);
            foreach (var line in output.Unmet) Console.WriteLine($"✗ {line}");
            foreach (var row in Game.Levels.GlimRowTable.Validation.GlimRowTableFigures.Check(table, classic).Rows)
                Console.WriteLine($"{(row.Met ? "  " : "✗ ")}{row.Figure} | {row.Stated} | {row.Generated}");
            foreach (var finding in Game.Levels.Goals.Validation.GoalTableValidator.Check(goalTable, Game.Levels.Goals.Validation.GoalTableFigures.GlimRowPardolo))
                Console.WriteLine($"✗ {finding}");
            foreach (var fault in DesignFaults(table, goalTable)) Console.WriteLine($"✗ {fault}");
            // The ✗ lines are for reading only: the exit code is 0 however many there are.
            return 0;
        }
        var (levels, goals) = (Path.Combine(root, LevelsFile), Path.Combine(root, GoalsFile));
        if (check)
        {
            // The match is exact, character for character, so a changed line ending counts as a
            // difference. A missing file is a difference too, since Exists stops the read.
            var same = File.Exists(levels) && File.ReadAllText(levels) == output.LevelsText
                       && File.Exists(goals) && File.ReadAllText(goals) == output.GoalsText;
            Console.WriteLine(same ? "the GlimRow data files are the generator's output" : "the GlimRow data files differ from the generator's output");
            return same ? 0 : 1;
        }
        // Only the levels folder may need creating; Generate has already read the goals file from
        // its own.
        Directory.CreateDirectory(Path.GetDirectoryName(levels)!);
        File.WriteAllText(levels, output.LevelsText);
        File.WriteAllText(goals, output.GoalsText);
        Console.WriteLine($"wrote {levels} and {goals}");
        return 0;
    }
}
