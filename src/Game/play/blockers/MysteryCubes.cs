using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Blockers;

// A mystery cube opens one stage per hit: "Mystery3", "Mystery2", a prize cube drawn for it, then the
// prize. Prize cubes placed by the level as two-step cubes (looks ending in "2") first become their
// one-step cube. The updater counts its entry's one clock-out: at the stage it placed, or 0.2 s after the prize.
// Its routines are started under the view controller, as the rest of the blast's are.
public sealed class MysteryCubes
{
    public MysteryCubes(NukoGame game)
    {
        Game = game;
        Vc = game.ViewController;
    }

    public NukoGame Game { get; }

    private readonly ViewController Vc;

    public const float MysteryOpenWait = 0.2f;
    private static readonly WaitSeconds MysteryOpenStep = new(MysteryOpenWait);
    private static readonly string[] TwoStepLooks = { "Mystery_cherryBomb2", "Mystery_fire2", "Mystery_Joker2", "Mystery_QV2", "Mystery_trebol2" };

    /// <summary>{row, column, isLast, x, y}: a mystery cube takes its hit.</summary>
    public IEnumerator UpdateMysteryCubes(object[] parms) =>
        parms is [int row, int column, string isLast, float x, float y] && ViewController.OnBoard(row, column)
            ? MysteryCubeHit(row, column, isLast, x, y)
            : TakeCubeRun().SetUnreadable();

    /// <summary>A mystery cube on a board cell takes its hit; the blast's call, with no array of parameters.</summary>
    internal IEnumerator MysteryCubeHit(int row, int column, string isLast, float x, float y) => TakeCubeRun().Set(row, column, isLast, x, y);

    private readonly Stack<CubeHitRun> _spareCubeRuns = new();

    private CubeHitRun TakeCubeRun() => _spareCubeRuns.Count > 0 ? _spareCubeRuns.Pop() : new CubeHitRun(this);

    /// <summary>
    /// A cube's hit as a reusable run: a mower's path opens it within the hit, it waits for a joker's bolts each
    /// frame, pulses for 0.2 s and changes its stage, or gives its prize; one clock-out, at the stage it placed or
    /// 0.2 s after the prize.
    /// </summary>
    private sealed class CubeHitRun : ViewController.SpareRun
    {
        private enum Phase { Start, Unreadable, JokerBolts, Opening }

        private readonly MysteryCubes _cubes;
        private int _row, _column, _next;
        private string _isLast = "";
        private float _x, _y;
        private bool _mowed, _silent;
        private SceneObject? _cube;
        private Phase _phase;

        public CubeHitRun(MysteryCubes cubes) => _cubes = cubes;

        public CubeHitRun Set(int row, int column, string isLast, float x, float y)
        {
            (_row, _column, _isLast, _x, _y, _phase) = (row, column, isLast, x, y, Phase.Start);
            Renew();
            return this;
        }

        public CubeHitRun SetUnreadable()
        {
            _phase = Phase.Unreadable;
            Renew();
            return this;
        }

        protected override void Ended()
        {
            _cube = null;
            _cubes._spareCubeRuns.Push(this);
        }

        protected override bool Step()
        {
            var cubes = _cubes;
            var vc = cubes.Vc;
            switch (_phase)
            {
                case Phase.Unreadable:
                    vc.Game.Log.Error("UpdateMysteryCubes wants {row, column, isLast, x, y} of a board cell; the entry is clocked out");
                    return ClockOut();
                case Phase.Start:
                    _mowed = vc.Game.Utilities.mowerPassed[_row, _column] == "y";
                    if (_mowed && cubes.CubeAt(_row, _column)?.Color is "Mystery2" or "Mystery3")
                    {
                        // The mower's path opens the cube to its prize within the hit, which clocks out once for both.
                        vc.TakeOff(_row, _column);
                        vc.add_Mystery(_row, _column, cubes.MysteryPrizeEntry(), _isLast);
                    }
                    if (vc.Game.FruitsArray[_row, _column] is null || !vc.JokerBoltsInChain) return Hit();
                    _phase = Phase.JokerBolts;
                    return WaitBolts();
                case Phase.JokerBolts:
                    return WaitBolts();
                case Phase.Opening:
                    return Open();
                default:
                    return false;
            }
        }

        private bool WaitBolts() => _cubes.Game.ViewController2.isOktoUpdate_Items != "y" || Hit();

        private bool Hit()
        {
            var cubes = _cubes;
            var vc = cubes.Vc;
            var cube = vc.Game.FruitsArray[_row, _column];
            var s = cube?.GetComponent<Shape>();
            if (cube is null || s is null || s.Activated != "m") return ClockOut();
            string look = cube.GetComponent<Sprite>()?.SpriteName ?? "";
            _next = s.Color switch
            {
                "Mystery3" => 1,
                "Mystery2" => cubes.MysteryPrizeEntry(),
                _ when !_mowed && Array.IndexOf(TwoStepLooks, look) >= 0 => OneStepEntry(s.Color),
                _ => -1,
            };
            if (_mowed) vc.Game.Utilities.mowerPassed[_row, _column] = "n";
            if (_next < 0)
            {
                cubes.GiveMysteryPrize(_row, _column, s.Color ?? "", look);
                vc.ClockOutOfFruitsMakingMatchesDelayed(MysteryOpenWait);
                return false;
            }
            _cube = cube;
            _silent = vc.TesterSilent();
            if (_silent) return Open();
            vc.StartPulse(_row, _column);
            _phase = Phase.Opening;
            Current = MysteryOpenStep;
            return true;
        }

        private bool Open()
        {
            var vc = _cubes.Vc;
            if (!_silent) vc.ShowBlockerBroken(_x, _y, _cube!);
            if (vc.Game.FruitsArray[_row, _column] == _cube)
            {
                vc.TakeOff(_row, _column);
                vc.add_Mystery(_row, _column, _next, _isLast);
            }
            return ClockOut();
        }

        private bool ClockOut()
        {
            _cubes.Vc.ClockOutOfFruitsMakingMatches();
            return false;
        }
    }

    private Shape? CubeAt(int row, int column) => Game.FruitsArray[row, column]?.GetComponent<Shape>();

    private static int OneStepEntry(string? kind) => kind switch
    {
        "cherryBombM" => 9, "fireCrackerM" => 13, "JokerM" => 15, "QVFichaM" => 17, "trebolM" => 18, _ => -1,
    };

    /// <summary>The prize cube an opened cube turns into, from one draw of a colour and one of 0 to 399.</summary>
    public int MysteryPrizeEntry()
    {
        int f = Game.BoardDraws.Range(2, Math.Max(3, Vc.numberFruits + 2));
        int r = Game.BoardDraws.Range(0, 400);
        return MysteryPrizeEntry(r, f);
    }

    /// <summary>The prize table: rare lives (or cherry bombs on early levels), tokens, mostly fruits, then powers and pieces.</summary>
    public int MysteryPrizeEntry(int r, int f)
    {
        var inicio = Game.Inicio;
        int entry = r switch
        {
            <= 1 => Vc.nivel > inicio.minLevel2Hour ? 16 : 9,
            <= 3 => 17,
            <= 299 => f,
            <= 309 => 19,
            <= 319 => 9,
            <= 329 => 10,
            <= 339 => 11,
            <= 349 => 12,
            <= 359 => 13,
            <= 369 => 14,
            <= 389 => 18,
            _ => 15,
        };
        if (entry == 12 && Game.SugarManager.isWaterPresent != "y") entry = f;
        if (entry == 14 && (inicio.isMateraPresent == "y" || inicio.ok_Mystery_Flower == "n")) entry = f;
        if (entry == 17 && inicio.ok_Mystery_Flower == "n") entry = f;
        return entry;
    }

    private void GiveMysteryPrize(int row, int column, string kind, string look)
    {
        var vc = Vc;
        var inicio = Game.Inicio;
        if (ShapeKinds.IsFruitColour(kind))
        {
            vc.TakeOff(row, column);
            if (look.EndsWith('H') && look.StartsWith("Mystery_")) vc.CreateStripedFruit(row, column, kind);
            else if (look.EndsWith('V') && look.StartsWith("Mystery_")) vc.CreateStripedFruitV(row, column, kind);
            else vc.PutOpenedFruit(row, column, kind);
            return;
        }
        switch (kind)
        {
            case "cherryBombM": vc.CreateCherryBomb(row, column, "cherryBomb"); break;
            case "fireCrackerM": vc.CreateFirecracker(row, column, "firecracker"); break;
            case "JokerM": vc.CreateJokerRainbow(row, column, "JokerRainbow"); break;
            case "QVFichaM": vc.CreateQVFicha(row, column, "QVFicha"); break;
            case "trebolM": vc.CreateTrebol(row, column, "trebol"); break;
            case "dropM":
                Game.WaterBombs.DropFromCube(row, column);
                break;
            case "flowerM":
                Game.BoardGravity.LetFlowersFall();
                vc.addFlower(row, column);
                break;
            case "Miel100M":
                vc.TakeOff(row, column);
                inicio.mielInLevel = "y";
                vc.addMiel(row, column, 0);
                break;
            case "mowerHzM" or "mowerVtM" or "mowerHz2M" or "mowerVt2M":
                vc.TakeOff(row, column);
                inicio.MakeMower(kind switch { "mowerHzM" => 0, "mowerVtM" => 7, "mowerHz2M" => 14, _ => 21 }, row, column);
                break;
            case "ChocolateM":
                vc.TakeOff(row, column);
                Game.BoardGravity.NoteChocolateOnBoard();
                vc.add_ChocolateInicio(row, column, 0);
                break;
            case "coinM":
                PutRewardFruit(row, column);
                Game.Engine.Routines.Start(vc, ViewController.GiveCoinsBonusPoints3Name, vc.GiveCoinsBonusPoints3(new object[] { 2, row, column }));
                break;
            case "LiveM":
                PutRewardFruit(row, column);
                Game.Engine.Routines.Start(vc, ViewController.GiveLiveIceName, vc.GiveLiveIce(new object[] { 1, row, column }));
                break;
            case "3XtraM":
                PutRewardFruit(row, column);
                Game.Engine.Routines.Start(vc, ViewController.Give3XtraName, vc.Give3Xtra(new object[] { 1, row, column }));
                break;
            default:
                Game.Log.Error($"a mystery cube of kind '{kind}' on {row},{column} has no prize; a fruit is left");
                PutRewardFruit(row, column);
                break;
        }
    }

    private static readonly string[] RewardFruitColours = { "bean_blue", "bean_orange", "bean_red" };

    /// <summary>The fruit a reward cube leaves: blue, orange or red, equally likely.</summary>
    private void PutRewardFruit(int row, int column)
    {
        Vc.TakeOff(row, column);
        string colour = Vc.GiveUnlockedFruitSameColor(RewardFruitColours[Game.BoardDraws.Range(0, 3)])?.GetComponent<Shape>()?.Color ?? "bean_blue";
        Vc.PutOpenedFruit(row, column, colour);
    }
}
