namespace NukoFarm.Game.Play.Blockers;

// The cells a pot's flowers are heading for in the current blast, so that two flowers never pick one cell.
public sealed partial class FlowerPots
{
    private const int FlowerTargetDraws = 80;

    /// <summary>"y" on the cells a flower of this blast is heading for; the blast clears it.</summary>
    public string[,] FlowerCells { get; } = Utilities.NewGrid("n");

    /// <summary>A cell for a flower, "rc", marked as taken: empty or a plain fruit not yet chosen; "99" when 80 draws find none.</summary>
    public string FindFlowerCell()
    {
        for (int draw = 0; draw < FlowerTargetDraws; draw++)
        {
            int row = Game.BoardDraws.Range(0, Constants.Rows), column = Game.BoardDraws.Range(0, Constants.Columns);
            if (Game.Utilities.tilesyn[row, column] != "y" || FlowerCells[row, column] == "y") continue;
            var s = Game.FruitsArray[row, column]?.GetComponent<Shape>();
            if (s is not null && !(ShapeKinds.IsFruitColour(s.Color) && s.PowerType == "none"
                && s.Activated is not ("L1" or "L2" or "L3" or "C1" or "C2" or "C3" or "C4" or "m")))
                continue;
            FlowerCells[row, column] = "y";
            return $"{row}{column}";
        }
        return "99";
    }
}
