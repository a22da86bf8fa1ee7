namespace NukoFarm.Game;

// The squash of landing pieces and the cells of the pieces still falling.
public sealed partial class Inicio
{
    /// <summary>Per column "y" when landings there may squash in this pass.</summary>
    public string[] jumpColums = { "n", "n", "n", "n", "n", "n", "n", "n", "n" };
    /// <summary>Squash scale by landing row: wider and flatter near the bottom.</summary>
    public float[] jumpSizex = Enumerable.Range(0, Constants.Rows).Select(row => 1.10f - 0.01f * row).ToArray();
    public float[] jumpSizey = Enumerable.Range(0, Constants.Rows).Select(row => 0.90f + 0.01f * row).ToArray();
    /// <summary>"y" on the cells of the pieces of the latest pass that moved something.</summary>
    public string[,] fruitsFalling = Utilities.NewGrid("n");
}
