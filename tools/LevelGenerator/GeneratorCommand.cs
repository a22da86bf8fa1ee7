/*
 * Turns the command-line options into one run of a generator and an exit code. Options are read
 * first, then missing paths are filled in from the repository root, and then the run goes to the
 * Glim Row command, the versus command or the classic generator. The classic run makes both texts
 * in memory, prints the figures if asked, and then either compares the texts with the files or
 * overwrites them. It returns 0 when the files are written or match, 1 when they differ and 2 when
 * the options or paths do not suffice.
 */
using NukoFarm.Game.Levels.Table.Validation;
using NukoFarm.LevelGenerator.Output;

namespace NukoFarm.LevelGenerator;

/// <summary>
/// The command line: writes the level data and the goal data from the seed, checks committed data against
/// a fresh run, or prints the figure table.
/// </summary>
public static class GeneratorCommand
{
    /// <summary>The seed of the committed content.</summary>
    public const ulong Seed = 20241227;

    /// <summary>
    /// Being a constant, this can only join other constants, so the Usage of both other commands
    /// must stay const too.
    /// </summary>
    private const string Usage = """
        LevelGenerator [--seed N] [--levels PATH] [--goals PATH] [--check] [--figures]
          writes the classic level data and the Nuko goal data made from the seed;
          --check compares the files at the paths with a fresh run instead of writing them;
          --figures prints the design figures beside the generated ones.
        Paths default to the files in the repository that holds the working directory.
        """ + "\n" + Versus.VersusCommand.Usage + "\n" + GlimRow.GlimRowCommand.Usage;

    public static int Run(string[] args)
    {
        // Stays null unless given, because each of the three generators falls back on its own
        // default seed.
        ulong? seed = null;
        string? levelsPath = null, goalsPath = null, versusPath = null;
        bool check = false, figures = false, versus = false, glimRow = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // An option whose value is missing, or a seed that does not parse as an unsigned
                // number, fails its guard and falls to the default case: "--seed abc" prints the
                // usage and returns 2.
                case "--seed" when i + 1 < args.Length && ulong.TryParse(args[i + 1], out var s): seed = s; i++; break;
                case "--levels" when i + 1 < args.Length: levelsPath = args[++i]; break;
                case "--goals" when i + 1 < args.Length: goalsPath = args[++i]; break;
                case "--out" when i + 1 < args.Length: versusPath = args[++i]; break;
                case "--versus": versus = true; break;
                case "--glimrow": glimRow = true; break;
                case "--check": check = true; break;
                case "--figures": figures = true; break;
                default:
                    Console.Error.WriteLine($"unknown or incomplete option \"{args[i]}\"");
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        var root = DataFiles.RepositoryRoot(Environment.CurrentDirectory);
        // A path given on the command line wins; the root only fills the gaps, and outside a
        // repository a path not given stays null.
        levelsPath ??= root is null ? null : Path.Combine(root, DataFiles.LevelsFile);
        goalsPath ??= root is null ? null : Path.Combine(root, DataFiles.GoalsFile);
        versusPath ??= root is null ? null : Path.Combine(root, Versus.VersusDataFile.File);
        if (levelsPath is null || goalsPath is null || versusPath is null)
        {
            Console.Error.WriteLine("not inside the repository: give --levels and --goals, or --levels and --out with --versus");
            return 2;
        }
        // Tested before --versus, so with both flags and a root found this one runs.
        if (glimRow && root is not null) return GlimRow.GlimRowCommand.Run(root, seed ?? GlimRow.GlimRowCommand.Seed, check, figures);
        if (versus) return Versus.VersusCommand.Run(seed ?? Versus.VersusCommand.Seed, versusPath, levelsPath, check, figures);

        var content = ContentGenerator.Generate(seed ?? Seed);
        // Both texts are complete before any file is touched, so a failure while generating leaves
        // the old files as they were.
        var (levelsText, goalsText) = (DataFiles.LevelsText(content), DataFiles.GoalsText(content));
        if (figures) PrintFigures(levelsText, goalsText);
        if (check)
        {
            // The comparison is exact, line endings included, and a missing file counts as a
            // difference.
            var same = File.Exists(levelsPath) && File.ReadAllText(levelsPath) == levelsText
                       && File.Exists(goalsPath) && File.ReadAllText(goalsPath) == goalsText;
            Console.WriteLine(same ? "the data files are the generator's output" : "the data files differ from the generator's output");
            return same ? 0 : 1;
        }
        File.WriteAllText(levelsPath, levelsText);
        File.WriteAllText(goalsPath, goalsText);
        Console.WriteLine($"wrote {levelsPath} and {goalsPath}");
        return 0;
    }

    /// <summary>
    /// Reads the generated texts back through the game's own readers, so the figures describe what
    /// the game would load.
    /// </summary>
    private static void PrintFigures(string levelsText, string goalsText)
    {
        var log = new NukoFarm.Platform.Logging.GameLog(enabled: true);
        var table = NukoFarm.Game.Levels.Table.LevelTableReader.Read("generated", new StringReader(levelsText), log);
        var goals = NukoFarm.Game.Levels.Goals.GoalTableReader.Read("Nuko", new StringReader(goalsText), log);
        // Printed after both reads, so that messages from either reader show up.
        foreach (var line in log.Recent) Console.WriteLine(line);
        // Met and unmet figures are both listed, the unmet ones marked; the two loops below print
        // only what fails. None of this changes the exit code.
        foreach (var row in LevelTableValidator.Check(table).Rows)
            Console.WriteLine($"{(row.Met ? "  " : "✗ ")}{row.Figure} | {row.Stated} | {row.Generated}");
        foreach (var finding in NukoFarm.Game.Levels.Goals.Validation.GoalTableValidator.Check(goals, NukoFarm.Game.Levels.Goals.Validation.GoalTableFigures.Nuko))
            Console.WriteLine($"✗ {finding}");
        foreach (var fault in LevelDesignRules.Check(table, goals))
            Console.WriteLine($"✗ {fault}");
    }
}
