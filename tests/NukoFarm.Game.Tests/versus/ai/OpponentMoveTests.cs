/*
 * Plays moves for the side that is not touching the screen and checks what the board shows as time
 * runs. A case builds its board with Versus, then hands a move to NetworkController.GET_move_item
 * (online) or AI_Pensar.move_item (computer). A playable move first selects its piece and leaves
 * the swap or blast to later frames, so the cases run the host by frames or seconds before they
 * look again. Moves that cannot be played are covered too: wrong turn, a cell off the board, an
 * empty partner cell, a swap without a line.
 */
using NukoFarm.Platform.Scene;

using NukoFarm.Game.Tests.Play.Input;

namespace NukoFarm.Game.Tests.Versus.Ai;

/// <summary>The computer's and the online opponent's moves, played on the board through the player's own routines.</summary>
public class OpponentMoveTests
{
    /// <summary>
    /// Rows are written from the top down, so the last one is row 0. (2,4) holds P and (3,4) above
    /// it Y; swapped, P meets one P at (4,4) and one at (3,3), Y meets one Y at (2,3), and no line
    /// of three forms.
    /// </summary>
    private const string Board = "R G B Y P / G B R P Y / B R G Y P / Y P B R G / P Y R G B";

    /// <summary>
    /// The side defaults to "opp" because a received move plays nothing on the player's turn.
    /// </summary>
    private static InputBoard Versus(string vsMode, string side = "opp", string board = Board)
    {
        var b = InputBoard.Load(board, isolate: false);
        b.VC.targetStyle = b.Board.targetStyle = "versus";
        b.Game.SenraFunc.vsMode = vsMode;
        b.VC2.vsTurno = side;
        b.VC2.Game.ComputerMoves.UseHandCursorTemplate(new SceneObject("handCursorVs"));
        return b;
    }

    [Fact]
    public void A_received_online_swap_shows_the_hand_on_the_movers_piece_selects_it_for_half_a_second_then_swaps_it()
    {
        using var b = Versus("online");
        var mover = b.At(2, 4)!;
        var partner = b.At(3, 4)!;

        // The target cell comes first and the mover second, so the piece at (2,4) goes to (3,4);
        // move_item takes them the other way round.
        b.Game.NetworkController.GET_move_item(3, 4, 2, 4);

        Assert.NotNull(b.VC.handCursorVs);
        Assert.Equal(b.VC.xPosFruits[4], b.VC.handCursorVs!.Transform.Position.X);
        Assert.Equal(b.VC.yPosFruits[2] - 0.35f, b.VC.handCursorVs.Transform.Position.Y, 4);
        Assert.Equal(TouchState.SelectionStarted, b.VC.state);
        Assert.Equal("a", b.Light);
        Assert.Equal(("y", "y"), (b.VC.isFruitSelected, b.VC.stillDown));
        // At 0.45 s the mover still stands in its cell, at 0.55 s the two have changed places, and
        // by 0.8 s the hand is gone.
        b.Host.RunFor(0.45f);
        Assert.Same(mover, b.At(2, 4));

        b.Host.RunFor(0.1f);
        Assert.Equal(TouchState.Animating, b.VC.state);
        Assert.Equal("n", b.VC.isFruitSelected);
        Assert.Same(mover, b.At(3, 4));
        Assert.Same(partner, b.At(2, 4));
        b.Host.RunFor(0.25f);
        Assert.Null(b.VC.handCursorVs);
        Assert.DoesNotContain(b.Host.Log.Recent, l => l.Contains("\"GET_move_item\" (") && l.Contains("not sent"));
    }

    [Theory]
    [InlineData("online", 10)]
    [InlineData("oneGame", 2)]
    public void A_double_tap_of_the_opponent_fires_after_its_hand_has_pulsed(string vsMode, int frames)
    {
        using var b = Versus(vsMode);
        var bomb = b.Place(2, 2, "cherryBomb+cherryBomb");
        b.Host.RunFrames(1);

        // A double tap is told by naming the same cell as source and target.
        if (vsMode == "online") b.Game.NetworkController.GET_move_item(2, 2, 2, 2);
        else b.Game.AI_Pensar.move_item(2, 2, 2, 2);
        // With 10 the bomb is still whole after eight frames and bursts in the ninth; with 2 no
        // frame runs here and it bursts in the first frame after the call.
        if (frames > 1) b.Host.RunFrames(frames - 2);
        Assert.Equal("n", bomb.GetComponent<Shape>()!.Activated);

        // Fired in this frame: the blast that starts with it bursts the bomb.
        b.Host.RunFrames(1);
        Assert.Equal("burst", bomb.GetComponent<Shape>()!.Activated);
        Assert.Equal(TouchState.Animating, b.VC.state);
    }

    [Fact]
    public void The_computers_move_goes_from_its_piece_to_its_partner()
    {
        using var b = Versus("oneGame");
        var mover = b.At(2, 4)!;

        // At 0.55 s the swap has been made but not yet taken back for want of a line, so the mover
        // is found in the partner cell.
        b.Game.AI_Pensar.move_item(2, 4, 3, 4);
        b.Host.RunFor(0.55f);

        Assert.Same(mover, b.At(3, 4));
    }

    [Fact]
    public void A_received_move_that_arrives_on_the_local_sides_turn_plays_nothing()
    {
        // The move is the one played in the first case; only the turn differs, so it is the turn
        // that stops it.
        using var b = Versus("online", side: "player");
        var mover = b.At(2, 4)!;

        b.Game.NetworkController.GET_move_item(3, 4, 2, 4);
        b.Host.RunFor(1f);

        Assert.Same(mover, b.At(2, 4));
        Assert.Equal(TouchState.None, b.VC.state);
        Assert.Null(b.VC.handCursorVs);
    }

    [Fact]
    public void On_the_players_side_the_computers_move_waits_out_the_testers_pause_then_is_swapped_without_a_hand()
    {
        // The R at (0,3) goes up to (1,3), beside those at (1,1) and (1,2): a line of three, so
        // the swap stands and costs a move.
        using var b = Versus("oneGame", side: "player", board: "G B G Y / B R R B / R Y G R");
        var mover = b.At(0, 3)!;
        int moves = b.VC.movesLeft;
        // PauseButton toggles: this call holds the move back, the second one lets it go.
        b.Game.AI_Pensar.PauseButton();

        b.Game.AI_Pensar.move_item(0, 3, 1, 3);
        b.Host.RunFor(1f);
        Assert.Same(mover, b.At(0, 3));
        Assert.Equal(TouchState.None, b.VC.state);

        b.Game.AI_Pensar.PauseButton();
        b.Host.RunFrames(2);
        Assert.Equal(TouchState.Animating, b.VC.state);
        Assert.Same(mover, b.At(1, 3));
        Assert.True(b.Host.RunUntil(() => b.VC.movesLeft < moves, 3f), "the swap was not resolved as a move");
        Assert.Null(b.VC.handCursorVs);
    }

    /// <summary>
    /// The first case has a bad target row, the second a bad mover row, so both cells of a received
    /// move are covered.
    /// </summary>
    [Theory]
    [InlineData(9, 4, 2, 4)]
    [InlineData(3, 4, -1, 4)]
    public void A_received_move_naming_a_cell_off_the_board_is_ignored(int row, int column, int rowDplz, int columnDplz)
    {
        using var b = Versus("online");

        b.Game.NetworkController.GET_move_item(row, column, rowDplz, columnDplz);
        b.Host.RunFor(1f);

        Assert.Equal(TouchState.None, b.VC.state);
        Assert.Contains(b.Host.Log.Recent, l => l.Contains("off the board"));
    }

    [Fact]
    public void A_computer_move_whose_partner_cell_holds_no_piece_reopens_the_board_instead_of_waiting_in_amber()
    {
        // The bottom row leaves the computer a move: the red at (0,3) into the gap at (0,2).
        using var b = Versus("oneGame", board: "R G B Y P / G B R P Y / B R G Y P / Y P B R G / R R G R B");
        b.Board[3, 4]!.Destroy();
        b.Board[3, 4] = null;
        b.Host.RunFrames(1);
        var mover = b.At(2, 4)!;

        b.Game.AI_Pensar.move_item(2, 4, 3, 4);

        // No frame has run since the call, so the refusal and the reopening both happen inside
        // move_item.
        Assert.Equal(TouchState.None, b.VC.state);
        Assert.Equal("v", b.Light);
        Assert.False(b.RingShown(2, 4));
        Assert.Null(b.VC.handCursorVs);
        Assert.Same(mover, b.At(2, 4));

        // The new choice comes within two frames and needs the line left on offer in the bottom
        // row.
        b.Host.RunFrames(2);
        Assert.NotNull(b.VC.handCursorVs);
        Assert.Equal(TouchState.SelectionStarted, b.VC.state);
    }

    [Fact]
    public void A_received_online_move_into_an_empty_cell_is_replayed_as_that_move()
    {
        // Unlike the computer's move above, an empty partner cell is no ground for refusal here:
        // the piece moves alone and leaves its own cell empty.
        using var b = Versus("online");
        b.Board[3, 4]!.Destroy();
        b.Board[3, 4] = null;
        b.Host.RunFrames(1);
        var mover = b.At(2, 4)!;

        b.Game.NetworkController.GET_move_item(3, 4, 2, 4);
        b.Host.RunFor(0.75f);

        Assert.Same(mover, b.At(3, 4));
        Assert.Null(b.At(2, 4));
        Assert.Null(b.VC.handCursorVs);
    }

    [Fact]
    public void A_computer_that_keeps_choosing_unplayable_moves_gives_its_move_up_after_three()
    {
        using var b = Versus("oneGame");
        int moves = b.VC.movesLeft;

        // (9,9) is off the board, so each call counts as unplayable, and no frame runs between
        // them. The last one costs the computer a single move and passes the turn.
        for (int i = 0; i < ViewController.UnplayableMovesBeforeForfeit; i++) b.Game.AI_Pensar.move_item(2, 4, 9, 9);
        b.Host.RunFrames(1);

        Assert.Equal(moves - 1, b.VC.movesLeft);
        Assert.Contains(b.Host.Log.Recent, l => l.Contains("gives its move up"));
        Assert.Contains(b.Host.Log.Recent, l => l.Contains("Pre_cambioTurno(opp)"));
    }

    [Fact]
    public void A_computer_swap_that_makes_no_line_is_taken_back_and_the_computer_chooses_again()
    {
        // The bottom row leaves the computer a move: the red at (0,3) into the gap at (0,2). Its swap of
        // (2,4) with (3,4), chosen on a board that changed since, makes no line.
        using var b = Versus("oneGame", board: "R G B Y P / G B R P Y / B R G Y P / Y P B R G / R R G R B");
        var mover = b.At(2, 4)!;

        b.Game.AI_Pensar.move_item(2, 4, 3, 4);
        // The swap is shown before it is judged, so the case waits for the log line and not for a
        // fixed time.
        Assert.True(b.Host.RunUntil(() => b.Host.Log.Recent.Any(l => l.Contains("taken back; it chooses again")), 3f), "the swap was not taken back");
        Assert.Same(mover, b.At(2, 4));

        b.Host.RunFrames(2);
        Assert.NotNull(b.VC.handCursorVs);
        Assert.Equal(TouchState.SelectionStarted, b.VC.state);
    }
}
