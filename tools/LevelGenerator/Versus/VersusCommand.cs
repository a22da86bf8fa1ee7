using NukoFarm.Game.Levels.VersusTable.Validation;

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
        LevelGenerator --versus [--seed N] [--out PATH] [--levels PATH] [--check] [--figures]
          writes the versus level data made from the seed;
          --check compares the file at the path with a fresh run instead of writing it;
          --figures checks the data against the design's figures and the classic levels' file.
        """;

    /// <param name="path">The versus data file.</param>
    /// <param name="classicPath">The classic levels' file the versus data refers to, for the figures.</param>
    public static int Run(ulong seed, string path, string classicPath, bool check, bool figures)
    {
        var text = VersusDataFile.Text(VersusGenerator.Generate(seed));
        if (figures)
        {
            var (versus, classic, log) = VersusDataFile.Read(text, File.ReadAllText(classicPath));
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
