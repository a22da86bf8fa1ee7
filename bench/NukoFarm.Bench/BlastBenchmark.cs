namespace NukoFarm.Bench;

/// <summary>
/// Cost of one match blast of N entries on a full board of five colours, with locks, boxes, lawn and grass as
/// the level tables mix them or on a bare floor, on points or on an orange order whose flights use the pools:
/// the blast started and run on the stepped clock until its step is done and its flights have landed. Each
/// iteration puts the board back first. The setup also prints the simulated seconds a plain match, a striped line and a joker with five
/// fruits take until the step is done.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1, 1)]
public class BlastBenchmark
{
    private static readonly string[] Colours = { "bean_blue", "bean_white", "bean_orange", "bean_yellow", "bean_red" };

    [Params(3, 9, 27, 81)]
    public int N;

    [Params("points", "orders")]
    public string Goal = "points";

    /// <summary>With the level tables' locks, boxes, lawn and grass, or plain fruits on a bare floor (the blast's own cost).</summary>
    [Params(true, false)]
    public bool Mixed = true;

    private NukoGame _game = null!;
    private readonly List<(SceneObject Piece, int Row, int Column, string Color, string State)> _start = new();
    private readonly List<SceneObject?> _list = new();
    private int[] _picked = Array.Empty<int>();

    [GlobalSetup]
    public void Setup()
    {
        _game = NewGame(Goal);
        _game.ViewController.MakeBlockerTemplates();
        LayBoard(_game, _start, new Random(2024 + N), Mixed);
        var random = new Random(7 + N);
        _picked = Enumerable.Range(0, 81).OrderBy(_ => random.Next()).Take(N).ToArray();
        if (N == 3 && Goal == "points" && Mixed) PrintSimulatedSeconds();
    }

    [IterationSetup]
    public void Restore()
    {
        var board = _game.FruitsArray;
        var vc = _game.ViewController;
        var u = _game.Utilities;
        foreach (var (piece, row, column, color, state) in _start)
        {
            // What the last blast left on the cell goes as the game takes pieces off; blockers are laid by their constructors.
            if (board[row, column] is { } now && now != piece) _game.ViewController2.DestroyRegOrFruitPool(now);
            board[row, column] = null;
            if (state == "b") vc.addBox(row, column, 2, "n");
            else if (state == "L2") vc.addLockedFruit(row, column, 7 + Array.IndexOf(ViewController.ColourOrder, color), "n");
            else
            {
                piece.GetComponent<Shape>()!.Assign(state, "none", color, row, column, row, column, vc.BottomRightY + vc.CandySize.Y * row);
                piece.Transform.Position = vc.CellPosition(row, column);
                piece.Transform.LocalScale = System.Numerics.Vector3.One;
                piece.SetActive(true);
                board[row, column] = piece;
            }
            u.sugarKind[row, column] = !Mixed ? "none" : (row * 9 + column) % 3 == 0 ? "sugar2" : (row * 9 + column) % 5 == 0 ? "grass1" : "none";
        }
        _list.Clear();
        foreach (int i in _picked) _list.Add(board[_start[i].Row, _start[i].Column]);
        _game.OrderTallies.ForgetTallies();
        vc.ordersCompletedLabel = 0;
        vc.numberOfActualSand = 100;
    }

    [Benchmark]
    public int Blast() => RunBlast(_game, _list);

    /// <summary>Starts the blast of the list as move resolution does and runs frames until it and all it started are over.</summary>
    internal static int RunBlast(NukoGame game, List<SceneObject?> list)
    {
        var vc = game.ViewController;
        var engine = game.Engine;
        vc.Game.MoveResolution.AwaitClockOuts(list.Count);
        vc.Game.MoveResolution.NoteExplosionDone();
        engine.Routines.Start(vc, vc.DestroyMatch_BlastEffect(list, "player"));
        int frames = 0;
        while ((!vc.IsMatchesDone || engine.Routines.Count > 0) && frames < 10_000)
        {
            engine.Frame();
            frames++;
        }
        return frames;
    }

    internal static NukoGame NewGame(string goal)
    {
        var game = BenchGames.New(11);
        var vc = game.ViewController;
        vc.Game.BoardGravity.PlaceBoardAt(new System.Numerics.Vector3(Constants.BottomRightX, 0f, 0f));
        for (int c = 0; c < Constants.Columns; c++) vc.xPosFruits[c] = Constants.BottomRightX + Constants.CandySize.X * c;
        for (int r = 0; r < Constants.Rows; r++) vc.yPosFruits[r] = Constants.CandySize.Y * r;
        vc.numberFruits = Colours.Length;
        vc.nivel = 50;
        vc.targetStyle = game.FruitsArray.targetStyle = goal;
        vc.orderItems = goal == "orders" ? "orangeFruit" : "none";
        // As high as the goal counters' ready-made texts go, and more than any blast here collects.
        vc.targetOrders = 999;
        vc.Game.TurnEnd.DecideResult("none");
        game.Utilities.firstTimeMatching = "n";
        for (int i = 0; i < Colours.Length; i++)
        {
            var template = new SceneObject(Colours[i]);
            template.AddComponent(new Sprite { SpriteName = Colours[i] });
            template.AddComponent(new Shape { Color = Colours[i], PowerType = "none", Activated = "n" });
            vc.fruitTemplates[i] = template;
        }
        return game;
    }

    /// <summary>Fruits of five colours; every seventh cell a fruit under two locks, every eleventh a three-stage box (laid by the restore).</summary>
    private static void LayBoard(NukoGame game, List<(SceneObject, int, int, string, string)> start, Random random, bool mixed = true)
    {
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                int i = r * 9 + c;
                string colour = Colours[random.Next(Colours.Length)];
                (string color, string state) = !mixed ? (colour, "n") : i % 11 == 5 ? ("box3", "b") : i % 7 == 3 ? (colour, "L2") : (colour, "n");
                var piece = new SceneObject(color);
                piece.AddComponent(new Sprite { SpriteName = color });
                piece.AddComponent(new Shape());
                game.Engine.Scenes.Active.AddRootObject(piece);
                start.Add((piece, r, c, color, state));
            }
    }

    /// <summary>Simulated seconds from the start of a blast to its step's done flag, for three kinds of step.</summary>
    private static void PrintSimulatedSeconds()
    {
        foreach (var (name, prepare) in new (string, Action<NukoGame, List<SceneObject?>>)[]
        {
            ("a plain match of three", (g, list) => Plain(g, list, 3)),
            ("a striped line of nine", (g, list) =>
            {
                Plain(g, list, 9);
                g.FruitsArray[0, 0]!.GetComponent<Shape>()!.PowerType = "striped";
                g.Utilities.stripedDireccionHZ[0, 0] = "y";
                g.FruitsArray.isPowerinFinalChain = "y";
            }),
            ("a joker and five fruits", (g, list) =>
            {
                Plain(g, list, 6);
                g.FruitsArray[0, 0]!.GetComponent<Shape>()!.PowerType = "Joker";
                g.FruitsArray.isJokerinChain = "y";
            }),
        })
        {
            var game = NewGame("points");
            var start = new List<(SceneObject, int, int, string, string)>();
            LayBoard(game, start, new Random(1));
            var list = new List<SceneObject?>();
            prepare(game, list);
            var vc = game.ViewController;
            double t0 = game.Engine.Clock.Time;
            vc.Game.MoveResolution.AwaitClockOuts(list.Count);
            game.Engine.Routines.Start(vc, vc.DestroyMatch_BlastEffect(list, "player"));
            while (!vc.IsMatchesDone) game.Engine.Frame();
            Console.WriteLine($"// blast: {name} is done after {game.Engine.Clock.Time - t0:0.000} simulated seconds");
        }
    }

    /// <summary>The first <paramref name="count"/> cells of the bottom row as plain fruits, listed.</summary>
    private static void Plain(NukoGame game, List<SceneObject?> list, int count)
    {
        var vc = game.ViewController;
        for (int c = 0; c < count; c++)
        {
            var piece = new SceneObject("bean_red");
            piece.AddComponent(new Sprite { SpriteName = "bean_red" });
            piece.AddComponent(new Shape()).Assign("n", "none", "bean_red", 0, c, 0, c, 0f);
            piece.Transform.Position = vc.CellPosition(0, c);
            game.Engine.Scenes.Active.AddRootObject(piece);
            game.FruitsArray[0, c] = piece;
            list.Add(piece);
        }
    }
}
