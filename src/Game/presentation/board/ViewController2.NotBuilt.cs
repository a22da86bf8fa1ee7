using System.Collections;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// What of this folder is declared but not built yet: each says so once per game.
public sealed partial class ViewController2
{
    /// <summary>A rocket's single-cell clear; it raises no flag.</summary>
    public IEnumerator IceBlastEffectSingle(SceneObject item) { Game.NotBuilt(nameof(IceBlastEffectSingle)); yield break; }
}
