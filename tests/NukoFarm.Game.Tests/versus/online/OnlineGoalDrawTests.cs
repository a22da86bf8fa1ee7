/*
 * Starts both games of a pair and compares what each believes about the contest once both are
 * playing. B is the joiner, whose draws are moved by the seed shift, and A has to end with the
 * same values. The character test covers the opposite case, where the two screens may differ from
 * what was sent.
 */
namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>The joiner draws the versus goal and level; the master takes both, whichever of the five draws came up.</summary>
public class OnlineGoalDrawTests
{
    // Shifts of the joiner's random source that draw 1 "orangeBlueRed", 3 or 4 "sandVs" (twice), 0 "orangeFruit" and 2 "pointsVs".
    [Theory]
    [InlineData(0, "orangeBlueRed")]
    [InlineData(1, "sandVs")]
    [InlineData(2, "sandVs")]
    [InlineData(3, "orangeFruit")]
    [InlineData(10, "pointsVs")]
    public void Both_games_play_the_same_board_goal_and_targets(int shift, string goal)
    {
        using var pair = new OnlinePair(seedShift: shift);
        var (a, b) = (pair.A, pair.B);
        pair.PlayNowBoth();
        // Nothing is compared before both games are playing, since A has the goal and level only
        // after they have crossed from B.
        Assert.True(pair.RunUntil(() => OnlinePair.Playing(a) && OnlinePair.Playing(b)), "the two games did not both start");

        // The goal is checked on the joiner first, which proves that the shift led to the intended
        // draw; the lines after it compare the master with the joiner.
        Assert.Equal(goal, b.VC.orderItems);
        Assert.Equal((b.Game.SenraFunc.nivelVs, b.VC.orderItems), (a.Game.SenraFunc.nivelVs, a.VC.orderItems));
        Assert.Equal((b.VC.targetScore, b.VC.targetOrders, b.VC.numberFruits), (a.VC.targetScore, a.VC.targetOrders, a.VC.numberFruits));
        Assert.Equal(b.Game.Inicio.brickFloor, a.Game.Inicio.brickFloor);
    }

    [Fact]
    public void Two_players_of_the_same_character_each_see_the_other_as_someone_else()
    {
        using var pair = new OnlinePair(characterA: "ratsu", characterB: "ratsu");
        pair.PlayNowBoth();
        Assert.True(pair.RunUntil(() => OnlinePair.Playing(pair.A) && OnlinePair.Playing(pair.B)), "the two games did not both start");
        // The character sent by the other side arrives unchanged as "ratsu"; the replacement is
        // made only in personajeVs, the opponent each device uses for itself.
        Assert.Equal(("ratsu", "ratsu"), (pair.A.Game.NetworkController.vsPersonajeOnline, pair.B.Game.NetworkController.vsPersonajeOnline));
        Assert.NotEqual("ratsu", pair.A.Game.ViewController2.personajeVs);
        Assert.NotEqual("ratsu", pair.B.Game.ViewController2.personajeVs);
    }
}
