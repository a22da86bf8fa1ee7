using NukoFarm.Game.Play.Gravity;

namespace NukoFarm.Bench;

/// <summary>
/// Cost of gravity on a full 9 × 9 board of five colours with a few fixed blockers, from which K pieces have
/// been taken: one pass, the passes of a whole settle, and the whole gravity loop with its falls played on the
/// stepped clock. Each call first puts the board back as it was (measured alone as Restore), so the board
/// always starts with the same K holes. On a gem level (Gems "y") the amethyst is in play, so the refill asks the
/// gems' entry rule for every new piece, and the board's readiness for the gem roll is measured on the full board.
/// </summary>
[MemoryDiagnoser]
public class GravityBenchmark
{
    private static readonly string[] Colours = { "bean_blue", "bean_white", "bean_orange", "bean_yellow", "bean_red" };

    [Params(3, 9, 27)]
    public int K;

    [Params("n", "y")]
    public string Gems = "n";

    private NukoGame _game = null!;
    private readonly List<(SceneObject Piece, int Row, int Column, string Color, string Power, string State)> _start = new();
    private HashSet<SceneObject> _startPieces = new();

    [GlobalSetup]
    public void Setup()
    {
        var engine = BenchGames.NewEngine(11);
        _game = new NukoGame(engine);
        var vc = _game.ViewController;
        PrepareLevel(vc);

        var random = new Random(2024 + K);
        var holes = Enumerable.Range(0, 81).OrderBy(_ => random.Next()).Take(K).ToHashSet();
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                if (holes.Contains(r * 9 + c)) continue;
                bool blocker = (r * 9 + c) % 23 == 11;
                var piece = new SceneObject(blocker ? "Block" : Colours[random.Next(Colours.Length)]);
                piece.AddComponent(new Sprite());
                var shape = piece.AddComponent(new Shape());
                _start.Add((piece, r, c, blocker ? "Block" : piece.Name, blocker ? "static" : "none", "n"));
                engine.Scenes.Active.AddRootObject(piece);
            }
        _startPieces = _start.Select(s => s.Piece).ToHashSet();
        if (Gems == "y")
        {
            _game.LevelGems.ComeIntoPlay("Amethyst_");
            _game.ViewController2.InitializePoolAmethyst();
        }
        Restore();
        int passes = 0;
        do { vc.VertFall_y_AddNewOnes(); passes++; } while (vc.IsPossibleMoreFallOfFruits == "y");
        Console.WriteLine($"// gravity: {K} holes settle in {passes} passes");
    }

    [Benchmark(Baseline = true)]
    public int Restore()
    {
        var board = _game.FruitsArray;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (board[r, c] is { } piece && !_startPieces.Contains(piece)) _game.ViewController2.DestroyRegOrFruitPool(piece);
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                board[r, c] = null;
        var vc = _game.ViewController;
        foreach (var (piece, row, column, color, power, state) in _start)
        {
            piece.GetComponent<Shape>()!.Assign(state, power, color, row, column, row, column, vc.BottomRightY + vc.CandySize.Y * row);
            piece.Transform.Position = vc.CellPosition(row, column);
            piece.GetComponent<Sprite>()!.Alpha = 1f;
            board[row, column] = piece;
        }
        // Each settle may let its one gem in again.
        _game.LevelGems.TurnEnded();
        return _start.Count;
    }

    [Benchmark]
    public int OnePass()
    {
        Restore();
        return _game.ViewController.VertFall_y_AddNewOnes().MaxDistance;
    }

    [Benchmark]
    public int SettleByPasses()
    {
        Restore();
        var vc = _game.ViewController;
        int passes = 0;
        do { vc.VertFall_y_AddNewOnes(); passes++; } while (vc.IsPossibleMoreFallOfFruits == "y");
        return passes;
    }

    /// <summary>The board's readiness for the gem roll: every cell read once.</summary>
    [Benchmark]
    public string EnoughForMagic()
    {
        Restore();
        return _game.LevelGems.enoughForMagic();
    }

    /// <summary>The loop as a cascade step runs it, falls included, until every routine has ended.</summary>
    [Benchmark]
    public long SettleWithFalls()
    {
        Restore();
        var engine = _game.Engine;
        var outcome = new GravityLoopOutcome();
        engine.Routines.Start(_game.ViewController, "handleMatches", _game.ViewController.GravityLoop(outcome));
        long frames = 0;
        while (engine.Routines.Count > 0 && frames < 10_000)
        {
            engine.Frame();
            frames++;
        }
        return frames;
    }

    private void PrepareLevel(ViewController vc)
    {
        vc.Game.BoardGravity.PlaceBoardAt(new System.Numerics.Vector3(Constants.BottomRightX, 0f, 0f));
        for (int c = 0; c < Constants.Columns; c++)
        {
            vc.xPosFruits[c] = Constants.BottomRightX + Constants.CandySize.X * c;
            vc.SpawnPositions[c] = new System.Numerics.Vector2(vc.xPosFruits[c], Constants.CandySize.Y * 9);
            vc.rowLast_Col[c] = Constants.Rows - 1;
            vc.highestRow[c] = Constants.Rows - 1;
            vc.is_a_Door_Col[c] = "y";
        }
        for (int r = 0; r < Constants.Rows; r++) vc.yPosFruits[r] = Constants.CandySize.Y * r;
        vc.numberFruits = Colours.Length;
        vc.nivel = 50;
        vc.Game.MoveResolution.LeaveMoves(vc.initialMoves = 20);
        vc.targetStyle = "points";
        for (int i = 0; i < Colours.Length; i++)
        {
            var template = new SceneObject(Colours[i]);
            template.AddComponent(new Sprite { SpriteName = Colours[i] });
            template.AddComponent(new Shape { Color = Colours[i], PowerType = "none", Activated = "n" });
            vc.fruitTemplates[i] = template;
        }
    }
}
