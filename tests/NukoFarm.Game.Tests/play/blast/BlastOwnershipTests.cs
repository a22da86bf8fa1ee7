/*
 * Checks that the blast's state can be written only by the types that own it, and that the view
 * controller's names read the same values. The first test hands each owner type to the blocker
 * suite's check. The second plays level 36 with the pointer until a move has collected something,
 * compares controller and owners after every frame, and then waits for the goal labels to catch up
 * with the counts.
 */
using System.Numerics;
using NukoFarm.Game.Play.Blast;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Play.Blast;

/// <summary>The blast's owners are written by themselves alone, and the controller's names reach the game's owners.</summary>
public class BlastOwnershipTests
{
    /// <summary>
    /// A further owner is covered only once it has its own InlineData row here.
    /// </summary>
    [Theory]
    [InlineData(typeof(MatchBlast))]
    [InlineData(typeof(BlastGoals))]
    [InlineData(typeof(BlastFloor))]
    [InlineData(typeof(BlastSteps))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type) =>
        new Blockers.BlockerOwnershipTests().Nothing_outside_an_owner_can_write_its_state(type);

    [Fact]
    public void Played_orders_moves_send_flights_that_all_land_and_the_controllers_names_read_the_owners()
    {
        using var host = new HeadlessGame(3);
        var game = LoadedLevel.Start(host, 36);
        var vc = game.ViewController;
        // Fifty moves and targets of 1000 keep the level from being decided within the four moves,
        // at most, that follow.
        game.MoveResolution.LeaveMoves(50);
        vc.targetOrders = vc.targetOrders2 = vc.targetOrders3 = 1000;
        LoadedLevel.AimPointer(host, game);
        // The completed counts run ahead of their labels while goal flights are in the air, so
        // Shown() == Collected() means that all have landed.
        int Collected() => vc.ordersCompleted + vc.ordersCompleted2 + vc.ordersCompleted3;
        int Shown() => vc.ordersCompletedLabel + vc.ordersCompleted2Label + vc.ordersCompleted3Label;

        bool namesAgree = true;
        // Collected() is looked at only between moves, so a move that collects still plays its
        // full 360 frames.
        for (int move = 0; move < 4 && Collected() == 0; move++)
        {
            Assert.True(host.RunUntil(() => vc.state == TouchState.None, 10f), "the board never opened");
            var (r, c, tr, tc) = BlastTraceTests.FirstPlainSwap(game);
            host.TapWorld(new Vector2(vc.xPosFruits[c], vc.yPosFruits[r]));
            host.TapWorld(new Vector2(vc.xPosFruits[tc], vc.yPosFruits[tr]));
            for (int f = 0; f < 360; f++)
            {
                host.RunFrames(1);
                // The &= keeps a mismatch of a single frame until the assert after the loop.
                namesAgree &= vc.isLast == game.MatchBlast.isLast && vc.waitThunders == game.MatchBlast.waitThunders
                    && vc.StripedPresent == game.MatchBlast.StripedPresent && vc.TNTPresent == game.MatchBlast.TNTPresent
                    && vc.mielCollected == game.BlastFloor.mielCollected && ReferenceEquals(vc.BlastSteps, game.BlastSteps);
            }
        }
        Assert.True(host.RunUntil(() => vc.state == TouchState.None && Shown() == Collected(), 10f), "the flights never all landed");

        Assert.True(namesAgree);
        Assert.True(Collected() > 0, "the moves sent no goal flight");
        Assert.Equal("y", game.MatchBlast.isLast);
        Assert.Equal(new int[5], game.BlastGoals.FlightsOnTheWay);
    }
}
