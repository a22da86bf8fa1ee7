namespace NukoFarm.Game;

// The stones of a stone level, as the end of the turn counts them: every anchor cell still on the floor, in
// any cover state, is a stone not yet taken (taking a stone removes its anchor).
public sealed partial class SugarManager
{
    /// <summary>Counts the stones still on the board into <see cref="moonsOnBoard"/>.</summary>
    public void CountMoons()
    {
        var kinds = Game.Utilities.sugarKind;
        int stones = 0;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (kinds[row, column] is { } kind && MoonShape.Names.TryGetValue(kind, out var piece) && piece.IsAnchor) stones++;
        moonsOnBoard = stones;
    }
}
