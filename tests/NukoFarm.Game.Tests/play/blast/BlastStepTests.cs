/*
 * Tests how the entries of a blast finish: the frames of a shrink, the joker's delayed growth, and
 * the clock-outs that end the blast. The first class drives small text boards through BlastRig and
 * steps the engine itself, so it can name exact frames. The other two play real levels with the
 * pointer and watch BlastSteps.Live, the count of running finishes, next to the effect counts and
 * the controller's done flags. In all of them a blast is over when the awaited number of entries
 * has clocked out, so the awaited count must be set before any entry starts.
 */
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Testing;
namespace NukoFarm.Game.Tests.Play.Blast;

/// <summary>The timed finishes of a blast's entries: their frames, and that none outlives the scene that started it.</summary>
public class BlastStepTests
{
    [Fact]
    public void A_plain_piece_shrinks_over_three_frames_and_clocks_out_on_the_fourth()
    {
        var game = BlastRig.Board("R B O");
        var vc = game.ViewController;
        var piece = game.FruitsArray[0, 0]!;

        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2)));
        // The first shrink step has already run inside Start, before any frame: 0.9 is read here,
        // then 0.8 and 0.7 after the two frames of the loop.
        var scales = new List<float> { piece.Transform.LocalScale.X };
        for (int f = 0; f < 2; f++)
        {
            game.Engine.Frame();
            scales.Add(piece.Transform.LocalScale.X);
        }
        Assert.Equal(new[] { 0.9f, 0.8f, 0.7f }, scales);
        Assert.False(vc.IsMatchesDone);

        // The third Frame call is the fourth step counted from the start; it hides the piece and
        // clocks out all three entries together.
        game.Engine.Frame();
        Assert.True(vc.IsMatchesDone);
        Assert.Equal(3, vc.fruitsClockedOutMatches);
        Assert.False(piece.ActiveSelf);
        Assert.Equal(0, vc.BlastSteps.Live);
    }

    [Fact]
    public void The_joker_waits_for_its_bolts_grows_in_five_steps_and_then_shrinks()
    {
        var game = BlastRig.Board("JokerRainbow+Joker R B");
        var vc = game.ViewController;
        var joker = game.FruitsArray[0, 0]!;
        // Earlier bolt waits are dropped first, so the 0.1 s set next is the whole wait the joker
        // sees.
        game.MatchBlast.DropBoltWaits();
        game.MatchBlast.SpaceNextBolt(0.1f);
        // The joker's finish is called directly, without BlastRig.Start, so the test has to set
        // the awaited count itself.
        vc.Game.MoveResolution.AwaitClockOuts(1);

        vc.BigAndShrinkOverTime(joker);
        // At 0.07 s the 0.1 s wait still holds and the scale stays 1; at 0.07 + 0.05 = 0.12 s it
        // is over and the first growth step shows 1.1.
        game.Engine.RunFor(0.07f);
        Assert.Equal(1f, joker.Transform.LocalScale.X);
        game.Engine.RunFor(0.05f);
        Assert.Equal(1.1f, joker.Transform.LocalScale.X);
        Assert.True(game.Engine.RunUntil(() => vc.IsMatchesDone, 1f));
        Assert.False(joker.ActiveSelf);
        Assert.Equal(1, vc.fruitsClockedOutMatches);
    }

    [Fact]
    public void Shrinks_stopped_with_their_scene_never_clock_out_into_the_next_blast()
    {
        var game = BlastRig.Board("R B O Y W G");
        var vc = game.ViewController;
        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2)));
        // Stops the first blast after its opening shrink step, with none of its entries clocked
        // out yet.
        game.Engine.Routines.StopAll(vc);

        // No frame passes between the two starts, so shrinks left over from the first blast would
        // clock out in the same frame as these. The exact count of three at the end is what would
        // reveal them.
        BlastRig.Start(game, BlastRig.List(game, (0, 3), (0, 4), (0, 5)));
        game.Engine.Frame();
        game.Engine.Frame();
        Assert.False(vc.IsMatchesDone);
        Assert.Equal(0, vc.fruitsClockedOutMatches);
        game.Engine.Frame();
        Assert.True(vc.IsMatchesDone);
        Assert.Equal(3, vc.fruitsClockedOutMatches);
        Assert.Equal(0, vc.BlastSteps.Live);
    }
}

/// <summary>A blast of a real level played with the pointer: its pieces, flashes and splashes go together, and nothing of it is left after the move.</summary>
public class BlastInPlayTests
{
    [Theory]
    [InlineData(7, 5)]
    [InlineData(9, 2)]
    public void The_first_match_flashes_splashes_and_shrinks_its_cells_in_one_frame_and_leaves_nothing_running(int level, int seed)
    {
        using var host = new NukoFarm.Testing.HeadlessGame(seed);
        var game = Support.LoadedLevel.Start(host, level);
        var vc = game.ViewController;
        Support.LoadedLevel.AimPointer(host, game);
        var move = game.Inicio.FirstMove();
        Assert.NotNull(move);

        host.TapWorld(new System.Numerics.Vector2(vc.xPosFruits[move.Value.Column], vc.yPosFruits[move.Value.Row]));
        host.TapWorld(new System.Numerics.Vector2(vc.xPosFruits[move.Value.ToColumn], vc.yPosFruits[move.Value.ToRow]));
        int first = -1;
        // Stops in the very frame in which the first shrink is live, so the effect counts read
        // below belong to that frame and show that flash, splash and shrink start together.
        for (int frame = 0; frame < 600 && first < 0; frame++)
        {
            host.RunFrames(1);
            if (vc.BlastSteps.Live > 0) first = frame;
        }
        Assert.True(first >= 0, "no piece of the move shrank");
        // A match has at least three cells. The two kinds of flash are added up, so either kind or
        // a mix of both will do.
        Assert.True((game.Effects.LiveStepsOf(EffectMotion.CellFlash) + game.Effects.LiveStepsOf(EffectMotion.MatchFlash)) >= 3, "the matched cells did not flash");
        Assert.True(game.Effects.LiveStepsOf(EffectMotion.JuiceSplash) >= 3, "the matched fruits did not splash");

        // The move is over only when the board is open, the move has been counted down and neither
        // routine runs. The "is not" patterns also accept a routine that is null.
        Assert.True(host.RunUntil(() => vc.state == TouchState.None && vc.decrementMovesStarted == "y"
            && vc.hm_routine is not { IsRunning: true } && vc.hmMSNM_routine is not { IsRunning: true }, 20f));
        // Gives flashes and splashes that outlast the move time to end before the counts must be
        // zero.
        host.RunFor(2f);
        Assert.Equal(0, vc.BlastSteps.Live);
        Assert.Equal(0, (game.Effects.LiveStepsOf(EffectMotion.CellFlash) + game.Effects.LiveStepsOf(EffectMotion.MatchFlash)));
        // Equal counts mean that every pooled flash object has been handed back.
        var flashes = game.ViewController2.Pool("poolLineBlast")!;
        Assert.Equal(flashes.Count, flashes.FreeCount);
    }
}

/// <summary>A firing power of a real level played with the pointer: its line, square or bolts play before its step's pieces go.</summary>
public class PowerBlastInPlayTests
{
    [Fact]
    public void While_a_power_s_effect_plays_no_piece_of_its_step_shrinks_and_the_pieces_go_once_it_is_over()
    {
        // The samples are tried in turn, and the first one that fires a power decides the test;
        // the later ones are then not played.
        foreach (var (level, seed) in new[] { (38, 2), (38, 5), (38, 9), (40, 3) })
        {
            using var host = new NukoFarm.Testing.HeadlessGame(seed);
            var game = Support.LoadedLevel.Start(host, level);
            var vc = game.ViewController;
            var vc2 = game.ViewController2;
            Support.LoadedLevel.AimPointer(host, game);
            // A target this high keeps the score from winning the level during the sample's moves.
            vc.targetScore = 1_000_000;
            bool fired = false, shrankAfter = false;
            for (int m = 0; m < 3 && !shrankAfter; m++)
            {
                var move = game.Inicio.FirstMove();
                if (move is null) break;
                // The moved piece becomes a striped fruit of its colour, so that the move fires it.
                var moved = game.FruitsArray[move.Value.Row, move.Value.Column]!.GetComponent<Shape>()!;
                if (moved.PowerType == "none" && ShapeKinds.IsFruitColour(moved.Color))
                {
                    vc.CreateStripedFruit(move.Value.Row, move.Value.Column, moved.Color!);
                    host.RunFor(1f);
                    // The new striped fruit can change which move is found first. In that case
                    // nothing is swapped, and the attempt still uses up one of the three.
                    if (game.Inicio.FirstMove() != move) continue;
                }
                host.TapWorld(new System.Numerics.Vector2(vc.xPosFruits[move.Value.Column], vc.yPosFruits[move.Value.Row]));
                host.TapWorld(new System.Numerics.Vector2(vc.xPosFruits[move.Value.ToColumn], vc.yPosFruits[move.Value.ToRow]));
                for (int frame = 0; frame < 1500; frame++)
                {
                    host.RunFrames(1);
                    // Either flag at "n" means that a power's effect is still running.
                    bool playing = vc2.isIceBlastDone == "n" || vc2.isTrebolEffectDone == "n";
                    // Only a blast that is under way with no entry clocked out is checked, and
                    // during it no shrink may be live. A shrink seen outside this state counts as
                    // "after" only once a power has fired.
                    if (playing && !vc.IsMatchesDone && vc.fruitsClockedOutMatches == 0)
                    {
                        fired = true;
                        Assert.Equal(0, vc.BlastSteps.Live);
                    }
                    else if (fired && vc.BlastSteps.Live > 0) shrankAfter = true;
                    // The board can still look idle just after the taps, so frames 0 to 10 never
                    // end the loop; frame 11 is the first that can.
                    if (vc.state == TouchState.None && vc.decrementMovesStarted == "y" && vc.hm_routine is not { IsRunning: true }
                        && vc.hmMSNM_routine is not { IsRunning: true } && frame > 10) break;
                }
                host.RunFor(1f);
            }
            // A sample without a fired power proves nothing, so the next is tried; if none fires,
            // the test fails below instead of passing empty.
            if (!fired) continue;
            Assert.True(shrankAfter, $"level {level}: the power's step never took its pieces");
            return;
        }
        Assert.Fail("no move of the sample fired a power");
    }
}
