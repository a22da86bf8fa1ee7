using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The cherry-bomb meter's lights: the first light that a power's marker flies to, and the redraw of the meter.
public sealed partial class Inicio
{
    public SceneObject? bomb0green, bomb0greenS;

    /// <summary>The meter shows counts 0 to 5; its lights come with the meter's panel.</summary>
    public void ShowBombInidicators() { }
}
