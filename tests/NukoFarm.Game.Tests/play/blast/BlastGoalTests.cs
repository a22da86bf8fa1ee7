/*
 * Checks how blasted pieces are credited to level goals and how their flights are limited and
 * timed. OrderBoard sets up a board with a goal and a target, a test may preset the tallies, and
 * BlastRig.Start then sends the flights. A tally normally rises when a flight leaves and its label
 * when the flight lands, so tests read values both right after Start and after running the engine.
 * While a joker's bolts fly, the tally waits as well, and the flights under way are tracked in
 * FlightsOnTheWay.
 */
using NukoFarm.Game.Tests.Support;
namespace NukoFarm.Game.Tests.Play.Blast;

/// <summary>What a blasted piece counts for: which goal slot its flight goes to, and that the goal's count stops at its target.</summary>
public class BlastGoalTests
{
    /// <summary>
    /// A constant because the versus rows below use it in their attributes; with 10, Target - 1
    /// means nine collected and one missing.
    /// </summary>
    private const int Target = 10;

    /// <summary>
    /// Puts the token's pieces from column 0 on, followed by two green fruits that count for none
    /// of the goals used here. The style is written to the view controller and to the board, as
    /// each keeps its own copy, and the three solo targets are set alike.
    /// </summary>
    private static NukoGame OrderBoard(string style, string orderItems, string token)
    {
        var game = BlastRig.Board(token + " G G");
        var vc = game.ViewController;
        vc.targetStyle = style;
        game.FruitsArray.targetStyle = style;
        vc.orderItems = orderItems;
        vc.targetOrders = vc.targetOrders2 = vc.targetOrders3 = Target;
        return game;
    }

    /// <summary>
    /// The goal block: the goal, the blasted piece, whether a mower crossed its cell, the side that moved, and
    /// where its flight goes: a solo slot, a versus side, or nowhere.
    /// </summary>
    [Theory]
    [InlineData("orders", "orangeFruit", "O", false, "player", "alone")]
    [InlineData("orders", "orangeFruit", "R", false, "player", "none")]
    [InlineData("orders", "orangeFruit", "O:L1", false, "player", "none")]
    [InlineData("orders", "orangeFruit", "O:L1", true, "player", "alone")]
    [InlineData("orders", "orangeFruit", "O:C2", false, "player", "none")]
    [InlineData("orders", "blueAndRedFruit", "R", false, "player", "third")]
    [InlineData("orders", "blueAndRedFruit", "B", false, "player", "second")]
    [InlineData("orders", "orangeBlueRed", "O", false, "player", "first")]
    [InlineData("orders", "purpleWhiteRed", "P", false, "player", "first")]
    [InlineData("orders", "purpleWhiteRed", "W", false, "player", "second")]
    [InlineData("orders", "waterRedYellow", "R", false, "player", "second")]
    [InlineData("orders", "waterRedYellow", "Y", false, "player", "third")]
    [InlineData("orders", "flores", "F", false, "player", "alone")]
    [InlineData("orders", "choco", "Chocolate:b", false, "player", "alone")]
    [InlineData("orders", "cups", "box1:b", false, "player", "alone")]
    [InlineData("orders", "cups", "box3:b", false, "player", "none")]
    [InlineData("orders", "cups", "box3:b", true, "player", "alone")]
    [InlineData("orders", "waffles", "waf6:wf", false, "player", "alone")]
    [InlineData("orders", "canastos", "R:C4", false, "player", "alone")]
    [InlineData("orders", "canastos", "R:C2", false, "player", "none")]
    [InlineData("orders", "canastos", "R:C2", true, "player", "alone")]
    [InlineData("orders", "waffles", "waf3:wf", false, "player", "none")]
    [InlineData("orders", "waffles", "waf3:wf", true, "player", "alone")]
    [InlineData("orders", "emerald", "T:em2", false, "player", "none")]
    [InlineData("orders", "emerald", "T:em0", false, "player", "alone")]
    [InlineData("orders", "emerald", "T:em2", true, "player", "alone")]
    [InlineData("orders", "emerald", "T", true, "player", "none")]
    [InlineData("orders", "striped", "R+striped", false, "player", "alone")]
    [InlineData("versus", "orangeFruit", "O", false, "player", "player")]
    [InlineData("versus", "orangeFruit", "O", false, "opp", "opp")]
    [InlineData("versus", "orangeBlueRed", "R", false, "opp", "opp")]
    [InlineData("versus", "blueAndRedFruit", "R", false, "player", "none")]
    public void A_blasted_piece_flies_to_the_slot_of_its_goal(string style, string orderItems, string token, bool crossed, string side, string flight)
    {
        var game = OrderBoard(style, orderItems, token);
        var vc = game.ViewController;
        // Only the tested piece's cell is marked as crossed. That lets covered pieces count which
        // otherwise would not: O:L1 sends nothing for the orange goal unless a mower has passed.
        if (crossed) game.Utilities.mowerPassed[0, 0] = "y";

        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2)), side);

        // The flight counts as it leaves (no joker holds it) and shows its count when it lands.
        int slot = flight switch { "alone" or "first" => 0, "second" => 1, "third" => 2, "player" => 3, "opp" => 4, _ => -1 };
        // At most one of the five tallies is 1. A flight of "none" gives slot -1, which matches no
        // position, so all five must stay 0.
        var expected = (slot == 0 ? 1 : 0, slot == 1 ? 1 : 0, slot == 2 ? 1 : 0, slot == 3 ? 1 : 0, slot == 4 ? 1 : 0);
        // No frame has run yet, so the tallies have risen while the labels still show 0.
        Assert.Equal(expected, (vc.ordersCompleted, vc.ordersCompleted2, vc.ordersCompleted3, vc.ordersCompltdVs, vc.ordersCompltdVsOpp));
        Assert.Equal((0, 0, 0), (vc.ordersCompletedLabel, vc.ordersCompleted2Label, vc.ordersCompleted3Label));

        game.Engine.RunFor(1.5f);
        Assert.Equal(new int[5], game.BlastGoals.FlightsOnTheWay);
        // The same tallies are expected again, because a landing may only bring the label up to
        // date and must not count the piece a second time.
        Assert.Equal(expected, (vc.ordersCompleted, vc.ordersCompleted2, vc.ordersCompleted3, vc.ordersCompltdVs, vc.ordersCompltdVsOpp));
        Assert.Equal((expected.Item1, expected.Item2, expected.Item3), (vc.ordersCompletedLabel, vc.ordersCompleted2Label, vc.ordersCompleted3Label));
    }

    [Fact]
    public void With_one_apple_missing_five_apples_send_one_flight_and_the_count_stops_at_its_target()
    {
        var game = OrderBoard("orders", "blueAndRedFruit", "R R R R R");
        var vc = game.ViewController;
        GoalTallies.CollectUpTo(game, "third", Target - 1);
        // The label is set apart from the tally, so that both start from 9 before the blast.
        vc.ordersCompleted3Label = Target - 1;

        // Five red fruits meet one free place: the tally goes from 9 to 10, and the four fruits
        // without a flight must still let the step finish.
        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2), (0, 3), (0, 4)));
        game.Engine.RunFor(1.5f);

        Assert.Equal(Target, vc.ordersCompleted3);
        Assert.Equal(Target, vc.ordersCompleted3Label);
        Assert.True(vc.IsMatchesDone);
    }

    /// <summary>
    /// The tally stops at the target within a blast, so 9 with three oranges gives 10 and not 12.
    /// An opponent already at 10 closes the goal for both sides, and the player's 0 stays 0.
    /// </summary>
    [Theory]
    // the player's count, the opponent's count, the player's count after a blast of three oranges
    [InlineData(0, 0, 3)]
    [InlineData(Target - 1, 0, Target)]
    [InlineData(0, Target, 0)]
    [InlineData(Target - 1, Target - 1, Target)]
    public void A_versus_blast_sends_flights_only_while_both_sides_are_below_the_target(int player, int opponent, int after)
    {
        var game = OrderBoard("versus", "orangeFruit", "O O O");
        var vc = game.ViewController;
        (vc.ordersCompltdVs, vc.ordersCompltdVsOpp) = (player, opponent);

        // No side is named here, and it is the player's tally that moves; the opponent's must come
        // out as it went in.
        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2)));
        game.Engine.RunFor(1.5f);

        Assert.Equal((after, opponent), (vc.ordersCompltdVs, vc.ordersCompltdVsOpp));
    }

    [Fact]
    public void Flights_of_one_blast_land_one_after_another_by_their_tickets()
    {
        var game = OrderBoard("orders", "orangeFruit", "O O O O");
        var vc = game.ViewController;

        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2), (0, 3)));
        var landed = new List<(int Count, double Time)>();
        int last = 0;
        // The times are read straight from the engine's clock and not measured from the blast, so
        // frames run before Start would shift them.
        while (game.Engine.Clock.Time < 1.2)
        {
            game.Engine.Frame();
            // An entry is added only when the label changes between frames. Two flights landing in
            // the same frame therefore make one entry, which is why the first count is 2 and there
            // are three entries for four oranges.
            if (vc.ordersCompletedLabel != last) landed.Add((last = vc.ordersCompletedLabel, game.Engine.Clock.Time));
        }

        // Tickets 0, 1, 2, 0: 0.7, 0.8, 0.9 and 0.7 s; the first and the fourth land together.
        Assert.Equal(new[] { 2, 3, 4 }, landed.Select(l => l.Count));
        // The last argument is a number of decimals: both values are rounded to tenths, which
        // leaves room for the length of a frame.
        Assert.Equal(0.7, landed[0].Time, 1);
        Assert.Equal(0.8, landed[1].Time, 1);
        Assert.Equal(0.9, landed[2].Time, 1);
    }

    [Theory]
    [InlineData("HzMower05:mower")]
    [InlineData("HzMowerReady14:mower")]
    public void A_mower_is_fed_once_per_blast_whatever_the_number_of_its_fruits(string mowerToken)
    {
        // The mower stands in column 3, next to the three fruits and outside the blast list. The
        // fruits are red and the goal is oranges, so no goal flight takes part.
        var game = OrderBoard("orders", "orangeFruit", "R R R " + mowerToken);
        var vc = game.ViewController;
        // The mower's cell, row 0 and column 3, has to be registered before the blast starts, in
        // line with the token's place on the board.
        game.MowerRegistry.SetMowerPresent(4, 0, 3);

        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2)));
        // The charge holds the settle check from its start: 0.3 s after the flight lands, 1 s for a ready mower.
        Assert.Equal("n", vc.mowerUpdated);
        game.Engine.RunFor(1.6f);

        Assert.Equal("y", game.ViewController2.oktoUpdateMower);
        Assert.Equal("y", vc.mowerUpdated);
    }

    [Fact]
    public void While_a_joker_s_bolts_fly_the_flights_wait_and_those_on_their_way_fill_the_target()
    {
        var game = OrderBoard("orders", "orangeFruit", "JokerRainbow+Joker O O O O");
        var vc = game.ViewController;
        // Starts from 8 of 10, so only two of the four oranges still have a place.
        GoalTallies.CollectUpTo(game, "first", Target - 2);
        game.FruitsArray.isJokerinChain = "y";

        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2), (0, 3), (0, 4)));

        // Two flights are still missing: two leave and wait for the bolts, the other two oranges send none.
        Assert.Equal(2, game.BlastGoals.FlightsOnTheWay[0]);
        // Unlike in a blast without a joker, the tally is still 8 although two flights are
        // reserved. The reserved flights must count against the target, 8 + 2 = 10, or the other
        // two oranges would send flights too.
        Assert.Equal(Target - 2, vc.ordersCompleted);
        game.Engine.RunFor(1.5f);
        Assert.Equal(Target, vc.ordersCompleted);
        // Once the flights have landed their reservations are gone, and the tally of 10 alone
        // keeps the goal full.
        Assert.Equal(0, game.BlastGoals.FlightsOnTheWay[0]);
    }
}
