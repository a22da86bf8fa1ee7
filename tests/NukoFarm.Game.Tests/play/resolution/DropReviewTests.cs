using NukoFarm.Game.Play.Resolution;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Play.Resolution;

/// <summary>The review, before the turn goes on, of an empty cell a piece could still drop into.</summary>
public class DropReviewTests
{
    /// <summary>Boards of the lowest rows, top row first; the rest of the board is full of plain fruits in no line.</summary>
    [Theory]
    [InlineData("R R B / G . Y", "null", 0, 1)]                    // a fruit straight above
    [InlineData("R B R / G . Y / B . Y / O . G", "null", 0, 1)]     // a fruit on top of empty cells
    [InlineData("R B R / box1:b box1:b box1:b / B . Y", "n", 7, 7)] // a box between: nothing can come down
    [InlineData("R B R / # # # / B . Y", "n", 7, 7)]                // a hole between
    [InlineData("R B R / Block+static Block+static Block+static / B . Y", "n", 7, 7)] // a fixed piece between
    [InlineData("R R:L2 B / G . Y", "null", 0, 1)]                  // a lock above, a fruit up-left over a taken cell
    [InlineData("R R:L2 B / G box1:b Y / B . Y", "null", 0, 1)]      // a box above, the same
    [InlineData("R R:L2 B / . . Y", "null", 0, 0)]                  // the same fruit would fall straight: the cell left of it is found first
    [InlineData("B R:L2 R / G . Y", "null", 0, 1)]                  // no fruit up-left: the one up-right slides in
    [InlineData("L R:L2 L / G . Y", "n", 7, 7)]                     // ladybugs never slide sideways
    [InlineData("R L B / G . Y", "null", 0, 1)]                     // a ladybug straight above drops
    [InlineData("R B R / G . Y / B Y . / O G Y", "null", 2, 1)]     // two cells: column 1 before column 2
    public void The_first_cell_a_piece_could_still_drop_into_is_named(string corner, string ghostOrNull, int row, int column)
    {
        using var host = TestGame.Create(out var game);
        BoardText.Load(game, ResolutionBoard.NoLineBoard(3));
        var rows = corner.Split('/').Select(l => l.Trim().Split(' ')).ToArray();
        for (int i = 0; i < rows.Length; i++)
            for (int c = 0; c < rows[i].Length; c++)
            {
                int r = rows.Length - 1 - i;
                game.FruitsArray[r, c] = null;
                game.Utilities.tilesyn[r, c] = "y";
                if (rows[i][c] == "#") game.Utilities.tilesyn[r, c] = "n";
                else if (rows[i][c] != ".") BoardText.Place(game, r, c, rows[i][c]);
            }
        var board = game.FruitsArray;
        board.Game.MoveResolution.RememberDropCell(7, 7);
        board.IsCollapseDoneAfter = false;

        board.ReviewIfCanDropMoreAfter();

        Assert.Equal((ghostOrNull, row, column), (board.ghostOrNull, board.ghostRow, board.ghostCol));
        Assert.True(board.IsCollapseDoneAfter);
    }

    [Fact]
    public void An_empty_cell_in_the_top_row_is_never_named()
    {
        using var host = TestGame.Create(out var game);
        BoardText.Load(game, ResolutionBoard.NoLineBoard(3));
        game.FruitsArray[8, 4] = null;
        game.FruitsArray.ReviewIfCanDropMoreAfter();
        Assert.Equal("n", game.FruitsArray.ghostOrNull);
    }

    [Fact]
    public void The_drop_review_pass_runs_an_empty_step_and_its_falls_fill_the_cell()
    {
        var game = ResolutionBoard.Load(ResolutionBoard.NoLineBoard(5), seed: 5);
        var vc = game.ViewController;
        game.FruitsArray[0, 4] = null;
        game.FruitsArray.ReviewIfCanDropMoreAfter();
        Assert.Equal(("null", 0, 4), (game.FruitsArray.ghostOrNull, game.FruitsArray.ghostRow, game.FruitsArray.ghostCol));
        vc.Game.MoveResolution.AskWaterDropReview();

        Assert.Equal(MatchSource.Hammer, vc.ChooseMatchSource());
        vc.Call_handleMatches();
        Assert.True(ResolutionBoard.RunToEndOfMove(game));

        Assert.NotNull(game.FruitsArray[0, 4]);
        Assert.Equal((20, 0), (vc.movesLeft, vc.score));
        ResolutionBoard.AssertStable(game);
    }
}
