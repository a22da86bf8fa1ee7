using NukoFarm.Game.Versus.Tester;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Play.Powers.PowerVocabulary;

namespace NukoFarm.Game.Play.Powers;

// The cherry-bomb meter's rules: what raises its count, the markers fired powers send to it, and the full
// meter's bomb, which shakes the meter and falls onto a plain fruit. Each device keeps its own meter from its
// own random numbers and sends nothing, so an online game leaves the meter alone. Its routines run under the
// view controller, whose names the rest of the game stops them by.
public sealed partial class CherryBombMeter
{
    public CherryBombMeter(NukoGame game)
    {
        Game = game;
        Vc = game.ViewController;
    }

    public NukoGame Game { get; }

    private readonly ViewController Vc;

    /// <summary>Fill of the cherry-bomb meter, −1 to 5.</summary>
    public int bombCounter { get; private set; } = -1;

    /// <summary>"y" while the cherry-bomb meter's award plays.</summary>
    public string cherryMeterON { get; private set; } = "n";

    public const int MeterFullCount = 5;
    /// <summary>The effect templates of the meter's flyers after the first marker, in their order of launch.</summary>
    public static readonly int[] MeterFlyerEntries = { 79, 80, 81, 71, 82 };
    /// <summary>The rocket template of the bomb that falls from a full meter.</summary>
    public const int FallingBombTemplate = 18;

    /// <summary>The rocket and ice templates by entry; 18 is the full meter's falling bomb.</summary>
    public readonly SceneObject?[] RocketPrefabs = new SceneObject?[20];

    private static readonly WaitSeconds ShakeStep = new(0.05f);
    private static readonly float[] ShakeTurns = { 10f, -10f, -10f, 10f };
    private const int MeterTargetTries = 100;

    /// <summary>A new level's meter: no award playing.</summary>
    public void ForgetAward() => cherryMeterON = "n";

    /// <summary>The meter charged to a count, as a part-played level leaves it.</summary>
    internal void ChargeTo(int count) => bombCounter = count;

    /// <summary>
    /// The end of a blast: outside versus a count of exactly 5 goes to 6 unseen; a blast with a power, a potion,
    /// a joker or a mower in its chain raises the count by one while the level is undecided.
    /// </summary>
    public void CountBombMeter()
    {
        if (Vc.targetStyle == "versus") return;
        var board = Game.FruitsArray;
        if (bombCounter == MeterFullCount) bombCounter = MeterFullCount + 1;
        bool powerFired = board.isPowerinFinalChain == "y" || board.isPotioninFinalChain == "y" || board.isJokerinChain == "y"
            || board.isJokerinChain2 == "y" || board.isMowerinChain == "y";
        if (powerFired && Vc.winOrLose == "none")
        {
            bombCounter++;
            ShowBombInidicators();
        }
    }

    /// <summary>The Impressive word, as it is said: one step more, and a meter it fills is held for the word's landing.</summary>
    public void ImpressiveMeterStep()
    {
        if (Game.SenraFunc.vsMode == "online") return;
        bombCounter++;
        if (bombCounter >= MeterFullCount && cherryMeterON == "n")
        {
            cherryMeterON = "y";
            Game.ViewController2.cherryWentOutImpressive = "y";
        }
    }

    /// <summary>The Impressive word lands on the meter: it draws the count, or a full meter lets its bomb go.</summary>
    public void ImpressiveMeterLanding()
    {
        if (Game.SenraFunc.vsMode == "online") return;
        if (bombCounter >= MeterFullCount && Game.ViewController2.cherryWentOut == "n")
        {
            Vc.AppendDebugComment("  =>[" + Vc.nivel + "](" + Vc.movesLeft + ") cherryBomb created from callDelicious->BombFULL()");
            Game.Engine.Routines.Start(Vc, ViewController.AnimateCherryBombFULLName, CherryBombFull());
            return;
        }
        ShowBombInidicators();
        cherryMeterON = "n";
    }

    public void animateCherryBombFULL(ref IEnumerator? routine) => routine = CherryBombFull();

    /// <summary>
    /// The full meter: it picks a plain fruit, shakes, lets a cherry bomb fall onto that cell and empties. It
    /// commits only while the level is undecided and no bomb went out of the meter this turn; the cell is
    /// looked at again when the bomb lands, since the board may have moved under it.
    /// </summary>
    internal IEnumerator CherryBombFull()
    {
        var vc = Vc;
        var vc2 = Game.ViewController2;
        cherryMeterON = "y";
        if (vc.winOrLose != "none")
        {
            hideAllBombIndicators();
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
        Game.BoardGravity.KeepComboFlat();
        bombCounter = MeterFullCount;
        ShowBombInidicators();

        bool tester = Game.TesterAtWork(TesterCondition.FastRun);
        if (!tester) yield return ShakeMeter();

        ShowBombMeterFull();
        bool portrait = vc.orientacionSystem == "Portrait";
        var full = MeterImage(0, full: true)!.Transform.Position;
        var bomb = SceneObject.Instantiate(RocketTemplate(FallingBombTemplate), scene: Game.Engine.Scenes.Active);
        bomb.Transform.LocalRotation = Quaternion.Identity;
        bomb.Transform.Position = portrait ? new Vector3(full.X - 0.2f, full.Y + 0.15f, -1f) : new Vector3(full.X - 0.07f, full.Y + 0.35f, -1.1f);
        bomb.SetActive(true);

        if (vc.winOrLose == "none" && !tester)
        {
            Game.SoundManager.au_bombFalling.Play();
            if (vc.isVoiceTalking == "n")
            {
                Game.SoundManager.au_StarAppear.Play();
                CherryBombWord();
            }
        }

        var (row, column) = target.Value;
        var point = new Vector3(vc.xPosFruits[column], vc.yPosFruits[row], 0f);
        var routines = Game.Engine.Routines;
        if (tester && Game.showDebugText == "y") bomb.Transform.Position = point;
        else if (portrait)
        {
            routines.Start(vc, vc.MoveOverSeconds(1f, point, bomb));
            yield return Wait.ForSeconds(1f);
        }
        else
        {
            routines.Start(vc, vc.MoveOverSeconds(0.2f, new Vector3(vc.xPosFruits[0] - 0.7f, vc.yPosFruits[4], 0f), bomb));
            yield return Wait.ForSeconds(0.2f);
            routines.Start(vc, vc.MoveOverSeconds(0.8f, point, bomb));
            yield return Wait.ForSeconds(0.8f);
        }

        if (!bomb.IsDestroyed) bomb.Destroy();
        if (vc.winOrLose != "none")
        {
            hideAllBombIndicators();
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
        hideAllBombIndicators();
        cherryMeterON = "n";
    }

    private IEnumerator ShakeMeter()
    {
        Game.SoundManager.au_Shaking.Play();
        var steps = new[] { bomb5green, bomb5greenS };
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
        var vc = Vc;
        var vc2 = Game.ViewController2;
        var board = Game.FruitsArray;
        if (board[row, column] is { } old) vc2.DestroyRegOrFruitPool(old);
        board[row, column] = null;
        var bomb = vc2.PoolOutCherryBomb() ?? SceneObject.Instantiate(vc.PowerPoolTemplate(CherryBomb), scene: Game.Engine.Scenes.Active);
        bomb.Transform.Position = new Vector3(vc.BottomRight.X + vc.CandySize.X * column, vc.BottomRight.Y + vc.CandySize.Y * row, vc.BottomRight.Z - 2f);
        bomb.Transform.LocalScale = Vector3.One;
        bomb.SetActive(true);
        var s = bomb.GetComponent<Shape>() ?? bomb.AddComponent(new Shape());
        s.PowerOwner = Owner.None;
        s.Assign(Naciendo, CherryBomb, CherryBombKind, row, column, row, column, vc.BottomRightY + vc.CandySize.Y * row);
        board[row, column] = bomb;
    }

    /// <summary>A rocket template, made the first time it is needed when the scene has none; 18 is the cherry bomb.</summary>
    public SceneObject RocketTemplate(int entry)
    {
        if (RocketPrefabs[entry] is { IsDestroyed: false } template) return template;
        template = new SceneObject("fallingCherryBomb");
        template.AddComponent(new Sprite { SpriteName = CherryBombKind, Size = ViewController.PieceSize, SortingOrder = 35 });
        return RocketPrefabs[entry] = template;
    }

    /// <summary>Where the word pops while the side character has no word anchor: beside the board, to the right or above it.</summary>
    public Vector3 CherryBombWordPoint(bool landscape) => landscape
        ? new Vector3(Vc.BottomRight.X + Vc.CandySize.X * 10.5f, Vc.BottomRight.Y + Vc.CandySize.Y * 6f, 0f)
        : new Vector3(Vc.BottomRight.X + Vc.CandySize.X * 4f, Vc.BottomRight.Y + Vc.CandySize.Y * 9.6f, 0f);

    // A new cherry bomb is announced by the character: its voice, the mouth moving, and the word popping where
    // the character speaks, beside the board while no character stands there. Never over another voice, in a
    // decided level or while the auto-play tester plays.
    internal void CherryBombWord()
    {
        var vc = Vc;
        if (vc.winOrLose != "none" || vc.isVoiceTalking != "n" || Game.TesterAtWork(TesterCondition.FastRun)) return;
        var vc2 = Game.ViewController2;
        var voice = Game.SoundManager.au_CherryBomb;
        voice.Play();
        vc.StartRun(ViewController.MouthVoiceName, vc.MouthVoice("cherryB_Trigger"));

        var size = Game.Engine.ScreenSize;
        bool landscape = size.X > size.Y;
        var anchor = landscape ? vc2.NukoAnimator_Lnd?.Refboombissimo : vc2.NukoAnimator_Port?.Refboombissimo;
        var word = vc2.CherryBombWord();
        word.SetActive(true);
        word.Transform.Position = anchor is { IsDestroyed: false } at
            ? new Vector3(at.Transform.Position.X, at.Transform.Position.Y, 0f)
            : CherryBombWordPoint(landscape);
        vc2.UnShrinkVoiceNames(word, anchor is { IsDestroyed: false } ? anchor : null);

        vc.isVoiceTalking = "y";
        vc.StartVoiceGap(voice.ClipLength);
    }
}
