/*
 * Covers the searches that start from one given piece: the hammer search, the booster search, the
 * pass on a single piece and the step that raises the joker mark. They report through the returned
 * MatchedCandy, through the Activated state of pieces they arm, and through flags on the board
 * such as isJokerinChain and the isHz and isVt done flags. The tests set the fields a search
 * depends on, firstTimeMatching above all, before calling it, and then check these results
 * together.
 */
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Powers;

/// <summary>The searches on one given piece: the hammer and the gap re-run, the boosters' search and the pass after a swap of two powers.</summary>
public class SinglePassTests
{
    /// <summary>
    /// Two rows bend the rule in the name: the box is taken and keeps its state "b", and the ghost
    /// is neither taken nor armed. The two joker rows differ only in firstTimeMatching, and only
    /// "y" raises the joker flag.
    /// </summary>
    [Theory]
    // piece at (0, 1); firstTimeMatching; taken; its state after; joker flag after
    [InlineData("R", "y", true, "n", "n")]
    [InlineData("R+striped", "y", false, "y", "n")]
    [InlineData("box1:b", "y", true, "b", "n")]
    [InlineData("Miel100+hjar", "y", false, "y", "n")]
    [InlineData("JokerRainbow+Joker", "y", false, "y", "y")]
    [InlineData("JokerRainbow+Joker", "n", false, "y", "n")]
    [InlineData("GhostFruit", "y", false, "n", "n")]
    public void The_hammer_takes_a_plain_piece_and_arms_anything_else_on_its_cell(string token, string firstTime, bool taken, string state, string jokerFlag)
    {
        using var b = PowerBoard.Load($"B {token} W");
        b.Game.Utilities.firstTimeMatching = firstTime;
        b.Board.isJokerinChain = "n";
        var piece = b.At(0, 1)!;

        var info = b.Board.GetMatchesHammer(piece).MatchedCandy.ToList();

        Assert.Equal(taken ? new List<SceneObject> { piece } : new List<SceneObject>(), info);
        var s = piece.GetComponent<Shape>()!;
        // PreRow and PreColumn must name the piece's own cell too, so the hit leaves no trace of
        // an earlier position.
        Assert.Equal((state, 0, 1, 0, 1), (s.Activated, s.Row, s.Column, s.PreRow, s.PreColumn));
        Assert.Equal(jokerFlag, b.Board.isJokerinChain);
        // The hammer acts on a single cell, so the neighbours on both sides stay as they were.
        Assert.Equal(("n", "n"), (b.ShapeAt(0, 0).Activated, b.ShapeAt(0, 2).Activated));
        Assert.True(b.Board.isHz_SingleDone);
    }

    [Fact]
    public void The_gap_re_run_given_no_piece_takes_nothing_keeps_the_joker_flag_and_still_finishes()
    {
        using var b = PowerBoard.Load("B . W");
        b.Board.isJokerinChain = "y";
        // Lowered first, so that finding it true afterwards proves that the search raised it even
        // with nothing to take.
        b.Board.isHz_SingleDone = false;
        Assert.Empty(b.Board.GetMatchesHammer(b.At(0, 1)).MatchedCandy);
        Assert.Equal((true, "y"), (b.Board.isHz_SingleDone, b.Board.isJokerinChain));
    }

    /// <summary>
    /// The values lie just past the edges: row -1 before the first, row 9 and column 9 after the
    /// last, since both run from 0 to 8.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(9, 4)]
    [InlineData(0, 9)]
    public void A_record_naming_a_cell_off_the_board_is_hit_for_nothing(int row, int column)
    {
        using var b = PowerBoard.Load("B R+striped W");
        // This piece is never placed on the board; only the cell written into its Shape leads the
        // search anywhere.
        var stray = Support.BoardText.Piece("R", 0, 0);
        var s = stray.GetComponent<Shape>()!;
        s.Row = row;
        s.Column = column;
        Assert.Empty(b.Board.GetMatchesHammer(stray).MatchedCandy);
        Assert.Equal("n", b.ShapeAt(0, 1).Activated);
    }

    [Fact]
    public void The_token_booster_takes_every_plain_piece_on_a_tile_arms_the_powers_and_spares_bugs()
    {
        using var b = PowerBoard.Load("R L G # / B+striped W Y O / P R B W");
        b.Board.isQV_Activated = "y";
        var info = b.Board.GetMatchesQV_Ficha(b.At(0, 0)!).MatchedCandy.ToHashSet();

        // The expected set is read from the board by power type, so a changed board text needs no
        // new list of cells. The bug does not count as plain here, which the separate check on (2,
        // 1) confirms.
        var expected = Play.Gravity.GravityBoard.Pieces(b.Game).Select(p => p.Piece)
            .Where(p => p.GetComponent<Shape>()!.PowerType == "none").ToHashSet();
        Assert.Equal(expected, info);
        Assert.Equal(("y", "n"), (b.ShapeAt(1, 0).Activated, b.ShapeAt(2, 1).Activated));
        Assert.DoesNotContain(b.At(2, 1)!, info);
        Assert.True(b.Board.isHz_MatchDone && b.Board.isVt_MatchDone);
    }

    /// <summary>
    /// The square reaches two cells each way and is cut at the border: at (0, 0) 3 x 3 = 9 cells
    /// remain, at (4, 0) 5 rows x 3 columns = 15, and at (4, 4) the full 25.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 9)]
    [InlineData(0, 8, 9)]
    [InlineData(4, 0, 15)]
    [InlineData(4, 4, 25)]
    public void The_cherry_booster_takes_the_5_by_5_square_clipped_at_the_edges(int row, int column, int cells)
    {
        // No three alike in a row or a column, so the square is all the search takes.
        using var b = PowerBoard.Load(string.Join(" / ", Enumerable.Range(0, 9).Select(r =>
            string.Join(" ", Enumerable.Range(0, 9).Select(c => "BWOYR"[(r * 2 + c) % 5])))));
        b.Board.isCherry_PanelUsed = "y";
        // Kept as a list, not a set, so a cell taken twice would raise the count. Together with
        // the distance check below, the right count means that the whole square was taken.
        var info = b.Board.GetMatchesQV_Ficha(b.At(row, column)!).MatchedCandy.ToList();
        Assert.Equal(cells, info.Count);
        Assert.All(info, p =>
        {
            var s = p.GetComponent<Shape>()!;
            Assert.True(Math.Abs(s.Row - row) <= 2 && Math.Abs(s.Column - column) <= 2, $"{s.Row},{s.Column} is outside the square");
        });
    }

    [Fact]
    public void Without_a_booster_mark_the_booster_search_is_the_plain_row_and_column_search()
    {
        using var b = PowerBoard.Load("B W O / R W R / B W B");
        var info = b.Board.GetMatchesQV_Ficha(b.At(1, 1)!).MatchedCandy.ToList();
        // Both sides are sorted by row because the order of the search is not part of the rule;
        // the three pieces stand in different rows, so the sort is unambiguous.
        Assert.Equal(new[] { b.At(0, 1), b.At(1, 1), b.At(2, 1) }.OrderBy(p => p!.GetComponent<Shape>()!.Row), info.OrderBy(p => p.GetComponent<Shape>()!.Row));
    }

    [Fact]
    public void On_the_swap_step_a_joker_gets_its_colour_clear_alone()
    {
        using var b = PowerBoard.Load("R W R / JokerRainbow+Joker R R");
        b.Game.Utilities.firstTimeMatching = "y";
        b.Board.colorFruitDesplz = "bean_red";
        b.Board.powerJustCreated = "n";
        var info = b.Board.GetMatchesSingle(b.At(0, 0)!, "n").MatchedCandy.ToList();
        // The joker takes itself and the four fruits of the colour set in colorFruitDesplz, and
        // leaves the W. The list is compared in order: row by row from the bottom, left to right.
        Assert.Equal(new[] { b.At(0, 0), b.At(0, 1), b.At(0, 2), b.At(1, 0), b.At(1, 2) }, info);
        Assert.Equal("y", b.Board.isJokerinChain);
        Assert.True(b.Board.isHz_SingleDone);
    }

    /// <summary>
    /// In a cascade ("n" first) the whole board is scanned, so the Y row is found although the
    /// piece at (1, 0) is not in a line of its own making. On the swap step the piece is taken even
    /// without a line, except when a power was just created and it is the moved piece. Its column
    /// still counts then: the last row takes all three B.
    /// </summary>
    [Theory]
    // board (top row first); firstTimeMatching; powerJustCreated; the displaced piece ("y") or the moved one; the cells taken
    [InlineData("Y Y Y / B W O", "n", "n", "n", "1,0 1,1 1,2")]
    [InlineData("O R / B R / R O", "y", "n", "n", "1,0")]
    [InlineData("O R / B R / R O", "y", "y", "y", "1,0")]
    [InlineData("O R / B R / R O", "y", "y", "n", "")]
    [InlineData("B W / B O / B W", "y", "y", "n", "0,0 1,0 2,0")]
    public void The_pass_on_a_piece_is_the_board_scan_in_a_cascade_else_the_piece_and_the_column_through_it(
        string board, string firstTime, string justCreated, string displaced, string cells)
    {
        using var b = PowerBoard.Load(board);
        b.Game.Utilities.firstTimeMatching = firstTime;
        b.Board.powerJustCreated = justCreated;
        // Raised beforehand so that the check for "n" below proves that the pass lowers it.
        b.Board.isJokerinChain = "y";

        var info = b.Board.GetMatchesSingle(b.At(1, 0)!, displaced).MatchedCandy.ToHashSet();

        var expected = cells.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(cell => b.At(int.Parse(cell[..1]), int.Parse(cell[2..]))!).ToHashSet();
        Assert.Equal(expected, info);
        Assert.Equal("n", b.Board.isJokerinChain);
        Assert.True(b.Board.isHz_SingleDone);
    }

    /// <summary>
    /// The mark is only ever raised here: a second joker call, a plain piece and a null leave it at
    /// "y". Outside the swap step the joker itself does not raise it.
    /// </summary>
    [Fact]
    public void The_joker_mark_rises_only_on_the_swap_step_and_twice_is_once()
    {
        using var b = PowerBoard.Load("JokerRainbow+Joker B");
        b.Board.isJokerinChain = "n";
        b.Game.Utilities.firstTimeMatching = "n";
        Assert.Empty(b.Board.GetMatchesInicializador(b.At(0, 0)));
        Assert.Equal("n", b.Board.isJokerinChain);
        b.Game.Utilities.firstTimeMatching = "y";
        b.Board.GetMatchesInicializador(b.At(0, 0));
        b.Board.GetMatchesInicializador(b.At(0, 0));
        Assert.Equal("y", b.Board.isJokerinChain);
        b.Board.GetMatchesInicializador(b.At(0, 1));
        b.Board.GetMatchesInicializador(null);
        Assert.Equal("y", b.Board.isJokerinChain);
    }
}
