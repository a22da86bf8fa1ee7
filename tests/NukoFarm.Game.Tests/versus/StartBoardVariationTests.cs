/*
 * Checks how StartBoardVariation.Vary replaces fruits with boxes and locks and, for the "sandVs"
 * goal, lays lawn, and when reFillSandVs reports too little lawn. Vary takes its draws from a
 * function, so most tests pass fixed or scripted numbers and can name the exact cell and blocker.
 * The lawn draws come before the draws for blockers. Other tests go through the real level load
 * with seeds and check only the rules that hold for any draw.
 */
using NukoFarm.Game.Tests.Levels.Loading;
using NukoFarm.Game.Tests.Levels.VersusTable;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Versus;

/// <summary>The start board of a versus game varied before the first move, and the lawn shortage of a sand contest.</summary>
public class StartBoardVariationTests
{
    /// <summary>Draws that give the listed values first, then the highest value each time (no gate opens, lawn of three layers).</summary>
    private static Func<int, int> Script(params int[] first)
    {
        var queue = new Queue<int>(first);
        return n =>
        {
            int value = queue.Count > 0 ? queue.Dequeue() : n - 1;
            // A scripted number too large for the draw it meets fails here, so a script that has
            // slipped out of step with the draws is noticed.
            Assert.InRange(value, 0, n - 1);
            return value;
        };
    }

    /// <summary>
    /// The default goal is not a sand contest, so no lawn draws come before those for blockers.
    /// </summary>
    private static HeadlessGame Board(out NukoGame game, string text, string goal = "orangeFruit")
    {
        var host = TestGame.Versus(out game, "player");
        game.SenraFunc.vsMode = "oneGame";
        game.ViewController.orderItems = goal;
        BoardText.Load(game, text);
        return host;
    }

    /// <summary>
    /// Gives one entry for each column, colour and state joined as in "box1:b". Empty cells and
    /// pieces in other states become "-".
    /// </summary>
    private static string[] Blockers(NukoGame game, int row) =>
        Enumerable.Range(0, Constants.Columns).Select(c => game.FruitsArray[row, c]?.GetComponent<Shape>())
            .Select(s => s is { Activated: "b" or "L1" or "L2" } ? s.Color + ":" + s.Activated : "-").ToArray();

    [Fact]
    public void A_row_takes_two_blockers_less_its_holes_and_fixed_pieces_even_when_every_gate_opens()
    {
        // The last text row is row 0. It is full and takes two blockers, row 1 has one hole and
        // takes one, row 2 has two holes and takes none, and row 3 has a fixed piece on column 0,
        // so its single blocker lands on column 1.
        using var host = Board(out var game,
            "Block+static R G B Y W O R G / R G B Y W O R # # / R G B Y W O R G # / R G B Y W O R G B");
        // Zero opens each gate and also picks the first choice, which is why the blockers expected
        // below are all "box1:b".
        game.StartBoardVariation.Vary(_ => 0);

        string[] Row(params int[] boxes) => Enumerable.Range(0, 9).Select(c => boxes.Contains(c) ? "box1:b" : "-").ToArray();
        Assert.Equal(Row(0, 1), Blockers(game, 0));
        Assert.Equal(Row(0), Blockers(game, 1));
        Assert.Equal(Row(), Blockers(game, 2));
        Assert.Equal(Row(1), Blockers(game, 3));
    }

    /// <summary>
    /// The first number is the kind chosen for the whole board, the second the draw of the cell.
    /// Kind 0 gives boxes, 1 gives locks, and 2 mixes both over four draws, so draw 2 is a
    /// box2-free "bean_red:L1".
    /// </summary>
    public static TheoryData<int, int, string> Choices => new()
    {
        { 0, 0, "box1:b" }, { 0, 1, "box2:b" },
        { 1, 0, "bean_red:L1" }, { 1, 1, "bean_red:L2" },
        { 2, 0, "box1:b" }, { 2, 1, "box2:b" }, { 2, 2, "bean_red:L1" }, { 2, 3, "bean_red:L2" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_board_s_choice_and_the_cell_s_draw_give_the_blocker_and_a_lock_keeps_the_fruit_s_colour(int kind, int draw, string expected)
    {
        using var host = Board(out var game, "R G B");
        // The three numbers are used in order: the kind for the board, 0 to open the gate of the
        // first cell, then that cell's blocker. The script then returns the highest value, so the
        // other gates stay shut.
        game.StartBoardVariation.Vary(Script(kind, 0, draw));
        Assert.Equal([expected, "-", "-"], Blockers(game, 0)[..3]);
    }

    [Theory]
    [InlineData("R:L1", true)]
    [InlineData("Y+striped", true)]
    [InlineData("F", false)]
    [InlineData("cherryBomb+cherryBomb", false)]
    [InlineData("Pot2", false)]
    public void Only_a_fruit_coloured_piece_can_be_replaced(string piece, bool replaced)
    {
        using var host = Board(out var game, piece);
        game.StartBoardVariation.Vary(_ => 0);
        // A piece that may not be replaced is compared with the colour of a fresh piece built from
        // the same token.
        Assert.Equal(replaced ? "box1" : BoardText.Piece(piece).GetComponent<Shape>()!.Color, game.FruitsArray[0, 0]!.GetComponent<Shape>()!.Color);
    }

    [Fact]
    public void The_replaced_fruit_goes_back_to_its_pool()
    {
        using var host = Board(out var game, "R G");
        var fruit = game.FruitsArray[0, 0]!;
        game.StartBoardVariation.Vary(_ => 0);
        Assert.False(fruit.IsDestroyed || fruit.IsDestroying, "the replaced fruit was destroyed");
        Assert.False(fruit.ActiveSelf);
        // Going back to the pool shows in the row of the Shape, besides the object being inactive
        // and not destroyed.
        Assert.Equal(Constants.PoolRow, fruit.GetComponent<Shape>()!.Row);
    }

    [Fact]
    public void A_sand_contest_lays_one_to_three_layers_column_by_column_on_the_cells_with_a_movable_piece()
    {
        using var host = Board(out var game, "Block+static / . / R / G / B R", goal: "sandVs");
        // Marks the floor of an empty cell beforehand, to show that Vary leaves it as it was.
        game.Utilities.sugarKind[3, 0] = "grass1";
        game.WaterBombs.RewindCountdown();
        // The draws 0, 1, 2 go up column 0 and give sugar1, sugar2 and sugar3 on rows 0 to 2, then
        // 1 gives sugar2 on 0,1. The empty cell 3,0 and the fixed piece on 4,0 use no draw.
        game.StartBoardVariation.Vary(Script(0, 1, 2, 1));

        var floor = game.Utilities.sugarKind;
        Assert.Equal(("sugar1", "sugar2", "sugar3", "sugar2"), (floor[0, 0], floor[1, 0], floor[2, 0], floor[0, 1]));
        Assert.Equal(("grass1", "none", "none"), (floor[3, 0], floor[4, 0], floor[1, 1]));
        Assert.Equal(0, game.ViewController.countDownWaterDrop);
        Assert.All(Enumerable.Range(0, 3), r => Assert.Equal("-", Blockers(game, r)[0]));
    }

    [Fact]
    public void Outside_the_versus_modes_the_board_and_the_random_source_are_left_alone()
    {
        using var host = Board(out var game, "R G B / Y W O", goal: "sandVs");
        game.SenraFunc.vsMode = "none";
        var before = BoardText.Write(game);
        var routine = game.SenraFunc.vsModeReOrder();
        // Steps the routine to its end by hand, without waiting for game time.
        while (routine.MoveNext()) { }
        Assert.Equal(before, BoardText.Write(game));
        Assert.Equal("none", game.Utilities.sugarKind[0, 0]);
        // A new source with the same seed gives its first number, which equals the game's next one
        // only if the routine has drawn nothing.
        Assert.Equal(new Platform.GameRandom(game.Random.Seed).Range(0, 1000), game.Random.Range(0, 1000));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_game_against_the_computer_starts_on_a_varied_board_within_the_row_rule(int seed)
    {
        var game = LevelLoadRig.Load(1, seed, g => g.SenraFunc.vsMode = "oneGame");
        // Summed over all rows. At least one blocker has to appear, and two in each of nine rows
        // make the upper limit of 18.
        int placed = 0;
        for (int row = 0; row < Constants.Rows; row++)
        {
            // Holes and fixed pieces use up the allowance of two, so a row with three of them is
            // held at zero by Math.Max.
            int taken = Enumerable.Range(0, 9).Count(c => game.Utilities.tilesyn[row, c] != "y" || game.FruitsArray[row, c]?.GetComponent<Shape>() is { PowerType: "static" });
            int blockers = Blockers(game, row).Count(b => b != "-");
            Assert.True(blockers <= Math.Max(0, 2 - taken), $"seed {seed}: row {row} has {blockers} blockers beside {taken} holes or fixed pieces");
            placed += blockers;
        }
        // The versus boards lay no boxes or locks of their own: all of these come from the variation.
        Assert.InRange(placed, 1, 18);
    }

    [Fact]
    public void A_sand_contest_from_the_real_load_starts_with_lawn_under_every_movable_piece()
    {
        // The seed is looked up so that the load draws the sand goal, which the next line confirms
        // before the floor is judged.
        var game = LevelLoadRig.Load(1, VersusDraws.SeedFor(5, "sandVs"), g => g.SenraFunc.vsMode = "friendDevice");
        Assert.Equal("sandVs", game.ViewController.orderItems);
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (game.Utilities.tilesyn[row, column] == "y" && game.FruitsArray[row, column]?.GetComponent<Shape>() is { PowerType: not "static" })
                    Assert.Contains(game.Utilities.sugarKind[row, column], new[] { "sugar1", "sugar2", "sugar3" });
        // With lawn under each movable piece the share is 100 percent, so no shortage may be
        // reported.
        Assert.Equal("n", game.SenraFunc.reFillSandVs());
    }

    /// <summary>
    /// The share is lawn cells by movable pieces: 3 of 8 is 37.5 percent and short, 13 of 32 is
    /// 40.6 and enough, and exactly 40 is enough too. Counting the three fixed pieces would turn 4
    /// of 10 into 4 of 13, about 31 percent, yet the answer stays "n". No movable pieces, or
    /// another goal, gives "n".
    /// </summary>
    public static TheoryData<string, int, int, int, string> Shortages => new()
    {
        { "sandVs", 8, 3, 0, "y" },
        { "sandVs", 32, 13, 0, "n" },
        { "sandVs", 10, 4, 0, "n" },
        { "sandVs", 10, 4, 3, "n" },
        { "sandVs", 5, 1, 0, "y" },
        { "sandVs", 0, 0, 2, "n" },
        { "orangeFruit", 8, 0, 0, "n" },
    };

    [Theory]
    [MemberData(nameof(Shortages))]
    public void A_sand_contest_runs_short_of_lawn_under_40_percent_of_its_movable_pieces(string goal, int pieces, int onLawn, int fixedOnBare, string expected)
    {
        using var host = TestGame.Versus(out var game, "player");
        game.ViewController.orderItems = goal;
        // Cells in row order. The pieces take the first ones, the lawn starts from the same end
        // and so lies under pieces, and the fixed pieces follow on bare floor.
        var cells = Enumerable.Range(0, 81).Select(i => (Row: i / 9, Column: i % 9)).ToList();
        BoardText.Load(game, "");
        // The first piece is locked and still counts as movable: leaving it out would make 4 of 10
        // into 3 of 9, which is below 40 percent.
        foreach (var (row, column) in cells.Take(pieces))
            BoardText.Place(game, row, column, row == 0 && column == 0 ? "R:L1" : "G");
        foreach (var (row, column) in cells.Take(onLawn)) game.Utilities.sugarKind[row, column] = "sugar2";
        foreach (var (row, column) in cells.Skip(pieces).Take(fixedOnBare)) BoardText.Place(game, row, column, "Block+static");
        Assert.Equal(expected, game.SenraFunc.reFillSandVs());
    }
}
