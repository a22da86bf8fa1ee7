/*
 * Plays level 7 through the pointer and checks the status light as it is drawn, together with the
 * watchdog behind its red lamp. One test follows the lamps from an open board through a tap, a
 * swap and the exit to the menu. The other stops resolution by hand, times the extra red lamps and
 * the restart, and then starts another move. Both must wait for the board to open before the first
 * tap, and both read the lamps from the engine's draw list through Shown.
 */
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Drawing;

namespace NukoFarm.Game.Tests.Play.Resolution;

/// <summary>
/// The status light of the main scene and the stuck-board watchdog it arms, on a level as play loads it: a
/// move played with the pointer whose resolution stops half-way is restarted by the watchdog, and the board
/// opens again for the next move.
/// </summary>
public class WatchdogInPlayTests
{
    private static readonly string[] Lamps = { "luzVerde", "LuzAmarilla", "LuzRoja", "LuzRoja1", "LuzRoja2" };

    /// <summary>
    /// Reads what the engine would draw, so a lamp that is active but not drawn counts as dark. The
    /// names keep the draw order, on which the comparisons with two lamps depend.
    /// </summary>
    private static List<DrawItem> DrawnLamps(StartUpRig rig) =>
        rig.Engine.CollectDrawList().All.Where(d => Lamps.Contains(d.Source.Name)).ToList();

    private static IEnumerable<string> Shown(StartUpRig rig) => DrawnLamps(rig).Select(d => d.Source.Name);

    [Fact]
    public void The_light_is_drawn_small_on_the_game_screen_and_follows_the_touch_state()
    {
        using var rig = CycleRig.PlayingLevel(7);
        var vc = rig.VC;
        var pointer = new ScreenPointer(rig.Game);
        CycleRig.RunUntilBoardOpen(rig);
        Assert.Equal(new[] { "luzVerde" }, Shown(rig));
        var lamp = Assert.Single(DrawnLamps(rig));
        Assert.True(lamp.ScreenSpace);
        Assert.True(rig.Engine.Assets.HasSprite(lamp.Name), $"the lamp's picture {lamp.Name} does not resolve");
        // The width as drawn is the picture's size times its scale; either value alone would not
        // show that the lamp is small.
        Assert.InRange(lamp.Size.X * lamp.Scale.X, 0.05f, 0.4f);
        var at = pointer.Of(lamp.Source);
        Assert.InRange(at.X, 0, rig.Engine.ScreenSize.X);
        Assert.InRange(at.Y, 0, rig.Engine.ScreenSize.Y);

        var move = rig.Game.Inicio.FirstMove()!.Value;
        pointer.TapCell(move.Row, move.Column);
        Assert.Equal(new[] { "LuzAmarilla" }, Shown(rig));
        pointer.TapCell(move.ToRow, move.ToColumn);
        Assert.Equal(new[] { "LuzRoja" }, Shown(rig));

        CycleRig.RunUntilBoardOpen(rig);
        Assert.Equal(new[] { "luzVerde" }, Shown(rig));
        vc.Exit_to_Main_Green();
        rig.Engine.RunFor(1f);
        Assert.True(CycleRig.OnMainMenu(rig));
        Assert.Empty(Shown(rig));
    }

    [Fact]
    public void A_move_whose_resolution_stops_half_way_is_restarted_three_seconds_on_and_the_board_opens_again()
    {
        using var rig = CycleRig.PlayingLevel(7);
        var vc = rig.VC;
        var pointer = new ScreenPointer(rig.Game);
        CycleRig.RunUntilBoardOpen(rig);
        // Taken before the move, so that the end can show one move spent and points gained.
        int moves = vc.movesLeft, score = vc.score;

        pointer.PlayFirstMove();
        Assert.True(rig.Engine.RunUntil(() => vc.hm_routine is { IsRunning: true }, 2f), "the move never reached resolution");
        // Resolution ends before it hands on: nothing will move or turn the light again.
        rig.Engine.Routines.Stop(vc.hm_routine);
        // Half a second is too short for the first extra lamp, so the plain red one stands alone.
        rig.Engine.RunFor(0.5f);
        Assert.Equal(TouchState.Animating, vc.state);
        Assert.Equal(new[] { "LuzRoja" }, Shown(rig));

        // Now about 2.1 s after the stop: the second lamp is lit and the restart is still to come.
        // The wait below allows it until about 3.6 s.
        rig.Engine.RunFor(1.6f);
        Assert.Equal(new[] { "LuzRoja", "LuzRoja1" }, Shown(rig));
        Assert.True(rig.Engine.RunUntil(() => rig.Log.Recent.Contains("areFruitsMovingII FIXED a Frozen Game"), 1.5f),
            "the watchdog never restarted the board");
        Assert.Contains("areFruitsMovingII Detected a Frozen Game", rig.Log.Recent);

        Assert.True(rig.Engine.RunUntil(() => vc.state == TouchState.None && vc.hmMSNM_routine is not { IsRunning: true }, 10f),
            "the restarted board never opened");
        Assert.Equal("y", vc.decrementMovesStarted);
        // The restart must not charge the move again: one swap costs one move, even though
        // resolution started twice.
        Assert.Equal(moves - 1, vc.movesLeft);
        Assert.True(vc.score > score, "the swapped line was not resolved");
        // The light may turn green a little after the board opens, hence the wait instead of a
        // direct check.
        Assert.True(rig.Engine.RunUntil(() => Shown(rig).SequenceEqual(new[] { "luzVerde" }), 2f));

        var next = rig.Game.Inicio.FirstMove()!.Value;
        // The board can be open while pieces are still landing, so the tap waits for them.
        Assert.True(rig.Engine.RunUntil(() => !vc.PiecesStillLanding(), 2f));
        pointer.TapCell(next.Row, next.Column);
        Assert.Equal(TouchState.SelectionStarted, vc.state);
    }
}
