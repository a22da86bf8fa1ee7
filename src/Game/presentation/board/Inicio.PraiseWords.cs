using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// Where the Impressive word flies into the cherry-bomb meter.
public sealed partial class Inicio
{
    /// <summary>The top segment of the cherry-bomb meter, portrait and landscape; filled by the scene's builders.</summary>
    public SceneObject? bomb6green, bomb6greenS;

    public string cherryImpressive => Game.PraiseWords.cherryImpressive;
}
