/*
 * Runs BoardRules.Check over small boards built from a whole board with a few cells changed. The
 * Broken list pairs a board with a fragment of the fault it must raise, and the facts below it
 * show the opposite side: boards and compiled levels that must raise none. Faults is the shared
 * way in for the built boards, and it turns the answer into a list that can be searched and
 * printed. Rows count from the bottom and columns from the left, both from 0, and the messages
 * name cells the same way.
 */
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Levels.Table.Validation;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Game.Tests.Levels.Table;

/// <summary>The rules a drawn board must keep to be playable, each shown by a board that breaks it.</summary>
public class BoardRulesTests
{
    /// <summary>
    /// Five colours is the default because only the mower limit is tested here against another
    /// count.
    /// </summary>
    private static IReadOnlyList<string> Faults(TestRecord board, int colours = 5) => BoardRules.Check(board.Record(), colours).ToList();

    /// <summary>A ring river loop laid by its codes, bottom-left head upward, rows 1 to 4, columns 1 to 4.</summary>
    private static TestRecord Ring(TestRecord board) => board
        .FloorRow(1, 1, 50, 51, 51, 52)
        .Floor(2, 1, 572).Floor(2, 4, 53)
        .Floor(3, 1, 57).Floor(3, 4, 53)
        .FloorRow(4, 1, 56, 55, 55, 54);

    /// <summary>
    /// The third value is a fragment, so it may start in the middle of a message. Board calls apply
    /// in order, and later ones overwrite: the ring with a gap is a full ring whose cell at row 3,
    /// column 4 is then set to plain floor 1. The cell named need not be the one changed: with the
    /// hole at row 4, column 2 the loop is reported at row 4, column 3. Stones are anchored at an
    /// upper cell and reach downward, which is why code 34 at row 3 leaves the board.
    /// </summary>
    public static TheoryData<string, TestRecord, string> Broken => new()
    {
        { "a cell under a hole three wide", TestRecord.Whole().Holes((5, 3), (5, 4), (5, 5)), "row 4, column 4 can never receive a new piece" },
        { "a cell walled in by blocks", TestRecord.Whole().CellRow(5, 3, 40, 22, 29), "row 4, column 4 can never receive a new piece" },
        { "a block at a column's top", TestRecord.Whole().Cell(8, 2, 40), "a fixed piece at the top of column 2 (row 8, column 2) closes the column" },
        { "three blue fixed fruits in a row", TestRecord.Whole().CellRow(0, 2, 101, 101, 101), "fixed-colour pieces stand in a line of three from row 0, column 2 to the right" },
        { "a red locked fruit over two red fruits", TestRecord.Whole().Cell(0, 4, 103).Cell(1, 4, 103).Cell(2, 4, 108), "a line of three from row 0, column 4 upward" },
        { "a portal entry with a cell below", TestRecord.Whole().Floor(5, 4, 70).Holes((8, 4)).Floor(7, 4, 80), "the portal entry at row 5, column 4 has no hole below it" },
        { "a portal entry without an exit", TestRecord.Whole().Holes((4, 4)).Floor(5, 4, 72), "the portal entry at row 5, column 4 has no exit" },
        { "a portal exit with a cell above", TestRecord.Whole().Holes((4, 4)).Floor(5, 4, 71).Floor(2, 4, 81), "the portal exit at row 2, column 4 has a cell above it" },
        { "a lawn portal exit without its entry", TestRecord.Whole().Holes((4, 4)).Floor(5, 4, 7014).Floor(3, 4, 8114), "the portal exit at row 3, column 4 has no entry" },
        { "a river ring with a gap", Ring(TestRecord.Whole()).Floor(3, 4, 1), "the river loop from row 1, column 1" },
        { "a river arrow no loop reaches", Ring(TestRecord.Whole()).Floor(7, 7, 53), "the river cell at row 7, column 7 belongs to no loop" },
        { "a river loop over a hole", Ring(TestRecord.Whole()).Holes((4, 2)).Floor(4, 2, 55), "the river loop from row 1, column 1 leaves the river at row 4, column 3" },
        { "a big stone reaching past the bottom", TestRecord.Whole().Floor(3, 2, 34), "the moon stone anchored at row 3, column 2 reaches off the board" },
        { "two stones on one cell", TestRecord.Whole().Floor(5, 2, 38).Floor(4, 1, 382), "overlap at row 4, column 2" },
        { "a stone laid over lawn", TestRecord.Whole().Floor(5, 2, 36).Floor(3, 3, 14), "would cover the floor code 14 at row 3, column 3" },
        { "a basket on a stone", TestRecord.Whole().Floor(5, 2, 38).Cell(4, 2, 82), "the piece at row 4, column 2 holds the moon stone anchored at row 5, column 2 back for good" },
        { "a melon without its lower half", TestRecord.Whole().Cell(5, 2, 25).Cell(5, 3, 27), "the watermelon at row 5, column 2 is not whole" },
        { "a melon quarter on its own", TestRecord.Whole().Cell(5, 2, 28), "a watermelon quarter at row 5, column 2 belongs to no melon" },
        { "a ladybug already on its exit", TestRecord.Whole().Cell(0, 3, 9), "the ladybug at row 0, column 3 starts on an exit cell" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_board_that_breaks_a_rule_is_named_with_the_cell(string what, TestRecord board, string fault)
    {
        // One broken cell can raise further faults, so the test asks only that the expected one is
        // among them and prints the whole list when it is not.
        var faults = Faults(board);
        Assert.True(faults.Any(f => f.Contains(fault, StringComparison.Ordinal)), $"{what}: \"{fault}\" is not among: {string.Join("; ", faults)}");
    }

    [Fact]
    public void A_board_may_hold_one_mower_per_colour_of_the_kinds_that_take_a_free_colour_and_any_number_of_blue_ones()
    {
        // Codes 6, 6, 610 and 7 make four limited mowers, and the two with code 61 do not count.
        // The next board has five limited ones with 710, too many for 4 colours but allowed with
        // 5.
        var four = TestRecord.Whole().Cell(0, 0, 6).Cell(1, 0, 6).Cell(2, 8, 610).Cell(0, 4, 7).Cell(3, 0, 61).Cell(4, 0, 61);
        var five = TestRecord.Whole().Cell(0, 0, 6).Cell(1, 0, 6).Cell(2, 8, 610).Cell(0, 4, 7).Cell(8, 4, 710);

        Assert.DoesNotContain(Faults(four, colours: 4), f => f.Contains("mowers", StringComparison.Ordinal));
        Assert.Contains("5 mowers of the one-per-colour kinds on a board of 4 colours", Faults(five, colours: 4));
        Assert.DoesNotContain(Faults(five, colours: 5), f => f.Contains("mowers", StringComparison.Ordinal));
    }

    [Fact]
    public void Sound_boards_pass_holes_fed_from_the_side_a_closed_river_ring_portals_across_a_band_and_whole_stones()
    {
        // Near misses of the broken cases: the hole band at row 6 is three wide, but the portal
        // from row 7 to row 5 in column 2 feeds the cells under it. The melon has its four
        // quarters, 25 above 26 and 27 above 28, and the fixed fruits in row 0 alternate so that
        // no three match.
        var board = Ring(TestRecord.Whole())
            .Holes((6, 1), (6, 2), (6, 3), (6, 5))
            .Floor(7, 2, 71).Floor(5, 2, 81)
            .Floor(8, 6, 38).Floor(8, 7, 46)
            .Cell(5, 7, 25).Cell(4, 7, 26).Cell(5, 8, 27).Cell(4, 8, 28)
            .CellRow(0, 0, 101, 103, 101, 103).Cell(7, 4, 9);

        Assert.Empty(Faults(board));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(26)]
    [InlineData(44)]
    public void The_levels_the_design_writes_out_pass(int level)
    {
        // These boards come from the compiled table instead of TestRecord, so a change to the
        // level data can fail here as well as a change to the rules.
        var table = ClassicLevelTable.Load(new GameLog());
        Assert.Empty(BoardRules.Check(table.RecordFor(level)!, 5));
    }
}
