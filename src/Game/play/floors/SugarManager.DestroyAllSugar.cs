namespace NukoFarm.Game;

// The floor of a level as it is removed when the level is left: the floor has no objects on the board of
// its own, so removing it clears the floor names and the portals of every cell.
public sealed partial class SugarManager
{
    /// <summary>Removes every floor piece and portal of the current level.</summary>
    public void DestroyAllSugar()
    {
        var u = Game.Utilities;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                u.sugarKind[row, column] = u.sugarColor[row, column] = u.sugarPortal[row, column] = "none";
        u.portalEntry = Utilities.NewGrid("99");
        u.portalExit = Utilities.NewGrid("99");
        u.portalNumber = Utilities.NewGrid("99");
        portalInLevel = "n";
    }
}
