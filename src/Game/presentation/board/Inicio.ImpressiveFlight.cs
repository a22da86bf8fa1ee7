using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// Where the Impressive word flies into the cherry-bomb meter.
public sealed partial class Inicio
{
    /// <summary>The top segment of the cherry-bomb meter, portrait and landscape.</summary>
    public SceneObject? bomb6green, bomb6greenS;
    /// <summary>"y" once an Impressive word has reached the meter.</summary>
    public string cherryImpressive = "n";
}
