namespace NukoFarm.Bench;

/// <summary>
/// One whole move played headless on the stepped clock: the swap's hand-over, the cascade steps with their
/// blasts, falls and refills, and the settle check, until the move's resolution has ended and every piece
/// rests on its cell. The board is a full 9 × 9 board of five colours without a line; each call stops what
/// the last move left running, puts the board back as it was, reseeds the game's random source and plays the
/// same matching swap, so every call plays the same move. Moves per second of machine time = 1 / the mean.
/// With movers the board also holds water bombs, rocket boxes and a mower, made again before every move.
/// </summary>
[MemoryDiagnoser]
public class MoveBenchmark
{
    private static readonly string[] Colours = { "bean_blue", "bean_white", "bean_orange", "bean_yellow", "bean_red" };
    private const int Seed = 4242;

    /// <summary>A developer run lights the step indicators at every step of the move; a normal run passes them by.</summary>
    [Params(false, true)]
    public bool Developer { get; set; }

    /// <summary>The board also holds two water bombs, two rocket boxes (one ready) and a mower, each put back before every move.</summary>
    [Params(false, true)]
    public bool Movers { get; set; }

    private readonly List<(int Row, int Column, Action<int, int> Make)> _movers = new();

    private NukoGame _game = null!;
    private readonly List<(SceneObject Piece, Shape Shape, Sprite Sprite, int Row, int Column, string Color)> _start = new();
    private HashSet<SceneObject> _startPieces = new();
    private (int Row, int Column, int ToRow, int ToColumn) _swap;

    [GlobalSetup]
    public void Setup()
    {
        var engine = BenchGames.NewEngine(Seed);
        _game = new NukoGame(engine, developer: Developer ? DeveloperSwitch.On("the benchmark") : null);
        PrepareLevel(_game.ViewController);
        var random = new Random(Seed);
        var grid = new string[Constants.Rows, Constants.Columns];
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                string colour;
                do colour = Colours[random.Next(Colours.Length)];
                while ((c >= 2 && grid[r, c - 1] == colour && grid[r, c - 2] == colour) || (r >= 2 && grid[r - 1, c] == colour && grid[r - 2, c] == colour));
                grid[r, c] = colour;
                if (Movers && MoverAt(r, c) is { } make)
                {
                    grid[r, c] = "mover";
                    _movers.Add((r, c, make));
                    continue;
                }
                var piece = new SceneObject(colour);
                var sprite = new Sprite { SpriteName = colour };
                var shape = new Shape();
                piece.AddComponent(sprite);
                piece.AddComponent(shape);
                engine.Scenes.Active.AddRootObject(piece);
                _start.Add((piece, shape, sprite, r, c, colour));
            }
        _startPieces = _start.Select(s => s.Piece).ToHashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        if (Movers)
        {
            _game.ViewController.BuildLevelObjects();
            PrepareLevel(_game.ViewController);
        }
        _swap = FirstMatchingSwap(grid);
        long frames = PlayMove();
        Console.WriteLine($"// move: swap {_swap}, {frames} frames of 1/60 s, score {_game.ViewController.score}, multiplier {_game.ViewController.comboMultiplier}");
    }

    [Benchmark(Baseline = true)]
    public int Restore()
    {
        var board = _game.FruitsArray;
        var vc = _game.ViewController;
        var routines = _game.Engine.Routines;
        while (routines.Count > 0) routines.Stop(routines.Running[0]);
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (board[r, c] is { } piece && !_startPieces.Contains(piece)) _game.ViewController2.DestroyRegOrFruitPool(piece);
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                board[r, c] = null;
        foreach (var (piece, shape, sprite, row, column, color) in _start)
        {
            shape.Assign("n", "none", color, row, column, row, column, vc.BottomRightY + vc.CandySize.Y * row);
            piece.SetActive(true);
            piece.Transform.Position = vc.CellPosition(row, column);
            piece.Transform.LocalScale = System.Numerics.Vector3.One;
            sprite.Alpha = 1f;
            board[row, column] = piece;
        }
        foreach (var (row, column, make) in _movers) make(row, column);
        vc.Game.WaterBombs.RewindCountdown();
        vc.Game.MoveResolution.LeaveMoves(vc.initialMoves = 20);
        vc.score = 0;
        _game.Engine.Random.Reseed(Seed);
        return _start.Count;
    }

    /// <summary>Restore, then the whole move to a board at rest; the number of frames it took.</summary>
    [Benchmark]
    public long PlayMove()
    {
        Restore();
        var (r, c, tr, tc) = _swap;
        var vc = _game.ViewController;
        var board = _game.FruitsArray;
        var first = board[r, c]!;
        var second = board[tr, tc]!;
        vc.Game.TouchInput.TakeFirstPiece(first);
        vc.Game.TouchInput.TakeSecondPiece(second);
        board.Swap(first, second);
        first.Transform.Position = vc.CellPosition(tr, tc);
        second.Transform.Position = vc.CellPosition(r, c);
        (board.RowMain, board.ColumnMain, board.RowDesplz, board.ColumnDesplz) = (tr, tc, r, c);
        vc.Game.BoardGravity.ResetCombo();
        _game.ViewController2.Game.MoveResolution.OweMove();
        _game.ViewController2.Game.MoveResolution.ForgetMoveSettled();
        _game.Utilities.firstTimeMatching = "y";
        vc.Call_handleMatches();

        var engine = _game.Engine;
        long frames = 0;
        while (!AtRest() && frames < 20_000)
        {
            engine.Frame();
            frames++;
        }
        return frames;
    }

    private bool AtRest()
    {
        var vc = _game.ViewController;
        if (vc.hm_routine is { IsRunning: true } || vc.hmMSNM_routine is { IsRunning: true } || _game.ViewController2.HM_Null_DoneVs != "y")
            return false;
        // The cell found still moving last frame is looked at first: it mostly still is.
        if (!RestsOn(_moving)) return false;
        for (int i = 0; i < BoardCells.Cells; i++)
            if (!RestsOn(i))
            {
                _moving = i;
                return false;
            }
        return true;
    }

    private int _moving;

    private bool RestsOn(int cell)
    {
        var vc = _game.ViewController;
        int r = cell / Constants.Columns, c = cell % Constants.Columns;
        return _game.FruitsArray[r, c] is not { } piece
            || (piece.Transform.Position == vc.CellPosition(r, c) && piece.Transform.LocalScale == System.Numerics.Vector3.One);
    }

    // Bombs at their middle stage, an "F2" and a ready rocket box, and a red mower five stages charged.
    private Action<int, int>? MoverAt(int row, int column)
    {
        var vc = _game.ViewController;
        var vc2 = _game.ViewController2;
        return (row, column) switch
        {
            (1, 1) or (6, 6) => (r, c) => vc.addWaterDrop(r, c, 2),
            (2, 4) => (r, c) => vc2.add3Cohetes(r, c, 7 + 2, "n"),
            (5, 2) => (r, c) => vc2.add3Cohetes(r, c, 4, "n"),
            (4, 7) => (r, c) =>
            {
                _game.Inicio.SetMowerPresent(4, r, c);
                vc2.addMower(r, c, 4);
                _game.FruitsArray[r, c]!.GetComponent<Shape>()!.Color = "HzRed_mower05";
                vc2.isMowerInLevel = "y";
            },
            _ => null,
        };
    }

    private static (int, int, int, int) FirstMatchingSwap(string[,] grid)
    {
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                foreach (var (tr, tc) in new[] { (r, c + 1), (r + 1, c) })
                {
                    if (tr >= Constants.Rows || tc >= Constants.Columns || grid[r, c] == grid[tr, tc] || grid[r, c] == "mover" || grid[tr, tc] == "mover") continue;
                    (grid[r, c], grid[tr, tc]) = (grid[tr, tc], grid[r, c]);
                    bool line = LineThrough(grid, r, c) || LineThrough(grid, tr, tc);
                    (grid[r, c], grid[tr, tc]) = (grid[tr, tc], grid[r, c]);
                    if (line) return (r, c, tr, tc);
                }
        throw new InvalidOperationException("the board has no matching swap");
    }

    private static bool LineThrough(string[,] grid, int row, int column)
    {
        int Run(int dr, int dc)
        {
            int n = 0;
            for (int r = row + dr, c = column + dc; r is >= 0 and < Constants.Rows && c is >= 0 and < Constants.Columns && grid[r, c] == grid[row, column]; r += dr, c += dc) n++;
            return n;
        }
        return 1 + Run(0, 1) + Run(0, -1) >= 3 || 1 + Run(1, 0) + Run(-1, 0) >= 3;
    }

    private static void PrepareLevel(ViewController vc)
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
        vc.targetStyle = "points";
        vc.targetScore = 1_000_000;
        vc.Game.FruitsArray.targetStyle = "points";
        vc.Game.FruitsArray.Restrict_Match = "on";
        vc.Game.Utilities.vsTurno = "none";
        vc.Gstate = GameState.InProgress;
        for (int i = 0; i < Colours.Length; i++)
        {
            var template = new SceneObject(Colours[i]);
            template.AddComponent(new Sprite { SpriteName = Colours[i] });
            template.AddComponent(new Shape { Color = Colours[i], PowerType = "none", Activated = "n" });
            vc.fruitTemplates[Array.IndexOf(ViewController.ColourOrder, Colours[i])] = template;
        }
    }
}
