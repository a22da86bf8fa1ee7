/*
 * Checks LevelBuilder.LawnKeptForGood from two sides, on level text read through LevelTableReader.
 * One test gives it a single written-out level and expects an exact list of cells; the other runs
 * it over the committed table and expects to find nothing. Neither test looks at what the reader
 * logged.
 */
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Levels.Table.Validation;
using NukoFarm.LevelGenerator.Boards;
using NukoFarm.LevelGenerator.Output;
using NukoFarm.Platform.Logging;

namespace NukoFarm.LevelGenerator.Tests;

/// <summary>Lawn under a piece that never leaves can never be cleared: a lawn level drawn so is never won.</summary>
public class LawnKeptForGoodTests
{
    // Level 988 as it was drawn: blocks stand on two-layer lawn.
    private const string BlocksOnLawn = """
        level 988 moves 32
        0 1 1 1 1 1 1 1 0 |    0    7    7   14    1   14    7    7    0 |   0   1   1   1   1   1   1   1   0
        1 1 1 1 1 1 1 1 1 |    1    7   14   14    1   14   14    7    1 |   1   1  42  11   1  11  42   1 710
        1 1 1 1 1 1 1 1 1 |    7   14   14   14    1   14   14   14    7 |  71  40  11  40 730  40  11 403  78
        1 1 1 1 1 1 1 1 1 |   14   14   14   14   14   14   14   14   14 |  72  11  72  11  40  11  72  11  72
        1 1 1 1 1 1 1 1 1 |   14   14   14   14    1   14   14   14   14 |  75  40  11  30  11  30  11  40  72
        1 1 1 1 1 1 1 1 1 |    7   14    1   70   71 7214 7314   14    7 |  72 108   1   1   1   1   1  11  72
        1 1 0 0 0 0 0 1 1 |    1    7    0    0    0    0    0    7    1 |   6  31   0   0   0   0   0  31   1
        1 1 1 1 1 1 1 1 1 |    7    7    1  807 8114  827  837    7    7 |  31  31   7   1   1   1   1  31  31
        1 1 1 1 1 1 1 1 1 |    1    1    7    7    1    7    7    1    1 |  40   1  31  31  31  31  31   1 403
        """;

    [Fact]
    public void The_lawn_under_the_blocks_of_a_real_level_is_found_cell_by_cell()
    {
        var record = LevelTableReader.Read("fixture", new StringReader(BlocksOnLawn), new GameLog(enabled: true)).RecordFor(988)!;

        // The text starts with the top row, so its third board line is row 6, where codes 40 and
        // 403 stand on floor 14 in columns 1, 3, 5 and 7. The 40 and 403 of row 0 stand on floor 1
        // and are not expected. Sorting keeps the test independent of the order in which cells are
        // found.
        Assert.Equal(new[] { new Cell(4, 1), new Cell(4, 7), new Cell(5, 4), new Cell(6, 1), new Cell(6, 3), new Cell(6, 5), new Cell(6, 7) },
            LevelBuilder.LawnKeptForGood(record).OrderBy(c => c.Row).ThenBy(c => c.Col));
    }

    [Fact]
    public void No_drawn_board_of_the_committed_table_keeps_lawn_under_a_piece_that_never_leaves()
    {
        var table = LevelTableReader.Read("committed", new StringReader(RepositoryFile.Read(DataFiles.LevelsFile)), new GameLog(enabled: true));
        // Range takes a count, so this ends at LastDesigned when FirstDesigned is 1. Levels in
        // Samples.Records are skipped before their record is looked up.
        var kept = Enumerable.Range(ClassicLevelFigures.FirstDesigned, ClassicLevelFigures.LastDesigned)
            .Where(level => !Samples.Records.ContainsKey(level) && LevelBuilder.LawnKeptForGood(table.RecordFor(level)!).Any())
            .ToList();
        Assert.Empty(kept);
    }
}
