/*
 * Moves plain scene objects with the camera routines of preLoaderManager and checks where they end
 * up. Marker and Camera create the objects, a move is started, and the engine is then run by
 * frames or by seconds. The tests cover moves of no time, frames longer than a leg, a skip, a
 * camera destroyed on its way, and the farm view's two arrows.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Farm.FarmRig;

namespace NukoFarm.Game.Tests.Farm;

/// <summary>The farm cameras' timed moves and the intro tour, and what a skip or a lost camera does to them.</summary>
public class FarmCameraTests
{
    /// <summary>
    /// Turns the object about the vertical axis alone, so two markers differ in position and yaw
    /// and nothing else.
    /// </summary>
    private static SceneObject Marker(StartUpRig rig, string name, Vector3 at, float yaw)
    {
        var o = rig.Engine.Scenes.Active.CreateObject(name);
        o.Transform.Position = at;
        o.Transform.EulerAngles = new Vector3(0, yaw, 0);
        return o;
    }

    /// <summary>
    /// Starts at the origin without any turn, which is why a kept rotation can be compared with the
    /// identity.
    /// </summary>
    private static SceneObject Camera(StartUpRig rig) => Marker(rig, "camera", Vector3.Zero, 0);

    [Fact]
    public void A_move_of_no_time_snaps_at_once_and_the_position_only_move_keeps_the_turn()
    {
        using var rig = AtMenu(8);
        var moves = rig.Game.preLoaderManager;
        var target = Marker(rig, "target", new Vector3(5, 2, 1), 90);
        var camera = Camera(rig);

        moves.MoveOverSecondsCAMSkip(0, target, camera);
        Assert.Equal((target.Transform.Position, target.Transform.Rotation), (camera.Transform.Position, camera.Transform.Rotation));

        var other = Camera(rig);
        // The camera comes before the target here, the reverse of the call above. Despite the
        // method's name the rotation is left alone: the target's 90 degrees are not taken over.
        moves.MoveOverSecondsCAMandRotate(0, other, target);
        Assert.Equal((target.Transform.Position, Quaternion.Identity), (other.Transform.Position, other.Transform.Rotation));
    }

    [Fact]
    public void A_frame_longer_than_a_leg_skips_its_waypoint_and_only_the_last_is_reached()
    {
        using var rig = AtMenu(8, frameDelta: 0.5f);
        var camera = Camera(rig);
        var w = Enumerable.Range(0, 6).Select(i => Marker(rig, "w" + i, new Vector3(i * 10, 0, 0), 0)).ToArray();

        // The second time, 0.1 seconds, is shorter than the 0.5-second frame, so one step passes
        // over that whole leg. The times add up to 4.6 seconds, and the 14 frames below cover 7,
        // enough to finish the tour.
        rig.Game.preLoaderManager.MoveOverSecondsCAM(0.5f, 0.1f, 1f, 1f, 1f, 1f, w[0], w[1], w[2], w[3], w[4], w[5], camera);
        var seen = new List<Vector3>();
        for (int i = 0; i < 14; i++)
        {
            rig.Engine.RunFrames(1);
            seen.Add(camera.Transform.Position);
        }

        Assert.DoesNotContain(w[1].Transform.Position, seen.Take(seen.Count - 1));
        Assert.Equal(w[5].Transform.Position, camera.Transform.Position);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(1.5f)]
    public void A_skip_in_the_orbit_or_in_a_leg_leaves_the_camera_where_it_is(float after)
    {
        using var rig = AtMenu(8);
        var camera = Camera(rig);
        // Placed away from the markers, because at the origin it would already stand on the first
        // one and the last check would fail.
        camera.Transform.Position = new Vector3(0, 5, -20);
        var w = Enumerable.Range(0, 6).Select(i => Marker(rig, "w" + i, new Vector3(i * 10, 0, 0), 0)).ToArray();
        rig.Game.preLoaderManager.MoveOverSecondsCAM(1f, 1f, 1f, 1f, 1f, 1f, w[0], w[1], w[2], w[3], w[4], w[5], camera);
        // With one second for each part, 0.2 falls in the first part and 1.5 in the second, so
        // both kinds of movement are interrupted.
        rig.Engine.RunFor(after);

        rig.Game.preLoaderManager.skipIntro();
        var stopped = camera.Transform.Position;
        // Longer than the six seconds of the whole tour, so a movement that survived the skip
        // would show.
        rig.Engine.RunFor(8f);

        Assert.Equal(stopped, camera.Transform.Position);
        Assert.All(w, m => Assert.NotEqual(m.Transform.Position, camera.Transform.Position));
    }

    [Fact]
    public void A_camera_destroyed_mid_move_is_left_alone()
    {
        using var rig = AtMenu(8);
        var camera = Camera(rig);
        rig.Game.preLoaderManager.MoveOverSecondsCAMSkip(1f, Marker(rig, "target", new Vector3(5, 0, 0), 0), camera);
        rig.Engine.RunFor(0.3f);
        camera.Destroy();

        // Runs past the planned end of the one-second move. A step that failed on the destroyed
        // camera is looked for in the log, as nothing is left to measure.
        rig.Engine.RunFor(1f);

        Assert.DoesNotContain(rig.Log.Recent, l => l.Contains("failed"));
    }

    [Fact]
    public void The_farm_view_s_arrows_turn_the_camera_one_step_each_way_about_the_farm()
    {
        using var rig = AtMenu(8);
        rig.Game.FarmView.watchMyFarm();
        var camera = rig.VC.camMyFarm!.Transform;
        var start = camera.Position;

        Game.MainMenu.MainMenuRig.Press(rig, rig.Game.preLoaderManager.nextButton!);
        Assert.NotEqual(start, camera.Position);
        Game.MainMenu.MainMenuRig.Press(rig, rig.Game.preLoaderManager.prevButton!);

        // Turning there and back adds small rounding errors, so the positions are compared within
        // a hundredth of a unit.
        Assert.True(Vector3.Distance(start, camera.Position) < 1e-2f);
    }
}
