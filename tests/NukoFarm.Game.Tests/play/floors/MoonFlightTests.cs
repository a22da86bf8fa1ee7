/*
 * Checks how a taken stone swells, glows, flies to its goal image and is counted. Three tests
 * resume the animation by hand through Step, so values can be read at an exact wait without engine
 * time passing. Two others hand the routines to the engine and check positions, landing and
 * destruction over time. The last one plays a move in level 25, where the stone is found, flown
 * and counted by the game itself.
 */
using System.Collections;
using System.Numerics;
using NukoFarm.Game.Tests.Levels.Loading;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Play.Floors;

/// <summary>The flight of a taken stone, stepped wait by wait, and a stone taken in a real stone level.</summary>
public class MoonFlightTests
{
    /// <summary>
    /// The glow is an offset from this colour and the fade must return to it, so the tests measure
    /// against it.
    /// </summary>
    private static readonly Rgba Start = new(0.5f, 0.4f, 0.3f, 1f);

    /// <summary>
    /// The stone starts at its default position and the goal sits at (3, 5), so progress of a
    /// flight shows as x growing from 0 to 3.
    /// </summary>
    private static (NukoGame Game, SceneObject Stone, SceneObject Goal) Rig()
    {
        var game = LevelLoadRig.Create();
        var stone = new SceneObject("stone");
        stone.AddComponent(new Image { Color = Start });
        var goal = new SceneObject("goal");
        goal.AddComponent(new Image());
        goal.Transform.Position = new Vector3(3f, 5f, 0f);
        return (game, stone, goal);
    }

    /// <summary>
    /// Each MoveNext runs the animation up to its next wait. An early end fails with the number of
    /// waits done, which tells apart a shortened animation from a wrong value.
    /// </summary>
    private static void Step(IEnumerator flight, int waits)
    {
        for (int i = 0; i < waits; i++) Assert.True(flight.MoveNext(), $"the flight ended after {i} waits");
    }

    /// <summary>The stone's turn on the screen in degrees, -180 to 180; negative is clockwise.</summary>
    private static float Turn(SceneObject o) => (Transform.ToEuler(o.Transform.Rotation).Z % 360f + 540f) % 360f - 180f;

    /// <summary>
    /// Wait 1 sets scale 0.5, and three steps of 0.05 bring it to 0.65 with the colour untouched.
    /// At wait 5 red jumps from 0.5 to 0.7 and green from 0.4 to 0.6 in one go, while the scale
    /// grows by just 0.02.
    /// </summary>
    [Fact]
    public void A_small_stone_keeps_its_colour_through_three_swell_steps_and_glows_all_at_once_at_the_fourth()
    {
        var (game, stone, goal) = Rig();
        var flight = game.SugarManager.AnimateSmallMoon([stone, goal.GetComponent<Image>(), "alone"]);
        var look = stone.GetComponent<Image>()!;

        Step(flight, 1);
        Assert.Equal(new Vector3(0.5f, 0.5f, -10f), stone.Transform.LocalScale);
        Step(flight, 3);
        Assert.Equal(Start, look.Color);
        Assert.Equal(0.65f, stone.Transform.LocalScale.X, 4);
        Step(flight, 1);
        Assert.Equal(0.7f, look.Color.R, 4);
        Assert.Equal(0.6f, look.Color.G, 4);
        Assert.Equal(0.67f, stone.Transform.LocalScale.X, 4);
        Step(flight, 1);
        Assert.Equal(0.7f, stone.Transform.LocalScale.X, 4);
    }

    /// <summary>
    /// Five steps of 0.03 take the scale from 0.65 to 0.8. Counting all waits, the goal's number
    /// rises at the 20th and its label at the 21st, together with the pulse; the routine ends after
    /// the 25th.
    /// </summary>
    [Fact]
    public void A_lying_medium_stone_swells_from_0_65_to_0_8_while_turning_and_flies_turned_by_minus_90_5_degrees()
    {
        var (game, stone, goal) = Rig();
        var vc = game.ViewController;
        var flight = game.SugarManager.AnimateMedMoonHz([stone, goal.GetComponent<Image>(), "second"]);

        Step(flight, 1);
        Assert.Equal(0.65f, stone.Transform.LocalScale.X, 4);
        Step(flight, 5);
        Assert.Equal(0.8f, stone.Transform.LocalScale.X, 4);
        // Turn folds any angle into -180 to 180, so a stored rotation of 297.5 degrees also reads
        // as -62.5.
        Assert.Equal(-62.5f, Turn(stone), 3);
        // Two more turns, the wobble, the fade back and the start of the flight.
        Step(flight, 2 + 8 + 3);
        Assert.Equal((0, 0), (vc.ordersCompleted2, vc.ordersCompleted2Label));
        Step(flight, 1);
        Assert.Equal(-90.5f, Turn(stone), 3);
        Assert.Equal(Start.R, stone.GetComponent<Image>()!.Color.R, 4);
        // The slot name "second" selects ordersCompleted2. The label still lags behind the number
        // here, and the first slot's count must not move.
        Assert.Equal((1, 0, 0), (vc.ordersCompleted2, vc.ordersCompleted2Label, vc.ordersCompleted));

        Step(flight, 1);
        Assert.Equal(1, vc.ordersCompleted2Label);
        Assert.Equal(1.02f, goal.Transform.LocalScale.X, 4);
        Step(flight, 4);
        Assert.False(flight.MoveNext());
        Assert.Equal(1f, goal.Transform.LocalScale.X);
    }

    /// <summary>
    /// The sum is 18 waits, after which the turns have cancelled out and the scale is 1.3. Wait 19
    /// pulses the goal image even though "fourth" matches no counter.
    /// </summary>
    [Fact]
    public void A_plain_stone_s_turns_add_up_to_nothing_and_an_unknown_slot_counts_nothing_but_the_goal_still_pulses()
    {
        var (game, stone, goal) = Rig();
        var vc = game.ViewController;
        var flight = game.SugarManager.AnimateBigMoon([stone, goal.GetComponent<Image>(), "fourth"]);
        Step(flight, 1 + 4 + 1 + 8 + 3 + 1);
        Assert.Equal(0f, Turn(stone), 3);
        Assert.Equal(1.3f, stone.Transform.LocalScale.X, 4);
        Step(flight, 1);
        Assert.Equal(1.02f, goal.Transform.LocalScale.X, 4);
        // Runs the animation to its end, so that a late count would be caught too.
        while (flight.MoveNext()) { }
        Assert.Equal((0, 0, 0, 0), (vc.ordersCompleted, vc.ordersCompleted2, vc.ordersCompleted3, vc.ordersCompletedLabel));
    }

    [Fact]
    public void The_flight_moves_the_stone_onto_the_goal_shrinking_and_the_stone_is_gone_when_it_lands()
    {
        var (game, stone, goal) = Rig();
        game.Engine.Routines.Start(game.SugarManager, game.SugarManager.AnimateBigMoon([stone, goal.GetComponent<Image>(), "alone"]));
        game.Engine.RunFor(0.5f);
        Assert.False(stone.IsDestroyed);
        var halfway = stone.Transform.Position;
        // Strict bounds inside 0 to 3 show the stone is under way, neither waiting nor landed. The
        // scale must already be below the 1.3 reached before the flight.
        Assert.InRange(halfway.X, 0.01f, 2.99f);
        Assert.InRange(stone.Transform.LocalScale.X, 0.1f, 1.29f);
        game.Engine.RunFor(0.5f);
        Assert.True(stone.IsDestroyed);
        Assert.Equal((1, 1), (game.ViewController.ordersCompleted, game.ViewController.ordersCompletedLabel));
    }

    /// <summary>
    /// The move lasts 0.5 seconds and gets 0.6, so it has finished when its exact end point is
    /// compared. The second object is destroyed after 0.1 seconds; its routine must then stop
    /// without throwing and without placing it on the target.
    /// </summary>
    [Fact]
    public void The_shrinking_move_ends_exactly_on_its_end_point_and_stops_without_error_once_its_object_is_gone()
    {
        var game = LevelLoadRig.Create();
        var o = new SceneObject("flier");
        game.Engine.Routines.Start(game.SugarManager, game.SugarManager.MoveOverSecondsAndShrink(0.5f, new Vector3(2f, 1f, -10f), o));
        game.Engine.RunFor(0.6f);
        Assert.Equal(new Vector3(2f, 1f, -10f), o.Transform.Position);
        Assert.InRange(o.Transform.LocalScale.X, 0.1f, 0.2f);

        var gone = new SceneObject("gone");
        game.Engine.Routines.Start(game.SugarManager, game.SugarManager.MoveOverSecondsAndShrink(0.5f, Vector3.One, gone));
        game.Engine.RunFor(0.1f);
        gone.Destroy();
        game.Engine.RunFor(0.6f);
        Assert.NotEqual(Vector3.One, gone.Transform.Position);
    }

    [Fact]
    public void In_a_real_stone_level_an_uncovered_stone_is_taken_at_the_end_of_the_next_move_s_blast_and_counted()
    {
        using var rig = FloorRig.StartLevel(25);
        var game = rig.Game;
        var vc = rig.VC;
        var u = game.Utilities;
        var sm = game.SugarManager;
        Assert.Equal(("orders", "gnomes"), (vc.targetStyle, vc.orderItems));
        // The level hides a small lying stone on the top row and a medium lying stone on rows 4 and 5.
        Assert.Equal(("moonA1sh", "moonB1sh", "moonA1mh", "moonH1mh"), (u.sugarKind[8, 4], u.sugarKind[8, 5], u.sugarKind[4, 2], u.sugarKind[5, 5]));
        sm.CountMoons();
        Assert.Equal(2, sm.moonsOnBoard);
        // One hit per cell takes the single grass layer off both halves of the small stone. Being
        // uncovered does not take it yet: its pieces are still there until a move has been
        // resolved.
        sm.UpdateGrassMoon(8, 4);
        sm.UpdateGrassMoon(8, 5);
        Assert.Equal(("moonA0sh", "moonB0sh"), (u.sugarKind[8, 4], u.sugarKind[8, 5]));
        int before = vc.ordersCompleted;

        var move = game.Inicio.FirstMove();
        Assert.NotNull(move);
        SwappedMove.IntoResolution(game, move!.Value);
        rig.Engine.RunFor(1.5f);

        Assert.Equal(before + 1, vc.ordersCompleted);
        Assert.Equal(vc.ordersCompleted, vc.ordersCompletedLabel);
        Assert.Equal(("none", "none", "y"), (u.sugarKind[8, 4], u.sugarKind[8, 5], sm.gnomeAnimated[8, 4]));
        // The sound must play once for the stone, not once for each of its two cells.
        Assert.Single(rig.Game.Harness().Sound.Plays, p => p.Clip == "sunMoonFound");
        sm.CountMoons();
        Assert.Equal(1, sm.moonsOnBoard);
    }
}
