namespace NukoFarm.Game;

// The stones of a stone level, as the end of the turn counts them: every anchor cell still on the floor, in
// any cover state, is a stone not yet taken (taking a stone removes its anchor).
public sealed partial class SugarManager
{
    private static readonly HashSet<string> MoonAnchors = new(StringComparer.Ordinal)
    {
        "moonA0", "moonA0m", "moonA0s", "moonA1", "moonA1m", "moonA1s", "moonA2", "moonA2m", "moonA2s",
        "moonA0h", "moonA0mh", "moonA0sh", "moonA1h", "moonA1mh", "moonA1sh", "moonA2h", "moonA2mh", "moonA2sh",
    };

    /// <summary>Counts the stones still on the board into <see cref="moonsOnBoard"/>.</summary>
    public void CountMoons()
    {
        var kinds = Game.Utilities.sugarKind;
        int stones = 0;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (kinds[row, column] is { } kind && MoonAnchors.Contains(kind)) stones++;
        moonsOnBoard = stones;
    }
}
