/*
 * Runs the goal set-up through targetViewInitialTextos on headless games and checks what it leaves
 * on the view controller. The level has to be in nivel before the call, because that is how a test
 * chooses the goal. SetUp runs one or more levels on a single game, and Goal turns the resulting
 * fields into one string, so a single comparison covers them together.
 */
using NukoFarm.Testing;
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Levels.Goals;

/// <summary>The goal set-up as the level load and the pre-level panel run it.</summary>
public class GoalSetUpTests
{
    /// <summary>
    /// The levels run in order on the same game, so 50 then 7 leaves level 7's goal on top of
    /// whatever level 50 wrote. The caller owns the returned host and must dispose it.
    /// </summary>
    private static HeadlessGame SetUp(out NukoGame game, Edition edition, params int[] levels)
    {
        var host = TestGame.Create(out game, edition);
        foreach (var level in levels)
        {
            game.ViewController.nivel = level;
            game.SenraFunc.targetViewInitialTextos();
        }
        return host;
    }

    /// <summary>
    /// Joins the goal fields in a fixed order: "orders blueAndRedFruit 0/25/25 0 0 0" is style,
    /// items, three order targets, bugs needed, target score and opponent strength. The fruit count
    /// is not included, so tests that need it append it.
    /// </summary>
    private static string Goal(NukoGame game)
    {
        var vc = game.ViewController;
        return $"{vc.targetStyle} {vc.orderItems} {vc.targetOrders}/{vc.targetOrders2}/{vc.targetOrders3} {vc.bugsNeeded} {vc.targetScore} {vc.vsDifficulty}";
    }

    [Fact]
    public void The_moves_start_again_and_the_score_is_cleared()
    {
        using var host = TestGame.Create(out var game);
        var vc = game.ViewController;
        vc.initialMoves = 23;
        // Two moves left and a score of 4100 differ from the expected 23 and 0, so the assertions
        // pass only if the set-up writes both.
        vc.Game.MoveResolution.LeaveMoves(2);
        vc.score = 4100;
        vc.movesLabel = new SceneObject("moves").AddComponent<TextLabel>();
        vc.movesLabelSide = new SceneObject("movesSide").AddComponent<TextLabel>();
        vc.nivel = 2;

        game.SenraFunc.targetViewInitialTextos();

        Assert.Equal((23, 0), (vc.movesLeft, vc.score));
        Assert.Equal(("23", "23"), (vc.movesLabel.Text, vc.movesLabelSide.Text));
        // A debug line, written in a developer run only.
        Assert.DoesNotContain(game.Log.Recent, l => l.StartsWith("targetViewInitialTextos", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each set-up starts from a clean goal: what the level's entry does not write is neutral, never a
    /// leftover of the level before.
    /// </summary>
    public static TheoryData<Edition, int, int, string> OneAfterAnother => new()
    {
        // edition, level before, level, the goal afterwards
        { Edition.NukoFarm, 50, 7, "sand none 0/0/0 0 0 0" },
        { Edition.NukoFarm, 47, 1, "points none 0/0/0 0 20000 0" },
        { Edition.NukoFarm, 1, 22, "versus orangeFruit 999/0/0 0 0 0" },
        { Edition.NukoFarm, 27, 5, "orders blueAndRedFruit 0/25/25 0 0 0" },
        { Edition.NukoFarm, 24, 1301, "sand none 0/0/0 0 0 0" },
        { Edition.NukoFarm, 51, 0, "points none 0/0/0 0 100000 0" },
        { Edition.GlimRow, 16, 0, "points none 0/0/0 0 100000 0" },
        { Edition.GlimRow, 16, 1201, "none none 0/0/0 0 0 0" },
        { Edition.Pardolo, 18, 13, "bugsDown ladybug 0/0/0 1 0 0" },
    };

    /// <summary>
    /// In the row 24 then 1301, level 24 sets opponent strength 1, so the final 0 shows it was
    /// cleared. In the row ending at level 5, only order slots two and three are used, so slot one
    /// must read 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(OneAfterAnother))]
    public void Nothing_of_the_previous_goal_survives_into_the_next(Edition edition, int before, int level, string goal)
    {
        using var host = SetUp(out var game, edition, before, level);
        Assert.Equal(goal, Goal(game));
    }

    [Fact]
    public void A_level_with_no_goal_is_logged_and_level_zero_is_not()
    {
        // Level 0 runs first on the same log, so a warning for it too would make the single-line
        // check fail.
        using var host = SetUp(out var game, Edition.GlimRow, 0, 1201);

        Assert.Single(game.Log.Recent, line => line.Contains("has no goal for level"));
        Assert.Contains("warning: goal table GlimRow-Pardolo has no goal for level 1201", game.Log.Recent);
    }

    [Theory]
    [InlineData(Edition.NukoFarm, 24, 1)]
    [InlineData(Edition.NukoFarm, 953, 4)]
    [InlineData(Edition.NukoFarm, 999, 5)]
    [InlineData(Edition.NukoFarm, 2, 0)]
    [InlineData(Edition.GlimRow, 24, 0)]
    public void Solo_levels_face_no_opponent_except_the_levels_played_against_the_computer(Edition edition, int level, int strength)
    {
        using var host = TestGame.Create(out var game, edition);
        // Strength 3 is set beforehand and no row expects it, so a leftover value cannot pass for
        // a result of the set-up.
        game.MoveSearch.PlayAtStrength(3);
        game.ViewController.nivel = level;

        game.SenraFunc.targetViewInitialTextos();

        Assert.Equal(strength, game.ViewController.vsDifficulty);
    }

    [Theory]
    [InlineData(Edition.NukoFarm, 47)]
    [InlineData(Edition.NukoFarm, 24)]
    [InlineData(Edition.GlimRow, 3)]
    public void Running_the_set_up_twice_for_a_solo_level_gives_the_same_goal(Edition edition, int level)
    {
        using var host = SetUp(out var game, edition, level);
        // The second run starts from the first one's result, so a value that is added to instead
        // of assigned would show up as a difference.
        var first = Goal(game) + game.ViewController.numberFruits;

        game.SenraFunc.targetViewInitialTextos();

        Assert.Equal(first, Goal(game) + game.ViewController.numberFruits);
    }

    [Fact]
    public void GlimRow_and_Pardolo_give_every_level_the_same_goal()
    {
        using var glimRowHost = TestGame.Create(out var glimRow, Edition.GlimRow);
        using var pardoloHost = TestGame.Create(out var pardolo, Edition.Pardolo);
        // Covers levels 0 to 1201, both ends included, so level zero and a level without a goal
        // are compared too. Both games are reused throughout, so they must also agree on what
        // carries over between levels.
        foreach (var level in Enumerable.Range(0, 1202))
        {
            glimRow.ViewController.nivel = pardolo.ViewController.nivel = level;
            glimRow.SenraFunc.targetViewInitialTextos();
            pardolo.SenraFunc.targetViewInitialTextos();
            Assert.Equal(Goal(glimRow) + glimRow.ViewController.numberFruits, Goal(pardolo) + pardolo.ViewController.numberFruits);
        }
    }

    [Theory]
    [InlineData(Edition.NukoFarm, 1, "points none 0/0/0 0 20000 0")]
    [InlineData(Edition.GlimRow, 1, "points none 0/0/0 0 20000 0")]
    [InlineData(Edition.NukoFarm, 2, "orders orangeFruit 30/0/0 0 0 0")]
    [InlineData(Edition.GlimRow, 2, "points none 0/0/0 0 50000 0")]
    [InlineData(Edition.NukoFarm, 28, "sand none 0/0/0 0 0 0")]
    public void Each_edition_reads_its_own_table(Edition edition, int level, string goal)
    {
        using var host = SetUp(out var game, edition, level);

        Assert.Equal(goal, Goal(game));
        // The fruits array has its own targetStyle, which must match the controller's after the
        // set-up.
        Assert.Equal(game.ViewController.targetStyle, game.FruitsArray.targetStyle);
    }

    [Fact]
    public void Two_games_side_by_side_keep_their_own_goals()
    {
        // Both set-ups finish before either goal is read, so state shared between games would show
        // GlimRow's points goal in the first one.
        using var nukoHost = SetUp(out var nuko, Edition.NukoFarm, 2);
        using var glimRowHost = SetUp(out var glimRow, Edition.GlimRow, 2);

        Assert.Equal("orders orangeFruit 30/0/0 0 0 0", Goal(nuko));
        Assert.Equal("points none 0/0/0 0 50000 0", Goal(glimRow));
    }

    [Fact]
    public void The_goal_decides_the_turn_from_the_controllers_fields()
    {
        using var host = SetUp(out var game, Edition.NukoFarm, 50);
        // With no moves left, an unmet goal is a loss, not an open turn. Only the order count
        // differs between the two checks: 15 loses and 16 wins.
        game.MoveResolution.LeaveMoves(0);

        Assert.Equal(GoalVerdict.Lose, game.ViewController.CheckGoal(new GoalCounters { OrdersCompleted = 15, AmountOfCupcakes = 1 }, "player"));
        Assert.Equal(GoalVerdict.Win, game.ViewController.CheckGoal(new GoalCounters { OrdersCompleted = 16, AmountOfCupcakes = 1 }, "player"));
    }
}
