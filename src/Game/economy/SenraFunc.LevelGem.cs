namespace NukoFarm.Game;

// Whether the level's magic gem may still come into play, as the next turn asks before its one roll.
public sealed partial class SenraFunc
{
    /// <summary>
    /// "y" while more than 12 moves are left and more than 50 movable, unlocked pieces stand on the board;
    /// from 12 moves on the level's gem is given up ("none") and the answer is "n".
    /// </summary>
    public string enoughForMagic()
    {
        if (VC.movesLeft <= 12)
        {
            Game.Inicio.gem_if_magic = "none";
            return "n";
        }
        int movable = 0;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (IsTile(row, column) && ShapeAt(row, column) is { } s && !ShapeKinds.LockStates.Contains(s.Activated ?? "") && isMovableItem(row, column))
                    movable++;
        return YN(movable > 50);
    }
}
