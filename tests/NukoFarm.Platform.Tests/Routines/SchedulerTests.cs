/*
 * Checks the order and timing in which the scheduler steps its routines. Start runs a body up to
 * its first yield at once, and later steps come from Frame, RunFrames or RunFor. Steps and Ticks
 * write tagged lines to the shared _log, so most assertions compare that list with the expected
 * sequence. The expected frame counts rest on a test clock that advances 1/60 second per frame.
 * Later tests cover stopping, faults, nesting, handle reuse and changes made while a frame is
 * stepping its routines.
 */
using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Tests.Core;

namespace NukoFarm.Platform.Tests.Routines;

public class SchedulerTests
{
    private readonly Engine _engine = TestEngine.Create();
    private readonly List<string> _log = new();
    private readonly object _owner = new();

    /// <summary>
    /// Logs once before the wait and once after it, so a missing ":2" means that the routine is
    /// still waiting or has ended early.
    /// </summary>
    private IEnumerator Steps(string tag, object wait)
    {
        _log.Add(tag + ":1");
        yield return wait;
        _log.Add(tag + ":2");
    }

    [Fact]
    public void The_first_step_runs_inside_the_start_call()
    {
        // Yielding null waits for the next frame.
        _engine.Routines.Start(_owner, Steps("a", null!));
        _log.Add("after start");
        Assert.Equal(new[] { "a:1", "after start" }, _log);
        _engine.Frame();
        Assert.Equal(new[] { "a:1", "after start", "a:2" }, _log);
    }

    [Theory]
    [InlineData(0.001f, 1)]
    [InlineData(0.1f, 6)]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    public void A_time_wait_resumes_on_the_first_frame_where_it_has_elapsed(float seconds, int frames)
    {
        _engine.Routines.Start(_owner, Steps("w", Wait.ForSeconds(seconds)));
        // For 0.001 seconds this runs no frames at all, as even the shortest wait takes one. For
        // 0.5 seconds it runs 29, and the 30th must resume the routine.
        _engine.RunFrames(frames - 1);
        Assert.DoesNotContain("w:2", _log);
        _engine.Frame();
        Assert.Contains("w:2", _log);
    }

    [Fact]
    public void Time_waits_follow_the_time_scale()
    {
        // At half speed 0.1 seconds takes 12 frames instead of 6; the real-time wait ignores the
        // scale and still ends at frame 6.
        _engine.Clock.TimeScale = 0.5f;
        _engine.Routines.Start(_owner, Steps("slow", Wait.ForSeconds(0.1f)));
        _engine.Routines.Start(_owner, Steps("real", Wait.ForRealSeconds(0.1f)));
        _engine.RunFrames(6);
        Assert.Contains("real:2", _log);
        Assert.DoesNotContain("slow:2", _log);
        _engine.RunFrames(6);
        Assert.Contains("slow:2", _log);
    }

    [Fact]
    public void A_condition_is_tested_once_per_frame_from_the_next_frame_on()
    {
        int tests = 0;
        bool open = false;
        _engine.Routines.Start(_owner, Steps("c", Wait.Until(() => { tests++; return open; })));
        // Starting only registers the condition. Testing begins with the next frame and ends once
        // it has returned true, so the count stays at 4 afterwards.
        Assert.Equal(0, tests);
        _engine.RunFrames(3);
        Assert.Equal(3, tests);
        open = true;
        _engine.Frame();
        Assert.Equal(4, tests);
        Assert.Contains("c:2", _log);
        _engine.RunFrames(2);
        Assert.Equal(4, tests);
    }

    [Fact]
    public void One_wait_object_serves_many_routines()
    {
        // The elapsed time has to be kept per routine, not in the wait object: the first routine
        // ends at frame 6, the second, started at frame 3, at frame 9.
        var shared = Wait.ForSeconds(0.1f);
        _engine.Routines.Start(_owner, Steps("first", shared));
        _engine.RunFrames(3);
        _engine.Routines.Start(_owner, Steps("second", shared));
        _engine.RunFrames(3);
        Assert.Contains("first:2", _log);
        Assert.DoesNotContain("second:2", _log);
        _engine.RunFrames(3);
        Assert.Contains("second:2", _log);
    }

    [Fact]
    public void Stopping_by_name_ends_every_instance_of_that_owner_only()
    {
        var other = new object();
        _engine.Routines.Start(_owner, "Fall", Steps("a", null!));
        _engine.Routines.Start(_owner, "Fall", Steps("b", null!));
        _engine.Routines.Start(other, "Fall", Steps("c", null!));
        _engine.Routines.Start(_owner, "Other", Steps("d", null!));

        // The owner and the name must both match. The result is the number of routines stopped.
        Assert.Equal(2, _engine.Routines.Stop(_owner, "Fall"));
        _engine.RunFrames(2);
        Assert.DoesNotContain("a:2", _log);
        Assert.DoesNotContain("b:2", _log);
        Assert.Contains("c:2", _log);
        Assert.Contains("d:2", _log);
    }

    [Fact]
    public void Last_start_wins_when_a_start_is_preceded_by_a_stop_by_name()
    {
        void Restart(string tag)
        {
            // On the first call there is nothing to stop, and the call must simply do nothing.
            _engine.Routines.Stop(_owner, "handleMatches");
            _engine.Routines.Start(_owner, "handleMatches", Steps(tag, Wait.ForSeconds(0.2f)));
        }
        Restart("first");
        // Five frames are fewer than the 12 that 0.2 seconds needs, so the first routine is still
        // waiting when the second replaces it.
        _engine.RunFrames(5);
        Restart("second");
        _engine.RunFor(1f);
        Assert.Equal(new[] { "first:1", "second:1", "second:2" }, _log);
    }

    [Fact]
    public void A_routine_stopped_by_handle_or_by_itself_never_resumes()
    {
        Routine? self = null;
        IEnumerator StopsItself()
        {
            _log.Add("self:1");
            _engine.Routines.Stop(self);
            yield return null;
            _log.Add("self:2");
        }
        var handle = _engine.Routines.Start(_owner, Steps("h", Wait.ForSeconds(0.05f)));
        _engine.Routines.Stop(handle);
        // Start runs the body up to its first yield before it returns, so self is assigned only
        // after the inner Stop call has been made. The stop that follows ends the waiting routine.
        self = _engine.Routines.Start(_owner, StopsItself());
        _engine.Routines.Stop(self);
        _engine.RunFor(0.5f);
        Assert.DoesNotContain("h:2", _log);
        Assert.DoesNotContain("self:2", _log);
        Assert.True(handle.WasStopped);
        // Stopped routines must also leave the scheduler's list, not just stay silent.
        Assert.Equal(0, _engine.Routines.Count);
    }

    [Fact]
    public void An_exception_ends_only_its_routine_and_is_logged()
    {
        IEnumerator Faulty()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var bad = _engine.Routines.Start(_owner, "Faulty", Faulty());
        _engine.Routines.Start(_owner, Steps("ok", Wait.ForSeconds(0.05f)));
        // The fault comes in the first frame and the other routine resumes about three frames in,
        // which shows that stepping went on after the exception.
        _engine.RunFor(0.2f);
        Assert.True(bad.Faulted);
        Assert.Contains("ok:2", _log);
        Assert.Contains(_engine.Log.Recent, l => l.Contains("Faulty") && l.Contains("boom"));
    }

    [Fact]
    public void Nested_steps_and_waits_on_other_routines()
    {
        IEnumerator Inner()
        {
            _log.Add("inner:1");
            yield return Wait.ForSeconds(0.05f);
            _log.Add("inner:2");
        }
        IEnumerator Outer()
        {
            // Yielding an enumerator runs it as a nested part of this routine. Its first step also
            // happens inside Start, which is why "inner:1" is logged before any frame.
            yield return Inner();
            _log.Add("outer:after-inner");
            var other = _engine.Routines.Start(_owner, Steps("other", Wait.ForSeconds(0.1f)));
            // Yielding a routine handle waits until that routine has ended, so "outer:end" must
            // come after "other:2".
            yield return other;
            _log.Add("outer:end");
        }
        var outer = _engine.Routines.Start(_owner, Outer());
        Assert.Equal(new[] { "inner:1" }, _log);
        _engine.RunFor(0.5f);
        Assert.Equal(new[] { "inner:1", "inner:2", "outer:after-inner", "other:1", "other:2", "outer:end" }, _log);
        Assert.False(outer.IsRunning);
    }

    [Fact]
    public void Routines_of_a_destroyed_object_end_with_it()
    {
        var obj = _engine.Scenes.Active.CreateObject("piece");
        // The scene object itself is the owner, which ties the routine's life to it.
        _engine.Routines.Start(obj, "Blink", Steps("blink", Wait.ForSeconds(0.1f)));
        obj.Destroy();
        _engine.RunFor(0.3f);
        Assert.DoesNotContain("blink:2", _log);
    }

    /// <summary>
    /// There is a yield after the last entry too, so a body with count 1 logs during Start and ends
    /// only on the next frame.
    /// </summary>
    private IEnumerator Ticks(string tag, int count)
    {
        for (int i = 1; i <= count; i++)
        {
            _log.Add($"{tag}:{i}");
            yield return null;
        }
    }

    [Fact]
    public void A_restarted_handle_runs_its_new_body_after_the_routines_running_and_once_a_frame()
    {
        var first = _engine.Routines.Start(_owner, "loop", Ticks("a", 1));
        _engine.Frame();
        Assert.False(first.IsRunning);
        _engine.Routines.Start(_owner, Ticks("b", 3));
        // This drops "a:1" and "b:1", leaving only what happens from the restart on.
        _log.Clear();

        // Restart reuses the ended handle with its owner and name and runs the first step at once.
        // The handle moves behind "b", although it was created earlier, so the next frame logs
        // "b:2" before "c:2".
        var again = _engine.Routines.Restart(first, Ticks("c", 3));
        Assert.Same(first, again);
        Assert.True(again.IsRunning);
        Assert.True(_engine.Routines.IsRunning(_owner, "loop"));
        _engine.Frame();

        Assert.Equal(new[] { "c:1", "b:2", "c:2" }, _log);
        Assert.Equal(2, _engine.Routines.Count);
        // A handle that is still running must be refused.
        Assert.Throws<InvalidOperationException>(() => _engine.Routines.Restart(again, Ticks("d", 1)));
    }

    [Fact]
    public void A_handle_restarted_in_the_frame_it_ended_is_listed_once_and_not_stepped_again_that_frame()
    {
        Routine? loop = null;
        loop = _engine.Routines.Start(_owner, Ticks("a", 1));
        _engine.Routines.Start(_owner, Restarter());
        _engine.Frame();
        _engine.Frame();

        Assert.Equal(new[] { "a:1", "r", "c:1", "c:2" }, _log);
        // This also catches an extra step in the restart frame: "c:2" would then come one frame
        // early with the log unchanged, but the loop would have ended by now and the count would
        // be 0.
        Assert.Equal(1, _engine.Routines.Running.Count(r => r == loop));

        IEnumerator Restarter()
        {
            yield return null;
            // The loop ended earlier in this frame's routine phase.
            _log.Add("r");
            _engine.Routines.Restart(loop!, Ticks("c", 2));
        }
    }
    [Fact]
    public void Stops_and_starts_inside_the_routine_phase_keep_its_order_for_the_routines_it_began_with()
    {
        // The yield comes before the log call, so starting logs nothing and each frame adds one
        // entry per running routine.
        IEnumerator Each(string tag, Action? onStep = null)
        {
            while (true)
            {
                yield return null;
                _log.Add(tag);
                onStep?.Invoke();
            }
        }
        // The callback reads d when it runs, not when it is created, so it sees the routine
        // assigned further down.
        Routine? b = null, d = null;
        var a = _engine.Routines.Start(_owner, Each("a"));
        b = _engine.Routines.Start(_owner, Each("b", () =>
        {
            // Ends the routine before it and the one after it, and starts one that waits for the next phase.
            _engine.Routines.Stop(a);
            _engine.Routines.Stop(d);
            _engine.Routines.Start(_owner, Each("new"));
        }));
        var c = _engine.Routines.Start(_owner, Each("c"));
        d = _engine.Routines.Start(_owner, Each("d"));
        var e = _engine.Routines.Start(_owner, Each("e"));
        _engine.Frame();
        // "a" had already stepped when "b" stopped it, "d" had not and is skipped, and "new" waits
        // for the next frame.
        Assert.Equal(new[] { "a", "b", "c", "e" }, _log);
        _log.Clear();
        _engine.Frame();
        Assert.Equal(new[] { "b", "c", "e", "new" }, _log);
        // The callback of "b" ran in both frames, so two "new" routines exist beside "b", "c" and
        // "e". Stopping "a" and "d" a second time has no effect.
        Assert.Equal(5, _engine.Routines.Count);
    }
}
