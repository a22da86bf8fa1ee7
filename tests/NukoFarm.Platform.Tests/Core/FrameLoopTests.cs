/*
 * Pins down what happens inside one engine frame and in which order. Small Behaviour classes write
 * tagged lines to a shared list, the test steps frames by hand, and the list is compared with the
 * exact expected sequence. Other tests cover objects that join, leave or wake up in the middle of
 * a frame, handlers that throw, running the clock for a time or until a condition, scene loading
 * and the seeded random source. Time moves a fixed step each frame, so frame counts and times can
 * be worked out in advance.
 */
using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Time;

namespace NukoFarm.Platform.Tests.Core;

public class FrameLoopTests
{
    /// <summary>
    /// Logs its tag with each callback, so one list shows both which handlers ran and in what
    /// order. The order passed in becomes UpdateOrder, and lower values run first.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        private readonly List<string> _log;
        private readonly string _tag;
        private readonly int _order;
        public Recorder(List<string> log, string tag, int order) { _log = log; _tag = tag; _order = order; }
        public override int UpdateOrder => _order;
        public override void Start() => _log.Add(_tag + ".start");
        public override void Update() => _log.Add(_tag + ".update");
        public override void LateUpdate() => _log.Add(_tag + ".late");
    }

    [Fact]
    public void One_frame_runs_messages_input_handlers_routines_tweens_then_late_handlers()
    {
        var engine = TestEngine.Create();
        var log = new List<string>();
        var scene = engine.Scenes.Active;
        // The object with order 10 is created before the one with order -5, so the expected log
        // can only come from sorting by UpdateOrder and not from creation order.
        scene.CreateObject("b").AddComponent(new Recorder(log, "second", 10));
        scene.CreateObject("a").AddComponent(new Recorder(log, "first", -5));
        var moved = scene.CreateObject("moved");
        // The line after the yield must be reached within the single frame below, so the routine's
        // first step may not use up that frame.
        IEnumerator R() { yield return null; log.Add("routine"); }
        engine.Routines.Start(this, R());
        // The tween lasts 0.001 seconds, far less than the 1/60 second frame, so it finishes in
        // the first frame and its callback is logged there.
        engine.Tweens.Move(moved, new(1, 0, 0), 0.001f).Then(() => log.Add("tween"));
        engine.Post(() => log.Add("message"));
        engine.Input.QueueDown(new(10, 10));

        engine.Frame();

        Assert.True(engine.Input.Pressed);
        // Each handler gets its Start directly before its own first Update, so the starts are not
        // gathered into a separate pass. The late calls wait until routines and tweens are done.
        Assert.Equal(new[] { "message", "first.start", "first.update", "second.start", "second.update", "routine", "tween", "first.late", "second.late" }, log);
        log.Clear();
        engine.Frame();
        // Start, the message, the routine and the tween were one-time events, so only the
        // repeating callbacks remain.
        Assert.Equal(new[] { "first.update", "second.update", "first.late", "second.late" }, log);
        // Pressed is true only for the frame that took in the press, while IsDown stays true until
        // a release arrives.
        Assert.False(engine.Input.Pressed);
        Assert.True(engine.Input.IsDown);
    }

    [Fact]
    public void Behaviours_and_animators_that_join_or_leave_either_scene_are_stepped_from_then_on_in_handler_order()
    {
        var engine = TestEngine.Create();
        var log = new List<string>();
        var scene = engine.Scenes.Active;
        scene.CreateObject("b").AddComponent(new Recorder(log, "b", 10));
        // Let the handler lists settle before the newcomer arrives; "b" has already had its Start
        // by then.
        engine.RunFrames(3);

        // The frame keeps its handler lists between frames; each newcomer joins alone, so each must be noticed.
        engine.Scenes.Persistent.CreateObject("kept").AddComponent(new Recorder(log, "kept", 5));
        log.Clear();
        engine.Frame();
        // "kept" lives in the persistent scene, yet its order of 5 puts it before "b" with 10.
        // Both scenes share one sorted sequence instead of running one after the other.
        Assert.Equal(["kept.start", "kept.update", "b.update", "kept.late", "b.late"], log);

        var a = scene.CreateObject("a");
        a.AddComponent(new Recorder(log, "a", -1));
        log.Clear();
        engine.Frame();
        Assert.Equal(["a.start", "a.update", "kept.update", "b.update", "a.late", "kept.late", "b.late"], log);

        int passes = 0;
        scene.CreateObject("animated").AddComponent(new Animator()).AddState("idle", 0.5f).AddEvent("idle", 0.25f, () => passes++);
        // 60 frames of 1/60 second make 1 second, which is two rounds of the 0.5 second state. The
        // event at 0.25 is therefore passed twice, at 0.25 and 0.75 seconds.
        engine.RunFrames(60);
        Assert.Equal(2, passes);

        a.Destroy();
        // One frame passes before the log is cleared, so only the frame after it is checked for
        // the missing "a".
        engine.Frame();
        log.Clear();
        engine.Frame();
        Assert.Equal(["kept.update", "b.update", "kept.late", "b.late"], log);
    }

    /// <summary>
    /// Runs a callback with a frame number that starts at 1. Its order of -10 puts it ahead of the
    /// other handlers in the test, so whatever it switches on still has its turn to come in that
    /// frame.
    /// </summary>
    private sealed class Trigger(List<string> log, Action<int> onUpdate) : Behaviour
    {
        private int _frame;
        public override int UpdateOrder => -10;
        public override void Update()
        {
            log.Add("first.update");
            onUpdate(++_frame);
        }
        public override void LateUpdate() => log.Add("first.late");
    }

    /// <summary>
    /// The same exact sequences are demanded with SkipsIdleMembers on and off. The setting may
    /// change how idle members are passed over, but never which callbacks run or when.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_a_handler_routine_or_animator_shows_or_enables_takes_part_later_in_the_same_frame_whether_idle_members_are_skipped_or_asked(bool skips)
    {
        var engine = TestEngine.Create();
        engine.SkipsIdleMembers = skips;
        var log = new List<string>();
        var scene = engine.Scenes.Active;
        SceneObject Hidden(string name)
        {
            var o = scene.CreateObject(name);
            o.SetActive(false);
            return o;
        }
        var shown = Hidden("shown");
        shown.AddComponent(new Recorder(log, "shown", 5));
        var enabled = scene.CreateObject("enabled").AddComponent(new Recorder(log, "enabled", 6));
        enabled.Enabled = false;
        var lateOnly = Hidden("lateOnly");
        lateOnly.AddComponent(new Recorder(log, "lateOnly", 8));
        // Never shown, so any line tagged "hidden" would break the exact comparisons below.
        Hidden("hidden").AddComponent(new Recorder(log, "hidden", 9));
        var anim1 = Hidden("anim1");
        var anim2 = Hidden("anim2");
        // The event sits at 0.0001 seconds, so the first animated frame passes it, and the 10
        // second state does not come round again during the test. Its callback wakes anim2 in the
        // middle of the animator pass.
        anim1.AddComponent(new Animator()).AddState("idle", 10f).AddEvent("idle", 0.0001f, () => { log.Add("anim1.event"); anim2.SetActive(true); });
        anim2.AddComponent(new Animator()).AddState("idle", 10f).AddEvent("idle", 0.0001f, () => log.Add("anim2.event"));
        int frames = 0;
        scene.CreateObject("first").AddComponent(new Trigger(log, frame =>
        {
            // ShowLate reads this counter. Handlers run before routines, so the routine sees the
            // new number in the same frame.
            frames = frame;
            if (frame == 3) enabled.Enabled = true;
            if (frame != 4) return;
            shown.SetActive(true);
            anim1.SetActive(true);
        }));
        IEnumerator ShowLate()
        {
            while (frames < 5) yield return null;
            // Reached in frame 5 after the Update pass is over, which leaves only LateUpdate for
            // this object in that frame.
            lateOnly.SetActive(true);
        }
        engine.Routines.Start(this, ShowLate());
        engine.RunFrames(2);

        log.Clear();
        engine.Frame();
        // Frame 3: enabled at order -10, so its turn at order 6 is still ahead and it gets Start,
        // Update and LateUpdate at once.
        Assert.Equal(["first.update", "enabled.start", "enabled.update", "first.late", "enabled.late"], log);
        log.Clear();
        engine.Frame();
        // Frame 4: "shown" (5) slots in before "enabled" (6). anim2 is woken by anim1's event and
        // still fires its own event in the same pass.
        Assert.Equal(["first.update", "shown.start", "shown.update", "enabled.update", "anim1.event", "anim2.event", "first.late", "shown.late", "enabled.late"], log);
        log.Clear();
        engine.Frame();
        // Frame 5: lateOnly gets LateUpdate before it has had Start. Code in LateUpdate therefore
        // cannot count on Start having run.
        Assert.Equal(["first.update", "shown.update", "enabled.update", "first.late", "shown.late", "enabled.late", "lateOnly.late"], log);
        log.Clear();
        engine.Frame();
        // Frame 6: the Start it missed comes now, directly before its first Update.
        Assert.Equal(["first.update", "shown.update", "enabled.update", "lateOnly.start", "lateOnly.update", "first.late", "shown.late", "enabled.late", "lateOnly.late"], log);
    }

    [Fact]
    public void A_handler_that_throws_does_not_stop_the_frame()
    {
        var engine = TestEngine.Create();
        var log = new List<string>();
        engine.Scenes.Active.CreateObject("bad").AddComponent(new Thrower());
        engine.Scenes.Active.CreateObject("good").AddComponent(new Recorder(log, "good", 1));
        engine.RunFrames(2);
        Assert.Contains("good.update", log);
        // The exception is caught per handler and logged with type and method name, which is how a
        // failing behaviour can be traced.
        Assert.Contains(engine.Log.Recent, l => l.Contains("Thrower.Update"));
    }

    private sealed class Thrower : Behaviour
    {
        public override void Update() => throw new InvalidOperationException("bad frame");
    }

    [Fact]
    public void Stepped_clock_runs_for_a_time_and_until_a_condition()
    {
        var engine = new Engine(GameClock.Stepped(0.02f), new GameRandom(3), new Logging.GameLog());
        engine.Scenes.Register("S", _ => { });
        engine.Scenes.LoadNow("S");
        // 1 second in steps of 0.02 makes 50 frames, and RunFor returns that number.
        Assert.Equal(50, engine.RunFor(1f));
        Assert.Equal(1.0, engine.Clock.Time, 6);
        Assert.Equal(50, engine.Clock.FrameCount);

        bool flag = false;
        IEnumerator SetLater() { yield return Wait.ForSeconds(0.3f); flag = true; }
        engine.Routines.Start(this, SetLater());
        Assert.True(engine.RunUntil(() => flag, 2f));
        // The wait begins at 1.0 and takes 0.3 seconds, so the flag turns at about 1.30. The range
        // leaves room for one more 0.02 step.
        Assert.InRange(engine.Clock.Time, 1.29, 1.33);
        // A condition that is never met gives false once the time limit is used up, so the call
        // cannot run for ever.
        Assert.False(engine.RunUntil(() => false, 0.1f));
    }

    [Fact]
    public void An_asynchronous_scene_load_completes_on_a_later_frame()
    {
        var engine = TestEngine.Create();
        var built = new List<string>();
        engine.Scenes.Register("Main", s => { built.Add("Main"); s.CreateObject("board"); });
        var keep = engine.Scenes.Active.CreateObject("music");
        engine.KeepAcrossScenes(keep);
        var old = engine.Scenes.Active.CreateObject("old");

        var op = engine.Scenes.LoadAsync("Main");
        // The call only queues the load. The builder must not run before the next frame, or
        // callers would see the scene change under them.
        Assert.False(op.IsDone);
        Assert.Empty(built);
        engine.Frame();
        Assert.True(op.IsDone);
        Assert.Equal("Main", engine.Scenes.Active.Name);
        // The scene "Test" from TestEngine was registered first and holds index 0, so "Main" gets
        // 1.
        Assert.Equal(1, engine.Scenes.Active.BuildIndex);
        Assert.NotNull(engine.Scenes.Active.FindObject("board"));
        // The switch destroys what belonged to the old scene, apart from what KeepAcrossScenes
        // took out of it.
        Assert.True(old.IsDestroyed);
        Assert.True(keep.Exists);
    }

    [Fact]
    public void A_scene_load_by_index_switches_at_the_end_of_the_frame()
    {
        var engine = TestEngine.Create();
        engine.Scenes.Register("Intro", s => s.CreateObject("intro"));
        engine.Scenes.Load(1);
        // The old scene stays active until a frame has run, so code after Load in the same frame
        // still works on it.
        Assert.Equal("Test", engine.Scenes.Active.Name);
        engine.Frame();
        Assert.Equal("Intro", engine.Scenes.Active.Name);
        // A bad index or name throws at the call itself and not in a later frame. Assert.Throws
        // wants the exact type, so the two exceptions are not interchangeable.
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Scenes.Load(7));
        Assert.Throws<ArgumentException>(() => engine.Scenes.Load("Nowhere"));
    }

    [Fact]
    public void Random_source_is_reproducible_and_keeps_its_bounds()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var seqA = Enumerable.Range(0, 200).Select(_ => a.Range(0, 7)).ToArray();
        var seqB = Enumerable.Range(0, 200).Select(_ => b.Range(0, 7)).ToArray();
        Assert.Equal(seqA, seqB);
        // The upper bound is exclusive for integers: Range(0, 7) gives 0 to 6, and the next check
        // makes sure that 6 really occurs.
        Assert.All(seqA, v => Assert.InRange(v, 0, 6));
        Assert.Contains(6, seqA);
        // An empty range gives back its lower bound instead of throwing.
        Assert.Equal(5, a.Range(5, 5));
        for (int i = 0; i < 1000; i++) Assert.InRange(a.Range(-1f, 1f), -1f, 1f);
    }
}
