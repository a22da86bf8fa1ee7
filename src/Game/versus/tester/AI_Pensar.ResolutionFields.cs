namespace NukoFarm.Game;

// What the auto-play tester counts of a level.
public sealed partial class AI_Pensar
{
    /// <summary>Moves the auto-play tester has spent in the level.</summary>
    public int movesNedeed;
}
