using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game;

// The honey jars empty by one stage per move ("Miel100", "Miel75", "Miel25", "Miel00"), once the move's
// cascade is over. An emptied jar leaves in a resolution step of its own and is owed back twice: once when
// it is found at "Miel25" and once when it has become "Miel00".
public sealed partial class ViewController
{
    private static readonly WaitSeconds JarStepWait = new(0.4f);
    private static readonly WaitSeconds JarGonePause = new(0.1f);

    /// <summary>The honey jars' per-move step for the side that moved.</summary>
    public IEnumerator UpdateMiel(string turno)
    {
        isHandleSwipeCalled = "n";
        bool emptied = false;
        var board = Game.FruitsArray;
        for (int row = Constants.Rows - 1; row >= 0; row--)
            for (int column = Constants.Columns - 1; column >= 0; column--)
            {
                if (Game.Utilities.tilesyn[row, column] != "y" || board[row, column]?.GetComponent<Shape>() is not { } s) continue;
                if (s.Color == "Miel25")
                {
                    Game.Engine.Routines.Start(this, UpdateMielII(row, column));
                    emptied = true;
                    board.MielsToAdd++;
                }
                else if (s.Color == "Miel75") Game.Engine.Routines.Start(this, UpdateMielII(row, column));
                else if (s.Color == "Miel100")
                {
                    if (s.Activated == "n") Game.Engine.Routines.Start(this, UpdateMielII(row, column));
                    // A jar that fell in during this move starts emptying on the next.
                    else if (s.Activated == "new") s.Activated = "n";
                }
            }
        JarsUpdated = "y";
        yield return JarStepWait;
        if (!emptied)
        {
            timesInMakeSureNoMatches = 0;
            Call_handleM_MakeSureNoMatches(turno);
            yield break;
        }
        reviewDropAfter = "y";
        Game.ViewController2.HMForMielGone = true;
        yield return JarGonePause;
        Call_handleMatches();
    }

    /// <summary>One jar goes one stage emptier after its pulse.</summary>
    public IEnumerator UpdateMielII(int row, int column)
    {
        var piece = Game.FruitsArray[row, column];
        if (piece?.GetComponent<Shape>() is not { Activated: "n" } s) yield break;
        int next = s.Color switch { "Miel25" => 3, "Miel75" => 2, "Miel100" => 1, _ => -1 };
        if (next < 0) yield break;
        s.Activated = "switch";
        StartPulse(row, column);
        yield return JarStepWait;
        if (Game.FruitsArray[row, column] != piece) yield break;
        TakeOff(row, column);
        addMiel(row, column, next);
        if (next == 3) Game.FruitsArray.MielsToAdd++;
    }
}
