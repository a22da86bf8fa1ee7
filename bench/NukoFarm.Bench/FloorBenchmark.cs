using NukoFarm.Game.Levels.Table;

namespace NukoFarm.Bench;

/// <summary>
/// The floor set-up of a level (tiles auto-tiled, floor decoded and drawn, river joints) over every committed
/// classic level in turn, to set against a 16 ms frame; and one step of ten river loops on a full board.
/// </summary>
[MemoryDiagnoser]
public class FloorBenchmark
{
    private NukoGame _game = null!;
    private LevelRecord[] _records = [];
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchGames.New(11);
        var table = ClassicLevelTable.Load(new GameLog());
        _records = table.Levels.Select(l => table.RecordFor(l)!).ToArray();
        LayTenLoops(_game);
    }

    /// <summary>One level's floor set-up; successive calls walk the whole table.</summary>
    [Benchmark]
    public void FloorSetUpOfOneLevel()
    {
        var record = _records[_next++ % _records.Length];
        var vc = _game.ViewController;
        vc.tiles = record.TilesCopy();
        vc.sugar = record.FloorCopy();
        _game.BoardSetUp.LayTilesIn("green");
        _game.SugarManager.InitializeSugar();
        _game.TilesManager.InitializeTiles();
        _game.SugarManager.ReOrderSugars();
    }

    [Benchmark]
    public AlteredCandyInfo TenRiverLoopsOneStep()
    {
        // Set the loop floor again: the set-up benchmark shares the game.
        LayLoopFloor(_game);
        return _game.FruitsArray.CollapseBlueRiver();
    }

    // Five firstUp rings on the left rows and five firstDown rings on the right, two rows each, a piece on every cell.
    private static void LayTenLoops(NukoGame game)
    {
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                game.Utilities.tilesyn[r, c] = "y";
                var piece = new SceneObject("bean_red");
                piece.AddComponent(new Shape()).Assign("n", "none", "bean_red", r, c, r, c, 0f);
                game.FruitsArray[r, c] = piece;
            }
        LayLoopFloor(game);
    }

    private static void LayLoopFloor(NukoGame game)
    {
        var u = game.Utilities;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                (u.sugarKind[r, c], u.sugarColor[r, c]) = ("none", "none");
        for (int i = 0; i < 5; i++)
        {
            int row = i * 2 > 7 ? 7 : i * 2;
            Ring(u, row, 0, 3, up: true, i + 1);
            Ring(u, row, 5, 8, up: false, i + 1);
        }
        u.firstUp1Exist = u.firstUp2Exist = u.firstUp3Exist = u.firstUp4Exist = u.firstUp5Exist = "y";
        u.firstDown1Exist = u.firstDown2Exist = u.firstDown3Exist = u.firstDown4Exist = u.firstDown5Exist = "y";
    }

    // A two-row ring from column a to b on rows row and row + 1, head on the bottom row at the loop's start.
    private static void Ring(Utilities u, int row, int a, int b, bool up, int number)
    {
        int head = up ? a : b, far = up ? b : a;
        for (int c = a; c <= b; c++)
        {
            u.sugarKind[row, c] = up ? "honeyRight" : "honeyLeft";
            u.sugarKind[row + 1, c] = up ? "honeyLeft" : "honeyRight";
        }
        u.sugarKind[row, far] = "honeyUp";
        u.sugarKind[row + 1, head] = "honeyDown";
        u.sugarColor[row + 1, head] = "end";
        u.sugarColor[row, head] = (up ? "firstUp" : "firstDown") + number;
    }
}
