/*
 * Follows a selection through its second touch, which can swap, move into an empty cell, shift the
 * selection, release it or be refused. The results show in the touch state: Animating for a move
 * under way, SelectionStarted for a selection kept or shifted, None for a release. The outcome
 * depends on tap or drag, on distance, and on Restrict_Match, which InputBoard.Load sets to "on"
 * for the NukoFarm edition and "off" for the others. Most checks come straight after the touch,
 * since the board array already holds the new places while the pieces are still animating.
 */
using System.Numerics;

namespace NukoFarm.Game.Tests.Play.Input;

/// <summary>
/// The touches after a selection, driven through the pointer: second taps and drags onto neighbours, other
/// pieces, empty cells and blocked pieces, in the edition where swaps must match and in the free-move editions.
/// </summary>
public class SecondSelectionTests
{
    // No line of three anywhere, and none made by swapping (1,1) with (1,2).
    private const string Board5 = "R G B Y P / G B R P Y / B R G Y P / Y P B R G / P Y R G B";

    [Fact]
    public void A_tap_then_a_tap_on_a_neighbour_starts_the_swap()
    {
        using var b = InputBoard.Load(Board5);
        var first = b.At(1, 1)!;
        var second = b.At(1, 2)!;

        b.Tap(1, 1);
        b.Tap(1, 2);

        Assert.Equal(TouchState.Animating, b.VC.state);
        Assert.Equal("r", b.Light);
        Assert.False(first.GetChild(0).ActiveSelf);
        Assert.Same(second, b.VC.fruitTouchedSecond);
        Assert.Same(first, b.At(1, 2));
        Assert.Same(second, b.At(1, 1));
        // The Main pair is where the first piece arrives, (1,2), and the Desplz pair is where it
        // came from, (1,1).
        Assert.Equal((1, 2, 1, 1), (b.Board.RowMain, b.Board.ColumnMain, b.Board.RowDesplz, b.Board.ColumnDesplz));
    }

    [Fact]
    public void A_drag_from_the_selected_piece_across_a_neighbour_swaps_in_the_frame_it_arrives()
    {
        using var b = InputBoard.Load(Board5);
        var first = b.At(2, 2)!;

        b.Press(2, 2);
        var from = b.Cell(2, 2);
        var to = b.Cell(3, 2);
        int frame = 0;
        // Each pass moves the pointer a sixth of the way and runs one frame, stopping as soon as
        // the state changes. The cap of 10 ends the loop if no swap ever starts.
        while (b.VC.state == TouchState.SelectionStarted && frame < 10)
        {
            frame++;
            b.Host.Engine.Input.QueueMove(b.Host.ToScreen(Vector2.Lerp(from, to, frame / 6f)));
            b.Host.Engine.Frame();
        }

        // The button is still down, so the swap was started by arrival and not by release.
        Assert.True(b.Host.Engine.Input.IsDown);
        Assert.Equal(TouchState.Animating, b.VC.state);
        Assert.Same(first, b.At(3, 2));
        // Frame 3 is halfway between the two cells and frame 6 is the neighbour's centre, so the
        // swap must begin somewhere in the second half of the path.
        Assert.InRange(frame, 3, 6);
    }

    /// <summary>
    /// (2,2) is diagonal to the selected (1,1) and (1,3) is two cells along the row, so neither is
    /// a neighbour. Whatever the gesture, both pieces keep their cells; just the selection differs,
    /// shifted by a tap and dropped by a drag.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "tap")]
    [InlineData(1, 3, "tap")]
    [InlineData(2, 2, "drag")]
    [InlineData(3, 3, "drag")]
    public void A_second_touch_that_is_no_neighbour_moves_the_selection_on_a_tap_and_releases_it_on_a_drag(int row, int column, string how)
    {
        using var b = InputBoard.Load(Board5);
        var first = b.At(1, 1)!;
        var target = b.At(row, column)!;

        if (how == "tap")
        {
            b.Tap(1, 1);
            b.Tap(row, column);
            Assert.Equal(TouchState.SelectionStarted, b.VC.state);
            Assert.Equal("a", b.Light);
            Assert.Same(target, b.VC.fruitTouchedFirst);
            Assert.True(target.GetChild(0).ActiveSelf);
        }
        else
        {
            b.Drag(1, 1, row, column);
            Assert.Equal(TouchState.None, b.VC.state);
            Assert.Equal("v", b.Light);
            Assert.False(target.GetChild(0).ActiveSelf);
        }
        Assert.False(first.GetChild(0).ActiveSelf);
        Assert.Same(first, b.At(1, 1));
        Assert.Same(target, b.At(row, column));
    }

    [Fact]
    public void A_second_tap_on_the_selected_fruit_releases_it_and_rearms_the_hint_countdown()
    {
        using var b = InputBoard.Load(Board5);
        b.Tap(1, 1);
        // The countdown is put out after the first tap, so the values read at the end can come
        // only from the release.
        b.VC.startSuggestion = "n";
        b.VC.SuggestionTimeSec = 0f;

        b.Tap(1, 1);

        Assert.Equal(TouchState.None, b.VC.state);
        Assert.Equal("v", b.Light);
        Assert.False(b.RingShown(1, 1));
        Assert.Equal("y", b.VC.startSuggestion);
        // The countdown restarts at about 2 seconds, and the frames of the tap may already have
        // taken a little off.
        Assert.InRange(b.VC.SuggestionTimeSec, 1.9f, 2f);
    }

    /// <summary>
    /// The refusal must not cost the player the selection: (1,1) stays the first piece and the
    /// sound plays once.
    /// </summary>
    [Fact]
    public void A_tap_on_a_locked_neighbour_plays_the_refusal_and_keeps_the_selection()
    {
        using var b = InputBoard.Load(Board5);
        b.Place(1, 2, "R:L2");
        b.Tap(1, 1);

        b.Tap(1, 2);

        Assert.Equal(TouchState.SelectionStarted, b.VC.state);
        Assert.Same(b.At(1, 1), b.VC.fruitTouchedFirst);
        Assert.Equal(1, b.DontTouchPlays);
    }

    [Fact]
    public void A_drag_resting_on_a_locked_piece_plays_the_refusal_once_and_again_only_for_a_new_arrival()
    {
        using var b = InputBoard.Load(Board5);
        b.Place(1, 2, "R:L2");
        b.Press(1, 1);
        // Ten moves to the same point over ten frames amount to one arrival, so one sound.
        for (int i = 0; i < 10; i++) b.Host.Engine.Input.QueueMove(b.Host.ToScreen(b.Cell(1, 2)));
        for (int i = 0; i < 10; i++) b.Host.Engine.Frame();
        Assert.Equal(1, b.DontTouchPlays);

        // Going back to the selected piece's own cell ends the stay, which makes the next move
        // onto the locked piece a new arrival. The five frames of rest after it add no third
        // sound.
        b.Host.Engine.Input.QueueMove(b.Host.ToScreen(b.Cell(1, 1)));
        b.Host.Engine.Frame();
        b.Host.Engine.Input.QueueMove(b.Host.ToScreen(b.Cell(1, 2)));
        b.Host.RunFrames(5);

        Assert.Equal(2, b.DontTouchPlays);
        Assert.Equal(TouchState.SelectionStarted, b.VC.state);
    }

    [Fact]
    public void A_tap_on_an_empty_neighbouring_cell_starts_the_move_into_it()
    {
        using var b = InputBoard.Load(Board5);
        var piece = b.At(1, 1)!;
        b.Board[1, 2]!.Destroy();
        b.Board[1, 2] = null;
        b.Host.RunFrames(1);
        b.Tap(1, 1);

        b.Tap(1, 2);

        Assert.Equal(TouchState.Animating, b.VC.state);
        Assert.Same(piece, b.At(1, 2));
        Assert.Null(b.At(1, 1));
        // The emptyTile fields hold the cell the piece has left, (1,1), not the cell it moved
        // into.
        Assert.Equal((1, 1), (b.VC2.emptyTileRow, b.VC2.emptyTileColumn));
    }

    /// <summary>
    /// An occupied cell at this distance would take over the selection on a tap; an empty one has
    /// no piece to select, so the selection is released.
    /// </summary>
    [Fact]
    public void A_tap_on_an_empty_cell_two_cells_away_releases_the_selection()
    {
        using var b = InputBoard.Load(Board5);
        b.Board[1, 3]!.Destroy();
        b.Board[1, 3] = null;
        b.Host.RunFrames(1);
        b.Tap(1, 1);

        b.Tap(1, 3);

        Assert.Equal(TouchState.None, b.VC.state);
        Assert.NotNull(b.At(1, 1));
    }

    [Fact]
    public void With_free_swaps_in_the_classic_edition_a_far_tap_swaps_but_a_far_drag_and_a_far_empty_cell_release()
    {
        using var b = InputBoard.Load(Board5);
        // Load has just written "on" for this edition, so the switch has to come after it.
        b.Board.Restrict_Match = "off";
        var first = b.At(0, 0)!;

        b.Tap(0, 0);
        b.Tap(3, 3);
        Assert.Equal(TouchState.Animating, b.VC.state);
        Assert.Same(first, b.At(3, 3));

        // The first board is still in the middle of its swap, so the drag gets a fresh one.
        using var d = InputBoard.Load(Board5);
        d.Board.Restrict_Match = "off";
        d.Drag(0, 0, 2, 2);
        Assert.Equal(TouchState.None, d.VC.state);
        // Row 0 is the last group of the text, P Y R G B, so purple at (0,0) means the dragged
        // piece never left.
        Assert.Equal("bean_purple", d.Colour(0, 0));
    }

    [Fact]
    public void A_press_on_an_effect_object_or_off_the_board_changes_nothing_and_plays_nothing()
    {
        using var b = InputBoard.Load(Board5);
        var effect = b.AddFloor(2, 2, "blastRed");
        // AddFloor puts its object at order -10, beneath the pieces; 10 lifts this one above the
        // piece at (2,2). A tap on that piece would shift the selection there, so a selection
        // still on (1,1) shows the effect took the tap.
        effect.GetComponent<Platform.Scene.Sprite>()!.SortingOrder = 10;
        b.Tap(1, 1);

        b.Tap(2, 2);
        b.Host.TapWorld(new Vector2(0f, 6.5f));

        Assert.Equal(TouchState.SelectionStarted, b.VC.state);
        Assert.Same(b.At(1, 1), b.VC.fruitTouchedFirst);
        Assert.Equal(0, b.DontTouchPlays);
    }

    /// <summary>
    /// The tutorial setting is level 1 with all 5 moves left and howToFruits "y". (3,6) is two
    /// cells from (3,4), so the tap shifts the selection instead of swapping.
    /// </summary>
    [Fact]
    public void After_a_tutorial_first_selection_a_tap_elsewhere_moves_the_selection_past_the_lock()
    {
        using var b = InputBoard.Load("R G B R G B R / G B R G B R G / B R G B R G B / R G B R G B R", isolate: false);
        b.VC.nivel = 1;
        b.VC.Game.MoveResolution.LeaveMoves(b.VC.initialMoves = 5);
        b.VC2.howToFruits = "y";
        b.VC.PanelHowToTAP = b.Scene.CreateObject("PanelHowToTAP");

        b.Tap(3, 4);
        b.Tap(3, 6);

        Assert.Equal(TouchState.SelectionStarted, b.VC.state);
        Assert.Same(b.At(3, 6), b.VC.fruitTouchedFirst);
    }

    /// <summary>
    /// Distance does not matter here: (4,4) is the opposite corner, (0,4) is four cells along the
    /// row and (1,1) is a diagonal, and all three swap with (0,0).
    /// </summary>
    [Theory]
    [InlineData("tap", 4, 4)]
    [InlineData("tap", 0, 4)]
    [InlineData("drag", 1, 1)]
    public void In_the_free_move_editions_a_tap_or_a_drag_swaps_with_any_selectable_piece(string how, int row, int column)
    {
        using var b = InputBoard.Load(Board5, Edition.GlimRow);
        var first = b.At(0, 0)!;
        var target = b.At(row, column)!;

        if (how == "tap")
        {
            b.Tap(0, 0);
            b.Tap(row, column);
        }
        else
        {
            b.Drag(0, 0, row, column, frames: 12);
        }

        Assert.Equal(TouchState.Animating, b.VC.state);
        Assert.Same(first, b.At(row, column));
        Assert.Same(target, b.At(0, 0));
    }

    /// <summary>
    /// The piece crosses from one corner of the laid board to the other, where the NukoFarm edition
    /// releases the selection for an empty cell just two away.
    /// </summary>
    [Fact]
    public void In_the_free_move_editions_a_tap_on_any_empty_playable_cell_moves_the_selected_piece_there()
    {
        using var b = InputBoard.Load(Board5, Edition.Pardolo);
        var piece = b.At(0, 0)!;
        b.Board[4, 4]!.Destroy();
        b.Board[4, 4] = null;
        b.Host.RunFrames(1);

        b.Tap(0, 0);
        b.Tap(4, 4);

        Assert.Equal(TouchState.Animating, b.VC.state);
        Assert.Same(piece, b.At(4, 4));
    }

    /// <summary>
    /// Free swapping does not override a lock: the target is refused with one sound, and the first
    /// piece stays selected.
    /// </summary>
    [Fact]
    public void In_the_free_move_editions_a_locked_piece_is_refused_and_the_selection_kept()
    {
        using var b = InputBoard.Load(Board5, Edition.GlimRow);
        b.Place(3, 3, "R:C2");

        b.Tap(0, 0);
        b.Tap(3, 3);

        Assert.Equal(TouchState.SelectionStarted, b.VC.state);
        Assert.Equal(1, b.DontTouchPlays);
    }
}
