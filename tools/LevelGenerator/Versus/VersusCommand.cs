using NukoFarm.Game.Levels.VersusTable.Validation;
using NukoFarm.LevelGenerator.Output;

namespace NukoFarm.LevelGenerator.Versus;

/// <summary>
/// The versus mode of the command line: writes the versus data made from the seed, checks the committed file
/// against a fresh run, or prints what the data misses of the design's figures.
/// </summary>
public static class VersusCommand
{
    /// <summary>The seed of the committed versus data.</summary>
    public const ulong Seed = 20250118;

    public const string Usage = """
        LevelGenerator --versus [--seed N] [--out PATH] [--check] [--figures]
          writes the versus level data made from the seed;
          --check compares the file at the path with a fresh run instead of writing it;
          --figures checks the data against the design's figures and the classic data in the repository.
        """;

    public static int Run(string[] args)
    {
        var seed = Seed;
        string? path = null;
        bool check = false, figures = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--versus": break;
                case "--seed" when i + 1 < args.Length && ulong.TryParse(args[i + 1], out var s): seed = s; i++; break;
                case "--out" when i + 1 < args.Length: path = args[++i]; break;
                case "--check": check = true; break;
                case "--figures": figures = true; break;
                default:
                    Console.Error.WriteLine($"unknown or incomplete option \"{args[i]}\"");
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        var root = DataFiles.RepositoryRoot(Environment.CurrentDirectory);
        if (root is null)
        {
            Console.Error.WriteLine("not inside the repository");
            return 2;
        }
        path ??= Path.Combine(root, VersusDataFile.File);

        var text = VersusDataFile.Text(VersusGenerator.Generate(seed));
        if (figures)
        {
            var (versus, classic, log) = VersusDataFile.Read(text, File.ReadAllText(Path.Combine(root, DataFiles.LevelsFile)));
            var faults = log.Concat(VersusTableValidator.Check(versus, classic)).ToList();
            foreach (var fault in faults) Console.WriteLine($"✗ {fault}");
            Console.WriteLine(faults.Count == 0 ? "every figure is met" : $"{faults.Count} faults");
            if (faults.Count > 0) return 1;
        }
        if (check)
        {
            var same = File.Exists(path) && File.ReadAllText(path) == text;
            Console.WriteLine(same ? "the versus data file is the generator's output" : "the versus data file differs from the generator's output");
            return same ? 0 : 1;
        }
        if (figures) return 0;
        File.WriteAllText(path, text);
        Console.WriteLine($"wrote {path}");
        return 0;
    }
}
