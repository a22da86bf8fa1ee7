namespace NukoFarm.Game;

// The lawn the other device grew, laid on this board: only lawn changes; honey, moons, portals and every
// other floor stay as they are.
public sealed partial class ViewController
{
    public void GET_GrassOnline()
    {
        var utilities = Game.Utilities;
        var sugar = Game.SugarManager;
        var grass = Game.SenraFunc.grassOnline;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (utilities.tilesyn[row, column] != "y") continue;
                string floor = utilities.sugarKind[row, column];
                if (floor is not ("none" or "sugar1" or "sugar2" or "sugar3")) continue;
                string entry = grass[(Constants.Rows - 1 - row) * Constants.Columns + column];
                if (floor != "none") sugar.DestroySugar(row, column);
                switch (entry)
                {
                    case "g1": sugar.AssignSugar1(row, column); break;
                    case "g2": sugar.AssignSugar2(row, column); break;
                    case "g3": sugar.AssignSugar3(row, column); break;
                }
            }
        sugar.CountSugarOnBoard();
        Game.Log.Info("GET_GrassOnline()  Done");
    }
}
