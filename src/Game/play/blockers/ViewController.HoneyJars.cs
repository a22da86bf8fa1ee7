using System.Collections;

namespace NukoFarm.Game;

// The honey jars' update after a move. No jar empties here: the move goes on to the settle check.
public sealed partial class ViewController
{
    /// <summary>The honey jars' per-move update for the side that moved.</summary>
    public IEnumerator UpdateMiel(string turno)
    {
        JarsUpdated = "y";
        timesInMakeSureNoMatches = 0;
        Call_handleM_MakeSureNoMatches(turno);
        yield break;
    }
}
