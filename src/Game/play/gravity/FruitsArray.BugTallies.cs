namespace NukoFarm.Game;

// What has left the board for good, counted by the blast and read by the refill beside the board counts.
public sealed partial class FruitsArray
{
    /// <summary>Bugs brought down in this level, and of each kind.</summary>
    public int bugsGone;
    public int LadyBugsGone;
    public int BeesGone;
    public int BflyGone;

    /// <summary>Honey jars owed to the board: raised when jars burst, lowered as new ones enter.</summary>
    public int MielsToAdd;
}
