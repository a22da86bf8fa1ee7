using System.Collections;

namespace NukoFarm.Game;

// The steps of the moving pieces after a move's cascade. No bug walks and no fruit changes colour here:
// each step notes that it has run in this move and hands the move back to the settle check.
public sealed partial class ViewController
{
    /// <summary>The bugs' walk after a move, for the side that moved.</summary>
    public IEnumerator MoveOrDestroyBugs(string turno)
    {
        BugsWentUp = "y";
        timesInMakeSureNoMatches = 0;
        Call_handleM_MakeSureNoMatches(turno);
        yield break;
    }

    /// <summary>The colour-changing fruits' switch, once per move.</summary>
    public void lookForR_Fruits(string turno)
    {
        Game.ViewController2.R_FruitChanged = "y";
        Call_handleM_MakeSureNoMatches(turno);
    }
}
