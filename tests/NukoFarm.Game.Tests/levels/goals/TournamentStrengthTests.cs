/*
 * Checks how an opponent gets its strength, first by sampling TournamentStrength.For directly and
 * then through targetViewInitialTextos, which leaves the result in vsDifficulty.
 */
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform;

namespace NukoFarm.Game.Tests.Levels.Goals;

public class TournamentStrengthTests
{
    [Theory]
    [InlineData("1big", new[] { 1, 2 })]
    [InlineData("2big", new[] { 3, 4 })]
    [InlineData("3big", new[] { 4 })]
    [InlineData("Finalbig", new[] { 5 })]
    [InlineData("1bigStarted", new[] { 3 })]
    [InlineData("1bigRePlay", new[] { 3 })]
    [InlineData("2bigdone", new[] { 3 })]
    [InlineData("", new[] { 3 })]
    public void Each_stage_sets_its_strength_and_any_other_keeps_the_one_there(string stage, int[] strengths)
    {
        var random = new GameRandom(3);
        // The sorted distinct values of 200 draws must equal the whole list, so a strength outside
        // the stage's range fails and so does one that is not drawn: "1big" has to yield both 1
        // and 2.
        var seen = Enumerable.Range(0, 200).Select(_ => TournamentStrength.For(stage, random, current: 3)).Distinct().Order();

        Assert.Equal(strengths, seen);
    }

    /// <summary>
    /// Strengths end within 0 to 6, so 9 becomes 6 and -1 becomes 0. Under "friendDevice" the stage
    /// "Finalbig" leaves 3 as it is, and "none" turns 4 into 0.
    /// </summary>
    [Theory]
    [InlineData("torneo", "3big", 0, 4)]
    [InlineData("torneo", "Finalbig", 9, 5)]
    [InlineData("torneo", "3bigRePlay", 2, 2)]
    [InlineData("torneo", "3bigRePlay", 9, 6)]
    [InlineData("friendDevice", "Finalbig", 3, 3)]
    [InlineData("friendDevice", "1big", 9, 6)]
    [InlineData("oneGame", "1big", -1, 0)]
    [InlineData("none", "Finalbig", 4, 0)]
    public void The_goal_set_up_gives_the_opponent_the_stage_strength_only_in_the_tournament_and_clamps_it(
        string vsMode, string stage, int before, int after)
    {
        using var host = TestGame.Create(out var game);
        game.SenraFunc.vsMode = vsMode;
        game.KnockOut.SetStage(stage);
        game.ViewController.nivel = 30;
        game.MoveSearch.PlayAtStrength(before);

        game.SenraFunc.targetViewInitialTextos();

        Assert.Equal(after, game.ViewController.vsDifficulty);
    }
}
