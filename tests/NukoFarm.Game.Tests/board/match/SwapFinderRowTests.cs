/*
 * Checks the search along a swapped piece's row, both for the piece the player moved and for the
 * one it displaced. A board is loaded from text, one search runs on FruitsArray, and the returned
 * cells are compared with matchesHorz, the counter and the flags the search leaves behind. The
 * returned cells may hold more than the run, such as blockers beside it or cells swept by a power,
 * while matchesHorz keeps the run cells alone. What the search reads from the board, such as
 * comboType or colorFruit, has to be set before the call.
 */
using NukoFarm.Game.Tests.Support;
using static NukoFarm.Game.Tests.Board.Match.MatchBoard;

namespace NukoFarm.Game.Tests.Board.Match;

/// <summary>The row of a swapped piece, for the moved and for the displaced piece.</summary>
public class SwapFinderRowTests
{
    [Fact]
    public void A_piece_moved_between_two_pairs_of_its_colour_makes_one_run_of_five()
    {
        using var host = Load(out var game, "box1:b . . . . / R R R R R");
        var board = game.FruitsArray;

        var found = board.GetMatchesHorizontally(game.At(0, 2));

        // The box stands above (0, 0) and is returned right after that cell, so the result has six
        // cells while the run and its counter stay at five.
        Assert.Equal("0,0 1,0 0,1 0,2 0,3 0,4", Cells(found));
        Assert.Equal(5, board.HzSameColorCount);
        Assert.Equal("0,0 0,1 0,2 0,3 0,4", Cells(game.Utilities.matchesHorz));
        Assert.True(board.isHz_MatchDone);
    }

    [Theory]
    [InlineData("B G B G B G R R R", 8, "0,6 0,7 0,8", 3)]
    [InlineData("R R R B R R R R G", 0, "0,0 0,1 0,2 0,4 0,5 0,6 0,7", 4)]
    [InlineData("R B R", 0, "", 0)]
    public void Every_run_of_the_pieces_colour_in_its_row_is_taken(string board, int column, string expected, int counter)
    {
        using var host = Load(out var game, board);

        var found = game.FruitsArray.GetMatchesHorizontally(game.At(0, column));

        Assert.Equal(expected, Cells(found));
        Assert.Equal(counter, game.FruitsArray.HzSameColorCount);
        // With two runs the list holds both, seven cells on the second board, while the counter
        // gives only 4.
        Assert.Equal(expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length, game.Utilities.matchesHorz.Count);
        // The flag says that the search has run, not that it found something: it is also true for
        // "R B R", which returns nothing.
        Assert.True(game.FruitsArray.isHz_MatchDone);
    }

    [Fact]
    public void A_blocker_beside_two_run_cells_is_returned_once_and_never_counted_in_the_run()
    {
        using var host = Load(out var game, "R R R box1:b R R R");

        var found = game.FruitsArray.GetMatchesHorizontally(game.At(0, 0));

        // The box at column 3 touches both (0, 2) and (0, 4), so it is met twice and must be
        // dropped the second time.
        Assert.Equal("0,0 0,1 0,2 0,3 0,4 0,5 0,6", Cells(found));
        Assert.Equal("0,0 0,1 0,2 0,4 0,5 0,6", Cells(game.Utilities.matchesHorz));
    }

    [Theory]
    // The other side's power among the first three stops a run there; right after a run of three it joins it.
    [InlineData("R R+striped@O R R R", 4, "0,2 0,3 0,4")]
    [InlineData("R R R R+striped@O", 0, "0,0 0,1 0,2 0,3")]
    public void In_a_versus_game_only_the_first_three_cells_are_asked_for_their_side(string board, int column, string expected)
    {
        // The versus game has to exist before the board is laid into it, so this test uses the
        // overload of Load that fills a given game.
        using var host = TestGame.Versus(out var game, "player");
        Load(board, into: game);
        var found = game.FruitsArray.GetMatchesHorizontally(game.At(0, column));
        // On the first board, starts at columns 0 and 1 include the other side's piece at column 1
        // among their three cells and fail; the start at column 2 gives the run.
        Assert.Equal(expected, Cells(found));
    }

    [Fact]
    public void Two_striped_fruits_swapped_together_sweep_the_row_even_without_a_line()
    {
        using var host = Load(out var game, "R+striped B G . Y W . B G");
        var board = game.FruitsArray;
        board.comboType = "TwoStriped";

        var found = board.GetMatchesHorizontally(game.At(0, 0));

        // Columns 7 and 8 cannot start three cells in a nine-column row, and 3 and 6 are empty, so
        // these stay unmarked. The sweep still takes the pieces in 7 and 8.
        Assert.Equal("yyy.yy...", string.Concat(Enumerable.Range(0, 9).Select(c => game.Utilities.stripedDireccionHZ[0, c] == "y" ? 'y' : '.')));
        Assert.Equal("Axx.xx.xx", Mask(game, found, 1));
        Assert.Equal("y", board.isHorzRocketinChainHz);
    }

    [Theory]
    // The displaced piece fires no firecracker, cherry bomb or token of its own when the moved piece is a bug.
    [InlineData("firecracker+firecracker", "bean_red", true)]
    [InlineData("firecracker+firecracker", "bug", false)]
    [InlineData("cherryBomb+cherryBomb", "bean_red", true)]
    [InlineData("cherryBomb+cherryBomb", "bug", false)]
    [InlineData("QVFicha+tiger", "bean_red", true)]
    [InlineData("QVFicha+tiger", "bug", false)]
    public void A_displaced_power_does_not_fire_after_a_bug_moved(string power, string movedColour, bool fires)
    {
        using var host = Load(out var game, $"B G B G {power} G B G B");
        var board = game.FruitsArray;
        // The displaced piece's search learns what the moved piece was from this field, so it must
        // be set first.
        board.colorFruit = movedColour;

        var found = board.GetMatchesHorizontallyDesplazado(game.At(0, 4)).ToList();

        // The row alternates B and G around the power, so its neighbour at column 5 is returned
        // only if the power fired.
        Assert.Equal(fires, found.Contains(game.At(0, 5)));
    }
}
