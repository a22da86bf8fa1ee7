/*
 * Builds the sprite names of the moving pieces from the game's own tables and asks the loaded
 * assets for each, so a new table entry without a picture fails here.
 */
using NukoFarm.Game.Tests.Play.EndOfTurn;

namespace NukoFarm.Game.Tests.Play.Moving;

/// <summary>Every look the moving pieces take has a picture among the committed assets.</summary>
public class MoverPictureTests
{
    private static IEnumerable<string> Looks()
    {
        string[] pieces = { ViewController.ArrowBugSprite, "LadyBug1", "Bee", "Chocolate", "ChocolateF", ViewController.ChocolateRestSprite };
        var wings = ViewController.ButterflyTable.SelectMany(k => Enumerable.Range(1, 3).Select(f => k.Sprite + f));
        var growth = ViewController.ChocolateGrowthFrames.Values.SelectMany(f => f);
        var sparkles = ViewController.ColourOrder.SelectMany(c => Enumerable.Range(1, 9).Select(f => c + "R" + f));
        return pieces.Concat(wings).Concat(growth).Concat(sparkles);
    }

    [Fact]
    public void Every_look_has_a_picture()
    {
        var game = EndOfTurnBoard.Load("R");
        Assert.DoesNotContain(Looks(), look => !game.Engine.Assets.HasSprite(look));
        // The sum is six single pieces, seven butterflies with three frames, twelve growth frames
        // and seven colours with nine sparkles. It keeps a shrunken table from passing unnoticed.
        Assert.Equal(6 + 21 + 12 + 63, Looks().Count());
    }
}
