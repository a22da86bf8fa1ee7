/*
 * Blasts red fruits on a board built from text and reads the mower's stage from the colour name of
 * its piece. The fruits fill row 0 from column 0 with the mower right after them. The mower has to
 * be registered at its cell and marked as in the level before the blast starts, and two seconds of
 * game time then let it finish.
 */
namespace NukoFarm.Game.Tests.Play.Blast;

/// <summary>The stage a charging mower reaches after one blast of fruits of its colour: one charge, however many fruits.</summary>
public class MowerChargeTests
{
    /// <summary>
    /// One or three fruits move the stage by one, four or five by two, six by three: mower05 with
    /// six fruits ends at mower08.
    /// </summary>
    [Theory]
    // red fruits blasted, the mower before, the mower after
    [InlineData(1, "HzRed_mower05", "HzRed_mower06")]
    [InlineData(3, "HzRed_mower05", "HzRed_mower06")]
    [InlineData(4, "HzRed_mower05", "HzRed_mower07")]
    [InlineData(5, "HzRed_mower05", "HzRed_mower07")]
    [InlineData(6, "HzRed_mower05", "HzRed_mower08")]
    [InlineData(3, "HzRed_mower13", "HzMowerReady14")]
    [InlineData(3, "HzRed_mower00", "HzRed_mower01")]
    public void One_blast_charges_the_mower_of_its_colour_once_by_the_fruits_it_took(int fruits, string before, string after)
    {
        // Three fruits give "R R R HzRed_mower05:mower", so the mower's column equals the fruit
        // count.
        var text = string.Join(' ', Enumerable.Repeat("R", fruits)) + " " + before + ":mower";
        var game = BlastRig.Board(text);
        game.MowerRegistry.SetMowerPresent(4, 0, fruits);
        game.ViewController2.isMowerInLevel = "y";
        var cells = Enumerable.Range(0, fruits).Select(c => (0, c)).ToArray();

        BlastRig.Start(game, BlastRig.List(game, cells));
        game.Engine.RunFor(2f);

        Assert.Equal("y", game.ViewController.mowerUpdated);
        Assert.Equal(after, game.FruitsArray[0, fruits]!.GetComponent<Shape>()!.Color);
    }

    [Fact]
    public void Locked_fruits_of_its_colour_leave_the_mower_as_it_was()
    {
        var game = BlastRig.Board("R:L1 R:L2 R:L1 HzRed_mower05:mower");
        game.MowerRegistry.SetMowerPresent(4, 0, 3);
        game.ViewController2.isMowerInLevel = "y";

        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2)));
        game.Engine.RunFor(2f);

        Assert.Equal("HzRed_mower05", game.FruitsArray[0, 3]!.GetComponent<Shape>()!.Color);
    }
}
