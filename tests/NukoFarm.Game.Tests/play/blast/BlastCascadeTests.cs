using NukoFarm.Game.Tests.Play.Resolution;

namespace NukoFarm.Game.Tests.Play.Blast;

/// <summary>A whole move through move resolution on a lawn order with a striped fruit in the swapped line.</summary>
public class BlastCascadeTests
{
    private static string Letter(string token) => token[..1];

    [Theory]
    // Boards where the piece that moves is the one that lines up.
    [InlineData(3)]
    [InlineData(11)]
    public void A_cascade_with_a_striped_fruit_on_lawn_ends_stable_with_the_counts_and_the_lawn_right(int seed)
    {
        var text = ResolutionBoard.NoLineBoard(seed);
        var probe = ResolutionBoard.Load(text, seed);
        var (row, column, toRow, toColumn) = ResolutionBoard.MatchingSwaps(probe)[0];
        // The piece that moves into the line is striped.
        var rows = text.Split('\n').Select(l => l.Split(' ')).ToArray();
        var moved = rows[Constants.Rows - 1 - row];
        moved[column] = Letter(moved[column]) + "+striped";
        var game = ResolutionBoard.Load(string.Join("\n", rows.Select(r => string.Join(' ', r))), seed);
        var vc = game.ViewController;
        var striped = game.FruitsArray[row, column]!;
        vc.targetStyle = game.FruitsArray.targetStyle = "orders";
        vc.orderItems = "waterRedYellow";
        vc.targetOrders2 = vc.targetOrders3 = 200;
        var kinds = game.Utilities.sugarKind;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                kinds[r, c] = ((r + c) % 3) switch { 0 => "sugar1", 1 => "sugar2", _ => "sugar3" };
        game.SugarManager.CountSugarOnBoard();
        double lawnBefore = vc.numberOfActualSand;

        ResolutionBoard.Swap(game, row, column, toRow, toColumn);
        Assert.True(ResolutionBoard.RunToEndOfMove(game), "the move never settled");
        game.Engine.RunFor(2f);

        ResolutionBoard.AssertStable(game);
        double taken = lawnBefore - vc.numberOfActualSand;
        game.SugarManager.CountSugarOnBoard();
        Assert.Equal(lawnBefore - taken, vc.numberOfActualSand);
        // The striped fruit went with its line and fired along it: more lawn went than the line itself stood on.
        Assert.DoesNotContain(striped, Enumerable.Range(0, 81).Select(i => game.FruitsArray[i / 9, i % 9]));
        Assert.True(taken > 3, $"only {taken} lawn layers went");
        Assert.Equal(vc.ordersCompleted2, vc.ordersCompleted2Label);
        Assert.Equal(vc.ordersCompleted3, vc.ordersCompleted3Label);
        Assert.Equal(new int[5], game.BlastGoals.FlightsOnTheWay);
    }
}
