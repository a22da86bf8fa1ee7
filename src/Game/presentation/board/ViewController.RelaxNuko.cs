using System.Collections;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The character beside the board returns to its turn pose when the hint search begins.
public sealed partial class ViewController
{
    public const string RelaxNukoName = "relax_Nuko";

    /// <summary>The side character's move pose is reset and the side to move gets its turn pose.</summary>
    public IEnumerator relax_Nuko()
    {
        SideCharacterModel()?.GetComponent<Animator>()?.SetTrigger("Reset_Trigger");
        resetAndSet_Triggers("Turn_Trigger", Game.ViewController2.vsTurno == "opp" ? "opp" : "player");
        yield break;
    }
}
