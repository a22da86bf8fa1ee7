using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The cherry-bomb meter's first light, the one a fired power's marker flies to, and the meter emptied.
public sealed partial class Inicio
{
    public SceneObject? bomb0green, bomb0greenS;

    /// <summary>Empties the meter: count -1 and its lit step hidden in both layouts.</summary>
    public void hideAllBombIndicators()
    {
        bombCounter = -1;
        bomb0green?.SetActive(false);
        bomb0greenS?.SetActive(false);
    }
}
