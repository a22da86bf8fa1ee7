using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// The one scale routine a firing power plays on its piece: lines and clovers shrink away, potions swell,
// cherry bombs and tokens blow up, anything else bounces and settles small.
public sealed partial class AnimationScriptInGame
{
    private static readonly WaitSeconds BurstStep = new(0.1f), CherryStep = new(0.06f);
    private static readonly float[] DownSteps = { 0.9f, 0.7f, 0.5f, 0.3f, 0.1f };
    private static readonly float[] PotionSteps = { 1.05f, 1.1f, 1.15f, 1.2f, 1.25f };
    private static readonly float[] CherrySteps = { 1.3f, 1.6f, 1.9f, 2.1f, 2.4f, 2.7f, 3.0f, 3.3f, 3.6f };
    private static readonly float[] GemSteps = { 1.1f, 1.15f, 1.2f, 1.3f, 1.1f, 0.9f, 0.8f, 0.7f };

    private void StartBurst(Shape s)
    {
        var routine = s.PowerType switch
        {
            "potion" => scaleUpPotion(),
            "trebol" or "striped" or "stripedV" => scaleDown(),
            _ when s.Color == "cherryBomb" || s.PowerType == "tiger" => scaleUpCherry(),
            _ => scaleDownGem(),
        };
        if (routine is not ScaleRun run)
        {
            _game.Engine.Routines.Start(this, routine);
            return;
        }
        // The model bursts once per take of its piece: the handle of its last burst runs the next one.
        var routines = _game.Engine.Routines;
        _scaleRoutine = _scaleRoutine is { IsRunning: false } ended && ended.Name is null && ReferenceEquals(ended.Owner, this)
            ? routines.Restart(ended, run)
            : routines.Start(this, run);
    }

    private ScaleRun? _scaleRun;
    private Routine? _scaleRoutine;

    private bool SkipsInBand => _game.FruitsArray.comboType == "PotionStriped" && _game.FruitsArray.Restrict_Match == "on";

    public IEnumerator scaleDown()
    {
        // The clover's top sits on its root, under the turning holder.
        if (PieceShape?.PowerType == "trebol" && padre is { } piece) _game.ItemFades.CloverTop(piece)?.SetActive(false);
        if (SkipsInBand) return Nothing();
        return ScalePiece(DownSteps, 0.01f, BurstStep);
    }

    public IEnumerator scaleUpPotion() => SkipsInBand ? Nothing() : ScalePiece(PotionSteps, 1.3f, BurstStep);

    public IEnumerator scaleUpCherry() => ScalePiece(CherrySteps, 4f, CherryStep);

    public IEnumerator scaleDownGem() => ScalePiece(GemSteps, null, BurstStep);

    private static IEnumerator Nothing()
    {
        yield break;
    }

    /// <summary>Sets the piece's scale to each factor of its scale at the start, waiting between, then to the last value as it is.</summary>
    private IEnumerator ScalePiece(float[] factors, float? last, WaitSeconds wait)
    {
        if (_scaleRun is not { Busy: false } run) _scaleRun = run = new ScaleRun(this);
        return run.Set(factors, last, wait);
    }

    /// <summary>The scale steps as a reusable body: busy from its set-up until its last step.</summary>
    private sealed class ScaleRun : IEnumerator
    {
        private readonly AnimationScriptInGame _owner;
        private float[] _factors = Array.Empty<float>();
        private float? _last;
        private WaitSeconds? _wait;
        private SceneObject? _piece;
        private PoolTicket _ticket;
        private float _start;
        private int _next;

        public ScaleRun(AnimationScriptInGame owner) => _owner = owner;

        public bool Busy { get; private set; }

        public object? Current { get; private set; }

        public void Reset() { }

        public ScaleRun Set(float[] factors, float? last, WaitSeconds wait)
        {
            (_factors, _last, _wait, _piece, _next, Current, Busy) = (factors, last, wait, null, -1, null, true);
            return this;
        }

        public bool MoveNext()
        {
            if (!Busy) return false;
            if (_next < 0)
            {
                if (_owner.padre is not { } piece) return Finish();
                _piece = piece;
                // A piece handed back to its pool mid-routine belongs to its next take.
                _ticket = PoolTicket.Of(piece);
                _start = piece.Transform.LocalScale.X;
                _next = 0;
            }
            while (_next < _factors.Length)
            {
                if (!_ticket.IsCurrent) return Finish();
                int i = _next++;
                _piece!.Transform.LocalScale = new Vector3(_factors[i] * _start);
                if (i < _factors.Length - 1 || _last is not null)
                {
                    Current = _wait;
                    return true;
                }
            }
            if (_last is { } end && _ticket.IsCurrent) _piece!.Transform.LocalScale = new Vector3(end);
            return Finish();
        }

        private bool Finish()
        {
            (_piece, _ticket, Current, Busy) = (null, default, null, false);
            return false;
        }
    }
}
