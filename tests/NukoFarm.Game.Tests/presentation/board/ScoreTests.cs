/*
 * Checks how a step's points are worked out and how they travel to the labels. CalculateScore sets
 * the score and its text, ShowFloatingScore lifts that text off the board and holds it until the
 * update gate opens, and scoreUpEffect then counts the board up to the total. PointsLevel supplies
 * the labels these routines write to, and each test runs the engine for set times to catch the
 * stages between. The last theory covers the rival's reaction in a versus game.
 */
using NukoFarm.Testing;
using System.Numerics;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Board;

public class ScoreTests
{
    private static TextLabel Label(NukoGame game, string name, string text = "")
    {
        var o = game.Engine.Scenes.Active.CreateObject(name);
        return o.AddComponent(new TextLabel { Text = text });
    }

    /// <summary>
    /// Builds a points level with a target of 5000 and no result yet. The score label has to start
    /// as "0", since the count-up begins from the number it shows. The caller disposes of the host.
    /// </summary>
    private static HeadlessGame PointsLevel(out NukoGame game)
    {
        var host = TestGame.Create(out game);
        var vc = game.ViewController;
        vc.targetStyle = "points";
        vc.Game.TurnEnd.DecideResult("none");
        vc.targetScore = 5000;
        vc.scoreLabel = Label(game, "scoreLabel", "0");
        vc.Game.BoardGravity.SetTargetScoreBoard(Label(game, "targetScoreBoard"));
        vc.Game.BoardGravity.SetTargetScoreBoardS(Label(game, "targetScoreBoardS"));
        vc.scoreMatch2 = Label(game, "scoreMatch2");
        vc.scoreMatch3 = Label(game, "scoreMatch3");
        return host;
    }

    /// <summary>
    /// The value of a piece grows with the size of the match: 3 x 20 x 1 = 60, 4 x 30 x 2 = 240, 7
    /// x 60 x 3 = 1260. A step of no pieces leaves the text empty and does not show "0".
    /// </summary>
    [Theory]
    [InlineData(3, 1, 60, "60")]
    [InlineData(4, 2, 240, "240")]
    [InlineData(7, 3, 1260, "1,260")]
    [InlineData(2, 1, 40, "40")]
    [InlineData(0, 1, 0, "")]
    public void A_step_scores_pieces_times_value_times_multiplier_and_shows_it_grouped(int pieces, int multiplier, int points, string text)
    {
        using var host = TestGame.Create(out var game);
        game.ViewController.CalculateScore(pieces, multiplier, "player");
        Assert.Equal(points, game.ViewController.score);
        Assert.Equal(text, game.ViewController.scoreTextillo);
    }

    /// <summary>
    /// From 0 to 60 a fifteenth is 4, so the board shows 4, 8, 12 and so on. The score label keeps
    /// "0" until the climb is over, which is what ends the loop.
    /// </summary>
    [Fact]
    public void The_solo_count_up_climbs_a_fifteenth_at_a_time_and_sets_the_score_label_at_its_end()
    {
        using var host = PointsLevel(out var game);
        var vc = game.ViewController;
        vc.score = 60;
        var seen = new List<string>();
        game.Engine.Routines.Start(vc, vc.scoreUpEffect(vc.scoreLabel, 60));
        for (int i = 0; i < 40 && vc.scoreLabel!.Text == "0"; i++)
        {
            seen.Add(vc.targetScoreBoardS!.Text);
            game.Engine.RunFor(0.02f);
        }
        // A sample may catch the same value twice, so repeats are dropped before the first three
        // are compared.
        var firsts = seen.Distinct().Take(3).ToList();
        Assert.Equal(new[] { "4 / 5000", "8 / 5000", "12 / 5000" }, firsts);
        Assert.Equal("60", vc.scoreLabel!.Text);
        // This board's text carries a line break and a space at its end; the other board's text
        // does not.
        Assert.Equal("60 / 5000\n ", vc.targetScoreBoard!.Text);
    }

    /// <summary>
    /// The second count-up starts while the first is still climbing, and the score then moves to
    /// 320 with no count-up of its own. Ending on 320 and not 300 shows that the final value is
    /// read from the current score, not from the argument.
    /// </summary>
    [Fact]
    public void Two_count_ups_racing_on_the_boards_end_on_the_current_score()
    {
        using var host = PointsLevel(out var game);
        var vc = game.ViewController;
        vc.score = 60;
        game.Engine.Routines.Start(vc, vc.scoreUpEffect(vc.scoreLabel, 60));
        game.Engine.RunFor(0.05f);
        vc.score = 300;
        game.Engine.Routines.Start(vc, vc.scoreUpEffect(vc.scoreLabel, 300));
        game.Engine.RunFor(0.05f);
        vc.score = 320;
        game.Engine.RunFor(2f);
        Assert.Equal("320", vc.scoreLabel!.Text);
        Assert.Equal("320 / 5000", vc.targetScoreBoardS!.Text);
    }

    /// <summary>
    /// A fifteenth of 5 or of 14 is less than one whole point, so even steps alone cannot be
    /// trusted to reach the total.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(14)]
    public void A_gap_smaller_than_fifteen_still_ends_on_the_total(int gap)
    {
        using var host = PointsLevel(out var game);
        var vc = game.ViewController;
        // The climb starts from the label's text, so this makes the distance exactly the gap.
        vc.scoreLabel!.Text = "100";
        vc.score = 100 + gap;
        game.Engine.Routines.Start(vc, vc.scoreUpEffect(vc.scoreLabel, 100 + gap));
        game.Engine.RunFor(1f);
        Assert.Equal((100 + gap).ToString(), vc.scoreLabel.Text);
    }

    [Fact]
    public void A_floating_score_rises_waits_for_the_gate_flies_and_counts_the_board_up()
    {
        using var host = PointsLevel(out var game);
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        game.ScorePlace.ShowAt(1f, 2f);
        vc.CalculateScore(3, 1, "player");
        // Closes the gate before the score is shown, so the text rises but cannot fly on.
        vc2.isOktoUpdate_Items = "n";

        vc.ShowFloatingScore("player");

        var label = vc.scoreMatch2!;
        Assert.Same(label, vc.textToFloatUp);
        Assert.Equal("60", label.Text);
        Assert.True(vc2.isTextPointOn);
        game.Engine.RunFor(2f);
        // Two seconds are ample for the whole trip once the gate is open, as the second half
        // shows, so an unchanged label means the text is waiting.
        Assert.Equal("0", vc.scoreLabel!.Text);
        Assert.True(vc2.isTextPointOn);

        vc2.isOktoUpdate_Items = "y";
        game.Engine.RunFor(2f);
        Assert.False(vc2.isTextPointOn);
        Assert.False(label.Owner.ActiveSelf);
        Assert.Equal("60", vc.scoreLabel.Text);
    }

    /// <summary>
    /// The gate is closed as in the test above and never opens; the joker mark on the chain is what
    /// lets the score through.
    /// </summary>
    [Fact]
    public void A_step_with_a_joker_sends_its_score_without_waiting_for_the_gate()
    {
        using var host = PointsLevel(out var game);
        var vc = game.ViewController;
        vc.CalculateScore(3, 1, "player");
        game.ViewController2.isOktoUpdate_Items = "n";
        game.FruitsArray.isJokerinChain = "y";
        vc.ShowFloatingScore("player");
        game.Engine.RunFor(2f);
        Assert.Equal("60", vc.scoreLabel!.Text);
        Assert.False(game.ViewController2.isTextPointOn);
    }

    /// <summary>
    /// What counts is the gain since the turn began, not the total: 600 - 100 = 500 stays calm, 701
    /// - 100 = 601 is just over the limit.
    /// </summary>
    [Theory]
    [InlineData(100, 600, false)]
    [InlineData(100, 701, true)]
    public void In_a_versus_points_game_more_than_600_points_in_a_turn_shake_the_rivals_head(int atTurnStart, int now, bool shakes)
    {
        using var host = PointsLevel(out var game);
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        // Replaces the "points" style that PointsLevel set.
        vc.targetStyle = "versus";
        vc.orderItems = "pointsVs";
        vc.orientacionSystem = "Portrait";
        vc2.ordersTextVs = Label(game, "ordersTextVs", "0");
        var rival = game.Engine.Scenes.Active.CreateObject("rival");
        var animator = rival.AddComponent(new Animator());
        vc2.Vroid_PortVs = rival;
        vc.ordersCompltdVs = atTurnStart;
        // Must come between the two assignments, as it notes the rival's count at the turn's
        // start; called after the second one, the gain would be 0.
        game.TurnSigns.NoteTurnStartCounts();
        vc.ordersCompltdVs = now;

        game.Engine.Routines.Start(vc, vc.TextFloatUpOverTime(vc.scoreMatch2!, "player", "alone", "y"));
        game.Engine.RunFor(2f);

        Assert.Equal(shakes, animator.TriggerLog.Contains("No_Trigger"));
        // The rival's total is shown in both cases, with or without the shake.
        Assert.Equal(now.ToString(), vc2.ordersTextVs.Text);
    }
}
