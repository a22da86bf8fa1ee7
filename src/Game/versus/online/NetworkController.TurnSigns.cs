using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The versus button of the main menu.
public sealed partial class NetworkController
{
    /// <summary>The versus button of the main menu, shown once the second level is reached.</summary>
    public SceneObject? ButtonVersus;
}
