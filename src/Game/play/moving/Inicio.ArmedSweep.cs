namespace NukoFarm.Game;

// The chocolate grid the armed sweep rebuilds.
public sealed partial class Inicio
{
    /// <summary>"y" where chocolate stands, "n" on every other cell, empty cells included.</summary>
    public string[,] chocolateyn = Utilities.NewGrid("n");
}
