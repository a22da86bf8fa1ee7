/*
 * Checks colour changes at two depths: NewChangingColour is sampled directly, and lookForR_Fruits
 * is run on small boards loaded from text. The board tests tell which way the turn went on by
 * which routine handle, hm_routine or hmMSNM_routine, has been set afterwards.
 */
using NukoFarm.Game.Tests.Play.EndOfTurn;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Play.Moving;

/// <summary>The colour change of colour-changing fruits.</summary>
public class ColourChangeTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    public void A_new_colour_differs_from_the_old_and_is_one_of_the_level_colours(int colours)
    {
        var game = EndOfTurnBoard.Load("R");
        var vc = game.ViewController;
        vc.numberFruits = colours;
        var inPlay = ViewController.ColourOrder.Take(colours).ToList();
        foreach (var old in inPlay)
        {
            // At most six colours are left to draw, so 200 draws make a missing one practically
            // impossible and the full set can be demanded.
            var drawn = Enumerable.Range(0, 200).Select(_ => vc.NewChangingColour(old)).ToHashSet();
            Assert.DoesNotContain(old, drawn);
            Assert.Equal(inPlay.Where(c => c != old).OrderBy(c => c), drawn.OrderBy(c => c));
        }
    }

    [Fact]
    public void All_colour_changing_fruits_change_together_and_the_last_resumes_resolution()
    {
        var game = EndOfTurnBoard.Load("R:r G B / Y R:r O");
        var vc = game.ViewController;
        // The board text puts the top row first, so its first piece stands on row 1 and the second
        // changing fruit on row 0.
        var old = new[] { game.FruitsArray[1, 0], game.FruitsArray[0, 1] };
        vc.lookForR_Fruits("player");
        Assert.Equal("y", game.ViewController2.R_FruitChanged);
        foreach (var (row, column) in new[] { (1, 0), (0, 1) })
        {
            var s = game.ShapeAt(row, column);
            // A change puts a new piece on the cell, so the old objects must be gone.
            Assert.DoesNotContain(game.FruitsArray[row, column], old);
            Assert.Equal(("r", "none"), (s.Activated, s.PowerType));
            Assert.NotEqual("bean_red", s.Color);
        }
        // Resolution resumes once the frames have run, with a whole-board search and no multiplier rise.
        Assert.Null(vc.hm_routine);
        Assert.True(game.Engine.RunUntil(() => vc.hm_routine is not null, 1f));
        Assert.Equal("n", game.ViewController2.comboMultipIncrease);
    }

    [Fact]
    public void Without_a_colour_changing_fruit_the_settle_check_goes_on()
    {
        var game = EndOfTurnBoard.Load("R G B");
        var vc = game.ViewController;
        vc.lookForR_Fruits("player");
        // The flag reads "y" here too, so it tells that the search ran, not that a fruit was
        // found.
        Assert.Equal("y", game.ViewController2.R_FruitChanged);
        Assert.NotNull(vc.hmMSNM_routine);
    }
}
