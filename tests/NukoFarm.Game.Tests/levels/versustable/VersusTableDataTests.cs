/*
 * Checks the versus table that the running game serves, side by side with the classic table. One
 * test game is started on first use, and both tables and the log taken from it are shared by the
 * tests through a lazy value. The first tests compare boards with literal layers, counts and
 * lists, and with the classic records they share. The last theory swaps one edited board into a
 * new table and expects the validator to name the fault. Edits must therefore work on copies, or
 * one case would spoil the shared data for the next.
 */
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Levels.VersusTable;
using NukoFarm.Game.Levels.VersusTable.Validation;
using NukoFarm.Game.Tests.Support;
using static NukoFarm.Game.Tests.Levels.Table.LayerText;

namespace NukoFarm.Game.Tests.Levels.VersusTable;

/// <summary>The versus data compiled into the game, held to every figure of the design and to the classic records it shares.</summary>
public class VersusTableDataTests
{
    /// <summary>
    /// Lazy runs this once and also keeps an exception, so a game that fails to start fails each
    /// test that reads the data with the same error. The host is disposed before any test sees the
    /// result. The log is fetched last, after both tables have been asked for.
    /// </summary>
    private static readonly Lazy<(VersusLevelTable Versus, NukoFarm.Game.Levels.Table.LevelTable Classic, IReadOnlyList<string> Log)> Data = new(() =>
    {
        using var host = TestGame.Create(out var game);
        var versus = game.LevelsVs.Table;
        return (versus, game.ViewController.LevelsInfo.Table, game.Log.Recent);
    });

    private static VersusLevelTable Versus => Data.Value.Versus;
    private static NukoFarm.Game.Levels.Table.LevelTable Classic => Data.Value.Classic;
    /// <summary>
    /// A missing board stops the test with its number rather than with a null reference further on.
    /// </summary>
    private static LevelRecord Board(int b) => Versus.RecordFor(b) ?? throw new InvalidOperationException($"no board {b}");

    [Fact]
    public void The_committed_data_reads_without_a_fault_and_meets_every_figure()
    {
        Assert.DoesNotContain(Data.Value.Log, l => l.StartsWith("error", StringComparison.Ordinal));
        Assert.Equal(1602, Versus.Count);
        Assert.Empty(VersusTableValidator.Check(Versus, Classic));
    }

    private const string Ones = "1 1 1 1 1 1 1 1 1";

    /// <summary>
    /// Each entry is a board number, then its tiles, floor and cells as nine rows of nine. On board
    /// 49 four holes with floor 89 form a diamond, and the three 40s in the cells stand on playable
    /// tiles, each one row after a hole in the same column.
    /// </summary>
    public static TheoryData<int, int[], int[], int[]> WrittenOut => new()
    {
        {
            1,
            Parse("0 1 1 1 1 1 1 1 0", Ones, "1 1 1 1 0 1 1 1 1", "1 1 1 1 0 1 1 1 1", "1 1 0 0 1 0 0 1 1", "1 1 1 1 0 1 1 1 1", "1 1 1 1 0 1 1 1 1", Ones, "0 1 1 1 1 1 1 1 0"),
            Parse("0 1 1 1 1 1 1 1 0", Ones, "1 1 1 1 97 1 1 1 1", "1 1 1 1 96 1 1 1 1", "1 1 98 99 1 98 99 1 1", "1 1 1 1 97 1 1 1 1", "1 1 1 1 96 1 1 1 1", Ones, "0 1 1 1 1 1 1 1 0"),
            Parse("0 1 1 1 1 1 1 1 0", Ones, "1 1 1 1 0 1 1 1 1", "1 1 1 1 0 1 1 1 1", "1 1 0 0 1 0 0 1 1", "1 1 1 1 0 1 1 1 1", "1 1 1 1 0 1 1 1 1", Ones, "0 1 1 1 1 1 1 1 0")
        },
        {
            49,
            Parse(Ones, Ones, Ones, "1 1 1 1 0 1 1 1 1", "1 1 1 0 1 0 1 1 1", "1 1 1 1 0 1 1 1 1", Ones, Ones, Ones),
            Parse(Ones, Ones, Ones, "1 1 1 1 89 1 1 1 1", "1 1 1 89 1 89 1 1 1", "1 1 1 1 89 1 1 1 1", Ones, Ones, Ones),
            Parse(Ones, Ones, Ones, "1 1 1 1 0 1 1 1 1", "1 1 1 0 1 0 1 1 1", "1 1 1 40 0 40 1 1 1", "1 1 1 1 40 1 1 1 1", Ones, Ones)
        },
        {
            55,
            Parse(Ones, Ones, Ones, Ones, Ones, "1 0 0 1 1 1 0 0 1", "1 0 0 1 1 1 0 0 1", Ones, Ones),
            Parse(Ones, Ones, Ones, Ones, Ones, "1 952 942 1 1 1 952 942 1", "1 902 922 1 1 1 902 922 1", Ones, Ones),
            Parse(Ones, Ones, Ones, Ones, Ones, "1 0 0 1 1 1 0 0 1", "1 0 0 1 1 1 0 0 1", Ones, Ones)
        },
    };

    [Theory]
    [MemberData(nameof(WrittenOut))]
    public void The_boards_the_design_writes_out_hold_its_values_one_by_one(int board, int[] tiles, int[] floor, int[] cells)
    {
        var r = Board(board);
        // The null is cast to int? so that both tuples have the same type and can be compared.
        Assert.Equal((30, (int?)null), (r.Moves, r.TargetScore));
        Assert.Equal(tiles, r.TilesCopy());
        Assert.Equal(floor, r.FloorCopy());
        Assert.Equal(cells, r.CellsCopy());
    }

    /// <summary>
    /// The columns are board, holes, water cells, the distinct water codes in ascending order, and
    /// blocks. Holes and water are counted apart because a hole may be dry: board 7 has 9 holes but
    /// water on only 5, and board 21 has 14 holes and no water, hence the empty code list.
    /// </summary>
    [Theory]
    [InlineData(1, 12, 8, "96 97 98 99", 0)]
    [InlineData(22, 12, 8, "96 97 98 99", 0)]
    [InlineData(2, 12, 12, "89 96 97", 0)]
    [InlineData(44, 12, 12, "89 96 97", 0)]
    [InlineData(3, 1, 1, "89", 0)]
    [InlineData(7, 9, 5, "89 96 97", 0)]
    [InlineData(12, 14, 14, "89", 0)]
    [InlineData(13, 8, 8, "89", 0)]
    [InlineData(14, 6, 6, "89", 0)]
    [InlineData(17, 7, 7, "89 93 96 97", 0)]
    [InlineData(21, 14, 0, "", 0)]
    [InlineData(23, 0, 0, "", 0)]
    [InlineData(41, 1, 1, "89", 8)]
    [InlineData(43, 22, 10, "96 97 98 99 934", 0)]
    [InlineData(49, 4, 4, "89", 3)]
    [InlineData(52, 6, 6, "89", 3)]
    [InlineData(55, 8, 8, "902 922 942 952", 0)]
    [InlineData(58, 14, 14, "90 92 93 94 95 98 99", 0)]
    public void A_telling_row_holds_its_holes_water_and_blocks(int board, int holes, int waterCells, string codes, int blocks)
    {
        var r = Board(board);
        // A floor code of 89 or more counts as water throughout these tests.
        var water = r.Floor.Where(f => f >= 89).ToList();
        Assert.Equal(holes, r.Tiles.Count(t => t == 0));
        Assert.Equal(waterCells, water.Count);
        Assert.Equal(codes, string.Join(" ", water.Distinct().Order()));
        Assert.Equal(blocks, r.Cells.Count(c => c == 40));
        // Water may lie only where the tile is 0. The reverse is not asked, since dry holes exist.
        Assert.All(Enumerable.Range(0, 81).Where(i => r.Floor[i] >= 89), i => Assert.Equal(0, r.Tiles[i]));
    }

    [Fact]
    public void The_lists_of_the_design_name_exactly_the_boards_with_water_blocks_one_layout_and_broken_symmetry()
    {
        // Boards go in from 1 to 75 and none is removed, so the lists drawn from the dictionary
        // come out ascending, as the literals below are written.
        var boards = Enumerable.Range(1, 75).ToDictionary(b => b, Board);
        int[] Where(Func<LevelRecord, bool> test) => boards.Where(kv => test(kv.Value)).Select(kv => kv.Key).ToArray();

        Assert.Equal([1, 2, 3, 4, 7, 8, 12, 13, 14, 15, 17, 22, 31, 34, 35, 37, 41, 42, 43, 44, 49, 50, 51, 52, 55, 57, 58, 64, 68, 70, 72],
            Where(r => r.Floor.Any(f => f >= 89)));
        Assert.Equal("9:8 41:8 42:1 47:1 49:3 52:3 68:4",
            string.Join(" ", boards.Where(kv => kv.Value.Cells.Contains(40)).Select(kv => $"{kv.Key}:{kv.Value.Cells.Count(c => c == 40)}")));
        // This list and the water list share no board and together leave out 9, 32 and 47. Of
        // those, 9 and 47 have blocks without water.
        Assert.Equal([5, 6, 10, 11, 16, 18, 19, 20, 21, 23, 24, 25, 26, 27, 28, 29, 30, 33, 36, 38, 39, 40, 45, 46, 48, 53, 54, 56, 59, 60, 61, 62, 63, 65, 66, 67, 69, 71, 73, 74, 75],
            Where(VersusTableValidator.OneLayout));
        // Only the tiles are tested for symmetry; floor and cells do not enter into it.
        Assert.Equal([12, 30, 32, 42, 63, 69], Where(r => !VersusTableValidator.Symmetric(r.Tiles)));
        Assert.Equal([23], Where(r => !r.Tiles.Contains(0)));
        Assert.Equal([29, 71, 73], Where(r => r.Tiles.Count(t => t == 0) == 24));
        Assert.All(boards.Values, r => Assert.InRange(r.Tiles.Count(t => t == 0), 0, 24));
        Assert.Equal(24, Where(r => r.Tiles.Count(t => t == 0) is 8 or 12).Length);
        // 75 boards give 73 different layouts because 22 repeats 1 and 44 repeats 2. Moves and
        // targets are not part of the joined text, so a third repeat would show even if its moves
        // differed.
        Assert.Equal(73, boards.Values.Select(r => string.Join(",", r.Tiles.Concat(r.Floor).Concat(r.Cells))).Distinct().Count());
        // Board 9's blocks stand on its holes, on a floor without water.
        var nine = Board(9);
        // This differs from board 49, whose blocks stand on playable tiles.
        Assert.All(Enumerable.Range(0, 81).Where(i => nine.Cells[i] == 40), i => Assert.Equal((0, 0), (nine.Tiles[i], nine.Floor[i])));
    }

    [Fact]
    public void The_boards_shared_with_the_classic_table_are_its_records()
    {
        LevelRecord C(int level) => Classic.RecordFor(level)!;
        Assert.True(Board(1).SameContentAs(Board(22)));
        Assert.True(Board(1).SameContentAs(C(22)));
        Assert.True(Board(2).SameContentAs(Board(44)));
        // Only the layers are compared here, because classic 44 has 32 moves and a target of
        // 75000, while the versus board must have 30 moves and no target.
        Assert.True(Board(2).SameLayoutAs(C(44)));
        Assert.Equal((32, (int?)75000), (C(44).Moves, C(44).TargetScore));
        foreach (var (board, level) in new[] { (7, 536), (12, 953), (13, 999) })
        {
            Assert.True(Board(board).SameContentAs(C(level)), $"board {board} and classic {level}");
            Assert.Equal(30, C(level).Moves);
        }
        // These boards share tiles and cells with a classic level but must keep a floor of their
        // own, so a floor copied over from the classic record fails the test.
        foreach (var (board, level) in new[] { (17, 17), (21, 21), (43, 239) })
        {
            Assert.Equal(C(level).TilesCopy(), Board(board).TilesCopy());
            Assert.Equal(C(level).CellsCopy(), Board(board).CellsCopy());
            Assert.NotEqual(C(level).FloorCopy(), Board(board).FloorCopy());
        }
        // The second board of each pair is the first with blocks added: 41 has 8 and 52 has 3, on
        // the same tiles and floor.
        foreach (var (board, withBlocks) in new[] { (3, 41), (14, 52) })
        {
            Assert.Equal(Board(board).TilesCopy(), Board(withBlocks).TilesCopy());
            Assert.Equal(Board(board).FloorCopy(), Board(withBlocks).FloorCopy());
            Assert.NotEqual(Board(board).CellsCopy(), Board(withBlocks).CellsCopy());
        }
        Assert.Equal(35, C(1036).Moves);
        Assert.Equal((45, (int?)7500), (C(1055).Moves, C(1055).TargetScore));
    }

    /// <summary>
    /// Builds a new table in which one record is replaced and the others are reused as they are.
    /// The key must already be in the table; with an unknown key nothing would be replaced.
    /// </summary>
    private static VersusLevelTable With(int key, LevelRecord record) =>
        new(Versus.Keys.ToDictionary(k => k, k => k == key ? record : Versus.RecordFor(k)!));

    /// <summary>
    /// Hands the edit the three copied layers and builds a new record from them with the old moves
    /// and target, which leaves the shared record as it was.
    /// </summary>
    private static LevelRecord Edit(LevelRecord r, Action<int[], int[], int[]> edit)
    {
        var (tiles, floor, cells) = (r.TilesCopy(), r.FloorCopy(), r.CellsCopy());
        edit(tiles, floor, cells);
        return new LevelRecord(r.Moves, r.TargetScore, tiles, floor, cells);
    }

    /// <summary>
    /// Each entry is a label, a board, the edit that breaks it and a piece of the expected message.
    /// Layers are indexed row * 9 + column, so 40 is row 4, column 4. The walled-off case clears 30
    /// to 32, which are columns 3 to 5 of row 3, and the fault then names the untouched cell 40.
    /// The mirror case flips corner 0 between 0 and 1 and leaves its counterpart alone.
    /// </summary>
    public static TheoryData<string, int, Func<LevelRecord, LevelRecord>, string> Broken => new()
    {
        { "a hole in the full board", 23, r => Edit(r, (t, f, c) => (t[40], f[40], c[40]) = (0, 0, 0)), "board 23: 1 holes" },
        { "water on a playable cell", 23, r => Edit(r, (t, f, c) => f[40] = 89), "board 23: the floor code 89 at row 4, column 4 on a playable cell" },
        { "a stream cut short", 58, r => Edit(r, (t, f, c) => f[Array.IndexOf(f, 95)] = 92), "starts no whole piece" },
        { "a block more", 47, r => Edit(r, (t, f, c) => c[Array.IndexOf(c, 1)] = 40), "board 47: 2 blocks instead of 1" },
        { "moves of the classic level", 2, r => new LevelRecord(32, null, r.Tiles, r.Floor, r.Cells), "board 2: 32 moves instead of 30" },
        { "a target score", 10, r => new LevelRecord(30, 5000, r.Tiles, r.Floor, r.Cells), "board 10: a target score of 5000" },
        { "a cell walled off", 23, r => Edit(r, (t, f, c) => { foreach (var i in new[] { 30, 31, 32 }) (t[i], f[i], c[i]) = (0, 0, 0); }), "row 4, column 4 can never receive a new piece" },
        { "a mirrored board broken", 5, r => Edit(r, (t, f, c) => (t[0], f[0], c[0]) = (1 - t[0], 1 - f[0], 1 - c[0])), "board 5: its tiles are not mirror-symmetric" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_board_that_misses_a_figure_is_named(string what, int board, Func<LevelRecord, LevelRecord> edit, string fault)
    {
        // One edit can break several rules at once, so the expected text only has to be among the
        // faults.
        var faults = VersusTableValidator.Check(With(board, edit(Board(board))), Classic);
        Assert.True(faults.Any(f => f.Contains(fault, StringComparison.Ordinal)), $"{what}: \"{fault}\" is not among: {string.Join("; ", faults)}");
    }
}
