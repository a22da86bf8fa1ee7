using NukoFarm.Game.Versus.Ai;

namespace NukoFarm.Game.Tests.Versus.Ai;

/// <summary>The best move of one cell, as the computer's swap test answers it.</summary>
public class SwapTestTests
{
    private const string FullBoard =
        "R R R R R R R R R / R R R R R R R R R / R R R R R R R R R / R R R R R R R R R / R R R R R R R R R / " +
        "R R R R R R R R R / R R R R R R R R R / R R R R R R R R R / R R R R R R R R R";

    [Theory]
    // board, cell, code
    [InlineData("R R B R G", 0, 3, "0302")]             // only the left partner makes a line
    [InlineData("R R B R B R R", 0, 3, "0304")]         // right and left equal: right
    [InlineData("R Y / R G / B R", 0, 1, "0300")]       // no partner to the right, none below: left it is
    [InlineData("Y G / R R", 0, 0, "0000")]             // a corner with no line: "00" and its own cell
    [InlineData("B G / R Y", 1, 1, "0011")]
    [InlineData("R R G R R", 0, 2, "0002")]             // two partners of the same colour are never tried
    public void A_cell_answers_its_best_swap_right_left_up_down_a_later_one_only_when_greater(string board, int row, int column, string code)
    {
        using var f = new SearchFixture(board);
        Assert.Equal(code, f.Read().canItem_Match(row, column).ToString());
    }

    [Fact]
    public void Where_moves_are_free_any_piece_is_a_partner_and_the_first_best_in_row_major_order_wins()
    {
        // The yellow at (2,2) can go into (0,0), (0,3) or (0,5) for a row of three: (0,0) comes first.
        using var f = new SearchFixture("G B Y / B G B / B Y Y G R B Y Y", restrictMatch: "off");
        Assert.Equal("0300", f.Read().canItem_Match(2, 2).ToString());
    }

    [Fact]
    public void Where_moves_are_free_no_partner_worth_anything_answers_0000()
    {
        using var f = new SearchFixture("B G / R Y", restrictMatch: "off");
        Assert.Equal("0000", f.Read().canItem_Match(1, 1).ToString());
    }

    [Theory]
    // a cherry bomb in the middle of a full board: every swap and the tap reach 27 (its own cell is worth 3): the first swap, right
    [InlineData("on", 4, 4, "2745")]
    [InlineData("off", 4, 4, "2722")]   // free: the first centre in row-major order whose square holds the bomb
    public void A_double_tap_wins_only_when_strictly_greater(string restrictMatch, int row, int column, string code)
    {
        using var f = new SearchFixture(FullBoard, restrictMatch: restrictMatch);
        Utilities_Place(f, row, column, "cherryBomb+cherryBomb");
        Assert.Equal(code, f.Read().canItem_Match(row, column).ToString());
    }

    [Fact]
    public void A_cherry_bomb_walled_in_by_holes_is_tapped_where_it_stands()
    {
        using var f = new SearchFixture("R # R / # cherryBomb+cherryBomb # / R # R");
        Assert.Equal(new MoveCode(3 + 4, 1, 1), f.Read().canItem_Match(1, 1));
    }

    [Fact]
    public void With_every_gate_closed_a_power_offers_nothing()
    {
        using var f = new SearchFixture(FullBoard, targetStyle: "versus", side: "opp", difficulty: 0, orderItems: "pointsVs");
        Utilities_Place(f, 4, 4, "cherryBomb+cherryBomb@O");
        var draws = ScriptedDraws.Always(5);
        Assert.Equal("0044", f.Read(draws).canItem_Match(4, 4).ToString());
        // One gate for each of the four partners and one for the tap.
        Assert.Equal(5, draws.Count);
    }

    private static void Utilities_Place(SearchFixture f, int row, int column, string token) =>
        Support.BoardText.Place(f.Game, row, column, token);
}
