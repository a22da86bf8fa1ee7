namespace NukoFarm.Game.Tests.Versus.Ai;

/// <summary>What a swap's lines are worth to the computer, on small boards; the piece at (1,0) moves down into (0,0) unless a case says otherwise.</summary>
public class MatchValueTests
{
    [Theory]
    [InlineData("B R R Y", 3)]
    [InlineData("B R R R Y", 4 + 5)]
    [InlineData("B R R R R Y", 5 + 10)]
    [InlineData("B R R R R R Y", 6 + 15)]
    [InlineData("B R R R R R R", 7 + 25)]
    [InlineData("B R Y R", 0)]
    public void A_run_of_three_to_seven_earns_its_cells_and_0_5_10_15_or_25(string bottomRow, int value)
    {
        using var f = new SearchFixture("R / " + bottomRow);
        Assert.Equal(value, f.Read().valueOfMatch(1, 0, 0, 0));
    }

    [Theory]
    // the striped fruit's row beats the line; past 99 the cap
    [InlineData("B R+striped R Miel100+hjar Miel100+hjar Miel100+hjar", 1 + 3 + 1 + 3 * 23)]
    [InlineData("B R+striped R Miel100+hjar Miel100+hjar Miel100+hjar Miel100+hjar Miel100+hjar", 99)]
    [InlineData("B R R Miel100+hjar Miel100+hjar Miel100+hjar", 3)]
    // an empty cell, a ghost or a bug ends the run but keeps the striped mark for a later run; another colour clears it
    [InlineData("B R+striped . R R R", 1 + 3 + 1 + 1 + 1)]
    [InlineData("B R+striped GhostFruit R R R", 1 + 3 + 1 + 1 + 1)]
    [InlineData("B R+striped L R R R", 1 + 3 + 1 + 1 + 1)]
    [InlineData("B R+striped G R R R", 3)]
    public void A_striped_fruit_in_the_line_makes_the_swap_worth_its_row_when_that_is_more(string bottomRow, int value)
    {
        using var f = new SearchFixture("R / " + bottomRow);
        Assert.Equal(value, f.Read().valueOfMatch(1, 0, 0, 0));
    }

    [Fact]
    public void A_potion_in_the_line_makes_the_swap_worth_the_block_around_it()
    {
        using var f = new SearchFixture("Miel100+hjar Miel100+hjar G / R Miel100+hjar G / B R+potion R");
        // The block centred on the potion at (0,1): the two rows the board has, columns 0 to 2.
        Assert.Equal(1 + 3 + 1 + 1 + 23 + 1, f.Read().valueOfMatch(1, 0, 0, 0));
    }

    public static TheoryData<string, int, int> OtherSidesPowers()
    {
        var data = new TheoryData<string, int, int>();
        for (int difficulty = 0; difficulty <= 5; difficulty++)
        {
            data.Add("R+striped@P / B R R", difficulty, 0);              // the moving power is the player's on the computer's turn
            data.Add("R / B R R+striped@P R", difficulty, 0);            // the player's power in the line breaks the run
            data.Add("R / B R R+striped@O R", difficulty, 3 + 3 + 5);    // its own power does not
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(OtherSidesPowers))]
    public void In_versus_the_other_sides_powers_neither_move_nor_stand_in_a_line_at_any_difficulty(string board, int difficulty, int value)
    {
        using var f = new SearchFixture(board, targetStyle: "versus", side: "opp", difficulty: difficulty, orderItems: "pointsVs");
        Assert.Equal(value, f.Read().valueOfMatch(1, 0, 0, 0));
    }

    [Theory]
    [InlineData("on", 0)]
    [InlineData("off", 3)]
    public void A_diagonal_line_counts_only_where_moves_are_free(string restrictMatch, int value)
    {
        // The red at (0,1) moves into (0,0) and stands in the rising diagonal with (1,1) and (2,2).
        using var f = new SearchFixture("Y G R / G R Y / B R G", restrictMatch: restrictMatch);
        Assert.Equal(value, f.Read().valueOfMatch(0, 1, 0, 0));
    }

    [Fact]
    public void Two_matching_cells_above_the_target_lengthen_no_diagonal()
    {
        using var f = new SearchFixture("R Y / R G / B R", restrictMatch: "off");
        // Column 0 makes its line of three; the diagonals through (0,0) hold no red beside it.
        Assert.Equal(3, f.Read().valueOfMatch(0, 1, 0, 0));
    }

    [Fact]
    public void The_cells_beside_a_matched_cell_add_a_box_above_but_not_a_waffle_below()
    {
        using var f = new SearchFixture("box1:b / R / waf1:wf");
        var v = f.Read();
        Assert.Equal(v.valueOfSingleMatch(2, 0), v.valueOfMatch_II(1, 0));
        Assert.Equal(1 + 3, v.valueOfMatch_II(1, 0));
    }
}

/// <summary>Skipping the lines that cannot hold three changes no value: every swap of random boards, both ways.</summary>
public class LineSkipTests
{
    private static readonly string[] Pieces = ["R", "G", "B", "Y", "R+striped", "G+stripedV", "B+potion", "L", "GhostFruit", "box1:b", ".", "R+striped@P", "G+potion@O"];

    [Theory]
    [InlineData("points", "on", 1)]
    [InlineData("points", "off", 2)]
    [InlineData("versus", "on", 3)]
    public void Every_swap_is_worth_the_same_with_and_without_the_skip(string style, string restrictMatch, int seed)
    {
        var random = new Random(seed);
        for (int round = 0; round < 4; round++)
        {
            var rows = Enumerable.Range(0, 9).Select(_ => string.Join(' ', Enumerable.Range(0, 9).Select(_ => Pieces[random.Next(random.Next(2) == 0 ? 4 : Pieces.Length)])));
            using var f = new SearchFixture(string.Join(" / ", rows), targetStyle: style, side: "opp", difficulty: 5, restrictMatch: restrictMatch, orderItems: "pointsVs");
            var v = f.Read();
            for (int from = 0; from < 81; from++)
                for (int to = 0; to < 81; to++)
                {
                    if (from == to || !v.Board.Has(from, NukoFarm.Game.Versus.Ai.SearchCell.Piece) || !v.Board.Has(to, NukoFarm.Game.Versus.Ai.SearchCell.Piece)) continue;
                    v.UsesLineMasks = true;
                    int skipped = v.valueOfMatch(from / 9, from % 9, to / 9, to % 9);
                    v.UsesLineMasks = false;
                    Assert.Equal(v.valueOfMatch(from / 9, from % 9, to / 9, to % 9), skipped);
                }
        }
    }
}
