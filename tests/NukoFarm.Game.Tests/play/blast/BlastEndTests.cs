/*
 * Checks what a blast leaves behind besides removed pieces: score text, meter charge and chain
 * flags. The floating score tests play a real level 1 through CycleRig, because they need its
 * labels and its points goal, and blast one fruit at a time from the list PointsLevelFruits
 * collects. The other tests use a small BlastRig board, set the style or the flags before Start,
 * and read the result afterwards.
 */
using NukoFarm.Game.Tests.Game.LevelCycle.Start;

namespace NukoFarm.Game.Tests.Play.Blast;

/// <summary>The end of a blast: the floating score, the cherry-bomb meter and the chain flags.</summary>
public class BlastEndTests
{
    [Fact]
    public void On_a_points_level_the_step_s_points_float_on_the_ten_labels_in_turn()
    {
        using var rig = CycleRig.PlayingLevel(1);
        var game = rig.Game;
        var vc = rig.VC;
        var cells = PointsLevelFruits(rig);
        var labels = Enumerable.Range(1, 10).Select(game.FloatingScore.ScoreMatchLabel).ToList();
        Assert.All(labels, Assert.NotNull);
        var used = new List<Platform.Scene.TextLabel?>();
        // Eleven blasts each take a fruit of their own, one more than there are labels, so that
        // the turn wraps round.
        Assert.True(cells.Count >= 11);

        for (int blast = 0; blast < 11; blast++)
        {
            // The text differs for each blast, 100 to 110, so a label showing it must have been
            // written by this blast and not an earlier one.
            vc.scoreTextillo = (100 + blast).ToString();
            BlastRig.Start(game, BlastRig.List(game, cells[blast]));
            used.Add(vc.textToFloatUp);
            Assert.Equal(vc.scoreTextillo, vc.textToFloatUp!.Text);
            Assert.True(vc.textToFloatUp.Owner.ActiveSelf);
            rig.Engine.RunFor(0.1f);
        }

        // The counter starts past the first label; the eleventh blast is back on the label the first one used.
        Assert.Equal(labels.Skip(1).Concat(labels.Take(2)), used);
        // A float cut short by the next one goes with it, and the last one ends on its own: none is left showing.
        Assert.True(rig.Engine.RunUntil(() => labels.All(l => !l!.Owner.ActiveSelf || l.Alpha < 0.01f), 5f), "a floating score was left showing");
    }

    [Fact]
    public void On_a_points_level_the_next_blasts_score_takes_over_from_the_one_still_rising()
    {
        using var rig = CycleRig.PlayingLevel(1);
        var game = rig.Game;
        var cells = PointsLevelFruits(rig);
        // Counts the float routines still running by name and owner; a second one beside the first
        // would mean the earlier float was not stopped.
        int Rising() => game.Engine.Routines.Running.Count(r => r.IsRunning && r.Name == ViewController.TextFloatUpOverTimeName && r.Owner == rig.VC);

        BlastRig.Start(game, BlastRig.List(game, cells[0]));
        Assert.Equal(1, Rising());
        rig.Engine.RunFor(0.1f);
        BlastRig.Start(game, BlastRig.List(game, cells[1]));

        Assert.Equal(1, Rising());
    }

    /// <summary>The plain fruits of the points level being played, its floating scores let through.</summary>
    private static List<(int, int)> PointsLevelFruits(Tests.Game.StartUp.StartUpRig rig)
    {
        var game = rig.Game;
        Assert.Equal("points", rig.VC.targetStyle);
        game.Utilities.firstTimeMatching = "n";
        var cells = new List<(int, int)>();
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.FruitsArray[r, c]?.GetComponent<Shape>() is { PowerType: "none" } s && ShapeKinds.IsFruitColour(s.Color)) cells.Add((r, c));
        return cells;
    }

    /// <summary>
    /// A full chain is not needed at every charge: from 5 the meter rises to 6 without a power,
    /// while from 4 it rises to 5 only with one. In versus neither a charge of 5 nor a power moves
    /// it.
    /// </summary>
    [Theory]
    [InlineData("points", 5, false, 6)]
    [InlineData("points", 4, true, 5)]
    [InlineData("points", 4, false, 4)]
    [InlineData("versus", 5, false, 5)]
    [InlineData("versus", 4, true, 4)]
    public void The_cherry_bomb_meter_rises_for_a_power_in_the_chain_outside_versus(string style, int before, bool power, int after)
    {
        var game = BlastRig.Board("R R R");
        game.ViewController.targetStyle = style;
        game.CherryBombMeter.ChargeTo(before);
        if (power) game.FruitsArray.isPowerinFinalChain = "y";

        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2)));

        Assert.Equal(after, game.Inicio.bombCounter);
    }

    [Fact]
    public void The_blast_clears_every_chain_flag_but_the_two_jokers_one()
    {
        var game = BlastRig.Board("R R R");
        var b = game.FruitsArray;
        b.isPowerinFinalChain = b.isQVinFinalChain = b.isPotioninFinalChain = b.isJokerinChain = b.isJokerinChain2 = "y";
        b.isStarinFinalChain = b.isTrebolinChain = b.isTrebolinChain2 = b.isFirecracker = b.is3CohetesInFinalChain = "y";
        b.isMowerinChain = b.is2JokersFinalChain = "y";
        // This cell lies outside the blasted row, so its mark is cleared only if the reset reaches
        // beyond the blast's own cells.
        game.Utilities.isCoheteEnd[2, 2] = "y";

        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2)));
        // Both conditions are awaited, since entries clocking out and explosions ending are
        // tracked apart.
        Assert.True(game.Engine.RunUntil(() => game.ViewController.IsMatchesDone && game.ViewController.explosionCompleted, 5f));

        var flags = new[]
        {
            b.isPowerinFinalChain, b.isQVinFinalChain, b.isPotioninFinalChain, b.isJokerinChain, b.isJokerinChain2, b.isStarinFinalChain,
            b.isTrebolinChain, b.isTrebolinChain2, b.isFirecracker, b.is3CohetesInFinalChain, b.isMowerinChain,
        };
        Assert.All(flags, f => Assert.Equal("n", f));
        Assert.Equal("y", b.is2JokersFinalChain);
        Assert.Equal("n", game.Utilities.isCoheteEnd[2, 2]);
    }
}
