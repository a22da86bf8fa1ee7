using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Versus.Ai;

namespace NukoFarm.Game.Tests.Versus.Ai;

/// <summary>What the computer gives for taking one cell, and for the cells a power it swaps or taps reaches.</summary>
public class CellValueTests
{
    /// <summary>
    /// Sets the level from words: "sand=3/20" lawn layers left of those at the start, "lawn=.,l" the lawn
    /// cells (a layer laid like the board), "o1=4/5" (o2, o3) a goal counter of its target, "moves=1",
    /// "diff=0", "draws=-3,2" the strength draws.
    /// </summary>
    private static (SearchFixture Fixture, ScriptedDraws Draws) Level(string board, string style, string items, string setup)
    {
        var f = new SearchFixture(board, style, orderItems: items);
        var vc = f.VC;
        var draws = new List<int>();
        foreach (var word in setup.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (key, value) = (word[..word.IndexOf('=')], word[(word.IndexOf('=') + 1)..]);
            (int A, int B) Pair() => (int.Parse(value.Split('/')[0]), int.Parse(value.Split('/')[1]));
            switch (key)
            {
                case "sand": (vc.numberOfActualSand, vc.initialSugarCount) = Pair(); break;
                case "lawn": BoardText.Layer(f.Game.Utilities.sugarKind, value.Replace(',', ' ').Replace("l", "sugar1")); break;
                case "moon": BoardText.Layer(f.Game.Utilities.sugarColor, value.Replace(',', ' ').Replace("m", "moon")); break;
                case "o1": (var o1, vc.targetOrders) = Pair(); GoalTallies.CollectUpTo(f.Game, "first", o1); break;
                case "o2": (var o2, vc.targetOrders2) = Pair(); GoalTallies.CollectUpTo(f.Game, "second", o2); break;
                case "o3": (var o3, vc.targetOrders3) = Pair(); GoalTallies.CollectUpTo(f.Game, "third", o3); break;
                case "moves": f.Game.MoveResolution.LeaveMoves(int.Parse(value)); break;
                case "diff": f.Game.MoveSearch.PlayAtStrength(int.Parse(value)); break;
                case "draws": draws.AddRange(value.Split(',').Select(int.Parse)); break;
            }
        }
        return (f, new ScriptedDraws([.. draws]));
    }

    [Theory]
    //          board                     style       items            level                        row col value
    [InlineData("R",                      "points",   "none",          "",                          0, 0, 1)]
    [InlineData("Chocolate:b",            "points",   "none",          "",                          0, 0, 13)]
    [InlineData("bomb50",                 "points",   "none",          "",                          0, 0, 21)]
    [InlineData("Miel100+hjar",           "points",   "none",          "",                          0, 0, 23)]
    [InlineData("W_A0:w",                 "points",   "none",          "",                          0, 0, 1)]
    [InlineData("W_A1:w",                 "points",   "none",          "",                          0, 0, 10)]
    [InlineData("Bfly+none:Bfly",         "points",   "none",          "",                          0, 0, 6)]
    [InlineData("GhostFruit",             "points",   "none",          "",                          0, 0, 0)]
    [InlineData("L",                      "points",   "none",          "",                          0, 0, 0)]
    [InlineData(".",                      "points",   "none",          "",                          0, 0, 0)]
    // the column term counts the cell itself: 1 + 3 for the cube, 7 for its column bonus
    [InlineData("QVFichaM:m",             "points",   "none",          "",                          0, 0, 11)]
    // a prize beside: its neighbour bonus; below in the column: its column bonus
    [InlineData("R QVFichaM:m",           "points",   "none",          "",                          0, 0, 16)]
    [InlineData("R / cherryBombM:m",      "points",   "none",          "",                          1, 0, 1 + 2 + 5)]
    // lawn bonus: 3 layers left 4, 4 of 20 (20 %) 2, 5 of 20 nothing; not outside a lawn goal
    [InlineData("R",                      "sand",     "none",          "sand=3/20 lawn=l",          0, 0, 5)]
    [InlineData("R",                      "sand",     "none",          "sand=4/20 lawn=l",          0, 0, 3)]
    [InlineData("R",                      "sand",     "none",          "sand=5/20 lawn=l",          0, 0, 1)]
    [InlineData("R",                      "sand",     "none",          "sand=6/0 lawn=l",           0, 0, 1)]
    [InlineData("R",                      "points",   "none",          "sand=3/20 lawn=l",          0, 0, 1)]
    [InlineData("R R",                    "orders",   "waterFlower",   "sand=3/20 lawn=.,l",         0, 0, 1 + 4)]
    // order terms
    [InlineData("B",                      "orders",   "orangeBlueRed", "o2=4/5",                    0, 0, 21)]
    [InlineData("B",                      "orders",   "orangeBlueRed", "o2=5/5",                    0, 0, 1)]
    [InlineData("F",                      "orders",   "flores",        "o1=0/9",                    0, 0, 4)]
    [InlineData("R F",                    "points",   "flores",        "",                          0, 0, 1 + 3)]
    [InlineData("box1:b",                 "orders",   "cups",          "o1=7/10",                   0, 0, 1 + 3 + 2 + 2)]
    [InlineData("box1:b",                 "orders",   "cups",          "o1=6/10",                   0, 0, 1 + 3)]
    [InlineData("R",                      "orders",   "gnomes",        "o1=4/5 moon=m",             0, 0, 1 + 8 + 2)]
    [InlineData("R",                      "orders",   "gnomes",        "o1=1/5 moon=m",             0, 0, 1 + 4)]
    [InlineData("R R",                    "orders",   "gnomesAndOrange", "o1=7/9 o2=2/3 moon=.,m",   0, 0, 1 + 6)]
    [InlineData("R R",                    "orders",   "gnomesAndOrange", "o1=0/9 o2=2/3 moon=.,m",   0, 0, 1)]
    // bugs above, at any distance
    [InlineData("L / . / L / R",          "bugsDown", "none",          "",                          0, 0, 1 + 18)]
    [InlineData("R / L",                  "bugsDown", "none",          "",                          1, 0, 1)]
    public void A_cell_is_worth_its_piece_its_floor_its_goal_its_column_and_its_neighbours(
        string board, string style, string items, string setup, int row, int column, int value)
    {
        var (f, draws) = Level(board, style, items, setup);
        using var _ = f;
        Assert.Equal(value, f.Read(draws).valueOfSingleMatch(row, column));
        Assert.Equal(0, draws.Count);
    }

    [Theory]
    //          items           difficulty moves draw  value
    [InlineData("orangeFruit",  0,         20,   -3,   -2)]
    [InlineData("orangeFruit",  1,         20,    1,    2)]
    [InlineData("orangeFruit",  2,          1,    2,    3)]   // below 3 the last move is not raised
    [InlineData("orangeFruit",  3,          1,    2,   12)]   // (1 + 2) × 4
    [InlineData("orangeFruit",  5,          1,    0,   28)]   // 5 draws nothing: (1 + 6) × 4
    [InlineData("orangeFruit",  6,         20,    0,    2)]   // any other strength: 1
    [InlineData("pointsVs",     0,         20,   -3,    1)]   // drawn, not used
    public void In_versus_a_goal_cell_gets_the_strength_bonus_drawn_at_every_call(string items, int difficulty, int moves, int draw, int value)
    {
        var (f, draws) = Level("O", "versus", items, $"diff={difficulty} moves={moves} draws={draw}");
        using var _ = f;
        Assert.Equal(value, f.Read(draws).valueOfSingleMatch(0, 0));
        Assert.Equal(difficulty <= 4 ? 1 : 0, draws.Count);
    }

    [Theory]
    [InlineData(0, -3, 0)]
    [InlineData(1, -2, 1)]
    [InlineData(2, 0, 2)]
    [InlineData(3, 2, 4)]
    [InlineData(4, 3, 6)]
    public void The_strength_bonus_spans_its_range_for_each_difficulty(int difficulty, int low, int high)
    {
        var draws = new GameDraws(new Platform.GameRandom(11));
        var seen = Enumerable.Range(0, 400).Select(_ => MoveValuation.StrengthBonus(difficulty, draws)).ToHashSet();
        Assert.Equal(Enumerable.Range(low, high - low + 1).ToHashSet(), seen);
    }

    private const string FullBoard =
        "R R R R R R R R R / R R R R R R R R R / R R R R R R R R R / R R R R R R R R R / R R R R R R R R R / " +
        "R R R R R R R R R / R R R R R R R R R / R R R R R R R R R / R R R R R R R R R";

    [Theory]
    // a power swapped into a cell of a full board of plain fruits (each worth 1): the cells it reaches
    [InlineData("cherry", 0, 0, 9)]
    [InlineData("cherry", 4, 0, 15)]
    [InlineData("cherry", 4, 4, 25)]
    [InlineData("firecracker", 0, 4, 4)]
    [InlineData("firecracker", 8, 8, 3)]
    [InlineData("firecracker", 4, 4, 5)]
    [InlineData("trebol", 0, 0, 9)]
    [InlineData("trebol", 0, 4, 9)]
    [InlineData("trebol", 4, 4, 17)]
    public void A_power_is_worth_the_cells_it_reaches_fewer_at_corners_and_edges(string power, int row, int column, int value)
    {
        using var f = new SearchFixture(FullBoard);
        var v = f.Read();
        int got = power switch
        {
            "cherry" => v.valueOfMatchCherry(row, column, row, column),
            "firecracker" => v.valueOfMatchFirecracker(row, column, row, column),
            _ => v.valueOfMatchTrebol(row, column, row, column),
        };
        Assert.Equal(value, got);
    }

    [Fact]
    public void A_power_that_reaches_more_than_99_is_worth_99()
    {
        using var f = new SearchFixture(FullBoard.Replace("R", "Miel100+hjar"));
        Assert.Equal(99, f.Read().valueOfMatchCherry(4, 4, 4, 4));
    }

    [Fact]
    public void A_joker_takes_every_piece_of_its_targets_colour_and_a_box_between_two_of_them_counts_twice()
    {
        // The joker at (0,0) goes into the blue at (0,1): both blues at (2,1) and (2,3) have the box at (2,2) beside them.
        using var f = new SearchFixture("G B box1:b B / G G G G / JokerRainbow+Joker B G G");
        var v = f.Read();
        int blue = 1, box = 1 + 3;
        // The target cell counts as the joker itself, the joker's own cell as the target colour.
        Assert.Equal(v.valueOfSingleMatch(0, 0) + 2 * blue + 2 * box, v.valueOfMatchJoker(0, 0, 0, 1));
    }
}
