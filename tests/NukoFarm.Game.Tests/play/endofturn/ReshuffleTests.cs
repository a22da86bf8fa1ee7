/*
 * Checks how a board without a move is redrawn, and how a cherry bomb is put in when redrawing
 * does not help. The tests enter at three depths: FindPossibleMatches for the whole timed chain
 * with its notices, Reshuffle_Fruits for the redraw, and cherryBombNoMatches for the bomb alone.
 * Switching grassFondo off keeps the later steps from following a redraw. Several tests take a
 * snapshot with EndOfTurnBoard.Pieces first and compare objects instead of colours, since a
 * redrawn cell can get its old colour again. Rows count up from the last line of the board text.
 */
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Play.EndOfTurn;

/// <summary>The reshuffle of a board without moves: what stays, what is drawn anew, the tries and the rescue bomb.</summary>
public class ReshuffleTests
{
    // Plain fruits with a kept piece of every kind among them. Nothing here can ever line up: the fruits
    // stand one or two in a row between kept pieces and holes.
    private const string KeptAmongFruits =
        "R:L1 B # W:C2 O # box1:b # Block+static / " +
        "B # T Y:m # bomb50 W # L / " +
        "cherryBomb+cherryBomb # G # W+stripedV:n # Chocolate:b # O";

    [Fact]
    public void Kept_pieces_keep_their_cells_through_every_try_and_only_the_others_are_replaced()
    {
        var game = EndOfTurnBoard.Load(KeptAmongFruits);
        game.ViewController.orderItems = "choco";
        // Only the reshuffles themselves: no notices and no rescue bomb in between.
        game.ViewController.grassFondo!.SetActive(false);
        var before = EndOfTurnBoard.Pieces(game);
        var inicio = game.Inicio;
        // StaysInReshuffle itself says which cells are free, and the next assert pins its answer,
        // so the loop below does not rest on an unchecked rule.
        var replaceable = before.Where(p => !inicio.StaysInReshuffle(p.Value.GetComponent<Shape>()!)).Select(p => p.Key).ToHashSet();
        // Row 2 is the first line of the text: there only B at column 1 and O at column 4 are
        // free, while R:L1 and W:C2 are fruits that stay because of what they carry. The other two
        // rows give two free cells each in the same way.
        Assert.Equal(new HashSet<(int, int)> { (2, 1), (2, 4), (1, 0), (1, 6), (0, 2), (0, 8) }, replaceable);

        for (int attempt = 0; attempt < 6; attempt++)
        {
            inicio.Reshuffle_Fruits();
            game.Engine.RunFor(0.6f);
            foreach (var (cell, piece) in before)
            {
                if (replaceable.Contains(cell))
                {
                    // The marks in fruitsReshuffle must agree with the board on each of the six
                    // tries: "y" for a redrawn cell, "n" for a kept one.
                    Assert.Equal("y", inicio.fruitsReshuffle[cell.Row, cell.Column]);
                    Assert.NotNull(game.FruitsArray[cell.Row, cell.Column]);
                }
                else
                {
                    // The very same object must remain; a new piece of equal colour would not do.
                    Assert.Same(piece, game.FruitsArray[cell.Row, cell.Column]);
                    Assert.Equal("n", inicio.fruitsReshuffle[cell.Row, cell.Column]);
                }
            }
        }
    }

    [Fact]
    public void Replaced_pieces_go_back_to_their_pool_on_every_try()
    {
        var game = EndOfTurnBoard.Load("R B # W O # Y G");
        var inicio = game.Inicio;
        var first = EndOfTurnBoard.Pieces(game).Values.ToList();
        inicio.Reshuffle_Fruits();
        game.Engine.RunFor(0.3f);
        AssertParked(first);

        // The pieces now on the board came from the first reshuffle, so checking them as well
        // shows that each try releases what the try before it placed.
        var second = EndOfTurnBoard.Pieces(game).Values.ToList();
        inicio.Reshuffle_Fruits();
        // No time is run before this check, so the pieces must be parked within the call itself.
        AssertParked(second);
    }

    /// <summary>
    /// Parked means inactive and moved to Constants.PoolRow but still alive, because a destroyed
    /// piece could not be handed out again.
    /// </summary>
    private static void AssertParked(IEnumerable<SceneObject> pieces)
    {
        foreach (var piece in pieces)
        {
            Assert.False(piece.IsDestroyed);
            Assert.False(piece.ActiveSelf);
            Assert.Equal(Constants.PoolRow, piece.GetComponent<Shape>()!.Row);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_new_fruit_never_lines_up_with_the_two_cells_below_it(int seed)
    {
        var game = EndOfTurnBoard.Load("B W O Y R / W O Y R B / O Y R B W / Y R B W O / R B W O Y", seed: seed);
        game.ViewController.numberFruits = 4;
        var inicio = game.Inicio;
        for (int attempt = 0; attempt < 5; attempt++)
        {
            inicio.Reshuffle_Fruits();
            game.Engine.RunFor(0.6f);
            for (int row = 0; row < 5; row++)
                for (int column = 0; column < 5; column++)
                {
                    // The cells below are looked at last; a redraw for them may leave a line to the left,
                    // which the line check after the reshuffle turns into a power.
                    string colour = game.ShapeAt(row, column).Color!;
                    // Rows 0 and 1 have fewer than two cells below them, so the comparison begins
                    // at row 2, which is held against rows 1 and 0.
                    if (row >= 2) Assert.False(colour == game.ShapeAt(row - 1, column).Color && colour == game.ShapeAt(row - 2, column).Color);
                }
        }
    }

    [Theory]
    [InlineData("R:L1 R:L1 B")]
    [InlineData("B / R:L1 / R:L1")]
    public void A_new_fruit_is_drawn_again_while_it_would_line_up_with_the_two_kept_reds_beside_it(string board)
    {
        // Twelve seeds with four tries each make 48 draws per board, so a draw that ignored its
        // neighbours would very likely give red at least once.
        for (int seed = 1; seed <= 12; seed++)
        {
            var game = EndOfTurnBoard.Load(board, seed: seed);
            game.ViewController.grassFondo!.SetActive(false);
            // In the upright board B is the first text line, which is row 2 of column 0; in the
            // flat one it is the last piece of row 0, at column 2.
            var (row, column) = board.StartsWith('B') ? (2, 0) : (0, 2);
            for (int attempt = 0; attempt < 4; attempt++)
            {
                game.Inicio.Reshuffle_Fruits();
                game.Engine.RunFor(0.6f);
                Assert.NotEqual("bean_red", game.ShapeAt(row, column).Color);
            }
        }
    }

    [Fact]
    public void Goal_flowers_stay_the_first_two_tries_and_then_go_by_chance()
    {
        // Fifteen flowers, each with a hole beside it in its row, give enough pieces for the
        // chance on the later tries to show in the counts.
        var game = EndOfTurnBoard.Load("F # F # F # F # F / F # F # F # F # F / F # F # F # F # F");
        game.ViewController.orderItems = "flores";
        game.ViewController.grassFondo!.SetActive(false);
        var inicio = game.Inicio;
        var flowers = EndOfTurnBoard.Pieces(game);
        inicio.Reshuffle_Fruits();
        inicio.Reshuffle_Fruits();
        Assert.All(flowers, f => Assert.Same(f.Value, game.FruitsArray[f.Key.Row, f.Key.Column]));

        inicio.Reshuffle_Fruits();
        int goneOnThird = flowers.Count(f => game.FruitsArray[f.Key.Row, f.Key.Column] != f.Value);
        // With fifteen flowers the third try must take between 1 and 14: none gone would mean they
        // are still protected, all gone that chance plays no part.
        Assert.InRange(goneOnThird, 1, flowers.Count - 1);
        inicio.Reshuffle_Fruits();
        // Flowers lost on the third try are taken off, leaving only those the fourth removed. If 5
        // went on the third, 10 remain and 10 / 3 is 3 in whole numbers, so at least 4 must go
        // now.
        int goneOnFourth = flowers.Count(f => game.FruitsArray[f.Key.Row, f.Key.Column] != f.Value) - goneOnThird;
        Assert.True(goneOnFourth > (flowers.Count - goneOnThird) / 3, $"{goneOnFourth} of {flowers.Count - goneOnThird} went on the fourth try");
    }

    [Fact]
    public void Without_a_move_the_notices_run_then_the_board_is_reshuffled_and_after_six_tries_a_cherry_bomb_is_placed()
    {
        // Two fruits side by side and nothing else: no reshuffle can give them a move.
        var game = EndOfTurnBoard.Load("B W");
        var vc = game.ViewController;
        vc.noMoreMoves = new SceneObject("noMoreMoves");
        vc.ReshufflePanel = new SceneObject("ReshufflePanel");
        vc.noMoreMoves.SetActive(false);
        vc.ReshufflePanel.SetActive(false);
        var inicio = game.Inicio;
        var oldPieces = EndOfTurnBoard.Pieces(game).Values.ToList();

        // Starts the whole chain; the RunFor calls below add up on one clock. The first notice is
        // up at 0.1 seconds, the reshuffle panel at 1.35, and the first try is counted by 2.05.
        inicio.FindPossibleMatches();
        Assert.Equal(TouchState.Animating, vc.state);
        game.Engine.RunFor(0.1f);
        Assert.True(vc.noMoreMoves.ActiveSelf);
        Assert.False(vc.ReshufflePanel.ActiveSelf);
        game.Engine.RunFor(1.25f);
        Assert.True(vc.ReshufflePanel.ActiveSelf);
        Assert.Equal(0, inicio.reshuffleTrys);

        game.Engine.RunFor(0.7f);
        Assert.Equal(1, inicio.reshuffleTrys);
        Assert.Equal("y", inicio.reshuffleShowed);
        game.Engine.RunFor(0.3f);
        Assert.All(oldPieces, p => Assert.False(p.ActiveSelf));
        // At 2.35 seconds the old pieces are gone and the cell is still empty, so code that reads
        // the grid during a reshuffle can meet null here.
        Assert.Null(game.FruitsArray[0, 0]);

        game.Engine.RunFor(0.3f);
        // The other five tries need no notices and are all done by 2.65 seconds. The sixth ends in
        // the bomb, which is itself a move beside a movable fruit, so the input can open.
        Assert.Equal(6, inicio.reshuffleTrys);
        Assert.Single(EndOfTurnBoard.Pieces(game).Values, p => p.GetComponent<Shape>()!.PowerType == "cherryBomb");
        Assert.Equal(TouchState.None, vc.state);
    }

    [Fact]
    public void A_later_reshuffle_of_the_same_check_shows_no_notice_and_keeps_the_new_fruits_small_until_a_move_is_found()
    {
        var game = EndOfTurnBoard.Load("B W");
        var inicio = game.Inicio;
        // With three tries already counted, the call below goes on from there to six and places
        // the bomb without opening the notice again.
        game.MoveCheck.ReshuffledAlready(3);
        game.ViewController.noMoreMoves = new SceneObject("noMoreMoves");
        game.ViewController.noMoreMoves.SetActive(false);

        inicio.Reshuffle_Fruits();
        Assert.False(game.ViewController.noMoreMoves.ActiveSelf);
        Assert.Equal(6, inicio.reshuffleTrys);
        game.Engine.RunFor(0.3f);
        var bomb = EndOfTurnBoard.Pieces(game).Values.Single(p => p.GetComponent<Shape>()!.PowerType == "cherryBomb");
        var fruit = EndOfTurnBoard.Pieces(game).Values.Single(p => p != bomb);
        // The bomb has given the board a move, so the fruit beside it must be back at full size.
        Assert.Equal(1f, fruit.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void With_no_fruit_beside_a_movable_piece_the_rescue_bomb_goes_on_a_plain_fruit()
    {
        // B stands between two holes and so has no neighbour, and the other two fruits are locked.
        // The bomb must take B's cell and leave the locks alone.
        var game = EndOfTurnBoard.Load("R:L1 # B # W:L2");
        game.ViewController.cherryBombNoMatches();
        Assert.Equal("cherryBomb", game.ShapeAt(0, 2).PowerType);
        Assert.Equal("L1", game.ShapeAt(0, 0).Activated);
    }

    [Fact]
    public void With_no_plain_fruit_at_all_the_whole_board_is_drawn_anew_goal_flowers_too_and_then_the_bomb_is_placed()
    {
        // Flowers do not count as plain fruits, so the bomb has no cell until they are redrawn.
        // The protection goal flowers have in the first two ordinary tries does not hold here.
        var game = EndOfTurnBoard.Load("F # F # R:L1");
        game.ViewController.orderItems = "flores";
        game.ViewController.cherryBombNoMatches();

        var pieces = EndOfTurnBoard.Pieces(game).Values.Select(p => p.GetComponent<Shape>()!).ToList();
        Assert.DoesNotContain(pieces, s => s.Color == "flor");
        Assert.Single(pieces, s => s.PowerType == "cherryBomb");
        Assert.Equal("L1", game.ShapeAt(0, 4).Activated);
    }

    [Fact]
    public void A_board_drained_behind_chocolate_grown_along_its_top_gets_the_bomb_in_place_of_the_topmost_chocolate()
    {
        // As the chocolate of level 1148 left it: nothing but locked fruits under a row of chocolate.
        var game = EndOfTurnBoard.Load("# Chocolate:b Chocolate:b / Chocolate:b . . / . R:L1 Chocolate:b");
        game.ViewController.cherryBombNoMatches();

        // Two chocolates share the top row, at columns 1 and 2, and the one further left gives
        // way.
        Assert.Equal("cherryBomb", game.ShapeAt(2, 1).PowerType);
        // The chocolate mark of the cell must be cleared together with the piece, so that marks
        // and grid stay in step.
        Assert.Equal("n", game.Inicio.chocolateyn[2, 1]);
        Assert.Equal(["Chocolate", "Chocolate", "Chocolate"], new[] { game.ShapeAt(2, 2), game.ShapeAt(1, 0), game.ShapeAt(0, 2) }.Select(s => s.Color));
        Assert.DoesNotContain(game.Engine.Log.Recent, l => l.Contains("no rescue bomb is placed"));
    }

    [Fact]
    public void A_board_that_nothing_can_redraw_gets_no_bomb_and_says_so()
    {
        // With locked fruits only, there is no plain fruit to take, nothing to redraw and no
        // chocolate to replace, so the logged error is the expected outcome.
        var game = EndOfTurnBoard.Load("R:L1 # B:L2").ExpectError("no rescue bomb is placed");
        game.ViewController.cherryBombNoMatches();
        Assert.DoesNotContain(EndOfTurnBoard.Pieces(game).Values, p => p.GetComponent<Shape>()!.PowerType == "cherryBomb");
    }
}
