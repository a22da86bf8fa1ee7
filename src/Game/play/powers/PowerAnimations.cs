using NukoFarm.Game.Versus.Tester;
using NukoFarm.Game.Presentation.Board;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Powers;

// The looks that keep powers lively: the firecracker flickers through its frames and rocks, a joker turns,
// and the temporary joker sprite of a firing joker spins fast. Each follows one object and ends by itself at
// its next step once that object is gone or switched off; none runs while the auto-play tester works. They
// touch only the look of a piece, never its record or the board. In a versus game only the side on turn moves.
public sealed partial class PowerAnimations
{
    public PowerAnimations(NukoGame game)
    {
        Game = game;
        Vc = game.ViewController;
    }

    public NukoGame Game { get; }

    private readonly ViewController Vc;

    public const string FirecrackerPath = "Sprites/firecracker";
    public const int TempJokerEffect = 83;

    private const float RockAngle = 0.7f;
    private static readonly WaitSeconds MechaStep = new(0.07f);
    private static readonly WaitSeconds JokerTurnStep = new(0.05f);
    private static readonly WaitSeconds TempJokerStep = new(0.01f);

    /// <summary>
    /// The firecracker's frames B, C, B and plain, 0.07 s each, rocking to −6.3 degrees and back every 18 steps,
    /// until it is gone, switched off, handed back to its pool or taken again by a later firecracker.
    /// </summary>
    public IEnumerator animatePowerMecha(SceneObject? Frutilla) =>
        (_spareMechaRuns.Count > 0 ? _spareMechaRuns.Pop() : new MechaRun(this)).Set(Frutilla);

    private readonly Stack<MechaRun> _spareMechaRuns = new();

    private sealed class MechaRun : ViewController.SpareRun
    {
        private readonly PowerAnimations _owner;
        private readonly ViewController _vc;
        private SceneObject? _item;
        private PoolTicket _ticket;
        private Sprite? _sprite;
        private bool _started, _firecracker, _carryOn;
        private int _step, _frame;

        public MechaRun(PowerAnimations owner) => (_owner, _vc) = (owner, owner.Vc);

        public MechaRun Set(SceneObject? item)
        {
            (_item, _ticket, _sprite, _started, _carryOn, _step, _frame) = (item, PoolTicket.Of(item), null, false, false, 1, 1);
            Renew();
            return this;
        }

        protected override void Ended()
        {
            (_item, _ticket, _sprite) = (null, default, null);
            _owner._spareMechaRuns.Push(this);
        }

        protected override bool Step()
        {
            var vc = _vc;
            if (!_started)
            {
                _started = true;
                if (_item is not { IsDestroyed: false } || vc.Game.TesterAtWork(TesterCondition.PanelOpen)) return false;
                _item.Transform.LocalRotation = Quaternion.Identity;
                _sprite = _item.GetComponent<Sprite>();
                _firecracker = _item.GetComponent<Shape>()?.PowerType == PowerVocabulary.Firecracker;
                if (_firecracker && _sprite is not null) _sprite.SpriteName = _owner.LoadSprite(FirecrackerPath);
            }
            else if (!_ticket.IsCurrent || !_item!.ActiveSelf || !_carryOn) return false;
            var item = _item!;
            _carryOn = false;
            if (_sprite is { } sprite && _firecracker && IsMechaFrame(sprite.SpriteName))
            {
                _carryOn = true;
                bool onTurn = _owner.OfSideOnTurn(item);
                if (_step <= 9)
                {
                    if (onTurn) TurnAboutView(item, -RockAngle);
                }
                else if (onTurn) TurnAboutView(item, RockAngle);
                else if (_owner.OfOtherSide(item)) item.Transform.LocalRotation = Quaternion.Identity;
                sprite.SpriteName = _owner.MechaFrame(_frame);
                _step = _step == 18 ? 1 : _step + 1;
                _frame = _frame == 4 ? 1 : _frame + 1;
            }
            Current = MechaStep;
            return true;
        }
    }

    // The firecracker's frames in turn (1 to 4), by path and by the sprite name each path loads: made once,
    // as a standing firecracker changes frame many times a second.
    private static readonly string[] MechaPaths = { FirecrackerPath + "B", FirecrackerPath + "C", FirecrackerPath + "B", FirecrackerPath };
    private static readonly string[] MechaNames = { "firecrackerB", "firecrackerC", "firecrackerB", "firecracker" };

    private static bool IsMechaFrame(string? shown) => shown is "firecracker" or "firecrackerB" or "firecrackerC";

    /// <summary>What <see cref="LoadSprite"/> gives for the frame's path, without making the name again.</summary>
    private string MechaFrame(int frame)
    {
        WarnUnlistedSprite(MechaPaths[frame - 1]);
        return MechaNames[frame - 1];
    }

    /// <summary>
    /// The joker placed on the cell turns 8 degrees every 0.05 s, following the piece wherever it falls, until
    /// it is gone, switched off, handed back to its pool or taken again by a later joker.
    /// </summary>
    public IEnumerator animateJokerTurning(int row, int column) =>
        (_spareJokerTurns.Count > 0 ? _spareJokerTurns.Pop() : new JokerTurnRun(this)).Set(row, column);

    private readonly Stack<JokerTurnRun> _spareJokerTurns = new();

    private sealed class JokerTurnRun : ViewController.SpareRun
    {
        private readonly PowerAnimations _owner;
        private readonly ViewController _vc;
        private int _row, _column;
        private PoolTicket _joker;
        private Quaternion _startRotation;
        private bool _started;

        public JokerTurnRun(PowerAnimations owner) => (_owner, _vc) = (owner, owner.Vc);

        public JokerTurnRun Set(int row, int column)
        {
            (_row, _column, _joker, _started) = (row, column, default, false);
            Renew();
            return this;
        }

        protected override void Ended()
        {
            _joker = default;
            _owner._spareJokerTurns.Push(this);
        }

        protected override bool Step()
        {
            var vc = _vc;
            if (!_started)
            {
                _started = true;
                if (vc.Game.FruitsArray[_row, _column] is not { IsDestroyed: false } placed || vc.Game.TesterAtWork(TesterCondition.PanelOpen)) return false;
                _joker = PoolTicket.Of(placed);
                ViewController.SetSpriteAlpha(placed, 1f);
                _startRotation = placed.Transform.LocalRotation;
            }
            else if (!_joker.IsCurrent || !_joker.Copy!.ActiveSelf) return false;
            var joker = _joker.Copy!;
            if (vc.targetStyle != "versus") TurnAboutView(joker, -8f);
            else if (_owner.OfSideOnTurn(joker))
            {
                if (vc.Game.SenraFunc.vsPowersDone == "y") TurnAboutView(joker, -8f);
            }
            else if (_owner.OfOtherSide(joker)) joker.Transform.LocalRotation = _startRotation;
            Current = JokerTurnStep;
            return true;
        }
    }

    /// <summary>
    /// The blast's joker look, after its power phase: while a joker fires, a fast-spinning copy of effect 83 on
    /// the firing joker's cell, handed back to its pool (n − 1) × 0.045 + 0.5 s later for a list of n pieces.
    /// </summary>
    public void ShowTempJoker(int matchCount)
    {
        var board = Game.FruitsArray;
        if (board.isJokerinChain != "y" && board.isJokerinChain2 != "y") return;
        if (Game.TesterAtWork(TesterCondition.FastRun)) return;
        int row = Vc.SunLocation[0], column = Vc.SunLocation[1];
        TempJokerTemplate();
        var at = new Vector3(Vc.BottomRight.X + Vc.CandySize.X * column, Vc.BottomRight.Y + Vc.CandySize.Y * row, Vc.BottomRight.Z - 4f);
        if (Game.Effects.Copies.Take(EffectTable.Explosion, TempJokerEffect, at) is not { } copy) return;
        copy.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        Vc.StartRun(null, (_spareTempJokerTurns.Count > 0 ? _spareTempJokerTurns.Pop() : new TempJokerTurnRun(this)).Set(copy));
        Vc.StartRun(null, (_spareTempJokerHolds.Count > 0 ? _spareTempJokerHolds.Pop() : new TempJokerHoldRun(this)).Set(copy, TempJokerHold(matchCount)));
    }

    /// <summary>Effect 83, the temporary joker sprite; made the first time it is needed when the scene has none.</summary>
    public SceneObject TempJokerTemplate()
    {
        if (Vc.ExplosionPrefabs[TempJokerEffect] is { IsDestroyed: false } template) return template;
        template = new SceneObject("JokerTemp");
        template.AddComponent(new Sprite { SpriteName = "JokerTemp", Size = ViewController.PieceSize, SortingOrder = 5 });
        return Vc.ExplosionPrefabs[TempJokerEffect] = template;
    }

    /// <summary>
    /// The name of the sprite that a sprite path of the game's resources loads ("Sprites/firecrackerB" gives
    /// "firecrackerB"); a path the manifest does not list still names its sprite, with a log line.
    /// </summary>
    public string LoadSprite(string path)
    {
        WarnUnlistedSprite(path);
        int slash = path.LastIndexOf('/');
        return slash >= 0 ? path[(slash + 1)..] : path;
    }

    private void WarnUnlistedSprite(string path)
    {
        if (!Game.Engine.Assets.HasSprite(path)) Game.Log.Warn($"LoadSprite: no sprite at \"{path}\"");
    }

    internal static IEnumerator DestroyAfter(SceneObject item, float seconds)
    {
        yield return Wait.ForSeconds(seconds);
        if (!item.IsDestroyed) item.Destroy();
    }

    private static void TurnAboutView(SceneObject item, float degrees) =>
        item.Transform.LocalRotation = Quaternion.Normalize(item.Transform.LocalRotation * Transform.FromEuler(new Vector3(0f, 0f, degrees)));

    /// <summary>Outside versus every power is on turn; in versus the power of the side to move.</summary>
    private bool OfSideOnTurn(SceneObject piece)
    {
        if (Vc.targetStyle != "versus") return true;
        var owner = piece.GetComponent<Shape>()?.PowerOwner ?? Owner.None;
        string turno = Game.ViewController2.vsTurno ?? "";
        return (turno == "opp" && owner == Owner.Opponent) || (turno == "player" && owner == Owner.Player);
    }

    private bool OfOtherSide(SceneObject piece)
    {
        var owner = piece.GetComponent<Shape>()?.PowerOwner ?? Owner.None;
        string turno = Game.ViewController2.vsTurno ?? "";
        return (turno == "opp" && owner == Owner.Player) || (turno == "player" && owner == Owner.Opponent);
    }
}
