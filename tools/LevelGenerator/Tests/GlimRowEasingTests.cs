/*
 * Pins down how measured play changes goal targets. The helpers write autoplay reports as text and
 * send them through the real parser and Combine, which gives one need per level;
 * GlimRowTesterMeasure pairs those needs with the goals that were played. Ease and SwapStoneGoals
 * then change the goals dictionary in place, weighing a row's need against its moves. A
 * measurement counts only for the goal it was played with, so the tests keep the played rows apart
 * from the rows as drawn.
 */
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Goals.Validation;
using NukoFarm.LevelGenerator.GlimRow;

namespace NukoFarm.LevelGenerator.Tests;

public class GlimRowEasingTests
{
    /// <summary>
    /// The need is taken from the fewest field, so the tries can say "win 1" whatever that field
    /// holds. The fixed 40 moves make both editions agree.
    /// </summary>
    private static string Line(string edition, int level, string goal, string fewest) =>
        $"{edition} {level} | goal {goal} | moves 40 | tries win 1 | fewest {fewest} | not proven";

    private static string Report(string edition, IEnumerable<(int Level, string Goal, string Fewest)> lines) =>
        $"autoplay {edition} levels 1-1160 tries 3 seed 1\n" + string.Join("\n", lines.Select(l => Line(edition, l.Level, l.Goal, l.Fewest))) + "\nsummary | levels 9\n";

    /// <summary>
    /// A level listed for both editions must have the same goal in each, or Combine throws
    /// InvalidDataException.
    /// </summary>
    private static Dictionary<int, GlimRowNeeds.Measured> Needs((int Level, string Goal, string Fewest)[] glimrow, (int Level, string Goal, string Fewest)[] pardolo) =>
        GlimRowNeeds.Combine(
            [("glimrow.txt", GlimRowNeeds.ReadReport("glimrow.txt", "glimrow", Report("glimrow", glimrow))),
             ("pardolo.txt", GlimRowNeeds.ReadReport("pardolo.txt", "pardolo", Report("pardolo", pardolo)))],
            glimrow.Select(l => l.Level));

    /// <summary>
    /// Pardolo wins each level in 1 move here. As the need is the larger of the two editions', the
    /// number in a line is the need itself, and a dash still means never won.
    /// </summary>
    private static GlimRowTesterMeasure Measure(IEnumerable<GoalEntry> played, params (int Level, string Goal, string Fewest)[] lines) =>
        new(Needs(lines, lines.Select(l => (l.Level, l.Goal, "1")).ToArray()), new GoalTable("played", played));

    [Fact]
    public void The_need_of_a_level_is_the_most_moves_either_edition_needed_and_a_report_that_never_won_leaves_it_unwon()
    {
        var measure = new GlimRowTesterMeasure(Needs([(7, "sand:none", "34"), (8, "orders:miel", "-")], [(7, "sand:none", "30"), (8, "orders:miel", "12")]),
            new GoalTable("played", []));

        Assert.Equal(34, measure.Need(7, TargetStyles.Sand));
        Assert.Equal(GlimRowTesterMeasure.Unwon, measure.Need(8, OrderKinds.Miel));
        // Null means nothing is known, as level 8 was played for miel and not for waffles; Unwon
        // means it was played and lost.
        Assert.Null(measure.Need(8, OrderKinds.Waffles));
        var otherGoal = Assert.Throws<InvalidDataException>(() => Needs([(7, "sand:none", "30")], [(7, "orders:miel", "30")]));
        Assert.StartsWith("pardolo.txt: level 7 played with the goal miel, sand", otherGoal.Message);
    }

    [Fact]
    public void Rows_the_tester_could_not_win_within_their_moves_are_eased_from_what_it_played_and_the_rest_keep_it()
    {
        GoalEntry Orders(int level, string kind, int? t1, int? t2, int? t3) => GoalEntry.Orders(level, kind, t1, t2, t3);
        GoalEntry[] played =
        [
            Orders(500, OrderKinds.WaterRedYellow, null, 80, 80),   // needed 92 of 46: a quarter of the target
            Orders(501, OrderKinds.WaterRedYellow, null, 60, 60),   // won within 46: keeps what it played, though ready for more
            Orders(502, OrderKinds.GnomesAndOrange, null, 9, 60),   // the board's 9 stones stay; oranges to the least
            Orders(503, OrderKinds.WaterRedYellow, null, 100, 100), // the one row with the highest target keeps it
            Orders(504, OrderKinds.Miel, 90, null, null),           // never won
            Orders(505, OrderKinds.WaterRedYellow, null, 12, 12),   // at the least already
            Orders(506, OrderKinds.Waffles, 30, null, null),        // played with another goal than it has now
            Orders(507, OrderKinds.Gnomes, 12, null, null),         // played on a board with other stones than it has now
            Orders(700, OrderKinds.OrangeFruit, 115, null, null),
            Orders(701, OrderKinds.OrangeFruit, 115, null, null),
            Orders(702, OrderKinds.OrangeFruit, 40, null, null),    // 10 moves for 40: ready for 115
            Orders(703, OrderKinds.OrangeFruit, 40, null, null),
            Orders(704, OrderKinds.OrangeFruit, 30, null, null),
        ];
        // Among the orange rows, 702 made 4 oranges a move, 704 made 3 and 703 about 1.3, so 702
        // is the one to take 115 over. Needs of 60 and 50 against 46 moves scale 115 to about 67.6
        // and 97.3, which are cut down to 65 and 95.
        var measure = Measure(played,
            (500, "orders:waterRedYellow", "92"), (501, "orders:waterRedYellow", "20"), (502, "orders:gnomesAndOrange", "95"),
            (503, "orders:waterRedYellow", "60"), (504, "orders:miel", "-"), (505, "orders:waterRedYellow", "70"), (506, "orders:waffles", "80"), (507, "orders:gnomes", "80"),
            (700, "orders:orangeFruit", "60"), (701, "orders:orangeFruit", "50"), (702, "orders:orangeFruit", "10"),
            (703, "orders:orangeFruit", "30"), (704, "orders:orangeFruit", "10"));
        // The rows as drawn this time: other targets than played, and 506 another goal.
        var goals = played.ToDictionary(g => g.Level, g => g.OrderItems == OrderKinds.GnomesAndOrange ? g with { TargetOrders3 = 45 }
            : g.OrderItems == OrderKinds.Gnomes ? g with { TargetOrders = 14 }
            : g.Level == 506 ? Orders(506, OrderKinds.Canastos, 20, null, null) : g.TargetOrders2 is { } t ? g with { TargetOrders2 = t - 5, TargetOrders3 = t - 5 }
            : g with { TargetOrders = 45 });

        // A row whose goal matches what was played starts again from the played targets, not from
        // the drawn ones: 501 is drawn with 55 here and must come out with 60.
        GlimRowGoalCounts.Ease(goals, GoalTableFigures.GlimRowPardolo, new HashSet<int>(), new HashSet<int>(), measure, _ => GlimRowGoalCounts.MostMovesDealt, []);

        // The target shrinks with the square of the moves over the need: 46 / 92 is a half,
        // squared a quarter, so 80 becomes 20. Plain proportion would give 40.
        Assert.Equal(Orders(500, OrderKinds.WaterRedYellow, null, 20, 20), goals[500]);
        Assert.Equal(played[1], goals[501]);
        // The same scaling would leave about 14 oranges, so the kind's least, 30, is what holds.
        // The stones are not scaled, because the board fixes their number.
        Assert.Equal(Orders(502, OrderKinds.GnomesAndOrange, null, 9, 30), goals[502]);
        Assert.Equal(played[3], goals[503]);
        Assert.Equal(Orders(504, OrderKinds.Miel, 40, null, null), goals[504]);
        Assert.Equal(played[5], goals[505]);
        // 506 and 507 keep their drawn values, since their measurements belong to another goal and
        // to another stone count.
        Assert.Equal(Orders(506, OrderKinds.Canastos, 20, null, null), goals[506]);
        Assert.Equal(Orders(507, OrderKinds.Gnomes, 14, null, null), goals[507]);
        // Both rows with 115 oranges were too hard: the row the tester won fastest for its target takes 115 over.
        Assert.Equal([65, 95, 115, 40, 30], new[] { 700, 701, 702, 703, 704 }.Select(l => goals[l].TargetOrders!.Value));
    }

    [Fact]
    public void A_stone_goal_past_its_moves_at_its_least_targets_changes_places_with_the_plain_stone_goal_won_with_the_most_to_spare()
    {
        GoalEntry Orders(int level, string kind, int? t1, int? t2, int? t3) => GoalEntry.Orders(level, kind, t1, t2, t3);
        GoalEntry[] played =
        [
            Orders(510, OrderKinds.GnomesRedYellow, 9, 25, 25),     // needed 60 of 46 at its least: gives way
            Orders(511, OrderKinds.GnomesRedYellow, 9, 40, 40),     // not at its least: easing comes first
            Orders(520, OrderKinds.GnomesRedYellow, 12, 25, 25),
            Orders(530, OrderKinds.Gnomes, 12, null, null),
            Orders(531, OrderKinds.Gnomes, 8, null, null),          // the most moves to spare: takes 510's goal
            Orders(540, OrderKinds.Gnomes, 9, null, null),          // changed places with 541 when the tester played them
            Orders(541, OrderKinds.GnomesAndOrange, null, 14, 30),
        ];
        // Against 46 moves, 531 has 41 to spare and 530 has 36, so 531 is the one to give up its
        // plain goal. 520 was won in 20 and needs no exchange.
        var measure = Measure(played, (510, "orders:gnomesRedYellow", "60"), (511, "orders:gnomesRedYellow", "60"), (520, "orders:gnomesRedYellow", "20"),
            (530, "orders:gnomes", "10"), (531, "orders:gnomes", "5"), (540, "orders:gnomes", "30"), (541, "orders:gnomesAndOrange", "12"));
        // The drawn rows start equal to the played ones; then 540 and 541 trade kinds, so neither
        // holds the goal it was measured with.
        var goals = played.ToDictionary(g => g.Level, g => g);
        (goals[540], goals[541]) = (Orders(540, OrderKinds.GnomesAndOrange, null, 9, 45), Orders(541, OrderKinds.Gnomes, 14, null, null));

        GlimRowGoalCounts.SwapStoneGoals(goals, GoalTableFigures.GlimRowPardolo, new HashSet<int>(), measure, _ => GlimRowGoalCounts.MostMovesDealt, (_, _) => true);

        // The kinds change places but the stones stay with their boards: 510 keeps 9 and 531 keeps
        // 8, while the fruit targets move over as 25 and 25.
        Assert.Equal(Orders(510, OrderKinds.Gnomes, 9, null, null), goals[510]);
        Assert.Equal(Orders(531, OrderKinds.GnomesRedYellow, 8, 25, 25), goals[531]);
        Assert.Equal([played[1], played[2], played[3]], new[] { goals[511], goals[520], goals[530] });
        // The played arrangement comes back whole: 541 gets its 30 oranges as played, not the 45
        // drawn for 540.
        Assert.Equal(Orders(540, OrderKinds.Gnomes, 9, null, null), goals[540]);
        Assert.Equal(Orders(541, OrderKinds.GnomesAndOrange, null, 14, 30), goals[541]);
    }
}
