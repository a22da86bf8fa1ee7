namespace NukoFarm.Bench;

/// <summary>
/// Cost of one match blast of N entries on a board made only of layered blockers, each placed by its own
/// constructor from its template table: locks, baskets, boxes, waffles, mystery cubes, soil with emeralds
/// and pots in turn. Every entry is a hit that its updater steps over several frames; the blast runs on the
/// stepped clock until every entry has clocked out and every routine it started has ended. Each iteration
/// lays the board anew first.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1, 1)]
public class BlockerBlastBenchmark
{
    [Params(9, 27, 81)]
    public int N;

    private NukoGame _game = null!;
    private readonly List<SceneObject?> _list = new();
    private int[] _order = Array.Empty<int>();

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchGames.New(13);
        var vc = _game.ViewController;
        vc.Game.BoardGravity.PlaceBoardAt(new System.Numerics.Vector3(Constants.BottomRightX, 0f, 0f));
        vc.numberFruits = 5;
        vc.nivel = 50;
        vc.targetStyle = _game.FruitsArray.targetStyle = "points";
        vc.Game.TurnEnd.DecideResult("none");
        _game.Utilities.firstTimeMatching = "n";
        vc.MakeBlockerTemplates();
        var random = new Random(5 + N);
        _order = Enumerable.Range(0, 81).OrderBy(_ => random.Next()).Take(N).ToArray();
    }

    [IterationSetup]
    public void LayBoard()
    {
        var vc = _game.ViewController;
        var board = _game.FruitsArray;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                // Taken off as the game takes pieces off, so the next stages' copies are there to be reused.
                if (board[r, c] is { } old) _game.ViewController2.DestroyRegOrFruitPool(old);
                board[r, c] = null;
                _game.Utilities.mowerPassed[r, c] = "n";
                int i = r * 9 + c;
                switch (i % 7)
                {
                    case 0: vc.addLockedFruit(r, c, 14 + i % 5, "n"); break;
                    case 1: vc.addCanasto(r, c, i % 5, "n"); break;
                    case 2: vc.addBox(r, c, 5, "n"); break;
                    case 3: vc.addBox(r, c, 7, "n"); break;
                    case 4: vc.add_Mystery(r, c, 0, "n"); break;
                    case 5: vc.addTierra(r, c, 15, "em3"); break;
                    default: vc.add_Pot(r, c, 4); break;
                }
            }
        _game.Engine.Frame();
        _list.Clear();
        foreach (int i in _order) _list.Add(board[i / 9, i % 9]);
    }

    [Benchmark]
    public int Blast() => BlastBenchmark.RunBlast(_game, _list);
}

/// <summary>
/// Cost and allocations of one frame while all 81 cells of the board pulse: boxes, locks and plain armed
/// pieces, each with its own pulse started as the blast or the move's scan starts it.
/// </summary>
[MemoryDiagnoser]
public class PulseFrameBenchmark
{
    private NukoGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchGames.New(17);
        var vc = _game.ViewController;
        vc.Game.BoardGravity.PlaceBoardAt(new System.Numerics.Vector3(Constants.BottomRightX, 0f, 0f));
        vc.MakeBlockerTemplates();
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                switch ((r * 9 + c) % 3)
                {
                    case 0: vc.addBox(r, c, 5, "n"); break;
                    case 1: vc.addLockedFruit(r, c, 7 + c % 7, "n"); break;
                    default:
                        vc.addCanasto(r, c, c % 7, "n");
                        break;
                }
                _game.Engine.Routines.Start(vc, vc.animateActivatedFruit(r, c));
            }
        _game.Engine.RunFrames(30);
        if (_game.Engine.Routines.Count < 81) throw new InvalidOperationException($"only {_game.Engine.Routines.Count} pulses run");
    }

    [Benchmark]
    public void Frame() => _game.Engine.Frame();
}
