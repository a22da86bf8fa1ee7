using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The effects the board shows over its pieces, copied from the scene's effect templates by entry number.
public sealed partial class ViewController
{
    public const int EffectTemplateCount = 100;

    /// <summary>The effect templates by entry: sparkles at 72 to 78, the temporary joker sprite at 83, and others.</summary>
    public SceneObject?[] EffectTemplates = new SceneObject?[EffectTemplateCount];
}
