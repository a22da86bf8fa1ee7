using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The lamps of the status light.
public sealed partial class ViewController2
{
    /// <summary>The lamps of the status light and the watchdog's two warning lamps; shown is their active flag.</summary>
    public SceneObject? luzVerde, LuzAmarilla, LuzRoja;
    public SceneObject? LuzRoja1, LuzRoja2, LuzRoja3;
    /// <summary>Raised at every red light; a watchdog started for an older number does nothing.</summary>
    public int LuzRojaRefNumber;
}
