using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The character models beside the board and the poses of the current move.
public sealed partial class ViewController2
{
    /// <summary>The player's and the opponent's character models beside the board, landscape and portrait.</summary>
    public SceneObject? Vroid_Lnd, Vroid_Port, Vroid_LndVs, Vroid_PortVs;
    /// <summary>Match poses the character has played in the current move.</summary>
    public int PosesCount;
}
