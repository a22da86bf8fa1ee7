using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// A goal flight is one reusable run, stepped once a frame by its routine: it waits for the blast's gate,
// then moves its copy along the trail, raises the label when its time is up and hands the copy back at the
// same moment. Within a frame the three happen in that order, the order in which separate routines for the
// landing, the move and the hand-back would step; the run ends once the move's settling wait is over, and
// goes back for the next flight.
public sealed partial class ViewController
{
    internal const float TailSettleSeconds = 0.2f;
    private readonly Stack<GoalFlightRun> _spareFlightRuns = new();

    private GoalFlightRun TakeFlightRun() => _spareFlightRuns.Count > 0 ? _spareFlightRuns.Pop() : new GoalFlightRun(this);

    /// <summary>A straight move to the end point with its sparkle trail, one frame per step.</summary>
    internal struct FlightTail
    {
        private readonly SceneObject _object;
        private readonly PoolTicket _ticket;
        private readonly Vector3 _start, _end;
        private readonly float _seconds;
        private readonly int _spacing, _trail;
        private float _elapsed;
        private int _frames;

        public FlightTail(SceneObject objectToMove, float seconds, Vector3 end, int trail)
        {
            _object = objectToMove;
            _ticket = PoolTicket.Of(objectToMove);
            _start = objectToMove.Transform.Position;
            _end = end;
            _seconds = seconds;
            _trail = trail;
            _spacing = IsMowerTrail(trail) ? 7 : 3;
            _elapsed = 0f;
            _frames = 0;
        }

        /// <summary>One frame of the move; false once the time is up or the object is gone or has a new owner.</summary>
        public bool Step(ViewController vc)
        {
            if (!(_elapsed < _seconds && _ticket.IsCurrent)) return false;
            var at = Vector3.Lerp(_start, _end, Math.Clamp(_elapsed / _seconds, 0f, 1f));
            _object.Transform.Position = at;
            if (_frames > 0 && _frames % _spacing == 0) vc.SparkleTrail(at.X, at.Y, _end.X, _end.Y, _trail);
            _frames++;
            _elapsed += vc.Game.Engine.Clock.DeltaTime;
            return true;
        }

        /// <summary>Puts the object on the end point, unless it has a new owner.</summary>
        public void Land(ViewController vc)
        {
            if (!_ticket.IsCurrent) return;
            _object.Transform.Position = _end;
            if (vc.targetStyle == "versus" && _object.Name.StartsWith("score", StringComparison.Ordinal)) _object.SetActive(false);
        }
    }

    private static bool IsMowerTrail(int trail) => trail is >= 72 and <= 78;

    private enum FlightKind { Copy, Pooled, Versus }

    private sealed class GoalFlightRun : IEnumerator, IReusableRun
    {
        public NukoFarm.Platform.Routines.Routine? LastRoutine { get; set; }
        private const double TimeTolerance = 1e-6;
        private readonly ViewController _vc;
        private FlightKind _kind;
        private SceneObject? _copy;
        private SceneObject? _target;
        private string _slot = "", _turno = "";
        private float _seconds;
        private int _addit, _number;
        private PoolTicket _ticket;
        private bool _started, _left, _labelDue, _handBackDue;
        private int _tailPhase;
        private FlightTail _tail;
        private long _leftFrame, _tailFrame;
        private double _landAt, _tailAt;

        public GoalFlightRun(ViewController vc) => _vc = vc;

        public GoalFlightRun Set(FlightKind kind, SceneObject? copy, SceneObject? target, string slot, int ordersTicket, string turno)
        {
            (_kind, _copy, _target, _slot, _turno) = (kind, copy, target, slot, turno);
            _seconds = FlightSeconds(ordersTicket);
            _addit = _vc.orderItems == "orangeBlueRed" ? 20 : 15;
            _ticket = PoolTicket.Of(copy);
            _started = _left = _labelDue = _handBackDue = false;
            _tailPhase = 0;
            _number = 0;
            return this;
        }

        public object? Current => null;

        public void Reset() { }

        public bool MoveNext()
        {
            var vc2 = _vc.Game.ViewController2;
            if (!_started)
            {
                _started = true;
                if ((_kind != FlightKind.Versus || _vc.orderItems != "sandVs") && _copy?.GetComponent<Shape>() is { } s) s.PreRow = 20;
            }
            if (!_left)
            {
                if (vc2.isOktoUpdate_Items != "y") return true;
                Leave();
                return true;
            }
            var clock = _vc.Game.Engine.Clock;
            if (_labelDue && Due(_leftFrame, _landAt))
            {
                _labelDue = false;
                if (_kind == FlightKind.Versus) _vc.RefreshVersusLabels(_slot, _number);
                else _vc.RaiseGoalLabel(_slot);
            }
            if (_tailPhase == 1 && !_tail.Step(_vc))
            {
                _tail.Land(_vc);
                _tailPhase = 2;
                (_tailFrame, _tailAt) = (clock.FrameCount, clock.Time + TailSettleSeconds);
            }
            else if (_tailPhase == 2 && Due(_tailFrame, _tailAt)) _tailPhase = 0;
            if (_handBackDue && Due(_leftFrame, _landAt))
            {
                _handBackDue = false;
                HandBack();
            }
            if (_labelDue || _handBackDue || _tailPhase != 0) return true;
            _copy = _target = null;
            _vc._spareFlightRuns.Push(this);
            return false;
        }

        private bool Due(long frame, double at)
        {
            var clock = _vc.Game.Engine.Clock;
            return clock.FrameCount > frame && clock.Time + TimeTolerance >= at;
        }

        private void Leave()
        {
            _left = true;
            bool versus = _kind == FlightKind.Versus;
            if (versus) _vc.HideChatDisplays();
            if (_ticket.IsCurrent)
            {
                var copy = _copy!;
                copy.Transform.LocalScale = versus && copy.Name == "GrassVs(Clone)" ? new Vector3(0.2f, 0.2f, -10f) : new Vector3(1f, 1.2f, -10f);
                if (!_vc.TesterWithDebugTexts && _target is { IsDestroyed: false } target)
                {
                    _tail = new FlightTail(copy, _seconds, new Vector3(target.Transform.Position.X, target.Transform.Position.Y, -10f), GoalTrail);
                    _tail.Step(_vc);
                    _tailPhase = 1;
                }
                _handBackDue = true;
            }
            if (versus)
            {
                _number = _vc.RaiseVersusCounter(_slot);
                _vc.ReactToVersusGain(_turno, _addit);
            }
            else _vc.RaiseGoalCounter(_slot);
            var clock = _vc.Game.Engine.Clock;
            (_leftFrame, _landAt) = (clock.FrameCount, clock.Time + _seconds);
            _labelDue = true;
        }

        private void HandBack()
        {
            if (_kind == FlightKind.Copy)
            {
                if (_copy is { IsDestroyed: false, IsDestroying: false } copy) copy.Destroy();
            }
            else if (_ticket.IsCurrent) _vc.Game.ViewController2.DestroyItemPool(_ticket.Copy);
        }
    }
}
