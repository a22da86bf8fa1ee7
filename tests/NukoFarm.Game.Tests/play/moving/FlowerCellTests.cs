/*
 * Fills the whole board with one kind of piece and asks findFruitForFlowers for four cells, so the
 * outcome depends on that kind alone.
 */
using NukoFarm.Game.Tests.Play.EndOfTurn;

namespace NukoFarm.Game.Tests.Play.Moving;

/// <summary>The cells a broken pot's flowers fly to.</summary>
public class FlowerCellTests
{
    [Theory]
    [InlineData("R", true)]
    [InlineData("B:Bfly", true)]
    [InlineData("B:r", true)]
    [InlineData(".", true)]
    [InlineData("F", false)]
    [InlineData("R+striped", false)]
    [InlineData("T", false)]
    [InlineData("R:L1", false)]
    [InlineData("Mystery2:m", false)]
    [InlineData("R:C2", false)]
    public void A_flower_goes_to_an_empty_cell_or_a_plain_fruit_never_chosen_before(string piece, bool taken)
    {
        var row = string.Join(" ", Enumerable.Repeat(piece, Constants.Columns));
        var game = EndOfTurnBoard.Load(string.Join(" / ", Enumerable.Repeat(row, Constants.Rows)));
        var vc2 = game.ViewController2;
        var cells = Enumerable.Range(0, 4).Select(_ => vc2.findFruitForFlowers()).ToList();
        if (!taken)
        {
            // "99" is the answer when no cell qualifies.
            Assert.All(cells, cell => Assert.Equal("99", cell));
            return;
        }
        Assert.Equal(4, cells.Distinct().Count());
        // A cell comes back as a row digit and a column digit, so "42" is checked at Floweryn[4,
        // 2], the mark that records it as chosen.
        Assert.All(cells, cell => Assert.Equal("y", vc2.Floweryn[cell[0] - '0', cell[1] - '0']));
    }
}
