using System.Collections;

namespace NukoFarm.Bench;

/// <summary>
/// Pieces that act between moves, per call on a full 9 × 9 board of fruits: one chocolate growth (the drawn
/// scan's walk and the takeover of one neighbour, the new piece from its pool) with the board put back after
/// it, and the lawn penalty of two water bombs (two batches of 21 picks, run through to its end, each pick
/// recounting the lawn) with the floor cleared again after it.
/// </summary>
[MemoryDiagnoser]
public class ChocolateAndPenaltyBenchmark
{
    private NukoGame _game = null!;
    private SceneObject _neighbour = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchGames.New(21);
        var board = _game.FruitsArray;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                _game.Utilities.tilesyn[r, c] = "y";
                var piece = new SceneObject("bean_red");
                piece.AddComponent(new Sprite { SpriteName = "bean_red" });
                piece.AddComponent(new Shape()).Assign("n", "none", "bean_red", r, c, r, c, 0f);
                _game.Engine.Scenes.Active.AddRootObject(piece);
                board[r, c] = piece;
            }
        // The chocolate stands in the top right corner, so every scan walks far before it finds it.
        board[8, 8]!.GetComponent<Shape>()!.Color = "ChocolateF";
        _neighbour = board[8, 7]!;
    }

    [Benchmark]
    public bool ChocolateGrowth()
    {
        bool grew = _game.Inicio.GrowChocolate(Inicio.GrowthOrders[0]);
        var board = _game.FruitsArray;
        if (board[8, 7] is { } grown && grown != _neighbour) grown.Destroy();
        _neighbour.GetComponent<Shape>()!.Assign("n", "none", "bean_red", 8, 7, 8, 7, 0f);
        _neighbour.SetActive(true);
        board[8, 7] = _neighbour;
        _game.Engine.Routines.Stop(_game.ViewController, ViewController.AnimateChocolateExpandsName);
        return grew;
    }

    [Benchmark]
    public int TwoBombPenalty()
    {
        var vc = _game.ViewController;
        _game.WaterBombs.ForgetBursts();
        _game.WaterBombs.CountBurst();
        _game.WaterBombs.CountBurst();
        Drain(vc.AddWaterPenalty());
        int layers = vc.numberOfActualSand;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                _game.SugarManager.DestroySugar(r, c);
        return layers;
    }

    /// <summary>Runs a routine to its end at once, its waits and nested steps included.</summary>
    private static void Drain(IEnumerator routine)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(routine);
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext()) stack.Pop();
            else if (top.Current is IEnumerator nested) stack.Push(nested);
        }
    }
}
