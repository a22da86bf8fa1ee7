/*
 * Pins how many fruit colours a game plays with and what follows from that number. ColourRules
 * gives the number for a solo level or a versus goal, LockColourRanges turns it into draw ranges,
 * and ColourPools names the extra pools still to be built. These are tested as plain functions,
 * and the last test runs the goal set-up of a real game to see the results land on its
 * controllers.
 */
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Levels.Goals;

public class ColourRulesTests
{
    /// <summary>
    /// Neighbouring levels mark the edges of a rule, such as 3 and 4 for the colours and 684 and
    /// 685 for the prizes. Level 407 appears under both editions: 6 colours without flower prizes
    /// in one, 7 with them in the other.
    /// </summary>
    [Theory]
    // Nuko: four up to level 3 and on the four-colour list, six and seven on theirs, five elsewhere.
    [InlineData(true, -1, 4, true)]
    [InlineData(true, 0, 4, true)]
    [InlineData(true, 3, 4, true)]
    [InlineData(true, 4, 5, true)]
    [InlineData(true, 9, 5, true)]
    [InlineData(true, 10, 4, true)]
    [InlineData(true, 11, 5, true)]
    [InlineData(true, 500, 4, true)]
    [InlineData(true, 1157, 4, true)]
    [InlineData(true, 1160, 5, true)]
    [InlineData(true, 373, 6, true)]
    [InlineData(true, 833, 6, true)]
    [InlineData(true, 1158, 6, true)]
    [InlineData(true, 436, 7, true)]
    [InlineData(true, 898, 7, true)]
    [InlineData(true, 1133, 7, true)]
    // The flower and token prizes are kept out of some levels, whatever their colours.
    [InlineData(true, 407, 6, false)]
    [InlineData(true, 446, 5, false)]
    [InlineData(true, 303, 4, false)]
    [InlineData(true, 286, 5, false)]
    [InlineData(true, 684, 5, false)]
    [InlineData(true, 685, 5, true)]
    // GlimRow and Pardolo: seven by default.
    [InlineData(false, 0, 4, true)]
    [InlineData(false, 1, 4, true)]
    [InlineData(false, 2, 6, true)]
    [InlineData(false, 3, 6, true)]
    [InlineData(false, 4, 4, true)]
    [InlineData(false, 6, 4, true)]
    [InlineData(false, 7, 6, true)]
    [InlineData(false, 9, 7, true)]
    [InlineData(false, 1052, 6, true)]
    [InlineData(false, 825, 5, true)]
    [InlineData(false, 999, 5, true)]
    [InlineData(false, 407, 7, true)]
    [InlineData(false, 1160, 7, true)]
    public void Solo_levels_play_with_the_colours_of_their_list(bool nuko, int nivel, int colours, bool flowerPrizes)
    {
        Assert.Equal(new ColourChoice(colours, flowerPrizes), ColourRules.Solo(nivel, nuko));
    }

    /// <summary>
    /// In the Nuko edition the goal decides between four and five colours; the other edition's rows
    /// give seven for either goal. The flower prizes are expected to stay on throughout.
    /// </summary>
    [Theory]
    [InlineData(true, VersusGoals.OrangeFruit, 4)]
    [InlineData(true, VersusGoals.FloresVs, 4)]
    [InlineData(true, VersusGoals.PointsVs, 5)]
    [InlineData(true, VersusGoals.SandVs, 5)]
    [InlineData(true, VersusGoals.OrangeBlueRed, 5)]
    [InlineData(false, VersusGoals.OrangeFruit, 7)]
    [InlineData(false, VersusGoals.SandVs, 7)]
    public void Versus_games_play_with_the_colours_of_their_edition_and_goal(bool nuko, string goal, int colours)
    {
        Assert.Equal(new ColourChoice(colours, true), ColourRules.Versus(nuko, goal));
    }

    /// <summary>
    /// The ranges start at 0, 7 and 14, and each end is its start plus the number of colours: five
    /// colours give 0 to 5, 7 to 12 and 14 to 19. At seven, each end meets the next start.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 4, 7, 11, 14, 18)]
    [InlineData(5, 0, 5, 7, 12, 14, 19)]
    [InlineData(7, 0, 7, 7, 14, 14, 21)]
    public void Locked_fruits_draw_only_colours_in_play(int colours, int s1, int e1, int s2, int e2, int s3, int e3)
    {
        Assert.Equal(new LockColourRanges(s1, e1, s2, e2, s3, e3), LockColourRanges.For(colours));
    }

    /// <summary>
    /// The three flags say whether the purple, green and lawn pools exist already, in that order.
    /// Six colours call for purple, seven for purple and green, and the sandVs goal for lawn; a
    /// pool already built is left out.
    /// </summary>
    public static TheoryData<int, string, PoolsBuilt, ColourPool[]> Pools => new()
    {
        { 5, "cups", new PoolsBuilt(false, false, false), [] },
        { 6, "cups", new PoolsBuilt(false, false, false), [ColourPool.Purple] },
        { 6, "cups", new PoolsBuilt(true, false, false), [] },
        { 7, "cups", new PoolsBuilt(false, false, false), [ColourPool.Purple, ColourPool.Green] },
        { 7, "cups", new PoolsBuilt(true, false, false), [ColourPool.Green] },
        { 7, "cups", new PoolsBuilt(true, true, false), [] },
        { 5, VersusGoals.SandVs, new PoolsBuilt(false, false, false), [ColourPool.Lawn] },
        { 5, VersusGoals.SandVs, new PoolsBuilt(false, false, true), [] },
        { 4, "orangeFruit", new PoolsBuilt(true, true, true), [] },
    };

    /// <summary>
    /// The lists are compared in order, so purple has to come before green.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pools))]
    public void Extra_pools_are_built_once_for_the_colours_and_goals_that_need_them(int colours, string orderItems, PoolsBuilt built, ColourPool[] expected)
    {
        Assert.Equal(expected, ColourPools.ToBuild(colours, orderItems, built));
    }

    /// <summary>
    /// The level number must be set before the goal set-up runs, since the colours are worked out
    /// from it. The expected values repeat those of the solo rules above, here with the prizes
    /// written as "y" or "n".
    /// </summary>
    [Theory]
    [InlineData(Edition.NukoFarm, 407, 6, "n")]
    [InlineData(Edition.NukoFarm, 436, 7, "y")]
    [InlineData(Edition.GlimRow, 825, 5, "y")]
    [InlineData(Edition.Pardolo, 4, 4, "y")]
    public void The_goal_set_up_ends_with_the_colours_and_what_hangs_on_them(Edition edition, int nivel, int colours, string flowerPrizes)
    {
        using var host = TestGame.Create(out var game, edition);
        game.ViewController.nivel = nivel;

        game.SenraFunc.targetViewInitialTextos();

        Assert.Equal(colours, game.ViewController.numberFruits);
        Assert.Equal(flowerPrizes, game.Inicio.ok_Mystery_Flower);
        // Compared with the function's own result, so this shows only that the set-up used the
        // same number of colours; the figures themselves are held by the test of the locked
        // fruits.
        Assert.Equal(LockColourRanges.For(colours), game.Inicio.lockColourRanges);
    }
}
