/*
 * Sends presses, releases and moves through the engine's input queue to test double taps on farm
 * objects and the orbit of the farm camera. InFarmView boots a rig with a well and a barn and
 * opens the farm view, PixelOf turns an object into the pixel to press, and Tap and Drag play the
 * gesture frame by frame. Timing is counted in frames, so the frame length given to the rig
 * decides what a count means: 0.01 s for the taps, 1/60 s for the drags. Close-ups and flights
 * back are given a little over a second to end before a pose is compared.
 */
using System.Numerics;
using NukoFarm.Game.Farm;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Farm.FarmRig;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Farm;

/// <summary>Double taps on the farm's objects and the farm camera's drag, through the pointer.</summary>
public class FarmTouchTests
{
    private static readonly Dictionary<string, string> WellAndBarn = new() { ["Pozo_"] = "100000", ["BarnType_"] = "100000" };

    /// <summary>
    /// Opens the view by calling watchMyFarm, without the watch panel's slide. The frame after it
    /// lets the view take effect before a pixel is worked out from its camera.
    /// </summary>
    private static StartUpRig InFarmView(float frame = 0.01f)
    {
        var rig = AtMenu(8, WellAndBarn, frameDelta: frame);
        rig.Game.FarmView.watchMyFarm();
        rig.Engine.RunFrames(1);
        return rig;
    }

    /// <summary>The pixel of a farm object's middle as the camera that shows the farm sees it.</summary>
    private static Vector2 PixelOf(StartUpRig rig, string name, float up = 1.5f)
    {
        // The farm is seen by two cameras, one on the menu and one in the farm view. The pixel is
        // right only for the camera now in use, so it must be worked out again after a switch or a
        // flight.
        var camera = (rig.VC.camMyFarm!.ActiveSelf ? rig.VC.camMyFarm : rig.VC.cam3D)!.GetComponent<Camera>()!;
        var o = FarmObject(rig, name);
        // The aim is raised above the object's origin by up units, so the press meets its body;
        // the taller barn is given 6.
        return camera.WorldToScreen(o.Transform.Position + new Vector3(0, up, 0), rig.Engine.ScreenSize);
    }

    /// <summary>
    /// Takes exactly two frames, one for the press and one for the release. The tests that count
    /// frames between presses rely on this.
    /// </summary>
    private static void Tap(StartUpRig rig, Vector2 pixel)
    {
        rig.Engine.Input.QueueDown(pixel);
        rig.Engine.Frame();
        rig.Engine.Input.QueueUp(pixel);
        rig.Engine.Frame();
    }

    [Theory]
    // frames from the first press to the second (0.01 s each), whether the change panel opens
    [InlineData(29, true)]
    [InlineData(30, false)]
    public void A_second_press_within_the_window_opens_the_change_panel_and_one_at_its_end_arms_anew(int frames, bool opens)
    {
        using var rig = InFarmView();
        var well = PixelOf(rig, "Pozo");
        var panel = rig.Game.FarmScene.changeItemPanel!;

        Tap(rig, well);
        Assert.False(panel.ActiveSelf);
        // The first tap has used two frames, so frames - 2 more put the second press exactly
        // frames after the first. With 29 that is 0.29 s and the panel opens; with 30 it is 0.30 s
        // and it does not.
        rig.Engine.RunFrames(frames - 2);
        Tap(rig, well);

        Assert.Equal(opens, panel.ActiveSelf);
        if (opens) Assert.Equal("pozo", rig.Game.MyFarm.itemToInstall);
        else
        {
            // The third press comes 7 frames after the late one: its release, these 5, then the
            // new press. At 0.07 s it is well within the window, so the panel must open if the
            // late press armed a new one.
            rig.Engine.RunFrames(5);
            Tap(rig, well);
            Assert.True(panel.ActiveSelf, "the press at the window's end did not arm a new one");
        }
    }

    /// <summary>
    /// The presses are two frames apart, 0.02 s, so only the change of object can keep the panel
    /// shut.
    /// </summary>
    [Fact]
    public void Presses_on_two_objects_never_make_a_double_tap()
    {
        using var rig = InFarmView();
        Tap(rig, PixelOf(rig, "Pozo"));
        Tap(rig, PixelOf(rig, "BarnType1", 6));
        Assert.False(rig.Game.FarmScene.changeItemPanel!.ActiveSelf);
    }

    /// <summary>
    /// On the menu a double tap on an item takes steps: the farm view at once, the change panel
    /// within 0.25 s, then the camera at the look point. A double tap on a character must open its
    /// panel and leave the farm camera off.
    /// </summary>
    [Fact]
    public void From_the_main_screen_an_item_opens_the_farm_view_then_its_close_up_and_a_character_opens_the_character_panel()
    {
        using var rig = AtMenu(8, WellAndBarn, frameDelta: 0.01f);
        var scene = rig.Game.FarmScene;
        var well = PixelOf(rig, "Pozo");
        Tap(rig, well);
        Tap(rig, well);
        Assert.True(rig.VC.camMyFarm!.ActiveSelf);
        Assert.False(scene.changeItemPanel!.ActiveSelf);
        rig.Engine.RunFor(0.25f);
        Assert.True(scene.changeItemPanel.ActiveSelf);
        rig.Engine.RunFor(1.1f);
        Assert.Equal(scene.referenceMyfarmLookItem!.Transform.Position, rig.VC.camMyFarm.Transform.Position);
        Assert.True(scene.Panel_changeMFI!.ActiveSelf);

        // A second rig is needed because the first has already left the menu for the farm view.
        using var other = AtMenu(8, WellAndBarn, frameDelta: 0.01f);
        var character = other.Game.ViewController2.Vroid_1!;
        var box = character.GetComponent<Characters.ModelBounds>()!;
        var middle = character.Transform.TransformPoint(box.Center);
        // The character stands on a canvas, so its middle goes through the canvas mapping, not
        // through a farm camera as in PixelOf.
        var pixel = CanvasMapping.ToScreen(CanvasOf(character)!, new Vector2(middle.X, middle.Y), other.Engine.ScreenSize);
        Tap(other, pixel);
        Tap(other, pixel);
        Assert.True(other.Game.Inicio.panelCharacter!.ActiveSelf);
        Assert.False(other.VC.camMyFarm!.ActiveSelf);
    }

    /// <summary>
    /// The third tap falls while the camera is flying to the close-up. Were the return pose taken
    /// again at that moment, the flight back would end somewhere on the way, and the exact position
    /// check would fail.
    /// </summary>
    [Fact]
    public void A_third_tap_starts_no_second_close_up_and_the_flight_back_ends_on_the_pose_before_it()
    {
        using var rig = InFarmView();
        var camera = rig.VC.camMyFarm!.Transform;
        var (before, turn) = (camera.Position, camera.Rotation);
        var well = PixelOf(rig, "Pozo");
        Tap(rig, well);
        Tap(rig, well);
        rig.Engine.RunFrames(3);
        Tap(rig, well);
        rig.Engine.RunFor(1.2f);

        rig.Game.FarmView.moveCamToOrigPos2();
        rig.Engine.RunFor(1.2f);

        Assert.Equal(before, camera.Position);
        // The dot of two unit quaternions is the cosine of half the angle between them, so this
        // limit allows about half a degree of rounding.
        Assert.True(Quaternion.Dot(turn, camera.Rotation) > 0.99999f);
        Assert.Equal("n", rig.Game.FarmView.isChangeMF_ON);
    }

    /// <summary>A sideways drag across the middle of the screen; the camera's turn about the farm in degrees.</summary>
    private static float Drag(StartUpRig rig, float pixels)
    {
        var camera = rig.VC.camMyFarm!.Transform;
        var centre = rig.Game.FarmScene.referenceAround!.Transform.Position;
        var from = camera.Position - centre;
        var at = rig.Engine.ScreenSize / 2;
        rig.Engine.Input.QueueDown(at);
        rig.Engine.Frame();
        // The way is split into ten equal moves of one frame each, so the orbit gets a steady
        // drag: 200 pixels become 20 a frame.
        for (int i = 1; i <= 10; i++)
        {
            rig.Engine.Input.QueueMove(at + new Vector2(pixels * i / 10, 0));
            rig.Engine.Frame();
        }
        rig.Engine.Input.QueueUp(at + new Vector2(pixels, 0));
        rig.Engine.Frame();
        var to = camera.Position - centre;
        // Both headings are Atan2 angles in radians about the farm's centre, from +Z towards +X.
        // Their raw difference is off by a full turn when the path crosses the -Z direction, so a
        // caller that needs the sign wraps it first.
        return MathF.Atan2(to.X, to.Z) - MathF.Atan2(from.X, from.Z);
    }

    /// <summary>
    /// The expected direction is measured on a probe turned by the same kind of RotateAround, so
    /// the test does not hard-code which sign a positive turn has.
    /// </summary>
    [Fact]
    public void A_drag_to_the_right_orbits_the_camera_about_the_upward_axis_and_one_to_the_left_back_the_other_way()
    {
        using var rig = InFarmView(1f / 60f);
        // The turn the engine gives a positive angle about the world's upward axis.
        var probe = new SceneObject("probe").Transform;
        probe.Position = new Vector3(0, 0, -10);
        probe.RotateAround(Vector3.Zero, Vector3.UnitY, 10f);
        float upward = MathF.Atan2(probe.Position.X, probe.Position.Z) - MathF.Atan2(0, -10);
        // The probe starts on -Z, where Atan2 gives pi and a small turn can jump by a full circle.
        // A raw difference of -6.11, for example, wraps to 0.17.
        upward = MathF.Atan2(MathF.Sin(upward), MathF.Cos(upward));

        float right = Drag(rig, 200), left = Drag(rig, -200);

        Assert.Equal(MathF.Sign(upward), MathF.Sign(Wrapped(right)));
        Assert.Equal(-MathF.Sign(upward), MathF.Sign(Wrapped(left)));
    }

    /// <summary>
    /// Brings an angle into the range from -pi to pi by way of its sine and cosine.
    /// </summary>
    private static float Wrapped(float angle) => MathF.Atan2(MathF.Sin(angle), MathF.Cos(angle));

    [Fact]
    public void The_same_drag_turns_the_camera_the_same_at_any_time_of_play_and_not_at_all_while_an_item_changes()
    {
        using var rig = InFarmView(1f / 60f);
        float early = Drag(rig, 200);
        // Rules out the empty case in which both drags turn nothing and so agree.
        Assert.NotEqual(0f, early);
        rig.Game.FarmView.watchMyFarm();
        // Five minutes of play pass between the drags, so a turn that depended on elapsed time
        // would differ.
        rig.Engine.RunFor(300f);
        float late = Drag(rig, 200);
        Assert.Equal(early, late, 4);

        Tappable(rig, "BarnType1").prepareToChange();
        // The orbit stands still through the double tap's window, then is free to turn again.
        Assert.Equal("y", rig.Game.FarmCamera.Orbit!.isDoubleClick);
        // Waits until the orbit's own double-tap lock is off. The zero turn below is then due to
        // the item being changed, not to that lock.
        rig.Engine.RunFor(1.2f);
        Assert.Equal("n", rig.Game.FarmCamera.Orbit.isDoubleClick);
        var pose = rig.VC.camMyFarm!.Transform.Position;
        Assert.Equal(0f, Drag(rig, 200));
        Assert.Equal(pose, rig.VC.camMyFarm.Transform.Position);
        Tap(rig, PixelOf(rig, "Pozo"));
        // A single press would normally arm the well's double tap; during a change it must not.
        Assert.False(Tappable(rig, "Pozo").isDoubleClick);
    }
}
