/*
 * Runs the two grow-in coroutines for new pieces on a headless game, one on 1 ms frames and one on
 * the default, and reads the piece's scale and IsCreate_PowersDone as game time passes. Each start
 * follows AwaitPowersMade, and each flag check belongs to the grow-in started just before it.
 */
using NukoFarm.Testing;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Presentation.Board;

public class GrowInTests
{
    [Fact]
    public void A_power_made_by_a_match_lets_the_board_fall_at_once_and_grows_from_a_fifth_to_full_size()
    {
        var game = new NukoFarm.Testing.HeadlessGame(1, frameDelta: 0.001f).Game;
        var vc = game.ViewController;
        var piece = game.Engine.Scenes.Active.CreateObject("striped");
        vc.Game.MoveResolution.AwaitPowersMade();

        game.Engine.Routines.Start(vc, ViewController.UnShrinkNewFruitName, vc.UnShrinkNewFruit(0.4f, piece));

        // No frame has run yet, so flag and first scale come from the part of the routine that
        // Start runs at once.
        Assert.True(vc.IsCreate_PowersDone);
        Assert.Equal(0.2f, piece.Transform.LocalScale.X, 3);
        var seen = new List<float>();
        for (int frame = 0; frame < 200; frame++)
        {
            game.Engine.RunFrames(1);
            float x = piece.Transform.LocalScale.X;
            // Frames spent waiting between steps collapse into one entry, leaving nine sizes.
            if (seen.Count == 0 || Math.Abs(seen[^1] - x) > 0.001f) seen.Add(x);
        }
        Assert.Equal(new[] { 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f }, seen.Select(v => MathF.Round(v, 2)));
    }

    [Fact]
    public void A_potion_holds_the_board_until_full_size_and_a_grow_in_whose_piece_is_gone_still_raises_the_flag()
    {
        using var host = TestGame.Create(out var game);
        var vc = game.ViewController;
        var piece = game.Engine.Scenes.Active.CreateObject("potion");
        vc.Game.MoveResolution.AwaitPowersMade();
        game.Engine.Routines.Start(vc, ViewController.UnShrinkNewPowerName, vc.UnShrinkNewPower(0.4f, piece));
        Assert.False(vc.IsCreate_PowersDone);
        // The routine belongs to vc, so it outlives the piece.
        piece.Destroy();
        game.Engine.RunFor(0.5f);
        Assert.True(vc.IsCreate_PowersDone);

        vc.Game.MoveResolution.AwaitPowersMade();
        var gone = game.Engine.Scenes.Active.CreateObject("gone");
        gone.Destroy();
        game.Engine.RunFrames(1);
        game.Engine.Routines.Start(vc, vc.UnShrinkNewFruit(0.4f, gone));
        game.Engine.RunFor(0.5f);
        Assert.True(vc.IsCreate_PowersDone);
    }
}
