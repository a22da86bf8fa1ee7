namespace NukoFarm.Bench;

/// <summary>
/// Cost of one idle-hint search, with the start of the hint it finds: on random full boards where a swap must
/// match and where moves are free, and on full boards without any move (every stage searched, the fixed-order
/// one included; the board is off screen, so no rescue bomb is placed); and of the free-move hand-off alone,
/// which the free-move editions run after every move. Each call takes the next of sixteen prepared games and
/// lets the game's routines drop the ones that ended.
/// </summary>
[MemoryDiagnoser]
public class HintSearchBenchmark
{
    private const int Boards = 16;
    private static readonly string[] Colours = { "bean_blue", "bean_white", "bean_orange", "bean_yellow", "bean_red", "bean_purple" };

    [Params("on", "off")]
    public string RestrictMatch { get; set; } = "on";

    private readonly NukoGame[] _random = new NukoGame[Boards];
    private readonly NukoGame[] _noMove = new NukoGame[Boards];
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(2029);
        for (int i = 0; i < Boards; i++)
        {
            _random[i] = FullBoard(random, noMove: false);
            _noMove[i] = FullBoard(random, noMove: true);
        }
    }

    [Benchmark]
    public int FindSuggestionPart1_RandomBoard() => Search(_random[_next++ & (Boards - 1)]);

    [Benchmark]
    public int FindSuggestionPart1_BoardWithoutMove() => Search(_noMove[_next++ & (Boards - 1)]);

    [Benchmark]
    public int FindSuggestionPart2_Alone()
    {
        var game = _random[_next++ & (Boards - 1)];
        var board = game.FruitsArray;
        var inicio = game.Inicio;
        inicio.SuggestionRandom[0] = 4;
        inicio.SuggestionRandom[1] = 6;
        inicio.FindSuggestionPart2(board[4, 4]!.GetComponent<Shape>()!.Color!, board[4, 4], board[4, 5]);
        game.Engine.Routines.RunDue();
        return inicio.SuggestionFruit[0];
    }

    private static int Search(NukoGame game)
    {
        game.Inicio.FindSuggestionPart1();
        game.Engine.Routines.RunDue();
        return game.Inicio.SuggestionFruit[0];
    }

    /// <summary>
    /// A full board of random fruits; without a move, five colours by (row + 2 column) mod 5, so that no two
    /// fruits of a colour stand one or two cells apart in a row, a column or a diagonal.
    /// </summary>
    private NukoGame FullBoard(Random random, bool noMove)
    {
        var game = BenchGames.New(random.Next());
        game.FruitsArray.Restrict_Match = RestrictMatch;
        game.FruitsArray.targetStyle = game.ViewController.targetStyle = "points";
        game.ViewController2.vsTurno = "none";
        int shift = random.Next(5);
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                game.Utilities.tilesyn[r, c] = "y";
                string colour = noMove ? Colours[(r + 2 * c + shift) % 5] : Colours[random.Next(Colours.Length)];
                var piece = new SceneObject(colour);
                piece.AddComponent(new Sprite { SpriteName = colour });
                piece.AddComponent(new Shape()).Assign("n", "none", colour, r, c, r, c, r * Constants.CandySize.Y);
                game.FruitsArray[r, c] = piece;
            }
        return game;
    }
}
