/*
 * Watches the farm's moving parts over simulated frames and checks that the scene agrees with the
 * item tables. The animation tests run the engine in short spans, read sprites, rotations,
 * positions or trigger logs, and compare rates or places before and after a camera or panel is
 * switched. The binding tests walk FarmItems and look each name, size and menu slot up in the
 * scene. WaterCycle and ScreenXAfterStep measure from the running rig what the tests compare with
 * their expected values.
 */
using System.Numerics;
using NukoFarm.Game.Farm;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Farm.FarmRig;

namespace NukoFarm.Game.Tests.Farm;

/// <summary>The lake's water, the windmill, the mascot and its dog, and the scene's bindings.</summary>
public class FarmSceneryTests
{
    /// <summary>The seconds between two starts of the water's cycle, or 0 when it never starts again.</summary>
    private static float WaterCycle(StartUpRig rig)
    {
        // The caller's frame of 0.01 s makes the 500 frames below five seconds, long enough for
        // two starts of the slowest cycle, which takes two seconds.
        var sprite = rig.Game.FarmScene.lake!.Find("waterImage")!.GetComponent<Sprite>()!;
        var starts = new List<double>();
        string last = sprite.SpriteName;
        for (int i = 0; i < 500; i++)
        {
            rig.Engine.RunFrames(1);
            // A cycle starts on the frame the sprite changes to picture 25; the comparison with
            // the last name keeps a picture held over several frames from counting twice.
            if (sprite.SpriteName == waterAnimation.PictureName(25) && last != sprite.SpriteName) starts.Add(rig.Engine.Clock.Time);
            last = sprite.SpriteName;
        }
        // The last two starts are used, so a cycle cut short by a change of camera before the
        // measuring does not count.
        return starts.Count < 2 ? 0 : (float)(starts[^1] - starts[^2]);
    }

    [Fact]
    public void The_water_runs_its_25_pictures_in_three_quarters_of_a_second_through_the_intro_camera_two_through_the_farm_s_and_not_for_the_menu()
    {
        using var rig = AtMenu(8, frameDelta: 0.01f);
        Assert.Equal(0f, WaterCycle(rig));

        rig.Game.FarmView.watchMyFarm();
        Assert.Equal(2f, WaterCycle(rig), 1);

        rig.Game.FarmMilestones.camLevel1();
        // The farm view's camera is switched off by hand, so that the intro camera alone sets the
        // rate.
        rig.VC.camMyFarm!.SetActive(false);
        Assert.Equal(0.75f, WaterCycle(rig), 1);
    }

    [Fact]
    public void The_lake_s_surface_is_drawn_with_the_picture_the_water_runs_through()
    {
        using var rig = AtMenu(8, frameDelta: 0.01f);
        rig.Game.FarmView.watchMyFarm();
        var image = rig.Game.FarmScene.lake!.Find("waterImage")!;
        var pictures = new HashSet<string>();
        // At two seconds for 25 pictures each one lasts about 0.08 s, so these 0.6 s pass through
        // about seven, well over the three asked for below.
        for (int i = 0; i < 60; i++)
        {
            rig.Engine.RunFrames(1);
            // Single also fails when the surface is missing from the frame's models or drawn
            // twice.
            var surface = rig.Engine.CollectDrawList().Models.Single(m => m.Source == image);
            // The sprite only holds the picture: the surface shows it, and it is not drawn flat as well.
            Assert.Equal(image.GetComponent<Sprite>()!.SpriteName, surface.Text);
            pictures.Add(surface.Text);
        }
        Assert.True(pictures.Count > 3, $"the surface showed only {string.Join(", ", pictures)}");
        Assert.DoesNotContain(rig.Engine.CollectDrawList().World, d => d.Source == image);
    }

    [Fact]
    public void The_windmill_turns_only_while_it_is_seen_and_goes_on_from_where_it_stopped()
    {
        using var rig = AtMenu(8, new Dictionary<string, string> { ["windmill_"] = "100000", ["windmillTower_"] = "100000" });
        rig.Game.FarmView.watchMyFarm();
        var rotor = FarmObject(rig, "windmill");
        var camera = rig.VC.camMyFarm!.Transform;

        // Half a turn about the vertical axis puts the windmill behind the camera, where it must
        // stand still.
        camera.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) * camera.Rotation;
        var stopped = rotor.Transform.LocalRotation;
        rig.Engine.RunFor(1f);
        Assert.Equal(stopped, rotor.Transform.LocalRotation);

        camera.LookAt(rotor.Transform.Position);
        rig.Engine.RunFor(1f);
        // The angle between two rotations is twice the arc cosine of their dot product. Abs is
        // needed because a quaternion and its negative are the same rotation, and Clamp because
        // rounding above 1 would give NaN.
        float turned = 2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(stopped, rotor.Transform.LocalRotation)), 0, 1)) * 180 / MathF.PI;
        Assert.Equal(10f, turned, 0);
    }

    [Fact]
    public void The_mascot_lets_its_dog_jump_while_it_nods_and_holds_it_while_it_pets()
    {
        using var rig = AtMenu(8);
        var scene = rig.Game.FarmScene;
        scene.NukoAndDog!.SetActive(true);
        var mascot = scene.nuko_Object!;
        var dog = mascot.GetComponent<NukoPetting>()!.dog!.GetComponent<Animator>()!;
        var place = mascot.Transform.LocalPosition;

        // The checks follow one timeline: petting at 2 s, nodding with the dog's jump at 3.5 s,
        // and the dog's reset logged by 10.5 s.
        rig.Engine.RunFor(2f);
        Assert.Equal("Petting Animal", mascot.GetComponent<Animator>()!.CurrentState);
        Assert.DoesNotContain("canJump", dog.TriggerLog);
        rig.Engine.RunFor(1.5f);
        Assert.Equal("Yes_Slow", mascot.GetComponent<Animator>()!.CurrentState);
        Assert.Contains("canJump", dog.TriggerLog);
        rig.Engine.RunFor(7f);
        Assert.Contains("reset", dog.TriggerLog);
        // The animations must not carry the mascot away from its place.
        Assert.Equal(place, mascot.Transform.LocalPosition);
    }

    [Fact]
    public void Every_tappable_object_names_a_variant_menu_and_every_grow_in_part_and_milestone_slot_exists()
    {
        using var rig = AtMenu(8);
        var scene = rig.Game.FarmScene;
        // OfType drops the nulls, so only objects that exist and take taps are left; that each
        // object exists is asserted further down.
        var taps = FarmItems.All.SelectMany(i => i.Objects).Select(n => scene.Find(n)?.GetComponent<ClickOn_3D_Object>()).OfType<ClickOn_3D_Object>().ToList();

        Assert.Equal(13, taps.Select(t => t.itemToInstall).Distinct().Count());
        Assert.All(taps, t => Assert.InRange(t.items6Array, 0, scene.menu6Objects.Count - 1));
        // items6Array picks the item's menu of variants, which must have one child for each
        // variant or a slot would have nothing to install.
        Assert.All(taps, t => Assert.Equal(FarmItems.Kind(t.itemToInstall)!.Variants.Count, scene.menu6Objects[t.items6Array]!.ChildCount));
        foreach (var kind in FarmItems.Kinds)
            foreach (var variant in kind.Variants)
            {
                Assert.NotNull(scene.Find(variant.Shown));
                // The scene's own scale is the size the grow-in ends at, so table and scene have
                // to be changed together.
                foreach (var (name, size) in variant.GrowIn) Assert.Equal(size, scene.Find(name)!.Transform.LocalScale);
            }
        // One slot for each milestone row, Orvik's talk included.
        Assert.Equal(22, scene.menu3Objects.Count);
        Assert.All(FarmItems.All.SelectMany(i => i.Objects), n => Assert.NotNull(scene.Find(n)));
        Assert.Equal(8, rig.Game.CharacterRoster.Sets.Values.Count(s => s.Vroid_1?.GetComponent<ClickOn_3D_Object>() is not null));
        Assert.Contains("Dovan", rig.Game.CharacterRoster.Sets.Values.Select(s => s.Vroid_1!.Name));
    }

    [Fact]
    public void Variants_of_one_item_differ_in_shape_and_colour()
    {
        using var rig = AtMenu(8);
        foreach (var kind in FarmItems.Kinds.Where(k => !k.SingleVariant && k.Kind != "dog"))
        {
            // A variant's look is the name, colour and scale of each of its models, joined in one
            // string. Inactive models are included because an unowned variant is hidden.
            var looks = kind.Variants.Select(v => string.Join(";", FarmObject(rig, v.Shown).GetComponentsInChildren<Model3D>(includeInactive: true)
                .Select(m => m.Owner.Name + m.Color + m.Owner.Transform.LocalScale))).ToList();
            Assert.Equal(looks.Count, looks.Distinct().Count());
        }
    }

    [Fact]
    public void The_menu_s_shine_sweeps_90_a_frame_jumps_back_starts_again_once_seen_still_and_after_the_menu_hides_goes_on_from_where_it_stood()
    {
        using var rig = AtMenu(8);
        var shine = rig.Game.FarmScene.LightGems!;
        var menu = rig.VC.Panel_Inicial!;
        var xs = new List<float>();
        // A sweep takes about 134 frames, so 300 hold at least one return to the start and the
        // beginning of the next sweep.
        for (int i = 0; i < 300; i++)
        {
            xs.Add(shine.Transform.LocalPosition.X);
            rig.Engine.RunFrames(1);
        }
        // A whole sweep: 134 steps of 90 from −6000 past 6000, then back to −6000, standing there until a frame has seen it still.
        int back = xs.FindIndex(1, x => x == LightGems.StartX);
        Assert.True(back > 0, "the shine never came back to its start");
        // The range ends before the jump back, the one difference that is not a step forward.
        Assert.All(Enumerable.Range(1, back - 1), i => Assert.Equal(LightGems.StepX, xs[i] - xs[i - 1]));
        Assert.True(xs[back - 1] >= LightGems.EndX - LightGems.StepX && xs[back - 1] < LightGems.EndX + LightGems.StepX);
        int next = xs.FindIndex(back, x => x > LightGems.StartX);
        // The pause at the start may last one to three frames.
        Assert.InRange(next - back, 1, 3);

        menu.SetActive(false);
        float stoodAt = shine.Transform.LocalPosition.X;
        rig.Engine.RunFrames(30);
        // While the menu is hidden the shine neither moves nor loses its "y", which lets it go on
        // from the same place.
        Assert.Equal((stoodAt, "y"), (shine.Transform.LocalPosition.X, shine.GetComponent<LightGems>()!.isLightMoving));
        menu.SetActive(true);
        rig.Engine.RunFrames(5);
        float now = shine.Transform.LocalPosition.X;
        // Five frames allow at most five steps of 90, so a shine that had caught up on the hidden
        // frames would be past the limit.
        Assert.True(now > stoodAt && now <= stoodAt + 5 * LightGems.StepX, $"the shine stood at {stoodAt} and is at {now}");
    }

    [Fact]
    public void The_explaining_mascot_stands_just_beside_the_menu_button_when_a_new_player_s_talk_shows_it()
    {
        using var rig = AtMenu(1, abandon: "n");
        var mascot = rig.Game.FarmScene.nukoExplaining!;
        Assert.True(mascot.ActiveInHierarchy);
        var button = rig.VC.Panel_Inicial!.FindDeep("ButtonSettings")!;
        float target = rig.Engine.ScreenPointOf(button, null).X - Characters.MenuButtonPlacement.BesideButton;
        float at = rig.Engine.ScreenPointOf(mascot, null).X;
        // It stops once it has crossed the mark, less than one step past it.
        float step = rig.Engine.ScreenPointOf(mascot, null).X - ScreenXAfterStep(rig, mascot);
        // The step is measured in pixels, as the mascot moves in scene units; 0.01 px is left for
        // rounding.
        Assert.True(MathF.Abs(at - target) <= MathF.Abs(step) + 0.01f, $"the mascot stands at {at}, the mark is {target}, a step is {step} px");
    }

    private static float ScreenXAfterStep(StartUpRig rig, SceneObject model)
    {
        // Moves the model one step, reads its screen position and moves it back. No frame runs in
        // between, so the scene is left as it stood.
        var t = model.Transform;
        t.LocalPosition -= new Vector3(Characters.MenuButtonPlacement.Step, 0, 0);
        float x = rig.Engine.ScreenPointOf(model, null).X;
        t.LocalPosition += new Vector3(Characters.MenuButtonPlacement.Step, 0, 0);
        return x;
    }
}
