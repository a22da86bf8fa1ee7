using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The cherry-bomb meter's first light, the one a fired power's marker flies to.
public sealed partial class Inicio
{
    public SceneObject? bomb0green, bomb0greenS;
}
