using NukoFarm.Game.Versus.Ai;

namespace NukoFarm.Bench;

/// <summary>
/// One general search of the computer opponent, the power stage skipped: the board read once, every cell's
/// best move valued and the best chosen, nothing played. On fixed full boards (plain fruits, rich in powers,
/// many jokers, holes and blockers), where a swap must match and where moves are free, solo and in versus
/// at difficulty 0 and 5. Where a swap must match the aim is at most 50 µs and no allocation; where moves
/// are free, within one frame at 60 Hz.
/// </summary>
[MemoryDiagnoser]
public class ComputerSearchBenchmark
{
    private static readonly string[] Colours = { "bean_blue", "bean_white", "bean_orange", "bean_yellow", "bean_red", "bean_purple" };

    [Params("plain", "powers", "jokers", "blockers")]
    public string Board { get; set; } = "plain";

    [Params("on", "off")]
    public string RestrictMatch { get; set; } = "on";

    [Params("solo", "versus0", "versus5")]
    public string Opponent { get; set; } = "solo";

    private NukoGame _game = null!;

    [GlobalSetup]
    public void Setup() => _game = FullBoard(Board, RestrictMatch, Opponent, seed: 2031);

    [Benchmark]
    public int GeneralSearch()
    {
        var search = _game.MoveSearch;
        return search.GeneralSearch(search.ReadBoard()) is { } choice ? choice.Move.Code : 0;
    }

    /// <summary>A full board laid from a seed: the board kind decides what stands among the fruits.</summary>
    internal static NukoGame FullBoard(string kind, string restrictMatch, string opponent, int seed)
    {
        var random = new Random(seed);
        var game = BenchGames.New(seed);
        var vc = game.ViewController;
        bool versus = opponent != "solo";
        game.FruitsArray.Restrict_Match = restrictMatch;
        vc.targetStyle = game.FruitsArray.targetStyle = versus ? "versus" : "points";
        vc.orderItems = versus ? "orangeFruit" : "none";
        game.MoveSearch.PlayAtStrength(opponent == "versus5" ? 5 : 0);
        game.MoveResolution.LeaveMoves(20);
        game.ViewController2.vsTurno = game.Utilities.vsTurno = versus ? "opp" : "none";
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                game.Utilities.tilesyn[r, c] = "y";
                string colour = Colours[random.Next(Colours.Length)];
                var (color, power, state) = (colour, "none", "n");
                int roll = random.Next(100);
                switch (kind)
                {
                    case "powers" when roll < 30:
                        (color, power) = (roll % 6) switch
                        {
                            0 => (colour, "striped"), 1 => (colour, "stripedV"), 2 => (colour, "potion"),
                            3 => ("cherryBomb", "cherryBomb"), 4 => ("firecracker", "firecracker"), _ => ("VerdeTrebol", "trebol"),
                        };
                        break;
                    case "jokers" when roll < 20:
                        (color, power) = ("JokerRainbow", "Joker");
                        break;
                    case "blockers" when roll < 10:
                        game.Utilities.tilesyn[r, c] = "n";
                        continue;
                    case "blockers" when roll < 25:
                        (color, power, state) = (roll % 3) switch { 0 => ("box1", "none", "b"), 1 => (colour, "none", "L2"), _ => ("Miel75", "hjar", "n") };
                        break;
                }
                var piece = new SceneObject(color);
                piece.AddComponent(new Sprite { SpriteName = color });
                var shape = piece.AddComponent(new Shape());
                shape.Assign(state, power, color, r, c, r, c, r * Constants.CandySize.Y);
                if (versus && power != "none" && power != "hjar") shape.PowerOwner = random.Next(2) == 0 ? Owner.Player : Owner.Opponent;
                game.FruitsArray[r, c] = piece;
            }
        return game;
    }
}
