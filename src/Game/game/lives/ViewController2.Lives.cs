using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The hour-lives offers.
public sealed partial class ViewController2
{
    /// <summary>The two hour-lives offers: the extra one and the unlimited-lives window.</summary>
    public SceneObject? panelExtraHourLives, Unlimited_2_Hours;
}
