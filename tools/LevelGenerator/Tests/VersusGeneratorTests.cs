/*
 * Ties the versus generator to its committed data file, to the design's figures and to the classic
 * generator. Data is generated in memory and compared as text, or read back through VersusDataFile
 * and validated, so no test writes a file.
 */
using NukoFarm.Game.Levels.VersusTable.Validation;
using NukoFarm.LevelGenerator.Output;
using NukoFarm.LevelGenerator.Versus;

namespace NukoFarm.LevelGenerator.Tests;

public class VersusGeneratorTests
{
    private static string Committed(string relative) => RepositoryFile.Read(relative);

    [Fact]
    public void The_same_seed_gives_the_same_bytes_and_the_committed_versus_data_is_that_output()
    {
        var text = VersusDataFile.Text(VersusGenerator.Generate(VersusCommand.Seed));

        Assert.Equal(text, VersusDataFile.Text(VersusGenerator.Generate(VersusCommand.Seed)));
        // Compared with == inside True, so that a failure prints the command to run instead of a
        // text difference.
        Assert.True(Committed(VersusDataFile.File) == text,
            $"{VersusDataFile.File} differs from the generator's output: run the generator (dotnet run --project tools/LevelGenerator -- --versus)");
    }

    /// <summary>The figures are met by design, not by the luck of one seed.</summary>
    [Fact]
    public void Another_seed_draws_other_boards_that_meet_every_figure_beside_the_classic_data()
    {
        var text = VersusDataFile.Text(VersusGenerator.Generate(7));
        var (versus, classic, log) = VersusDataFile.Read(text, Committed(DataFiles.LevelsFile));

        // The reader reports faulty text through the log, so the log must be empty before the
        // validator's verdict means anything.
        Assert.Empty(log);
        Assert.Empty(VersusTableValidator.Check(versus, classic));
        Assert.NotEqual(Committed(VersusDataFile.File), text);
    }

    [Fact]
    public void The_classic_levels_the_versus_table_shares_are_copied_from_the_one_source()
    {
        // Any classic seed must do here, because the shared boards are drawn from their own seed.
        var content = ContentGenerator.Generate(7);
        foreach (var (level, record) in SharedBoards.ClassicRecords)
            Assert.True(content.Levels[level].SameContentAs(record), $"classic level {level}");
    }
}
