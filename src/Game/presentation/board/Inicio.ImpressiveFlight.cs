using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// Where the Impressive word flies into the cherry-bomb meter.
public sealed partial class Inicio
{
    /// <summary>"y" once an Impressive word has reached the meter.</summary>
    public string cherryImpressive = "n";
}
