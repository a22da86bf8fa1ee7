/*
 * Runs an animator through engine frames and checks its current state, the triggers left over and
 * what it did to the scene. The graph tests, apart from the one for bad graphs, call Fixture,
 * which loads the two JSON constants into an Animator beside a Listener; they then set triggers or
 * call Play, run time forward and assert. The expected numbers follow from the lengths, exit times
 * and keys in those constants, so a change there means reworking the tests. BehaviourEnableTests
 * checks enabling and routines in the same frame-driven way, while TriggerLogTests uses an
 * animator without an engine.
 */
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Animation;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Tests.Core;

namespace NukoFarm.Platform.Tests.Animation;

public class AnimatorGraphTests
{
    // An entrance that may turn only at its end, a turn that fades into looking, a pose from any state,
    // and a mouth on a second layer.
    private const string FixtureGraph = """
    { "layers": [
      { "name": "Base", "default": "Entry",
        "states": [
          { "name": "Entry", "clip": "Entry", "length": 2, "loop": false },
          { "name": "Turn", "clip": "Turn", "length": 1, "loop": false, "rootMotion": true },
          { "name": "Looking", "clip": "Looking", "length": 1, "loop": true },
          { "name": "Idle", "clip": "Idle", "length": 1, "loop": true },
          { "name": "Pose", "clip": "", "length": 0.5, "loop": false } ],
        "transitions": [
          { "from": "Entry", "trigger": "Turn_Trigger", "to": "Turn", "exitTime": 1 },
          { "from": "Turn", "to": "Looking", "exitTime": 1, "duration": 0.5 },
          { "from": "Looking", "trigger": "Done_Trigger", "to": "Idle" },
          { "from": "*", "trigger": "Pose_Trigger", "to": "Pose" },
          { "from": "Pose", "to": "Idle", "exitTime": 1 } ] },
      { "name": "Mouth", "default": "Closed",
        "states": [
          { "name": "Closed", "clip": "", "length": 1, "loop": true },
          { "name": "Open", "clip": "Open", "length": 0.3, "loop": false } ],
        "transitions": [
          { "from": "*", "trigger": "Open_Trigger", "to": "Open" },
          { "from": "Open", "to": "Closed", "exitTime": 1 } ] } ] }
    """;

    /// <summary>
    /// Tests depend on these keys: Turn's root ends 2 along Z, the distance the root motion test
    /// expects, and Idle turns the Head from 0 to 90 degrees about Y, so half a pass gives 45. The
    /// "call" values must match method names on Listener.
    /// </summary>
    private const string FixtureClips = """
    { "clips": [
      { "name": "Entry", "events": [ { "at": 0.5, "call": "Shout" } ] },
      { "name": "Turn", "root": [ [0, 0, 0, 0], [1, 0, 0, 2] ] },
      { "name": "Looking", "events": [ { "at": 0.5, "call": "Blink" } ] },
      { "name": "Idle", "bones": { "Head": [ [0, 0, 0, 0], [1, 0, 90, 0] ] } },
      { "name": "Open", "bones": { "Jaw": [ [0, 0, 0, 0, 1, 1, 1], [1, 0, 0, 0, 1, 3, 1] ] } } ] }
    """;

    /// <summary>
    /// Receives the clip events by method name: the clips say "Shout" and "Blink", and nothing else
    /// here connects them, so renaming a method leaves its counter at zero.
    /// </summary>
    private sealed class Listener : Component
    {
        public int Shouts, Blinks;
        public void Shout() => Shouts++;
        public void Blink() => Blinks++;
    }

    /// <summary>
    /// Builds a fresh engine for each call, so no state passes between tests. The delta is the
    /// frame length: with the default 0.1, running 1.9 seconds takes about 19 frames, while a large
    /// delta lets one frame jump over events and state ends.
    /// </summary>
    private static (Engine Engine, Animator Animator, Listener Listener) Fixture(float delta = 0.1f)
    {
        var engine = TestEngine.Create(delta);
        var log = new GameLog(enabled: false);
        var model = engine.Scenes.Active.CreateObject("Model");
        var listener = model.AddComponent(new Listener());
        var animator = model.AddComponent(new Animator())
            .UseGraph(AnimationData.ReadGraph("fixture", FixtureGraph, log)!, AnimationData.ReadClips("fixture", FixtureClips, log));
        return (engine, animator, listener);
    }

    /// <summary>
    /// Each row is a reason and a script of steps split by semicolons. Times add up along a script.
    /// In the fade row, Entry ends at 2, so 2.2 is in Turn; Turn lasts 1 and then fades for 0.5, so
    /// 3.1 and 3.4 still report Turn and 3.7 reports Looking. In the kept-trigger row, Done_Trigger
    /// waits through Entry and Turn because only Looking has a transition for it, and by 4.1 the
    /// state is Idle.
    /// </summary>
    public static IEnumerable<object[]> Scripts => new[]
    {
        new object[] { "a trigger set early waits for the exit time", "set Turn_Trigger; run 1.9; is Entry; pending Turn_Trigger; run 0.3; is Turn; none" },
        new object[] { "no trigger, no turn at the end of the entrance", "run 3; is Entry" },
        new object[] { "a trigger without a transition from here is kept until a state takes it",
            "set Done_Trigger; set Turn_Trigger; run 2.2; is Turn; pending Done_Trigger; run 0.9; is Turn; pending Done_Trigger; run 1; is Idle; none" },
        new object[] { "during the fade the source stays current", "set Turn_Trigger; run 2.2; run 0.9; is Turn; run 0.3; is Turn; fading; run 0.3; is Looking" },
        new object[] { "a transition from any state leaves at once and the pose returns", "run 0.5; set Pose_Trigger; run 0.1; is Pose; run 0.6; is Idle" },
        new object[] { "a reset trigger is not taken", "set Pose_Trigger; reset Pose_Trigger; run 0.5; is Entry; none" },
        new object[] { "the mouth layer moves on its own", "set Open_Trigger; run 0.1; mouth Open; is Entry; run 0.4; mouth Closed" },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Graph_walks_as_scripted(string because, string script)
    {
        var (engine, animator, _) = Fixture();
        // Empty steps are not removed, so a trailing semicolon in a script reaches the default
        // case and throws.
        foreach (var step in script.Split(';', StringSplitOptions.TrimEntries))
        {
            // Splits at the first space: "run 1.9" gives the verb "run" and the argument "1.9",
            // and a bare "none" or "fading" gets an empty argument.
            var (verb, arg) = (step.Split(' ')[0], step.Contains(' ') ? step[(step.IndexOf(' ') + 1)..] : "");
            switch (verb)
            {
                case "set": animator.SetTrigger(arg); break;
                case "reset": animator.ResetTrigger(arg); break;
                // The invariant culture keeps "1.9" from being misread on a machine whose decimal
                // separator is a comma.
                case "run": engine.RunFor(float.Parse(arg, System.Globalization.CultureInfo.InvariantCulture)); break;
                case "is": Assert.True(arg == animator.CurrentState, $"{because}: at '{step}' the state is {animator.CurrentState}"); break;
                case "mouth": Assert.True(arg == animator.CurrentStateOf(1), $"{because}: at '{step}' the mouth is {animator.CurrentStateOf(1)}"); break;
                case "pending": Assert.True(animator.IsTriggerSet(arg), $"{because}: {arg} was not kept"); break;
                case "none": Assert.True(animator.PendingTriggers.Count == 0, $"{because}: left {string.Join(",", animator.PendingTriggers)}"); break;
                case "fading": Assert.True(animator.InTransition, $"{because}: no fade at '{step}'"); break;
                // An unknown verb must fail the test; skipping it would let a mistyped check pass
                // unnoticed.
                default: throw new InvalidOperationException(step);
            }
        }
    }

    /// <summary>
    /// Looking is 1 long with its event at 0.5. Ten seconds hold ten passes; a single frame of 3.2
    /// crosses 0.5, 1.5 and 2.5, so three calls are due from that one frame.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 10f, 10)]
    [InlineData(3.2f, 3.2f, 3)]
    [InlineData(0.25f, 1.0f, 1)]
    public void A_looping_clip_event_is_raised_once_per_pass_also_across_a_long_frame(float delta, float seconds, int blinks)
    {
        var (engine, animator, listener) = Fixture(delta);
        // Starts Looking directly, so the entrance and its exit time do not shift the count.
        animator.Play("Looking");
        engine.RunFor(seconds);
        Assert.Equal(blinks, listener.Blinks);
    }

    /// <summary>
    /// The first frame of 5 seconds jumps past both the event at 0.5 and the end of Entry at 2. The
    /// next two frames find the clip finished and must not raise it again; with no trigger set, the
    /// animator has nowhere else to go.
    /// </summary>
    [Fact]
    public void A_clip_event_of_a_state_that_does_not_loop_is_raised_once()
    {
        var (engine, _, listener) = Fixture(5f);
        engine.RunFrames(3);
        Assert.Equal(1, listener.Shouts);
    }

    /// <summary>
    /// Running 1.5 covers the whole of Turn and the 0.5 fade after it, so the result also shows
    /// that the fade adds nothing beyond the clip's distance of 2.
    /// </summary>
    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 0f)]
    public void Root_motion_moves_the_model_only_while_switched_on(bool on, float z)
    {
        var (engine, animator, _) = Fixture();
        animator.ApplyRootMotion = on;
        animator.Play("Turn");
        engine.RunFor(1.5f);
        Assert.Equal(z, animator.Owner.Transform.LocalPosition.Z, 3);
    }

    /// <summary>
    /// Both triggers fire from any state, so one frame is enough to take both layers off their
    /// defaults. After a frame spent off, both layers must be back. One step of 0.1 in an Entry of
    /// length 2 is a normalized time of 0.05, below the 0.1 limit, which rules out Entry resuming
    /// at a later point.
    /// </summary>
    [Theory]
    [InlineData("disable")]
    [InlineData("hide")]
    public void Shown_or_switched_on_again_it_starts_at_the_default_state(string how)
    {
        var (engine, animator, _) = Fixture();
        animator.SetTrigger("Pose_Trigger");
        animator.SetTrigger("Open_Trigger");
        engine.Frame();
        Assert.Equal("Pose", animator.CurrentState);
        if (how == "disable") { animator.Enabled = false; engine.Frame(); animator.Enabled = true; }
        else { animator.Owner.SetActive(false); engine.Frame(); animator.Owner.SetActive(true); }
        engine.Frame();
        Assert.Equal("Entry", animator.CurrentState);
        Assert.Equal("Closed", animator.CurrentStateOf(1));
        Assert.True(animator.NormalizedTime < 0.1f);
    }

    // Sets a trigger in its frame handler and resets it at the end of the frame, as a pulse.
    private sealed class Pulser : Behaviour
    {
        public string? Trigger;
        public override void Update()
        {
            if (Trigger is null) return;
            var animator = Owner.GetComponent<Animator>()!;
            animator.SetTrigger(Trigger);
            // The trigger name goes in as an argument, so the routine keeps its own reference and
            // clearing the field on the next line does not affect the reset.
            Owner.Scene!.Engine!.StartRoutine(this, ResetAtEnd(animator, Trigger));
            // Clearing the field makes one assignment give one pulse; otherwise Update would set
            // the trigger again in the next frame.
            Trigger = null;
        }

        private static IEnumerator ResetAtEnd(Animator animator, string trigger)
        {
            yield return Wait.EndOfFrame;
            animator.ResetTrigger(trigger);
        }
    }

    /// <summary>
    /// Looking has a transition for Done_Trigger and takes it within the frame. Entry has none, so
    /// the trigger goes unused and the reset must still remove it. Returning to Looking afterwards
    /// exposes a leftover, since it would lead on to Idle.
    /// </summary>
    [Theory]
    [InlineData("Looking", "Idle")]
    [InlineData("Entry", "Entry")]
    public void A_pulse_reset_at_the_end_of_its_frame_is_seen_by_exactly_one_step(string during, string after)
    {
        var (engine, animator, _) = Fixture();
        var pulser = animator.Owner.AddComponent(new Pulser());
        animator.Play(during);
        pulser.Trigger = "Done_Trigger";
        engine.Frame();
        Assert.Equal(after, animator.CurrentState);
        Assert.False(animator.IsTriggerSet("Done_Trigger"));
        // Not seen by a later step either.
        animator.Play("Looking");
        engine.RunFor(0.5f);
        Assert.Equal("Looking", animator.CurrentState);
    }

    /// <summary>
    /// The nose sits under Body, outside the rig, so only its RigBinding can make it follow the
    /// head. Half of Idle turns the head 45 degrees, which swings the 0.3 offset to about (0.21,
    /// 1.5, 0.21).
    /// </summary>
    [Fact]
    public void Clips_pose_the_rig_and_bound_pieces_follow_their_bone_with_rotations_lerped()
    {
        var (engine, animator, _) = Fixture();
        var model = animator.Owner;
        var rig = engine.Scenes.Active.CreateObject("Rig", model);
        var head = engine.Scenes.Active.CreateObject("Head", rig);
        head.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        var body = engine.Scenes.Active.CreateObject("Body", model);
        var nose = engine.Scenes.Active.CreateObject("Nose", body);
        nose.AddComponent(new RigBinding { Bone = head, Offset = Matrix4x4.CreateTranslation(0, 0, 0.3f) });
        animator.Play("Idle");
        engine.RunFor(0.5f);
        // Zero decimals compares whole degrees, leaving room for small rounding in frame times and
        // rotations.
        Assert.Equal(45f, head.Transform.LocalEulerAngles.Y, 0);
        var expected = new Vector3(MathF.Sin(MathF.PI / 4) * 0.3f, 1.5f, MathF.Cos(MathF.PI / 4) * 0.3f);
        Assert.True(Vector3.Distance(expected, nose.Transform.Position) < 0.02f, $"nose at {nose.Transform.Position}");
    }

    /// <summary>
    /// The last value tells whether a graph should still come back. Broken JSON, missing layers or
    /// a state without a length give null; a bad transition costs just that transition.
    /// </summary>
    public static IEnumerable<object[]> BadGraphs => new[]
    {
        new object[] { "not json", "{", false },
        new object[] { "no layers", "{}", false },
        new object[] { "a state without a length", """{"layers":[{"states":[{"name":"A"}]}]}""", false },
        new object[] { "a transition to a missing state", """{"layers":[{"states":[{"name":"A","length":1}],"transitions":[{"from":"A","trigger":"t","to":"B"}]}]}""", true },
        new object[] { "a transition with neither trigger nor exit", """{"layers":[{"states":[{"name":"A","length":1},{"name":"B","length":1}],"transitions":[{"from":"A","to":"B"}]}]}""", true },
    };

    [Theory]
    [MemberData(nameof(BadGraphs))]
    public void A_bad_graph_is_reported_and_what_is_sound_is_kept(string because, string json, bool usable)
    {
        var log = new GameLog(enabled: true);
        var graph = AnimationData.ReadGraph("bad", json, log);
        Assert.True(usable == graph is not null, because);
        // The usable rows hold a single transition, the bad one, so an empty list proves it was
        // dropped while the graph survived.
        if (graph is not null) Assert.Empty(graph.Layers[0].Transitions);
        Assert.Contains(log.Recent, l => l.Contains("animation: graph \"bad\""));
    }

    // Every animator of a graph reads the same states and transitions; what code adds to one of them (a state, a
    // transition from a state or from any state) stays with that animator and its copies, never the graph's next.
    [Theory]
    [InlineData("state")]
    [InlineData("transition")]
    [InlineData("any")]
    public void What_code_adds_to_one_animator_of_a_graph_no_other_animator_of_it_gets(string added)
    {
        var (engine, changed, _) = Fixture();
        // One animator joins the graph before the change and another after it, so a leak is caught
        // whether it reaches existing users or later ones.
        var before = engine.Scenes.Active.CreateObject("Before").AddComponent(new Animator()).UseGraph(changed.Graph!);
        switch (added)
        {
            case "state": changed.AddState("Wave", 1f); break;
            case "transition": changed.AddState("Wave", 1f).AddTransition("Entry", "Wave_Trigger", "Wave"); break;
            default: changed.AddState("Wave", 1f).AddTransition("*", "Wave_Trigger", "Wave"); break;
        }
        // Copied after the change, so the copy has to carry the added state and transition along.
        var copy = SceneObject.Instantiate(changed.Owner).GetComponent<Animator>()!;
        var after = engine.Scenes.Active.CreateObject("After").AddComponent(new Animator()).UseGraph(changed.Graph!);
        foreach (var a in new[] { changed, copy, before, after }) a.SetTrigger("Wave_Trigger");
        engine.RunFor(0.2f);
        Assert.True(changed.HasState("Wave") && copy.HasState("Wave"), "the animator lost what was added to it");
        // The "state" row adds no transition, so Wave_Trigger has nothing to lead to and only the
        // presence of Wave can be checked.
        if (added != "state") Assert.Equal(("Wave", "Wave"), (changed.CurrentState, copy.CurrentState));
        Assert.False(before.HasState("Wave") || after.HasState("Wave"), "another animator of the graph got the state");
        Assert.Equal(("Entry", "Entry"), (before.CurrentState, after.CurrentState));
    }
}

public class BehaviourEnableTests
{
    /// <summary>
    /// Starts a new endless routine at every OnEnable. Ticks rises each time a routine is resumed,
    /// so a standing count means none ran, and routines that outlived a hiding would pile up.
    /// </summary>
    private sealed class Counting : Behaviour
    {
        public int Enables, Disables, Ticks;
        protected override bool RoutinesEndWhenHidden => true;
        public override void OnEnable()
        {
            Enables++;
            Owner.Scene!.Engine!.StartRoutine(this, Tick());
        }
        public override void OnDisable() => Disables++;
        private IEnumerator Tick()
        {
            while (true) { Ticks++; yield return null; }
        }
    }

    /// <summary>
    /// Three enables come from the first showing, the second showing and the switch back on; two
    /// disables come from hiding and switching off. That starts three routines, of which one may
    /// still be running at the end.
    /// </summary>
    [Fact]
    public void Each_showing_calls_OnEnable_and_hiding_ends_the_routines_without_resuming_them()
    {
        var engine = TestEngine.Create();
        var o = engine.Scenes.Active.CreateObject("Model");
        var b = o.AddComponent(new Counting());
        engine.RunFrames(3);
        Assert.Equal((1, 0), (b.Enables, b.Disables));
        o.SetActive(false);
        // Read after hiding, so a single later resume would show as a difference.
        int ticks = b.Ticks;
        engine.RunFrames(3);
        Assert.Equal(ticks, b.Ticks);
        Assert.Equal(1, b.Disables);
        o.SetActive(true);
        engine.RunFrames(2);
        // Switched off and on with no frame between; both changes must still be counted.
        b.Enabled = false;
        b.Enabled = true;
        engine.Frame();
        Assert.Equal((3, 2), (b.Enables, b.Disables));
        Assert.Equal(1, engine.Routines.Running.Count(r => r.IsRunning));
    }
}

public class TriggerLogTests
{
    [Fact]
    public void A_trigger_set_every_frame_keeps_the_log_bounded_with_the_latest_last()
    {
        var animator = new Animator().AddState("Idle", 1f);
        // Sets ten times as many triggers as the log may hold. The range checked below allows
        // trimming in blocks, down to half the size, as long as the newest entry stays at the end.
        for (int i = 0; i < 10 * Animator.TriggerLogSize; i++) animator.SetTrigger("menuTrigger");
        animator.SetTrigger("last");
        Assert.InRange(animator.TriggerLog.Count, Animator.TriggerLogSize / 2, Animator.TriggerLogSize);
        Assert.Equal("last", animator.TriggerLog[^1]);
    }

    /// <summary>
    /// The first step plays Idle while it has no transitions. A list of transitions fixed at that
    /// moment would miss the one added next, and the second step would stay in Idle.
    /// </summary>
    [Fact]
    public void A_transition_added_after_its_state_has_played_is_taken_from_that_state()
    {
        var animator = new Animator().AddState("Idle", 1f).AddState("Wave", 1f).AddTransition("Wave", "Back", "Idle");
        animator.Step(0.1f, pose: false);
        animator.AddTransition("Idle", "Wave_Trigger", "Wave");
        animator.SetTrigger("Wave_Trigger");
        animator.Step(0.1f, pose: false);
        Assert.Equal("Wave", animator.CurrentState);
    }
}
