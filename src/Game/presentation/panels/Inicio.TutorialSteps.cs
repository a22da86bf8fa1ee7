using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The picture of the far-move instruction.
public sealed partial class Inicio
{
    /// <summary>The picture of the far-move instruction.</summary>
    public SceneObject? InstructionsFar;
}
