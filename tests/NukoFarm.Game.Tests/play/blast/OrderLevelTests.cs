using NukoFarm.Game.Play.EndOfTurn;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Play.Resolution;

namespace NukoFarm.Game.Tests.Play.Blast;

/// <summary>
/// An order level past the free ones, loaded and played as a player plays it, won by the oranges, blueberries
/// and apples its blasts collect. The player here picks swaps that line up a fruit still wanted; being no
/// match for a person, it is given more moves than the level's own.
/// </summary>
public class OrderLevelTests
{
    private const int ThreeOrdersLevel = 36;
    private const int MovesForThePicker = 150;

    /// <summary>A swap that lines up a fruit still wanted when there is one, else the first swap that matches.</summary>
    private static FoundMove PickMove(NukoGame game, IReadOnlyCollection<string> wanted)
    {
        var swaps = ResolutionBoard.MatchingSwaps(game);
        Assert.NotEmpty(swaps);
        foreach (var colour in wanted)
            foreach (var (r, c, tr, tc) in swaps)
                if (LineAfter(game, colour, r, c, tr, tc)) return new FoundMove(r, c, tr, tc, colour);
        var (row, column, toRow, toColumn) = swaps[0];
        return new FoundMove(row, column, toRow, toColumn, "");
    }

    private static bool LineAfter(NukoGame game, string colour, int r, int c, int tr, int tc)
    {
        string? Colour(int row, int column)
        {
            if (row is < 0 or >= Constants.Rows || column is < 0 or >= Constants.Columns) return null;
            if ((row, column) == (r, c)) (row, column) = (tr, tc);
            else if ((row, column) == (tr, tc)) (row, column) = (r, c);
            return game.FruitsArray[row, column]?.GetComponent<Shape>() is { PowerType: "none" } s ? s.Color : null;
        }
        bool Line(int row, int column)
        {
            if (Colour(row, column) != colour) return false;
            int Run(int dr, int dc)
            {
                int n = 0;
                for (int y = row + dr, x = column + dc; Colour(y, x) == colour; y += dr, x += dc) n++;
                return n;
            }
            return 1 + Run(0, 1) + Run(0, -1) >= 3 || 1 + Run(1, 0) + Run(-1, 0) >= 3;
        }
        return Line(r, c) || Line(tr, tc);
    }

    [Fact]
    public void The_wanted_fruits_fly_to_their_goals_win_the_level_with_moves_left_and_no_count_passes_its_target()
    {
        using var rig = CycleRig.PlayingLevel(ThreeOrdersLevel);
        var game = rig.Game;
        var vc = rig.VC;
        Assert.Equal(("orders", "orangeBlueRed"), (vc.targetStyle, vc.orderItems));
        vc.Game.MoveResolution.LeaveMoves(MovesForThePicker);
        var targets = (vc.targetOrders, vc.targetOrders2, vc.targetOrders3);

        int moves = 0;
        while (vc.winOrLose == "none")
        {
            Assert.True(moves++ < MovesForThePicker, "the level was never decided");
            Assert.True(rig.Engine.RunUntil(() => vc.state == TouchState.None || vc.winOrLose != "none", 10f), "the board never opened for the next swap");
            if (vc.winOrLose != "none") break;
            var wanted = new List<string>();
            if (vc.ordersCompleted < targets.Item1) wanted.Add("bean_orange");
            if (vc.ordersCompleted2 < targets.Item2) wanted.Add("bean_blue");
            if (vc.ordersCompleted3 < targets.Item3) wanted.Add("bean_red");
            SwappedMove.IntoResolution(game, PickMove(game, wanted));
            Assert.True(vc.ordersCompleted <= targets.Item1 && vc.ordersCompleted2 <= targets.Item2 && vc.ordersCompleted3 <= targets.Item3,
                $"a count passed its target after move {moves}");
        }

        // Past the free levels a level whose moves run out is lost: the win came from the counts.
        Assert.Equal("win", vc.winOrLose);
        rig.Engine.RunFor(2f);
        Assert.Equal(targets, (vc.ordersCompleted, vc.ordersCompleted2, vc.ordersCompleted3));
        Assert.Equal(targets, (vc.ordersCompletedLabel, vc.ordersCompleted2Label, vc.ordersCompleted3Label));
    }

    [Fact]
    public void On_a_lawn_order_each_hit_lawn_layer_is_counted_down_on_the_first_order()
    {
        using var rig = CycleRig.PlayingLevel(40);
        var game = rig.Game;
        var vc = rig.VC;
        Assert.Equal(("orders", "waterRedYellow"), (vc.targetStyle, vc.orderItems));
        double lawn = vc.numberOfActualSand;
        Assert.True(lawn > 0);

        SwappedMove.IntoResolution(game, PickMove(game, ["bean_red", "bean_yellow"]));

        Assert.True(vc.numberOfActualSand < lawn, "the move took no lawn");
        double left = vc.numberOfActualSand;
        game.SugarManager.CountSugarOnBoard();
        Assert.Equal(left, vc.numberOfActualSand);
        Assert.Equal(((int)left).ToString(System.Globalization.CultureInfo.InvariantCulture), vc.ordersText1!.Text);
    }
}
