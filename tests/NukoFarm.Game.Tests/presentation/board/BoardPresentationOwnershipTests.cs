/*
 * Checks that the praise words, goal flights and effect driver keep their state closed to outside
 * writers, and that the controllers still show that same state under their own names. The in-play
 * tests start a praise word or a goal flight through a controller on a loaded level, then compare
 * the controller's values with the owner's or with the goal's counts.
 */
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Presentation.Board;

/// <summary>The board presentation's owners are written by themselves alone, and the controllers' names reach the game's owners.</summary>
public class BoardPresentationOwnershipTests
{
    [Theory]
    [InlineData(typeof(PraiseWords))]
    [InlineData(typeof(GoalFlights))]
    [InlineData(typeof(EffectDriver))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type) => Assert.Empty(OwnerState.WritableFromOutside(type));

    [Fact]
    public void A_praise_word_earned_on_a_loaded_level_is_the_same_word_on_the_controllers_and_on_the_games_praise_words()
    {
        using var host = new HeadlessGame(3);
        var game = LoadedLevel.Start(host, 38);
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        // Words said earlier and a text still on show are cleared first, so the cascade call
        // starts from a known state.
        game.PraiseWords.ForgetSaidWords();
        vc2.isTextPointOn = false;

        vc.CallCascadeNames(30, 4);
        // Looks while the word is still showing; after the 5 s further down it must have gone.
        game.Engine.RunFor(0.5f);

        Assert.Equal(PraiseWord.Beautiful, game.PraiseWords.lastPraiseWord);
        Assert.Equal(game.PraiseWords.lastPraiseWord, vc.lastPraiseWord);
        Assert.True(game.PraiseWords.beautifulSaid);
        Assert.Equal(game.PraiseWords.beautifulSaid, vc.beautifulSaid);
        Assert.Equal("y", game.PraiseWords.BeautifulOn);
        Assert.Equal(game.PraiseWords.BeautifulOn, vc2.BeautifulOn);

        game.Engine.RunFor(5f);
        Assert.Equal("n", vc2.BeautifulOn);
    }

    [Fact]
    public void A_goal_flight_started_by_the_controllers_name_on_a_loaded_level_runs_under_it_and_counts_on_its_goal()
    {
        using var host = new HeadlessGame(3);
        var game = LoadedLevel.Start(host, 38);
        var vc = game.ViewController;
        // Both counts are read before the flight, because they rise at different times: the
        // completed count within the first frame, the label by the time the flight is over.
        var (counted, shown) = (vc.ordersCompleted, vc.ordersCompletedLabel);
        var copy = game.Engine.Scenes.Active.CreateObject("copy");

        game.Engine.Routines.Start(vc, "flight", vc.animateFruitToTarget(copy, null, "first", 0));
        game.Engine.RunFrames(1);
        // The routine must run under the name and owner given at its start, so that it can be
        // found or stopped through the controller.
        Assert.Contains(game.Engine.Routines.Running, r => r.IsRunning && r.Name == "flight" && ReferenceEquals(r.Owner, vc));
        Assert.Equal(counted + 1, vc.ordersCompleted);
        game.Engine.RunFor(1f);

        Assert.Equal(shown + 1, vc.ordersCompletedLabel);
        Assert.True(copy.IsDestroyed);
    }
}
