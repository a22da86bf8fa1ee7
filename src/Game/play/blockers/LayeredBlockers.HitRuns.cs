namespace NukoFarm.Game.Play.Blockers;

// Each hit on a box, a waffle, a basket or a locked fruit is stepped by a reusable run, so a warm blast makes
// no state of its own per hit: the run yields the same waits an updater written as a routine would (each
// frame while a joker's bolts strike, then the stage's pulse wait), so every stage changes and clocks out
// in the same frame and order, and goes back for the next hit when it ends.
public sealed partial class LayeredBlockers
{
    private readonly Stack<BlockerHitRun> _spareHitRuns = new();

    private BlockerHitRun TakeHitRun(BlockerHit kind, int row, int column, string isLast) =>
        (_spareHitRuns.Count > 0 ? _spareHitRuns.Pop() : new BlockerHitRun(this)).Set(kind, row, column, isLast);

    private enum BlockerHit { Box, Basket, Lock }

    private sealed class BlockerHitRun : ViewController.SpareRun
    {
        private enum Phase { Start, JokerBolts, Stepped }

        private readonly LayeredBlockers _blockers;
        private BlockerHit _kind;
        private int _row, _column, _next;
        private string _isLast = "";
        private bool _basket;
        private Phase _phase;
        private NukoFarm.Platform.Scene.SceneObject? _piece;
        private Shape? _shape;
        private int _colour;
        private bool _silent;

        public BlockerHitRun(LayeredBlockers blockers) => _blockers = blockers;

        public BlockerHitRun Set(BlockerHit kind, int row, int column, string isLast)
        {
            (_kind, _row, _column, _isLast) = (kind, row, column, isLast);
            _phase = Phase.Start;
            Renew();
            return this;
        }

        protected override bool Step()
        {
            switch (_phase)
            {
                case Phase.Start:
                    // Boxes do not wait for a joker's bolts; the others wait only when their cell holds a piece.
                    _phase = _kind != BlockerHit.Box && _blockers.Game.FruitsArray[_row, _column] is not null && _blockers.Vc.JokerBoltsInChain
                        ? Phase.JokerBolts : Phase.Stepped;
                    return _phase == Phase.JokerBolts ? WaitBolts() : Begin();
                case Phase.JokerBolts:
                    return WaitBolts();
                default:
                    return Finish();
            }
        }

        protected override void Ended()
        {
            _piece = null;
            _shape = null;
            _blockers._spareHitRuns.Push(this);
        }

        private bool WaitBolts()
        {
            if (_blockers.Game.ViewController2.isOktoUpdate_Items != "y") return true;
            _phase = Phase.Stepped;
            return Begin();
        }

        /// <summary>What the hit does before its pulse wait; true while it waits.</summary>
        private bool Begin()
        {
            var vc = _blockers.Vc;
            if (_blockers.RemovedByMower(_row, _column)) return false;
            switch (_kind)
            {
                case BlockerHit.Box:
                    _next = vc.Game.FruitsArray[_row, _column]?.GetComponent<Shape>()?.Color switch
                    {
                        "box2" => 0, "box3" => 1, "box4" => 2, "box5" => 3, "box6" => 4, _ => -1,
                    };
                    if (_next < 0) return ClockOut();
                    if (vc.TesterSilent()) return Finish();
                    vc.StartPulse(_row, _column);
                    Current = BoxStepWait;
                    return true;
                case BlockerHit.Basket:
                {
                    var s = vc.Game.FruitsArray[_row, _column]?.GetComponent<Shape>();
                    int colour = s is null ? -1 : Array.IndexOf(ViewController.ColourOrder, s.Color);
                    int basket = s?.Activated switch
                    {
                        "C1" when colour >= 0 => 7 + colour, "C2" when colour >= 0 => 14 + colour, "C3" when colour >= 0 => 21 + colour, _ => -1,
                    };
                    int waffle = s?.Color switch { "waf1" => 8, "waf2" => 9, "waf3" => 10, "waf4" => 11, "waf5" => 12, _ => -1 };
                    if (basket < 0 && waffle < 0) return ClockOut();
                    (_basket, _next) = basket >= 0 ? (true, basket) : (false, waffle);
                    vc.StartPulse(_row, _column);
                    Current = BoxStepWait;
                    return true;
                }
                default:
                {
                    _piece = vc.Game.FruitsArray[_row, _column];
                    _shape = _piece?.GetComponent<Shape>();
                    _colour = _shape is null ? -1 : Array.IndexOf(ViewController.ColourOrder, _shape.Color);
                    if (_piece is null || _shape is null || _colour < 0 || _shape.Activated is not ("L1" or "L2" or "L3")) return ClockOut();
                    _silent = vc.TesterSilent();
                    if (_silent) return Finish();
                    vc.StartPulse(_row, _column);
                    Current = LockStepWait;
                    return true;
                }
            }
        }

        /// <summary>The stage change after the wait; the hit ends here.</summary>
        private bool Finish()
        {
            var vc = _blockers.Vc;
            switch (_kind)
            {
                case BlockerHit.Box:
                    vc.TakeOff(_row, _column);
                    vc.addBox(_row, _column, _next, _isLast);
                    return ClockOut();
                case BlockerHit.Basket:
                    vc.TakeOff(_row, _column);
                    if (_basket) vc.addCanasto(_row, _column, _next, _isLast);
                    else vc.addBox(_row, _column, _next, _isLast);
                    return ClockOut();
                default:
                    _blockers.FinishLockHit(_row, _column, _piece!, _shape!, _colour, _silent, _isLast);
                    return false;
            }
        }

        private bool ClockOut()
        {
            _blockers.Vc.ClockOutOfFruitsMakingMatches();
            return false;
        }
    }
}
