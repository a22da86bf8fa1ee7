/*
 * Plays hints on real levels and measures when they appear, how the pieces move and what ends
 * them. CycleRig.PlayingLevel supplies a running level, and the helpers advance its engine and
 * read the game's hint state and board. SecondsUntilHint has to come before a test reads the
 * suggested cells or watches the animation on a level with an idle wait. Times are in simulated
 * engine seconds, so the narrow tolerances do not depend on the speed of the machine.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Hints;

/// <summary>
/// The hint as a player meets it: levels started from the main menu on the real main scene, the idle wait,
/// the pulsing pieces and the pointer that ends them.
/// </summary>
public class HintInPlayTests
{
    /// <summary>
    /// The column gives x and the row gives y, the reverse of the board's [row, column] index
    /// order.
    /// </summary>
    private static Vector2 Cell(StartUpRig rig, int row, int column) => new(rig.VC.xPosFruits[column], rig.VC.yPosFruits[row]);

    private static SceneObject? At(StartUpRig rig, int[] cell) => rig.Game.FruitsArray[cell[0], cell[1]];

    /// <summary>Runs until the hint plays; the seconds it took.</summary>
    private static float SecondsUntilHint(StartUpRig rig, float limit = 5f)
    {
        // Time is measured from this call, not from when the countdown was armed, so a hint
        // already on screen gives about zero.
        double start = rig.Engine.Clock.Time;
        Assert.True(rig.Engine.RunUntil(() => rig.Game.Inicio.IsSuggestionShown, limit), "no hint was shown");
        return (float)(rig.Engine.Clock.Time - start);
    }

    /// <summary>Every piece on the board at full opacity and on its cell, at full size unless it is the selected one.</summary>
    private static void AssertBoardAtRest(StartUpRig rig)
    {
        var vc = rig.VC;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                if (rig.Game.FruitsArray[r, c] is not { } piece) continue;
                // The selected piece is exempt from the size check only; its opacity and position
                // are still compared exactly.
                if (piece != vc.fruitTouchedFirst) Assert.Equal(Vector3.One, piece.Transform.LocalScale);
                if (piece.GetComponent<Sprite>() is { } sprite) Assert.Equal(1f, sprite.Color.A);
                Assert.Equal(vc.CellPosition(r, c), piece.Transform.Position);
            }
    }

    /// <summary>Watches the hint for a while: the largest size, the lowest opacity and the farthest nudge of the piece to move.</summary>
    private static (float Scale, float Alpha, float Nudge) Watch(StartUpRig rig, float seconds)
    {
        var inicio = rig.Game.Inicio;
        // Each extreme starts at or below what a resting piece would show, so a hint that never
        // animates returns an opacity of 1 and a nudge of 0, and the callers' checks fail.
        float scale = 0f, alpha = 1f, nudge = 0f;
        double end = rig.Engine.Clock.Time + seconds;
        while (rig.Engine.Clock.Time < end)
        {
            rig.Engine.Frame();
            // The suggested cell is looked up again after each frame, and a frame in which it is
            // empty is skipped instead of failing.
            if (At(rig, inicio.SuggestionFruit) is not { } piece) continue;
            scale = MathF.Max(scale, piece.Transform.LocalScale.X);
            alpha = MathF.Min(alpha, piece.GetComponent<Sprite>()?.Color.A ?? 1f);
            nudge = MathF.Max(nudge, Vector3.Distance(piece.Transform.Position, rig.VC.CellPosition(inicio.SuggestionFruit[0], inicio.SuggestionFruit[1])));
        }
        return (scale, alpha, nudge);
    }

    [Fact]
    public void After_two_idle_seconds_two_pieces_pulse_fade_and_nudge_until_a_press_and_then_every_piece_stands_on_its_cell()
    {
        using var rig = CycleRig.PlayingLevel(7);
        var vc = rig.VC;
        var inicio = rig.Game.Inicio;
        Assert.Equal("y", vc.startSuggestion);
        // Part of the wait may already be used up when the rig hands over the level, so the hint
        // is timed against what is left and not against a full two seconds.
        float left = vc.SuggestionTimeSec;
        Assert.InRange(left, 0.1f, 2f);
        Assert.InRange(SecondsUntilHint(rig), left - 0.02f, left + 0.02f);

        var (scale, alpha, nudge) = Watch(rig, 2.5f);
        Assert.Equal(1.3f, scale, 3);
        Assert.Equal(0.7f, alpha, 3);
        // The lower bound proves that the piece really leaves its cell; the upper one keeps the
        // nudge small.
        Assert.InRange(nudge, 0.04f, 0.0708f);

        // The numbers are copied out of the array before the tap, so the tap position cannot shift
        // if the hint state changes.
        var mover = (inicio.SuggestionFruit[0], inicio.SuggestionFruit[1]);
        rig.Host.TapWorld(Cell(rig, mover.Item1, mover.Item2));
        rig.Engine.RunFor(0.06f);
        Assert.False(inicio.IsSuggestionShown);
        Assert.Equal(TouchState.SelectionStarted, vc.state);
        AssertBoardAtRest(rig);
    }

    [Fact]
    public void The_suggested_swap_disarms_the_countdown_and_the_next_hint_comes_two_seconds_after_the_move_settles()
    {
        using var rig = CycleRig.PlayingLevel(7);
        var vc = rig.VC;
        var inicio = rig.Game.Inicio;
        SecondsUntilHint(rig);
        int moves = vc.movesLeft;
        // Both cells are copied while the hint is showing, because the first tap ends it and the
        // second tap still needs the target.
        var (from, to) = ((inicio.SuggestionFruit[0], inicio.SuggestionFruit[1]), (inicio.SuggestionRandom[0], inicio.SuggestionRandom[1]));
        rig.Host.TapWorld(Cell(rig, from.Item1, from.Item2));
        rig.Host.TapWorld(Cell(rig, to.Item1, to.Item2));
        Assert.Equal("n", vc.startSuggestion);

        // The flag returning to "y" marks the move as settled. The wait measured below starts
        // there, so here it is the full two seconds and not a remainder.
        Assert.True(rig.Engine.RunUntil(() => vc.startSuggestion == "y", 20f), "the settled move did not arm the hint");
        Assert.Equal(moves - 1, vc.movesLeft);
        Assert.False(inicio.IsSuggestionShown);
        Assert.InRange(SecondsUntilHint(rig), 1.98f, 2.02f);
    }

    [Fact]
    public void One_idle_wait_gives_one_search_and_its_hint_loops_on_its_own()
    {
        using var rig = CycleRig.PlayingLevel(7);
        SecondsUntilHint(rig);
        // Single throws unless exactly one routine of either hint kind is running, and the
        // reference kept here lets the later check recognise that same routine.
        var hint = rig.Engine.Routines.Running.Single(r => r.Name is Inicio.AnimateSuggestionName or Inicio.AnimateSuggestionPowerName);
        rig.Engine.RunFor(6f);
        Assert.True(hint.IsRunning);
        // The countdown stays armed with its time at or below zero, yet the same routine is still
        // running after six seconds, three times the usual wait.
        Assert.Equal("y", rig.VC.startSuggestion);
        Assert.True(rig.VC.SuggestionTimeSec <= 0);
    }

    [Fact]
    public void The_countdown_stands_still_while_the_level_tester_is_switched_on()
    {
        using var rig = CycleRig.PlayingLevel(7);
        // The call is a toggle: this one switches the tester on, and the second one below switches
        // it off so that the countdown can go on.
        rig.Game.AI_Pensar.showHide_AIpanel();
        float left = rig.VC.SuggestionTimeSec;
        rig.Engine.RunFor(4f);
        // Exact equality is intended: a single frame's worth of countdown would already fail it.
        Assert.Equal(left, rig.VC.SuggestionTimeSec);
        Assert.False(rig.Game.Inicio.IsSuggestionShown);
        rig.Game.AI_Pensar.showHide_AIpanel();
        SecondsUntilHint(rig);
    }

    [Fact]
    public void Level_5_waits_one_second_and_while_18_moves_are_left_shows_its_prepared_move()
    {
        using var rig = CycleRig.PlayingLevel(5);
        var inicio = rig.Game.Inicio;
        Assert.Equal(1, rig.VC.hintWait);
        Assert.Equal(18, rig.VC.movesLeft);
        Assert.InRange(rig.VC.SuggestionTimeSec, 0.1f, 1f);
        // The limit sits just above the one-second wait, so a hint arriving after the usual two
        // seconds would fail here.
        SecondsUntilHint(rig, 1.1f);
        Assert.Equal(new[] { 2, 4 }, inicio.SuggestionFruit);
        Assert.Equal(new[] { 2, 3 }, inicio.SuggestionRandom);
    }

    [Fact]
    public void Level_1_shows_its_prepared_hint_at_once()
    {
        using var rig = CycleRig.PlayingLevel(1);
        var inicio = rig.Game.Inicio;
        Assert.True(inicio.IsSuggestionShown);
        Assert.Equal(new[] { 3, 4 }, inicio.SuggestionFruit);
        Assert.Equal(new[] { 2, 4 }, inicio.SuggestionRandom);
        Assert.Equal("n", rig.VC.startSuggestion);
        // Moving (3, 4) to (2, 4) puts it between (2, 3) and (2, 5). The two waiting pieces are
        // checked for fading and the mover for growth, all at this one moment of the animation.
        rig.Engine.RunFor(0.85f);
        var board = rig.Game.FruitsArray;
        Assert.Equal(0.7f, board[2, 3]!.GetComponent<Sprite>()!.Color.A, 3);
        Assert.Equal(0.7f, board[2, 5]!.GetComponent<Sprite>()!.Color.A, 3);
        Assert.Equal(1.3f, board[3, 4]!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_classic_board_where_the_hint_finds_no_move_gets_its_cherry_bomb_and_two_seconds_later_the_bombs_hint()
    {
        using var rig = CycleRig.PlayingLevel(7);
        var board = rig.Game.FruitsArray;
        // Colours by (row + 2 column) mod 5: no two fruits of a colour stand one or two cells apart in a line.
        string[] colours = ["bean_blue", "bean_green", "bean_orange", "bean_red", "bean_yellow"];
        // Only fruit colours are rewritten; empty cells and other pieces keep what they have. For
        // example (0, 0) gets index 0, (0, 1) index 2, (0, 2) index 4 and (0, 3) wraps from 6 to
        // 1.
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (board[r, c]?.GetComponent<Shape>() is { } s && ShapeKinds.IsFruitColour(s.Color)) s.Color = colours[(r + 2 * c) % 5];
        // This confirms the precondition before any time passes: with a move available, the idle
        // search would have no reason to place a bomb.
        Assert.Null(rig.Game.Inicio.FirstMove());

        Assert.True(rig.Engine.RunUntil(() => Bombs(rig).Count > 0, 3f), "no rescue bomb was placed");
        var bomb = Assert.Single(Bombs(rig));
        // Placing the bomb does not show a hint by itself; a further two-second wait comes first,
        // and the hint then starts from the bomb's cell.
        Assert.False(rig.Game.Inicio.IsSuggestionShown);
        Assert.InRange(SecondsUntilHint(rig), 1.98f, 2.02f);
        Assert.Equal(new[] { bomb.Row, bomb.Column }, rig.Game.Inicio.SuggestionFruit);
        // Ten more idle seconds must not add a second bomb.
        rig.Engine.RunFor(10f);
        Assert.Single(Bombs(rig));
    }

    /// <summary>
    /// Cells are gathered row by row by the colour of their shape; empty cells and pieces without a
    /// Shape are passed over.
    /// </summary>
    private static List<(int Row, int Column)> Bombs(StartUpRig rig)
    {
        var list = new List<(int, int)>();
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (rig.Game.FruitsArray[r, c]?.GetComponent<Shape>()?.Color == "cherryBomb") list.Add((r, c));
        return list;
    }
}
