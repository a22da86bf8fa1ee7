using NukoFarm.Game.Presentation.Board;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// A new piece grows into its cell: from a fifth of its size to full size in steps of a tenth. A power made
// by a match lets resolution go on at once while it grows; a potion or a coin piece holds it until full size.
// Both are reused runs; a piece handed back to its pool, or taken again by a later power, is no longer grown.
// Their starters run them under the board's controller by its names.
public sealed class GrowIns(NukoGame game) : GameOwner(game)
{
    public const string UnShrinkNewPowerName = "UnShrinkNewPower";
    public const string UnShrinkNewFruitName = "UnShrinkNewFruit";

    private static readonly WaitSeconds GrowStep = new(0.005f);
    private static readonly WaitSeconds FruitGrowStep = new(0.015f);

    private readonly Stack<GrowInRun> _spareGrowIns = new();

    /// <summary>
    /// Started by name with the start value (unused) and the new power; the power creation's done flag rises
    /// at once, so the board falls while the piece grows. The waits run on when the piece is gone.
    /// </summary>
    public IEnumerator UnShrinkNewFruit(float value, SceneObject? piece) => TakeGrowIn(holds: false, piece);

    /// <summary>
    /// Started by name with the start value (unused: every piece starts at 0.2) and the piece; the power
    /// creation's done flag rises when the piece has its full size.
    /// </summary>
    public IEnumerator UnShrinkNewPower(float value, SceneObject? piece) => TakeGrowIn(holds: true, piece);

    private GrowInRun TakeGrowIn(bool holds, SceneObject? piece) =>
        (_spareGrowIns.Count > 0 ? _spareGrowIns.Pop() : new GrowInRun(this)).Set(holds, piece);

    private sealed class GrowInRun : ViewController.SpareRun
    {
        private readonly GrowIns _growIns;
        private SceneObject? _piece;
        private PoolTicket _ticket;
        private bool _holds;
        private int _step;

        public GrowInRun(GrowIns growIns) => _growIns = growIns;

        public GrowInRun Set(bool holds, SceneObject? piece)
        {
            (_holds, _piece, _ticket, _step) = (holds, piece, PoolTicket.Of(piece), 2);
            Renew();
            return this;
        }

        protected override void Ended()
        {
            (_piece, _ticket) = (null, default);
            _growIns._spareGrowIns.Push(this);
        }

        protected override bool Step() => _holds ? HoldingStep() : FreeStep();

        private void Grow()
        {
            float scale = _step / 10f;
            if (_ticket.IsCurrent) _piece!.Transform.LocalScale = new Vector3(scale, scale, scale);
        }

        private bool FreeStep()
        {
            if (_step == 2) _growIns.Game.MoveResolution.NotePowersMade();
            if (_step > 10) return false;
            Grow();
            _step++;
            Current = FruitGrowStep;
            return true;
        }

        private bool HoldingStep()
        {
            while (_step <= 10 && _piece is { IsDestroying: false })
            {
                Grow();
                if (_step++ < 10)
                {
                    Current = GrowStep;
                    return true;
                }
            }
            _growIns.Game.MoveResolution.NotePowersMade();
            return false;
        }
    }
}
