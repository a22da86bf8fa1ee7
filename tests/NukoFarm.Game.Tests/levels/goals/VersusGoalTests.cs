/*
 * Covers the goal of a versus game from both sides: drawn at random during the set-up, or received
 * from outside through TakeReceivedVersusGoal. Most tests build a game with VersusGame, run
 * targetViewInitialTextos and then read the goal back from ViewController. A set-up has to run
 * before a received goal is taken, so that there is a drawn goal to replace or, on refusal, to
 * keep.
 */
using System.Numerics;
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Levels.Goals;

public class VersusGoalTests
{
    [Fact]
    public void Each_draw_from_0_to_4_gives_its_goal_and_lawn_comes_twice_as_often()
    {
        // Two sources with the same seed run in step, so plain replays the number behind each
        // goal. That holds only while Draw takes a single value from 0 to 4 per call; one extra
        // draw would shift all later comparisons.
        var goals = new GameRandom(77);
        var plain = new GameRandom(77);
        var seen = new Dictionary<string, int>();
        for (var i = 0; i < 5000; i++)
        {
            var goal = VersusGoals.Draw(goals);
            var r = plain.Range(0, 5);
            // Both 3 and 4 fall through to sandVs, which is what gives lawn its double share.
            Assert.Equal(r switch { 0 => "orangeFruit", 1 => "orangeBlueRed", 2 => "pointsVs", _ => "sandVs" }, goal.Name);
            seen[goal.Name] = seen.GetValueOrDefault(goal.Name) + 1;
        }

        Assert.Equal(["orangeBlueRed", "orangeFruit", "pointsVs", "sandVs"], seen.Keys.Order());
        // About 2000 lawn goals against 1000 points goals are expected in 5000 draws, a ratio near
        // 2; the margin of 0.3 absorbs the scatter.
        Assert.InRange(seen["sandVs"] / (double)seen["pointsVs"], 1.7, 2.3);
    }

    /// <summary>
    /// The caller owns the returned host and disposes it, hence the using at each call.
    /// </summary>
    private static HeadlessGame VersusGame(out NukoGame game, Edition edition = Edition.NukoFarm, int seed = 5, string vsMode = "oneGame")
    {
        var host = TestGame.Create(out game, edition, seed);
        game.SenraFunc.vsMode = vsMode;
        game.ViewController.nivel = 1;
        return host;
    }

    /// <summary>The goal, its targets and its colours after a versus set-up; the record starts from a points level.</summary>
    public static TheoryData<Edition, string, int, int, int> DrawnGoals => new()
    {
        { Edition.NukoFarm, "orangeFruit", 999, 0, 4 },
        { Edition.NukoFarm, "orangeBlueRed", 999, 0, 5 },
        { Edition.NukoFarm, "pointsVs", 9999999, 9999999, 5 },
        { Edition.NukoFarm, "sandVs", 999, 999, 5 },
        { Edition.GlimRow, "orangeFruit", 999, 0, 7 },
        { Edition.Pardolo, "sandVs", 999, 999, 7 },
    };

    [Theory]
    [MemberData(nameof(DrawnGoals))]
    public void A_drawn_goal_comes_with_its_targets_and_colours_and_nothing_of_the_previous_goal(
        Edition edition, string goal, int targetOrders, int targetScore, int colours)
    {
        using var host = VersusGame(out var game, edition);
        var vc = game.ViewController;
        var runs = 0;
        do
        {
            // Fails on the hundredth pass, so a goal that is never drawn ends the test instead of
            // looping for good.
            Assert.True(++runs < 100, "the draw never gave " + goal);
            // Leaves 20000 in targetScore on purpose: orangeFruit expects 0 there, so a versus
            // set-up that forgot to reset the score would be caught.
            game.SenraFunc.vsMode = "none";
            game.SenraFunc.targetViewInitialTextos(); // a points level with 20000 before every draw
            Assert.Equal(20000, vc.targetScore);
            game.SenraFunc.vsMode = "oneGame";
            game.SenraFunc.targetViewInitialTextos();
        } while (vc.orderItems != goal);

        Assert.Equal("versus", vc.targetStyle);
        Assert.Equal("versus", game.FruitsArray.targetStyle);
        Assert.Equal(targetOrders, vc.targetOrders);
        Assert.Equal(targetScore, vc.targetScore);
        Assert.Equal((0, 0, 0), (vc.targetOrders2, vc.targetOrders3, vc.bugsNeeded));
        Assert.Equal(colours, vc.numberFruits);
        // The lock colour ranges depend on the number of colours, so both have to change together
        // in a set-up.
        Assert.Equal(LockColourRanges.For(colours), game.Inicio.lockColourRanges);
    }

    [Fact]
    public void Every_versus_set_up_draws_anew_from_the_games_one_random_source()
    {
        // Joins the goals of 30 set-ups in one game into a single string. string.Join runs the
        // lazy Select to its end before the using disposes the host.
        string Goals(int seed)
        {
            using var host = VersusGame(out var game, seed: seed);
            return string.Join(" ", Enumerable.Range(0, 30).Select(_ =>
            {
                game.SenraFunc.targetViewInitialTextos();
                return game.ViewController.orderItems;
            }));
        }

        Assert.Equal(Goals(9), Goals(9));
        // All four goals must turn up among the 30; a set-up that kept its first draw would give
        // just one.
        Assert.Equal(4, Goals(9).Split(' ').Distinct().Count());
    }

    [Theory]
    [InlineData("n", "waitingForOpp2", true)]
    [InlineData("y", "waitingForOpp2", false)]
    [InlineData("n", "waitingForOpp", false)]
    [InlineData("n", "ready", false)]
    public void Only_the_joiner_that_has_found_its_opponent_parks_the_waiting_panel(string isMaterClient, string onlineStage, bool parked)
    {
        using var host = VersusGame(out var game, vsMode: "online");
        game.SenraFunc.isMaterClient = isMaterClient;
        game.SenraFunc.onlineStage = onlineStage;
        game.ViewController.camZpos = -10;
        var waiting = new SceneObject("panelWaitingOpp");
        // A start away from the parking place lets an untouched panel be told from a parked one.
        waiting.Transform.Position = new Vector3(1, 2, 3);
        game.SenraFunc.panelWaitingOpp = waiting;

        game.SenraFunc.targetViewInitialTextos();

        Assert.Equal(parked ? new Vector3(-18.4f, 0, -2) : new Vector3(1, 2, 3), waiting.Transform.Position);
    }

    /// <summary>
    /// Versus table holding just the listed levels: with VersusBoards(12), level 12 is found while
    /// 76 and -3 are not.
    /// </summary>
    private sealed class VersusBoards(params int[] levels) : IVersusLevelTable
    {
        public bool HasLevel(int nivelVs) => levels.Contains(nivelVs);
    }

    [Theory]
    [InlineData(VersusGoals.OrangeFruit, 999, 0, 4)]
    [InlineData(VersusGoals.OrangeBlueRed, 999, 0, 5)]
    [InlineData(VersusGoals.PointsVs, 9999999, 9999999, 5)]
    [InlineData(VersusGoals.FloresVs, 999, 999, 4)]
    [InlineData(VersusGoals.SandVs, 999, 999, 5)]
    public void A_received_versus_goal_replaces_the_drawn_one_whole(string received, int targetOrders, int targetScore, int colours)
    {
        using var host = VersusGame(out var game);
        game.SenraFunc.targetViewInitialTextos();

        var taken = game.SenraFunc.TakeReceivedVersusGoal(12, received, new VersusBoards(12));

        var vc = game.ViewController;
        Assert.True(taken);
        Assert.Equal(("versus", received, targetOrders, targetScore, colours), (vc.targetStyle, vc.orderItems, vc.targetOrders, vc.targetScore, vc.numberFruits));
    }

    /// <summary>
    /// Each row breaks one condition only: level 12 is in the table when the goal is wrong, and
    /// sandVs is a proper goal when the level is wrong. In the message null appears as "-" and a
    /// line break as "?", which keeps the entry on one line.
    /// </summary>
    [Theory]
    [InlineData(12, "cups", "\"cups\" is not a versus goal")]
    [InlineData(12, "", "\"\" is not a versus goal")]
    [InlineData(12, null, "\"-\" is not a versus goal")]
    [InlineData(12, "sandVs\nforged line", "\"sandVs?forged line\" is not a versus goal")]
    [InlineData(76, "sandVs", "versus level 76 is not in the versus table")]
    [InlineData(-3, "sandVs", "versus level -3 is not in the versus table")]
    public void A_received_versus_game_off_the_table_or_with_another_goal_is_refused(int nivelVs, string? received, string reason)
    {
        using var host = VersusGame(out var game).ExpectError("received versus game refused: " + reason);
        game.SenraFunc.targetViewInitialTextos();
        // The goal is compared as text before and after, so a refusal that had already changed
        // part of it would show.
        var before = game.ViewController.ReadGoal().ToString();

        var taken = game.SenraFunc.TakeReceivedVersusGoal(nivelVs, received, new VersusBoards(12));

        Assert.False(taken);
        Assert.Equal(before, game.ViewController.ReadGoal().ToString());
        Assert.Contains("error: received versus game refused: " + reason, game.Log.Recent);
    }
}
