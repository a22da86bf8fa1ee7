/*
 * Checks which cells the board hands back for a swapped piece from its column and from the two
 * diagonals through it. A test lays out a small board with Load, picks the piece with At, runs one
 * search on FruitsArray and compares the returned cells with the lists and direction tables in
 * Utilities and the flags left on the board. Boards are written top row first, while a cell is
 * named row, column from the bottom left, so the last text row is row 0. Searches leave results in
 * the game's shared state, so a test loads a fresh game for its single search.
 */
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Board.Match.MatchBoard;

namespace NukoFarm.Game.Tests.Board.Match;

/// <summary>The column of a swapped piece and, where a swap need not match, its two diagonals.</summary>
public class SwapFinderColumnTests
{
    [Theory]
    // A run anywhere in the piece's column counts, whether or not it holds the piece.
    [InlineData("B / B / B / G / . / . / B", 0, "4,0 5,0 6,0", 3)]
    [InlineData("B / B / B / G / . / . / . / . / B", 0, "6,0 7,0 8,0", 3)]
    [InlineData("B / B / B / B / G / B / B / B / G", 1, "1,0 2,0 3,0 5,0 6,0 7,0 8,0", 4)]
    public void Every_run_of_the_pieces_colour_in_its_column_is_taken(string board, int row, string expected, int counter)
    {
        // In the first board row 0 is the lone B at the end of the text, cut off by two gaps and a
        // G from the run in rows 4 to 6, so the expected cells leave out the very piece that was
        // asked about.
        using var host = Load(out var game, board);

        var found = game.FruitsArray.GetMatchesVertically(game.At(row, 0));

        Assert.Equal(expected, Cells(found));
        // The counter does not add runs up: the third board has runs of three and four cells and
        // gives 4, the length of the upper one, not 7.
        Assert.Equal(counter, game.FruitsArray.VtSameColorCount);
        Assert.True(game.FruitsArray.isVt_MatchDone);
    }

    /// <summary>
    /// Only off together with y lets a plain diagonal run count. The other two cases change one
    /// value each, to show that either is enough to shut the diagonals out.
    /// </summary>
    [Theory]
    [InlineData("off", "y", true)]
    [InlineData("off", "n", false)]
    [InlineData("on", "y", false)]
    public void Diagonal_runs_count_only_on_the_swaps_step_where_a_swap_need_not_match(string restrictMatch, string firstTime, bool counts)
    {
        // Up-right through (1, 1) and up-left through (1, 1), three reds each.
        using var host = Load(out var game, "R . R / . R . / R . R", restrictMatch, firstTime);
        var board = game.FruitsArray;

        var found = board.GetMatches_ItemMoved(game.At(1, 1));

        // Both runs pass through (1, 1). Each list holds it, but the result holds it once, so two
        // runs of three give five cells, with the up-right run first.
        Assert.Equal(counts ? "0,0 1,1 2,2 0,2 2,0" : "", Cells(found));
        Assert.Equal(counts ? 3 : 0, game.Utilities.matchesDiagRgt.Count);
        Assert.Equal(counts ? 3 : 0, game.Utilities.matchesDiagLft.Count);
        Assert.Equal(counts ? 3 : 0, board.DRSameColorCount);
    }

    [Fact]
    public void A_clover_sweeps_both_its_diagonals_in_every_edition_and_every_step()
    {
        // Under these settings a plain diagonal run is ignored, and the four corners differ in
        // colour, so the corners can only be returned because of the clover in the middle.
        using var host = Load(out var game, "B . G / . VerdeTrebol+trebol . / Y . W", restrictMatch: "on", firstTimeMatching: "n");

        var found = game.FruitsArray.GetMatchesVertically(game.At(1, 1));

        Assert.Equal(Expect("x.x......", ".A.......", "x.x......"), Mask(game, found, 3));
        Assert.Equal("y", game.FruitsArray.isTrebolinChain);
        Assert.Equal("y", game.FruitsArray.isPowerinFinalChain);
    }

    [Fact]
    public void Every_potion_square_of_one_call_is_centred_on_the_last_potion_found()
    {
        // Two red runs start from (2, 2): down the column to the potion at (0, 2), and up-right to
        // the potion at (4, 4). The diagonal one is found last.
        using var host = Load(out var game, """
            . . . Y R+potion Y
            . . . R . .
            . . R . . .
            . G R Y . .
            B . R+potion . . .
            """, restrictMatch: "off", firstTimeMatching: "y");

        var found = game.FruitsArray.GetMatchesVertically(game.At(2, 2)).ToList();

        Assert.Contains(game.At(4, 3), found);
        Assert.Contains(game.At(4, 5), found);
        // These two cells touch the potion at (0, 2) but not the one at (4, 4). They would be
        // returned if a potion cleared the square around itself.
        Assert.DoesNotContain(game.At(1, 3), found);
        Assert.DoesNotContain(game.At(1, 1), found);
    }

    [Fact]
    public void Two_column_rockets_swapped_together_mark_every_start_row_and_sweep_the_column()
    {
        using var host = Load(out var game, "B / . / G / R+stripedV / Y / . / W / B", restrictMatch: "on");
        // No swap is played here, so the combination is set by hand before the search. The column
        // has no two equal neighbours, hence no run that could explain the result.
        game.FruitsArray.comboType = "TwoStriped";

        var found = game.FruitsArray.GetMatchesVertically(game.At(4, 0));

        // A start row is one where three cells could begin on a nine-row board, 0 to 6. Rows 2 and
        // 6 are empty and stay unmarked; row 7 is unmarked too, yet its piece is still swept
        // below.
        Assert.Equal("yy.yyy..", string.Concat(Enumerable.Range(0, 8).Select(r => game.Utilities.stripedDireccionVT[r, 0] == "y" ? 'y' : '.')));
        Assert.Equal("0,0 1,0 3,0 4,0 5,0 7,0", Cells(found));
    }

    [Fact]
    public void A_moved_firecracker_with_no_line_takes_itself_and_bursts_the_cells_above_and_below()
    {
        using var host = Load(out var game, "G+striped / firecracker+firecracker / B / . / . / .");
        var above = game.At(5, 0);

        var found = game.FruitsArray.GetMatchesVertically(game.At(4, 0));

        // The B below comes back in the result. The striped fruit above does not: it is set off
        // through its own Activated mark, checked next.
        Assert.Equal("4,0 3,0", Cells(found));
        Assert.Equal("y", above.GetComponent<Shape>()!.Activated);
        // The list keeps runs only, so it stays empty although the search returned two cells.
        Assert.Empty(game.Utilities.matchesVert);
        Assert.Equal("y", game.FruitsArray.isFirecracker);
    }

    [Theory]
    // Where a swap need not match, a row rocket in the moved piece's column run fires the column; in the
    // displaced piece's run it fires its own row as well.
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_row_rocket_in_a_column_run_fires_its_row_only_for_the_displaced_piece(bool moved, bool rowFired)
    {
        // The red run fills rows 0 to 2 of column 0, with the row rocket in its middle at (1, 0).
        // Its row alternates B and G, so it holds no run of its own.
        using var host = Load(out var game, "W / R / R+striped B G B G B G B G / R", restrictMatch: "off", firstTimeMatching: "n");
        var board = game.FruitsArray;
        var piece = game.At(2, 0);

        var found = (moved ? board.GetMatchesVertically(piece) : board.GetMatchesVerticallyDesplazado(piece)).ToList();

        // The W at (3, 0) is outside the run and shows that the column was swept. The G at (1, 8)
        // is the far end of the rocket's row and shows whether that was swept as well.
        Assert.Contains(game.At(3, 0), found);
        Assert.Equal(rowFired, found.Contains(game.At(1, 8)));
        Assert.Equal("y", game.Utilities.stripedDireccionVT[1, 0]);
        Assert.Equal(rowFired ? "y" : "n", game.Utilities.stripedDireccionHZ[1, 0]);
    }

    [Theory]
    // A striped fruit among the starting three of a diagonal run is marked; further along it only fires.
    [InlineData(2, "y")]
    [InlineData(3, "n")]
    public void A_striped_fruit_in_a_diagonal_run_sweeps_the_diagonal(int stripedAt, string marked)
    {
        var cells = new[] { "R", "R", "R", "R" };
        cells[stripedAt] = "R+striped";
        // Index i of the array lands on (i, i), so the run climbs from the bottom left corner and
        // stripedAt is both row and column of the striped fruit.
        using var host = Load(out var game, $". . . . . Y / . . . . B / . . . {cells[3]} / . . {cells[2]} / . {cells[1]} / {cells[0]}",
            restrictMatch: "off", firstTimeMatching: "y");

        var found = game.FruitsArray.GetMatchesVertically(game.At(1, 1)).ToList();

        Assert.Equal("y", game.FruitsArray.isBiginChainDR);
        Assert.Equal(marked, game.Utilities.stripedDireccionDR[stripedAt, stripedAt]);
        // The B at (4, 4) ends the run after four cells, so (5, 5) can only be reached by the
        // sweep.
        Assert.Contains(game.At(5, 5), found);
        Assert.Equal(4, game.Utilities.matchesDiagRgt.Count);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_blocker_beside_an_up_left_run_counts_in_the_column_list_of_the_displaced_piece_only(bool moved, int counted)
    {
        // The run goes from (0, 2) up-left to (2, 0), and the box stands to the right of its
        // lowest cell.
        using var host = Load(out var game, "R . . . / . R . . / . . R box1:b", restrictMatch: "off", firstTimeMatching: "y");
        var board = game.FruitsArray;
        var piece = game.At(1, 1);

        var found = moved ? board.GetMatches_ItemMoved(piece) : board.GetMatches_ItemDplz(piece);

        Assert.Contains(game.At(0, 3), found.MatchedCandy);
        var columnList = moved ? game.Utilities.matchesVert : game.Utilities.matchesVertDesplazado;
        // The box is returned either way; only the list behind it differs. A change that treats
        // both searches alike would break one of the two cases.
        Assert.Equal(counted, columnList.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rocket_box_in_a_diagonal_run_fires_for_the_moved_piece_only(bool moved)
    {
        using var host = Load(out var game, """
            B G B G B G B G B
            .
            .
            .
            .
            .
            . . R+3cohetes
            . R
            R
            """, restrictMatch: "off", firstTimeMatching: "y");
        var board = game.FruitsArray;
        var piece = game.At(1, 1);
        // The run's own cells are taken, so the rockets can only aim at the top row.
        foreach (var (r, c) in new[] { (0, 0), (1, 1), (2, 2) }) game.Utilities.isCoheteEnd[r, c] = "y";

        var found = (moved ? board.GetMatches_ItemMoved(piece) : board.GetMatches_ItemDplz(piece)).MatchedCandy.ToList();

        // Targets are stored under the cell of the rocket box, here the upper end of the run at
        // (2, 2).
        var targets = game.Utilities.coheteTargets[2, 2];
        if (!moved)
        {
            Assert.Equal("n", targets);
            Assert.Equal(3, found.Count);
            return;
        }
        // Three targets are written as row and column digits without separators: "808386" would
        // mean (8, 0), (8, 3) and (8, 6).
        Assert.Matches("^([0-8]{2}){3}$", targets);
        var targetPieces = Enumerable.Range(0, 3).Select(t => game.At(targets[2 * t] - '0', targets[2 * t + 1] - '0')).ToList();
        Assert.All(targetPieces, p => Assert.Contains(p, found));
        // The pieces aimed at are filed in the column list, in the order of the string, although
        // the run itself is diagonal and has its own list of three.
        Assert.Equal(targetPieces, game.Utilities.matchesVert);
        Assert.Equal(3, game.Utilities.matchesDiagRgt.Count);
        Assert.Equal("y", board.is3CohetesInFinalChain);
    }
}
