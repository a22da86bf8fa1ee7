using System.Collections;

namespace NukoFarm.Game.Versus;

/// <summary>
/// The start board of a versus game, varied at random before the first move: lawn under the pieces of a sand
/// contest, and a few plain fruits turned into boxes or locked fruits. It also answers whether a sand
/// contest has run short of lawn.
/// </summary>
public sealed class StartBoardVariation(NukoGame game)
{
    private const int LawnShortPercent = 40;

    /// <summary>Started once by the level load in every versus mode; the room master of an online game waits for the joiner's board instead.</summary>
    public IEnumerator Run()
    {
        var senra = game.SenraFunc;
        if (senra.vsMode == "none") yield break;
        if (senra.vsMode == "online" && senra.isMaterClient == "y")
        {
            yield return senra.ReceiveVariedStartBoard();
            yield break;
        }
        Vary(n => game.Random.Range(0, n));
        if (game.ViewController.targetStyle == "versus" && senra.vsMode == "online") senra.PublishVariedStartBoard();
    }

    /// <summary>The lawn step (sand contests only), then the blocker step, each draw taken from <paramref name="draw"/> (a whole number below its argument).</summary>
    public void Vary(Func<int, int> draw)
    {
        if (game.ViewController.orderItems == "sandVs") LayLawn(draw);
        PlaceBlockers(draw);
    }

    /// <summary>"y" in a sand contest when under 40 % of the cells holding a piece that can move still have lawn.</summary>
    public string LawnRunsShort()
    {
        if (game.ViewController.orderItems != "sandVs") return "n";
        int total = 0, covered = 0;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (!IsTile(row, column) || Piece(row, column) is not { } s || IsFixed(s)) continue;
                total++;
                if (game.Utilities.sugarKind[row, column] is "sugar1" or "sugar2" or "sugar3") covered++;
            }
        return total > 0 && covered * 100 / total < LawnShortPercent ? "y" : "n";
    }

    private void LayLawn(Func<int, int> draw)
    {
        game.WaterBombs.SpendCountdown();
        var sugar = game.SugarManager;
        for (int column = 0; column < Constants.Columns; column++)
            for (int row = 0; row < Constants.Rows; row++)
            {
                if (!IsTile(row, column) || Piece(row, column) is not { } s || IsFixed(s)) continue;
                int layers = draw(3);
                sugar.DestroySugar(row, column);
                switch (layers)
                {
                    case 0: sugar.AssignSugar1(row, column); break;
                    case 1: sugar.AssignSugar2(row, column); break;
                    default: sugar.AssignSugar3(row, column); break;
                }
            }
    }

    private enum Blockers { Boxes, Locks, Mixed }

    private void PlaceBlockers(Func<int, int> draw)
    {
        var kind = (Blockers)draw(3);
        for (int row = 0; row < Constants.Rows; row++)
        {
            int taken = 0;
            for (int column = 0; column < Constants.Columns; column++)
                if (!IsTile(row, column) || Piece(row, column) is { } s && IsFixed(s)) taken++;
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (taken > 1 || !IsTile(row, column) || Piece(row, column) is not { } s || IsFixed(s) || !ShapeKinds.IsFruitColour(s.Color)) continue;
                if (draw(8) != 0) continue;
                int choice = kind switch { Blockers.Boxes => draw(2), Blockers.Locks => 2 + draw(2), _ => draw(4) };
                int colour = ViewController.ColourIndex(s.Color);
                // The fruit goes back to its pool, like every piece taken off the board.
                game.ViewController2.DestroyRegOrFruitPool(game.FruitsArray[row, column]);
                if (choice < 2) game.ViewController.addBox(row, column, choice, "n");
                else game.ViewController.addLockedFruit(row, column, colour + (choice - 2) * 7, "n");
                taken++;
            }
        }
    }

    /// <summary>Blocks, fixed chocolate and pots: they get no lawn or blocker and use up a row's allowance.</summary>
    private static bool IsFixed(Shape s) => s.PowerType == "static" || s.Color is "Pot0" or "Pot1" or "Pot2" or "Pot3";

    private bool IsTile(int row, int column) => game.Utilities.tilesyn[row, column] == "y";

    private Shape? Piece(int row, int column) => game.FruitsArray[row, column]?.GetComponent<Shape>();
}
