/*
 * Runs the hint search directly on small text boards and reads the resulting kind and cells
 * through HintProbe. The expectations show its order: power pairs first, then patterns drawn for
 * each anchor piece, then a search in fixed order when the draws find nothing. ScriptDraws
 * replaces the random choice with a known pattern number, so it has to be set before
 * FindSuggestionPart1 is called. In board text the last line is row 0, so rows count upwards from
 * the end of the string.
 */
using NukoFarm.Game.Presentation.Hints;
using NukoFarm.Game.Tests.Play.EndOfTurn;
using NukoFarm.Game.Tests.Support;
using static NukoFarm.Game.Tests.Presentation.Hints.HintProbe;

namespace NukoFarm.Game.Tests.Presentation.Hints;

/// <summary>The idle hint's search on small boards: the power pairs, the drawn patterns and their hand-offs.</summary>
public class HintSearchTests
{

    // Expected: the power's cell > its partner's cell, or "none" when no power hint is found.
    [Theory]
    [InlineData("R Y G / B+potion G+striped W / Y R R", "1,0>1,1")]
    [InlineData("B+potion G+trebol", "none")]
    [InlineData("B+potion G+trebol cherryBomb+cherryBomb", "0,2>0,1")]
    [InlineData("B+potion G+trebol Y+Joker", "0,2>0,1")]
    [InlineData("Y+Joker G+trebol cherryBomb+cherryBomb", "0,2>0,1")]
    [InlineData("R+potion R+striped . . / . . . B+potion B+striped", "0,3>0,4")]
    [InlineData("B+potion B+striped . B+potion B+striped", "0,0>0,1")]
    [InlineData(". G+striped . / B+stripedV R+potion Y+striped / . W+striped .", "1,1>2,1")]
    [InlineData(". W . / B+stripedV R+potion Y+striped / . W+striped .", "1,1>0,1")]
    [InlineData(". W . / B+stripedV R+potion Y+striped / . W .", "1,1>1,2")]
    [InlineData(". W . / B+stripedV R+potion Y / . W .", "1,1>1,0")]
    public void The_power_scans_take_the_first_touchable_power_with_a_touchable_partner_in_board_and_neighbour_order(string board, string expected)
    {
        // Cells are scanned from row 0 and column 0, so a potion on the last text line wins over
        // one written above it. Neighbours are tried in the order row above, row below, right,
        // left. The four boards with a potion at (1, 1) remove one striped partner at a time and
        // get (2, 1), (0, 1), (1, 2) and (1, 0).
        var game = EndOfTurnBoard.Load(board);
        game.ViewController.grassFondo = null;
        game.Inicio.FindSuggestionPart1();
        Assert.Equal(expected, PowerHintShown(game) ? Cells(game) : "none");
    }

    [Theory]
    [InlineData("B+potion@O B+striped B+potion@P", "0,2>0,1")]
    [InlineData("B+potion B+striped@O", "none")]
    [InlineData("B+potion@P B+striped@P", "0,0>0,1")]
    public void In_versus_a_power_of_the_side_not_to_move_is_neither_a_power_nor_a_partner(string board, string expected)
    {
        var game = EndOfTurnBoard.Versus(board, "player");
        game.ViewController.grassFondo = null;
        game.Inicio.FindSuggestionPart1();
        Assert.Equal(expected, PowerHintShown(game) ? Cells(game) : "none");
    }

    /// <summary>The board around an anchor at (4, 4): its partner, a gap of another colour and, where a swap must match, a mover.</summary>
    private static NukoGame PatternBoard(string restrictMatch, (int Row, int Column) partner, (int Row, int Column) gap, (int Row, int Column)? mover)
    {
        // The loaded row is empty, so the pieces placed below are the whole board. From (4, 4),
        // offsets of up to three cells stay within rows and columns 1 to 7.
        var game = EndOfTurnBoard.Load(". . . . . . . . .", restrictMatch, isolate: false);
        game.ViewController.grassFondo = null;
        BoardText.Place(game, 4, 4, "R");
        BoardText.Place(game, 4 + partner.Row, 4 + partner.Column, "R");
        BoardText.Place(game, 4 + gap.Row, 4 + gap.Column, "B");
        if (mover is { } m) BoardText.Place(game, 4 + m.Row, 4 + m.Column, "R");
        return game;
    }

    // pattern, partner, gap, mover offsets from the anchor at (4, 4); the edition's swap rule.
    [Theory]
    [InlineData(0, 1, 0, 2, 0, 3, 0)]
    [InlineData(0, 1, 0, 2, 0, 2, 1)]
    [InlineData(1, -1, 0, -2, 0, -3, 0)]
    [InlineData(1, -1, 0, -2, 0, -2, 1)]
    [InlineData(2, 0, 1, 0, 2, 0, 3)]
    [InlineData(2, 0, 1, 0, 2, 1, 2)]
    [InlineData(3, 0, -1, 0, -2, 0, -3)]
    [InlineData(3, 0, -1, 0, -2, 1, -2)]
    [InlineData(4, 2, 0, 1, 0, 1, 1)]
    [InlineData(4, 2, 0, 1, 0, 1, -1)]
    [InlineData(5, 0, 2, 0, 1, 1, 1)]
    [InlineData(5, 0, 2, 0, 1, -1, 1)]
    public void Where_a_swap_must_match_each_straight_pattern_moves_its_mover_into_the_gap(int pattern, int pr, int pc, int gr, int gc, int mr, int mc)
    {
        // In the second case the anchor is (4, 4), the partner (5, 4), the gap (6, 4) and the
        // mover (6, 5), so the hint must read "6,5>6,4". The mover always stands next to the gap,
        // because here only a neighbouring swap can fill it.
        var game = PatternBoard("on", (pr, pc), (gr, gc), (mr, mc));
        game.HintSearch.ScriptDraws((_, _) => pattern);
        game.Inicio.FindSuggestionPart1();
        Assert.True(PairHintShown(game));
        Assert.Equal($"{4 + mr},{4 + mc}>{4 + gr},{4 + gc}", Cells(game));
    }

    [Theory]
    [InlineData(0, 1, 0, 2, 0)]
    [InlineData(3, 0, -1, 0, -2)]
    [InlineData(4, 2, 0, 1, 0)]
    [InlineData(6, 1, 1, 2, 2)]
    [InlineData(7, -1, -1, -2, -2)]
    [InlineData(8, 2, 2, 1, 1)]
    [InlineData(9, 1, -1, 2, -2)]
    [InlineData(10, -1, 1, -2, 2)]
    [InlineData(11, 2, -2, 1, -1)]
    public void Where_moves_are_free_each_pattern_hands_its_gap_to_the_first_other_piece_of_the_colour(int pattern, int pr, int pc, int gr, int gc)
    {
        var game = PatternBoard("off", (pr, pc), (gr, gc), null);
        // This is the only R besides the anchor and its partner, so it must be the mover however
        // far away it is. Pattern 8, for example, has its partner at (6, 6) and its gap at (5, 5),
        // giving "8,8>5,5".
        BoardText.Place(game, 8, 8, "R");
        game.HintSearch.ScriptDraws((_, _) => pattern);
        game.Inicio.FindSuggestionPart1();
        Assert.True(PairHintShown(game));
        Assert.Equal($"8,8>{4 + gr},{4 + gc}", Cells(game));
    }

    [Theory]
    [InlineData("on", 6)]
    [InlineData("off", 12)]
    public void Where_a_swap_must_match_no_diagonal_is_ever_drawn(string restrictMatch, int patterns)
    {
        var game = EndOfTurnBoard.Load("R B Y / G W P / B Y R", restrictMatch);
        game.ViewController.grassFondo = null;
        var ranges = new List<(int Min, int Max)>();
        // Pattern 0 looks for a vertical pair, and no column here holds one. Each of the nine
        // pieces therefore uses up all its draws, which makes the exact count below possible.
        game.HintSearch.ScriptDraws((min, max) => { ranges.Add((min, max)); return 0; });
        game.Inicio.FindSuggestionPart1();
        Assert.Equal(9 * HintSearch.HintDrawsPerAnchor, ranges.Count);
        // Six choices cover the straight patterns 0 to 5; twelve add the diagonal ones from 6
        // upwards.
        Assert.All(ranges, r => Assert.Equal((0, patterns), r));
    }

    [Theory]
    [InlineData("F")]
    [InlineData("cherryBomb+cherryBomb")]
    public void A_split_pair_around_a_flower_or_bomb_is_never_drawn_but_the_fixed_order_search_finds_it(string gap)
    {
        var game = EndOfTurnBoard.Load($"R . / {gap} R / R .");
        game.ViewController.grassFondo = null;
        int draws = 0;
        // Pattern 4 is the split pair: from (0, 0) it sees the partner at (2, 0) and the gap at
        // (1, 0), but this gap is refused.
        game.HintSearch.ScriptDraws((_, _) => { draws++; return 4; });
        game.Inicio.FindSuggestionPart1();
        // Three anchors means the three R pieces; the flower or bomb in the gap does not draw.
        // With all draws spent, the hint below must come from the fixed-order search.
        Assert.Equal(3 * HintSearch.HintDrawsPerAnchor, draws);
        Assert.True(PairHintShown(game));
        Assert.Equal("1,1>1,0", Cells(game));
    }

    [Fact]
    public void The_straight_patterns_may_point_at_a_flower_gap()
    {
        var game = EndOfTurnBoard.Load("R / F / R / R");
        game.ViewController.grassFondo = null;
        game.HintSearch.ScriptDraws((_, _) => 0);
        game.Inicio.FindSuggestionPart1();
        // Read from the last text line, R stands at rows 0 and 1, the flower at row 2 and the
        // mover at row 3.
        Assert.Equal("3,0>2,0", Cells(game));
    }

    [Theory]
    [InlineData("on")]
    [InlineData("off")]
    public void A_pair_and_gap_without_a_mover_shows_nothing(string restrictMatch)
    {
        // The pair is at rows 0 and 1 with its gap at row 2. No third R exists, so neither the
        // neighbour rule nor free movement has a piece to offer.
        var game = EndOfTurnBoard.Load("B / R / R", restrictMatch);
        game.ViewController.grassFondo = null;
        game.HintSearch.ScriptDraws((_, _) => 0);
        game.Inicio.FindSuggestionPart1();
        Assert.False(PairHintShown(game) || PowerHintShown(game));
        // The board fills only column 0, so (3, 4) is not one of its pieces and the failed search
        // has not left a half-found cell here.
        Assert.Equal(new[] { 3, 4 }, game.Inicio.SuggestionFruit);
    }

    [Fact]
    public void A_shape_that_the_draws_of_its_anchor_miss_leaves_the_hint_to_a_later_anchor()
    {
        // The lowest anchor has a vertical pair with its mover, but every draw names the horizontal pattern.
        var game = EndOfTurnBoard.Load("G G Y G / . . . . / R . . . / B . . . / R . . . / R . . .");
        game.ViewController.grassFondo = null;
        // Pattern 2 misses the column of R pieces and first fits at (5, 0), with its partner at
        // (5, 1), the gap at (5, 2) and the mover at (5, 3). A fixed-order search run before the
        // later anchors had drawn would have met the R pair first.
        game.HintSearch.ScriptDraws((_, _) => 2);
        game.Inicio.FindSuggestionPart1();
        Assert.True(PairHintShown(game));
        Assert.Equal("5,3>5,2", Cells(game));
    }
}
