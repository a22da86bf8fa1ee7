namespace NukoFarm.Game;

// The cherry bombs on their way, for which the meter waits.
public sealed partial class ViewController2
{
    /// <summary>"y" while a cherry bomb of the meter or of a big cascade is on its way; the meter waits.</summary>
    public string cherryWentOut = "n", cherryWentOutImpressive = "n";
}
