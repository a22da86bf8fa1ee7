namespace NukoFarm.Bench;

/// <summary>
/// The end-of-blast search for free moon stones on a board full of stones: three big stones over the top six
/// rows and a big lying stone with three small lying stones below, every piece uncovered, each stone held
/// back by a basket on its last cell, so every call reads every piece and takes none.
/// </summary>
[MemoryDiagnoser]
public class MoonStoneBenchmark
{
    private NukoGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchGames.New(5);
        var floor = new int[81];
        void Anchor(int row, int column, int code) => floor[(8 - row) * 9 + column] = code;
        Anchor(8, 0, 34);
        Anchor(8, 3, 34);
        Anchor(8, 6, 34);
        Anchor(0, 0, 342);
        for (int row = 0; row < 3; row++) Anchor(row, 6, 382);
        _game.ViewController.sugar = floor;
        _game.SugarManager.InitializeSugar();
        var u = _game.Utilities;
        for (int r = 0; r < 9; r++)
            for (int c = 0; c < 9; c++)
            {
                while (u.sugarColor[r, c] == "moon" && u.sugarKind[r, c][5] != '0') _game.SugarManager.UpdateGrassMoon(r, c);
                var piece = new SceneObject("bean_red");
                piece.AddComponent(new Shape()).Assign("n", "none", "bean_red", r, c, r, c, 0f);
                _game.FruitsArray[r, c] = piece;
            }
        foreach (var (r, c) in new[] { (3, 2), (3, 5), (3, 8), (2, 5), (0, 7), (1, 7), (2, 7) })
            _game.FruitsArray[r, c]!.GetComponent<Shape>()!.Activated = "C1";
    }

    [Benchmark]
    public int FindFreeMoonsOnAFullBoard()
    {
        _game.SugarManager.FindFreeMoons();
        return _game.SugarManager.gnomeAnimated[8, 0].Length;
    }
}
