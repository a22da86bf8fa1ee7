namespace NukoFarm.Game;

// Limits on special pieces entering from the top, kept by move resolution and the level set-up.
public sealed partial class ViewController2
{
    /// <summary>"y" once a honey jar entered in this run of the settle check.</summary>
    public string honeyJarCreated = "n";
    /// <summary>"y" once a magic gem entered in this move.</summary>
    public string magicalAdded = "n";
    /// <summary>Magic gems collected in this level.</summary>
    public int GemCounter;
    /// <summary>"y": the level has colour-changing fruits, and new fruits may be one.</summary>
    public string isR_FruitPresent = "n";
}
