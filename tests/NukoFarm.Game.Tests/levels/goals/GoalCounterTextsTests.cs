/*
 * Checks GoalCounterTexts.For as a plain function, with no game booted: a goal record, the label
 * counts, moves left, level number and language go in, and a view of the counters comes out. Show
 * flattens that view into one line, and each table row holds the whole line expected, so a counter
 * that should stay empty is checked along with those that are filled.
 */
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Presentation.Panels.Labels;

namespace NukoFarm.Game.Tests.Levels.Goals;

public class GoalCounterTextsTests
{
    /// <summary>
    /// A target of 0 does not always mean an empty slot: the lawn kinds fill one from the lawn
    /// left, as waterRedYellow does with slot 1 and waterFlower with slot 2.
    /// </summary>
    private static GoalRecord Orders(string kind, int t1, int t2, int t3) => new()
    {
        targetStyle = TargetStyles.Orders, orderItems = kind, targetOrders = t1, targetOrders2 = t2, targetOrders3 = t3,
    };

    /// <summary>
    /// Null parts print as an underscore, which keeps each position fixed and tells a counter that
    /// is not written from one holding text.
    /// </summary>
    private static string Show(GoalCounterView v)
    {
        // A checked order prints only ok, so its Remaining text is not compared. The single
        // counter differs: its text and its check both appear, as in [12 / 12] ok.
        static string Order(OrderCounterText? o) => o is null ? "_" : o.Check ? "ok" : o.Remaining;
        return $"{v.MovesText ?? "_"} {v.VersusMovesText ?? "_"} [{v.SingleCounter ?? "_"}]{(v.SingleCheck ? " ok" : "")} {Order(v.Order1)} {Order(v.Order2)} {Order(v.Order3)}";
    }

    /// <summary>
    /// Order slots show target minus count: targets of 30 with counts 10, 30 and 29 give 20, ok and
    /// 1. Lawn slots show NumberOfActualSand instead, and a count left at its default of 0 means
    /// the lawn is gone, hence ok. The ladybug rows at levels 15 and 16 pin both sides of the
    /// switch from words to numbers. Versus moves are halved only when even: 8 gives 4, while 7
    /// leaves the text null.
    /// </summary>
    public static TheoryData<string, GoalRecord, GoalLabelCounts, int, int, string, string> Views => new()
    {
        // what, goal, label counts, moves left, level, language, counters: moves, versus moves, [single] (ok), order 1, 2, 3
        { "points: the board is left to its count-up", new GoalRecord { targetStyle = "points", targetScore = 9000 }, new() { Score = 2340 }, 12, 40, "ENG", "12 _ [_] _ _ _" },
        { "moves below 0 read 0", new GoalRecord { targetStyle = "points" }, new(), -1, 40, "ENG", "0 _ [_] _ _ _" },
        { "lawn left over lawn at the start", new GoalRecord { targetStyle = "sand" }, new() { NumberOfActualSand = 12, InitialSugarCount = 40 }, 9, 40, "ENG", "9 _ [12 / 40] _ _ _" },
        { "ladybugs counted from level 16", new GoalRecord { targetStyle = "bugsDown", orderItems = "ladybug", bugsNeeded = 3 }, new(), 9, 16, "ENG", "9 _ [0 / 3] _ _ _" },
        { "ladybugs in words up to level 15", new GoalRecord { targetStyle = "bugsDown", orderItems = "ladybug", bugsNeeded = 3 }, new(), 9, 15, "ENG", "9 _ [Ladybugs to first row] _ _ _" },
        { "ladybugs in Spanish", new GoalRecord { targetStyle = "bugsDown", orderItems = "ladybug", bugsNeeded = 3 }, new(), 9, 13, "ESP", "9 _ [ Insectos abajo ] _ _ _" },
        { "ladybugs in Portuguese", new GoalRecord { targetStyle = "bugsDown", orderItems = "ladybug", bugsNeeded = 3 }, new(), 9, 13, "POR", "9 _ [ Insetos abaixo ] _ _ _" },
        { "a single order on its way", Orders("cups", 12, 0, 0), new() { OrdersCompletedLabel = 11 }, 5, 50, "ENG", "5 _ [11 / 12] _ _ _" },
        { "a single order done", Orders("cups", 12, 0, 0), new() { OrdersCompletedLabel = 12 }, 5, 50, "ENG", "5 _ [12 / 12] ok _ _ _" },
        { "three orders, the second done", Orders("orangeBlueRed", 30, 30, 30), new() { OrdersCompletedLabel = 10, OrdersCompleted2Label = 30, OrdersCompleted3Label = 29 }, 5, 51, "ENG", "5 _ [_] 20 ok 1" },
        { "three orders, the first done", Orders("purpleWhiteRed", 30, 30, 30), new() { OrdersCompletedLabel = 30 }, 5, 51, "ENG", "5 _ [_] ok ok 30 30" },
        { "fruit pair: slot 1 unused, no single check", Orders("blueAndRedFruit", 0, 25, 25), new() { OrdersCompleted2Label = 5 }, 5, 4, "ENG", "5 _ [_] _ 20 25" },
        { "lawn and fruit pair: the lawn layers left first", Orders("waterRedYellow", 0, 75, 75), new() { NumberOfActualSand = 12 }, 5, 40, "ENG", "5 _ [_] 12 75 75" },
        { "lawn and fruit pair, the lawn gone", Orders("waterRedYellow", 0, 75, 75), new(), 5, 40, "ENG", "5 _ [_] ok 75 75" },
        { "lawn and flowers: the lawn second, slot 1 unused", Orders("waterFlower", 0, 0, 50), new() { OrdersCompletedLabel = 7, OrdersCompleted3Label = 50, NumberOfActualSand = 3 }, 5, 103, "ENG", "5 _ [_] _ 3 ok" },
        { "lawn and chocolates, the lawn gone", Orders("waterChoco", 0, 0, 20), new() { OrdersCompleted3Label = 4 }, 5, 60, "ENG", "5 _ [_] _ ok 16" },
        { "stones and oranges", Orders("gnomesAndOrange", 0, 4, 30), new() { OrdersCompleted2Label = 4, OrdersCompleted3Label = 1 }, 5, 18, "ENG", "5 _ [_] _ ok 29" },
        { "stones with apples and pears", Orders("gnomesRedYellow", 11, 60, 60), new() { OrdersCompletedLabel = 11 }, 5, 47, "ENG", "5 _ [_] ok ok 60 60" },
        { "versus, even moves: halved", new GoalRecord { targetStyle = "versus", orderItems = "sandVs" }, new(), 8, 24, "ENG", "_ 4 [_] _ _ _" },
        { "versus, odd moves: nothing written", new GoalRecord { targetStyle = "versus", orderItems = "sandVs" }, new(), 7, 24, "ENG", "_ _ [_] _ _ _" },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_goal_shows_in_its_counters(string what, GoalRecord goal, GoalLabelCounts counts, int movesLeft, int nivel, string idioma, string shown)
    {
        // Compares the whole line at once; the message adds the row's description and the line
        // produced, which shows the differing counter by its position.
        Assert.True(shown == Show(GoalCounterTexts.For(goal, counts, movesLeft, nivel, idioma)), $"{what}: {Show(GoalCounterTexts.For(goal, counts, movesLeft, nivel, idioma))}");
    }
}
