using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// A rocket box breaks open as it steps up a stage.
public sealed partial class ViewController
{
    internal void ShowRocketBoxBroken(float x, float y, SceneObject box) => ShowBrokenEffect(x, y, box);
}
