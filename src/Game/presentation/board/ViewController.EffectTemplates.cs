using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The effects the board shows over its pieces, copied from the scene's effect templates by entry number.
public sealed partial class ViewController
{
    public const int EffectTemplateCount = 100;

    /// <summary>
    /// The effect templates by entry: the meter marker at 70, sparkles at 72 to 78, the joker's turning sun at 83,
    /// and others.
    /// </summary>
    public SceneObject?[] ExplosionPrefabs = new SceneObject?[EffectTemplateCount];
}
