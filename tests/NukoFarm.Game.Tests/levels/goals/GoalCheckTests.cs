/*
 * Holds the rules that decide whether a level's goal is met and how a turn ends. GoalCheck works
 * on two plain objects, a GoalRecord with the targets and GoalCounters with the progress, so no
 * game is built and no state passes between tests. The tests follow the questions asked at the end
 * of a turn: which counts to take afresh, whether the goal is met, what the verdict is, and how
 * that verdict reads as a level result.
 */
using NukoFarm.Game.Levels.Goals;

namespace NukoFarm.Game.Tests.Levels.Goals;

public class GoalCheckTests
{
    /// <summary>
    /// The three targets pair by position with the three order counters; which of them count
    /// depends on the kind.
    /// </summary>
    private static GoalRecord Orders(string kind, int t1, int t2, int t3) => new()
    {
        targetStyle = TargetStyles.Orders, orderItems = kind, targetOrders = t1, targetOrders2 = t2, targetOrders3 = t3,
    };

    /// <summary>
    /// Counters written as "c1 c2 c3 honey lawn stones baskets boxes waffles"; targets are 10, 20 and 30.
    /// </summary>
    private static GoalCounters Counters(string text)
    {
        // The text needs nine whole numbers with single spaces between them: a missing one fails
        // on the index, and a double space fails in int.Parse.
        var n = text.Split(' ').Select(int.Parse).ToArray();
        return new GoalCounters
        {
            OrdersCompleted = n[0], OrdersCompleted2 = n[1], OrdersCompleted3 = n[2], MielCollected = n[3],
            NumberOfActualSand = n[4], MoonsOnBoard = n[5], AmountOfCanastos = n[6], AmountOfCupcakes = n[7], AmountOfWaffles = n[8],
        };
    }

    /// <summary>
    /// Counters a rule should ignore are often set against the expected result, so reading the
    /// wrong one shows up. For blueAndRedFruit, "0 20 30" is met although the first counter is 0,
    /// because only the second and third targets count. For cups, 2 of 10 is still met when the
    /// boxes number 0, while 10 of 10 is met with 5 boxes left: either way is enough.
    /// </summary>
    public static TheoryData<string, string, bool> OrderRules => new()
    {
        // kind, counters (c1 c2 c3 honey lawn stones baskets boxes waffles), met
        { "orangeFruit", "10 0 0 0 5 5 5 5 5", true },
        { "orangeFruit", "9 20 30 0 0 0 0 0 0", false },
        { "blueAndRedFruit", "0 20 30 0 5 5 5 5 5", true },
        { "blueAndRedFruit", "10 19 30 0 0 0 0 0 0", false },
        { "blueAndRedFruit", "10 20 29 0 0 0 0 0 0", false },
        { "orangeBlueRed", "10 20 30 0 5 5 5 5 5", true },
        { "orangeBlueRed", "9 20 30 0 0 0 0 0 0", false },
        { "purpleWhiteRed", "10 20 30 0 5 5 5 5 5", true },
        { "purpleWhiteRed", "10 20 29 0 0 0 0 0 0", false },
        { "waterRedYellow", "0 20 30 0 0 5 5 5 5", true },
        { "waterRedYellow", "0 20 30 0 1 0 0 0 0", false },
        { "waterRedYellow", "0 19 30 0 0 0 0 0 0", false },
        { "waterFlower", "0 0 30 0 0 5 5 5 5", true },
        { "waterFlower", "0 0 30 0 1 0 0 0 0", false },
        { "waterFlower", "0 0 29 0 0 0 0 0 0", false },
        { "waterChoco", "0 0 30 0 0 5 5 5 5", true },
        { "waterChoco", "0 0 30 0 1 0 0 0 0", false },
        { "waterCanastos", "0 0 30 0 0 5 5 5 5", true },
        { "waterCanastos", "0 0 3 0 0 5 0 5 5", true },
        { "waterCanastos", "0 0 3 0 0 0 1 0 0", false },
        { "waterCanastos", "0 0 30 0 1 0 0 0 0", false },
        { "striped", "10 0 0 0 5 5 5 5 5", true },
        { "flores", "9 0 0 0 0 0 0 0 0", false },
        { "Bflies", "10 0 0 0 5 5 5 5 5", true },
        { "choco", "9 0 0 0 0 0 0 0 0", false },
        { "emerald", "10 0 0 0 5 5 5 5 5", true },
        { "cups", "10 0 0 0 5 5 5 5 5", true },
        { "cups", "2 0 0 0 5 5 5 0 5", true },
        { "cups", "2 0 0 0 0 0 0 1 0", false },
        { "waffles", "2 0 0 0 5 5 5 5 0", true },
        { "waffles", "2 0 0 0 0 0 0 0 1", false },
        { "canastos", "2 0 0 0 5 5 0 5 5", true },
        { "canastos", "10 0 0 0 5 5 5 5 5", true },
        { "canastos", "2 0 0 0 0 0 1 0 0", false },
        { "miel", "0 0 0 10 5 5 5 5 5", true },
        { "miel", "10 0 0 9 0 0 0 0 0", false },
        // Stones: the target is shown, but only an empty board of stones meets the goal.
        { "gnomes", "0 0 0 0 5 0 5 5 5", true },
        { "gnomes", "10 0 0 0 0 1 0 0 0", false },
        { "gnomesRedYellow", "0 20 30 0 5 0 5 5 5", true },
        { "gnomesRedYellow", "10 20 30 0 0 1 0 0 0", false },
        { "gnomesRedYellow", "10 20 29 0 0 0 0 0 0", false },
        { "gnomesAndOrange", "0 0 30 0 5 0 5 5 5", true },
        { "gnomesAndOrange", "0 20 29 0 0 0 0 0 0", false },
        { "gnomesAndOrange", "0 20 30 0 0 1 0 0 0", false },
        { "gnomesAndBflies", "0 0 30 0 5 0 5 5 5", true },
        { "gnomesAndBflies", "0 20 30 0 0 2 0 0 0", false },
    };

    /// <summary>
    /// Targets are fixed at 10, 20 and 30, so a counter of 9, 19 or 29 in the table is one short of
    /// its target.
    /// </summary>
    [Theory]
    [MemberData(nameof(OrderRules))]
    public void Each_order_kind_is_met_by_its_own_rule(string kind, string counters, bool met)
    {
        Assert.Equal(met, GoalCheck.IsMet(Orders(kind, 10, 20, 30), Counters(counters)));
    }

    /// <summary>
    /// Guards the table above: a kind added to OrderKinds.All without a row there fails here. It
    /// asks for at least one row per kind, not for both outcomes.
    /// </summary>
    [Fact]
    public void Every_order_kind_has_its_rule_tested()
    {
        var tested = OrderRules.Select(row => (string)row[0]).ToHashSet();

        Assert.All(OrderKinds.All, kind => Assert.Contains(kind.Name, tested));
    }

    /// <summary>
    /// Counts of things standing on the board have to be taken afresh before the goal is judged,
    /// while collected orders and honey need no recount. The values combine as flags: waterCanastos
    /// depends on lawn and baskets, so it asks for both. The targets of 1 play no part in the
    /// expected answers.
    /// </summary>
    [Theory]
    [InlineData("orangeFruit", GoalRecount.None)]
    [InlineData("waterRedYellow", GoalRecount.Lawn)]
    [InlineData("waterCanastos", GoalRecount.Lawn | GoalRecount.Baskets)]
    [InlineData("canastos", GoalRecount.Baskets)]
    [InlineData("cups", GoalRecount.Boxes)]
    [InlineData("waffles", GoalRecount.WaffleBoxes)]
    [InlineData("gnomesAndBflies", GoalRecount.Moons)]
    [InlineData("miel", GoalRecount.None)]
    public void The_end_of_the_turn_knows_what_to_count_afresh_for_an_order_kind(string kind, GoalRecount recount)
    {
        Assert.Equal(recount, GoalCheck.RecountsFor(Orders(kind, 1, 1, 1)));
    }

    /// <summary>
    /// The goal style comes before the order kind. "cups" would ask for the boxes under the Orders
    /// style, but here it must be ignored.
    /// </summary>
    [Fact]
    public void A_lawn_goal_recounts_the_lawn_and_the_other_goals_nothing()
    {
        Assert.Equal(GoalRecount.Lawn, GoalCheck.RecountsFor(new GoalRecord { targetStyle = TargetStyles.Sand, orderItems = "cups" }));
        Assert.Equal(GoalRecount.None, GoalCheck.RecountsFor(new GoalRecord { targetStyle = TargetStyles.Points, orderItems = "cups" }));
        Assert.Equal(GoalRecount.None, GoalCheck.RecountsFor(new GoalRecord { targetStyle = TargetStyles.Versus, orderItems = "sandVs" }));
    }

    /// <summary>
    /// Counters not named in a row are 0, which is how the waffle and basket rows say that none are
    /// left. Running out of moves does not always lose: points at level 3 and orders at level 4
    /// still win, yet orders at level 1, points at level 7 and lawn at level 3 lose. In versus,
    /// reaching the target counts only for the side that just moved, so 999 for the player after
    /// the opponent's move stays undecided. With no moves left the totals alone decide, whoever
    /// moved: 40 to 39 wins.
    /// </summary>
    public static TheoryData<string, GoalRecord, GoalCounters, int, int, string, GoalVerdict> Turns => new()
    {
        // what, goal, counters, moves left, level, side that moved, verdict
        { "points reached", Points(5000), new() { Score = 5000 }, 4, 30, "player", GoalVerdict.Win },
        { "points short, moves left", Points(5000), new() { Score = 4999 }, 1, 30, "player", GoalVerdict.Undecided },
        { "points short at the end of level 3", Points(5000), new() { Score = 10 }, 0, 3, "player", GoalVerdict.Win },
        { "points short at the end of level 7", Points(5000), new() { Score = 10 }, 0, 7, "player", GoalVerdict.Lose },
        { "orders unfinished at the end of level 4", Orders("orangeFruit", 10, 0, 0), new() { OrdersCompleted = 3 }, 0, 4, "player", GoalVerdict.Win },
        { "orders unfinished at the end of level 1", Orders("orangeFruit", 10, 0, 0), new() { OrdersCompleted = 3 }, 0, 1, "player", GoalVerdict.Lose },
        { "orders unfinished, moves left", Orders("orangeFruit", 10, 0, 0), new() { OrdersCompleted = 3 }, 2, 9, "player", GoalVerdict.Undecided },
        { "no box left below the target", Orders("cups", 16, 0, 0), new() { OrdersCompleted = 9, AmountOfCupcakes = 0 }, 5, 50, "player", GoalVerdict.Win },
        { "no waffle box left", Orders("waffles", 16, 0, 0), new() { OrdersCompleted = 2 }, 5, 700, "player", GoalVerdict.Win },
        { "no basket left", Orders("canastos", 16, 0, 0), new() { OrdersCompleted = 2 }, 5, 400, "player", GoalVerdict.Win },
        { "last lawn gone on the last move", Sand(), new() { NumberOfActualSand = 0 }, 0, 30, "player", GoalVerdict.Win },
        { "lawn left at the end", Sand(), new() { NumberOfActualSand = 1 }, 0, 3, "player", GoalVerdict.Lose },
        { "lawn left, moves left", Sand(), new() { NumberOfActualSand = 1 }, 1, 30, "player", GoalVerdict.Undecided },
        { "enough ladybugs down", Bugs(3), new() { BugsGone = 3 }, 2, 13, "player", GoalVerdict.Win },
        { "too few ladybugs at the end", Bugs(3), new() { BugsGone = 2 }, 0, 13, "player", GoalVerdict.Lose },
        { "player reaches the versus target", Versus(999), new() { OrdersCompltdVs = 999, OrdersCompltdVsOpp = 998 }, 6, 22, "player", GoalVerdict.Win },
        { "opponent reaches the versus target", Versus(999), new() { OrdersCompltdVs = 5, OrdersCompltdVsOpp = 999 }, 6, 22, "opp", GoalVerdict.Lose },
        { "the side that did not move has the target", Versus(999), new() { OrdersCompltdVs = 999 }, 6, 22, "opp", GoalVerdict.Undecided },
        { "versus moves out, player ahead", Versus(999), new() { OrdersCompltdVs = 40, OrdersCompltdVsOpp = 39 }, 0, 22, "opp", GoalVerdict.Win },
        { "versus moves out, opponent ahead", Versus(999), new() { OrdersCompltdVs = 39, OrdersCompltdVsOpp = 40 }, 0, 22, "player", GoalVerdict.Lose },
        { "versus moves out, level", Versus(999), new() { OrdersCompltdVs = 40, OrdersCompltdVsOpp = 40 }, 0, 22, "player", GoalVerdict.VersusTie },
        { "no goal at all", new GoalRecord(), new() { Score = 1 }, 0, 1201, "player", GoalVerdict.Undecided },
    };

    private static GoalRecord Points(int target) => new() { targetStyle = TargetStyles.Points, targetScore = target };
    /// <summary>
    /// Carries an order kind and a target of 50 that must not matter: with no orders completed, the
    /// level is still won once the lawn count is 0.
    /// </summary>
    private static GoalRecord Sand() => new() { targetStyle = TargetStyles.Sand, orderItems = "flores", targetOrders = 50 };
    /// <summary>
    /// The number needed goes in bugsNeeded and is compared with BugsGone, not with the order
    /// counters.
    /// </summary>
    private static GoalRecord Bugs(int n) => new() { targetStyle = TargetStyles.BugsDown, orderItems = OrderKinds.Ladybug, bugsNeeded = n };
    /// <summary>
    /// Both target fields get the same number, so these rows do not show which of the two the check
    /// reads.
    /// </summary>
    private static GoalRecord Versus(int target) => new() { targetStyle = TargetStyles.Versus, orderItems = VersusGoals.SandVs, targetOrders = target, targetScore = target };

    [Theory]
    [MemberData(nameof(Turns))]
    public void The_end_of_a_turn_decides_the_level_by_its_goal(string what, GoalRecord goal, GoalCounters counters, int movesLeft, int nivel, string turno, GoalVerdict verdict)
    {
        // Uses Assert.True with the row's description, so that a failure names the situation and
        // not just two verdicts.
        Assert.True(verdict == GoalCheck.AtEndOfTurn(goal, counters, movesLeft, nivel, turno), what);
    }

    /// <summary>
    /// A tie and an undecided turn both read as "none", so code that has to tell them apart must
    /// look at the verdict itself and not at this text.
    /// </summary>
    [Theory]
    [InlineData(GoalVerdict.Win, "win")]
    [InlineData(GoalVerdict.Lose, "lose")]
    [InlineData(GoalVerdict.Undecided, "none")]
    [InlineData(GoalVerdict.VersusTie, "none")]
    public void A_verdict_reads_as_the_level_result(GoalVerdict verdict, string winOrLose)
    {
        Assert.Equal(winOrLose, verdict.WinOrLose());
    }
}
