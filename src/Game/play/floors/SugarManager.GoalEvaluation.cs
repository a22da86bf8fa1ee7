namespace NukoFarm.Game;

// The moon stones the goal evaluation reads.
public sealed partial class SugarManager
{
    /// <summary>Moon stones still on the board, as last counted.</summary>
    public int moonsOnBoard;
}
