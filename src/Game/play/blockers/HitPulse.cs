using NukoFarm.Game.Presentation.Board;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Blockers;

/// <summary>
/// The pulse of a hit or armed piece. It keeps the object it started on: once that object is gone, back to
/// rest ("n", "naciendo") or scaled by another animation, the pulse ends and leaves the scale alone.
/// </summary>
public sealed class HitPulse
{
    private readonly NukoGame _game;

    public HitPulse(NukoGame game) => _game = game;

    private static readonly WaitSeconds SlowPulseStep = new(0.06f);
    private static readonly WaitSeconds QuickPulseStep = new(0.04f);
    private static readonly WaitSeconds MiddlePulseStep = new(0.05f);
    private static readonly float[] DeepPulse = { 0.6f, 0.5f, 0.6f, 0.7f, 0.8f };

    // One cycle after its first dip to 0.9: a lock or melon dips once more; any other piece goes down to 0.7
    // and back up, boxes, cubes, waffles and mowers by a short way, the others by a deep one.
    private static readonly float[] ShortCycleEnd = { 0.9f, 1f };
    private static readonly float[] LongCycleMiddle = { 0.8f, 0.7f };
    private static readonly float[] ShallowCycleEnd = { 0.8f, 0.9f, 1f };
    private static readonly float[] DeepCycleEnd = { 0.6f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f };

    private readonly Stack<PulseRun> _sparePulses = new();

    public IEnumerator Run(int row, int column) =>
        (_sparePulses.Count > 0 ? _sparePulses.Pop() : new PulseRun(this)).Set(row, column);

    /// <summary>
    /// The pulse as a reusable run: the piece on the cell at its start scales by the cycle's steps, one step
    /// per wait, and a cycle begins with a measuring wait that ends the pulse when another animation scaled it.
    /// </summary>
    private sealed class PulseRun : ViewController.SpareRun
    {
        private enum Phase { Start, Measured, Dipped, Middle, End }

        private readonly HitPulse _pulse;
        private int _row, _column, _next;
        private Phase _phase;
        private SceneObject? _piece;
        private Shape? _shape;
        private Vector3 _before;
        // A piece parked in its pool and taken again for another cell is no longer the one this pulse started on.
        private PoolTicket _ticket;
        private float[] _scales = ShortCycleEnd;

        public PulseRun(HitPulse pulse) => _pulse = pulse;

        public PulseRun Set(int row, int column)
        {
            (_row, _column, _phase) = (row, column, Phase.Start);
            Renew();
            return this;
        }

        protected override void Ended()
        {
            _piece = null;
            _shape = null;
            _ticket = default;
            _pulse._sparePulses.Push(this);
        }

        protected override bool Step()
        {
            switch (_phase)
            {
                case Phase.Start:
                    if (_pulse._game.ViewController.TesterSilent()) return false;
                    _piece = _pulse._game.FruitsArray[_row, _column];
                    if (_piece?.GetComponent<Shape>() is not { } s) return false;
                    _shape = s;
                    _ticket = PoolTicket.Of(_piece);
                    Current = s.Activated switch
                    {
                        "b" or "wf" or "mower" => SlowPulseStep,
                        "m" or "L1" or "L2" or "L3" or "w" => QuickPulseStep,
                        _ => MiddlePulseStep,
                    };
                    return Measure();
                case Phase.Measured:
                    if (!Pulsing() || _piece!.Transform.LocalScale != _before) return false;
                    _phase = Phase.Dipped;
                    return ScaleTo(0.9f);
                case Phase.Dipped:
                    bool lockLike = Pulsing() && _shape!.Activated is "L1" or "L2" or "L3" or "w";
                    (_phase, _scales, _next) = lockLike ? (Phase.End, ShortCycleEnd, 0) : (Phase.Middle, LongCycleMiddle, 0);
                    return ScaleTo(_scales[_next++]);
                case Phase.Middle:
                    if (_next < _scales.Length) return ScaleTo(_scales[_next++]);
                    bool shallow = !Pulsing() || _shape!.Activated is "b" or "m" or "wf" or "mower";
                    (_phase, _scales, _next) = (Phase.End, shallow ? ShallowCycleEnd : DeepCycleEnd, 0);
                    return ScaleTo(_scales[_next++]);
                case Phase.End:
                    if (_next < _scales.Length) return ScaleTo(_scales[_next++]);
                    return Measure();
                default:
                    return false;
            }
        }

        private bool Pulsing() => _ticket.IsCurrent && HitPulse.Pulsing(_piece!, _shape!);

        private bool Measure()
        {
            if (!Pulsing()) return false;
            _before = _piece!.Transform.LocalScale;
            _phase = Phase.Measured;
            return true;
        }

        private bool ScaleTo(float scale)
        {
            if (_ticket.IsCurrent) Scale(_piece!, scale);
            return true;
        }
    }

    private static bool Pulsing(SceneObject piece, Shape s) =>
        piece.Exists && !piece.IsDestroying && piece.ActiveSelf && s.Activated is not ("n" or "naciendo");

    private static void Scale(SceneObject piece, float scale)
    {
        if (piece.Exists && !piece.IsDestroying) piece.Transform.LocalScale = new Vector3(scale, scale, scale);
    }
}
