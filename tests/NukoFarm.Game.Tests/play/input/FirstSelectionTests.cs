/*
 * Touches one cell of a small text board and tells three outcomes apart: a selection starts, the
 * touch is refused with a sound, or it is ignored in silence. VC.state shows whether a selection
 * began, and DontTouchPlays counts the refusal sounds, so many tests check both. Level, tutorial
 * and versus conditions are written straight into the game's fields after loading and before the
 * tap, because they decide which outcome the same touch has.
 */
using System.Numerics;

namespace NukoFarm.Game.Tests.Play.Input;

/// <summary>The first touch of a move: what may be touched, what may be selected, and what a selection shows.</summary>
public class FirstSelectionTests
{
    [Fact]
    public void A_tap_on_a_fruit_selects_it_with_its_ring_the_amber_light_and_its_pulse()
    {
        using var b = InputBoard.Load("R G B / G B R / B R G");

        // The pointer is pressed and not released, which is why stillDown is expected to be "y"
        // and the count below can go on rising.
        b.Press(1, 1);

        Assert.Equal(TouchState.SelectionStarted, b.VC.state);
        Assert.Equal("a", b.Light);
        Assert.Same(b.At(1, 1), b.VC.fruitTouchedFirst);
        Assert.True(b.RingShown(1, 1));
        Assert.Equal(("y", "y", "y"), (b.VC.isFruitSelected, b.VC.sameSprite, b.VC.stillDown));
        Assert.Equal(1, b.VC.touchCount);
        b.Host.RunFor(0.33f);
        // The count stands at 1 right after the press and gains four or five more in 0.33 seconds;
        // the range leaves room for where the frames fall.
        Assert.InRange(b.VC.touchCount, 5, 6);
        Assert.InRange(b.At(1, 1)!.GetChild(0).Transform.LocalScale.X, 1.5f, 1.6f);
    }

    [Theory]
    [InlineData("R:L1")]
    [InlineData("Block+static")]
    [InlineData("T")]
    public void A_tap_on_a_piece_that_may_not_be_selected_plays_the_refusal_sound(string token)
    {
        using var b = InputBoard.Load("R G B / G B R / B R G");
        b.Place(1, 1, token);

        b.Tap(1, 1);

        Assert.Equal(TouchState.None, b.VC.state);
        Assert.Equal(1, b.DontTouchPlays);
    }

    [Theory]
    [InlineData("tile_3_3")]
    [InlineData("moonBig")]
    [InlineData("Honey1")]
    [InlineData("blastRed")]
    public void A_tap_on_a_floor_or_effect_object_does_nothing_and_plays_nothing(string name)
    {
        using var b = InputBoard.Load("R G B / G B R / B R G");
        var over = b.AddFloor(1, 1, name);
        // Raised in the drawing order so that the tap meets this object and not the fruit sharing
        // its cell.
        over.GetComponent<Platform.Scene.Sprite>()!.SortingOrder = 10;

        b.Tap(1, 1);

        Assert.Equal(TouchState.None, b.VC.state);
        Assert.Equal(0, b.DontTouchPlays);
    }

    [Theory]
    [InlineData(3, 4, true)]
    [InlineData(2, 4, true)]
    [InlineData(3, 5, false)]
    public void On_level_1_with_its_tutorial_panel_up_only_the_scripted_cells_may_be_chosen(int row, int column, bool selects)
    {
        using var b = InputBoard.Load("R G B R G B R / G B R G B R G / B R G B R G B / R G B R G B R", isolate: false);
        b.VC.nivel = 1;
        // The inner assignment hands the same 5 to the initial moves and to the moves left, so the
        // level stands before its first move.
        b.VC.Game.MoveResolution.LeaveMoves(b.VC.initialMoves = 5);
        b.VC2.howToFruits = "y";
        var panel = b.Scene.CreateObject("PanelHowToTAP");
        b.VC.PanelHowToTAP = panel;

        b.Tap(row, column);
        Assert.Equal(selects ? TouchState.SelectionStarted : TouchState.None, b.VC.state);
        // A cell outside the script is ignored silently, unlike a piece that cannot be selected,
        // which plays the sound.
        Assert.Equal(0, b.DontTouchPlays);

        if (selects) return;
        // The panel still exists but now stands off to the left, and the same cell (3, 5) that was
        // refused becomes selectable. The lock therefore follows where the panel is, not whether
        // it has been created.
        panel.Transform.Position = new Vector3(-5f, 0, 0);
        b.Tap(row, column);
        Assert.Equal(TouchState.SelectionStarted, b.VC.state);
    }

    [Fact]
    public void On_level_34_of_GlimRow_the_second_water_bomb_panel_locks_the_first_move_even_with_no_tutorial_running()
    {
        using var b = InputBoard.Load("R G B R G B / G B R G B R / B R G B R G", Edition.GlimRow);
        b.VC.nivel = 34;
        b.VC.Game.MoveResolution.LeaveMoves(b.VC.initialMoves = 20);
        var panel = b.Scene.CreateObject("PanelHowToWaterBomb2");
        // Near the centre the panel counts as showing. No tutorial flag is set here, so the panel
        // alone has to hold back (2, 3) while (2, 4) stays open.
        panel.Transform.Position = new Vector3(-0.5f, 0, 0);
        b.VC.PanelHowToWaterBomb2 = panel;

        b.Tap(2, 3);
        Assert.Equal(TouchState.None, b.VC.state);
        b.Tap(2, 4);
        Assert.Equal(TouchState.SelectionStarted, b.VC.state);
    }

    [Fact]
    public void The_opponents_power_on_the_players_turn_shows_not_your_power_once_while_it_floats()
    {
        using var b = InputBoard.Load("R G B / G firecracker+firecracker@O B / B R G");
        b.At(1, 1)!.GetChild(0).SetActive(false);
        b.VC.targetStyle = "versus";
        b.VC2.vsTurno = "player";
        b.Game.SenraFunc.vsMode = "oneGame";
        var text = b.Scene.CreateObject("notYourPower");
        text.SetActive(false);
        b.Game.Inicio.notYourPower = text;

        // The second tap comes while the text from the first is still up, so two taps must give
        // one sound, not two.
        b.Tap(1, 1);
        b.Tap(1, 1);

        Assert.Equal(TouchState.None, b.VC.state);
        Assert.Equal("on", b.Game.NetworkController.isNotPowerON);
        Assert.Equal(1, b.DontTouchPlays);
    }

    [Theory]
    [InlineData("R", true, 0)]
    [InlineData("firecracker+firecracker@O", true, 0)]
    [InlineData("firecracker+firecracker@P", false, 1)]
    public void In_a_friend_device_game_the_second_player_selects_its_own_pieces_on_the_opponents_turn(string token, bool selects, int refusals)
    {
        using var b = InputBoard.Load("R G B / G B R / B R G");
        var piece = b.Place(1, 1, token);
        // A flat piece's first child is its selection ring, hidden while it is not selected.
        piece.GetChild(0).SetActive(false);
        b.VC.targetStyle = "versus";
        b.VC2.vsTurno = "opp";
        b.Game.SenraFunc.vsMode = "friendDevice";

        b.Tap(1, 1);

        Assert.Equal(selects ? TouchState.SelectionStarted : TouchState.None, b.VC.state);
        Assert.Equal(refusals, b.DontTouchPlays);
    }

    [Fact]
    public void On_the_opponents_turn_of_a_computer_game_nothing_is_touchable()
    {
        using var b = InputBoard.Load("R G B / G B R / B R G");
        b.VC.targetStyle = "versus";
        b.VC2.vsTurno = "opp";
        // Together with the "opp" turn this mode closes the board: a plain fruit that the second
        // player could select under "friendDevice" does not react here.
        b.Game.SenraFunc.vsMode = "oneGame";

        b.Tap(1, 1);

        Assert.Equal(TouchState.None, b.VC.state);
    }

    [Fact]
    public void A_touched_piece_whose_record_lost_its_colour_leaves_the_board_through_the_grid()
    {
        using var b = InputBoard.Load("R G B / G B R / B R G");
        var piece = b.At(1, 1)!;
        // An empty colour makes the record unusable while the object still fills its cell. The tap
        // must then both clear the grid entry and destroy the object, as doing only one would
        // leave a ghost in the scene or a dead reference in the grid.
        piece.GetComponent<Shape>()!.Color = "";

        b.Tap(1, 1);

        Assert.Null(b.Board[1, 1]);
        Assert.True(piece.IsDestroyed);
        Assert.Equal(TouchState.None, b.VC.state);
    }

    [Fact]
    public void A_selection_puts_the_hint_pieces_back_on_their_cells_and_removes_the_tutorial_hand()
    {
        using var b = InputBoard.Load("R G B / G B R / B R G");
        // Each array is a row and column pair, naming the cells (0, 0) and (0, 1) whose pieces are
        // pushed off their places below as a running hint would leave them.
        b.Game.Inicio.SuggestionFruit = new[] { 0, 0 };
        b.Game.Inicio.SuggestionRandom = new[] { 0, 1 };
        b.At(0, 0)!.Transform.Position += new Vector3(0.2f, 0.1f, 0);
        b.At(0, 1)!.Transform.Position += new Vector3(-0.2f, 0, 0);
        var hand = b.Scene.CreateObject("handCursor");
        b.Game.TutorialHand.ShowHand(hand);

        // The tap lands on a third cell, so the two hint pieces return because a selection began,
        // not because they were touched themselves.
        b.Tap(2, 2);

        Assert.Equal(b.VC.CellPosition(0, 0), b.At(0, 0)!.Transform.Position);
        Assert.Equal(b.VC.CellPosition(0, 1), b.At(0, 1)!.Transform.Position);
        Assert.True(hand.IsDestroyed);
    }
}
