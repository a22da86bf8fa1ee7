/*
 * Checks moves of a piece into a cell that has a floor tile but no piece, comparing the board and
 * the move count before and after. Some tests tap the piece and then the cell; others start
 * handleSwipeNull directly, and these must first set the touched piece and the Animating state, as
 * the taps would have done. RunUntilOpen then waits until the move has been resolved and input is
 * open again, because the count and the final cells are not settled earlier.
 */
namespace NukoFarm.Game.Tests.Play.Input;

/// <summary>Moves into an empty tile cell: what they spend, when they are taken back, and the powers that fire after one.</summary>
public class MoveIntoEmptyTests
{
    // The cell (1,2) is emptied by each test; moving (1,1) there makes no line, moving (2,2) down there lines up R R R in row 1.
    private const string Board = "P G B Y P / G B R P Y / Y P B R G / R R G Y B";

    private static InputBoard WithEmptyCell(Edition edition = Edition.NukoFarm)
    {
        var b = InputBoard.Load(Board, edition);
        // The scene object and the board slot are separate, so both are cleared. The floor tile
        // stays with its collider, which gives a tap on the empty cell something to hit.
        b.Board[1, 2]!.Destroy();
        b.Board[1, 2] = null;
        b.Host.RunFrames(1);
        return b;
    }

    [Fact]
    public void A_move_into_an_empty_cell_that_stands_spends_exactly_one_move()
    {
        // Row 0 is R R B Y G. With (0,2) emptied, the red piece at (1,2) drops in and makes R R R,
        // so the move stands.
        using var b = InputBoard.Load("P G B Y P / G B R P Y / Y P R G B / R R B Y G");
        b.Board[0, 2]!.Destroy();
        b.Board[0, 2] = null;
        b.Host.RunFrames(1);
        int moves = b.VC.movesLeft;
        int score = b.VC.score;

        b.Tap(1, 2);
        b.Tap(0, 2);
        Assert.True(b.RunUntilOpen());

        Assert.True(b.VC.score > score);
        Assert.Equal(moves - 1, b.VC.movesLeft);
        Assert.False(b.VC2.subtractOneMove);
    }

    /// <summary>
    /// The purple piece leaves Y _ P R G in row 1 and meets no purple in column 2, so it returns to
    /// its exact position. subtractOneMove must end false, or the next move could inherit the
    /// charge.
    /// </summary>
    [Fact]
    public void A_matchless_move_into_an_empty_cell_slides_back_spends_nothing_and_leaves_nothing_to_the_next_move()
    {
        using var b = WithEmptyCell();
        int moves = b.VC.movesLeft;
        var piece = b.At(1, 1)!;

        b.Tap(1, 1);
        b.Tap(1, 2);
        Assert.True(b.RunUntilOpen());

        Assert.Same(piece, b.At(1, 1));
        Assert.Null(b.At(1, 2));
        Assert.Equal(b.VC.CellPosition(1, 1), piece.Transform.Position);
        Assert.Equal(moves, b.VC.movesLeft);
        Assert.False(b.VC2.subtractOneMove);
    }

    /// <summary>
    /// The green piece goes from (3,1) to (1,2), which is no neighbour and gives no line, yet it
    /// stays and costs one move.
    /// </summary>
    [Fact]
    public void In_a_free_move_edition_a_matchless_move_into_an_empty_cell_stays_and_is_spent()
    {
        using var b = WithEmptyCell(Edition.GlimRow);
        int moves = b.VC.movesLeft;
        var piece = b.At(3, 1)!;

        b.Tap(3, 1);
        b.Tap(1, 2);
        b.Host.RunFor(1f);

        Assert.Same(piece, b.At(1, 2));
        Assert.Equal(moves - 1, b.VC.movesLeft);
    }

    /// <summary>
    /// The striped red piece finds one red at (1,3) and one at (2,2), pairs but no line, so it goes
    /// back to (1,1) unspent, as the Joker does. The powers that fire cost one move and are gone
    /// from the board.
    /// </summary>
    [Theory]
    [InlineData("cherryBomb+cherryBomb", true)]
    [InlineData("firecracker+firecracker", true)]
    [InlineData("VerdeTrebol+trebol", true)]
    [InlineData("QVFicha+tiger", true)]
    [InlineData("JokerRainbow+Joker", false)]
    [InlineData("R+striped", false)]
    public void A_power_that_fires_by_a_double_tap_goes_off_after_its_move_into_an_empty_cell_others_wait_for_a_line(string token, bool fires)
    {
        using var b = WithEmptyCell();
        var power = b.Place(1, 1, token);
        b.Host.RunFrames(1);
        int moves = b.VC.movesLeft;
        b.VC.Game.TouchInput.TakeFirstPiece(power);
        b.VC.SetTouchState(TouchState.Animating);

        b.Host.Engine.Routines.Start(b.VC, b.VC.handleSwipeNull(1, 2));
        Assert.True(b.RunUntilOpen());

        if (fires)
        {
            Assert.Equal(moves - 1, b.VC.movesLeft);
            // Index i runs over the 9 by 9 grid: i / 9 is the row and i % 9 the column, so 80 is
            // (8,8).
            Assert.DoesNotContain(power, Enumerable.Range(0, 81).Select(i => b.At(i / 9, i % 9)));
        }
        else
        {
            Assert.Equal(moves, b.VC.movesLeft);
            Assert.Same(power, b.At(1, 1));
        }
    }

    [Fact]
    public void Touching_the_pieces_own_cell_as_the_target_cancels_the_move_with_the_green_light()
    {
        using var b = WithEmptyCell();
        var piece = b.At(1, 1)!;
        b.VC.Game.TouchInput.TakeFirstPiece(piece);
        b.VC.SetTouchState(TouchState.Animating);

        // No frame runs before the asserts, so the cancel has to happen in the routine's first
        // step, before it waits for anything.
        b.Host.Engine.Routines.Start(b.VC, b.VC.handleSwipeNull(1, 1));

        Assert.Equal(TouchState.None, b.VC.state);
        Assert.Equal("v", b.Light);
        Assert.Same(piece, b.At(1, 1));
    }

    [Theory]
    [InlineData(2, 5, "n")]
    [InlineData(3, 4, "y")]
    public void The_scripted_move_test_after_a_move_into_an_empty_cell_compares_that_moves_own_cells(int fromRow, int fromColumn, string scripted)
    {
        using var b = InputBoard.Load("R G B R G B R / G B R G B R G / B R G B R G B / R G B R G B R", isolate: false);
        b.VC.nivel = 2;
        // The inner assignment sets initialMoves and passes the same 10 on, so the level stands at
        // its first move.
        b.VC.Game.MoveResolution.LeaveMoves(b.VC.initialMoves = 10);
        b.Board[2, 4]!.Destroy();
        b.Board[2, 4] = null;
        b.Host.RunFrames(1);
        // The last swap's second piece still stands on a scripted cell; it has nothing to do with this move.
        b.VC.Game.TouchInput.TakeSecondPiece(b.At(3, 4) ?? b.At(2, 5));
        b.VC.Game.TouchInput.TakeFirstPiece(b.At(fromRow, fromColumn));
        b.VC.SetTouchState(TouchState.Animating);

        b.Host.Engine.Routines.Start(b.VC, b.VC.handleSwipeNull(2, 4));
        b.Host.RunFor(0.25f);

        // The stale second piece is at (3,4) in both rows, but the flag turns "y" just for the
        // move that itself starts from (3,4).
        Assert.Equal(scripted, b.VC2.showPartII_Howto);
    }
}
