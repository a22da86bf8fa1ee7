/*
 * Exercises the object tree: activity inherited from ancestors, child order and lookup,
 * transforms, components, copies and destruction. Tests of the tree alone build loose
 * SceneObjects, while those that need a scene or passing time start from TestEngine.Create and
 * advance it with Frame or RunFor, because a destroy is only carried out as frames end.
 * WalkedActive, IsBelow and Tree support the randomised test, which compares ActiveInHierarchy
 * with a plain walk after each step. AnimatorTests drives a small state machine in the same way,
 * with frames of a fixed length.
 */
using System.Numerics;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Tests.Core;

namespace NukoFarm.Platform.Tests.Scene;

public class SceneObjectTests
{
    [Fact]
    public void Active_in_hierarchy_follows_every_ancestor()
    {
        var root = new SceneObject("root");
        var mid = new SceneObject("mid");
        var leaf = new SceneObject("leaf");
        mid.SetParent(root);
        leaf.SetParent(mid);

        mid.SetActive(false);
        Assert.True(leaf.ActiveSelf);
        Assert.False(leaf.ActiveInHierarchy);
        mid.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);
    }

    // Active in the hierarchy as its meaning reads: active itself, not destroyed, and so every parent up to the root.
    private static bool WalkedActive(SceneObject o)
    {
        // ActiveInHierarchy is not read here, which makes this walk an independent answer to
        // compare it with.
        for (var p = o; p is not null; p = p.Parent)
            if (!p.ActiveSelf || p.IsDestroyed) return false;
        return true;
    }

    /// <summary>
    /// Each seed fixes the whole sequence of 400 steps, so a failure can be replayed.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Active_in_hierarchy_stays_true_to_every_ancestor_through_switches_moves_copies_and_destroys(int seed)
    {
        var engine = TestEngine.Create();
        var scene = engine.Scenes.Active;
        var random = new Random(seed);
        var objects = new List<SceneObject> { scene.CreateObject("root") };
        for (int step = 0; step < 400; step++)
        {
            // Destroyed objects are no longer picked, but they stay in the objects list and are
            // still compared below.
            var live = objects.Where(o => !o.IsDestroyed).ToList();
            var o = live[random.Next(live.Count)];
            switch (random.Next(6))
            {
                case 0: objects.Add(scene.CreateObject("o" + step, random.Next(3) == 0 ? null : o)); break;
                case 1: o.SetActive(!o.ActiveSelf); break;
                case 2:
                    var target = live[random.Next(live.Count)];
                    // A target that is o itself or lies below it would close a loop, so such a
                    // draw changes nothing. Of the other draws, about one in four detaches o
                    // instead of moving it.
                    if (target != o && !IsBelow(target, o)) o.SetParent(random.Next(4) == 0 ? null : target);
                    break;
                // Tree adds the copied descendants along with the top copy, so later steps can
                // pick them and the comparison covers them.
                case 3: objects.AddRange(Tree(SceneObject.Instantiate(o, random.Next(2) == 0 ? live[random.Next(live.Count)] : null, scene))); break;
                // The first object is spared as a direct choice, but it can still go together with
                // a parent it was moved under.
                case 4: if (random.Next(3) == 0 && o != objects[0]) o.Destroy(); break;
                // A frame is only one of six choices, so several changes and pending destroys can
                // pile up before one is run.
                default: engine.Frame(); break;
            }
            // Comparing the whole list, not just o, catches a change that fails to reach a
            // descendant or a copy.
            foreach (var each in objects) Assert.Equal(WalkedActive(each), each.ActiveInHierarchy);
        }
    }

    /// <summary>
    /// The walk starts at the parent, so an object is not below itself; the caller tests for that
    /// case separately.
    /// </summary>
    private static bool IsBelow(SceneObject o, SceneObject ancestor)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Yields the object first and then the subtree of each child in turn. The walk is lazy and
    /// runs when AddRange reads it.
    /// </summary>
    private static IEnumerable<SceneObject> Tree(SceneObject o) => new[] { o }.Concat(o.Children.SelectMany(Tree));

    [Fact]
    public void Children_are_ordered_and_found_by_index_name_and_path()
    {
        var root = new SceneObject("root");
        foreach (var n in new[] { "a", "b", "c" }) new SceneObject(n).SetParent(root);
        new SceneObject("deep").SetParent(root.Find("b"));

        Assert.Equal(new[] { "a", "b", "c" }, root.Children.Select(c => c.Name));
        Assert.Equal("c", root.GetChild(2).Name);
        Assert.Equal("deep", root.Find("b/deep")?.Name);
        // A path is followed name by name from the root, and deep sits under b, not a. FindDeep
        // needs only the name, whatever the level.
        Assert.Null(root.Find("a/deep"));
        Assert.Equal("deep", root.FindDeep("deep")?.Name);
        // Moving c to index 0 pushes a and b back by one and keeps their order.
        root.Find("c")!.SetSiblingIndex(0);
        Assert.Equal(new[] { "c", "a", "b" }, root.Children.Select(c => c.Name));
    }

    // Objects without children or components share nothing that one of them could fill for the others.
    [Fact]
    public void Children_and_components_stay_with_their_object_in_their_order()
    {
        var scene = TestEngine.Create().Scenes.Active;
        var (first, second) = (scene.CreateObject("first"), scene.CreateObject("second"));
        scene.CreateObject("child", first);
        first.AddComponent(new Sprite());
        var third = scene.CreateObject("third");
        var copy = SceneObject.Instantiate(second);
        // The three cover an object made before first was filled, one made after it, and one made
        // by copying.
        foreach (var bare in new[] { second, third, copy })
        {
            Assert.Equal((0, 0, 0), (bare.ChildCount, bare.Children.Count, bare.Components.Count));
            Assert.Null(bare.GetComponent<Sprite>());
        }
        Assert.Equal((1, 1), (first.ChildCount, first.Components.Count));

        // Past the first few, the components keep the order they came in, on the object and on its copy.
        first.AddComponent(new Collider2D());
        first.AddComponent(new Image());
        first.AddComponent(new TextLabel());
        var kinds = new[] { typeof(Sprite), typeof(Collider2D), typeof(Image), typeof(TextLabel) };
        Assert.Equal(kinds, first.Components.Select(c => c.GetType()));
        Assert.Equal(kinds, SceneObject.Instantiate(first).Components.Select(c => c.GetType()));
        Assert.Same(first.Components[3], first.GetComponent<TextLabel>());
    }

    [Fact]
    public void World_transform_is_derived_from_parents()
    {
        var parent = new SceneObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = new SceneObject("c");
        child.SetParent(parent, keepWorld: false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // The parent's scale turns (1, 0, 0) into (2, 0, 0), its quarter turn makes that (0, 2,
        // 0), and its position (10, 0, 0) brings it to (10, 2, 0).
        AssertNear(new Vector3(10, 2, 0), child.Transform.Position);
        Assert.Equal(90f, child.Transform.EulerAngles.Z, 3);

        // Setting the world position runs the same steps backwards: less the parent's position it
        // is (0, -4, 0), turned back (-4, 0, 0), and halved by the scale (-2, 0, 0).
        child.Transform.Position = new Vector3(10, -4, 0);
        AssertNear(new Vector3(-2, 0, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_by_default()
    {
        var a = new SceneObject("a");
        a.Transform.LocalPosition = new Vector3(5, 5, 0);
        var c = new SceneObject("c");
        c.Transform.LocalPosition = new Vector3(1, 2, 3);
        c.SetParent(a);
        AssertNear(new Vector3(1, 2, 3), c.Transform.Position);
        // The local position makes up for the new parent: (1 - 5, 2 - 5, 3 - 0) gives (-4, -3, 3).
        AssertNear(new Vector3(-4, -3, 3), c.Transform.LocalPosition);
        // c already hangs under a, so putting a under c would close a loop, which SetParent
        // refuses by throwing.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(c));
    }

    /// <summary>
    /// Whole turns are added or taken away until the angle fits: -90 + 360 = 270 and 450 - 360 =
    /// 90, while -360 reads as 0 and not as 360.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 90, 0, 0, 90)]
    [InlineData(0, 0, -90, 0, 0, 270)]
    [InlineData(0, 0, 450, 0, 0, 90)]
    [InlineData(0, 0, -360, 0, 0, 0)]
    [InlineData(30, 45, 60, 30, 45, 60)]
    [InlineData(-30, 0, 0, 330, 0, 0)]
    [InlineData(0, 180, 0, 0, 180, 0)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        var o = new SceneObject();
        o.Transform.LocalEulerAngles = new Vector3(x, y, z);
        var e = o.Transform.LocalEulerAngles;
        Assert.Equal(ex, e.X, 2);
        Assert.Equal(ey, e.Y, 2);
        Assert.Equal(ez, e.Z, 2);
        // The comparison to two decimals would accept a value a hair below 0; this range does not.
        Assert.InRange(e.Z, 0f, 359.999f);
    }

    [Fact]
    public void Components_are_found_by_type_on_the_object_and_below()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.SetParent(root);
        var sprite = child.AddComponent(new Sprite { SpriteName = "bean_red" });
        root.AddComponent<GroupOpacity>();

        Assert.Null(root.GetComponent<Sprite>());
        Assert.Same(sprite, root.GetComponentInChildren<Sprite>());
        child.SetActive(false);
        // The search skips a switched-off child unless includeInactive is given.
        Assert.Null(root.GetComponentInChildren<Sprite>());
        Assert.Same(sprite, root.GetComponentInChildren<Sprite>(includeInactive: true));
        // A component has one owner: sprite is still on child, so adding it to root throws.
        Assert.Throws<InvalidOperationException>(() => root.AddComponent(sprite));
    }

    [Fact]
    public void A_template_copy_is_whole_and_independent()
    {
        var template = new SceneObject("Fruit");
        template.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        template.AddComponent(new Sprite { SpriteName = "bean_blue", SortingOrder = 3 });
        // The calls chain on the animator itself, so anim is the template's own and its log can be
        // checked at the end.
        var anim = template.AddComponent<Animator>().AddState("idle", 1f).AddTransition("*", "pop", "idle");
        var glow = new SceneObject("glow");
        glow.SetParent(template);
        glow.SetActive(false);

        var copy = SceneObject.Instantiate(template);
        Assert.Equal("Fruit(Clone)", copy.Name);
        Assert.Equal("glow", copy.GetChild(0).Name);
        Assert.False(copy.GetChild(0).ActiveSelf);
        Assert.Equal(template.Transform.LocalScale, copy.Transform.LocalScale);

        var copiedSprite = copy.GetComponent<Sprite>()!;
        Assert.NotSame(template.GetComponent<Sprite>(), copiedSprite);
        copiedSprite.SpriteName = "bean_red";
        Assert.Equal("bean_blue", template.GetComponent<Sprite>()!.SpriteName);
        Assert.Same(copy, copiedSprite.Owner);

        // The trigger goes to the copy, so the template's log stays empty only if the two
        // animators do not share it.
        copy.GetComponent<Animator>()!.SetTrigger("pop");
        Assert.Empty(anim.TriggerLog);
    }

    /// <summary>
    /// The interface is what sets Mark apart from the Collider2D added below, which does not appear
    /// in Listed.
    /// </summary>
    private sealed class Mark : Component, IListedComponent;

    [Fact]
    public void A_scene_lists_the_listed_components_it_holds_through_attach_moves_and_destroys()
    {
        var engine = TestEngine.Create();
        var scene = engine.Scenes.Active;
        var loose = new SceneObject("loose");
        var looseMark = loose.AddComponent(new Mark());
        var root = scene.CreateObject("root");
        var rootMark = root.AddComponent(new Mark());
        root.AddComponent(new Collider2D());
        var child = scene.CreateObject("child", root);
        var childMark = child.AddComponent(new Mark());
        child.SetActive(false);
        // false sorts before true, so the mark of root comes first whatever order Listed has. The
        // mark of the switched-off child is included, and looseMark is missing because its object
        // is in no scene yet.
        Assert.Equal(new Component[] { rootMark, childMark }, scene.Listed.OrderBy(c => c.Owner.Name == "child"));

        scene.AddRootObject(loose);
        Assert.Contains(looseMark, scene.Listed);
        // Moving root takes its child along, so both marks change lists and only looseMark stays
        // behind.
        engine.Scenes.Persistent.AddRootObject(root);
        Assert.Equal(new Component[] { looseMark }, scene.Listed);
        Assert.Equal(2, engine.Scenes.Persistent.Listed.Count);

        child.Destroy();
        // The destroy is carried out by the end of this frame, and only then does the list lose
        // the child's mark.
        engine.Frame();
        Assert.Equal(new Component[] { rootMark }, engine.Scenes.Persistent.Listed);
    }

    [Fact]
    public void A_destroyed_object_stays_until_the_end_of_the_frame()
    {
        var engine = TestEngine.Create();
        var scene = engine.Scenes.Active;
        var parent = scene.CreateObject("parent");
        var child = scene.CreateObject("child", parent);
        bool seenDuringFrame = false;
        var probe = scene.CreateObject("probe").AddComponent(new Probe(() =>
        {
            // The lookup runs in the same update, right after the destroy call: the child must
            // still be found while its parent is already marked as being destroyed.
            if (parent.Exists) { parent.Destroy(); seenDuringFrame = scene.FindObject("child") is not null && parent.IsDestroying; }
        }));

        engine.Frame();
        Assert.True(seenDuringFrame);
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Null(scene.FindObject("parent"));
        Assert.False(probe.Owner.IsDestroyed);
    }

    [Fact]
    public void A_delayed_destroy_waits_for_game_time()
    {
        var engine = TestEngine.Create();
        var o = engine.Scenes.Active.CreateObject("effect");
        engine.Destroy(o, 0.5f);
        // 0.4 seconds falls short of the delay of 0.5, and 0.4 + 0.15 = 0.55 goes past it, which
        // leaves a margin for frame lengths on both sides.
        engine.RunFor(0.4f);
        Assert.True(o.Exists);
        engine.RunFor(0.15f);
        Assert.False(o.Exists);
    }

    /// <summary>
    /// Runs a given action on Update, so a test can act in the middle of a frame.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        private readonly Action _onUpdate;
        public Probe(Action onUpdate) => _onUpdate = onUpdate;
        public override void Update() => _onUpdate();
    }

    /// <summary>
    /// Rotations leave small rounding errors, so positions are compared by distance instead of
    /// exact equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}

public class AnimatorTests
{
    [Fact]
    public void Triggers_move_between_states_and_are_recorded_and_events_fire()
    {
        // At 0.1 seconds a frame, the 0.5 seconds of Victory take five frames, after which its
        // next state brings Idle back.
        var engine = TestEngine.Create(delta: 0.1f);
        var model = engine.Scenes.Active.CreateObject("Nuko");
        int booms = 0;
        var anim = model.AddComponent<Animator>()
            .AddState("Idle", 1f)
            .AddState("Victory", 0.5f, loop: false, next: "Idle")
            .AddTransition("*", "win", "Victory")
            .AddEvent("Victory", 0.5f, () => booms++);

        Assert.Equal("Idle", anim.CurrentState);
        anim.SetTrigger("win");
        // No transition uses smile and it is reset before a frame runs, yet the log keeps it:
        // TriggerLog records what was set, PendingTriggers only what still waits.
        anim.SetTrigger("smile");
        anim.ResetTrigger("smile");
        engine.Frame();
        Assert.Equal("Victory", anim.CurrentState);
        Assert.Equal(new[] { "win", "smile" }, anim.TriggerLog);
        Assert.Empty(anim.PendingTriggers);
        engine.RunFrames(5);
        Assert.Equal(1, booms);
        Assert.Equal("Idle", anim.CurrentState);
    }
}
