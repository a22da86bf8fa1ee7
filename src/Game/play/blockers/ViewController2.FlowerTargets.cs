namespace NukoFarm.Game;

// The cells a pot's flowers are heading for in the current blast, so that two flowers never pick one cell.
public sealed partial class ViewController2
{
    private const int FlowerTargetDraws = 80;

    public string[,] Floweryn = Utilities.NewGrid("n");

    /// <summary>A cell for a flower, "rc", marked as taken: empty or a plain fruit not yet chosen; "99" when 80 draws find none.</summary>
    public string findFruitForFlowers()
    {
        for (int draw = 0; draw < FlowerTargetDraws; draw++)
        {
            int row = Game.BoardDraws.Range(0, Constants.Rows), column = Game.BoardDraws.Range(0, Constants.Columns);
            if (Game.Utilities.tilesyn[row, column] != "y" || Floweryn[row, column] == "y") continue;
            var s = Game.FruitsArray[row, column]?.GetComponent<Shape>();
            if (s is not null && !(ShapeKinds.IsFruitColour(s.Color) && s.PowerType == "none"
                && s.Activated is not ("L1" or "L2" or "L3" or "C1" or "C2" or "C3" or "C4" or "m")))
                continue;
            Floweryn[row, column] = "y";
            return $"{row}{column}";
        }
        return "99";
    }
}
