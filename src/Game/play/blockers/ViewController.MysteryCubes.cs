using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// A mystery cube opens one stage per hit: "Mystery3", "Mystery2", a prize cube drawn for it, then the
// prize. Prize cubes placed by the level as two-step cubes (looks ending in "2") first become their
// one-step cube. The updater counts its entry's one clock-out: at the stage it placed, or 0.2 s after the prize.
public sealed partial class ViewController
{
    public const float MysteryOpenWait = 0.2f;
    private static readonly WaitSeconds MysteryOpenStep = new(MysteryOpenWait);
    private static readonly string[] TwoStepLooks = { "Mystery_cherryBomb2", "Mystery_fire2", "Mystery_Joker2", "Mystery_QV2", "Mystery_trebol2" };

    /// <summary>{row, column, isLast, x, y}: a mystery cube takes its hit.</summary>
    public IEnumerator UpdateMysteryCubes(object[] parms)
    {
        if (parms is not [int row, int column, string isLast, float x, float y] || !OnBoard(row, column))
        {
            Game.Log.Error("UpdateMysteryCubes wants {row, column, isLast, x, y} of a board cell; the entry is clocked out");
            ClockOutOfFruitsMakingMatches();
            yield break;
        }
        var crossed = Game.Utilities.mowerPassed;
        bool mowed = crossed[row, column] == "y";
        if (mowed && CubeAt(row, column)?.Color is "Mystery2" or "Mystery3")
        {
            // The mower's path opens the cube to its prize within the hit, which clocks out once for both.
            TakeOff(row, column);
            add_Mystery(row, column, MysteryPrizeEntry(), isLast);
        }
        if (Game.FruitsArray[row, column] is not null) yield return WaitForJokerBolts(row, column);

        var cube = Game.FruitsArray[row, column];
        var s = cube?.GetComponent<Shape>();
        if (cube is null || s is null || s.Activated != "m")
        {
            ClockOutOfFruitsMakingMatches();
            yield break;
        }
        string look = cube.GetComponent<Sprite>()?.SpriteName ?? "";
        int next = s.Color switch
        {
            "Mystery3" => 1,
            "Mystery2" => MysteryPrizeEntry(),
            _ when !mowed && Array.IndexOf(TwoStepLooks, look) >= 0 => OneStepEntry(s.Color),
            _ => -1,
        };
        if (mowed) crossed[row, column] = "n";
        if (next >= 0)
        {
            if (!TesterSilent())
            {
                StartPulse(row, column);
                yield return MysteryOpenStep;
                ShowBrokenEffect(x, y, cube);
            }
            if (Game.FruitsArray[row, column] == cube)
            {
                TakeOff(row, column);
                add_Mystery(row, column, next, isLast);
            }
            ClockOutOfFruitsMakingMatches();
            yield break;
        }
        GiveMysteryPrize(row, column, s.Color ?? "", look);
        ClockOutOfFruitsMakingMatchesDelayed(MysteryOpenWait);
    }

    private Shape? CubeAt(int row, int column) => Game.FruitsArray[row, column]?.GetComponent<Shape>();

    private static int OneStepEntry(string? kind) => kind switch
    {
        "cherryBombM" => 9, "fireCrackerM" => 13, "JokerM" => 15, "QVFichaM" => 17, "trebolM" => 18, _ => -1,
    };

    /// <summary>The prize cube an opened cube turns into, from one draw of a colour and one of 0 to 399.</summary>
    public int MysteryPrizeEntry()
    {
        int f = Game.Random.Range(2, Math.Max(3, numberFruits + 2));
        int r = Game.Random.Range(0, 400);
        return MysteryPrizeEntry(r, f);
    }

    /// <summary>The prize table: rare lives (or cherry bombs on early levels), tokens, mostly fruits, then powers and pieces.</summary>
    public int MysteryPrizeEntry(int r, int f)
    {
        var inicio = Game.Inicio;
        int entry = r switch
        {
            <= 1 => nivel > inicio.minLevel2Hour ? 16 : 9,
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
        var vc2 = Game.ViewController2;
        var inicio = Game.Inicio;
        if (PieceKinds.IsFruitColour(kind))
        {
            TakeOff(row, column);
            if (look.EndsWith('H') && look.StartsWith("Mystery_")) CreateStripedFruit(row, column, kind);
            else if (look.EndsWith('V') && look.StartsWith("Mystery_")) CreateStripedFruitV(row, column, kind);
            else PutOpenedFruit(row, column, kind);
            return;
        }
        switch (kind)
        {
            case "cherryBombM": CreateCherryBomb(row, column, "cherryBomb"); break;
            case "fireCrackerM": CreateFirecracker(row, column, "firecracker"); break;
            case "JokerM": CreateJokerRainbow(row, column, "JokerRainbow"); break;
            case "QVFichaM": CreateQVFicha(row, column, "QVFicha"); break;
            case "trebolM": CreateTrebol(row, column, "trebol"); break;
            case "dropM":
                TakeOff(row, column);
                countDownWaterDrop = 1;
                addWaterDrop(row, column, 3);
                AmountOfWaterDrop++;
                break;
            case "flowerM":
                inicio.flowerInLevel = "y";
                addFlower(row, column);
                break;
            case "Miel100M":
                TakeOff(row, column);
                inicio.mielInLevel = "y";
                addMiel(row, column, 0);
                break;
            case "mowerHzM" or "mowerVtM" or "mowerHz2M" or "mowerVt2M":
                TakeOff(row, column);
                inicio.MakeMower(kind switch { "mowerHzM" => 0, "mowerVtM" => 7, "mowerHz2M" => 14, _ => 21 }, row, column);
                break;
            case "ChocolateM":
                TakeOff(row, column);
                ChocoPresent = true;
                add_ChocolateInicio(row, column, 0);
                break;
            case "coinM":
                PutRewardFruit(row, column);
                Game.Engine.Routines.Start(this, GiveCoinsBonusPoints3Name, GiveCoinsBonusPoints3(new object[] { 2, row, column }));
                break;
            case "LiveM":
                PutRewardFruit(row, column);
                Game.Engine.Routines.Start(this, GiveLiveIceName, GiveLiveIce(new object[] { 1, row, column }));
                break;
            case "3XtraM":
                PutRewardFruit(row, column);
                Game.Engine.Routines.Start(this, Give3XtraName, Give3Xtra(new object[] { 1, row, column }));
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
        TakeOff(row, column);
        string colour = GiveUnlockedFruitSameColor(RewardFruitColours[Game.Random.Range(0, 3)])?.GetComponent<Shape>()?.Color ?? "bean_blue";
        PutOpenedFruit(row, column, colour);
    }
}
