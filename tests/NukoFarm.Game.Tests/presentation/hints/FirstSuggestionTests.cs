/*
 * Checks the search that proposes a move on small boards written as text: which power or pair it
 * chooses, and the single bomb it places when nothing can be found. Each test loads a board, calls
 * one of the search's entry points and reads the hint through HintProbe or from the
 * SuggestionFruit and SuggestionRandom cells. Rows are written from the top down, so the last one
 * in the text is row 0. The rescue depends on rescueBombPlaced: placing a bomb sets it to "y",
 * which holds back a second one until FindPossibleMatches sets it to "n" again.
 */
using NukoFarm.Game.Tests.Play.EndOfTurn;
using NukoFarm.Testing;
using static NukoFarm.Game.Tests.Presentation.Hints.HintProbe;

namespace NukoFarm.Game.Tests.Presentation.Hints;

/// <summary>The fixed-order search where a swap must match, its single powers and its one rescue bomb.</summary>
public class FirstSuggestionTests
{
    // No line can be made: no two pieces of a colour one or two cells apart in a row or column.
    private const string NoMove = "R B / B R";


    /// <summary>
    /// Finds bombs by their colour on the board itself, so the tests see what was really placed and
    /// not what the flag says.
    /// </summary>
    private static List<(int Row, int Column)> Bombs(NukoGame game) =>
        EndOfTurnBoard.Pieces(game).Where(p => p.Value.GetComponent<Shape>()!.Color == "cherryBomb").Select(p => p.Key).ToList();

    [Fact]
    public void A_shown_board_without_a_move_gets_one_rescue_bomb_and_two_seconds_later_its_hint()
    {
        var game = EndOfTurnBoard.Load(NoMove);
        var host = game.Harness();
        game.Inicio.FindSuggestionPart1();
        var bomb = Assert.Single(Bombs(game));
        Assert.False(PowerHintShown(game));

        // The hint is absent at 1.9 s and present at 2.1 s, which brackets the two seconds between
        // the bomb and its hint.
        host.RunFor(1.9f);
        Assert.False(PowerHintShown(game));
        host.RunFor(0.2f);
        Assert.True(PowerHintShown(game));
        Assert.Equal(new[] { bomb.Row, bomb.Column }, game.Inicio.SuggestionFruit);

        // A repeated search with the bomb still on the board must not add another, even after 5 s.
        game.Inicio.FindSuggestionPart1();
        host.RunFor(5f);
        Assert.Single(Bombs(game));
    }

    [Fact]
    public void Without_the_board_on_screen_a_fruitless_search_places_no_bomb()
    {
        var game = EndOfTurnBoard.Load(NoMove);
        // Hiding grassFondo is what takes the board off screen here; the pieces are still loaded
        // and searched.
        game.ViewController.grassFondo!.SetActive(false);
        game.Inicio.FindSuggestionPart1();
        game.Harness().RunFor(3f);
        Assert.Empty(Bombs(game));
        Assert.False(PowerHintShown(game) || PairHintShown(game));
    }

    [Fact]
    public void A_rescue_bomb_that_nothing_can_be_swapped_with_is_shown_to_be_tapped_and_no_second_bomb_follows()
    {
        // Every neighbour of the one plain fruit is a hole or locked: the bomb goes where no swap is possible.
        var game = EndOfTurnBoard.Load("R:L1 # B # W:L2");
        var host = game.Harness();
        game.Inicio.FindSuggestionPart1();
        Assert.Equal([(0, 2)], Bombs(game));
        host.RunFor(2.1f);
        Assert.True(PowerHintShown(game));
        Assert.Equal(new[] { 0, 2 }, game.Inicio.SuggestionFruit);
        // Both cells are the bomb's own, (0, 2): with no neighbour to swap with, the hint points
        // at the piece itself, to be tapped.
        Assert.Equal(new[] { 0, 2 }, game.Inicio.SuggestionRandom);
    }

    [Fact]
    public void After_a_rescue_a_search_that_still_finds_nothing_ends_without_a_second_bomb_until_the_next_move_check()
    {
        var game = EndOfTurnBoard.Load(NoMove);
        var host = game.Harness();
        game.Inicio.FindSuggestionPart1();
        var bomb = Assert.Single(Bombs(game));
        // The bomb is gone again (fired, say) but no move has settled since.
        Support.BoardText.Place(game, bomb.Row, bomb.Column, "G");
        host.RunFor(2.1f);
        game.Inicio.FindSuggestionPart1();
        Assert.Empty(Bombs(game));
        // The flag and not the presence of a bomb holds back the second rescue, since the first
        // bomb has been overwritten by now.
        Assert.Equal("y", game.Inicio.rescueBombPlaced);
    }

    [Fact]
    public void The_move_check_allows_the_next_rescue()
    {
        var game = EndOfTurnBoard.Load(NoMove);
        game.Inicio.FindSuggestionPart1();
        Assert.Equal("y", game.Inicio.rescueBombPlaced);
        game.Inicio.FindPossibleMatches();
        Assert.Equal("n", game.Inicio.rescueBombPlaced);
    }

    /// <summary>
    /// The expected text is the power's cell, then its neighbour's. For a firecracker at (1, 0) the
    /// piece above, (2, 0), is taken first; in the third row both the piece above and the one below
    /// are locked, so the choice falls on (1, 1) to the right.
    /// </summary>
    [Theory]
    [InlineData("B R / firecracker G / R B", "1,0>2,0")]
    [InlineData("B R / G firecracker / R B", "1,1>2,1")]
    [InlineData("W:L1 R / firecracker G / R:L2 B", "1,0>1,1")]
    [InlineData("B R / QVFicha+tiger G / R B", "1,0>2,0")]
    [InlineData("B R / JokerRainbow G / R B", "1,0>2,0")]
    public void Without_a_pattern_a_touchable_single_power_is_suggested_with_its_first_movable_neighbour(string board, string expected)
    {
        var game = EndOfTurnBoard.Load(board);
        game.Inicio.FindFirstSuggestion();
        Assert.True(PowerHintShown(game));
        Assert.Equal(expected, Cells(game));
        Assert.Empty(Bombs(game));
    }

    [Fact]
    public void In_versus_a_single_power_of_the_side_not_to_move_is_not_suggested()
    {
        var game = EndOfTurnBoard.Versus("B R / firecracker@O G / R B", "player");
        game.ViewController.grassFondo = null;
        game.Inicio.FindFirstSuggestion();
        Assert.False(PowerHintShown(game));
    }

    [Fact]
    public void Where_moves_are_free_the_fixed_order_pairs_end_in_the_free_hand_off_even_without_a_mover()
    {
        // The red pair at (0, 0) and (1, 0) would need a third red at (2, 0), and none is near.
        // With "off" the target cell is still recorded, but no hint is shown and no bomb is
        // placed.
        var game = EndOfTurnBoard.Load("B / R / R", "off");
        game.Inicio.FindFirstSuggestion();
        Assert.False(PairHintShown(game) || PowerHintShown(game));
        Assert.Empty(Bombs(game));
        Assert.Equal(new[] { 2, 0 }, game.Inicio.SuggestionRandom);
    }

    [Fact]
    public void Where_moves_are_free_the_fixed_order_split_pairs_still_look_for_a_mover_beside_the_gap()
    {
        // Reds at (0, 0) and (2, 0) leave a gap at (1, 0), and the red at (1, 1) can move into it.
        // SuggestionFruit holds the mover and SuggestionRandom the gap.
        var game = EndOfTurnBoard.Load("R . / B R / R .", "off");
        game.Inicio.FindFirstSuggestion();
        Assert.True(PairHintShown(game));
        Assert.Equal(new[] { 1, 1 }, game.Inicio.SuggestionFruit);
        Assert.Equal(new[] { 1, 0 }, game.Inicio.SuggestionRandom);
    }
}
