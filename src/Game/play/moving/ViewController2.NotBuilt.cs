using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// What of this folder is declared but not built yet: each says so once per game.
public sealed partial class ViewController2
{
    /// <summary>A ready rocket box's launch at its targets.</summary>
    public void IniciarCohetes(SceneObject item) => Game.NotBuilt(nameof(IniciarCohetes));
}
