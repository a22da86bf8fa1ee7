using NukoFarm.Game.Versus.Tester;
using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game.Play.Moving;

/// <summary>
/// Floors laid behind the player's back: lawn for every water bomb that went off, honey for every jar that
/// burst, and, in a versus lawn contest, lawn grown back at a turn change when too little is left, with the
/// lawn the other device grew laid here. All three run batches of random picks: one batch lays its layers one
/// by one, several batches lay each at once.
/// </summary>
public sealed class PenaltyFloors
{
    private readonly NukoGame _game;

    public PenaltyFloors(NukoGame game) => _game = game;

    private NukoGame Game => _game;

    public const string AddGrassVersusName = "AddGrassVersus";
    public const int LawnPicksPerBatch = 21;
    public const int VersusLawnBatches = 2;
    public const int ExtraPickDraws = 40;

    private static readonly WaitSeconds FloorPickPause = new(0.01f);

    /// <summary>What a pick lays.</summary>
    public enum FloorPick { Lawn, Honey }

    /// <summary>21 lawn layers for each water bomb that went off in this step.</summary>
    public IEnumerator LawnForBursts()
    {
        var picks = Enumerable.Repeat(LawnPicksPerBatch, Game.WaterBombs.Bursting).ToArray();
        yield return LayBatches(picks, FloorPick.Lawn);
        Game.SugarManager.CountSugarOnBoardDelayed();
        ShowFirstOrderCounter();
    }

    /// <summary>The honey of each jar that burst in this step, batch k laying jar k's amount.</summary>
    public IEnumerator HoneyForBurstJars()
    {
        var board = Game.FruitsArray;
        int jars = board.HoneyJarExplotoIndicator;
        var picks = new int[jars];
        for (int k = 0; k < jars; k++)
            picks[k] = k < board.burstJarAmounts.Count ? board.burstJarAmounts[k] : board.amountOfMiels;
        board.burstJarAmounts.Clear();
        if (!(Game.TesterAtWork(TesterCondition.FastRun)))
        {
            Game.SoundManager.au_Bomb_Explosion.Play();
            Game.SoundManager.au_Bomb_Explosion.Play();
        }
        yield return LayBatches(picks, FloorPick.Honey);
        ShowFirstOrderCounter();
    }

    /// <summary>The versus lawn refill: two batches of 21 lawn picks; online, the lawn is then sent to the other device.</summary>
    public IEnumerator VersusLawnRefill()
    {
        yield return LayBatches(Enumerable.Repeat(LawnPicksPerBatch, VersusLawnBatches).ToArray(), FloorPick.Lawn);
        var senra = Game.SenraFunc;
        if (senra.vsMode != "online") yield break;
        yield return Game.ViewController.delay03f;
        senra.grassOnline = GrassPayload();
        Game.NetworkController.SEND_AddGrass(senra.grassOnline);
        Game.Log.Info("AddGrassVersus()  Done");
    }

    /// <summary>The lawn of the board, cell (row, column) at (8 − row) × 9 + column: "g1" to "g3", else "n".</summary>
    public string[] GrassPayload()
    {
        var grass = new string[Constants.Rows * Constants.Columns];
        var utilities = Game.Utilities;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                string kind = utilities.tilesyn[row, column] == "y" ? utilities.sugarKind[row, column] : "none";
                grass[(Constants.Rows - 1 - row) * Constants.Columns + column] = kind switch
                {
                    "sugar1" => "g1", "sugar2" => "g2", "sugar3" => "g3", _ => "n",
                };
            }
        return grass;
    }

    /// <summary>
    /// Runs the batches, one entry of <paramref name="picks"/> per batch: a lone batch pauses after each
    /// pick, several batches pause after each batch.
    /// </summary>
    public IEnumerator LayBatches(int[] picks, FloorPick kind)
    {
        bool oneByOne = picks.Length == 1;
        foreach (int count in picks)
        {
            for (int i = 0; i < count; i++)
            {
                if (kind == FloorPick.Lawn) FindTileFreeForSugar();
                else FindTileFreeForMiel();
                if (oneByOne) yield return FloorPickPause;
            }
            if (!oneByOne) yield return FloorPickPause;
        }
    }

    /// <summary>One lawn pick: a random cell, then up to 40 more, gets one more layer; false when none could.</summary>
    public bool FindTileFreeForSugar() => TryFloorCell(FloorPick.Lawn) || FindTileFreeForSugar2();
    public bool FindTileFreeForSugar2() => ExtraDraws(FloorPick.Lawn);
    /// <summary>One honey pick: a random bare cell, then up to 40 more, gets a honey tile.</summary>
    public bool FindTileFreeForMiel() => TryFloorCell(FloorPick.Honey) || FindTileFreeForMiel2();
    public bool FindTileFreeForMiel2() => ExtraDraws(FloorPick.Honey);

    private bool ExtraDraws(FloorPick kind)
    {
        for (int draw = 0; draw < ExtraPickDraws; draw++)
            if (TryFloorCell(kind)) return true;
        return false;
    }

    private bool TryFloorCell(FloorPick kind)
    {
        int column = Game.Random.Range(0, Constants.Columns);
        int row = Game.Random.Range(0, Constants.Rows);
        if (!FloorMayGrow(row, column, kind)) return false;
        var sugar = Game.SugarManager;
        bool bare = Game.Utilities.sugarKind[row, column] == "none";
        sugar.DestroySugar(row, column);
        if (kind == FloorPick.Honey) sugar.AssignMiel(row, column);
        else if (bare) sugar.AssignSugar1(row, column);
        else sugar.AssignSugar2(row, column);
        if (kind == FloorPick.Lawn) sugar.CountSugarOnBoard();
        return true;
    }

    /// <summary>A tile holding a piece that is neither static nor a pot, bare, or for lawn with one layer.</summary>
    public bool FloorMayGrow(int row, int column, FloorPick kind)
    {
        if (Game.Utilities.tilesyn[row, column] != "y" || Game.FruitsArray[row, column]?.GetComponent<Shape>() is not { } s) return false;
        if (s.PowerType == "static" || s.Color is "Pot0" or "Pot1" or "Pot2" or "Pot3") return false;
        string floor = Game.Utilities.sugarKind[row, column];
        return floor == "none" || (kind == FloorPick.Lawn && floor == "sugar1");
    }

    private void ShowFirstOrderCounter()
    {
        var vc = Game.ViewController;
        StartUp.SceneSwitch.Conceal(vc.check1, vc.check1S);
        vc.ordersText1?.Owner?.SetActive(true);
        vc.ordersText1S?.Owner?.SetActive(true);
    }

    /// <summary>The lawn the other device grew, laid on this board: only lawn changes; every other floor stays.</summary>
    public void LayPeerLawn()
    {
        var utilities = Game.Utilities;
        var sugar = Game.SugarManager;
        var grass = Game.SenraFunc.grassOnline;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (utilities.tilesyn[row, column] != "y") continue;
                string floor = utilities.sugarKind[row, column];
                if (floor is not ("none" or "sugar1" or "sugar2" or "sugar3")) continue;
                string entry = grass[(Constants.Rows - 1 - row) * Constants.Columns + column];
                if (floor != "none") sugar.DestroySugar(row, column);
                switch (entry)
                {
                    case "g1": sugar.AssignSugar1(row, column); break;
                    case "g2": sugar.AssignSugar2(row, column); break;
                    case "g3": sugar.AssignSugar3(row, column); break;
                }
            }
        sugar.CountSugarOnBoard();
        Game.Log.Info("GET_GrassOnline()  Done");
    }
}
