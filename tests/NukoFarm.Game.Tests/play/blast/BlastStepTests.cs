namespace NukoFarm.Game.Tests.Play.Blast;

/// <summary>The timed finishes of a blast's entries: their frames, and that none outlives the scene that started it.</summary>
public class BlastStepTests
{
    [Fact]
    public void A_plain_piece_shrinks_over_three_frames_and_clocks_out_on_the_fourth()
    {
        var game = BlastRig.Board("R B O");
        var vc = game.ViewController;
        var piece = game.FruitsArray[0, 0]!;

        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2)));
        var scales = new List<float> { piece.Transform.LocalScale.X };
        for (int f = 0; f < 2; f++)
        {
            game.Engine.Frame();
            scales.Add(piece.Transform.LocalScale.X);
        }
        Assert.Equal(new[] { 0.9f, 0.8f, 0.7f }, scales);
        Assert.False(vc.IsMatchesDone);

        game.Engine.Frame();
        Assert.True(vc.IsMatchesDone);
        Assert.Equal(3, vc.fruitsClockedOutMatches);
        Assert.False(piece.ActiveSelf);
        Assert.Equal(0, vc.BlastSteps.Live);
    }

    [Fact]
    public void The_joker_waits_for_its_bolts_grows_in_five_steps_and_then_shrinks()
    {
        var game = BlastRig.Board("JokerRainbow+Joker R B");
        var vc = game.ViewController;
        var joker = game.FruitsArray[0, 0]!;
        vc.waitThunders = 0.1f;
        vc.IsMatchesDone = false;
        vc.TotalMatchesCuenta = 1;
        vc.fruitsClockedOutMatches = 0;

        vc.BigAndShrinkOverTime(joker);
        game.Engine.RunFor(0.07f);
        Assert.Equal(1f, joker.Transform.LocalScale.X);
        game.Engine.RunFor(0.05f);
        Assert.Equal(1.1f, joker.Transform.LocalScale.X);
        Assert.True(game.Engine.RunUntil(() => vc.IsMatchesDone, 1f));
        Assert.False(joker.ActiveSelf);
        Assert.Equal(1, vc.fruitsClockedOutMatches);
    }

    [Fact]
    public void Shrinks_stopped_with_their_scene_never_clock_out_into_the_next_blast()
    {
        var game = BlastRig.Board("R B O Y W G");
        var vc = game.ViewController;
        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2)));
        game.Engine.Routines.StopAll(vc);

        BlastRig.Start(game, BlastRig.List(game, (0, 3), (0, 4), (0, 5)));
        game.Engine.Frame();
        game.Engine.Frame();
        Assert.False(vc.IsMatchesDone);
        Assert.Equal(0, vc.fruitsClockedOutMatches);
        game.Engine.Frame();
        Assert.True(vc.IsMatchesDone);
        Assert.Equal(3, vc.fruitsClockedOutMatches);
        Assert.Equal(0, vc.BlastSteps.Live);
    }
}
