/*
 * Checks GetMatchesSecond and its row and column halves, which collect runs of three or more along
 * with what powers, blockers and bugs add to them. Boards are written as text with the top row
 * first, so the last line is row 0. Cells lists the found positions in the order they were added,
 * and Mask draws them as a picture. Besides the result, a scan fills the run lists in Utilities
 * and the flags and power markers on FruitsArray, which the tests read afterwards.
 */
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Board.Match.MatchBoard;

namespace NukoFarm.Game.Tests.Board.Match;

/// <summary>The full-board search: every row, then every column.</summary>
public class BoardScannerTests
{
    private const string ThreeRunsInARow = "R R R G G G B B B";
    private const string ThreeRunsInAColumn = "B / B / B / G / G / G / R / R / R";

    [Theory]
    [InlineData(ThreeRunsInARow, "0,0 0,1 0,2 0,3 0,4 0,5 0,6 0,7 0,8")]
    [InlineData(ThreeRunsInAColumn, "0,0 1,0 2,0 3,0 4,0 5,0 6,0 7,0 8,0")]
    public void Runs_side_by_side_are_all_found_in_one_scan(string board, string expected)
    {
        using var host = Load(out var game, board);
        var found = game.FruitsArray.GetMatchesSecond();

        Assert.Equal(expected, Cells(found));
        // Each piece is in one run only, so the two lists together hold nine. A scan that cleared
        // them between runs would leave three.
        Assert.Equal(9, game.Utilities.matchesHorz.Count + game.Utilities.matchesVert.Count);
    }

    [Fact]
    public void A_run_right_after_a_run_keeps_its_potion_candidate_and_power_marker()
    {
        // The green run starts on the cell that ended the red one.
        using var host = Load(out var game, "R R R R G G G G B");
        game.FruitsArray.GetMatchesSecond();

        Assert.Equal("y", game.FruitsArray.createHorzStripedRow[0]);
        // Red fills columns 0 to 3 and green 4 to 7. The marker is the third green piece, so slot
        // 0 holds the later run.
        Assert.Same(game.At(0, 6), game.FruitsArray.powerFruitHorz[0]);
    }

    [Fact]
    public void An_empty_board_leaves_the_last_run_lists_as_they_were_and_raises_both_done_flags()
    {
        using var host = Load(out var game, "");
        // A stray piece that no run could have put there. The two halves must leave it in the
        // lists, and the combined result must not pick it up.
        var left = BoardText.Piece("R");
        game.Utilities.matchesHorz.Add(left);
        game.Utilities.matchesVert.Add(left);

        Assert.Empty(game.FruitsArray.GetMatchesHorizontallySecond());
        Assert.Empty(game.FruitsArray.GetMatchesVerticallySecond());
        Assert.Equal(new[] { left }, game.Utilities.matchesHorz);
        Assert.Equal(new[] { left }, game.Utilities.matchesVert);

        var result = game.FruitsArray.GetMatchesSecond();
        Assert.Empty(result.MatchedCandy);
        Assert.True(game.FruitsArray.isHzSecondDone);
        Assert.True(game.FruitsArray.isVtSecondDone);
    }

    /// <summary>
    /// With the mower first, the run can only start one cell later: two pieces remain in the first
    /// row, which is too few, and three in the second. In the middle or at the end the mower is
    /// counted in. In a column the first cell is the lowest one, so the mower on the last line of
    /// the text blocks the run.
    /// </summary>
    [Theory]
    // A waiting mower ("mower") is neither matchable nor hit beside a line.
    [InlineData("R:mower R R", "")]
    [InlineData("R:mower R R R", "0,1 0,2 0,3")]
    [InlineData("R R:mower R", "0,0 0,1 0,2")]
    [InlineData("R R R R:mower R", "0,0 0,1 0,2 0,3 0,4")]
    [InlineData("R / R / R:mower", "")]
    [InlineData("R:mower / R / R", "0,0 1,0 2,0")]
    public void Only_the_first_cell_of_a_run_must_be_matchable(string board, string expected)
    {
        using var host = Load(out var game, board);
        Assert.Equal(expected, Cells(game.FruitsArray.GetMatchesSecond()));
    }

    [Fact]
    public void Blockers_beside_a_run_are_in_the_result_once_and_never_in_the_run_lists()
    {
        using var host = Load(out var game, "R R R / . box1:b . / R R R");
        var box = game.At(1, 1);

        var found = game.FruitsArray.GetMatchesSecond();

        // The box touches both runs but is listed once, straight after (0, 1), the first matched
        // piece it stands beside.
        Assert.Equal("0,0 0,1 1,1 0,2 2,0 2,1 2,2", Cells(found));
        Assert.DoesNotContain(box, game.Utilities.matchesHorz);
        Assert.DoesNotContain(box, game.Utilities.matchesVert);
        Assert.Equal(6, game.Utilities.matchesHorz.Count);
    }

    [Fact]
    public void A_piece_in_a_row_run_and_a_column_run_is_held_once_where_the_rows_found_it()
    {
        using var host = Load(out var game, "R / R / R R R");
        Assert.Equal("0,0 0,1 0,2 1,0 2,0", Cells(game.FruitsArray.GetMatchesSecond()));
        // (0, 0) counts again in the column's own list, although the result holds it only once.
        Assert.Equal(3, game.Utilities.matchesVert.Count);
    }

    /// <summary>
    /// The opponent's power also splits a line: in the last row it leaves two pieces on each side,
    /// and neither pair is a run.
    /// </summary>
    [Theory]
    [InlineData("R+striped@O R R R", "0,1 0,2 0,3")]
    [InlineData("R R R R+striped@O", "0,0 0,1 0,2")]
    [InlineData("R R+striped@O R R R", "0,2 0,3 0,4")]
    [InlineData("R R R+striped@O R R", "")]
    public void In_a_versus_level_a_power_of_the_side_not_to_move_neither_starts_nor_extends_a_run(string board, string expected)
    {
        using var host = TestGame.Versus(out var game, "player");
        Load(board, into: game);
        Assert.Equal(expected, Cells(game.FruitsArray.GetMatchesSecond()));
    }

    [Fact]
    public void Ghost_search_reports_column_runs_only()
    {
        // Row 0 also holds three reds in columns 1 to 3, which a full scan would find.
        using var host = Load(out var game, "G . . . / G . . . / G R R R");
        Assert.Equal("0,0 1,0 2,0", Cells(game.FruitsArray.GetMatches_Ghost()));
        Assert.True(game.FruitsArray.isVtSecondDone);
    }

    [Fact]
    public void A_potion_and_a_striped_fruit_in_a_row_run_take_the_square_then_the_whole_row()
    {
        using var host = Load(out var game, """
            G B G B G B G B G
            R R+potion R+striped Y W Y W Y W
            B G B G B G B G B
            """);

        var found = game.FruitsArray.GetMatchesHorizontallySecond();

        // The potion at (1, 1) takes rows 0 to 2 and columns 0 to 2. The striped fruit at (1, 2)
        // adds the rest of row 1, which makes 15 cells.
        Assert.Equal(Expect("xxx......", "xAAxxxxxx", "xxx......"), Mask(game, found, 3));
        Assert.Equal("y", game.FruitsArray.isPotioninFinalChain);
        Assert.Equal("y", game.FruitsArray.isPowerinFinalChain);
        Assert.Equal("y", game.Utilities.stripedDireccionHZ[1, 2]);
        // The chain flags read "n" once the scan has returned, while the final-chain flags above
        // keep "y" for later use.
        Assert.Equal("n", game.FruitsArray.isPotioninChain);
        Assert.Equal("n", game.FruitsArray.isHorzRocketinChainHz);
    }

    [Fact]
    public void A_potion_in_the_top_row_gives_a_square_clipped_to_the_board()
    {
        using var host = Load(out var game, "R R+potion R Y / B G B G / . / . / . / . / . / . / .");

        var found = game.FruitsArray.GetMatchesHorizontallySecond();

        Assert.Equal(Expect("xAx......", "xxx......"), string.Join(" / ", Mask(game, found, 9).Split(" / ").Take(2)));
        // Nine lines put the potion on row 8, so the square has only rows 7 and 8: two rows of
        // three. The count also covers the seven rows that Take(2) cuts from the picture.
        Assert.Equal(6, found.Count());
    }

    [Fact]
    public void A_column_rocket_in_a_row_run_takes_the_plain_pieces_on_the_tiles_of_its_column_and_arms_its_powers()
    {
        using var host = Load(out var game, """
            . W .
            . . .
            . Y+striped .
            . GhostFruit .
            . B .
            R R+stripedV R
            """);
        // Takes the tile from under the W at the top, so the rocket must pass it over.
        game.Utilities.tilesyn[5, 1] = "n";

        var found = game.FruitsArray.GetMatchesHorizontallySecond();

        // Of the column above the rocket only B at (1, 1) is taken. The ghost fruit is left out,
        // and the striped fruit at (3, 1) shows as a small a and is missing from matchesHorz.
        Assert.Equal(Expect(".........", ".........", ".a.......", ".........", ".x.......", "xAx......"), Mask(game, found, 6));
        Assert.Equal("y", game.Utilities.stripedDireccionVT[0, 1]);
        Assert.Equal("y", game.FruitsArray.isPowerinFinalChain);
        Assert.Equal("0,0 1,1 0,1 0,2", Cells(game.Utilities.matchesHorz));
    }

    /// <summary>
    /// With the restriction off, "striped" clears both its row and its column, and "stripedV"
    /// clears neither. With it on, each clears one line: the row for "striped", the column for
    /// "stripedV". The rocket is at (1, 0), and the far cells (1, 8) and (4, 0) lie outside the
    /// run, so only a fired line can reach them.
    /// </summary>
    [Theory]
    [InlineData("off", "striped", true, true)]
    [InlineData("on", "striped", true, false)]
    [InlineData("on", "stripedV", false, true)]
    [InlineData("off", "stripedV", false, false)]
    public void A_rocket_in_a_column_run_fires_as_the_edition_says(string restrictMatch, string power, bool rowFired, bool columnFired)
    {
        using var host = Load(out var game, $"""
            W . . . . . . . .
            Y . . . . . . . .
            R . . . . . . . .
            R+{power} B G B G B G B G
            R . . . . . . . .
            """, restrictMatch);

        var found = game.FruitsArray.GetMatchesSecond().MatchedCandy.ToList();

        Assert.Equal(rowFired, found.Contains(game.At(1, 8)));
        Assert.Equal(rowFired ? "y" : "n", game.Utilities.stripedDireccionHZ[1, 0]);
        Assert.Equal(columnFired, found.Contains(game.At(4, 0)));
        Assert.Equal(columnFired ? "y" : "n", game.Utilities.stripedDireccionVT[1, 0]);
    }

    public static TheoryData<string, string, Action<NukoGame>?, bool> ExitBugCases => new()
    {
        // what stands where, the board, extra layer set-up, whether the bug (on (0,0), else on (3,1)) is taken
        { "ladybug on row 0", "L B G", null, true },
        { "ladybug on a portal entry", "L B G", g => g.Utilities.sugarPortal[0, 0] = "portalEntryFloor", false },
        { "bee above a hole with no tiles beside it", "# bug+bee # / # # # / # # # / # # #", null, true },
        { "bee above a hole with a tile down-left", "# bug+bee # / . # # / # # # / # # #", null, false },
    };

    [Theory]
    [MemberData(nameof(ExitBugCases))]
    public void Bugs_standing_on_an_exit_cell_are_taken(string name, string board, Action<NukoGame>? layers, bool taken)
    {
        using var host = Load(out var game, board);
        layers?.Invoke(game);
        // The first two boards have the bug on (0, 0). In the bee boards that cell is a hole and
        // gives null, so the lookup falls back to (3, 1).
        var bug = game.FruitsArray[0, 0] ?? game.At(3, 1);

        var found = game.FruitsArray.GetMatchesSecond().MatchedCandy.ToList();

        Assert.True(taken == found.Contains(bug), name);
        Assert.Equal(taken, game.Utilities.matchesVert.Contains(bug));
    }

    [Fact]
    public void No_exit_pass_runs_unless_a_start_cell_of_the_columns_holds_a_bug()
    {
        // The bug stands on row 7 above a hole with no tile beside it, so it is on an exit, yet
        // the first scan leaves it. A second bug placed on row 0 of another column is what starts
        // the pass.
        using var host = Load(out var game, "L / # # / . / . / . / . / . / .");
        var bug = game.At(7, 0);
        Assert.DoesNotContain(bug, game.FruitsArray.GetMatchesSecond().MatchedCandy);

        BoardText.Place(game, 0, 4, "L");
        Assert.Contains(bug, game.FruitsArray.GetMatchesSecond().MatchedCandy);
    }

    [Fact]
    public void The_cell_that_ends_a_column_run_is_a_start_cell_for_the_exit_pass()
    {
        // The reds fill rows 0 to 2 of column 0, and the bug at (3, 0) ends their run. That starts
        // the pass, which takes the bug at (8, 5) above the holes. The bug that started it is not
        // on an exit and stays.
        using var host = Load(out var game, """
            . . . . . L
            . . . . # # #
            .
            .
            .
            L
            R
            R
            R
            """);
        var exitBug = game.At(8, 5);

        var found = game.FruitsArray.GetMatchesSecond().MatchedCandy.ToList();

        Assert.Contains(exitBug, found);
        Assert.DoesNotContain(game.At(3, 0), found);
    }
}
