namespace NukoFarm.Bench;

/// <summary>
/// Cost of one chain pass per call, paid by every cascade step with an armed power and by the hint search and
/// the computer opponent on their board copies: an armed cherry bomb in the middle of a full board (it re-arms
/// itself inside its square, so every call fires it again), an armed joker clearing a colour, and a swapped
/// joker clearing its partner's colour.
/// </summary>
[MemoryDiagnoser]
public class ChainPassBenchmark
{
    private static readonly string[] Colours = { "bean_blue", "bean_white", "bean_orange", "bean_yellow", "bean_red" };
    private NukoGame _cherry = null!, _joker = null!;

    [GlobalSetup]
    public void Setup()
    {
        _cherry = Board("cherryBomb", "cherryBomb");
        _joker = Board("Joker", "JokerRainbow");
    }

    [Benchmark]
    public int CherryBombPass() => _cherry.FruitsArray.GetMatchesFruitActivated().MatchedCandy.Count();

    [Benchmark]
    public int ArmedJokerPass()
    {
        var board = _joker.FruitsArray;
        var s = board[4, 4]!.GetComponent<Shape>()!;
        s.Activated = "y";
        return board.GetMatchesFruitActivated().MatchedCandy.Count();
    }

    [Benchmark]
    public int JokerSwapClear()
    {
        var board = _joker.FruitsArray;
        board.colorFruitDesplz = "bean_red";
        return board.GetMatches_Sun(board[4, 4]!).MatchedCandy.Count();
    }

    private static NukoGame Board(string powerType, string kind)
    {
        var game = BenchGames.New(7);
        game.FruitsArray.Restrict_Match = "on";
        game.ViewController.numberFruits = Colours.Length;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                game.Utilities.tilesyn[r, c] = "y";
                Put(game, r, c, "n", "none", Colours[(r + 2 * c) % Colours.Length]);
            }
        Put(game, 4, 4, "y", powerType, kind);
        return game;
    }

    private static void Put(NukoGame game, int row, int column, string state, string powerType, string colour)
    {
        var piece = new SceneObject(colour);
        piece.AddComponent(new Sprite { SpriteName = colour });
        piece.AddComponent(new Shape()).Assign(state, powerType, colour, row, column, row, column, row * Constants.CandySize.Y);
        game.FruitsArray[row, column] = piece;
    }
}
