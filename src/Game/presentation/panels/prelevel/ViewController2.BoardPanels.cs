using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The booster-use panels of both orientations, as the level flow hides them.
public sealed partial class ViewController2
{
    /// <summary>The booster-use panels (both orientations), the boosters' backdrop, hints and store explanations.</summary>
    public List<SceneObject> boosterUsePanels = new();

    public void HideAllUsePanels()
    {
        foreach (var p in boosterUsePanels) Conceal(p);
    }
}
