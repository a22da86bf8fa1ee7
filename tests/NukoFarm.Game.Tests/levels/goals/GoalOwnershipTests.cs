/*
 * Checks that goal state is written by its owners alone and that the controllers show what the
 * owners hold. One test asks OwnerState what can be written from outside each owner type. The
 * others start a rig on level 3, change the tallies by pointer moves or by direct calls, and
 * compare owner and controller values.
 */
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Levels.Goals;

/// <summary>The goal's owners are written by themselves alone, and the controllers' names reach the game's owners.</summary>
public class GoalOwnershipTests
{
    [Theory]
    [InlineData(typeof(GoalSetUp))]
    [InlineData(typeof(LevelColours))]
    [InlineData(typeof(OrderTallies))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type)
        => Assert.Empty(OwnerState.WritableFromOutside(type));

    [Fact]
    public void Oranges_collected_by_pointer_moves_on_a_real_level_are_the_tallies_the_controllers_names_and_the_counter_show()
    {
        using var rig = CycleRig.PlayingLevel(3);
        var (game, vc) = (rig.Game, rig.VC);
        Assert.Equal(("orders", 0), (vc.targetStyle, vc.ordersCompleted));
        Assert.Equal(game.LevelColours.lockColourRanges, game.Inicio.lockColourRanges);
        Assert.Equal(LockColourRanges.For(vc.numberFruits), game.LevelColours.lockColourRanges);

        // Stops at the first orange, at a decided level or after six moves, so an unlucky board
        // ends in the message below instead of an endless loop.
        for (int move = 0; move < 6 && game.OrderTallies.ordersCompleted == 0 && vc.winOrLose == "none"; move++)
            PointerPlay.PlayOneMove(rig);

        Assert.True(game.OrderTallies.ordersCompleted > 0, "six moves collected no orange");
        Assert.Equal(game.OrderTallies.ordersCompleted, vc.ordersCompleted);
        Assert.Equal((0, 0), (vc.ordersCompleted2, vc.ordersCompleted3));
        Assert.Equal(vc.ordersCompleted, vc.ordersCompletedLabel);
    }

    [Fact]
    public void The_next_level_starts_with_no_tally_and_the_goal_its_set_up_reads_from_the_games_tables()
    {
        using var rig = CycleRig.PlayingLevel(3);
        var (game, vc) = (rig.Game, rig.VC);
        // Tallies of 1, 0, 1 must stand before the level changes, or the zeros expected afterwards
        // would prove nothing.
        game.OrderTallies.CountCollected("first");
        game.OrderTallies.CountCollected("third");
        Assert.Equal((1, 0, 1), (vc.ordersCompleted, vc.ordersCompleted2, vc.ordersCompleted3));

        Assert.True(rig.Host.StartLevel(4));
        // StartLevel returning true is not enough: the engine has to run until loading has ended
        // and the move count has started.
        Assert.True(rig.Engine.RunUntil(() => !vc.IsLevelLoading && vc.decrementMovesStarted == "y", 10f), "the next level never loaded");

        Assert.Equal(4, vc.nivel);
        Assert.Equal((0, 0, 0), (vc.ordersCompleted, vc.ordersCompleted2, vc.ordersCompleted3));
        Assert.Same(game.GoalSetUp.goalTables, game.SenraFunc.goalTables);
        // The expected goal is read from the tables into a fresh record, so editing level 4's
        // entry does not break this test.
        var goal = new GoalRecord();
        game.GoalSetUp.goalTables.For("n", "n").ApplyTo(4, goal, out _);
        Assert.Equal((goal.targetStyle, goal.orderItems, goal.targetOrders), (vc.targetStyle, vc.orderItems, vc.targetOrders));
    }
}
