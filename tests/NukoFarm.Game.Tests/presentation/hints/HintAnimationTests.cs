/*
 * Pins down how a hint moves, fades and scales the pieces on the board, and what state it leaves
 * them in however it ends. Most tests load a small board from text, start a hint through the
 * game's own search methods, advance a number of 5 ms frames and compare pieces with their cells.
 * Two routines are involved, one for a pair hint and one for a power hint, and starting either
 * stops the one that plays. The endings differ: a hint that notices a touch leaves positions
 * alone, while a stop or a new hint puts them back as well. Boards are written top row first, so
 * the last row of the text is row 0.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Play.EndOfTurn;
using NukoFarm.Game.Tests.Play.Input;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Hints;

/// <summary>
/// The hint on the board, on a clock of 5 ms frames, so that every wait of the timeline ends on a frame:
/// the pulse, fade and nudge at chosen instants, its ends, and that no piece stays changed when it stops.
/// </summary>
public class HintAnimationTests
{
    /// <summary>
    /// Frame counts in these tests are times: 10 frames are 0.05 s and 160 are 0.8 s. Another value
    /// would shift each expected instant.
    /// </summary>
    private const float Frame = 1f / 200f;

    /// <summary>
    /// A red pair at (0, 0) and (0, 2) with a blue gap between and a red mover above it: the hint moves (1, 1)
    /// down into (0, 1).
    /// </summary>
    private static NukoGame PairHint(string board = "Y R Y / R B R", string restrictMatch = "on", string vsTurno = "none", string vsMode = "none")
    {
        // With vsTurno left at "none" the board is an ordinary one. The versus route doesn't pass
        // restrictMatch on, so that argument has no effect there.
        var game = vsTurno == "none"
            ? EndOfTurnBoard.Load(board, restrictMatch, frameDelta: Frame)
            : Versus(board, vsTurno, vsMode);
        ShowPair(game, (1, 1), (0, 1), (0, 0), (0, 2));
        return game;
    }

    /// <summary>
    /// The mode and the turn are in place before PairHint starts the hint, so the hint sees them
    /// from its first step. The style is written to both the controller and the board, which each
    /// hold their own copy.
    /// </summary>
    private static NukoGame Versus(string board, string vsTurno, string vsMode)
    {
        var game = EndOfTurnBoard.Load(board, frameDelta: Frame);
        game.ViewController.targetStyle = game.FruitsArray.targetStyle = "versus";
        game.SenraFunc.vsMode = vsMode;
        game.ViewController2.vsTurno = vsTurno;
        return game;
    }

    /// <summary>
    /// Starts a pair hint without a search. The target has to be written to SuggestionRandom first,
    /// because the call takes only the pair and the mover as pieces and is not told where the mover
    /// goes.
    /// </summary>
    private static void ShowPair(NukoGame game, (int R, int C) mover, (int R, int C) target, (int R, int C) a, (int R, int C) b)
    {
        var board = game.FruitsArray;
        game.Inicio.SuggestionRandom = [target.R, target.C];
        game.Inicio.FindSuggestionPart2Nuko(board[a.R, a.C], board[b.R, b.C], board[mover.R, mover.C]);
    }

    private static SceneObject At(NukoGame game, int row, int column) => game.FruitsArray[row, column]!;
    private static float Scale(SceneObject piece) => piece.Transform.LocalScale.X;
    private static float Alpha(SceneObject piece) => piece.GetComponent<Sprite>()!.Color.A;
    /// <summary>
    /// How far a piece is from the centre of its cell; zero means at rest. The nudge tests read
    /// their movement from this.
    /// </summary>
    private static Vector3 Offset(NukoGame game, int row, int column) =>
        At(game, row, column).Transform.Position - game.ViewController.CellPosition(row, column);

    /// <summary>
    /// Compares exactly, without tolerance: a piece put right must have its rest values written
    /// back, as stepping down from 1.3 or back from a nudge could leave a rounding error.
    /// </summary>
    private static void AssertAtRest(NukoGame game, params (int Row, int Column)[] cells)
    {
        foreach (var (row, column) in cells)
        {
            var piece = At(game, row, column);
            Assert.Equal(Vector3.One, piece.Transform.LocalScale);
            Assert.Equal(1f, Alpha(piece));
            Assert.Equal(game.ViewController.CellPosition(row, column), piece.Transform.Position);
        }
    }

    // frames of 5 ms after the start → scale of both hint pieces, opacity of the mover, of the pair, nudge multiplier
    [Theory]
    [InlineData(9, 1f, 1f, 1f, 0f)]
    [InlineData(10, 1f, 1f, 1f, 0.25f)]
    [InlineData(110, 1.05f, 0.7f, 1f, 0.25f)]
    [InlineData(150, 1.25f, 0.7f, 1f, 0.25f)]
    [InlineData(160, 1.3f, 0.7f, 0.7f, 0.25f)]
    [InlineData(175, 1.3f, 0.7f, 0.7f, 1f)]
    [InlineData(195, 1.3f, 0.7f, 0.7f, 0f)]
    [InlineData(200, 1.3f, 0.7f, 0.7f, 0.25f)]
    [InlineData(219, 1.3f, 0.7f, 0.7f, 1f)]
    [InlineData(220, 1.2f, 1f, 1f, 0.75f)]
    [InlineData(260, 1f, 1f, 1f, 0.25f)]
    [InlineData(355, 1f, 1f, 1f, 0.25f)]
    [InlineData(360, 1.05f, 0.7f, 1f, 0.25f)]
    [InlineData(410, 1.3f, 0.7f, 0.7f, 0.25f)]
    [InlineData(425, 1.3f, 0.7f, 0.7f, 1f)]
    [InlineData(489, 1.3f, 0.7f, 0.7f, 1f)]
    [InlineData(490, 1.2f, 1f, 1f, 0.75f)]
    [InlineData(760, 1.2f, 1f, 1f, 0.75f)]
    public void The_pair_hint_pulses_fades_and_nudges_on_its_timeline(int frames, float scale, float moverAlpha, float pairAlpha, float nudge)
    {
        // The rows follow one pulse and its repeats. Scale grows from 1.05 at frame 110 to 1.3 at
        // 160, drops to 1.2 at 220 and is back to 1 by 260; the mover fades before the pair does.
        // Frames 220, 490 and 760 show the same values, so from there the timeline repeats every
        // 270 frames, or 1.35 s.
        var game = PairHint();
        game.Engine.RunFrames(frames);
        Assert.Equal(scale, Scale(At(game, 1, 1)), 4);
        Assert.Equal(scale, Scale(At(game, 0, 1)), 4);
        Assert.Equal(moverAlpha, Alpha(At(game, 1, 1)), 4);
        // The target piece pulses and nudges with the mover but does not fade, so its opacity is
        // compared exactly with 1 in each row.
        Assert.Equal(1f, Alpha(At(game, 0, 1)));
        Assert.Equal(pairAlpha, Alpha(At(game, 0, 0)), 4);
        Assert.Equal(pairAlpha, Alpha(At(game, 0, 2)), 4);
        // The mover is above the target, so it goes down and the target up by the same amount: a
        // multiplier of 0.25 gives 0.0125 each way.
        Assert.Equal(new Vector3(0f, -0.05f * nudge, 0f), Offset(game, 1, 1), new Vector3Comparer(1e-5f));
        Assert.Equal(new Vector3(0f, 0.05f * nudge, 0f), Offset(game, 0, 1), new Vector3Comparer(1e-5f));
    }

    // the mover's cell and the target's → the mover's full nudge in x and y, in steps of 0.05
    [Theory]
    [InlineData(0, 2, 0, 1, -1, 0)]
    [InlineData(0, 0, 0, 1, 1, 0)]
    [InlineData(0, 1, 1, 1, 0, 1)]
    [InlineData(1, 1, 0, 0, -1, -1)]
    [InlineData(0, 0, 1, 1, 1, 1)]
    public void The_two_pieces_nudge_towards_each_other_on_each_axis_where_their_cells_differ(int mr, int mc, int tr, int tc, int sx, int sy)
    {
        // The pair at (1, 2) and (1, 0) is no row's mover or target, so one board serves all the
        // directions.
        var game = EndOfTurnBoard.Load("Y G P / R B W", frameDelta: Frame);
        ShowPair(game, (mr, mc), (tr, tc), (1, 2), (1, 0));
        // Frame 175 is an instant of the full nudge, multiplier 1 in the timeline above, so the
        // offset is a whole 0.05 on each axis where the cells differ. From (1, 1) to (0, 0) that
        // is -0.05 in both x and y, with the target moving the opposite way.
        game.Engine.RunFrames(175);
        Assert.Equal(new Vector3(0.05f * sx, 0.05f * sy, 0f), Offset(game, mr, mc), new Vector3Comparer(1e-5f));
        Assert.Equal(new Vector3(-0.05f * sx, -0.05f * sy, 0f), Offset(game, tr, tc), new Vector3Comparer(1e-5f));
    }

    [Fact]
    public void The_hint_colour_is_the_movers_and_its_fades_keep_its_red_green_and_blue()
    {
        var game = EndOfTurnBoard.Load("Y R Y / R B R", frameDelta: Frame);
        // An unusual tint shows where the colour comes from: at frame 160 the pair piece at (0,
        // 0), which was not tinted, wears the mover's red, green and blue as well.
        At(game, 1, 1).GetComponent<Sprite>()!.Color = new Rgba(0.9f, 0.8f, 0.7f);
        ShowPair(game, (1, 1), (0, 1), (0, 0), (0, 2));
        game.Engine.RunFrames(160);
        Assert.Equal(new Rgba(0.9f, 0.8f, 0.7f, 0.7f), At(game, 1, 1).GetComponent<Sprite>()!.Color);
        Assert.Equal(new Rgba(0.9f, 0.8f, 0.7f, 0.7f), At(game, 0, 0).GetComponent<Sprite>()!.Color);
        // The stored colour is still the one set on the mover, without the fade's 0.7.
        Assert.Equal(new Rgba(0.9f, 0.8f, 0.7f), game.Inicio.temp1);
    }

    [Fact]
    public void The_hint_records_its_cells_and_the_cells_positions_as_rest_positions()
    {
        var game = EndOfTurnBoard.Load("Y R Y / R B R", frameDelta: Frame);
        // The mover is pushed off its cell before the hint starts. If the rest position were read
        // from the piece, the 0.04 and 0.03 would be recorded and the hint would later restore the
        // wrong place.
        At(game, 1, 1).Transform.Position += new Vector3(0.04f, 0.03f, 0f);
        ShowPair(game, (1, 1), (0, 1), (0, 0), (0, 2));
        var inicio = game.Inicio;
        var rest1 = game.ViewController.CellPosition(1, 1);
        var rest2 = game.ViewController.CellPosition(0, 1);
        Assert.Equal((1, 1, 0, 1), (inicio.rowSuggestion, inicio.ColumnSuggestion, inicio.rowSuggestion2, inicio.ColumnSuggestion2));
        Assert.Equal(rest1, new Vector3(inicio.fruitx, inicio.fruity, inicio.fruitz));
        Assert.Equal(rest2, new Vector3(inicio.fruit2x, inicio.fruit2y, inicio.fruit2z));
    }

    [Fact]
    public void A_touch_ends_the_pair_hint_at_its_next_step_with_full_size_and_opacity_and_the_positions_left_to_the_touch()
    {
        var game = PairHint();
        game.Engine.RunFrames(175);
        var vc = game.ViewController;
        // Selects the mover while both pieces are at their full nudge. The size of 1.4 stands for
        // the touch's own enlargement, and no ending of the hint may overwrite it.
        vc.Game.TouchInput.TakeFirstPiece(At(game, 1, 1));
        At(game, 1, 1).Transform.LocalScale = new Vector3(1.4f);
        vc.SetTouchState(TouchState.SelectionStarted);
        game.Engine.RunFrames(5);

        Assert.False(game.Inicio.IsSuggestionShown);
        Assert.Equal(1.4f, Scale(At(game, 1, 1)), 4);
        Assert.Equal(1f, Scale(At(game, 0, 1)));
        Assert.All(new[] { At(game, 1, 1), At(game, 0, 0), At(game, 0, 2) }, p => Assert.Equal(1f, Alpha(p)));
        // The target keeps its nudge: on this ending the hint resets size and opacity but doesn't
        // write positions, so it can't pull a piece away from the touch.
        Assert.NotEqual(Vector3.Zero, Offset(game, 0, 1));
    }

    [Fact]
    public void A_hint_cell_that_empties_ends_the_hint_with_the_other_pieces_restored()
    {
        var game = PairHint();
        game.Engine.RunFrames(165);
        // Emptied while sizes and fades are at their peak, so the hint has to restore three pieces
        // without reaching for the fourth.
        game.FruitsArray[0, 1] = null;
        game.Engine.RunFrames(5);
        Assert.False(game.Inicio.IsSuggestionShown);
        Assert.Equal(1f, Scale(At(game, 1, 1)));
        Assert.All(new[] { At(game, 1, 1), At(game, 0, 0), At(game, 0, 2) }, p => Assert.Equal(1f, Alpha(p)));
    }

    [Fact]
    public void The_pair_hint_ends_when_the_level_tester_is_switched_on_and_the_power_hint_plays_on()
    {
        var game = PairHint();
        // The tester is on from the first frame, yet the hint still plays at frame 489 and ends at
        // 490. The switch is therefore noticed at that point of the timeline and not at each step.
        game.AI_Pensar.showHide_AIpanel();
        game.Engine.RunFrames(489);
        Assert.True(game.Inicio.IsSuggestionShown);
        game.Engine.RunFrames(1);
        Assert.False(game.Inicio.IsSuggestionShown);

        // The same call toggles the tester, so it goes off for the search and on again once the
        // power hint plays. After 800 frames, 4 s, the power hint must still be running.
        game.AI_Pensar.showHide_AIpanel();
        BoardText.Place(game, 1, 0, "R+potion");
        BoardText.Place(game, 1, 1, "R+striped");
        game.Inicio.FindSuggestionPart1();
        game.AI_Pensar.showHide_AIpanel();
        game.Engine.RunFrames(800);
        Assert.True(game.Engine.Routines.IsRunning(game.Inicio, Inicio.AnimateSuggestionPowerName));
    }

    [Fact]
    public void A_power_hint_ends_with_both_pieces_full_size_and_back_on_their_cells_within_0_3_s()
    {
        var game = EndOfTurnBoard.Load("Y G Y / R+potion B+striped W", frameDelta: Frame);
        game.Inicio.FindSuggestionPart1();
        // For a power hint the two arrays name the two special pieces, with (0, 0) as the piece
        // and (0, 1) as the target.
        Assert.Equal(new[] { 0, 0 }, game.Inicio.SuggestionFruit);
        Assert.Equal(new[] { 0, 1 }, game.Inicio.SuggestionRandom);
        game.Engine.RunFrames(175);
        Assert.NotEqual(Vector3.Zero, Offset(game, 0, 0));

        game.TouchInput.TakeFirstPiece(At(game, 0, 0));
        game.ViewController.SetTouchState(TouchState.SelectionStarted);
        game.Engine.RunFrames(5);
        Assert.False(game.Inicio.IsSuggestionShown);
        Assert.Equal(1f, Scale(At(game, 0, 0)));
        Assert.Equal(1f, Scale(At(game, 0, 1)));
        // Size is right at once, but the positions take longer: 61 frames are 0.305 s, just past
        // the 0.3 s allowed for the way back.
        game.Engine.RunFrames(61);
        AssertAtRest(game, (0, 0), (0, 1));
    }

    [Theory]
    [InlineData("oneGame", "opp", false)]
    [InlineData("online", "opp", false)]
    [InlineData("friendDevice", "opp", true)]
    [InlineData("oneGame", "player", true)]
    public void In_versus_no_hint_plays_on_the_turn_of_the_computer_or_the_online_opponent(string vsMode, string vsTurno, bool plays)
    {
        var game = PairHint(vsTurno: vsTurno, vsMode: vsMode);
        // At frame 160 a playing hint is at its largest, 1.3, and a suppressed one has left the
        // piece at 1. An "opp" turn in "friendDevice" mode still gets the hint.
        game.Engine.RunFrames(160);
        Assert.Equal(plays, game.Inicio.IsSuggestionShown);
        Assert.Equal(plays ? 1.3f : 1f, Scale(At(game, 1, 1)), 4);
    }

    [Fact]
    public void A_new_hint_first_puts_every_piece_of_the_playing_one_right()
    {
        var game = PairHint("G Y G / Y R Y / R B R");
        game.Engine.RunFrames(175);
        Assert.Equal(0.7f, Alpha(At(game, 0, 0)), 4);

        ShowPair(game, (2, 1), (1, 1), (1, 0), (1, 2));
        // No frame has run since the second hint began, so the old pieces must be put right inside
        // the call that starts the new one.
        AssertAtRest(game, (1, 1), (0, 1), (0, 0), (0, 2));
        Assert.True(game.Inicio.IsSuggestionShown);
        game.Engine.RunFrames(160);
        Assert.Equal(1.3f, Scale(At(game, 2, 1)), 4);
        // (1, 1) is left out because it is now the target of the new hint and pulses with it; the
        // other three old cells must stay untouched.
        AssertAtRest(game, (0, 1), (0, 0), (0, 2));
    }

    [Fact]
    public void A_new_power_hint_also_ends_a_playing_pair_hint_and_a_pair_hint_a_power_hint()
    {
        var game = PairHint("R+potion B+striped W / Y R Y / R B R");
        game.Engine.RunFrames(175);
        // The two kinds run as separately named routines, so the search has to stop the other one
        // by name as well. Both directions are tried, each from a frame where the pieces are
        // changed.
        game.Inicio.FindSuggestionPart1();
        Assert.True(game.Engine.Routines.IsRunning(game.Inicio, Inicio.AnimateSuggestionPowerName));
        Assert.False(game.Engine.Routines.IsRunning(game.Inicio, Inicio.AnimateSuggestionName));
        AssertAtRest(game, (1, 1), (0, 1), (0, 0), (0, 2));

        game.Engine.RunFrames(175);
        ShowPair(game, (1, 1), (0, 1), (0, 0), (0, 2));
        Assert.False(game.Engine.Routines.IsRunning(game.Inicio, Inicio.AnimateSuggestionPowerName));
        AssertAtRest(game, (2, 0), (2, 1));
    }

    [Fact]
    public void A_hint_redirected_to_another_cell_puts_the_piece_it_leaves_right()
    {
        var game = PairHint("G Y G / Y R Y / R B R");
        game.Engine.RunFrames(175);
        // The free-move check writes the target before it looks for a mover, and may find none.
        game.Inicio.SuggestionRandom = [2, 1];
        // The playing hint reads its target again at its next step, so it must release (0, 1) by
        // itself and carry on with (2, 1). The stop below then has to restore the new target and
        // not the old one.
        game.Engine.RunFrames(5);
        AssertAtRest(game, (0, 1));
        Assert.True(game.Inicio.IsSuggestionShown);
        game.Inicio.StopSuggestion();
        AssertAtRest(game, (1, 1), (2, 1), (0, 0), (0, 2));
    }

    [Fact]
    public void A_selected_piece_keeps_its_size_when_a_stopped_hint_puts_the_others_right()
    {
        var game = PairHint();
        game.Engine.RunFrames(165);
        game.TouchInput.TakeFirstPiece(At(game, 1, 1));
        // A stop from outside spares just the size of the selected piece, 1.3 at this instant; its
        // opacity and position are put back like those of the others.
        game.Inicio.StopSuggestion();
        Assert.Equal(1.3f, Scale(At(game, 1, 1)), 4);
        Assert.Equal(1f, Alpha(At(game, 1, 1)));
        Assert.Equal(game.ViewController.CellPosition(1, 1), At(game, 1, 1).Transform.Position);
        AssertAtRest(game, (0, 1));
    }

    [Fact]
    public void A_selection_through_the_pointer_ends_the_hint_with_every_piece_full_size_and_opacity_on_its_cell()
    {
        using var b = InputBoard.Load("G Y G / Y R Y / R B R");
        var game = b.Game;
        ShowPair(game, (1, 1), (0, 1), (0, 0), (0, 2));
        b.Host.RunFor(1.5f);
        // The tapped cell (2, 0) is outside the hint's four cells, so what is checked is the
        // hint's own clean-up and not the selection's effect on a piece.
        b.Tap(2, 0);
        b.Host.RunFor(0.06f);
        Assert.False(game.Inicio.IsSuggestionShown);
        Assert.Equal(TouchState.SelectionStarted, b.VC.state);
        AssertAtRest(game, (1, 1), (0, 1), (0, 0), (0, 2));
    }

    /// <summary>
    /// Treats vectors within the tolerance as equal, by straight-line distance. Such near-equality
    /// can't be matched by a real hash, so one constant keeps the rule that equal values share a
    /// hash code.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;
        public int GetHashCode(Vector3 obj) => 0;
    }
}
