/*
 * Steps goal flights through a hand-written enumerator whose finished instances are kept on a
 * stack and refilled. The animateFruitToTarget methods that return a routine take a run and fill
 * it through Set during the call itself, before its first step. MoveNext then polls the gate and
 * calls Leave once, which raises the counter, starts the tail and fixes the landing time. Later
 * steps work off the pending label, tail and hand-back, and the run returns to the stack when none
 * is left.
 */
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// A goal flight is one reusable run, stepped once a frame by its routine: it waits for the blast's gate,
// then moves its copy along the trail, raises the label when its time is up and hands the copy back at the
// same moment. Within a frame the three happen in that order, the order in which separate routines for the
// landing, the move and the hand-back would step; the run ends once the move's settling wait is over, and
// goes back for the next flight.
public sealed partial class GoalFlights
{
    internal const float TailSettleSeconds = 0.2f;
    private readonly Stack<GoalFlightRun> _spareFlightRuns = new();

    private GoalFlightRun TakeFlightRun() => _spareFlightRuns.Count > 0 ? _spareFlightRuns.Pop() : new GoalFlightRun(this);

    /// <summary>
    /// Both ends count: 72 and 78 pass, but GoalTrail, 71, does not, so a goal trail leaves
    /// oktoUpdateMower alone in MoveOverSecondsTail.
    /// </summary>
    internal static bool IsMowerTrail(int trail) => trail is >= 72 and <= 78;

    private enum FlightKind { Copy, Pooled, Versus }

    private sealed class GoalFlightRun : IEnumerator, ViewController.IReusableRun
    {
        public NukoFarm.Platform.Routines.Routine? LastRoutine { get; set; }
        private const double TimeTolerance = 1e-6;
        private readonly GoalFlights _flights;
        private FlightKind _kind;
        private SceneObject? _copy;
        private SceneObject? _target;
        private string _slot = "", _turno = "";
        private float _seconds;
        private int _addit, _number;
        private PoolTicket _ticket;
        private bool _started, _left, _labelDue, _handBackDue;
        /// <summary>
        /// 0 means no move is pending, 1 that the copy is moving, 2 that it has landed and is
        /// settling.
        /// </summary>
        private int _tailPhase;
        private FlightTail _tail;
        private long _leftFrame, _tailFrame;
        private double _landAt, _tailAt;

        public GoalFlightRun(GoalFlights flights) => _flights = flights;

        public GoalFlightRun Set(FlightKind kind, SceneObject? copy, SceneObject? target, string slot, int ordersTicket, string turno)
        {
            (_kind, _copy, _target, _slot, _turno) = (kind, copy, target, slot, turno);
            _seconds = FlightSeconds(ordersTicket);
            _addit = _flights.ViewController.orderItems == "orangeBlueRed" ? 20 : 15;
            // Taken before the gate opens, so a copy that changes owner during the wait is found
            // stale in Leave.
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
            var vc2 = _flights.Game.ViewController2;
            if (!_started)
            {
                _started = true;
                if ((_kind != FlightKind.Versus || _flights.ViewController.orderItems != "sandVs") && _copy?.GetComponent<Shape>() is { } s) s.PreRow = 20;
            }
            if (!_left)
            {
                if (vc2.isOktoUpdate_Items != "y") return true;
                Leave();
                return true;
            }
            var clock = _flights.Game.Engine.Clock;
            if (_labelDue && Due(_leftFrame, _landAt))
            {
                _labelDue = false;
                if (_kind == FlightKind.Versus) _flights.RefreshVersusLabels(_slot, _number);
                else _flights.RaiseGoalLabel(_slot);
            }
            if (_tailPhase == 1 && !_tail.Step(_flights.ViewController))
            {
                _tail.Land(_flights.ViewController);
                _tailPhase = 2;
                (_tailFrame, _tailAt) = (clock.FrameCount, clock.Time + TailSettleSeconds);
            }
            else if (_tailPhase == 2 && Due(_tailFrame, _tailAt)) _tailPhase = 0;
            if (_handBackDue && Due(_leftFrame, _landAt))
            {
                _handBackDue = false;
                HandBack();
            }
            // With ticket 0 this holds for about 0.7 + 0.2 = 0.9 s after leaving; without a tail
            // the phase stays 0 and the run ends at 0.7 s.
            if (_labelDue || _handBackDue || _tailPhase != 0) return true;
            _copy = _target = null;
            // From here the next flight may refill this run, so it must not be stepped again after
            // returning false: that would push it twice and let two flights share it.
            _flights._spareFlightRuns.Push(this);
            return false;
        }

        private bool Due(long frame, double at)
        {
            var clock = _flights.Game.Engine.Clock;
            // A later frame is required however far the clock jumps. The tolerance absorbs
            // rounding: 0.8f is about 0.80000001 as a double, which could otherwise cost an extra
            // frame.
            return clock.FrameCount > frame && clock.Time + TimeTolerance >= at;
        }

        private void Leave()
        {
            _left = true;
            bool versus = _kind == FlightKind.Versus;
            if (versus) _flights.Game.FloatingScore.HideChatDisplays();
            // A stale copy is neither scaled, moved nor handed back, but the counter and label
            // below still go ahead.
            if (_ticket.IsCurrent)
            {
                var copy = _copy!;
                copy.Transform.LocalScale = versus && copy.Name == "GrassVs(Clone)" ? new Vector3(0.2f, 0.2f, -10f) : new Vector3(1f, 1.2f, -10f);
                if (!_flights.TesterWithDebugTexts && _target is { IsDestroyed: false } target)
                {
                    // The target's position is read once, so a target that moves during the flight
                    // is not followed.
                    _tail = new FlightTail(copy, _seconds, new Vector3(target.Transform.Position.X, target.Transform.Position.Y, -10f), GoalTrail);
                    _tail.Step(_flights.ViewController);
                    _tailPhase = 1;
                }
                _handBackDue = true;
            }
            if (versus)
            {
                // Kept until landing because other flights may raise the counter meanwhile: if two
                // leave as 5 and 6, each brings its own number to RefreshVersusLabels.
                _number = _flights.RaiseVersusCounter(_slot);
                _flights.ReactToVersusGain(_turno, _addit);
            }
            else _flights.RaiseGoalCounter(_slot);
            var clock = _flights.Game.Engine.Clock;
            (_leftFrame, _landAt) = (clock.FrameCount, clock.Time + _seconds);
            _labelDue = true;
        }

        private void HandBack()
        {
            // A template copy is checked by its own destroy state; pooled and versus copies need a
            // current ticket, or a piece already serving a new owner would be pooled.
            if (_kind == FlightKind.Copy)
            {
                if (_copy is { IsDestroyed: false, IsDestroying: false } copy) copy.Destroy();
            }
            else if (_ticket.IsCurrent) _flights.Game.ViewController2.DestroyItemPool(_ticket.Copy);
        }
    }
}
