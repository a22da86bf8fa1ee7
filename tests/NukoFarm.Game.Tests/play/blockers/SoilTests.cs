/*
 * Blasts single soil cells on small text boards and checks the layer, the picture and the cell's
 * object after each hit. Hit runs one blast to its end and Overlay reads the emerald picture lying
 * over the soil. Rows count up from the last text line, so (0, 1) in the first test is T:em3.
 */
using NukoFarm.Game.Tests.Play.Blast;
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.Blockers;

/// <summary>Soil hit by blasts: one layer dug per hit down to the emerald, then taken with the soil around re-tiled.</summary>
public class SoilTests
{
    /// <summary>
    /// The count must read 1 after each call, so it may not build up over successive blasts on one
    /// game.
    /// </summary>
    private static void Hit(NukoGame game, int row, int column)
    {
        BlastRig.Start(game, BlastRig.List(game, (row, column)));
        game.Engine.RunFor(0.1f);
        Assert.True(game.ViewController.IsMatchesDone);
        Assert.Equal(1, game.ViewController.fruitsClockedOutMatches);
    }

    private static string? Overlay(SceneObject soil) => soil.Find(ViewController.BlockerOverlayName) is { ActiveSelf: true } o ? o.GetComponent<Sprite>()!.SpriteName : null;

    [Fact]
    public void Soil_over_an_emerald_digs_one_layer_per_hit_and_the_fourth_hit_takes_it_and_re_tiles_its_neighbour()
    {
        var game = BlastRig.Board("B O Y W\nT T:em3 T R");
        game.ItemRemoval.NoteSoilOnBoard();
        // Runs before leftBefore is read, so the later change of picture comes from losing the
        // neighbour and not from this first tiling.
        game.SenraFunc.reOrderTierra();
        var soil = game.FruitsArray[0, 1]!;
        var left = game.FruitsArray[0, 0]!;
        string leftBefore = left.GetComponent<Sprite>()!.SpriteName;

        foreach (var (stage, picture) in new[] { ("em2", "Sprites/Emerald2"), ("em1", "Sprites/Emerald1"), ("em0", "Sprites/Emerald0") })
        {
            Hit(game, 0, 1);
            Assert.Same(soil, game.FruitsArray[0, 1]);
            Assert.Equal(stage, game.ShapeAt(0, 1).Activated);
            Assert.Equal(picture, Overlay(soil));
        }
        Hit(game, 0, 1);
        Assert.NotSame(soil, game.FruitsArray[0, 1]);
        Assert.NotEqual(leftBefore, left.GetComponent<Sprite>()!.SpriteName);
    }

    [Theory]
    [InlineData("T:em2")]
    [InlineData("T")]
    public void Soil_on_a_mower_s_path_goes_with_its_first_hit_and_the_mark_is_cleared(string token)
    {
        var game = BlastRig.Board($"B O Y W\n{token} R O Y");
        // On a mowed cell even em2, which a plain hit would only dig to em1, goes at once.
        game.Utilities.mowerPassed[0, 0] = "y";
        var soil = game.FruitsArray[0, 0];
        Hit(game, 0, 0);
        Assert.NotSame(soil, game.FruitsArray[0, 0]);
        Assert.Equal("n", game.Utilities.mowerPassed[0, 0]);
    }
}
