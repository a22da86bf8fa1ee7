using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// Where the Impressive word flies into the cherry-bomb meter.
public sealed partial class Inicio
{
    public string cherryImpressive => Game.PraiseWords.cherryImpressive;
}
