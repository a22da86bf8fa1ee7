/*
 * Checks the owners of praise words, goal flights, floating scores and blast splashes, first by
 * reflection and then on loaded levels. The level tests trigger an effect through a controller's
 * method or a pointer move, then read the same value from the owner and from the controller and
 * expect them to agree. Where a routine is involved they also check that it runs under the
 * controller as its owner. The last test leaves and re-enters a level to see the turn counters
 * start over.
 */
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Presentation.Board;

/// <summary>The board presentation's owners are written by themselves alone, and the controllers' names reach the game's owners.</summary>
public class BoardPresentationOwnershipTests
{
    /// <summary>
    /// Nothing is subtracted for a base type here, so whatever the helper reports for one of these
    /// types fails its row.
    /// </summary>
    [Theory]
    [InlineData(typeof(PraiseWords))]
    [InlineData(typeof(GoalFlights))]
    [InlineData(typeof(EffectDriver))]
    [InlineData(typeof(EffectCopies))]
    [InlineData(typeof(PowerExplosions))]
    [InlineData(typeof(FloatingScore))]
    [InlineData(typeof(BlastSplashes))]
    [InlineData(typeof(IceRuns))]
    [InlineData(typeof(JokerBolts))]
    [InlineData(typeof(Confetti))]
    [InlineData(typeof(GrowIns))]
    [InlineData(typeof(Rewards))]
    [InlineData(typeof(BonusBanner))]
    [InlineData(typeof(ScoreRule))]
    [InlineData(typeof(MatchReactions))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type) => Assert.Empty(OwnerState.WritableFromOutside(type));

    [Fact]
    public void A_praise_word_earned_on_a_loaded_level_is_the_same_word_on_the_controllers_and_on_the_games_praise_words()
    {
        using var host = new HeadlessGame(3);
        var game = LoadedLevel.Start(host, 38);
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        // The start is fixed by hand: no word counts as said and no text point is on, whatever the
        // loading of the level left behind.
        game.PraiseWords.ForgetSaidWords();
        vc2.isTextPointOn = false;

        // These arguments earn the word Beautiful. Its flag is "y" half a second later and must be
        // back to "n" after 5 s more.
        vc.CallCascadeNames(30, 4);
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
        // The counts are taken before the flight, so the checks below ask for a rise of one and do
        // not depend on the level's starting values.
        var (counted, shown) = (vc.ordersCompleted, vc.ordersCompletedLabel);
        var copy = game.Engine.Scenes.Active.CreateObject("copy");

        // Ticket 0 stands for a flight of 0.7 s. The order is therefore counted within the first
        // frame, while the label follows on landing, inside the 1 s that is run below.
        game.Engine.Routines.Start(vc, "flight", vc.animateFruitToTarget(copy, null, "first", 0));
        game.Engine.RunFrames(1);
        Assert.Contains(game.Engine.Routines.Running, r => r.IsRunning && r.Name == "flight" && ReferenceEquals(r.Owner, vc));
        Assert.Equal(counted + 1, vc.ordersCompleted);
        game.Engine.RunFor(1f);

        Assert.Equal(shown + 1, vc.ordersCompletedLabel);
        // This copy was created directly in the scene and belongs to no pool, so the flight
        // destroys it at the end instead of parking it.
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void A_move_played_by_pointer_on_a_points_level_floats_its_score_under_the_controller_on_the_label_the_games_floating_score_chose()
    {
        using var rig = CycleRig.PlayingLevel(247);
        var (game, vc) = (rig.Game, rig.VC);
        Assert.Equal("points", vc.targetStyle);
        Assert.Equal(1, game.FloatingScore.scoreTextCounter);
        // Both name and owner must fit, because the test is about the float running under the
        // controller.
        bool Rising() => game.Engine.Routines.Running.Any(r => r.IsRunning && r.Name == ViewController.TextFloatUpOverTimeName && r.Owner == vc);
        bool rose = false;

        Assert.True(rig.Engine.RunUntil(() => PointerPlay.BoardOpen(rig), 10f), "the board never opened for a move");
        var move = game.Inicio.FirstMove() ?? throw new Xunit.Sdk.XunitException("the board has no move");
        PointerPlay.TapCell(rig, move.Row, move.Column);
        PointerPlay.TapCell(rig, move.ToRow, move.ToColumn);
        // Stops at the first frame with a float under way, so that the counter, label and text
        // below are read while they belong to this score.
        Assert.True(rig.Engine.RunUntil(() => rose = Rising(), 10f), "no floating score rose under the controller");

        Assert.True(rose);
        Assert.True(game.FloatingScore.scoreTextCounter > 1);
        Assert.Equal(game.FloatingScore.scoreTextCounter, vc.scoreTextCounter);
        Assert.Same(game.FloatingScore.ScoreMatchLabel(vc.scoreTextCounter), vc.textToFloatUp);
        Assert.Same(game.FloatingScore.textToFloatUp, vc.textToFloatUp);
        Assert.Equal(vc.scoreTextillo, vc.textToFloatUp!.Text);
        // Waits for the float to end and the board to open again, so the label must be hidden and
        // the score read below is the finished total.
        Assert.True(rig.Engine.RunUntil(() => !Rising() && PointerPlay.BoardOpen(rig), 30f), "the move never ended");
        Assert.False(vc.textToFloatUp.Owner.ActiveSelf);
        string total = vc.score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The score label trails the score by counting up to it, so it gets up to 5 s to reach the
        // total.
        Assert.True(rig.Engine.RunUntil(() => vc.scoreLabel!.Text == total, 5f), $"the score label never counted up to {total}");
    }

    [Fact]
    public void A_level_played_again_from_the_menu_starts_its_floating_labels_and_splash_turns_from_the_first()
    {
        using var rig = CycleRig.PlayingLevel(247);
        var (game, vc) = (rig.Game, rig.VC);
        PointerPlay.PlayOneMove(rig);
        // The move must have shifted the counters from their starting values, 1 and (2, 0).
        // Otherwise the checks after the replay would prove nothing about a reset.
        Assert.NotEqual(1, game.FloatingScore.scoreTextCounter);
        Assert.NotEqual((2, 0), (game.BlastSplashes.waterPrefabInt, game.BlastSplashes.fruitBlastInt));

        vc.Exit_to_Main_Green();
        rig.Engine.RunFor(1f);
        vc.PlayLevel("none");
        CycleRig.RunUntilLevelRuns(rig);

        Assert.Equal(1, game.FloatingScore.scoreTextCounter);
        Assert.Equal((2, 0), (game.BlastSplashes.waterPrefabInt, game.BlastSplashes.fruitBlastInt));
        Assert.Equal((game.BlastSplashes.waterPrefabInt, game.BlastSplashes.fruitBlastInt), (vc.waterPrefabInt, vc.fruitBlastInt));
    }
}
