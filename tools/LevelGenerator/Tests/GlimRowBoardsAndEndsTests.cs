/*
 * Checks the steps that fit GlimRow goals and boards to each other. Stone goals take the count a
 * board hides, opened boards lose chosen pieces, levels fall on one side of the gem line, and
 * easing decides which row carries the highest target. Those tests build their rows in memory; the
 * last one reads the committed goals file, so it fails when the data breaks the rule and not only
 * when the code does.
 */
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Goals.Validation;
using NukoFarm.Game.Levels.Table;
using NukoFarm.LevelGenerator.GlimRow;

namespace NukoFarm.LevelGenerator.Tests;

public class GlimRowBoardsAndEndsTests
{
    private static GoalEntry Orders(int level, string kind, int? t1, int? t2, int? t3) => GoalEntry.Orders(level, kind, t1, t2, t3);

    /// <summary>A plain 9 by 9 board with a moon stone (code 38) on each of the first <paramref name="stones"/> cells.</summary>
    private static LevelRecord Board(int stones) =>
        new(30, null, Enumerable.Repeat(1, 81), Enumerable.Range(0, 81).Select(i => i < stones ? 38 : 1), Enumerable.Repeat(1, 81));

    /// <summary>
    /// Each row gives a label, the goal, the stones on the board and the goal expected. The kind
    /// decides which target slot holds the stones: 14 stones turn gnomesAndOrange 4/30 into 14/30.
    /// A count of 25 lies above that kind's range and 2 lies below that of gnomesAndBflies, so
    /// those goals come back unchanged.
    /// </summary>
    public static TheoryData<string, GoalEntry, int, GoalEntry> StoneGoals => new()
    {
        { "plain stones show the board's", Orders(600, OrderKinds.Gnomes, 0, null, null), 19, Orders(600, OrderKinds.Gnomes, 19, null, null) },
        { "stones with fruit keep the fruit", Orders(600, OrderKinds.GnomesRedYellow, 7, 25, 25), 12, Orders(600, OrderKinds.GnomesRedYellow, 12, 25, 25) },
        { "stones in the second slot", Orders(600, OrderKinds.GnomesAndOrange, null, 4, 30), 14, Orders(600, OrderKinds.GnomesAndOrange, null, 14, 30) },
        { "butterflies keep theirs", Orders(600, OrderKinds.GnomesAndBflies, null, 10, 65), 9, Orders(600, OrderKinds.GnomesAndBflies, null, 9, 65) },
        { "fewer stones than the kind's least: as it stands", Orders(600, OrderKinds.GnomesAndBflies, null, 10, 65), 2, Orders(600, OrderKinds.GnomesAndBflies, null, 10, 65) },
        { "more stones than the kind's most: as it stands", Orders(600, OrderKinds.GnomesAndOrange, null, 4, 30), 25, Orders(600, OrderKinds.GnomesAndOrange, null, 4, 30) },
        { "a goal without stones: as it stands", Orders(600, OrderKinds.WaterCanastos, null, null, 8), 5, Orders(600, OrderKinds.WaterCanastos, null, null, 8) },
        { "sand: as it stands", GoalEntry.Sand(600), 5, GoalEntry.Sand(600) },
    };

    [Theory]
    [MemberData(nameof(StoneGoals))]
    public void A_stone_goal_given_another_board_shows_the_stones_that_board_hides(string why, GoalEntry goal, int stones, GoalEntry expected)
    {
        var shown = GlimRowGenerator.WithStonesOf(goal, Board(stones));

        Assert.True(expected == shown, $"{why}: {shown}");
    }

    /// <summary>Cells as nine rows of codes: 30 a box, 81 a basket, 11 a lock, 40 a block, 5 a butterfly, 0 a hole.</summary>
    private static readonly string[] Cells =
    [
        "0 30 30  1  1  1 30 30 0",
        "1 30 11  1 40  1 11 30 1",
        "1  1  1  1  1  1  1  1 1",
        "81 81 1  1  1  1  1 81 81",
        "1  1  1  1  5  1  1  1 1",
        "1  1  1  1  1  1  1  1 1",
        "1  1  1 40 40 40  1  1 1",
        "1  1  1  1  1  1  1  1 1",
        "1  5  1  1  1  1  1  5 1",
    ];

    /// <summary>
    /// Each row names the kinds to open and the distinct codes that must remain. Opening boxes
    /// takes 30 off the list; 1 stays on it, being also what fills the opened cells.
    /// </summary>
    public static TheoryData<string, string[], int[]> Openings => new()
    {
        { "boxes", ["box"], [0, 11, 40, 81, 5, 1] },
        { "boxes and baskets", ["box", "basket"], [0, 11, 40, 5, 1] },
        { "locks and blocks", ["locked fruit", "block"], [0, 30, 81, 5, 1] },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void An_opened_board_holds_plain_fruit_where_the_pieces_it_gives_up_stood_and_keeps_the_rest(string why, string[] kinds, int[] codesLeft)
    {
        var cells = Cells.SelectMany(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Select(int.Parse).ToArray();
        var board = new LevelRecord(40, null, cells.Select(c => c == 0 ? 0 : 1), Enumerable.Repeat(1, 81), cells);
        var given = Game.Levels.Table.Validation.ClassicLevelFigures.CellKinds.Where(k => kinds.Contains(k.Name)).ToList();

        var opened = GlimRowGenerator.Open(board, given);

        // The distinct codes show that no code of an opened kind survives. The check per cell that
        // follows shows that a changed cell became 1 and had held a given kind. A board opened too
        // little would pass the second check alone, and a change in the wrong place could pass the
        // first.
        Assert.True(codesLeft.Order().SequenceEqual(opened.Cells.Distinct().Order()), $"{why}: {string.Join(" ", opened.Cells.Distinct().Order())}");
        Assert.All(Enumerable.Range(0, 81), i => Assert.True(opened.Cells[i] == cells[i] || opened.Cells[i] == 1 && given.Any(k => k.Matches(cells[i]))));
        Assert.Equal((board.Tiles, board.Floor, board.Moves), (opened.Tiles, opened.Floor, opened.Moves));
    }

    /// <summary>
    /// Level 60 shows the line itself: 25 moves are within it and 26 are past it. Levels 57 and
    /// 1001 come out past it even with 25 and 20 moves.
    /// </summary>
    [Theory]
    [InlineData(60, 20, true)]
    [InlineData(60, 25, true)]
    [InlineData(60, 26, false)]
    [InlineData(57, 25, false)]  // needs more than the line: dealt past it
    [InlineData(1001, 20, false)]
    [InlineData(1001, 30, false)] // measured past it since: stays there
    public void A_level_that_may_carry_a_gem_keeps_to_the_side_of_the_line_it_was_played_on_unless_it_is_sent_past_it(int level, int played, bool within)
    {
        Assert.Equal(within, GlimRowNumbers.WithinGemLine(level, played));
    }

    [Theory]
    [InlineData(false, 115, 40)]
    [InlineData(true, 70, 115)]
    public void The_one_row_with_the_highest_target_keeps_it_unless_a_level_past_play_takes_the_kind(bool pastPlay, int lastInPlay, int other)
    {
        // Level 1160 played 115 oranges, the only row with them, and needed 63 of its 50 moves.
        var otherLevel = pastPlay ? 1191 : 1100;
        GoalEntry[] played = [Orders(1160, OrderKinds.OrangeFruit, 115, null, null), Orders(otherLevel, OrderKinds.OrangeFruit, 40, null, null),
            Orders(3, OrderKinds.OrangeFruit, 30, null, null)];
        var lines = new (int, string, string)[] { (1160, "orders:orangeFruit", "63"), (3, "orders:orangeFruit", "10") };
        var needs = GlimRowNeeds.Combine([("r.txt", lines.ToDictionary(l => l.Item1, l => new GlimRowNeeds.Measured(int.Parse(l.Item3), 50, OrderKinds.OrangeFruit)))],
            lines.Select(l => l.Item1));
        // Only the case in play gives the other level a measurement; 1191 stays unmeasured and can
        // still take the 115 over.
        if (!pastPlay) needs[otherLevel] = new GlimRowNeeds.Measured(45, 50, OrderKinds.OrangeFruit);
        var goals = played.ToDictionary(g => g.Level);

        GlimRowGoalCounts.Ease(goals, GoalTableFigures.GlimRowPardolo, new HashSet<int> { 3 }, new HashSet<int>(), new GlimRowTesterMeasure(needs, new GoalTable("played", played)),
            level => level > 1100 ? 50 : GlimRowGoalCounts.MostMovesDealt, []);

        // The expected 70 fits 115 scaled by the square of 50 moves over 63 needed, about 72.4,
        // cut down to a multiple of five. In the first case no row past play can take the 115, so
        // 1160 keeps it although it needed more moves than it had.
        Assert.Equal((lastInPlay, other), (goals[1160].TargetOrders!.Value, goals[otherLevel].TargetOrders!.Value));
    }

    [Fact]
    public void The_committed_goal_rows_carry_the_highest_orange_and_striped_orders_past_play_only()
    {
        var goals = GoalTableReader.Read("GlimRow-Pardolo", new StringReader(RepositoryFile.Read(GlimRowCommand.GoalsFile)), new Platform.Logging.GameLog(enabled: false));
        foreach (var kind in new[] { OrderKinds.OrangeFruit, OrderKinds.Striped })
        {
            // The highest target comes from the figures and not from the rows, so a table that
            // lost its top rows cannot lower the bar. The first range belongs to the first target,
            // the one compared below.
            int most = GoalTableFigures.GlimRowPardolo.PerOrderKind.First(k => k.Kind == kind).Ranges[0].Max;
            var levels = goals.Entries.Where(g => g.OrderItems == kind && g.TargetOrders == most).Select(g => g.Level).ToList();
            // Assert.All passes on an empty list, so a highest target that no row carries has to
            // be caught here.
            Assert.NotEmpty(levels);
            Assert.All(levels, l => Assert.True(l > GlimRowGenerator.LastPlayed, $"level {l} carries {most} {kind}, which its board is not won in"));
        }
    }
}
