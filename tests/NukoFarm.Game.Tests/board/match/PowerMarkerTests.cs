/*
 * Checks which marker a full-board search leaves for each run and which power FindMarkedPower then
 * makes of the markers. GetMatchesSecond has to run first, since it fills the arrays that the
 * choice reads. Row markers are indexed by row and column markers by column, so runs in the same
 * line share one slot. Unset markers hold "n"; a set one holds "y", except the potion arrays,
 * which hold the run's colour.
 */
using static NukoFarm.Game.Tests.Board.Match.MatchBoard;

namespace NukoFarm.Game.Tests.Board.Match;

/// <summary>The markers a full-board search leaves for a cascade step's power, and the order they are read in.</summary>
public class PowerMarkerTests
{
    /// <summary>
    /// Index of the tested line, used as a row in one theory and as a column in the other. The
    /// expected cell texts and the empty rows or columns in the board text spell out the same 3, so
    /// they must change with it.
    /// </summary>
    private const int Line = 3;

    /// <summary>A line of nine cells: <paramref name="length"/> reds from <paramref name="start"/>, the rest blue and green by turns.</summary>
    private static string[] RunLine(int length, int start) =>
        Enumerable.Range(0, 9).Select(i => i >= start && i < start + length ? "R" : i % 2 == 0 ? "B" : "G").ToArray();

    [Theory]
    // length, first cell, marker left set, the power piece's cell along the line
    [InlineData(3, 2, "Potion", 3)]
    [InlineData(4, 2, "Striped", 4)]
    [InlineData(5, 1, "Trebol", 3)]
    [InlineData(6, 0, "Star", 3)]
    [InlineData(7, 2, "Tiger", 6)]
    [InlineData(8, 1, "Tiger", 6)]
    [InlineData(9, 0, "Tiger", 6)]
    public void A_row_run_marks_its_row_by_length(int length, int start, string marker, int powerColumn)
    {
        using var host = Load(out var game, string.Join(' ', RunLine(length, start)) + " / . / . / .");
        var board = game.FruitsArray;

        board.GetMatchesSecond();

        // MarkerSet joins whatever is set, so this also proves that no weaker marker remains: a
        // run of five that kept its striped marker would read "Striped+Trebol".
        Assert.Equal(marker, MarkerSet(board.createHorzStripedRow, board.createHorzTrebolRow, board.createHorzStarRow,
            board.createHorzTigerRow, board.createHorzPotionRow, Line));
        // A run of three is checked by its three candidate cells, and the table's power column is
        // not read for it. Longer runs name a single piece: four from column 2 gives column 4, the
        // third piece.
        if (length == 3)
            Assert.Equal(new[] { $"3,{start}", $"3,{start + 1}", $"3,{start + 2}" },
                new[] { board.PrePotionH1Row[Line], board.PrePotionH2Row[Line], board.PrePotionH3Row[Line] });
        else
            Assert.Same(game.At(Line, powerColumn), board.powerFruitHorz[Line]);
    }

    [Theory]
    // length, first cell, marker left set, the power piece's cell along the line: the newest, top piece
    [InlineData(3, 2, "Potion", 3)]
    [InlineData(4, 2, "Striped", 5)]
    [InlineData(5, 1, "Trebol", 5)]
    [InlineData(6, 0, "Star", 5)]
    [InlineData(7, 2, "Tiger", 8)]
    [InlineData(8, 1, "Tiger", 8)]
    [InlineData(9, 0, "Tiger", 8)]
    public void A_column_run_marks_its_column_by_length(int length, int start, string marker, int powerRow)
    {
        // Here the index along the line is the row, counted from the bottom, while board text
        // starts at the top, hence the reversal below.
        var cells = RunLine(length, start);
        using var host = Load(out var game, string.Join(" / ", cells.Reverse().Select(cell => ". . . " + cell)));
        var board = game.FruitsArray;

        board.GetMatchesSecond();

        Assert.Equal(marker, MarkerSet(board.createVertStripedCol, board.createVertTrebolCol, board.createVertStarCol,
            board.createVertTigerCol, board.createVertPotionCol, Line));
        // From four pieces up the expected row is start + length − 1, so four from row 2 gives row
        // 5. A run of three names its middle piece instead, row 3 for a start at row 2.
        Assert.Same(game.At(powerRow, Line), board.powerFruitVert[Line]);
        if (length == 3)
            Assert.Equal(new[] { $"{start},3", $"{start + 1},3", $"{start + 2},3" },
                new[] { board.PrePotionV1Col[Line], board.PrePotionV2Col[Line], board.PrePotionV3Col[Line] });
    }

    private static string MarkerSet(string[] striped, string[] trebol, string[] star, string[] tiger, string?[] potion, int line)
    {
        var set = new List<string>();
        if (striped[line] == "y") set.Add("Striped");
        if (trebol[line] == "y") set.Add("Trebol");
        if (star[line] == "y") set.Add("Star");
        if (tiger[line] == "y") set.Add("Tiger");
        // A potion of any colour but red is spelled out, so a marker left by the blue or green
        // filler would fail the comparison.
        if (potion[line] != "n") set.Add(potion[line] == "bean_red" ? "Potion" : "Potion of " + potion[line]);
        return string.Join('+', set);
    }

    [Fact]
    public void A_run_of_four_withdraws_the_potion_candidates_of_every_row_scanned_so_far()
    {
        // The runs lie on rows 0, 2 and 4. Row 0's red candidate is gone after the four on row 2,
        // while row 4's green one survives, which shows that rows are scanned from 0 upward and
        // that the withdrawal does not reach rows still to come.
        using var host = Load(out var game, "G G G / . / B B B B / . / R R R");
        game.FruitsArray.GetMatchesSecond();

        Assert.Equal(new[] { "n", "n", "n", "n", "bean_green" }, game.FruitsArray.createHorzPotionRow.Take(5));
    }

    [Fact]
    public void Two_runs_of_four_in_a_row_leave_one_marker_on_the_second_runs_third_piece()
    {
        // The second run covers columns 5 to 8, so its third piece is at column 7. It takes over
        // the row's single slot from the first run.
        using var host = Load(out var game, "R R R R B G G G G");
        game.FruitsArray.GetMatchesSecond();

        Assert.Equal("y", game.FruitsArray.createHorzStripedRow[0]);
        Assert.Same(game.At(0, 7), game.FruitsArray.powerFruitHorz[0]);
    }

    [Fact]
    public void Of_two_runs_of_three_in_a_column_the_upper_is_the_candidate()
    {
        using var host = Load(out var game, "R / R / R / B / R / R / R");
        game.FruitsArray.GetMatchesSecond();

        Assert.Equal("bean_red", game.FruitsArray.createVertPotionCol[0]);
        Assert.Equal(new[] { "4,0", "5,0", "6,0" },
            new[] { game.FruitsArray.PrePotionV1Col[0], game.FruitsArray.PrePotionV2Col[0], game.FruitsArray.PrePotionV3Col[0] });
        Assert.Same(game.At(5, 0), game.FruitsArray.powerFruitVert[0]);
    }

    /// <summary>
    /// A potion needs a row run and a column run that cross. In the fourth case both runs are red
    /// but column 3 separates them; in the fifth they differ in colour; in the last the green
    /// column is only two high, so there is no second run.
    /// </summary>
    [Theory]
    [InlineData("R / R / R R R", "1,0")]
    [InlineData("R R R / . R . / . R .", "1,1")]
    [InlineData(". R . / R R R / . R .", "1,1")]
    [InlineData(". . . . R / . . . . R / R R R . R", null)]
    [InlineData("G / G / G R R R", null)]
    [InlineData("G / G / R G G G", null)]
    public void Runs_of_three_that_share_a_cell_earn_a_potion_on_the_columns_middle_piece(string board, string? potionCell)
    {
        using var host = Load(out var game, board);
        game.FruitsArray.GetMatchesSecond();

        var power = game.FruitsArray.FindMarkedPower(() => "StripedFruit", tokenCounts: true);

        // Any other kind of power would also turn into null here, so the null cases state that
        // there is no potion, not that there is no power at all.
        Assert.Equal(potionCell, power is { Kind: "PotionFruit" } p ? $"{p.Row},{p.Column}" : null);
    }

    [Theory]
    // Every row marker is read before any column marker: a column of five beats a row of four, and even a
    // column of four beats a row of five.
    [InlineData("R R R R . B / . . . . . B / . . . . . B / . . . . . B / . . . . . B", "JokerFruit", "4,5")]
    [InlineData("R R R R R B / . . . . . B / . . . . . B / . . . . . B", "StripedFruitV", "3,5")]
    [InlineData("G G G G G G G", "QVFruit", "0,4")]
    public void The_last_marker_in_the_read_order_wins(string board, string kind, string cell)
    {
        // In the second case the row of five asks for a joker, yet the four blues in column 5 are
        // read later and win with their top piece, 3,5. The kind of a striped power comes from the
        // delegate passed below.
        using var host = Load(out var game, board);
        game.FruitsArray.GetMatchesSecond();

        var power = game.FruitsArray.FindMarkedPower(() => "StripedFruitV", tokenCounts: true);

        Assert.Equal((kind, cell), (power!.Value.Kind, $"{power.Value.Row},{power.Value.Column}"));
    }

    [Fact]
    public void A_marker_whose_piece_has_left_its_cell_holds_for_nothing_and_an_earlier_one_wins()
    {
        // A column of five (a joker) read after a row of four (a striped fruit); the column's piece then goes
        // back to its pool before the choice reads the markers.
        using var host = Load(out var game, "R R R R . B / . . . . . B / . . . . . B / . . . . . B / . . . . . B");
        game.FruitsArray.GetMatchesSecond();
        var jokerPiece = game.FruitsArray.powerFruitVert[5]!;
        var s = jokerPiece.GetComponent<Shape>()!;
        // Empties 4,5, the cell of the joker's piece, and leaves the marker itself set. The choice
        // must therefore check that the piece is still on its cell, and fall back on the striped
        // marker of row 0.
        game.FruitsArray[s.Row, s.Column] = null;

        var power = game.FruitsArray.FindMarkedPower(() => "StripedFruit", tokenCounts: true);

        Assert.Equal("StripedFruit", power!.Value.Kind);
        Assert.InRange(power.Value.Column, 0, 3);
    }

    [Fact]
    public void A_token_marker_counts_only_where_tokens_are_made_and_each_striped_marker_draws_its_direction()
    {
        // The seven greens on row 4 would win as the last row read, but their token is ruled out
        // by tokenCounts. The fours on rows 0 and 2 remain.
        using var host = Load(out var game, "G G G G G G G / . / B B B B / . / Y Y Y Y");
        game.FruitsArray.GetMatchesSecond();
        int draws = 0;

        var power = game.FruitsArray.FindMarkedPower(() => ++draws % 2 == 0 ? "StripedFruitV" : "StripedFruit", tokenCounts: false);

        // The first draw gives "StripedFruit" to row 0 and the second "StripedFruitV" to row 2,
        // which wins. Two draws show that the overruled marker consumes one as well; skipping it
        // would shift any random sequence behind the delegate.
        Assert.Equal(("StripedFruitV", 2), (power!.Value.Kind, power.Value.Row));
        Assert.Equal(2, draws);
    }
}
