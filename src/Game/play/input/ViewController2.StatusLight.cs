using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Input;

// The lamps of the status light.
public sealed partial class StatusLight
{
    /// <summary>The lamps of the status light and the watchdog's two warning lamps; shown is their active flag.</summary>
    public SceneObject? luzVerde, LuzAmarilla, LuzRoja;
    public SceneObject? LuzRoja1, LuzRoja2, LuzRoja3;
    /// <summary>Raised at every red light; a watchdog started for an older number does nothing.</summary>
    public int LuzRojaRefNumber;

    /// <summary>The lamps the light switches: green, amber, red and the watchdog's three warnings.</summary>
    public void UseLamps(SceneObject? green, SceneObject? amber, SceneObject? red, SceneObject? red1, SceneObject? red2, SceneObject? red3)
    {
        (luzVerde, LuzAmarilla, LuzRoja) = (green, amber, red);
        (LuzRoja1, LuzRoja2, LuzRoja3) = (red1, red2, red3);
    }
}
