using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The move-as-far card: its frame, its changing picture and the two circle marks drawn over the pictures.
public sealed partial class Inicio
{
    public SceneObject? Instructions, InstructionsFar, cicleSteps1, cicleSteps2;
}
