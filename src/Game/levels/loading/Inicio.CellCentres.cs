namespace NukoFarm.Game;

// Each column's highest tiled row and whether new pieces may enter there.
public sealed partial class Inicio
{
    /// <summary>
    /// Per column its highest tiled row and whether new pieces may enter there: not under a fixed blocker,
    /// and not where a portal exit feeds the column instead. A column without a tile keeps −1 and "y".
    /// </summary>
    public void Find_Last_Row_each_Column()
    {
        var vc = Game.ViewController;
        Array.Fill(vc.rowLast_Col, -1);
        Array.Fill(vc.is_a_Door_Col, "y");
        for (int column = 0; column < Constants.Columns; column++)
            for (int row = Constants.Rows - 1; row >= 0; row--)
            {
                if (vc.tilesyn[row, column] != "y") continue;
                vc.rowLast_Col[column] = row;
                if (Game.FruitsArray[row, column] is not null && blockingItem(row, column) == "y") vc.is_a_Door_Col[column] = "n";
                break;
            }
        for (int column = 0; column < Constants.Columns; column++)
        {
            int top = vc.rowLast_Col[column];
            if (vc.is_a_Door_Col[column] == "y" && top >= 0 && Game.Utilities.sugarPortal[top, column] == "portalExitTop")
                vc.is_a_Door_Col[column] = "n";
        }
    }
}
