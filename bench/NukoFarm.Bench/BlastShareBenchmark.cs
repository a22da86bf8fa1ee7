namespace NukoFarm.Bench;

/// <summary>
/// Bytes a warm blast of nine plain fruits spends on what its entries carry, against the same blast on a bare
/// points board: a goal flight each (an orange order, pooled flight pieces), a lock each (two locks, one taken),
/// a lawn layer each (two layers under every fruit, one taken), the last lawn layer or a honey tile each, or one stage of a blocker each (a three-stage box,
/// a first waffle, a first basket, a closed mystery cube, an empty pot, soil with an emerald three layers deep,
/// spreading chocolate, a melon quarter, a rocket box two stages from ready, plain soil whose going re-tiles the
/// soil beside it), every blocker placed by its own constructor; or the line of a striped fruit among them, or a
/// power made by its own maker on the first cell and fired by its chain flag (a joker with five fruits, a cherry
/// bomb, a firecracker, a token, a clover). Each iteration puts the board back first;
/// the blast runs on the stepped clock until its step is done and all it started has ended.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1, 1)]
public class BlastShareBenchmark
{
    private const int N = 9;
    private static readonly string[] Colours = { "bean_blue", "bean_white", "bean_orange", "bean_yellow", "bean_red" };

    [Params("plain", "flights", "locks", "lawn", "lastlawn", "honeyfloor", "boxes", "waffles", "baskets", "cubes", "pots", "soil", "chocolate", "melons", "rocketboxes", "lastsoil", "striped", "joker", "cherrybomb", "firecracker", "token", "clover")]
    public string Share = "plain";

    private NukoGame _game = null!;
    private readonly List<SceneObject?> _list = new();

    [GlobalSetup]
    public void Setup()
    {
        _game = BlastBenchmark.NewGame(Share == "flights" ? "orders" : "points");
        _game.ViewController.MakeBlockerTemplates();
        _game.ViewController2.MakeMoverTemplates();
        _game.ViewController2.InitializePools();
        // A warm game: the pools, the templates and every routine's first run are behind it.
        for (int i = 0; i < 3; i++)
        {
            Restore();
            Blast();
        }
    }

    [IterationSetup]
    public void Restore()
    {
        var game = _game;
        var vc = game.ViewController;
        var board = game.FruitsArray;
        _list.Clear();
        game.Engine.Frame();
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                if (board[r, c] is { } old) game.ViewController2.DestroyRegOrFruitPool(old);
                board[r, c] = null;
                game.Utilities.sugarKind[r, c] = "none";
            }
        for (int c = 0; c < N; c++)
        {
            string colour = Share == "flights" ? "bean_orange" : Colours[c % Colours.Length];
            int colourIndex = Array.IndexOf(ViewController.ColourOrder, colour);
            if (Share == "locks") vc.addLockedFruit(0, c, 7 + colourIndex, "n");
            else if (Share == "boxes") vc.addBox(0, c, 2, "n");
            else if (Share == "waffles") vc.addBox(0, c, 7, "n");
            else if (Share == "baskets") vc.addCanasto(0, c, colourIndex, "n");
            else if (Share == "cubes") vc.add_Mystery(0, c, 0, "n");
            else if (Share == "pots") vc.add_Pot(0, c, 4);
            else if (Share == "soil") vc.addTierra(0, c, 15, "em3");
            else if (Share == "chocolate") vc.add_ChocolateInicio(0, c, 0);
            else if (Share == "melons" && c < N - 1) LayMelonQuarters(c);
            else if (Share == "rocketboxes") game.ViewController2.add3Cohetes(0, c, 14 + colourIndex, "n");
            else if (Share == "lastsoil")
            {
                vc.addTierra(0, c, 15, "no");
                // Soil above the bottom row stays, so each piece that goes has a neighbour to re-tile.
                vc.addTierra(1, c, 15, "no");
            }
            else
            {
                var piece = game.ViewController2.PoolOutFruit(colour)!;
                piece.GetComponent<Shape>()!.Assign("n", "none", colour, 0, c, 0, c, vc.BottomRightY);
                piece.Transform.Position = vc.CellPosition(0, c);
                piece.Transform.LocalScale = System.Numerics.Vector3.One;
                piece.SetActive(true);
                board[0, c] = piece;
            }
            if (Share == "lawn") game.SugarManager.AssignSugar2(0, c);
            else if (Share == "lastlawn") game.SugarManager.AssignSugar1(0, c);
            else if (Share == "honeyfloor") game.SugarManager.AssignMiel(0, c);
            _list.Add(board[0, c]);
        }
        if (Share == "striped")
        {
            // The first fruit is a horizontal striped one: its line takes the row the blast already holds.
            board[0, 0]!.GetComponent<Shape>()!.PowerType = "striped";
            game.Utilities.stripedDireccionHZ[0, 0] = "y";
            game.FruitsArray.isPowerinFinalChain = "y";
        }
        if (Share is "joker" or "cherrybomb" or "firecracker" or "token" or "clover") MakePower(game);
        game.OrderTallies.ForgetTallies();
        vc.ordersCompletedLabel = 0;
        vc.numberOfActualSand = 100;
        game.Engine.Frame();
    }

    /// <summary>
    /// The power on the first cell, grown in and idle, with the flag its chain raises; the joker's blast takes
    /// five fruits besides it. The turning a joker or firecracker keeps up while it stands is stopped, as the
    /// blast waits for every routine to end.
    /// </summary>
    private void MakePower(NukoGame game)
    {
        var vc = game.ViewController;
        var board = game.FruitsArray;
        switch (Share)
        {
            case "joker": vc.CreateJokerRainbow(0, 0, "Joker"); board.isJokerinChain = "y"; break;
            case "cherrybomb": vc.CreateCherryBomb(0, 0, "cherryBomb"); board.isStarinFinalChain = "y"; break;
            case "firecracker": vc.CreateFirecracker(0, 0, "firecracker"); board.isFirecracker = "y"; break;
            case "token": vc.CreateQVFicha(0, 0, "tiger"); board.isQVinFinalChain = "y"; break;
            default: vc.CreateTrebol(0, 0, "trebol"); board.isTrebolinChain = "y"; break;
        }
        board.isPowerinFinalChain = "y";
        for (int i = 0; i < 30; i++) game.Engine.Frame();
        game.Engine.Routines.StopAll(vc);
        _list[0] = board[0, 0];
        if (Share == "joker") _list.RemoveRange(6, _list.Count - 6);
    }

    /// <summary>Melons over rows 0 and 1 with their top-left quarters on row 1; the hits fall on the bottom quarters.</summary>
    private void LayMelonQuarters(int column)
    {
        var vc = _game.ViewController;
        if (column % 2 == 1) return;
        vc.addwMelonA(1, column, 0);
        vc.addwMelon(0, column, 5);
        vc.addwMelon(1, column + 1, 8);
        vc.addwMelon(0, column + 1, 11);
    }

    [Benchmark]
    public int Blast() => BlastBenchmark.RunBlast(_game, _list);
}
