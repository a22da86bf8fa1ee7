using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.PowerVocabulary;

namespace NukoFarm.Game;

// The cherry-bomb meter's rules: what raises its count, the markers fired powers send to it, and the full
// meter's bomb, which shakes the meter and falls onto a plain fruit. Each device keeps its own meter from its
// own random numbers and sends nothing, so an online game leaves the meter alone.
public sealed partial class ViewController
{
    /// <summary>"y" while the cherry-bomb meter's award plays.</summary>
    public string cherryMeterON = "n";

    public const int MeterFullCount = 5;
    /// <summary>The effect templates of the meter's flyers after the first marker, in their order of launch.</summary>
    public static readonly int[] MeterFlyerEntries = { 79, 80, 81, 71, 82 };
    /// <summary>The rocket template of the bomb that falls from a full meter.</summary>
    public const int FallingBombTemplate = 18;

    /// <summary>The rocket and ice templates by entry; 18 is the full meter's falling bomb.</summary>
    public SceneObject?[] RocketPrefabs = new SceneObject?[20];

    private const float MeterFlight = 0.5f;
    private static readonly WaitSeconds MeterLaunchGap = new(0.1f), ShakeStep = new(0.05f);
    private static readonly float[] ShakeTurns = { 10f, -10f, -10f, 10f };
    private const int MeterTargetTries = 100;

    /// <summary>
    /// The end of a blast: outside versus a count of exactly 5 goes to 6 unseen; a blast with a power, a potion,
    /// a joker or a mower in its chain raises the count by one while the level is undecided.
    /// </summary>
    public void CountBombMeter()
    {
        if (targetStyle == "versus") return;
        var inicio = Game.Inicio;
        var board = Game.FruitsArray;
        if (inicio.bombCounter == MeterFullCount) inicio.bombCounter = MeterFullCount + 1;
        bool powerFired = board.isPowerinFinalChain == "y" || board.isPotioninFinalChain == "y" || board.isJokerinChain == "y"
            || board.isJokerinChain2 == "y" || board.isMowerinChain == "y";
        if (powerFired && winOrLose == "none")
        {
            inicio.bombCounter++;
            inicio.ShowBombInidicators();
        }
    }

    /// <summary>The Impressive word, as it is said: one step more, and a meter it fills is held for the word's landing.</summary>
    public void ImpressiveMeterStep()
    {
        if (Game.SenraFunc.vsMode == "online") return;
        var inicio = Game.Inicio;
        inicio.bombCounter++;
        if (inicio.bombCounter >= MeterFullCount && cherryMeterON == "n")
        {
            cherryMeterON = "y";
            Game.ViewController2.cherryWentOutImpressive = "y";
        }
    }

    /// <summary>The Impressive word lands on the meter: it draws the count, or a full meter lets its bomb go.</summary>
    public void ImpressiveMeterLanding()
    {
        if (Game.SenraFunc.vsMode == "online") return;
        var inicio = Game.Inicio;
        if (inicio.bombCounter >= MeterFullCount && Game.ViewController2.cherryWentOut == "n")
        {
            AppendDebugComment("  =>[" + nivel + "](" + movesLeft + ") cherryBomb created from callDelicious->BombFULL()");
            Game.Engine.Routines.Start(this, AnimateCherryBombFULLName, CherryBombFull());
            return;
        }
        inicio.ShowBombInidicators();
        cherryMeterON = "n";
    }

    /// <summary>
    /// A fired power's marker flies to the meter with a sparkle trail, five more flyers follow 0.1 s apart from
    /// where it started, and the meter flashes once the last has left.
    /// </summary>
    public IEnumerator animateGreenToBombMeter(SceneObject TemporalApple, SceneObject? TargetImage) =>
        (_spareMeterRuns.Count > 0 ? _spareMeterRuns.Pop() : new MeterRun(this)).Set(TemporalApple, TargetImage);

    private readonly Stack<MeterRun> _spareMeterRuns = new();
    private readonly Stack<MeterFlightRun> _spareMeterFlights = new();

    private sealed class MeterRun : SpareRun
    {
        private readonly ViewController _vc;
        private SceneObject? _marker, _target;
        private Vector3 _start, _to;
        private int _next;

        public MeterRun(ViewController vc) => _vc = vc;

        public MeterRun Set(SceneObject marker, SceneObject? target)
        {
            (_marker, _target, _next) = (marker, target, -1);
            Renew();
            return this;
        }

        protected override void Ended()
        {
            _marker = _target = null;
            _vc._spareMeterRuns.Push(this);
        }

        protected override bool Step()
        {
            var vc = _vc;
            if (_next < 0)
            {
                var marker = _marker!;
                _start = marker.Transform.Position;
                if (vc.Game.TesterAtWork(TesterCondition.FastRun))
                {
                    marker.Destroy();
                    vc.StartMeterFlash();
                    return false;
                }
                _to = _target is { IsDestroyed: false } ? _target.Transform.Position : _start;
                vc.LaunchMeterFlyer(marker, _to, 70);
                _next = 0;
                Current = MeterLaunchGap;
                return true;
            }
            if (_next >= MeterFlyerEntries.Length)
            {
                vc.StartMeterFlash();
                return false;
            }
            int entry = MeterFlyerEntries[_next++];
            var flyer = vc.Game.ViewController2.TakeCopyNamedAsFresh(vc.MeterFlyerTemplate(entry));
            flyer.Transform.Position = new Vector3(_start.X, _start.Y, vc.zPoint);
            flyer.Transform.LocalRotation = Quaternion.Identity;
            flyer.SetActive(true);
            vc.LaunchMeterFlyer(flyer, _to, entry);
            Current = MeterLaunchGap;
            return true;
        }
    }

    // The move with its trail and, as the flight's time is up, the hand-back of the flyer: within a frame the
    // move steps first, as it was started first.
    private void LaunchMeterFlyer(SceneObject flyer, Vector3 to, int trail) =>
        StartRun(null, (_spareMeterFlights.Count > 0 ? _spareMeterFlights.Pop() : new MeterFlightRun(this)).Set(flyer, to, trail));

    private sealed class MeterFlightRun : SpareRun
    {
        private const double TimeTolerance = 1e-6;
        private readonly ViewController _vc;
        private SceneObject? _flyer;
        private PoolTicket _ticket;
        private FlightTail _tail;
        private bool _moving, _handedBack;
        private double _handBackAt, _settledAt;

        public MeterFlightRun(ViewController vc) => _vc = vc;

        public MeterFlightRun Set(SceneObject flyer, Vector3 to, int trail)
        {
            _flyer = flyer;
            _ticket = PoolTicket.Of(flyer);
            _tail = new FlightTail(flyer, MeterFlight, new Vector3(to.X, to.Y, -10f), trail);
            _handBackAt = _vc.Game.Engine.Clock.Time + MeterFlight;
            (_moving, _handedBack) = (true, false);
            Renew();
            return this;
        }

        protected override void Ended()
        {
            _flyer = null;
            _ticket = default;
            _tail = default;
            _vc._spareMeterFlights.Push(this);
        }

        protected override bool Step()
        {
            var vc = _vc;
            double now = vc.Game.Engine.Clock.Time;
            if (_moving && !_tail.Step(vc))
            {
                _tail.Land(vc);
                _moving = false;
                _settledAt = now + TailSettleSeconds;
            }
            if (!_handedBack && now + TimeTolerance >= _handBackAt)
            {
                _handedBack = true;
                if (_ticket.IsCurrent) vc.Game.ViewController2.HandBackLookCopy(_flyer!);
            }
            return _moving || !_handedBack || now + TimeTolerance < _settledAt;
        }
    }

    // The meter flashes yellow 0.3 s after a marker lands and takes its resting tint a second later; the full images keep theirs.
    private void StartMeterFlash() =>
        StartRun(Game.Inicio, null, (_spareMeterFlashes.Count > 0 ? _spareMeterFlashes.Pop() : new MeterFlashRun(this)).Set());

    private readonly Stack<MeterFlashRun> _spareMeterFlashes = new();

    private sealed class MeterFlashRun : SpareRun
    {
        private readonly ViewController _vc;
        private int _next;

        public MeterFlashRun(ViewController vc) => _vc = vc;

        public MeterFlashRun Set()
        {
            _next = 0;
            Renew();
            return this;
        }

        protected override void Ended() => _vc._spareMeterFlashes.Push(this);

        protected override bool Step()
        {
            switch (_next++)
            {
                case 0:
                    Current = Inicio.FlashDelay;
                    return true;
                case 1:
                    _vc.Game.Inicio.TintMeter(Inicio.FlashTint);
                    Current = Inicio.FlashHold;
                    return true;
                default:
                    _vc.Game.Inicio.TintMeter(Inicio.RestTint);
                    return false;
            }
        }
    }

    public partial void animateCherryBombFULL(ref IEnumerator? routine) => routine = CherryBombFull();

    /// <summary>
    /// The full meter: it picks a plain fruit, shakes, lets a cherry bomb fall onto that cell and empties. It
    /// commits only while the level is undecided and no bomb went out of the meter this turn; the cell is
    /// looked at again when the bomb lands, since the board may have moved under it.
    /// </summary>
    internal IEnumerator CherryBombFull()
    {
        var inicio = Game.Inicio;
        var vc2 = Game.ViewController2;
        cherryMeterON = "y";
        if (winOrLose != "none")
        {
            inicio.hideAllBombIndicators();
            cherryMeterON = "n";
            yield break;
        }
        var target = ChooseMeterTarget();
        if (target is null || vc2.cherryWentOut != "n" || vc2.cherryWentOutImpressive != "n")
        {
            if (target is null) Game.Log.Info("the full cherry-bomb meter finds no plain fruit to drop its bomb on; it stays full");
            cherryMeterON = "n";
            yield break;
        }
        vc2.cherryWentOut = "y";
        Game.BoardGravity.SetComboMultipIncrease("n");
        inicio.bombCounter = MeterFullCount;
        inicio.ShowBombInidicators();

        bool tester = Game.TesterAtWork(TesterCondition.FastRun);
        if (!tester) yield return ShakeMeter();

        inicio.ShowBombMeterFull();
        bool portrait = orientacionSystem == "Portrait";
        var full = inicio.MeterImage(0, full: true)!.Transform.Position;
        var bomb = SceneObject.Instantiate(RocketTemplate(FallingBombTemplate), scene: Game.Engine.Scenes.Active);
        bomb.Transform.LocalRotation = Quaternion.Identity;
        bomb.Transform.Position = portrait ? new Vector3(full.X - 0.2f, full.Y + 0.15f, -1f) : new Vector3(full.X - 0.07f, full.Y + 0.35f, -1.1f);
        bomb.SetActive(true);

        if (winOrLose == "none" && !tester)
        {
            Game.SoundManager.au_bombFalling.Play();
            if (isVoiceTalking == "n")
            {
                Game.SoundManager.au_StarAppear.Play();
                CherryBombWord();
            }
        }

        var (row, column) = target.Value;
        var point = new Vector3(xPosFruits[column], yPosFruits[row], 0f);
        var routines = Game.Engine.Routines;
        if (tester && Game.showDebugText == "y") bomb.Transform.Position = point;
        else if (portrait)
        {
            routines.Start(this, MoveOverSeconds(1f, point, bomb));
            yield return Wait.ForSeconds(1f);
        }
        else
        {
            routines.Start(this, MoveOverSeconds(0.2f, new Vector3(xPosFruits[0] - 0.7f, yPosFruits[4], 0f), bomb));
            yield return Wait.ForSeconds(0.2f);
            routines.Start(this, MoveOverSeconds(0.8f, point, bomb));
            yield return Wait.ForSeconds(0.8f);
        }

        if (!bomb.IsDestroyed) bomb.Destroy();
        if (winOrLose != "none")
        {
            inicio.hideAllBombIndicators();
            cherryMeterON = "n";
            yield break;
        }
        if (!IsMeterTarget(row, column))
        {
            if (ChooseMeterTarget() is not { } again)
            {
                Game.Log.Info("the cherry-bomb meter's bomb found no plain fruit where it fell, nor elsewhere; the meter stays full");
                cherryMeterON = "n";
                yield break;
            }
            (row, column) = again;
        }
        LandMeterBomb(row, column);
        inicio.hideAllBombIndicators();
        cherryMeterON = "n";
    }

    private IEnumerator ShakeMeter()
    {
        Game.SoundManager.au_Shaking.Play();
        var inicio = Game.Inicio;
        var steps = new[] { inicio.bomb5green, inicio.bomb5greenS };
        for (int cycle = 0; cycle < 3; cycle++)
            foreach (float turn in ShakeTurns)
            {
                foreach (var image in steps)
                    if (image is { IsDestroyed: false })
                        image.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f);
                yield return ShakeStep;
            }
    }

    /// <summary>A board cell holding a plain fruit of one of the seven colours, at rest.</summary>
    public bool IsMeterTarget(int row, int column) =>
        Game.Utilities.tilesyn[row, column] == "y" && Game.FruitsArray[row, column]?.GetComponent<Shape>() is { Activated: "n", PowerType: "none" } s
        && ShapeKinds.IsFruitColour(s.Color);

    /// <summary>A hundred random draws (column, then row), then a scan from the bottom row and the left column; null when no cell qualifies.</summary>
    public (int Row, int Column)? ChooseMeterTarget() => DrawCellThenScan(MeterTargetTries, columnFirst: true, IsMeterTarget);

    /// <summary>
    /// Random cells (a row and a column each, in the order asked for) until one qualifies, then a scan from
    /// the bottom row and the left column; null when no cell qualifies.
    /// </summary>
    internal (int Row, int Column)? DrawCellThenScan(int draws, bool columnFirst, Func<int, int, bool> qualifies)
    {
        var random = Game.BoardDraws;
        for (int draw = 0; draw < draws; draw++)
        {
            int first = random.Range(0, Constants.Rows), second = random.Range(0, Constants.Columns);
            var (row, column) = columnFirst ? (second, first) : (first, second);
            if (qualifies(row, column)) return (row, column);
        }
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (qualifies(row, column)) return (row, column);
        return null;
    }

    /// <summary>The meter's cherry bomb takes the cell; it lands being born and stays so until a rule changes it.</summary>
    private void LandMeterBomb(int row, int column)
    {
        var vc2 = Game.ViewController2;
        var board = Game.FruitsArray;
        if (board[row, column] is { } old) vc2.DestroyRegOrFruitPool(old);
        board[row, column] = null;
        var bomb = vc2.PoolOutCherryBomb() ?? SceneObject.Instantiate(PowerPoolTemplate(CherryBomb), scene: Game.Engine.Scenes.Active);
        bomb.Transform.Position = new Vector3(BottomRight.X + CandySize.X * column, BottomRight.Y + CandySize.Y * row, BottomRight.Z - 2f);
        bomb.Transform.LocalScale = Vector3.One;
        bomb.SetActive(true);
        var s = bomb.GetComponent<Shape>() ?? bomb.AddComponent(new Shape());
        s.PowerOwner = Owner.None;
        s.Assign(Naciendo, CherryBomb, CherryBombKind, row, column, row, column, BottomRightY + CandySize.Y * row);
        board[row, column] = bomb;
    }

    internal void AppendDebugComment(string line)
    {
        if (Game.showDebugText == "y" && Game.ViewController2.DebugCommentsText is { } text) text.Text += line;
    }

    /// <summary>A meter flyer of the effect templates, made the first time it is needed when the scene has none.</summary>
    public SceneObject MeterFlyerTemplate(int entry)
    {
        if (ExplosionPrefabs[entry] is { IsDestroyed: false } template) return template;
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
        return ExplosionPrefabs[entry] = template;
    }

    /// <summary>Fills the flyer entries the scene left empty, so that every blast finds its marker.</summary>
    internal void EnsureMeterFlyerTemplates()
    {
        MeterFlyerTemplate(70);
        foreach (int entry in MeterFlyerEntries) MeterFlyerTemplate(entry);
    }

    /// <summary>A rocket template, made the first time it is needed when the scene has none; 18 is the cherry bomb.</summary>
    public SceneObject RocketTemplate(int entry)
    {
        if (RocketPrefabs[entry] is { IsDestroyed: false } template) return template;
        template = new SceneObject("fallingCherryBomb");
        template.AddComponent(new Sprite { SpriteName = CherryBombKind, Size = PieceSize, SortingOrder = 35 });
        return RocketPrefabs[entry] = template;
    }
}
