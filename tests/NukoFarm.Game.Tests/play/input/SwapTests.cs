/*
 * Exercises a swap from the touch that starts it to the state it leaves in cells, moves, score,
 * light, poses and logged messages. Some tests tap two pieces and go through the touch code.
 * Others start at the swap itself: they hand over the first piece with TakeFirstPiece, set the
 * state to Animating and then call callHandleSwipe with the second, in that order. Afterwards they
 * either step a fixed time, to look at the swap midway, or call RunUntilOpen to wait until the
 * input is free.
 */
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.Input;

/// <summary>The swap routine: its slide, the moves it spends or takes back, power pairs, online messages and repairs.</summary>
public class SwapTests
{
    // No line stands, and swapping (1,1) with (1,2) makes none.
    private const string NoLine = "R G B Y P / G B R P Y / B R G Y P / Y P B R G / P Y R G B";
    // Swapping (0,2) up with (1,2) puts the yellow beside the two yellows of row 1: Y Y Y at (1,0)-(1,2).
    private const string OneLine = "G B P R G / R G B P R / Y Y R G B / B P Y R P";

    [Fact]
    public void A_swap_that_makes_a_line_spends_one_move_removes_the_line_refills_and_opens_the_input()
    {
        using var b = InputBoard.Load(OneLine);
        int moves = b.VC.movesLeft;
        int score = b.VC.score;

        b.Tap(0, 2);
        b.Tap(1, 2);
        Assert.True(b.RunUntilOpen());

        Assert.Equal(moves - 1, b.VC.movesLeft);
        // Only growth is checked, because lines formed after the refill can add to the score of
        // the first one.
        Assert.True(b.VC.score > score);
        // The input may open only on a settled board, so no line can be left standing.
        Assert.Empty(b.Board.GetMatches_MakeSureNoMatches().MatchedCandy);
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 5; c++)
            {
                Assert.NotNull(b.At(r, c));
                // Each piece carries its own row and column. After falls and refill these must
                // agree with the cell that holds it, or later swaps would act on the wrong cell.
                Assert.Equal((r, c), (b.ShapeAt(r, c).Row, b.ShapeAt(r, c).Column));
            }
        Assert.Equal("v", b.Light);
    }

    [Fact]
    public void A_swap_without_a_line_slides_back_in_0_2_s_and_spends_nothing_where_swaps_must_match()
    {
        using var b = InputBoard.Load(NoLine);
        int moves = b.VC.movesLeft;
        var first = b.At(1, 1)!;
        var second = b.At(1, 2)!;

        b.Tap(1, 1);
        b.Tap(1, 2);
        Assert.True(b.RunUntilOpen());

        // The same two objects must be back in their cells, which tells a slide back from a
        // removal and refill.
        Assert.Same(first, b.At(1, 1));
        Assert.Same(second, b.At(1, 2));
        Assert.Equal(b.VC.CellPosition(1, 1), first.Transform.Position);
        Assert.Equal(moves, b.VC.movesLeft);
        Assert.False(b.VC2.subtractOneMove);
        Assert.Equal("v", b.Light);
        Assert.Equal("y", b.VC.startSuggestion);
    }

    [Fact]
    public void A_free_move_swap_of_two_plain_fruits_of_one_colour_stays_exchanged_and_costs_nothing()
    {
        using var b = InputBoard.Load(NoLine, Edition.GlimRow);
        int moves = b.VC.movesLeft;
        var first = b.At(0, 0)!;
        var second = b.At(4, 4)!;
        // The flag is set to n first, so the y read at the end must come from the swap.
        b.VC.startSuggestion = "n";
        // Guards the premise: (0, 0) and (4, 4) both hold P. They are not neighbours, so the
        // exchange also shows that this edition allows a swap across the board.
        Assert.Equal(b.Colour(0, 0), b.Colour(4, 4));

        b.Tap(0, 0);
        b.Tap(4, 4);
        // The slide takes 0.2 s, so 0.3 s is enough for the swap to finish and clear its routine
        // handle.
        b.Host.RunFor(0.3f);

        Assert.Same(first, b.At(4, 4));
        Assert.Same(second, b.At(0, 0));
        Assert.Equal(TouchState.None, b.VC.state);
        Assert.Equal("v", b.Light);
        Assert.Equal(moves, b.VC.movesLeft);
        Assert.Equal("y", b.VC.startSuggestion);
        Assert.Null(b.VC.hm_routine);
    }

    [Theory]
    [InlineData("R+striped", "G+stripedV", Edition.NukoFarm, "")]
    [InlineData("R+potion", "G+striped", Edition.NukoFarm, "MagicJoker_Trigger")]
    [InlineData("R+potion", "G+potion", Edition.GlimRow, "")]
    [InlineData("JokerRainbow+Joker", "JokerRainbow+Joker", Edition.NukoFarm, "MagicTNT_Trigger")]
    [InlineData("JokerRainbow+Joker", "G", Edition.NukoFarm, "MagicJoker_Trigger")]
    [InlineData("R", "G", Edition.NukoFarm, "")]
    public void The_side_character_takes_the_pose_the_swapped_pair_earns(string firstToken, string secondToken, Edition edition, string trigger)
    {
        using var b = InputBoard.Load(NoLine, edition);
        var model = b.Scene.CreateObject("Vroid_Port");
        var animator = model.AddComponent(new Animator());
        b.VC2.Vroid_Port = model;
        b.Place(1, 1, firstToken);
        b.Place(1, 2, secondToken);
        b.Host.RunFrames(1);
        // The count starts at 5 so that the swap's reset to 0 can be seen.
        b.VC2.PosesCount = 5;

        b.Tap(1, 1);
        b.Tap(1, 2);
        // The swap's reset, read before the first cascade step's reaction raises the poses again.
        if (trigger == "" && edition == Edition.NukoFarm) Assert.Equal(0, b.VC2.PosesCount);
        b.Host.RunFor(0.25f);

        Assert.Contains("Reset_Trigger", animator.TriggerLog);
        // Both poses are checked in each row, so an empty trigger means that neither was played,
        // and a named one means the other was not.
        foreach (var pose in new[] { "MagicJoker_Trigger", "MagicTNT_Trigger" })
            Assert.Equal(pose == trigger, animator.TriggerLog.Contains(pose));
    }

    [Theory]
    [InlineData("Joker", "potion", "on", "y", "n")]
    [InlineData("trebol", "Joker", "on", "y", "n")]
    [InlineData("Joker", "Joker", "on", "n", "n")]
    [InlineData("Joker", "Joker", "off", "y", "n")]
    [InlineData("cherryBomb", "Joker", "on", "n", "y")]
    [InlineData("cherryBomb", "cherryBomb", "off", "n", "y")]
    [InlineData("striped", "cherryBomb", "on", "n", "y")]
    [InlineData("striped", "cherryBomb", "off", "n", "n")]
    [InlineData("cherryBomb", "heart", "on", "n", "y")]
    [InlineData("heart", "cherryBomb", "on", "n", "n")]
    [InlineData("striped", "potion", "on", "n", "n")]
    public void Which_power_pairs_make_the_cherry_bomb_and_the_QV_token_combos(string a, string b2, string restrict, string cherry, string tnt)
    {
        using var b = InputBoard.Load(NoLine);
        // The setting and the order of the pair both count. Two Jokers make the cherry combo only
        // with it off, and striped with cherryBomb makes the token combo only with it on.
        // cherryBomb before heart makes that combo, heart before cherryBomb does not.
        b.Board.Restrict_Match = restrict;
        var first = b.Place(1, 1, "R+" + a);
        var second = b.Place(1, 2, "G+" + b2);

        Assert.Equal(cherry, b.VC.isCherryComboPosible(first, second));
        Assert.Equal(tnt, b.VC.isTNTComboPosible(first, second));
    }

    [Fact]
    public void A_cherry_bomb_combo_leaves_a_cherry_bomb_on_the_main_cell_and_spends_one_move()
    {
        using var b = InputBoard.Load(NoLine);
        int moves = b.VC.movesLeft;
        b.Place(1, 1, "JokerRainbow+Joker");
        b.Place(1, 2, "G+striped");
        b.Host.RunFrames(1);

        b.Tap(1, 1);
        b.Tap(1, 2);
        // The wait is 0.35 s in all, just past the 0.2 s slide, and not RunUntilOpen, so the cells
        // are read while the new cherry bomb still stands.
        b.Host.RunFor(0.2f + 0.1f + 0.05f);

        // The main cell is the second one tapped, where the first piece arrives. The other cell
        // must lose its striped power.
        Assert.Equal("cherryBomb", b.ShapeAt(1, 2).PowerType);
        Assert.Equal("none", b.ShapeAt(1, 1).PowerType);
        Assert.Equal(moves - 1, b.VC.movesLeft);
    }

    [Fact]
    public void Two_pieces_shown_at_one_position_still_slide_to_their_cells_and_are_handed_over()
    {
        using var b = InputBoard.Load(NoLine);
        var first = b.At(1, 1)!;
        var second = b.At(1, 2)!;
        // With both pieces on one spot, a slide that took its targets from their shown positions
        // would move nothing. The end positions are therefore compared with the cells' own.
        second.Transform.Position = first.Transform.Position;
        b.VC.Game.TouchInput.TakeFirstPiece(first);
        b.VC.SetTouchState(TouchState.Animating);
        b.VC.callHandleSwipe(second);
        b.Host.RunFor(0.25f);

        // The slide is over after 0.25 s, yet a routine is still held: the move has passed on to
        // its next stage and the input is not open yet.
        Assert.NotNull(b.VC.hm_routine);
        Assert.True(b.RunUntilOpen());
        Assert.Equal(b.VC.CellPosition(1, 1), b.At(1, 1)!.Transform.Position);
        Assert.Equal(b.VC.CellPosition(1, 2), b.At(1, 2)!.Transform.Position);
    }

    [Theory]
    [InlineData("Grass3", true)]
    [InlineData("River1", true)]
    [InlineData("moonBig", false)]
    public void A_swap_aimed_at_a_floor_sprite_is_re_aimed_at_the_piece_on_it_or_cancelled(string floorName, bool reAimed)
    {
        using var b = InputBoard.Load(NoLine);
        var first = b.At(1, 1)!;
        var piece = b.At(1, 2)!;
        var floor = b.AddFloor(1, 2, floorName);
        // The piece is nudged 0.05 off its cell, so finding it from the floor sprite cannot depend
        // on equal positions.
        piece.Transform.Position += new System.Numerics.Vector3(0.05f, 0, 0);
        b.VC.Game.TouchInput.TakeFirstPiece(first);
        b.VC.SetTouchState(TouchState.Animating);

        b.VC.callHandleSwipe(floor);

        if (reAimed)
        {
            // No time has been stepped, so the two cells are exchanged inside the call itself,
            // before the slide has run.
            Assert.Same(first, b.At(1, 2));
            Assert.Same(piece, b.At(1, 1));
            Assert.Equal(TouchState.Animating, b.VC.state);
        }
        else
        {
            // A floor sprite that cannot be re-aimed must undo the Animating state set above, or
            // the input would stay closed.
            Assert.Same(first, b.At(1, 1));
            Assert.Equal(TouchState.None, b.VC.state);
            Assert.Equal("v", b.Light);
        }
    }

    [Fact]
    public void The_second_piece_equal_to_the_first_cancels_the_touch_with_the_green_light()
    {
        using var b = InputBoard.Load(NoLine);
        var first = b.At(1, 1)!;
        b.VC.Game.TouchInput.TakeFirstPiece(first);
        b.VC.SetTouchState(TouchState.Animating);

        // No time is stepped here either: the cancel happens within the call.
        b.VC.callHandleSwipe(first);

        Assert.Equal(TouchState.None, b.VC.state);
        Assert.Equal("v", b.Light);
        Assert.Same(first, b.At(1, 1));
    }

    [Theory]
    [InlineData("player", 1)]
    [InlineData("opp", 0)]
    public void An_online_swap_sends_one_move_message_with_the_main_and_the_displaced_cell_on_the_own_turn_only(string side, int messages)
    {
        using var b = InputBoard.Load(NoLine);
        b.VC.targetStyle = "versus";
        b.Game.SenraFunc.vsMode = "online";
        b.VC2.vsTurno = side;
        b.VC.Game.TouchInput.TakeFirstPiece(b.At(1, 1));
        b.VC.SetTouchState(TouchState.Animating);

        b.VC.callHandleSwipe(b.At(1, 2));
        b.Host.RunFor(0.3f);

        var sent = b.Host.Log.Recent.Where(l => l.Contains("\"GET_move_item\"")).ToList();
        Assert.Equal(messages, sent.Count);
        // The main cell, where the first piece lands, comes first, then the cell the displaced
        // piece went to: (1, 1) swapped with (1, 2) gives (1, 2, 1, 1).
        if (messages == 1) Assert.Contains("(1, 2, 1, 1)", sent[0]);
    }

    [Theory]
    [InlineData(3, 4, 2, 4, "y")]
    [InlineData(2, 4, 3, 4, "y")]
    [InlineData(3, 4, 3, 5, "n")]
    public void The_first_move_of_level_1_fades_its_panel_and_is_tested_against_the_scripted_cells(int row, int column, int row2, int column2, string scripted)
    {
        using var b = InputBoard.Load("R G B R G B R / G B R G B R G / B R G B R G B / R G B R G B R", isolate: false);
        b.VC.nivel = 1;
        // Initial moves and moves left both become 5, which makes the coming swap the first move
        // of the level.
        b.VC.Game.MoveResolution.LeaveMoves(b.VC.initialMoves = 5);
        var panel = b.Scene.CreateObject("PanelHowToTAP");
        var second = b.Scene.CreateObject("PanelHowToTAP2");
        b.VC.PanelHowToTAP = panel;
        b.VC.PanelHowToTAP2 = second;
        b.VC.Game.TouchInput.TakeFirstPiece(b.At(row, column));
        b.VC.SetTouchState(TouchState.Animating);

        b.VC.callHandleSwipe(b.At(row2, column2));
        b.Host.RunFor(0.7f);

        // A swap between (3, 4) and (2, 4) counts as scripted in either direction; one from (3, 4)
        // to (3, 5) does not. The first panel fades in both cases.
        Assert.Equal(scripted, b.VC2.showPartII_Howto);
        Assert.False(panel.ActiveSelf);
        Assert.True(second.ActiveSelf);
    }
}
