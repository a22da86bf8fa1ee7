using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The effects the board shows over its pieces, copied from the scene's effect templates by entry number.
public sealed partial class ViewController
{
    public const int EffectTemplateCount = 100;

    /// <summary>
    /// The effect templates by entry: the cell flash at 1, shards, lasers and rings, the bolts at 39 to 43,
    /// splashes, the meter marker at 70, sparkles at 71 to 78, the joker's turning sun at 83, and others.
    /// </summary>
    public SceneObject?[] ExplosionPrefabs = new SceneObject?[EffectTemplateCount];

    /// <summary>Juice splashes, three a colour.</summary>
    public SceneObject?[] FruitBlastPrefabs = new SceneObject?[21];

    /// <summary>The sparkles of a shard burst.</summary>
    public SceneObject?[] BrilloPrefabs = new SceneObject?[8];

    /// <summary>The win confetti's pieces.</summary>
    public SceneObject?[] confettiPrefabs = new SceneObject?[8];
}
