namespace NukoFarm.Bench;

/// <summary>
/// Pool takes and returns as a run of levels makes them: per level, the pools are built again at start-up, a
/// board of 81 fruits is taken, the matched pieces go back and are taken again over 30 moves, and some taken
/// copies are destroyed (chocolate, gems) as blasts do. A take must stay as cheap at the last level as at the
/// first, and the lists must not grow with the run.
/// </summary>
[MemoryDiagnoser]
public class PoolBenchmark
{
    [Params(1, 1000)]
    public int Levels;

    private NukoGame _game = null!;

    [IterationSetup]
    public void Setup()
    {
        var engine = BenchGames.NewEngine(7);
        _game = new NukoGame(engine);
        _game.ViewController2.InitializePools();
    }

    [Benchmark]
    public int Run()
    {
        var vc2 = _game.ViewController2;
        var takers = new Func<SceneObject?>[] { vc2.PoolOutBlue, vc2.PoolOutRed, vc2.PoolOutYellow, vc2.PoolOutWhite, vc2.PoolOutOrange };
        var board = new SceneObject?[81];
        for (int level = 0; level < Levels; level++)
        {
            vc2.InitializePools();
            for (int i = 0; i < board.Length; i++) board[i] = takers[i % takers.Length]();
            for (int move = 0; move < 30; move++)
                for (int k = 0; k < 9; k++)
                {
                    int cell = (move * 17 + k * 5) % board.Length;
                    if (board[cell] is { } piece) vc2.DestroyItemPool(piece);
                    board[cell] = takers[(move + k) % takers.Length]();
                }
            foreach (var piece in board)
                if (piece is not null) vc2.DestroyItemPool(piece);
            var gem = vc2.PoolOutDiamond();
            gem?.Destroy();
            _game.Engine.Frame();
        }
        return vc2.Pool("poolFruitsBlue")!.Count + vc2.Pool("poolFruitsDiamond")!.Count;
    }
}
