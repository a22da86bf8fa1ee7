using NukoFarm.Game.Versus.Tester;
using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Blast;

/// <summary>What a blast step does each time it is due.</summary>
public enum BlastStepKind { Shrink, JokerGrow, DelayedClockOut }

/// <summary>
/// How the entries of a blast finish. Whatever finishes an entry (its shrink, a bolt's shrink, a blocker's
/// updater, a delayed clock-out) clocks it out exactly once, which also raises the step's done flag; so the
/// order in which they finish does not matter. The timed finishes (shrinks, the joker's grow, late
/// clock-outs) are reusable records stepped by one routine, so a warm blast makes no routine or closure per entry. The records keep the
/// timing of a routine of their own: the first move runs when started, a wait resumes on the first later
/// frame where it has elapsed, and records due in one frame move in the order they were started. The
/// routine ends when no record is left, so the next blast starts it after the routines that started it.
/// </summary>
public sealed class BlastSteps : IEnumerator
{
    private const double TimeTolerance = 1e-6;
    private const float End = -1f;
    private static readonly float[] ShrinkScales = { 0.9f, 0.8f, 0.7f };
    private static readonly float[] GrowScales = { 1.1f, 1.2f, 1.3f, 1.4f, 1.5f };
    private const float ShrinkWait = 0.01f, GrowWait = 0.05f;

    private sealed class Step
    {
        internal BlastStepKind Kind;
        internal SceneObject? Item;
        internal int Count;
        internal float Delay;
        internal bool AtOnce;
        internal long YieldFrame;
        internal double ResumeAt;
        internal bool Running;
    }

    private readonly NukoGame _game;
    private readonly ViewController _vc;
    private readonly List<Step> _live = new();
    private readonly Stack<Step> _spare = new();
    private Routine? _loop;
    private bool _started;

    public BlastSteps(NukoGame game)
    {
        _game = game;
        _vc = game.ViewController;
    }

    /// <summary>One entry of the step's list is done; the step is done once every expected entry is.</summary>
    public void ClockOutOfFruitsMakingMatches()
    {
        _game.MoveResolution.AddFruitsClockedOutMatches(1);
        if (_vc.fruitsClockedOutMatches >= _vc.TotalMatchesCuenta) _game.MoveResolution.NoteMatchesDone();
    }

    /// <summary>Records still running.</summary>
    public int Live
    {
        get
        {
            int n = 0;
            foreach (var s in _live) if (s.Running) n++;
            return n;
        }
    }

    /// <summary>Shrinks a piece in three 0.01 s steps, returns it to its pool and clocks its entry out.</summary>
    public void Shrink(SceneObject? item)
    {
        var s = Take(BlastStepKind.Shrink, item);
        s.AtOnce = _game.TesterAtWork(TesterCondition.PanelOpen);
        Run(s);
    }

    /// <summary>The joker waits for the bolts started before it, grows to 1.5 in 0.05 s steps and shrinks away.</summary>
    public void JokerGrow(SceneObject? item, float wait)
    {
        var s = Take(BlastStepKind.JokerGrow, item);
        s.AtOnce = _game.TesterAtWork(TesterCondition.FastRun);
        s.Delay = wait;
        Run(s);
    }

    /// <summary>Clocks an entry out after the delay (at least the next frame).</summary>
    public void DelayedClockOut(float delay)
    {
        var s = Take(BlastStepKind.DelayedClockOut, null);
        s.Delay = delay;
        Run(s);
    }

    private Step Take(BlastStepKind kind, SceneObject? item)
    {
        if (_loop is not { IsRunning: true })
        {
            // Records left by a stopped routine belong to a scene that is gone.
            foreach (var old in _live) { old.Item = null; _spare.Push(old); }
            _live.Clear();
        }
        var s = _spare.Count > 0 ? _spare.Pop() : new Step();
        s.Kind = kind;
        s.Item = item;
        s.Count = 0;
        s.Delay = 0f;
        s.AtOnce = false;
        return s;
    }

    private void Run(Step s)
    {
        s.Running = true;
        _live.Add(s);
        if (_loop is not { IsRunning: true })
        {
            _started = false;
            // The ended handle is started again: it still goes after the routines that started it.
            _loop = _loop is null ? _game.Engine.Routines.Start(_vc, this) : _game.Engine.Routines.Restart(_loop, this);
        }
        Advance(s);
    }

    private void Advance(Step s)
    {
        float wait;
        try { wait = Move(s); }
        catch (Exception ex)
        {
            _game.Log.Error($"blast step {s.Kind} failed", ex);
            wait = End;
        }
        if (wait < 0f)
        {
            s.Running = false;
            s.Item = null;
            return;
        }
        s.Count++;
        s.YieldFrame = _game.Engine.Clock.FrameCount;
        s.ResumeAt = _game.Engine.Clock.Time + wait;
    }

    private float Move(Step s) => s.Kind switch
    {
        BlastStepKind.Shrink => MoveShrink(s),
        BlastStepKind.JokerGrow => MoveJokerGrow(s),
        _ => MoveDelayedClockOut(s),
    };

    private float MoveShrink(Step s)
    {
        if (!s.AtOnce && s.Count < ShrinkScales.Length)
        {
            SetScale(s.Item, ShrinkScales[s.Count]);
            return ShrinkWait;
        }
        if (s.Item is { IsDestroying: false } item) _game.ViewController2.DestroyRegOrFruitPool(item);
        _game.ViewController2.destroyGreenIce = "y";
        ClockOutOfFruitsMakingMatches();
        return End;
    }

    private float MoveJokerGrow(Step s)
    {
        if (s.AtOnce)
        {
            if (s.Item is { IsDestroying: false } item) _game.ViewController2.DestroyRegOrFruitPool(item);
            ClockOutOfFruitsMakingMatches();
            return End;
        }
        bool waits = s.Delay > 0f;
        if (waits && s.Count == 0) return s.Delay;
        int k = s.Count - (waits ? 1 : 0);
        if (k < GrowScales.Length)
        {
            SetScale(s.Item, GrowScales[k]);
            return GrowWait;
        }
        // The grown joker shrinks away as any piece does, from this frame on.
        s.Kind = BlastStepKind.Shrink;
        s.Count = 0;
        s.AtOnce = _game.TesterAtWork(TesterCondition.PanelOpen);
        return MoveShrink(s);
    }

    private float MoveDelayedClockOut(Step s)
    {
        if (s.Count == 0) return s.Delay;
        ClockOutOfFruitsMakingMatches();
        return End;
    }

    private static void SetScale(SceneObject? item, float scale)
    {
        if (item is { IsDestroying: false }) item.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, scale);
    }

    /// <summary>One frame, in one pass: every due record moves once and ended ones go back for reuse.</summary>
    private void Tick()
    {
        var clock = _game.Engine.Clock;
        int kept = 0;
        // A record started during the pass is appended; it moved when started, so it is not due before the next frame.
        for (int i = 0; i < _live.Count; i++)
        {
            var s = _live[i];
            if (s.Running && clock.FrameCount > s.YieldFrame && clock.Time + TimeTolerance >= s.ResumeAt) Advance(s);
            if (s.Running) _live[kept++] = s;
            else _spare.Push(s);
        }
        _live.RemoveRange(kept, _live.Count - kept);
    }

    bool IEnumerator.MoveNext()
    {
        // The routine's first step runs inside its start, in the frame the records were started: nothing is due yet.
        if (!_started)
        {
            _started = true;
            return true;
        }
        Tick();
        return _live.Count > 0;
    }

    object? IEnumerator.Current => null;

    void IEnumerator.Reset() => _started = false;
}
