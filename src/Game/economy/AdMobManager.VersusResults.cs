namespace NukoFarm.Game;

// The extra moves bought in a tournament match.
public sealed partial class AdMobManager
{
    /// <summary>"y" once extra moves were bought in this tournament match.</summary>
    public string Used5ExtraMovesTorneo = "n";
}
