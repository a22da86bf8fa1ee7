namespace NukoFarm.Bench;

/// <summary>
/// The calls the moving pieces make at every step of a move, on a full board of five colours holding two water
/// bombs, two rocket boxes, a mower, chocolate, locked fruits and a lawn row: the sweep between the steps (with
/// the countdown running, so no bomb steps), and a rocket box choosing its three targets, the marks renewed
/// after each choice as the end of a blast renews them.
/// </summary>
[MemoryDiagnoser]
public class SweepAndTargetsBenchmark
{
    private static readonly string[] Colours = { "bean_blue", "bean_white", "bean_orange", "bean_yellow", "bean_red" };
    private NukoGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchGames.New(77);
        var random = new Random(77);
        var board = _game.FruitsArray;
        var u = _game.Utilities;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                u.tilesyn[r, c] = "y";
                string colour = Colours[random.Next(Colours.Length)];
                var (kind, power, state) = (r, c) switch
                {
                    (1, 1) or (6, 6) => ("bomb50", "none", "n"),
                    (2, 4) or (5, 2) => (colour, "3cohetes", "n"),
                    (4, 4) => ("HzRed_mower05", "none", "mower"),
                    (7, _) when c < 3 => ("Chocolate", "none", "b"),
                    (3, 7) or (8, 0) => (colour, "none", "L2"),
                    _ => (colour, "none", "n"),
                };
                var piece = new SceneObject(kind);
                piece.AddComponent(new Shape()).Assign(state, power, kind, r, c, r, c, 0f);
                _game.Engine.Scenes.Active.AddRootObject(piece);
                board[r, c] = piece;
                if (r == 0) u.sugarKind[r, c] = "sugar1";
            }
        _game.WaterBombs.RewindCountdown();
        _game.WaterBombs.CountMove();
    }

    [Benchmark]
    public string Sweep()
    {
        _game.ViewController.LookForActivatedFruitsAndBombs();
        return _game.ViewController.isActivatedFruitOnBoard;
    }

    [Benchmark]
    public string RocketTargets()
    {
        string code = _game.FruitsArray.Helper3_Cohetes(2, 4);
        _game.ViewController2.Reset_isCoheteEnd();
        return code;
    }
}
