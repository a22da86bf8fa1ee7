/*
 * Sends a fired power's marker and a string of flyers to the cherry-bomb meter, then flashes the
 * meter's tint. MeterRun is the conductor: its steps launch the marker, then one flyer per gap,
 * and last start a MeterFlashRun. Each launch gets its own MeterFlightRun, so several flights
 * overlap while the conductor goes on. All three kinds of run are reused: Set loads a run from a
 * spare stack or a new one, and Ended puts it back. The flyers are copied from templates in the
 * view controller's ExplosionPrefabs, which are filled on demand.
 */
using NukoFarm.Game.Versus.Tester;
using NukoFarm.Game.Presentation.Board;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Powers;

// The markers fired powers send to the meter, and the meter's flash as they land.
public sealed partial class CherryBombMeter
{
    /// <summary>
    /// Both the length of the move and the delay until the flyer is handed back, so changing it
    /// shifts the two together.
    /// </summary>
    private const float MeterFlight = 0.5f;
    /// <summary>
    /// With five entries the launches fall at about 0, 0.1, 0.2, 0.3, 0.4 and 0.5 s, and the flash
    /// run starts at about 0.6 s.
    /// </summary>
    private static readonly WaitSeconds MeterLaunchGap = new(0.1f);

    /// <summary>
    /// Runs that have ended wait here and in the two stacks below. A run is popped before Set and
    /// pushed only by its own Ended, so one still under way is never handed out again.
    /// </summary>
    private readonly Stack<MeterRun> _spareMeterRuns = new();
    private readonly Stack<MeterFlightRun> _spareMeterFlights = new();
    private readonly Stack<MeterFlashRun> _spareMeterFlashes = new();

    /// <summary>
    /// A fired power's marker flies to the meter with a sparkle trail, five more flyers follow 0.1 s apart from
    /// where it started, and the meter flashes once the last has left.
    /// </summary>
    public IEnumerator animateGreenToBombMeter(SceneObject TemporalApple, SceneObject? TargetImage) =>
        (_spareMeterRuns.Count > 0 ? _spareMeterRuns.Pop() : new MeterRun(this)).Set(TemporalApple, TargetImage);

    private sealed class MeterRun : ViewController.SpareRun
    {
        private readonly CherryBombMeter _meter;
        private SceneObject? _marker, _target;
        private Vector3 _start, _to;
        /// <summary>
        /// −1 until the marker has been launched, then the index of the next entry in
        /// MeterFlyerEntries; reaching the array's length means only the flash is left.
        /// </summary>
        private int _next;

        public MeterRun(CherryBombMeter meter) => _meter = meter;

        public MeterRun Set(SceneObject marker, SceneObject? target)
        {
            (_marker, _target, _next) = (marker, target, -1);
            Renew();
            return this;
        }

        protected override void Ended()
        {
            // Cleared before the push, so a spare run keeps no scene object referenced.
            _marker = _target = null;
            _meter._spareMeterRuns.Push(this);
        }

        protected override bool Step()
        {
            var meter = _meter;
            if (_next < 0)
            {
                var marker = _marker!;
                // Read on the first step, not in Set, and kept as a value: the later flyers start
                // from here while the marker itself is already moving away.
                _start = marker.Transform.Position;
                if (meter.Game.TesterAtWork(TesterCondition.FastRun))
                {
                    // The fast tester gets no flights: the marker is destroyed at once and only
                    // the flash remains.
                    marker.Destroy();
                    meter.StartMeterFlash();
                    return false;
                }
                // The aim is fixed once for the marker and its flyers. With a missing or destroyed
                // target it is the start point, so they stay at the same X and Y.
                _to = _target is { IsDestroyed: false } ? _target.Transform.Position : _start;
                meter.LaunchMeterFlyer(marker, _to, 70);
                _next = 0;
                Current = MeterLaunchGap;
                return true;
            }
            if (_next >= MeterFlyerEntries.Length)
            {
                meter.StartMeterFlash();
                return false;
            }
            int entry = MeterFlyerEntries[_next++];
            var flyer = meter.Game.ViewController2.TakeCopyNamedAsFresh(meter.MeterFlyerTemplate(entry));
            flyer.Transform.Position = new Vector3(_start.X, _start.Y, meter.Vc.zPoint);
            flyer.Transform.LocalRotation = Quaternion.Identity;
            flyer.SetActive(true);
            meter.LaunchMeterFlyer(flyer, _to, entry);
            Current = MeterLaunchGap;
            return true;
        }
    }

    // The move with its trail and, as the flight's time is up, the hand-back of the flyer: within a frame the
    // move steps first, as it was started first.
    private void LaunchMeterFlyer(SceneObject flyer, Vector3 to, int trail) =>
        Vc.StartRun(null, (_spareMeterFlights.Count > 0 ? _spareMeterFlights.Pop() : new MeterFlightRun(this)).Set(flyer, to, trail));

    private sealed class MeterFlightRun : ViewController.SpareRun
    {
        private const double TimeTolerance = 1e-6;
        private readonly CherryBombMeter _meter;
        private SceneObject? _flyer;
        private PoolTicket _ticket;
        private FlightTail _tail;
        private bool _moving, _handedBack;
        private double _handBackAt, _settledAt;

        public MeterFlightRun(CherryBombMeter meter) => _meter = meter;

        public MeterFlightRun Set(SceneObject flyer, Vector3 to, int trail)
        {
            _flyer = flyer;
            // Taken at launch and checked again at the hand-back, which is skipped if the ticket
            // is no longer current by then.
            _ticket = PoolTicket.Of(flyer);
            _tail = new FlightTail(flyer, MeterFlight, new Vector3(to.X, to.Y, -10f), trail);
            _handBackAt = _meter.Game.Engine.Clock.Time + MeterFlight;
            (_moving, _handedBack) = (true, false);
            Renew();
            return this;
        }

        protected override void Ended()
        {
            _flyer = null;
            _ticket = default;
            _tail = default;
            _meter._spareMeterFlights.Push(this);
        }

        protected override bool Step()
        {
            var vc = _meter.Vc;
            double now = vc.Game.Engine.Clock.Time;
            // The tail is stepped until it reports false; that same frame lands it and starts the
            // settling time.
            if (_moving && !_tail.Step(vc))
            {
                _tail.Land(vc);
                _moving = false;
                _settledAt = now + ViewController.TailSettleSeconds;
            }
            // The tolerance absorbs rounding in the clock: with a hand-back due at 10.5, a time of
            // 10.4999995 already counts as reached.
            if (!_handedBack && now + TimeTolerance >= _handBackAt)
            {
                _handedBack = true;
                if (_ticket.IsCurrent) vc.Game.ViewController2.HandBackLookCopy(_flyer!);
            }
            // The run lives on after the hand-back until the tail has settled; ending sooner would
            // put it on the spare stack with its trail unfinished.
            return _moving || !_handedBack || now + TimeTolerance < _settledAt;
        }
    }

    // The meter flashes yellow 0.3 s after a marker lands and takes its resting tint a second later; the full images keep theirs.
    private void StartMeterFlash() =>
        Vc.StartRun(Game.Inicio, null, (_spareMeterFlashes.Count > 0 ? _spareMeterFlashes.Pop() : new MeterFlashRun(this)).Set());

    private sealed class MeterFlashRun : ViewController.SpareRun
    {
        private readonly CherryBombMeter _meter;
        private int _next;

        public MeterFlashRun(CherryBombMeter meter) => _meter = meter;

        public MeterFlashRun Set()
        {
            _next = 0;
            Renew();
            return this;
        }

        protected override void Ended() => _meter._spareMeterFlashes.Push(this);

        protected override bool Step()
        {
            // Each resumption takes the next case: wait 0.3 s, tint and hold for 1 s, then restore
            // the resting tint and end. The delay counts from the start of this run, not from any
            // flyer's landing.
            switch (_next++)
            {
                case 0:
                    Current = FlashDelay;
                    return true;
                case 1:
                    _meter.TintMeter(FlashTint);
                    Current = FlashHold;
                    return true;
                default:
                    _meter.TintMeter(RestTint);
                    return false;
            }
        }
    }

    /// <summary>A meter flyer of the effect templates, made the first time it is needed when the scene has none.</summary>
    public SceneObject MeterFlyerTemplate(int entry)
    {
        var templates = Vc.ExplosionPrefabs;
        // A destroyed template counts as missing and is built anew in the same slot.
        if (templates[entry] is { IsDestroyed: false } template) return template;
        var (picture, tint) = entry switch
        {
            70 => ("EmeraldTarget", Rgba.White),
            71 => ("scoreStar", Rgba.White),
            79 => ("selected", new Rgba(0.5f, 1f, 0.4f, 1f)),
            80 => ("selected", new Rgba(1f, 0.95f, 0.45f, 1f)),
            81 => ("selected", new Rgba(0.6f, 0.9f, 1f, 1f)),
            _ => ("scoreStar", new Rgba(1f, 0.8f, 0.5f, 1f)),
        };
        template = new SceneObject("meterFlyer" + entry);
        template.AddComponent(new Sprite { SpriteName = picture, Size = new Vector2(entry is 70 or 71 ? 0.4f : 0.25f), SortingOrder = 40, Color = tint });
        return templates[entry] = template;
    }

    /// <summary>Fills the flyer entries the scene left empty, so that every blast finds its marker.</summary>
    internal void EnsureMeterFlyerTemplates()
    {
        // The marker's entry is filled separately because MeterFlyerEntries lists only the flyers
        // that follow it.
        MeterFlyerTemplate(70);
        foreach (int entry in MeterFlyerEntries) MeterFlyerTemplate(entry);
    }
}
