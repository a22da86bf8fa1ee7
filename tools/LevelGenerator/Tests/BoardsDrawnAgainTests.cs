using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Levels.Table.Validation;
using NukoFarm.LevelGenerator.Boards;
using NukoFarm.LevelGenerator.Output;
using NukoFarm.Platform.Logging;

namespace NukoFarm.LevelGenerator.Tests;

/// <summary>
/// Boards walled off from their refill: played, they drain until no move and no cell for a rescue bomb is
/// left. The generator draws such a board again.
/// </summary>
public class RefillReachTests
{
    // Cell codes from the top row down, "#" a hole. Level 128 as it was drawn: a full row of locked fruits
    // across the top of every column.
    private const string LockedRowOnTop = """
        # # # # # # # # #
        11 11 11 11 11 11 11 11 11
        11 1 1 1 1 1 1 1 11
        1 1 1 1 1 1 1 1 1
        1 1 1 1 1 1 1 1 1
        # 1 1 1 1 1 1 1 #
        # 1 1 1 1 1 1 1 #
        # 1 1 1 1 1 1 1 #
        # 1 1 1 1 1 1 1 #
        """;

    // Level 702 as it was drawn: five-layer boxes across the top, locked fruits low on the board.
    private const string BoxRowOnTop = """
        # # # # # # # # #
        32 32 32 32 32 32 32 32 32
        # 1 1 1 1 1 1 1 #
        # 1 10 31 1 31 10 1 #
        # 1 21 21 1 21 21 1 #
        # 1 10 21 1 21 10 1 #
        # 1 10 1 1 1 10 1 #
        # 10 10 10 10 10 10 10 #
        # 10 1 10 1 10 1 10 #
        """;

    /// <summary>Each board with the row, counted from the top down, of its wall.</summary>
    public static TheoryData<string, string, int> WalledOff => new()
    {
        { "level 128", LockedRowOnTop, 1 },
        { "level 702", BoxRowOnTop, 1 },
    };

    [Theory]
    [MemberData(nameof(WalledOff))]
    public void A_board_walled_off_from_its_refill_falls_short_and_the_same_board_without_its_wall_does_not(string level, string grid, int wallRow)
    {
        Assert.True(BoardRules.RefillReach(Record(grid)) < LevelBuilder.MinRefillReach, level);

        var rows = Rows(grid);
        rows[wallRow] = rows[wallRow].Select(c => c == "#" ? c : "1").ToArray();
        Assert.True(BoardRules.RefillReach(Record(rows)) >= LevelBuilder.MinRefillReach, level);
    }

    [Fact]
    public void Every_drawn_board_of_the_committed_table_is_reached_by_its_refill() =>
        Assert.Empty(DrawnLevels.Where(r => BoardRules.RefillReach(r) < LevelBuilder.MinRefillReach));

    // Level 546 as it was drawn: chocolate along the top row, which grew across the one gap in it and drained the board.
    private const string ChocolateAlongTheTop = """
        level 546 moves 33
        0 0 0 0 0 0 0 0 0 |   0   0  91  92   0  91  92   0   0 |  0  0  0  0  0  0  0  0  0
        1 1 1 1 1 1 1 1 1 |   1   1   1   1   1   1   1   1   1 | 17 17 17 17  0 17 17 17 17
        0 1 1 1 1 1 1 1 0 |   0   1   1   1   1   1   1  39  97 |  0  0 31 31  1 31 31  0  0
        0 1 1 1 1 1 1 1 0 |   0   1 372   1   1   1   1   1  90 |  0  0 31 30  1 30 31  0  0
        0 1 1 1 1 1 1 1 0 |   0   1   1   1  39  39   1   1  90 |  0 17  1  1  1 25 27 17  0
        0 1 1 1 1 1 1 1 0 |   0   1   1  39   1   1 392   1  90 |  0  0  1  1  1 26 28  0  0
        0 1 1 1 1 1 1 1 0 |   0   1   1   1 392   1   1   1  90 |  0 17 17 31  1 31 17 17  0
        0 1 1 1 1 1 1 1 0 |   0   1 392   1   1   1   1   1  90 |  0  0  0  0  1  0  0  0  0
        0 1 1 1 1 1 1 1 0 |   0   1   1   1 372   1   1   1  96 |  0  0  0  0  1  0  0  0  0
        """;

    // Level 432 as it was drawn: fixed chocolate one row below the top, which never breaks and grew along it.
    private const string FixedChocolateBelowTheTop = """
        level 432 moves 38
        0 0 0 0 0 0 0 0 0 |   0   0   0   0   0   0   0   0   0 |  0  0  0  0  0  0  0  0  0
        0 1 1 1 1 1 1 1 0 |   0   1   1   1   1   1 382   1   0 |  0 84 84 84 84 84  1  1  0
        0 1 1 1 1 1 1 1 0 |   0   1   1   1   1   1   1   1   0 |  0 84 84 22 84 22 84 84  0
        0 1 1 1 1 1 1 1 0 |   0   1 382   1 382   1  36   1   0 |  0 84 70 70  1 70 74  1  0
        0 1 1 1 1 1 1 1 0 |   0   1  38  38 382   1   1   1   0 |  0 84 70 70  1 71 76  1  0
        0 1 1 1 1 1 1 1 0 |   0   1   1   1  38  38   1   1   0 |  0 84 70  1  1  1 70  1  0
        0 1 1 1 1 1 1 1 0 |   0 382   1  38   1   1   1   1   0 |  0  1  1  1  1  1  1  1  0
        0 1 1 1 1 1 1 1 0 |   0   1  38   1   1   1   1   1   0 |  0 84  1  1 22 84 84 84  0
        0 1 1 1 1 1 1 1 0 |   0   1   1   1   1   1   1   1   0 |  0 84  1 22  1 22 84 84  0
        """;

    /// <summary>Each real board with its chocolate near the top, from the bottom row up; the fixed chocolate low on level 432 is far enough down.</summary>
    public static TheoryData<string, int, string> NearTop => new()
    {
        { ChocolateAlongTheTop, 546, "(7,0) (7,1) (7,2) (7,3) (7,5) (7,6) (7,7) (7,8)" },
        { FixedChocolateBelowTheTop, 432, "(6,3) (6,5)" },
    };

    [Theory]
    [MemberData(nameof(NearTop))]
    public void Chocolate_near_the_top_of_a_real_level_is_found_cell_by_cell(string fixture, int level, string cells) =>
        Assert.Equal(cells, DrawnLevels.Cells(LevelBuilder.ChocolateNearTop(DrawnLevels.Fixture(fixture, level))));

    [Fact]
    public void No_drawn_board_of_the_committed_table_starts_with_chocolate_near_the_top() =>
        Assert.Empty(DrawnLevels.Where(r => LevelBuilder.ChocolateNearTop(r).Any()));

    private static string[][] Rows(string grid) =>
        grid.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();

    private static LevelRecord Record(string grid) => Record(Rows(grid));

    private static LevelRecord Record(string[][] rows)
    {
        var tiles = new int[LevelRecord.LayerLength];
        var cells = new int[LevelRecord.LayerLength];
        for (int top = 0; top < LevelRecord.Side; top++)
            for (int col = 0; col < LevelRecord.Side; col++)
            {
                var i = LevelRecord.LayerIndex(LevelRecord.Side - 1 - top, col);
                var code = rows[top][col];
                tiles[i] = code == "#" ? 0 : 1;
                cells[i] = code == "#" ? 0 : int.Parse(code);
            }
        return new LevelRecord(30, null, tiles, (int[])tiles.Clone(), cells);
    }
}

/// <summary>
/// Lawn or a moon stone under a piece that never leaves can never be cleared: a lawn level or a gnome level
/// drawn so is never won.
/// </summary>
public class FloorKeptForGoodTests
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

    // Level 440 as it was drawn: a row of blocks over the lower cells of two moon stones.
    private const string BlocksOnStones = """
        level 440 moves 23
        0 0 0 1 1 1 0 0 0 |   0   0   0 382   1   1   0   0   0 |   0   0   0   1   1   1   0   0   0
        0 0 1 1 1 1 1 0 0 |   0   0   1   1 382   1   1   0   0 |   0   0   1   1   1   1   1   0   0
        0 1 1 1 1 1 1 1 0 |   0   1 382   1   1   1   1   1   0 |   0   1   1   1   1   1   1   1   0
        1 1 1 1 1 1 1 1 1 |  45  38   1   1   1  38   1   1  45 |   1   1   1   1   1   1   1   1   1
        1 1 1 1 1 1 1 1 1 |   1   1  45  38  38   1  45   1   1 |   1   1   1   1   1   1   1   1   1
        1 1 1 1 1 1 1 1 1 |  38   1  45   1   1   1  45 382   1 |   1   1   1   1   1   1   1   1   1
        1 1 1 1 1 1 1 1 1 |   1   1  45   1 382   1  45   1   1 |  40  40  40  40   1 403  40 403  40
        0 0 0 0 1 0 0 0 0 |   0   0   0   0   1   0   0   0   0 |   0   0   0   0  40   0   0   0   0
        0 0 0 0 1 0 0 0 0 |   0   0   0   0   1   0   0   0   0 |   0   0   0   0  40   0   0   0   0
        """;

    /// <summary>Each real board with the cells, from the bottom row up, whose floor its blocks keep.</summary>
    public static TheoryData<string, int, string> Kept => new()
    {
        { BlocksOnLawn, 988, "(4,1) (4,7) (5,4) (6,1) (6,3) (6,5) (6,7)" },
        { BlocksOnStones, 440, "(2,0) (2,5)" },
    };

    [Theory]
    [MemberData(nameof(Kept))]
    public void The_floor_under_the_blocks_of_a_real_level_is_found_cell_by_cell(string fixture, int level, string cells)
    {
        Assert.Equal(cells, DrawnLevels.Cells(LevelBuilder.FloorKeptForGood(DrawnLevels.Fixture(fixture, level))));
    }

    [Fact]
    public void No_drawn_board_of_the_committed_table_keeps_lawn_or_a_stone_under_a_piece_that_never_leaves() =>
        Assert.Empty(DrawnLevels.Where(r => LevelBuilder.FloorKeptForGood(r).Any()));
}

/// <summary>
/// A cell walled in by holes and fixed pieces is out of every swap and line: a goal piece there waits for a
/// stray blast, and a waffle level drawn so was never won.
/// </summary>
public class WalledInTests
{
    // Level 942 as it was drawn: a lattice of blocks round the waffles in the middle.
    private const string WafflesInALattice = """
        level 942 moves 25
        0 1 1 1 1 1 1 1 0 | 0 1 1 1 1 1 1 1 0 |   0   1   1   1   1   1   1   1   0
        1 1 1 1 1 1 1 1 1 | 1 1 1 1 1 1 1 1 1 |   1   1   1 112 403 112   1   1   1
        1 1 1 1 1 1 1 1 1 | 1 1 1 1 1 1 1 1 1 |   1   1 112  40   1  40 112   1   1
        1 1 1 1 0 1 1 1 1 | 1 1 1 1 0 1 1 1 1 |   1 112  40 112   0 112  40 112   1
        1 1 1 1 1 1 1 1 1 | 1 1 1 1 1 1 1 1 1 | 112  40 112 403 112 403 112  40 112
        1 1 1 1 1 1 1 1 1 | 1 1 1 1 1 1 1 1 1 |   1 112 403 112  40 112 403 112   1
        1 1 1 1 1 1 1 1 1 | 1 1 1 1 1 1 1 1 1 |   1   1 112  40   1  40 112   1   1
        1 1 1 1 1 1 1 1 1 | 1 1 1 1 1 1 1 1 1 |   1   1   1 112  40 112   1   1   1
        0 1 1 1 1 1 1 1 0 | 0 1 1 1 1 1 1 1 0 |   0   1   1   1   1   1   1   1   0
        """;

    [Fact]
    public void The_walled_in_cells_of_a_real_level_are_found_and_no_drawn_board_has_one()
    {
        Assert.Equal("(2,4) (3,3) (3,5) (4,2) (4,4) (4,6) (5,3) (5,5) (6,4)", DrawnLevels.Cells(LevelBuilder.WalledIn(DrawnLevels.Fixture(WafflesInALattice, 942))));
        Assert.Empty(DrawnLevels.Where(r => LevelBuilder.WalledIn(r).Any()));
    }
}

/// <summary>Ladybugs leave only by an exit: a board whose every exit lies under a piece that stays until broken was seldom won.</summary>
public class LadybugExitTests
{
    // Level 1065 as it was drawn: five-layer boxes along the whole bottom row.
    private const string BoxesOverEveryExit = """
        level 1065 moves 34
        1 1 1 1 1 1 1 1 1 | 1 1 1 1 1 1 1 1 1 |   1   9   1   1   9   9   1   1   1
        1 1 1 1 1 1 1 1 1 | 1 1 1 1 1 1 1 1 1 |   1  40   1   1 403   1   1 403   1
        1 1 1 1 1 1 1 1 1 | 1 1 1 1 1 1 1 1 1 |   1 403   1  40   1  40   1 403   1
        1 1 1 1 1 1 1 1 1 | 1 1 1 1 1 1 1 1 1 |   1   1 403 403   1 403 403   1   1
        1 1 1 1 1 1 1 1 1 | 1 1 1 1 1 1 1 1 1 |  40 403   1   1  40   1   1  40 403
        1 1 1 1 1 1 1 1 1 | 1 1 1 1 1 1 1 1 1 |  40   1  40   1  40   1  40   1 403
        1 1 1 1 1 1 1 1 1 | 1 1 1 1 1 1 1 1 1 |  32  32  32  32   1  32  32  32  32
        1 1 1 1 1 1 1 1 1 | 1 1 1 1 1 1 1 1 1 |  32  32  32  32   1  32  32  32  32
        1 1 1 1 1 1 1 1 1 | 1 1 1 1 1 1 1 1 1 |  32  32  32  32  32  32  32  32  32
        """;

    [Fact]
    public void A_real_board_with_boxes_over_every_exit_is_found_and_opening_one_exit_clears_it_and_no_drawn_board_has_one()
    {
        Assert.True(LevelBuilder.LadybugExitsClosed(DrawnLevels.Fixture(BoxesOverEveryExit, 1065)));
        var lines = BoxesOverEveryExit.Split('\n');
        lines[^1] = lines[^1][..^4] + "   1";
        Assert.False(LevelBuilder.LadybugExitsClosed(DrawnLevels.Fixture(string.Join('\n', lines), 1065)));
        Assert.Empty(DrawnLevels.Where(LevelBuilder.LadybugExitsClosed));
    }
}

/// <summary>The boards the generator drew in the committed table (the copied sample levels left out), and fixtures in its format.</summary>
internal static class DrawnLevels
{
    /// <summary>The drawn levels whose board the test finds at fault.</summary>
    public static List<int> Where(Func<LevelRecord, bool> fault)
    {
        var table = Table();
        return Enumerable.Range(ClassicLevelFigures.FirstDesigned, ClassicLevelFigures.LastDesigned)
            .Where(level => !Samples.Records.ContainsKey(level) && fault(table.RecordFor(level)!)).ToList();
    }

    public static LevelRecord Committed(int level) => Table().RecordFor(level)!;

    private static LevelTable Table() =>
        LevelTableReader.Read("committed", new StringReader(RepositoryFile.Read(DataFiles.LevelsFile)), new GameLog(enabled: true));

    public static LevelRecord Fixture(string text, int level) =>
        LevelTableReader.Read("fixture", new StringReader(text), new GameLog(enabled: true)).RecordFor(level)!;

    /// <summary>Cells from the bottom row up, as "(row,column)".</summary>
    public static string Cells(IEnumerable<Cell> cells) => string.Join(" ", cells.OrderBy(c => c.Row).ThenBy(c => c.Col));
}

/// <summary>
/// A tutorial board is laid out for its lesson: the plan's boost, which moves with every board the rules draw
/// again, must not draw it anew.
/// </summary>
public class TutorialBoardTests
{
    // Level 9 as designed: the lesson's column alone over five full rows of boxes on lawn.
    private const string BoxesLesson = """
        level 9 moves 28
        0 0 0 0 1 0 0 0 0 | 0 0 0 0 1 0 0 0 0 |   0   0   0   0 103   0   0   0   0
        0 0 0 0 1 0 0 0 0 | 0 0 0 0 1 0 0 0 0 |   0   0   0   0 104   0   0   0   0
        0 0 0 0 1 0 0 0 0 | 0 0 0 0 1 0 0 0 0 |   0   0   0   0 103   0   0   0   0
        0 0 0 0 1 0 0 0 0 | 0 0 0 0 1 0 0 0 0 |   0   0   0   0 103   0   0   0   0
        1 1 1 1 1 1 1 1 1 | 1 7 7 7 1 7 7 7 1 | 104  15  16 103 101 103  16  15 104
        1 1 1 1 1 1 1 1 1 | 1 7 7 7 1 7 7 7 1 | 101 107  15  16 107  16  15 106 103
        1 1 1 1 1 1 1 1 1 | 1 7 7 7 1 7 7 7 1 | 104 106  15  15 101  15  15 106 103
        1 1 1 1 1 1 1 1 1 | 1 7 7 7 1 7 7 7 1 | 103 106 107  15 101  15 106 104 101
        0 1 1 1 1 1 1 1 0 | 0 7 1 1 1 1 1 7 0 |   0 104 106 104 104 106 107 103   0
        """;

    [Fact]
    public void Level_9_keeps_its_designed_board_whatever_the_other_boards_drew()
    {
        Assert.Equal(LevelTableFormat.RecordText("9", DrawnLevels.Fixture(BoxesLesson, 9)), LevelTableFormat.RecordText("9", DrawnLevels.Committed(9)));
    }
}
