namespace NukoFarm.Bench;

/// <summary>
/// Cost of one match search: the full-board search of a cascade step on random full boards and on boards
/// rich in powers and blockers, and the two swap searches of one swap (moved and displaced piece), also with
/// the diagonals of the free-move editions. Each call takes the next of sixteen prepared games.
/// </summary>
[MemoryDiagnoser]
public class MatchSearchBenchmark
{
    private const int Boards = 16;
    internal static readonly string[] Colours = { "bean_blue", "bean_white", "bean_orange", "bean_yellow", "bean_red", "bean_purple" };

    private readonly NukoGame[] _plain = new NukoGame[Boards];
    private readonly NukoGame[] _powers = new NukoGame[Boards];
    private readonly NukoGame[] _swaps = new NukoGame[Boards];
    private readonly NukoGame[] _freeSwaps = new NukoGame[Boards];
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(2024);
        for (int i = 0; i < Boards; i++)
        {
            _plain[i] = RandomBoard(random, powerShare: 0);
            _powers[i] = RandomBoard(random, powerShare: 0.2);
            _swaps[i] = SwapBoard(random, "on", "y");
            _freeSwaps[i] = SwapBoard(random, "off", "y");
        }
    }

    [Benchmark]
    public MatchesInfo GetMatchesSecond_RandomFullBoard() => _plain[_next++ & (Boards - 1)].FruitsArray.GetMatchesSecond();

    [Benchmark]
    public MatchesInfo GetMatchesSecond_PowerRichBoard() => _powers[_next++ & (Boards - 1)].FruitsArray.GetMatchesSecond();

    [Benchmark]
    public int SwapFinders_OneSwap() => OneSwap(_swaps[_next++ & (Boards - 1)]);

    [Benchmark]
    public int SwapFinders_OneSwapWithDiagonals() => OneSwap(_freeSwaps[_next++ & (Boards - 1)]);

    /// <summary>Both searches of a swap of (4, 4) with (4, 5), as move resolution runs them.</summary>
    private static int OneSwap(NukoGame game)
    {
        var board = game.FruitsArray;
        var moved = board.GetMatches_ItemMoved(board[4, 5]!);
        var displaced = board.GetMatches_ItemDplz(board[4, 4]!);
        return moved.BonusesContained == BonusType.None && displaced.BonusesContained == BonusType.None ? 1 : 0;
    }

    internal static NukoGame NewGame(string restrictMatch, string firstTimeMatching)
    {
        var game = BenchGames.New(7);
        game.FruitsArray.Restrict_Match = restrictMatch;
        game.FruitsArray.targetStyle = "points";
        game.Utilities.firstTimeMatching = firstTimeMatching;
        return game;
    }

    /// <summary>A full board of random fruits; with a power share, that many cells hold rockets, potions or a box instead.</summary>
    private static NukoGame RandomBoard(Random random, double powerShare)
    {
        var game = NewGame("on", "n");
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                string colour = Colours[random.Next(Colours.Length)], power = "none", state = "n";
                if (random.NextDouble() < powerShare)
                    switch (random.Next(4))
                    {
                        case 0: power = "striped"; break;
                        case 1: power = "stripedV"; break;
                        case 2: power = "potion"; break;
                        default: colour = "box1"; state = "b"; break;
                    }
                Put(game, r, c, colour, power, state);
            }
        return game;
    }

    /// <summary>A random full board where the swap of (4, 4) and (4, 5) just made a line in the row and the column.</summary>
    private static NukoGame SwapBoard(Random random, string restrictMatch, string firstTimeMatching)
    {
        var game = RandomBoard(random, powerShare: 0);
        game.FruitsArray.Restrict_Match = restrictMatch;
        game.Utilities.firstTimeMatching = firstTimeMatching;
        string colour = game.FruitsArray[4, 5]!.GetComponent<Shape>()!.Color!;
        foreach (var (r, c) in new[] { (4, 6), (4, 7), (5, 5), (6, 5) })
            game.FruitsArray[r, c]!.GetComponent<Shape>()!.Color = colour;
        return game;
    }

    internal static void Put(NukoGame game, int row, int column, string colour, string power, string state)
    {
        var piece = new SceneObject(colour);
        piece.AddComponent(new Sprite { SpriteName = colour });
        piece.AddComponent(new Shape()).Assign(state, power, colour, row, column, row, column, row * Constants.CandySize.Y);
        game.FruitsArray[row, column] = piece;
    }
}
