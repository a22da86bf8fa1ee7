using NukoFarm.Game.Versus.Tester;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

/// <summary>
/// Steps every small effect of the board (tumbling shards, sparkles, swelling rings, ice pulses and breaks,
/// splashes, flights, fades, confetti) from one routine, in the routine phase of each frame. A step runs its
/// first move in the frame it is started; a wait is a minimum time, so a wait shorter than a frame lasts one
/// frame. A step whose object was handed back or taken again ends at its next move.
/// </summary>
public sealed partial class EffectDriver
{
    private const double TimeTolerance = 1e-6;
    private readonly NukoGame _game;
    private readonly List<EffectStep> _live = new();
    private readonly Stack<EffectStep> _spare = new();
    private Routine? _loop;

    public EffectDriver(NukoGame game)
    {
        _game = game;
        Copies = new EffectCopies(game);
    }

    /// <summary>The effect copies, one pool per template entry.</summary>
    public EffectCopies Copies { get; }

    /// <summary>Steps still running.</summary>
    public int LiveSteps
    {
        get
        {
            int n = 0;
            foreach (var s in _live) if (s.Running) n++;
            return n;
        }
    }

    /// <summary>The steps being stepped, ended ones included until the next frame.</summary>
    internal IReadOnlyList<EffectStep> Steps => _live;

    public int LiveStepsOf(EffectMotion motion)
    {
        int n = 0;
        foreach (var s in _live) if (s.Running && s.Motion == motion) n++;
        return n;
    }

    /// <summary>While the auto-play tester plays whole levels with debug texts on, nothing is drawn and nothing waits.</summary>
    public bool TestMode => _game.TesterAtWork(TesterCondition.FastRun);

    private Engine Engine => _game.Engine;
    private float Delta => Engine.Clock.DeltaTime;
    private GameRandom Random => _game.PresentationRandom;

    /// <summary>A random whole number from a to b, both included.</summary>
    private int Draw(int a, int b) => Random.Range(a, b + 1);

    private EffectStep New(EffectMotion motion, SceneObject? target)
    {
        var s = _spare.Count > 0 ? _spare.Pop() : new EffectStep();
        s.Reset(motion);
        s.Target = PoolTicket.Of(target);
        return s;
    }

    /// <summary>Starts the step: its first move runs now.</summary>
    private EffectStep Run(EffectStep s)
    {
        s.Running = true;
        _live.Add(s);
        if (_loop is not { IsRunning: true }) _loop = Engine.Routines.Start(this, "EffectDriver", Loop());
        Advance(s);
        return s;
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            yield return null;
            Tick();
        }
    }

    /// <summary>One frame: every due step moves once; ended steps are kept for reuse.</summary>
    private void Tick()
    {
        var clock = Engine.Clock;
        // Steps started during this pass are appended; their first move has run already, so they are not due.
        for (int i = 0; i < _live.Count; i++)
        {
            var s = _live[i];
            if (!s.Running || clock.FrameCount <= s.YieldFrame || clock.Time + TimeTolerance < s.ResumeAt) continue;
            Advance(s);
        }
        int kept = 0;
        for (int i = 0; i < _live.Count; i++)
        {
            var s = _live[i];
            if (s.Running) _live[kept++] = s;
            else _spare.Push(s);
        }
        _live.RemoveRange(kept, _live.Count - kept);
    }

    private void Advance(EffectStep s)
    {
        float wait;
        try { wait = Move(s); }
        catch (Exception ex)
        {
            _game.Log.Error($"effect {s.Motion} failed", ex);
            wait = -1f;
        }
        if (wait < 0f)
        {
            s.Running = false;
            return;
        }
        s.Count++;
        s.YieldFrame = Engine.Clock.FrameCount;
        s.ResumeAt = Engine.Clock.Time + wait;
    }

    private const float End = -1f, NextFrame = 0f;

    private float Move(EffectStep s) => s.Motion switch
    {
        EffectMotion.HandBack => MoveHandBack(s),
        EffectMotion.LockShard or EffectMotion.IceShard => MoveShard(s),
        EffectMotion.Sparkle => MoveSparkle(s),
        EffectMotion.Swell => MoveSwell(s),
        EffectMotion.CherryRing or EffectMotion.FireRing => MoveRing(s),
        EffectMotion.IcePulse => MovePulse(s),
        EffectMotion.IceBreak => MoveIceBreak(s),
        EffectMotion.JokerIceBreak => MoveJokerIceBreak(s),
        EffectMotion.IceFlash => MoveIceFlash(s),
        EffectMotion.MelonIceBreak => MoveMelonIceBreak(s),
        EffectMotion.BoltFlicker => MoveFlicker(s),
        EffectMotion.FlightSparkle => MoveFlightSparkle(s),
        EffectMotion.TrailPuff => MoveTrailPuff(s),
        EffectMotion.Glide => MoveGlide(s),
        EffectMotion.FadeOut => MoveFadeOut(s),
        EffectMotion.RocketFlight or EffectMotion.LaserFlight => MoveFlight(s),
        EffectMotion.ConfettiMover => MoveConfetti(s),
        EffectMotion.JuiceSplash or EffectMotion.WaterSplash => MoveSplash(s),
        EffectMotion.CellFlash or EffectMotion.MatchFlash => MoveFlash(s),
        EffectMotion.JokerBolt => MoveJokerBolt(s),
        EffectMotion.IceRun => MoveIceRun(s),
        EffectMotion.StarBursts => MoveStarBursts(s),
        EffectMotion.RaiseIceBlastDone or EffectMotion.RaiseTrebolDone => MoveRaise(s),
        EffectMotion.SquareRun => MoveSquareRun(s),
        EffectMotion.FireCross or EffectMotion.SingleIce => MoveOverlayAfter(s),
        _ => End,
    };

    /// <summary>Hands the copy back to its pool after the time; a copy of no pool is destroyed then.</summary>
    public EffectStep HandBackAfter(SceneObject copy, float seconds)
    {
        var s = New(EffectMotion.HandBack, copy);
        s.Duration = seconds;
        return Run(s);
    }

    private float MoveHandBack(EffectStep s)
    {
        if (s.Count == 0 && s.Duration > 0f) return s.Duration;
        if (s.Target.IsCurrent) Copies.HandBack(s.Target.Copy!);
        return End;
    }

    private static void SetAlpha(SceneObject o, float alpha)
    {
        if (o.GetComponent<Sprite>() is { } sprite) sprite.Color = sprite.Color.WithAlpha(alpha);
    }

    private static void Turn(SceneObject o, float degrees) =>
        o.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));

    private static void SetScale(SceneObject o, float size) => o.Transform.LocalScale = new Vector3(size, size, size);
}
