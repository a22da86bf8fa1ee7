/*
 * Holds the committed level and goal files equal to what the generator makes from its fixed seed,
 * then checks that a second seed meets the design rules too. The second test renders the content
 * to text and reads it back with the game's own readers, so format, figures and rules are tested
 * along one path.
 */
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Goals.Validation;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Levels.Table.Validation;
using NukoFarm.LevelGenerator.Output;
using NukoFarm.Platform.Logging;

namespace NukoFarm.LevelGenerator.Tests;

public class GeneratorTests
{
    private static string Committed(string relative) => RepositoryFile.Read(relative);

    [Fact]
    public void The_committed_data_files_are_the_generators_output_byte_for_byte()
    {
        var content = ContentGenerator.Generate(GeneratorCommand.Seed);

        Assert.True(Committed(DataFiles.LevelsFile) == DataFiles.LevelsText(content),
            $"{DataFiles.LevelsFile} differs from the generator's output: run the generator (dotnet run --project tools/LevelGenerator)");
        Assert.True(Committed(DataFiles.GoalsFile) == DataFiles.GoalsText(content),
            $"{DataFiles.GoalsFile} differs from the generator's output: run the generator (dotnet run --project tools/LevelGenerator)");
    }

    /// <summary>The figures are met by design, not by the luck of one seed: another seed meets them all too.</summary>
    [Fact]
    public void Another_seed_makes_other_content_that_meets_every_figure_and_rule()
    {
        var content = ContentGenerator.Generate(7);
        var log = new GameLog(enabled: true);
        var levels = LevelTableReader.Read("seed 7", new StringReader(DataFiles.LevelsText(content)), log);
        var goals = GoalTableReader.Read("seed 7", new StringReader(DataFiles.GoalsText(content)), log);

        // Both readers write to this one log, so it is checked after the second read and before
        // the tables are judged.
        Assert.Empty(log.Recent);
        Assert.Empty(LevelTableValidator.Check(levels).Missed.Select(r => $"{r.Figure}: {r.Stated} / {r.Generated}"));
        Assert.Empty(GoalTableValidator.Check(goals, GoalTableFigures.Nuko).Select(f => f.Text));
        Assert.Empty(LevelDesignRules.Check(levels, goals));
        // Seed 7 has to differ from the committed seed, or the checks above would only repeat the
        // first test's content.
        Assert.NotEqual(DataFiles.LevelsText(ContentGenerator.Generate(GeneratorCommand.Seed)), DataFiles.LevelsText(content));
    }
}
