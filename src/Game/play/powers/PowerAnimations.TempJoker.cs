using NukoFarm.Game.Versus.Tester;
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Powers;

// The blast's temporary joker: its spin and its time on the board are reused runs.
public sealed partial class PowerAnimations
{
    private readonly Stack<TempJokerTurnRun> _spareTempJokerTurns = new();
    private readonly Stack<TempJokerHoldRun> _spareTempJokerHolds = new();
    private readonly Dictionary<int, WaitSeconds> _tempJokerHolds = new();

    /// <summary>How long the temporary joker stands for a list of n pieces: (n − 1) × 0.045 + 0.5 s.</summary>
    private WaitSeconds TempJokerHold(int matchCount)
    {
        if (!_tempJokerHolds.TryGetValue(matchCount, out var wait))
            _tempJokerHolds[matchCount] = wait = new WaitSeconds((matchCount - 1) * 0.045f + 0.5f);
        return wait;
    }

    /// <summary>The temporary joker spins 16 degrees every 0.01 s, ending once its copy is hidden, handed back or gone.</summary>
    private sealed class TempJokerTurnRun : ViewController.SpareRun
    {
        private readonly PowerAnimations _owner;
        private readonly ViewController _vc;
        private PoolTicket _item;
        private bool _started;

        public TempJokerTurnRun(PowerAnimations owner) => (_owner, _vc) = (owner, owner.Vc);

        public TempJokerTurnRun Set(SceneObject item)
        {
            (_item, _started) = (PoolTicket.Of(item), false);
            Renew();
            return this;
        }

        protected override void Ended()
        {
            _item = default;
            _owner._spareTempJokerTurns.Push(this);
        }

        protected override bool Step()
        {
            // A copy handed back, or taken again by a later joker, is no longer this spin's.
            if (!_item.IsCurrent) return false;
            var item = _item.Copy!;
            if (!_started)
            {
                _started = true;
                if (_vc.Game.TesterAtWork(TesterCondition.PanelOpen)) return false;
            }
            else if (!item.ActiveSelf) return false;
            TurnAboutView(item, -16f);
            Current = TempJokerStep;
            return true;
        }
    }

    /// <summary>Hands the temporary joker back to its pool after its time.</summary>
    private sealed class TempJokerHoldRun : ViewController.SpareRun
    {
        private readonly PowerAnimations _owner;
        private readonly ViewController _vc;
        private PoolTicket _item;
        private WaitSeconds? _hold;

        public TempJokerHoldRun(PowerAnimations owner) => (_owner, _vc) = (owner, owner.Vc);

        public TempJokerHoldRun Set(SceneObject item, WaitSeconds hold)
        {
            (_item, _hold) = (PoolTicket.Of(item), hold);
            Renew();
            return this;
        }

        protected override void Ended()
        {
            (_item, _hold) = (default, null);
            _owner._spareTempJokerHolds.Push(this);
        }

        protected override bool Step()
        {
            if (_hold is { } hold)
            {
                _hold = null;
                Current = hold;
                return true;
            }
            if (_item.IsCurrent) _vc.Game.Effects.Copies.HandBack(_item.Copy!);
            return false;
        }
    }
}
