using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The share button of the main menu.
public sealed partial class ViewController2
{
    public SceneObject? ShareButtonMain;
}
