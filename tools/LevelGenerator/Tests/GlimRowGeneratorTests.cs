/*
 * Runs the GlimRow generator with its fixed seed and requires the committed levels and goals files
 * to equal its text exactly.
 */
using NukoFarm.LevelGenerator.GlimRow;
using NukoFarm.LevelGenerator.Output;

namespace NukoFarm.LevelGenerator.Tests;

public class GlimRowGeneratorTests
{
    [Fact]
    public void The_committed_GlimRow_files_are_the_generators_output_byte_for_byte()
    {
        var root = DataFiles.RepositoryRoot(AppContext.BaseDirectory)!;
        var output = GlimRowCommand.Generate(root, GlimRowCommand.Seed);

        Assert.True(RepositoryFile.Read(GlimRowCommand.LevelsFile) == output.LevelsText,
            $"{GlimRowCommand.LevelsFile} differs from the generator's output: run dotnet run --project tools/LevelGenerator -- --glimrow");
        Assert.True(RepositoryFile.Read(GlimRowCommand.GoalsFile) == output.GoalsText,
            $"{GlimRowCommand.GoalsFile} differs from the generator's output: run dotnet run --project tools/LevelGenerator -- --glimrow");
        // A second run in the same process catches leftover static state or unseeded randomness,
        // which one matching run could hide.
        var again = GlimRowCommand.Generate(root, GlimRowCommand.Seed);
        Assert.Equal((output.LevelsText, output.GoalsText), (again.LevelsText, again.GoalsText));
    }
}
