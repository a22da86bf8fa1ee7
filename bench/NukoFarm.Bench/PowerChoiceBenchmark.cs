namespace NukoFarm.Bench;

/// <summary>
/// Cost of the power choice of one step, in the first step of a move (after the two swap searches of a swap
/// that lined up five through the moved piece and four through the displaced one) and in a cascade step
/// (after the board scans of a board with a run of four and an L), and of the choice followed by power
/// creation. Boards are random and seeded; each call takes the next of sixteen prepared games.
/// </summary>
[MemoryDiagnoser]
public class PowerChoiceBenchmark
{
    private const int Boards = 16;
    private static readonly string[] Colours = { "bean_blue", "bean_white", "bean_orange", "bean_yellow", "bean_red" };

    private readonly NukoGame[] _swaps = new NukoGame[Boards];
    private readonly NukoGame[] _cascades = new NukoGame[Boards];
    private readonly NukoGame[] _creations = new NukoGame[Boards];
    private readonly Dictionary<NukoGame, (int Row, int Column)[]> _markerCells = new();
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(2027);
        for (int i = 0; i < Boards; i++)
        {
            _swaps[i] = SwapStep(random);
            _cascades[i] = CascadeStep(random);
            _creations[i] = CascadeStep(random);
            var board = _creations[i].FruitsArray;
            _markerCells[_creations[i]] = board.powerFruitHorz.Concat(board.powerFruitVert)
                .Select(p => p?.GetComponent<Shape>() is { } s ? (s.Row, s.Column) : (-1, -1)).ToArray();
        }
    }

    [Benchmark]
    public string DiscoverKindOfPower_SwapStep()
    {
        var game = _swaps[_next++ & (Boards - 1)];
        game.ViewController.DiscoverKindOfPower(game.FruitsArray[0, 4], game.FruitsArray[0, 5]);
        return game.ViewController.kindOfPowerDiscoveredDplz;
    }

    [Benchmark]
    public string DiscoverKindOfPower_CascadeStep()
    {
        var game = _cascades[_next++ & (Boards - 1)];
        game.ViewController.DiscoverKindOfPower(null, null);
        return game.ViewController.kindOfPowerDiscovered;
    }

    /// <summary>The choice and the making of the striped fruit it earns; the board keeps the same shape, the power being made again on its cell.</summary>
    [Benchmark]
    [InvocationCount(4096)]
    public bool DiscoverThenCreate_CascadeStep()
    {
        var game = _creations[_next++ & (Boards - 1)];
        var vc = game.ViewController;
        vc.DiscoverKindOfPower(null, null);
        vc.Game.MoveResolution.AwaitPowersMade();
        vc.Create_Powers();
        // The next step's scan would name the new power as its run's piece; the markers are pointed at the cells directly.
        var board = game.FruitsArray;
        var cells = _markerCells[game];
        for (int i = 0; i < 9; i++)
        {
            if (cells[i] is var (hr, hc) && hr >= 0) board.powerFruitHorz[i] = board[hr, hc];
            if (cells[9 + i] is var (vr, vc2) && vr >= 0) board.powerFruitVert[i] = board[vr, vc2];
        }
        return vc.IsCreate_PowersDone;
    }

    /// <summary>The grow-ins and births the creations started run out, as the frames after a step would.</summary>
    [IterationCleanup(Target = nameof(DiscoverThenCreate_CascadeStep))]
    public void RunBirthsOut()
    {
        foreach (var game in _creations) game.Engine.RunFor(0.2f);
    }

    private static NukoGame NewGame(string firstTimeMatching)
    {
        var game = BenchGames.New(7);
        game.FruitsArray.Restrict_Match = "on";
        game.FruitsArray.targetStyle = "points";
        game.ViewController.targetStyle = "points";
        game.ViewController.numberFruits = Colours.Length;
        game.Utilities.firstTimeMatching = firstTimeMatching;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                game.Utilities.tilesyn[r, c] = "y";
        return game;
    }

    /// <summary>A random full board without lines but for red R R R R R in row 0 and blue B B B B from (0, 5), as after the swap of (0, 4) with (0, 5).</summary>
    private static NukoGame SwapStep(Random random)
    {
        var game = NewGame("y");
        FillWithoutLines(game, random);
        for (int c = 0; c < 9; c++) Put(game, 0, c, c < 5 ? "bean_red" : "bean_blue");
        Put(game, 1, 4, "bean_white");
        Put(game, 1, 5, "bean_yellow");
        var board = game.FruitsArray;
        (board.RowMain, board.ColumnMain, board.RowDesplz, board.ColumnDesplz) = (0, 4, 0, 5);
        board.GetMatches_ItemMoved(board[0, 4]!);
        board.GetMatches_ItemDplz(board[0, 5]!);
        return game;
    }

    /// <summary>A random full board without lines but for a row run of four and an L of red, scanned as a cascade step scans it.</summary>
    private static NukoGame CascadeStep(Random random)
    {
        var game = NewGame("n");
        FillWithoutLines(game, random);
        for (int c = 2; c < 6; c++) Put(game, 6, c, "bean_blue");
        Put(game, 6, 1, "bean_white");
        Put(game, 6, 6, "bean_white");
        foreach (var (r, c) in new[] { (0, 0), (0, 1), (0, 2), (1, 0), (2, 0) }) Put(game, r, c, "bean_red");
        Put(game, 0, 3, "bean_white");
        Put(game, 3, 0, "bean_white");
        game.FruitsArray.GetMatchesSecond();
        return game;
    }

    private static void FillWithoutLines(NukoGame game, Random random)
    {
        var board = game.FruitsArray;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                string pick;
                do pick = Colours[random.Next(Colours.Length)];
                while ((c >= 2 && Colour(board, r, c - 1) == pick && Colour(board, r, c - 2) == pick)
                    || (r >= 2 && Colour(board, r - 1, c) == pick && Colour(board, r - 2, c) == pick));
                Put(game, r, c, pick);
            }
    }

    private static string? Colour(FruitsArray board, int r, int c) => board[r, c]?.GetComponent<Shape>()?.Color;

    private static void Put(NukoGame game, int row, int column, string colour)
    {
        var piece = new SceneObject(colour);
        piece.AddComponent(new Sprite { SpriteName = colour });
        piece.AddComponent(new Shape()).Assign("n", "none", colour, row, column, row, column, row * Constants.CandySize.Y);
        game.FruitsArray[row, column] = piece;
    }
}
