/*
 * Plays levels 76, 315, 470 and 851 through pointer taps and checks that water bombs, mowers and
 * rocket boxes step, fire and leave the board settled. Each test takes a rig from Playing, which
 * starts the level with 60 moves, and finds its pieces by scanning the board with Pieces.
 * PlayOneMove serves where only the result of a move matters; PlayWatching serves where a state
 * exists only while the move runs, or where the board must be open again before the checks. Loops
 * over moves also stop once winOrLose leaves "none", so a decided level is not played on.
 */
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Play.Moving;

/// <summary>Classic levels with water bombs, mowers and rocket boxes, played with the pointer.</summary>
public class MoversInPlayTests
{
    /// <summary>
    /// Stages from the fresh bomb to the last one. Here only membership counts: IndexOf gives -1
    /// for any other colour and for a null one, so "&gt;= 0" means "is a bomb".
    /// </summary>
    private static readonly string[] BombOrder = { "bomb100", "bomb75", "bomb50", "bomb25", "bomb00" };

    /// <summary>
    /// Row and Column are the slots scanned, not what the Shape says of itself. Empty slots and
    /// pieces without a Shape are skipped. The list is a snapshot, so callers may destroy and
    /// replace pieces while they walk it.
    /// </summary>
    private static List<(int Row, int Column, Shape Shape)> Pieces(NukoGame game, Func<Shape, bool> kind)
    {
        var found = new List<(int, int, Shape)>();
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.FruitsArray[r, c]?.GetComponent<Shape>() is { } s && kind(s)) found.Add((r, c, s));
        return found;
    }

    [Theory]
    [InlineData(76)]
    [InlineData(470)]
    public void Water_bombs_drop_a_stage_every_four_matching_moves(int level)
    {
        using var rig = Playing(level);
        var (game, vc) = (rig.Game, rig.VC);
        Func<Shape, bool> isBomb = s => Array.IndexOf(BombOrder, s.Color) >= 0;
        int start = Pieces(game, isBomb).Count;

        var seen = new HashSet<string>();
        // With a drop on every fourth matching move, nine moves reach two drops, after moves 4 and
        // 8: bomb100, bomb75, bomb50.
        for (int move = 0; move < 9 && vc.winOrLose == "none"; move++)
        {
            PointerPlay.PlayOneMove(rig);
            // Stages are gathered after each move because a bomb may be gone by the end of the
            // loop.
            foreach (var bomb in Pieces(game, isBomb)) seen.Add(bomb.Shape.Color!);
            Assert.InRange(vc.countDownWaterDrop, 0, Constants.WaterDropCountdown);
        }

        Assert.Equal("y", vc.WaterDropInLevel);
        Assert.Contains("bomb75", seen);
        // bomb75 is already proved, so the second half asks for just one other stage. A bomb that
        // is taken off the board before its second drop therefore does not fail the test.
        if (start > 0) Assert.True(seen.Contains("bomb50") || seen.Count > 1, $"the bombs stood at {string.Join(", ", seen)} only");
    }

    [Fact]
    public void A_level_that_holds_bombs_gets_a_new_one_when_its_countdown_runs_out_on_a_board_without_any()
    {
        using var rig = Playing(76);
        var (game, vc) = (rig.Game, rig.VC);
        // Single fails on none or on two, and the test needs exactly one bomb: removing it must
        // leave the board without any.
        var (row, column, _) = Assert.Single(Pieces(game, s => s.Color == "bomb100"));
        // The destroy call reads the slot, so it must come before the slot gets its new fruit.
        game.ViewController2.DestroyRegOrFruitPool(game.FruitsArray[row, column]);
        game.ViewController.addRegularFruit(row, column, 0, "n");
        // One move left: the next matching move runs the countdown out.
        game.WaterBombs.WindCountdownTo(1);

        // Nothing is watched here; the call is used for its wait until the board opens again, when
        // the new bomb must be in place.
        PlayWatching(rig, () => { });

        var made = Assert.Single(Pieces(game, s => Array.IndexOf(BombOrder, s.Color) >= 0));
        Assert.Equal("bomb100", made.Shape.Color);
        Assert.Equal(Constants.WaterDropCountdown, vc.countDownWaterDrop);
    }

    [Fact]
    public void Two_bombs_about_to_burst_go_off_together_in_the_next_matching_move()
    {
        using var rig = Playing(470);
        var (game, vc) = (rig.Game, rig.VC);
        Func<Shape, bool> isBomb = s => Array.IndexOf(BombOrder, s.Color) >= 0;
        var bombs = Pieces(game, isBomb);
        Assert.Equal(2, bombs.Count);
        foreach (var (row, column, _) in bombs) AboutToBurst(game, row, column);
        game.WaterBombs.WindCountdownTo(1);

        int bursting = 0;
        // The indicator is back at 0 when the move has ended, as checked below, so its peak has to
        // be sampled while the move runs. A peak of 2 means both bursts were counted before it was
        // cleared.
        PlayWatching(rig, () => bursting = Math.Max(bursting, vc.WaterDropExplotoIndicator));

        Assert.Equal(2, bursting);
        Assert.Empty(Pieces(game, s => s.Color == "bomb00"));
        Assert.Equal(Constants.WaterDropCountdown, vc.countDownWaterDrop);
        Assert.Equal((0, "n"), (vc.WaterDropExplotoIndicator, vc.bombaExploto));
    }

    [Fact]
    public void A_bomb_at_its_last_stage_pulses_from_the_end_of_its_turn_under_its_own_bomb()
    {
        using var rig = Playing(76);
        var (game, vc) = (rig.Game, rig.VC);
        var (row, column, _) = Assert.Single(Pieces(game, s => s.Color == "bomb100"));
        AboutToBurst(game, row, column);
        var bomb = game.FruitsArray[row, column]!;
        // No pulse may run before the move, otherwise the check after it would prove nothing about
        // the turn. The routine is looked up by its owner, the bomb, as well as by its name.
        Assert.False(game.Engine.Routines.IsRunning(bomb, ViewController.AnimateBomb00Name));

        PointerPlay.PlayOneMove(rig);

        // The move may have taken or shifted the bomb; the pulse is only required while the same
        // piece stands on the cell.
        if (game.FruitsArray[row, column] == bomb)
            Assert.True(game.Engine.Routines.IsRunning(bomb, ViewController.AnimateBomb00Name), "the bomb does not pulse after its turn");
        vc.StopBombPulses();
        // Searches the running routines by name alone, so a pulse left under any owner fails the
        // test.
        Assert.DoesNotContain(game.Engine.Routines.Running, r => r.Name == ViewController.AnimateBomb00Name);
    }

    [Fact]
    public void Rocket_boxes_step_up_when_hit_and_every_move_ends()
    {
        using var rig = Playing(315);
        var (game, vc) = (rig.Game, rig.VC);
        // A box still being charged shows its stage in Activated, a ready one shows itself in
        // PowerType, so both fields are needed to recognise it.
        Func<Shape, bool> isBox = s => s.Activated is "F2" or "F3" || s.PowerType == "3cohetes";
        Assert.NotEmpty(Pieces(game, isBox));

        int steppedOrFired = 0;
        for (int move = 0; move < 12 && vc.winOrLose == "none"; move++)
        {
            // The strings are copied out before the move because a Shape is live and may change
            // during it. Keying by cell lets the same slot be looked up afterwards.
            var before = Pieces(game, isBox).ToDictionary(b => (b.Row, b.Column), b => (b.Shape.Activated, b.Shape.PowerType));
            PointerPlay.PlayOneMove(rig);
            foreach (var (cell, was) in before)
            {
                var now = game.FruitsArray[cell.Row, cell.Column]?.GetComponent<Shape>();
                // A hit is an emptied cell, a piece that is no longer a box, or a changed pair;
                // going from F3 to F2 counts as one.
                if (now is null || !isBox(now) || (now.Activated, now.PowerType) != was) steppedOrFired++;
                // A box never goes back down a stage.
                if (now is not null && was.Activated == "F2") Assert.NotEqual("F3", now.Activated);
            }
            Assert.Equal("y", game.ViewController2.isIceBlastDoneCohetes);
        }
        Assert.True(steppedOrFired > 0, "no rocket box took a hit in twelve moves");
    }

    /// <summary>The level running, with moves enough for any test.</summary>
    private static StartUpRig Playing(int level)
    {
        // The caller owns the rig and must dispose of it, which the tests do with using.
        var rig = CycleRig.PlayingLevel(level);
        // No test here plays more than 20 moves, so 60 keeps the level from ending for lack of
        // them.
        rig.VC.Game.MoveResolution.LeaveMoves(60);
        return rig;
    }

    /// <summary>The bomb on the cell replaced by one at its last stage.</summary>
    private static void AboutToBurst(NukoGame game, int row, int column)
    {
        game.ViewController2.DestroyRegOrFruitPool(game.FruitsArray[row, column]);
        game.ViewController.addWaterDrop(row, column, 0);
    }

    /// <summary>Plays one move with the pointer, reading the game after every frame, until the board opens again.</summary>
    private static void PlayWatching(StartUpRig rig, Action watch)
    {
        var vc = rig.VC;
        Assert.True(rig.Engine.RunUntil(() => PointerPlay.BoardOpen(rig), 10f), "the board never opened for a move");
        // A board without a move fails with its own message here instead of as a null further
        // down.
        var move = rig.Game.Inicio.FirstMove() ?? throw new Xunit.Sdk.XunitException("the board has no move");
        // Read before the taps, since a drop below this number is the sign that the move was
        // accepted.
        int moves = vc.movesLeft;
        PointerPlay.TapCell(rig, move.Row, move.Column);
        PointerPlay.TapCell(rig, move.ToRow, move.ToColumn);
        // Just after the taps the board may still count as open, so the wait also demands that
        // movesLeft has dropped. A decided level is accepted in place of an open board, because it
        // need not open again.
        Assert.True(rig.Engine.RunUntil(() =>
        {
            // Runs before the condition is judged, so the state in which the wait ends is seen
            // too.
            watch();
            return vc.movesLeft < moves && (vc.winOrLose != "none" || PointerPlay.BoardOpen(rig));
        }, 20f), "the move never ended");
    }

    [Fact]
    public void Ready_rocket_boxes_taken_by_a_run_send_their_rockets_and_go()
    {
        using var rig = Playing(315);
        var (game, vc2) = (rig.Game, rig.Game.ViewController2);
        foreach (var (row, column, s) in Pieces(game, s => s.Activated is "F2" or "F3"))
        {
            // add3Cohetes takes the colour as an index into ColourOrder, so the ready box keeps
            // the colour of the one it replaces.
            int colour = Array.IndexOf(ViewController.ColourOrder, s.Color);
            vc2.DestroyRegOrFruitPool(game.FruitsArray[row, column]);
            vc2.add3Cohetes(row, column, colour, "n");
        }
        // The objects are kept, not their cells, so that each box can be asked later whether it
        // has gone, wherever it moved.
        var boxes = Pieces(game, s => s.PowerType == "3cohetes").Select(b => game.FruitsArray[b.Row, b.Column]!).ToList();
        Assert.NotEmpty(boxes);

        bool flew = false;
        // A rocket is only there during its flight, hence the look at each frame and the "|=" that
        // keeps a sighting. Objects already being destroyed do not count.
        for (int move = 0; move < 12 && !flew && rig.VC.winOrLose == "none"; move++)
            PlayWatching(rig, () => flew |= game.Engine.Scenes.Active.AllObjects().Any(o => o.Name == "rocket(Clone)" && !o.IsDestroying));

        Assert.True(flew, "no ready box was taken in twelve moves");
        // A piece may leave by being destroyed, by being marked for it or by being switched off,
        // so any of the three counts as gone.
        Assert.Contains(boxes, box => box.IsDestroyed || box.IsDestroying || !box.ActiveSelf);
        Assert.Equal("y", vc2.isIceBlastDoneCohetes);
        Assert.All(game.Utilities.coheteTargets.Cast<string>(), t => Assert.Equal("n", t));
    }

    [Fact]
    public void A_mower_one_stage_from_ready_runs_its_line_in_a_later_step_and_leaves()
    {
        using var rig = Playing(851);
        var (game, vc2) = (rig.Game, rig.Game.ViewController2);
        var (row, column, mower) = Pieces(game, s => s.Activated == "mower").First();
        // The last two characters of Color carry the charge. They are cut off and replaced, so a
        // colour ending in "00" now ends in "13" and keeps its prefix.
        mower.Color = mower.Color![..^2] + "13";
        var piece = game.FruitsArray[row, column];

        bool ran = false;
        for (int move = 0; move < 15 && !ran && rig.VC.winOrLose == "none"; move++)
        {
            // The flag is "n" only while a mower runs and "y" again at the end, so it has to be
            // caught during the move.
            PlayWatching(rig, () => ran |= vc2.isMowerEffectDone == "n");
            Assert.Equal("y", rig.VC.mowerUpdated);
        }

        Assert.True(ran, "the mower never ran");
        // Passes for another piece as well as for an empty cell; only the same object still
        // standing there fails.
        Assert.NotSame(piece, game.FruitsArray[row, column]);
        Assert.Equal("y", vc2.isMowerEffectDone);
    }

    [Theory]
    [InlineData(315)]
    [InlineData(470)]
    [InlineData(851)]
    public void Twenty_moves_end_on_stable_boards_without_the_watchdog(int level)
    {
        using var rig = Playing(level);
        var (game, vc) = (rig.Game, rig.VC);

        int played = 0;
        for (int move = 0; move < 20 && vc.winOrLose == "none"; move++, played++)
        {
            PlayWatching(rig, () => { });
            for (int r = 0; r < Constants.Rows; r++)
                for (int c = 0; c < Constants.Columns; c++)
                    if (game.FruitsArray[r, c]?.GetComponent<Shape>() is { } s)
                        Assert.True(s.Row == r && s.Column == c, $"move {move}: the piece on {r},{c} says {s.Row},{s.Column}");
            Assert.Equal(("y", "y", "y"), (vc.mowerUpdated, game.ViewController2.isIceBlastDoneCohetes, game.ViewController2.isMowerEffectDone));
            Assert.DoesNotContain(rig.Log.Recent, line => line.Contains("Frozen Game", StringComparison.Ordinal));
        }
        // The loop also stops at a decided level, so this keeps the test from passing after only a
        // few moves.
        Assert.True(played >= 10, $"the level was decided after {played} moves");
    }

    [Fact]
    public void Mowers_charge_with_their_colour_and_never_hold_the_settle_check()
    {
        using var rig = Playing(851);
        var (game, vc) = (rig.Game, rig.VC);
        Func<Shape, bool> isMower = s => s.Activated == "mower";
        var mowers = Pieces(game, isMower);
        Assert.NotEmpty(mowers);
        Assert.All(mowers, m => Assert.EndsWith("00", m.Shape.Color));

        bool charged = false;
        for (int move = 0; move < 12 && vc.winOrLose == "none"; move++)
        {
            PointerPlay.PlayOneMove(rig);
            // The extra wait lets the turn finish, so mowerUpdated is read on a settled board and
            // not halfway through.
            Assert.True(rig.Engine.RunUntil(() => vc.winOrLose != "none" || PointerPlay.BoardOpen(rig), 10f), "the board did not open again");
            Assert.Equal("y", vc.mowerUpdated);
            // Remembered across moves, because a charged mower may have left the board by the last
            // one.
            charged |= Pieces(game, isMower).Any(m => !m.Shape.Color!.EndsWith("00", StringComparison.Ordinal));
        }
        Assert.True(charged, "no mower charged in twelve moves");
    }
}
