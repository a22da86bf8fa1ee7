using NukoFarm.Platform.Routines;

namespace NukoFarm.Game;

// A hit on a rocket box on its way up is stepped by a reusable run, so a warm blast makes no state of its own
// per hit: it waits each frame while a joker's bolts strike, starts the box's pulse, and 0.3 s later a box
// of the next stage takes the hit one's place; the entry clocks out once, whatever it found.
public sealed partial class ViewController
{
    private static readonly WaitSeconds RocketBoxStepUpDelay = new(0.3f);
    private readonly Stack<RocketBoxHitRun> _spareRocketBoxHits = new();

    internal System.Collections.IEnumerator TakeRocketBoxHit(int row, int column, string isLast) =>
        (_spareRocketBoxHits.Count > 0 ? _spareRocketBoxHits.Pop() : new RocketBoxHitRun(this)).Set(row, column, isLast);

    /// <summary>Starts a rocket box's hit under the owner it has always run under.</summary>
    internal void StartRocketBoxHit(int row, int column, string isLast)
    {
        var vc2 = Game.ViewController2;
        StartRun(vc2, null, vc2.UpdateCohetesBox(row, column, isLast));
    }

    private sealed class RocketBoxHitRun : SpareRun
    {
        private enum Phase { Start, JokerBolts, SteppedUp }

        private readonly ViewController _vc;
        private int _row, _column, _next;
        private string _isLast = "";
        private Phase _phase;

        public RocketBoxHitRun(ViewController vc) => _vc = vc;

        public RocketBoxHitRun Set(int row, int column, string isLast)
        {
            (_row, _column, _isLast, _phase) = (row, column, isLast, Phase.Start);
            Renew();
            return this;
        }

        protected override void Ended() => _vc._spareRocketBoxHits.Push(this);

        protected override bool Step()
        {
            var vc2 = _vc.Game.ViewController2;
            switch (_phase)
            {
                case Phase.Start:
                    if (_vc.Game.FruitsArray[_row, _column] is not null && _vc.JokerInChain && vc2.isOktoUpdate_Items != "y")
                    {
                        _phase = Phase.JokerBolts;
                        return true;
                    }
                    return Begin();
                case Phase.JokerBolts:
                    return vc2.isOktoUpdate_Items != "y" || Begin();
                default:
                    return Finish();
            }
        }

        private bool Begin()
        {
            if (_vc.Game.FruitsArray[_row, _column]?.GetComponent<Shape>() is not { Activated: "F2" or "F3" } s) return ClockOut();
            int colour = Math.Max(0, Array.IndexOf(ColourOrder, s.Color));
            _next = s.Activated == "F2" ? colour : 7 + colour;
            _vc.StartPulse(_row, _column);
            if (_vc.TesterSilent()) return Finish();
            _phase = Phase.SteppedUp;
            Current = RocketBoxStepUpDelay;
            return true;
        }

        private bool Finish()
        {
            var vc2 = _vc.Game.ViewController2;
            if (_vc.Game.FruitsArray[_row, _column] is { } box)
            {
                var at = box.Transform.Position;
                _vc.ShowRocketBoxBroken(at.X, at.Y, box);
                vc2.DestroyRegOrFruitPool(box);
                vc2.add3Cohetes(_row, _column, _next, _isLast);
            }
            return ClockOut();
        }

        private bool ClockOut()
        {
            _vc.ClockOutOfFruitsMakingMatches();
            return false;
        }
    }
}
