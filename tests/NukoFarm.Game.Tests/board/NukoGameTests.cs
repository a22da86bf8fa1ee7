/*
 * Checks how a game is set up for its edition and that two games live side by side without sharing
 * state. The first tests compare the edition flags on the game with those on its controller and
 * check the edition used when none is given. The last one dirties one game in many places and then
 * reads the same places in the other.
 */
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Board;

public class NukoGameTests
{
    [Theory]
    [InlineData(Edition.NukoFarm, "y", "n", "n")]
    [InlineData(Edition.GlimRow, "n", "y", "n")]
    [InlineData(Edition.Pardolo, "n", "n", "y")]
    public void The_edition_sets_exactly_one_flag_and_the_controller_starts_with_copies(Edition edition, string nuko, string glim, string pardolo)
    {
        using var host = TestGame.Create(out var game, edition);
        Assert.Equal((nuko, glim, pardolo), (game.nukoFarm_On, game.glimRow_On, game.pardolo_On));
        var vc = game.ViewController;
        Assert.Equal((nuko, glim, pardolo), (vc.nukoFarm_On, vc.glimRow_On, vc.pardolo_On));
    }

    [Fact]
    public void A_game_without_a_chosen_edition_is_Nuko_Farm()
    {
        using var host = TestGame.Create(out var game);
        // Built directly on an existing engine, since TestGame.Create takes an edition parameter
        // and the constructor's own default is what is tested.
        Assert.Equal(Edition.NukoFarm, new NukoGame(game.Engine).Edition);
    }

    [Fact]
    public void Two_games_share_no_board_state()
    {
        using var oneHost = TestGame.Create(out var one, Edition.NukoFarm);
        using var twoHost = TestGame.Create(out var two, Edition.GlimRow);

        // The last line of the text is row 0, so # stands at (1, 2), the cell whose tile is read
        // in the second game below.
        BoardText.Load(one, "R G # / T F L");
        one.Utilities.sugarKind[0, 0] = "River0";
        one.Utilities.vsTurno = "opp";
        one.Utilities.matchesHorz.Add(one.FruitsArray[0, 0]!);
        one.ViewController.targetStyle = "versus";
        one.FruitsArray.Restrict_Match = "on";

        Assert.All(two.FruitsArray.frutas.Cast<object?>(), cell => Assert.Null(cell));
        Assert.Equal("y", two.Utilities.tilesyn[1, 2]);
        Assert.Equal("none", two.Utilities.sugarKind[0, 0]);
        Assert.Null(two.ViewController2.vsTurno);
        Assert.Empty(two.Utilities.matchesHorz);
        Assert.Null(two.ViewController.targetStyle);
        Assert.Null(two.FruitsArray.Restrict_Match);
        Assert.Equal("y", two.ViewController.glimRow_On);
        Assert.Equal("n", one.ViewController.glimRow_On);
        Assert.NotSame(one.Engine, two.Engine);
    }
}
